using Endurra.Platform.Net.Protocol;

namespace Endurra.RoomService;

public sealed partial class RoomServer
{
    /// <summary>Room-list rows per message; a long list goes in several messages, the last one flagged.</summary>
    private const int RoomsPerListMessage = 100;

    private bool _lobbyDirty;
    private bool _statsDirty;

    private void JoinLobby(ServerPeer peer)
    {
        if (peer.Room is not null)
        {
            Refuse(peer, "Leave the room before joining the lobby.");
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
        var visible = _rooms.Values.Where(r => r.IsVisible).ToList();
        var messages = new List<byte[]>();
        int index = 0;
        do
        {
            var chunk = visible.Skip(index).Take(RoomsPerListMessage).ToList();
            index += chunk.Count;
            var writer = BeginShared(MessageType.RoomList, out int start);
            writer.WriteBool(index >= visible.Count);
            writer.WriteUInt16((ushort)chunk.Count);
            foreach (var room in chunk) room.ToListEntry().Write(writer);
            messages.Add(EndShared(start).ToArray());
        }
        while (index < visible.Count);
        return messages;
    }
}
