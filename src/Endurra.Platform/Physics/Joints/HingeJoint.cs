using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Endurra.Platform.Physics;

/// <summary>Lets this body turn about one axis through the anchor, optionally within limits.</summary>
public sealed class HingeJoint : Joint
{
    private bool _useLimits;
    private JointLimits _limits;

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; Changed(); }
    }

    public JointLimits Limits
    {
        get => _limits;
        set { _limits = value; Changed(); }
    }

    /// <summary>Kept with the joint; the hinge is driven by contacts and gravity only.</summary>
    public bool UseSpring { get; set; }

    public JointSpring Spring { get; set; }

    internal override List<Constraint> Build(Jitter2.World world, RigidBody connected, RigidBody own)
    {
        var limit = _useLimits && _limits.Max > _limits.Min
            ? AngularLimit.FromDegree(Math.Clamp(_limits.Min, -179f, 179f), Math.Clamp(_limits.Max, -179f, 179f))
            : AngularLimit.Full;
        var hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, connected, own, WorldAnchor.ToJ(), WorldAxis.ToJ(), limit, JointDrive.None);
        return new List<Constraint>(hinge.Constraints);
    }
}
