using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>The tints of a widget's graphic in its states.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static ColorBlock Default { get; } = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>
/// Base of the widgets that take input: interactable or not, and a graphic tinted by the state
/// (normal, under the mouse, pressed, disabled). A widget that is not interactable takes no
/// clicks but still covers what lies under it.
/// </summary>
public abstract class Selectable : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic that shows the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && ReferenceEquals(_targetGraphic.TintSource, this)) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    protected bool IsPressed { get; private set; }

    protected bool IsHovered { get; private set; }

    /// <summary>Interactable, enabled, and not inside a group that switched input off.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && RectTransform.GroupInteractable;

    internal Color CurrentTint
        => !IsInteractable() ? Colors.Disabled : IsPressed ? Colors.Pressed : IsHovered ? Colors.Highlighted : Colors.Normal;

    protected override void Awake()
    {
        if (TargetGraphic is null) TargetGraphic = GetComponent<Graphic>();
        else TargetGraphic.TintSource = this;
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;
}
