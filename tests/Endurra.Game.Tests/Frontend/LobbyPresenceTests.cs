/*
 * Runs the lobby against a local web service and checks which events post the player's own row to
 * the high-score table. The test registers the device, points the lobby at the service, then
 * refreshes, joins a room and finally makes the totals implausible. Posts are counted through the
 * ReplyWaiter, and the content is read back from the service with getHS. The steps build on each
 * other: the request counts run on from 1 to 2 and then have to stay there.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Game.Tests.Battlefield;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Net;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Tests.Frontend;

[Collection(GlobalState.Collection)]
public class LobbyPresenceTests
{
    [Fact]
    public void The_lobby_posts_the_own_row_on_refresh_and_on_joining_a_room_which_the_service_takes_and_nothing_while_the_totals_are_implausible()
    {
        using var service = WebServiceBed.Start();
        using var host = GameModeWindowTests.InMain();
        service.UseInGame();
        using var waiter = new ReplyWaiter(host);
        // The service keeps a row per account, so the device needs one.
        service.Register(SaveStorage.Current.DeviceId, "ann");
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = "ann";
        var lobby = LobbyCanvas.Instance!;

        lobby.refreshEverything();
        waiter.StepUntil(() => waiter.Requests.Count == 1, "the row is posted");
        // The service keeps the row only when its digest matches the posted values.
        string table = service.Call("getHS", ("limit", "10"), ("page", "1"));
        // Finding the name in the table proves that the service accepted the row; the request
        // count alone would also rise for a refused post.
        Assert.Contains("\"user_name\":\"ann\"", table);
        Assert.Contains("\"last_seen\":\"Lobby\"", table);
        Assert.Equal(("Map 1", "Full の0", "Normal: 1"),
            (lobby.setMap!.selectedMap!.Value, lobby.setArms!.textArmsMainMenu!.Value, lobby.setDifficulty!.selectedLevelMainMenu!.Value));

        // Joining a listed room says so, and takes the room's map with its mode.
        var properties = new RoomProperties();
        properties.Set(MP.TYPE_MODE, "CO-OP");
        properties.Set(MP.TYPE_MAP, 4);
        lobby.roomLayoutGroup!.OnRoomListUpdated([new RoomInfo("Arena", 1, 6, true, properties)]);
        lobby.OnClickJoinRoom("Arena");
        waiter.StepUntil(() => waiter.Requests.Count == 2, "the join is posted");
        Assert.Contains("\"last_seen\":\"joined \\u2020Arena\"", service.Call("getHS", ("limit", "10"), ("page", "1")));
        // The listing says CO-OP, yet the room mode ends up as DEATHMATCH: the mode comes with map
        // 4, not from the TYPE_MODE property.
        Assert.Equal((4, "DEATHMATCH", "Map 4"), (MP.SELECTED_MAP, MP.MP_ROOM_MODE, lobby.setMap.selectedMap.Value));

        // A gold total of 1 does not fit the rest of the record, so the refresh below must hold
        // its post back and the count stays at 2.
        SaveGameManager.Instance!.getJSON().jsonHashStats.goldTotal = 1;
        lobby.refreshPowerLevel();
        host.Step();
        Assert.Equal(2, waiter.Requests.Count);
    }
}
