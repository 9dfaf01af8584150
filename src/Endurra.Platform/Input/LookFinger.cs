using System.Numerics;

namespace Endurra.Platform.Input;

/// <summary>
/// Mouse movement as the camera drag of the right half of the screen. A touch camera turns by how
/// far the finger is from where it went down, times the frame time; so this finger goes down in
/// the middle of the steering area and is held away from that point in proportion to the mouse's
/// speed, which turns the camera by the mouse's movement. Movement that does not fit in the area
/// waits for the next frames, so a fast flick is not lost. The finger stays down for as long as
/// the mouse looks: were it to lift when the mouse rests, its next landing and a key-pressed button
/// on the right half would read as a double tap there.
/// </summary>
internal sealed class LookFinger
{
    private Vector2 _pending;

    public void Feed(FingerSet fingers, DesktopControls settings, Vector2 mouseDelta, Vector2 screen, float deltaTime)
    {
        _pending += mouseDelta;
        // A paused clock turns nothing; movement made meanwhile must not turn the camera later.
        if (deltaTime <= 0f) _pending = Vector2.Zero;
        if (MathF.Abs(_pending.X) < 1e-3f && MathF.Abs(_pending.Y) < 1e-3f) _pending = Vector2.Zero;

        var min = settings.LookAreaMin * screen + Vector2.One * 2f;
        var max = settings.LookAreaMax * screen - Vector2.One * 2f;
        var origin = (min + max) * 0.5f;
        if (!fingers.WasHeld(DesktopControls.LookFingerId) || _pending == Vector2.Zero)
        {
            fingers.Hold(DesktopControls.LookFingerId, origin);
            return;
        }
        var scale = settings.LookSensitivity * screen / (60f * deltaTime);
        var held = Vector2.Clamp(origin + _pending * scale, min, max);
        _pending -= (held - origin) / scale;
        fingers.Hold(DesktopControls.LookFingerId, held);
    }

    public void Reset() => _pending = Vector2.Zero;
}
