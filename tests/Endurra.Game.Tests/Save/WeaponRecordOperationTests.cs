using Endurra.Game.Core;
using Endurra.Game.Progression;

namespace Endurra.Game.Tests.Save;

[Collection(GlobalState.Collection)]
public class WeaponRecordOperationTests
{
    [Theory]
    [InlineData("SHOT_GUN", "SHOT_GUN_1")]
    [InlineData("GUN", "SHOT_GUN_1")]
    [InlineData("SNIPER_RIFLE_4", "SNIPER_RIFLE_4")]
    [InlineData("SPECIAL", "SPECIAL_ARCHER")]
    [InlineData("ROCKET", "SPECIAL_ROCKET_LAUNCHER")]
    [InlineData("LASER", null)]
    public void A_record_is_found_by_containment(string text, string? expected)
    {
        using var host = new SaveOperationsHost();
        Assert.Equal(expected, host.Manager.getJSONEventWeaponByKey(text)?.key);
    }

    [Fact]
    public void The_counters_find_their_record_by_equality_and_never_write()
    {
        using var host = new SaveOperationsHost();
        var m = host.Manager;

        m.addKill("SHOT_GUN");
        m.addDealDamage(500, "SHOT_GUN");
        m.addExp("SHOT_GUN", 40);
        m.addKill("SHOT_GUN_2");
        m.addDealDamage(500, "SHOT_GUN_2");
        m.addExp("SHOT_GUN_2", 40);
        m.addExp("SHOT_GUN_2", 2);

        var stats = m.getJSONEventWeapons().Single(w => w.key == "SHOT_GUN_2").weaponStats;
        Assert.Equal((1, 500, 42), (stats.zombiesKilled, stats.damageDealt, stats.expCollected));
        Assert.All(m.getJSONEventWeapons().Where(w => w.key != "SHOT_GUN_2"), w => Assert.Equal(0, w.weaponStats.zombiesKilled + w.weaponStats.damageDealt + w.weaponStats.expCollected));
        Assert.Equal(0, host.Writes);
    }

    [Theory]
    [InlineData("addAmmoHistory")]
    [InlineData("giveAmmo")]
    public void Ammunition_received_counts_in_both_totals_and_saves_once(string operation)
    {
        using var host = new SaveOperationsHost();
        if (operation == "giveAmmo") host.Manager.giveAmmo(30, "PISTOL_1");
        else host.Manager.addAmmoHistory(30, "PISTOL_1");

        Assert.Equal(1, host.Writes);
        var stats = host.OnDisk().jsonEventWeapons.datesWeapons[0].weaponStats;
        Assert.Equal(680, stats.bulletsHave);
        Assert.Equal(30, stats.bulletsCollected);
    }

    [Fact]
    public void Saving_ammunition_keeps_reserve_plus_clip_without_writing()
    {
        using var host = new SaveOperationsHost();

        host.Manager.saveAmmo("MACHINE_GUN_3", 90, 12);
        host.Manager.saveAmmo("MACHINE_GUN", 5, 5);

        Assert.Equal(102, host.Manager.getJSONEventWeaponByKey("MACHINE_GUN_3")!.weaponStats.bulletsHave);
        Assert.Equal(0, host.Manager.getJSONEventWeaponByKey("MACHINE_GUN_1")!.weaponStats.bulletsHave);
        Assert.Equal(0, host.Writes);
    }

    [Fact]
    public void A_refill_date_is_stamped_now_and_saved()
    {
        using var host = new SaveOperationsHost();
        host.Game.Clock.Now = new DateTime(2026, 7, 1, 18, 5, 9, 731);

        host.Manager.updateEventDateForJSONEventWeapons("SPECIAL_CROSSBOW");

        Assert.Equal(1, host.Writes);
        Assert.Equal("01-07-2026 18:05:09", host.OnDisk().jsonEventWeapons.datesWeapons.Single(w => w.key == "SPECIAL_CROSSBOW").date);
    }

    [Fact]
    public void Owned_weapons_are_listed_in_record_order_and_the_cheater_reset_keeps_only_the_first_pistol()
    {
        using var host = new SaveOperationsHost();
        host.Manager.updatePossessionForJSONEventWeapons(1, "SPECIAL_ARCHER");
        host.Manager.updatePossessionForJSONEventWeapons(1, "PISTOL_3");

        Assert.Equal(["PISTOL_1", "PISTOL_3", "SPECIAL_ARCHER"], host.Manager.getAllWeaponsInPossession());

        host.Manager.resetCheaterPossession();
        Assert.Equal(["PISTOL_1"], host.Manager.getAllWeaponsInPossession());
    }

    [Theory]
    [InlineData(new long[] { 1999 }, 1)]
    [InlineData(new long[] { 2000 }, 2)]
    [InlineData(new long[] { 999, 1000 }, 1)]
    [InlineData(new long[] { 0 }, 0)]
    // 16777217999 is 16777218048 as a float, so the thousands are 16777218, not 16777217.
    [InlineData(new long[] { 16_777_217_000, 999 }, 16_777_218)]
    public void All_experience_is_counted_in_whole_thousands(long[] perWeapon, long expected)
    {
        using var host = new SaveOperationsHost();
        for (int i = 0; i < perWeapon.Length; i++) host.Manager.addExp(AllStaticMemberVariable.WeaponKeys[i], perWeapon[i]);

        Assert.Equal(expected, host.Manager.getAllExperienceInK());
    }

    [Theory]
    [InlineData("17", 17)]
    [InlineData("-3", -3)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    [InlineData("99999999999", 0)]
    public void Deathmatch_kills_from_the_server_are_kept_in_memory(string reply, int expected)
    {
        using var host = new SaveOperationsHost();
        AllStaticMemberVariable.DEATH_MATCH_KILLS = 55;

        host.Manager.savePVPKills(reply);

        Assert.Equal(expected, host.Manager.getPVPKills());
        Assert.Equal(expected, AllStaticMemberVariable.DEATH_MATCH_KILLS);
        Assert.True(host.Game.Logs.Contains("PVP Kills " + expected));
        Assert.Equal(0, host.Writes);
    }

    [Fact]
    public void Best_damage_values_are_stored_as_given_without_writing()
    {
        using var host = new SaveOperationsHost();
        host.Manager.saveMaxDmg(900);
        host.Manager.saveMaxDmgDecapitated(1200);
        host.Manager.saveMaxDmgAvg(450);
        host.Manager.saveMaxDmg(10);

        Assert.Equal((10, 1200, 450), (host.Manager.getMaxDmg(), host.Manager.getMaxDmgDecapitated(), host.Manager.getMaxDmgAvg()));
        Assert.Equal(0, host.Writes);
    }

    [Fact]
    public void Catalogue_lookups_read_the_weapon_catalogue_on_first_need()
    {
        using var host = new SaveOperationsHost();
        var asked = host.WithCatalogues(weapons: FixtureCatalogues.Weapons());

        Assert.Equal("Old Faithful", host.Manager.getWeaponName("PISTOL_1"));
        Assert.Equal(99, host.Manager.getJSONWeapon("SHOT_GUN_1")!.priceUpgrade);
        Assert.Null(host.Manager.getJSONWeapon("SPECIAL_ARCHER"));
        Assert.Equal("SPECIAL_ARCHER", host.Manager.getWeaponName("SPECIAL_ARCHER"));
        Assert.Equal(["JSON_WEAPONS"], asked);
        Assert.True(JSONWeapons.isLoaded(host.Manager.jsonWeaponsFromServer));
    }
}
