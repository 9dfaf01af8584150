using Endurra.Platform.Logging;
using Raylib_cs;
using Endurra.Platform.Audio;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Plays the engine's voices on the machine's audio device: each clip is uploaded once as 16-bit
/// PCM, each voice plays on its own alias of it (so one-shots overlap), with volume, pan and pitch
/// updated every frame. Without a device the game runs silent after one log line.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private sealed class ClipSound
    {
        public Sound Sound;
        public int Version;
    }

    private sealed class VoiceSound
    {
        public Sound Alias;
    }

    private readonly List<ClipSound> _clips = new();

    private RaylibAudioOutput() { }

    /// <summary>Opens the audio device; null (and one log line) when the machine has none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        if (OperatingSystem.IsLinux() && !LinuxMayHaveAudio())
        {
            Log.Warning("No audio device found; the game runs silent");
            return null;
        }
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        Log.Warning("No audio device could be opened; the game runs silent");
        return null;
    }

    // Without a sound card and without a sound server the native layer would only print its failures.
    private static bool LinuxMayHaveAudio()
    {
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
               && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public void Start(AudioVoice voice)
    {
        var alias = Raylib.LoadSoundAlias(SoundFor(voice.Clip));
        voice.OutputHandle = new VoiceSound { Alias = alias };
        Apply(voice, alias);
        Raylib.PlaySound(alias);
    }

    public void Update(AudioVoice voice)
    {
        if (voice.OutputHandle is not VoiceSound v) return;
        Apply(voice, v.Alias);
        if (voice.Loop && !Raylib.IsSoundPlaying(v.Alias)) Raylib.PlaySound(v.Alias);
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.OutputHandle is not VoiceSound v) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
        voice.OutputHandle = null;
    }

    private static void Apply(AudioVoice voice, Sound sound)
    {
        Raylib.SetSoundVolume(sound, voice.Gain);
        // raylib's pan runs from 1 (left) to 0 (right).
        Raylib.SetSoundPan(sound, 0.5f - 0.5f * Math.Clamp(voice.Pan, -1f, 1f));
        Raylib.SetSoundPitch(sound, MathF.Max(0.01f, MathF.Abs(voice.Pitch)));
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (clip.HostHandle is ClipSound cached)
        {
            if (cached.Version == clip.Version) return cached.Sound;
            Raylib.UnloadSound(cached.Sound);
            _clips.Remove(cached);
        }
        var pcm = new short[clip.Data.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Data[i], -1f, 1f) * 32767f);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var entry = new ClipSound { Sound = sound, Version = clip.Version };
        clip.HostHandle = entry;
        _clips.Add(entry);
        return sound;
    }

    public void Dispose()
    {
        foreach (var c in _clips) Raylib.UnloadSound(c.Sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
