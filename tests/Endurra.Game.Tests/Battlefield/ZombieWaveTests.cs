/*
 * Checks the apocalypse clock: when waves, single zombies, eggs, bosses and difficulty steps come,
 * what the clock's texts show and whose counters are accepted. The Clock helper builds spawn
 * points, a ZombieController and a ZombieWaveManager around a ZombieFixture. Tests then either
 * start the coroutine and let time pass, or call Tick themselves, where one Tick stands for one
 * second. Results are read from the manager's counters and from the tagged zombies in the scene.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class ZombieWaveTests
{
    /// <summary>
    /// Puts the spawn points and the controller in place before the wave manager. The clock is set
    /// up but not running, so the test has to call startCaroutine or Tick.
    /// </summary>
    private static ZombieWaveManager Clock(ZombieFixture fx, ZombieWaveManager.MapValues map)
    {
        var spawns = new GameObject("SpawnPointManager").AddComponent<SpawnPointManager>();
        spawns.spawns.zombieWave = Point(new Vector3(0, 0, 20));
        spawns.spawns.zombieBoss = Point(new Vector3(5, 0, 20));
        spawns.spawns.zombieRandomPlaces = [Point(new Vector3(-10, 0, 0)), Point(new Vector3(10, 0, 0))];
        spawns.spawns.eggsRandomPlaces = [Point(new Vector3(0, 0, -10))];
        new GameObject("ZombieController").AddComponent<ZombieController>();
        var waves = new GameObject("ZombieWaveManager").AddComponent<ZombieWaveManager>();
        // There is no real battlefield scene here, so the check for a loaded one is replaced by a
        // fixed yes.
        waves.battlefieldLoaded = () => true;
        waves.initWaves(map);
        return waves;
    }

    private static Transform Point(Vector3 at)
    {
        var go = new GameObject("Point");
        go.Transform.Position = at;
        return go.Transform;
    }

    /// <summary>
    /// Counts by type, so eggs and bosses, which are found among the same tagged objects, are not
    /// taken for plain zombies.
    /// </summary>
    private static int Zombies(string type) =>
        GameObject.FindGameObjectsWithTag("RespawnZombie").Count(z => !z.IsDestroyPending && z.GetComponent<ZombieLife>()!.zombieType == type);

    [Fact]
    public void On_the_graveyard_the_first_wave_comes_after_seven_seconds_then_every_forty()
    {
        using var fx = new ZombieFixture();
        var card = BattlefieldMapCards.ForScene(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1)!;
        var waves = Clock(fx, card.ToMapValues());
        waves.startCaroutine();
        int difficulty = AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY;

        // Just before seven seconds there is nothing; 0.2 seconds later, at 7.1, the wave of 4 to
        // 6 is there and the counter starts again at 40.
        fx.Game.Host.StepSeconds(6.9f);
        Assert.Equal(0, Zombies("ZOMBIE"));
        fx.Game.Host.StepSeconds(0.2f);
        Assert.InRange(Zombies("ZOMBIE"), 4, 6);
        Assert.Equal(40, waves.valuesApocalypse.counterZombieWave);

        int afterFirstWave = Zombies("ZOMBIE");
        fx.Game.Host.StepSeconds(8f); // 15 s: the first single zombie
        // At 15.1 seconds only the single zombie can be new, because the next wave is not due
        // before 47.
        Assert.Equal(afterFirstWave + 1, Zombies("ZOMBIE"));
        Assert.Equal(15, waves.valuesApocalypse.counterZombieRandom);

        // The remaining seconds to 85 tick without frames in between: one difficulty step.
        for (int second = 15; second < 85; second++) waves.Tick();
        // The 15 seconds played and 70 ticks make 85, enough for one step of difficulty and no
        // second one.
        Assert.Equal(difficulty + 1, AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY);
        Assert.Equal(85, waves.valuesApocalypse.counterDifficulty);
    }

    [Fact]
    public void The_clock_texts_show_the_counters()
    {
        using var fx = new ZombieFixture();
        // An end value of 2500 makes the chance easy to check: 7 / 2500 is 0.0028, shown as 0.28
        // %.
        var waves = Clock(fx, new ZombieWaveManager.MapValues { bossPossibilityEnd = 2500 });
        var display = Endurra.Game.Content.ApocalypseHud.Build();
        waves.zombieDisplayManager = display;
        // After the host flag come zombies left, seconds to the wave, to the single zombie and to
        // the next difficulty, then the boss chance and the kills left.
        waves.updateValuesToTheUIACtual(false, 3, 40, 15, 85, 7, 25);
        var c = display.canvasThings;
        Assert.Equal("Apocalypse (Client) - Left (3)", c.Headline!.Value);
        Assert.Equal("New Zombie Wave in: 40 sec", c.ZombieWave!.Value);
        Assert.Equal("Zombie spawns in: 15 sec", c.RandomZombie!.Value);
        Assert.Equal("Next difficulty in: 85 sec", c.Difficulty!.Value);
        Assert.Equal("Kills for Egg: 25 left", c.KillsForEgg!.Value);
        // The number is formatted in the current culture here too, so the test also holds where
        // the decimal sign is a comma.
        Assert.Equal("Boss Possibility " + 0.28.ToString(System.Globalization.CultureInfo.CurrentCulture) + " %", c.ZombieBoss!.Value);
    }

    [Fact]
    public void The_clock_texts_follow_each_change_and_mend_a_text_written_over()
    {
        using var fx = new ZombieFixture();
        var waves = Clock(fx, new ZombieWaveManager.MapValues { bossPossibilityEnd = 2500 });
        var display = Endurra.Game.Content.ApocalypseHud.Build();
        waves.zombieDisplayManager = display;
        var c = display.canvasThings;
        waves.updateValuesToTheUIACtual(false, 3, 40, 15, 85, 7, 25);
        // The kills stay at 25 in the next call, so the text is only mended if the update looks at
        // what is shown and not just at whether the number changed.
        c.KillsForEgg!.Value = "someone else's";
        waves.updateValuesToTheUIACtual(true, 3, 39, 15, 85, 7, 25);
        Assert.Equal("Apocalypse (Host) - Left (3)", c.Headline!.Value);
        Assert.Equal("New Zombie Wave in: 39 sec", c.ZombieWave!.Value);
        Assert.Equal("Kills for Egg: 25 left", c.KillsForEgg.Value);

        // A new display must get all its texts, even though the numbers are the same as in the
        // last call.
        var next = Endurra.Game.Content.ApocalypseHud.Build();
        waves.zombieDisplayManager = next;
        waves.updateValuesToTheUIACtual(true, 3, 39, 15, 85, 7, 25);
        Assert.Equal("Next difficulty in: 85 sec", next.canvasThings.Difficulty!.Value);
        Assert.Equal("Boss Possibility " + 0.28.ToString(System.Globalization.CultureInfo.CurrentCulture) + " %", next.canvasThings.ZombieBoss!.Value);
    }

    [Fact]
    public void Kills_for_an_egg_lay_exactly_one_and_start_again()
    {
        using var fx = new ZombieFixture();
        // The high counters keep waves and single zombies out of the test.
        var waves = Clock(fx, new ZombieWaveManager.MapValues { zombieWaveInit = 999, zombieRandomInit = 999, killsForEgg = 25 });
        waves.resetValues();
        // resetValues sets the first wave to 7 seconds, so the counter is raised again after it.
        waves.valuesApocalypse.counterZombieWave = 999;
        // Zero kills left makes the egg due. The first tick lays it and sets the count back to 25,
        // so the second must lay none.
        waves.valuesApocalypse.killsForEgg = 0;
        waves.Tick();
        waves.Tick();
        Assert.Equal(1, Zombies("ZOMBIEEGG"));
        Assert.Equal(25, waves.valuesApocalypse.killsForEgg);
    }

    [Fact]
    public void No_boss_comes_while_the_number_of_zombies_stays_the_same_and_a_boss_resets_the_chance()
    {
        using var fx = new ZombieFixture();
        var waves = Clock(fx, new ZombieWaveManager.MapValues { zombieWaveInit = 999, zombieRandomInit = 999, nextDifficultyInit = 999, bossPossibilityEnd = 1, killsForEgg = 999 });
        waves.resetValues();
        waves.valuesApocalypse.counterZombieWave = 999;
        // The chance grows by one with each tick, far past the end value of 1, but with the number
        // of zombies unchanged no boss may come.
        for (int i = 0; i < 60; i++) waves.Tick();
        Assert.Equal(0, Zombies("ZOMBIEBOSS"));
        Assert.Equal(60, waves.valuesApocalypse.zombieBossChance);

        // One more zombie changes the number, so the very next tick brings the boss and puts the
        // chance back to 0.
        fx.Spawn();
        waves.Tick();
        Assert.Equal(1, Zombies("ZOMBIEBOSS"));
        Assert.Equal(0, waves.valuesApocalypse.zombieBossChance);
    }

    [Fact]
    public void Counters_from_a_peer_that_is_not_the_master_change_nothing()
    {
        using var fx = new ZombieFixture();
        var waves = Clock(fx, new ZombieWaveManager.MapValues());
        waves.resetValues();
        waves.RPC_UpdateValuesToTheUI(9, 1, 1, 1, 1, 1, senderIsMaster: false);
        // 7 is the value resetValues left, so the 1 that was sent did not get in.
        Assert.Equal(7, waves.valuesApocalypse.counterZombieWave);
        // The five numbers after the first land in the counters in this order: wave, single
        // zombie, difficulty, boss chance, kills for an egg.
        waves.RPC_UpdateValuesToTheUI(9, 30, 10, 50, 3, 4, senderIsMaster: true);
        Assert.Equal((30, 10, 50, 3, 4), (waves.valuesApocalypse.counterZombieWave, waves.valuesApocalypse.counterZombieRandom,
            waves.valuesApocalypse.counterDifficulty, waves.valuesApocalypse.zombieBossChance, waves.valuesApocalypse.killsForEgg));
    }

    [Fact]
    public void Spawning_from_an_empty_place_list_logs_and_spawns_nothing_and_without_players_zombies_go_to_the_fountain()
    {
        using var fx = new ZombieFixture();
        // This manager has no places at all, so both calls below must end without an exception or
        // a zombie.
        new GameObject("SpawnPointManager").AddComponent<SpawnPointManager>();
        var controller = new GameObject("ZombieController").AddComponent<ZombieController>();
        controller.instentiateZombie();
        controller.instentiateEgg();
        Assert.Empty(GameObject.FindGameObjectsWithTag("RespawnZombie"));
        Assert.Contains(fx.Game.Logs.Lines, l => l.Message.Contains("No zombie spawn places"));

        var fountain = new GameObject("LifeSpanFontainTarget");
        var spawns = GameObject.Find("SpawnPointManager")!.GetComponent<SpawnPointManager>()!;
        // Only the wave's place is filled in; the lists for single zombies and eggs stay empty.
        spawns.spawns.zombieWave = Point(Vector3.Zero);
        controller.instentiateZombieWave();
        var zombies = GameObject.FindGameObjectsWithTag("RespawnZombie");
        Assert.InRange(zombies.Length, 4, 6);
        // No player exists here, so each zombie must target the fountain's own transform.
        Assert.All(zombies, z => Assert.Same(fountain.Transform, z.GetComponent<AICharacterControlZombie>()!.target));
        Assert.All(zombies, z => Assert.Equal(86.26f, z.Transform.EulerAngles.Y, 2));
    }
}
