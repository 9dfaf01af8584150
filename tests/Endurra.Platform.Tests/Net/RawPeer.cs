using System.Collections.Concurrent;
using Endurra.Platform.Net.Protocol;
using LiteNetLib;

namespace Endurra.Platform.Tests.Services.Net;

/// <summary>
/// A bare LiteNetLib endpoint that says whatever a test wants: a hostile client of the room
/// server, or a hostile server for a room client.
/// </summary>
internal sealed class RawPeer : IDisposable
{
    private readonly EventBasedLiteNetListener _listener = new();
    private readonly LiteNetManager _manager;
    private LiteNetPeer? _peer;

    public RawPeer()
    {
        _manager = new LiteNetManager(_listener) { UnsyncedEvents = true, IPv6Enabled = false };
        _listener.ConnectionRequestEvent += request => request.Accept();
        _listener.PeerConnectedEvent += peer =>
        {
            _peer = peer;
            Connected.Set();
        };
        _listener.NetworkReceiveEvent += (_, reader, _) => Received.Enqueue(reader.GetRemainingBytes());
    }

    public ManualResetEventSlim Connected { get; } = new();

    public ConcurrentQueue<byte[]> Received { get; } = new();

    public int Port => _manager.LocalPort;

    /// <summary>Connects to a room server as a client speaking the right version.</summary>
    public void ConnectTo(int port, string name = "Raw")
    {
        _manager.Start();
        var hello = new WireWriter();
        new ConnectRequest(WireLimits.ProtocolVersion, MultiPeerBed.GameVersion, name).Write(hello);
        var data = new LiteNetLib.Utils.NetDataWriter();
        data.Put(hello.WrittenSpan.ToArray());
        _manager.Connect("127.0.0.1", port, data);
        Assert.True(Connected.Wait(TimeSpan.FromSeconds(10)), "the raw peer connects");
    }

    /// <summary>Listens as a stand-in server that accepts anyone.</summary>
    public void Listen() => _manager.Start(System.Net.IPAddress.Loopback, System.Net.IPAddress.IPv6Loopback, 0);

    public void Send(byte[] packet, DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        _peer!.Send(packet, method);
        _manager.TriggerUpdate();
    }

    public static byte[] Message(MessageType type, Action<WireWriter>? body = null)
    {
        var writer = new WireWriter();
        int start = MessageFrame.Begin(writer, type);
        body?.Invoke(writer);
        MessageFrame.End(writer, start);
        return writer.WrittenSpan.ToArray();
    }

    public void Dispose() => _manager.Stop(true);
}
