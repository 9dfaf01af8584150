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
    }

    public Collider Owner { get; }
}
