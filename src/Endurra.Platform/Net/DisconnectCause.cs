namespace Endurra.Platform.Net;

/// <summary>Why an established connection ended.</summary>
public enum DisconnectCause
{
    ClientRequest,
    ServerClosed,
    Timeout,
    NetworkError,
}
