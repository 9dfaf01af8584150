using System.Text;
using Endurra.Platform.Device;
using Endurra.Platform.Time;

namespace Endurra.Platform.Logging;

/// <summary>
/// Appends timed lines to a log file, by default "endurra.log" in the data folder. The file of
/// the previous run is kept beside it as "endurra.previous.log".
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "endurra.log";
    public const string PreviousFileName = "endurra.previous.log";

    private readonly StreamWriter _writer;
    private readonly Func<DateTime> _clock;
    private readonly object _gate = new();

    public FileLogSink(string? path = null, Func<DateTime>? clock = null, LogLevel minimumLevel = LogLevel.Debug)
    {
        Path = path ?? System.IO.Path.Combine(DataFolder.Path, FileName);
        _clock = clock ?? SystemWallClock.Read;
        MinimumLevel = minimumLevel;
        if (File.Exists(Path))
            File.Move(Path, System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path)!, PreviousFileName), overwrite: true);
        _writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
        {
            AutoFlush = true, // a crash keeps every line written before it
        };
    }

    public string Path { get; }

    public LogLevel MinimumLevel { get; set; }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        lock (_gate) _writer.WriteLine(LogFormat.TimedLine(_clock(), level, message));
    }

    public void Dispose()
    {
        lock (_gate) _writer.Dispose();
    }
}
