/*
 * Drives the server with peers that overuse one resource at a time: lobby properties, room list
 * size, joins, connections from one address, and spawned objects. Several tests set the matching
 * option through the MultiPeerBed constructor, so that a handful of requests reaches the cap.
 * RawPeer is used where a test writes protocol messages itself or picks its source address; the
 * other peers use the normal client. Each test also has a request within the limits succeed, which
 * shows that a cap stops the excess and nothing more.
 */
using System.Numerics;
using Endurra.Platform.Net;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Tests.Services.Net;

/// <summary>Peers that try to take more of the server than their share: each attack fails and the honest players carry on.</summary>
public class HostilePeerTests
{
    /// <summary>A second loopback address: another host as far as the server can tell.</summary>
    private const string OtherHost = "127.0.0.2";

    /// <summary>
    /// Builds properties k0, k1 and so on, lists them all for the lobby and gives each a value of
    /// bytesEach letters. An x takes one byte in UTF-8, so LobbyListed(3, 8 * 1024) carries 24576
    /// bytes of values.
    /// </summary>
    private static RoomOptions LobbyListed(int count, int bytesEach)
    {
        var options = new RoomOptions { MaxPlayers = 4, LobbyProperties = Enumerable.Range(0, count).Select(i => $"k{i}").ToArray() };
        foreach (var key in options.LobbyProperties) options.CustomProperties[key] = new string('x', bytesEach);
        return options;
    }

    [Fact]
    public void Lobby_listed_properties_past_their_caps_are_refused_with_the_reason()
    {
        using var bed = new MultiPeerBed();
        var lia = bed.InLobby("Lia");
        var mallory = bed.Peer("Mallory");
        // Each case breaks one cap only: "bomb" has just 3 properties but far more than 1024
        // bytes, and "many" has 17 properties with one-letter values.
        var attacks = new (string Room, RoomOptions Options, string Reason)[]
        {
            ("bomb", LobbyListed(3, 8 * 1024), "at most 1024 bytes"),
            ("many", LobbyListed(17, 1), "at most 16 properties"),
        };
        foreach (var (room, options, reason) in attacks)
        {
            // Both cases end in the same event, so without clearing, the second wait would be met
            // by the first refusal.
            mallory.Events.Clear();
            Assert.True(mallory.Client.CreateRoom(room, options));
            bed.PumpUntil(() => mallory.Has("OnCreateRoomFailed:InvalidRequest"), $"\"{room}\" is refused");
            Assert.Contains(reason, mallory.Refusal!.Value.Message);
        }
        Assert.Equal(0, bed.Server.RoomCount);

        // Six values of 16 letters make 96 bytes, which with their short keys stays under both
        // caps.
        Assert.True(mallory.Client.CreateRoom("fine", LobbyListed(6, 16)));
        bed.PumpUntil(() => lia.LastRoomList.Any(r => r.Name == "fine"), "a room within the caps is listed");
    }

    [Fact]
    public void A_room_list_larger_than_one_message_reaches_every_lobby_member_and_the_server_keeps_ticking()
    {
        // At the largest cap five rooms list about 75 KB: more than one message can frame.
        using var bed = new MultiPeerBed(o => o.MaxLobbyPropertyBytes = 16 * 1024);
        // Lia is in the lobby before any room exists and so sees the list grow; Kai enters later
        // and has to get all of it at once.
        var lia = bed.InLobby("Lia");
        var creators = new List<RawPeer>();
        try
        {
            for (int i = 0; i < 5; i++)
            {
                var creator = new RawPeer();
                creators.Add(creator);
                creator.ConnectTo(bed.Server.Port, $"Big{i}", OtherHost);
                // Speak only once the server has taken the peer in, as a client does.
                bed.PumpUntil(() => creator.MessagesOf(MessageType.Welcome).Count > 0, $"Big{i} is welcomed");
                // Two values of 7168 bytes make 14336, which fits the 16384 allowed per room; only
                // the five rooms together outgrow one message.
                var options = LobbyListed(2, 7 * 1024);
                creator.Send(RawPeer.Message(MessageType.CreateRoom, w =>
                    new CreateRoomRequest(false, $"big {i}", 4, true, true, options.CustomProperties, options.LobbyProperties).Write(w)));
            }
            bed.PumpUntil(() => lia.LastRoomList.Count == 5, "Lia sees the five rooms");
            // Checking the full length of the second property shows that no value was cut short on
            // the way.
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
    public void Join_and_leave_churn_never_fills_a_room_and_is_held_to_a_budget()
    {
        // A burst of 4 lets four joins through at once; after that, 6 a minute means one more for
        // every 10 seconds of server time.
        using var bed = new MultiPeerBed(o =>
        {
            o.JoinBurst = 4;
            o.JoinsPerMinute = 6;
        });
        var ana = bed.Creator("Ana", "duo", new RoomOptions { MaxPlayers = 2 });
        var mallory = bed.Peer("Mallory");
        var actors = new List<int>();
        // One join and leave, noting the actor number while it is still held. The wait for
        // ConnectedToMaster matters because the next join is sent straight afterwards.
        void Cycle()
        {
            Assert.True(mallory.Client.JoinRoom("duo"));
            bed.PumpUntil(() => mallory.Client.InRoom, "Mallory is in");
            actors.Add(mallory.Client.LocalPlayer.ActorNumber);
            Assert.True(mallory.Client.LeaveRoom());
            bed.PumpUntil(() => !mallory.Client.InRoom && mallory.Client.State == ClientState.ConnectedToMaster, "Mallory is out");
        }

        for (int i = 0; i < 4; i++) Cycle();
        Assert.True(mallory.Client.JoinRoom("duo"));
        bed.PumpUntil(() => mallory.Has("OnJoinRoomFailed:InvalidRequest"), "the fifth quick join is refused");
        Assert.Contains("Too many joins", mallory.Refusal!.Value.Message);

        // Each freed number is handed out again, so no number of cycles runs a room out of them.
        for (int i = 0; i < 30; i++)
        {
            // Moves the server's clock instead of waiting: 60 seconds divided by 6 joins is 10
            // seconds, just enough to pay for the next cycle.
            bed.ServerMilliseconds += 10_000;
            Cycle();
        }
        // Ana holds number 1, so all 34 recorded joins, 4 quick and 30 paced, must have been given
        // number 2.
        Assert.All(actors, a => Assert.Equal(2, a));
        // The room seats two, so Bea gets in only if none of Mallory's visits left a seat taken.
        var bea = bed.Joiner("Bea", "duo");
        Assert.Equal(2, bea.Client.LocalPlayer.ActorNumber);
        bed.PumpUntil(() => ana.Client.CurrentRoom!.PlayerCount == 2, "Ana has her room of two");
    }

    [Fact]
    public void One_address_cannot_take_every_connection()
    {
        using var bed = new MultiPeerBed(o => o.MaxConnectionsPerAddress = 3);
        var flood = Enumerable.Range(0, 4).Select(_ => new RawPeer()).ToList();
        try
        {
            // The three connections are made in order and stay open, so the fourth attempt meets a
            // full allowance.
            Assert.All(flood.Take(3), p => Assert.True(p.TryConnectTo(bed.Server.Port, "Flood", OtherHost)));
            Assert.False(flood[3].TryConnectTo(bed.Server.Port, "Flood", OtherHost));
            Assert.Equal(ConnectFailureCause.ServerFull, flood[3].Refusal!.Cause);
            Assert.Contains("at most 3 connections from one address", flood[3].Refusal!.Message);

            // Ana comes from a different address than the flood and must not be counted against
            // its allowance.
            bed.Peer("Ana");

            // A slot given back can be taken again.
            flood[0].Dispose();
            // Three are left: two flood peers and Ana. The server has to notice the departure
            // first, or the new attempt would still find the allowance used up.
            bed.PumpUntil(() => bed.Server.ConnectedPlayers == 3, "the server sees the flood peer go");
            using var again = new RawPeer();
            Assert.True(again.TryConnectTo(bed.Server.Port, "Flood", OtherHost));
        }
        finally
        {
            // The first peer has already been disposed in the test, so RawPeer must accept a
            // second Dispose.
            foreach (var peer in flood) peer.Dispose();
        }
    }

    [Fact]
    public void A_peer_keeps_a_bounded_number_of_objects_and_late_joiners_receive_only_those()
    {
        using var bed = new MultiPeerBed(o =>
        {
            o.MaxObjectsPerPeer = 5;
            o.MaxRoomObjects = 3;
        });
        using var mallory = new RawPeer();
        mallory.ConnectTo(bed.Server.Port, "Mallory");
        mallory.Send(RawPeer.Message(MessageType.CreateRoom, w =>
            new CreateRoomRequest(false, "heap", 8, true, true, new RoomProperties(), Array.Empty<string>()).Write(w)));
        for (int i = 0; i < 20; i++)
        {
            // Even numbers are Mallory's own objects and odd ones belong to the room, ten of each.
            // With caps of 5 and 3, that gives 5 and 7 refusals, the 12 awaited below.
            bool roomOwned = i % 2 == 1;
            // Adding i keeps the ids distinct and inside the range of their owner; Mallory created
            // the room and is actor 1.
            int viewId = (roomOwned ? ViewIds.FirstIdOf(0) : ViewIds.FirstIdOf(1)) + i;
            mallory.Send(RawPeer.Message(MessageType.Instantiate, w =>
                new ObjectSpawn(viewId, 1, roomOwned, "zombies/Zombie", Vector3.Zero, Quaternion.Identity).Write(w)));
        }
        bed.Peer("Onlooker"); // the bed waits on its clients' arrivals
        bed.PumpUntil(() => mallory.MessagesOf(MessageType.Refusal).Count == 12, "Mallory's flood is answered");
        var refusals = mallory.MessagesOf(MessageType.Refusal).Select(b => SimpleMessages.ReadOnly(b, WireLimits.MaxTextBytes)).ToList();
        Assert.Equal(5, refusals.Count(r => r.Contains("A player keeps at most 5 objects")));
        Assert.Equal(7, refusals.Count(r => r.Contains("A room keeps at most 3 room objects")));

        var cid = bed.Joiner("Cid", "heap");
        // Five player objects and three room objects were kept, so a late joiner is sent 8 and
        // none of the 12 refused.
        bed.PumpUntil(() => cid.Created.Count == 8, "Cid receives the objects kept");
        Assert.Equal(5, cid.Created.Count(o => o.OwnerActor == 1));
        Assert.Equal(3, cid.Created.Count(o => o.IsRoomObject));

        // Cid's own objects are his to keep, whatever Mallory holds.
        Assert.NotNull(cid.Client.Instantiate("players/Player", Vector3.Zero, Quaternion.Identity));
        var dan = bed.Joiner("Dan", "heap");
        bed.Settle(cid, dan);
        // Nine is the 8 objects kept for Mallory's spawns plus the player Cid has just created.
        Assert.Equal(9, dan.Created.Count);
    }
}
