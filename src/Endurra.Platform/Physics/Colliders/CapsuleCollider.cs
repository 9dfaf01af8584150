using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Endurra.Platform;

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
    public Vector3 Axis => _direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };

    protected override Bounds LocalBounds()
    {
        float r = MathF.Abs(_radius);
        float half = MathF.Max(MathF.Abs(_height) * 0.5f, r);
        var size = new Vector3(r * 2f) + Axis * (half * 2f - r * 2f);
        return new Bounds(Center, size);
    }

    internal override (RigidBodyShape Shape, Quaternion AxisRotation, float Volume)? CreateLocalShape(Vector3 scale)
    {
        float along = _direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        float across = _direction switch { 0 => MathF.Max(scale.Y, scale.Z), 2 => MathF.Max(scale.X, scale.Y), _ => MathF.Max(scale.X, scale.Z) };
        float r = MathF.Max(MathF.Abs(_radius) * across, 1e-3f);
        float length = MathF.Max(MathF.Abs(_height) * along - 2f * r, 0f);
        var axisRotation = _direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        float volume = MathF.PI * r * r * length + 4f / 3f * MathF.PI * r * r * r;
        return (new CapsuleShape(r, length), axisRotation, volume);
    }
}
