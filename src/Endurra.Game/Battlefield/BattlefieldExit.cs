using Endurra.Game.Core;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>Leaves the room and the battlefield for the start scene, whose lobby takes the player back.</summary>
public static class BattlefieldExit
{
    public static void Run()
    {
        AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_ROOM_BEFORE = true;
        var client = RoomNetwork.Current?.Client;
        if (client is not null && client.InRoom) client.LeaveRoom();
        Platform.Hosts.Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START);
    }
}
