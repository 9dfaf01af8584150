/*
 * Supplies a box's local bounds and Jitter shape; changing the size goes through ShapeChanged, so
 * the physics world learns of it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Endurra.Platform.Physics;

/// <summary>A box, by its size in local space around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    protected override Bounds LocalBounds() => new(Center, _size);

    internal override (RigidBodyShape Shape, Quaternion AxisRotation, float Volume)? CreateLocalShape(Vector3 scale)
    {
        // The floor keeps a flat box solid: size (2, 0, 1) at scale 1 becomes (2, 0.001, 1).
        var size = Vector3.Max(JitterMath.Abs(_size) * scale, new Vector3(1e-3f));
        return (new BoxShape(size.ToJ()), Quaternion.Identity, size.X * size.Y * size.Z);
    }
}
