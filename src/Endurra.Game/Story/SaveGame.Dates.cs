/*
 * Turns the story record's date texts into dates and elapsed times, leaving the text pattern and
 * the clock to CounterManager. Differences are positive when the first date is the later one.
 */
using Endurra.Game.Progression;

namespace Endurra.Game.Story;

// Dates of the story record: one pattern, written and read in the invariant culture like the main save.
public partial class SaveGame
{
    public static string getCurrentDateString() => CounterManager.currentDateTimeText();

    public static DateTime getDateTimeFromString(string dateAsString) => CounterManager.getDateTimeFromString(dateAsString);

    public static DateTime getCurrentDateTime() => CounterManager.getCurrentDateTime();

    public static float getDiffTimeFromLastEventToNowInSeconds(DateTime currentDateTime, DateTime dateTime2) =>
        (float)(currentDateTime - dateTime2).TotalSeconds;

    /// <summary>
    /// The divider sets the unit: 60 turns minutes into hours.
    /// </summary>
    public static float getDiffTimeFromLastEventToNow(DateTime currentDateTime, DateTime dateTime2, float divider) =>
        (float)(currentDateTime - dateTime2).TotalMinutes / divider;

    /// <summary>
    /// True for the present moment as well; the divider of 2 cannot change the sign.
    /// </summary>
    public bool isDateHigherThanToday(DateTime newDate) => getDiffTimeFromLastEventToNow(getCurrentDateTime(), newDate, 2f) <= 0f;

    /// <summary>
    /// With a divider of 60, 2,820 minutes give 47 hours, and the cast cuts 1.96 days to 1.
    /// </summary>
    public int getTotalDaysAliveSinceTheBeginning(string dateOfFirstTimeInstallingBuild43orAbove, float divider) =>
        (int)(getDiffTimeFromLastEventToNow(getCurrentDateTime(), getDateTimeFromString(dateOfFirstTimeInstallingBuild43orAbove), divider) / 24f);
}
