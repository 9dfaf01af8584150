/*
 * Closes a share of the remaining turn in LateUpdate, so the rotation eases as it nears the
 * target.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Numerics;
using Endurra.Platform.Objects;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>Turns its object smoothly toward a target, after everything else has moved this frame.</summary>
public class smoothLookAt : Component
{
    public Transform? target;
    public float damping = 6f;

    protected override void LateUpdate()
    {
        if (target is null) return;
        var toward = target.Position - Transform.Position;
        // A target at the same spot gives no direction to look in, so the rotation is kept.
        if (toward.LengthSquared() < 1e-10f) return;
        var wanted = MathUtil.LookRotation(toward);
        // With damping 6 and a delta of 0.02 the share is 0.12; the clamp stops a long frame from
        // overshooting.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, Math.Clamp(damping * Time.DeltaTime, 0f, 1f));
    }
}
