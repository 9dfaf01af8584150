using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Physics;

/// <summary>
/// One body of the physics world: a rigid body with the colliders on it and below it, or a single
/// collider without a rigid body (static). The body's origin sits at its centre of mass.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody jitter, Transform transform, Rigidbody? rigidbody)
    {
        Jitter = jitter;
        Transform = transform;
        Rigidbody = rigidbody;
        jitter.Tag = this;
    }

    public RigidBody Jitter { get; }

    /// <summary>The transform the body follows and moves.</summary>
    public Transform Transform { get; }

    /// <summary>The rigid body component; null for a collider that stands alone (static).</summary>
    public Rigidbody? Rigidbody { get; }

    public List<Collider> Colliders { get; } = new(1);

    /// <summary>Centre of mass in the body's frame (transform rotation, unscaled, origin at the transform).</summary>
    public Vector3 CenterOfMass { get; private set; }

    public int SyncedVersion { get; set; } = -1;

    public Vector3 SyncedScale { get; set; }

    /// <summary>Depth in the object tree, so that parents are written back before their children.</summary>
    public int Depth { get; set; }

    public bool ShapesDirty { get; set; } = true;

    /// <summary>Some collider sits on a child object, so its place relative to the body must be watched.</summary>
    public bool IsCompound { get; private set; }

    public bool IsDynamic => Rigidbody is { IsKinematic: false };

    public bool IsStatic => Rigidbody is null;

    /// <summary>A lone collider that code has moved since it was placed (a hit box on a bone); it meets static triggers.</summary>
    public bool MovedByTransform { get; set; }

    /// <summary>Replaces the body's shapes with those of its enabled colliders in their current places.</summary>
    public void RebuildShapes(Dictionary<ulong, ColliderShape> shapesById)
    {
        foreach (var shape in Jitter.Shapes)
            if (shape is ColliderShape cs) shapesById.Remove(cs.ShapeId);
        foreach (var c in Colliders) c.Shape = null;
        if (Jitter.Shapes.Count > 0) Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);

        var bodyRotation = Transform.Rotation;
        var bodyPosition = Transform.Position;
        var inverse = Quaternion.Inverse(bodyRotation);
        var placed = new List<(Collider Collider, RigidBodyShape Shape, Vector3 Offset, Quaternion Rotation, float Volume)>(Colliders.Count);
        Vector3 weighted = Vector3.Zero;
        float totalVolume = 0f;
        foreach (var collider in Colliders)
        {
            var t = collider.Transform;
            var scale = JitterMath.Abs(t.LossyScale);
            var relativeRotation = ReferenceEquals(t, Transform) ? Quaternion.Identity : Quaternion.Normalize(inverse * t.Rotation);
            var relativePosition = ReferenceEquals(t, Transform) ? Vector3.Zero : Vector3.Transform(t.Position - bodyPosition, inverse);
            var local = collider.CreateLocalShape(scale);
            if (local is null) continue;
            var offset = relativePosition + Vector3.Transform(collider.Center * scale, relativeRotation);
            var rotation = Quaternion.Normalize(relativeRotation * local.Value.AxisRotation);
            float volume = collider.IsTrigger ? 0f : MathF.Max(local.Value.Volume, 1e-6f);
            placed.Add((collider, local.Value.Shape, offset, rotation, volume));
            weighted += offset * volume;
            totalVolume += volume;
            collider.SyncedVersion = t.Version;
            collider.SyncedLocalPose = (relativePosition, relativeRotation, scale);
        }

        CenterOfMass = IsStatic || totalVolume <= 0f ? Vector3.Zero : weighted / totalVolume;
        var shapes = new List<RigidBodyShape>(placed.Count);
        foreach (var p in placed)
        {
            var shape = new ColliderShape(p.Collider, p.Shape, (p.Offset - CenterOfMass).ToJ(), p.Rotation.ToJMatrix());
            p.Collider.Shape = shape;
            shapes.Add(shape);
        }
        if (shapes.Count > 0) Jitter.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in shapes) shapesById[shape.ShapeId] = (ColliderShape)shape;

        IsCompound = false;
        foreach (var c in Colliders) IsCompound |= !ReferenceEquals(c.Transform, Transform);
        IsLoneTrigger = IsStatic && shapes.Count > 0;
        foreach (var shape in shapes) IsLoneTrigger &= ((ColliderShape)shape).IsTrigger;
        SyncedScale = Transform.LossyScale;
        ShapesDirty = false;
        ApplyMass();
        Teleport();
    }

    public void ApplyMass()
    {
        if (Rigidbody is null) return;
        // Inertia follows the shapes, scaled to the body's mass; without shapes it is a unit sphere's.
        Jitter.SetMassInertia(MathF.Max(Rigidbody.Mass, 1e-4f));
    }

    /// <summary>Puts the body's shapes through the broad phase again, whose pairs depend on whether it is dynamic.</summary>
    public void FindPairsAgain()
    {
        var tree = Jitter.World.DynamicTree;
        foreach (var shape in Jitter.Shapes) tree.Update(shape);
    }

    /// <summary>A body without a rigid body whose every shape is a trigger (a hit box): it never touches anything.</summary>
    public bool IsLoneTrigger { get; private set; }

    /// <summary>Moves the body to its transform's pose.</summary>
    public void Teleport()
    {
        var rotation = Transform.Rotation;
        if (IsLoneTrigger)
        {
            MoveLoneTrigger(rotation);
            return;
        }
        // The turn goes straight into the body's data, so that only setting the position moves it
        // in the broad phase: each move there walks the tree twice.
        Jitter.Data.Orientation = rotation.ToJ();
        Jitter.Position = (Transform.Position + Vector3.Transform(CenterOfMass, rotation)).ToJ();
        SyncedVersion = Transform.Version;
    }

    // Such a body has no pairs, contacts or joints, so moving it needs only its leaves moved: no
    // pairs to mend, no contacts to drop and no neighbours to wake.
    private void MoveLoneTrigger(Quaternion rotation)
    {
        ref var data = ref Jitter.Data;
        data.Orientation = rotation.ToJ();
        data.Position = (Transform.Position + Vector3.Transform(CenterOfMass, rotation)).ToJ();
        var tree = Jitter.World.DynamicTree;
        foreach (var shape in Jitter.Shapes)
        {
            shape.UpdateWorldBoundingBox();
            TreeLeaves.Reinsert(tree, shape);
        }
        SyncedVersion = Transform.Version;
    }

    /// <summary>Moves the transform to the body's pose.</summary>
    public void WriteBack()
    {
        var rotation = Jitter.Orientation.ToQuaternion();
        var position = Jitter.Position.ToVector3() - Vector3.Transform(CenterOfMass, rotation);
        Transform.SetPositionAndRotation(position, rotation);
    }

    public Vector3 WorldCenterOfMass => Jitter.Position.ToVector3();
}
