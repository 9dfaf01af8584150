namespace Endurra.Platform.Ui;

/// <summary>Fades a whole subtree and switches its input off together.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When cleared, the widgets below take no clicks (but still block the world).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When cleared, the subtree lets the pointer through.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    protected override void OnEnable() => RectTransform.CanvasGroup = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(RectTransform.CanvasGroup, this)) RectTransform.CanvasGroup = null;
    }
}
