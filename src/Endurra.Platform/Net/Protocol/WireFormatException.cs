namespace Endurra.Platform.Net.Protocol;

/// <summary>A packet or message that does not parse: too short, too long, an unknown tag, bad text.</summary>
public sealed class WireFormatException : Exception
{
    public WireFormatException(string message) : base(message) { }
}
