/*
 * Carries a client from its connection request through its packets to its disconnect. The request
 * is decoded and judged inside the transport's callback; acceptance, packets and disconnects then
 * become ServerEvents in _events. Run waits on _wake and calls Tick, which drains the queue in
 * order, updates _peers and flushes the outboxes the handlers filled. The public counts are
 * separate integers, so other threads can read them without touching the server thread's
 * dictionaries. Stop ends the server thread first and the transport second.
 */
using System.Collections.Concurrent;
using System.Net;
using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;
using LiteNetLib;

namespace Endurra.Platform.Net.Server;

/// <summary>
/// The realtime room service: lobby, rooms, networked objects and relays. LiteNetLib's threads only
/// accept connections and queue what arrives; one server thread owns every room and peer, handles
/// the queue, then flushes each peer's batch and asks LiteNetLib to send at once.
/// </summary>
public sealed partial class RoomServer : IDisposable
{
    private readonly RoomServerOptions _options;
    private readonly EventBasedLiteNetListener _listener = new();
    private readonly LiteNetManager _manager;
    private readonly ConcurrentQueue<ServerEvent> _events = new();
    /// <summary>
    /// Several signals before the next wait collapse into one wake-up, which is enough because a
    /// tick drains the whole queue.
    /// </summary>
    private readonly AutoResetEvent _wake = new(false);
    /// <summary>
    /// Keyed by object identity, so a connection is matched only with itself, whatever equality its
    /// class defines.
    /// </summary>
    private readonly Dictionary<LiteNetPeer, ServerPeer> _peers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, ServerRoom> _rooms = new(StringComparer.Ordinal);
    private readonly WireWriter _scratch = new(1024);
    private Thread? _thread;
    /// <summary>
    /// Volatile because the thread calling Stop sets it while the server thread's loop reads it.
    /// </summary>
    private volatile bool _stopping;
    private int _nextUserId;
    private int _connectedCount;
    private int _inRoomsCount;
    private int _roomCount;

    public RoomServer(RoomServerOptions options)
    {
        _options = options;
        // UnsyncedEvents makes the callbacks run on the transport's own threads, with no polling
        // here. AutoRecycle takes the packet reader back once the receive callback returns, so its
        // bytes must be copied before then.
        _manager = new LiteNetManager(_listener)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            DisconnectTimeout = options.DisconnectTimeoutMs,
            UpdateTime = options.UpdateTimeMs,
        };
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.NetworkReceiveEvent += OnReceive;
        // Only queued here: changing _peers or a room from this callback would race with the
        // server thread.
        _listener.PeerDisconnectedEvent += (peer, info) => Enqueue(new ServerEvent.Disconnected(peer, info.Reason));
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
        // _thread stays set after Stop, so one instance can be started only once. A failed listen
        // leaves it null.
        if (_thread is not null) throw new InvalidOperationException("The room server is already running.");
        var address = IPAddress.Parse(_options.Address);
        bool v6 = address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6;
        _manager.IPv6Enabled = v6;
        // The chosen address goes to its own family and the other family gets loopback, so
        // listening on an IPv6 address does not open the IPv4 side to the network.
        bool started = v6
            ? _manager.Start(IPAddress.Loopback, address, _options.Port)
            : _manager.Start(address, IPAddress.IPv6Loopback, _options.Port);
        if (!started) throw new InvalidOperationException($"The room server could not listen on {_options.Address}:{_options.Port}.");
        _thread = new Thread(Run) { IsBackground = true, Name = "Room server" };
        _thread.Start();
        Log.Info($"[room server] listening on {_options.Address}:{Port} for game version {_options.GameVersion}");
    }

    /// <summary>
    /// The flag is set before the signal, so the woken loop sees it at once instead of waiting out
    /// its 100 ms. Joining before the transport stops means no tick is still using _manager. Must
    /// not be called on the server thread, which would wait for itself forever. Repeated calls, or
    /// one before Start, do nothing.
    /// </summary>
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
        while (!_stopping)
        {
            // Returns on a signal or after 100 ms, so the periodic work in Tick goes on when
            // nothing arrives.
            _wake.WaitOne(100);
            try
            {
                // The pause after a send lets further packets gather into one batch for the next
                // tick. A tick that sent nothing skips it, so the first packet after a quiet spell
                // is handled without this delay.
                if (Tick() && _options.BatchWindowMs > 0) Thread.Sleep(_options.BatchWindowMs);
            }
            catch (Exception e)
            {
                // One bad tick must never take the rooms down with it.
                Log.Error($"[room server] tick failed: {e}");
            }
        }
    }

    /// <summary>Handles what arrived and sends each peer its batch; true when anything was sent.</summary>
    private bool Tick()
    {
        // One clock reading serves the whole tick, so the limiters of peers accepted in it and the
        // rate report share the same time.
        long now = _options.Clock();
        while (_events.TryDequeue(out var e))
        {
            switch (e)
            {
                case ServerEvent.Accepted accepted:
                    OnAccepted(accepted, now);
                    break;
                case ServerEvent.Received received:
                    OnPacket(received);
                    break;
                case ServerEvent.Disconnected disconnected:
                    OnDisconnected(disconnected);
                    break;
            }
        }
        // Placed after the queue is drained, so it sees the outcome of every event handled above,
        // and before the flush loop, so whatever it puts in an outbox leaves in this tick.
        FlushLobbyAndStats();
        ReportRateLimits(now);
        bool sent = false;
        foreach (var peer in _peers.Values)
        {
            if (peer.Outbox.IsEmpty) continue;
            peer.Outbox.Flush();
            sent = true;
        }
        if (sent) _manager.TriggerUpdate();
        return sent;
    }

    private void Enqueue(ServerEvent e)
    {
        // The event must be in the queue before the signal. The other way round, the server thread
        // could wake, find nothing and leave the event until its next wake-up.
        _events.Enqueue(e);
        _wake.Set();
    }

    /// <summary>
    /// Runs on a transport thread, so it reads only the request, the options and the transport's
    /// own count. The new peer reaches _peers later, through the Accepted event.
    /// </summary>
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
        var peer = request.Accept();
        Enqueue(new ServerEvent.Accepted(peer, hello.PlayerName));
    }

    /// <summary>
    /// Null means the client may connect. The first failing check decides the cause: a client with
    /// both a wrong protocol and a wrong game version is told of the protocol.
    /// </summary>
    private ConnectRefusal? Refusal(ConnectRequest hello)
    {
        if (hello.Protocol != WireLimits.ProtocolVersion)
            return new ConnectRefusal(ConnectFailureCause.ProtocolMismatch,
                $"The server speaks room protocol {WireLimits.ProtocolVersion}, the client {hello.Protocol}.");
        if (hello.GameVersion != _options.GameVersion)
            return new ConnectRefusal(ConnectFailureCause.GameVersionMismatch,
                $"The server runs game version {_options.GameVersion}, the client has version {hello.GameVersion}.");
        // Asks the transport rather than _peers, which belongs to the server thread and lags
        // behind while accepted connections wait in the queue.
        if (_manager.ConnectedPeersCount >= _options.MaxConnections)
            return new ConnectRefusal(ConnectFailureCause.ServerFull, "The server is full.");
        return null;
    }

    private void OnReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        var bytes = reader.GetRemainingBytesSpan();
        // Measured before the copy, so an oversized packet costs no allocation and no place in the
        // queue.
        if (bytes.Length > WireLimits.MaxClientPacketBytes)
        {
            Log.Warning($"[room server] dropped an oversized packet of {bytes.Length} bytes from {peer}");
            return;
        }
        // The event outlives this callback while the reader is recycled after it, so the event
        // needs an array of its own.
        Enqueue(new ServerEvent.Received(peer, bytes.ToArray()));
    }

    private void OnAccepted(ServerEvent.Accepted accepted, long now)
    {
        var peer = new ServerPeer(accepted.Peer, ++_nextUserId, Clean(accepted.Name), new RateLimiter(_options, now));
        // Registered before the welcome is written, so the player count in it includes the
        // newcomer: the first client to connect is told 1.
        _peers[accepted.Peer] = peer;
        Volatile.Write(ref _connectedCount, _peers.Count);
        _statsDirty = true;
        Log.Info($"[room server] {peer.Label} connected from {accepted.Peer}");
        var writer = peer.Outbox.Begin(NetChannel.Reliable, MessageType.Welcome);
        writer.WriteInt32(peer.UserId);
        new ServerStats(_peers.Count, PlayersInRooms).Write(writer);
        peer.Outbox.End();
    }

    private void OnDisconnected(ServerEvent.Disconnected disconnected)
    {
        // A peer that is not registered, or was already removed, ends here, so the room and count
        // changes below happen once per connection.
        if (!_peers.Remove(disconnected.Peer, out var peer)) return;
        if (peer.Room is not null) RemoveFromRoom(peer);
        Volatile.Write(ref _connectedCount, _peers.Count);
        _statsDirty = true;
        Log.Info($"[room server] {peer.Label} disconnected ({disconnected.Reason})");
    }

    /// <summary>Names are shown to other players: keep them printable.</summary>
    private static string Clean(string name) =>
        new string(name.Where(c => !char.IsControl(c)).ToArray()).Trim();
}
