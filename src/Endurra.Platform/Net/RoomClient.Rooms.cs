/*
 * Moves the client through lobby and room states and keeps CurrentRoom, LocalPlayer and RoomList
 * in step. Online, asking to join or leave queues a reliable message and sets an in-between state;
 * the handlers that Dispatch calls finish the change when the server answers. Offline, the same
 * methods change the state at once and queue their callbacks through Later, for the next dispatch.
 * BeginJoin saves the state that a refusal restores, and leaving a room or changing its scene also
 * forgets the networked objects.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Net;

public sealed partial class RoomClient
{
    /// <summary>
    /// Not zero, because Spawn uses owner 0 for objects that belong to the room.
    /// </summary>
    private const int OfflineActor = 1;

    /// <summary>
    /// Gathers entries over several messages, so RoomList is replaced only by a complete list.
    /// </summary>
    private readonly List<RoomInfo> _roomListBuilding = new();
    /// <summary>
    /// Where a refused request returns to; meaningful only while State is JoiningRoom.
    /// </summary>
    private ClientState _stateBeforeJoin;

    /// <summary>
    /// False while joining, joined or leaving, so a new request can't overlap one in progress.
    /// </summary>
    private bool CanAskForRoom => State is ClientState.ConnectedToMaster or ClientState.JoinedLobby;

    /// <summary>
    /// True means the request was made, not that the lobby was reached: online, OnJoinedLobby
    /// follows the server's answer. A client already in the lobby gets false online.
    /// </summary>
    public bool JoinLobby()
    {
        if (OfflineMode)
        {
            if (InRoom) return false;
            State = ClientState.JoinedLobby;
            Later(nameof(IRoomCallbacks.OnJoinedLobby), c => c.OnJoinedLobby());
            // RoomList is read when the queued callback runs, not here.
            Later(nameof(IRoomCallbacks.OnRoomListUpdated), c => c.OnRoomListUpdated(RoomList));
            return true;
        }
        if (State != ClientState.ConnectedToMaster) return false;
        SendEmpty(MessageType.JoinLobby);
        State = ClientState.JoiningLobby;
        return true;
    }

    /// <summary>Creates a room and joins it; an empty name lets the server choose one.</summary>
    public bool CreateRoom(string? name, RoomOptions options) => AskForRoom(false, name ?? "", options);

    /// <summary>
    /// Offline there are no existing rooms to look up, so this makes a new one and reports
    /// OnCreatedRoom just as CreateRoom does.
    /// </summary>
    public bool JoinOrCreateRoom(string name, RoomOptions options) => AskForRoom(true, name, options);

    public bool JoinRoom(string name)
    {
        // Offline, any name succeeds unless a room is already entered; the room gets default
        // options and no OnCreatedRoom is raised.
        if (OfflineMode) return EnterOfflineRoom(name, new RoomOptions(), created: false);
        if (!CanAskForRoom) return false;
        // Queued ahead of the join request on the same reliable channel, so the server has the
        // current properties when it checks them.
        SendPlayerProperties();
        var writer = _transport!.Outbox.Begin(NetChannel.Reliable, MessageType.JoinRoom);
        writer.WriteString(name);
        _transport.Outbox.End();
        BeginJoin();
        return true;
    }

    public bool LeaveRoom()
    {
        if (!InRoom) return false;
        if (OfflineMode)
        {
            ClearRoom();
            State = ClientState.ConnectedToMaster;
            Later(nameof(IRoomCallbacks.OnLeftRoom), c => c.OnLeftRoom());
            Later(nameof(IRoomCallbacks.OnConnected), c => c.OnConnected());
            return true;
        }
        SendEmpty(MessageType.LeaveRoom);
        // CurrentRoom stays set until the server's LeftRoom message arrives, so InRoom is still
        // true in this state.
        State = ClientState.LeavingRoom;
        return true;
    }

    /// <summary>
    /// Loads a scene for the whole room: on this device now, on every member through the server.
    /// Only the master does that in a room; outside one (or offline) it is a plain local load.
    /// </summary>
    public bool LoadScene(string sceneName)
    {
        if (InRoom && !OfflineMode)
        {
            if (!IsMasterClient)
            {
                Log.Warning($"[room client] only the master client loads the room's scene (\"{sceneName}\")");
                return false;
            }
            var writer = _transport!.Outbox.Begin(NetChannel.Reliable, MessageType.LoadScene);
            writer.WriteString(sceneName);
            _transport.Outbox.End();
        }
        if (CurrentRoom is not null) CurrentRoom.SceneName = sceneName;
        // Done before the host loads the scene, so the old scene's view ids are free for objects
        // of the new one.
        ForgetObjects();
        if (ObjectHost is null) Log.Warning($"[room client] no object host to load scene \"{sceneName}\"");
        ObjectHost?.LoadScene(sceneName);
        return true;
    }

    internal void SetRoomFlags(bool open, bool visible)
    {
        if (CurrentRoom is null) return;
        if (!IsMasterClient)
        {
            Log.Warning("[room client] only the master client changes the room's flags");
            return;
        }
        // Offline the flags change here. Online only a request goes out, and CurrentRoom keeps its
        // old flags until OnRoomFlags receives the server's message.
        if (OfflineMode)
        {
            CurrentRoom.OpenFlag = open;
            CurrentRoom.VisibleFlag = visible;
            Later(nameof(IRoomCallbacks.OnRoomFlagsChanged), c => c.OnRoomFlagsChanged(open, visible));
            return;
        }
        var writer = _transport!.Outbox.Begin(NetChannel.Reliable, MessageType.SetRoomFlags);
        writer.WriteBool(open);
        writer.WriteBool(visible);
        _transport.Outbox.End();
    }

    private bool AskForRoom(bool joinIfExists, string name, RoomOptions options)
    {
        // Checked before any state changes or anything is queued: a null or empty key throws in
        // both modes and leaves the client as it was.
        foreach (var key in options.LobbyProperties) ArgumentException.ThrowIfNullOrEmpty(key);
        if (OfflineMode) return EnterOfflineRoom(name, options, created: true);
        if (!CanAskForRoom) return false;
        SendPlayerProperties();
        var request = new CreateRoomRequest(joinIfExists, name, options.MaxPlayers, options.IsOpen, options.IsVisible,
            options.CustomProperties, options.LobbyProperties);
        request.Write(_transport!.Outbox.Begin(NetChannel.Reliable, MessageType.CreateRoom));
        _transport.Outbox.End();
        BeginJoin();
        return true;
    }

    private void BeginJoin()
    {
        // Must run before State is overwritten. Both callers have passed CanAskForRoom, so the
        // saved value is ConnectedToMaster or JoinedLobby.
        _stateBeforeJoin = State;
        State = ClientState.JoiningRoom;
    }

    private bool EnterOfflineRoom(string name, RoomOptions options, bool created)
    {
        if (InRoom) return false;
        var room = new Room(this, name.Length > 0 ? name : "Offline room", options.MaxPlayers, options.IsOpen, options.IsVisible,
            options.CustomProperties, options.LobbyProperties);
        // One player object serves as LocalPlayer, member and master, so IsMasterClient read
        // through LocalPlayer agrees with the room.
        LocalPlayer = new RoomPlayer(OfflineActor, _playerName, isLocal: true);
        room.Add(LocalPlayer);
        room.SetMaster(LocalPlayer);
        CurrentRoom = room;
        State = ClientState.Joined;
        // Queued before OnJoinedRoom, so targets hear of the creation first; both run once the
        // room is fully set up.
        if (created) Later(nameof(IRoomCallbacks.OnCreatedRoom), c => c.OnCreatedRoom());
        Later(nameof(IRoomCallbacks.OnJoinedRoom), c => c.OnJoinedRoom());
        return true;
    }

    private void OnJoinedLobby(ReadOnlySpan<byte> body)
    {
        SimpleMessages.ExpectEmpty(body);
        State = ClientState.JoinedLobby;
        Log.Info("[room client] joined the lobby");
        Raise(nameof(IRoomCallbacks.OnJoinedLobby), c => c.OnJoinedLobby());
    }

    private void OnRoomList(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        bool last = reader.ReadBool();
        int count = reader.ReadUInt16();
        for (int i = 0; i < count; i++)
        {
            var entry = RoomListEntry.Read(ref reader);
            _roomListBuilding.Add(new RoomInfo(entry.Name, entry.PlayerCount, entry.MaxPlayers, entry.IsOpen, entry.Properties));
        }
        reader.ExpectEnd();
        // Parts add up until one is marked last: messages of 50, 50 and 12 entries publish one
        // list of 112.
        if (!last) return;
        // The copy keeps a list already handed to the game unaffected by the Clear below.
        RoomList = _roomListBuilding.ToArray();
        _roomListBuilding.Clear();
        // The list is stored in any state, but announced only to a client still in the lobby.
        if (State == ClientState.JoinedLobby)
            Raise(nameof(IRoomCallbacks.OnRoomListUpdated), c => c.OnRoomListUpdated(RoomList));
    }

    private void OnRoomCreated(ReadOnlySpan<byte> body)
    {
        string name = SimpleMessages.ReadOnly(body, WireLimits.MaxRoomNameBytes);
        Log.Info($"[room client] created room \"{name}\"");
        // Only reports the creation; CurrentRoom and State change when the JoinedRoom message is
        // handled.
        Raise(nameof(IRoomCallbacks.OnCreatedRoom), c => c.OnCreatedRoom());
    }

    private void OnRoomRefused(ReadOnlySpan<byte> body)
    {
        var refused = RoomRefusedMessage.Read(body);
        // A request made from JoinedLobby returns to JoinedLobby. In any other state than
        // JoiningRoom the state is left alone, though the failure callback still runs.
        if (State == ClientState.JoiningRoom) State = _stateBeforeJoin;
        Log.Info($"[room client] {(refused.WasCreate ? "create" : "join")} refused: {refused.Code}: {refused.Message}");
        if (refused.WasCreate)
            Raise(nameof(IRoomCallbacks.OnCreateRoomFailed), c => c.OnCreateRoomFailed(refused.Code, refused.Message));
        else
            Raise(nameof(IRoomCallbacks.OnJoinRoomFailed), c => c.OnJoinRoomFailed(refused.Code, refused.Message));
    }

    private void OnJoinedRoom(ReadOnlySpan<byte> body)
    {
        var snapshot = RoomSnapshot.Read(body);
        // Dispatch catches this and logs it, so an unasked snapshot leaves the current room and
        // state untouched.
        if (State != ClientState.JoiningRoom) throw new WireFormatException("Joined a room without asking.");
        var room = new Room(this, snapshot.Name, snapshot.MaxPlayers, snapshot.IsOpen, snapshot.IsVisible, snapshot.Properties,
            snapshot.LobbyKeys) { SceneName = snapshot.SceneName };
        // Created before the loop so that the snapshot's entry for this actor becomes this same
        // object; the other entries become remote players.
        LocalPlayer = new RoomPlayer(snapshot.LocalActor, _playerName, isLocal: true);
        foreach (var (actor, name) in snapshot.Players)
            room.Add(actor == snapshot.LocalActor ? LocalPlayer : new RoomPlayer(actor, name, isLocal: false));
        room.SetMaster(room.GetPlayer(snapshot.MasterActor));
        CurrentRoom = room;
        State = ClientState.Joined;
        Log.Info($"[room client] joined room \"{room.Name}\" as actor {LocalPlayer.ActorNumber}");
        Raise(nameof(IRoomCallbacks.OnJoinedRoom), c => c.OnJoinedRoom());
        // Comes after the callback, so targets see the joined room before loading starts. The host
        // may pause the queue here, which holds back the messages that follow. An empty scene name
        // loads nothing.
        if (AutomaticallySyncScene && room.SceneName.Length > 0) ObjectHost?.LoadScene(room.SceneName);
    }

    private void OnLeftRoom(ReadOnlySpan<byte> body)
    {
        SimpleMessages.ExpectEmpty(body);
        // Runs before the callbacks, so targets already see no room and may ask for another one
        // from inside them.
        ClearRoom();
        State = ClientState.ConnectedToMaster;
        Log.Info("[room client] left the room");
        Raise(nameof(IRoomCallbacks.OnLeftRoom), c => c.OnLeftRoom());
        Raise(nameof(IRoomCallbacks.OnConnected), c => c.OnConnected());
    }

    private void OnPlayerJoined(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        int actor = reader.ReadInt32();
        string name = reader.ReadString(WireLimits.MaxNameBytes);
        reader.ExpectEnd();
        if (CurrentRoom is null) return;
        var player = new RoomPlayer(actor, name, isLocal: false);
        CurrentRoom.Add(player);
        Raise(nameof(IRoomCallbacks.OnPlayerJoined), c => c.OnPlayerJoined(player));
    }

    private void OnPlayerLeft(ReadOnlySpan<byte> body)
    {
        int actor = SimpleMessages.ReadOnlyInt32(body);
        var player = CurrentRoom?.Remove(actor);
        // Null when there is no room or Remove finds no such actor; then no callback is raised.
        if (player is null) return;
        Raise(nameof(IRoomCallbacks.OnPlayerLeft), c => c.OnPlayerLeft(player));
    }

    private void OnMasterChanged(ReadOnlySpan<byte> body)
    {
        int actor = SimpleMessages.ReadOnlyInt32(body);
        var master = CurrentRoom?.GetPlayer(actor);
        // An actor the room doesn't know leaves the present master in place.
        if (master is null) return;
        CurrentRoom!.SetMaster(master);
        Log.Info($"[room client] the master client is now {master}");
        Raise(nameof(IRoomCallbacks.OnMasterClientSwitched), c => c.OnMasterClientSwitched(master));
    }

    private void OnRoomFlags(ReadOnlySpan<byte> body)
    {
        var (open, visible) = SimpleMessages.ReadOnlyFlags(body);
        if (CurrentRoom is null) return;
        CurrentRoom.OpenFlag = open;
        CurrentRoom.VisibleFlag = visible;
        Raise(nameof(IRoomCallbacks.OnRoomFlagsChanged), c => c.OnRoomFlagsChanged(open, visible));
    }

    private void OnSceneLoaded(ReadOnlySpan<byte> body)
    {
        string scene = SimpleMessages.ReadOnly(body, WireLimits.MaxSceneNameBytes);
        if (CurrentRoom is null) return;
        CurrentRoom.SceneName = scene;
        // The records go even when AutomaticallySyncScene is off, since the server's later
        // ObjectCreated messages may reuse the same view ids.
        ForgetObjects();
        if (AutomaticallySyncScene) ObjectHost?.LoadScene(scene);
    }

    private void ClearRoom()
    {
        CurrentRoom = null;
        // A fresh player drops the old actor number and master role but keeps the name; the actor
        // is 0 online and 1 offline.
        LocalPlayer = new RoomPlayer(_offline ? OfflineActor : 0, _playerName, isLocal: true);
        ForgetObjects();
    }

    /// <summary>
    /// Queues a message that is all type and no body; it leaves at the next flush in
    /// SendOutgoingMessages. Callers must make sure a transport exists.
    /// </summary>
    private void SendEmpty(MessageType type)
    {
        _transport!.Outbox.Begin(NetChannel.Reliable, type);
        _transport.Outbox.End();
    }
}
