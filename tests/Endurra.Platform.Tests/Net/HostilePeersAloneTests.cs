using System.Net;
using System.Net.Sockets;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Tests.Services.Net;

/// <summary>
/// Hostile peers whose tests run alone. LiteNetLib keeps one logger for the process and each server
/// started puts in its own, so the held-back counts of the library's lines are a test's only while
/// no other server starts beside it; and a room list of 75 KB can stall on a machine busy with the
/// other tests.
/// </summary>
[Collection(GlobalState.Collection)]
public class HostilePeersAloneTests
{
    private const string OtherHost = HostilePeerTests.OtherHost;

    [Fact]
    public void A_room_list_larger_than_one_message_reaches_every_lobby_member_and_the_server_keeps_ticking()
    {
        // At the largest cap five rooms list about 75 KB: more than one message can frame.
        using var bed = new MultiPeerBed(o => o.MaxLobbyPropertyBytes = 16 * 1024);
        var lia = bed.InLobby("Lia");
        var creators = new List<RawPeer>();
        try
        {
            for (int i = 0; i < 5; i++)
            {
                var creator = new RawPeer();
                creators.Add(creator);
                creator.ConnectTo(bed.Server.Port, $"Big{i}", OtherHost);
                var options = HostilePeerTests.LobbyListed(2, 7 * 1024);
                creator.Send(RawPeer.Message(MessageType.CreateRoom, w =>
                    new CreateRoomRequest(false, $"big {i}", 4, true, true, options.CustomProperties, options.LobbyProperties).Write(w)));
            }
            bed.PumpUntil(() => lia.LastRoomList.Count == 5, "Lia sees the five rooms");
            Assert.All(lia.LastRoomList, r => Assert.Equal(7 * 1024, ((string)r.CustomProperties["k1"]).Length));

            var kai = bed.InLobby("Kai");
            bed.PumpUntil(() => kai.LastRoomList.Count == 5, "a new lobby member gets the whole list");

            var ana = bed.Creator("Ana", "honest");
            bed.PumpUntil(() => lia.LastRoomList.Count == 6 && kai.LastRoomList.Count == 6, "a later change still reaches the lobby");
        }
        finally
        {
            foreach (var creator in creators) creator.Dispose();
        }
    }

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
