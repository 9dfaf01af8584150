namespace Endurra.Platform.Net.Protocol;

/// <summary>
/// Collects the messages for one peer into packets, one run per channel, and hands a packet to the
/// transport when it would grow past the datagram size or on <see cref="Flush"/>. So many small
/// relayed messages leave as a few datagrams per tick instead of one each.
/// </summary>
public sealed class Outbox
{
    private readonly IPacketSink _sink;
    private readonly WireWriter _reliable = new(1024);
    private readonly WireWriter _unreliable = new(1024);
    private int _openStart = -1;
    private NetChannel _openChannel;

    public Outbox(IPacketSink sink, int maxPacketBytes)
    {
        _sink = sink;
        MaxPacketBytes = maxPacketBytes;
    }

    public int MaxPacketBytes { get; set; }

    public bool IsEmpty => _reliable.Length == 0 && _unreliable.Length == 0;

    /// <summary>Starts a message on a channel; write its body to the returned writer, then call <see cref="End"/>.</summary>
    public WireWriter Begin(NetChannel channel, MessageType type)
    {
        if (_openStart >= 0) throw new InvalidOperationException("A message is already being written.");
        var writer = WriterOf(channel);
        _openChannel = channel;
        _openStart = MessageFrame.Begin(writer, type);
        return writer;
    }

    public void End()
    {
        if (_openStart < 0) throw new InvalidOperationException("No message is being written.");
        var writer = WriterOf(_openChannel);
        int start = _openStart;
        _openStart = -1;
        try
        {
            MessageFrame.End(writer, start);
        }
        catch (InvalidOperationException)
        {
            // A message too large to frame goes nowhere; what was queued before it stays intact.
            writer.Truncate(start);
            throw;
        }
        Settle(writer, _openChannel, start);
    }

    /// <summary>Appends a message that is already framed (a relay written once for many peers).</summary>
    public void AppendFramed(NetChannel channel, ReadOnlySpan<byte> framed)
    {
        var writer = WriterOf(channel);
        int start = writer.Length;
        writer.WriteRaw(framed);
        Settle(writer, channel, start);
    }

    /// <summary>Sends what both channels hold; true when anything went out.</summary>
    public bool Flush() => Send(_reliable, NetChannel.Reliable) | Send(_unreliable, NetChannel.Unreliable);

    public bool Flush(NetChannel channel) => Send(WriterOf(channel), channel);

    public void Clear()
    {
        _reliable.Clear();
        _unreliable.Clear();
        _openStart = -1;
    }

    private void Settle(WireWriter writer, NetChannel channel, int start)
    {
        if (writer.Length <= MaxPacketBytes) return;
        if (start > 0)
        {
            // The newest message does not fit: send what came before it, keep it for the next packet.
            _sink.SendPacket(writer.WrittenSpan[..start], channel);
            writer.RemovePrefix(start);
        }
        if (writer.Length <= MaxPacketBytes) return;
        if (channel == NetChannel.Reliable)
        {
            // A single large reliable message goes alone; the transport splits it.
            Send(writer, channel);
        }
        else
        {
            int size = writer.Length;
            writer.Clear();
            Logging.Log.Warning($"[net] dropped an unreliable message of {size} bytes: larger than a datagram.");
        }
    }

    private bool Send(WireWriter writer, NetChannel channel)
    {
        if (writer.Length == 0) return false;
        _sink.SendPacket(writer.WrittenSpan, channel);
        writer.Clear();
        return true;
    }

    private WireWriter WriterOf(NetChannel channel) => channel == NetChannel.Reliable ? _reliable : _unreliable;
}
