/*
 * Tests ElfSymbols.Find, which reads the values of named symbols out of the bytes of an ELF file.
 * The Elf helper builds a minimal file in memory, with Section filling in its section headers, so
 * that names and values are known exactly. The last test reads the real raylib library instead.
 */
using System.Buffers.Binary;
using System.Text;
using Endurra.Platform.Raylib;

namespace Endurra.Game.Tests.Desktop;

public sealed class ElfSymbolsTests
{
    private static readonly string[] Wanted = ["InitWindow", "glfwSetMouseButtonCallback"];

    [Fact]
    public void FindsTheValuesOfNamedSymbols()
    {
        var found = ElfSymbols.Find(Elf(("InitWindow", 0x1234), ("Unwanted", 0x99), ("glfwSetMouseButtonCallback", 0x5678)), Wanted);
        Assert.Equal(new Dictionary<string, ulong> { ["InitWindow"] = 0x1234, ["glfwSetMouseButtonCallback"] = 0x5678 }, found);
    }

    [Fact]
    public void AShortOrForeignFileFindsNothing()
    {
        var whole = Elf(("InitWindow", 0x1234));
        Assert.Empty(ElfSymbols.Find(whole[..^8], Wanted));   // the section headers cut short
        Assert.Empty(ElfSymbols.Find(Encoding.ASCII.GetBytes("MZ not an ELF file at all, but long enough to be read as one........"), Wanted));
        Assert.Empty(ElfSymbols.Find([], Wanted));
    }

    [Fact]
    public void TheShippedRaylibStillNamesGlfwsButtonSetter()
    {
        // On other systems the test passes without checking anything, as the library it reads is
        // the Linux one.
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = ElfSymbols.Find(File.ReadAllBytes(path), Wanted);
        // Both sides are sorted, because a dictionary promises no order of keys.
        Assert.Equal(Wanted.Order(), found.Keys.Order());
    }

    /// <summary>A 64-bit little-endian ELF holding only a symbol table and its names.</summary>
    private static byte[] Elf(params (string Name, ulong Value)[] symbols)
    {
        // Starts with a zero byte, so name offset 0 means the empty name, as ELF requires.
        var names = new List<byte> { 0 };
        // A 64-bit symbol entry takes 24 bytes. The extra one is entry 0, which ELF reserves and
        // which stays zeroed.
        var table = new byte[(symbols.Length + 1) * 24];
        for (int i = 0; i < symbols.Length; i++)
        {
            var entry = table.AsSpan((i + 1) * 24);
            BinaryPrimitives.WriteUInt32LittleEndian(entry, (uint)names.Count);
            BinaryPrimitives.WriteUInt64LittleEndian(entry[8..], symbols[i].Value);
            names.AddRange(Encoding.ASCII.GetBytes(symbols[i].Name));
            names.Add(0);
        }
        // Layout is the 64-byte file header, symbols, names, then section headers. For InitWindow
        // alone the table takes 48 bytes, names start at 112 and take 12, and the headers start at
        // 124.
        int tableAt = 64, namesAt = tableAt + table.Length, sectionsAt = namesAt + names.Count;
        var file = new byte[sectionsAt + 3 * 64];
        "\u007fELF"u8.CopyTo(file);
        // Marks the file as 64-bit, and the next byte as little-endian.
        file[4] = 2;
        file[5] = 1;
        // The header fields written here are the offset of the section headers, their size and
        // their count.
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(0x28), (ulong)sectionsAt);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(0x3A), 64);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(0x3C), 3);
        table.CopyTo(file, tableAt);
        names.ToArray().CopyTo(file, namesAt);
        // Section 0 stays zeroed as the reserved one. Link 2 names section 2, the string table, as
        // the place where the symbols' names are found.
        Section(file.AsSpan(sectionsAt + 64), type: 2, tableAt, table.Length, link: 2);
        Section(file.AsSpan(sectionsAt + 128), type: 3, namesAt, names.Count, link: 0);
        return file;
    }

    private static void Section(Span<byte> header, uint type, int offset, int size, uint link)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], type);
        BinaryPrimitives.WriteUInt64LittleEndian(header[0x18..], (ulong)offset);
        BinaryPrimitives.WriteUInt64LittleEndian(header[0x20..], (ulong)size);
        BinaryPrimitives.WriteUInt32LittleEndian(header[0x28..], link);
    }
}
