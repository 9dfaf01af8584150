/*
 * Checks how a weapon value is worked out from its catalogue entry and the saved upgrade levels,
 * and how the clip buff is applied on top. Catalogue and Saved build the two inputs by hand, and
 * Calculate joins them by property key. The fixture supplies the log that the missing-property
 * test reads.
 */
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public sealed class WeaponStatsTests : IDisposable
{
    private readonly CarryFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Shared with the other weapon tests. The numbers in each tuple are the base value, the gain
    /// per level and the highest level, in that order.
    /// </summary>
    internal static Stats Catalogue(string key, params (string Key, string Name, int Value, int Step, int Max)[] properties) => new()
    {
        key = key,
        name = "Name of " + key,
        listWeaponProperty = properties.Select(p => new Stats.WeaponProperty
        {
            key = p.Key, name = p.Name, value = p.Value, valueUpgrade = p.Step, levelMax = p.Max,
        }).ToList(),
    };

    private static JSONEventWeapons.EventWeapon Saved(string key, params (string Key, int Level)[] levels) => new()
    {
        key = key,
        weaponPropertySimplified = levels.Select(l => new JSONEventWeapons.WeaponPropertySimplified { key = l.Key, levelCurrent = l.Level }).ToList(),
    };

    /// <summary>
    /// The level is held between 0 and the maximum of 10: 3 gives 40 + 15 = 55, -4 counts as 0 and
    /// gives 40, and 99 counts as 10 and gives 90.
    /// </summary>
    [Theory]
    [InlineData(3, 55)]
    [InlineData(0, 40)]
    [InlineData(-4, 40)]
    [InlineData(99, 90)]
    public void Stat_is_base_plus_the_clamped_level_times_the_step(int level, long expected)
    {
        var stat = Catalogue("PISTOL_1", ("DAMAGE", "Damage", 40, 5, 10));
        Assert.Equal(expected, WeaponStatValue.Calculate(Saved("PISTOL_1", ("DAMAGE", level)), stat, "DAMAGE"));
    }

    [Fact]
    public void The_last_saved_level_wins_and_an_unlisted_property_is_the_base()
    {
        var stat = Catalogue("PISTOL_1", ("DAMAGE", "Damage", 40, 5, 10), ("RANGE", "Range", 30, 1, 5));
        var saved = Saved("PISTOL_1", ("DAMAGE", 1), ("DAMAGE", 2));
        // Level 2 gives 50. Using the first entry would give 45, and adding both levels would give
        // 55.
        Assert.Equal(50, WeaponStatValue.Calculate(saved, stat, "DAMAGE"));
        Assert.Equal(30, WeaponStatValue.Calculate(saved, stat, "RANGE"));
        Assert.Equal(30, WeaponStatValue.Calculate(null, stat, "RANGE"));
    }

    [Fact]
    public void A_property_the_catalogue_lacks_counts_as_zero_with_a_log_line()
    {
        var stat = Catalogue("PISTOL_1", ("DAMAGE", "Damage", 40, 5, 10));
        Assert.Equal(0, WeaponStatValue.Calculate(null, stat, "CLIPSIZE"));
        Assert.Equal(0, WeaponStatValue.Calculate(null, null, "CLIPSIZE"));
        // One line for each of the two calls, so a missing catalogue entry is reported just like a
        // missing property.
        Assert.Equal(2, _f.Save.Game.Logs.Lines.Count(l => l.Message.Contains("CLIPSIZE", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The buff is a percentage: 16 with 25 gives 20, and 7 with 10 gives 7.7, cut to 7. For 100
    /// with 53 the single-precision result falls just short of 153 and becomes 152, so changing to
    /// double or rounding would alter the clip. The shotgun and the rocket launcher keep their 16.
    /// </summary>
    [Theory]
    [InlineData("PISTOL_1", 100, 53, 152)]
    [InlineData("PISTOL_1", 16, 25, 20)]
    [InlineData("SHOT_GUN_1", 16, 25, 16)]
    [InlineData("SPECIAL_ROCKET_LAUNCHER", 16, 25, 16)]
    [InlineData("MACHINE_GUN_1", 30, 0, 30)]
    [InlineData("MACHINE_GUN_1", 7, 10, 7)]
    public void Clip_buff_is_cut_toward_zero_in_single_precision(string key, int clip, long buff, int expected) =>
        Assert.Equal(expected, WeaponCarryManager.BuffedClip(key, clip, buff));
}
