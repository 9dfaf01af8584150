using System.Globalization;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Progression;

// The shop counter's date functions. Saved dates (weapon refills, the account token) are texts in
// one fixed pattern, always in the invariant culture so a file reads the same on every machine.
public partial class CounterManager : Component
{
    public const string DatePattern = "dd-MM-yyyy HH:mm:ss";

    /// <summary>Parses a saved date; throws <see cref="FormatException"/> when it does not match the pattern.</summary>
    public static DateTime getDateTimeFromString(string dateAsString) =>
        tryGetDateTimeFromString(dateAsString, out var dateTime)
            ? dateTime
            : throw new FormatException("\"" + dateAsString + "\" is not a date of the form " + DatePattern + ".");

    /// <summary>
    /// Reads a saved date in the invariant culture first, then in the device's culture (files
    /// written before dates were invariant); false when neither reads it.
    /// </summary>
    public static bool tryGetDateTimeFromString(string? dateAsString, out DateTime dateTime) =>
        DateTime.TryParseExact(dateAsString, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out dateTime)
        || DateTime.TryParseExact(dateAsString, DatePattern, CultureInfo.CurrentCulture, DateTimeStyles.None, out dateTime);

    /// <summary>
    /// Seconds as "hh:mm:ss". Single-precision arithmetic and rounding to even on the seconds, so
    /// 59.5 seconds or more of a minute shows as 60.
    /// </summary>
    public static string makePrettyFormat(float howMuchLeft_IN_SECONDS)
    {
        float h = howMuchLeft_IN_SECONDS / 60f / 60f;
        int hours = (int)h;
        float m = (h - hours) * 60f;
        int minutes = (int)m;
        float sec = MathF.Round((m - minutes) * 60f, MidpointRounding.ToEven);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, sec);
    }

    /// <summary>The local time now, cut to whole seconds as a saved date would be.</summary>
    public static DateTime getCurrentDateTime() => getDateTimeFromString(formatDateTime(LocalNow()));

    /// <summary>(currentDateTime − dateTime2) in hours; negative when dateTime2 is later.</summary>
    public static float getDiffTimeFromLastEventToNowInHours(DateTime currentDateTime, DateTime dateTime2) =>
        (float)(currentDateTime - dateTime2).TotalMinutes / 60f;

    public static string formatDateTime(DateTime dateTime) => dateTime.ToString(DatePattern, CultureInfo.InvariantCulture);

    /// <summary>The current local time written in the pattern.</summary>
    public static string currentDateTimeText() => formatDateTime(LocalNow());

    // Records can be built before any engine runs (tools, benchmarks); they then read the system clock.
    internal static DateTime LocalNow() => Engine.HasCurrent ? WallClock.Now : SystemWallClock.Read();
}
