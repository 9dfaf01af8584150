/*
 * Time stands still until Advance or Set is called, so code reading this TimeProvider sees exact,
 * repeatable moments.
 */
namespace Endurra.Game.Tests.WebService;

/// <summary>A clock the test moves by hand.</summary>
internal sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset _now = start;

    public void Advance(TimeSpan by) => _now += by;

    public void Set(DateTimeOffset to) => _now = to;

    public override DateTimeOffset GetUtcNow() => _now;

    public override long GetTimestamp() => _now.UtcTicks;

    /// <summary>
    /// Must match GetTimestamp, which counts ticks.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
}
