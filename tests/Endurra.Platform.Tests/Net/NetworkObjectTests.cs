/*
 * Checks how networked objects are created, owned, passed on and destroyed. The creating client
 * returns its object at once, while other peers find their copy in `Created` after pumping.
 * Control of a player's object stays with its owner, and that of a room object with the current
 * master, so the tests change membership and then compare `IsMine`, `Objects` and `Destroyed` on
 * the peers that remain.
 */
using System.Numerics;
using Endurra.Platform.Net;

namespace Endurra.Platform.Tests.Services.Net;

public class NetworkObjectTests
{
    private static readonly Quaternion Turned = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);

    [Fact]
    public void A_late_joiner_receives_the_objects_created_before_it()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        // Two views take two consecutive ids, `FirstViewId` and the one after it, which the
        // `IsMine` checks below use.
        var player = ana.Client.Instantiate("players/Player", new Vector3(1, 2, 3), Turned, viewCount: 2)!;
        var zombie = ana.Client.InstantiateRoomObject("zombies/Zombie", new Vector3(-4, 0, 9), Quaternion.Identity)!;
        var bea = bed.Joiner("Bea", "r1");

        bed.PumpUntil(() => bea.Created.Count == 2, "Bea gets both objects");

        var copy = bea.Created[0];
        Assert.Equal(("players/Player", new Vector3(1, 2, 3), Turned), (copy.TemplatePath, copy.Position, copy.Rotation));
        Assert.Equal((player.FirstViewId, 2, 1, false), (copy.FirstViewId, copy.ViewCount, copy.OwnerActor, copy.IsRoomObject));
        Assert.Equal(ViewIds.FirstIdOf(1), player.FirstViewId);
        Assert.True(bea.Created[1].IsRoomObject);
        Assert.Equal(zombie.FirstViewId, bea.Created[1].FirstViewId);
        // A room object's id block belongs to actor 0, that is to no player, and must still not
        // count as a scene view id.
        Assert.True(ViewIds.BlockOwner(zombie.FirstViewId) == 0 && !ViewIds.IsSceneViewId(zombie.FirstViewId));
        Assert.False(bea.Client.IsMine(player.FirstViewId + 1));
        Assert.True(ana.Client.IsMine(player.FirstViewId + 1));
        Assert.False(bea.Client.IsMine(zombie.FirstViewId));
        // `Created` records only what comes from others, so the creator's own stays empty.
        Assert.Empty(ana.Created);
    }

    [Fact]
    public void Objects_of_a_leaving_owner_go_with_it_while_room_objects_pass_to_the_new_master()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        var bea = bed.Joiner("Bea", "r1");
        var anasPlayer = ana.Client.Instantiate("players/Player", Vector3.Zero, Quaternion.Identity)!;
        var zombie = ana.Client.InstantiateRoomObject("zombies/Zombie", Vector3.One, Quaternion.Identity)!;
        var beasPlayer = bea.Client.Instantiate("players/Player", Vector3.UnitX, Quaternion.Identity)!;
        // Bea must hold all objects before Ana leaves, or there would be nothing to destroy or
        // inherit. Each peer counts only the others' objects.
        bed.PumpUntil(() => bea.Created.Count == 2 && ana.Created.Count == 1, "the objects spread");
        Assert.NotEqual(anasPlayer.FirstViewId, beasPlayer.FirstViewId);

        ana.Client.LeaveRoom();
        bed.PumpUntil(() => bea.Client.IsMasterClient, "Bea takes over");

        // `Single` also proves that the zombie was not destroyed and made anew during the
        // handover.
        Assert.Equal(anasPlayer.FirstViewId, bea.Destroyed.Single().FirstViewId);
        // Sorted by id, the zombie's block of actor 0 comes before Bea's of actor 2.
        Assert.Equal(new[] { zombie.FirstViewId, beasPlayer.FirstViewId }, bea.Client.Objects.Select(o => o.FirstViewId).Order());
        Assert.True(bea.Client.IsMine(zombie.FirstViewId));

        var cid = bed.Joiner("Cid", "r1");
        bed.PumpUntil(() => cid.Created.Count == 2, "Cid gets what is left");
        Assert.Equal(new[] { "players/Player", "zombies/Zombie" }, cid.Created.Select(o => o.TemplatePath).Order());
    }

    [Fact]
    public void Only_the_controller_destroys_and_a_destroy_reaches_everyone()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        var bea = bed.Joiner("Bea", "r1");
        var anasPlayer = ana.Client.Instantiate("players/Player", Vector3.Zero, Quaternion.Identity)!;
        var zombie = ana.Client.InstantiateRoomObject("zombies/Zombie", Vector3.One, Quaternion.Identity)!;
        bed.PumpUntil(() => bea.Created.Count == 2, "Bea sees both");

        // Bea's client refuses these itself, so the results can be read without pumping.
        Assert.False(bea.Client.Destroy(anasPlayer.FirstViewId));
        Assert.False(bea.Client.Destroy(zombie.FirstViewId));
        Assert.Null(bea.Client.InstantiateRoomObject("zombies/Zombie", Vector3.Zero, Quaternion.Identity));
        Assert.True(ana.Client.Destroy(zombie.FirstViewId));
        ana.Client.DestroyOwnObjects();
        bed.PumpUntil(() => bea.Destroyed.Count == 2, "both destroys arrive");

        Assert.Empty(bea.Client.Objects);
        Assert.Empty(ana.Client.Objects);
        // Unlike creations, destroys are also reported to the peer that made them.
        Assert.Equal(2, ana.Destroyed.Count);
    }

    [Fact]
    public void Template_paths_that_leave_the_resources_are_refused()
    {
        // Offline no server is needed, so the exception must come from the client's own path
        // check.
        var client = new RoomClient(() => 0) { OfflineMode = true };

        foreach (var path in new[] { "", "/etc/passwd", "../secret", "players/../../x", "c:\\x", "a//b" })
            Assert.Throws<ArgumentException>(() => client.Instantiate(path, Vector3.Zero, Quaternion.Identity));
        // The same client accepts a plain path, which shows that the throws above are due to the
        // paths and not to the missing room.
        Assert.NotNull(client.Instantiate("players/Player", Vector3.Zero, Quaternion.Identity));
    }
}
