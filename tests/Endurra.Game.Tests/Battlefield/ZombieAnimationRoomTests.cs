/*
 * Puts two peers in one battlefield room and checks that animation changes made on the master's
 * zombie reach the other peer's copy. The view id, read on the master, picks out the same zombie
 * on both.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class ZombieAnimationRoomTests
{
    [Fact]
    public void A_zombie_the_master_makes_crawl_crawls_on_every_device_and_its_bite_shows_there_too()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, "Ana");
        var ana = room.Master;
        var cid = room.Join("Cid");
        // The first wave on this map comes after seven seconds, so eight seconds of play leave a
        // zombie to pick.
        BattlefieldRoom.Play(ana, 8f);
        int id = ana.Run(() => GameObject.FindGameObjectsWithTag("RespawnZombie").First().GetComponent<NetworkView>()!.ViewId);
        room.Bed.PumpUntil(() => Body(cid, id) is not null, "Cid has Ana's zombie");
        Assert.False(cid.Run(() => Body(cid, id)!.isCrawling()));

        // What a severed leg calls on the master's copy.
        ana.Run(() => Body(ana, id)!.setAnimationState("GoToCrawl"));
        room.Bed.PumpUntil(() => cid.Run(() => Body(cid, id)!.isCrawling()), "Cid sees the zombie crawl");

        ana.Run(() => Body(ana, id)!.setAnimatorValueTo("AttackEat", true));
        room.Bed.PumpUntil(() => cid.Run(() => Body(cid, id)!.getAnimatorValueTo("AttackEat")), "Cid sees it eat");
        // The bite must not lift the zombie out of its crawl.
        Assert.True(cid.Run(() => Body(cid, id)!.isCrawling()));
    }

    /// <summary>
    /// Gives null while the peer has no zombie with that id, which the first wait relies on.
    /// </summary>
    private static ThirdPersonCharacterZombie? Body(GamePeer peer, int viewId) => peer.Run(() =>
        GameObject.FindGameObjectsWithTag("RespawnZombie").FirstOrDefault(z => z.GetComponent<NetworkView>()!.ViewId == viewId)?.GetComponent<ThirdPersonCharacterZombie>());
}
