/*
 * Exercises PlayerNetwork's remote calls between two games and checks which of them the receiver
 * acts on. Most tests open a PlayerNetworkRoom, send through HeardBy and compare the recorder's
 * lines with an exact list, so a call that is refused shows up as a missing line. The others read
 * state which the recorder does not hold, such as the fountain's life, gold, static room settings
 * and the client's connection state. Delayed effects need the peer's game stepped past the delay
 * before they can be seen.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Json;

namespace Endurra.Game.Tests.Battlefield;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// write to static game state.
/// </summary>
[Collection(GlobalState.Collection)]
public class PlayerNetworkTests
{
    [Fact]
    public void Calls_of_any_shooter_reach_the_other_game_with_their_arguments_and_the_shooter_named_by_the_service()
    {
        using var room = new PlayerNetworkRoom();
        int z = room.Zombie, bea = room.BeaPlayer;

        var heard = room.HeardBy(room.Ana, room.Bea, n =>
        {
            n.doShootingSound(bea);
            // Bea passes "Ana" as the shooter here and in the next call, yet both expected lines
            // name Bea: the receiver takes the name from the connection, not from the argument.
            n.DestroyZombiesBodyPart("ZOMBIE_NORMAL", 12L, "Ana", true, z, "HEAD");
            n.DestroyZombie("Ana", z);
            n.UpdateWeapon("PISTOL_1", bea);
            n.ShowDealtDamage("+25", z);
            n.doSplatterEffect(z);
            // The id given here belongs to a zombie, and the expected list has no "explode" line
            // for it: the call changes nothing at the receiver.
            n.DoExplosive(z);
            n.sendMesageState(false, false);
        });

        Assert.Equal([
            $"shot {bea}",
            $"sever {z} ZOMBIE_NORMAL 12 Bea True HEAD",
            $"kill {z} (Bea) ",
            $"weapon {bea} PISTOL_1",
            $"dealt {z} +25",
            $"splatter {z}",
            "room state",
        ], heard);
        // A call that leaves no line must also leave no error in the log.
        Assert.Empty(room.Bed.Logs.Errors);
    }

    [Fact]
    public void Wave_zombie_and_fountain_orders_count_only_from_the_master()
    {
        using var room = new PlayerNetworkRoom();
        int z = room.Zombie, ana = room.AnaPlayer;
        // The same five orders are sent from both sides, so the only difference between the two
        // runs is whether the sender is the master.
        void Orders(PlayerNetwork n)
        {
            n.FontainHasBeenHit();
            n.PlayerHasBeenBitByAZombie(ana);
            n.RefreshZombiesLife(z, new EquippedTovakTransfer());
            n.DO_ZombieDestroyment(z);
            n.doZombieBossSpawnEffect("Boss!");
        }

        // Bea is not the master: Ana's recorder stays empty and her fountain keeps its full life
        // of 1.
        Assert.Empty(room.HeardBy(room.Ana, room.Bea, Orders));
        Assert.Equal(1f, PlayerNetworkRoom.FountainLife(room.Ana));
        var fromMaster = room.HeardBy(room.Bea, room.Ana, Orders);

        // One accepted hit costs the fountain 0.225, leaving 0.775.
        Assert.Equal(1f - 0.225f, PlayerNetworkRoom.FountainLife(room.Bea));
        // Five orders give three lines. The fountain hit is seen in the fountain's life instead,
        // and the boss effect is not recorded.
        Assert.Equal([$"bite {ana}", $"life {z} {RecordJson.Write(new EquippedTovakTransfer())}", $"kill {z} "], fromMaster);
        // Refused orders are not dropped in silence: the log names the remote method and the
        // reason.
        Assert.Contains(room.Bed.Logs.Warnings, l => l.Contains("RPC_FontainHasBeenHit") && l.Contains("not the master"));
    }

    [Fact]
    public void A_peer_acts_only_for_its_own_player_and_a_kill_or_a_hit_counts_for_its_true_sender()
    {
        using var room = new PlayerNetworkRoom();
        int ana = room.AnaPlayer, bea = room.BeaPlayer;

        var heard = room.HeardBy(room.Ana, room.Bea, n =>
        {
            // Of these seven calls two take effect. Bea may not change the weapon of Ana's player
            // or fire for it, so the first two vanish.
            n.UpdateWeapon("SNIPER_RIFLE_4", ana);
            n.doShootingSound(ana);
            // Claims a kill for Ana, but it is recorded for Bea, who sent it.
            n.updateKills("Ana");
            // The one damage call that counts: it aims at Ana's player with 0.2, and the dealer is
            // recorded as Bea although "Ana" was passed. The next call names Bea's own player and
            // the one after it carries 50; neither leaves a line.
            n.sendDamageToOtherVantellePlayer("Ana", "Ana", ana, 0.2f);
            n.sendDamageToOtherVantellePlayer("Bea", "Bea", bea, 0.2f);
            n.sendDamageToOtherVantellePlayer("Bea", "Ana", ana, 50f);
            n.PlayerHasBeenEatenByAZombie("Ana");
        });

        Assert.Equal(["kill for Bea", $"damage {ana} by Bea to Ana 0.2 own True"], heard);
    }

    [Fact]
    public void A_list_refresh_answers_with_the_mode_the_outfits_and_the_weapons_2_7_s_later()
    {
        using var room = new PlayerNetworkRoom();
        int ana = room.AnaPlayer, bea = room.BeaPlayer;
        room.Ana.Run(() =>
        {
            // The values differ from Bea's, so finding them in her game later proves that they
            // travelled with Ana's answer.
            AllStaticMemberVariable.MP_CLASS.SELECTED_MAP = 2;
            AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY = 7;
            AllStaticMemberVariable.MP_CLASS.MP_ROOM_MODE = "DEATHMATCH";
            AllStaticMemberVariable.MP_CLASS.SELECTED_TIER = "Hard";
            AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON_SYN = "MACHINE_GUN_2";
            AllStaticMemberVariable.MP_CLASS.MP_PLAYERS_POWER_LEVEL = 40;
        });
        room.Bea.Run(() => AllStaticMemberVariable.MP_CLASS.MP_PLAYERS_POWER_LEVEL = 15);

        // Bea asks with her own view id. The request also carries her data, so Ana dresses Bea's
        // player, shows its power of 15 and nameplate, and rebuilds her list.
        room.Bea.Run(() => room.Bea.Find("PlayerNetwork")!.GetComponent<PlayerNetwork>()!.refreshPlayersListAndUniforms(bea));
        room.Bed.PumpUntil(() => PlayerNetworkRoom.Seen(room.Bea).Contains($"power {ana} 40"), "Ana answers with her outfit");
        // The weapon is sent only after a delay in Ana's game time, so her game is stepped a tenth
        // of a second past it before waiting for the line at Bea.
        room.Ana.Run(() => room.Ana.Game.StepSeconds(PlayerNetwork.WeaponResyncDelay + 0.1f));
        room.Bed.PumpUntil(() => PlayerNetworkRoom.Seen(room.Bea).Contains($"weapon {ana} MACHINE_GUN_2"), "Ana's weapon follows");

        var atAna = PlayerNetworkRoom.Seen(room.Ana);
        Assert.Contains($"dress {bea} BLAZER_SUMMER_DEFAULT_BLUE", atAna);
        Assert.Contains($"power {bea} 15", atAna);
        Assert.Contains("list rebuilt", atAna);
        Assert.Contains($"nameplate {bea} Bea", atAna);
        var atBea = PlayerNetworkRoom.Seen(room.Bea);
        Assert.Contains("mode 2 7 DEATHMATCH Hard Full", atBea);
        Assert.Contains($"dress {ana} BLAZER_SUMMER_DEFAULT_BLUE", atBea);
        // Bea takes over map, difficulty and room mode, but not the tier: the message said "Hard"
        // while her own setting reads "Normal".
        Assert.Equal((2, 7, "DEATHMATCH", "Normal"), room.Bea.Run(() => (AllStaticMemberVariable.MP_CLASS.SELECTED_MAP,
            AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY, AllStaticMemberVariable.MP_CLASS.MP_ROOM_MODE, AllStaticMemberVariable.MP_CLASS.SELECTED_TIER)));
    }

    [Fact]
    public void An_outfit_that_does_not_read_dresses_nobody_and_is_logged()
    {
        using var room = new PlayerNetworkRoom();
        int bea = room.BeaPlayer;

        // Calls the view directly, past PlayerNetwork's own sending methods, to deliver outfit
        // text that is not JSON. The power level of 3 in the same message is still applied.
        var heard = room.HeardBy(room.Ana, room.Bea, n => n.networkView!.Rpc("RPC_RefreshUniformsForAllOther",
            Platform.Net.RpcTarget.Others, bea, "{not json", 3L));

        Assert.Equal([$"power {bea} 3"], heard);
        Assert.Contains(room.Bed.Logs.Warnings, l => l.Contains("outfit does not read"));
    }

    [Fact]
    public void The_fountain_falls_at_the_fifth_eat_on_every_peer_and_each_loses_a_tenth_of_its_gold_and_leaves()
    {
        using var room = new PlayerNetworkRoom();
        // Adding the difference brings each save to exactly 1000 whatever it held, for example 250
        // gets 750 more. A tenth is then 100, which gives the 900 checked below.
        foreach (var peer in new[] { room.Ana, room.Bea })
            peer.Run(() => SaveGameManager.Instance!.addGold(1000 - SaveGameManager.Instance.getGold()));

        room.HeardBy(room.Bea, room.Ana, n =>
        {
            var fountain = room.Ana.Find("LifeSpanFontain")!.GetComponent<LifeSpanFontain>()!;
            // Each eat is applied to Ana's fountain locally and sent to Bea's by remote call, so
            // both lose life in step. Four hits of 0.225 take 0.9 and leave 0.1; the fifth brings
            // the life below zero.
            for (int eat = 0; eat < 4; eat++)
            {
                fountain.fontainGotBeaten();
                n.FontainHasBeenHit();
            }
        });
        Assert.True(room.Bea.Run(() => room.Bea.Find("LifeSpanFontain")!.GetComponent<LifeSpanFontain>()!.fontainIsNotDead));
        room.HeardBy(room.Bea, room.Ana, n =>
        {
            room.Ana.Find("LifeSpanFontain")!.GetComponent<LifeSpanFontain>()!.fontainGotBeaten();
            n.FontainHasBeenHit();
        });

        foreach (var peer in new[] { room.Ana, room.Bea })
        {
            Assert.False(peer.Run(() => peer.Find("LifeSpanFontain")!.GetComponent<LifeSpanFontain>()!.fontainIsNotDead));
            Assert.Equal(900, peer.Run(() => SaveGameManager.Instance!.getGold()));
            // Leaving the room waits for ExitDelay in game time, so each game is stepped past it
            // on its own.
            peer.Run(() => peer.Game.StepSeconds(LifeSpanFontain.ExitDelay + 0.1f));
        }
        room.Bed.PumpUntil(() => !room.Ana.Client.InRoom && !room.Bea.Client.InRoom, "both leave the room");
        Assert.True(room.Bea.Run(() => AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_ROOM_BEFORE));
    }

    [Fact]
    public void A_lost_connection_on_a_battlefield_is_told_and_ends_in_the_start_scene()
    {
        using var room = new PlayerNetworkRoom();
        room.Bea.Run(() =>
        {
            room.Bea.Engine.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
            room.Bea.Game.StepUntil(AllStaticMemberVariable.isBattlieFieldLoaded, "Bea's battlefield loads");
            // The battlefield scene gets a manager of its own with the same fixed view id, as the
            // one made at boot belonged to the start scene.
            var manager = new Platform.Objects.GameObject("PlayerNetwork");
            manager.AddComponent<Platform.Net.NetworkView>().ViewId = PlayerNetwork.SceneViewId;
            manager.AddComponent<PlayerNetwork>();
        });

        room.Bed.Server.Stop();
        room.Bed.PumpUntil(() => room.Bea.Client.State == Platform.Net.ClientState.Disconnected, "Bea loses the server");
        // The return to the start scene begins only after ReturnDelay, and loading takes further
        // steps, hence a fixed span first and then a wait for the scene.
        room.Bea.Run(() => room.Bea.Game.StepSeconds(BattlefieldConnectionWatch.ReturnDelay + 0.1f));
        room.Bea.Run(() => room.Bea.Game.StepUntil(() => AllStaticMemberVariable.isSTARTSCENELOADED(), "Bea is back in Main"));

        Assert.Contains(room.Bed.Logs.Warnings, l => l.Contains("room connection was lost"));
    }
}
