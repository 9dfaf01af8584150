/*
 * Checks that a client in `OfflineMode` plays every role itself without a server. Connection and
 * room callbacks are queued until `Service` runs, whereas remote calls, object creation and scene
 * loads take effect within the call. A single `TestPeer` with a clock fixed at 0 is enough, since
 * nothing here waits for time or traffic.
 */
using System.Numerics;
using Endurra.Platform.Net;

namespace Endurra.Platform.Tests.Services.Net;

public class OfflineModeTests
{
    [Fact]
    public void Offline_the_device_is_its_own_master_and_callbacks_wait_for_the_next_service()
    {
        using var peer = new TestPeer("Solo", () => 0);
        var client = peer.Client;

        client.OfflineMode = true;
        // Switching the mode only queues `OnConnected`; it is delivered by the `Service` call that
        // follows.
        Assert.Empty(peer.Events);
        client.Service();
        Assert.Equal(new[] { "OnConnected" }, peer.Events);
        Assert.True(client.IsConnected && client.IsMasterClient);
        Assert.False(client.Connect("127.0.0.1", 5055, MultiPeerBed.GameVersion));

        Assert.True(client.CreateRoom("solo", new RoomOptions { MaxPlayers = 1 }));
        client.Service();
        Assert.Equal(new[] { "OnConnected", "OnCreatedRoom", "OnJoinedRoom" }, peer.Events);
        Assert.Equal("Solo", client.CurrentRoom!.MasterClient!.Name);
        // With no network there is no arrival handle to wait on, so a caller has to cope with
        // null.
        Assert.Null(client.Arrived);

        client.LeaveRoom();
        client.Service();
        Assert.Equal(new[] { "OnLeftRoom", "OnConnected" }, peer.Events.TakeLast(2));
        Assert.False(client.InRoom);
    }

    /// <summary>
    /// The sole device is both "all" and the master, giving one run; "others" is empty, giving
    /// none.
    /// </summary>
    [Theory]
    [InlineData(RpcTarget.All, 1)]
    [InlineData(RpcTarget.MasterClient, 1)]
    [InlineData(RpcTarget.Others, 0)]
    public void Offline_calls_to_all_or_the_master_run_here_and_to_the_others_nowhere(RpcTarget target, int runs)
    {
        using var peer = new TestPeer("Solo", () => 0);
        peer.Client.OfflineMode = true;
        var view = peer.View(1);

        peer.Client.Rpc(1, "RPC_DoZombieEggMessage", target, "30 seconds until hatching!");

        // No `Service` comes before this check, so the call must already have run inside `Rpc`.
        Assert.Equal(runs, view.Calls.Count);
        if (runs == 1) Assert.Equal(new object[] { "30 seconds until hatching!" }, view.Calls[0].Arguments);
    }

    [Fact]
    public void Offline_objects_and_scenes_stay_on_the_device()
    {
        using var peer = new TestPeer("Solo", () => 0);
        peer.Client.OfflineMode = true;

        var zombie = peer.Client.InstantiateRoomObject("zombies/Zombie", Vector3.One, Quaternion.Identity)!;
        var player = peer.Client.Instantiate("players/Player", Vector3.Zero, Quaternion.Identity)!;
        Assert.NotEqual(zombie.FirstViewId, player.FirstViewId);
        Assert.True(peer.Client.IsMine(zombie.FirstViewId) && peer.Client.IsMine(player.FirstViewId));
        Assert.True(peer.Client.LoadScene("Battlefield_Map_1"));
        Assert.Equal(new[] { "Battlefield_Map_1" }, peer.ScenesLoaded);

        var again = peer.Client.Instantiate("players/Player", Vector3.Zero, Quaternion.Identity)!;
        peer.Client.DestroyOwnObjects();
        // Only the object made after the scene load is reported. The earlier two were already gone
        // by then, without an entry in `Destroyed`.
        Assert.Equal(again.FirstViewId, peer.Destroyed.Single().FirstViewId);
    }
}
