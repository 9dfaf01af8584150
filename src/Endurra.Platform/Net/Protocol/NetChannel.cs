namespace Endurra.Platform.Net.Protocol;

/// <summary>Reliable messages keep their order; state streams are sent unreliably, the newest wins.</summary>
public enum NetChannel
{
    Reliable,
    Unreliable,
}
