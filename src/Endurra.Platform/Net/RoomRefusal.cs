namespace Endurra.Platform.Net;

/// <summary>Why a room could not be created or joined.</summary>
public enum RoomRefusal : byte
{
    InvalidRequest = 1,
    NotReady = 2,
    AlreadyInRoom = 3,
    RoomNotFound = 4,
    RoomFull = 5,
    RoomClosed = 6,
    RoomNameTaken = 7,

    /// <summary>A player property of the joiner is below the room's minimum for it.</summary>
    BelowRoomMinimum = 8,
}
