using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Input;

namespace Endurra.Platform.Ui;

/// <summary>
/// The on-screen stick: a finger dragged inside its area gives a horizontal and a vertical axis in
/// [-1, 1] (the length of the pair at most 1); lifting the finger brings it back to the centre.
/// On the desktop, WASD and the arrows hold a finger on it while it is shown.
/// </summary>
public sealed class Joystick : UiComponent, IPointerDownHandler, IPointerUpHandler, IDragHandler, IDragWithoutThreshold, IScreenTarget
{
    private Vector2 _input;

    /// <summary>The knob, moved with the finger.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far the knob travels, as a fraction of the area's half size.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Input shorter than this counts as the centre.</summary>
    public float DeadZone { get; set; }

    /// <summary>When no finger holds the stick, read the keyboard's "Horizontal" and "Vertical" axes.</summary>
    public bool KeyboardFallback { get; set; }

    public bool IsHeld { get; private set; }

    public Vector2 Direction
    {
        get
        {
            if (IsHeld || !KeyboardFallback || !Engine.HasCurrent) return _input;
            var input = Engine.Current.Input;
            var keys = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
            return keys.LengthSquared() > 1f ? Vector2.Normalize(keys) : keys;
        }
    }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    public void OnPointerDown(PointerEventData eventData)
    {
        IsHeld = true;
        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsHeld) Follow(eventData);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>Lets go as if the finger were lifted; the finger must come down again to steer.</summary>
    public void Release()
    {
        IsHeld = false;
        _input = Vector2.Zero;
        if (Handle is not null) Handle.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnEnable() => GameObject.Engine.Input.Desktop.AddStick(this);

    protected override void OnDisable()
    {
        GameObject.Engine.Input.Desktop.RemoveStick(this);
        Release();
    }

    private void Follow(PointerEventData eventData)
    {
        var rt = RectTransform;
        if (!rt.ScreenToLocal(eventData.ScreenTopLeft, out var local) || rt.Size.X <= 0 || rt.Size.Y <= 0) return;
        var half = rt.Size / 2f;
        var input = (local - (rt.RectMin + half)) / half;
        float length = input.Length();
        if (length > 1f) input /= length;
        if (length < DeadZone) input = Vector2.Zero;
        _input = input;
        if (Handle is not null) Handle.AnchoredPosition = input * half * HandleRange;
    }
}
