namespace Endurra.Platform.Ui;

/// <summary>
/// An on/off switch. Its listeners run whenever the state changes, by a click or set from code;
/// in a group, switching one on switches the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The mark shown while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            if (_graphic is not null) _graphic.HiddenByOwner = false;
            _graphic = value;
            RefreshMark();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn) value.NotifyToggleOn(this, true);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        _group?.Register(this);
        RefreshMark();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    internal void SetFromGroup(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        RefreshMark();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // A group that may not be empty keeps its last toggle on.
        if (!value && _group is { AllowSwitchOff: false } g && g.IsActiveAndEnabled && IsActiveAndEnabled && g.IsOnlyOneOn(this)) return;
        _isOn = value;
        RefreshMark();
        if (value && _group is not null && IsActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void RefreshMark()
    {
        if (_graphic is not null) _graphic.HiddenByOwner = !_isOn;
    }
}
