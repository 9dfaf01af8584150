using Endurra.Platform.Logging;

namespace Endurra.TestKit;

/// <summary>
/// The log lines of one test. The process has one log; a capture keeps the lines written in the
/// flow that made it (its thread, and the threads and tasks started from there), so tests that run
/// side by side never see each other's lines. Captures nest: the lines of an inner one (a peer's
/// host inside a bed) reach the outer ones too.
/// </summary>
public sealed class CapturedLog : IDisposable
{
    private static readonly AsyncLocal<CapturedLog?> Innermost = new();
    private readonly CapturedLog? _outer;
    private readonly RecordingLogSink _lines = new();

    static CapturedLog() => Log.AddSink(new Router());

    public CapturedLog()
    {
        _outer = Innermost.Value;
        Innermost.Value = this;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines.Lines;

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public bool Contains(string fragment) => _lines.Contains(fragment);

    public void Dispose()
    {
        if (ReferenceEquals(Innermost.Value, this)) Innermost.Value = _outer;
    }

    private sealed class Router : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            for (var capture = Innermost.Value; capture is not null; capture = capture._outer) capture._lines.Write(level, message);
        }
    }
}
