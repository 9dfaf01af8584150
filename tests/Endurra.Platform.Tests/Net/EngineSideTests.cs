/*
 * Checks the engine side of the room network: a scene loaded for the whole room, remote calls that
 * reach a component through its NetworkView, spawned objects that follow their owner, and offline
 * mode. TwoOnTheBattlefield puts Ana and Bea in one room and scene, with Ana as creator and
 * master, and both online tests start from it. A peer's game code goes through its Run, after
 * which PumpUntil advances the bed until the other side shows the effect. The offline test has a
 * single host and steps it by hand.
 */
using System.Numerics;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Services.Net;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with others in
/// the same collection.
/// </summary>
[Collection(GlobalState.Collection)]
public class EngineSideTests
{
    /// <summary>
    /// The caller takes over the bed and has to dispose it, which is why each test starts by
    /// putting it in a using variable.
    /// </summary>
    private static (MultiPeerBed Bed, BattlefieldPeer Ana, BattlefieldPeer Bea) TwoOnTheBattlefield()
    {
        var bed = new MultiPeerBed();
        var ana = bed.Connect(new BattlefieldPeer("Ana", bed.Port));
        var bea = bed.Connect(new BattlefieldPeer("Bea", bed.Port));
        ana.Run(() => ana.Client.CreateRoom("r1", new RoomOptions { MaxPlayers = 6 }));
        // The room has to exist before Bea asks for it, or her join could be refused as not found.
        bed.PumpUntil(() => ana.Client.InRoom, "Ana is in her room");
        ana.Run(() => ana.Client.LoadScene(BattlefieldPeer.Battlefield));
        bea.Run(() => bea.Client.JoinRoom("r1"));
        // Bea never calls LoadScene, so her manager appearing shows that the room's scene was
        // loaded for her.
        bed.PumpUntil(() => ana.Manager is not null && bea.Manager is not null, "both are on the battlefield");
        return (bed, ana, bea);
    }

    [Fact]
    public void The_master_loads_the_battlefield_for_the_room_and_calls_reach_the_scene_view_by_name()
    {
        var (bed, ana, bea) = TwoOnTheBattlefield();
        using var _ = bed;
        Assert.Equal(BattlefieldPeer.Battlefield, bea.Engine.Scenes.ActiveSceneName);

        var anaView = ana.Find("PlayerNetwork")!.GetComponent<NetworkView>()!;
        var beaView = bea.Find("PlayerNetwork")!.GetComponent<NetworkView>()!;
        // The target All includes the caller, whose own copy runs at once: the next assertion
        // reads the result without pumping.
        ana.Run(() => anaView.Rpc("RPC_RefreshKills", RpcTarget.All, "Ana"));
        Assert.Equal(new[] { "kills:Ana" }, ana.Manager!.Heard);
        bea.Run(() =>
        {
            beaView.Rpc("RPC_LoadedGameScene", RpcTarget.MasterClient, bea.Client.LocalPlayer, "Bea");
            beaView.Rpc("RPC_DoShootingSound", RpcTarget.Others, 200_001);
            beaView.Rpc("RPC_SendDamageToOtherVantellePlayer", RpcTarget.All, "Bea", "Ana", 100_001, 0.05f);
            // The name is right but an int stands where a string is declared, so no operation
            // matches and the call is refused.
            beaView.Rpc("RPC_RefreshKills", RpcTarget.Others, 12);
            beaView.Rpc("ResetKills", RpcTarget.Others);
            beaView.Rpc("OnDestroy", RpcTarget.Others);
        });

        // Ana expects her own earlier call plus the three valid ones from Bea. Bea expects her own
        // All call and the one Ana sent before it.
        bed.PumpUntil(() => ana.Manager!.Heard.Count == 4 && bea.Manager!.Heard.Count == 2, "the calls arrive");
        Assert.Equal(new[] { "kills:Ana", "loaded:Bea:Bea", "shot:200001:Bea", "damage:Bea>Ana:100001:0.05" }, ana.Manager!.Heard);
        // Bea's own damage call stands before kills:Ana although Ana called first, because a local
        // call runs immediately and Ana's message is read only when the bed is pumped.
        Assert.Equal(new[] { "damage:Bea>Ana:100001:0.05", "kills:Ana" }, bea.Manager!.Heard);
        // OnDestroy was sent last, so once its refusal is logged the two earlier refusals can be
        // asserted without waiting.
        bed.PumpUntil(() => bed.Logs.Contains("no remote-callable operation OnDestroy"), "the refused calls are logged");
        Assert.True(bed.Logs.Contains("no remote-callable operation RPC_RefreshKills taking 1 arguments"));
        Assert.True(bed.Logs.Contains("no remote-callable operation ResetKills taking 0 arguments"));
        Assert.DoesNotContain("reset", ana.Manager!.Heard);
        Assert.NotNull(ana.Find("PlayerNetwork"));
        // A scene view belongs to the master, so it is Ana's on both peers and counts as mine only
        // on hers.
        Assert.True(anaView.IsMine);
        Assert.False(beaView.IsMine);
        Assert.True(beaView.IsSceneView);
        Assert.Equal("Ana", beaView.Owner!.Name);
    }

    [Fact]
    public void Networked_players_are_built_from_their_template_and_follow_their_owner()
    {
        var (bed, ana, bea) = TwoOnTheBattlefield();
        using var _ = bed;
        var anasPlayer = ana.Run(() => ana.Network.Instantiate(BattlefieldPeer.PlayerTemplate, new Vector3(1, 0, 1), Quaternion.Identity))!;
        anasPlayer.Name = "Player_Ana";
        var anasView = anasPlayer.GetComponent<NetworkView>()!;

        // The view id is what the two copies share; the new name was set on Ana's object alone, so
        // it can't be used for the search.
        bed.PumpUntil(() => bea.All<NetworkView>().Any(v => v.ViewId == anasView.ViewId), "Bea builds Ana's player");
        var copy = bea.All<NetworkView>().Single(v => v.ViewId == anasView.ViewId);
        Assert.Equal("Player", copy.GameObject.Tag);
        Assert.True(anasView.IsMine);
        Assert.False(copy.IsMine);
        Assert.Equal(1, copy.OwnerActorNumber);
        Assert.Equal(new Vector3(1, 0, 1), copy.Transform.Position);

        var target = new Vector3(3, 0, -2);
        ana.Run(() =>
        {
            anasPlayer.Transform.Position = target;
            var anasAnimator = anasPlayer.GetComponent<FakeAnimator>()!;
            anasAnimator.SetFloat("Speed", 2.5f);
            anasAnimator.SetInteger("Weapon", 7);
            anasAnimator.SetBool("Shooting", true);
            anasPlayer.GetComponent<NetworkAnimator>()!.SetTrigger("Jump");
        });
        var beasAnimator = copy.GetComponent<FakeAnimator>()!;
        // Position, Shooting and the trigger are awaited; Speed and Weapon are then asserted
        // directly, so they must have arrived no later than Shooting.
        bed.PumpUntil(() => Vector3.Distance(copy.Transform.Position, target) < 0.01f && beasAnimator.GetBool("Shooting")
            && beasAnimator.Triggers.Count > 0,
            "Bea's copy follows");
        Assert.Equal((2.5f, 7), (beasAnimator.GetFloat("Speed"), beasAnimator.GetInteger("Weapon")));
        Assert.Equal(new[] { "Jump" }, beasAnimator.Triggers);

        // A late joiner loads the battlefield first; the player it learns of is built in that scene.
        var cid = bed.Connect(new BattlefieldPeer("Cid", bed.Port));
        cid.Run(() => cid.Client.JoinRoom("r1"));
        bed.PumpUntil(() => cid.All<NetworkView>().Any(v => v.ViewId == anasView.ViewId), "Cid builds Ana's player");
        var late = cid.All<NetworkView>().Single(v => v.ViewId == anasView.ViewId);
        Assert.Equal(BattlefieldPeer.Battlefield, late.GameObject.Scene.Name);
        // The target is (3, 0, -2), not the spawn point (1, 0, 1): a late joiner has to receive
        // the current position as well as the original spawn.
        bed.PumpUntil(() => Vector3.Distance(late.Transform.Position, target) < 0.01f, "Cid's copy stands where Ana is");

        ana.Run(() => ana.Network.Destroy(anasPlayer));
        bed.PumpUntil(() => copy.GameObject.IsDestroyed && anasPlayer.IsDestroyed, "the player is gone on both");
    }

    [Fact]
    public void Offline_the_same_calls_run_on_the_device_alone()
    {
        using var host = new EngineTestHost();
        var network = RoomNetwork.Install(host.Engine);
        network.Client.OfflineMode = true;
        host.Engine.Templates.Register(BattlefieldPeer.PlayerTemplate, () =>
        {
            var player = new GameObject("Player");
            player.AddComponent<NetworkView>();
            player.AddComponent<BattleManager>();
            return player;
        });
        host.Step();

        var player = network.Instantiate(BattlefieldPeer.PlayerTemplate, Vector3.Zero, Quaternion.Identity)!;
        var view = player.GetComponent<NetworkView>()!;
        // With one player, All and MasterClient both run here, since that player is also the
        // master, while Others reaches nobody. That leaves two entries from three calls.
        view.Rpc("RPC_RefreshKills", RpcTarget.All, "Solo");
        view.Rpc("RPC_RefreshKills", RpcTarget.Others, "nobody");
        view.Rpc("RPC_RefreshKills", RpcTarget.MasterClient, "master");

        Assert.True(view.ViewId > 0 && view.IsMine);
        Assert.Equal(new[] { "kills:Solo", "kills:master" }, player.GetComponent<BattleManager>()!.Heard);
        Assert.True(network.Destroy(player));
        // A frame is stepped before the check, so the test does not demand that the object be gone
        // as soon as Destroy returns.
        host.Step();
        Assert.True(player.IsDestroyed);
    }
}
