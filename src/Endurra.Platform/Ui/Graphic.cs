using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>Base of everything a canvas draws: a colour, and whether it takes the pointer.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When set, a press on the graphic goes to the UI (and no further).</summary>
    public bool RaycastTarget { get; set; } = true;

    // Set by the layout pass for the frame.
    internal RectF ClipRect;
    internal bool Clipped;
    internal float GroupAlpha = 1f;
    internal bool BlocksRaycasts = true;

    /// <summary>Hidden by the widget that owns it (an unchecked toggle's mark, a placeholder over text).</summary>
    internal bool HiddenByOwner;

    /// <summary>The widget whose state tints this graphic (normal, pressed, disabled).</summary>
    internal Selectable? TintSource;

    /// <summary>The colour drawn this frame: own colour, widget tint and group alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = TintSource is { } s && s.TargetGraphic == this ? Color * s.CurrentTint : Color;
            return c with { A = c.A * GroupAlpha };
        }
    }

    /// <summary>The size this graphic would like, for layout groups and size fitters.</summary>
    public virtual Vector2 PreferredSize => RectTransform.SizeDelta;

    protected override void OnEnable() => RectTransform.Graphic = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(RectTransform.Graphic, this)) RectTransform.Graphic = null;
    }

    internal bool ShouldDraw => !HiddenByOwner && IsActiveAndEnabled && RectTransform.Visible;

    internal bool TakesPointerAt(Vector2 screenTopLeft)
    {
        if (!RaycastTarget || !BlocksRaycasts || !ShouldDraw) return false;
        if (Clipped && !ClipRect.Contains(screenTopLeft)) return false;
        return RectTransform.ContainsScreenPoint(screenTopLeft);
    }

    internal abstract void Draw(IPainter2D painter);

    /// <summary>The four corners on screen (pixels from the top-left): lower-left, upper-left, upper-right, lower-right.</summary>
    internal void ScreenCorners(Span<Vector2> corners, Vector2 min, Vector2 max)
    {
        var m = RectTransform.ToScreen;
        corners[0] = Vector2.Transform(min, m);
        corners[1] = Vector2.Transform(new Vector2(min.X, max.Y), m);
        corners[2] = Vector2.Transform(max, m);
        corners[3] = Vector2.Transform(new Vector2(max.X, min.Y), m);
    }

    internal bool IsAxisAligned => RectTransform.ToScreen.M12 == 0f && RectTransform.ToScreen.M21 == 0f;
}
