/*
 * Checks what makeThisDie removes from a living character and the ragdoll it builds on the bones.
 * Each test makes a character through NpcBed, triggers the death or calls makeThisRigid directly,
 * and looks bones up by name to inspect colliders, bodies and joints. Removals are checked after a
 * step, while the ragdoll can be read right after the call. The remaining tests cover a repeated
 * death, a body part that was kinematic beforehand, and the zombie tag.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Animation;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Story.Characters;

[Collection(GlobalState.Collection)]
public class NpcDeathTests
{
    [Fact]
    public void The_death_takes_the_walking_parts_the_voice_the_talk_and_the_four_auxiliary_children()
    {
        using var bed = new NpcBed();
        var npc = bed.Npc();
        var o = npc.GameObject;
        // Taken before the death, because the plate is no longer a child of the character
        // afterwards.
        var plate = o.Transform.GetChild(2).GameObject;
        npc.makeThisDie();
        // The step lets the destruction of components and children take effect, so that the
        // lookups below find them gone.
        bed.Game.Step();
        Assert.True(npc.iAmDead);
        Assert.True(plate.IsDestroyed);
        Assert.Null(o.GetComponent<ThirdPersonCharacter>());
        Assert.Null(o.GetComponent<NavMeshAgent>());
        Assert.Null(o.GetComponent<AICharacterControl>());
        Assert.Null(o.GetComponent<Animator>());
        Assert.Null(o.GetComponent<Rigidbody>());
        Assert.Null(o.GetComponent<CapsuleCollider>());
        Assert.Null(o.GetComponent<IdleBark>());
        Assert.Empty(o.GetComponents<BarkDisplay>());
        Assert.Null(o.GetComponent<ConversationTrigger>());
        Assert.DoesNotContain(o.Transform.Children, c => c.Name is SchoolCharacters.RaysName or SchoolCharacters.PlateName);
        var drag = NpcBed.Bone(npc, AI.DragBox);
        Assert.True(drag.GetComponent<BoxCollider>()!.Enabled);
        // The body's boxes go with it: on the spine, still six levels down.
        Assert.Equal("Spine1", drag.Parent!.Name);
        Assert.Same(o.Transform, NpcTree.Ancestor(drag, 6));
    }

    // Collider kind and centre, the body, and what the joint holds on to, per bone.
    [Theory]
    [InlineData("PelvisRoot", "box", -0.02383423f, 0.9369478f, 0.007919312f, 3.125f, "", "")]
    [InlineData("Spine1", "box", -0.02383761f, 0.138328f, -0.015684f, 3.125f, "character", "PelvisRoot")]
    [InlineData("Head", "box", 0f, 0.09f, 0f, 1f, "character", "Spine1")]
    [InlineData("RightArm", "capsuleX", 0.1f, 0f, 0f, 1f, "character", "Spine1")]
    [InlineData("LeftArm", "capsuleX", -0.1f, 0f, 0f, 1f, "character", "Spine1")]
    [InlineData("RightForeArm", "capsuleX", 0.11f, 0f, 0.03f, 1f, "fixed", "RightArm")]
    [InlineData("LeftForeArm", "capsuleX", -0.11f, 0f, 0.03f, 1f, "character", "LeftArm")]
    [InlineData("RightUpLeg", "capsuleY", 0f, -0.2f, 0f, 1f, "character", "Spine1")]
    [InlineData("LeftUpLeg", "capsuleY", 0f, -0.2f, 0f, 1f, "character", "Spine1")]
    [InlineData("RightLeg", "capsuleY", 0f, -0.4f, 0f, 1f, "character", "RightUpLeg")]
    [InlineData("LeftLeg", "capsuleY", 0f, -0.4f, 0f, 1f, "character", "LeftUpLeg")]
    [InlineData("RightFoot", "capsuleY", 0f, -0.02f, 0f, 1f, "fixed", "RightLeg")]
    [InlineData("LeftFoot", "", 0f, 0f, 0f, 0f, "", "")]
    public void The_ragdoll_gives_each_bone_its_collider_body_and_joint(string bone, string collider, float x, float y, float z,
        float mass, string joint, string to)
    {
        // PelvisRoot has a body but no joint, so it is the root that the other joints lead back
        // to, for example RightFoot to RightLeg to RightUpLeg to Spine1 to PelvisRoot. The sides
        // differ: the right forearm is fixed where the left has a character joint, and only the
        // right foot gets any parts.
        using var bed = new NpcBed();
        var npc = bed.Npc();
        npc.makeThisDie();
        var part = NpcBed.Bone(npc, bone).GameObject;
        // The box is looked for first and the capsule only when there is none. A bone with neither
        // leaves shape null, which becomes the empty kind expected of LeftFoot.
        Collider? shape = part.GetComponent<BoxCollider>() as Collider ?? part.GetComponent<CapsuleCollider>();
        string kind = shape switch
        {
            BoxCollider => "box",
            CapsuleCollider c => c.Direction == 0 ? "capsuleX" : "capsuleY",
            _ => "",
        };
        Assert.Equal(collider, kind);
        if (shape is not null)
        {
            Assert.Equal(new Vector3(x, y, z), shape.Center);
            Assert.True(shape.Enabled);
        }
        var body = part.GetComponent<Rigidbody>();
        // A mass of 0 in a row stands for no body at all: LeftFoot must have none, while Spine1
        // must have one of 3.125.
        Assert.Equal(mass > 0f, body is not null);
        if (body is not null)
        {
            Assert.Equal(mass, body.Mass);
            Assert.False(body.IsKinematic);
        }
        Joint? link = part.GetComponent<CharacterJoint>() as Joint ?? part.GetComponent<FixedJoint>();
        Assert.Equal(joint, link switch { CharacterJoint => "character", FixedJoint => "fixed", _ => "" });
        if (link is not null)
        {
            // The joint must hold the very body of the named bone, not merely one of equal mass.
            // Rows with an empty bone name expect no joint, so that name is never looked up.
            Assert.Same(NpcBed.Bone(npc, to).GetComponent<Rigidbody>(), link.ConnectedBody);
            Assert.False(link.EnablePreprocessing);
        }
    }

    [Fact]
    public void The_spine_joint_has_its_own_limits_and_the_bones_ignore_the_heroine()
    {
        using var bed = new NpcBed();
        var npc = bed.Npc();
        npc.makeThisDie();
        var spine = NpcBed.Bone(npc, "Spine1").GetComponent<CharacterJoint>()!;
        // Twist runs from -20 to 20, the first swing is limited to 10 and the second to 0.
        Assert.Equal((-20f, 20f, 10f, 0f), (spine.LowTwistLimit.Limit, spine.HighTwistLimit.Limit, spine.Swing1Limit.Limit, spine.Swing2Limit.Limit));
        Assert.True(spine.EnableProjection);
        var head = NpcBed.Bone(npc, "Head").GetComponent<BoxCollider>()!;
        // An ignored pair does not collide. The heroine has a box and a capsule, and the test
        // samples one pair of each kind: head against box, leg against capsule.
        Assert.True(Physics.GetIgnoreCollision(head, bed.Player.GetComponent<BoxCollider>()!));
        var leg = NpcBed.Bone(npc, "LeftLeg").GetComponent<CapsuleCollider>()!;
        Assert.True(Physics.GetIgnoreCollision(leg, bed.Player.GetComponent<CapsuleCollider>()!));
        // The two arrest boxes end up in opposite states after the death: ArrestBoxNeeded is off
        // and ArrestBox is on.
        Assert.False(NpcBed.Bone(npc, AI.ArrestBoxNeeded).GetComponent<BoxCollider>()!.Enabled);
        Assert.True(NpcBed.Bone(npc, AI.ArrestBox).GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_second_death_changes_nothing()
    {
        using var bed = new NpcBed();
        var npc = bed.Npc();
        npc.makeThisDie();
        bed.Game.Step();
        var head = NpcBed.Bone(npc, "Head");
        // 42 serves as a marker. The ragdoll build gives the head a mass of 1, so a second build
        // would overwrite it, and the count of bodies shows whether any were added.
        head.GetComponent<Rigidbody>()!.Mass = 42f;
        int parts = npc.GetComponentsInChildren<Rigidbody>().Length;
        npc.makeThisDie();
        bed.Game.Step();
        Assert.Equal(42f, head.GetComponent<Rigidbody>()!.Mass);
        Assert.Equal(parts, npc.GetComponentsInChildren<Rigidbody>().Length);
    }

    [Theory]
    [InlineData("Vantelle000_DeadVantelle", true)]
    [InlineData("Student", false)]
    public void Only_the_dead_vantelle_keeps_a_kinematic_part_through_the_build(string name, bool kinematic)
    {
        using var bed = new NpcBed();
        // The callback runs while the character is still inactive, so the head already has a
        // kinematic body when makeThisRigid reaches it. For Student the build turns that off; for
        // the dead Vantelle it stays.
        var npc = bed.Npc(name, null, o => Model(o).FindDeep("Head")!.GameObject.AddComponent<Rigidbody>().IsKinematic = true);
        npc.makeThisRigid();
        Assert.Equal(kinematic, NpcBed.Bone(npc, "Head").GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void Zombies_keep_what_the_scene_gave_them()
    {
        using var bed = new NpcBed();
        // The tag has to be set before activation, since the character's start already decides
        // about the plate. With the zombie tag the first text found stays empty.
        var npc = bed.Npc("Zombie", null, o => o.Tag = AI.ZombieTag);
        Assert.Equal("", npc.GetComponentInChildren<Platform.Rendering.TextMesh>()!.Text);
    }

    /// <summary>
    /// NpcBed hangs the mannequin on the character after the template's own children and just
    /// before it runs the callback, so the last child is the model.
    /// </summary>
    private static Transform Model(GameObject npc) => npc.Transform.GetChild(npc.Transform.ChildCount - 1);
}
