/*
 * Checks how the save's statistics guard their values with digests. Gains, losses and level rises
 * go through methods that store a new digest with the value, while a direct edit leaves the old
 * digest behind. A checked read or change then finds the mismatch, resets the whole group to its
 * starting values and sets cheaterFlag. The tests make such edits on purpose and compare what is
 * reset with what survives.
 */
using Endurra.Game.Core;
using Endurra.Game.Save;

namespace Endurra.Game.Tests.Save;

[Collection(GlobalState.Collection)]
public class HashStatsTests
{
    // One edit per guarded value, each made without its digest.
    public static TheoryData<string> GuardedValues => new()
    {
        "gold", "platin", "kills", "levelReached", "levelReachedNightmare", "levelReachedHell", "ruby", "blackGold",
    };

    private static void EditWithoutDigest(JSONHashStats stats, string field)
    {
        // The field is found by name, so renaming one in JSONHashStats breaks these rows only at
        // run time. Reflection does not narrow a boxed long to an int, which is why the level
        // fields need their own branch.
        var info = typeof(JSONHashStats).GetField(field)!;
        if (info.FieldType == typeof(int)) info.SetValue(stats, 77);
        else info.SetValue(stats, 77L);
    }

    private static JSONHashStats EarnedStats()
    {
        // The kills in matches and the damage records have no digest and can be set directly. The
        // currencies and levels below must go through their methods, or the record would count as
        // edited before the test begins.
        var stats = new JSONHashStats { pvpKills = 4, maxDmg = 900, maxDmgDecapitated = 800, maxDmgAvg = 700 };
        stats.addGold(1000);
        stats.addPlatin(20);
        stats.addRuby(30);
        stats.addGoldBlack(5);
        stats.increaseLevelReachedNormal();
        stats.increaseLevelReachedHell();
        return stats;
    }

    [Fact]
    public void A_fresh_record_passes_and_holds_the_starting_values()
    {
        using var host = new GameTestHost();
        var stats = new JSONHashStats();

        Assert.True(stats.checkAntiCheat());
        Assert.Equal(AllStaticMemberVariable.GetMD5Hash(50000L), stats.goldHash);
        // The level itself is an int, yet its digest equals the one made from a long 0, so levels
        // and currencies share one way of hashing.
        Assert.Equal(AllStaticMemberVariable.GetMD5Hash(0L), stats.levelReachedHellHash);
        Assert.Equal((50000, 50000, 0L), (stats.getGold(), stats.getGoldTotal(), stats.getPlatin()));
        Assert.False(stats.cheaterFlag);
    }

    [Theory]
    [MemberData(nameof(GuardedValues))]
    public void Any_edited_value_resets_the_whole_group_at_the_next_checked_read(string field)
    {
        using var host = new GameTestHost();
        var stats = EarnedStats();
        EditWithoutDigest(stats, field);

        // Reading gold is enough to find an edit in any of the other values, because the check
        // covers the whole group. The assertions below read fields directly, so they cannot
        // trigger the reset themselves.
        Assert.Equal(50000, stats.getGold());

        Assert.True(stats.cheaterFlag);
        Assert.True(host.Logs.Contains("checkAntiCheat"));
        Assert.Equal(
            (50000L, 0L, 0L, 0L, 0L, 0, 0, 0),
            (stats.goldTotal, stats.platin, stats.ruby, stats.blackGold, stats.blackGoldTotal,
                stats.levelReached, stats.levelReachedNightmare, stats.levelReachedHell));
        // Lifetime totals of platin and ruby and the match statistics survive the reset.
        Assert.Equal((20L, 30L, 4, 900L, 800L, 700L),
            (stats.platinTotal, stats.rubyTotal, stats.pvpKills, stats.maxDmg, stats.maxDmgDecapitated, stats.maxDmgAvg));
        // The reset has to store new digests as well, otherwise the next check would fail again on
        // the fresh values.
        Assert.True(stats.checkAntiCheat());
    }

    [Fact]
    public void A_change_after_an_edit_resets_and_changes_nothing_else()
    {
        using var host = new GameTestHost();
        var stats = EarnedStats();
        stats.ruby = 5000;

        // The check comes before the gain. Gold therefore ends at the starting 50000 and not at
        // 50300, since the requested change is dropped together with the edit.
        stats.addGold(300);

        Assert.True(host.Logs.Contains("Anti Cheat Failed"));
        Assert.Equal((50000L, 50000L, 0L), (stats.gold, stats.goldTotal, stats.ruby));
        Assert.True(stats.cheaterFlag);
    }

    [Fact]
    public void Level_getters_do_not_check()
    {
        using var host = new GameTestHost();
        var stats = EarnedStats();
        stats.levelReachedNightmare = 9;

        // The edited 9 comes back unchanged and no flag is set, so an edit to a level goes
        // unnoticed until a checked call runs.
        Assert.Equal((1, 9, 1), (stats.getLevelReachedNormal(), stats.getLevelReachedNightmare(), stats.getLevelReachedHell()));
        Assert.False(stats.cheaterFlag);
    }

    [Fact]
    public void Gains_raise_the_totals_losses_do_not()
    {
        using var host = new GameTestHost();
        var stats = new JSONHashStats();

        stats.addGold(300);
        Assert.Equal((50300, 50300), (stats.getGold(), stats.getGoldTotal()));
        stats.addGold(-300);
        Assert.Equal((50000, 50300), (stats.getGold(), stats.getGoldTotal()));
        // A balance may fall below 0 here, as nothing in this method compares it with the amount.
        // The digest is taken from the negative value, so the record still passes its check.
        stats.addPlatin(-5);
        Assert.Equal((-5, 0), (stats.getPlatin(), stats.getPlatinTotal()));
        Assert.Equal(AllStaticMemberVariable.GetMD5Hash(-5L), stats.platinHash);
        stats.addRuby(7);
        stats.addGoldBlack(2);
        Assert.Equal((7, 7, 2, 2), (stats.getRuby(), stats.getRubyTotal(), stats.getBlackGold(), stats.getBlackGoldTotal()));
        stats.increaseLevelReachedNightmare();
        Assert.Equal(1, stats.getLevelReachedNightmare());
        Assert.True(stats.checkAntiCheat());
        Assert.False(stats.cheaterFlag);
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 3 less 10 percent is 2.7 and becomes 2, and 1001
    /// halved is 500.5 and becomes 500. In the last row 16,777,219 lies midway between two floats
    /// and goes to the one with the even mantissa, 16,777,220.
    /// </summary>
    [Theory]
    [InlineData(50000, 10f, 45000)]
    [InlineData(3, 10f, 2)]
    [InlineData(1001, 50f, 500)]
    [InlineData(100, 0f, 100)]
    [InlineData(16_777_217, 0f, 16_777_216)] // above 2^24 a float holds even numbers only
    [InlineData(16_777_219, 0f, 16_777_220)]
    public void Losing_a_percentage_truncates_and_keeps_the_total(long gold, float percent, long expected)
    {
        using var host = new GameTestHost();
        var stats = new JSONHashStats();
        // For a target below 50000 this is a loss, which does not lower the total. That is why the
        // expected total is the larger of the target and 50000.
        stats.addGold(gold - 50000);

        stats.loseGoldPercent(percent);

        Assert.Equal(expected, stats.getGold());
        Assert.Equal(Math.Max(gold, 50000), stats.goldTotal);
    }

    [Fact]
    public void Reset_if_cheated_logs_and_flags()
    {
        using var host = new GameTestHost();
        var stats = EarnedStats();
        // On an untouched record the call does nothing, so the 50000 + 1000 gold stays and the
        // flag remains unset.
        stats.resetIfCheated();
        Assert.False(stats.cheaterFlag);
        Assert.Equal(51000, stats.gold);

        stats.kills = 3;
        stats.resetIfCheated();
        Assert.True(stats.cheaterFlag);
        Assert.Equal(0, stats.kills);
        Assert.True(host.Logs.Contains("Reset because Cheated"));
    }
}
