/*
 * Turns pointer positions or assigned numbers into a value within a range, and shows it by moving
 * the anchors of a fill and a handle. A pointer press or drag becomes a fraction of the track,
 * then a value through NormalizedValue. Each change of the value ends in Set, which limits it,
 * stores it, redraws and then tells the listeners.
 */
using System.Numerics;

namespace Endurra.Platform.Ui;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A value between a minimum and a maximum, dragged along the slider or set from code.</summary>
public sealed class Slider : Selectable, IDragHandler, IDragWithoutThreshold
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        // A new bound can move the value and notify, so the order of assignments shows: with value
        // 0 and maximum 1, a minimum of 5 gives 1, and a maximum of 10 after that gives 5.
        get => _minValue;
        set { _minValue = value; Set(_value, true); }
    }

    public float MaxValue
    {
        get => _maxValue;
        set { _maxValue = value; Set(_value, true); }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero. A range that runs downwards still
        // works: from 10 to 0, a value of 2 gives -8 / -10 = 0.8.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    protected override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData);
    }

    private void FollowPointer(PointerEventData eventData)
    {
        // The track is the parent of the handle, else of the fill, because their anchors are
        // fractions of that parent. The size check comes before the division below.
        var area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform;
        if (!area.ScreenToLocal(eventData.ScreenTopLeft, out var local) || area.Size.X <= 0 || area.Size.Y <= 0) return;
        var fraction = (local - area.RectMin) / area.Size;
        float t = Direction switch
        {
            SliderDirection.RightToLeft => 1f - fraction.X,
            SliderDirection.BottomToTop => fraction.Y,
            SliderDirection.TopToBottom => 1f - fraction.Y,
            _ => fraction.X,
        };
        // Clamped because a drag may leave the track; the value then stays at the nearer end.
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float value, bool notify)
    {
        // The bounds are sorted because Math.Clamp throws when the lower one is greater.
        float low = MathF.Min(_minValue, _maxValue), high = MathF.Max(_minValue, _maxValue);
        value = Math.Clamp(value, low, high);
        if (_wholeNumbers) value = MathF.Round(value);
        // An unchanged value stops here, so a listener that assigns the same value again does not
        // loop.
        if (value == _value) return;
        _value = value;
        // Stored and drawn before the event, so listeners that read the slider see the new value.
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is { } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Only the anchor at the moving end changes. Right to left at 0.25, the fill spans
            // 0.75 to 1 and the handle stands at 0.75.
            if (horizontal) { if (reversed) min.X = 1f - n; else max.X = n; }
            else { if (reversed) min.Y = 1f - n; else max.Y = n; }
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle)
        {
            float at = reversed ? 1f - n : n;
            var min = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            var max = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}
