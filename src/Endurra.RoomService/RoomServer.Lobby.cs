using Endurra.Platform.Net.Protocol;

namespace Endurra.RoomService;

public sealed partial class RoomServer
{
    /// <summary>
    /// Body bytes of one room-list message: rows are packed until the next would pass this, so a
    /// message fits a datagram or two whatever the rooms hold. A longer list goes in several
    /// messages, the last one flagged.
    /// </summary>
    private const int RoomListMessageBytes = 1200;

    private readonly WireWriter _row = new(256);
    private bool _lobbyDirty;
    private bool _statsDirty;

    private void JoinLobby(ServerPeer peer)
    {
        if (peer.Room is not null)
        {
            Refuse(peer, "Leave the room before joining the lobby.");
            return;
        }
        if (JoinBudgetRefusal(peer) is { } refusal)
        {
            Refuse(peer, refusal);
            return;
        }
        peer.InLobby = true;
        SendEmpty(peer, MessageType.JoinedLobby);
        foreach (var framed in RoomListMessages()) peer.Outbox.AppendFramed(NetChannel.Reliable, framed);
    }

    /// <summary>Once per tick: the room list to everyone in the lobby, the counts to everyone.</summary>
    private void FlushLobbyAndStats()
    {
        if (_lobbyDirty)
        {
            _lobbyDirty = false;
            var lobby = _peers.Values.Where(p => p.InLobby).ToList();
            if (lobby.Count > 0)
                foreach (var framed in RoomListMessages()) SendTo(lobby, null, NetChannel.Reliable, framed);
        }
        if (_statsDirty)
        {
            _statsDirty = false;
            var writer = BeginShared(MessageType.Stats, out int start);
            new ServerStats(_peers.Count, PlayersInRooms).Write(writer);
            SendTo(_peers.Values.ToList(), null, NetChannel.Reliable, EndShared(start));
        }
    }

    private List<byte[]> RoomListMessages()
    {
        var messages = new List<byte[]>();
        var rows = new List<byte[]>();
        int bytes = 0;
        foreach (var room in _rooms.Values)
        {
            if (!room.IsVisible) continue;
            _row.Clear();
            room.ToListEntry().Write(_row);
            if (rows.Count > 0 && (bytes + _row.Length > RoomListMessageBytes || rows.Count == ushort.MaxValue))
            {
                messages.Add(RoomListMessage(rows, last: false));
                rows.Clear();
                bytes = 0;
            }
            rows.Add(_row.WrittenSpan.ToArray());
            bytes += _row.Length;
        }
        messages.Add(RoomListMessage(rows, last: true));
        return messages;
    }

    private byte[] RoomListMessage(List<byte[]> rows, bool last)
    {
        var writer = BeginShared(MessageType.RoomList, out int start);
        writer.WriteBool(last);
        writer.WriteUInt16((ushort)rows.Count);
        foreach (var row in rows) writer.WriteRaw(row);
        return EndShared(start).ToArray();
    }
}
