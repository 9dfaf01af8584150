/*
 * Checks the sounds of AudioManager: one-shots from its own source, point sounds placed at an
 * object, and the random pickers. Fixture builds the manager with generated clips and reads plays
 * from the audio system's recorder. The pickers seed the engine's random generator from the clock,
 * so a test sets the millisecond with At, repeats the seeding and the draw itself, and compares
 * the clip with that prediction. Clear empties the recorder between rounds so that each pick can
 * be checked alone.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Save.Seams;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class AudioManagerTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.02f });
        public readonly AudioManager Manager;

        /// <summary>
        /// Without a source the manager still works in part, which one test below relies on.
        /// </summary>
        public Fixture(bool withSource = true)
        {
            var holder = new GameObject(AudioManager.ObjectName);
            if (withSource) holder.AddComponent<AudioSource>().PlayOnAwake = false;
            Manager = SceneObjects.Wired<AudioManager>(holder, GeneratedSounds.Fill);
        }

        public IReadOnlyList<AudioPlay> Plays => Game.Engine.Systems.Get<AudioSystem>().Recorder.Plays;

        public void Clear() => Game.Engine.Systems.Get<AudioSystem>().Recorder.Clear();

        /// <summary>
        /// Only the millisecond varies; the rest of the time is fixed so that the seeds can be
        /// repeated.
        /// </summary>
        public void At(int millisecond) =>
            Game.Clock.Now = new DateTime(2026, 5, 4, 18, 30, 15, millisecond);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Switching weapons and picking up ammunition share the PickUpAmmo slot, while picking up an
    /// object has the lighter one. Changing the shared clip therefore changes both sounds.
    /// </summary>
    public static TheoryData<Action<AudioManager>, string, float> OneShots => new()
    {
        { m => m.playPlayerHasLeft(), "PlayerHasLeft", 0.65f },
        { m => m.playPlayerHasChatted(), "PlayerHasChatted", 0.55f },
        { m => m.playLightHighPitch(), "LightHighPitch", 1f },
        { m => m.playNormalPitch(), "NormalPitch", 1f },
        { m => m.playCashSound(), "CashSound", 1f },
        { m => m.errorSound(), "ErrorSound", 1f },
        { m => m.playSwitchWeapon(), "PickUpAmmo", 1f },
        { m => m.playPickupAmmo(), "PickUpAmmo", 1f },
        { m => m.playPickUpObject(), "PickUpAmmoLight", 1f },
        { m => m.playCinematic(), "Cinematic", 1f },
        { m => m.playCinematicWithHit(), "CinematicWithHit", 1f },
        { m => m.playTechSoundDefault(), "TechSoundDefault", 1f },
        { m => m.playImpactSound7(), "Impact7", 1f },
        { m => m.playPositiveImpactSound3(), "PositiveImpact3", 1f },
        { m => m.playSuccessSound1(), "success1", 1f },
        { m => m.playSuccessSound2(), "success2", 1f },
        { m => m.playYesSound4(), "yes4", 1f },
        { m => m.playFleshSound2(), "FleshImpact2", 1f },
        { m => m.playOuchSound("OUCH_9"), "m_Ouch_9", 1f },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_play_their_slot_at_their_volume(Action<AudioManager> play, string clip, float volume)
    {
        using var f = new Fixture();
        play(f.Manager);
        var played = Assert.Single(f.Plays);
        Assert.Equal("generated/" + clip, played.ClipName);
        Assert.Equal(volume, played.Volume, 3);
        Assert.True(played.OneShot);
        Assert.Equal(AudioManager.ObjectName, played.SourceName);
    }

    /// <summary>
    /// The numbered cries run from 1 to 9, so 0 and 10 fall just outside, and the lower-case key
    /// checks that case matters.
    /// </summary>
    [Theory]
    [InlineData("OUCH_0")]
    [InlineData("OUCH_10")]
    [InlineData("ouch_1")]
    public void An_unknown_ouch_plays_nothing(string option)
    {
        using var f = new Fixture();
        f.Manager.playOuchSound(option);
        Assert.Empty(f.Plays);
    }

    [Fact]
    public void Point_sounds_play_once_at_the_object_from_an_emitter_that_goes_away()
    {
        using var f = new Fixture();
        var zombie = new GameObject("Zombie");
        zombie.Transform.Position = new Vector3(4f, 1f, -2f);
        f.Manager.playShieldHitSoundAt1(zombie);
        f.Manager.playPickUpAmmoInGameAt(zombie.Transform);
        f.Manager.playJumpSoundAt(zombie);

        Assert.Equal(["generated/ShieldHit1", "generated/PickUpAmmoInGame", "generated/JumpSound"], f.Plays.Select(p => p.ClipName));
        Assert.All(f.Plays, p => Assert.Equal(zombie.Transform.Position, p.Position));
        Assert.All(f.Plays, p => Assert.Equal(1f, p.Volume));
        // Point sounds use a temporary object named One shot audio; by three seconds it must be
        // gone, or emitters would pile up during play.
        f.Game.StepTo(3f);
        Assert.Null(GameObject.Find("One shot audio"));
    }

    [Fact]
    public void The_blood_picker_maps_draws_8_and_9_to_the_ninth_clip()
    {
        using var f = new Fixture();
        var target = new GameObject("Part");
        var seen = new HashSet<int>();
        // Steps of 7 give 143 different seeds, enough to meet all ten draws, as the last assertion
        // confirms.
        for (int ms = 0; ms < 1000; ms += 7)
        {
            f.At(ms);
            f.Game.Engine.Random.InitState(ms);
            // This draw uses up the first number after seeding. The picker can only match it by
            // seeding again with the same millisecond.
            int draw = f.Game.Engine.Random.Range(0, 10);
            seen.Add(draw);
            f.Clear();
            f.Manager.playRandomBloodFXSoundAt(target);
            // Draw 0 gives BloodFX1 and draw 7 gives BloodFX8; 8 and 9 both give BloodFX9, which
            // is therefore twice as likely as the others.
            Assert.Equal("generated/BloodFX" + (draw < 8 ? draw + 1 : 9), Assert.Single(f.Plays).ClipName);
        }
        Assert.Equal(Enumerable.Range(0, 10), seen.Order());
    }

    [Fact]
    public void The_ouch_picker_is_silent_on_a_zero_draw_and_the_flesh_picker_uses_three_clips()
    {
        using var f = new Fixture();
        int silent = 0;
        var flesh = new HashSet<string>();
        for (int ms = 0; ms < 1000; ms += 3)
        {
            f.At(ms);
            f.Game.Engine.Random.InitState(ms);
            // The upper bound is exclusive, so draws run from 0 to 9. A 4 must play m_Ouch_4, and
            // 0 has no clip.
            int draw = f.Game.Engine.Random.Range(0, 10);
            f.Clear();
            f.Manager.playRandomOuchSound();
            if (draw == 0)
            {
                Assert.Empty(f.Plays);
                silent++;
            }
            else Assert.Equal("generated/m_Ouch_" + draw, Assert.Single(f.Plays).ClipName);

            // The ouch may have left a play in the recorder, which would break the Single check on
            // the flesh sound.
            f.Clear();
            f.Manager.playRandomFleshImpactSound();
            flesh.Add(Assert.Single(f.Plays).ClipName);
        }
        // Without at least one zero draw the silent branch would have passed untested.
        Assert.True(silent > 0);
        Assert.Equal(["generated/FleshImpact1", "generated/FleshImpact2", "generated/FleshImpact3"], flesh.Order());
    }

    [Fact]
    public void The_cheer_picker_draws_one_to_six_from_its_own_seed()
    {
        using var f = new Fixture();
        var seen = new HashSet<string>();
        for (int ms = 0; ms < 1000; ms += 3)
        {
            f.At(ms);
            // The fixed part adds up to 2630, so millisecond 3 seeds with 2633. The blood and ouch
            // pickers seed with the bare millisecond, so their draws do not predict this one.
            f.Game.Engine.Random.InitState(1 * 222 + 7 * 344 + ms);
            int draw = f.Game.Engine.Random.Range(1, 7);
            f.Clear();
            f.Manager.playRandomYesSound();
            var clip = Assert.Single(f.Plays).ClipName;
            Assert.Equal("generated/yes" + draw, clip);
            seen.Add(clip);
        }
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void Two_picks_in_the_same_millisecond_pick_the_same_clip()
    {
        using var f = new Fixture();
        var target = new GameObject("Part");
        f.At(421);
        f.Manager.playRandomBloodFXSoundAt(target);
        f.Manager.playRandomBloodFXSoundAt(target);
        // The clock does not move between the calls, so both seed alike; sounds picked within one
        // millisecond repeat instead of varying.
        Assert.Equal(f.Plays[0].ClipName, f.Plays[1].ClipName);
    }

    [Fact]
    public void Without_an_audio_source_one_shots_play_nothing_but_point_sounds_still_play()
    {
        using var f = new Fixture(withSource: false);
        f.Manager.playCashSound();
        Assert.Empty(f.Plays);
        // Point sounds bring their own emitter, so they do not need the manager's source.
        f.Manager.playExplosionSoundAt1(new GameObject("Barrel"));
        Assert.Equal("generated/explosion", Assert.Single(f.Plays).ClipName);
    }

    [Fact]
    public void The_empty_hooks_leave_the_music_playing()
    {
        using var f = new Fixture();
        var source = f.Manager.audioSource!;
        source.Clip = f.Manager.getBackGroundMusic();
        source.Loop = true;
        source.Play();
        f.Manager.stopPlaying();
        f.Manager.playAudioClick();
        f.Manager.playAudioHumanWhistle();
        Assert.True(source.IsPlaying);
        Assert.Equal("generated/map1", source.Clip!.Name);
        // The one recorded play is the music started above; the click and the whistle must add
        // none.
        Assert.Single(f.Plays);
    }

    [Fact]
    public void It_is_the_save_games_sound_player_and_the_last_one_created_is_the_instance()
    {
        using var f = new Fixture();
        Assert.Same(f.Manager, GameObject.FindObjectOfType<ISaveSounds>());
        Assert.Same(f.Manager, AudioManager.Instance);
        // Creating another manager is enough to take over Instance, so code that keeps the earlier
        // reference would go on using the first one.
        var second = new GameObject("Second").AddComponent<AudioManager>();
        Assert.Same(second, AudioManager.Instance);
    }
}
