namespace Endurra.Platform.Logging;

/// <summary>
/// Holds back lines that someone else can make us write (a peer's bad packets, its refusals): per
/// kind of line and per source, the first few of each window go to the log and the rest are only
/// counted; <see cref="Flush"/> writes one line with that count once the window is over. The
/// number of kinds and sources kept is bounded, so a flood of new sources cannot grow it.
/// </summary>
public sealed class LogThrottle
{
    private const string OtherSources = "other sources";

    private readonly Dictionary<(string Kind, string Source), Window> _windows = new();
    private readonly object _gate = new();
    private readonly string _prefix;
    private readonly Func<long> _clock;
    private readonly int _linesPerWindow;
    private readonly long _windowMs;
    private readonly int _maxWindows;
    private long _lastFlush;

    /// <param name="prefix">Starts each count line, as "[room server]".</param>
    /// <param name="clock">Monotonic milliseconds.</param>
    public LogThrottle(string prefix, Func<long> clock, int linesPerWindow = 5, long windowMs = 10_000, int maxWindows = 4096)
    {
        _prefix = prefix;
        _clock = clock;
        _linesPerWindow = linesPerWindow;
        _windowMs = windowMs;
        _maxWindows = maxWindows;
        _lastFlush = clock();
    }

    /// <summary>Lines held back since the throttle was made.</summary>
    public long HeldBack { get; private set; }

    /// <summary>Writes the line unless this kind from this source has had its share of the window.</summary>
    public void Write(LogLevel level, string kind, string source, string message)
    {
        if (Admit(level, kind, source)) Log.Write(level, message);
    }

    /// <summary>
    /// True when a line of this kind from this source may be written now; false counts it as held
    /// back. Lets a caller skip formatting a line that would not be written.
    /// </summary>
    public bool Admit(LogLevel level, string kind, string source)
    {
        if (level < Log.MinimumLevel) return false;
        string? evicted = null;
        string? report = null;
        bool admitted;
        lock (_gate)
        {
            long now = _clock();
            var key = (kind, source);
            if (!_windows.TryGetValue(key, out var window))
            {
                // A full table takes no new sources: their lines share one window per kind.
                if (_windows.Count >= _maxWindows)
                {
                    key = (kind, OtherSources);
                    _windows.TryGetValue(key, out window);
                }
                if (window is null)
                {
                    if (_windows.Count >= _maxWindows) evicted = EvictOldest(now);
                    window = new Window(now);
                    _windows[key] = window;
                }
            }
            if (now - window.Start >= _windowMs)
            {
                report = window.Report(_prefix, key, now);
                window.Restart(now);
            }
            admitted = window.Written < _linesPerWindow;
            if (admitted) window.Written++;
            else
            {
                window.Held++;
                if (level > window.HeldLevel) window.HeldLevel = level;
                HeldBack++;
            }
        }
        if (evicted is not null) Log.Write(level, evicted);
        if (report is not null) Log.Write(level, report);
        return admitted;
    }

    /// <summary>Writes the counts of windows that are over and forgets them; cheap when called every tick.</summary>
    public void Flush()
    {
        List<(LogLevel, string)>? reports = null;
        lock (_gate)
        {
            long now = _clock();
            if (now - _lastFlush < 1000 || _windows.Count == 0) return;
            _lastFlush = now;
            foreach (var (key, window) in _windows.ToList())
            {
                if (now - window.Start < _windowMs) continue;
                _windows.Remove(key);
                string? report = window.Report(_prefix, key, now);
                if (report is not null) (reports ??= new()).Add((window.HeldLevel, report));
            }
        }
        if (reports is null) return;
        foreach (var (level, report) in reports) Log.Write(level, report);
    }

    /// <summary>The table is full: the oldest window goes, with its count.</summary>
    private string? EvictOldest(long now)
    {
        var oldest = _windows.MinBy(w => w.Value.Start);
        _windows.Remove(oldest.Key);
        return oldest.Value.Report(_prefix, oldest.Key, now);
    }

    private sealed class Window
    {
        public Window(long start) => Start = start;

        public long Start { get; private set; }

        public int Written { get; set; }

        public long Held { get; set; }

        public LogLevel HeldLevel { get; set; }

        public string? Report(string prefix, (string Kind, string Source) key, long now) => Held == 0
            ? null
            : $"{prefix} held back {Held} more \"{key.Kind}\" lines from {key.Source} in the last {Math.Max(1, (now - Start) / 1000)} s";

        public void Restart(long now)
        {
            Start = now;
            Written = 0;
            Held = 0;
            HeldLevel = LogLevel.Debug;
        }
    }
}
