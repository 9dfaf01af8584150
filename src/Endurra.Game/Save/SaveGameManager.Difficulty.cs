using Endurra.Platform.Logging;
using static Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Save;

// The highest unlocked difficulty of each tier climbs by one each time the played difficulty rises past it.
public partial class SaveGameManager
{
    /// <summary>Called when the battle's difficulty has just been raised; unlocks the next level of the tier and saves.</summary>
    public void addDifficulty()
    {
        var stats = HashStats;
        int d = SELECTED_DIFFICULTY;
        switch (SELECTED_TIER)
        {
            case TIER_NORMAL:
                if (stats.levelReached >= d) return;
                Unlocked(TIER_NORMAL);
                stats.increaseLevelReachedNormal();
                break;
            case TIER_NIGHTMARE:
                if (stats.levelReachedNightmare >= d) return;
                Unlocked(TIER_NIGHTMARE);
                stats.increaseLevelReachedNightmare();
                break;
            case TIER_HELL:
                if (stats.levelReachedHell >= d) return;
                Unlocked(TIER_HELL);
                stats.increaseLevelReachedHell();
                break;
            default:
                Log.Error("Error JSONHashSet MODE: " + SELECTED_TIER);
                return;
        }
        SaveNow();
    }

    private static void Unlocked(string tier)
    {
        Notice("Congratulations - New difficulty unlocked (" + tier + ")!");
        Sounds?.playPositiveImpactSound3();
    }
}
