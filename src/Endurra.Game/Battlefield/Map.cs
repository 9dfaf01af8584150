/*
 * Fills a map card's labels and keeps the numbers behind them, which ToMapValues later hands to
 * the zombie waves as their starting values. initliziteMap has to run first, since the stored
 * numbers are zero until then. A deathmatch card shows only its name and stores no numbers.
 */
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>One map card of the game-mode window: its name, what it takes to unlock, and its wave clock.</summary>
public class Map : Component
{
    public Button? buttonChoseMap;
    public MapStats mapStats = new();
    public MapStatsValue mapStatsValue = new();

    [Serializable]
    public class MapStats
    {
        public Text? mapName, toUnlock, zombieWave, zombieRandom, nextDifficulty, bossPossibility, killsForEgg;
    }

    [Serializable]
    public class MapStatsValue
    {
        public int toUnlock, zombieWave, zombieRandom, nextDifficulty, bossPossibility, killsForEgg;
    }

    /// <summary>Fills the card; the button opens once the reached Normal level is enough, and is never closed here.</summary>
    public void initliziteMap(string name, int toUnlock, int zombieWave, int zombieRandom, int nextDifficulty, int bossPossibility,
        int killsForEgg, bool deathmatch)
    {
        // Without a save manager the reached level counts as 0, so a map that needs 1 or more
        // stays as it was. With toUnlock 5, level 5 opens the button and level 4 leaves it
        // untouched.
        if (buttonChoseMap is not null && (SaveGameManager.Instance?.getLevelReachedNormal() ?? 0) >= toUnlock) buttonChoseMap.Interactable = true;
        var s = mapStats;
        if (deathmatch)
        {
            Set(s.mapName, name + "\n(PvP) \n");
            // The wave figures are blanked rather than left showing earlier text, and the return
            // below leaves mapStatsValue unchanged.
            foreach (var label in new[] { s.toUnlock, s.zombieWave, s.zombieRandom, s.nextDifficulty, s.bossPossibility, s.killsForEgg }) Set(label, "");
            return;
        }
        Set(s.mapName, name);
        mapStatsValue = new MapStatsValue
        {
            toUnlock = toUnlock, zombieWave = zombieWave, zombieRandom = zombieRandom,
            nextDifficulty = nextDifficulty, bossPossibility = bossPossibility, killsForEgg = killsForEgg,
        };
        Set(s.toUnlock, "Requires Difficulty: " + toUnlock);
        Set(s.zombieWave, "Zombie Wave: " + zombieWave);
        Set(s.zombieRandom, "Zombie Random: " + zombieRandom);
        Set(s.nextDifficulty, "Next Difficulty: " + nextDifficulty);
        // The number is the divisor of the chance: 20 reads "1/20", so a larger value means a
        // rarer boss.
        Set(s.bossPossibility, "Boss Possibility: 1/" + bossPossibility);
        Set(s.killsForEgg, "Kills for Egg: " + killsForEgg);
    }

    /// <summary>
    /// Builds a new object on each call; toUnlock stays behind because it only concerns opening the
    /// card.
    /// </summary>
    public ZombieWaveManager.MapValues ToMapValues() => new()
    {
        zombieWaveInit = mapStatsValue.zombieWave,
        zombieRandomInit = mapStatsValue.zombieRandom,
        nextDifficultyInit = mapStatsValue.nextDifficulty,
        bossPossibilityEnd = mapStatsValue.bossPossibility,
        killsForEgg = mapStatsValue.killsForEgg,
    };

    private static void Set(Text? label, string text)
    {
        if (label is not null) label.Value = text;
    }
}
