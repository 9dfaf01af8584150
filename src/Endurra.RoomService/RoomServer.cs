using System.Diagnostics;
using System.Net;
using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;
using LiteNetLib;
using Endurra.Platform.Net;

namespace Endurra.RoomService;

/// <summary>
/// The realtime room service: lobby, rooms, networked objects and relays. One server thread owns
/// every room and peer and runs LiteNetLib by hand on a fixed tick: it reads whatever datagrams
/// the socket holds, handles them, then sends each peer one datagram with everything for it
/// (relays, acknowledgements). Nothing wakes the server per datagram, and a peer gets at most one
/// datagram per tick: on loopback delivering a datagram costs the sender far more than handling it.
/// </summary>
public sealed partial class RoomServer : IDisposable
{
    private const int IdleTickMs = 50;

    private readonly RoomServerOptions _options;
    private readonly EventBasedLiteNetListener _listener = new();
    private readonly LiteNetManager _manager;
    private readonly AutoResetEvent _wake = new(false);
    private readonly Dictionary<LiteNetPeer, ServerPeer> _peers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, ServerRoom> _rooms = new(StringComparer.Ordinal);
    private readonly WireWriter _scratch = new(1024);
    private Thread? _thread;
    private volatile bool _stopping;
    private int _nextUserId;
    private int _connectedCount;
    private int _inRoomsCount;
    private int _roomCount;

    public RoomServer(RoomServerOptions options)
    {
        _options = options;
        _manager = new LiteNetManager(_listener)
        {
            AutoRecycle = true,
            DisconnectTimeout = options.DisconnectTimeoutMs,
            // Everything that waits is read each tick (LiteNetLib's default stops at 256, too few
            // for a full server); the cap only keeps a flood from holding the thread for good.
            MaxPacketPerManualReceive = 4096,
        };
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.NetworkReceiveEvent += OnReceive;
        _listener.PeerDisconnectedEvent += OnDisconnected;
        _listener.NetworkErrorEvent += (endPoint, error) => Log.Warning($"[room server] network error from {endPoint}: {error}");
    }

    /// <summary>The port the server listens on (the chosen one when started with port 0).</summary>
    public int Port => _manager.LocalPort;

    public bool IsRunning => _thread is not null && !_stopping;

    public int ConnectedPlayers => Volatile.Read(ref _connectedCount);

    public int PlayersInRooms => Volatile.Read(ref _inRoomsCount);

    public int RoomCount => Volatile.Read(ref _roomCount);

    public void Start()
    {
        if (_thread is not null) throw new InvalidOperationException("The room server is already running.");
        var address = IPAddress.Parse(_options.Address);
        bool v6 = address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6;
        _manager.IPv6Enabled = v6;
        bool started = v6
            ? _manager.StartInManualMode(IPAddress.Loopback, address, _options.Port)
            : _manager.StartInManualMode(address, IPAddress.IPv6Loopback, _options.Port);
        if (!started) throw new InvalidOperationException($"The room server could not listen on {_options.Address}:{_options.Port}.");
        _thread = new Thread(Run) { IsBackground = true, Name = "Room server" };
        _thread.Start();
        Log.Info($"[room server] listening on {_options.Address}:{Port} for game version {_options.GameVersion}");
    }

    public void Stop()
    {
        if (_thread is null || _stopping) return;
        _stopping = true;
        _wake.Set();
        _thread.Join();
        _manager.Stop(true);
        Log.Info("[room server] stopped");
    }

    public void Dispose()
    {
        Stop();
        _wake.Dispose();
    }

    private void Run()
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        double next = 0;
        while (!_stopping)
        {
            double now = clock.Elapsed.TotalMilliseconds;
            try
            {
                Tick((float)(now - last));
            }
            catch (Exception e)
            {
                // One bad tick must never take the rooms down with it.
                Log.Error($"[room server] tick failed: {e}");
            }
            last = now;
            // A fixed schedule: a late tick shortens the next wait, a very late one starts afresh.
            // With nobody connected only connection requests can come: look less often.
            next += _peers.Count > 0 ? _options.TickMs : IdleTickMs;
            double wait = next - clock.Elapsed.TotalMilliseconds;
            if (wait < 0)
            {
                next -= wait;
                wait = 0;
            }
            _wake.WaitOne((int)Math.Ceiling(wait));
        }
    }

    /// <summary>Reads and handles what arrived, then sends each peer its batch.</summary>
    private void Tick(float elapsedMs)
    {
        _manager.PollEvents();
        FlushLobbyAndStats();
        ReportRateLimits(_options.Clock());
        foreach (var peer in _peers.Values) peer.Outbox.Flush();
        _manager.ManualUpdate(elapsedMs);
    }

    private void OnConnectionRequest(LiteConnectionRequest request)
    {
        ConnectRequest hello;
        try
        {
            hello = ConnectRequest.Read(request.Data.GetRemainingBytesSpan());
        }
        catch (WireFormatException e)
        {
            Log.Warning($"[room server] refused {request.RemoteEndPoint}: bad connection request ({e.Message})");
            request.Reject(new ConnectRefusal(ConnectFailureCause.InvalidRequest, "Not a valid room client request.").ToBytes());
            return;
        }
        var refusal = Refusal(hello);
        if (refusal is not null)
        {
            Log.Info($"[room server] refused {request.RemoteEndPoint}: {refusal.Message}");
            request.Reject(refusal.ToBytes());
            return;
        }
        OnAccepted(request.Accept(), hello.PlayerName);
    }

    private ConnectRefusal? Refusal(ConnectRequest hello)
    {
        if (hello.Protocol != WireLimits.ProtocolVersion)
            return new ConnectRefusal(ConnectFailureCause.ProtocolMismatch,
                $"The server speaks room protocol {WireLimits.ProtocolVersion}, the client {hello.Protocol}.");
        if (hello.GameVersion != _options.GameVersion)
            return new ConnectRefusal(ConnectFailureCause.GameVersionMismatch,
                $"The server runs game version {_options.GameVersion}, the client has version {hello.GameVersion}.");
        if (_manager.ConnectedPeersCount >= _options.MaxConnections)
            return new ConnectRefusal(ConnectFailureCause.ServerFull, "The server is full.");
        return null;
    }

    private void OnReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        var bytes = reader.GetRemainingBytesSpan();
        if (bytes.Length > WireLimits.MaxClientPacketBytes)
        {
            Log.Warning($"[room server] dropped an oversized packet of {bytes.Length} bytes from {peer}");
            return;
        }
        try
        {
            OnPacket(peer, bytes);
        }
        catch (Exception e)
        {
            Log.Error($"[room server] handling a packet from {peer} failed: {e}");
        }
    }

    private void OnAccepted(LiteNetPeer accepted, string name)
    {
        var peer = new ServerPeer(accepted, ++_nextUserId, Clean(name), new RateLimiter(_options, _options.Clock()));
        _peers[accepted] = peer;
        Volatile.Write(ref _connectedCount, _peers.Count);
        _statsDirty = true;
        Log.Info($"[room server] {peer.Label} connected from {accepted}");
        var writer = peer.Outbox.Begin(NetChannel.Reliable, MessageType.Welcome);
        writer.WriteInt32(peer.UserId);
        new ServerStats(_peers.Count, PlayersInRooms).Write(writer);
        peer.Outbox.End();
    }

    private void OnDisconnected(LiteNetPeer disconnected, DisconnectInfo info)
    {
        if (!_peers.Remove(disconnected, out var peer)) return;
        if (peer.Room is not null) RemoveFromRoom(peer);
        Volatile.Write(ref _connectedCount, _peers.Count);
        _statsDirty = true;
        Log.Info($"[room server] {peer.Label} disconnected ({info.Reason})");
    }

    /// <summary>Names are shown to other players: keep them printable.</summary>
    private static string Clean(string name) =>
        new string(name.Where(c => !char.IsControl(c)).ToArray()).Trim();
}
