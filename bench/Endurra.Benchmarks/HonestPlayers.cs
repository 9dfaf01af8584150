using System.Diagnostics;
using Endurra.Platform.Net;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Benchmarks;

/// <summary>
/// The honest side of the hostile load run, on one thread: a host and a guest in one room who call
/// each other ten times a second, and a player in the lobby. The host opens and closes the room
/// every three seconds; the lobby player times how long each change takes to reach its list.
/// </summary>
internal sealed class HonestPlayers
{
    private const string RoomName = "honest";
    private const int View = 1;
    private const double CallInterval = 0.1;
    private const double FlagInterval = 3;

    private static readonly Stopwatch Clock = Stopwatch.StartNew();
    private readonly int _port;
    private readonly Player _host;
    private readonly Player _guest;
    private readonly Player _watcher;
    private readonly List<double> _listDelays = new();
    private volatile bool _measuring;
    private volatile bool _sending = true;
    private volatile bool _stopping;
    private Thread? _thread;
    private double _flagChangedAt = -1;
    private bool _flagOpen = true;

    public HonestPlayers(int port)
    {
        _port = port;
        _host = new Player("host", this);
        _guest = new Player("guest", this);
        _watcher = new Player("watcher", this);
    }

    public ManualResetEventSlim Ready { get; } = new();

    public long CallsSent => _host.CallsSent + _guest.CallsSent;

    public long CallsReceived => _host.CallsReceived + _guest.CallsReceived;

    public long OutOfOrder => _host.OutOfOrder + _guest.OutOfOrder;

    public int FlagChanges { get; private set; }

    public int FlagChangesSeen => _listDelays.Count;

    public long RoomLists => _watcher.RoomLists;

    /// <summary>Room lists that did not show the honest room, once it had been listed.</summary>
    public long ListsWithoutTheRoom => _watcher.ListsWithoutTheRoom;

    public double SlowestListMs => _listDelays.Count == 0 ? double.NaN : _listDelays.Max() * 1000;

    public double MedianListMs => _listDelays.Count == 0 ? double.NaN : _listDelays.Order().ElementAt(_listDelays.Count / 2) * 1000;

    public bool Measuring
    {
        set => _measuring = value;
    }

    public void Start()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "honest players" };
        _thread.Start();
    }

    /// <summary>Stops sending, lets what is on its way arrive, then disconnects.</summary>
    public void Stop(TimeSpan drain)
    {
        _sending = false;
        Thread.Sleep(drain);
        _stopping = true;
        _thread?.Join();
    }

    private void Run()
    {
        _host.Client.Connect("127.0.0.1", _port, ServerProcess.Version);
        _watcher.Client.Connect("127.0.0.1", _port, ServerProcess.Version);
        double nextCall = Clock.Elapsed.TotalSeconds;
        double nextFlag = nextCall + FlagInterval;
        while (!_stopping)
        {
            double now = Clock.Elapsed.TotalSeconds;
            bool inRoom = _host.Client.InRoom && _guest.Client.InRoom;
            if (inRoom && !Ready.IsSet && _watcher.Client.InLobby) Ready.Set();
            if (inRoom && _sending && now >= nextCall)
            {
                nextCall += CallInterval;
                _host.Call(_measuring);
                _guest.Call(_measuring);
            }
            if (Ready.IsSet && _sending && now >= nextFlag)
            {
                nextFlag += FlagInterval;
                _flagOpen = !_flagOpen;
                _host.Client.CurrentRoom!.IsOpen = _flagOpen;
                _flagChangedAt = now;
                if (_measuring) FlagChanges++;
            }
            _host.Client.Service();
            _guest.Client.Service();
            _watcher.Client.Service();
            WaitHandle.WaitAny(new[] { _host.Client.Arrived, _guest.Client.Arrived, _watcher.Client.Arrived }.OfType<WaitHandle>().ToArray(), 5);
        }
        foreach (var player in new[] { _host, _guest, _watcher }) player.Client.Dispose();
    }

    /// <summary>The lobby player's list shows the honest room with the flag the host set last.</summary>
    private void OnList(IReadOnlyList<RoomInfo> rooms)
    {
        var row = rooms.FirstOrDefault(r => r.Name == RoomName);
        if (_flagChangedAt < 0 || row is null || row.IsOpen != _flagOpen) return;
        if (_measuring) _listDelays.Add(Clock.Elapsed.TotalSeconds - _flagChangedAt);
        _flagChangedAt = -1;
    }

    private sealed class Player : IRoomCallbacks, INetworkViewHandler
    {
        private readonly HonestPlayers _players;
        private bool _sawTheRoom;
        private int _nextSent;
        private int _nextExpected;

        public Player(string name, HonestPlayers players)
        {
            _players = players;
            Name = name;
            Client = new RoomClient { PlayerName = name };
            Client.AddCallbackTarget(this);
            Client.RegisterView(View, this);
        }

        public string Name { get; }

        public RoomClient Client { get; }

        public long CallsSent { get; private set; }

        public long CallsReceived { get; private set; }

        public long OutOfOrder { get; private set; }

        public long RoomLists { get; private set; }

        public long ListsWithoutTheRoom { get; private set; }

        public void Call(bool counted)
        {
            Client.Rpc(View, "RPC_Honest", RpcTarget.Others, _nextSent++, counted);
            if (counted) CallsSent++;
        }

        public void OnConnected()
        {
            if (Name == "host") Client.CreateRoom(RoomName, GameRoom());
            if (Name == "guest") Client.JoinRoom(RoomName);
            if (Name == "watcher") Client.JoinLobby();
        }

        public void OnCreatedRoom() => _players._guest.Client.Connect("127.0.0.1", _players._port, ServerProcess.Version);

        public void OnRoomListUpdated(IReadOnlyList<RoomInfo> rooms)
        {
            if (_players._measuring) RoomLists++;
            bool listed = rooms.Any(r => r.Name == RoomName);
            if (_sawTheRoom && !listed && _players._measuring) ListsWithoutTheRoom++;
            _sawTheRoom |= listed;
            _players.OnList(rooms);
        }

        public void OnRemoteCall(RemoteCall call)
        {
            int sequence = (int)call.Arguments[0];
            if (sequence != _nextExpected) OutOfOrder++;
            _nextExpected = sequence + 1;
            if ((bool)call.Arguments[1]) CallsReceived++;
        }

        public void OnStateReceived(RoomPlayer sender, ReadOnlySpan<byte> state) { }

        public bool WriteState(WireWriter writer) => false;

        public void OnConnectionFailed(ConnectFailureCause cause, string message) =>
            Console.Error.WriteLine($"honest {Name}: connection failed ({cause}: {message})");

        public void OnDisconnected(DisconnectCause cause) => Console.Error.WriteLine($"honest {Name}: disconnected ({cause})");

        public void OnCreateRoomFailed(RoomRefusal code, string message) => Console.Error.WriteLine($"honest {Name}: create refused ({message})");

        public void OnJoinRoomFailed(RoomRefusal code, string message) => Console.Error.WriteLine($"honest {Name}: join refused ({message})");

        /// <summary>A room as the game makes one: six short lobby-listed choices.</summary>
        private static RoomOptions GameRoom()
        {
            var options = new RoomOptions { MaxPlayers = 4, LobbyProperties = ["mode", "difficulty", "map", "arms", "tier", "mpl"] };
            options.CustomProperties["mode"] = "CO-OP";
            options.CustomProperties["difficulty"] = 730;
            options.CustomProperties["map"] = 2;
            options.CustomProperties["arms"] = "Light";
            options.CustomProperties["tier"] = "Hell";
            options.CustomProperties["mpl"] = 0;
            return options;
        }
    }
}
