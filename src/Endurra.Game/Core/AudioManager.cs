using Endurra.Game.Save.Seams;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>
/// The shared player of the hub's and the battlefields' short sounds, on the object
/// "AudioManager". One operation per sound: a one-shot on its own source (over whatever that
/// plays) or a one-off at a point in the world. Empty slots play nothing.
/// </summary>
public partial class AudioManager : Component, ISaveSounds
{
    public const string ObjectName = "AudioManager";

    /// <summary>The component created last.</summary>
    public static AudioManager? Instance;

    /// <summary>The audio source of its own object, taken at creation.</summary>
    public AudioSource? audioSource;

    public CombatSounds combatSounds = new();
    public BloodSounds bloodSounds = new();
    public ShortSoundEffects shortSoundEffects = new();
    public MediumSoundEffects mediumSoundEffects = new();
    public Impacts impacts = new();
    public PositiveImpacts positiveImpacts = new();
    public ImpactsSuccess impactsSuccess = new();
    public BackgroundMusic backgroundMusic = new();
    public YesSounds yesSounds = new();
    public OuchSounds ouchSounds = new();

    protected override void Awake()
    {
        Instance = this;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>The battlefield's music.</summary>
    public AudioClip? getBackGroundMusic() => backgroundMusic.map1;

    // Hooks the HUD calls that play and stop nothing.
    public void playAudioHumanWhistle() { }
    public void stopPlaying() { }
    public void playAudioClick() { }
    public void playAudioClick3() { }
    public void playAudioCleaningSound() { }

    private void OneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip is null || !audioSource) return;
        audioSource!.PlayOneShot(clip, volume);
    }

    private static void AtPoint(AudioClip? clip, GameObject? where)
    {
        if (clip is null || !where) return;
        AudioSource.PlayClipAtPoint(clip, where!.Transform.Position, 1f);
    }

    private static void AtPoint(AudioClip? clip, Transform? where) => AtPoint(clip, where ? where!.GameObject : null);
}
