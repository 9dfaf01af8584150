namespace Endurra.RoomService;

/// <summary>A peer's message budget: messages and bytes, both of which a message must fit.</summary>
internal sealed class RateLimiter
{
    private readonly TokenBucket _messages;
    private readonly TokenBucket _bytes;

    public RateLimiter(RoomServerOptions options, long now)
    {
        _messages = new TokenBucket(options.MessagesPerSecond, options.MessageBurst, now);
        _bytes = new TokenBucket(options.BytesPerSecond, options.ByteBurst, now);
    }

    public bool TryTake(int bytes, long now)
    {
        bool messageFits = _messages.Has(1, now);
        if (!_bytes.Has(bytes, now) || !messageFits) return false;
        _messages.Take(1);
        _bytes.Take(bytes);
        return true;
    }
}
