/*
 * Checks how a model is turned into a ragdoll and what becomes of a killed zombie's body. The
 * builder tests add tmpRigid to a mannequin and read the colliders, bodies and joints found on its
 * bones. The kill tests send one deadly torso hit through the fixture's dismemberment, then step
 * the game to follow the corpse until it is gone, or to see that none was made.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class RagdollTests
{
    [Fact]
    public void The_ragdoll_builder_fits_the_named_bones_and_joins_each_to_its_partner()
    {
        using var host = new Kit.GameTestHost();
        var model = Mannequin.Build().Transform.Find("Model")!;

        // Adding the component is enough to build the ragdoll; the results are read at once,
        // without stepping the host.
        model.GameObject.AddComponent<tmpRigid>();

        var head = model.FindDeep("Head")!.GameObject.GetComponent<BoxCollider>()!;
        Assert.Equal(new Vector3(0f, 0.09f, 0f), head.Center);
        Assert.Equal(new Vector3(0.2f, 0.2f, 0.2f), head.Size);
        var shin = model.FindDeep("RightLeg")!.GameObject.GetComponent<CapsuleCollider>()!;
        // Direction counts the axes from x, so 1 lays the shin's capsule along y, while the
        // forearm below uses 0, the x axis, with its centre moved along that axis.
        Assert.Equal((1, 0.05f, 0.5f), (shin.Direction, shin.Radius, shin.Height));
        var forearm = model.FindDeep("LeftForeArm")!.GameObject.GetComponent<CapsuleCollider>()!;
        Assert.Equal((0, new Vector3(-0.2f, 0f, 0.03f)), (forearm.Direction, forearm.Center));
        var chest = model.FindDeep("Spine1")!.GameObject;
        Assert.Equal(new Vector3(0.2f, 0.2f, 0.15f), chest.GetComponent<BoxCollider>()!.Size);
        Assert.NotNull(chest.GetComponent<Rigidbody>());
        // The chest has a body but no joint, which gives the chain a root that other bones can
        // hang from.
        Assert.Null(chest.GetComponent<Joint>());
        foreach (var (bone, partner) in tmpRigid.JointPartners)
        {
            var joint = model.FindDeep(bone)!.GameObject.GetComponent<CharacterJoint>()!;
            // Compares instances, not values: a joint tied to an equal but different body would
            // fail. Pairs come from the builder's own table, so a new entry is checked without
            // changing this test.
            Assert.Same(model.FindDeep(partner)!.GameObject.GetComponent<Rigidbody>(), joint.ConnectedBody);
            Assert.False(joint.EnablePreprocessing);
        }
        // Bones not named in the table are left alone.
        Assert.Null(model.FindDeep("Spine2")!.GameObject.GetComponent<Collider>());
        Assert.Null(model.FindDeep("RightFoot")!.GameObject.GetComponent<Rigidbody>());
    }

    [Fact]
    public void The_ragdoll_builder_finds_a_child_by_name_or_nothing()
    {
        using var host = new Kit.GameTestHost();
        var model = Mannequin.Build().Transform.Find("Model")!;
        var builder = model.GameObject.AddComponent<tmpRigid>();

        Assert.Same(model.FindDeep("LeftHand"), builder.getCorrectChild("LeftHand"));
        // The search includes the object it starts from, not just its children.
        Assert.Same(model, builder.getCorrectChild("Model"));
        Assert.Null(builder.getCorrectChild("Tail"));
    }

    [Fact]
    public void A_killed_zombie_falls_as_a_ragdoll_that_lies_still_and_then_goes()
    {
        using var fx = new ZombieFixture();
        var zombie = fx.Spawn();
        zombie.Transform.Position = new Vector3(3f, 0f, 2f);
        var life = zombie.GetComponent<ZombieLife>()!;
        // With so little life left, the single hit below is enough to kill.
        life.TOTAL_LIFE_TO_DEATH = 1;

        fx.Dismemberment.decapitateRagdollReal(zombie, "Torso", false);
        fx.Game.Host.Step(1);

        // The engine's equality reports a destroyed object as null although the variable still
        // holds a reference, so Assert.Null would not do here.
        Assert.True(zombie == null);
        // The corpse is a separate object found by name, and it must lie where the zombie stood.
        var corpse = GameObject.Find(ZombieCorpse.ObjectName)!;
        Assert.Equal(3f, corpse.Transform.Position.X, 3);
        Assert.Equal(13, corpse.GetComponentsInChildren<Rigidbody>().Length);
        Assert.All(corpse.GetComponentsInChildren<Collider>(), c => Assert.Equal(BattlefieldLayers.Corpse, c.GameObject.Layer));

        // After 10.5 seconds bodies and joints are gone, which freezes the pose, but the corpse
        // itself still exists; 20 seconds later it has been removed too.
        fx.Game.Host.StepSeconds(10.5f);
        Assert.Empty(corpse.GetComponentsInChildren<Rigidbody>());
        Assert.Empty(corpse.GetComponentsInChildren<Joint>());
        fx.Game.Host.StepSeconds(20f);
        Assert.True(corpse == null);
    }

    [Fact]
    public void With_zombie_parts_cleared_at_once_a_kill_leaves_no_body()
    {
        using var fx = new ZombieFixture();
        // Set before the kill. The zombie disappears as usual, but no corpse takes its place.
        AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS = true;
        var zombie = fx.Spawn();
        zombie.GetComponent<ZombieLife>()!.TOTAL_LIFE_TO_DEATH = 1;

        fx.Dismemberment.decapitateRagdollReal(zombie, "Torso", false);
        fx.Game.Host.Step(1);

        Assert.True(zombie == null);
        Assert.Null(GameObject.Find(ZombieCorpse.ObjectName));
    }
}
