/*
 * Supplies the clock and kill values of a co-op map, looked up by scene name. ForScene reads the
 * table, finds the card and lays DevValues over it when they are set; ToMapValues then turns the
 * card into the values a ZombieWaveManager takes. DevValues is shared by the whole process and
 * holds what ParseDevValues made of the command line. It must be set before a card is fetched,
 * because a card already handed out is not changed afterwards.
 */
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

    /// <summary>
    /// Values that replace every card's for a dev run (the desktop's --map-card), so an egg or a boss
    /// can be looked at without playing for an hour; the rules that read them stay the same.
    /// </summary>
    public static IReadOnlyDictionary<string, int>? DevValues;

    /// <summary>
    /// These names must match the cases in Apply: one added only here would be accepted by the
    /// parser and then change nothing.
    /// </summary>
    private static readonly string[] Fields = ["zombieWaveInit", "zombieRandomInit", "nextDifficultyInit", "bossPossibilityEnd", "killsForEgg"];

    /// <summary>Reads "killsForEgg=3,bossPossibilityEnd=20": known fields, whole numbers above 0.</summary>
    public static IReadOnlyDictionary<string, int> ParseDevValues(string text)
    {
        var values = new Dictionary<string, int>();
        // Empty pieces are dropped, so a trailing comma does no harm and an empty text gives no
        // values.
        foreach (var pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // The limit of 2 leaves any further "=" in the value: "killsForEgg=3=4" yields "3=4",
            // which the number check then refuses.
            var parts = pair.Split('=', 2, StringSplitOptions.TrimEntries);
            if (parts.Length != 2 || Array.IndexOf(Fields, parts[0]) < 0)
                throw new ArgumentException("A map card value is field=number with a field of " + string.Join(", ", Fields) + ": " + pair);
            // NumberStyles.None takes digits only, so "+3" and "-3" fail, as does a number too
            // large for an int, such as 3000000000.
            if (!int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int value) || value <= 0)
                throw new ArgumentException("A map card value must be a whole number above 0: " + pair);
            // A field given twice keeps its last value: "killsForEgg=3,killsForEgg=5" ends at 5.
            values[parts[0]] = value;
        }
        return values;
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
        // The first card with exactly this scene name is taken; a scene without one gives null,
        // with no warning logged.
        var card = cards.maps.Find(c => c.scene == scene);
        if (card != null && DevValues != null) Apply(card, DevValues);
        return card;
    }

    /// <summary>
    /// Writes into the given card itself; a field that is not among the values keeps what the table
    /// gave it.
    /// </summary>
    private static void Apply(Card card, IReadOnlyDictionary<string, int> values)
    {
        foreach (var (field, value) in values)
        {
            switch (field)
            {
                case "zombieWaveInit": card.zombieWaveInit = value; break;
                case "zombieRandomInit": card.zombieRandomInit = value; break;
                case "nextDifficultyInit": card.nextDifficultyInit = value; break;
                case "bossPossibilityEnd": card.bossPossibilityEnd = value; break;
                case "killsForEgg": card.killsForEgg = value; break;
            }
        }
        Log.Info("Dev map card: " + card.scene + " plays with " + string.Join(", ", values.Select(v => v.Key + "=" + v.Value)));
    }
}
