using Endurra.Platform.Json;
using Endurra.Platform.Logging;
using Endurra.Platform.Resources;

namespace Endurra.Game.Battlefield;

/// <summary>The co-op maps' clocks, read from the shipped table.</summary>
public class BattlefieldMapCards
{
    public const string AssetPath = "json/battlefield_maps";

    public List<Card> maps = new();

    [Serializable]
    public class Card
    {
        public int map;
        public string name = "";
        public string scene = "";
        public int zombieWaveInit = 65;
        public int zombieRandomInit = 12;
        public int nextDifficultyInit = 200;
        public int bossPossibilityEnd = 3500;
        public int killsForEgg = 30;

        public ZombieWaveManager.MapValues ToMapValues() => new()
        {
            zombieWaveInit = zombieWaveInit,
            zombieRandomInit = zombieRandomInit,
            nextDifficultyInit = nextDifficultyInit,
            bossPossibilityEnd = bossPossibilityEnd,
            killsForEgg = killsForEgg,
        };
    }

    /// <summary>The card of a scene; a missing or unreadable table logs and gives none.</summary>
    public static Card? ForScene(string scene)
    {
        var text = Platform.Resources.Resources.Load<TextAsset>(AssetPath)?.Text;
        if (!RecordJson.TryRead<BattlefieldMapCards>(text, out var cards, out var error))
        {
            Log.Warning("Battlefield map table unreadable: " + error);
            return null;
        }
        return cards.maps.Find(c => c.scene == scene);
    }
}
