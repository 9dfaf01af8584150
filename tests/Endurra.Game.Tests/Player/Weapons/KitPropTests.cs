/*
 * Runs the small kit props and scenery scripts in a stepped game host and checks what they do to
 * objects, sounds and lights. Each test creates the host before any object, builds a bare scene,
 * fills the component fields by hand, steps frames and then reads transforms, destroyed flags or
 * light values. Sounds are checked through the names held by the current audio system's recorder,
 * so sources are kept from playing by themselves where that would blur the result. Blasts and
 * broken models come from templates registered with the host's engine.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Audio;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Player.Weapons;

/// <summary>
/// xUnit runs the tests of one collection one after another. The tests reach engine state through
/// statics such as AudioSystem.Current, so running beside another class of this collection would
/// mix their recordings and objects.
/// </summary>
[Collection(GlobalState.Collection)]
public class KitPropTests
{
    /// <summary>
    /// The knife argument only closes the generic type so its static helper can be reached. The
    /// clip is 2205 samples at 44100 per second, or 0.05 s.
    /// </summary>
    private static AudioClip Tone(string name) => MeleeFixture<knife>.Tone(name);

    /// <summary>
    /// The recorder is read again at each call, so a later call also includes the plays made since
    /// an earlier one.
    /// </summary>
    private static IEnumerable<string> Played() => AudioSystem.Current.Recorder.Plays.Select(p => p.ClipName);

    /// <summary>
    /// The box is 1 unit thick and centred at y = -0.5, which puts its upper face at y = 0.
    /// </summary>
    private static GameObject Floor()
    {
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        return floor;
    }

    /// <summary>A kinematic player body that meets triggers as it is moved.</summary>
    private static GameObject PlayerBody(Vector3 at)
    {
        var body = new GameObject("heroine") { Tag = "Player" };
        body.Transform.Position = at;
        body.AddComponent<CapsuleCollider>();
        // Being kinematic, the body is not pulled by gravity or pushed by contacts, so it stays
        // where a test puts it.
        body.AddComponent<Rigidbody>().IsKinematic = true;
        return body;
    }

    private static GameObject Trigger(string name, Vector3 at)
    {
        var zone = new GameObject(name);
        zone.Transform.Position = at;
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        return zone;
    }

    /// <summary>
    /// The two rows that give nothing show the selector's starting count of 10; the grenade row
    /// must end one higher, at 11.
    /// </summary>
    [Theory]
    [InlineData(typeof(grenadepickup), 11)]
    [InlineData(typeof(TriggerClip), 10)]
    [InlineData(typeof(TriggerWeapon), 10)]
    public void A_pick_up_clicks_and_is_gone_as_the_player_walks_in_and_only_the_grenade_gives_anything(Type kind, int grenades)
    {
        using var host = new GameTestHost();
        var selector = new GameObject("playerController").AddComponent<weaponselector>();
        selector.grenadetext = new GameObject("grenades").AddComponent<Text>();
        selector.myaudioSource = selector.GameObject.AddComponent<AudioSource>();
        selector.switchsound = Tone("switch");
        var pickUp = Trigger("pickup", new Vector3(0f, 0f, 3f));
        pickUp.AddComponent(kind);
        var player = PlayerBody(Vector3.Zero);
        // The player stands 3 units away for three frames, so the silence checked next ties the
        // later click to walking in.
        host.Step(3);
        Assert.Empty(Played());

        player.Transform.Position = new Vector3(0f, 0f, 3f);
        host.StepSeconds(0.1f);
        Assert.True(pickUp.IsDestroyed);
        Assert.Equal(grenades, selector.grenade);
        Assert.Equal(grenades.ToString(), selector.grenadetext.Value);
        // Comparing the whole list proves a single click, although the player stays at the pick-up
        // for several frames.
        Assert.Equal(new[] { "switch" }, Played());
    }

    /// <summary>
    /// The blast at the origin must reach the lamp 2 units away and spare the one 9 units away,
    /// which brackets its reach without fixing an exact radius.
    /// </summary>
    [Fact]
    public void A_lamp_in_reach_of_a_blast_breaks_into_its_broken_model()
    {
        using var host = new GameTestHost();
        host.Engine.Templates.Register("test/broken", () => new GameObject("broken lamp"));
        host.Engine.Templates.Register("test/blast", () => new GameObject("blast").AddComponent<explosionForce>().GameObject);
        var lamp = new GameObject("lamp");
        lamp.Transform.Position = new Vector3(2f, 0f, 0f);
        lamp.AddComponent<SphereCollider>();
        var light = lamp.AddComponent<breakablelight>();
        light.brokenobject = host.Engine.Templates.Get("test/broken");
        var far = new GameObject("far lamp");
        far.Transform.Position = new Vector3(9f, 0f, 0f);
        far.AddComponent<SphereCollider>();
        // This lamp gets no broken model because it has to survive the blast.
        far.AddComponent<breakablelight>();
        host.Step();

        EngineObject.Instantiate(host.Engine.Templates.Get("test/blast")!, Vector3.Zero, Quaternion.Identity);
        host.Step(3);
        Assert.True(lamp.IsDestroyed);
        Assert.False(far.IsDestroyed);
        // An instantiated copy carries "(Clone)" after its template's name, so finding this name
        // proves a copy was spawned, and the position shows it took the lamp's place.
        Assert.Equal(new Vector3(2f, 0f, 0f), GameObject.Find("broken lamp(Clone)")!.Transform.Position);
    }

    /// <summary>
    /// Contrasts two uses of a sound list: separate instances each begin afresh and pick the second
    /// sound, while one list passed repeatedly moves on from call to call.
    /// </summary>
    [Fact]
    public void Every_explosion_from_one_template_plays_the_template_s_second_sound_and_a_deck_of_two_alternates()
    {
        using var host = new GameTestHost();
        host.Engine.Templates.Register("test/blast", () =>
        {
            var blast = new GameObject("blast");
            // Without this the source could start on its own when the blast appears and add to the
            // recorded plays.
            blast.AddComponent<AudioSource>().PlayOnAwake = false;
            var force = blast.AddComponent<explosionForce>();
            force.explodeSounds.Add(Tone("bang0"));
            force.explodeSounds.Add(Tone("bang1"));
            return blast;
        });
        var template = host.Engine.Templates.Get("test/blast")!;
        for (int i = 0; i < 3; i++)
        {
            EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            host.Step();
        }
        Assert.Equal(new[] { "bang1", "bang1", "bang1" }, Played());

        var source = new GameObject("steps").AddComponent<AudioSource>();
        var deck = new List<AudioClip?> { Tone("step0"), Tone("step1") };
        var heard = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // The same source and list go in each time, so the choice advances: index 1 first,
            // then 0, then 1 again.
            SoundDeck.PlayNext(source, deck);
            heard.Add(source.Clip!.Name);
        }
        Assert.Equal(new[] { "step1", "step0", "step1", "step0" }, heard);
    }

    /// <summary>
    /// The case must still exist after about 1.52 s and be gone by about 2.12 s, so its lifetime is
    /// held between those two times.
    /// </summary>
    [Fact]
    public void A_spent_case_turns_at_random_tinkles_once_where_it_lands_and_is_gone_after_its_time()
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        Floor();
        var @case = new GameObject("case");
        // The case is 0.05 high, so its underside starts 0.475 above the floor. At 9.81 units per
        // second squared that is a fall of about 0.3 s, well within the 1.5 s stepped below.
        @case.Transform.Position = new Vector3(0f, 0.5f, 0f);
        @case.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.05f, 0.1f);
        @case.AddComponent<Rigidbody>();
        var spent = @case.AddComponent<shell>();
        spent.myAudioSource = @case.AddComponent<AudioSource>();
        spent.myAudioSource.PlayOnAwake = false;
        spent.shellsounds.Add(Tone("tink"));
        host.Step();
        float yaw = MathUtil.ToEuler(@case.Transform.Rotation).Y;
        // The angle is read as 0 to 360, so a turn of up to 90 degrees either way lands at one of
        // the two ends; a turn of -30, for example, reads as 330.
        Assert.True(yaw <= 90f || yaw >= 270f, $"turned by {yaw}");

        host.StepSeconds(1.5f);
        Assert.Contains("tink", Played());
        Assert.False(@case.IsDestroyed);
        host.StepSeconds(0.6f);
        Assert.True(@case.IsDestroyed);
    }

    /// <summary>
    /// Presses the button once outside the trigger and twice inside it. Only the inside presses may
    /// move the panel or sound the clunk, which is why the count at the end is two.
    /// </summary>
    [Fact]
    public void A_door_opens_and_closes_on_the_action_button_while_the_player_stands_in_its_trigger()
    {
        using var host = new GameTestHost();
        var zone = Trigger("doorway", new Vector3(0f, 0f, 2f));
        zone.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var panel = new GameObject("door");
        panel.Transform.Position = new Vector3(0f, 1f, 3f);
        var slide = zone.AddComponent<door1>();
        slide.door = panel.Transform;
        // This is an offset from the closed place, not a destination: (0, 1, 3) plus (2, 0, 0)
        // gives the open place (2, 1, 3).
        slide.moveposition = new Vector3(2f, 0f, 0f);
        slide.myAudioSource = zone.AddComponent<AudioSource>();
        slide.myAudioSource2 = new GameObject("door voice").AddComponent<AudioSource>();
        slide.moveSound = Tone("slide");
        slide.actionsound = Tone("clunk");
        var player = PlayerBody(new Vector3(0f, 0f, -6f));
        var keys = host.Engine.Input.Next.HeldKeys;
        // Holds the key for exactly one frame. Clearing it afterwards lets the next call count as
        // a new press.
        void Press()
        {
            keys.Add(KeyCode.E);
            host.Step();
            keys.Clear();
        }
        host.Step(2);
        Press();
        host.StepSeconds(1.5f);
        Assert.Equal(new Vector3(0f, 1f, 3f), panel.Position());
        Assert.DoesNotContain("clunk", Played());

        player.Transform.Position = new Vector3(0f, 0f, 2f);
        host.Step(3);
        Press();
        host.StepSeconds(0.5f);
        Assert.True(slide.myAudioSource.IsPlaying);
        // Half a second brings the panel about halfway along its 2 units, so the slide has to be
        // gradual and last about one second.
        Assert.InRange(panel.Transform.Position.X, 0.9f, 1.1f);
        host.StepSeconds(1f);
        Assert.Equal(new Vector3(2f, 1f, 3f), panel.Position());
        Assert.False(slide.myAudioSource.IsPlaying);
        Press();
        host.StepSeconds(1.5f);
        Assert.Equal(new Vector3(0f, 1f, 3f), panel.Position());
        Assert.Equal(2, Played().Count(c => c == "clunk"));
    }

    /// <summary>
    /// Steps 200 frames of 0.02 s, 4 s in all, and samples both lamps after each frame.
    /// </summary>
    [Fact]
    public void The_noise_flicker_stays_between_its_limits_and_the_glide_reaches_each_target_in_its_time()
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var noisy = new GameObject("lamp").AddComponent<Light>();
        noisy.GameObject.AddComponent<Lightflicker>();
        var gliding = new GameObject("lamp2").AddComponent<Light>();
        gliding.Intensity = 0.2f;
        var glide = gliding.GameObject.AddComponent<LightFlicker>();
        var seen = new List<float>();
        // A set keeps each target once however many frames it lasts, so its size tells how many
        // different targets were chosen. Between 15 and 30 in 4 s means roughly 0.13 to 0.27 s for
        // each.
        var targets = new HashSet<float>();
        for (int i = 0; i < 200; i++)
        {
            host.Step();
            seen.Add(noisy.Intensity);
            targets.Add(glide._targetIntensity);
            Assert.InRange(gliding.Intensity, 0.2f, 1f);
        }
        Assert.All(seen, v => Assert.InRange(v, 0.5f, 2.5f));
        // A lamp stuck at one value would pass the range check above, so some spread is demanded
        // as well.
        Assert.True(seen.Max() - seen.Min() > 0.1f, "the noise lamp wavers");
        // From 0.2 the first glide to 1 takes 0.15 s, and every later target lies in [0.6, 1].
        Assert.InRange(targets.Count, 15, 30);
        Assert.All(targets.Where(t => t != 1f), t => Assert.InRange(t, 0.6f, 1f));
    }

    [Fact]
    public void A_look_at_turns_toward_its_target_smoothly_and_a_walker_shoves_a_loose_body_along_the_ground()
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(5f, 0f, 0f);
        var head = new GameObject("head").AddComponent<smoothLookAt>();
        head.target = target.Transform;
        host.Step();
        float first = MathUtil.Angle(head.Transform.Rotation, MathUtil.LookRotation(Vector3.UnitX));
        // The head starts a quarter turn, 90 degrees, from its target. One frame must close at
        // least 1 degree but no more than 30, which rules out both standing still and snapping
        // round.
        Assert.InRange(first, 60f, 89f);
        host.StepSeconds(2f);
        Assert.True(MathUtil.Angle(head.Transform.Rotation, MathUtil.LookRotation(Vector3.UnitX)) < 1f);

        var crate = new GameObject("crate");
        crate.Transform.Position = new Vector3(0f, 0f, 3f);
        crate.AddComponent<BoxCollider>();
        var loose = crate.AddComponent<Rigidbody>();
        // With gravity off, the velocity compared below holds nothing but the shove.
        loose.UseGravity = false;
        var walker = new GameObject("walker");
        var motor = walker.AddComponent<CharacterMotor>();
        walker.AddComponent<pushbodies>();
        host.Step();
        motor.Move(new Vector3(0f, 0f, 3f));
        // No frame is stepped after Move, so the shove has to happen within that call. Its speed
        // is 2 along the direction of travel, not the 3 units asked of the motor.
        Assert.Equal(new Vector3(0f, 0f, 2f), loose.Velocity);
    }
}

internal static class PositionExtensions
{
    /// <summary>A position rounded to a millimetre, for comparing where a moving part came to rest.</summary>
    public static Vector3 Position(this GameObject go)
    {
        var p = go.Transform.Position;
        // A slide summed from frame steps may stop at 1.9996 instead of 2; rounding to three
        // decimals lets the tests compare exactly.
        return new Vector3(MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3));
    }
}
