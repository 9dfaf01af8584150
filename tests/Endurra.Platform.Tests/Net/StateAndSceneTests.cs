/*
 * Runs several room clients in one MultiPeerBed and checks how view states and scene changes pass
 * between them. Each test creates a room through one peer, lets others join, then pumps the bed
 * until the recorded callbacks show the expected effect. Nothing arrives without pumping, so each
 * check on a remote peer follows a PumpUntil, Pump or Settle.
 */
using System.Numerics;

namespace Endurra.Platform.Tests.Services.Net;

public class StateAndSceneTests
{
    [Fact]
    public void Owned_views_stream_their_state_at_the_serialisation_rate()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        var bea = bed.Joiner("Bea", "r1");
        var player = ana.Client.Instantiate("players/Player", Vector3.Zero, Quaternion.Identity)!;
        var sending = ana.View(player.FirstViewId);
        bed.PumpUntil(() => bea.Created.Count == 1, "Bea has the player");
        var receiving = bea.View(player.FirstViewId);
        ana.Client.SendRate = 14;
        ana.Client.SerializationRate = 7;

        int before = sending.Writes;
        bed.Pump(60);
        // The margin of one around seven allows for where the 60 pumps fall against the
        // serialisation interval.
        Assert.InRange(sending.Writes - before, 6, 8);

        bed.PumpUntil(() => receiving.States.Count >= 3, "states arrive");
        Assert.All(receiving.States, s => Assert.Equal("Ana", s.Sender.Name));
        var positions = receiving.States.Select(s => s.X).ToList();
        // The sender's view adds one to its position at each write, so a sorted list means that no
        // state arrived out of order.
        Assert.Equal(positions.OrderBy(x => x), positions);
        Assert.Equal(0, receiving.Writes);
    }

    [Fact]
    public void The_master_loads_the_scene_for_the_room_and_late_joiners_follow()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        var bea = bed.Joiner("Bea", "r1");

        // Bea joined a room that Ana created and is not its master, so her request is refused.
        Assert.False(bea.Client.LoadScene("Battlefield_Map_2"));
        Assert.True(ana.Client.LoadScene("Battlefield_Map_1"));
        bed.PumpUntil(() => bea.ScenesLoaded.Count == 1, "Bea follows");
        Assert.Equal(new[] { "Battlefield_Map_1" }, ana.ScenesLoaded);
        Assert.Equal("Battlefield_Map_1", bea.Client.CurrentRoom!.SceneName);

        var cid = bed.Peer("Cid");
        // This has to be set before joining, because the room's scene loads during the pumping
        // that follows.
        cid.PauseOnSceneLoad = true;
        ana.Client.Instantiate("players/Player", Vector3.Zero, Quaternion.Identity);
        cid.Client.JoinRoom("r1");
        bed.PumpUntil(() => cid.ScenesLoaded.Count == 1, "Cid loads the room's scene");
        // Gives the player's message time to reach Cid, so that an empty list shows it being held
        // back and not merely late.
        bed.Settle(ana, bea);
        bed.Pump(5);
        Assert.Empty(cid.Created);

        cid.Client.IsMessageQueueRunning = true;
        bed.PumpUntil(() => cid.Created.Count == 1, "the object waits for the scene");
        Assert.Equal(new[] { "Battlefield_Map_1" }, cid.ScenesLoaded);
    }

    [Fact]
    public void A_new_scene_leaves_the_old_objects_behind()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        ana.Client.InstantiateRoomObject("zombies/Zombie", Vector3.Zero, Quaternion.Identity);
        ana.Client.LoadScene("Battlefield_Map_3");
        // Bea joins only once the server has taken the new scene; joining earlier, she would
        // rightly be shown the zombie of the old one.
        bed.PumpUntil(() => bed.Logs.Contains("room \"r1\" loads scene \"Battlefield_Map_3\""), "the server loads the new scene");
        var bea = bed.Joiner("Bea", "r1");

        bed.PumpUntil(() => bea.ScenesLoaded.Count == 1, "Bea loads the scene");
        bed.Settle(ana, bea);
        Assert.Empty(bea.Created);
        // Ana's own list has to be cleared as well, not just what newcomers are shown.
        Assert.Empty(ana.Client.Objects);
    }
}
