/*
 * Holds the story-mode records and a list of badge texts that is counted by tier on request. Each
 * count scans the list, so no tally has to be kept in step with addBadgeItem; fake badges are a
 * separate number that the list does not affect.
 */
using Endurra.Game.Progression;

namespace Endurra.Game.Save;

/// <summary>Story-mode challenge data and badges.</summary>
public class JSONChallenge
{
    public int highestLevelReached = 0;
    public int highestHighScore = 0;
    public int bestTime = 0;
    /// <summary>
    /// Starts as the time the record was created, so a date here does not prove that a highscore
    /// was made.
    /// </summary>
    public string dateTimeOfHighscore = CounterManager.currentDateTimeText();
    public List<string> mirevasBadges = new();
    public int fakeBadges = 0;

    public void addBadgeItem(string newItem) => mirevasBadges.Add(newItem);

    public int getNumberOfBadgesGold() => CountBadges("GOLD");

    public int getNumberOfBadgesSilver() => CountBadges("SILVER");

    /// <summary>
    /// The spelling is part of the match: a badge text with "BRONZE" is not counted.
    /// </summary>
    public int getNumberOfBadgesBronce() => CountBadges("BRONCE");

    public int getNumberOfBadgesFake() => fakeBadges;

    public string getAllMirevasPossession() => string.Join(",", mirevasBadges);

    /// <summary>
    /// Hands out the live list, so a caller that changes it changes the saved badges.
    /// </summary>
    public List<string> getAllMirevasBadgesArray() => mirevasBadges;

    // A badge's tier is a word anywhere in its text, case-sensitive.
    private int CountBadges(string tier) => mirevasBadges.Count(b => b is not null && b.Contains(tier, StringComparison.Ordinal));
}
