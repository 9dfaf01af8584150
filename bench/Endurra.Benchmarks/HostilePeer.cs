using System.Net;
using Endurra.Platform.Net.Protocol;
using LiteNetLib;

namespace Endurra.Benchmarks;

/// <summary>
/// A bare LiteNetLib connection from a loopback address of its own (any 127.x.y.z is another host
/// to the server), that sends whatever framed messages it is given and counts what comes back.
/// It runs in manual mode: its owner's thread calls <see cref="Update"/>, so hundreds need no threads.
/// </summary>
internal sealed class HostilePeer : IDisposable
{
    private readonly EventBasedLiteNetListener _listener = new();
    private readonly LiteNetManager _manager;
    private LiteNetPeer? _peer;

    public HostilePeer(string address)
    {
        _manager = new LiteNetManager(_listener) { IPv6Enabled = false, AutoRecycle = true, DisconnectTimeout = 5000 };
        _listener.PeerConnectedEvent += peer =>
        {
            _peer = peer;
            State = PeerState.Connected;
        };
        _listener.PeerDisconnectedEvent += (_, info) =>
        {
            var data = info.AdditionalData?.GetRemainingBytes() ?? Array.Empty<byte>();
            if (data.Length > 0)
            {
                try
                {
                    RefusalMessage = ConnectRefusal.Read(data).Message;
                }
                catch (WireFormatException)
                {
                    RefusalMessage = "unreadable refusal";
                }
            }
            State = info.Reason == DisconnectReason.ConnectionRejected ? PeerState.Refused : PeerState.Lost;
            _peer = null;
        };
        _listener.NetworkReceiveEvent += (_, reader, _) => Read(reader.GetRemainingBytesSpan());
        if (!_manager.StartInManualMode(IPAddress.Parse(address), IPAddress.IPv6Loopback, 0))
            throw new InvalidOperationException($"cannot bind {address}");
    }

    public enum PeerState
    {
        Idle,
        Connecting,
        Connected,
        Refused,
        Lost,
    }

    public PeerState State { get; private set; }

    public string? RefusalMessage { get; private set; }

    /// <summary>Server messages received, by type.</summary>
    public Dictionary<MessageType, long> Received { get; } = new();

    /// <summary>Texts of refusals received (room refusals and plain ones), with how often each came.</summary>
    public Dictionary<string, long> Refusals { get; } = new();

    public void Connect(int port, string name)
    {
        var hello = new WireWriter();
        new ConnectRequest(WireLimits.ProtocolVersion, ServerProcess.Version, name).Write(hello);
        var data = new LiteNetLib.Utils.NetDataWriter();
        data.Put(hello.WrittenSpan.ToArray());
        State = PeerState.Connecting;
        _manager.Connect("127.0.0.1", port, data);
    }

    public void Send(byte[] framed)
    {
        if (State == PeerState.Connected) _peer?.Send(framed, DeliveryMethod.ReliableOrdered);
    }

    public long Count(MessageType type) => Received.GetValueOrDefault(type);

    /// <summary>Reads what arrived and sends what is due.</summary>
    public void Update(int elapsedMs)
    {
        _manager.PollEvents();
        _manager.ManualUpdate(elapsedMs);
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

    private void Read(ReadOnlySpan<byte> packet)
    {
        var messages = new MessageIterator(packet);
        try
        {
            while (messages.Next(out var type, out var body))
            {
                Received[type] = Received.GetValueOrDefault(type) + 1;
                string? text = type switch
                {
                    MessageType.Refusal => SimpleMessages.ReadOnly(body, WireLimits.MaxTextBytes),
                    MessageType.RoomRefused => RoomRefusedMessage.Read(body).Message,
                    _ => null,
                };
                if (text is not null) Refusals[Kind(text)] = Refusals.GetValueOrDefault(Kind(text)) + 1;
            }
        }
        catch (WireFormatException)
        {
            Received[(MessageType)0] = Received.GetValueOrDefault((MessageType)0) + 1;
        }
    }

    /// <summary>A refusal without its numbers and names, so like refusals count together.</summary>
    private static string Kind(string text)
    {
        int cut = text.IndexOfAny(['0', '1', '2', '3', '4', '5', '6', '7', '8', '9', '"']);
        return (cut < 0 ? text : text[..cut]).Trim();
    }
}
