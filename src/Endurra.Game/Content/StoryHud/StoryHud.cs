using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The story HUD around the heroine's own HUD: the panel group (her stick and buttons, the act
/// button, the quest-log and save-game buttons, the time and kill cool-down buttons), the
/// crosshair, the aiming and camera panels and the save-game screen, all wired into "SaveGame".
/// </summary>
public static class StoryHud
{
    public const string PanelsName = "StoryHudPanels";

    public static void Build(SaveGame save, GameObject? panelGroup)
    {
        var group = panelGroup ?? UiFactory.Canvas("CanvasStoryHud", sortingOrder: 3).GameObject;
        save.parentPreviousStuff = group;
        var layer = HudWidgets.Layer(group.Transform, PanelsName).Transform;
        HudWidgets.Flat(layer, "ButtonSaveGame", "Save Game", new Vector2(0f, 1f), new Vector2(85, -116), new Vector2(150, 36), save.uiButtonShowStats);
        save.uIButtons.buttonFast = HudWidgets.Flat(layer, "ButtonFast", "Time x6", new Vector2(0f, 1f), new Vector2(245, -28), new Vector2(130, 36), save.uiButtonTimeFaster).GameObject;
        save.uIButtons.buttonNormal = HudWidgets.Flat(layer, "ButtonNormal", "Time x1", new Vector2(0f, 1f), new Vector2(245, -28), new Vector2(130, 36), save.uiButtonTimeNormal).GameObject;
        save.uIButtons.buttonNormal.SetActive(false);
        var kill = HudWidgets.Box(layer, "ButtonKillCoolDown", new Vector2(1f, 0f), new Vector2(-660, 100), new Vector2(64, 64), new Color(0.2f, 0.2f, 0.22f, 0.6f));
        save.uIButtons.buttonKillCoolDown = kill.GameObject;
        SaveGameScreen.Build(save);
    }
}
