/*
 * Supplies a sphere's local bounds and Jitter shape, and reports radius changes through
 * ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Endurra.Platform.Physics;

/// <summary>A sphere; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Left unscaled, because Collider.Bounds applies the object's matrix to the corners.
    /// </summary>
    protected override Bounds LocalBounds() => new(Center, new Vector3(_radius * 2f));

    internal override (RigidBodyShape Shape, Quaternion AxisRotation, float Volume)? CreateLocalShape(Vector3 scale)
    {
        // Radius 0.5 at scale (1, 3, 2) gives 1.5; a zero radius becomes 0.001.
        float r = MathF.Max(MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 1e-3f);
        return (new SphereShape(r), Quaternion.Identity, 4f / 3f * MathF.PI * r * r * r);
    }
}
