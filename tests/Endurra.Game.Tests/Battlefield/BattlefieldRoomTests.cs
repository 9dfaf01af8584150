/*
 * Plays multiplayer games with one to three peers in a room and checks that players, zombies,
 * barrels, hits and deaths come out as they should on each device. A test builds a
 * BattlefieldRoom, whose first player is the master, joins others where it needs them, acts on a
 * peer through Run and waits with PumpUntil until the rest have caught up. Play moves one game's
 * clock alone, so a delay that several devices must live through is played on each. Objects are
 * matched between devices by their network view id, since each device holds its own copies.
 */
using Endurra.Game.Progression;
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class BattlefieldRoomTests
{
    /// <summary>
    /// Gives each zombie's full and remaining life by view id. Callers compare two peers with
    /// SequenceEqual, which also asks for the same order, so both peers must list their zombies
    /// alike.
    /// </summary>
    private static Dictionary<int, (long Total, long Left)> Zombies(GamePeer peer) => peer.Run(() =>
        GameObject.FindGameObjectsWithTag("RespawnZombie").Select(z => z.GetComponent<ZombieLife>()!)
            .ToDictionary(l => l.GetComponent<NetworkView>()!.ViewId, l => (l.TOTAL_LIFE, l.TOTAL_LIFE_TO_DEATH)));

    /// <summary>
    /// Cid joins before the first wave and Bea after a hit that only Ana's copy took. Bea must
    /// therefore get Ana's present state, while Cid's older numbers show whether that state went to
    /// him too.
    /// </summary>
    [Fact]
    public void A_late_joiner_gets_the_players_the_zombies_and_their_lives_and_nobody_else_is_told_again()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, "Ana", masterPet: "POOR_DOG");
        var ana = room.Master;
        var cid = room.Join("Cid");
        room.Bed.PumpUntil(() => BattlefieldRoom.Players(ana) == 2 && BattlefieldRoom.Players(cid) == 2, "Ana and Cid see each other");

        // Eight seconds of the master's game bring the first wave, of four to six zombies.
        BattlefieldRoom.Play(ana, 8f);
        var atAna = Zombies(ana);
        Assert.InRange(atAna.Count, 4, 6);
        room.Bed.PumpUntil(() => Zombies(cid).SequenceEqual(atAna), "Cid's zombies take Ana's lives");
        // Ana's hit changes only her copy: each device keeps its own, so only a snapshot tells a newcomer.
        int hit = atAna.Keys.First();
        // Takes 3 off the zombie's life on Ana's device only. If it had 100 left, Ana now reads 97
        // and Cid still 100, which the next assertion checks as 97 + 3.
        ana.Run(() => GameObject.FindGameObjectsWithTag("RespawnZombie").Single(z => z.GetComponent<NetworkView>()!.ViewId == hit)
            .GetComponent<ZombieLife>()!.dealDamage("Torso", 3, 0));
        // Kept for the check further down: a snapshot sent to everybody would lower Cid's value by
        // 3.
        long cidBefore = Zombies(cid)[hit].Left;
        Assert.Equal(Zombies(ana)[hit].Left + 3, cidBefore);

        var bea = room.Join("Bea");
        // Only Ana's copy holds the lowered life, so a match proves that Bea's numbers came from
        // the master.
        room.Bed.PumpUntil(() => Zombies(bea).SequenceEqual(Zombies(ana)), "Bea's zombies take Ana's lives");
        Assert.Equal(3, BattlefieldRoom.Players(bea));
        // The master's barrels are the room's: a newcomer finds them where the master put them.
        int Barrels(GamePeer peer) => peer.Run(() => GameObject.FindGameObjectsWithTag("Explosive").Length);
        // The range rules out a match between two empty maps in the next assertion.
        Assert.InRange(Barrels(ana), 6, 10);
        Assert.Equal(Barrels(ana), Barrels(bea));
        // The wave counters go to every other peer after Bea's snapshots: once Cid has them, a snapshot to all would have arrived.
        BattlefieldRoom.Play(ana, 1f);
        int wave = ana.Run(() => ana.Find("ZombieWaveManager")!.GetComponent<ZombieWaveManager>()!.valuesApocalypse.counterZombieWave);
        room.Bed.PumpUntil(() => cid.Run(() => cid.Find("ZombieWaveManager")!.GetComponent<ZombieWaveManager>()!.valuesApocalypse.counterZombieWave) == wave,
            "Cid hears Ana's next wave tick");
        // Has meaning only after the wait above, when a snapshot sent to all would already have
        // reached Cid.
        Assert.Equal(cidBefore, Zombies(cid)[hit].Left);

        // A wave update from a peer that is not the master changes nobody's clock.
        cid.Run(() => cid.Find("ZombieWaveManager")!.GetComponent<NetworkView>()!.Rpc("RPC_UpdateValuesToTheUI", RpcTarget.Others, 0, 99, 99, 99, 99, 99));
        // The call goes to the two other peers and each logs one refusal in the bed's shared log,
        // hence 2. Waiting for both means the message has arrived before the wave counter is
        // checked for no change.
        room.Bed.PumpUntil(() => room.Bed.Logs.Warnings.Count(l => l.Contains("RPC_UpdateValuesToTheUI") && l.Contains("not the master")) == 2, "Ana and Bea refuse Cid's clock");
        Assert.Equal(wave, ana.Run(() => ana.Find("ZombieWaveManager")!.GetComponent<ZombieWaveManager>()!.valuesApocalypse.counterZombieWave));

        // The zombies walk where the master walks them.
        Dictionary<int, Vector3> Poses(GamePeer peer) => peer.Run(() => GameObject.FindGameObjectsWithTag("RespawnZombie")
            .ToDictionary(z => z.GetComponent<NetworkView>()!.ViewId, z => z.Transform.Position));
        // The copies trail the master's zombies, so the master's positions are read afresh on each
        // try and 0.3 units of lag are allowed.
        room.Bed.PumpUntil(() =>
        {
            var master = Poses(ana);
            return new[] { bea, cid }.All(p => Poses(p).All(z => Vector3.Distance(z.Value, master[z.Key]) < 0.3f));
        }, "every copy of a zombie stands by the master's");

        // Ana's dog came with her and is there for the newcomer too; Cid wears none.
        Assert.All(new[] { ana, bea, cid }, p => Assert.Single(p.All<AICharacterControlPet>()));

        // Every peer sees the others move.
        int anaId = BattlefieldRoom.PlayerId(ana);
        // The goal is about 3.2 units away, far beyond the 0.05 tolerance below, so the old
        // position cannot pass for the new one.
        var to = ana.Run(() => ana.Find("Player_Ana")!.Transform.Position + new Vector3(3f, 0f, 1f));
        // Made kinematic so that gravity and collisions do not push her off the spot the others
        // are compared with.
        ana.Run(() =>
        {
            var player = ana.Find("Player_Ana")!;
            player.GetComponent<Platform.Physics.Rigidbody>()!.IsKinematic = true;
            player.Transform.Position = to;
        });
        room.Bed.PumpUntil(() => new[] { bea, cid }.All(p => Vector3.Distance(BattlefieldRoom.OnPlayer(p, anaId, o => o.Transform.Position), to) < 0.05f),
            "Bea and Cid see Ana where she went");
        // Her dog follows her on her device, and so on the others.
        BattlefieldRoom.Play(ana, 3f);
        // Read once and compared with Bea's copy below, so the dog must have come to rest within
        // the three seconds played.
        var dog = ana.Run(() => ana.All<AICharacterControlPet>().Single().Transform.Position);
        // Height is set to zero on both sides, so only the distance on the ground counts. The dog
        // should be near her but not on top of her.
        Assert.InRange(Vector3.Distance(dog with { Y = 0f }, to with { Y = 0f }), 0.5f, 2f);
        room.Bed.PumpUntil(() => Vector3.Distance(bea.Run(() => bea.All<AICharacterControlPet>().Single().Transform.Position), dog) < 0.05f, "Bea sees the dog by Ana");
        Assert.Empty(room.Bed.Logs.Errors);
    }

    /// <summary>
    /// One barrel is shot by the guest and one by the master, so the news has to travel both ways
    /// before a third player joins.
    /// </summary>
    [Fact]
    public void A_barrel_shot_by_a_guest_or_the_master_is_gone_for_everyone_and_for_a_later_joiner()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, "Ana");
        var ana = room.Master;
        var cid = room.Join("Cid");
        // Sorted by view id, so that two devices compare equal whatever order their tag search
        // returns.
        int[] Barrels(GamePeer peer) => peer.Run(() => GameObject.FindGameObjectsWithTag("Explosive")
            .Select(b => b.GetComponent<NetworkView>()!.ViewId).Order().ToArray());
        // The length check keeps two empty lists from counting as a match before the barrels have
        // arrived.
        room.Bed.PumpUntil(() => Barrels(cid).Length > 0 && Barrels(cid).SequenceEqual(Barrels(ana)), "Cid gets Ana's barrels");
        var before = Barrels(ana);

        // A shot barrel goes off on the shooter's device and is called out to the others.
        void Shoot(GamePeer peer, int barrel) => peer.Run(() =>
        {
            // The explosion wants the child transform named "Explosive", not the tagged object
            // that carries the view id. Single fails the test if there is not exactly one.
            var body = GameObject.FindGameObjectsWithTag("Explosive").Single(b => b.GetComponent<NetworkView>()!.ViewId == barrel)
                .GetComponentsInChildren<Transform>().Single(t => t.Name == "Explosive");
            // This call tells the other devices, and doExplosionAt below sets the barrel off on
            // this one; both are needed for a complete shot.
            BattlefieldRoom.Network(peer).DoExplosive(barrel);
            AimingDynamicManager.Instance!.doExplosionAt(body);
        });
        Shoot(cid, before[0]);
        Shoot(ana, before[1]);
        // Needs at least two barrels. The ids stay in order, so 11, 12, 13, 14 leaves 13, 14,
        // ready to compare with Barrels.
        var left = before[2..];
        room.Bed.PumpUntil(() => Barrels(ana).SequenceEqual(left) && Barrels(cid).SequenceEqual(left), "both barrels are gone on both devices");

        var bea = room.Join("Bea");
        room.Bed.PumpUntil(() => Barrels(bea).SequenceEqual(left), "Bea gets only the barrels still standing");
        // A further second of Bea's own game shows that the shot barrels do not turn up late on
        // her device.
        BattlefieldRoom.Play(bea, 1f);
        Assert.Equal(left, Barrels(bea));
    }

    /// <summary>
    /// Reads the three signs of a death together: the alive flag, the life value and the animator's
    /// flag. A dead player gives (false, 0, true).
    /// </summary>
    private static (bool Alive, float Life, bool DeathFlag) LifeOf(GamePeer peer, int viewId) => BattlefieldRoom.OnPlayer(peer, viewId, p =>
    {
        var life = p.GetComponent<PlayerLife>()!;
        return (life.playerIsAlive, life.playersLife, p.GetComponent<ThirdPersonCharacter>()!.getAnimatorValueTo("PlayerIsDeath"));
    });

    /// <summary>
    /// Finds the entry by user name with Single, so it works only while every name in the list is
    /// different.
    /// </summary>
    private static string KillsLabel(GamePeer peer, string name) => peer.Run(() =>
        PlayerInfoManager.Instance!.playProgress.PlayerPros.Single(p => p.userName == name).myStats!.Value);

    /// <summary>
    /// Checks Bea's body on both devices, and Ana's body on Bea's to see that the outfit dresses
    /// nobody else.
    /// </summary>
    [Fact]
    public void The_outfit_a_player_wears_dresses_her_body_on_every_device()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, "Ana");
        // Join runs this after the game has booted and before it enters the room, so the outfit is
        // already in the save when her player is made.
        var bea = room.Join("Bea", () => Endurra.Game.Save.SaveGameManager.Instance!.updateCustomizationUniform("SWIMSUIT_BLUE_SOCKS"));
        int beaId = BattlefieldRoom.PlayerId(bea);
        // Null while this peer has no copy of Bea yet, which lets the waits below go on instead of
        // throwing.
        string? BodyOn(GamePeer peer) => peer.Run(() => GameObject.FindGameObjectsWithTag("Player")
            .SingleOrDefault(p => p.GetComponent<NetworkView>()!.ViewId == beaId)?.GetComponent<DarkMagicAvatar>()!.GLOBAL_UNIFORM_IDENTIFIER);

        // The saved choice names the socks as well, but the body identifier is "SWIMSUIT_BLUE"
        // without them.
        room.Bed.PumpUntil(() => BodyOn(room.Master) == "SWIMSUIT_BLUE", "Ana sees Bea in her swimsuit");
        room.Bed.PumpUntil(() => BodyOn(bea) == "SWIMSUIT_BLUE", "Bea wears her swimsuit herself");
        Assert.Equal(DarkMagicAvatar.DefaultModel, BattlefieldRoom.OnPlayer(bea, BattlefieldRoom.PlayerId(room.Master),
            p => p.GetComponent<DarkMagicAvatar>()!.GLOBAL_UNIFORM_IDENTIFIER));
    }

    /// <summary>
    /// Bea sends every hit on Ana but names Cid as the dealer. The kill must go to Bea, count once
    /// despite a fifth hit, and be posted only by the devices of the two players concerned.
    /// </summary>
    [Fact]
    public void A_deathmatch_kill_counts_once_for_the_true_dealer_and_the_killed_player_comes_back_at_a_fighting_place()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_4, "Ana");
        var ana = room.Master;
        var bea = room.Join("Bea");
        var cid = room.Join("Cid");
        var peers = new[] { ana, bea, cid };
        // The list refresh 3 s after each arrival fills every players list.
        foreach (var peer in peers) BattlefieldRoom.Play(peer, PlayerNetwork.ListRefreshDelay + 0.1f);
        // A later list rebuild would start the kill counts again: each peer follows its refresh with a
        // hit that every peer refuses, so once all refusals are in, every rebuild is behind us.
        foreach (var peer in peers) peer.Run(() => BattlefieldRoom.Network(peer).sendDamageToOtherVantellePlayer(peer.Name, "", 0, 50f));
        // Each of the three calls is refused on all three devices, the sender's included, so the
        // shared log holds 3 * 3 = 9 warnings.
        room.Bed.PumpUntil(() => room.Bed.Logs.Warnings.Count(l => l.Contains("out of range")) == 9, "every peer has every refresh");
        Assert.All(peers, p => Assert.Equal(3, p.Run(() => PlayerInfoManager.Instance!.playProgress.PlayerPros.Count)));
        int anaId = BattlefieldRoom.PlayerId(ana), beaId = BattlefieldRoom.PlayerId(bea);

        bea.Run(() =>
        {
            var network = BattlefieldRoom.Network(bea);
            // Refused: a hit on her own player, and one larger than any weapon's.
            network.sendDamageToOtherVantellePlayer("Bea", "Bea", beaId, 0.25f);
            network.sendDamageToOtherVantellePlayer("Cid", "Ana", anaId, 5f);
            // Four hits of a quarter leave Ana at exactly 0; the named dealer is not the sender.
            for (int i = 0; i < 4; i++) network.sendDamageToOtherVantellePlayer("Cid", "Ana", anaId, 0.25f);
            // A fifth hit on a player already at 0: 1 - 4 * 0.25 is exactly 0 in floating point.
            // It must not count as a second kill.
            network.sendDamageToOtherVantellePlayer("Cid", "Ana", anaId, 0.25f);
        });
        room.Bed.PumpUntil(() => peers.All(p => !LifeOf(p, anaId).Alive) && peers.All(p => KillsLabel(p, "Bea") == "Kills (1)"), "every peer sees Bea's kill");
        // The posts travel apart from the room's messages, so they get a wait of their own before
        // their contents are checked.
        room.Bed.PumpUntil(() => room.Web["Bea"].Types().Count == 1 && room.Web["Ana"].Types().Count == 1, "the kill and the death are posted");

        Assert.All(peers, p => Assert.Equal((false, 0f, true), LifeOf(p, anaId)));
        Assert.All(peers, p => Assert.Equal(1f, LifeOf(p, beaId).Life));
        // Cid was named in each hit on Ana, so his zero shows that the name sent along does not
        // decide who scores.
        Assert.All(peers, p => Assert.Equal("Kills (0)", KillsLabel(p, "Cid")));
        Assert.Equal(["KILL"], room.Web["Bea"].Types());
        Assert.Equal(["DEATH"], room.Web["Ana"].Types());
        Assert.Empty(room.Web["Cid"].Types());
        // The counter is a static, yet each peer reads its own value inside Run: 1 for the killer,
        // 0 for the killed.
        Assert.Equal((1, 0), (bea.Run(() => AllStaticMemberVariable.DEATH_MATCH_KILLS), ana.Run(() => AllStaticMemberVariable.DEATH_MATCH_KILLS)));
        // The 12 comes from PvpService's canned answer to "getNewPVPKill", so this text shows that
        // the reply was fetched and displayed.
        room.Bed.PumpUntil(() => bea.Run(() => DeathmatchManager.Instance!.canvasDeath.textAllTimeKills!.Value) == "Total Kills: 12", "Bea's totals are read again");

        // Each game has its own clock, so the respawn delay must pass on every device before all
        // of them show Ana alive.
        foreach (var peer in peers) BattlefieldRoom.Play(peer, PlayerLife.RespawnDelay + 0.1f);
        Assert.All(peers, p => Assert.Equal((true, PlayerLife.RespawnLife, false), LifeOf(p, anaId)));
        var places = ana.Run(() => DeathmatchSpawns.OfScene().Select(t => t.Position).ToList());
        var at = ana.Run(() => ana.Find("Player_Ana")!.Transform.Position);
        // The first place of the scene is left out, so coming back there fails the test. Height is
        // ignored, as she need not stand at the marker's own height.
        Assert.Contains(places.Skip(1), p => Vector3.Distance(new Vector3(p.X, 0f, p.Z), new Vector3(at.X, 0f, at.Z)) < 0.01f);
        Assert.Contains(room.Bed.Logs.Warnings, l => l.Contains("hit its own player"));
        Assert.Contains(room.Bed.Logs.Warnings, l => l.Contains("out of range"));
    }

    /// <summary>
    /// Bea takes Ana's user name after joining. Names no longer tell killer from killed, so the
    /// right result has to come from the view id and the sender.
    /// </summary>
    [Fact]
    public void Players_who_share_a_name_each_get_only_their_own_kill_or_death()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_4, "Ana");
        var ana = room.Master;
        var bea = room.Join("Bea");
        // Guests all go by the same name.
        bea.Run(() => AllStaticMemberVariable.MP_PLAYERS_USER_NAME = "Ana");
        int anaId = BattlefieldRoom.PlayerId(ana);
        // Tells whether Bea's HUD is up. It must still be at the end, since the death was Ana's
        // and not hers.
        bool HudShown() => bea.Run(() => bea.Find(SaveGameCanvas.ObjectName)!.GetComponent<SaveGameCanvas>()!.GeneralUIManager!.ActiveSelf);
        // Gets Bea past the weapon choice, during which the HUD is hidden anyway, so that the
        // later check has a visible HUD to start from.
        BattlefieldRoom.Play(bea, PlayerNetwork.WeaponChoiceSeconds + 0.5f);
        Assert.True(HudShown());

        bea.Run(() =>
        {
            // Dealer and victim carry the same name here; only anaId says who is hit.
            for (int i = 0; i < 4; i++) BattlefieldRoom.Network(bea).sendDamageToOtherVantellePlayer("Ana", "Ana", anaId, 0.25f);
        });
        room.Bed.PumpUntil(() => !LifeOf(ana, anaId).Alive && !LifeOf(bea, anaId).Alive, "Ana falls on both devices");
        room.Bed.PumpUntil(() => room.Web["Bea"].Types().Count == 1 && room.Web["Ana"].Types().Count == 1, "the kill and the death are posted");
        // A little more time on both devices gives a wrong second post, or a HUD being hidden, the
        // chance to happen before the checks.
        BattlefieldRoom.Play(ana, 0.1f);
        BattlefieldRoom.Play(bea, 0.1f);

        Assert.Equal(["KILL"], room.Web["Bea"].Types());
        Assert.Equal(["DEATH"], room.Web["Ana"].Types());
        Assert.True(HudShown());
    }

    /// <summary>
    /// Looks at the HUD twice within the wait and once after it, by playing up to either side of
    /// WeaponChoiceSeconds.
    /// </summary>
    [Fact]
    public void The_hud_stays_hidden_through_the_weapon_choice_wait_and_comes_back_with_the_fight()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_4, "Ana");
        var ana = room.Master;
        bool Shown() => ana.Run(() => ana.Find(SaveGameCanvas.ObjectName)!.GetComponent<SaveGameCanvas>()!.GeneralUIManager!.ActiveSelf);

        BattlefieldRoom.Play(ana, 1f);
        Assert.False(Shown());
        // The totals are asked for as the wait begins, once the HUD that shows them is there.
        room.Bed.PumpUntil(() => ana.Run(() => DeathmatchManager.Instance!.canvasDeath.textAllTimeKills!.Value) == "Total Kills: 12", "Ana's totals are read");
        // With the first second this makes the wait less 3 s, so the HUD is still hidden. The 3.5
        // s played below then end half a second past the wait.
        BattlefieldRoom.Play(ana, PlayerNetwork.WeaponChoiceSeconds - 4f);
        Assert.False(Shown());
        BattlefieldRoom.Play(ana, 3.5f);
        Assert.True(Shown());
        Assert.Contains("--- FIGHT! ---", Notices(ana));
    }

    /// <summary>
    /// Aims a real ray at Bea's copy on Ana's device and fires, which covers the way from the ray's
    /// hit to the damage on both devices.
    /// </summary>
    [Fact]
    public void On_the_deathmatch_map_the_aiming_ray_finds_the_other_player_and_the_shot_hurts_her_everywhere()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_4, "Ana");
        var ana = room.Master;
        var bea = room.Join("Bea");
        int beaId = BattlefieldRoom.PlayerId(bea);
        room.Bed.PumpUntil(() => BattlefieldRoom.Players(ana) == 2, "Ana sees Bea");

        bool found = ana.Run(() =>
        {
            var target = GameObject.FindGameObjectsWithTag("Player").Single(p => p.GetComponent<NetworkView>()!.ViewId == beaId);
            var rifle = AimingDynamicManager.Instance!.laserPointer.raycastRifle!;
            // Puts the rifle four units from Bea and 1.2 above her position, then turns it to a
            // point at that same height, so the ray runs level into her body.
            rifle.Transform.Position = target.Transform.Position + new Vector3(0f, 1.2f, -4f);
            rifle.Transform.LookAt(target.Transform.Position + new Vector3(0f, 1.2f, 0f));
            rifle.Aim();
            // Compares the object itself, so hitting anything else on the map returns false and
            // fails the assertion below before a shot is fired.
            if (!ReferenceEquals(rifle.NPCtoDestroyParent(), target)) return false;
            AimingDynamicManager.Instance.doImpactShooting();
            return true;
        });
        Assert.True(found, "the ray finds Bea's player");
        // How much life the shot costs is left open; both devices only have to show less than the
        // full 1.
        room.Bed.PumpUntil(() => LifeOf(bea, beaId).Life < 1f && LifeOf(ana, beaId).Life < 1f, "both see Bea hurt");
    }

    /// <summary>
    /// Inactive rows are included, so a notice counts even when its row is not showing. A row
    /// without a description gives an empty string.
    /// </summary>
    private static List<string> Notices(GamePeer peer) => peer.Run(() =>
        GameObject.FindObjectsOfType<HistoryListing>(includeInactive: true).Select(h => h.itemEntry.description?.Value ?? "").ToList());

    /// <summary>
    /// One bite costs an eighth of a life. Seven leave Bea alive and the eighth kills her, after
    /// which only her own device takes gold and leaves the room.
    /// </summary>
    [Fact]
    public void The_eighth_bite_kills_a_coop_player_whose_own_device_alone_pays_and_leaves()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, "Ana");
        var ana = room.Master;
        var bea = room.Join("Bea");
        room.Bed.PumpUntil(() => BattlefieldRoom.Players(ana) == 2, "Ana sees Bea");
        long Gold(GamePeer peer) => peer.Run(() => SaveGameManager.Instance!.getGold());
        long goldBefore = Gold(bea);
        // Both start with the same gold, so a difference at the end can only come from what
        // happened here.
        Assert.Equal(goldBefore, Gold(ana));
        int beaId = BattlefieldRoom.PlayerId(bea);

        // The master's zombie bites: her own copy at once, Bea's device by the call.
        void Bites(int n) => ana.Run(() =>
        {
            for (int i = 0; i < n; i++)
            {
                // Sends the bite to Bea's device, while playerGotHit below applies it to Ana's
                // copy. Without both calls the two lives would drift apart.
                BattlefieldRoom.Network(ana).PlayerHasBeenBitByAZombie(beaId);
                BattlefieldRoom.OnPlayer(ana, beaId, p => p).GetComponent<PlayerLife>()!.playerGotHit(false);
            }
        });
        float Life(GamePeer peer) => BattlefieldRoom.OnPlayer(peer, beaId, p => p.GetComponent<PlayerLife>()!.playersLife);
        Bites(7);
        // 1 - 7 * 0.125 is exactly 0.125 in floating point, so a plain equality works.
        room.Bed.PumpUntil(() => Life(bea) == 0.125f, "Bea's device takes seven bites");
        Assert.True(BattlefieldRoom.OnPlayer(bea, beaId, p => p.GetComponent<PlayerLife>()!.playerIsNotDead));

        Bites(1);
        room.Bed.PumpUntil(() => Notices(ana).Contains("Player Bea has been eaten!"), "Ana hears that Bea was eaten");
        Assert.Equal(0f, Life(bea));
        Assert.Equal((false, false), (BattlefieldRoom.OnPlayer(ana, beaId, p => p.GetComponent<PlayerLife>()!.playerIsNotDead),
            BattlefieldRoom.OnPlayer(bea, beaId, p => p.GetComponent<PlayerLife>()!.playerIsNotDead)));
        // The death costs three percent, rounded down by the integer division: 1,000 gold would
        // lose 30, and 50 would lose 150 / 100 = 1. Ana keeps all of hers.
        Assert.Equal((goldBefore, goldBefore - goldBefore * 3 / 100), (Gold(ana), Gold(bea)));
        Assert.Contains("You died! ", Notices(bea));
        Assert.DoesNotContain("You died! ", Notices(ana));

        // Bea's own clock runs out the exit delay; the pump afterwards lets Ana's device learn
        // that she has left.
        BattlefieldRoom.Play(bea, PlayerLife.ExitDelay + 0.1f);
        room.Bed.PumpUntil(() => !bea.Run(() => bea.Client.InRoom) && BattlefieldRoom.Players(ana) == 1, "Bea is back in the lobby and gone from Ana's battlefield");
        Assert.Equal(AllStaticMemberVariable.SCENE_NAME_START, bea.Run(() => bea.Engine.Scenes.ActiveSceneName));
        Assert.Contains("Bea has left", Notices(ana));
    }

    /// <summary>
    /// Bea acts only through her PlayerNetwork, and the results are then read on Ana's device: the
    /// weapon in hand, the muzzle flash, the dead zombie and the log line.
    /// </summary>
    [Fact]
    public void Another_players_weapon_shots_and_kills_show_on_this_battlefield()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, "Ana");
        var ana = room.Master;
        var bea = room.Join("Bea");
        room.Bed.PumpUntil(() => BattlefieldRoom.Players(ana) == 2, "Ana sees Bea");
        BattlefieldRoom.Play(ana, 8f);
        room.Bed.PumpUntil(() => Zombies(bea).Count == Zombies(ana).Count, "Bea sees the wave");
        int beaId = BattlefieldRoom.PlayerId(bea);
        // Ids are taken from the master and sorted, so the first two are different zombies: one is
        // killed whole, the other only loses a part.
        var zombies = Zombies(ana).Keys.Order().ToList();
        // Joins the remembered weapon key with the name of the object that holds the weapon, so
        // one string shows both which weapon it is and that it hangs on the hand. A dash means
        // nothing is held.
        string Held(GamePeer peer) => BattlefieldRoom.OnPlayer(peer, beaId, p =>
            p.GetComponent<ChildComponents>()!.rememberWeaponKey + " " + (p.GetComponent<ChildComponents>()!.lastWeapons.lastWeaponEquipped?.Transform.Parent?.Name ?? "-"));

        bea.Run(() =>
        {
            var network = BattlefieldRoom.Network(bea);
            // One shot comes before a weapon is set and one after, so the call is also tried with
            // no weapon given; Errors must be empty at the end.
            network.doShootingSound(beaId);
            network.UpdateWeapon("PISTOL_1", beaId);
            network.doShootingSound(beaId);
            network.DestroyZombie("Ana", zombies[0]);
            network.DestroyZombiesBodyPart("ZOMBIE", 0L, "Ana", false, zombies[1], "LeftArmDown");
        });
        room.Bed.PumpUntil(() => !Zombies(ana).ContainsKey(zombies[0]) && !Zombies(bea).ContainsKey(zombies[0]), "the killed zombie goes on both");
        // Bea only sees the master's removal, yet the body stays lying on her screen too, and the
        // zombie's gold drops on each device for its own player to collect.
        int Corpses(GamePeer peer) => peer.Run(() => GameObject.FindObjectsOfType<ZombieCorpse>().Length);
        // The removal above has been waited for on both devices, so each must have exactly one
        // body by now.
        Assert.Equal((1, 1), (Corpses(ana), Corpses(bea)));
        int GoldBars(GamePeer peer) => peer.Run(() => GameObject.FindObjectsOfType<TriggerPickUpRessources>().Length);
        Assert.True(GoldBars(ana) >= 1 && GoldBars(bea) >= 1, $"loot on Ana's device {GoldBars(ana)}, on Bea's {GoldBars(bea)}");

        Assert.Equal("PISTOL_1 RightHand", Held(ana));
        // Read before Ana's game is stepped again, because the tenth of a second played next is
        // enough to put the flash out.
        Assert.True(ana.Run(() => BattlefieldRoom.Network(ana).muzzleTest!.GameObject.ActiveSelf), "the flash of Bea's second shot shows");
        BattlefieldRoom.Play(ana, 0.1f);
        Assert.False(ana.Run(() => BattlefieldRoom.Network(ana).muzzleTest!.GameObject.ActiveSelf));
        // The severing shows under the shooter's service name; the part's life stays this device's own.
        var texts = ana.Run(() => Enumerable.Range(0, LastTenLogsManager.Rows)
            .Select(MotionTextManager.Instance!.lastTenLogsManager!.TextOf).Where(t => t != null).Select(t => t!.Value).ToList());
        // The call named "Ana", but the line must start with Bea's name, so the name shown follows
        // the sender and not the argument.
        Assert.Contains(texts, t => t.StartsWith("(Bea) Decapitated!", StringComparison.Ordinal));
        Assert.Empty(room.Bed.Logs.Errors);
    }

    /// <summary>
    /// The master leaves during a wave, and Bea must take over the difficulty and the zombies
    /// alone.
    /// </summary>
    [Fact]
    public void A_new_master_lowers_the_difficulty_and_sends_the_zombies_after_the_players_left()
    {
        using var room = new BattlefieldRoom(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, "Ana");
        var ana = room.Master;
        var bea = room.Join("Bea");
        BattlefieldRoom.Play(ana, 8f);
        room.Bed.PumpUntil(() => Zombies(bea).Count == Zombies(ana).Count, "Bea sees the wave");
        // Set on Bea's game only, so the 4 read after the change shows that the new master lowers
        // her own value by one.
        bea.Run(() => AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY = 5);

        ana.Run(() => ana.Client.LeaveRoom());
        room.Bed.PumpUntil(() => bea.Run(() => bea.Client.IsMasterClient) && BattlefieldRoom.Players(bea) == 1, "Bea runs the room alone");
        Assert.Equal(4, bea.Run(() => AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY));

        // The new targets are chosen after a delay on Bea's clock, so that time is played before
        // they are read.
        BattlefieldRoom.Play(bea, PlayerNetworkCallbacks.RetargetDelay + 0.1f);
        // A zombie without a target is listed as "none", which is not among the allowed names and
        // so fails the check.
        var targets = bea.Run(() => GameObject.FindGameObjectsWithTag("RespawnZombie")
            .Select(z => z.GetComponent<AICharacterControlZombie>()!.target?.Name ?? "none").Distinct().Order().ToList());
        // The first set is the permitted one and the targets found must lie within it. A zombie
        // still after Player_Ana would fall outside.
        Assert.Subset(new HashSet<string> { "Player_Bea", "LifeSpanFontainTarget" }, targets.ToHashSet());
    }
}
