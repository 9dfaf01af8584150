/*
 * Sends broken, oversized and forbidden messages to a server, and broken ones to a client, and
 * checks that they are dropped while normal work goes on. Garbage supplies the same packets for
 * both directions. RawPeer writes whatever bytes it is given, either as a client or, after Listen,
 * in the server's place. A dropped message brings no event to wait for, so the tests wait for a
 * log line or for a valid message sent last, and only then check that nothing else happened.
 */
using System.Net.Sockets;
using System.Numerics;
using Endurra.Platform.Net;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Tests.Services.Net;

public class HostileTrafficTests
{
    /// <summary>
    /// The fixed seed makes the 40 random packets, 1 to 199 bytes long, repeat from run to run, so
    /// a failure can be reproduced. The six packets after them each break one particular rule of
    /// the format.
    /// </summary>
    private static byte[][] Garbage()
    {
        var random = new Random(1234);
        var packets = new List<byte[]>();
        for (int i = 0; i < 40; i++)
        {
            var bytes = new byte[random.Next(1, 200)];
            random.NextBytes(bytes);
            packets.Add(bytes);
        }
        packets.Add(new byte[] { (byte)MessageType.RemoteCall, 0xFF, 0xFF, 1, 2 });     // length past the end
        packets.Add(new byte[] { (byte)MessageType.RemoteCall });                       // truncated header
        packets.Add(RawPeer.Message((MessageType)200));                                 // unknown type
        packets.Add(RawPeer.Message(MessageType.SetName, w => w.WriteRaw(new byte[] { 3, 0, 0xC3, 0x28, 0x41 }))); // bad UTF-8
        packets.Add(RawPeer.Message(MessageType.JoinRoom, w => w.WriteUInt16(60000)));  // text longer than it is
        // The rest of this call is well formed, so it is the target value that has to be rejected.
        packets.Add(RawPeer.Message(MessageType.RemoteCall, w =>
        {
            w.WriteInt32(1);
            w.WriteByte(9);                                                             // no such target
            w.WriteString("RPC_X");
            w.WriteByte(0);
        }));
        return packets.ToArray();
    }

    [Fact]
    public void Garbage_sent_to_the_server_is_dropped_with_a_log_line_and_the_room_carries_on()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        var bea = bed.Joiner("Bea", "r1");
        var anasView = ana.View(1);

        // These datagrams belong to no connection. The same packets are sent again below over an
        // accepted one, where they get as far as the message reader.
        using (var udp = new UdpClient())
        {
            foreach (var packet in Garbage()) udp.Send(packet, packet.Length, "127.0.0.1", bed.Server.Port);
        }
        using var raw = new RawPeer();
        raw.ConnectTo(bed.Server.Port);
        foreach (var packet in Garbage()) raw.Send(packet);
        // One byte over the limit, the smallest packet that must count as oversized.
        raw.Send(new byte[WireLimits.MaxClientPacketBytes + 1]);

        // The two log lines come from late packets, the oversized one being the very last, so the
        // malformed ones before them can be asserted without a further wait.
        bed.PumpUntil(() => bed.Logs.Contains("unknown message type 200") && bed.Logs.Contains("oversized packet"),
            "the server has read the garbage");
        Assert.True(bed.Logs.Contains("malformed"));
        Assert.True(bed.Server.IsRunning);

        bea.Client.Rpc(1, "RPC_FontainHasBeenHit", RpcTarget.Others);
        // Exactly one call may reach the view: Bea's. Anything from the garbage that got through
        // would raise the count.
        bed.PumpUntil(() => anasView.Calls.Count == 1, "the room still works");
        var cid = bed.Joiner("Cid", "r1");
        // Ana, Bea and Cid make three; the raw connection sent a broken join and must not have
        // become a member.
        Assert.Equal(3, cid.Client.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void A_member_cannot_act_for_another_player_or_for_the_master()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        var anasPlayer = ana.Client.Instantiate("players/Player", Vector3.Zero, Quaternion.Identity)!;
        using var raw = new RawPeer();
        raw.ConnectTo(bed.Server.Port, "Mallory");
        raw.Send(RawPeer.Message(MessageType.JoinRoom, w => w.WriteString("r1")));
        // Waiting for the join matters because the messages below are meant to be judged as those
        // of a member, not of an outsider.
        bed.PumpUntil(() => ana.Has("OnPlayerJoined:Mallory"), "Mallory is in");
        var view = ana.View(anasPlayer.FirstViewId);

        raw.Send(RawPeer.Message(MessageType.SetRoomFlags, w => { w.WriteBool(false); w.WriteBool(false); }));
        raw.Send(RawPeer.Message(MessageType.LoadScene, w => w.WriteString("Battlefield_Map_2")));
        raw.Send(RawPeer.Message(MessageType.Destroy, w => w.WriteInt32(anasPlayer.FirstViewId)));
        // The id lies in the range of actor 1, who is Ana, while Mallory is actor 2.
        raw.Send(RawPeer.Message(MessageType.Instantiate, w =>
            new ObjectSpawn(ViewIds.FirstIdOf(1) + 50, 1, false, "players/Player", Vector3.Zero, Quaternion.Identity).Write(w)));
        // This one claims an object for the room itself, which Mallory, not being the master, may
        // not do.
        raw.Send(RawPeer.Message(MessageType.Instantiate, w =>
            new ObjectSpawn(ViewIds.FirstRoomObjectId + 5, 1, true, "zombies/Zombie", Vector3.Zero, Quaternion.Identity).Write(w)));
        raw.Send(RawPeer.Message(MessageType.State, w =>
            new StateMessage(anasPlayer.FirstViewId, 1, new byte[] { 0, 0, 128, 63 }).Write(w)));
        // An ordinary call on somebody else's view is allowed, and it is sent last to mark the end
        // of the forbidden ones.
        raw.Send(RawPeer.Message(MessageType.RemoteCall, w =>
            new RemoteCallMessage(anasPlayer.FirstViewId, RpcTarget.Others, "RPC_DoShootingSound", new object[] { 5 }).Write(w)));

        // Once this call is in, the messages sent before it have been dealt with, so the empty
        // lists below mean refused and not merely late.
        bed.PumpUntil(() => view.Calls.Count == 1, "Mallory's plain call arrives");
        Assert.Equal("Mallory", view.Calls[0].Sender.Name);
        Assert.Equal(2, view.Calls[0].Sender.ActorNumber);
        Assert.True(ana.Client.CurrentRoom!.IsOpen);
        Assert.Empty(ana.ScenesLoaded);
        // Ana's own spawn is not recorded here, so the list is empty unless one of Mallory's
        // objects got through.
        Assert.Empty(ana.Created);
        Assert.Empty(ana.Destroyed);
        Assert.Empty(view.States);
        // Six forbidden messages were sent but five lines are expected, so the count does not
        // match the messages one for one.
        Assert.Equal(5, bed.Logs.Lines.Count(l => l.Message.Contains("refused for peer") && l.Message.Contains("Mallory")));
    }

    [Fact]
    public void Garbage_from_the_server_is_dropped_and_the_client_keeps_going()
    {
        using var fake = new RawPeer();
        fake.Listen();
        using var log = new CapturedLog();
        using var peer = new TestPeer("Ana", () => 0);
        Assert.True(peer.Client.Connect("127.0.0.1", fake.Port, MultiPeerBed.GameVersion));
        // Nothing can be sent until the client's connection has been accepted, so the garbage
        // waits for it.
        Assert.True(fake.Connected.Wait(TimeSpan.FromSeconds(10)));
        foreach (var packet in Garbage()) fake.Send(packet);
        // No join was requested, so this message must not put the client in a room, as the InRoom
        // check confirms.
        fake.Send(RawPeer.Message(MessageType.JoinedRoom, w => w.WriteString("uninvited")));
        // The valid welcome goes last: when OnConnected is heard, the client has come through
        // everything before it. The values 77 and 2 are read back below as the user id and the
        // count of players in rooms.
        fake.Send(RawPeer.Message(MessageType.Welcome, w => { w.WriteInt32(77); new ServerStats(3, 2).Write(w); }));

        Pump(peer, () => peer.Has("OnConnected"));

        Assert.Equal(77, peer.Client.UserId);
        Assert.Equal(2, peer.Client.CountOfPlayersInRooms);
        Assert.False(peer.Client.InRoom);
        Assert.Contains(log.Lines, l => l.Message.Contains("[room client] dropped"));
        Assert.Equal(ClientState.ConnectedToMaster, peer.Client.State);
    }

    /// <summary>
    /// Services one client without a bed. It stops after 2000 rounds or 30 seconds, and waits up to
    /// 10 ms per round for an arrival when the client has a handle to wait on.
    /// </summary>
    private static void Pump(TestPeer peer, Func<bool> condition)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < 2000 && wall.Elapsed < TimeSpan.FromSeconds(30); i++)
        {
            peer.Client.Service();
            if (condition()) return;
            peer.Client.Arrived?.WaitOne(10);
        }
        Assert.Fail("Timed out.");
    }
}
