using Endurra.Game.Core;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

// Badges, the story shop's badge gate and the highest challenge level.
public partial class SaveGame
{
    public GameObject? antiCheatPassedFailed;
    public AudioManagerArchive? audioManagerArchive;

    /// <summary>Entries containing the tier word; "FAKE" is the bought counter; any other word 0.</summary>
    public int getNumberOfBadges(string tier)
    {
        var challenge = Record.jsonChallenge;
        return tier switch
        {
            "GOLD" => challenge.getNumberOfBadgesGold(),
            "SILVER" => challenge.getNumberOfBadgesSilver(),
            "BRONCE" => challenge.getNumberOfBadgesBronce(),
            "FAKE" => challenge.fakeBadges,
            _ => 0,
        };
    }

    /// <summary>Only the first positive requirement counts; each higher tier (and the fakes) may meet it alone.</summary>
    public bool enoughBadges(int bronze, int silver, int gold)
    {
        int b = getNumberOfBadges("BRONCE"), s = getNumberOfBadges("SILVER"), g = getNumberOfBadges("GOLD"), f = getNumberOfBadges("FAKE");
        bool granted =
            bronze > 0 ? b >= bronze || s >= bronze || g >= bronze || f >= bronze
            : silver > 0 ? s >= silver || g >= silver || f >= silver
            : gold > 0 && (g >= gold || f >= gold);
        if (!granted) playAudioFail();
        return granted;
    }

    public void addFakeBadge()
    {
        Record.jsonChallenge.fakeBadges++;
        autoSaveReturn();
    }

    public void callCHEAT()
    {
        var badges = Record.jsonChallenge.mirevasBadges;
        for (int i = 0; i < 13; i++) badges.Add("GOLD");
        autoSaveReturn();
    }

    public bool achievedThisMercenariesLevel(int level) => Record.jsonChallenge.highestLevelReached >= level;

    public int getMercenariesLevel() => Record.jsonChallenge.highestLevelReached;

    /// <summary>A new highest level is stamped with today's date; kept in memory until the next save.</summary>
    public bool firstTimePlayingThisMercenariesLevel(int level)
    {
        var challenge = Record.jsonChallenge;
        if (challenge.highestLevelReached >= level) return false;
        challenge.dateTimeOfHighscore = getCurrentDateString();
        challenge.highestLevelReached = level;
        return true;
    }

    private static void SetText(GameObject? holder, string text)
    {
        if (holder is null || !holder)
        {
            Log.Warning("The story save has no label for: " + text);
            return;
        }
        var label = holder.GetComponent<Platform.Ui.Text>() ?? holder.GetComponentInChildren<Platform.Ui.Text>(true);
        if (label is not null) label.Value = text;
    }
}
