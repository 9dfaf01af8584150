/*
 * Drags a dead student through the real school and checks that the ragdoll holds together.
 * DeadStudentBeside moves the heroine to the yard, kills a student next to her and makes the drag
 * offer, after which UIOptions.toggleDrag takes the body and a second call lets it go. The long
 * tests raise the static Time.TimeScale to 6 to strain the joints, and set it back to 1 before
 * they measure. Distances are taken from the anchor named DeadBody.HandName in her hand.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Tests.School;

[Collection(GlobalState.Collection)]
public class SchoolDragTests
{
    /// <summary>
    /// The order matters: she has to settle before the student is placed relative to her, and the
    /// ragdoll needs its second to drop before the drag begins. The offer comes last, so toggleDrag
    /// finds a body to take.
    /// </summary>
    private static (AI Body, UIOptions Hud) DeadStudentBeside(SchoolFixture school)
    {
        // Out in the yard, where nothing snags the body.
        var heroineBody = school.Heroine.GetComponent<Rigidbody>()!;
        heroineBody.Position = new Vector3(20f, 0.05f, -20f);
        school.Heroine.Transform.Position = heroineBody.Position;
        school.Game.Step(10);
        var body = GameObject.FindGameObjectsWithTag(StoryObjects.NpcTag).Select(o => o.GetComponent<AI>()).First(a => a is not null && a.Name != AI.StaticVantelle)!;
        // An offset of 0.8 and 0.6 puts the student exactly one metre from her.
        var at = school.Heroine.Transform.Position + new Vector3(0.8f, 0f, 0.6f);
        body.Transform.Position = at;
        if (body.GetComponent<Rigidbody>() is { } rb) rb.Position = at;
        school.Game.Step();
        body.makeThisDie();
        school.Game.StepSeconds(1f);
        var hud = GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!;
        // As the body's drag box does when she steps into it.
        AllStaticMemberVariable.canDrag = true;
        hud.npcToDrag = body.GameObject;
        return (body, hud);
    }

    [Fact]
    public void The_heroine_carries_the_drag_anchor_in_her_right_hand_from_the_start()
    {
        using var school = new SchoolFixture();
        school.Game.StepSeconds(0.2f);
        var anchors = school.Heroine.GetComponentsInChildren<Transform>().Where(t => t.Name == DeadBody.HandName).ToList();
        // Single fails on none and on more than one, so a second anchor, which would make the
        // lookup by name ambiguous, is caught too.
        var anchor = Assert.Single(anchors);
        Assert.Equal(PlayerSetUpColliders.HandBone, anchor.Parent!.Name);
        Assert.Equal(PlayerSetUpColliders.InHand, anchor.LocalPosition);
    }

    [Fact]
    public void A_body_held_by_the_hand_while_she_stands_stays_together_at_six_times_speed()
    {
        using var school = new SchoolFixture();
        var (body, hud) = DeadStudentBeside(school);
        hud.toggleDrag();
        Time.TimeScale = 6f;
        // At scale 6 these 20 seconds amount to two minutes of game time with the body hanging
        // from a hand that stands still.
        school.Game.StepSeconds(20f);
        Time.TimeScale = 1f;
        var hand = GameObject.Find(DeadBody.HandName)!.Transform.Position;
        foreach (var bone in body.GetComponentsInChildren<Rigidbody>())
            Assert.True(Vector3.Distance(hand, bone.WorldCenterOfMass) < 2.5f, bone.Name + " is off: " + bone.WorldCenterOfMass);

        hud.toggleDrag();
        school.Game.Step();
        // After letting go, the head must be moved by physics again, or the corpse would stay
        // pinned where the hand left it.
        Assert.False(((DeadBody)hud.deadBody!).npcsHead!.GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void A_body_dragged_for_a_minute_at_six_times_speed_stays_whole_and_leaves_a_trail()
    {
        using var school = new SchoolFixture();
        var (body, hud) = DeadStudentBeside(school);
        var bones = body.GetComponentsInChildren<Rigidbody>().ToList();
        Assert.NotEmpty(bones);
        // Remembers each joint's length before the drag as its measure at rest. Joints without a
        // connected body have no second end to compare and are skipped.
        var pairs = body.GetComponentsInChildren<Joint>().Where(j => j.ConnectedBody is not null)
            .Select(j => (A: j.Transform, B: j.ConnectedBody!.Transform, Length: Vector3.Distance(j.Transform.Position, j.ConnectedBody!.Transform.Position)))
            .ToList();
        Assert.NotEmpty(pairs);

        school.Game.Engine.Input.Mode = InputMode.Desktop;
        hud.toggleDrag();
        Assert.True(AllStaticMemberVariable.currentlyDragging && body.isBeingDragged);
        // The school may already hold blood decals, so only the increase is counted as trail.
        int decalsBefore = GameObject.FindGameObjectsWithTag(AI_Blood.BloodTag).Length;
        float started = Time.TimeSinceStart;
        Time.TimeScale = 6f;
        // The same key set is kept and changed in place, and each step reads whatever it holds at
        // that time.
        var keys = school.Game.Engine.Input.Next.HeldKeys;
        // Out and back across the yard in short legs, so she stays on the ground.
        for (int leg = 0; leg < 30; leg++)
        {
            keys.Clear();
            keys.Add(leg % 2 == 0 ? KeyCode.W : KeyCode.S);
            school.Game.StepSeconds(2f);
            // Checked on each leg, so a fall is reported where it happens and not as a strange
            // distance at the end.
            Assert.True(GameObject.Find(DeadBody.HandName)!.Transform.Position.Y > -1f, "she left the ground on leg " + leg);
        }
        keys.Clear();
        Time.TimeScale = 1f;

        var hand = GameObject.Find(DeadBody.HandName)!.Transform.Position;
        var held = ((DeadBody)hud.deadBody!).npcsHead!;
        Assert.True(Vector3.Distance(hand, held.Transform.Position) < 0.5f);
        // Whole: no part flew off or stayed behind; the joints stretch under a running pull but hold.
        foreach (var bone in bones)
        {
            // An unstable simulation can end in infinity or NaN. This check names that case before
            // the distance below is compared.
            Assert.True(float.IsFinite(bone.Transform.Position.Length()), bone.Name + " flew off");
            Assert.True(Vector3.Distance(hand, bone.WorldCenterOfMass) < 3f, bone.Name + " was left behind: " + Vector3.Distance(hand, bone.WorldCenterOfMass));
        }
        foreach (var (a, b, rest) in pairs)
            Assert.True(Vector3.Distance(a.Position, b.Position) < rest + 1.5f, $"{a.Name} came apart from {b.Name}: {Vector3.Distance(a.Position, b.Position)} against {rest}");
        int trail = GameObject.FindGameObjectsWithTag(AI_Blood.BloodTag).Length - decalsBefore;
        // One decal per 0.75 s of game time while she walks (a minute at six times speed is six minutes of it).
        float walked = Time.TimeSinceStart - started;
        // For 360 s of walking the full count is 360 / 0.75 = 480, so 408 to 481 decals pass. The
        // lower bound forgives the moments when she turns and hardly moves.
        Assert.InRange(trail, (int)(walked / 0.75f * 0.85f), (int)(walked / 0.75f) + 1);
    }
}
