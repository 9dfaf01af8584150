namespace Endurra.Platform.Net.Protocol;

/// <summary>Small helpers for messages that are one text, one pair of flags or a list of texts.</summary>
public static class SimpleMessages
{
    public static void WriteList(WireWriter writer, IReadOnlyList<string> items)
    {
        writer.WriteByte((byte)items.Count);
        foreach (var item in items) writer.WriteString(item);
    }

    public static IReadOnlyList<string> ReadList(ref WireReader reader, int maxCount, int maxBytes)
    {
        int count = reader.ReadCount(maxCount);
        var items = new string[count];
        for (int i = 0; i < count; i++) items[i] = reader.ReadString(maxBytes);
        return items;
    }

    /// <summary>A body that is exactly one text.</summary>
    public static string ReadOnly(ReadOnlySpan<byte> body, int maxBytes)
    {
        var reader = new WireReader(body);
        string text = reader.ReadString(maxBytes);
        reader.ExpectEnd();
        return text;
    }

    /// <summary>A body that is exactly one 32-bit integer.</summary>
    public static int ReadOnlyInt32(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        int value = reader.ReadInt32();
        reader.ExpectEnd();
        return value;
    }

    /// <summary>A body that is exactly two flags (open, visible).</summary>
    public static (bool First, bool Second) ReadOnlyFlags(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        var flags = (reader.ReadBool(), reader.ReadBool());
        reader.ExpectEnd();
        return flags;
    }

    public static void ExpectEmpty(ReadOnlySpan<byte> body)
    {
        if (!body.IsEmpty) throw new WireFormatException($"{body.Length} unexpected bytes in an empty message.");
    }
}
