/*
 * Checks sitting down and standing up for characters and for the heroine. SittingColliderLogic
 * places the sitter relative to the chair and switches pose flags, colliders and the agent. The
 * later tests reach it indirectly, through a character's own search for the closest chair or
 * through a checkpoint that a character enters. The seat logic must exist in the scene before any
 * of these calls, and the checkpoint tests move characters with WalkTo.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Story.Characters;

/// <summary>
/// The heroine's seated state is a static flag and objects are found by name, so these tests share
/// one xUnit collection and do not run in parallel with each other.
/// </summary>
[Collection(GlobalState.Collection)]
public class SeatTests
{
    /// <summary>
    /// A quarter turn puts the chair's forward and right offsets on other axes than the world's, so
    /// a placement that ignored the chair's rotation would fail.
    /// </summary>
    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    /// <summary>
    /// Compares to four decimals, since the rotated offsets carry float rounding.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_character_sits_in_front_of_and_right_of_the_chair_tied_when_handcuffed(bool handcuffed)
    {
        using var bed = new NpcBed();
        var seat = new GameObject(StoryObjects.SittingColliderLogicName).AddComponent<SittingColliderLogic>();
        var npc = bed.Npc();
        var body = npc.GetComponent<ThirdPersonCharacter>()!;
        body.aiVariables.isArrested = handcuffed;
        var chair = SchoolProps.Chair(new Vector3(2f, 0f, 3f), Turned);
        // With 0.5 passed in, the character lands 0.25 ahead and 0.02 to the right: x is 2 + 0.25
        // and z is 3 - 0.02.
        seat.activateSittingLogicForNPC(npc.GameObject, chair, 0.5f);
        // Turned a quarter: forward is +x, right is -z.
        Near(new Vector3(2.25f, 0f, 2.98f), npc.Transform.Position);
        Near(chair.Transform.Forward, npc.Transform.Forward);
        // Exactly one of the two poses is set: the plain one for a free character, the tied one
        // for an arrested character.
        Assert.Equal((!handcuffed, handcuffed), (body.m_SitPose1, body.aiVariables.sitPoseTiedUpOnChair));
        Assert.False(npc.GetComponent<NavMeshAgent>()!.Enabled);
    }

    [Fact]
    public void The_heroine_sits_frozen_and_stands_up_to_her_right_once()
    {
        using var bed = new NpcBed();
        var seat = new GameObject(StoryObjects.SittingColliderLogicName).AddComponent<SittingColliderLogic>();
        var chair = SchoolProps.Chair(new Vector3(1f, 0f, 1f), Turned);
        seat.activateSittingLogic(chair.Transform, 0.5f);
        var capsule = bed.Player.GetComponent<CapsuleCollider>()!;
        Assert.True(bed.Heroine.m_SitPose1 && AllStaticMemberVariable.playerIsCurrentlySitting);
        Assert.False(capsule.Enabled);
        Assert.Equal(RigidbodyConstraints.FreezeAll, bed.Player.GetComponent<Rigidbody>()!.Constraints);
        // She gets the same 0.25 ahead as a character but no sideways shift, so z stays 1.
        Near(new Vector3(1.25f, 0f, 1f), bed.Player.Transform.Position);

        seat.deActivateSittingLogic(bed.Player);
        Assert.False(bed.Heroine.m_SitPose1 || AllStaticMemberVariable.playerIsCurrentlySitting);
        Assert.True(capsule.Enabled);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, bed.Player.GetComponent<Rigidbody>()!.Constraints);
        // Standing up moves her 0.35 to her right, which is -z here: 1 - 0.35 = 0.65.
        Near(new Vector3(1.25f, 0f, 0.65f), bed.Player.Transform.Position);
        // Already standing, she must stay put; a second shift would take z to 0.30.
        seat.deActivateSittingLogic(bed.Player);
        Near(new Vector3(1.25f, 0f, 0.65f), bed.Player.Transform.Position);
    }

    [Fact]
    public void The_delayed_stand_up_clears_only_the_pose_after_seven_and_three_quarter_seconds()
    {
        using var bed = new NpcBed(0.05f);
        var seat = new GameObject(StoryObjects.SittingColliderLogicName).AddComponent<SittingColliderLogic>();
        seat.activateSittingLogic(SchoolProps.Chair(Vector3.Zero, Quaternion.Identity).Transform, 0.5f);
        seat.deActivateSittingLogicWithDelaySimpleMirevasHome(null);
        // 7.7 s lies just before the 7.75 s delay and the next 0.1 s passes it. The bed is built
        // with 0.05 to make frames fine enough to tell the two apart.
        bed.Game.StepSeconds(7.7f);
        Assert.True(bed.Heroine.m_SitPose1);
        bed.Game.StepSeconds(0.1f);
        Assert.False(bed.Heroine.m_SitPose1);
        // Unlike the immediate stand-up, this one leaves the capsule off and the static flag set,
        // so other code still sees her as sitting.
        Assert.False(bed.Player.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(AllStaticMemberVariable.playerIsCurrentlySitting);
    }

    [Fact]
    public void The_closest_chair_wins_and_a_tie_goes_to_the_first_found()
    {
        using var bed = new NpcBed();
        var npc = bed.Npc();
        Assert.Null(npc.FindClosestChair(npc.GameObject));
        // This chair and the next lie two units to either side, a tie as long as the character
        // stands at x = 0. The third is one unit away and wins although it was made last.
        var first = SchoolProps.Chair(new Vector3(2f, 0f, 0f), Quaternion.Identity);
        SchoolProps.Chair(new Vector3(-2f, 0f, 0f), Quaternion.Identity);
        Assert.Same(first, npc.FindClosestChair(npc.GameObject));
        var closer = SchoolProps.Chair(new Vector3(0f, 0f, 1f), Quaternion.Identity);
        Assert.Same(closer, npc.FindClosestChair(npc.GameObject));
    }

    [Fact]
    public void Sitting_down_by_the_scene_uses_the_seat_logic_on_the_avatar_object_and_needs_a_chair()
    {
        using var bed = new NpcBed();
        new GameObject(AI.SeatLogicOnAvatar).AddComponent<SittingColliderLogic>();
        var npc = bed.Npc();
        var body = npc.GetComponent<ThirdPersonCharacter>()!;
        npc.doSitdown();
        // Without a chair the walking lock must stay off too, or the character would be held still
        // without a seat.
        Assert.False(body.aiVariables.aiMustNotWalkAutomatically || body.m_SitPose1);
        var chair = SchoolProps.Chair(new Vector3(3f, 0f, 0f), Quaternion.Identity);
        npc.doSitdown();
        Assert.True(body.aiVariables.aiMustNotWalkAutomatically && body.m_SitPose1);
        // Sitting down this way leaves the chair's name and tag alone, while a checkpoint changes
        // both.
        Assert.Equal(("chair", StoryObjects.ChairTag), (chair.Name, chair.Tag));
    }

    private static GameObject Checkpoint(string name) =>
        SchoolCharactersScenePart.Checkpoint(name, new Vector3(0f, 0f, 5f), Quaternion.Identity);

    [Fact]
    public void A_free_student_reaching_its_checkpoint_sits_once_marks_the_chair_and_shows_its_bag()
    {
        using var bed = new NpcBed();
        new GameObject(StoryObjects.SittingColliderLogicName).AddComponent<SittingColliderLogic>();
        var checkpoint = Checkpoint("Student");
        // The checkpoint's child 1 is the chair and child 0 the bag, so the order of its children
        // matters to this test.
        var chair = checkpoint.Transform.GetChild(1).GameObject;
        var npc = bed.Npc("Student", new Vector3(0f, 0f, -5f));
        var body = npc.GetComponent<ThirdPersonCharacter>()!;

        // Held still (following, say): it walks through.
        body.aiVariables.aiMustNotWalkAutomatically = true;
        WalkTo(bed, npc, checkpoint.Transform.Position);
        Assert.False(body.m_SitPose1);
        // Leaves the checkpoint again, so that the next arrival is a fresh entry into its trigger.
        WalkTo(bed, npc, new Vector3(0f, 0f, -5f));

        body.aiVariables.aiMustNotWalkAutomatically = false;
        WalkTo(bed, npc, checkpoint.Transform.Position);
        Assert.True(body.m_SitPose1 && body.aiVariables.aiMustNotWalkAutomatically);
        // The chair's new name is "untagged" plus the sitter's name, and it loses the chair tag.
        Assert.Equal(("untaggedStudent", GameObject.Untagged), (chair.Name, chair.Tag));
        Assert.True(checkpoint.Transform.GetChild(0).GameObject.ActiveSelf);
        // With its collider gone the checkpoint cannot be entered again, which is what makes the
        // sitting happen once.
        Assert.Null(checkpoint.GetComponent<BoxCollider>());
    }

    [Fact]
    public void Others_and_hit_boxes_do_not_sit_at_a_checkpoint()
    {
        using var bed = new NpcBed();
        new GameObject(StoryObjects.SittingColliderLogicName).AddComponent<SittingColliderLogic>();
        var checkpoint = Checkpoint("Student");
        var other = bed.Npc("Somebody", new Vector3(0f, 0f, -5f));
        WalkTo(bed, other, checkpoint.Transform.Position);
        // The box has the matching name and the character tag but no character components. It must
        // neither use up the checkpoint nor raise an error, so the collider and the error list are
        // both checked.
        var box = new GameObject("Student") { Tag = StoryObjects.NpcTag };
        box.AddComponent<BoxCollider>().IsTrigger = true;
        box.AddComponent<Rigidbody>().IsKinematic = true;
        box.Transform.Position = checkpoint.Transform.Position + new Vector3(0f, 1f, 0f);
        bed.Game.Step(3);
        Assert.False(other.GetComponent<ThirdPersonCharacter>()!.m_SitPose1);
        Assert.NotNull(checkpoint.GetComponent<BoxCollider>());
        Assert.Empty(bed.Game.Errors);
    }

    /// <summary>
    /// Sets the position outright instead of walking a path, then steps three frames so that the
    /// physics can notice the overlap.
    /// </summary>
    internal static void WalkTo(NpcBed bed, AI npc, Vector3 at)
    {
        npc.Transform.Position = at;
        bed.Game.Step(3);
    }
}
