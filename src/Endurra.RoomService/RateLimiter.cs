namespace Endurra.RoomService;

/// <summary>Two token buckets, messages and bytes, refilled from the server's clock.</summary>
internal sealed class RateLimiter
{
    private readonly RoomServerOptions _options;
    private double _messages;
    private double _bytes;
    private long _last;

    public RateLimiter(RoomServerOptions options, long now)
    {
        _options = options;
        _messages = options.MessageBurst;
        _bytes = options.ByteBurst;
        _last = now;
    }

    public bool TryTake(int bytes, long now)
    {
        double seconds = Math.Max(0, now - _last) / 1000.0;
        _last = now;
        _messages = Math.Min(_options.MessageBurst, _messages + seconds * _options.MessagesPerSecond);
        _bytes = Math.Min(_options.ByteBurst, _bytes + seconds * _options.BytesPerSecond);
        if (_messages < 1 || _bytes < bytes) return false;
        _messages -= 1;
        _bytes -= bytes;
        return true;
    }
}
