using System.Numerics;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Engine;

using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

/// <summary>
/// Reads the touches the way the battlefield's touch camera does. It tracks the steering finger
/// by its index in the touch list: the first touch to begin on the right half while none is
/// tracked, freed when the touch at that index ends or fewer touches remain; the touch at that
/// index steers by its distance from where the tracked finger went down. A touch in the
/// lower-right corner fires. Screen fractions are whole-pixel divisions, as on the phone.
/// </summary>
public sealed class TouchCameraProbe : Component
{
    private const float TurnSpeed = 24f;

    private bool _free = true;
    private int _index;
    private Vector2 _origin;

    public PinchZoomProbe? Zoom;
    public float Yaw;
    public float Pitch;
    public int FireFrames;
    public int SteerFramesFromFireFinger;

    protected override void Update()
    {
        int w = Screen.Width, h = Screen.Height;
        if (Zoom is { Zooming: true }) return;
        var touches = Input.Touches;
        bool fired = false;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            bool inFireColumn = t.Position.X >= w / 4 + w / 2;
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    fired |= inFireColumn && t.Position.Y < h / 3;
                    if (t.Position.X >= w / 2 && _free)
                    {
                        _free = false;
                        _index = i;
                        _origin = t.Position;
                    }
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    fired |= inFireColumn && t.Position.Y <= h / 3;
                    break;
                default:
                    if (i == _index) _free = true;
                    break;
            }
        }
        if (fired) FireFrames++;

        if (touches.Count < _index || touches.Count == 0)
        {
            _free = true;
            return;
        }
        var steering = _index < touches.Count ? touches[_index] : touches[0];
        if (steering.Position.X < w / 2 || steering.Position.X > w - w / 15 || steering.Position.Y <= h / 20) return;
        if (steering.Position.X >= w / 4 + w / 2 && steering.Position.Y <= h / 3) SteerFramesFromFireFinger++;
        var d = (steering.Position - _origin) / new Vector2(w, h);
        Yaw += d.X * TurnSpeed * Time.DeltaTime * 33f;
        Pitch += d.Y * TurnSpeed * Time.DeltaTime * -33f;
    }
}

/// <summary>The touch zoom: exactly two touches in the lowest fifth change the field of view by how much closer they came.</summary>
public sealed class PinchZoomProbe : Component
{
    public float FieldOfView = 60f;
    public bool Zooming;
    public int ZoomFrames;

    protected override void Update()
    {
        Zooming = false;
        var touches = Input.Touches;
        int h = Screen.Height;
        if (touches.Count != 2 || touches[0].Position.Y > h / 5 || touches[1].Position.Y > h / 5) return;
        Zooming = true;
        ZoomFrames++;
        var (a, b) = (touches[0], touches[1]);
        float diff = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition) - Vector2.Distance(a.Position, b.Position);
        FieldOfView = Math.Clamp(FieldOfView + diff * 2.5f * Time.DeltaTime * 10f, 25f, 60f);
    }
}
