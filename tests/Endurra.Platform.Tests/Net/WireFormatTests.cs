/*
 * Checks the byte format of network messages from the inside out: argument values, remote calls,
 * frames, and the packets an Outbox builds from them. Valid input is written and read back, while
 * malformed bytes are made by hand and must end in a WireFormatException. Where two routines walk
 * the same bytes, both get the same input and must agree. PacketList stands at the sending end and
 * keeps each packet, so the tests can unpack it with MessageIterator.
 */
using Endurra.Platform.Net;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Tests.Services.Net;

public class WireFormatTests
{
    [Fact]
    public void Arguments_keep_their_exact_types()
    {
        var writer = new WireWriter();
        // Holds an int and a long of similar size, an empty text, multi-byte characters and the
        // extremes of both integer types, where a narrowed or mixed-up encoding would show.
        var sent = new object[] { 7, -7L, false, 1.5f, "", "パワー†", new PlayerRef(3), int.MinValue, long.MaxValue };
        ValueCodec.WriteArguments(writer, sent);

        var reader = new WireReader(writer.WrittenSpan);
        var read = ValueCodec.ReadArguments(ref reader);

        Assert.True(reader.AtEnd);
        Assert.Equal(sent, read);
        // Types are compared separately, so a long that came back as an int could not pass on its
        // numeric value.
        Assert.Equal(sent.Select(a => a.GetType()), read.Select(a => a.GetType()));
    }

    /// <summary>
    /// Each row starts with the argument count, followed by a tag and its data. In the fifth row
    /// one argument of tag 5 announces ten bytes of text, but only one follows.
    /// </summary>
    public static TheoryData<byte[]> BadArguments => new()
    {
        new byte[] { 1, 1, 2, 3 },              // truncated integer
        new byte[] { 1, 99, 0 },                // unknown tag
        new byte[] { 1, 3, 2 },                 // a boolean that is neither 0 nor 1
        new byte[] { 200 },                     // more arguments than allowed
        new byte[] { 1, 5, 10, 0, 65 },         // text running past the end
        new byte[] { 1, 5, 2, 0, 0xC3, 0x28 },  // invalid UTF-8
        new byte[] { 1, 5, 0xFF, 0xFF },        // text over the limit
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Bad_argument_bytes_fail_as_format_errors(byte[] bytes)
    {
        Assert.Throws<WireFormatException>(() =>
        {
            var reader = new WireReader(bytes);
            ValueCodec.ReadArguments(ref reader);
        });
        // Skipping yields no values, yet it must refuse the same bytes as reading does. It gets
        // its own reader so that it starts at the first byte.
        Assert.Throws<WireFormatException>(() =>
        {
            var reader = new WireReader(bytes);
            ValueCodec.SkipArguments(ref reader);
        });
    }

    public static TheoryData<string, byte[]> Calls()
    {
        // Builds the body of a call: an integer, the target, the name's length in bytes, the name
        // and the arguments. The name goes in raw, so rows can hold names that are not valid text.
        // The single 0 that many rows end with is an argument count of zero.
        byte[] Call(byte target, byte[] name, params byte[] arguments)
        {
            var writer = new WireWriter();
            writer.WriteInt32(1001);
            writer.WriteByte(target);
            writer.WriteUInt16((ushort)name.Length);
            writer.WriteRaw(name);
            writer.WriteRaw(arguments);
            return writer.WrittenSpan.ToArray();
        }
        var good = System.Text.Encoding.UTF8.GetBytes("RPC_Hit");
        var allKinds = new WireWriter();
        ValueCodec.WriteArguments(allKinds, new object[] { 7, -7L, true, 1.5f, "パワー", new PlayerRef(3) });
        return new()
        {
            { "every argument type", Call(1, good, allKinds.WrittenSpan.ToArray()) },
            { "no arguments", Call(2, good, 0) },
            { "unknown target", Call(9, good, 0) },
            { "name with a space", Call(1, System.Text.Encoding.UTF8.GetBytes("RPC Hit"), 0) },
            { "name of invalid UTF-8", Call(1, new byte[] { 0x52, 0xC3, 0x28 }, 0) },
            { "name of non-ASCII letters", Call(1, System.Text.Encoding.UTF8.GetBytes("RPC_é"), 0) },
            { "empty name", Call(1, Array.Empty<byte>(), 0) },
            { "bytes after the arguments", Call(1, good, 0, 0) },
            { "truncated argument", Call(1, good, 1, 1, 2) },
        };
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void The_servers_check_of_a_call_accepts_exactly_what_a_receiver_reads(string what, byte[] body)
    {
        // Null stands for a refusal: a routine that throws leaves its variable unset.
        RpcTarget? read = null, checkedTarget = null;
        try
        {
            var reader = new WireReader(body);
            read = RemoteCallMessage.Read(ref reader).Target;
        }
        catch (WireFormatException)
        {
        }
        try
        {
            // A new reader is needed, since the first one has already moved through the body.
            var reader = new WireReader(body);
            checkedTarget = RemoteCallMessage.ReadTarget(ref reader, out _);
        }
        catch (WireFormatException)
        {
        }
        // Holds when both routines refuse, or when both accept and find the same target.
        Assert.True(read == checkedTarget, what);
        // Agreement alone would also hold if both refused everything, so the two good rows must be
        // accepted and the others refused.
        Assert.Equal(what is "every argument type" or "no arguments", read is not null);
    }

    [Fact]
    public void A_frame_running_past_the_packet_stops_the_walk_after_the_good_ones()
    {
        var writer = new WireWriter();
        // Begin returns where the frame starts, and End needs that position to complete it.
        int start = MessageFrame.Begin(writer, MessageType.SetName);
        writer.WriteString("Ana");
        MessageFrame.End(writer, start);
        // A frame head written by hand: it announces 500 bytes of body, but only one follows.
        writer.WriteByte((byte)MessageType.JoinRoom);
        writer.WriteUInt16(500);
        writer.WriteByte(1);

        var messages = new MessageIterator(writer.WrittenSpan.ToArray());
        Assert.True(messages.Next(out var type, out var body));
        Assert.Equal(MessageType.SetName, type);
        Assert.Equal("Ana", SimpleMessages.ReadOnly(body, 16));
        bool threw = false;
        try
        {
            messages.Next(out _, out _);
        }
        catch (WireFormatException)
        {
            threw = true;
        }
        Assert.True(threw);
    }

    [Fact]
    public void The_outbox_packs_messages_into_datagrams_no_larger_than_the_limit()
    {
        var sink = new PacketList();
        var outbox = new Outbox(sink, 100);
        for (int i = 0; i < 30; i++)
        {
            outbox.Begin(NetChannel.Reliable, MessageType.RemoteCall).WriteString($"call {i:00}");
            outbox.End();
        }
        // Larger than a whole packet of 100, so it cannot share one and has to leave in an
        // oversized packet of its own. It comes last, which is why the size check skips the last
        // packet.
        outbox.Begin(NetChannel.Reliable, MessageType.RemoteCall).WriteString(new string('x', 300));
        outbox.End();
        outbox.Flush();

        Assert.All(sink.Packets.SkipLast(1), p => Assert.True(p.Length <= 100));
        // A short message takes at least 10 bytes, 3 of frame head and 7 of text, so 30 of them
        // fill at least three packets, and the long one makes four. Without packing there would be
        // 31.
        Assert.InRange(sink.Packets.Count, 4, 7);
        var texts = new List<string>();
        foreach (var packet in sink.Packets)
        {
            var messages = new MessageIterator(packet);
            while (messages.Next(out _, out var body)) texts.Add(SimpleMessages.ReadOnly(body, 1000));
        }
        // Equality also covers order: packing may not reorder, lose or repeat a message.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => $"call {i:00}").Append(new string('x', 300)), texts);
    }

    [Fact]
    public void A_message_too_large_to_frame_is_refused_and_the_outbox_sends_the_rest()
    {
        var sink = new PacketList();
        var outbox = new Outbox(sink, 1000);
        outbox.Begin(NetChannel.Reliable, MessageType.RemoteCall).WriteString("before");
        outbox.End();
        // One byte over the limit. Writing the body is still allowed; the size is judged when End
        // closes the frame.
        outbox.Begin(NetChannel.Reliable, MessageType.RoomList).WriteRaw(new byte[WireLimits.MaxMessageBytes + 1]);
        Assert.Throws<InvalidOperationException>(outbox.End);
        // Works only if the failed End removed the refused message completely; leftover bytes
        // would spoil the frames that follow.
        outbox.Begin(NetChannel.Reliable, MessageType.RemoteCall).WriteString("after");
        outbox.End();
        outbox.Flush();

        var texts = new List<string>();
        foreach (var packet in sink.Packets)
        {
            var messages = new MessageIterator(packet);
            while (messages.Next(out _, out var body)) texts.Add(SimpleMessages.ReadOnly(body, 1000));
        }
        Assert.Equal(new[] { "before", "after" }, texts);
    }

    /// <summary>
    /// The distance is taken modulo 65536. From 65530 to 2 it is 8, so 2 is newer; from 2 to 65530
    /// it is 65528, more than half the range, so that counts as older. An equal number is not
    /// newer.
    /// </summary>
    [Theory]
    [InlineData((ushort)1, (ushort)0, true)]
    [InlineData((ushort)0, (ushort)1, false)]
    [InlineData((ushort)3, (ushort)3, false)]
    [InlineData((ushort)2, (ushort)65530, true)]
    [InlineData((ushort)65530, (ushort)2, false)]
    public void State_sequences_compare_across_wrap_around(ushort sequence, ushort last, bool newer) =>
        Assert.Equal(newer, StateMessage.IsNewer(sequence, last));

    /// <summary>
    /// A name starts with a letter or underscore, so a leading digit, a space, a dot and an empty
    /// name all fail.
    /// </summary>
    [Theory]
    [InlineData("RPC_RefreshPLayersListName", true)]
    [InlineData("_x1", true)]
    [InlineData("1abc", false)]
    [InlineData("RPC X", false)]
    [InlineData("RPC.X", false)]
    [InlineData("", false)]
    public void Only_plain_identifiers_are_method_names(string name, bool valid) =>
        Assert.Equal(valid, RemoteCallMessage.IsMethodName(name));

    private sealed class PacketList : IPacketSink
    {
        public List<byte[]> Packets { get; } = new();

        /// <summary>
        /// The span is only valid during the call, so its bytes are copied into an array.
        /// </summary>
        public void SendPacket(ReadOnlySpan<byte> packet, NetChannel channel) => Packets.Add(packet.ToArray());
    }
}
