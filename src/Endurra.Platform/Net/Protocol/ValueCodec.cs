/*
 * Turns loosely typed values into tagged bytes and back for remote calls. Write picks the tag from
 * the value's runtime type, Read rebuilds the value from the tag, and Skip walks the same layout
 * without building anything. The argument methods put a one-byte count in front and allow players
 * in the list. A new value type has to be added to IsSupported, Write, Read and Skip together, or
 * the sides disagree on where the next value starts.
 */
namespace Endurra.Platform.Net.Protocol;

/// <summary>A room player as it travels: the actor number; the receiver looks the player up.</summary>
public readonly record struct PlayerRef(int ActorNumber);

/// <summary>
/// Typed values of remote-call arguments and room properties: 32- and 64-bit integers, booleans,
/// single-precision reals, texts and (arguments only) a room player. Each value is a tag byte and
/// its bytes, so the receiver gets exactly the type the sender passed.
/// </summary>
public static class ValueCodec
{
    /// <summary>
    /// The tags are part of the wire format, so they must stay distinct and keep their numbers
    /// between peers.
    /// </summary>
    private const byte Int32Tag = 1;
    private const byte Int64Tag = 2;
    private const byte BoolTag = 3;
    private const byte FloatTag = 4;
    private const byte StringTag = 5;
    private const byte PlayerTag = 6;

    /// <summary>
    /// Types must match without numeric conversion, so a short, a double or null gives false.
    /// </summary>
    public static bool IsSupported(object? value, bool allowPlayer) => value switch
    {
        int or long or bool or float or string => true,
        RoomPlayer or PlayerRef => allowPlayer,
        _ => false,
    };

    /// <summary>
    /// There is no allowPlayer flag here: a player is written whenever one is passed. Where players
    /// are not allowed, the caller has to rule them out with IsSupported, because Read would reject
    /// the tag.
    /// </summary>
    public static void Write(WireWriter writer, object value)
    {
        switch (value)
        {
            case int i:
                writer.WriteByte(Int32Tag);
                writer.WriteInt32(i);
                break;
            case long l:
                writer.WriteByte(Int64Tag);
                writer.WriteInt64(l);
                break;
            case bool b:
                writer.WriteByte(BoolTag);
                writer.WriteBool(b);
                break;
            case float f:
                writer.WriteByte(FloatTag);
                writer.WriteSingle(f);
                break;
            case string s:
                writer.WriteByte(StringTag);
                writer.WriteString(s);
                break;
            case RoomPlayer p:
                writer.WriteByte(PlayerTag);
                writer.WriteInt32(p.ActorNumber);
                break;
            case PlayerRef r:
                writer.WriteByte(PlayerTag);
                writer.WriteInt32(r.ActorNumber);
                break;
            default:
                // Null matches none of the type patterns above and ends up here as well, hence the
                // null-safe type name.
                throw new ArgumentException($"Values of type {value?.GetType().Name ?? "null"} cannot be sent.");
        }
    }

    public static object Read(ref WireReader reader, bool allowPlayer)
    {
        byte tag = reader.ReadByte();
        // Each arm is boxed as its own type, so an int stays an int and is not widened to long or
        // float. A player tag with allowPlayer false falls to the last arm and is refused like an
        // unknown tag.
        return tag switch
        {
            Int32Tag => reader.ReadInt32(),
            Int64Tag => reader.ReadInt64(),
            BoolTag => reader.ReadBool(),
            FloatTag => reader.ReadSingle(),
            StringTag => reader.ReadString(WireLimits.MaxStringValueBytes),
            PlayerTag when allowPlayer => new PlayerRef(reader.ReadInt32()),
            _ => throw new WireFormatException($"Unknown value tag {tag}."),
        };
    }

    /// <summary>Checks one value as <see cref="Read"/> does without building it.</summary>
    public static void Skip(ref WireReader reader, bool allowPlayer)
    {
        byte tag = reader.ReadByte();
        switch (tag)
        {
            // Both labels share one body because each value takes four bytes. The guard covers the
            // player tag alone; when it fails, the tag reaches default and throws, as in Read.
            case Int32Tag or FloatTag:
            case PlayerTag when allowPlayer:
                reader.ReadRaw(4);
                break;
            case Int64Tag:
                reader.ReadRaw(8);
                break;
            case BoolTag:
                // ReadBool is used rather than skipping one raw byte, so Skip refuses the same
                // boolean bytes as Read.
                reader.ReadBool();
                break;
            case StringTag:
                reader.ReadUtf8(WireLimits.MaxStringValueBytes);
                break;
            default:
                throw new WireFormatException($"Unknown value tag {tag}.");
        }
    }

    public static void WriteArguments(WireWriter writer, IReadOnlyList<object> arguments)
    {
        // Checking before the first write means an overlong list adds nothing to the writer.
        if (arguments.Count > WireLimits.MaxArguments)
            throw new ArgumentException($"At most {WireLimits.MaxArguments} arguments can be sent.");
        writer.WriteByte((byte)arguments.Count);
        foreach (var argument in arguments) Write(writer, argument);
    }

    public static object[] ReadArguments(ref WireReader reader)
    {
        int count = reader.ReadCount(WireLimits.MaxArguments);
        if (count == 0) return Array.Empty<object>();
        var arguments = new object[count];
        // Players arrive as PlayerRef even when the sender passed a RoomPlayer, so the caller
        // still has to resolve them.
        for (int i = 0; i < count; i++) arguments[i] = Read(ref reader, allowPlayer: true);
        return arguments;
    }

    /// <summary>Checks arguments as <see cref="ReadArguments"/> does without building them.</summary>
    public static void SkipArguments(ref WireReader reader)
    {
        int count = reader.ReadCount(WireLimits.MaxArguments);
        for (int i = 0; i < count; i++) Skip(ref reader, allowPlayer: true);
    }
}
