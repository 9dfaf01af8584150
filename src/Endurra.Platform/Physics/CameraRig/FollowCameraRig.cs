using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Physics;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// A third-person rig: the rig object follows a target, its first child is the pivot at head height,
/// and the camera sits behind the pivot; <see cref="ProtectCameraFromWallClip"/> keeps it out of walls.
/// </summary>
public sealed class FollowCameraRig : Component
{
    public Transform? Target;

    /// <summary>How quickly the rig catches up with its target (per second).</summary>
    public float FollowSpeed = 6f;

    /// <summary>How quickly the rig turns toward the target's heading (per second); 0 keeps its own heading.</summary>
    public float TurnSpeed = 2f;

    protected override void LateUpdate()
    {
        if (Target is null || !Target) return;
        float dt = Time.DeltaTime;
        Transform.Position = Vector3.Lerp(Transform.Position, Target.Position, MathUtil.Clamp01(FollowSpeed * dt));
        if (TurnSpeed > 0f)
        {
            var heading = MathUtil.ProjectOnPlane(Target.Forward, Vector3.UnitY);
            if (heading.LengthSquared() > 1e-6f)
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, MathUtil.LookRotation(heading), MathUtil.Clamp01(TurnSpeed * dt));
        }
    }

    /// <summary>Builds a rig ("CameraRig" → "Pivot" → "MainCamera") behind and above the target.</summary>
    public static FollowCameraRig Build(Transform? target, float height = 1.6f, float distance = 4f, float pitch = 15f)
    {
        var root = new GameObject("CameraRig");
        var pivot = new GameObject("Pivot");
        pivot.Transform.SetParent(root.Transform, false);
        pivot.Transform.LocalPosition = new Vector3(0, height, 0);
        pivot.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
        var cameraObject = new GameObject("MainCamera") { Tag = "MainCamera" };
        cameraObject.Transform.SetParent(pivot.Transform, false);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -distance);
        cameraObject.AddComponent<Camera>();
        root.AddComponent<ProtectCameraFromWallClip>();
        var rig = root.AddComponent<FollowCameraRig>();
        rig.Target = target;
        if (target is not null)
        {
            root.Transform.Position = target.Position;
            root.Transform.Rotation = MathUtil.LookRotation(MathUtil.ProjectOnPlane(target.Forward, Vector3.UnitY));
        }
        return rig;
    }
}
