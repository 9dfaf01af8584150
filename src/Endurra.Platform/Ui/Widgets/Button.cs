namespace Endurra.Platform.Ui;

/// <summary>A button: its listeners run when a press is released over it, while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>The label inside the button, when it has one.</summary>
    public Text? Label => GetComponentInChildren<Text>(true);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
