namespace Endurra.Platform.Logging;

/// <summary>
/// The in-game log viewer's state. The debug option switches it on (it then collects lines);
/// the player opens and closes its panel and picks which levels to see.
/// </summary>
public sealed class LogViewer
{
    private readonly LogRing _ring;
    private bool _enabled;

    public LogViewer(int capacity = 500) => _ring = new LogRing(capacity);

    /// <summary>Switched by the debug option; collects lines only while on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) Log.AddSink(_ring);
            else
            {
                Log.RemoveSink(_ring);
                Visible = false;
            }
        }
    }

    /// <summary>The panel is open; only possible while enabled.</summary>
    public bool Visible { get; private set; }

    public LogLevel ShownLevel { get; set; } = LogLevel.Debug;

    public long Version => _ring.Version;

    public void Toggle() => Visible = _enabled && !Visible;

    public void Close() => Visible = false;

    public void Clear() => _ring.Clear();

    public IReadOnlyList<LogLine> Lines => _ring.Snapshot().Where(l => l.Level >= ShownLevel).ToList();

    public int Count(LogLevel level) => _ring.Snapshot().Count(l => l.Level == level);
}
