using System.Collections.Concurrent;
using System.Net;

namespace Endurra.WebService;

/// <summary>A token bucket per remote address. Loopback callers (the game on this machine, tests, the bench) are not limited.</summary>
public sealed class ClientRateLimiter(double perSecond, int burst, TimeProvider clock)
{
    private const int MaximumTrackedAddresses = 100_000;
    private readonly ConcurrentDictionary<IPAddress, Bucket> _buckets = new();
    // Seconds count from here: a raw timestamp is too large to divide in a double without losing the fraction.
    private readonly long _origin = clock.GetTimestamp();

    public bool Allow(IPAddress? address)
    {
        if (address is null || IPAddress.IsLoopback(address)) return true;
        if (_buckets.Count > MaximumTrackedAddresses) _buckets.Clear(); // a flood of addresses may not grow memory without end
        double now = (clock.GetTimestamp() - _origin) / (double)clock.TimestampFrequency;
        var bucket = _buckets.GetOrAdd(address, _ => new Bucket(burst, now));
        lock (bucket)
        {
            bucket.Tokens = Math.Min(burst, bucket.Tokens + (now - bucket.Stamp) * perSecond);
            bucket.Stamp = now;
            if (bucket.Tokens < 1) return false;
            bucket.Tokens -= 1;
            return true;
        }
    }

    private sealed class Bucket(double tokens, double stamp)
    {
        public double Tokens = tokens;
        public double Stamp = stamp;
    }
}
