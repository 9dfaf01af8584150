using System.Buffers.Binary;

namespace Endurra.Platform.Ui;

/// <summary>
/// Horizontal metrics of a TrueType font read from its tables (head, hhea, hmtx, cmap), so text is
/// measured and wrapped the same way with and without a window. Sizes are em sizes in pixels.
/// </summary>
public sealed class FontMetrics
{
    private readonly ushort[] _advance = new ushort[0x10000];
    private readonly bool[] _present = new bool[0x10000];
    private readonly float _unitsPerEm;

    private FontMetrics(float unitsPerEm, float ascent, float descent, float lineGap, ushort missingAdvance)
    {
        _unitsPerEm = unitsPerEm;
        AscentUnits = ascent;
        DescentUnits = descent;
        LineGapUnits = lineGap;
        Array.Fill(_advance, missingAdvance);
    }

    public string Name { get; private init; } = "fallback";

    /// <summary>Ascent above the baseline in font units (positive).</summary>
    public float AscentUnits { get; }

    /// <summary>Descent below the baseline in font units (positive).</summary>
    public float DescentUnits { get; }

    public float LineGapUnits { get; }

    public float UnitsPerEm => _unitsPerEm;

    /// <summary>How much taller the ascent-to-descent box is than the em square.</summary>
    public float BoxPerEm => (AscentUnits + DescentUnits) / _unitsPerEm;

    public bool HasGlyph(int codepoint) => codepoint is >= 0 and < 0x10000 && _present[codepoint];

    public float Advance(char c, float fontSize) => _advance[c] * fontSize / _unitsPerEm;

    public float LineHeight(float fontSize) => (AscentUnits + DescentUnits + LineGapUnits) * fontSize / _unitsPerEm;

    public float Ascent(float fontSize) => AscentUnits * fontSize / _unitsPerEm;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float units = 0;
        foreach (var c in text) units += _advance[c];
        return units * fontSize / _unitsPerEm;
    }

    /// <summary>Half-em wide characters: used when the bundled font cannot be read.</summary>
    public static FontMetrics Fallback { get; } = CreateFallback();

    private static FontMetrics CreateFallback()
    {
        var m = new FontMetrics(1000, 800, 200, 0, 500);
        for (int c = 0x20; c < 0x10000; c++) m._present[c] = true;
        return m;
    }

    public static FontMetrics Load(string path) => Parse(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads the metrics from the bytes of a TrueType file; throws InvalidDataException when they are not one.</summary>
    public static FontMetrics Parse(byte[] data, string name)
    {
        try
        {
            return ParseTables(data, name);
        }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            // Offsets and counts from a damaged file point anywhere: every way that fails is the same refusal.
            throw new InvalidDataException($"Font {name} is damaged ({e.GetType().Name})", e);
        }
    }

    private static FontMetrics ParseTables(byte[] data, string name)
    {
        var span = data.AsSpan();
        int tableCount = U16(span, 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1, maxp = -1;
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 8)..]);
            switch (tag)
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
                case "maxp": maxp = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException($"Font {name} lacks a metrics table");

        int unitsPerEm = U16(span, head + 18);
        short ascent = (short)U16(span, hhea + 4);
        short descent = (short)U16(span, hhea + 6);
        short lineGap = (short)U16(span, hhea + 8);
        int longMetrics = U16(span, hhea + 34);
        if (unitsPerEm == 0 || longMetrics == 0) throw new InvalidDataException($"Font {name} has no metrics");
        // A glyph number past the font's glyphs has no outline: such a character counts as missing.
        int glyphCount = maxp >= 0 ? U16(span, maxp + 4) : 0x10000;

        ushort GlyphAdvance(int glyph) => (ushort)U16(data, hmtx + Math.Min(glyph, longMetrics - 1) * 4);

        var metrics = new FontMetrics(unitsPerEm, ascent, Math.Abs((int)descent), lineGap, GlyphAdvance(0)) { Name = name };
        int subtable = FindUnicodeSubtable(span, cmap);
        if (subtable < 0) throw new InvalidDataException($"Font {name} has no Unicode character map");
        ReadCharacterMap(span, subtable, name, (codepoint, glyph) =>
        {
            if (glyph == 0 || glyph >= glyphCount) return;
            metrics._advance[codepoint] = GlyphAdvance(glyph);
            metrics._present[codepoint] = true;
        });
        return metrics;
    }

    private static int FindUnicodeSubtable(ReadOnlySpan<byte> span, int cmap)
    {
        int count = U16(span, cmap + 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(span, cmap + 4 + i * 8);
            int encoding = U16(span, cmap + 6 + i * 8);
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(span[(cmap + 8 + i * 8)..]);
            int format = U16(span, offset);
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, _, 4) => 2,
                _ => 0,
            };
            if (rank > bestRank) { best = offset; bestRank = rank; }
        }
        return best;
    }

    /// <summary>
    /// Hands over each character of the Basic Multilingual Plane that the map gives a glyph. Group
    /// and segment counts are held to what the file holds, and a map that names more characters
    /// than the plane has (overlapping ranges, repeated groups) is refused rather than walked on.
    /// </summary>
    private static void ReadCharacterMap(ReadOnlySpan<byte> span, int table, string name, Action<int, int> map)
    {
        const int PlaneSize = 0x10000;
        int visited = 0;
        void Count(long characters)
        {
            visited += (int)Math.Min(characters, PlaneSize + 1);
            if (visited > PlaneSize) throw new InvalidDataException($"Font {name} maps more characters than the plane holds");
        }

        int format = U16(span, table);
        if (format == 12)
        {
            long groups = BinaryPrimitives.ReadUInt32BigEndian(span[(table + 12)..]);
            if (groups > (span.Length - table - 16) / 12) throw new InvalidDataException($"Font {name} claims more character groups than it holds");
            for (int g = 0; g < groups; g++)
            {
                int at = table + 16 + g * 12;
                uint start = BinaryPrimitives.ReadUInt32BigEndian(span[at..]);
                uint end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(span[(at + 4)..]), PlaneSize - 1);
                uint glyph = BinaryPrimitives.ReadUInt32BigEndian(span[(at + 8)..]);
                if (start > end) continue;
                Count(end - start + 1);
                for (uint c = start; c <= end; c++) map((int)c, (int)Math.Min(glyph + c - start, int.MaxValue));
            }
            return;
        }
        if (format != 4) return;
        int segments = U16(span, table + 6) / 2;
        int ends = table + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(span, ends + s * 2), start = U16(span, starts + s * 2);
            int delta = (short)U16(span, deltas + s * 2), rangeOffset = U16(span, ranges + s * 2);
            if (start > end) continue;
            Count(end - start + 1);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(span, ranges + s * 2 + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                map(c, glyph);
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> span, int at) => BinaryPrimitives.ReadUInt16BigEndian(span[at..]);
}
