/*
 * Runs the life of rooms: creating, joining, leaving, and the master's changes to flags and scene.
 * CreateRoom and JoinRoom do the checks and end in Enter, which makes the peer a member and sends
 * it the room; RemoveFromRoom undoes this for both leaving and disconnecting. A peer's Room and
 * Actor must change together with the room's Members and Master. Membership changes go through
 * CountRoomChange, which marks the lobby list and counts for the next tick.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;
using Endurra.Platform.Net;

namespace Endurra.RoomService;

public sealed partial class RoomServer
{
    /// <summary>
    /// The last number tried for an unnamed room; it only grows, so the first try is "Room 1".
    /// </summary>
    private int _nextRoomNumber;

    /// <summary>
    /// Checks that cost nothing come first and the join budget last, so a create refused for its
    /// name, size or properties spends no join.
    /// </summary>
    private void CreateRoom(ServerPeer peer, CreateRoomRequest request)
    {
        if (peer.Room is not null)
        {
            RefuseRoom(peer, true, RoomRefusal.AlreadyInRoom, "Already in a room.");
            return;
        }
        // A name of blanks or control characters becomes empty here and is treated as no name.
        string name = Clean(request.Name);
        // This comes before the limits, so joining an existing room works even when the server
        // holds its maximum of rooms. The request's own settings are then ignored, and a failure
        // is reported as a join.
        if (name.Length > 0 && _rooms.ContainsKey(name))
        {
            if (request.JoinIfExists) JoinRoom(peer, name);
            else RefuseRoom(peer, true, RoomRefusal.RoomNameTaken, $"A room named \"{name}\" already exists.");
            return;
        }
        if (request.MaxPlayers > _options.MaxPlayersPerRoom)
        {
            RefuseRoom(peer, true, RoomRefusal.InvalidRequest, $"Rooms hold at most {_options.MaxPlayersPerRoom} players.");
            return;
        }
        if (_rooms.Count >= _options.MaxRooms)
        {
            RefuseRoom(peer, true, RoomRefusal.InvalidRequest, "The server holds no more rooms.");
            return;
        }
        // The right side of ?? runs only when the properties fit, so the budget is touched only
        // then.
        if ((LobbyPropertiesRefusal(request) ?? JoinBudgetRefusal(peer)) is { } refusal)
        {
            RefuseRoom(peer, true, RoomRefusal.InvalidRequest, refusal);
            return;
        }
        if (name.Length == 0) name = UnusedRoomName();
        // 0 means no limit was asked for: with the default options 0 becomes 64, while 10 stays
        // 10.
        int max = request.MaxPlayers == 0 ? _options.MaxPlayersPerRoom : request.MaxPlayers;
        var room = new ServerRoom(name, max, request.IsOpen, request.IsVisible, request.Properties, request.LobbyKeys);
        // The room must be listed before Enter, whose CountRoomChange sums the members of listed
        // rooms.
        _rooms[name] = room;
        Volatile.Write(ref _roomCount, _rooms.Count);
        Note(LogLevel.Info, peer, "room changes", $"[room server] room \"{name}\" created by {peer.Label} (max {max}, open {room.IsOpen}, visible {room.IsVisible})");
        var writer = peer.Outbox.Begin(NetChannel.Reliable, MessageType.RoomCreated);
        writer.WriteString(name);
        peer.Outbox.End();
        // The creator skips JoinRoom's checks, so a room created closed, or with a minimum above
        // the creator's own, still takes its creator.
        Enter(peer, room);
    }

    /// <summary>
    /// The room's state is checked before the budget, so trying a missing, closed or full room
    /// spends no join; one refused for the minimum has spent it.
    /// </summary>
    private void JoinRoom(ServerPeer peer, string name)
    {
        if (peer.Room is not null)
        {
            RefuseRoom(peer, false, RoomRefusal.AlreadyInRoom, "Already in a room.");
            return;
        }
        if (!_rooms.TryGetValue(name, out var room))
        {
            RefuseRoom(peer, false, RoomRefusal.RoomNotFound, $"No room named \"{name}\".");
            return;
        }
        if (!room.IsOpen)
        {
            RefuseRoom(peer, false, RoomRefusal.RoomClosed, $"Room \"{name}\" is closed.");
            return;
        }
        if (room.IsFull)
        {
            RefuseRoom(peer, false, RoomRefusal.RoomFull, $"Room \"{name}\" is full.");
            return;
        }
        if (JoinBudgetRefusal(peer) is { } refusal)
        {
            RefuseRoom(peer, false, RoomRefusal.InvalidRequest, refusal);
            return;
        }
        if (MinimumRefusal(peer, room) is { } below)
        {
            RefuseRoom(peer, false, RoomRefusal.BelowRoomMinimum, below);
            return;
        }
        Enter(peer, room);
    }

    /// <summary>
    /// A room property named in the minimum list is a floor for the joiner's property of that name;
    /// a joiner that never gave it counts as 0.
    /// </summary>
    private string? MinimumRefusal(ServerPeer peer, ServerRoom room)
    {
        foreach (string key in _options.MinimumPlayerProperties)
        {
            // A key the room lacks, or whose value is not a whole number, sets no floor.
            if (!room.Properties.TryGetValue(key, out var floor) || Whole(floor) is not { } minimum) continue;
            // A value that is not a whole number also counts as 0: against a floor of 20 it is
            // refused, against 0 it passes.
            long own = peer.Properties.TryGetValue(key, out var value) ? Whole(value) ?? 0 : 0;
            if (own < minimum) return $"Room \"{room.Name}\" asks for {key} {minimum}; yours is {own}.";
        }
        return null;
    }

    /// <summary>
    /// Widens the integer types to long so that, say, a byte floor compares with an int value;
    /// other types give null.
    /// </summary>
    private static long? Whole(object value) => value switch
    {
        int i => i,
        long l => l,
        byte b => b,
        short s => s,
        _ => null,
    };

    /// <summary>
    /// The callers have done the checks. Membership is completed before the snapshot is built, so
    /// the joiner finds itself, its actor number and the master in it.
    /// </summary>
    private void Enter(ServerPeer peer, ServerRoom room)
    {
        peer.InLobby = false;
        peer.Room = room;
        peer.Actor = room.FreeActorNumber();
        room.Members.Add(peer);
        // The first to enter becomes master; later joiners leave the role where it is.
        room.Master ??= peer;
        CountRoomChange();

        var snapshot = new RoomSnapshot(room.Name, room.IsOpen, room.IsVisible, room.MaxPlayers, room.Properties, room.LobbyKeys,
            peer.Actor, room.Master.Actor, room.Members.Select(m => (m.Actor, m.Name)).ToList(), room.SceneName);
        snapshot.Write(peer.Outbox.Begin(NetChannel.Reliable, MessageType.JoinedRoom));
        peer.Outbox.End();
        // Queued after the snapshot, so the joiner knows the room before it hears of its objects.
        foreach (var obj in room.Objects) peer.Outbox.AppendFramed(NetChannel.Reliable, obj.FramedAnnouncement);

        var writer = BeginShared(MessageType.PlayerJoined, out int start);
        writer.WriteInt32(peer.Actor);
        writer.WriteString(peer.Name);
        SendTo(room.Members, peer, NetChannel.Reliable, EndShared(start));
        Note(LogLevel.Info, peer, "room changes", $"[room server] {peer.Label} joined room \"{room.Name}\" as actor {peer.Actor} ({room.Members.Count}/{room.MaxPlayers})");
    }

    /// <summary>
    /// Leaving does not return the peer to the lobby: Enter cleared InLobby, and JoinLobby has to
    /// set it again.
    /// </summary>
    private void LeaveRoom(ServerPeer peer)
    {
        if (peer.Room is null)
        {
            Refuse(peer, "Not in a room.");
            return;
        }
        RemoveFromRoom(peer);
        SendEmpty(peer, MessageType.LeftRoom);
    }

    /// <summary>
    /// The member goes: its own objects with it, the master passes to the oldest member left, and
    /// an empty room closes. Room-owned objects stay with the room.
    /// </summary>
    private void RemoveFromRoom(ServerPeer peer)
    {
        // Both callers make sure the peer has a room.
        var room = peer.Room!;
        // The leaver goes first, so none of the messages below are sent to it.
        room.Members.Remove(peer);
        DestroyObjectsOf(room, peer.Actor);
        // Kept because the peer's number is reset before PlayerLeft is written.
        int actor = peer.Actor;
        peer.Room = null;
        peer.Actor = 0;
        CountRoomChange();
        Note(LogLevel.Info, peer, "room changes", $"[room server] {peer.Label} left room \"{room.Name}\"");

        // With nobody left to tell, the room goes together with its remaining objects, and its
        // name is free again.
        if (room.Members.Count == 0)
        {
            _rooms.Remove(room.Name);
            Volatile.Write(ref _roomCount, _rooms.Count);
            Note(LogLevel.Info, peer, "room changes", $"[room server] room \"{room.Name}\" closed");
            return;
        }
        var writer = BeginShared(MessageType.PlayerLeft, out int start);
        writer.WriteInt32(actor);
        SendTo(room.Members, null, NetChannel.Reliable, EndShared(start));
        if (!ReferenceEquals(room.Master, peer)) return;

        // Enter appends, so index 0 is the longest-staying member: when A leaves A, B, C, B
        // becomes master. Members hear PlayerLeft before MasterChanged.
        room.Master = room.Members[0];
        writer = BeginShared(MessageType.MasterChanged, out start);
        writer.WriteInt32(room.Master.Actor);
        SendTo(room.Members, null, NetChannel.Reliable, EndShared(start));
        Note(LogLevel.Info, peer, "room changes", $"[room server] master of room \"{room.Name}\" is now {room.Master.Label}");
    }

    /// <summary>
    /// Both flags are set at once, so changing one means sending the other's current value too. The
    /// master is among those told.
    /// </summary>
    private void SetRoomFlags(ServerPeer peer, bool open, bool visible)
    {
        var room = peer.Room;
        if (room is null || !room.IsMaster(peer))
        {
            Refuse(peer, "Only the master client changes the room's flags.");
            return;
        }
        room.IsOpen = open;
        room.IsVisible = visible;
        // Visibility decides whether the room is listed, so the lobby needs a new list.
        _lobbyDirty = true;
        var writer = BeginShared(MessageType.RoomFlags, out int start);
        writer.WriteBool(open);
        writer.WriteBool(visible);
        SendTo(room.Members, null, NetChannel.Reliable, EndShared(start));
    }

    /// <summary>The master's scene becomes the room's; the old scene's objects went with it on every peer.</summary>
    private void LoadScene(ServerPeer peer, string scene)
    {
        var room = peer.Room;
        if (room is null || !room.IsMaster(peer))
        {
            Refuse(peer, "Only the master client loads the room's scene.");
            return;
        }
        if (scene.Length == 0)
        {
            Refuse(peer, "A scene needs a name.");
            return;
        }
        room.SceneName = scene;
        // No ObjectDestroyed messages follow, as SceneLoaded implies them; clearing also keeps old
        // objects from being replayed to later joiners, who get the new scene name in their
        // snapshot.
        room.ClearObjects();
        var writer = BeginShared(MessageType.SceneLoaded, out int start);
        writer.WriteString(scene);
        SendTo(room.Members, peer, NetChannel.Reliable, EndShared(start));
        Note(LogLevel.Info, peer, "room changes", $"[room server] room \"{room.Name}\" loads scene \"{scene}\"");
    }

    /// <summary>
    /// Logs the refusal and answers the peer; wasCreate tells it which kind of request failed.
    /// </summary>
    private void RefuseRoom(ServerPeer peer, bool wasCreate, RoomRefusal code, string message)
    {
        Note(LogLevel.Info, peer, "refusals", $"[room server] {(wasCreate ? "create" : "join")} refused for {peer.Label}: {message}");
        new RoomRefusedMessage(wasCreate, code, message).Write(peer.Outbox.Begin(NetChannel.Reliable, MessageType.RoomRefused));
        peer.Outbox.End();
    }

    /// <summary>
    /// Players may have taken such a name themselves: after "Room 2", an existing "Room 3" is
    /// skipped and "Room 4" returned.
    /// </summary>
    private string UnusedRoomName()
    {
        string name;
        do name = $"Room {++_nextRoomNumber}";
        while (_rooms.ContainsKey(name));
        return name;
    }

    /// <summary>
    /// Recounts from the rooms instead of adjusting a total. The flags are flushed once per tick,
    /// so several joins in one tick cause one round of lists and counts. The volatile write pairs
    /// with the read in PlayersInRooms.
    /// </summary>
    private void CountRoomChange()
    {
        Volatile.Write(ref _inRoomsCount, _rooms.Values.Sum(r => r.Members.Count));
        _lobbyDirty = true;
        _statsDirty = true;
    }
}
