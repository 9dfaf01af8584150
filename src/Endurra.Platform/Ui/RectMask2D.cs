namespace Endurra.Platform.Ui;

/// <summary>Clips the drawing and the pointer of everything below to this rectangle (a scroll view's viewport).</summary>
public sealed class RectMask2D : UiComponent
{
    protected override void OnEnable() => RectTransform.Mask = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(RectTransform.Mask, this)) RectTransform.Mask = null;
    }
}
