using System.Net;
using System.Net.Sockets;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Tests.Services.Net;

/// <summary>
/// Lines an attacker makes us write, held back per peer. Alone in its collection: LiteNetLib keeps
/// one logger for the process and each server started puts in its own, so the held-back counts of
/// the library's lines are this test's only while no other server starts beside it.
/// </summary>
[Collection(GlobalState.Collection)]
public class HeldBackLogTests
{
    /// <summary>A second loopback address: another host as far as the server can tell.</summary>
    private const string OtherHost = "127.0.0.2";

    [Fact]
    public void Log_lines_an_attacker_causes_are_held_back_per_peer_with_a_count()
    {
        using var bed = new MultiPeerBed();
        var bea = bed.Peer("Bea");
        using var mallory = new RawPeer();
        mallory.ConnectTo(bed.Server.Port, "Mallory", OtherHost);
        using (var udp = new UdpClient(new IPEndPoint(IPAddress.Parse(OtherHost), 0)))
        {
            // A datagram LiteNetLib cannot even read the header of.
            var bad = new byte[] { 0x1F, 1, 2, 3 };
            for (int i = 0; i < 300; i++) udp.Send(bad, bad.Length, "127.0.0.1", bed.Server.Port);
        }
        var notInRoom = RawPeer.Message(MessageType.LeaveRoom);
        for (int i = 0; i < 200; i++) mallory.Send(notInRoom);
        // Mallory's requests arrive after the datagrams: once all are answered, both were read.
        bed.PumpUntil(() => mallory.MessagesOf(MessageType.Refusal).Count == 200, "every request of Mallory's is answered");
        Assert.True(bea.Client.JoinRoom("nowhere"));
        bed.PumpUntil(() => bea.Has("OnJoinRoomFailed:RoomNotFound"), "Bea is refused");

        // Another peer's line still goes through.
        Assert.True(bed.Logs.Contains("refused for peer 1 (Bea)"));
        Assert.Equal(5, bed.Logs.Lines.Count(l => l.Message.Contains("refused for peer 2 (Mallory)")));
        Assert.Equal(5, bed.Logs.Lines.Count(l => l.Message.Contains("[litenetlib] [NM] DataReceived: bad!")));

        bed.ServerMilliseconds += 10_000;
        const string refusals = "[room server] held back 195 more \"refusals\" lines from peer 2 in the last 10 s";
        const string datagrams = "[litenetlib] held back 295 more \"[NM] DataReceived: bad!\" lines from the network in the last 10 s";
        bed.PumpUntil(() => bed.Logs.Contains(refusals) && bed.Logs.Contains(datagrams), "the held-back counts are logged");
    }
}
