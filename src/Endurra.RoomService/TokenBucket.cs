namespace Endurra.RoomService;

/// <summary>A budget that refills at a steady rate up to a burst, on the server's clock (milliseconds).</summary>
internal sealed class TokenBucket
{
    private readonly double _perSecond;
    private readonly double _burst;
    private double _tokens;
    private long _last;

    public TokenBucket(double perSecond, double burst, long now)
    {
        _perSecond = perSecond;
        _burst = burst;
        _tokens = burst;
        _last = now;
    }

    /// <summary>Refills for the time passed; true when <paramref name="amount"/> is there to take.</summary>
    public bool Has(double amount, long now)
    {
        double seconds = Math.Max(0, now - _last) / 1000.0;
        _last = Math.Max(_last, now);
        _tokens = Math.Min(_burst, _tokens + seconds * _perSecond);
        return _tokens >= amount;
    }

    public void Take(double amount) => _tokens -= amount;

    public bool TryTake(double amount, long now)
    {
        if (!Has(amount, now)) return false;
        Take(amount);
        return true;
    }

    /// <summary>Whole seconds until one token is back; for telling a refused peer when to try again.</summary>
    public int SecondsUntilOne() => _tokens >= 1 ? 0 : (int)Math.Ceiling((1 - _tokens) / _perSecond);
}
