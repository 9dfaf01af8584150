/*
 * Checks that remote calls keep their arguments, sender, order and audience. Receivers register a
 * view under an id with `View`, a sender calls `Rpc` on that id, and the calls that arrive are
 * recorded in the view's `Calls`. To prove that a peer got nothing, a test uses `Settle`, whose
 * marker travels behind the calls under test.
 */
using Endurra.Platform.Net;

namespace Endurra.Platform.Tests.Services.Net;

public class RemoteCallTests
{
    private const int ManagerView = 1;

    [Fact]
    public void Every_argument_type_arrives_as_sent_with_the_true_sender()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        var bea = bed.Joiner("Bea", "r1");
        var received = ana.View(ManagerView);
        bea.View(ManagerView);

        // Mixes int with a long beyond the int range, text outside ASCII, a float and a player, so
        // a lost type or encoding would show.
        bea.Client.Rpc(ManagerView, "RPC_DestroyZombiesBodyPart", RpcTarget.Others,
            "ZOMBIEBOSS", 9_000_000_000L, "Bea", true, 1_000_017, "†head†", 0.25f, bea.Client.LocalPlayer);
        bed.PumpUntil(() => received.Calls.Count == 1, "the call reaches Ana");

        var call = received.Calls.Single();
        Assert.Equal("RPC_DestroyZombiesBodyPart", call.MethodName);
        Assert.Equal(ManagerView, call.ViewId);
        Assert.Equal("Bea", call.Sender.Name);
        Assert.Equal(bea.Client.LocalPlayer.ActorNumber, call.Sender.ActorNumber);
        Assert.Equal(new object[] { "ZOMBIEBOSS", 9_000_000_000L, "Bea", true, 1_000_017, "†head†", 0.25f }, call.Arguments[..7]);
        // A player argument arrives as the receiver's own object for that actor, here Bea as
        // number 2, not as a copy.
        Assert.Same(ana.Client.CurrentRoom!.GetPlayer(2), call.Arguments[7]);
    }

    [Theory]
    [InlineData(RpcTarget.All, "Ana", "Ana,Bea,Cid")]
    [InlineData(RpcTarget.Others, "Ana", "Bea,Cid")]
    [InlineData(RpcTarget.MasterClient, "Bea", "Ana")]
    [InlineData(RpcTarget.MasterClient, "Ana", "Ana")]
    public void Each_target_reaches_exactly_its_peers(RpcTarget target, string sender, string expected)
    {
        using var bed = new MultiPeerBed();
        var peers = new[] { bed.Creator("Ana", "r1"), bed.Joiner("Bea", "r1"), bed.Joiner("Cid", "r1") };
        // The views are read back in the order the peers were made, which the comma-joined
        // expectations rely on.
        var views = peers.ToDictionary(p => p.Name, p => p.View(ManagerView));
        var from = peers.Single(p => p.Name == sender);

        from.Client.Rpc(ManagerView, "RPC_RefreshKills", target, sender);
        bed.Settle(from, peers.Where(p => p != from).ToArray());

        // Filtering by method name keeps any other call from counting as a hit.
        var reached = views.Where(v => v.Value.Calls.Any(c => c.MethodName == "RPC_RefreshKills")).Select(v => v.Key);
        Assert.Equal(expected, string.Join(",", reached));
        Assert.All(views.Values.SelectMany(v => v.Calls).Where(c => c.MethodName == "RPC_RefreshKills"),
            c => Assert.Equal(sender, c.Sender.Name));
    }

    [Fact]
    public void A_call_to_one_player_reaches_that_player_alone_and_never_its_sender()
    {
        using var bed = new MultiPeerBed();
        var peers = new[] { bed.Creator("Ana", "r1"), bed.Joiner("Bea", "r1"), bed.Joiner("Cid", "r1") };
        var views = peers.ToDictionary(p => p.Name, p => p.View(ManagerView));
        var ana = peers[0];
        // Without this wait Cid might be missing from Ana's player list and `Single` would throw.
        bed.PumpUntil(() => ana.Client.CurrentRoom!.PlayerCount == 3, "Ana hears that Cid joined");
        var cid = ana.Client.CurrentRoom!.Players.Single(p => p.Name == "Cid");

        ana.Client.Rpc(ManagerView, "RPC_RefreshZombiesLife", cid, 1_017, "{}");
        // Neither a call to oneself nor one to actor 77, who is not in the room, may arrive
        // anywhere; 1017 is the only value expected.
        ana.Client.Rpc(ManagerView, "RPC_RefreshZombiesLife", ana.Client.LocalPlayer, 1_018, "{}");
        ana.Client.Rpc(ManagerView, "RPC_RefreshZombiesLife", new RoomPlayer(77, "Gone", isLocal: false), 1_019, "{}");
        bed.Settle(ana, peers[1], peers[2]);

        var reached = views.SelectMany(v => v.Value.Calls.Select(c => $"{v.Key} {c.Arguments[0]} from {c.Sender.Name}"));
        Assert.Equal(["Cid 1017 from Ana"], reached);
    }

    [Fact]
    public void Calls_in_a_frame_keep_their_order_and_a_view_nobody_has_changes_nothing()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        var bea = bed.Joiner("Bea", "r1");
        var received = bea.View(ManagerView);

        // No pump runs inside the loop, so all 50 calls belong to one frame.
        for (int i = 0; i < 50; i++) ana.Client.Rpc(ManagerView, "RPC_UpdateValuesToTheUI", RpcTarget.Others, i);
        // Sent last to an id without a view: the receiver logs it and carries on, as the marker in
        // `Settle` then shows.
        ana.Client.Rpc(424242, "RPC_DoExplosive", RpcTarget.Others, 7);
        bed.PumpUntil(() => received.Calls.Count == 50, "all calls arrive");
        bed.Settle(ana, bea);

        Assert.Equal(Enumerable.Range(0, 50), received.Calls.Take(50).Select(c => (int)c.Arguments[0]));
        Assert.True(bed.Logs.Contains("no view 424242 for remote call RPC_DoExplosive"));
    }

    [Fact]
    public void Unsupported_arguments_and_bad_names_are_refused_before_sending()
    {
        var client = new RoomClient(() => 0) { OfflineMode = true };

        // A double is refused although a float is supported.
        Assert.Throws<ArgumentException>(() => client.Rpc(ManagerView, "RPC_X", RpcTarget.All, 1.5));
        // The cast makes null a single argument; a bare null would be taken as the whole argument
        // array.
        Assert.Throws<ArgumentException>(() => client.Rpc(ManagerView, "RPC_X", RpcTarget.All, (object)null!));
        Assert.Throws<ArgumentException>(() => client.Rpc(ManagerView, "RPC X", RpcTarget.All));
    }
}
