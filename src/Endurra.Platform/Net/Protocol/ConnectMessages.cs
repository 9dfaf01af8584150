/*
 * Encodes the connection handshake (a client's request and the server's refusal) and the
 * server-wide player counts. The fields carry no names on the wire, so each Read must take them in
 * the order its Write puts them. The two span readers treat the buffer as one whole message and
 * end with ExpectEnd, while ServerStats.Read shares its caller's reader and leaves the end check
 * to the caller.
 */
namespace Endurra.Platform.Net.Protocol;

/// <summary>What a client sends with its connection request.</summary>
public sealed record ConnectRequest(byte Protocol, string GameVersion, string PlayerName)
{
    public void Write(WireWriter writer)
    {
        writer.WriteString(WireLimits.ConnectMagic);
        writer.WriteByte(Protocol);
        writer.WriteString(GameVersion);
        writer.WriteString(PlayerName);
    }

    public static ConnectRequest Read(ReadOnlySpan<byte> data)
    {
        var reader = new WireReader(data);
        if (reader.ReadString(WireLimits.ConnectMagic.Length) != WireLimits.ConnectMagic)
            throw new WireFormatException("Not a room client.");
        byte protocol = reader.ReadByte();
        // A request from another protocol version still comes back with its number, but with empty
        // texts and the remaining bytes unread, since their layout may differ. The caller must
        // compare Protocol before using the other fields.
        if (protocol != WireLimits.ProtocolVersion) return new ConnectRequest(protocol, "", "");
        var request = new ConnectRequest(protocol, reader.ReadString(WireLimits.MaxGameVersionBytes), reader.ReadString(WireLimits.MaxNameBytes));
        reader.ExpectEnd();
        return request;
    }
}

/// <summary>The server's reason for refusing a connection, sent back with the refusal.</summary>
public sealed record ConnectRefusal(ConnectFailureCause Cause, string Message)
{
    public byte[] ToBytes()
    {
        var writer = new WireWriter(64);
        writer.WriteByte((byte)Cause);
        writer.WriteString(Message);
        return writer.WrittenSpan.ToArray();
    }

    public static ConnectRefusal Read(ReadOnlySpan<byte> data)
    {
        var reader = new WireReader(data);
        var cause = (ConnectFailureCause)reader.ReadByte();
        // The cast accepts any byte, so this check is what keeps an undefined cause out of the
        // record.
        if (!Enum.IsDefined(cause)) throw new WireFormatException("Unknown refusal cause.");
        var refusal = new ConnectRefusal(cause, reader.ReadString(WireLimits.MaxTextBytes));
        reader.ExpectEnd();
        return refusal;
    }
}

/// <summary>Server-wide counts: connected players and players currently in rooms.</summary>
public readonly record struct ServerStats(int Players, int PlayersInRooms)
{
    public void Write(WireWriter writer)
    {
        writer.WriteInt32(Players);
        writer.WriteInt32(PlayersInRooms);
    }

    public static ServerStats Read(ref WireReader reader) => new(reader.ReadInt32(), reader.ReadInt32());
}
