using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using System.Text.Unicode;

namespace Endurra.Platform.Net.Protocol;

/// <summary>
/// Reads what <see cref="WireWriter"/> wrote. Every read checks the bytes left and every count
/// is checked against the caller's limit, so a hostile length never allocates or reads past the end.
/// </summary>
public ref struct WireReader
{
    private readonly ReadOnlySpan<byte> _data;
    private int _position;

    public WireReader(ReadOnlySpan<byte> data)
    {
        _data = data;
        _position = 0;
    }

    public readonly int Remaining => _data.Length - _position;

    public readonly int Position => _position;

    public readonly bool AtEnd => _position == _data.Length;

    public byte ReadByte() => Take(1)[0];

    public bool ReadBool()
    {
        byte value = ReadByte();
        if (value > 1) throw new WireFormatException($"Bad boolean byte {value}.");
        return value == 1;
    }

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public string ReadString(int maxBytes) => Encoding.UTF8.GetString(ReadUtf8(maxBytes));

    /// <summary>A text's bytes, checked to be UTF-8, without making a string of them.</summary>
    public ReadOnlySpan<byte> ReadUtf8(int maxBytes)
    {
        int count = ReadUInt16();
        if (count > maxBytes) throw new WireFormatException($"Text of {count} bytes exceeds the limit of {maxBytes}.");
        var bytes = Take(count);
        if (!Utf8.IsValid(bytes)) throw new WireFormatException("Text is not valid UTF-8.");
        return bytes;
    }

    public ReadOnlySpan<byte> ReadBlock(int maxBytes)
    {
        int count = ReadUInt16();
        if (count > maxBytes) throw new WireFormatException($"Block of {count} bytes exceeds the limit of {maxBytes}.");
        return Take(count);
    }

    public ReadOnlySpan<byte> ReadRest() => Take(Remaining);

    public ReadOnlySpan<byte> ReadRaw(int count) => Take(count);

    /// <summary>A count in a byte, no larger than <paramref name="max"/>.</summary>
    public int ReadCount(int max)
    {
        int count = ReadByte();
        if (count > max) throw new WireFormatException($"Count {count} exceeds the limit of {max}.");
        return count;
    }

    public Vector3 ReadVector3() => new(ReadSingle(), ReadSingle(), ReadSingle());

    public Quaternion ReadQuaternion() => new(ReadSingle(), ReadSingle(), ReadSingle(), ReadSingle());

    /// <summary>Fails when bytes are left over: a message must be consumed exactly.</summary>
    public readonly void ExpectEnd()
    {
        if (!AtEnd) throw new WireFormatException($"{Remaining} unexpected bytes at the end of a message.");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining) throw new WireFormatException($"Message is truncated: wanted {count} bytes, {Remaining} left.");
        var span = _data.Slice(_position, count);
        _position += count;
        return span;
    }
}
