/*
 * Builds a complete PNG in memory from a texture's pixels. Encode writes the signature, then the
 * header, one IDAT with all compressed rows and the end marker, an order the format demands. Chunk
 * frames each with its length and a table-driven checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Device;

/// <summary>Writes a texture as an 8-bit RGBA PNG, unfiltered: for tools and test images.</summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)texture.Width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)texture.Height);
        // Eight bits per channel, colour type 6 (RGBA); the three bytes left at zero mean deflate,
        // standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(output, "IHDR"u8, header);
        Chunk(output, "IDAT"u8, Compress(texture));
        Chunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static byte[] Compress(Texture2D texture)
    {
        int stride = texture.Width * 4;
        using var data = new MemoryStream();
        // The compressor must be disposed before the bytes are taken: that writes its last block
        // and checksum.
        using (var zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int row = 0; row < texture.Height; row++)
            {
                zlib.WriteByte(0);
                zlib.Write(texture.Pixels, row * stride, stride);
            }
        }
        return data.ToArray();
    }

    private static void Chunk(Stream output, ReadOnlySpan<byte> type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)body.Length);
        output.Write(word);
        output.Write(type);
        output.Write(body);
        // The checksum covers type and body, not the length; its running state passes between the
        // calls and is inverted only here.
        uint crc = Crc(Crc(0xFFFFFFFFu, type), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // One step per bit: 128 shifts down to 1 in seven steps, and the eighth gives
            // 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
