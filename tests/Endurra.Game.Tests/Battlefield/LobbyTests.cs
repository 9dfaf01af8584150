/*
 * Runs whole games as peers against one local server and checks the way into the lobby, the room
 * list, joining, leaving and reconnecting. Boot brings a peer to the main scene,
 * activateLobbyNetwork then starts its lobby connection, and CreateFromLobby makes a room through
 * the lobby screen. Screens and static values belong to one peer at a time, so they are reached
 * inside that peer's Run. Network results arrive later, so the tests pump the bed until a client
 * reaches a state and only then read the screens.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Net;
using Endurra.Platform.Ui;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class LobbyTests
{
    /// <summary>
    /// Loads the start scene and waits for Main before it sets the user name, so Bea becomes
    /// "BeaZombiekiller". It can be called again for a peer that comes back from another scene with
    /// its connection still open.
    /// </summary>
    private static void Boot(GamePeer peer) => peer.Run(() =>
    {
        peer.Engine.Scenes.LoadScene(GameScenes.StartScene);
        peer.Game.StepUntil(() => peer.Engine.Scenes.ActiveSceneName == AllStaticMemberVariable.SCENE_NAME_START, $"{peer.Name}'s game reaches Main");
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = peer.Name + "Zombiekiller";
    });

    /// <summary>Creates a room from the lobby screen's field and create button.</summary>
    private static void CreateFromLobby(GamePeer peer, string name, int map, int minimumPowerLevel) => peer.Run(() =>
    {
        MP.SELECTED_MAP = map;
        // Map 4 is the deathmatch map; the others are played in co-op mode.
        MP.MP_ROOM_MODE = map == 4 ? "DEATHMATCH" : "CO-OP";
        MP.SELECTED_TIER = "Nightmare";
        MP.SELECTED_DIFFICULTY = 12;
        MP.SELECTED_ARMS = "Light";
        MP.SELECTED_MINIMUM_POWER_LEVEL = minimumPowerLevel;
        // These peers were connected by the bed: they show the menu the lobby connection would have shown.
        SuperiorManager.Instance!.showMyCanvas();
        var lobby = LobbyCanvas.Instance!;
        // Goes through the text field and the button's click event, so the screen's own handlers
        // create the room from the MP values set above. Passing true finds the CreateRoom
        // component on an inactive panel too.
        lobby.inputRoomName!.Text = name;
        lobby.GetComponentInChildren<CreateRoom>(true)!.buttonCreate!.OnClick.Invoke();
    });

    /// <summary>
    /// Collects the visible texts of a listing in a fixed order: name, mode, map, arms, minimum
    /// level, players.
    /// </summary>
    private static string[] Row(RoomListing row) =>
        [row.nameLabel!.Value, row.RoomModeText!.Value, row.RoomMapText!.Value, row.RoomArmsText!.Value, row.RoomMinimumPowerLevel!.Value, row.RoomCurrentPlayer!.Value];

    [Fact]
    public void A_player_connects_through_the_lobby_sees_the_rooms_others_made_and_joins_only_within_the_power_level()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Connect(new GamePeer("Ana", bed.Port));
        var cid = bed.Connect(new GamePeer("Cid", bed.Port));
        // Bea is only added, not connected, because her connection is what the test examines.
        var bea = bed.Add(new GamePeer("Bea", bed.Port));
        Boot(ana);
        Boot(cid);
        Boot(bea);

        // The start-up hands over to the lobby connection, which connects, names the player and joins the lobby.
        bea.Run(() => SuperiorManager.Instance!.activateLobbyNetwork());
        bed.PumpUntil(() => bea.Client.InLobby, "Bea's game is in the lobby");
        // The client is in the lobby before the screens have caught up, so two frames pass before
        // the texts are read.
        bea.Step(2);
        Assert.Equal(("BeaZombiekiller", "Welcome BeaZombiekiller", AllStaticMemberVariable.LOBBY_CONNECT_TO),
            bea.Run(() => (bea.Client.PlayerName, LobbyCanvas.Instance!.textUserName!.Value, bea.Client.GameVersion)));
        Assert.Equal(SuperiorManager.TextDone, bea.Run(() => MainRegistrationCanvas.Instance!.textInfo!.Value));
        // A plain lobby join, with no room before it, shows the main menu.
        Assert.Equal(MainCanvasManager.myHeaderMainMenu, bea.Run(() => MainCanvasManager.Instance!.TextHeader!.Value));

        // A minimum of 1,000,000 lies far above Bea's power level, so she can enter only if the
        // room does not enforce it.
        CreateFromLobby(ana, "Strong only #1", map: 2, minimumPowerLevel: 1_000_000);
        bed.PumpUntil(() => ana.Client.InRoom, "Ana's room is made");
        CreateFromLobby(cid, "Arena #2", map: 4, minimumPowerLevel: 1_000_000);
        bed.PumpUntil(() => cid.Client.InRoom, "Cid's room is made");
        // The button is released on a later frame than the one in which the room is made.
        cid.Step();
        Assert.True(cid.Run(() => LobbyCanvas.Instance!.GetComponentInChildren<CreateRoom>(true)!.buttonCreate!.Interactable), "the create button is usable again");
        bed.PumpUntil(() => bea.Run(() => LobbyCanvas.Instance!.roomLayoutGroup!.Rows.Count) == 2, "Bea lists both rooms");

        // Sorted by sibling index, which is the order shown on screen; the order of Rows itself
        // may differ.
        var rows = bea.Run(() => LobbyCanvas.Instance!.roomLayoutGroup!.Rows
            .OrderBy(r => r.Transform.GetSiblingIndex()).Select(Row).ToArray());
        // The deathmatch room comes first, and its minimum is always 0.
        Assert.Equal(["Arena #2", "DEATHMATCH", "Map: 4", "Arms: Light  ", "の0  ", "  Player : 1/6"], rows[0]);
        Assert.Equal(["Strong only #1", "CO-OP", "Map: 2", "Arms: Light  ", "の1000000  ", "  Player : 1/6"], rows[1]);

        bea.Run(() => LobbyCanvas.Instance!.OnClickJoinRoom("Strong only #1"));
        // A refusal has no state to wait for, so the bed is pumped a fixed ten times to give a
        // wrong join the chance to happen.
        bed.Pump(10);
        Assert.False(bea.Client.InRoom);
        Assert.Contains(bea.All<Text>(), t => t.Value == LobbyCanvas.TextPowerTooLow);

        bea.Run(() => LobbyCanvas.Instance!.OnClickJoinRoom("Arena #2"));
        bed.PumpUntil(() => bea.Client.InRoom, "Bea joins the deathmatch room");
        // Joining also takes the room's map and mode into Bea's own selection, which she never set
        // herself.
        Assert.Equal(("Arena #2", 4, "DEATHMATCH"), bea.Run(() => (bea.Client.CurrentRoom!.Name, MP.SELECTED_MAP, MP.MP_ROOM_MODE)));

        // Leaving comes back through the lobby: the event log says so and the lobby screen is shown.
        bea.Run(() =>
        {
            // The flag tells the lobby that this join is a return. The lobby clears it once it has
            // dealt with that, which is what the wait below looks for.
            MP.MP_PLAYER_WAS_IN_ROOM_BEFORE = true;
            bea.Client.LeaveRoom();
        });
        bed.PumpUntil(() => bea.Run(() => !MP.MP_PLAYER_WAS_IN_ROOM_BEFORE), "Bea is back in the lobby");
        Assert.Equal(MainCanvasManager.myHeaderLobby, bea.Run(() => MainCanvasManager.Instance!.TextHeader!.Value));
        // Looks for the text within a line, because a log line may hold more than the message.
        Assert.Contains(bea.Run(() => CanvasLoggerManager.Instance!.VerticalLayoutGroup!.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList()),
            line => line.Contains(LobbyNetwork.TextLeftRoom));
    }

    [Fact]
    public void Back_from_a_room_played_on_another_scene_the_start_up_goes_on_from_the_open_connection_to_the_lobby()
    {
        using var bed = new MultiPeerBed();
        var bea = bed.Add(new GamePeer("Bea", bed.Port));
        Boot(bea);
        bea.Run(() => SuperiorManager.Instance!.activateLobbyNetwork());
        bed.PumpUntil(() => bea.Client.InLobby, "Bea's game is in the lobby");
        CreateFromLobby(bea, "Alone #1", map: 1, minimumPowerLevel: 0);
        bed.PumpUntil(() => bea.Client.InRoom, "Bea's room is made");

        // The room's map replaces Main, so Main's lobby connection is gone when the room is left.
        bea.Run(() => bea.Engine.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE));
        bea.Step(2);
        bea.Run(() =>
        {
            MP.MP_PLAYER_WAS_IN_ROOM_BEFORE = true;
            bea.Client.LeaveRoom();
        });
        // Waits for the state in which the server connection is open but the player is in neither
        // a room nor a lobby; the start-up has to carry on from there.
        bed.PumpUntil(() => bea.Client.State == ClientState.ConnectedToMaster, "Bea has left the room");

        Boot(bea);
        bea.Run(() => SuperiorManager.Instance!.activateLobbyNetwork());
        bed.PumpUntil(() => bea.Client.InLobby, "Bea's game is back in the lobby");
        bea.Step(2);
        // The header is that of the lobby, not of the main menu as after a first join, because the
        // flag marked this as a return from a room.
        Assert.Equal((SuperiorManager.TextDone, MainCanvasManager.myHeaderLobby), bea.Run(() =>
            (MainRegistrationCanvas.Instance!.textInfo!.Value, MainCanvasManager.Instance!.TextHeader!.Value)));
    }

    [Fact]
    public void A_connection_lost_in_the_menus_brings_back_the_reconnect_button_which_connects_again()
    {
        using var bed = new MultiPeerBed();
        var bea = bed.Add(new GamePeer("Bea", bed.Port));
        Boot(bea);
        bea.Run(() => SuperiorManager.Instance!.activateLobbyNetwork());
        bed.PumpUntil(() => bea.Client.InLobby, "Bea's game is in the lobby");
        // Reads the button object's own active flag, whatever the state of its parents.
        bool Shown() => bea.Run(() => MainRegistrationCanvas.Instance!.reconnectButton!.GameObject.ActiveSelf);
        Assert.False(Shown());

        // Stopping the server breaks the connection from outside, without the client asking to
        // leave.
        bed.Server.Stop();
        bed.PumpUntil(() => bea.Client.State == ClientState.Disconnected, "Bea loses the server");
        bea.Step(2);
        Assert.True(Shown());

        // The cast is needed because the field has a more general type. The server is still
        // stopped, so the checks below cover the start of a new attempt: the button hides at once
        // and the text says that it is connecting.
        bea.Run(() => ((LobbyNetwork)SuperiorManager.Instance!.lobbyNetwork!).OnClick_Reconnect());
        Assert.False(Shown());
        Assert.Equal(LobbyNetwork.TextConnecting, bea.Run(() => MainRegistrationCanvas.Instance!.textInfo!.Value));
    }
}
