/*
 * Resizes a rectangle to its content on the axes set to PreferredSize and leaves the others alone.
 * Enabling registers the component in RectTransform.Fitter; disabling clears that slot only if it
 * still holds this one. Fit measures through LayoutSizes.Preferred, and SetSize stores the result.
 */
using System.Numerics;

namespace Endurra.Platform.Ui;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>Sizes its rectangle to what it holds: a layout group's children or a text.</summary>
public sealed class ContentSizeFitter : UiComponent
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    protected override void OnEnable() => RectTransform.Fitter = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(RectTransform.Fitter, this)) RectTransform.Fitter = null;
    }

    internal void Fit(RectTransform rt, Vector2 parentSize)
    {
        if (HorizontalFit == FitMode.PreferredSize) SetSize(rt, 0, LayoutSizes.Preferred(rt, 0), parentSize);
        if (VerticalFit == FitMode.PreferredSize) SetSize(rt, 1, LayoutSizes.Preferred(rt, 1), parentSize);
    }

    private static void SetSize(RectTransform rt, int axis, float size, Vector2 parentSize)
    {
        var delta = rt.SizeDelta;
        float span = axis == 0 ? rt.AnchorMax.X - rt.AnchorMin.X : rt.AnchorMax.Y - rt.AnchorMin.Y;
        // SizeDelta is added to the anchored share of the parent, so that share comes off first:
        // 120 wanted over half of a 300 parent stores -30.
        if (axis == 0) delta.X = size - parentSize.X * span;
        else delta.Y = size - parentSize.Y * span;
        rt.SizeDelta = delta;
    }
}
