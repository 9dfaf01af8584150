using System.Buffers.Binary;
using System.IO.Compression;

namespace Endurra.Platform.Tests.Services.Device;

/// <summary>Writes small RGBA PNG files (the decoders do not check the chunk CRCs, so they are left zero).</summary>
internal static class TestPng
{
    /// <summary>A gradient image; the header may claim another size, and extra bytes may follow the rows.</summary>
    public static byte[] Make(int width, int height, int? claimedWidth = null, int? claimedHeight = null, int extraBytes = 0)
    {
        var rows = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            rows.WriteByte(0); // no filter
            for (int x = 0; x < width; x++) rows.Write([(byte)(x * 16), (byte)(y * 16), (byte)(x ^ y), 255]);
        }
        rows.Write(new byte[extraBytes]);

        var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(rows.ToArray());

        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)(claimedWidth ?? width));
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)(claimedHeight ?? height));
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA

        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        png.Write(length);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(data);
        png.Write(new byte[4]);
    }
}
