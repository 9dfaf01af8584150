/*
 * Pans, turns and zooms an orthographic camera so that the view follows the fingers. The touch
 * count picks the reset, the pan or the two-finger gesture, and both gestures work from the
 * positions stored on an earlier frame. Those two slots also tell what was running: both null for
 * nothing, only the first set for a pan, both set for two fingers.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Input = Endurra.Platform.Input.Input;

namespace Endurra.Game.Player;

/// <summary>Pan with one finger, turn and zoom with two, for an orthographic camera.</summary>
public class TouchCamera : Component
{
    public Vector2?[] oldTouchPositions = { null, null };
    public Vector2 oldTouchVector;
    public float oldTouchDistance;

    protected override void Update()
    {
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        int count = Input.TouchCount;
        if (count == 0)
        {
            oldTouchPositions[0] = null;
            oldTouchPositions[1] = null;
        }
        else if (count == 1) Pan(camera, Input.GetTouch(0).Position);
        else TurnAndZoom(camera, Input.GetTouch(0).Position, Input.GetTouch(1).Position);
    }

    private void Pan(Camera camera, Vector2 position)
    {
        // A filled second slot means a finger has just lifted, so this frame only records the
        // position; measuring from two-finger data could make the view jump.
        if (oldTouchPositions[0] is { } old && oldTouchPositions[1] is null)
        {
            // The orthographic size is half the view's height: at size 5 and 1000 pixels, a drag
            // of 100 pixels moves the camera 1 unit.
            var move = (old - position) * camera.OrthographicSize / camera.PixelHeight * 2f;
            Transform.Position += Transform.TransformDirection(new Vector3(move, 0f));
        }
        else oldTouchPositions[1] = null;
        oldTouchPositions[0] = position;
    }

    private void TurnAndZoom(Camera camera, Vector2 p0, Vector2 p1)
    {
        if (oldTouchPositions[1] is null || oldTouchPositions[0] is null)
        {
            Remember(p0, p1);
            return;
        }
        var screen = new Vector2(camera.PixelWidth, camera.PixelHeight);
        var v = p0 - p1;
        float n = v.Length();
        if (n <= 0f || oldTouchDistance <= 0f) return;
        float size = camera.OrthographicSize;
        // The sum of both fingers less the screen size is twice their midpoint's offset from the
        // centre. Moving there at the old size, and back by the new midpoint after the turn and
        // zoom, keeps the point between the fingers in place.
        Transform.Position += Transform.TransformDirection(new Vector3((oldTouchPositions[0]!.Value + oldTouchPositions[1]!.Value - screen) * size / screen.Y, 0f));
        // The cross product over both lengths is the sine of the turn; rounding may push it past
        // 1, where Asin would give NaN.
        float sine = Math.Clamp((oldTouchVector.Y * v.X - oldTouchVector.X * v.Y) / oldTouchDistance / n, -1f, 1f);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Asin(sine));
        // Fingers spread from 100 to 200 pixels halve the size, which zooms in.
        camera.OrthographicSize *= oldTouchDistance / n;
        Transform.Position -= Transform.TransformDirection(new Vector3((p0 + p1 - screen) * camera.OrthographicSize / screen.Y, 0f));
        Remember(p0, p1);
    }

    private void Remember(Vector2 p0, Vector2 p1)
    {
        oldTouchPositions[0] = p0;
        oldTouchPositions[1] = p1;
        oldTouchVector = p0 - p1;
        oldTouchDistance = oldTouchVector.Length();
    }
}
