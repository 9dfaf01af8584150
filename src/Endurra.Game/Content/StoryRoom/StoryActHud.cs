using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Hosts;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The story room's act button (E): the action controller's submit, which hands the crosshair
/// reader its double tap. The yard's drop button gives up E to it.
/// </summary>
public static class StoryActHud
{
    public const string QuestLogButton = "QuestLog";

    public static UIOptions Build(GameObject heroine)
    {
        var options = GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>()
            ?? SceneObjects.Wired<UIOptions>(new GameObject(UIOptions.ObjectName), o =>
            {
                o.targetPlayer = heroine;
                o.thirdPersonCharacter = heroine.GetComponent<ThirdPersonCharacter>();
            });
        if (GameObject.Find("DROP_WEAPONS") is { } drop)
        {
            if (drop.GetComponent<KeyShortcut>() is { } key) EngineObject.Destroy(key);
            // Its label must not promise the key it gave up.
            if (drop.GetComponentInChildren<Text>() is { } label) label.Value = "Drop";
        }
        var canvas = UiFactory.Canvas("CanvasStoryActions", sortingOrder: 4);
        HudWidgets.Round(canvas.Transform, "ButtonSubmit", "ACT", new Vector2(1f, 0f), new Vector2(-540, 100), 80f, options.uiButtonSubmit, "Action", "E");
        // The quest log has no other way in while the story menus are not built.
        var bindings = Engine.Current.Input.Bindings.Buttons;
        bindings.TryAdd(QuestLogButton, [KeyCode.J]);
        var quests = HudWidgets.Flat(canvas.Transform, "ButtonQuestLog", "Quests (J)", new Vector2(0f, 1f), new Vector2(85, -72), new Vector2(150, 36), ToggleQuestLog);
        quests.GameObject.AddComponent<KeyShortcut>().Button = QuestLogButton;
        return options;
    }

    public static void ToggleQuestLog() => StoryHud.ToggleQuestLog();
}
