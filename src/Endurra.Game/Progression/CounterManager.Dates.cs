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
        DateTime.ParseExact(dateAsString, DatePattern, CultureInfo.InvariantCulture);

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
