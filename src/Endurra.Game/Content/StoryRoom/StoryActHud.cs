using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The story room's act button (E): the action controller's submit, which hands the crosshair
/// reader its double tap. The yard's drop button gives up E to it.
/// </summary>
public static class StoryActHud
{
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
        return options;
    }
}
