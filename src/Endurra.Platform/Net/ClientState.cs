namespace Endurra.Platform.Net;

/// <summary>The detailed state of a room client.</summary>
public enum ClientState
{
    Disconnected,
    Connecting,
    ConnectedToMaster,
    JoiningLobby,
    JoinedLobby,
    JoiningRoom,
    Joined,
    LeavingRoom,
}
