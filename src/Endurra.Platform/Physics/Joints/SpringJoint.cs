using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Endurra.Platform.Physics;

/// <summary>
/// Pulls this body's anchor toward the connected anchor (on the connected body, or a world point)
/// whenever their distance leaves [<see cref="MinDistance"/>, <see cref="MaxDistance"/>].
/// </summary>
public sealed class SpringJoint : Joint
{
    public float Spring { get; set; } = 10f;
    public float Damper { get; set; } = 0.2f;
    public float MinDistance { get; set; }
    public float MaxDistance { get; set; }

    /// <summary>The connected anchor in world space.</summary>
    public Vector3 WorldConnectedAnchor => ConnectedBody is { } other ? other.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;

    internal override List<Constraint> Build(Jitter2.World world, RigidBody connected, RigidBody own)
    {
        if (AutoConfigureConnectedAnchor)
        {
            var anchor = WorldAnchor;
            ConnectedAnchorWithoutRebuild(ConnectedBody is { } other ? other.Transform.InverseTransformPoint(anchor) : anchor);
        }
        return new List<Constraint>();
    }

    internal override void ApplyForces(float dt)
    {
        var own = OwnBody;
        if (own is null || own.IsKinematic) return;
        var a = WorldAnchor;
        var b = WorldConnectedAnchor;
        var delta = b - a;
        float distance = delta.Length();
        if (distance < 1e-6f) return;
        var direction = delta / distance;
        float stretch = distance > MaxDistance ? distance - MaxDistance : distance < MinDistance ? distance - MinDistance : 0f;
        if (stretch == 0f) return;
        var other = ConnectedBody;
        var relative = (other?.GetPointVelocity(b) ?? Vector3.Zero) - own.GetPointVelocity(a);
        float force = Spring * stretch + Damper * Vector3.Dot(relative, direction);
        var impulse = direction * (force * dt);
        own.AddForceAtPosition(impulse, a, ForceMode.Impulse);
        if (other is not null && !other.IsKinematic) other.AddForceAtPosition(-impulse, b, ForceMode.Impulse);
    }

    private void ConnectedAnchorWithoutRebuild(Vector3 value)
    {
        var world = World;
        World = null;
        ConnectedAnchor = value;
        World = world;
    }
}
