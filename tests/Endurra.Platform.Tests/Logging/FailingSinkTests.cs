/*
 * Checks that logging carries on when its output fails: a full disk, a folder that cannot be made,
 * a pipe in the log's place, or a closed console. The first test sends messages through the global
 * Log with a recording sink beside the broken one, so it can tell a lost line from a lost sink.
 * Log is shared state, so the class changes its level in the constructor, puts it back in Dispose
 * and removes its sinks in finally blocks.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Tests.Services.Device;

namespace Endurra.Platform.Tests.Services.Logging;

[Collection(GlobalState.Collection)]
public sealed class FailingSinkTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the level from before it
    /// is set to Debug.
    /// </summary>
    private readonly LogLevel _level = Log.MinimumLevel;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "endurra-sink-" + Guid.NewGuid().ToString("N"));

    public FailingSinkTests()
    {
        Log.MinimumLevel = LogLevel.Debug;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        Log.MinimumLevel = _level;
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string> UnwritableLogs => new()
    {
        "/dev/full", // every write fails as on a full disk
        "blocker/Endurra/endurra.log", // the folder cannot be made: a file stands where it should be
    };

    [Theory]
    [MemberData(nameof(UnwritableLogs))]
    public void A_log_file_that_cannot_be_written_turns_itself_off_with_one_console_line(string path)
    {
        File.WriteAllText(Path.Combine(_folder, "blocker"), "");
        // Path.Combine returns a rooted second path unchanged, so "/dev/full" stays the device
        // while the other case lands below the temporary folder.
        var full = Path.Combine(_folder, path);
        var console = new StringWriter();
        var recorder = new RecordingLogSink();
        using var sink = new FileLogSink(full, () => new DateTime(2026, 1, 2), console: console);
        Log.AddSink(sink);
        Log.AddSink(recorder);
        try
        {
            Log.Info("first");
            Log.Error("second");
            Log.Warning("third");
        }
        finally
        {
            Log.RemoveSink(sink);
            Log.RemoveSink(recorder);
        }

        Assert.False(sink.IsWriting);
        // Three messages were logged, but the failure is reported once, because the sink stops
        // writing after it.
        var line = Assert.Single(console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("[WARN] The log file " + full, line, StringComparison.Ordinal);
        Assert.Equal(["first", "second", "third"], recorder.Lines.Select(l => l.Message));
        Assert.True(File.Exists("/dev/full")); // a device at the log's path is never moved aside
    }

    [Fact]
    public async Task A_pipe_at_the_log_s_name_in_the_data_folder_does_not_hold_the_start()
    {
        using var folder = new TemporaryDataFolder();
        var log = Path.Combine(folder.Path, FileLogSink.FileName);
        OddFiles.Make(OddFiles.Fifo, log);

        // Opening a pipe can block until its other end is opened, so the constructor runs under a
        // guard against hanging.
        using var sink = await OddFiles.WithoutHanging(log, () => new FileLogSink(console: TextWriter.Null));
        sink.Write(LogLevel.Info, "started");

        Assert.True(sink.IsWriting);
        Assert.EndsWith("[INFO] started", File.ReadAllText(log).Trim(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_console_that_is_gone_swallows_lines_instead_of_failing_the_log_call()
    {
        // A disposed StringWriter throws on writing. The test has no assertion: it passes if
        // neither call lets that exception out.
        var closed = new StringWriter();
        closed.Dispose();
        var sink = new ConsoleLogSink(LogLevel.Debug, closed, closed);

        sink.Write(LogLevel.Info, "lost");
        sink.Write(LogLevel.Error, "lost too");
    }
}
