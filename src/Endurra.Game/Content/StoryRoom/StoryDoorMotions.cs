/*
 * Moves door parts a little each frame towards the pose their animator's "opening" flag asks for,
 * with both components sharing MoveTowards, so a flag that flips midway turns the part back from
 * where it is.
 */
using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

using Time = Endurra.Platform.Time.Time;

/// <summary>Slides the leaf of a sliding door aside while its animator's "opening" flag is set.</summary>
public class SlidingLeafMotion : Component
{
    public Transform? leaf;
    public float openOffset = 1.1f;
    public float speed = 2.5f;

    protected override void Update()
    {
        var animator = GetComponent<Animator>();
        if (animator is null || leaf is null) return;
        float target = animator.GetBool(StoryDoorAnimators.Opening) ? openOffset : 0f;
        var p = leaf.LocalPosition;
        leaf.LocalPosition = p with { X = MoveTowards(p.X, target, speed * Time.DeltaTime) };
    }

    /// <summary>
    /// Lands exactly on the target once it is within one step, which prevents overshoot and jitter:
    /// from 1.08 to 1.1 with step 0.05 gives 1.1.
    /// </summary>
    internal static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}

/// <summary>Swings a locker door open while its animator's "opening" flag is set.</summary>
public class LockerSwingMotion : Component
{
    public float openDegrees = -105f;
    public float degreesPerSecond = 240f;
    /// <summary>
    /// Kept here because an angle read back from a rotation may return as 255 instead of -105.
    /// </summary>
    private float _angle;

    protected override void Update()
    {
        var animator = GetComponent<Animator>();
        if (animator is null || Transform.Parent is null) return;
        bool open = animator.GetBool(StoryDoorAnimators.Opening);
        _angle = SlidingLeafMotion.MoveTowards(_angle, open ? openDegrees : 0f, degreesPerSecond * Time.DeltaTime);
        Transform.Parent.LocalEulerAngles = new Vector3(0f, _angle, 0f);
    }
}
