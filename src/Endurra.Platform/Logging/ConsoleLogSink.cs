namespace Endurra.Platform.Logging;

/// <summary>Lines at or above its level to the console: warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter _out;
    private readonly TextWriter _error;

    public ConsoleLogSink(LogLevel minimumLevel = LogLevel.Debug, TextWriter? output = null, TextWriter? error = null)
    {
        MinimumLevel = minimumLevel;
        _out = output ?? Console.Out;
        _error = error ?? Console.Error;
    }

    public LogLevel MinimumLevel { get; set; }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        (level >= LogLevel.Warning ? _error : _out).WriteLine(LogFormat.Line(level, message));
    }
}
