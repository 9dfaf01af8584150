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
        _listener.PeerDisconnectedEvent += (_, info) =>
        {
            var data = info.AdditionalData?.GetRemainingBytes() ?? Array.Empty<byte>();
            if (data.Length > 0) Refusal = ConnectRefusal.Read(data);
            Disconnected.Set();
        };
    }

    public ManualResetEventSlim Connected { get; } = new();

    public ManualResetEventSlim Disconnected { get; } = new();

    /// <summary>The server's reason when it refused the connection.</summary>
    public ConnectRefusal? Refusal { get; private set; }

    public ConcurrentQueue<byte[]> Received { get; } = new();

    public int Port => _manager.LocalPort;

    /// <summary>Connects to a room server as a client speaking the right version.</summary>
    public void ConnectTo(int port, string name = "Raw", string from = "127.0.0.1") =>
        Assert.True(TryConnectTo(port, name, from), "the raw peer connects");

    /// <summary>
    /// Connects from a loopback address of its own (any 127.x.y.z), so a test can be another host;
    /// false when the server refused (see <see cref="Refusal"/>).
    /// </summary>
    public bool TryConnectTo(int port, string name = "Raw", string from = "127.0.0.1")
    {
        _manager.Start(System.Net.IPAddress.Parse(from), System.Net.IPAddress.IPv6Loopback, 0);
        var hello = new WireWriter();
        new ConnectRequest(WireLimits.ProtocolVersion, MultiPeerBed.GameVersion, name).Write(hello);
        var data = new LiteNetLib.Utils.NetDataWriter();
        data.Put(hello.WrittenSpan.ToArray());
        _manager.Connect("127.0.0.1", port, data);
        int answer = WaitHandle.WaitAny([Connected.WaitHandle, Disconnected.WaitHandle], TimeSpan.FromSeconds(10));
        Assert.NotEqual(WaitHandle.WaitTimeout, answer);
        return answer == 0;
    }

    /// <summary>Bodies of the messages of one type received so far, in order.</summary>
    public List<byte[]> MessagesOf(MessageType wanted)
    {
        var bodies = new List<byte[]>();
        foreach (var packet in Received.ToArray())
        {
            var messages = new MessageIterator(packet);
            while (messages.Next(out var type, out var body))
                if (type == wanted) bodies.Add(body.ToArray());
        }
        return bodies;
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
