/*
 * Turns the story record into the texts of the save screen's areas. Follow ties the component to a
 * SaveGame and its ScreenShown event, and from then on Refresh rewrites all the labels at once,
 * including those of hidden areas. The texts are snapshots, so code that changes the record must
 * call Refresh itself, as the import buttons do.
 */
using System.Globalization;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>Writes the record's values into the save screen's areas whenever the screen or an area opens.</summary>
public class SaveGameScreenValues : Component
{
    public SaveGame? save;
    /// <summary>
    /// Null until SaveGameAreas.Build assigns them; Set skips a label that is still null.
    /// </summary>
    public Text? stats, condition, customize, import, freeze, challenge, events, possession;

    /// <summary>Follows the screen from now on: the screen opens before this component has started.</summary>
    public void Follow(SaveGame screenOf)
    {
        save = screenOf;
        save.ScreenShown += Refresh;
    }

    /// <summary>
    /// Without this the event would keep a reference to the destroyed component and go on calling
    /// its Refresh.
    /// </summary>
    protected override void OnDestroy()
    {
        if (save is not null) save.ScreenShown -= Refresh;
    }

    public void Refresh()
    {
        // The second test asks the object itself whether it is still usable, which a plain null
        // check doesn't cover.
        if (save is null || !save) return;
        var record = save.giveMeJSON();
        var c = record.jsonChallenge;
        var o = record.jsonMirevaTovakCustomization;
        // The upper-case words are lookup keys for SaveGame, spelled independently of the labels
        // beside them.
        Set(stats, Lines(
            "Gold badges: " + save.getNumberOfBadges("GOLD"),
            "Silver badges: " + save.getNumberOfBadges("SILVER"),
            "Bronze badges: " + save.getNumberOfBadges("BRONCE"),
            "Fake badges: " + save.getNumberOfBadges("FAKE"),
            "Highest level: " + save.getMercenariesLevel()));
        Set(condition, Lines("Body: " + o.bodyCondition, "Panty: " + o.pantyCondition));
        Set(customize, Lines(
            "Eyes: " + o.mirevasEyeColor, "Hair: " + o.mirevasHairColor + " (" + o.mirevasHairColorStyle + ")",
            "Extensions: " + o.mirevasHairExtension1 + ", " + o.mirevasHairExtension2 + ", " + o.mirevasHairExtension3,
            "Panty: " + o.mirevasPantyColor, "Uniform: " + o.mirevasUniform, "Cat fur: " + o.sorasFur,
            "Accessories: " + (o.mirevasAccessoryList.Count == 0 ? "none" : string.Join(", ", o.mirevasAccessoryList))));
        Set(import, Lines(
            "Bring your badges over from the other edition's save game.",
            "Badges now: " + c.mirevasBadges.Count + "   Highest level: " + c.highestLevelReached));
        Set(freeze, record.jsonAntiCheat.gameFrozen ? "The game is frozen." : "The game is not frozen.");
        // The invariant culture keeps a point as decimal separator whatever the device's language,
        // so 12.5 never becomes 12,5.
        Set(challenge, Lines(
            "Highest level: " + c.highestLevelReached, "Reached on: " + c.dateTimeOfHighscore,
            "High score: " + c.highestHighScore.ToString(CultureInfo.InvariantCulture), "Best time: " + c.bestTime.ToString(CultureInfo.InvariantCulture)));
        Set(events, "No event is running.");
        Set(possession, Lines("Possessions: " + save.getNumberOfPossesions(), "Badges: " + c.getAllMirevasPossession()));
    }

    private static string Lines(params string[] lines) => string.Join("\n", lines);

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
