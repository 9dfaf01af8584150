using Endurra.Platform.Objects;

namespace Endurra.Platform.Audio;

/// <summary>A sound: interleaved PCM samples from -1 to 1, a sample rate and a channel count.</summary>
[Asset]
public sealed class AudioClip
{
    public AudioClip(string name, float[] data, int channels, int frequency)
    {
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        Name = name;
        Data = data;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>A silent clip of the given length in samples per channel, to fill with SetData.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
        => new(name, new float[Math.Max(0, lengthSamples) * channels], channels, frequency);

    public string Name { get; set; }

    /// <summary>Interleaved samples, channel by channel.</summary>
    public float[] Data { get; }

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int Samples => Data.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples / (float)Frequency;

    /// <summary>Bumped when the samples change, so an audio device reloads them.</summary>
    public int Version { get; private set; }

    /// <summary>Set by the audio output: its copy of the samples.</summary>
    public object? HostHandle { get; set; }

    /// <summary>Copies samples in from an offset (in samples per channel).</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        int start = offsetSamples * Channels;
        if (start < 0 || start > Data.Length) return false;
        Array.Copy(data, 0, Data, start, Math.Min(data.Length, Data.Length - start));
        Version++;
        return true;
    }

    public bool GetData(float[] data, int offsetSamples)
    {
        int start = offsetSamples * Channels;
        if (start < 0 || start > Data.Length) return false;
        Array.Copy(Data, start, data, 0, Math.Min(data.Length, Data.Length - start));
        return true;
    }

    public override string ToString() => Name;
}
