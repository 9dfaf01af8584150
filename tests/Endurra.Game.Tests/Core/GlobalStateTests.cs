/*
 * Pins the default values of the game's global statics and the operations that change them in
 * bulk. Tests overwrite static fields, call a reset, a clearing method, a preset or a settings
 * assignment, and read the statics back. Building a GameTestHost first gives each such test the
 * defaults to start from, and disposing it restores them. The weapon test finds its fields by name
 * through reflection, so renaming those fields affects it.
 */
using System.Reflection;
using Endurra.Game.Core;
using static Endurra.Game.Core.AllStaticMemberVariable;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class GlobalStateTests
{
    [Fact]
    public void A_fresh_process_reads_the_defaults_and_the_reset_restores_them()
    {
        using var host = new GameTestHost();
        // These five values differ from the defaults, so the matching checks below can pass only
        // if the reset really wrote the fields back.
        MP_CLASS.MP_EUQIPPED_WEAPON = "SNIPER_RIFLE_4";
        MP_CLASS.LEVEL_REACHED_HELL = 12;
        MP_PLAYERS_USER_NAME = "Someone";
        AllStaticMemberVariableStorymode.MonologueFirsTimeNOTRunGuillotine = false;
        LoadingScene.LoadingSceneName = "Main";

        GameStatics.Reset();

        Assert.Equal("PISTOL_1", MP_CLASS.MP_EUQIPPED_WEAPON);
        Assert.Equal("Normal", MP_CLASS.SELECTED_TIER);
        Assert.Equal("Full", MP_CLASS.SELECTED_ARMS);
        Assert.Equal(1, MP_CLASS.SELECTED_DIFFICULTY);
        Assert.Equal((-1, -1, -1), (MP_CLASS.LEVEL_REACHED_NORMAL, MP_CLASS.LEVEL_REACHED_NIGHTMARE, MP_CLASS.LEVEL_REACHED_HELL));
        Assert.Equal("TovaksGuest", MP_PLAYERS_USER_NAME);
        Assert.True(AllStaticMemberVariableStorymode.MonologueFirsTimeNOTRunGuillotine);
        Assert.Equal("NothingLoaded", LoadingScene.LoadingSceneName);
        Assert.Equal("http://127.0.0.1:8087/api/endurraVPS/mySQL_Multiplayer_2_0.php", CALL_URL);
    }

    /// <summary>
    /// Names and values disagree here: ARMS_FULL is "Light", while "Full" is ARMS_FULL_DEFAULT,
    /// which is also the default of SELECTED_ARMS. Code that compares by constant depends on these
    /// exact strings.
    /// </summary>
    [Fact]
    public void Constants_hold_their_surprising_values()
    {
        Assert.Equal("Light", MP_CLASS.ARMS_FULL);
        Assert.Equal("Full", MP_CLASS.ARMS_FULL_DEFAULT);
        Assert.Equal("Plus", MP_CLASS.ARMS_MODERATE_PLUS);
        Assert.Equal(0.69803923f, hairRGB_GREEN);
        Assert.Equal(0.26666668f, hairRGB_BLUE);
    }

    [Fact]
    public void Clearing_operations_reach_all_twenty_weapons()
    {
        using var host = new GameTestHost();
        // Constants and readonly fields are left out because the test writes to each field it
        // finds. The sponge flag shares the prefix but is not one of the twenty weapons.
        var flags = typeof(AllStaticMemberVariable).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !f.IsLiteral && !f.IsInitOnly)
            .Where(f => f.Name.StartsWith("boolMirevaHas", StringComparison.Ordinal) && f.Name != "boolMirevaHasSpongeEquipped")
            .ToList();
        // Each weapon key doubles as the name of the static field that holds the weapon's object;
        // a key without such a field makes the test fail on a null reference.
        var slots = WeaponKeys.Select(k => typeof(AllStaticMemberVariable).GetField(k)!).ToList();
        Assert.Equal(20, flags.Count);
        // Everything is set first, since clearing fields that already hold false or null would
        // prove nothing.
        foreach (var flag in flags) flag.SetValue(null, true);
        foreach (var slot in slots) slot.SetValue(null, new GameObject(slot.Name));

        setAllEquippedWeaponsToFalse();
        setAllWeaponsToNull();

        Assert.All(flags, f => Assert.False((bool)f.GetValue(null)!, f.Name));
        Assert.All(slots, s => Assert.Null(s.GetValue(null)));
    }

    [Fact]
    public void A_story_scene_hides_the_handcuffs_in_place_1_2_or_3()
    {
        using var host = new GameTestHost();
        var places = new HashSet<int>();
        // Tries 143 clock readings, from 0 to 994 ms in steps of 7, enough for every hiding place
        // to turn up.
        for (int ms = 0; ms < 1000; ms += 7)
        {
            host.Clock.Now = new DateTime(2026, 1, 1, 8, 0, 0, ms);
            // Set to false each round so that the check below sees the component turn it back to
            // true. That happens during AddComponent, as no frame is stepped.
            AllStaticMemberVariableStorymode.MonologueFirsTimeNOTRunGuillotine = false;
            new GameObject("Story").AddComponent<AllStaticMemberVariableStorymode>();
            places.Add(AllStaticMemberVariableStorymode.KeyItemHandcuffsAreHiddenInPosition);
            Assert.True(AllStaticMemberVariableStorymode.MonologueFirsTimeNOTRunGuillotine);
        }
        // Set equality works both ways: each of the three places must occur, and no other number
        // may.
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, places);
    }

    /// <summary>
    /// Stands in for the realtime service and just remembers the last rates written to it.
    /// </summary>
    private sealed class Rates : IRealtimeRates
    {
        public int SendRate { get; set; }
        public int SerializationRate { get; set; }
    }

    [Fact]
    public void Send_rate_presets_set_the_realtime_service()
    {
        using var host = new GameTestHost();
        NetworkSettings.setNetworkSettingsFull(); // no service yet: nothing to do, no failure
        var rates = new Rates();
        NetworkSettings.Service = rates;

        NetworkSettings.setNetworkSettingsModeratePlus();
        Assert.Equal((8, 4), (rates.SendRate, rates.SerializationRate));
        // The full preset is applied over the moderate one, so both rates must be overwritten: 8
        // and 4 become 14 and 7.
        NetworkSettings.setNetworkSettingsFull();
        Assert.Equal((14, 7), (rates.SendRate, rates.SerializationRate));
    }

    [Fact]
    public void New_settings_reach_the_addresses_and_bad_ones_are_refused()
    {
        using var host = new GameTestHost();
        GameSettings.Current = new GameSettings { WebServiceHost = "127.0.0.1:8080", PlayStoreUrl = "https://store.test/e" };
        // The addresses follow the current settings when read; a value fixed at start-up would
        // still show the default host.
        Assert.Equal("http://127.0.0.1:8080/api/endurraVPS/mySQL_Multiplayer_2_0.php", CALL_URL);
        Assert.Equal("https://store.test/e", PLAY_STORE_URL);

        // The refused values are a key ending in a letter, a key of three characters, a host
        // carrying a path and query, and a package id that climbs out of its folder.
        Assert.Throws<ArgumentException>(() => GameSettings.Current = new GameSettings { RecordKey = "5502663711479020335548661377024X" });
        Assert.Throws<ArgumentException>(() => GameSettings.Current = new GameSettings { RecordKey = "123" });
        Assert.Throws<ArgumentException>(() => GameSettings.Current = new GameSettings { WebServiceHost = "evil.test/x?" });
        Assert.Throws<ArgumentException>(() => GameSettings.Current = new GameSettings { SiblingPackageIds = ["../etc"] });
        // A refused assignment must leave the earlier settings in force, not fall back to
        // defaults.
        Assert.Equal("127.0.0.1:8080", GameSettings.Current.WebServiceHost);
    }
}
