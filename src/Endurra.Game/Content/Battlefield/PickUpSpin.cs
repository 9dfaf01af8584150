using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Content;

/// <summary>A pick-up turns and bobs, so it catches the eye on the ground.</summary>
public class PickUpSpin : Component
{
    public float degreesPerSecond = 90f;
    public float bob = 0.08f;

    private float _time;
    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (Transform.ChildCount > 0)
        {
            var child = Transform.GetChild(0);
            child.LocalEulerAngles = new Vector3(0f, _time * degreesPerSecond, 0f);
            child.LocalPosition = new Vector3(0f, MathF.Sin(_time * 3f) * bob, 0f);
        }
    }
}
