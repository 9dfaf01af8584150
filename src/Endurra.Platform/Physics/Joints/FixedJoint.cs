using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Endurra.Platform.Physics;

/// <summary>Holds this body in its pose relative to the connected body.</summary>
public sealed class FixedJoint : Joint
{
    internal override List<Constraint> Build(Jitter2.World world, RigidBody connected, RigidBody own)
    {
        var weld = new WeldJoint(world, connected, own, WorldAnchor.ToJ());
        return new List<Constraint>(weld.Constraints);
    }
}
