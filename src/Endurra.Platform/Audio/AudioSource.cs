using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Audio;

public enum AudioRolloffMode
{
    /// <summary>Full volume up to the minimum distance, then minimum / distance.</summary>
    Logarithmic,

    /// <summary>Full volume at the minimum distance down to silence at the maximum.</summary>
    Linear,
}

/// <summary>
/// Plays clips from an object: one main clip (play, stop, loop) and any number of one-shots over
/// it. With a spatial blend above 0 the sound fades with the distance to the listener.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _spatialBlend;
    private List<AudioVoice> _voices = new();
    private AudioVoice? _main;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Start the clip whenever the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 plays flat, 1 fully positional.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>True while the main clip plays (one-shots do not count).</summary>
    public bool IsPlaying => _main is { Finished: false };

    /// <summary>Seconds into the main clip.</summary>
    public float Time => _main?.Time ?? 0f;

    /// <summary>Voices of this source still playing, main clip and one-shots.</summary>
    public int VoiceCount => _voices.Count;

    public void Play()
    {
        StopMain();
        if (Clip is null || !IsActiveAndEnabled) return;
        _main = Start(Clip, _volume, Loop, oneShot: false);
    }

    /// <summary>Stops the main clip and the one-shots.</summary>
    public void Stop()
    {
        var system = GameObject.Engine.Systems.Get<AudioSystem>();
        foreach (var v in _voices.ToArray()) system.End(v);
        _voices.Clear();
        _main = null;
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Start(clip, _volume * Math.Clamp(volumeScale, 0f, 1f), loop: false, oneShot: true);
    }

    /// <summary>Plays a clip once from a temporary positional emitter that goes away when the clip ends.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return;
        var source = Engine.Current.Systems.Get<AudioSystem>().TakePointSource();
        source.Transform.Position = position;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }

    /// <summary>An emitter of <see cref="PlayClipAtPoint"/>: hidden for the next one when its clip ends.</summary>
    [NotCopied] internal bool IsPointSource;

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    internal void Forget(AudioVoice voice)
    {
        _voices.Remove(voice);
        if (ReferenceEquals(_main, voice)) _main = null;
    }

    private AudioVoice Start(AudioClip clip, float volume, bool loop, bool oneShot)
    {
        var system = GameObject.Engine.Systems.Get<AudioSystem>();
        var voice = system.TakeVoice(this, clip, volume, loop, oneShot);
        voice.Pitch = Pitch;
        _voices.Add(voice);
        system.Begin(voice);
        return voice;
    }

    private void StopMain()
    {
        if (_main is null) return;
        GameObject.Engine.Systems.Get<AudioSystem>().End(_main);
        _main = null;
    }
}
