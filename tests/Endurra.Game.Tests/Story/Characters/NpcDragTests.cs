/*
 * Checks which bone a dead character offers for dragging, how the masses change with the grip, and
 * when blood decals are laid along the way. The hand tests first set the clock to a millisecond
 * that yields the wanted random draw. The trail tests hold the movement stick, set the drag flags
 * on the character and in AllStaticMemberVariable, start createBloodTrails, and count cloned
 * decals as time is stepped.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Time;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story.Characters;

/// <summary>
/// The drag flags in AllStaticMemberVariable are static, and xUnit does not run classes of one
/// collection in parallel with each other, so these tests do not change the flags under one
/// another.
/// </summary>
[Collection(GlobalState.Collection)]
public class NpcDragTests
{
    /// <summary>Puts the clock on a millisecond whose seeded draw from 1 to 2 gives <paramref name="draw"/>.</summary>
    private static void ClockDrawing(NpcBed bed, int draw)
    {
        for (int ms = 0; ms < 1000; ms++)
        {
            var r = new SharedRandom();
            r.InitState(ms);
            // The upper bound of an integer range is exclusive, so the draw is 1 or 2.
            if (r.Range(1, 3) != draw) continue;
            var now = bed.Game.Clock.Now;
            // Now is cut to the whole second before the milliseconds are added; otherwise those
            // already in it would shift the seed.
            bed.Game.Clock.Now = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second).AddMilliseconds(ms);
            return;
        }
        throw new InvalidOperationException("no millisecond draws " + draw);
    }

    /// <summary>
    /// Draw 1 offers the forearm, and nothing when that is missing; it does not fall back to the
    /// leg. Draw 2 offers the leg either way.
    /// </summary>
    [Theory]
    [InlineData(1, true, "RightForeArm", 10f)]
    [InlineData(1, false, null, 0f)]
    [InlineData(2, true, "RightLeg", 25f)]
    [InlineData(2, false, "RightLeg", 25f)]
    public void The_drag_bone_is_the_right_forearm_or_the_right_leg_by_the_draw(int draw, bool withForeArm, string? bone, float mass)
    {
        using var bed = new NpcBed();
        var npc = bed.Npc();
        npc.makeThisDie();
        // Bones are found by name, so renaming one hides it. This happens after the death, when
        // the ragdoll has already been built with the forearm.
        if (!withForeArm) NpcBed.Bone(npc, "RightForeArm").Name = "Stump";
        ClockDrawing(bed, draw);
        var held = npc.getHandForDragging();
        Assert.Equal(bone, held?.Name);
        if (held is not null) Assert.Equal(mass, held.GetComponent<Rigidbody>()!.Mass);
        Assert.Equal(3f, NpcBed.Bone(npc, "Spine1").GetComponent<Rigidbody>()!.Mass);
        Assert.Equal(3f, NpcBed.Bone(npc, "LeftLeg").GetComponent<Rigidbody>()!.AngularDrag);
        // The upper arm gets its 7 for draw 1 even in the row where no forearm is found and null
        // is returned.
        if (draw == 1) Assert.Equal(7f, NpcBed.Bone(npc, "RightArm").GetComponent<Rigidbody>()!.Mass);
    }

    [Fact]
    public void The_neck_is_the_head_made_heavy_and_the_hips_end_the_ragdoll_after_twenty_seconds()
    {
        using var bed = new NpcBed(0.1f);
        var npc = bed.Npc();
        npc.makeThisDie();
        var head = npc.getNeckForDragging()!;
        Assert.Equal(("Head", 600f), (head.Name, head.GetComponent<Rigidbody>()!.Mass));

        AllStaticMemberVariable.canDrag = true;
        var spine = npc.getHipsForDragging()!;
        Assert.Equal(("Spine1", 75f), (spine.Name, spine.GetComponent<Rigidbody>()!.Mass));
        Assert.Equal(1f, NpcBed.Bone(npc, "RightForeArm").GetComponent<Rigidbody>()!.Mass);
        // The checks sit on either side of the 20 s: parts are still there at 19.8 s and gone at
        // 20.2 s, which leaves room for frames of 0.1 s.
        bed.Game.StepSeconds(19.8f);
        Assert.NotEmpty(npc.GetComponentsInChildren<Rigidbody>());
        bed.Game.StepSeconds(0.4f);
        Assert.Empty(npc.GetComponentsInChildren<Rigidbody>());
        Assert.Empty(npc.GetComponentsInChildren<CharacterJoint>());
        Assert.False(AllStaticMemberVariable.canDrag);
        Assert.Contains(bed.Game.Logs.Lines, l => l.Message == "RemoveRagDolls");
    }

    private static GameObject Decal()
    {
        var decal = new GameObject("Splatter");
        decal.SetActive(false);
        return decal;
    }

    /// <summary>
    /// Clones of the inactive template start inactive, so inactive objects are searched too. The
    /// "(Clone)" ending keeps the template itself out of the count.
    /// </summary>
    private static int Decals() => GameObject.FindObjectsOfType<Transform>(true).Count(t => t.Name == "Splatter(Clone)");

    private static void StickHeld(NpcBed bed)
    {
        var canvas = UiFactory.Canvas("HUD");
        var stick = UiFactory.CreateObject(JoystickHelper.MovementStickName, canvas.Transform).GameObject.AddComponent<Joystick>();
        // With the keyboard fallback on, the held D key moves the stick, so no pointer has to be
        // simulated.
        stick.KeyboardFallback = true;
        bed.Game.Engine.Input.Next.HeldKeys.Add(KeyCode.D);
    }

    /// <summary>
    /// The counts fit an interval of 0.75 s: none at 0.7 s, one at 0.8 s, and three by 2.3 s (0.75,
    /// 1.5, 2.25). After the stop, 3 s would hold four more intervals, yet just one decal is added.
    /// </summary>
    [Fact]
    public void A_trail_lays_one_decal_each_interval_while_dragged_and_one_last_after_the_stop()
    {
        using var bed = new NpcBed(0.05f);
        var npc = bed.Npc();
        npc.makeThisDie();
        StickHeld(bed);
        var decal = Decal();
        npc.isBeingDragged = true;
        AllStaticMemberVariable.currentlyDragging = true;
        npc.createBloodTrails(decal);
        bed.Game.StepSeconds(0.7f);
        Assert.Equal(0, Decals());
        bed.Game.StepSeconds(0.1f);
        Assert.Equal(1, Decals());
        bed.Game.StepSeconds(1.5f);
        Assert.Equal(3, Decals());

        AllStaticMemberVariable.currentlyDragging = false;
        npc.isBeingDragged = false;
        bed.Game.StepSeconds(3f);
        Assert.Equal(4, Decals());
    }

    [Fact]
    public void A_drag_toggled_off_and_on_quickly_runs_one_trail()
    {
        using var bed = new NpcBed(0.05f);
        var npc = bed.Npc();
        npc.makeThisDie();
        StickHeld(bed);
        var decal = Decal();
        npc.isBeingDragged = true;
        AllStaticMemberVariable.currentlyDragging = true;
        npc.createBloodTrails(decal);
        bed.Game.StepSeconds(0.4f);
        npc.createBloodTrails(decal);
        // The total is 3.3 s. With 0.75 s intervals, a trail restarted at 0.4 s lays decals at
        // 1.15, 1.9 and 2.65 s, which makes three. The first trail alone would have laid four, and
        // both together seven.
        bed.Game.StepSeconds(2.9f);
        Assert.Equal(3, Decals());
    }

    [Fact]
    public void Without_a_spine_the_trail_logs_and_lays_nothing_and_goes_on_while_dragged()
    {
        using var bed = new NpcBed(0.05f);
        var npc = bed.Npc();
        NpcBed.Bone(npc, "Spine1").Name = "Spine1Gone";
        StickHeld(bed);
        npc.isBeingDragged = true;
        AllStaticMemberVariable.currentlyDragging = true;
        npc.createBloodTrails(Decal());
        bed.Game.StepSeconds(1.6f);
        Assert.Equal(0, Decals());
        // Two intervals of 0.75 s fit into 1.6 s, so the second message shows that the trail went
        // on after the first failed lookup.
        Assert.Equal(2, bed.Game.Errors.Count(e => e == "No Spine 1 Found 9999"));
    }

    /// <summary>
    /// Both drag flags are on and 2 s would be enough for two decals; only the held stick is
    /// missing, so movement is a condition of its own.
    /// </summary>
    [Fact]
    public void A_still_stick_lays_no_decal()
    {
        using var bed = new NpcBed(0.05f);
        var npc = bed.Npc();
        npc.isBeingDragged = true;
        AllStaticMemberVariable.currentlyDragging = true;
        npc.createBloodTrails(Decal());
        bed.Game.StepSeconds(2f);
        Assert.Equal(0, Decals());
    }
}
