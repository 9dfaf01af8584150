using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Input;

/// <summary>
/// The touch controls played with keyboard and mouse, the way a player of desktop shooters
/// expects. While an on-screen stick is shown the mouse looks: it is hidden and held, its
/// movement is the camera drag of the right half of the screen, the left button holds a finger
/// on the fire zone and the wheel is the two-finger zoom; Tab frees the mouse to point again.
/// WASD or the arrows hold a finger on the stick, and a key held down presses the HUD button
/// bound to its named button. Without a stick the mouse is the first finger. Everything arrives
/// as touches and buttons, so the game cannot tell it from a touch screen.
/// </summary>
public sealed class DesktopControls
{
    internal const int PointerFingerId = 0;
    internal const int LookFingerId = 1;
    internal const int FireFingerId = 2;
    internal const int StickFingerId = 3;

    /// <summary>How far Shift lets the keys tilt the stick.</summary>
    public const float WalkTilt = 0.5f;
    internal const int PinchFingerId = 4;
    private const int FirstButtonFingerId = 6;

    private readonly List<IScreenTarget> _sticks = new();
    private readonly List<(string Button, IScreenTarget Target)> _buttons = new();
    private readonly Dictionary<string, (int Finger, IScreenTarget Target)> _pressed = new(StringComparer.Ordinal);
    private readonly List<string> _released = new();
    private readonly LookFinger _look = new();
    private readonly WheelPinch _pinch = new();
    private IScreenTarget? _stick;
    private RectF _stickArea;

    /// <summary>
    /// How far the look finger is held from where it went down, per pixel of mouse movement in a
    /// sixtieth of a second, as a fraction of the screen's width (across) and height (up and down).
    /// </summary>
    public float LookSensitivity { get; set; } = 0.006f;

    /// <summary>The steering area the look finger stays in, as fractions of the screen from the bottom-left.</summary>
    public Vector2 LookAreaMin { get; set; } = new(0.5f, 1f / 3f);

    public Vector2 LookAreaMax { get; set; } = new(14f / 15f, 1f);

    /// <summary>Where the left button holds its finger: the fire zone in the lower-right corner.</summary>
    public Vector2 FireSpot { get; set; } = new(29f / 30f, 1f / 6f);

    /// <summary>The height of the zoom pair's line, as a fraction of the screen from the bottom (in the lowest fifth).</summary>
    public float PinchLine { get; set; } = 0.1f;

    /// <summary>How far the zoom pair spreads per wheel notch in a sixtieth of a second, in pixels.</summary>
    public float ZoomPixelsPerNotch { get; set; } = 12f;

    /// <summary>How long the zoom pair stays down after the wheel rests.</summary>
    public float PinchHoldSeconds { get; set; } = 0.2f;

    /// <summary>The player freed the mouse (Tab) while a stick is shown; cleared when no stick is shown.</summary>
    public bool MouseFreed { get; set; }

    /// <summary>The mouse looks this frame; the window hides the cursor and keeps it in place.</summary>
    public bool IsLooking { get; private set; }

    /// <summary>A stick that WASD and the arrows drive while it is shown; the first shown one is driven.</summary>
    public void AddStick(IScreenTarget stick)
    {
        if (!_sticks.Contains(stick)) _sticks.Add(stick);
    }

    public void RemoveStick(IScreenTarget stick) => _sticks.Remove(stick);

    /// <summary>A screen button that the keys of a named button press while it is shown.</summary>
    public void AddButton(string button, IScreenTarget target)
    {
        RemoveButton(target);
        _buttons.Add((button, target));
    }

    public void RemoveButton(IScreenTarget target) => _buttons.RemoveAll(b => ReferenceEquals(b.Target, target));

    /// <summary>Decides, once the keys are read, whether the mouse looks or points this frame.</summary>
    internal void UpdateMode(InputState input)
    {
        _stick = null;
        foreach (var stick in _sticks)
            if (stick.TryGetScreenArea(out _stickArea)) { _stick = stick; break; }
        if (_stick is null) MouseFreed = false;
        else if (!input.TypingText && input.GetKeyDown(KeyCode.Tab)) MouseFreed = !MouseFreed;
        IsLooking = _stick is not null && !MouseFreed;
    }

    internal void Feed(InputState input, FingerSet fingers, ScreenState screen, float deltaTime, float unscaledDelta)
    {
        var size = new Vector2(screen.Width, screen.Height);
        bool pinching = false;
        if (IsLooking) pinching = _pinch.Feed(fingers, this, input.ScrollDelta, PinchPlace(screen), deltaTime, unscaledDelta);
        else _pinch.Reset();

        // A touch zoom needs the two fingers alone on the screen.
        if (pinching)
        {
            _look.Reset();
            ReleaseButtons();
            return;
        }
        if (IsLooking)
        {
            bool fire = input.GetKey(KeyCode.Mouse0);
            // The look finger is down before any other lands on the right half, so it is the one
            // a touch camera tracks (first down, and first in the list).
            _look.Feed(fingers, this, input.MouseDelta, size, deltaTime);
            if (fire) fingers.Hold(FireFingerId, FireSpot * size);
        }
        else
        {
            _look.Reset();
            if (input.GetKey(KeyCode.Mouse0)) fingers.Hold(PointerFingerId, input.MousePosition);
        }
        if (input.TypingText)
        {
            ReleaseButtons();
            return;
        }
        HoldStick(input, fingers, screen);
        PressButtons(input, fingers, screen);
    }

    private void HoldStick(InputState input, FingerSet fingers, ScreenState screen)
    {
        if (_stick is null) return;
        var direction = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
        if (direction == Vector2.Zero) return;
        if (direction.LengthSquared() > 1f) direction = Vector2.Normalize(direction);
        // Keys only tilt the stick fully; Shift holds it half-way, as a thumb does to walk.
        if (input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift)) direction *= WalkTilt;
        var half = new Vector2(_stickArea.Width, _stickArea.Height) * 0.5f;
        var centre = Centre(_stickArea, screen);
        // Down well inside the stick, then out to its rim for the full tilt.
        float reach = fingers.WasHeld(StickFingerId) ? 1f : 0.5f;
        fingers.Hold(StickFingerId, centre + direction * half * reach);
    }

    private void PressButtons(InputState input, FingerSet fingers, ScreenState screen)
    {
        _released.Clear();
        foreach (var (button, press) in _pressed)
        {
            if (input.GetButton(button) && press.Target.TryGetScreenArea(out var area)) fingers.Hold(press.Finger, Centre(area, screen));
            else _released.Add(button);
        }
        foreach (var button in _released) _pressed.Remove(button);

        foreach (var (button, target) in _buttons)
        {
            if (_pressed.ContainsKey(button) || !input.GetButtonDown(button) || !target.TryGetScreenArea(out var area)) continue;
            int finger = FreeFinger(fingers);
            if (finger < 0) break;
            _pressed[button] = (finger, target);
            fingers.Hold(finger, Centre(area, screen));
        }
    }

    private void ReleaseButtons() => _pressed.Clear();

    /// <summary>The zoom pair's line: the left half of the bottom line, right of the stick where the stick reaches down to it.</summary>
    private WheelPinch.Line PinchPlace(ScreenState screen)
    {
        float y = PinchLine * screen.Height;
        float left = 20f, right = screen.Width * 0.5f - 20f;
        float top = screen.Height - y;
        if (_stick is not null && _stickArea.Y <= top && _stickArea.Bottom >= top && _stickArea.Right + 20f < right - 60f)
            left = MathF.Max(left, _stickArea.Right + 20f);
        return new WheelPinch.Line(left, right, y);
    }

    /// <summary>A finger id that is neither held now nor was held last frame, so it cannot jump.</summary>
    private static int FreeFinger(FingerSet fingers)
    {
        for (int id = FirstButtonFingerId; id < FingerSet.MaxFingers; id++)
            if (!fingers.IsHeld(id) && !fingers.WasHeld(id)) return id;
        return -1;
    }

    private static Vector2 Centre(RectF area, ScreenState screen)
        => new(area.X + area.Width * 0.5f, screen.Height - (area.Y + area.Height * 0.5f));
}
