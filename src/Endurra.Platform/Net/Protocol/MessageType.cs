/*
 * Numbers the message kinds that MessageFrame.Begin writes as a frame's first byte and
 * MessageIterator.Next casts back unchecked, so a receiver can meet undefined values, and
 * renumbering a member breaks peers built with the old number.
 */
namespace Endurra.Platform.Net.Protocol;

/// <summary>The first byte of every framed message. Client requests below 64, server messages from 64.</summary>
public enum MessageType : byte
{
    SetName = 1,
    JoinLobby = 2,
    LeaveLobby = 3,
    CreateRoom = 4,
    JoinRoom = 5,
    LeaveRoom = 6,
    SetRoomFlags = 7,
    LoadScene = 8,
    Instantiate = 9,
    Destroy = 10,
    DestroyOwnObjects = 11,
    RemoteCall = 12,
    State = 13,
    SetPlayerProperties = 14,

    Welcome = 64,
    JoinedLobby = 65,
    RoomList = 66,
    RoomCreated = 67,
    RoomRefused = 68,
    JoinedRoom = 69,
    LeftRoom = 70,
    PlayerJoined = 71,
    PlayerLeft = 72,
    MasterChanged = 73,
    RoomFlags = 74,
    SceneLoaded = 75,
    ObjectCreated = 76,
    ObjectDestroyed = 77,
    RemoteCallRelay = 78,
    StateRelay = 79,
    Stats = 80,
    Refusal = 81,
}
