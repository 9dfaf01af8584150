/*
 * Follows a zombie's hit boxes, which live on a separate object and copy the pose of the body only
 * on some frames. The test moves the body, counts frames until the boxes follow, shoots a ray at
 * the head box and finally destroys the zombie.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class HitBoxTests
{
    [Fact]
    public void Hit_boxes_catch_up_with_the_body_every_seventh_frame_and_go_with_it()
    {
        using var fx = new ZombieFixture();
        BattlefieldLayers.SetUp();
        var zombie = fx.Spawn();
        var boxes = zombie.GetComponent<AICharacterControlZombie>()!.targetDummyRagdollTarget!;
        var head = boxes.ragdollDummy.head!;
        var headBone = zombie.GetComponent<MannequinBody>()!.Bone(MannequinBones.Head)!;
        // Sets the frame counter to a known start; otherwise the catch-up could fall on any of the
        // steps below.
        boxes.thirdFrame = 0;

        zombie.Transform.Position += new Vector3(3f, 0f, 0f);
        fx.Game.Host.Step(6);
        // The body moved by 3, so a distance above 2 means that the box has stayed behind for all
        // six frames.
        Assert.True(Vector3.Distance(head.Transform.Position, headBone.Position) > 2f);
        fx.Game.Host.Step(1);
        Assert.True(Vector3.Distance(head.Transform.Position, headBone.Position) < 0.3f);

        // A shot at the head finds the head's box on the hit-box layer.
        var from = head.Transform.Position + new Vector3(0f, 0f, -5f);
        // The mask admits the hit-box layer alone, and Collide lets the ray strike trigger
        // colliders as well. It starts 5 in front of the head, well within its length of 10.
        Assert.True(Physics.Raycast(from, Vector3.UnitZ, out var hit, 10f, 1 << BattlefieldLayers.HitBox, QueryTriggerInteraction.Collide));
        Assert.Equal("Head", hit.Transform.Name);
        // This is the way from a struck box back to its zombie: up to the DummyRagdollTarget, then
        // through its ai reference.
        Assert.Same(zombie, hit.Transform.GetComponentInParent<DummyRagdollTarget>()!.ai);

        EngineObject.Destroy(zombie);
        fx.Game.Host.Step(2);
        Assert.True(boxes == null);
    }
}
