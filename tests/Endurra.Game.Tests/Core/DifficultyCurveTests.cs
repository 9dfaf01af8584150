/*
 * Tables of expected values for the difficulty, tier and arms formulas in MP_CLASS and the loot
 * helpers. Most formulas take no arguments, so a test first creates a host, then writes the static
 * selection fields, and only then calls the formula. Many rows sit on both sides of a step in a
 * curve, so moving a threshold by one makes a row fail.
 */
using static Endurra.Game.Core.AllStaticMemberVariable;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class DifficultyCurveTests
{
    /// <summary>
    /// Neighbouring rows mark the steps: 100 gives 0.5 and 101 gives 0.55, while 450 to 451 jumps
    /// from 1.25 to 4.25. The comparison rounds to 5 decimals.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(3, 0.25f)]
    [InlineData(4, 0.35f)]
    [InlineData(6, 0.36f)]
    [InlineData(10, 0.36f)]
    [InlineData(15, 0.37f)]
    [InlineData(16, 0.38f)]
    [InlineData(100, 0.5f)]
    [InlineData(101, 0.55f)]
    [InlineData(290, 1f)]
    [InlineData(291, 1.1f)]
    [InlineData(450, 1.25f)]
    [InlineData(451, 4.25f)]
    [InlineData(800, 40f)]
    [InlineData(801, 53.4f)]
    public void Life_factor_by_difficulty(int d, float expected)
    {
        using var host = new GameTestHost();
        MP_CLASS.SELECTED_DIFFICULTY = d;
        Assert.Equal(expected, MP_CLASS.getLifeFactor(), 5);
    }

    /// <summary>
    /// The curve is not monotonic: it falls from 4.5 at 150 to 4.4 at 151 and to 3 at 300, then
    /// rises again. The value comes in as an argument, so no host is needed, and the floats must
    /// match exactly.
    /// </summary>
    [Theory]
    [InlineData(3, 0.3f)]
    [InlineData(4, 0.4f)]
    [InlineData(6, 0.5f)]
    [InlineData(11, 1f)]
    [InlineData(150, 4.5f)]
    [InlineData(151, 4.4f)]
    [InlineData(300, 3f)]
    [InlineData(301, 3.2f)]
    [InlineData(380, 3.6f)]
    [InlineData(700, 8f)]
    [InlineData(701, 22f)]
    [InlineData(860, 95.4f)]
    [InlineData(900, 100f)]
    [InlineData(901, 901f)]
    public void Special_factor_by_value(int value, float expected) =>
        Assert.Equal(expected, MP_CLASS.GET_SPECIAL_FACTOR(value));

    /// <summary>
    /// The margin over the difficulty grows in steps: 2 at 10, 3 at 11, 6 at 50, 8 at 51, 12 at 100
    /// and 18 at 120.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(10, 12)]
    [InlineData(11, 14)]
    [InlineData(50, 56)]
    [InlineData(51, 59)]
    [InlineData(60, 68)]
    [InlineData(100, 112)]
    [InlineData(120, 138)]
    public void Zombie_level_max_by_difficulty(int d, int expected)
    {
        using var host = new GameTestHost();
        MP_CLASS.SELECTED_DIFFICULTY = d;
        Assert.Equal(expected, MP_CLASS.getZombieLevelMax());
    }

    /// <summary>
    /// The tier name is case-sensitive: "hell" gets the factor 1, not the 50 of "Hell".
    /// </summary>
    [Theory]
    [InlineData("Normal", 1)]
    [InlineData("Nightmare", 5)]
    [InlineData("Hell", 50)]
    [InlineData("hell", 1)]
    public void Tier_life_factor(string tier, int expected)
    {
        using var host = new GameTestHost();
        MP_CLASS.SELECTED_TIER = tier;
        Assert.Equal(expected, MP_CLASS.FACTOR_LIFE_ZOMBIE_TIER());
    }

    [Theory]
    [InlineData("Light", 6)]
    [InlineData("Full", 12)]
    [InlineData("Plus", 24)]
    [InlineData("", 8)]
    public void Room_limit_by_arms_class(string arms, byte expected)
    {
        using var host = new GameTestHost();
        MP_CLASS.SELECTED_ARMS = arms;
        Assert.Equal(expected, MP_CLASS.getRoomLimit());
    }

    // d, tier, gold min, gold max, platin min, platin max, black gold min, black gold max
    [Theory]
    [InlineData(1, "Normal", 3, 11, 1, 6, 0, 1)]
    [InlineData(1, "Nightmare", 9, 51, 2, 14, 0, 1)]
    [InlineData(1, "Hell", 15, 91, 3, 34, 0, 1)]
    [InlineData(1, "Other", 3, 11, 1, 4, 0, 1)]
    [InlineData(3, "Normal", 9, 31, 3, 15, 0, 3)]
    [InlineData(4, "Hell", 60, 361, 14, 110, 1, 4)]
    [InlineData(7, "Nightmare", 63, 351, 14, 77, 2, 7)]
    public void Loot_ranges(int d, string tier, int goldMin, int goldMax, int platinMin, int platinMax, int blackMin, int blackMax)
    {
        using var host = new GameTestHost();
        MP_CLASS.SELECTED_DIFFICULTY = d;
        MP_CLASS.SELECTED_TIER = tier;
        // One tuple compares all six bounds, so a failure shows them together. Gold scales with d:
        // Hell gives 15 * 4 = 60 and 90 * 4 + 1 = 361 at difficulty 4. Platin does not scale that
        // evenly, as its Hell minimum goes from 3 at 1 to 14 at 4. An unknown tier has Normal's
        // gold range but a lower platin maximum, 4 instead of 6.
        Assert.Equal(
            (goldMin, goldMax, platinMin, platinMax, blackMin, blackMax),
            (getMinimumGoldValue(), getMaximumGoldValue(), getMinimumPlatinValue(), getMaximumPlatinValue(),
                getMinimumBlackGoldValue(), getMaxBlackGoldValue()));
    }
}
