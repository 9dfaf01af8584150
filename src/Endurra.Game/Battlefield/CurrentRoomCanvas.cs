/*
 * Shows the current room's name and flags and lets the master start the match. Other code reaches
 * the screen through the static Instance, which is set in Awake and cleared in OnDestroy. The role
 * methods switch the three control buttons together, and redrawRoomState feeds the room's own
 * flags into setRoomeState. Starting maps the selected map number to a scene and loads it through
 * the room client.
 */
using Endurra.Game.Core;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Battlefield;

/// <summary>The in-room screen: the room's name and state, and the master's start of the match.</summary>
public class CurrentRoomCanvas : Component
{
    public const string TextMayJoin = "Players may join to:";
    public const string TextCannotJoin = "Players cannot join:";

    public static CurrentRoomCanvas? Instance;

    public Button? buttonRoomState;
    public Button? buttonStart;
    public Button? buttonStartSecond;
    public Text? textRoomName;
    public Text? textJoinState;
    public Text? textOpen;
    public Text? textVisible;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer screen may have taken the place already; the test keeps an old one's late
        // destruction from clearing it.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void makeButtonsRoomMaster() => SetButtons(true);

    public void makeButtonsRoomClient() => SetButtons(false);

    public void setRoomName(string name)
    {
        if (textRoomName is not null) textRoomName.Value = name;
    }

    public void setRoomeState(bool open, bool visible)
    {
        // The join text depends on open alone. A room that is open but not visible shows "Players
        // may join to:", "Open: True" and "Visible: False".
        if (textJoinState is not null) textJoinState.Value = open ? TextMayJoin : TextCannotJoin;
        if (textOpen is not null) textOpen.Value = "Open: " + (open ? "True" : "False");
        if (textVisible is not null) textVisible.Value = "Visible: " + (visible ? "True" : "False");
    }

    /// <summary>Redraws the state from the room's own flags (a peer's message says only that they changed).</summary>
    public void redrawRoomState()
    {
        // Outside a room there are no flags to read, so the texts stay as they were.
        if (RoomNetwork.Current?.Client.CurrentRoom is { } room) setRoomeState(room.IsOpen, room.IsVisible);
    }

    /// <summary>The master loads the chosen battlefield for the whole room.</summary>
    public void OnClickStartDelay()
    {
        // Blocks a second press while the scene loads. Nothing in this method enables the button
        // again; makeButtonsRoomMaster does.
        if (buttonStart is not null) buttonStart.Interactable = false;
        RoomNetwork.Current?.Client.LoadScene(SceneOfMap(MP.SELECTED_MAP));
    }

    /// <summary>
    /// Any number other than 2, 3 or 4 gives the first battlefield, so 0 or 5 loads the same scene
    /// as 1.
    /// </summary>
    public static string SceneOfMap(int map) => map switch
    {
        2 => AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_2,
        3 => AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_3,
        4 => AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_4,
        _ => AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1,
    };

    private void SetButtons(bool usable)
    {
        // Each button is optional, so a screen laid out without one of them still works.
        foreach (var button in new[] { buttonRoomState, buttonStart, buttonStartSecond })
            if (button is not null) button.Interactable = usable;
    }
}
