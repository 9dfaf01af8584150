using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Resources;
using Endurra.Platform.Time;

namespace Endurra.Platform.Audio;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// The sound of one engine: the voices playing, the listener, the recorder of every play, and an
/// optional output device. Voices advance in real time (the time scale does not slow sound),
/// times their pitch; loudness and pan follow the listener every frame.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly Engine _engine;
    private readonly List<AudioVoice> _voices = new();

    internal AudioSystem(Engine engine) : base(FramePhase.Audio)
    {
        _engine = engine;
        AudioLoaders.Register(engine.Resources);
    }

    /// <summary>The sound of this thread's engine.</summary>
    public static AudioSystem Current => Engine.Current.Systems.Get<AudioSystem>();

    public AudioRecorder Recorder { get; } = new();

    /// <summary>The device the voices play on; none headless.</summary>
    public IAudioOutput? Output { get; set; }

    public AudioListener? Listener { get; internal set; }

    public IReadOnlyList<AudioVoice> Voices => _voices;

    private readonly Stack<AudioSource> _pointSources = new();
    private readonly Stack<AudioVoice> _spareVoices = new();

    /// <summary>A voice for a new play; an ended one when there is one (hold no voice past its end).</summary>
    internal AudioVoice TakeVoice(AudioSource source, AudioClip clip, float volume, bool loop, bool oneShot)
    {
        if (!_spareVoices.TryPop(out var voice)) return new AudioVoice(source, clip, volume, loop, oneShot);
        voice.Reuse(source, clip, volume, loop, oneShot);
        return voice;
    }

    internal void Begin(AudioVoice voice)
    {
        voice.Position = voice.Source.Transform.Position;
        Mix(voice);
        _voices.Add(voice);
        var spatial = voice.Source.SpatialBlend > 0f ? voice.Position : (Vector3?)null;
        Recorder.Add(new AudioPlay(voice.Clip, voice.Volume, voice.Gain, spatial, voice.Loop, voice.Pitch, voice.OneShot,
            voice.Source.GameObject.Name, _engine.Time.FrameCount));
        Output?.Start(voice);
    }

    internal void End(AudioVoice voice)
    {
        if (voice.Finished) return;
        voice.Finished = true;
        _voices.Remove(voice);
        voice.Source.Forget(voice);
        Output?.Stop(voice);
        _spareVoices.Push(voice);
        var source = voice.Source;
        if (source.IsPointSource && !source.IsDestroyed && source.VoiceCount == 0 && source.GameObject.ActiveSelf)
        {
            source.GameObject.SetActive(false);
            _pointSources.Push(source);
        }
    }

    // Sounds played at a point reuse their hidden emitters, so a fight makes no objects for its noise.
    internal AudioSource TakePointSource()
    {
        while (_pointSources.TryPop(out var kept))
        {
            // A scene change takes the hidden emitters with it.
            if (kept.IsDestroyed) continue;
            kept.GameObject.SetActive(true);
            return kept;
        }
        var go = new GameObject("One shot audio");
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.IsPointSource = true;
        // A kept emitter shown again must not replay its last clip by itself.
        source.PlayOnAwake = false;
        return source;
    }

    public override void Run(FramePhase phase)
    {
        float delta = _engine.Time.UnscaledDeltaTime;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            var source = voice.Source;
            if (source.IsDestroyed || !source.IsActiveAndEnabled)
            {
                End(voice);
                continue;
            }
            voice.Time += delta * MathF.Abs(voice.Pitch);
            float length = voice.Clip.Length;
            if (voice.Time >= length)
            {
                if (!voice.Loop || length <= 0f)
                {
                    End(voice);
                    continue;
                }
                voice.Time %= length;
            }
            if (!voice.OneShot) voice.Volume = source.Volume;
            voice.Pitch = source.Pitch;
            voice.Position = source.Transform.Position;
            Mix(voice);
            Output?.Update(voice);
        }
    }

    public override void Shutdown()
    {
        foreach (var v in _voices.ToArray()) End(v);
        Output?.Dispose();
        Output = null;
    }

    private void Mix(AudioVoice voice)
    {
        var source = voice.Source;
        float attenuation = 1f, pan = 0f;
        if (source.SpatialBlend > 0f && Listener is { IsDestroyed: false } listener)
        {
            var ears = listener.Transform;
            var offset = voice.Position - ears.Position;
            float distance = offset.Length();
            attenuation = 1f + (Rolloff(source, distance) - 1f) * source.SpatialBlend;
            if (distance > 1e-4f) pan = Vector3.Dot(offset / distance, ears.Right) * source.SpatialBlend;
        }
        voice.Gain = source.Mute ? 0f : Math.Clamp(voice.Volume * attenuation, 0f, 1f);
        voice.Pan = pan;
    }

    /// <summary>The loudness factor at a distance for a source's roll-off settings.</summary>
    public static float Rolloff(AudioSource source, float distance)
    {
        float min = MathF.Max(source.MinDistance, 1e-3f), max = MathF.Max(source.MaxDistance, min);
        if (distance <= min) return 1f;
        return source.RolloffMode == AudioRolloffMode.Linear
            ? Math.Clamp(1f - (distance - min) / (max - min), 0f, 1f)
            : min / MathF.Min(distance, max);
    }
}
