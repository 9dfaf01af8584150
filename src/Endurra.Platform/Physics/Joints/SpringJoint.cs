using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Endurra.Platform.Physics;

/// <summary>
/// Pulls this body's anchor and the connected anchor (on the connected body, or a world point)
/// together whenever their distance leaves [<see cref="MinDistance"/>, <see cref="MaxDistance"/>].
/// Either end may be kinematic: a kinematic hand or hook drags the other body along.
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
        if (own is null) return;
        var other = ConnectedBody;
        // A kinematic end (a hand, a crane hook) does not move, but still pulls the other end.
        bool ownMoves = !own.IsKinematic;
        bool otherMoves = other is not null && !other.IsKinematic;
        if (!ownMoves && !otherMoves) return;
        var a = WorldAnchor;
        var b = WorldConnectedAnchor;
        var delta = b - a;
        float distance = delta.Length();
        if (distance < 1e-6f) return;
        var direction = delta / distance;
        float stretch = distance > MaxDistance ? distance - MaxDistance : distance < MinDistance ? distance - MinDistance : 0f;
        if (stretch == 0f) return;
        var relative = (other?.GetPointVelocity(b) ?? Vector3.Zero) - own.GetPointVelocity(a);
        float opening = Vector3.Dot(relative, direction);
        float mass = EffectiveMass(ownMoves ? own.Mass : 0f, otherMoves ? other!.Mass : 0f);
        var impulse = direction * SpringImpulse(mass, stretch, opening, dt);
        if (ownMoves) own.AddForceAtPosition(impulse, a, ForceMode.Impulse);
        if (otherMoves) other!.AddForceAtPosition(-impulse, b, ForceMode.Impulse);
    }

    /// <summary>
    /// The step's pull, solved for the end of the step (implicit Euler) so that a stiff spring on a
    /// light body settles instead of overshooting further every step: the story's hold springs
    /// are thousands of times stronger than the bodies they carry are heavy.
    /// </summary>
    private float SpringImpulse(float mass, float stretch, float opening, float dt)
    {
        float k = MathF.Max(Spring, 0f), c = MathF.Max(Damper, 0f);
        return mass * (dt * k * stretch + opening * (dt * c + dt * dt * k)) / (mass + dt * c + dt * dt * k);
    }

    /// <summary>The mass the spring moves: one body's, or the pair's reduced mass (0 stands for an end that does not move).</summary>
    private static float EffectiveMass(float a, float b)
    {
        a = a > 0f ? MathF.Max(a, 1e-4f) : 0f;
        b = b > 0f ? MathF.Max(b, 1e-4f) : 0f;
        return a == 0f ? b : b == 0f ? a : a * b / (a + b);
    }

    private void ConnectedAnchorWithoutRebuild(Vector3 value)
    {
        var world = World;
        World = null;
        ConnectedAnchor = value;
        World = world;
    }
}
