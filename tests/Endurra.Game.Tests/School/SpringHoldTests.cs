/*
 * Checks the holds that tie a bone to something by a spring joint: the drag in DeadBody, the
 * gallows and the crane. Bed supplies a new host with an anchor, a physical bone and a hand, which
 * a test wires into the component under test. getNewHand hands over the bone, and the joint is
 * read after a step, since the component does its work during the frame. Letting go likewise shows
 * on the joint a step later.
 */
using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.School;

[Collection(GlobalState.Collection)]
public class SpringHoldTests
{
    private sealed class Bed : IDisposable
    {
        /// <summary>
        /// Field initialisers run from top to bottom, so the host exists before the objects below
        /// are created. Keep it first.
        /// </summary>
        public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.02f });
        public readonly GameObject Anchor = new("Spring");
        public readonly GameObject Bone = new("RightForeArm");
        /// <summary>
        /// Carries the name the drag hold searches for, which lets a test pass no hand at all.
        /// </summary>
        public readonly Transform Hand = new GameObject(DeadBody.HandName).Transform;

        public Bed()
        {
            Bone.Transform.Position = new Vector3(1f, 0.3f, 0f);
            // The 40 degree turn differs from the anchor's 0, which makes the effect of
            // keepRotation measurable.
            Bone.Transform.EulerAngles = new Vector3(0f, 40f, 0f);
            Bone.AddComponent<BoxCollider>();
            Bone.AddComponent<Rigidbody>();
            Hand.Position = new Vector3(0f, 1f, 0.5f);
        }

        /// <summary>
        /// Counts from the start of the host, not since the last call, so later checks in a test
        /// see the sum.
        /// </summary>
        public int Plays(string clip) => Game.Engine.Systems.Get<AudioSystem>().Recorder.Plays.Count(p => p.ClipName == clip);

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_drag_hold_pulls_the_bone_to_the_hand_found_by_name_and_lets_go(bool keepRotation)
    {
        using var bed = new Bed();
        var hold = new GameObject("DeadBody").AddComponent<DeadBody>();
        hold.spring = bed.Anchor;
        hold.keepRotation = keepRotation;
        // With null for the hand, the hold has to find it by name; the Same check below proves
        // that it did.
        hold.getNewHand(bed.Bone, null);
        hold.isHolding = true;
        bed.Game.Step();

        Assert.Same(bed.Hand, hold.playersHand);
        Assert.Equal(bed.Hand.Position, bed.Bone.Transform.Position);
        Assert.True(bed.Anchor.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(3f, bed.Bone.GetComponent<Rigidbody>()!.Drag);
        var joint = bed.Anchor.GetComponent<SpringJoint>()!;
        Assert.Equal((8888f, 0f, 0f, false), (joint.Spring, joint.Damper, joint.MaxDistance, joint.EnableCollision));
        Assert.Same(bed.Bone.GetComponent<Rigidbody>(), joint.ConnectedBody);
        // The anchor went where the bone was; it turns with the bone only when asked.
        Assert.Equal(keepRotation ? 40f : 0f, bed.Anchor.Transform.EulerAngles.Y, 2);

        hold.isHolding = false;
        bed.Game.Step();
        // Letting go clears the connection but leaves the joint on the anchor, and there is still
        // just one.
        Assert.Null(joint.ConnectedBody);
        Assert.Single(bed.Anchor.GetComponents<SpringJoint>());
    }

    /// <summary>
    /// Two cases in turn: first neither anchor nor bone, then an anchor alone. The second still
    /// gets its joint, with nothing connected to it.
    /// </summary>
    [Fact]
    public void A_hold_without_its_anchor_or_bone_does_nothing()
    {
        using var bed = new Bed();
        var hold = new GameObject("DeadBody").AddComponent<DeadBody>();
        hold.isHolding = true;
        bed.Game.Step();
        hold.spring = bed.Anchor;
        bed.Game.Step();
        Assert.Null(bed.Anchor.GetComponent<SpringJoint>()!.ConnectedBody);
        Assert.Empty(bed.Game.Errors);
    }

    /// <summary>
    /// The flag hides the rope and also sets the height: hidden at 6.85, shown 0.225 higher at
    /// 7.075, with x and z the same.
    /// </summary>
    [Theory]
    [InlineData(true, false, 6.85f)]
    [InlineData(false, true, 7.075f)]
    public void The_dummy_rope_shows_exactly_while_nobody_hangs(bool hide, bool ropeShown, float height)
    {
        using var bed = new Bed();
        var gallows = new GameObject(DeadGallows.ObjectName).AddComponent<DeadGallows>();
        gallows.notRiggedDeathRoope = new GameObject("DummyRope");
        gallows.doHideDummyDeathRope(hide);
        Assert.Equal(ropeShown, gallows.notRiggedDeathRoope.ActiveSelf);
        Assert.Equal(new Vector3(46.522f, height, 100.763f), gallows.Transform.Position);
    }

    [Fact]
    public void The_gallows_hang_a_body_by_the_head_at_7680_and_its_release_lets_it_fall()
    {
        using var bed = new Bed();
        var gallows = new GameObject(DeadGallows.ObjectName).AddComponent<DeadGallows>();
        gallows.spring = bed.Anchor;
        gallows.playersHand = new GameObject("Noose").Transform;
        gallows.notRiggedDeathRoope = new GameObject("DummyRope");
        // 4410 samples at 44100 a second make a clip of 0.1 seconds.
        gallows.m_TrapdoorClip = AudioClip.Create("trapdoor", 4410, 1, 44100);
        gallows.doHideDummyDeathRope(true);
        // Unlike the drag test, isHolding is not set here; the joint still has to be ready after
        // one step.
        gallows.getNewHand(bed.Bone);
        gallows.playClipCarotine();
        bed.Game.Step();
        Assert.Equal(7680f, bed.Anchor.GetComponent<SpringJoint>()!.Spring);
        Assert.Equal(1, bed.Plays("trapdoor"));

        gallows.releaseGallows();
        bed.Game.Step();
        Assert.False(gallows.isHolding);
        Assert.Null(bed.Anchor.GetComponent<SpringJoint>()!.ConnectedBody);
        // The rope was hidden before the hanging, so seeing it here is the work of the release.
        Assert.True(gallows.notRiggedDeathRoope.ActiveSelf);
        Assert.Equal(DeadGallows.Ready, gallows.Transform.Position);
    }

    /// <summary>
    /// Rope and position start in the opposite state, hidden and lowered, so both changes are
    /// visible. No anchor, hand or bone is given, and the release must cope without them.
    /// </summary>
    [Fact]
    public void Releasing_empty_gallows_only_moves_them_and_shows_the_dummy_rope()
    {
        using var bed = new Bed();
        var gallows = new GameObject(DeadGallows.ObjectName).AddComponent<DeadGallows>();
        gallows.notRiggedDeathRoope = new GameObject("DummyRope");
        gallows.notRiggedDeathRoope.SetActive(false);
        gallows.Transform.Position = DeadGallows.Lowered;
        gallows.releaseGallows();
        bed.Game.Step();
        Assert.True(gallows.notRiggedDeathRoope.ActiveSelf);
        Assert.Equal(DeadGallows.Ready, gallows.Transform.Position);
        Assert.Empty(bed.Game.Errors);
    }

    [Fact]
    public void The_crane_plays_its_clip_slower_and_grinds_twice_2_75_seconds_apart()
    {
        using var bed = new Bed();
        var craneObject = new GameObject("Crane");
        var animation = craneObject.AddComponent<Animation>();
        animation.Clip = new AnimationClip(DeadBodyCrane.ClipState, 4f);
        animation.AddClip(animation.Clip);
        var crane = craneObject.AddComponent<DeadBodyCrane>();
        crane.m_Crane2 = AudioClip.Create("crane2", 4410, 1, 44100);
        crane.getNewHand(bed.Bone);
        Assert.True(crane.isHolding);

        crane.activateHumaneWasteCreane();
        Assert.True(animation.IsPlaying(DeadBodyCrane.ClipState));
        // At this speed the 4 second clip takes 4 / 0.75, about 5.33 seconds.
        Assert.Equal(0.75f, animation[DeadBodyCrane.ClipState]!.Speed);
        bed.Game.Step();
        Assert.Equal(1, bed.Plays("crane2"));
        // The frame before and these 2.6 seconds make 2.62, short of 2.75, so one grind is
        // counted; 0.2 more gives 2.82 and the second has played.
        bed.Game.StepSeconds(2.6f);
        Assert.Equal(1, bed.Plays("crane2"));
        bed.Game.StepSeconds(0.2f);
        Assert.Equal(2, bed.Plays("crane2"));
    }
}
