/*
 * Holds the state of the battle clock in two parts: ValuesApocalypse changes as the battle runs,
 * while MapValues gives the values its counters restart from and, in bossPossibilityEnd, the upper
 * bound of the boss draw.
 */
namespace Endurra.Game.Battlefield;

public partial class ZombieWaveManager
{
    /// <summary>The running counters of the battle clock.</summary>
    [Serializable]
    public class ValuesApocalypse
    {
        public int counterZombieWave = 65;
        public int counterZombieRandom = 15;
        public int counterDifficulty = 200;
        public int zombieBossChance;
        public int killsForEgg = 20;
        public int ZOMBIECOUNT;
    }

    /// <summary>The constants of one map.</summary>
    [Serializable]
    public class MapValues
    {
        public int zombieWaveInit = 65;
        public int zombieRandomInit = 12;
        public int nextDifficultyInit = 200;
        public int bossPossibilityEnd = 3500;
        public int killsForEgg = 30;
    }
}
