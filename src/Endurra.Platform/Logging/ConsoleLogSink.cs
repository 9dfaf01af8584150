namespace Endurra.Platform.Logging;

/// <summary>
/// Lines at or above its level to the console: warnings and errors to standard error. A console
/// that can no longer be written (a closed pipe) turns the sink off instead of failing the log call.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter _out;
    private readonly TextWriter _error;
    private volatile bool _off;

    public ConsoleLogSink(LogLevel minimumLevel = LogLevel.Debug, TextWriter? output = null, TextWriter? error = null)
    {
        MinimumLevel = minimumLevel;
        _out = output ?? Console.Out;
        _error = error ?? Console.Error;
    }

    public LogLevel MinimumLevel { get; set; }

    public void Write(LogLevel level, string message)
    {
        if (_off || level < MinimumLevel) return;
        try
        {
            (level >= LogLevel.Warning ? _error : _out).WriteLine(LogFormat.Line(level, message));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _off = true;
        }
    }
}
