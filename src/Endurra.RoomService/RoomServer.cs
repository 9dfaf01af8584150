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

    /// <summary>Whom lines about traffic from no known peer are held back for.</summary>
    private const string NetworkSource = "the network";

    private const string ServerSource = "the server";

    private readonly RoomServerOptions _options;
    private readonly EventBasedLiteNetListener _listener = new();
    private readonly LiteNetManager _manager;
    private readonly AutoResetEvent _wake = new(false);
    private readonly Dictionary<LiteNetPeer, ServerPeer> _peers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, ServerRoom> _rooms = new(StringComparer.Ordinal);
    private readonly WireWriter _scratch = new(1024);
    private readonly LogThrottle _throttle;
    private Thread? _thread;
    private volatile bool _stopping;
    private int _nextUserId;
    private int _connectedCount;
    private int _inRoomsCount;
    private int _roomCount;

    public RoomServer(RoomServerOptions options)
    {
        _options = options;
        _throttle = new LogThrottle("[room server]", options.Clock, options.RepeatedLogLines, options.RepeatedLogWindowMs);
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
        _listener.NetworkErrorEvent += (endPoint, error) =>
            _throttle.Write(LogLevel.Warning, "network errors", NetworkSource, $"[room server] network error from {endPoint}: {error}");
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
        LiteNetLog.Route(_options.Clock);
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

    /// <summary>
    /// Reads and handles what arrived, then sends each peer its batch. Each step stands alone: one
    /// that fails must not keep the others, or any other peer's batch, from going out.
    /// </summary>
    private void Tick(float elapsedMs)
    {
        try
        {
            _manager.PollEvents();
        }
        catch (Exception e)
        {
            StepFailed("reading the network", ServerSource, e);
        }
        try
        {
            FlushLobbyAndStats();
        }
        catch (Exception e)
        {
            StepFailed("sending the room list and counts", ServerSource, e);
        }
        ReportRateLimits(_options.Clock());
        _throttle.Flush();
        LiteNetLog.Flush();
        foreach (var peer in _peers.Values)
        {
            try
            {
                peer.Outbox.Flush();
            }
            catch (Exception e)
            {
                peer.Outbox.Clear();
                StepFailed($"sending to {peer.Label}", peer.LogSource, e);
            }
        }
        _manager.ManualUpdate(elapsedMs);
    }

    private void StepFailed(string step, string source, Exception e) =>
        _throttle.Write(LogLevel.Error, "failed steps", source, $"[room server] {step} failed: {e}");

    private void OnConnectionRequest(LiteConnectionRequest request)
    {
        var address = AddressOf(request.RemoteEndPoint);
        ConnectRequest hello;
        try
        {
            hello = ConnectRequest.Read(request.Data.GetRemainingBytesSpan());
        }
        catch (WireFormatException e)
        {
            NoteAddress(LogLevel.Warning, address, "connection refusals", $"[room server] refused {request.RemoteEndPoint}: bad connection request ({e.Message})");
            request.Reject(new ConnectRefusal(ConnectFailureCause.InvalidRequest, "Not a valid room client request.").ToBytes());
            return;
        }
        var refusal = Refusal(hello, address);
        if (refusal is not null)
        {
            NoteAddress(LogLevel.Info, address, "connection refusals", $"[room server] refused {request.RemoteEndPoint}: {refusal.Message}");
            request.Reject(refusal.ToBytes());
            return;
        }
        OnAccepted(request.Accept(), address, hello.PlayerName);
    }

    private ConnectRefusal? Refusal(ConnectRequest hello, IPAddress address)
    {
        if (hello.Protocol != WireLimits.ProtocolVersion)
            return new ConnectRefusal(ConnectFailureCause.ProtocolMismatch,
                $"The server speaks room protocol {WireLimits.ProtocolVersion}, the client {hello.Protocol}.");
        if (hello.GameVersion != _options.GameVersion)
            return new ConnectRefusal(ConnectFailureCause.GameVersionMismatch,
                $"The server runs game version {_options.GameVersion}, the client has version {hello.GameVersion}.");
        if (_manager.ConnectedPeersCount >= _options.MaxConnections)
            return new ConnectRefusal(ConnectFailureCause.ServerFull, "The server is full.");
        if (AddressIsFull(address))
            return new ConnectRefusal(ConnectFailureCause.ServerFull,
                $"The server takes at most {_options.MaxConnectionsPerAddress} connections from one address.");
        return null;
    }

    private void OnReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        var bytes = reader.GetRemainingBytesSpan();
        if (bytes.Length > WireLimits.MaxClientPacketBytes)
        {
            _throttle.Write(LogLevel.Warning, "oversized packets", SourceOf(peer), $"[room server] dropped an oversized packet of {bytes.Length} bytes from {peer}");
            return;
        }
        try
        {
            OnPacket(peer, bytes);
        }
        catch (Exception e)
        {
            _throttle.Write(LogLevel.Error, "failed packets", SourceOf(peer), $"[room server] handling a packet from {peer} failed: {e}");
        }
    }

    private void OnAccepted(LiteNetPeer accepted, IPAddress address, string name)
    {
        long now = _options.Clock();
        var joins = new TokenBucket(_options.JoinsPerMinute / 60.0, _options.JoinBurst, now);
        var peer = new ServerPeer(accepted, address, ++_nextUserId, Clean(name), new RateLimiter(_options, now), joins);
        _peers[accepted] = peer;
        CountConnection(address, +1);
        Volatile.Write(ref _connectedCount, _peers.Count);
        _statsDirty = true;
        NoteAddress(LogLevel.Info, address, "connections", $"[room server] {peer.Label} connected from {accepted}");
        var writer = peer.Outbox.Begin(NetChannel.Reliable, MessageType.Welcome);
        writer.WriteInt32(peer.UserId);
        new ServerStats(_peers.Count, PlayersInRooms).Write(writer);
        peer.Outbox.End();
    }

    private void OnDisconnected(LiteNetPeer disconnected, DisconnectInfo info)
    {
        if (!_peers.Remove(disconnected, out var peer)) return;
        if (peer.Room is not null) RemoveFromRoom(peer);
        CountConnection(peer.Address, -1);
        Volatile.Write(ref _connectedCount, _peers.Count);
        _statsDirty = true;
        NoteAddress(LogLevel.Info, peer.Address, "connections", $"[room server] {peer.Label} disconnected ({info.Reason})");
    }

    private void NoteAddress(LogLevel level, IPAddress address, string kind, string message) =>
        _throttle.Write(level, kind, address.ToString(), message);

    private string SourceOf(LiteNetPeer peer) => _peers.TryGetValue(peer, out var known) ? known.LogSource : NetworkSource;

    /// <summary>Names are shown to other players: keep them printable.</summary>
    private static string Clean(string name) =>
        new string(name.Where(c => !char.IsControl(c)).ToArray()).Trim();
}
