namespace Endurra.Platform.Net.Protocol;

/// <summary>
/// A packet is a run of framed messages: type (1 byte), body length (2 bytes), body. Framing lets a
/// receiver skip one bad or unknown message and still trust where the next one starts.
/// </summary>
public static class MessageFrame
{
    public const int HeaderBytes = 3;

    /// <summary>Starts a message; returns its offset for <see cref="End"/>.</summary>
    public static int Begin(WireWriter writer, MessageType type)
    {
        int start = writer.Length;
        writer.WriteByte((byte)type);
        writer.WriteUInt16(0);
        return start;
    }

    public static void End(WireWriter writer, int start)
    {
        int body = writer.Length - start - HeaderBytes;
        if (body > WireLimits.MaxMessageBytes) throw new InvalidOperationException($"Message body of {body} bytes is too large.");
        writer.WriteUInt16At(start + 1, (ushort)body);
    }
}

/// <summary>Walks the messages of a packet; a frame that runs past the end stops the walk.</summary>
public ref struct MessageIterator
{
    private WireReader _reader;

    public MessageIterator(ReadOnlySpan<byte> packet) => _reader = new WireReader(packet);

    /// <summary>Bytes of the packet walked so far: where the next message starts.</summary>
    public readonly int Consumed => _reader.Position;

    /// <exception cref="WireFormatException">The frame header or body is truncated.</exception>
    public bool Next(out MessageType type, out ReadOnlySpan<byte> body)
    {
        if (_reader.AtEnd)
        {
            type = default;
            body = default;
            return false;
        }
        if (_reader.Remaining < MessageFrame.HeaderBytes) throw new WireFormatException("Truncated message header.");
        type = (MessageType)_reader.ReadByte();
        int length = _reader.ReadUInt16();
        if (length > _reader.Remaining) throw new WireFormatException($"Message of {length} bytes runs past the end of the packet.");
        body = _reader.ReadRaw(length);
        return true;
    }
}
