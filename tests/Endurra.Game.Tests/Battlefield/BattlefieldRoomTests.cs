using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class BattlefieldRoomTests
{
    private static Dictionary<int, (long Total, long Left)> Zombies(GamePeer peer) => peer.Run(() =>
        GameObject.FindGameObjectsWithTag("RespawnZombie").Select(z => z.GetComponent<ZombieLife>()!)
            .ToDictionary(l => l.GetComponent<NetworkView>()!.ViewId, l => (l.TOTAL_LIFE, l.TOTAL_LIFE_TO_DEATH)));

    [Fact]
    public void A_late_joiner_gets_the_players_the_zombies_and_their_lives_and_nobody_else_is_told_again()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, "Ana");
        var ana = room.Master;
        var cid = room.Join("Cid");
        room.Bed.PumpUntil(() => BattlefieldRoom.Players(ana) == 2 && BattlefieldRoom.Players(cid) == 2, "Ana and Cid see each other");

        BattlefieldRoom.Play(ana, 8f);
        var atAna = Zombies(ana);
        Assert.InRange(atAna.Count, 4, 6);
        room.Bed.PumpUntil(() => Zombies(cid).SequenceEqual(atAna), "Cid's zombies take Ana's lives");
        // Ana's hit changes only her copy: each device keeps its own, so only a snapshot tells a newcomer.
        int hit = atAna.Keys.First();
        ana.Run(() => GameObject.FindGameObjectsWithTag("RespawnZombie").Single(z => z.GetComponent<NetworkView>()!.ViewId == hit)
            .GetComponent<ZombieLife>()!.dealDamage("Torso", 3, 0));
        long cidBefore = Zombies(cid)[hit].Left;
        Assert.Equal(Zombies(ana)[hit].Left + 3, cidBefore);

        var bea = room.Join("Bea");
        room.Bed.PumpUntil(() => Zombies(bea).SequenceEqual(Zombies(ana)), "Bea's zombies take Ana's lives");
        Assert.Equal(3, BattlefieldRoom.Players(bea));
        // The wave counters go to every other peer after Bea's snapshots: once Cid has them, a snapshot to all would have arrived.
        BattlefieldRoom.Play(ana, 1f);
        int wave = ana.Run(() => ana.Find("ZombieWaveManager")!.GetComponent<ZombieWaveManager>()!.valuesApocalypse.counterZombieWave);
        room.Bed.PumpUntil(() => cid.Run(() => cid.Find("ZombieWaveManager")!.GetComponent<ZombieWaveManager>()!.valuesApocalypse.counterZombieWave) == wave,
            "Cid hears Ana's next wave tick");
        Assert.Equal(cidBefore, Zombies(cid)[hit].Left);

        // Every peer sees the others move.
        int anaId = BattlefieldRoom.PlayerId(ana);
        var to = ana.Run(() => ana.Find("Player_Ana")!.Transform.Position + new Vector3(3f, 0f, 1f));
        ana.Run(() =>
        {
            var player = ana.Find("Player_Ana")!;
            player.GetComponent<Platform.Physics.Rigidbody>()!.IsKinematic = true;
            player.Transform.Position = to;
        });
        room.Bed.PumpUntil(() => new[] { bea, cid }.All(p => Vector3.Distance(BattlefieldRoom.OnPlayer(p, anaId, o => o.Transform.Position), to) < 0.05f),
            "Bea and Cid see Ana where she went");
        Assert.Empty(room.Bed.Logs.Errors);
    }
}
