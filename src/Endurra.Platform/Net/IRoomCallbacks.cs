namespace Endurra.Platform.Net;

/// <summary>
/// The room service's callbacks. Every one runs on the game's thread inside
/// <see cref="RoomClient.Service"/>; implement the ones you need.
/// </summary>
public interface IRoomCallbacks
{
    /// <summary>Connected to the server, and again each time the client is back from a room.</summary>
    void OnConnected() { }

    void OnConnectionFailed(ConnectFailureCause cause, string message) { }

    void OnDisconnected(DisconnectCause cause) { }

    void OnJoinedLobby() { }

    void OnRoomListUpdated(IReadOnlyList<RoomInfo> rooms) { }

    void OnCreatedRoom() { }

    void OnCreateRoomFailed(RoomRefusal code, string message) { }

    void OnJoinedRoom() { }

    void OnJoinRoomFailed(RoomRefusal code, string message) { }

    void OnLeftRoom() { }

    void OnPlayerJoined(RoomPlayer player) { }

    void OnPlayerLeft(RoomPlayer player) { }

    void OnMasterClientSwitched(RoomPlayer newMaster) { }

    /// <summary>The current room's open and visible flags, as the server confirmed them.</summary>
    void OnRoomFlagsChanged(bool open, bool visible) { }
}
