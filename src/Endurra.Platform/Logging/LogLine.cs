namespace Endurra.Platform.Logging;

/// <summary>One kept log line; the number grows with every line written.</summary>
public readonly record struct LogLine(long Number, LogLevel Level, string Message);
