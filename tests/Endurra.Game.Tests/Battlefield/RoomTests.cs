/*
 * Runs several game peers against one in-process bed and checks what the lobby and room screens
 * show as rooms are made, joined, closed, left and started. A test connects its peers, boots each
 * one into the lobby, acts on a peer through its Run, and then pumps the bed until the effect
 * shows. Nothing done by one peer can be expected on another before that pumping, so nearly every
 * step is followed by a PumpUntil whose text names the awaited state. The private helpers read one
 * peer's screen from inside its Run.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Tests.Battlefield;

/// <summary>
/// The game keeps state in statics such as AllStaticMemberVariable, and xUnit never runs the tests
/// of one collection in parallel, so sharing the collection keeps tests from changing each other's
/// values.
/// </summary>
[Collection(GlobalState.Collection)]
public class RoomTests
{
    /// <summary>
    /// Takes a connected peer from the start scene to asking for the lobby. It returns before the
    /// lobby is reached, so callers pump until Client.InLobby holds.
    /// </summary>
    private static void Boot(GamePeer peer) => peer.Run(() =>
    {
        peer.Engine.Scenes.LoadScene(GameScenes.StartScene);
        peer.Game.StepUntil(() => peer.Engine.Scenes.ActiveSceneName == AllStaticMemberVariable.SCENE_NAME_START, $"{peer.Name}'s game reaches Main");
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = peer.Name;
        // These peers were connected by the bed: they show the menu the lobby connection would have
        // shown, once the start-up has hidden it; the lobby screen then draws its room number.
        peer.Game.Step();
        SuperiorManager.Instance!.showMyCanvas();
        peer.Game.Step();
        peer.Client.JoinLobby();
    });

    /// <summary>Names a room on the naming screen, picks the map on the map panel and presses create.</summary>
    private static void CreateFromNamingScreen(GamePeer peer, string preset, int map) => peer.Run(() =>
    {
        // The map is picked before the create button is pressed, since the room takes it along:
        // the first test later finds map 2 on the joiner's panel.
        LobbyCanvas.Instance!.setMap!.OnClick_SelectMap(map);
        var naming = GameObject.FindObjectOfType<NameRoomCanvas>(true)!;
        naming.OnClick_NameRoom(preset);
        // Invoking the button's own event, and not a method of CreateRoom, also tests that the
        // button is wired up.
        naming.GetComponentInChildren<CreateRoom>(true)!.buttonCreate!.OnClick.Invoke();
    });

    /// <summary>
    /// Takes no peer, so it has to be called inside a peer's Run to find that peer's screen.
    /// </summary>
    private static PlayerLayoutGroup Players() => GameObject.FindObjectOfType<PlayerLayoutGroup>(true)!;

    /// <summary>
    /// Keeps the order of the rows, so a test can check that the host stands first.
    /// </summary>
    private static string[] Members(GamePeer peer) => peer.Run(() => Players().Rows.Select(r => r.nameLabel!.Value).ToArray());

    /// <summary>
    /// Index 0 is the join text, 1 the open text and 2 the visible text; the waits below look at
    /// index 1.
    /// </summary>
    private static string[] RoomState(GamePeer peer) => peer.Run(() =>
    {
        var screen = CurrentRoomCanvas.Instance!;
        return new[] { screen.textJoinState!.Value, screen.textOpen!.Value, screen.textVisible!.Value };
    });

    /// <summary>
    /// Counts the rooms the peer's lobby screen lists, which is 0 for a room that is closed and
    /// hidden.
    /// </summary>
    private static int Listed(GamePeer peer) => peer.Run(() => LobbyCanvas.Instance!.roomLayoutGroup!.Rows.Count);

    /// <summary>
    /// Returns the whole log, so tests look for their line with Contains and do not depend on other
    /// entries.
    /// </summary>
    private static List<string> EventLog(GamePeer peer) => peer.Run(() =>
        CanvasLoggerManager.Instance!.VerticalLayoutGroup!.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList());

    [Fact]
    public void Members_see_each_other_the_host_closes_and_hides_the_room_and_the_start_takes_everyone_to_the_map()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Connect(new GamePeer("Ana", bed.Port));
        var bea = bed.Connect(new GamePeer("Bea", bed.Port));
        var cid = bed.Connect(new GamePeer("Cid", bed.Port));
        Boot(ana);
        Boot(bea);
        Boot(cid);
        bed.PumpUntil(() => ana.Client.InLobby && bea.Client.InLobby && cid.Client.InLobby, "all three are in the lobby");

        CreateFromNamingScreen(ana, "BEGINNER", map: 2);
        bed.PumpUntil(() => ana.Client.InRoom, "Ana's room is made");
        // Read only after InRoom holds, because CurrentRoom is used here as not null.
        string room = ana.Client.CurrentRoom!.Name;
        // The preset "BEGINNER" turns into "Beginner #" and exactly five digits, such as "Beginner
        // #04217". The name itself is the failure message.
        Assert.True(System.Text.RegularExpressions.Regex.IsMatch(room, "^Beginner #[0-9]{5}$"), room);
        bed.PumpUntil(() => Listed(bea) == 1 && Listed(cid) == 1, "Bea and Cid list the room");

        bea.Run(() => LobbyCanvas.Instance!.OnClickJoinRoom(room));
        // Bea's client being in the room and Ana's screen showing the second row are separate
        // events, so both are awaited before the rows are compared.
        bed.PumpUntil(() => bea.Client.InRoom && Members(ana).Length == 2, "Bea is in Ana's room");
        Assert.Equal(["Ana (Host)", "Bea"], Members(ana));
        Assert.Equal(["Ana (Host)", "Bea"], Members(bea));
        Assert.Contains("Bea has joined", EventLog(ana));
        Assert.Equal((MainCanvasManager.myHeaderRoom, room, true), ana.Run(() =>
            (MainCanvasManager.Instance!.TextHeader!.Value, CurrentRoomCanvas.Instance!.textRoomName!.Value, CurrentRoomCanvas.Instance.buttonStart!.Interactable)));
        // Bea sees the room header like Ana, but can press neither the start button nor the one
        // that opens and closes the room.
        Assert.Equal((MainCanvasManager.myHeaderRoom, false, false), bea.Run(() =>
            (MainCanvasManager.Instance!.TextHeader!.Value, CurrentRoomCanvas.Instance!.buttonStart!.Interactable, CurrentRoomCanvas.Instance.buttonRoomState!.Interactable)));
        // The joiner's map panel follows the room's map.
        Assert.Equal((2, "Selected Map 2"), bea.Run(() => (MP.SELECTED_MAP, LobbyCanvas.Instance!.setMap!.selectedMapSameWindow!.Value)));

        // The host closes the room: it leaves the lobby's list and every member's screen says so.
        ana.Run(() => Players().OnClickRoomState());
        bed.PumpUntil(() => Listed(cid) == 0 && RoomState(bea)[1] == "Open: False", "the room is closed and hidden");
        string[] closed = [CurrentRoomCanvas.TextCannotJoin, "Open: False", "Visible: False"];
        Assert.Equal(closed, RoomState(ana));
        Assert.Equal(closed, RoomState(bea));
        // A member who is not the host cannot open it.
        bea.Run(() => Players().OnClickRoomState());
        // No change is expected, so there is no condition to wait for; ten pumps give a wrongly
        // accepted request time to show up.
        bed.Pump(10);
        Assert.Equal((false, 0), (ana.Client.CurrentRoom!.IsOpen, Listed(cid)));

        ana.Run(() => Players().OnClickRoomState());
        bed.PumpUntil(() => Listed(cid) == 1 && RoomState(bea)[1] == "Open: True", "the room is open and listed again");
        Assert.Equal([CurrentRoomCanvas.TextMayJoin, "Open: True", "Visible: True"], RoomState(ana));

        cid.Run(() => LobbyCanvas.Instance!.OnClickJoinRoom(room));
        // Waits for Bea's screen as well as Ana's, so that the later drop from three rows to two
        // is a real change on both.
        bed.PumpUntil(() => Members(ana).Length == 3 && Members(bea).Length == 3, "Cid joins");
        cid.Run(() => Players().OnClickLeaveRoom());
        bed.PumpUntil(() => Members(ana).Length == 2 && Members(bea).Length == 2, "Cid's row goes when he leaves");
        Assert.Contains("Cid has left", EventLog(bea));

        ana.Run(() => CurrentRoomCanvas.Instance!.buttonStart!.OnClick.Invoke());
        // Only Ana presses start, yet Bea's scene must change too. Map 2, chosen when the room was
        // named, decides which scene loads.
        bed.PumpUntil(() => ana.Run(() => ana.Engine.Scenes.ActiveSceneName) == AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_2
            && bea.Run(() => bea.Engine.Scenes.ActiveSceneName) == AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_2, "both load the second map");
        // Cid left before the start, so he must still be in the start scene.
        Assert.Equal(AllStaticMemberVariable.SCENE_NAME_START, cid.Run(() => cid.Engine.Scenes.ActiveSceneName));
    }

    [Fact]
    public void A_typed_room_name_loses_the_presence_separator_and_control_characters()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Connect(new GamePeer("Ana", bed.Port));
        Boot(ana);
        bed.PumpUntil(() => ana.Client.InLobby, "Ana is in the lobby");
        ana.Run(() =>
        {
            var lobby = LobbyCanvas.Instance!;
            lobby.inputRoomName!.Text = "Evil†Room\u0007";
            lobby.GetComponentInChildren<CreateRoom>(true)!.buttonCreate!.OnClick.Invoke();
        });
        bed.PumpUntil(() => ana.Client.InRoom, "Ana's room is made");
        Assert.Equal("EvilRoom", ana.Client.CurrentRoom!.Name);
        Assert.Contains("Created: EvilRoom", EventLog(ana));
    }

    [Fact]
    public void When_the_host_goes_the_members_leave_the_room_too()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Connect(new GamePeer("Ana", bed.Port));
        var bea = bed.Connect(new GamePeer("Bea", bed.Port));
        Boot(ana);
        Boot(bea);
        bed.PumpUntil(() => ana.Client.InLobby && bea.Client.InLobby, "both are in the lobby");
        CreateFromNamingScreen(ana, "ANYONE", map: 1);
        bed.PumpUntil(() => ana.Client.InRoom, "Ana's room is made");
        // Joins through the client and not the lobby screen, so the test need not wait for the
        // room to be listed.
        bea.Run(() => bea.Client.JoinRoom(ana.Client.CurrentRoom!.Name));
        bed.PumpUntil(() => Members(bea).Length == 2, "Bea is in Ana's room");

        ana.Run(() => Players().OnClickLeaveRoom());
        // Bea never asks to leave; her client has to drop out because Ana did.
        bed.PumpUntil(() => !ana.Client.InRoom && !bea.Client.InRoom, "both are out of the room");
    }
}
