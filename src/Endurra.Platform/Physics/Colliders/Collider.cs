using System.Numerics;
using Jitter2.Collision.Shapes;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Physics;

/// <summary>
/// A solid or trigger shape in the physics world. Without a rigid body on its object or above it,
/// it stands still (and follows its transform when moved); with one, it becomes part of that body.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    // Runtime links into the physics world; a copy makes its own.
    internal PhysicsWorld? World;
    internal PhysicsBody? Body;
    internal ColliderShape? Shape;
    [NotCopied] internal int SyncedVersion = -1;
    internal (Vector3 Position, Quaternion Rotation, Vector3 Scale) SyncedLocalPose;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Rigidbody ?? FindRigidbody();

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var box = LocalBounds();
            var m = Transform.LocalToWorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
                var world = Vector3.Transform(corner, m);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!IsActiveAndEnabled) return false;
        var world = GameObject.Engine.Systems.Get<PhysicsWorld>();
        world.Sync();
        return Shape is not null && world.Queries.RaycastShape(Shape, ray, maxDistance, out hit);
    }

    /// <summary>The shape in the object's local space, as a box that holds it.</summary>
    protected abstract Bounds LocalBounds();

    /// <summary>The physics shape at the origin for the given world scale, with the rotation that lines it up.</summary>
    internal abstract (RigidBodyShape Shape, Quaternion AxisRotation, float Volume)? CreateLocalShape(Vector3 scale);

    /// <summary>Call when a setting that changes the shape was changed.</summary>
    protected void ShapeChanged() => World?.MarkShapesDirty(this);

    protected override void OnEnable() => GameObject.Engine.Systems.Get<PhysicsWorld>().AddCollider(this);

    protected override void OnDisable() => World?.RemoveCollider(this);

    private Rigidbody? FindRigidbody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null) return rb;
        }
        return null;
    }
}
