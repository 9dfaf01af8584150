/*
 * Carries room creation requests, lobby list rows, the snapshot given on joining, and refusals.
 * Each record writes its fields in a fixed order without names, so its Read has to consume them in
 * the same order and widths. The readers that take a whole body finish with ExpectEnd, which makes
 * leftover bytes fail the message. RoomListEntry.Read works on the caller's reader instead, so
 * rows can follow one another in one body. Text limits from WireLimits are applied on reading.
 */
namespace Endurra.Platform.Net.Protocol;

/// <summary>A request to create a room (or to join it when it exists and <see cref="JoinIfExists"/> is set).</summary>
public sealed record CreateRoomRequest(bool JoinIfExists, string Name, int MaxPlayers, bool IsOpen, bool IsVisible,
    RoomProperties Properties, IReadOnlyList<string> LobbyKeys)
{
    public void Write(WireWriter writer)
    {
        writer.WriteBool(JoinIfExists);
        writer.WriteString(Name);
        // Clamping fits the value to the 16 bits that travel: -1 goes out as 0 and 70000 as 65535,
        // where a bare cast would wrap 70000 to 4464.
        writer.WriteUInt16((ushort)Math.Clamp(MaxPlayers, 0, ushort.MaxValue));
        writer.WriteBool(IsOpen);
        writer.WriteBool(IsVisible);
        Properties.Write(writer);
        SimpleMessages.WriteList(writer, LobbyKeys);
    }

    public static CreateRoomRequest Read(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        // C# evaluates constructor arguments from left to right, so the order here is the wire
        // order. Reordering the record's parameters moves these reads too and needs the same
        // change in Write.
        var request = new CreateRoomRequest(
            reader.ReadBool(),
            reader.ReadString(WireLimits.MaxRoomNameBytes),
            reader.ReadUInt16(),
            reader.ReadBool(),
            reader.ReadBool(),
            RoomProperties.Read(ref reader),
            SimpleMessages.ReadList(ref reader, WireLimits.MaxRoomProperties, WireLimits.MaxPropertyKeyBytes));
        reader.ExpectEnd();
        return request;
    }
}

/// <summary>One row of the lobby's room list: only the lobby-listed properties travel.</summary>
public sealed record RoomListEntry(string Name, int PlayerCount, int MaxPlayers, bool IsOpen, RoomProperties Properties)
{
    public void Write(WireWriter writer)
    {
        writer.WriteString(Name);
        // Both counts travel as 16 bits, so they must lie in 0 to 65535 to arrive unchanged.
        writer.WriteUInt16((ushort)PlayerCount);
        writer.WriteUInt16((ushort)MaxPlayers);
        writer.WriteBool(IsOpen);
        Properties.Write(writer);
    }

    public static RoomListEntry Read(ref WireReader reader) => new(
        reader.ReadString(WireLimits.MaxRoomNameBytes),
        reader.ReadUInt16(),
        reader.ReadUInt16(),
        reader.ReadBool(),
        RoomProperties.Read(ref reader));
}

/// <summary>Everything a member learns about the room when it joins.</summary>
public sealed record RoomSnapshot(string Name, bool IsOpen, bool IsVisible, int MaxPlayers, RoomProperties Properties,
    IReadOnlyList<string> LobbyKeys, int LocalActor, int MasterActor, IReadOnlyList<(int Actor, string Name)> Players,
    string SceneName)
{
    public void Write(WireWriter writer)
    {
        writer.WriteString(Name);
        writer.WriteBool(IsOpen);
        writer.WriteBool(IsVisible);
        writer.WriteUInt16((ushort)MaxPlayers);
        Properties.Write(writer);
        SimpleMessages.WriteList(writer, LobbyKeys);
        writer.WriteInt32(LocalActor);
        writer.WriteInt32(MasterActor);
        // The count goes before the pairs because Read has no other way to tell where the players
        // end and the scene name begins.
        writer.WriteUInt16((ushort)Players.Count);
        foreach (var (actor, name) in Players)
        {
            writer.WriteInt32(actor);
            writer.WriteString(name);
        }
        writer.WriteString(SceneName);
    }

    public static RoomSnapshot Read(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        string name = reader.ReadString(WireLimits.MaxRoomNameBytes);
        bool open = reader.ReadBool();
        bool visible = reader.ReadBool();
        int maxPlayers = reader.ReadUInt16();
        var properties = RoomProperties.Read(ref reader);
        var lobbyKeys = SimpleMessages.ReadList(ref reader, WireLimits.MaxRoomProperties, WireLimits.MaxPropertyKeyBytes);
        int local = reader.ReadInt32();
        int master = reader.ReadInt32();
        int count = reader.ReadUInt16();
        // The count is the sender's claim and can reach 65535, so it reserves at most 256 entries
        // up front: a claim of 60000 still starts at 256, and the list grows only as players are
        // really read.
        var players = new List<(int, string)>(Math.Min(count, 256));
        for (int i = 0; i < count; i++) players.Add((reader.ReadInt32(), reader.ReadString(WireLimits.MaxNameBytes)));
        string scene = reader.ReadString(WireLimits.MaxSceneNameBytes);
        reader.ExpectEnd();
        return new RoomSnapshot(name, open, visible, maxPlayers, properties, lobbyKeys, local, master, players, scene);
    }
}

/// <summary>A refused create or join, with the reason for the game to show or log.</summary>
public readonly record struct RoomRefusedMessage(bool WasCreate, RoomRefusal Code, string Message)
{
    public void Write(WireWriter writer)
    {
        writer.WriteBool(WasCreate);
        writer.WriteByte((byte)Code);
        writer.WriteString(Message);
    }

    public static RoomRefusedMessage Read(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        bool wasCreate = reader.ReadBool();
        var code = (RoomRefusal)reader.ReadByte();
        // Any byte survives the cast, so a code outside RoomRefusal fails the whole message here.
        // A new refusal code therefore has to be known to the receivers before a server sends it.
        if (!Enum.IsDefined(code)) throw new WireFormatException($"Unknown refusal code {(int)code}.");
        var message = new RoomRefusedMessage(wasCreate, code, reader.ReadString(WireLimits.MaxTextBytes));
        reader.ExpectEnd();
        return message;
    }
}
