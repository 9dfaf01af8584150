using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>Base of the groups that place their children: padding and the alignment of the children as a block.</summary>
public abstract class LayoutGroup : UiComponent
{
    public RectOffset Padding { get; set; } = new();

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    protected override void OnEnable() => RectTransform.LayoutGroup = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(RectTransform.LayoutGroup, this)) RectTransform.LayoutGroup = null;
    }

    /// <summary>Places the children inside the group's current rectangle.</summary>
    internal abstract void Arrange(RectTransform group);

    /// <summary>The size that holds all children with padding and spacing.</summary>
    internal abstract float PreferredSize(RectTransform group, int axis);

    /// <summary>Puts a child's rectangle at an offset from the group's top-left corner (x right, y down).</summary>
    protected static void SetChild(RectTransform child, float x, float y, float width, float height)
    {
        var topLeft = new Vector2(0f, 1f);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(x + width * child.Pivot.X, -(y + height * (1f - child.Pivot.Y)));
    }
}
