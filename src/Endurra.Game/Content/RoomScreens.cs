/*
 * Lays out two multiplayer screens in code and connects their labels and buttons to the components
 * behind them. BuildRoom gives the list component PlayerRow as its row factory and splits the
 * buttons between that component and the room canvas. BuildNameRoom makes one room-name label and
 * shares it between the naming component, the create component and the lobby canvas, so all three
 * refer to the same text. A component has to exist before a button can be bound to its method,
 * which sets the order of the steps in both builders.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The in-room screen (room name and state, the members with the host marked, the master's toggle
/// and start) and the room-naming screen (presets, mode, create), each in a frame of its own over the main menu.
/// </summary>
public static class RoomScreens
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color RowColor = new(0.16f, 0.19f, 0.28f, 0.95f);

    public static Transform BuildRoom(Transform root)
    {
        var panel = MainMenuCanvas.Screen(root, "CurrentRoomCanvas");
        var t = panel.Transform;
        var name = Label(t, "TextRoomName", 28f, new Vector2(0, -32), 640, UiFactory.AccentColor, TextAnchor.MiddleCenter);
        var joinState = Label(t, "TextJoinState", 18f, new Vector2(-170, -70), 300);
        var open = Label(t, "TextOpen", 16f, new Vector2(-170, -94), 300);
        var visible = Label(t, "TextVisible", 16f, new Vector2(-170, -116), 300);

        var scroll = UiFactory.ScrollView(t, "PlayerList");
        scroll.RectTransform.Place(Middle, new Vector2(420, 280), new Vector2(-120, -75));
        // The list component sits on the scroll view's content object and gets its row builder as
        // a delegate, so the look of a row can change in PlayerRow without touching the list.
        var list = SceneObjects.Wired<PlayerLayoutGroup>(scroll.Content!.GameObject, g => g.makeRow = PlayerRow);

        // This button can be made before the room canvas component because its click goes to the
        // list component, as does the one for leaving.
        var roomState = StartUpCanvas.Button(t, "ButtonRoomState", "OPEN / CLOSE", new Vector2(225, 60), list.OnClickRoomState, 200);
        SceneObjects.Wired<CurrentRoomCanvas>(panel.GameObject, c =>
        {
            c.textRoomName = name;
            c.textJoinState = joinState;
            c.textOpen = open;
            c.textVisible = visible;
            c.buttonRoomState = roomState;
        });
        // The start buttons call a method of the component itself, so they can only be made once
        // it is on the panel; until the next two lines run, its start button fields are not set by
        // this builder.
        var screen = panel.GameObject.GetComponent<CurrentRoomCanvas>()!;
        screen.buttonStart = StartUpCanvas.Button(t, "ButtonStart", "START", new Vector2(225, 0), screen.OnClickStartDelay, 200);
        // Both start buttons run the same handler with no argument, so a press on either does the
        // same thing.
        screen.buttonStartSecond = StartUpCanvas.Button(t, "ButtonStartSecond", "GO NOW", new Vector2(225, -60), screen.OnClickStartDelay, 200);
        StartUpCanvas.Button(t, "ButtonLeaveRoom", "LEAVE", new Vector2(225, -160), list.OnClickLeaveRoom, 200);
        return t;
    }

    /// <summary>The naming screen; its name label is the one the lobby keeps in step with the name field.</summary>
    public static Transform BuildNameRoom(Transform root, LobbyCanvas lobby)
    {
        var panel = MainMenuCanvas.Screen(root, "NameRoomCanvas");
        var t = panel.Transform;
        Label(t, "Title", 30f, new Vector2(0, -34), 640, UiFactory.AccentColor, TextAnchor.MiddleCenter).Value = "NAME YOUR ROOM";
        var roomName = Label(t, "TextRoomName", 24f, new Vector2(0, -80), 640, Color.White, TextAnchor.MiddleCenter);
        var mode = Label(t, "TextMode", 20f, new Vector2(0, -115), 640, Color.White, TextAnchor.MiddleCenter);
        // Read once while building; a later change of the mode shows only if something writes to
        // this label again.
        mode.Value = "Mode: " + AllStaticMemberVariable.MP_CLASS.MP_ROOM_MODE;
        var naming = SceneObjects.Wired<NameRoomCanvas>(panel.GameObject, n =>
        {
            n.roomNameLabel = roomName;
            n.modeLabel = mode;
        });
        lobby.nameRoomLabel = roomName;
        (string Label, string Choice)[] presets = [("ANYONE", "ANYONE"), ("BEGINNER", "BEGINNER"), ("INTERMEDIATE", "INTERMEDIATE"), ("PROFESSIONAL", "PROFESSIONAL")];
        for (int i = 0; i < presets.Length; i++)
        {
            // A local of its own for each pass, so each click handler keeps its own choice.
            // Reading presets[i] inside the handler would use the loop's final i, 4, and run past
            // the end of the array.
            string choice = presets[i].Choice;
            // Four buttons 150 wide at x = -240, -80, 80 and 240, leaving 10 between neighbours; a
            // fifth would land at 400.
            var preset = StartUpCanvas.Button(t, "Preset_" + choice, presets[i].Label, new Vector2(-240 + i * 160, 40), () => naming.OnClick_NameRoom(choice), 150);
            preset.Label!.FontSize = 16f;
        }
        // Modes go through the same method as the room presets, so the string alone tells it which
        // kind was picked; keep the spelling here in step with what that method expects.
        StartUpCanvas.Button(t, "Mode_CO-OP", "CO-OP", new Vector2(-90, -25), () => naming.OnClick_NameRoom("CO-OP"), 170);
        StartUpCanvas.Button(t, "Mode_DEATHMATCH", "DEATHMATCH", new Vector2(90, -25), () => naming.OnClick_NameRoom("DEATHMATCH"), 170);
        // The button and the create component need each other: the component holds the button, and
        // the button calls the component. The button is therefore made with an empty handler, and
        // the real one is added once the component exists.
        var createButton = StartUpCanvas.Button(t, "ButtonCreateRoom", "CREATE ROOM", new Vector2(0, -120), () => { }, 260);
        var create = SceneObjects.Wired<CreateRoom>(createButton.GameObject, c =>
        {
            c.roomNameLabel = roomName;
            c.buttonCreate = createButton;
        });
        createButton.OnClick.AddListener(create.OnClick_CreateRoom);
        // The manager is looked up at the click, not while building, so it may be created later;
        // with no instance the click does nothing.
        StartUpCanvas.Button(t, "ButtonBack", "BACK", new Vector2(280, -200), () => Frontend.MainCanvasManager.Instance?.OnClick_ActivateLobby(), 110);
        return t;
    }

    private static PlayerListing PlayerRow(Transform list)
    {
        var row = UiFactory.Image(list, "PlayerListing", RowColor);
        row.RectTransform.SizeDelta = new Vector2(400, 38);
        // The height is given both as the row's size and as its preferred height for layout;
        // change the two together.
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 38;
        var label = UiFactory.Text(row.Transform, "PlayerName", "", 19f, TextAnchor.MiddleLeft);
        label.RectTransform.Stretch(14, 0, 10, 0);
        return SceneObjects.Wired<PlayerListing>(row.GameObject, p => p.nameLabel = label);
    }


    private static Text Label(Transform parent, string name, float size, Vector2 at, float width, Color? color = null,
        TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        // The default colour is passed as null and resolved here, because Color.White is no
        // compile-time constant and cannot be a parameter's default. The text starts empty for the
        // caller or a component to fill.
        var text = UiFactory.Text(parent, name, "", size, anchor, color ?? Color.White);
        text.RectTransform.Place(Top, new Vector2(width, size + 10), at);
        return text;
    }
}
