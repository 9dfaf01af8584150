/*
 * Lays out the lobby panel and connects its widgets to the scripts that run it. Build creates the
 * texts, the name field, the create button and the room list, then hands them to RoomLayoutGroup,
 * CreateRoom and LobbyCanvas; the list receives Row as its factory for room entries.
 * AddGameModeButtons comes afterwards, since it needs the finished LobbyCanvas, and adds the row
 * of buttons that open the choice panels. Clicks go from these buttons to the setter scripts and
 * to MainCanvasManager, which switches screens.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The lobby screen inside the main menu's frame: welcome line, power level, the new room's name
/// and mode with the create button, and the scrolling list of open rooms.
/// </summary>
public static class LobbyScreen
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color RowColor = new(0.16f, 0.19f, 0.28f, 0.95f);

    /// <summary>
    /// Returns the panel at zero scale, so whoever shows the lobby has to scale it up.
    /// </summary>
    public static Transform Build(Transform frame)
    {
        var panel = UiFactory.CreateObject("LobbyCanvas", frame);
        panel.Stretch();
        var welcome = UiFactory.Text(panel.Transform, "TextUserName", "", 24f, TextAnchor.MiddleCenter, UiFactory.AccentColor);
        welcome.RectTransform.Place(Top, new Vector2(640, 36), new Vector2(0, -30));
        var power = UiFactory.Text(panel.Transform, "TextUserPowerLevel", "", 18f, TextAnchor.MiddleCenter);
        power.RectTransform.Place(Top, new Vector2(640, 28), new Vector2(0, -62));

        var input = UiFactory.InputField(panel.Transform, "InputRoomName", "Room name", 18f);
        input.RectTransform.Place(Top, new Vector2(300, 38), new Vector2(-170, -105));
        input.CharacterLimit = 32;
        var mode = UiFactory.Text(panel.Transform, "TextRoomMode", AllStaticMemberVariable.MP_CLASS.MP_ROOM_MODE, 18f, TextAnchor.MiddleCenter);
        mode.RectTransform.Place(Top, new Vector2(120, 38), new Vector2(60, -105));
        // The click action is empty because the CreateRoom script it must call does not exist yet;
        // the real listener is added further down. The zero position is likewise replaced by Place
        // on the next line.
        var createButton = StartUpCanvas.Button(panel.Transform, "ButtonCreateRoom", "CREATE", Vector2.Zero, () => { }, 150);
        createButton.RectTransform.Place(Top, new Vector2(150, 40), new Vector2(220, -105));

        var scroll = UiFactory.ScrollView(panel.Transform, "RoomList");
        scroll.RectTransform.Place(Middle, new Vector2(660, 250), new Vector2(0, -95));
        // The list script sits on the scroll view's content object, and makeRow lets it create
        // rows without knowing their layout.
        var list = SceneObjects.Wired<RoomLayoutGroup>(scroll.Content!.GameObject, g => g.makeRow = Row);

        // The name sent with the request is the field's text, as the player typed it.
        var typed = UiFactory.Text(panel.Transform, "TypedRoomName", "", 1f);
        // Inactive, so it is never drawn; it only carries the name from the input field to
        // CreateRoom, which takes a Text label and not an input field.
        typed.GameObject.SetActive(false);
        var create = SceneObjects.Wired<CreateRoom>(createButton.GameObject, c =>
        {
            c.roomNameLabel = typed;
            c.buttonCreate = createButton;
        });
        createButton.OnClick.AddListener(() =>
        {
            // The copy must come before the call, or the request would use the name left from the
            // previous click, or an empty one on the first.
            typed.Value = input.Text;
            create.OnClick_CreateRoom();
        });

        SceneObjects.Wired<LobbyCanvas>(panel.GameObject, l =>
        {
            l.roomLayoutGroup = list;
            l.textUserName = welcome;
            l.textUserPowerLevel = power;
            l.inputRoomName = input;
            l.textRoomMode = mode;
        });
        // Hidden by scale rather than by deactivating, so the panel's objects stay active while it
        // cannot be seen.
        panel.Transform.LocalScale = Vector3.Zero;
        return panel.Transform;
    }

    /// <summary>
    /// The row under the name field that opens the naming screen and the game-mode panels; the
    /// panel buttons show the current choice.
    /// </summary>
    public static void AddGameModeButtons(LobbyCanvas lobby, SetMap map, SetArms arms, SetDifficulty difficulty)
    {
        var t = lobby.Transform;
        // Adds one button to the row and returns it, so the caller can keep its label. Buttons are
        // 150 wide and their centres 160 apart (-240, -80, 80, 240), which leaves gaps of 10.
        Button Open(string name, string label, float x, Action open)
        {
            var button = StartUpCanvas.Button(t, name, label, Vector2.Zero, open, 150);
            button.RectTransform.Place(Top, new Vector2(150, 34), new Vector2(x, -155));
            return button;
        }
        // Without a MainCanvasManager the click opens nothing and raises no error; the same holds
        // for the other three buttons.
        Open("ButtonNameRoom", "NAME ROOM", -240, () => MainCanvasManager.Instance?.OnClick_ActivateNameRoom());
        // The text is read once, when the button is built. The setter script keeps the Label so
        // that it can rewrite the choice later; the arms and difficulty buttons work the same way.
        map.selectedMap = Open("ButtonSetMap", "Map " + AllStaticMemberVariable.MP_CLASS.SELECTED_MAP, -80, () =>
        {
            map.initMaps();
            MainCanvasManager.Instance?.OnClick_ActivateSetMap();
        }).Label;
        arms.textArmsMainMenu = Open("ButtonSetArms", AllStaticMemberVariable.MP_CLASS.SELECTED_ARMS + " の0", 80, () =>
        {
            map.initMaps();
            MainCanvasManager.Instance?.activateSetArms();
        }).Label;
        difficulty.selectedLevelMainMenu = Open("ButtonSetLevel", AllStaticMemberVariable.MP_CLASS.SELECTED_TIER + ": " + AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY, 240, () =>
        {
            // Both calls run before the panel is opened, so it appears with their work already
            // done.
            difficulty.initLizie();
            difficulty.SHIT();
            MainCanvasManager.Instance?.OnClick_ActivateDifficulty();
        }).Label;
        // The lobby gets the three setters only here, so until this method has run its fields for
        // them are not filled by this class.
        lobby.setMap = map;
        lobby.setArms = arms;
        lobby.setDifficulty = difficulty;
    }

    /// <summary>A room row: the name on the left, the room's choices in a line beneath, clicked to join.</summary>
    private static RoomListing Row(Transform list)
    {
        var button = UiFactory.Button(list, "RoomListing", "", 18f);
        // The preferred height tells a layout group how tall the row is; it equals the height set
        // in SizeDelta.
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = 56;
        button.RectTransform.SizeDelta = new Vector2(640, 56);
        if (button.GetComponent<Image>() is { } background) background.Color = RowColor;
        var t = button.Transform;
        // Places a label from the row's left edge at mid height. In both lines each x plus width
        // gives the next x, as in 10 + 80 = 90 and 90 + 110 = 200, and both end at 630, so
        // widening one column means shifting those after it.
        Text Label(string name, float x, float y, float width, TextAnchor anchor, float size = 15f)
        {
            var label = UiFactory.Text(t, name, "", size, anchor);
            label.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(width, 24), new Vector2(x, y));
            return label;
        }
        // The texts start empty and no click listener is added here; RoomListing receives the
        // button and the labels to work with. Heights of 12 and -13 keep the two 24-high lines
        // from overlapping within the 56 of the row.
        return SceneObjects.Wired<RoomListing>(button.GameObject, row =>
        {
            row.button = button;
            row.nameLabel = Label("RoomName", 10, 12, 330, TextAnchor.MiddleLeft, 19f);
            row.RoomModeText = Label("RoomModeText", 350, 12, 130, TextAnchor.MiddleLeft);
            row.RoomCurrentPlayer = Label("RoomCurrentPlayer", 480, 12, 150, TextAnchor.MiddleRight);
            row.RoomMapText = Label("RoomMapText", 10, -13, 80, TextAnchor.MiddleLeft);
            row.RoomArmsText = Label("RoomArmsText", 90, -13, 110, TextAnchor.MiddleLeft);
            row.RoomTierText = Label("RoomTierText", 200, -13, 140, TextAnchor.MiddleLeft);
            row.RoomDifficultyText = Label("RoomDifficultyText", 340, -13, 160, TextAnchor.MiddleLeft);
            row.RoomMinimumPowerLevel = Label("RoomMinimumPowerLevel", 500, -13, 130, TextAnchor.MiddleRight);
        });
    }
}
