using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>The in-room players list, kept in step with the room's members; the master's room-state toggle and the way out.</summary>
public class PlayerLayoutGroup : RoomCallbacksBehaviour
{
    /// <summary>Makes an empty row under the list.</summary>
    public Func<Transform, PlayerListing>? makeRow;

    private readonly List<PlayerListing> _rows = new();

    public IReadOnlyList<PlayerListing> Rows => _rows;

    public override void OnJoinedRoom()
    {
        var client = RoomClient;
        var room = client?.CurrentRoom;
        if (client is null || room is null) return;
        var screen = CurrentRoomCanvas.Instance;
        if (client.IsMasterClient) screen?.makeButtonsRoomMaster();
        else screen?.makeButtonsRoomClient();
        screen?.setRoomName(room.Name);
        screen?.setRoomeState(room.IsOpen, room.IsVisible);
        foreach (var row in _rows) EngineObject.Destroy(row.GameObject);
        _rows.Clear();
        MainCanvasManager.Instance?.activateRoom();
        foreach (var member in room.Players) AddRow(member);
        EnsurePlayerNetwork();
    }

    /// <summary>The room's messages go through the scene's networked-player manager; the hub gets one once it is in a room.</summary>
    private static void EnsurePlayerNetwork()
    {
        if (PlayerNetwork.Instance is not null) return;
        var manager = new GameObject(nameof(PlayerNetwork));
        manager.AddComponent<NetworkView>().ViewId = PlayerNetwork.SceneViewId;
        manager.AddComponent<PlayerNetwork>();
    }

    public override void OnPlayerJoined(RoomPlayer player)
    {
        CanvasLoggerManager.Instance?.addHistoryItem(player.Name + " has joined");
        AddRow(player);
    }

    public override void OnPlayerLeft(RoomPlayer player)
    {
        CanvasLoggerManager.Instance?.addHistoryItem(player.Name + " has left");
        foreach (var row in _rows.Where(r => r.RoomPlayer?.ActorNumber == player.ActorNumber).ToList()) Drop(row);
    }

    /// <summary>A room whose host went away is left by everyone still in it.</summary>
    public override void OnMasterClientSwitched(RoomPlayer newMaster) => RoomClient?.LeaveRoom();

    public override void OnLeftRoom() => Log.Info("OnLeftRoom");

    public override void OnRoomFlagsChanged(bool open, bool visible) => CurrentRoomCanvas.Instance?.setRoomeState(open, visible);

    /// <summary>The master opens and lists the room, or closes and hides it: both flags move together.</summary>
    public void OnClickRoomState()
    {
        AudioManager.Instance?.playLightHighPitch();
        var client = RoomClient;
        var room = client?.CurrentRoom;
        if (client is null || room is null || !client.IsMasterClient) return;
        bool open = !room.IsOpen;
        room.SetFlags(open, open);
        PlayerNetwork.Instance?.sendMesageState(open, open);
        // The message runs here at once, before the server has confirmed the flags: draw the new ones.
        CurrentRoomCanvas.Instance?.setRoomeState(open, open);
    }

    public void OnClickLeaveRoom()
    {
        AudioManager.Instance?.playLightHighPitch();
        AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_ROOM_BEFORE = true;
        RoomClient?.LeaveRoom();
    }

    private void AddRow(RoomPlayer member)
    {
        foreach (var old in _rows.Where(r => r.RoomPlayer?.ActorNumber == member.ActorNumber).ToList()) Drop(old);
        if (makeRow is null) return;
        var row = makeRow(Transform);
        row.ApplyRoomPlayer(member);
        _rows.Add(row);
    }

    private void Drop(PlayerListing row)
    {
        _rows.Remove(row);
        EngineObject.Destroy(row.GameObject);
    }
}
