/*
 * Wraps a RoomClient for tests and records what it reports. TestPeer registers itself as both
 * callback target and object host, so callbacks land in Events while object and scene requests go
 * to their own lists. These fill only while Pump services the client, and tests read them
 * afterwards. RecordingView does the same for one networked view, and also supplies the state that
 * an owner streams.
 */
using Endurra.Platform.Net;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Tests.Services.Net;

/// <summary>A room client with everything it hears written down: callbacks, host requests, calls, states.</summary>
internal sealed class TestPeer : IRoomCallbacks, INetworkObjectHost, IBedPeer
{
    public TestPeer(string name, Func<double> clock)
    {
        Name = name;
        // The clock is passed in, so the test decides how time advances for this client.
        Client = new RoomClient(clock) { PlayerName = name, AutomaticallySyncScene = true };
        Client.AddCallbackTarget(this);
        Client.ObjectHost = this;
    }

    public string Name { get; }

    public RoomClient Client { get; }

    /// <summary>Callbacks in order, as "OnJoinedRoom" or "OnPlayerJoined:Bea".</summary>
    public List<string> Events { get; } = new();

    public List<NetworkObjectInfo> Created { get; } = new();

    public List<NetworkObjectInfo> Destroyed { get; } = new();

    public List<string> ScenesLoaded { get; } = new();

    public List<RoomInfo> LastRoomList { get; private set; } = new();

    public (ConnectFailureCause Cause, string Message)? Failure { get; private set; }

    public (RoomRefusal Code, string Message)? Refusal { get; private set; }

    /// <summary>Set to make the next scene load pause the message queue, as an engine loading over frames would.</summary>
    public bool PauseOnSceneLoad { get; set; }

    /// <summary>
    /// Matches the whole entry, so an event with details needs its suffix, as in
    /// "OnPlayerJoined:Bea".
    /// </summary>
    public bool Has(string e) => Events.Contains(e);

    /// <summary>
    /// Counts exact matches too; a bare callback name finds nothing when the entry carries a
    /// suffix.
    /// </summary>
    public int Count(string e) => Events.Count(x => x == e);

    public void OnConnected() => Events.Add(nameof(OnConnected));

    public void OnConnectionFailed(ConnectFailureCause cause, string message)
    {
        // Events keeps only the cause; the message text is held here, and a later failure
        // overwrites it.
        Failure = (cause, message);
        Events.Add($"{nameof(OnConnectionFailed)}:{cause}");
    }

    public void OnDisconnected(DisconnectCause cause) => Events.Add($"{nameof(OnDisconnected)}:{cause}");

    public void OnJoinedLobby() => Events.Add(nameof(OnJoinedLobby));

    public void OnRoomListUpdated(IReadOnlyList<RoomInfo> rooms)
    {
        // Copies the list, so a later change to the caller's collection cannot alter what was
        // recorded.
        LastRoomList = rooms.ToList();
        Events.Add(nameof(OnRoomListUpdated));
    }

    public void OnCreatedRoom() => Events.Add(nameof(OnCreatedRoom));

    public void OnCreateRoomFailed(RoomRefusal code, string message)
    {
        // Shared by failed creates and failed joins; the entry in Events tells which of them it
        // was.
        Refusal = (code, message);
        Events.Add($"{nameof(OnCreateRoomFailed)}:{code}");
    }

    public void OnJoinedRoom() => Events.Add(nameof(OnJoinedRoom));

    public void OnJoinRoomFailed(RoomRefusal code, string message)
    {
        Refusal = (code, message);
        Events.Add($"{nameof(OnJoinRoomFailed)}:{code}");
    }

    public void OnLeftRoom() => Events.Add(nameof(OnLeftRoom));

    /// <summary>
    /// Booleans print as True and False, giving entries such as "OnRoomFlagsChanged:True:False".
    /// </summary>
    public void OnRoomFlagsChanged(bool open, bool visible) => Events.Add($"{nameof(OnRoomFlagsChanged)}:{open}:{visible}");

    public void OnPlayerJoined(RoomPlayer player) => Events.Add($"{nameof(OnPlayerJoined)}:{player.Name}");

    public void OnPlayerLeft(RoomPlayer player) => Events.Add($"{nameof(OnPlayerLeft)}:{player.Name}");

    public void OnMasterClientSwitched(RoomPlayer newMaster) => Events.Add($"{nameof(OnMasterClientSwitched)}:{newMaster.Name}");

    public void CreateObject(NetworkObjectInfo info) => Created.Add(info);

    public void DestroyObject(NetworkObjectInfo info) => Destroyed.Add(info);

    public void LoadScene(string sceneName)
    {
        ScenesLoaded.Add(sceneName);
        // Nothing here turns the queue on again: the test must set IsMessageQueueRunning to true
        // to let the held messages through. PauseOnSceneLoad is not reset either, so it applies to
        // each load while it is set.
        if (PauseOnSceneLoad) Client.IsMessageQueueRunning = false;
    }

    /// <summary>A view that records what reaches it and streams a position when asked.</summary>
    public RecordingView View(int viewId)
    {
        var view = new RecordingView();
        // Each call registers a new view with empty lists, so a test keeps the returned one to see
        // what arrives.
        Client.RegisterView(viewId, view);
        return view;
    }

    public void Pump() => Client.Service();

    public void Dispose() => Client.Dispose();
}

internal sealed class RecordingView : INetworkViewHandler
{
    public List<RemoteCall> Calls { get; } = new();

    public List<(RoomPlayer Sender, float X)> States { get; } = new();

    /// <summary>The value streamed next; every write adds one so receivers see progress.</summary>
    public float Position { get; set; }

    public int Writes { get; private set; }

    public void OnRemoteCall(RemoteCall call) => Calls.Add(call);

    public void OnStateReceived(RoomPlayer sender, ReadOnlySpan<byte> state)
    {
        // The span cannot be kept after the call, so the value is read out at once.
        var reader = new WireReader(state);
        States.Add((sender, reader.ReadSingle()));
        // A state is exactly the one float that WriteState produces; this checks that no bytes are
        // left over.
        reader.ExpectEnd();
    }

    public bool WriteState(WireWriter writer)
    {
        Writes++;
        // Writes first and adds afterwards, so a fresh view streams 0, 1, 2 and so on, and
        // Position holds the value still to be sent.
        writer.WriteSingle(Position);
        Position += 1;
        return true;
    }
}
