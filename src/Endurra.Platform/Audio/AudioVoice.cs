using System.Numerics;

namespace Endurra.Platform.Audio;

/// <summary>One clip playing: from a source (its main clip or a one-shot) or at a point.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, float volume, bool loop, bool oneShot)
    {
        Source = source;
        Clip = clip;
        Reuse(source, clip, volume, loop, oneShot);
    }

    /// <summary>Starts the voice over for another play: ended voices are kept, so a fight's noise makes no garbage.</summary>
    internal void Reuse(AudioSource source, AudioClip clip, float volume, bool loop, bool oneShot)
    {
        Source = source;
        Clip = clip;
        Volume = volume;
        Loop = loop;
        OneShot = oneShot;
        Gain = 0f;
        Pan = 0f;
        Pitch = 1f;
        Time = 0f;
        Finished = false;
        Position = default;
        OutputHandle = null;
    }

    public AudioSource Source { get; private set; }
    public AudioClip Clip { get; private set; }

    /// <summary>The volume asked for: the source's volume times the one-shot's scale.</summary>
    public float Volume { get; internal set; }

    public bool Loop { get; internal set; }
    public bool OneShot { get; private set; }

    /// <summary>Loudness after mute and distance, 0..1.</summary>
    public float Gain { get; internal set; }

    /// <summary>-1 left to 1 right, from the listener's point of view.</summary>
    public float Pan { get; internal set; }

    public float Pitch { get; internal set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }

    public bool Finished { get; internal set; }

    internal Vector3 Position;

    /// <summary>The audio output's own state for this voice.</summary>
    public object? OutputHandle { get; set; }
}

/// <summary>Where voices become sound: a device in the window, nothing headless.</summary>
public interface IAudioOutput : IDisposable
{
    void Start(AudioVoice voice);

    /// <summary>Called every frame while the voice plays: volume, pan and pitch may have changed.</summary>
    void Update(AudioVoice voice);

    void Stop(AudioVoice voice);
}
