using System.Diagnostics;
using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Net;

/// <summary>
/// The game's side of the realtime room service: connection, lobby, rooms, networked objects,
/// remote calls and state streams, with an offline mode that runs the same calls on this device.
/// Nothing reaches game code from another thread: the game calls <see cref="Service"/> once per
/// frame, and every callback, call and state is delivered inside it.
/// </summary>
public sealed partial class RoomClient : IDisposable
{
    private readonly Func<double> _clock;
    private readonly List<IRoomCallbacks> _callbacks = new();
    private readonly Queue<Action> _pending = new();
    private ClientTransport? _transport;
    private string _playerName = "";
    private int _sendRate = 14;
    private int _serializationRate = 7;
    private double _nextSend;
    private double _nextSerialize;

    /// <param name="clock">Monotonic seconds (the frame clock in the game, a test clock in tests).</param>
    public RoomClient(Func<double>? clock = null)
    {
        _clock = clock ?? (() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        LocalPlayer = new RoomPlayer(0, "", isLocal: true);
    }

    public RoomServiceSettings Settings { get; set; } = new();

    public string GameVersion { get; private set; } = "";

    public ClientState State { get; private set; } = ClientState.Disconnected;

    /// <summary>The id the server gave this connection.</summary>
    public int UserId { get; private set; }

    public bool IsConnected => OfflineMode || State >= ClientState.ConnectedToMaster;

    public bool InLobby => State == ClientState.JoinedLobby;

    public bool InRoom => CurrentRoom is not null;

    public Room? CurrentRoom { get; private set; }

    /// <summary>This device's player: actor 0 outside a room.</summary>
    public RoomPlayer LocalPlayer { get; private set; }

    /// <summary>Offline, this device is always its own master.</summary>
    public bool IsMasterClient => OfflineMode || LocalPlayer.IsMasterClient;

    public IReadOnlyList<RoomInfo> RoomList { get; private set; } = Array.Empty<RoomInfo>();

    /// <summary>Players in rooms over the whole server, as last reported.</summary>
    public int CountOfPlayersInRooms { get; private set; }

    public int CountOfPlayers { get; private set; }

    /// <summary>A scene the master loads for the room is loaded here too, also on joining.</summary>
    public bool AutomaticallySyncScene { get; set; }

    /// <summary>While false (a scene is loading) nothing that arrived is handled; it waits, in order.</summary>
    public bool IsMessageQueueRunning { get; set; } = true;

    public INetworkObjectHost? ObjectHost { get; set; }

    public string PlayerName
    {
        get => _playerName;
        set
        {
            _playerName = value ?? "";
            LocalPlayer.Name = _playerName;
            if (_transport is not null && State >= ClientState.ConnectedToMaster && !OfflineMode)
            {
                _transport.Outbox.Begin(NetChannel.Reliable, MessageType.SetName).WriteString(_playerName);
                _transport.Outbox.End();
            }
        }
    }

    /// <summary>
    /// The local player's properties (for example its power level); the server checks them against a
    /// room's minimums when this client asks for a room.
    /// </summary>
    public RoomProperties PlayerProperties { get; set; } = new();

    private void SendPlayerProperties()
    {
        new PlayerPropertiesMessage(PlayerProperties).Write(_transport!.Outbox.Begin(NetChannel.Reliable, MessageType.SetPlayerProperties));
        _transport.Outbox.End();
    }

    /// <summary>Packets per second that carry state streams.</summary>
    public int SendRate
    {
        get => _sendRate;
        set => _sendRate = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>How often per second owned views write their state.</summary>
    public int SerializationRate
    {
        get => _serializationRate;
        set => _serializationRate = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Set when something arrived from the server: lets a loop wait instead of spinning.</summary>
    internal WaitHandle? Arrived => _transport?.Arrived;

    public void AddCallbackTarget(IRoomCallbacks target)
    {
        if (!_callbacks.Contains(target)) _callbacks.Add(target);
    }

    public void RemoveCallbackTarget(IRoomCallbacks target) => _callbacks.Remove(target);

    /// <summary>
    /// Once per frame on the game's thread: handles what arrived, delivers the callbacks, lets owned
    /// views write their state at the serialisation rate and sends at the send rate.
    /// </summary>
    public void Service()
    {
        DispatchIncomingMessages();
        SendOutgoingMessages();
    }

    /// <summary>The first half of <see cref="Service"/>: callbacks, calls and states that arrived.</summary>
    public void DispatchIncomingMessages()
    {
        if (IsMessageQueueRunning) HandleArrivals();
        while (_pending.Count > 0 && IsMessageQueueRunning) _pending.Dequeue()();
    }

    /// <summary>The second half of <see cref="Service"/>: owned views' states and everything queued goes out.</summary>
    public void SendOutgoingMessages()
    {
        if (_transport is null || OfflineMode) return;
        double now = _clock();
        if (CurrentRoom is not null && Due(ref _nextSerialize, now, _serializationRate)) SerializeViews();
        if (Due(ref _nextSend, now, _sendRate)) _transport.Flush(NetChannel.Unreliable);
        _transport.Flush(NetChannel.Reliable);
    }

    public void Dispose()
    {
        _transport?.Dispose();
        _transport = null;
    }

    private static bool Due(ref double next, double now, int rate)
    {
        if (now < next) return false;
        double interval = 1.0 / rate;
        next = now - next > interval ? now + interval : next + interval;
        return true;
    }

    /// <summary>Runs a callback on every target; a failing target is logged and the others still run.</summary>
    private void Raise(string name, Action<IRoomCallbacks> call)
    {
        foreach (var target in _callbacks.ToArray())
        {
            try
            {
                call(target);
            }
            catch (Exception e)
            {
                Log.Error($"[room client] {name} failed in {target.GetType().Name}: {e}");
            }
        }
    }

    /// <summary>Queues a callback for the next Service (offline work and answers made on this device).</summary>
    private void Later(string name, Action<IRoomCallbacks> call) => _pending.Enqueue(() => Raise(name, call));
}
