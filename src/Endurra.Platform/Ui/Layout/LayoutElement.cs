namespace Endurra.Platform.Ui;

/// <summary>Overrides the size a layout group gives this child, or takes it out of the layout.</summary>
public sealed class LayoutElement : UiComponent
{
    public bool IgnoreLayout { get; set; }

    /// <summary>Negative for none.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Negative for none.</summary>
    public float PreferredHeight { get; set; } = -1f;

    protected override void OnEnable() => RectTransform.LayoutElement = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(RectTransform.LayoutElement, this)) RectTransform.LayoutElement = null;
    }
}
