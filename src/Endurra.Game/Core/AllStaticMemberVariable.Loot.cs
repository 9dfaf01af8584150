/*
 * Computes the bounds for gold, platin and black gold afresh from the current selection at each
 * call, without drawing a number itself.
 */
using static Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Core;

// Loot bounds grow with the selected difficulty d and the tier; fractions are taken in 32-bit
// float and cut toward zero.
public static partial class AllStaticMemberVariable
{
    /// <summary>
    /// The switch binds tighter than the multiplication, so the tier picks the multiplier:
    /// difficulty 10 in Hell gives 10 * 15 = 150.
    /// </summary>
    public static int getMinimumGoldValue() => SELECTED_DIFFICULTY * SELECTED_TIER switch
    {
        TIER_NIGHTMARE => 9,
        TIER_HELL => 15,
        _ => 3,
    };

    /// <summary>
    /// The 1 is added after multiplying: difficulty 10 in Hell gives 901.
    /// </summary>
    public static int getMaximumGoldValue() => SELECTED_DIFFICULTY * SELECTED_TIER switch
    {
        TIER_NIGHTMARE => 50,
        TIER_HELL => 90,
        _ => 10,
    } + 1;

    public static int getMinimumPlatinValue()
    {
        int d = SELECTED_DIFFICULTY;
        return SELECTED_TIER switch
        {
            TIER_NIGHTMARE => d * 2,
            TIER_HELL => (int)(d * 3.5f),
            _ => d,
        };
    }

    public static int getMaximumPlatinValue()
    {
        // Difficulty 10 gives 31, which Normal turns into 46.5, cut to 46.
        int b = 3 * SELECTED_DIFFICULTY + 1;
        return SELECTED_TIER switch
        {
            TIER_NORMAL => (int)(b * 1.5f),
            TIER_NIGHTMARE => (int)(b * 3.5f),
            TIER_HELL => (int)(b * 8.5f),
            _ => b,
        };
    }

    /// <summary>
    /// Difficulties 1 to 3 give 0, and 4 gives 1.
    /// </summary>
    public static int getMinimumBlackGoldValue() => (int)(SELECTED_DIFFICULTY * 3 / 10f);

    public static int getMaxBlackGoldValue() => SELECTED_DIFFICULTY;
}
