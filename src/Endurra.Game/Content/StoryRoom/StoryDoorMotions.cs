using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

using Time = Endurra.Platform.Time.Time;

/// <summary>Slides the leaf of a sliding door aside while its door is open (what its animator clip shows).</summary>
public class SlidingLeafMotion : Component
{
    public Transform? leaf;
    public float openOffset = 1.1f;
    public float speed = 2.5f;

    protected override void Update()
    {
        var door = GetComponent<DoorSliding>();
        if (door is null || leaf is null) return;
        float target = door.m_DoorOpen ? openOffset : 0f;
        var p = leaf.LocalPosition;
        leaf.LocalPosition = p with { X = MoveTowards(p.X, target, speed * Time.DeltaTime) };
    }

    internal static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}

/// <summary>Swings a locker door open while its door is open.</summary>
public class LockerSwingMotion : Component
{
    public float openDegrees = -105f;
    public float degreesPerSecond = 240f;
    private float _angle;

    protected override void Update()
    {
        var door = GetComponent<DoorSliding>();
        if (door is null || Transform.Parent is null) return;
        _angle = SlidingLeafMotion.MoveTowards(_angle, door.m_DoorOpen ? openDegrees : 0f, degreesPerSecond * Time.DeltaTime);
        Transform.Parent.LocalEulerAngles = new Vector3(0f, _angle, 0f);
    }
}
