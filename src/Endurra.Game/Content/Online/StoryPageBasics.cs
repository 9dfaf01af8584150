using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using static Endurra.Game.Content.OnlineWidgets;

namespace Endurra.Game.Content;

/// <summary>
/// What each story page holds around its own panels: the camera, the story sound player on
/// "AudioManager", the story save on "SaveGame", "Dialogue Manager" and "OptionsWithScript"
/// (found by name by the restart), the alert screen, and a titled canvas. The kept quest manager
/// of the story scenes serves them; a page makes none, which would write the quest defaults again.
/// </summary>
internal static class StoryPageBasics
{
    public static readonly Color Background = new(0.12f, 0.08f, 0.16f);

    public static Transform Build(string title)
    {
        SceneBasics.MainCamera(Background);
        var audio = new GameObject(AudioManager.ObjectName);
        audio.AddComponent<AudioSource>().PlayOnAwake = false;
        SceneObjects.Wired<AudioManagerArchive>(audio, GeneratedSounds.Fill);
        var save = new GameObject(StoryObjects.SaveGameName).AddComponent<SaveGame>();
        new GameObject(StoryObjects.DialogueManagerName).AddComponent<MyLuaFunctions>().savegame = save;
        new GameObject(Player.UIOptions.ObjectName);
        ServiceScreen.Ensure<AlertDisplay>();

        var canvas = UiFactory.Canvas("UICANVAS");
        UiFactory.Panel(canvas.Transform, "Background", Background);
        UiFactory.Image(canvas.Transform, "Stripe", new Color(0.55f, 0.2f, 0.45f, 0.9f)).RectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(1280, 3), new Vector2(0, -86));
        var heading = UiFactory.Text(canvas.Transform, "Title", title, 34f, TextAnchor.MiddleCenter, UiFactory.AccentColor);
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900, 50), new Vector2(0, -40));
        return canvas.Transform;
    }

    /// <summary>A page panel in the middle of the screen.</summary>
    public static GameObject Step(Transform root, string name, float width = 900, float height = 520)
    {
        var panel = OnlineWidgets.Panel(root, name);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(width, height), new Vector2(0, -30));
        return panel.GameObject;
    }

    public static Text ServerLine(Transform root)
    {
        var text = UiFactory.Text(root, "text_server_message", "", 16f, TextAnchor.MiddleCenter, Soft);
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1200, 30), new Vector2(0, 20));
        return text;
    }

    public static Dropdown Numbers(Transform parent, string name, string first, int count, float x, float y, float width) =>
        Choice(parent, name, new[] { first }.Concat(Enumerable.Range(1, count).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))),
            x, y, width);
}
