using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Game.Tests.Battlefield;
using Endurra.Game.Tests.Kit;

namespace Endurra.Game.Tests.Frontend;

[Collection(GlobalState.Collection)]
public class LobbyPresenceTests
{
    [Fact]
    public void The_lobby_refresh_posts_the_own_row_as_Lobby_which_the_service_takes_and_posts_nothing_while_the_totals_are_implausible()
    {
        using var service = WebServiceBed.Start();
        using var host = GameModeWindowTests.InMain();
        service.UseInGame();
        using var waiter = new ReplyWaiter(host);
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = "ann";
        var lobby = LobbyCanvas.Instance!;

        lobby.refreshEverything();
        waiter.StepUntil(() => waiter.Requests.Count == 1, "the row is posted");
        // The service keeps the row only when its digest matches the posted values.
        string table = service.Call("getHS", ("limit", "10"), ("page", "1"));
        Assert.Contains("\"user_name\":\"ann\"", table);
        Assert.Contains("\"last_seen\":\"Lobby\"", table);
        Assert.Equal(("Map 1", "Full の0", "Normal: 1"),
            (lobby.setMap!.selectedMap!.Value, lobby.setArms!.textArmsMainMenu!.Value, lobby.setDifficulty!.selectedLevelMainMenu!.Value));

        SaveGameManager.Instance!.getJSON().jsonHashStats.goldTotal = 1;
        lobby.refreshPowerLevel();
        host.Step();
        Assert.Single(waiter.Requests);
    }
}
