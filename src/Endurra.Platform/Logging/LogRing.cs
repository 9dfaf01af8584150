namespace Endurra.Platform.Logging;

/// <summary>The latest lines in memory, oldest dropped first; what the in-game log viewer shows.</summary>
public sealed class LogRing : ILogSink
{
    private readonly Queue<LogLine> _lines = new();
    private long _next;

    public LogRing(int capacity = 500)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
    }

    public int Capacity { get; }

    /// <summary>Bumped with every change, so a view redraws only when needed.</summary>
    public long Version { get { lock (_lines) return _next; } }

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
        {
            if (_lines.Count == Capacity) _lines.Dequeue();
            _lines.Enqueue(new LogLine(_next++, level, message));
        }
    }

    public IReadOnlyList<LogLine> Snapshot()
    {
        lock (_lines) return _lines.ToArray();
    }

    public void Clear()
    {
        lock (_lines)
        {
            _lines.Clear();
            _next++;
        }
    }
}
