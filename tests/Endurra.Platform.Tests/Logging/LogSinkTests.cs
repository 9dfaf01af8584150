/*
 * Covers the log's outputs when they work: the console and file sinks, the ring of recent lines
 * and the viewer, plus the global on/off switch. Some tests write to a sink directly, others go
 * through Log, where the global level and switch apply first. The constructor opens Log to Debug
 * so that a dropped line is due to the part under test, and Dispose restores the level and the
 * switch.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Tests.Services.Device;

namespace Endurra.Platform.Tests.Services.Logging;

[Collection(GlobalState.Collection)]
public sealed class LogSinkTests : IDisposable
{
    private readonly LogLevel _level = Log.MinimumLevel;
    private readonly TemporaryDataFolder _folder = new();

    public LogSinkTests() => Log.MinimumLevel = LogLevel.Debug;

    public void Dispose()
    {
        Log.MinimumLevel = _level;
        Log.Enabled = true;
        _folder.Dispose();
    }

    [Fact]
    public void The_console_sink_keeps_its_level_and_sends_warnings_and_errors_to_standard_error()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var sink = new ConsoleLogSink(LogLevel.Info, output, error);

        sink.Write(LogLevel.Debug, "hidden");
        sink.Write(LogLevel.Info, "shown");
        sink.Write(LogLevel.Warning, "careful");
        sink.Write(LogLevel.Error, "broken");

        Assert.Equal("[INFO] shown" + Environment.NewLine, output.ToString());
        Assert.Equal("[WARN] careful" + Environment.NewLine + "[ERROR] broken" + Environment.NewLine, error.ToString());
    }

    [Fact]
    public void The_file_sink_writes_timed_lines_in_the_data_folder_and_keeps_the_previous_run()
    {
        var time = new DateTime(2026, 3, 4, 5, 6, 7, 89);
        // The inner scope closes the first sink before the second opens, so the second start finds
        // a finished log and keeps it as endurra.previous.log.
        using (var first = new FileLogSink(clock: () => time))
        {
            first.Write(LogLevel.Info, "run one");
        }
        // Log itself lets Info through here, so it is the sink's own minimum level that keeps "not
        // kept" out of the file.
        using var second = new FileLogSink(clock: () => time, minimumLevel: LogLevel.Warning);
        Log.AddSink(second);
        try
        {
            Log.Info("not kept");
            Log.Error("run two");
        }
        finally
        {
            Log.RemoveSink(second);
        }

        Assert.Equal(Path.Combine(_folder.Path, "endurra.log"), second.Path);
        Assert.Equal(["2026-03-04 05:06:07.089 [ERROR] run two"], ReadShared(second.Path));
        Assert.Equal(["2026-03-04 05:06:07.089 [INFO] run one"], File.ReadAllLines(Path.Combine(_folder.Path, "endurra.previous.log")));
    }

    [Fact]
    public void Switching_the_log_off_silences_every_level_until_it_is_on_again()
    {
        var sink = new RecordingLogSink();
        Log.AddSink(sink);
        try
        {
            Log.Enabled = false;
            Log.Error("lost");
            Log.Info("lost too");
            Log.Enabled = true;
            Log.Warning("kept");
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Equal([(LogLevel.Warning, "kept")], sink.Lines);
    }

    [Fact]
    public void The_ring_keeps_the_latest_lines_only()
    {
        var ring = new LogRing(capacity: 3);
        for (var i = 1; i <= 5; i++) ring.Write(LogLevel.Info, "line " + i);

        Assert.Equal(["line 3", "line 4", "line 5"], ring.Snapshot().Select(l => l.Message));
        Assert.Equal([2L, 3L, 4L], ring.Snapshot().Select(l => l.Number));
    }

    [Fact]
    public void The_viewer_collects_only_while_the_debug_option_has_it_on()
    {
        var viewer = new LogViewer();
        Log.Info("before");
        // Toggling has no effect while the viewer is not enabled, and "before" is not collected
        // either.
        viewer.Toggle();
        Assert.False(viewer.Visible);

        viewer.Enabled = true;
        Log.Debug("d");
        Log.Warning("w");
        viewer.Toggle();
        viewer.ShownLevel = LogLevel.Warning;

        Assert.True(viewer.Visible);
        Assert.Equal(["w"], viewer.Lines.Select(l => l.Message));
        // ShownLevel only filters what Lines returns; the debug line was still collected and
        // counted.
        Assert.Equal(1, viewer.Count(LogLevel.Debug));

        viewer.Enabled = false;
        Log.Error("after");

        Assert.False(viewer.Visible);
        // Disabling hides the viewer and stops collecting, but the lines gathered so far remain.
        Assert.Equal(["w"], viewer.Lines.Select(l => l.Message));
    }

    private static string[] ReadShared(string path)
    {
        // The sink still has the file open for writing, so the reader must allow sharing for both
        // reading and writing.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
