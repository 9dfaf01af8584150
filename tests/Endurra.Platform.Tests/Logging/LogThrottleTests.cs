/*
 * Tests the throttle that limits repeated log lines by kind and source and later reports how many
 * it held back. Time is the _now field, read by the throttle through a lambda, so each test moves
 * the clock by assigning it and then calls Flush to close windows that have run out. Output is
 * read from the captured global log.
 */
using Endurra.Platform.Logging;

namespace Endurra.Platform.Tests.Services.Logging;

public sealed class LogThrottleTests : IDisposable
{
    private readonly CapturedLog _log = new();
    private long _now;

    public void Dispose() => _log.Dispose();

    private List<string> Lines => _log.Lines.Select(l => l.Message).ToList();

    [Fact]
    public void Each_source_gets_its_share_of_a_kind_and_the_rest_is_counted_once_the_window_is_over()
    {
        var throttle = new LogThrottle("[test]", () => _now, linesPerWindow: 2, windowMs: 10_000);
        // Two of these five lines pass and three are held back. Peer 2 and the "refusals" kind
        // have shares of their own, so their lines still appear.
        for (int i = 0; i < 5; i++) throttle.Write(LogLevel.Warning, "bad packets", "peer 1", $"bad {i} from 1");
        throttle.Write(LogLevel.Warning, "bad packets", "peer 2", "bad 0 from 2");
        throttle.Write(LogLevel.Warning, "refusals", "peer 1", "refused 0 for 1");
        // One millisecond before the window ends, Flush must not report anything yet.
        _now = 9_999;
        throttle.Flush();
        Assert.Equal(new[] { "bad 0 from 1", "bad 1 from 1", "bad 0 from 2", "refused 0 for 1" }, Lines);

        _now = 10_000;
        throttle.Flush();
        throttle.Write(LogLevel.Warning, "bad packets", "peer 1", "bad 5 from 1");
        Assert.Equal(new[] { "[test] held back 3 more \"bad packets\" lines from peer 1 in the last 10 s", "bad 5 from 1" }, Lines.Skip(4));
        Assert.Equal(3, throttle.HeldBack);
    }

    [Fact]
    public void A_flood_of_new_sources_shares_one_window_per_kind_once_the_table_is_full()
    {
        var throttle = new LogThrottle("[test]", () => _now, linesPerWindow: 1, windowMs: 10_000, maxWindows: 3);
        for (int i = 0; i < 1000; i++) throttle.Write(LogLevel.Info, "connections", $"10.0.{i / 256}.{i % 256}", $"hello from {i}");

        // Three sources have their own window; the fourth makes the oldest give way to the
        // catch-all of the kind, which lets one more line through and counts the rest.
        Assert.Equal(new[] { "hello from 0", "hello from 1", "hello from 2", "hello from 3" }, Lines.Where(l => l.StartsWith("hello")));
        _now = 10_000;
        throttle.Flush();
        // Of 1000 lines four were let through, which leaves 996.
        Assert.Equal(996, throttle.HeldBack);
        Assert.Contains("[test] held back 996 more \"connections\" lines from other sources in the last 10 s", Lines);
    }
}
