/*
 * Drives a playercontroller through simulated engine steps and checks what it does to the weapon
 * model, footstep audio, camera, animator and pain flash. Rig builds the player, weapon root,
 * audio sources and camera once per test. A test then sets fields or input on it, steps the host,
 * and reads the results back. Time moves only when the host is stepped, so the durations between
 * assertions are part of what is tested. Disposing the rig disposes its host.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Player.Weapons;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters here
/// because the tests go through process-wide state such as AudioSystem.Current.
/// </summary>
[Collection(GlobalState.Collection)]
public class PlayerControllerTests
{
    /// <summary>
    /// Host is filled by a property initializer, which C# runs before the constructor body, so the
    /// engine host exists by the time the first GameObject is made.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            var controller = new GameObject("playerController") { Tag = "Player" };
            // The player stays inactive while components, clips and references are attached and is
            // switched on near the end, so code that runs on activation finds the fields filled.
            // Moving SetActive(true) up would let it start half wired.
            controller.SetActive(false);
            controller.AddComponent<CapsuleCollider>();
            controller.AddComponent<Rigidbody>().IsKinematic = true;
            Selector = controller.AddComponent<weaponselector>();
            Model = new GameObject("ARMS_PISTOL_1");
            Selector.Weapons.Add(Model.Transform);
            var root = new GameObject("weaponroot");
            var animator = root.AddComponent<Animator>();
            var graph = new AnimatorController("arms");
            graph.AddParameter("grounded", AnimatorParameterType.Bool);
            // The default of 1 differs from the resting value on purpose: the animator test
            // expects at most 0.9, which holds only if something has written the parameter.
            graph.AddParameter("speed", AnimatorParameterType.Float, defaultValue: 1f);
            graph.AddState("idle", new AnimationClip("idle", 1f, WrapMode.Loop));
            animator.Controller = graph;
            Steps = controller.AddComponent<AudioSource>();
            Steps.PlayOnAwake = false;
            Shots = new GameObject("oneShots").AddComponent<AudioSource>();
            Camera = new GameObject("MainCamera") { Tag = "MainCamera" }.AddComponent<Camera>();
            Camera.Transform.SetParent(controller.Transform, false);
            Controller = controller.AddComponent<playercontroller>();
            Controller.weaponroot = root.Transform;
            Controller.myAudioSource = Steps;
            Controller.myAudioSource2 = Shots;
            // The names given to these tones are what the tests compare later, through
            // Steps.Clip.Name and PlaysOf.
            Controller.walkloop = MeleeFixture<knife>.Tone("walk");
            Controller.runloop = MeleeFixture<knife>.Tone("run");
            Controller.climbloop = MeleeFixture<knife>.Tone("climb");
            Controller.landclip = MeleeFixture<knife>.Tone("land");
            Controller.jumpclip = MeleeFixture<knife>.Tone("jump");
            controller.SetActive(true);
            Selector.currentWeapon = 0;
        }

        public GameTestHost Host { get; } = new();
        public weaponselector Selector { get; }
        public playercontroller Controller { get; }
        public GameObject Model { get; }
        public AudioSource Steps { get; }
        public AudioSource Shots { get; }
        public Camera Camera { get; }

        /// <summary>
        /// Counts plays from the audio recorder by clip name, whichever source played them, so it
        /// covers both Steps and Shots.
        /// </summary>
        public int PlaysOf(string clip) => AudioSystem.Current.Recorder.Plays.Count(p => p.ClipName == clip);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Builds a trigger volume at the given point with its bottom mark one unit below and its top
    /// mark three above. For (0, 0, 5) these are y = -1 and y = 3.
    /// </summary>
    private static Ladder Ladder(Vector3 at)
    {
        var volume = new GameObject("Ladder");
        volume.Transform.Position = at;
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        var bottom = new GameObject("bottom");
        bottom.Transform.Position = at + new Vector3(0f, -1f, 0f);
        var top = new GameObject("top");
        top.Transform.Position = at + new Vector3(0f, 3f, 0f);
        var ladder = volume.AddComponent<Ladder>();
        ladder.ladderBottom = bottom.Transform;
        ladder.ladderTop = top.Transform;
        return ladder;
    }

    /// <summary>
    /// Hiding and showing both lag behind the climbladder flag. The flag has changed 0.1 s after
    /// the move while the model has not, and by 0.3 s the model has followed.
    /// </summary>
    [Fact]
    public void On_a_ladder_the_weapon_goes_after_a_short_moment_and_comes_back_after_leaving_it()
    {
        using var r = new Rig();
        Ladder(new Vector3(0f, 0f, 5f));
        r.Controller.Transform.Position = new Vector3(0f, 0f, 5f);
        // The player starts a quarter turn away from -Z, so the later check for less than 45
        // degrees passes only if the ladder has turned the body.
        r.Controller.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        r.Host.StepSeconds(0.1f);
        Assert.True(r.Controller.climbladder);
        Assert.Equal(new Vector3(0f, 0f, 5f), r.Controller.ladderposition);
        Assert.True(r.Model.ActiveSelf);
        r.Host.StepSeconds(0.2f);
        Assert.False(r.Model.ActiveSelf);
        Assert.True(MathUtil.Angle(r.Controller.Transform.Rotation, MathUtil.LookRotation(-Vector3.UnitZ)) < 45f);
        // Velocity is written by hand because the climb loop is chosen from localvelocity; here
        // one unit upward is enough to start it.
        r.Controller.localvelocity = new Vector3(0f, 1f, 0f);
        r.Host.Step();
        Assert.Equal(("climb", true), (r.Steps.Clip?.Name, r.Steps.IsPlaying));

        r.Controller.Transform.Position = new Vector3(0f, 0f, -5f);
        r.Host.StepSeconds(0.1f);
        Assert.False(r.Controller.climbladder);
        Assert.False(r.Model.ActiveSelf);
        r.Host.StepSeconds(0.2f);
        Assert.True(r.Model.ActiveSelf);
    }

    [Fact]
    public void Crouching_toggles_on_each_press_unless_something_low_overhead_keeps_it_crouched()
    {
        using var r = new Rig();
        var keys = r.Host.Engine.Input.Next.HeldKeys;
        // One step with the key held and one with it released make a single press. Without the
        // second step the next call would look like the same key still being held.
        void Press()
        {
            keys.Add(KeyCode.C);
            r.Host.Step();
            keys.Clear();
            r.Host.Step();
        }
        Press();
        Assert.True(r.Controller.crouching);
        Assert.False(r.Controller.canrun || r.Controller.canclimb);
        Assert.Equal(r.Controller.crouchspeed, r.Controller.speed);

        // The slab is 0.2 thick, so at y = 2 its underside is at 1.9 and blocks standing up; at y
        // = 3 it is at 2.9 and no longer does. The host steps after each placement, before the key
        // goes down.
        var ceiling = new GameObject("ceiling");
        ceiling.Transform.Position = new Vector3(0f, 2f, 0f);
        ceiling.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
        r.Host.Step();
        Press();
        Assert.True(r.Controller.crouching);

        ceiling.Transform.Position = new Vector3(0f, 3f, 0f);
        r.Host.Step(2);
        Press();
        Assert.False(r.Controller.crouching);
        Assert.Equal(r.Controller.normalspeed, r.Controller.speed);
    }

    /// <summary>
    /// The walk loop is taken from movement at 1 unit forward, stops within one step of zero
    /// velocity, and gives way to the run loop only after the second start.
    /// </summary>
    [Fact]
    public void Steps_loop_while_the_body_moves_and_stop_when_it_rests()
    {
        using var r = new Rig();
        r.Controller.localvelocity = new Vector3(0f, 0f, 1f);
        r.Host.Step(3);
        Assert.Equal(("walk", true, true), (r.Steps.Clip!.Name, r.Steps.Loop, r.Steps.IsPlaying));

        r.Controller.localvelocity = Vector3.Zero;
        r.Host.Step();
        Assert.False(r.Steps.IsPlaying);

        // Running needs the run button and forward speed; its loop follows a walk.
        r.Controller.localvelocity = new Vector3(0f, 0f, 1f);
        r.Host.Engine.Input.Next.MouseButtons[1] = true;
        r.Host.Step(2);
        Assert.True(r.Controller.running);
        Assert.Equal(r.Controller.runspeed, r.Controller.speed);
        // Resting for a step ends the walk loop, as shown above, so the move at 4 has to start a
        // loop afresh and picks the run clip.
        r.Controller.localvelocity = Vector3.Zero;
        r.Host.Step();
        r.Controller.localvelocity = new Vector3(0f, 0f, 4f);
        r.Host.Step(2);
        Assert.Equal("run", r.Steps.Clip!.Name);
    }

    [Fact]
    public void The_camera_height_eases_to_its_target_and_the_weapon_animator_rests_grounded()
    {
        using var r = new Rig();
        r.Controller.cameranextposition = 0.5f;
        r.Host.StepSeconds(0.25f);
        float partway = r.Camera.Transform.LocalPosition.Y;
        // The range rules out both a jump straight to 0.5 and a camera that has not moved: a
        // quarter of a second in, the height must lie strictly between. Two seconds later it must
        // match to three decimals.
        Assert.InRange(partway, 0.2f, 0.45f);
        r.Host.StepSeconds(2f);
        Assert.Equal(0.5f, r.Camera.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.5f, r.Controller.cameranewpositionY, 3);

        // The bool was added without a default and the float starts at 1, so a true "grounded" and
        // a speed of 0.9 or less both show that the controller writes to the graph.
        var animator = r.Controller.weaponanimator!;
        Assert.True(animator.GetBool("grounded"));
        Assert.InRange(animator.GetFloat("speed"), 0f, 0.9f);
    }

    /// <summary>
    /// With the flag set beforehand, 60 steps give 60 plays of the jump clip, one per step on
    /// average. With it cleared, the landing clip is heard once over the same 60 steps.
    /// </summary>
    [Theory]
    [InlineData(false, "land", 1)]
    [InlineData(true, "jump", 60)]
    public void The_jump_sound_follows_the_scene_flag_and_the_landing_plays_once_as_the_level_starts(bool prevGrounded, string clip, int plays)
    {
        using var r = new Rig();
        r.Controller.prevGrounded = prevGrounded;
        r.Host.Step(60);
        Assert.Equal(plays, r.PlaysOf(clip));
    }

    /// <summary>
    /// The final opacity is 1 - alpha, so 0.6 ends at 0.4. The first step must still be near
    /// transparent, at most 0.05, and the further 0.55 s runs just past the half second of the
    /// fade.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0.6f, 0.4f)]
    public void The_pain_flash_fades_to_one_minus_alpha_over_half_a_second(float alpha, float opacity)
    {
        using var r = new Rig();
        var flash = new GameObject("painflash").AddComponent<Image>();
        r.Controller.painflashtexture = flash;
        r.Controller.alpha = alpha;
        r.Host.Step();
        Assert.InRange(flash.Color.A, 0f, 0.05f);
        r.Host.StepSeconds(0.55f);
        Assert.Equal(opacity, flash.Color.A, 3);
    }
}
