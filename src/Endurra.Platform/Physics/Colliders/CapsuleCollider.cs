using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Endurra.Platform.Physics;

/// <summary>
/// A capsule along one local axis (<see cref="Direction"/>: 0 = x, 1 = y, 2 = z); the height counts
/// both rounded ends and is never less than the diameter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            _direction = Math.Clamp(value, 0, 2);
            ShapeChanged();
        }
    }

    /// <summary>The local axis the capsule lies along.</summary>
    public Vector3 Axis => CapsuleShapes.AxisOf(_direction);

    protected override Bounds LocalBounds() => CapsuleShapes.LocalBounds(Center, _radius, _height, _direction);

    internal override (RigidBodyShape Shape, Quaternion AxisRotation, float Volume)? CreateLocalShape(Vector3 scale)
        => CapsuleShapes.Create(_radius, _height, _direction, scale);
}
