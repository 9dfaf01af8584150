/*
 * Checks how earning, spending and unlocking change the save record, and how often each operation
 * writes it. Every test builds a fresh SaveOperationsHost, calls the manager, then compares three
 * views: the record in memory, the copy read back through OnDisk, and the recorded writes, sounds
 * or notices. A fresh record holds 50000 gold and no platin, ruby or black gold, and most expected
 * numbers start from there. Where setup earns currency, that earning saves too, so the write
 * counter is set back to 0 before the step under test.
 */
using Endurra.Game.Core;
using Endurra.Platform.Logging;

namespace Endurra.Game.Tests.Save;

/// <summary>
/// The manager works with static state such as MP_CLASS, and xUnit runs the classes of one
/// collection one after another, so a class that touches this state has to stay in it.
/// </summary>
[Collection(GlobalState.Collection)]
public class CurrencyAndPurchaseTests
{
    /// <summary>
    /// Gold starts at 50000, so earning 300 gives 50300, while the other currencies start at 0 and
    /// end at the amount earned. The row that earns 0 gold shows that a gain of nothing still costs
    /// one write.
    /// </summary>
    [Theory]
    [InlineData("gold", 300, 50300)]
    [InlineData("platin", 40, 40)]
    [InlineData("ruby", 7, 7)]
    [InlineData("blackGold", 3, 3)]
    [InlineData("gold", 0, 50000)]
    public void Earning_saves_once_at_once(string currency, long value, long expected)
    {
        using var host = new SaveOperationsHost();
        var m = host.Manager;
        Action earn = currency switch
        {
            "gold" => () => m.addGold(value),
            "platin" => () => m.addPlatin(value),
            "ruby" => () => m.addRuby(value),
            _ => () => m.addBlackGold(value),
        };

        earn();

        Assert.Equal(1, host.Writes);
        var onDisk = host.OnDisk().jsonHashStats;
        long stored = currency switch { "gold" => onDisk.gold, "platin" => onDisk.platin, "ruby" => onDisk.ruby, _ => onDisk.blackGold };
        Assert.Equal(expected, stored);
        // The digests must reach the disk together with the new amount, otherwise the next checked
        // read of the loaded record would reset it.
        Assert.True(onDisk.checkAntiCheat());
        if (value == 0) Assert.Equal(50000, onDisk.goldTotal);
    }

    [Fact]
    public void Losing_gold_takes_a_share_and_saves_once()
    {
        using var host = new SaveOperationsHost();
        // The argument is a percentage, not an amount: 10 percent of 50000 is 5000, which leaves
        // 45000. The total counts only what was gained, so it stays at 50000.
        host.Manager.loseGold(10);

        Assert.Equal(1, host.Writes);
        Assert.Equal(45000, host.OnDisk().jsonHashStats.gold);
        Assert.Equal(50000, host.OnDisk().jsonHashStats.goldTotal);
    }

    // Each currency pays for one kind of upgrade: gold for pets, platin for weapon properties, ruby for outfits.
    [Theory]
    [InlineData("gold", 0)]
    [InlineData("gold", 1)]
    [InlineData("platin", 0)]
    [InlineData("platin", 1)]
    [InlineData("ruby", 0)]
    [InlineData("ruby", 1)]
    public void Spending_the_whole_balance_succeeds_and_one_more_is_refused(string currency, long overBalance)
    {
        using var host = new SaveOperationsHost();
        var m = host.Manager;
        // Gold needs no such step because a fresh record already holds 50000. Platin and ruby
        // start at 0, and a price of 0 would not show that a real balance is used up.
        if (currency == "platin") m.addPlatin(500);
        if (currency == "ruby") m.addRuby(500);
        long balance = currency switch { "gold" => m.getGold(), "platin" => m.getPlatin(), _ => m.getRuby() };
        // The earning above has saved already, and without this reset the counts below would be
        // one too high for platin and ruby.
        host.Storage.Writes = 0;

        // With 500 platin the two prices are 500, which is accepted and leaves 0, and 501, which
        // is refused and leaves 500. A price equal to the balance is still affordable.
        long price = balance + overBalance;
        switch (currency)
        {
            case "gold": m.upgradeLevelOfPetProperty(price, "CASH_COW", "CASH"); break;
            case "platin": m.upgradeLevelOfWeaponProperty(price, "PISTOL_1", "DAMAGE"); break;
            default: m.upgradeLevelOfUniformProperty(price, "HAT_1", "DAMAGE"); break;
        }

        long after = currency switch { "gold" => m.getGold(), "platin" => m.getPlatin(), _ => m.getRuby() };
        bool upgraded = currency switch
        {
            "gold" => m.getCurrentLevelPet("CASH_COW", "CASH") == 1,
            "platin" => m.getJSONEventWeaponByKey("PISTOL_1")!.getCurrentLevelOf("DAMAGE") == 1,
            _ => m.getCurrentLevel("HAT_1", "DAMAGE") == 1,
        };
        // An accepted purchase has to show all four effects together: the balance gone, level 1
        // reached, the cash sound and a single write. A refusal may only play the error sound, so
        // neither the level nor the file changes.
        if (overBalance == 0)
        {
            Assert.Equal(0, after);
            Assert.True(upgraded);
            Assert.Equal(["playCashSound"], host.Sounds.Played);
            Assert.Equal(1, host.Writes);
        }
        else
        {
            Assert.Equal(balance, after);
            Assert.False(upgraded);
            Assert.Equal(["errorSound"], host.Sounds.Played);
            Assert.Equal(0, host.Writes);
        }
    }

    /// <summary>
    /// These checks deduct the price and play the sound themselves but leave saving to their
    /// caller. A new purchase built on them has to save after it has applied what was bought, or
    /// the change stays in memory.
    /// </summary>
    [Fact]
    public void The_spending_checks_take_the_price_without_saving()
    {
        using var host = new SaveOperationsHost();

        Assert.True(host.Manager.substractGold(50000));
        Assert.False(host.Manager.substractPlatin(1));

        Assert.Equal(0, host.Manager.getGold());
        Assert.Equal(["playCashSound", "errorSound"], host.Sounds.Played);
        Assert.Equal(0, host.Writes);
    }

    [Fact]
    public void A_weapon_property_is_added_at_level_1_and_raised_to_2_by_the_second_upgrade()
    {
        using var host = new SaveOperationsHost();
        host.Manager.addPlatin(1000);
        host.Storage.Writes = 0;

        // The weapon has no entry for RANGE yet, so the first upgrade adds one at level 1 and only
        // the purchase itself writes. The next upgrade finds the entry and adds two writes, which
        // takes the counter from 1 to 3.
        host.Manager.upgradeLevelOfWeaponProperty(100, "SHOT_GUN_2", "RANGE");
        Assert.Equal(1, host.Writes);
        var weapon = host.OnDisk().jsonEventWeapons.datesWeapons.Single(w => w.key == "SHOT_GUN_2");
        Assert.Equal(1, Assert.Single(weapon.weaponPropertySimplified).levelCurrent);

        // A raise saves inside the record as well, then the purchase saves.
        host.Manager.upgradeLevelOfWeaponProperty(200, "SHOT_GUN_2", "RANGE");
        Assert.Equal(3, host.Writes);
        weapon = host.OnDisk().jsonEventWeapons.datesWeapons.Single(w => w.key == "SHOT_GUN_2");
        Assert.Equal(2, Assert.Single(weapon.weaponPropertySimplified).levelCurrent);
        // The two prices come off the 1000 platin earned: 1000 - 100 - 200 = 700. The accumulated
        // level is the plain sum over the properties, here a single one at level 2.
        Assert.Equal(700, host.OnDisk().jsonHashStats.platin);
        Assert.Equal(2, host.Manager.getJSONEventWeaponByKey("SHOT_GUN_2")!.accumulateLevel());
    }

    [Fact]
    public void The_first_upgrade_of_an_outfit_buff_makes_the_piece_owned()
    {
        using var host = new SaveOperationsHost();
        host.Manager.addRuby(100);
        // Nothing is owned before the first upgrade, so the possession entry found later can only
        // come from the upgrade calls.
        Assert.Null(host.Manager.getJSONUniformPossessionByKey("HAT_WITCH"));

        host.Manager.upgradeLevelOfUniformProperty(30, "HAT_WITCH", "DAMAGE");
        host.Manager.upgradeLevelOfUniformProperty(30, "HAT_WITCH", "RANGE");
        host.Manager.upgradeLevelOfUniformProperty(30, "HAT_WITCH", "RANGE");

        // Three upgrades must end in one entry for the hat with two buffs, in the order they were
        // first bought. DAMAGE at 1 and RANGE at 2 give the total of 3, and three prices of 30
        // leave 10 of the 100 rubies. Owning a piece this way does not equip it.
        var owned = Assert.Single(host.OnDisk().jsonMirevaTovakCustomization.listUniformPossession);
        Assert.Equal("HAT_WITCH", owned.KEY);
        Assert.False(owned.equipped);
        Assert.Equal(["DAMAGE", "RANGE"], owned.listPropertySimpliefied.Select(p => p.KEY));
        Assert.Equal(3, host.Manager.getCurrentTotalLevel("HAT_WITCH"));
        Assert.Equal(2, host.Manager.getCurrentLevel("HAT_WITCH", "RANGE"));
        Assert.Equal(10, host.Manager.getRuby());
    }

    [Fact]
    public void The_black_damage_upgrade_waits_for_the_next_save()
    {
        using var host = new SaveOperationsHost();
        host.Manager.addBlackGold(10);
        host.Storage.Writes = 0;

        // Unlike the other upgrades, this one changes only memory. The file keeps the 10 black
        // gold written by addBlackGold and level 0 until something else saves.
        host.Manager.upgradeBlackDamage(4);

        Assert.Equal(6, host.Manager.getBlackGold());
        Assert.Equal(1, host.Manager.getBlackDamageLevel());
        Assert.Equal(100, host.Manager.getBlackDamage());
        Assert.Equal(["playSuccessSound1"], host.Sounds.Played);
        Assert.Equal(0, host.Writes);
        Assert.Equal(10, host.OnDisk().jsonHashStats.blackGold);
        Assert.Equal(0, host.OnDisk().jsonEventWeapons.blackDamage);

        // Only 6 black gold is left, so a price of 7 is refused and the level stays at 1.
        host.Manager.upgradeBlackDamage(7);
        Assert.Equal("errorSound", host.Sounds.Played[^1]);
        Assert.Equal(1, host.Manager.getBlackDamageLevel());

        // Price and level reach the disk in the same write, so the file never shows one without
        // the other here.
        host.Manager.autoSaveReturn();
        Assert.Equal(6, host.OnDisk().jsonHashStats.blackGold);
        Assert.Equal(1, host.OnDisk().jsonEventWeapons.blackDamage);
    }

    [Fact]
    public void Buying_a_weapon_makes_it_owned_and_saves_once()
    {
        using var host = new SaveOperationsHost();

        host.Manager.updatePossessionForJSONEventWeapons(12000, "SNIPER_RIFLE_3");

        Assert.Equal(1, host.Writes);
        Assert.Equal(["playCashSound"], host.Sounds.Played);
        var onDisk = host.OnDisk();
        // The price comes off the starting gold: 50000 - 12000 = 38000.
        Assert.Equal(38000, onDisk.jsonHashStats.gold);
        Assert.True(onDisk.jsonEventWeapons.datesWeapons.Single(w => w.key == "SNIPER_RIFLE_3").inPossession);
    }

    [Fact]
    public void Buying_a_weapon_finds_the_first_key_that_contains_the_text()
    {
        using var host = new SaveOperationsHost();

        // The text is part of both MACHINE_GUN_1 and MACHINE_GUN_2, and the first match in the
        // list wins. The order of the weapon list therefore decides what a partial key buys.
        host.Manager.updatePossessionForJSONEventWeapons(100, "MACHINE_GUN");

        Assert.True(host.Manager.getJSONEventWeaponByKey("MACHINE_GUN_1")!.inPossession);
        Assert.False(host.Manager.getJSONEventWeaponByKey("MACHINE_GUN_2")!.inPossession);
    }

    [Fact]
    public void A_weapon_owned_already_is_refused_without_charging()
    {
        using var host = new SaveOperationsHost();
        host.Manager.updatePossessionForJSONEventWeapons(1000, "PISTOL_2");
        host.Storage.Writes = 0;
        // The first purchase played its own sound, so the list is emptied to leave only the two
        // refusals.
        host.Sounds.Played.Clear();

        host.Manager.updatePossessionForJSONEventWeapons(1000, "PISTOL_2");
        // PISTOL_1 belongs to a fresh record without being bought, so it is refused just like
        // PISTOL_2, whose single purchase explains the 49000 gold.
        host.Manager.updatePossessionForJSONEventWeapons(1000, "PISTOL_1");

        Assert.Equal(49000, host.Manager.getGold());
        Assert.Equal(["errorSound", "errorSound"], host.Sounds.Played);
        Assert.Equal(0, host.Writes);
    }

    [Fact]
    public void A_weapon_key_without_a_record_costs_nothing()
    {
        using var host = new SaveOperationsHost();
        host.Manager.addPlatin(500);
        host.Storage.Writes = 0;

        host.Manager.updatePossessionForJSONEventWeapons(1000, "LASER_CANNON");
        // An upgrade needs the full key. SHOT_GUN is only part of SHOT_GUN_1, so it matches no
        // record here, although a purchase would accept such a partial key.
        host.Manager.upgradeLevelOfWeaponProperty(100, "SHOT_GUN", "DAMAGE");

        Assert.Equal(50000, host.Manager.getGold());
        Assert.Equal(500, host.Manager.getPlatin());
        // An unknown key is not treated as a refused price: no sound is played, and for the
        // purchase only the error log tells what happened.
        Assert.Empty(host.Sounds.Played);
        Assert.Equal(0, host.Writes);
        Assert.Contains(host.Game.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("LASER_CANNON", StringComparison.Ordinal));
    }

    /// <summary>
    /// A level is unlocked only when the difficulty played is above the level reached: 5 against 5
    /// does nothing, 3 against 5 does. The rise is one step however large the gap is, so 3 becomes
    /// 4 and not 5.
    /// </summary>
    [Theory]
    [InlineData("Normal", 5, 5, false)]
    [InlineData("Normal", 3, 5, true)]
    [InlineData("Nightmare", 0, 1, true)]
    [InlineData("Nightmare", 2, 1, false)]
    [InlineData("Hell", 6, 7, true)]
    public void A_difficulty_rise_unlocks_the_next_level_of_its_tier(string tier, int reached, int difficulty, bool unlocks)
    {
        using var host = new SaveOperationsHost();
        var stats = host.Record.jsonHashStats;
        // Raising the level through the record's own methods keeps the digests valid and writes
        // nothing, so the counter still stands at 0 when addDifficulty runs.
        for (int i = 0; i < reached; i++)
        {
            if (tier == "Normal") stats.increaseLevelReachedNormal();
            else if (tier == "Nightmare") stats.increaseLevelReachedNightmare();
            else stats.increaseLevelReachedHell();
        }
        AllStaticMemberVariable.MP_CLASS.SELECTED_TIER = tier;
        AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY = difficulty;

        host.Manager.addDifficulty();

        int level = tier switch
        {
            "Normal" => host.Manager.getLevelReachedNormal(),
            "Nightmare" => host.Manager.getLevelReachedNightmare(),
            _ => host.Manager.getLevelReachedHell(),
        };
        if (unlocks)
        {
            Assert.Equal(reached + 1, level);
            Assert.Equal(["Congratulations - New difficulty unlocked (" + tier + ")!"], host.Notices.Shown);
            Assert.Equal(["playPositiveImpactSound3"], host.Sounds.Played);
            Assert.Equal(1, host.Writes);
            Assert.True(host.OnDisk().jsonHashStats.checkAntiCheat());
        }
        else
        {
            Assert.Equal(reached, level);
            Assert.Empty(host.Notices.Shown);
            Assert.Empty(host.Sounds.Played);
            Assert.Equal(0, host.Writes);
        }
    }

    [Fact]
    public void A_tier_that_is_none_of_the_three_logs_and_saves_nothing()
    {
        using var host = new SaveOperationsHost();
        // The tier is free text, so a name outside the three must end in a log line and leave both
        // levels and file alone.
        AllStaticMemberVariable.MP_CLASS.SELECTED_TIER = "Purgatory";

        host.Manager.addDifficulty();

        Assert.True(host.Game.Logs.Contains("Error JSONHashSet MODE: Purgatory"));
        Assert.Equal(0, host.Writes);
        Assert.Equal(0, host.Manager.getLevelReachedNormal());
    }
}
