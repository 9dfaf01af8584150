/*
 * Carries packets between LiteNetLib and the client. Incoming events become TransportEvent records
 * in a concurrent queue, which the reader empties through TryTake after waiting on Arrived.
 * Outgoing data gathers in the Outbox, which sends through SendPacket to the peer that Connect
 * obtained.
 */
using System.Collections.Concurrent;
using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;
using LiteNetLib;

namespace Endurra.Platform.Net;

/// <summary>What LiteNetLib's threads hand to the client; the game's thread reads it in Service.</summary>
internal abstract record TransportEvent
{
    public sealed record Connected : TransportEvent;

    public sealed record Received(byte[] Data) : TransportEvent;

    public sealed record Disconnected(DisconnectReason Reason, byte[] RefusalData) : TransportEvent;
}

/// <summary>
/// The client's LiteNetLib connection. Everything that arrives is copied into a queue on
/// LiteNetLib's thread; nothing here calls game code.
/// </summary>
internal sealed class ClientTransport : IPacketSink, IDisposable
{
    private readonly EventBasedLiteNetListener _listener = new();
    private readonly LiteNetManager _manager;
    private readonly ConcurrentQueue<TransportEvent> _events = new();
    /// <summary>
    /// Several arrivals can merge into one signal, so a woken reader must call TryTake until it
    /// returns false.
    /// </summary>
    private readonly AutoResetEvent _arrived = new(false);
    private LiteNetPeer? _peer;

    public ClientTransport(int disconnectTimeoutMs)
    {
        LiteNetLog.RouteIfUnset();
        // Unsynced events run the handlers on the library's own threads without polling; auto
        // recycling takes each reader back once its handler returns.
        _manager = new LiteNetManager(_listener)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            DisconnectTimeout = disconnectTimeoutMs,
            IPv6Enabled = false,
        };
        _listener.PeerConnectedEvent += _ => Push(new TransportEvent.Connected());
        _listener.NetworkReceiveEvent += OnReceive;
        _listener.PeerDisconnectedEvent += (_, info) =>
            Push(new TransportEvent.Disconnected(info.Reason, info.AdditionalData?.GetRemainingBytes() ?? Array.Empty<byte>()));
        Outbox = new Outbox(this, 1000);
    }

    public Outbox Outbox { get; }

    /// <summary>Set whenever something arrived; lets a waiting loop wake at once.</summary>
    public WaitHandle Arrived => _arrived;

    /// <summary>
    /// Returns false if the manager cannot start or gives no peer; true means only that the attempt
    /// began, and the outcome arrives as an event.
    /// </summary>
    public bool Connect(string host, int port, ConnectRequest hello)
    {
        if (!_manager.IsRunning && !_manager.Start()) return false;
        var writer = new WireWriter(64);
        hello.Write(writer);
        var data = new LiteNetLib.Utils.NetDataWriter();
        data.Put(writer.WrittenSpan.ToArray());
        _peer = _manager.Connect(host, port, data);
        return _peer is not null;
    }

    public void OnConnected()
    {
        // The limit comes from the unreliable method because LiteNetLib does not split such
        // packets; the one value serves both channels.
        if (_peer is not null) Outbox.MaxPacketBytes = _peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable);
    }

    public bool TryTake(out TransportEvent? e) => _events.TryDequeue(out e);

    /// <summary>
    /// Without a peer the packet is silently dropped.
    /// </summary>
    public void SendPacket(ReadOnlySpan<byte> packet, NetChannel channel) =>
        _peer?.Send(packet, channel == NetChannel.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

    /// <summary>Sends what the outbox holds for the channel now instead of at LiteNetLib's next update.</summary>
    public void Flush(NetChannel channel)
    {
        if (Outbox.Flush(channel)) _manager.TriggerUpdate();
    }

    public void Disconnect()
    {
        // Clearing first keeps held data out of a later connection; the manager stays running for
        // the next Connect.
        Outbox.Clear();
        if (_peer is not null) _manager.DisconnectPeer(_peer);
        _peer = null;
    }

    public void Dispose()
    {
        _peer = null;
        // Stops before the handle is disposed, since the manager's callbacks set it through Push.
        _manager.Stop(true);
        _arrived.Dispose();
    }

    private void OnReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        var bytes = reader.GetRemainingBytesSpan();
        if (bytes.Length > WireLimits.MaxServerPacketBytes)
        {
            Log.Warning($"[room client] dropped an oversized packet of {bytes.Length} bytes");
            return;
        }
        // The span points into the reader's recycled buffer, so the queue needs its own copy.
        Push(new TransportEvent.Received(bytes.ToArray()));
    }

    private void Push(TransportEvent e)
    {
        // Enqueue comes before the signal; otherwise a reader could wake to an empty queue and
        // sleep again with the event waiting.
        _events.Enqueue(e);
        _arrived.Set();
    }
}
