/*
 * Turns the bytes of a WAVE file into an AudioClip of float samples. Read checks the header, then
 * walks the chunks in file order, keeping the format fields until the sample data arrives and
 * skipping chunks it does not know. Decode converts that data in stored order, without separating
 * channels. Bad input ends in an InvalidDataException carrying the clip's name.
 */
using System.Buffers.Binary;

namespace Endurra.Platform.Audio;

/// <summary>Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32- or 64-bit float.</summary>
public static class WavReader
{
    public static AudioClip Read(byte[] bytes, string name)
    {
        var span = bytes.AsSpan();
        if (span.Length < 12 || !Tag(span, 0, "RIFF") || !Tag(span, 8, "WAVE")) throw new InvalidDataException($"{name} is not a WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        int at = 12;
        while (at + 8 <= span.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 4)..]);
            int body = at + 8;
            // Compared before the cast below, so a size beyond int range is rejected here instead
            // of turning negative.
            if (size > span.Length - body) throw new InvalidDataException($"{name}: a chunk runs past the end of the file");
            var chunk = span.Slice(body, (int)size);
            if (Tag(span, at, "fmt "))
            {
                if (chunk.Length < 16) throw new InvalidDataException($"{name}: format chunk too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // 0xFFFE marks the extensible layout, whose real format code is the first two
                // bytes of the GUID at offset 24.
                if (format == 0xFFFE && chunk.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }
            else if (Tag(span, at, "data"))
            {
                // Channels and rate are still 0 if no format chunk came first, so that order fails
                // here too.
                if (channels is < 1 or > 8 || rate is < 1 or > 384_000) throw new InvalidDataException($"{name}: unsupported channels or rate");
                return new AudioClip(name, Decode(chunk, format, bits, name), channels, rate);
            }
            // Chunks are padded to even length: a size of 5 advances 6 bytes past the body's
            // start.
            at = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException($"{name}: no sample data");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int format, int bits, string name)
    {
        int bytesPer = bits / 8;
        if (bytesPer == 0 || bits % 8 != 0) throw new InvalidDataException($"{name}: {bits}-bit samples are not supported");
        // Whole samples only; 7 bytes of 16-bit data give 3 samples and the last byte is dropped.
        var samples = new float[data.Length / bytesPer];
        for (int i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * bytesPer, bytesPer);
            // Integers scale to -1 up to just under 1. 8-bit data is unsigned, so 128 is silence;
            // in 24-bit data the sbyte cast carries the sign, so 00 00 80 gives -8388608, or -1.
            // Floats are not clamped.
            samples[i] = (format, bits) switch
            {
                (1, 8) => (s[0] - 128) / 128f,
                (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (1, 24) => ((s[0] | s[1] << 8 | (sbyte)s[2] << 16)) / 8388608f,
                (1, 32) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                (3, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (3, 64) => (float)BinaryPrimitives.ReadDoubleLittleEndian(s),
                _ => throw new InvalidDataException($"{name}: sample format {format} with {bits} bits is not supported"),
            };
        }
        return samples;
    }

    private static bool Tag(ReadOnlySpan<byte> span, int at, string tag)
        => span.Length >= at + 4 && span[at] == tag[0] && span[at + 1] == tag[1] && span[at + 2] == tag[2] && span[at + 3] == tag[3];
}
