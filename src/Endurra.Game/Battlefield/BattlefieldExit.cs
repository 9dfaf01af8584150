using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The way out a death or a fallen fountain takes: the options window's confirmed exit, which runs
/// once however often it is asked, so a manual exit just before does not save, leave and load twice.
/// A scene without the window leaves the room for the start scene.
/// </summary>
public static class BattlefieldExit
{
    public static void Run()
    {
        var menu = GameObject.Find(SaveGameCanvas.ObjectName)?.GetComponent<SaveGameCanvas>()?.OptionsMenuManager?.GetComponent<OptionsMenuManager>();
        if (menu is not null)
        {
            menu.OnClick_ExitYes();
            return;
        }
        AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_ROOM_BEFORE = true;
        var client = RoomNetwork.Current?.Client;
        if (client is not null && client.InRoom) client.LeaveRoom();
        Platform.Hosts.Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START);
    }
}
