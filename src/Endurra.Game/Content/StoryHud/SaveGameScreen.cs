/*
 * Puts the save screen together on one canvas and wires it into the given SaveGame. Build attaches
 * the values component, lets SaveGameAreas fill it with labels, then adds the tabs, the settings
 * panel and the shared info label. The canvas is switched off last, so the screen exists but stays
 * hidden until it is opened through SaveGame. Presses go to SaveGame's own methods, except that
 * the settings button toggles its panel directly and the X button goes through Close.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// "ShowSaveGame": the story save screen. The tabs on the left switch its eight areas; the info
/// button shows the label (our random id and the version) with the open area's explanation; the
/// settings and exit sit under the tabs.
/// </summary>
public static class SaveGameScreen
{
    public const string Name = "ShowSaveGame";

    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static Canvas Build(SaveGame save)
    {
        var canvas = UiFactory.Canvas(Name, sortingOrder: 20);
        var root = canvas.Transform;
        UiFactory.Panel(root, "Background", new Color(0.04f, 0.05f, 0.08f, 0.94f));
        HudWidgets.Label(root, "Title", "Save Game", 30f, TopLeft, new Vector2(150, -36), new Vector2(260, 44), color: HudColors.Accent);
        save.showSaveGame = canvas.GameObject;
        save.buttonHide = HudWidgets.Flat(root, "ButtonHide", "X", new Vector2(1f, 1f), new Vector2(-200, -36), new Vector2(48, 48), () => Close(save)).GameObject;

        // The component must exist before the areas are built, because they write their labels
        // into its fields. Follow only subscribes, so the labels may still be null at this point.
        var values = canvas.GameObject.AddComponent<SaveGameScreenValues>();
        values.Follow(save);
        SaveGameAreas.Build(root, save, values);
        Tabs(root, save);
        var settings = SaveGameSettingsPanel.Build(root, save);
        HudWidgets.Flat(root, "ButtonSettings", "Settings", TopLeft, new Vector2(95, -520), new Vector2(170, 38), () => settings.SetActive(!settings.ActiveSelf));
        HudWidgets.Flat(root, "ButtonExitScene", "Go Home", TopLeft, new Vector2(95, -566), new Vector2(170, 38), () => save.uiMenuButtonExitSceneYES(false));
        HudWidgets.Flat(root, "ButtonExitGame", "Quit Game", TopLeft, new Vector2(95, -612), new Vector2(170, 38), save.uiButtonExitGame);

        var label = HudWidgets.Label(root, "InfotextLabel", "", 16f, new Vector2(0.5f, 0f), new Vector2(110, 28), new Vector2(900, 30), TextAnchor.MiddleCenter, HudColors.Dim);
        // Both fields hold the same object, so hiding it or changing its text through one shows
        // through the other too.
        save.infotextLabel = save.antiCheatPassedFailed = label.GameObject;
        label.GameObject.SetActive(false);
        canvas.GameObject.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// Eight entries open areas and the ninth, Info, toggles the explanation. Rows are 44 apart
    /// from -90, so the last (i = 8) sits at -442, above the settings button at -520; a tenth would
    /// land at -486 and crowd it.
    /// </summary>
    private static void Tabs(Transform root, SaveGame save)
    {
        (string label, Action press)[] tabs =
        [
            ("Stats", save.uiButtonStats), ("Condition", save.uiButtonCondition), ("Customize", save.uiButtonCustomize),
            ("Import", save.uiButtoImport), ("Freeze", save.uiButtoFreeze), ("Challenge", save.uiButtonChallenge),
            ("Event", save.uiButtonEvent), ("Possession", save.uiButtonPossession), ("Info", save.uiButtonToggleInfo),
        ];
        for (int i = 0; i < tabs.Length; i++)
            HudWidgets.Flat(root, "Button" + tabs[i].label, tabs[i].label, TopLeft, new Vector2(95, -90 - i * 44), new Vector2(170, 38), tabs[i].press);
    }

    /// <summary>
    /// The canvas is hidden directly, and SaveGame is then told so it can do its own part of
    /// closing, which runs even when showSaveGame is null.
    /// </summary>
    private static void Close(SaveGame save)
    {
        save.showSaveGame?.SetActive(false);
        save.uiButtonHideStats();
    }
}
