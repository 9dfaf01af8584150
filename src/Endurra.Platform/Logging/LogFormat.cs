/*
 * Turns a level and message into the one-line text that the console, file and viewer panel show,
 * with TimedLine building on Line.
 */
using System.Globalization;

namespace Endurra.Platform.Logging;

internal static class LogFormat
{
    public static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };

    public static string Line(LogLevel level, string message) => $"[{Tag(level)}] {message}";

    /// <summary>
    /// The invariant culture keeps calendar and separators the same under any system locale.
    /// </summary>
    public static string TimedLine(DateTime time, LogLevel level, string message) =>
        time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + Line(level, message);
}
