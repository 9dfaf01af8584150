namespace Endurra.Platform.Net;

/// <summary>Who runs a remote call.</summary>
public enum RpcTarget : byte
{
    /// <summary>Every member of the room; the sender runs it at once as well.</summary>
    All = 0,

    /// <summary>Every member except the sender.</summary>
    Others = 1,

    /// <summary>Only the room's master client (at once, when the sender is the master).</summary>
    MasterClient = 2,

    /// <summary>One member of the room, named by its actor number (never the sender itself).</summary>
    Player = 3,
}
