using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The shop screens' shared palette and row label, so every row and caption reads alike.</summary>
internal static class ShopWidgets
{
    public static readonly Color Row = new(0.15f, 0.17f, 0.27f);
    public static readonly Color Soft = new(0.78f, 0.82f, 0.92f);

    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>An empty one-line label of a row, placed from the row's top-left corner.</summary>
    public static Text Label(Transform parent, string name, float size, Color color, Vector2 position, float width, float padding = 10f)
    {
        var text = UiFactory.Text(parent, name, "", size, TextAnchor.MiddleLeft, color);
        text.RectTransform.Place(TopLeft, new Vector2(width, size + padding), position, TopLeft);
        return text;
    }
}
