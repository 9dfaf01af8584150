using System.Numerics;

namespace Endurra.Platform.Input;

/// <summary>
/// The mouse wheel as the two-finger zoom. A touch zoom wants exactly two fingers near the bottom
/// of the screen and zooms by how much closer or further apart they came since the last frame,
/// times the frame time. So while the wheel turns, every other finger lifts and two fingers go
/// down side by side on the bottom line, left of the middle where a touch camera does not take
/// them for its steering finger, and spread (wheel up, zoom in) or close (wheel down) by a
/// distance that gives the same zoom per notch at any frame rate. A pair that runs out of room
/// lifts and goes down again. Once the wheel rests the pair lifts, and the screen stays empty for
/// one more frame so that a zoom that has just ended blocks no finger going down.
/// </summary>
internal sealed class WheelPinch
{
    private const float MinimumSeparation = 20f;

    private float _pending;
    private float _separation;
    private float _resting;
    private bool _clearing;

    /// <summary>Where the pair goes: from <c>Left</c> to <c>Right</c> on the line <c>Y</c> (pixels from the bottom-left).</summary>
    public readonly record struct Line(float Left, float Right, float Y);

    /// <summary>Feeds the pair; true while the zoom owns the screen.</summary>
    public bool Feed(FingerSet fingers, DesktopControls settings, float wheel, Line line, float deltaTime, float unscaledDelta)
    {
        _pending += wheel;
        if (deltaTime <= 0f) _pending = 0f;
        if (!fingers.WasHeld(DesktopControls.PinchFingerId))
        {
            if (_clearing)
            {
                _clearing = false;
                return true;
            }
            if (_pending == 0f) return false;
            _separation = (line.Right - line.Left) * 0.3f;
            _resting = 0f;
            Hold(fingers, line);
            return true;
        }

        if (_pending == 0f)
        {
            _resting += unscaledDelta;
            if (_resting < settings.PinchHoldSeconds) Hold(fingers, line);
            else _clearing = true;
            return true;
        }

        _resting = 0f;
        float pixelsPerNotch = settings.ZoomPixelsPerNotch / (60f * deltaTime);
        float wanted = _separation + _pending * pixelsPerNotch;
        float held = Math.Clamp(wanted, MinimumSeparation, MathF.Max(MinimumSeparation, line.Right - line.Left));
        _pending -= (held - _separation) / pixelsPerNotch;
        if (MathF.Abs(_pending) < 1e-4f) _pending = 0f;
        // Out of room: lift now and go down again at the start.
        if (held == _separation) return true;
        _separation = held;
        Hold(fingers, line);
        return true;
    }

    public void Reset()
    {
        _pending = 0f;
        _resting = 0f;
        _clearing = false;
    }

    private void Hold(FingerSet fingers, Line line)
    {
        var centre = new Vector2((line.Left + line.Right) * 0.5f, line.Y);
        var half = new Vector2(_separation * 0.5f, 0f);
        fingers.Hold(DesktopControls.PinchFingerId, centre - half);
        fingers.Hold(DesktopControls.PinchFingerId + 1, centre + half);
    }
}
