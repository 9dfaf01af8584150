/*
 * Builds the three panels for choosing a map, an arms class and a level, and returns each with the
 * component that handles its choices. Each builder makes its widgets first and then wires them
 * into that component. The buttons therefore capture a variable that is still null and is filled
 * before the builder returns, so a click finds the component. The helpers at the end give the
 * panels their titles, labels and back buttons, and the level panel its rows and level buttons.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The game-mode window's three panels each in a frame of its own over the main menu: the map cards, the arms class, the level grid.</summary>
public static class GameModeWindow
{
    /// <summary>The minimum power levels a host may ask of joiners; the first means none.</summary>
    public static readonly string[] PowerLevelOptions = ["No minimum", "50", "100", "250", "500", "1000", "2500", "5000"];

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// Read by card index, so it needs at least as many entries as SetMap.Cards, or BuildMap fails
    /// with an index out of range.
    /// </summary>
    private static readonly string[] PictureTextures = ["mapcards/graveyard_dark_blue_grey", "mapcards/beach_yellow_light_blue", "mapcards/hills_green_brown", "mapcards/arena_crimson_black"];

    public static (Transform Panel, SetMap Map) BuildMap(Transform root)
    {
        var panel = MainMenuCanvas.Screen(root, "SetMap");
        var t = panel.Transform;
        Title(t, "CHOOSE MAP");
        var selected = Label(t, "SelectedMapSameWindow", "", 20f, Top, new Vector2(0, -72), new Vector2(640, 28), TextAnchor.MiddleCenter);
        var buttons = new Button[SetMap.Cards.Length];
        var pictures = new Image[SetMap.Cards.Length];
        // Declared ahead of the loop so the click handlers can capture it. They read it at the
        // click, by which time the wiring below has set it.
        SetMap? setMap = null;
        for (int i = 0; i < buttons.Length; i++)
        {
            // Maps count from 1, so the first card is "Map1" and selects map 1. The copy is needed
            // because the handlers would otherwise share i and all see its final value.
            int map = i + 1;
            var card = UiFactory.CreateObject("Map" + map, t);
            // Cards are 160 wide and 170 apart, which leaves gaps of 10. Four of them sit at -255,
            // -85, 85 and 255, centred on the panel; another number of cards needs another
            // starting offset.
            card.Place(Middle, new Vector2(160, 300), new Vector2(-255 + i * 170, -25));
            var button = UiFactory.Button(card.Transform, "ButtonChoseMap", "", 16f);
            button.RectTransform.Stretch();
            button.OnClick.AddListener(() => setMap!.OnClick_SelectMap(map));
            var texture = GeneratedTextures.ForPath(PictureTextures[i]);
            var picture = UiFactory.Image(card.Transform, "MapImage", Color.White, new Sprite(texture));
            picture.RectTransform.Place(Top, new Vector2(144, 80), new Vector2(0, -50));
            // The picture lies over the button that fills the card, so it must not take the
            // pointer, or clicks on it would miss the button.
            picture.RaycastTarget = false;
            // Dark text: the cards are white, lit or greyed out.
            Text Stat(string name, float y, float size = 12f, float height = 22f, TextAnchor anchor = TextAnchor.MiddleCenter)
            {
                // Starts empty and hangs y units from the card's top.
                var stat = Label(card.Transform, name, "", size, Top, new Vector2(0, y), new Vector2(156, height), anchor, UiFactory.DarkText);
                // Lets a line longer than the 156 wide box run on instead of wrapping into the
                // stat below.
                stat.HorizontalOverflow = HorizontalWrapMode.Overflow;
                return stat;
            }
            SceneObjects.Wired<Map>(card.GameObject, m =>
            {
                m.buttonChoseMap = button;
                // Each Stat call creates its label on the card as well as returning it, so a field
                // left out here also leaves its line off the card.
                m.mapStats = new Map.MapStats
                {
                    mapName = Stat("MapName", -134, 15f, 60f, TextAnchor.UpperCenter),
                    toUnlock = Stat("ToUnlock", -176),
                    zombieWave = Stat("ZombieWave", -196),
                    zombieRandom = Stat("ZombieRandom", -216),
                    nextDifficulty = Stat("NextDifficulty", -236),
                    bossPossibility = Stat("BossPossibility", -256),
                    killsForEgg = Stat("KillsForEgg", -276),
                };
            });
            buttons[i] = button;
            pictures[i] = picture;
        }
        // Both arrays are in card order, so the same index means the same map in each.
        setMap = SceneObjects.Wired<SetMap>(panel.GameObject, s =>
        {
            s.maps = buttons;
            s.mapImages = pictures;
            s.selectedMapSameWindow = selected;
        });
        Back(t);
        return (t, setMap);
    }

    public static (Transform Panel, SetArms Arms) BuildArms(Transform root)
    {
        var panel = MainMenuCanvas.Screen(root, "SetArms");
        var t = panel.Transform;
        Title(t, "SET ARMS");
        var arms = Label(t, "TextArms", "", 22f, Top, new Vector2(0, -75), new Vector2(640, 30), TextAnchor.MiddleCenter, UiFactory.AccentColor);
        // Filled after the buttons are made, as in BuildMap.
        SetArms? setArms = null;
        (string Label, string Option, string Players)[] classes = [("LIGHT", "FULL", "6 players"), ("FULL", "FULL_DEFAULT", "12 players"), ("PLUS", "MODERATEPLUS", "24 players")];
        for (int i = 0; i < classes.Length; i++)
        {
            // Copied per pass for the handler; reading classes[i] at the click would run past the
            // end. The option differs from the label: the button reading "LIGHT" sends "FULL", and
            // the one reading "FULL" sends "FULL_DEFAULT".
            string option = classes[i].Option;
            var button = StartUpCanvas.Button(t, "Arms_" + option, classes[i].Label, new Vector2(-200 + i * 200, 60), () => setArms!.OnClick_SetArmsMode(option), 180);
            Label(button.Transform, "Players", classes[i].Players, 14f, new Vector2(0.5f, 0f), new Vector2(0, -14), new Vector2(180, 20), TextAnchor.MiddleCenter);
        }
        Label(t, "PowerLevelCaption", "Minimum Power Level (の) to join:", 18f, Middle, new Vector2(-100, -40), new Vector2(340, 30), TextAnchor.MiddleRight);
        var dropdown = UiFactory.Dropdown(t, "DropdownPowerLevel", PowerLevelOptions);
        dropdown.RectTransform.Place(Middle, new Vector2(200, 36), new Vector2(170, -40));
        setArms = SceneObjects.Wired<SetArms>(panel.GameObject, s =>
        {
            s.dropdownPowerLevel = dropdown;
            s.textArms = arms;
        });
        // Unlike the lambdas above, this binds to the component at once, so it must come after
        // setArms is assigned.
        dropdown.OnValueChanged.AddListener(setArms.OnValueChanged_PowerLevelMinimum);
        Back(t);
        return (t, setArms);
    }

    public static (Transform Panel, SetDifficulty Difficulty) BuildDifficulty(Transform root)
    {
        var panel = MainMenuCanvas.Screen(root, "SetDifficulty");
        var t = panel.Transform;
        Title(t, "SET LEVEL");
        var tier = Label(t, "TextSelectedTier", AllStaticMemberVariable.MP_CLASS.SELECTED_TIER, 18f, Top, new Vector2(-250, -45), new Vector2(150, 28), TextAnchor.MiddleCenter, UiFactory.AccentColor);
        var level = Label(t, "SelectedLevel", "", 18f, Top, new Vector2(260, -45), new Vector2(140, 28), TextAnchor.MiddleCenter, UiFactory.AccentColor);
        SetDifficulty? setDifficulty = null;
        var normal = StartUpCanvas.Button(t, "ButtonNormal", "NORMAL", new Vector2(-250, 135), () => setDifficulty!.OnClick_SetTier("NORMAL"), 150);
        var nightmare = StartUpCanvas.Button(t, "ButtonNightmare", "NIGHTMARE", new Vector2(-250, 85), () => setDifficulty!.OnClick_SetTier("NIGHTMARE"), 150);
        var hell = StartUpCanvas.Button(t, "ButtonHell", "HELL", new Vector2(-250, 35), () => setDifficulty!.OnClick_SetTier("HELL"), 150);
        // Only the normal tier can be clicked at first. The three buttons are passed to
        // SetDifficulty below, which can open the others.
        nightmare.Interactable = false;
        hell.Interactable = false;
        StartUpCanvas.Button(t, "ButtonTierInformation", "TIERS?", new Vector2(-250, -15), () => setDifficulty!.OnClick_ShowTierInformation(), 150);

        var grid = UiFactory.ScrollView(t, "LevelGrid", 2f);
        grid.RectTransform.Place(Middle, new Vector2(430, 170), new Vector2(80, 60));
        var info = UiFactory.Text(t, "SelectedLevelInfo", "", 11f, TextAnchor.UpperLeft);
        info.RectTransform.Place(Middle, new Vector2(500, 190), new Vector2(-60, -135));
        setDifficulty = SceneObjects.Wired<SetDifficulty>(panel.GameObject, s =>
        {
            // The same content object is handed over twice, here as the parent for new rows and
            // below as the scrolled rectangle.
            s.gridContainer = grid.Content!.Transform;
            s.scrolledContent = grid.Content;
            // Handed over as functions, not called here: the grid is still empty when this method
            // returns, and SetDifficulty decides when to make rows and buttons.
            s.makeRow = GridRow;
            s.makeLevelButton = LevelButton;
            s.selectedLevel = level;
            s.selectedLevelInfo = info;
            s.buttonNormal = normal;
            s.buttonNightmare = nightmare;
            s.buttonHell = hell;
            s.textSelectedTier = tier;
        });
        Back(t);
        return (t, setDifficulty);
    }

    private static Transform GridRow(Transform grid)
    {
        var row = UiFactory.CreateObject("LevelRow", grid);
        row.SizeDelta = new Vector2(400, 34);
        // The layout element carries the row height of 34 for the list's layout, matching the size
        // set above.
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 34;
        var line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 3;
        // The row sets the width and height of its buttons itself and spreads them over the whole
        // line, so sizes set on a button directly do not last.
        line.ChildControlWidth = true;
        line.ChildForceExpandWidth = true;
        line.ChildControlHeight = true;
        line.ChildForceExpandHeight = true;
        return row.Transform;
    }

    private static ButtonChooseLevel LevelButton(Transform row)
    {
        var button = UiFactory.Button(row, "ButtonChooseLevel", "", 14f);
        // Made hidden, so whoever asks for a button has to activate it once its level is set.
        button.GameObject.SetActive(false);
        // A level not reached yet reads as shut.
        button.Colors = ColorBlock.Default with { Disabled = new Color(0.3f, 0.3f, 0.3f, 0.45f) };
        // Ten to a row across the grid.
        button.GameObject.AddComponent<LayoutElement>().PreferredWidth = 38;
        return SceneObjects.Wired<ButtonChooseLevel>(button.GameObject, b =>
        {
            b.button = button;
            // The button's own caption serves as the level number, so no second text is made.
            b.textLevelValue = button.Label;
        });
    }

    /// <summary>
    /// The manager is looked up at the click, and without one the button does nothing.
    /// </summary>
    private static void Back(Transform panel) =>
        StartUpCanvas.Button(panel, "ButtonBack", "BACK", new Vector2(280, -200), () => MainCanvasManager.Instance?.OnClick_ActivateLobby(), 110);

    private static void Title(Transform panel, string title) =>
        Label(panel, "Title", title, 30f, Top, new Vector2(0, -34), new Vector2(640, 44), TextAnchor.MiddleCenter, UiFactory.AccentColor);


    /// <summary>
    /// The colour is nullable because a Color cannot be a default argument; leaving it out gives
    /// white.
    /// </summary>
    private static Text Label(Transform parent, string name, string value, float size, Vector2 anchor, Vector2 at, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null) =>
        HudWidgets.Label(parent, name, value, size, anchor, at, box, alignment, color ?? Color.White);
}
