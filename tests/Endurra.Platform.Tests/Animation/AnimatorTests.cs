/*
 * Checks the animator through whole engine frames: a test builds a controller, attaches it to an
 * object, steps the host and then reads states, poses and events. Controller and Rig supply the
 * common state graph and a body with one arm. Results follow from the number of steps times the
 * frame length, so changing either changes the expected numbers. The last class covers an animator
 * that drives another object's skeleton.
 */
using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Animation;

[Collection(GlobalState.Collection)]
public class AnimatorTests
{
    /// <summary>Takes the animation events by name, the way the game's handlers do.</summary>
    public sealed class EventRecorder : Component
    {
        public List<string> Journal = new();

        public void Step() => Journal.Add($"Step@{Platform.Time.Time.TimeSinceStart:0.00}");
        public void Land(string where) => Journal.Add($"Land {where}");
    }

    /// <summary>
    /// Idle and Walk follow the Walking flag with a fade of 0.1 s. Jump can start from any state
    /// without a fade, and returns to Idle by itself.
    /// </summary>
    private static AnimatorController Controller()
    {
        var idle = new AnimationClip("Idle", 1f, WrapMode.Loop).AddEvent(0.5f, "Step");
        var walk = new AnimationClip("Walk", 0.8f, WrapMode.ClampForever);
        // Turns the arm 80 degrees in 0.8 s, so each hundredth of a second is one degree;
        // ClampForever then holds the 80.
        walk.Curve("Arm").Rotation(0f, new Vector3(0, 0, 0)).Rotation(0.8f, new Vector3(0, 0, 80));
        var jump = new AnimationClip("Jump", 0.5f).AddEvent(0.4f, "Land", "floor");
        var c = new AnimatorController("Test")
            .AddParameter("Walking", AnimatorParameterType.Bool)
            .AddParameter("Jump", AnimatorParameterType.Trigger)
            .AddParameter("Forward", AnimatorParameterType.Float);
        var idleState = c.AddState("Idle", idle);
        var walkState = c.AddState("Walk", walk);
        var jumpState = c.AddState("Jump", jump);
        idleState.AddTransition(walkState).When("Walking").Over(0.1f);
        walkState.AddTransition(idleState).WhenNot("Walking").Over(0.1f);
        c.AddAnyStateTransition(jumpState).When("Jump").Over(0f);
        // The 1 is a share of the clip, not seconds: the jump is left when its 0.5 s have played
        // once.
        jumpState.AddTransition(idleState).After(1f).Over(0f);
        return c;
    }

    /// <summary>
    /// The arm is a child named Arm because the walk's curve finds its target by that name. The
    /// caller has to dispose the host.
    /// </summary>
    private static (EngineTestHost Host, Animator Animator, EventRecorder Recorder) Rig()
    {
        var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.04f });
        var body = new GameObject("Body");
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(body.Transform, false);
        var animator = body.AddComponent<Animator>();
        animator.Controller = Controller();
        var recorder = body.AddComponent<EventRecorder>();
        return (host, animator, recorder);
    }

    [Fact]
    public void Transitions_and_clip_events_fire_in_order()
    {
        var (host, animator, recorder) = Rig();
        using var _ = host;

        host.Step(15); // 0.6 s of idle: its step event at 0.5 s
        animator.SetBool("Walking", true);
        // One frame is 0.04 s of the 0.1 s fade, so the animator is still between the states; five
        // more frames finish it.
        host.Step(1);
        bool fading = animator.IsInTransition();
        host.Step(5);
        var walking = animator.GetCurrentAnimatorStateInfo();
        animator.SetTrigger("Jump");
        host.Step(1);
        var jumping = animator.GetCurrentAnimatorStateInfo();
        bool triggerLeft = animator.GetBool("Jump");
        // Cleared during the jump, so that the animator stays in Idle once the jump has returned
        // there.
        animator.SetBool("Walking", false);
        // 0.6 s passes the landing event at 0.4 s and the end of the jump at 0.5 s, but leaves too
        // little idle time for another step event.
        host.Step(15);
        var after = animator.GetCurrentAnimatorStateInfo();

        // The event is due at 0.5 s, but frames end at multiples of 0.04 s, so it fires in the
        // thirteenth, at 0.52.
        Assert.Equal(new[] { "Step@0.52", "Land floor" }, recorder.Journal);
        Assert.True(fading);
        Assert.True(walking.IsName("Walk"));
        // IsName takes the bare state name, as above, or the name with its layer in front.
        Assert.True(jumping.IsName("Base Layer.Jump"));
        Assert.False(triggerLeft, "the transition used the trigger up");
        Assert.True(after.IsName("Idle"));
    }

    [Fact]
    public void Normalized_time_counts_cycles_and_length_is_the_clip_length()
    {
        var (host, animator, recorder) = Rig();
        using var _ = host;

        host.Step(40);
        var info = animator.GetCurrentAnimatorStateInfo();

        // 40 frames of 0.04 s are 1.6 s, or 1.6 cycles of a one-second clip. The whole part counts
        // the finished loops and does not wrap.
        Assert.Equal(1.6f, info.NormalizedTime, 3);
        Assert.Equal(1f, info.Length);
        Assert.True(info.Loop);
        Assert.Equal(new[] { "Step@0.52", "Step@1.52" }, recorder.Journal);
    }

    [Fact]
    public void Cross_fade_blends_the_two_poses_and_play_jumps_at_once()
    {
        var (host, animator, _) = Rig();
        using var __ = host;
        var arm = animator.Transform.Find("Arm")!;

        // Without the flag the walk would start its own transition to Idle and disturb the angles
        // measured here.
        animator.SetBool("Walking", true);
        animator.Play("Walk", 0, 0.5f);
        host.Step(1); // walk at 0.44 of 0.8 s: 44 degrees
        float played = arm.LocalEulerAngles.Z;
        animator.CrossFade("Idle", 1f);
        host.Step(10); // 0.4 into the fade; the walk holds its last 80 degrees, idle leaves the arm at rest
        float fading = arm.LocalEulerAngles.Z;

        Assert.Equal(44f, played, 0);
        // The walk's 80 degrees weigh 0.6 and the resting arm 0.4: 80 × 0.6 = 48.
        Assert.Equal(48f, fading, 0);
        Assert.True(animator.GetNextAnimatorStateInfo().IsName("Idle"));
    }

    [Fact]
    public void Damped_float_moves_gradually_and_unknown_parameters_only_warn_once()
    {
        var (host, animator, _) = Rig();
        using var __ = host;
        // Asks for 1 with a damping time of 0.1 s and a step of 0.02 s, so one call covers only
        // part of the way. The 50 calls below add a full second, enough to settle.
        animator.SetFloat("Forward", 1f, 0.1f, 0.02f);
        float first = animator.GetFloat("Forward");
        for (int i = 0; i < 50; i++) animator.SetFloat("Forward", 1f, 0.1f, 0.02f);
        animator.SetBool("NoSuchFlag", true);
        animator.SetBool("NoSuchFlag", true);

        Assert.InRange(first, 0.01f, 0.5f);
        Assert.Equal(1f, animator.GetFloat("Forward"), 2);
        Assert.False(animator.GetBool("NoSuchFlag"));
        // Two writes and one read of the unknown name leave a single warning.
        Assert.Single(host.Logs.Lines, l => l.Message.Contains("NoSuchFlag"));
    }

    public sealed class RootMotionTaker : Component
    {
        public Vector3 Taken;

        /// <summary>
        /// Overriding this hands the motion to the component: the animator no longer moves the
        /// object and only reports the step in DeltaPosition.
        /// </summary>
        protected override void OnAnimatorMove() => Taken += GetComponent<Animator>()!.DeltaPosition;
    }

    [Fact]
    public void Root_motion_moves_the_object_unless_a_component_takes_it()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.05f });
        var clip = new AnimationClip("Run", 1f, WrapMode.Loop) { RootVelocity = new Vector3(0, 0, 2) };
        var controller = new AnimatorController("Runner");
        controller.AddState("Run", clip);
        var moved = new GameObject("Moved");
        // Root velocity is in the object's own space, so after a quarter turn the forward motion
        // along Z shows up on X.
        moved.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        var movedAnimator = moved.AddComponent<Animator>();
        movedAnimator.Controller = controller;
        movedAnimator.ApplyRootMotion = true;
        var taken = new GameObject("Taken");
        var takenAnimator = taken.AddComponent<Animator>();
        takenAnimator.Controller = controller;
        takenAnimator.ApplyRootMotion = true;
        var taker = taken.AddComponent<RootMotionTaker>();

        // 20 frames of 0.05 s make one second, and 2 units a second give the 2 expected on either
        // path.
        host.Step(20);

        Assert.Equal(2f, moved.Transform.Position.X, 2);
        Assert.Equal(Vector3.Zero, taken.Transform.Position);
        Assert.Equal(2f, taker.Taken.Z, 2);
    }

    [Fact]
    public void A_copied_animator_keeps_its_own_parameters_and_state()
    {
        var (host, animator, _) = Rig();
        using var __ = host;
        host.Step(2);

        var copy = EngineObject.Instantiate(animator.GameObject).GetComponent<Animator>()!;
        copy.SetBool("Walking", true);
        // 0.2 s is longer than the 0.1 s fade, so the copy has fully arrived in Walk while the
        // first animator stays in Idle.
        host.Step(5);

        Assert.False(animator.GetBool("Walking"));
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Idle"));
        Assert.True(copy.GetCurrentAnimatorStateInfo().IsName("Walk"));
    }
}

[Collection(GlobalState.Collection)]
public class AnimatorAvatarTests
{
    [Fact]
    public void An_animator_that_takes_another_avatar_moves_that_skeleton_and_leaves_its_own()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.04f });
        var pose = new AnimationClip("Raise", 1f, WrapMode.ClampForever);
        // Both keys hold the same angle, so the arm is turned at whatever time the pose is read.
        pose.Curve("Arm").Rotation(0f, new Vector3(0, 0, 80)).Rotation(1f, new Vector3(0, 0, 80));
        var controller = new AnimatorController("Raise");
        controller.AddState("Raise", pose);

        var npc = new GameObject("Npc");
        var ownArm = new GameObject("Arm");
        ownArm.Transform.SetParent(npc.Transform, false);
        var animator = npc.AddComponent<Animator>();
        animator.Controller = controller;
        host.Step(2);
        // Shows first that the animator does move its own arm; otherwise the check after the
        // change of avatar would prove nothing.
        Assert.NotEqual(Quaternion.Identity, ownArm.Transform.LocalRotation);

        ownArm.Transform.LocalRotation = Quaternion.Identity;
        var model = new GameObject("Model");
        model.Transform.SetParent(npc.Transform, false);
        var modelArm = new GameObject("Arm");
        modelArm.Transform.SetParent(model.Transform, false);
        var modelAnimator = model.AddComponent<Animator>();
        // Only its avatar is wanted. Disabled, it cannot be what moves the model's arm.
        modelAnimator.Enabled = false;

        animator.Avatar = modelAnimator.Avatar;
        host.Step(2);
        Assert.Equal(Quaternion.Identity, ownArm.Transform.LocalRotation);
        Assert.NotEqual(Quaternion.Identity, modelArm.Transform.LocalRotation);

        // A copy drives its own copied skeleton, not the original's.
        modelArm.Transform.LocalRotation = Quaternion.Identity;
        var copy = EngineObject.Instantiate(npc);
        // With the first animator off, only the copy could still turn the model's arm, so an arm
        // at rest shows that the copy leaves it alone.
        animator.Enabled = false;
        host.Step(2);
        Assert.Equal(Quaternion.Identity, modelArm.Transform.LocalRotation);
        Assert.NotEqual(Quaternion.Identity, copy.Transform.Find("Model/Arm")!.LocalRotation);
    }
}
