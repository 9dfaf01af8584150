/*
 * Small factory helpers that create a control through UiFactory and place it by its top-left
 * corner. Callers of Label, Button, Input and Choice give y as a distance down from the parent's
 * top, and the helpers negate it for the layout. Only Button attaches a handler; listeners for the
 * other controls are the caller's task.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>Labels, buttons and fields of the online panels and pages, placed from their parent's top-left corner.</summary>
internal static class OnlineWidgets
{
    /// <summary>
    /// Used as both anchor and pivot, so a position is the offset between the parent's and the
    /// control's top-left corners.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Color Soft = new(0.78f, 0.82f, 0.92f);
    public static readonly Color Box = new(0.12f, 0.14f, 0.22f, 0.96f);

    public static Text Label(Transform parent, string name, string value, float x, float y, float width, float size = 18f, Color? color = null,
        TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var text = UiFactory.Text(parent, name, value, size, anchor, color ?? Color.White);
        text.RectTransform.Place(TopLeft, new Vector2(width, size + 12), new Vector2(x, -y), TopLeft);
        return text;
    }

    public static Button Button(Transform parent, string name, string label, float x, float y, float width, Action onClick, float size = 17f)
    {
        var button = UiFactory.Button(parent, name, label, size);
        button.RectTransform.Place(TopLeft, new Vector2(width, 40), new Vector2(x, -y), TopLeft);
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static InputField Input(Transform parent, string name, string hint, float x, float y, float width, int limit = 64)
    {
        var field = UiFactory.InputField(parent, name, hint, 17f);
        field.RectTransform.Place(TopLeft, new Vector2(width, 38), new Vector2(x, -y), TopLeft);
        field.CharacterLimit = limit;
        return field;
    }

    public static Dropdown Choice(Transform parent, string name, IEnumerable<string> options, float x, float y, float width)
    {
        var list = UiFactory.Dropdown(parent, name, options, 16f);
        list.RectTransform.Place(TopLeft, new Vector2(width, 38), new Vector2(x, -y), TopLeft);
        return list;
    }

    /// <summary>A panel box filling its parent, or placed when a size is given.</summary>
    public static Image Panel(Transform parent, string name, Vector2? size = null, Vector2? at = null)
    {
        var panel = UiFactory.Panel(parent, name, Box);
        // Without a size the position is ignored. Unlike the helpers above, this one passes the
        // position on unchanged, so moving down takes a negative Y.
        if (size is { } s) panel.RectTransform.Place(TopLeft, s, at ?? Vector2.Zero, TopLeft);
        return panel;
    }
}
