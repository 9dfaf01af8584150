using Endurra.Game.Core;
using Endurra.Game.Player.Seams;
using Endurra.Game.Save;
using Endurra.Platform.Hosts;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

// Leaving the battlefield: the ammunition and the whole save are written, the weapons dropped,
// and the room left (online) or "Main" loaded after an advert (offline).
public partial class OptionsMenuManager
{
    public const string WeaponCarryManagerName = "WeaponCarryManager";

    /// <summary>
    /// The exit is under way. It runs once: a second press of the yes button, or the co-op death
    /// route that also leaves, would save, leave and load a second time.
    /// </summary>
    public bool isLeaving { get; private set; }

    public void OnClick_ExitYes()
    {
        Click();
        ShowExitQuestion(true);
        if (isLeaving) return;
        isLeaving = true;

        AllStaticMemberVariable.playerCannotMoveJoystick = false;
        GameObject.Find(WeaponCarryManagerName)?.SendMessage("updateAmmonitionToSaveGame");

        var options = GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>();
        if (options is not null)
        {
            options.activateMainCamera1();
            options.uiButtonDynamicOptions("DROP_WEAPON");
            options.myAccessoryAndMore.Clear();
        }

        var save = SaveGameManager.Instance;
        save?.autoSaveReturn();
        Click();
        AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_ROOM_BEFORE = true;
        AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_BATTLEFIED_BEFORE = true;
        if (save is not null) save.skipFirst = true;

        var client = RoomNetwork.Current?.Client;
        client?.DestroyOwnObjects();
        if (!AllStaticMemberVariable.OFFLINE_MODE)
        {
            // The left-room callback takes the player back to "Main".
            client?.LeaveRoom();
            return;
        }
        GameObject.FindObjectOfType<IInterstitial>()?.ShowAd();
        Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START);
    }
}
