/*
 * Checks the chainsaw as a held weapon and, separately, the damage trigger on its blade.
 * ChainsawTests builds a complete weapon through MeleeFixture and steers it with the static
 * request flags, watching the trigger switch, voice, clips and material. BladeTests leaves the
 * weapon out and switches a triggerdamage on and off against a target it already overlaps. Both
 * classes sit in the GlobalState collection, so xUnit does not run them side by side while they
 * use shared state.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class ChainsawTests
{
    /// <summary>
    /// Sounds and clips go in through the configuring callback, while the blade and cutter are
    /// attached afterwards because they hang under the model the fixture has made. Ready comes
    /// last, when the weapon has all its parts.
    /// </summary>
    private static MeleeFixture<chainsaw> Saw()
    {
        var f = new MeleeFixture<chainsaw>(saw =>
        {
            saw.fireSound = MeleeFixture<chainsaw>.Tone("sawLoop");
            saw.fireAnim = new AnimationClip("saw", 0.4f, Platform.Animation.WrapMode.Loop);
            saw.idleAnim = new AnimationClip("idle", 1f, Platform.Animation.WrapMode.Loop);
            saw.readyAnim = MeleeFixture<chainsaw>.Clip("ready", MeleeFixture<chainsaw>.ReadyLength);
            saw.hideAnim = MeleeFixture<chainsaw>.Clip("hide", 0.2f);
        });
        var blade = new GameObject("blade");
        // The weapon shows its running state on this renderer's material, which Panning reads
        // back.
        blade.AddComponent<MeshRenderer>();
        blade.Transform.SetParent(f.Model.Transform, false);
        f.Weapon.blade = blade.Transform;
        var cutter = new GameObject("bladecollider");
        cutter.Transform.SetParent(f.Model.Transform, false);
        cutter.AddComponent<triggerdamage>();
        f.Weapon.bladecollider = cutter.Transform;
        return f.Ready();
    }

    private static float Panning(MeleeFixture<chainsaw> f) =>
        f.Weapon.blade!.GameObject.GetComponent<MeshRenderer>()!.Material.GetFloat(Material.Panning);

    [Fact]
    public void It_saws_exactly_while_the_request_is_raised_every_frame_and_idles_otherwise()
    {
        using var f = Saw();
        var cut = f.Weapon.bladecollider!.GameObject.GetComponent<triggerdamage>()!;
        for (int i = 0; i < 20; i++)
        {
            // The flag is raised anew before each step because one raise lasts for one frame of
            // sawing.
            AllStaticMemberVariable.mirevaIsCurrentlyShooting = true;
            f.Step();
        }
        Assert.True(cut.setOn);
        Assert.True(f.Playing("saw"));
        Assert.Equal(("sawLoop", true, true), (f.FireVoice.Clip!.Name, f.FireVoice.Loop, f.FireVoice.IsPlaying));
        Assert.Equal(1f, Panning(f));

        // One step without a raise is enough to stop the cutter, the voice and the panning.
        f.Step();
        Assert.False(cut.setOn);
        Assert.False(f.FireVoice.IsPlaying);
        Assert.Equal(0f, Panning(f));
        // The animation needs longer than the switches: half a second lets the saw clip give way
        // to idle, which runs at a fifth of its normal speed.
        f.StepSeconds(0.5f);
        Assert.True(f.Playing("idle"));
        Assert.False(f.Playing("saw"));
        Assert.Equal(0.2f, f.Clips["idle"]!.Speed);
    }

    [Fact]
    public void The_fire_button_never_raises_the_request_for_it_because_it_shows_an_empty_clip()
    {
        using var f = Saw();
        // A real aiming manager is used, so the press passes through its own check of the
        // selector's count, which is 0 for the saw. The request is therefore not raised, and ten
        // presses leave the cutter off.
        var aiming = new GameObject("AimingDynamicManager").AddComponent<AimingDynamicManager>();
        aiming.weaponselector = f.Selector;
        for (int i = 0; i < 10; i++)
        {
            aiming.OnClick_DynamicShooting();
            f.Step();
        }
        Assert.Equal(0, f.Selector.currentammo);
        Assert.False(f.Weapon.bladecollider!.GameObject.GetComponent<triggerdamage>()!.setOn);
        Assert.False(f.Playing("saw"));
    }

    [Fact]
    public void With_no_grenades_the_throw_pose_still_plays_but_nothing_is_thrown()
    {
        using var f = Saw();
        f.Weapon.grenadethrower = GrenadeArmFixture.Arm(f.Host);
        f.Selector.grenade = 0;
        // Throws are limited to one a second counted from the level's load, so a key pressed
        // earlier would be ignored.
        f.StepSeconds(1f);

        // The key is down for a single step, which asks for one throw pose and no repeat.
        f.Host.Engine.Input.Next.HeldKeys.Add(Platform.Input.KeyCode.G);
        f.Step();
        f.Host.Engine.Input.Next.HeldKeys.Clear();
        Assert.True(f.Weapon.retract);
        // The wait outlasts the arm's 0.8 s clip, after which the weapon must be back. The count
        // has to stay at 0 and not fall below it.
        f.StepSeconds(1.5f);
        Assert.False(f.Weapon.retract);
        Assert.Equal(0, f.Selector.grenade);
        Assert.Empty(GameObject.FindObjectsOfType<grenade>());
    }
}

/// <summary>
/// Tests the blade trigger by itself, with damage measured by a probe and the effects read from two
/// emitters.
/// </summary>
[Collection(GlobalState.Collection)]
public class BladeTests
{
    /// <summary>
    /// Holds one target and one blade in contact. The Host initializer runs before the constructor
    /// body, so the engine exists by the time the objects are created.
    /// </summary>
    private sealed class Bed : IDisposable
    {
        public Bed(string tag)
        {
            var target = new GameObject("target") { Tag = tag };
            target.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
            Target = target.AddComponent<DamageProbe>();
            var blade = new GameObject("blade");
            // The target is 1 unit wide and reaches 0.5 from its centre, so a blade at 0.4 starts
            // inside it and no movement is needed for contact.
            blade.Transform.Position = new Vector3(0.4f, 0f, 0f);
            blade.AddComponent<BoxCollider>().IsTrigger = true;
            // A kinematic body takes part in trigger contacts without falling away or being pushed
            // out of the target.
            blade.AddComponent<Rigidbody>().IsKinematic = true;
            Blade = blade.AddComponent<triggerdamage>();
            Sparks = Emitter("sparks", blade);
            Blood = Emitter("blood", blade);
            // The blade is given the parent objects, with the emitters one level below, matching
            // the nesting that Emitter builds.
            Blade.particles = Sparks.Transform.Parent;
            Blade.bloodparticles = Blood.Transform.Parent;
            Blade.myAudioSource = blade.AddComponent<Platform.Audio.AudioSource>();
            Blade.impactsound = MeleeFixture<chainsaw>.Tone("cut");
        }

        public GameTestHost Host { get; } = new();
        public DamageProbe Target { get; }
        public triggerdamage Blade { get; }
        public ParticleEmitter Sparks { get; }
        public ParticleEmitter Blood { get; }

        public void Dispose() => Host.Dispose();

        private static ParticleEmitter Emitter(string name, GameObject blade)
        {
            var parent = new GameObject(name);
            parent.Transform.SetParent(blade.Transform, false);
            var child = new GameObject(name + "0");
            child.Transform.SetParent(parent.Transform, false);
            return child.AddComponent<ParticleEmitter>();
        }
    }

    [Theory]
    [InlineData("flesh", 8f, 0f)]
    [InlineData("metal", 0f, 20f)]
    public void A_running_blade_hurts_what_it_touches_by_five_a_second_with_blood_on_flesh_and_sparks_elsewhere(string tag, float blood, float sparks)
    {
        using var b = new Bed(tag);
        // One step with the blade off comes before it is switched on.
        b.Host.Step();
        b.Blade.setOn = true;
        b.Host.StepSeconds(2f);
        // Two seconds at 5 a second make 10. The tolerance of 0.25 allows for 0.05 s of contact
        // gained or lost at the ends.
        Assert.Equal(10f, b.Target.Total, 0.25f);
        Assert.Equal((blood, sparks), (b.Blood.RateOverTime, b.Sparks.RateOverTime));
        Assert.NotNull(b.Blood.RateOverTimeCurve);
        Assert.True(b.Blade.myAudioSource!.IsPlaying);

        b.Blade.setOn = false;
        // The total is read after switching off but before the next step, so even one further
        // frame of damage would break the exact comparison.
        float before = b.Target.Total;
        b.Host.StepSeconds(0.5f);
        Assert.Equal(before, b.Target.Total);
        Assert.Equal((0f, 0f), (b.Blood.RateOverTime, b.Sparks.RateOverTime));
        Assert.False(b.Blade.myAudioSource.IsPlaying);
    }
}
