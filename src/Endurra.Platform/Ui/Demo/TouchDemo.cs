using System.Globalization;
using System.Numerics;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

/// <summary>
/// Shows the touches in the demo and plays them the way a touch shooter does: the first finger
/// down on the right half turns the main camera by its distance from where it went down, a finger
/// in the lower-right corner fires, two fingers at the bottom zoom. On the desktop that is the
/// mouse, the left button and the wheel.
/// </summary>
public sealed class TouchDemo : Component
{
    private int _steering = -1;
    private Vector2 _origin;
    private bool _firing;
    private int _shots;

    protected override void Update()
    {
        var camera = Camera.Main;
        var touches = Input.Touches;
        int w = Screen.Width, h = Screen.Height;
        _firing = false;
        if (touches.Count == 2 && touches[0].Position.Y <= h / 5 && touches[1].Position.Y <= h / 5)
        {
            if (camera is not null) camera.FieldOfView = Math.Clamp(camera.FieldOfView + Closing(touches[0], touches[1]) * 25f * Time.DeltaTime, 25f, 60f);
            return;
        }
        foreach (var t in touches)
        {
            if (t.Phase == TouchPhase.Began && t.Position.X >= w / 2 && _steering < 0) (_steering, _origin) = (t.FingerId, t.Position);
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                if (t.FingerId == _steering) _steering = -1;
                continue;
            }
            if (t.Position.X >= w * 3 / 4 && t.Position.Y <= h / 3) _firing = true;
            if (t.FingerId == _steering && camera is not null && t.Position.X <= w - w / 15) Turn(camera.Transform, (t.Position - _origin) / new Vector2(w, h));
        }
        if (_firing && Time.FrameCount % 6 == 0) _shots++;
    }

    protected override void OnGUI()
    {
        int h = Screen.Height;
        foreach (var t in Input.Touches)
        {
            var at = new Vector2(t.Position.X, h - t.Position.Y);
            Gui.Color = t.Phase == TouchPhase.Ended ? Color.Grey : Color.Yellow;
            Gui.Box(new RectF(at.X - 14f, at.Y - 14f, 28f, 28f), t.FingerId.ToString(CultureInfo.InvariantCulture));
        }
        float fov = Camera.Main?.FieldOfView ?? 0f;
        string aim = Input.GetAxis("Aim") > 0f ? "  AIM" : string.Empty;
        Gui.Color = Color.White;
        float size = Gui.FontSize;
        Gui.FontSize = 18f;
        Gui.Label(new RectF(456f, 16f, 420f, 24f), string.Create(CultureInfo.InvariantCulture,
            $"touches {Input.TouchCount}   shots {_shots}{(_firing ? "  FIRE" : "")}{aim}   zoom {fov:0}°"));
        Gui.FontSize = size;
    }

    private static float Closing(Touch a, Touch b)
        => Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition) - Vector2.Distance(a.Position, b.Position);

    private static void Turn(Transform camera, Vector2 drag)
    {
        float step = 24f * Time.DeltaTime * 33f;
        var angles = camera.EulerAngles;
        float pitch = angles.X > 180f ? angles.X - 360f : angles.X;
        pitch = Math.Clamp(pitch - drag.Y * step, -60f, 70f);
        camera.EulerAngles = new Vector3(pitch, angles.Y + drag.X * step, 0f);
    }
}
