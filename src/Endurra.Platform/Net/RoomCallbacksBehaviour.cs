using Endurra.Platform.Objects;

namespace Endurra.Platform.Net;

/// <summary>
/// A component that hears the room service's callbacks while it is enabled: override the ones it
/// needs. A subclass that overrides OnEnable or OnDisable calls the base.
/// </summary>
public abstract class RoomCallbacksBehaviour : Component, IRoomCallbacks
{
    protected RoomClient? RoomClient => RoomNetwork.Of(GameObject)?.Client;

    protected override void OnEnable() => RoomClient?.AddCallbackTarget(this);

    protected override void OnDisable() => RoomClient?.RemoveCallbackTarget(this);

    public virtual void OnConnected() { }

    public virtual void OnConnectionFailed(ConnectFailureCause cause, string message) { }

    public virtual void OnDisconnected(DisconnectCause cause) { }

    public virtual void OnJoinedLobby() { }

    public virtual void OnRoomListUpdated(IReadOnlyList<RoomInfo> rooms) { }

    public virtual void OnCreatedRoom() { }

    public virtual void OnCreateRoomFailed(RoomRefusal code, string message) { }

    public virtual void OnJoinedRoom() { }

    public virtual void OnJoinRoomFailed(RoomRefusal code, string message) { }

    public virtual void OnLeftRoom() { }

    public virtual void OnPlayerJoined(RoomPlayer player) { }

    public virtual void OnPlayerLeft(RoomPlayer player) { }

    public virtual void OnMasterClientSwitched(RoomPlayer newMaster) { }

    public virtual void OnRoomFlagsChanged(bool open, bool visible) { }
}
