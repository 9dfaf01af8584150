using BenchmarkDotNet.Attributes;
using Endurra.Platform.Net;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Benchmarks;

/// <summary>
/// The room server's work per relayed message, without sockets: check a client's remote call or
/// state, frame the relay once, append it to 23 members' batches and pack the datagrams.
/// The end-to-end load with real sockets is the `--room-load` run (RoomLoad.cs).
/// </summary>
[MemoryDiagnoser]
public class RoomFanOutBenchmarks
{
    private const int Members = 23;
    private readonly Outbox[] _outboxes = new Outbox[Members];
    private readonly WireWriter _relay = new(512);
    private byte[] _call = Array.Empty<byte>();
    private byte[] _state = Array.Empty<byte>();

    [GlobalSetup]
    public void Setup()
    {
        var sink = new DiscardingSink();
        for (int i = 0; i < Members; i++) _outboxes[i] = new Outbox(sink, 1000);
        var writer = new WireWriter();
        new RemoteCallMessage(100_001, RpcTarget.Others, "RPC_SendDamageToOtherVantellePlayer",
            new object[] { "Ana", "Bea", 200_001, 0.05f }).Write(writer);
        _call = writer.WrittenSpan.ToArray();
        writer.Clear();
        new StateMessage(100_001, 7, new byte[40]).Write(writer);
        _state = writer.WrittenSpan.ToArray();
    }

    [Benchmark]
    public int RelayRemoteCall()
    {
        var reader = new WireReader(_call);
        var target = RemoteCallMessage.ReadTarget(ref reader, out _);
        return Relay(MessageType.RemoteCallRelay, _call, NetChannel.Reliable) + (int)target;
    }

    [Benchmark]
    public int RelayState()
    {
        var reader = new WireReader(_state);
        var state = StateMessage.Read(ref reader);
        return Relay(MessageType.StateRelay, _state, NetChannel.Unreliable) + state.Payload.Length;
    }

    /// <summary>One tick's flush after 24 players each sent one message to the room.</summary>
    [Benchmark]
    public int FlushTickOfStates()
    {
        int sent = 0;
        for (int i = 0; i < Members + 1; i++) sent += Relay(MessageType.StateRelay, _state, NetChannel.Unreliable);
        foreach (var outbox in _outboxes) outbox.Flush();
        return sent;
    }

    private int Relay(MessageType type, byte[] body, NetChannel channel)
    {
        _relay.Clear();
        int start = MessageFrame.Begin(_relay, type);
        _relay.WriteInt32(1);
        _relay.WriteRaw(body);
        MessageFrame.End(_relay, start);
        foreach (var outbox in _outboxes) outbox.AppendFramed(channel, _relay.WrittenSpan);
        return _relay.Length;
    }

    private sealed class DiscardingSink : IPacketSink
    {
        public void SendPacket(ReadOnlySpan<byte> packet, NetChannel channel) { }
    }
}
