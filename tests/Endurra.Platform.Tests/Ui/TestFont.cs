/*
 * Builds a TrueType file in memory, so that a test can choose which characters map to which
 * glyphs. Make fills each table in an array of its own, then writes the file header, the table
 * directory and the table bodies one after another, with numbers in big-endian order as the format
 * demands. The caller's groups go into the character map as given, neither sorted nor checked.
 */
using System.Buffers.Binary;

namespace Endurra.Platform.Tests.Ui;

/// <summary>The smallest TrueType file the metrics reader reads: head, hhea, hmtx, maxp and a format 12 character map.</summary>
internal static class TestFont
{
    /// <summary>Glyph 0 is 500 units wide, every other glyph 600, in a 1000-unit em.</summary>
    public static byte[] Make(IReadOnlyList<(uint Start, uint End, uint Glyph)> groups, int glyphCount = 100, uint? claimedGroups = null)
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        // Two width entries follow in hmtx. Glyphs past the last entry repeat its advance, which
        // is how 600 serves glyph 1 and all later ones.
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), 2);
        var hmtx = new byte[8];
        BinaryPrimitives.WriteUInt16BigEndian(hmtx, 500);
        BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(4), 600);
        var maxp = new byte[6];
        BinaryPrimitives.WriteUInt16BigEndian(maxp.AsSpan(4), (ushort)glyphCount);

        // 4 bytes of map header, 8 of encoding record and 16 of format 12 header come before the
        // groups, so two groups make 28 + 24 = 52 bytes.
        var cmap = new byte[12 + 16 + groups.Count * 12];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), 3); // Windows
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), 10); // full Unicode
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(12), 12); // format
        // claimedGroups changes only the count written here, not the array's size, so a map can
        // announce more groups than it holds.
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(24), claimedGroups ?? (uint)groups.Count);
        for (int g = 0; g < groups.Count; g++)
        {
            var at = cmap.AsSpan(28 + g * 12);
            BinaryPrimitives.WriteUInt32BigEndian(at, groups[g].Start);
            BinaryPrimitives.WriteUInt32BigEndian(at[4..], groups[g].End);
            BinaryPrimitives.WriteUInt32BigEndian(at[8..], groups[g].Glyph);
        }

        (string Tag, byte[] Data)[] tables = [("head", head), ("hhea", hhea), ("hmtx", hmtx), ("maxp", maxp), ("cmap", cmap)];
        var file = new byte[12 + tables.Length * 16 + tables.Sum(t => t.Data.Length)];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)tables.Length);
        // Bodies start after the directory: with five tables at 12 + 80 = 92, and as head takes 54
        // bytes, hhea starts at 146.
        int offset = 12 + tables.Length * 16;
        for (int i = 0; i < tables.Length; i++)
        {
            var record = file.AsSpan(12 + i * 16);
            System.Text.Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(record);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(file, offset);
            offset += tables[i].Data.Length;
        }
        return file;
    }
}
