/*
 * Gives the shop panels one palette and thin wrappers over UiFactory that create a widget, place
 * it by anchor and finish its setup in a single call.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The story shops' shared look: panel colours, buttons and labels placed by anchor.</summary>
internal static class StoryShopWidgets
{
    public static readonly Color Panel = new(0.07f, 0.08f, 0.13f, 0.92f);
    public static readonly Color Card = new(0.16f, 0.18f, 0.28f);
    public static readonly Color Gold = new(1f, 0.82f, 0.3f);
    public static readonly Color Diamond = new(0.5f, 0.85f, 1f);
    public static readonly Color Green = new(0.3f, 0.75f, 0.4f);
    public static readonly Color Red = new(0.8f, 0.25f, 0.25f);

    /// <summary>
    /// Without a colour the button keeps the one UiFactory gave it. The click action is added as a
    /// listener, so further listeners can be added to the returned button.
    /// </summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 position, Action onClick,
        Color? color = null, float fontSize = 19f)
    {
        var button = UiFactory.Button(parent, name, label, fontSize);
        button.RectTransform.Place(anchor, size, position);
        if (color is { } c) button.GetComponent<Image>()!.Color = c;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Falls back to white when no colour is given, and ignores raycasts so that a label lying over
    /// a button does not take its clicks.
    /// </summary>
    public static Text Label(Transform parent, string name, string value, float size, Vector2 anchor, Vector2 box, Vector2 position,
        TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null)
    {
        var text = UiFactory.Text(parent, name, value, size, alignment, color ?? Color.White);
        text.RectTransform.Place(anchor, box, position);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A picture made from a name, as a sprite.</summary>
    public static Sprite Picture(string path) => new(GeneratedTextures.ForPath(path), path);
}
