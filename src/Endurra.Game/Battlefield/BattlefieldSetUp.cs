using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Net;

namespace Endurra.Game.Battlefield;

/// <summary>What both set-ups do at the start of a battlefield, and their word when a member leaves.</summary>
public abstract class BattlefieldSetUp : RoomCallbacksBehaviour
{
    protected override void Start()
    {
        PlayerInfoManager.Instance?.updateValues();
        AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_ROOM_BEFORE = false;
        AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON = "PISTOL_1";
        AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON_SYN = "";
        AllStaticMemberVariable.playerCannotMoveJoystick = false;
        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = false;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = false;
        AllStaticMemberVariable.mirevaIsCurrentlyAiming = false;
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
    }

    public override void OnPlayerLeft(RoomPlayer player) => OnRoomPlayerDisconnected(player);

    public void OnRoomPlayerDisconnected(RoomPlayer player)
    {
        string text = player.Name + " has left";
        AudioManager.Instance?.playPlayerHasLeft();
        MotionTextManager.Instance?.instentiateTextWithMotion2D(text);
        CanvasLoggerManager.Instance?.addHistoryItem(text);
        PlayerInfoManager.Instance?.removeItemFromSlot(player.Name);
    }
}
