using NVorbis;

namespace Endurra.Platform.Audio;

/// <summary>Reads Ogg Vorbis files with the managed NVorbis decoder.</summary>
public static class OggReader
{
    private const int MaxSeconds = 15 * 60;

    public static AudioClip Read(byte[] bytes, string name)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, false), true);
            int channels = reader.Channels, rate = reader.SampleRate;
            if (channels is < 1 or > 8 || rate is < 1 or > 384_000) throw new InvalidDataException($"{name}: unsupported channels or rate");
            var samples = new List<float>();
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                samples.AddRange(buffer.AsSpan(0, read));
                if (samples.Count > (long)MaxSeconds * rate * channels) throw new InvalidDataException($"{name} is too long");
            }
            return new AudioClip(name, samples.ToArray(), channels, rate);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException($"{name} is not a readable Ogg Vorbis file: {e.Message}", e);
        }
    }
}
