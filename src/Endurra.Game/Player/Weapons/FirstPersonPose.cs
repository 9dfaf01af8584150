using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

/// <summary>The zoom and rotation blends every first-person model shares, gun or melee.</summary>
public static class FirstPersonPose
{
    /// <summary>Blends the main and weapon cameras toward their field-of-view targets.</summary>
    public static void BlendZoom(Camera? weaponcamera, float nextField, float weaponnextfield, float dt)
    {
        float t = Math.Clamp(2f * dt, 0f, 1f);
        var main = Camera.Main;
        if (main is not null) main.FieldOfView += (nextField - main.FieldOfView) * t;
        if (weaponcamera is not null) weaponcamera.FieldOfView += (weaponnextfield - weaponcamera.FieldOfView) * t;
    }

    /// <summary>Turns a model's local rotation toward the Euler angles it wants, by 3 x step.</summary>
    public static void BlendRotation(Transform model, Vector3 wantedrotation, float step)
    {
        var wanted = MathUtil.Euler(wantedrotation);
        model.LocalRotation = Quaternion.Lerp(model.LocalRotation, wanted, Math.Clamp(3f * step, 0f, 1f));
    }

    public static void MoveToward(Transform model, Vector3 target, float maxDistance) =>
        model.LocalPosition = MathUtil.MoveTowards(model.LocalPosition, target, maxDistance);
}
