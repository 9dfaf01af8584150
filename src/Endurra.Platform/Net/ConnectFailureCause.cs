namespace Endurra.Platform.Net;

/// <summary>Why the first connection to the room server failed.</summary>
public enum ConnectFailureCause
{
    ServerUnreachable,
    GameVersionMismatch,
    ProtocolMismatch,
    ServerFull,
    InvalidRequest,
    NetworkError,
}
