using System.Buffers.Binary;
using System.IO.Compression;

namespace Endurra.Platform.Device;

/// <summary>
/// Checks that a PNG's compressed image data inflates to no more than its header's size needs,
/// before the decoder inflates it into memory that grows for as long as the data goes on. A few
/// kilobytes of data can inflate to gigabytes.
/// </summary>
internal static class PngDataCheck
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool IsPng(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Signature);

    /// <summary>Why the data is refused, or null when it fits its header (or the file is no PNG).</summary>
    public static string? Problem(byte[] bytes)
    {
        if (!IsPng(bytes)) return null;
        long needed = -1;
        using var data = new MemoryStream();
        for (int at = Signature.Length; at + 8 <= bytes.Length;)
        {
            long length = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
            var type = bytes.AsSpan(at + 4, 4);
            int body = at + 8;
            if (length > bytes.Length - body) return "a chunk runs past the end of the file";
            if (type.SequenceEqual("IHDR"u8) && length >= 13) needed = RawLength(bytes.AsSpan(body, 13));
            else if (type.SequenceEqual("IDAT"u8)) data.Write(bytes, body, (int)length);
            else if (type.SequenceEqual("IEND"u8)) break;
            at = body + (int)length + 4;
        }
        if (needed < 0) return "it has no usable header";
        data.Position = 0;
        try
        {
            using var inflater = new ZLibStream(data, CompressionMode.Decompress);
            var buffer = new byte[64 * 1024];
            long total = 0;
            int read;
            while ((read = inflater.Read(buffer, 0, buffer.Length)) > 0)
            {
                total += read;
                if (total > needed) return $"its image data inflates past the {needed} bytes its size needs";
            }
        }
        catch (InvalidDataException)
        {
            // Damaged data is left for the decoder to refuse: it cannot grow past what was read.
        }
        return null;
    }

    // The filtered rows of every pass: one filter byte, then the row's pixels at their bit depth.
    private static long RawLength(ReadOnlySpan<byte> header)
    {
        long width = BinaryPrimitives.ReadUInt32BigEndian(header);
        long height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        int depth = header[8];
        int channels = header[9] switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || depth is not (1 or 2 or 4 or 8 or 16)) return -1;
        long bits = channels * depth;
        if (header[12] == 0) return height * (1 + (width * bits + 7) / 8);
        (int X, int Y, int StepX, int StepY)[] passes = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        long total = 0;
        foreach (var (x, y, stepX, stepY) in passes)
        {
            long columns = (width - x + stepX - 1) / stepX, rows = (height - y + stepY - 1) / stepY;
            if (columns > 0 && rows > 0) total += rows * (1 + (columns * bits + 7) / 8);
        }
        return total;
    }
}
