/*
 * Looks up named symbols in an ELF image held in memory by walking its section headers. Each
 * symbol table found is paired with the string table it links to, and each entry's name is
 * resolved there and compared with the wanted ones. Offsets and sizes come from the file itself,
 * so they pass through a range-checked slice, and a damaged table yields fewer results instead of
 * an exception.
 */
using System.Buffers.Binary;
using System.Text;

namespace Endurra.Platform.Raylib;

/// <summary>Reads where named functions sit in a 64-bit little-endian ELF file's symbol table.</summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;

    /// <summary>The value (offset from the load address) of each name found; names not there are left out.</summary>
    public static Dictionary<string, ulong> Find(byte[] file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var span = file.AsSpan();
        // "\x7fELF", 64-bit, little-endian.
        if (span.Length < 64 || BinaryPrimitives.ReadUInt32BigEndian(span) != 0x7F454C46 || span[4] != 2 || span[5] != 1) return found;
        // The file header gives the section table's offset, the size of one section header and
        // their number.
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < sectionCount; i++)
        {
            var section = Slice(span, sectionsAt + (ulong)(i * sectionSize), (ulong)sectionSize);
            if (section.Length < 64 || BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType) continue;
            var symbols = Slice(span, BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            // A symbol table's link field is the index of the section holding its names.
            uint namesSection = BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var namesHeader = Slice(span, sectionsAt + namesSection * (ulong)sectionSize, (ulong)sectionSize);
            if (namesHeader.Length < 64) continue;
            var strings = Slice(span, BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x20..]));
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                string name = NameAt(strings, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // A zero value, as undefined imports have, is skipped. If a name occurs twice, the
                // later entry wins.
                if (value != 0 && names.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    /// <summary>
    /// Comparing against the remaining length avoids overflow in offset + length: with 100 bytes,
    /// offset 90 and length 20, 20 &gt; 10 gives an empty span.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> span, ulong offset, ulong length) =>
        offset > (ulong)span.Length || length > (ulong)span.Length - offset ? default : span.Slice((int)offset, (int)length);

    /// <summary>
    /// Names are zero-terminated: in "\0foo\0bar\0", offset 5 gives "bar".
    /// </summary>
    private static string NameAt(ReadOnlySpan<byte> strings, uint offset)
    {
        if (offset >= strings.Length) return "";
        var rest = strings[(int)offset..];
        int end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }
}
