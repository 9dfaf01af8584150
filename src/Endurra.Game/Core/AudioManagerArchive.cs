using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>
/// The story scenes' sound player, on the object "AudioManager" (callers find it by that name;
/// there is no static instance). Most sounds are one-shots on its source at a fixed volume;
/// doors and a few others play at a point in the world. Door rules are in AudioManagerArchive.Doors.cs.
/// </summary>
public partial class AudioManagerArchive : Component
{
    public AudioClip? audioSlidingDoor1, audioOpeningDoor1, audioOpeningDoor2_HighPitchy, audioSuccess1, audioPepperSpray;
    public AudioClip? audioDoorIsLocked, audioCashSound, audioPickUpObject, audioLockUnlock, audioPunch1, audioPunch2;
    public AudioClip? audioSwordSound, audioSwordAx, audioKnife1, audioDeadBoyFoundOpenedLocker, audioClickSound;
    public AudioClip? audioAttackSound_1, audioAttackSound_2, audioAttackSound_3, audioClickSound_2, audioClickSound_3;
    public AudioClip? audioFail, audioHumanWhistle, audioHandcuffs, audioDuctTape, audioGuillotine, audioCleaningSound;
    public AudioClip? audioKatanaSoundStealthKill, audioRifleSoundEffect;

    /// <summary>The source the one-shots play on; taken from the own object when missing.</summary>
    public AudioSource? audioSource;

    public DeathSounds deathSounds = new();
    public Effects effects = new();
    public BackgroundMusic backgroundMusic = new();
    public BackgroundSceneMusic backgroundSceneMusic = new();
    public DoorSoundEffects doorSoundEffects = new();

    protected override void Awake() => initMe();

    /// <summary>Takes the own object's audio source when none is set (or the set one is gone).</summary>
    public void initMe()
    {
        if (!audioSource) audioSource = GetComponent<AudioSource>();
    }

    public void playAudioToiletDoorInsideOpeningDoor1() => OneShot(audioOpeningDoor1, 0.7f);
    public void playAudioSucess() => OneShot(audioSuccess1, 0.3f);
    public void playAudioPepperSpray() => OneShot(audioPepperSpray, 0.3f);
    public void playAudioRiflerShot() => OneShot(audioRifleSoundEffect, 0.3f);
    public void playAudioLightHighPitch() => OneShot(effects.effect_LightHighPitch, 1f);
    public void playEffectConnect() => OneShot(effects.effect_Connect, 1f);
    public void playEffectError() => OneShot(effects.effect_Error, 0.3f);
    public void playAudioFail() => OneShot(audioFail, 0.3f);
    public void playAudioHumanWhistle() => OneShot(audioHumanWhistle, 1f);
    public void playAudioHandcuffs() => OneShot(audioHandcuffs, 1f);
    public void playAudioDuctTape() => OneShot(audioDuctTape, 1f);
    public void playAudioGuillotine() => OneShot(audioGuillotine, 1f);
    public void playAudioCleaningSound() => OneShot(audioCleaningSound, 1f);
    public void playAudioClick() => OneShot(audioClickSound, 1f);
    public void playAudioClick2() => OneShot(audioClickSound_2, 1f);
    public void playAudioClick3() => OneShot(audioClickSound_3, 1f);
    public void playAudioDoorSliding1() => OneShot(audioSlidingDoor1, 1f);
    public void playAudioDoorSlidingGate() => OneShot(doorSoundEffects.slidingDoorGate, 1f);
    public void playAudioDoorIsLocked1() => OneShot(audioDoorIsLocked, 1f);
    public void playAudioCashSound() => OneShot(audioCashSound, 0.3f);
    public void playPickUpObjectSound() => OneShot(audioPickUpObject, 1f);
    public void playLockUnlockSound() => OneShot(audioLockUnlock, 1f);
    public void playPunch1kSound() => OneShot(audioPunch1, 1f);
    public void playPunch2kSound() => OneShot(audioPunch2, 1f);
    public void playDeadBoyFoundOpenedLockerSound() => OneShot(audioDeadBoyFoundOpenedLocker, 1f);

    public void playPickUpObjectSoundArea(GameObject curObject) => AtPoint(audioPickUpObject, curObject);
    public void playKatanaSoundAtPosition(GameObject curPos) => AtPoint(audioKatanaSoundStealthKill, curPos);

    /// <summary>"KATANA", "AX" and "KNIFE_1" have a sound; every other text plays nothing.</summary>
    public void playWeaponSound(string OPTION)
    {
        initMe();
        Play(OPTION switch
        {
            "KATANA" => audioSwordSound,
            "AX" => audioSwordAx,
            "KNIFE_1" => audioKnife1,
            _ => null,
        }, 1f);
    }

    public void playAttackSound(string OPTION)
    {
        initMe();
        Play(OPTION switch
        {
            "ATTACK_1" => audioAttackSound_1,
            "ATTACK_2" => audioAttackSound_2,
            "ATTACK_3" => audioAttackSound_3,
            _ => null,
        }, 1f);
    }

    /// <summary>The death cry of a key; "DIE_1"'s for any other text. Plays nothing.</summary>
    public AudioClip? giveMeDeath(string OPTION) => OPTION switch
    {
        "DIE_6" => deathSounds.m_Die_6,
        "DIE_8" => deathSounds.m_Die_8,
        "DIE_10" => deathSounds.m_Die_10,
        _ => deathSounds.m_Die_1,
    };

    /// <summary>The heartbeat replaces whatever the own object's source played.</summary>
    public void playHeartBeat()
    {
        var own = GetComponent<AudioSource>();
        if (own is null) return;
        own.Clip = backgroundMusic.audioHeartBeat;
        own.Play();
    }

    /// <summary>Swaps the two corridor ambiences; with <paramref name="play"/> the (new) first one starts.</summary>
    public void swapMainThemeBGMusic(bool play)
    {
        (backgroundMusic.generalBackgroundNoiseCorridorHallway, backgroundMusic.generalBackgroundNoiseCorridorHallway_2) =
            (backgroundMusic.generalBackgroundNoiseCorridorHallway_2, backgroundMusic.generalBackgroundNoiseCorridorHallway);
        if (!play) return;
        var own = GetComponent<AudioSource>();
        if (own is null) return;
        own.Clip = backgroundMusic.generalBackgroundNoiseCorridorHallway;
        own.Play();
    }

    // Hooks that play and stop nothing.
    public void stopPlaying() { }

    public void playAudioWalkingCorridor() => initMe();

    private void OneShot(AudioClip? clip, float volume)
    {
        initMe();
        Play(clip, volume);
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is null || !audioSource) return;
        audioSource!.PlayOneShot(clip, volume);
    }

    private static void AtPoint(AudioClip? clip, GameObject? where)
    {
        if (clip is null || !where) return;
        AudioSource.PlayClipAtPoint(clip, where!.Transform.Position, 1f);
    }

    public class DeathSounds
    {
        public AudioClip? m_Die_1, m_Die_6, m_Die_8, m_Die_10;
    }

    public class Effects
    {
        public AudioClip? effect_Error, effect_Connect, effect_LightHighPitch;
    }

    public class BackgroundMusic
    {
        public AudioClip? wind2, generalBackgroundNoiseCorridorHallway, generalBackgroundNoiseCorridorHallway_2;
        public AudioClip? basementSoundDarker, engineElectronicalRoom, audioHeartBeat;
    }

    public class BackgroundSceneMusic
    {
        public AudioClip? mirevasHome;
    }

    public class DoorSoundEffects
    {
        public AudioClip? slidingDoorGate;
    }
}
