/*
 * Builds the menu's object tree in code and returns the MainCanvasManager that holds its parts.
 * Build first makes the panels, then wires them into the manager and MainMenu components, and only
 * then adds the buttons, because their click handlers capture the MainMenu instance. Clicks travel
 * as option strings to one of two MainMenu methods, so each string must match one that MainMenu
 * knows. MainScene sets the openShop callback after Build has returned. Screen gives other screens
 * the same frame, hidden at zero scale.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The main-menu canvas of "Main": the header, the centre buttons, the corner links with the
/// social-media panel, the right sidebar, and the lobby's screens as panels switched by scale.
/// </summary>
public static class MainMenuCanvas
{
    public const string CanvasName = "CanvasMainMenu";
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// Shared by the menu frame, the sidebar, the social panel and the panels from Screen, so a
    /// change here recolours them all.
    /// </summary>
    private static readonly Color Frame = new(0.1f, 0.12f, 0.19f, 0.92f);

    public static MainCanvasManager Build()
    {
        var canvas = UiFactory.Canvas(CanvasName);
        var root = canvas.Transform;
        UiFactory.Panel(root, "Background", new Color(0.06f, 0.07f, 0.12f));
        UiFactory.Image(root, "Stripe", new Color(0.55f, 0.08f, 0.1f, 0.9f)).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1280, 3), new Vector2(0, -108));

        var header = UiFactory.Image(root, "HeaderBackground", new Color(0f, 0f, 0f, 0.6f));
        header.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1280, 70), new Vector2(0, -35));
        var headerText = UiFactory.Text(header.Transform, "TextHeader", MainCanvasManager.myHeaderMainMenu, 30f, TextAnchor.MiddleCenter, UiFactory.AccentColor);
        headerText.RectTransform.Stretch();
        // Starts empty; the PlayerNameLabel added near the end of Build is given this text to work
        // on.
        var player = UiFactory.Text(header.Transform, "TextPlayer", "", 20f, TextAnchor.MiddleLeft);
        player.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(360, 40), new Vector2(200, 0));

        var frame = UiFactory.CreateObject("MainMenuAndLobby", root);
        // Screen repeats this anchor, size and offset so that its panels cover the same area.
        // Change both together.
        frame.Place(Middle, new Vector2(700, 460), new Vector2(-60, 0));
        UiFactory.Image(frame.Transform, "Frame", Frame).RectTransform.Stretch();

        var menuObject = UiFactory.CreateObject("MainMenu", frame.Transform);
        menuObject.Stretch();
        var lobby = LobbyScreen.Build(frame.Transform);
        // The LobbyCanvas must sit on the very object LobbyScreen.Build returns, since
        // GetComponent does not look at children. The name-room screen and the game-mode buttons
        // both need it.
        var lobbyCanvas = lobby.GetComponent<LobbyCanvas>()!;
        var room = RoomScreens.BuildRoom(root);
        var nameRoom = RoomScreens.BuildNameRoom(root, lobbyCanvas);
        var (mapPanel, setMap) = GameModeWindow.BuildMap(root);
        var (armsPanel, setArms) = GameModeWindow.BuildArms(root);
        var (levelPanel, setDifficulty) = GameModeWindow.BuildDifficulty(root);
        // Comes after the three windows because the lobby's buttons are given the setter that each
        // window's build returned.
        LobbyScreen.AddGameModeButtons(lobbyCanvas, setMap, setArms, setDifficulty);
        var hideOnMainMenu = UiFactory.CreateObject("HideOnMainMenu", root);
        hideOnMainMenu.Place(new Vector2(0f, 1f), new Vector2(200, 60), new Vector2(110, -110));

        var sidebar = UiFactory.Image(root, "RightSidebar", Frame);
        sidebar.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(200, 460), new Vector2(-30, 0));
        UiFactory.Text(sidebar.Transform, "Title", "SHOP", 24f, TextAnchor.MiddleCenter, UiFactory.AccentColor).RectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(180, 40), new Vector2(0, -30));
        var deathmatch = UiFactory.Text(sidebar.Transform, "Deathmatch", "DEATHMATCH", 18f, TextAnchor.MiddleCenter);
        deathmatch.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(180, 30), new Vector2(0, -80));

        var social = UiFactory.Image(root, "SocialMedia", Frame);
        // The x of 320 is that of the SOCIAL link, the last in the corner row, so the panel stands
        // above the link that belongs to it.
        social.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(220, 190), new Vector2(320, 160));
        social.GameObject.SetActive(false);

        // The callback only stores references, so everything it names has to be built above. The
        // MainMenu component is created inside it, on the still empty menu object, which gets its
        // title and buttons afterwards.
        var manager = SceneObjects.Wired<MainCanvasManager>(canvas.GameObject, m =>
        {
            m.myHeaderBackground = header.GameObject;
            m._textHeader = headerText;
            m._mainMenuAndLobby = frame.Transform;
            m._lobbyCanvas = lobby;
            m._currentRoomCanvas = room;
            m._nameRoomCanvas = nameRoom;
            m._setdifficultys = levelPanel;
            m._setmap = mapPanel;
            m._setArms = armsPanel;
            m._hideOnMainMenu = hideOnMainMenu.Transform;
            m._rightSidebar = sidebar.GameObject;
            m._mainMenu = SceneObjects.Wired<MainMenu>(menuObject.GameObject, menu =>
            {
                menu.socialMedia = social.GameObject;
                menu.deathmatchEntry = deathmatch.GameObject;
                // Looks up the lobby instance at the time of the call, not now, and does nothing
                // if there is none.
                menu.openLobby = () => LobbyCanvas.Instance?.refreshEverything();
            });
        });
        // The handlers below capture this reference. Were it null, the assignment of buttonLobby
        // would fail here during the build, not later on a click.
        var mainMenu = manager.MainMenu!;

        UiFactory.Text(menuObject.Transform, "Title", "ENDURRA", 64f, TextAnchor.MiddleCenter, UiFactory.AccentColor).RectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(640, 90), new Vector2(0, -70));
        // MainMenu keeps this button and its label, unlike the other buttons of the column, which
        // are only placed. The column steps down by 65 units: 40, -25, -90, -155.
        mainMenu.buttonLobby = StartUpCanvas.Button(menuObject.Transform, "ButtonLobby", "PLAY", new Vector2(0, 40), () => mainMenu.OnClick_ButtonsDynamicCenter("GOTO_LOBBY"), 320);
        mainMenu.textButtonLobby = mainMenu.buttonLobby.Label;
        StartUpCanvas.Button(menuObject.Transform, "ButtonShop", "GUN SHOP", new Vector2(0, -25), () => mainMenu.OnClick_ButtonsDynamicCenter("OPEN_GOOD_GIRLS_GUN_SHOP"), 320);
        StartUpCanvas.Button(menuObject.Transform, "ButtonSave", "SAVE", new Vector2(0, -90), () => mainMenu.OnClick_ButtonsDynamicLeftCorner("EXIT_GAME"), 320);
        StartUpCanvas.Button(menuObject.Transform, "ButtonStory", "STORY", new Vector2(0, -155), () => mainMenu.OnClick_ButtonsDynamicCenter("GOTO_STORY_MODE"), 320);
        // Hangs under HideOnMainMenu and not under the menu, so it is shown and hidden with that
        // object, which the manager holds.
        StartUpCanvas.Button(hideOnMainMenu.Transform, "ButtonBack", "MAIN MENU", Vector2.Zero, () => mainMenu.OnClick_ButtonsDynamicCenter("GOTO_MAIN_MENU"), 180);

        (string Label, string Option)[] corner =
        [
            ("REVIEW", "LEAVE_REVIEW"), ("MORE GAMES", "MORE_GAMES"), ("TERMS", "TERMS_OF_USE"), ("PRIVACY", "PRIVACY_POLICY"), ("SOCIAL", "SOCIAL_MEDIA"),
        ];
        for (int i = 0; i < corner.Length; i++)
        {
            // The local copy is needed because a for loop has one i for all passes. A handler
            // reading corner[i] would run after the loop, when i is 5, and index past the end.
            string option = corner[i].Option;
            var link = UiFactory.Button(root, "Corner_" + option, corner[i].Label, 16f);
            // Subtracting 2 centres five links on the screen: x runs -320, -160, 0, 160, 320. With
            // widths of 150 the gaps are 10. Adding or removing a link means changing the 2.
            link.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(150, 38), new Vector2((i - 2) * 160, 36));
            link.OnClick.AddListener(() => mainMenu.OnClick_ButtonsDynamicLeftCorner(option));
        }
        (string Label, string Option)[] socialLinks = [("TWITTER", "LOAD_TWITTER"), ("FACEBOOK", "LOAD_FACEBOOK"), ("YOUTUBE", "LOAD_YOUTUBE")];
        for (int i = 0; i < socialLinks.Length; i++)
        {
            string option = socialLinks[i].Option;
            var link = UiFactory.Button(social.Transform, "Social_" + option, socialLinks[i].Label, 16f);
            // Offsets of -35, -85 and -135 fit three links into the panel's height of 190; a
            // fourth at -185 would need a taller panel.
            link.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(180, 38), new Vector2(0, -35 - i * 50));
            link.OnClick.AddListener(() => mainMenu.OnClick_ButtonsDynamicLeftCorner(option));
        }
        SceneObjects.Wired<PlayerNameLabel>(player.GameObject, label => label.text = player);
        // Built before the two chat buttons because their handlers are bound to this one instance,
        // so lobby and room open the same chat.
        var chat = GlobalChatPanel.Build(root);
        StartUpCanvas.Button(lobby, "ButtonGlobalChat", "CHAT", new Vector2(270, -200), chat.OnClick_GlobalChat, 110);
        StartUpCanvas.Button(room, "ButtonGlobalChat", "CHAT", new Vector2(225, -110), chat.OnClick_GlobalChat, 200);
        return manager;
    }

    /// <summary>A hidden screen in a frame of its own, where the menu's frame stands.</summary>
    internal static RectTransform Screen(Transform root, string name)
    {
        var panel = UiFactory.CreateObject(name, root);
        panel.Place(Middle, new Vector2(700, 460), new Vector2(-60, 0));
        UiFactory.Image(panel.Transform, "Frame", Frame).RectTransform.Stretch();
        // Zero scale hides the panel while its object stays active, unlike the social panel, which
        // is deactivated. To show it, the scale must be set back.
        panel.Transform.LocalScale = Vector3.Zero;
        return panel;
    }
}
