/*
 * Builds the settings panel and connects its controls to SaveGame's menu methods. Build lays out
 * the theme button, toggles, slider and button rows, then returns the panel hidden for the caller
 * to toggle. It has the same position and size as an area panel and an opaque background, so it
 * can cover the open area completely.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The story settings over the save screen's areas: theme, music, camera, running style, resolution, log.</summary>
internal static class SaveGameSettingsPanel
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Build(Transform root, SaveGame save)
    {
        var panel = HudWidgets.Box(root, "PanelSettings", Centre, new Vector2(110, 10), new Vector2(860, 560), new Color(0.08f, 0.1f, 0.15f, 1f));
        var p = panel.Transform;
        HudWidgets.Label(p, "Title", "Settings", 24f, Centre, new Vector2(0, 245), new Vector2(800, 40), TextAnchor.MiddleLeft, HudColors.Accent);
        var theme = HudWidgets.Flat(p, "ButtonTheme", SaveGame.Theme1Label, Centre, new Vector2(-200, 180), new Vector2(380, 44), save.uiMenuAudoChangeBGMusic);
        // SaveGame keeps the caption's object rather than the button's, so it can reach the text
        // that names the theme. A button without a label would fail here.
        save.textMusicButtonTextDefault = theme.Label!.GameObject;
        var music = UiFactory.Toggle(p, "ToggleMusic", "Background music", true);
        music.RectTransform.Place(Centre, new Vector2(300, 40), new Vector2(220, 180));
        // The listener is added after the toggle has its starting value, so creating the control
        // does not call SaveGame; the slider and the log toggle below follow the same order.
        music.OnValueChanged.AddListener(save.menuActivateBGMusic);

        HudWidgets.Label(p, "LabelCamera", "Camera turn speed", 18f, Centre, new Vector2(-260, 110), new Vector2(260, 30));
        // The handle starts at the turn speed in force when the panel is built, within a range of
        // 5 to 60.
        var speed = UiFactory.Slider(p, "SliderCamera", 5f, 60f, MoveCamera.turnSpeed);
        speed.RectTransform.Place(Centre, new Vector2(420, 24), new Vector2(120, 110));
        speed.OnValueChanged.AddListener(save.menuUpdateSlider);

        Row(p, 40, ("New running", () => save.uiMenuButtonDynamic("DO_RUNNING_NEW")), ("Old running", () => save.uiMenuButtonDynamic("DO_RUNNING_OLD")));
        Row(p, -20, ("Camera default", () => save.uiMenuButtonDynamic("DO_CAMERA_RANGE_DEFAULT")),
            ("Close up", () => save.uiMenuButtonDynamic("DO_CAMERA_RANGE_CLOSE_UP")),
            ("Close up x2", () => save.uiMenuButtonDynamic("DO_CAMERA_RANGE_SUPER_CLOSE_UP")));
        // Caption and argument are separate values, so change both together.
        Row(p, -80, ("349p", () => save.uiMenuResolution(349)), ("535p", () => save.uiMenuResolution(535)),
            ("720p", () => save.uiMenuResolution(720)), ("900p", () => save.uiMenuResolution(900)));

        var log = UiFactory.Toggle(p, "ToggleDebugLog", "Show the log", false);
        log.RectTransform.Place(Centre, new Vector2(300, 40), new Vector2(-200, -150));
        log.OnValueChanged.AddListener(save.uiCheckboxToggleDebugLog);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// Centres a row of any length around x = 0 with a step of 200 (width 190 plus a gap of 10).
    /// Two buttons start at -100; four start at -300 and end at 300, which still fits the 860 wide
    /// panel.
    /// </summary>
    private static void Row(Transform parent, float y, params (string label, Action press)[] buttons)
    {
        float width = 190f, x = -(buttons.Length - 1) * (width + 10f) / 2f;
        foreach (var (label, press) in buttons)
        {
            // Spaces are dropped for the object name, so "Close up x2" becomes "ButtonCloseupx2";
            // renaming a caption therefore renames its object.
            HudWidgets.Flat(parent, "Button" + label.Replace(" ", ""), label, Centre, new Vector2(x, y), new Vector2(width, 44), press);
            x += width + 10f;
        }
    }
}
