using NVorbis;

namespace Endurra.Platform.Audio;

/// <summary>
/// Reads Ogg Vorbis files with the managed NVorbis decoder. The clip's length is taken from the
/// stream before decoding and held to a limit, so a small file that claims (or holds) hours of
/// silence is refused instead of decoded into gigabytes.
/// </summary>
public static class OggReader
{
    /// <summary>Five minutes of 48 kHz stereo: 115 MB of samples.</summary>
    public const long MaximumSamples = 2L * 48_000 * 5 * 60;

    public static AudioClip Read(byte[] bytes, string name)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, false), true);
            int channels = reader.Channels, rate = reader.SampleRate;
            if (channels is < 1 or > 8 || rate is < 1 or > 384_000) throw new InvalidDataException($"{name}: unsupported channels or rate");
            long claimed = reader.TotalSamples * channels;
            if (claimed > MaximumSamples) throw new InvalidDataException($"{name} is too long: {reader.TotalSamples} samples per channel");

            // The length from the stream's last page sizes the buffer; a stream that goes on past
            // it is read on only up to the limit.
            var samples = new float[Math.Max(claimed, 0)];
            int filled = 0, read;
            var buffer = new float[4096 * channels];
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                if ((long)filled + read > MaximumSamples) throw new InvalidDataException($"{name} is too long");
                if (filled + read > samples.Length) Array.Resize(ref samples, (int)Math.Min(MaximumSamples, Math.Max(samples.Length * 2L, filled + read)));
                buffer.AsSpan(0, read).CopyTo(samples.AsSpan(filled));
                filled += read;
            }
            if (filled < samples.Length) Array.Resize(ref samples, filled);
            return new AudioClip(name, samples, channels, rate);
        }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException($"{name} is not a readable Ogg Vorbis file: {e.Message}", e);
        }
    }
}
