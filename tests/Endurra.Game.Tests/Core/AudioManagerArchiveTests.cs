/*
 * Checks which clip each sound method of AudioManagerArchive plays, how loudly and from where.
 * Fixture makes an object with an audio source and the archive, and fills its clip slots with
 * generated sounds named after the slots. A test calls a method and reads the audio system's
 * recorder, so nothing has to be heard. Longer sounds, such as the corridor music and the
 * heartbeat, are instead checked on the source itself.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Platform.Conversation;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class AudioManagerArchiveTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.02f });
        public readonly AudioManagerArchive Archive;
        public readonly AudioSource OwnSource;

        public Fixture()
        {
            var holder = new GameObject(AudioManager.ObjectName);
            OwnSource = holder.AddComponent<AudioSource>();
            // A source that started by itself could add a play to the recorder and upset the tests
            // that expect exactly one or none.
            OwnSource.PlayOnAwake = false;
            // The source is added before the archive is wired, so it is already there when the
            // archive looks for one.
            Archive = SceneObjects.Wired<AudioManagerArchive>(holder, GeneratedSounds.Fill);
        }

        public IReadOnlyList<AudioPlay> Plays => Game.Engine.Systems.Get<AudioSystem>().Recorder.Plays;

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Each row holds a call, the slot it must use and its volume. The calls take the archive as a
    /// parameter because the rows are made before a fixture exists.
    /// </summary>
    public static TheoryData<Action<AudioManagerArchive>, string, float> OneShots => new()
    {
        { a => a.playAudioSucess(), "audioSuccess1", 0.3f },
        { a => a.playAudioPepperSpray(), "audioPepperSpray", 0.3f },
        { a => a.playAudioRiflerShot(), "audioRifleSoundEffect", 0.3f },
        { a => a.playEffectError(), "effect_Error", 0.3f },
        { a => a.playAudioFail(), "audioFail", 0.3f },
        { a => a.playAudioCashSound(), "audioCashSound", 0.3f },
        { a => a.playAudioToiletDoorInsideOpeningDoor1(), "audioOpeningDoor1", 0.7f },
        { a => a.playEffectConnect(), "effect_Connect", 1f },
        { a => a.playAudioLightHighPitch(), "effect_LightHighPitch", 1f },
        { a => a.playAudioHandcuffs(), "audioHandcuffs", 1f },
        { a => a.playAudioDuctTape(), "audioDuctTape", 1f },
        { a => a.playAudioGuillotine(), "audioGuillotine", 1f },
        { a => a.playAudioClick2(), "audioClickSound_2", 1f },
        { a => a.playAudioDoorSlidingGate(), "slidingDoorGate", 1f },
        { a => a.playAudioDoorIsLocked1(), "audioDoorIsLocked", 1f },
        { a => a.playPunch2kSound(), "audioPunch2", 1f },
        { a => a.playWeaponSound("KATANA"), "audioSwordSound", 1f },
        { a => a.playWeaponSound("AX"), "audioSwordAx", 1f },
        { a => a.playWeaponSound("KNIFE_1"), "audioKnife1", 1f },
        { a => a.playAttackSound("ATTACK_3"), "audioAttackSound_3", 1f },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_play_their_slot_at_their_volume(Action<AudioManagerArchive> play, string clip, float volume)
    {
        using var f = new Fixture();
        play(f.Archive);
        // Single fails on no play as well as on two, so a method that triggers an extra sound is
        // caught.
        var played = Assert.Single(f.Plays);
        Assert.Equal("generated/" + clip, played.ClipName);
        Assert.Equal(volume, played.Volume, 3);
        Assert.True(played.OneShot);
    }

    /// <summary>
    /// Keys are matched exactly, including case: KATANA has a sound, katana has none. An unknown
    /// attack key must be silent too.
    /// </summary>
    [Theory]
    [InlineData("KNIFE_2")]
    [InlineData("katana")]
    public void A_weapon_without_a_sound_plays_nothing(string option)
    {
        using var f = new Fixture();
        f.Archive.playWeaponSound(option);
        f.Archive.playAttackSound("ATTACK_4");
        Assert.Empty(f.Plays);
    }

    /// <summary>
    /// Only some numbers have a cry of their own here: DIE_6 gives the sixth, while DIE_2 and an
    /// empty key give the first.
    /// </summary>
    [Theory]
    [InlineData("DIE_1", "m_Die_1")]
    [InlineData("DIE_6", "m_Die_6")]
    [InlineData("DIE_8", "m_Die_8")]
    [InlineData("DIE_10", "m_Die_10")]
    [InlineData("DIE_2", "m_Die_1")]
    [InlineData("", "m_Die_1")]
    public void Death_cries_by_key_fall_back_to_the_first(string option, string clip)
    {
        using var f = new Fixture();
        Assert.Equal("generated/" + clip, f.Archive.giveMeDeath(option)!.Name);
        // giveMeDeath only returns the clip; playing it is left to the caller.
        Assert.Empty(f.Plays);
    }

    /// <summary>
    /// The object's name selects the clip. Case matters, as Door_R sounds and door_r does not, and
    /// the note locker is silent here because its quest has not been started.
    /// </summary>
    [Theory]
    [InlineData("classroomDoorLeft", "audioSlidingDoor1")]
    [InlineData("It's locked by a combination lock (1408)", "audioOpeningDoor1")]
    [InlineData("Door_R", "audioOpeningDoor1")]
    [InlineData("Door_MetalDark", "audioOpeningDoor2_HighPitchy")]
    [InlineData("Door_Bronze_OpaqueOneWindow", "audioOpeningDoor2_HighPitchy")]
    [InlineData("PrisonGateSingleDoor", "slidingDoorGate")]
    [InlineData("door_r", null)]
    [InlineData("LockedByLockerCodeNote", null)]
    public void Doors_play_their_clip_at_the_door(string doorName, string? clip)
    {
        using var f = new Fixture();
        var door = new GameObject(doorName);
        // A position away from the origin tells a sound played at the door from one played at a
        // default place.
        door.Transform.Position = new Vector3(1f, 2f, 3f);
        f.Archive.playCorrectAudioSound(door);
        if (clip is null)
        {
            Assert.Empty(f.Plays);
            return;
        }
        var played = Assert.Single(f.Plays);
        Assert.Equal("generated/" + clip, played.ClipName);
        Assert.Equal(door.Transform.Position, played.Position);
        // This checks presence and absence alike: metal and bronze doors both log Door_MetalDark,
        // while Door_R must not.
        Assert.Equal(doorName.StartsWith("Door_Metal") || doorName.StartsWith("Door_Bronze"), f.Game.Logs.Contains("Door_MetalDark"));
    }

    [Fact]
    public void The_note_locker_reveals_the_dead_boy_only_while_the_note_quest_is_active()
    {
        using var f = new Fixture();
        var locker = new GameObject("LockedByLockerCodeNote");
        var lua = f.Game.Engine.Systems.Get<ConversationSystem>().Runtime.Lua;
        lua.SetQuestState("A Note", "success");
        // A finished quest counts as not active, so the first opening is silent.
        f.Archive.playCorrectAudioSound(locker);
        Assert.Empty(f.Plays);

        lua.SetQuestState("A Note", "active");
        f.Archive.playCorrectAudioSound(locker);
        // The recorder was not cleared, so Single also confirms that the earlier call added
        // nothing.
        Assert.Equal("generated/audioDeadBoyFoundOpenedLocker", Assert.Single(f.Plays).ClipName);
    }

    [Fact]
    public void Swapping_the_corridor_music_twice_restores_it_and_plays_when_asked()
    {
        using var f = new Fixture();
        var music = f.Archive.backgroundMusic;
        // Both clips are remembered before the first swap, because swapping overwrites these
        // fields.
        var first = music.generalBackgroundNoiseCorridorHallway;
        var second = music.generalBackgroundNoiseCorridorHallway_2;

        // With false only the fields change places; the source is not started.
        f.Archive.swapMainThemeBGMusic(false);
        Assert.Same(second, music.generalBackgroundNoiseCorridorHallway);
        Assert.False(f.OwnSource.IsPlaying);

        // The second swap brings the first clip back, and true also puts it on the source and
        // starts it.
        f.Archive.swapMainThemeBGMusic(true);
        Assert.Same(first, music.generalBackgroundNoiseCorridorHallway);
        Assert.Same(first, f.OwnSource.Clip);
        Assert.True(f.OwnSource.IsPlaying);

        f.Archive.playHeartBeat();
        // The heartbeat takes over the source's clip, so it replaces the corridor music instead of
        // sounding over it.
        Assert.Equal("generated/audioHeartBeat", f.OwnSource.Clip!.Name);
        Assert.True(f.OwnSource.IsPlaying);
    }

    [Fact]
    public void A_destroyed_source_is_replaced_by_the_own_one_at_the_next_one_shot()
    {
        using var f = new Fixture();
        var elsewhere = new GameObject("Speaker").AddComponent<AudioSource>();
        f.Archive.audioSource = elsewhere;
        f.Archive.playAudioClick();
        Assert.Equal("Speaker", f.Plays[^1].SourceName);

        EngineObject.Destroy(elsewhere.GameObject);
        // The step lets the destruction take effect before the archive uses its source again.
        f.Game.Host.Step();
        f.Archive.playAudioClick();
        Assert.Equal(AudioManager.ObjectName, f.Plays[^1].SourceName);
        // The field itself is replaced, so later one-shots go straight to the own source.
        Assert.Same(f.OwnSource, f.Archive.audioSource);
    }
}
