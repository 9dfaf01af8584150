using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Endurra.Platform.Physics;

/// <summary>A collider's shape in the physics world, placed in its body's frame; knows its collider.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation)
    {
        Owner = owner;
        IsTrigger = owner.IsTrigger;
    }

    public Collider Owner { get; }

    /// <summary>Whether the collider was a trigger when the shape was made; a change makes new shapes.</summary>
    public bool IsTrigger { get; }
}
