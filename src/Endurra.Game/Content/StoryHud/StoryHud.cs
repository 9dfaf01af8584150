using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Audio;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Logging.Screens;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The story HUD, a part of every story scene: the panel group (the heroine's stick and buttons,
/// the save-game, time and kill cool-down buttons; the act and quest-log buttons keep a canvas of
/// their own, since a talk hides the group and goes on through them), the crosshair
/// with the reader's lines, the quest log, the rifle and crossbow scopes, the security-camera view
/// and the save-game screen, all wired into "SaveGame", whose record it then loads.
/// </summary>
public static class StoryHud
{
    public const string PanelsName = "StoryHudPanels";

    /// <summary>Builds the HUD around the heroine's own HUD canvas (or a canvas of its own) and opens the record.</summary>
    public static void Build(SaveGame save, GameObject? heroineHud)
    {
        var group = heroineHud ?? UiFactory.Canvas("CanvasStoryHud", sortingOrder: 3).GameObject;
        save.parentPreviousStuff = group;
        var layer = HudWidgets.Layer(group.Transform, PanelsName).Transform;
        HudWidgets.Flat(layer, "ButtonSaveGame", "Save Game", new Vector2(0f, 1f), new Vector2(85, -116), new Vector2(150, 36), save.uiButtonShowStats);
        save.uIButtons.buttonFast = HudWidgets.Flat(layer, "ButtonFast", "Time x6", new Vector2(0f, 1f), new Vector2(245, -28), new Vector2(130, 36), save.uiButtonTimeFaster).GameObject;
        save.uIButtons.buttonNormal = HudWidgets.Flat(layer, "ButtonNormal", "Time x1", new Vector2(0f, 1f), new Vector2(245, -28), new Vector2(130, 36), save.uiButtonTimeNormal).GameObject;
        save.uIButtons.buttonNormal.SetActive(false);
        save.uIButtons.buttonSubmit = GameObject.Find("ButtonSubmit");
        var kill = HudWidgets.Box(layer, "ButtonKillCoolDown", new Vector2(1f, 0f), new Vector2(-660, 100), new Vector2(64, 64), new Color(0.2f, 0.2f, 0.22f, 0.6f));
        HudWidgets.Label(kill.Transform, "Label", "KILL", 14f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 20), TextAnchor.MiddleCenter, HudColors.Dim);
        save.uIButtons.buttonKillCoolDown = kill.GameObject;

        Scopes(save);
        save.logViewer = GameObject.FindObjectOfType<LogViewerPanel>(true)?.GameObject;
        SaveGameScreen.Build(save);
        save.initAllMirevasUiButtons();
        save.initUIButtons();
    }

    /// <summary>The loader's share: a "SaveGame" whose HUD the loader puts away.</summary>
    public static SaveGame LoaderPart()
    {
        // The loader's start-up puts the HUD away only once it has found the sound player.
        if (GameObject.Find(AudioManager.ObjectName) is null)
            new GameObject(AudioManager.ObjectName).AddComponent<AudioSource>().PlayOnAwake = false;
        var save = new GameObject(StoryObjects.SaveGameName).AddComponent<SaveGame>();
        save.parentPreviousStuff = UiFactory.Canvas("CanvasStoryHud", sortingOrder: 3).GameObject;
        save.gameobjectTestCanvasCrosshair = UiFactory.Canvas("CanvasCrosshair", sortingOrder: 5).GameObject;
        return save;
    }

    private static void Scopes(SaveGame save)
    {
        var canvas = UiFactory.Canvas("CanvasStoryScopes", sortingOrder: 6).Transform;
        save.panelForRifleAiming = Scope(canvas, "PanelForRifleAiming", new Color(0f, 0f, 0f, 0.8f), "");
        save.panelForCrossbowAiming = Scope(canvas, "PanelForCrossbowAiming", new Color(0.08f, 0.05f, 0f, 0.75f), "");
        save.panelForSecurityCamera = Scope(canvas, "PanelForSecurityCamera", new Color(0.05f, 0.12f, 0.08f, 0.35f), "CAM 01   REC");
    }

    private static GameObject Scope(Transform canvas, string name, Color edge, string caption)
    {
        var panel = UiFactory.Panel(canvas, name, edge);
        panel.RaycastTarget = false;
        var sight = UiFactory.Image(panel.Transform, "Sight", new Color(1f, 1f, 1f, 0.06f), UiSprites.Circle);
        sight.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(620, 620), Vector2.Zero);
        sight.RaycastTarget = false;
        if (caption.Length > 0)
            HudWidgets.Label(panel.Transform, "Caption", caption, 22f, new Vector2(0f, 1f), new Vector2(160, -40), new Vector2(280, 30), color: HudColors.Danger);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>Opens or closes the quest log through "SaveGame" where the scene has one.</summary>
    public static void ToggleQuestLog()
    {
        var open = ConversationSystem.Current.QuestLog.IsOpen;
        if (GameObject.Find(StoryObjects.SaveGameName)?.GetComponent<SaveGame>() is { } save) save.showLeftSideBarIf(!open);
        else if (open) ConversationSystem.Current.QuestLog.Close();
        else ConversationSystem.Current.QuestLog.Open();
    }
}
