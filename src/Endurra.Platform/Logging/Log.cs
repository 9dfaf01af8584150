namespace Endurra.Platform.Logging;

/// <summary>
/// The one log of the process. Sinks (console, file, the in-game viewer, a test recorder)
/// are attached by the host; with none attached, lines go nowhere.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>The log's on/off switch: while off, no line of any level reaches a sink.</summary>
    public static bool Enabled { get; set; } = true;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled || level < MinimumLevel) return;
        lock (Gate)
        {
            foreach (var sink in Sinks) sink.Write(level, message);
        }
    }
}
