/*
 * Does the capsule arithmetic: LocalBounds gives the unscaled box, while Create takes world-scaled
 * sizes from Scaled and adds the rotation and volume. Any direction other than 0 or 2 means the y
 * axis.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Endurra.Platform.Physics;

/// <summary>Capsule sizes shared by the capsule collider and the character motor.</summary>
internal static class CapsuleShapes
{
    public static Vector3 AxisOf(int direction) => direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };

    public static Bounds LocalBounds(Vector3 center, float radius, float height, int direction)
    {
        float r = MathF.Abs(radius);
        float half = MathF.Max(MathF.Abs(height) * 0.5f, r);
        // Radius 0.5 and height 2 along y give (1, 2, 1).
        var size = new Vector3(r * 2f) + AxisOf(direction) * (half * 2f - r * 2f);
        return new Bounds(center, size);
    }

    /// <summary>The radius and the length of the straight part once the object's scale is applied.</summary>
    public static (float Radius, float Length) Scaled(float radius, float height, int direction, Vector3 scale)
    {
        float along = direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        float across = direction switch { 0 => MathF.Max(scale.Y, scale.Z), 2 => MathF.Max(scale.X, scale.Y), _ => MathF.Max(scale.X, scale.Z) };
        float r = MathF.Max(MathF.Abs(radius) * across, 1e-3f);
        // The scale must be non-negative, as only radius and height are made absolute. Radius 0.5
        // and height 2 at y scale 2 leave 4 - 1 = 3; a height below the diameter leaves 0, a
        // sphere.
        return (r, MathF.Max(MathF.Abs(height) * along - 2f * r, 0f));
    }

    public static (RigidBodyShape Shape, Quaternion AxisRotation, float Volume) Create(float radius, float height, int direction, Vector3 scale)
    {
        var (r, length) = Scaled(radius, height, direction, scale);
        // Jitter's capsule lies along y, so these quarter turns carry +y onto +x or +z.
        var axisRotation = direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        float volume = MathF.PI * r * r * length + 4f / 3f * MathF.PI * r * r * r;
        return (new CapsuleShape(r, length), axisRotation, volume);
    }
}
