using System.Text;
using Endurra.Platform.Device;
using Endurra.Platform.Time;

namespace Endurra.Platform.Logging;

/// <summary>
/// Appends timed lines to a log file, by default "endurra.log" in the data folder. The file of
/// the previous run is kept beside it as "endurra.previous.log". A file that cannot be opened or
/// written (a read-only folder, a full disk) turns the sink off with one line on the console;
/// the log goes on without it and no log call ever fails because of it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "endurra.log";
    public const string PreviousFileName = "endurra.previous.log";

    private readonly Func<DateTime> _clock;
    private readonly TextWriter _console;
    private readonly object _gate = new();
    private StreamWriter? _writer;

    public FileLogSink(string? path = null, Func<DateTime>? clock = null, LogLevel minimumLevel = LogLevel.Debug, TextWriter? console = null)
    {
        Path = path ?? System.IO.Path.Combine(DataFolder.Path, FileName);
        _clock = clock ?? SystemWallClock.Read;
        _console = console ?? Console.Error;
        MinimumLevel = minimumLevel;
        try
        {
            if (path is null) ClearNothingAtDefaultPath();
            KeepPreviousRun();
            _writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true, // a crash keeps every line written before it
            };
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            TurnOff("could not be opened", e);
        }
    }

    public string Path { get; }

    public LogLevel MinimumLevel { get; set; }

    /// <summary>False once the file could not be opened or written.</summary>
    public bool IsWriting
    {
        get { lock (_gate) return _writer is not null; }
    }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        lock (_gate)
        {
            if (_writer is null) return;
            try
            {
                _writer.WriteLine(LogFormat.TimedLine(_clock(), level, message));
            }
            catch (Exception e) when (IsFileFailure(e))
            {
                TurnOff("could not be written", e);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) CloseQuietly();
    }

    // A given path is written as it is (it may be a device). In the data folder, an entry at the
    // log's name that holds nothing (an empty log, or a pipe that would hold the start until
    // something reads it) is removed first.
    private void ClearNothingAtDefaultPath()
    {
        var current = new FileInfo(Path);
        if (current.Exists && current.LinkTarget is null && current.Length == 0) current.Delete();
    }

    // A link is moved aside itself, never followed; a device at the path (it has no length) is left alone.
    private void KeepPreviousRun()
    {
        var current = new FileInfo(Path);
        if (!current.Exists || (current.LinkTarget is null && current.Length == 0)) return;
        File.Move(Path, System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path)!, PreviousFileName), overwrite: true);
    }

    private void TurnOff(string what, Exception e)
    {
        CloseQuietly();
        try
        {
            _console.WriteLine(LogFormat.Line(LogLevel.Warning, $"The log file {Path} {what} ({e.Message}); logging goes on without it."));
        }
        catch (Exception consoleFailure) when (IsFileFailure(consoleFailure))
        {
            // Without a console there is nobody left to tell.
        }
    }

    private void CloseQuietly()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            // The unwritten rest of the buffer is lost with the file.
        }
    }

    private static bool IsFileFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException or ArgumentException;
}
