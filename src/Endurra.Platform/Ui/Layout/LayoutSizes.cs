using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>The sizes layout groups and fitters ask of an element.</summary>
internal static class LayoutSizes
{
    /// <summary>The size the element would like along an axis (0 width, 1 height).</summary>
    public static float Preferred(RectTransform rt, int axis)
    {
        if (rt.LayoutElement is { } element)
        {
            float wanted = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (wanted >= 0f) return wanted;
        }
        if (rt.LayoutGroup is { } group) return group.PreferredSize(rt, axis);
        if (rt.Graphic is Text text) return text.PreferredSize[axis];
        return OwnSize(rt, axis);
    }

    /// <summary>The element's own size: its last laid-out size, or its size delta before any layout.</summary>
    public static float OwnSize(RectTransform rt, int axis)
    {
        bool stretched = axis == 0 ? rt.AnchorMin.X != rt.AnchorMax.X : rt.AnchorMin.Y != rt.AnchorMax.Y;
        if (stretched && rt.LayoutFrame >= 0) return rt.Size[axis];
        return rt.SizeDelta[axis];
    }

    /// <summary>True for children a group arranges: shown, with a rectangle, not ignoring layout.</summary>
    public static bool Takes(Transform child, out RectTransform rt)
    {
        rt = null!;
        if (child.IsDestroyed || !child.GameObject.ActiveSelf) return false;
        var found = child.GameObject.GetComponent<RectTransform>();
        if (found is null || found.LayoutElement is { IgnoreLayout: true }) return false;
        rt = found;
        return true;
    }

    /// <summary>Horizontal (0 left, 0.5 centre, 1 right) and vertical (0 top ... 1 bottom) place of an alignment.</summary>
    public static (float X, float Y) Fractions(TextAnchor alignment) => alignment switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
