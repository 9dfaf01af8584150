/*
 * Builds the heroine on a plain floor and checks that her animator's states, bones and sounds
 * follow what her body is told. The tests set weapon poses, flags, a push or the Forward value,
 * step the host so that blends can finish, then read the state name and the bone positions. Host,
 * floor and heroine are shared fields, but xUnit creates the class anew for each test case, so no
 * pose carries over.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public sealed class HeroineAnimatorTests : IDisposable
{
    /// <summary>
    /// At 0.02 seconds a frame, 50 steps make one second; the step counts below rest on this.
    /// </summary>
    private readonly GameTestHost _host = new(GameTestHost.Defaults with { FrameDelta = 0.02f });
    private readonly GameObject _heroine;
    private readonly ThirdPersonCharacter _body;
    private readonly Animator _animator;

    public HeroineAnimatorTests()
    {
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        // The cube is 1 high and centred at -0.5, so its top lies at height 0, where she stands.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        _heroine = Heroine.Build();
        _body = _heroine.GetComponent<ThirdPersonCharacter>()!;
        _animator = _heroine.GetComponent<Animator>()!;
    }

    public void Dispose() => _host.Dispose();

    private string State => _animator.GetCurrentAnimatorStateInfo().ShortName;

    private Transform Bone(string name) => _heroine.Transform.FindDeep(name)!;

    /// <summary>Where a weapon in her right hand points, as the carrier hangs it there.</summary>
    private Vector3 Muzzle() =>
        Vector3.Transform(Vector3.UnitZ, Bone("RightHand").Rotation * MathUtil.Euler(WeaponBonePoses.Hand.Euler));

    [Theory]
    [InlineData("PISTOL_1", "HoldingPistol", false)]
    [InlineData("SHOT_GUN_2", "HoldingRifle", true)]
    [InlineData("SPECIAL_ROCKET_LAUNCHER", "HoldingIdle", true)]
    public void Each_weapon_pose_holds_the_gun_ahead_and_the_aim_raises_it(string key, string state, bool twoHanded)
    {
        _host.Step(10);
        Assert.Equal(HeroineAnimator.Locomotion, State);
        // The muzzle direction has length 1, so a Y below -0.9 means it points within about 26
        // degrees of straight down.
        Assert.True(Muzzle().Y < -0.9f, "empty-handed, the hand hangs");

        _body.resetWeaponPose();
        _body.setCorrectStateMachine(key);
        // Thirty steps, 0.6 seconds, let the blend into the new pose finish before the bones are
        // measured.
        _host.Step(30);
        var ready = Muzzle();
        float hipHand = Bone("RightHand").Position.Y;
        // Measured in the ready pose, before the aim moves the hands; it is checked only for the
        // two-handed weapons.
        float hands = Vector3.Distance(Bone("RightHand").Position, Bone("LeftHand").Position);

        _body.m_CrossbowAim = true;
        _host.Step(30);
        var aimed = Muzzle();

        Assert.Equal(HeroineAnimator.Aiming, State);
        Assert.True(ready.Z > 0.85f, $"{state} ready points {ready}");
        // Z above 0.95 keeps the aim within about 18 degrees of straight ahead, tighter than the
        // 0.85, about 32 degrees, allowed to the ready pose.
        Assert.True(aimed.Z > 0.95f && MathF.Abs(aimed.Y) < 0.25f, $"{state} aim points {aimed}");
        Assert.True(Bone("RightHand").Position.Y > hipHand, "the aim lifts the gun");
        if (twoHanded) Assert.True(hands < 0.3f, $"the left hand is {hands} from the right");

        _body.m_CrossbowAim = false;
        _host.Step(30);
        // Lowering the aim must return to the weapon's own pose; only taking the weapon away leads
        // back to locomotion.
        Assert.Equal(state, State);
        _body.setCorrectStateMachine("NO_WEAPON");
        _body.resetWeaponPose();
        _host.Step(30);
        Assert.Equal(HeroineAnimator.Locomotion, State);
    }

    [Fact]
    public void A_shot_holds_the_aim_until_the_clip_lowers_the_weapon()
    {
        _host.Step();
        _body.setCorrectStateMachine("SHOT_GUN_2");
        _host.Step(20);
        _body.setAnimatorValueTo("Shooting", true);
        _host.Step(5);
        Assert.Equal(HeroineAnimator.Aiming, State);

        // The test never clears Shooting itself. Half a second later the flag must have dropped on
        // its own and the rifle pose be back.
        _host.Step(25);

        Assert.False(_animator.GetBool("Shooting"));
        Assert.Equal("HoldingRifle", State);
    }

    [Fact]
    public void Off_the_ground_she_jumps_and_lands_back_into_her_steps()
    {
        _host.Step(10);
        // VelocityChange ignores her mass, so she leaves the floor at 5 units a second whatever
        // she weighs. The 60 steps below, 1.2 seconds, leave time to land again.
        _heroine.GetComponent<Rigidbody>()!.AddForce(Vector3.UnitY * 5f, ForceMode.VelocityChange);
        var seen = new HashSet<string>();
        float knee = 0f;
        for (int i = 0; i < 60; i++)
        {
            _host.Step();
            // The states are collected on each step because she has landed again by the end, when
            // only locomotion can be read.
            seen.Add(State);
            // The widest knee bend is kept, and only while airborne, so a bend made on the ground
            // cannot satisfy the check.
            if (State == HeroineAnimator.Airborne) knee = MathF.Max(knee, MathUtil.Angle(Bone("RightLeg").LocalRotation, Quaternion.Identity));
        }

        Assert.Contains(HeroineAnimator.Airborne, seen);
        Assert.True(knee > 30f, $"the knees draw up by {knee} degrees");
        Assert.Equal(HeroineAnimator.Locomotion, State);
    }

    [Fact]
    public void Walking_plays_her_footsteps_and_standing_her_breath()
    {
        var events = _heroine.GetComponent<AnimationEventEnd>()!;
        var plays = _host.Engine.Systems.Get<AudioSystem>().Recorder.Plays;
        // Nothing steers her here, so "Forward" stays where the test puts it.
        _heroine.GetComponent<ThirdPersonUserControl>()!.Enabled = false;
        _animator.SetFloat("Forward", 0.6f);
        int before = events.miniCounter;
        _host.StepSeconds(3f);
        int afterWalk = events.miniCounter;

        // The list was fetched before the walk, so this check relies on the recorder adding to
        // that same list.
        Assert.Contains(plays, p => p.Clip == events.foodStepSound);
        // The counter must stand still while she walks and rise only once she idles, which tells
        // the breath from the footsteps.
        Assert.Equal(before, afterWalk);
        _animator.SetFloat("Forward", 0f);
        _host.StepSeconds(4.5f);
        Assert.True(events.miniCounter > afterWalk, "the idle breathes");
    }
}
