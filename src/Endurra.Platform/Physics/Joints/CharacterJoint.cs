using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Physics;

/// <summary>
/// A ball joint for limbs: the body twists about <see cref="Joint.Axis"/> between the low and high twist
/// limits, and swings its axis within an ellipse: up to swing 1 about <see cref="SwingAxis"/> and up to
/// swing 2 about the axis at right angles to both. Limits are in degrees; a positive twist turns the
/// body about the axis the way a positive angle of a rotation about that axis does.
/// </summary>
public sealed class CharacterJoint : Joint
{
    private const float SmallestSwing = 1f;

    private Vector3 _swingAxis = Vector3.UnitY;
    private SoftJointLimit _lowTwistLimit = new(-20f);
    private SoftJointLimit _highTwistLimit = new(70f);
    private SoftJointLimit _swing1Limit = new(40f);
    private SoftJointLimit _swing2Limit = new(40f);

    public Vector3 SwingAxis
    {
        get => _swingAxis;
        set { _swingAxis = value; Changed(); }
    }

    public SoftJointLimit LowTwistLimit
    {
        get => _lowTwistLimit;
        set { _lowTwistLimit = value; Changed(); }
    }

    public SoftJointLimit HighTwistLimit
    {
        get => _highTwistLimit;
        set { _highTwistLimit = value; Changed(); }
    }

    public SoftJointLimit Swing1Limit
    {
        get => _swing1Limit;
        set { _swing1Limit = value; Changed(); }
    }

    public SoftJointLimit Swing2Limit
    {
        get => _swing2Limit;
        set { _swing2Limit = value; Changed(); }
    }

    /// <summary>Kept with the joint; limits are always hard.</summary>
    public SoftJointLimitSpring TwistLimitSpring { get; set; }

    public SoftJointLimitSpring SwingLimitSpring { get; set; }

    /// <summary>
    /// A limb the solver let drift further than <see cref="ProjectionDistance"/> from its socket (a
    /// ragdoll yanked along at a run) is put back at that distance and moves on with what it hangs from.
    /// </summary>
    public bool EnableProjection { get; set; }

    public float ProjectionDistance { get; set; } = 0.1f;

    /// <summary>Kept with the joint; only the distance is projected.</summary>
    public float ProjectionAngle { get; set; } = 180f;

    internal override bool Project()
    {
        if (!EnableProjection || Constraints is not { Count: > 0 } built || built[0] is not BallSocket socket) return false;
        if (BuiltOwn?.Jitter is not { } own || BuiltOther?.Jitter is not { } other) return false;
        var gap = socket.Anchor1 - socket.Anchor2;
        float distance = gap.Length();
        float reach = MathF.Max(ProjectionDistance, 0f);
        if (distance <= reach || !float.IsFinite(distance)) return false;
        // Each side gives way by its lightness; a held (kinematic) side does not give at all, so a
        // body pulled by its head follows the head rather than the head being drawn back to it.
        float ownShare = Lightness(own), otherShare = Lightness(other);
        float total = ownShare + otherShare;
        if (total <= 0f) return false;
        var correction = gap * ((distance - reach) / distance);
        own.Position += correction * (ownShare / total);
        other.Position -= correction * (otherShare / total);
        // Nothing left moving them apart: both go on with their shared motion.
        var shared = otherShare == 0f ? other.Velocity : ownShare == 0f ? own.Velocity
            : (own.Velocity * (float)own.Mass + other.Velocity * (float)other.Mass) * (1f / (float)(own.Mass + other.Mass));
        if (ownShare > 0f) own.Velocity = shared;
        if (otherShare > 0f) other.Velocity = shared;
        return true;
    }

    private static float Lightness(RigidBody body) => body.MotionType == MotionType.Dynamic && body.Mass > 0 ? 1f / (float)body.Mass : 0f;

    internal override List<Constraint> Build(Jitter2.World world, RigidBody connected, RigidBody own)
    {
        var constraints = new List<Constraint>(3);
        var anchor = WorldAnchor.ToJ();
        var axis = WorldAxis;

        var socket = world.CreateConstraint<BallSocket>(connected, own);
        socket.Initialize(anchor);
        constraints.Add(socket);

        float low = Math.Clamp(_lowTwistLimit.Limit, -180f, 180f);
        float high = Math.Clamp(_highTwistLimit.Limit, -180f, 180f);
        var twist = world.CreateConstraint<TwistAngle>(connected, own);
        twist.Initialize(axis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(MathF.Min(low, high), MathF.Max(low, high)));
        constraints.Add(twist);

        // Swinging about the swing axis tilts the twist axis toward (swing axis x twist axis).
        var swingAxis = MathUtil.NormalizedOrZero(Transform.TransformDirection(_swingAxis));
        var reference = MathUtil.NormalizedOrZero(Vector3.Cross(swingAxis, axis));
        if (reference == Vector3.Zero) reference = MathUtil.NormalizedOrZero(Vector3.Cross(MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, axis));
        float swing1 = Math.Clamp(MathF.Abs(_swing1Limit.Limit), SmallestSwing, 177f);
        float swing2 = Math.Clamp(MathF.Abs(_swing2Limit.Limit), SmallestSwing, 177f);
        var cone = world.CreateConstraint<EllipticalConeLimit>(connected, own);
        JVector jAxis = axis.ToJ();
        cone.Initialize(jAxis, reference.ToJ(), AngularLimit.FromDegree(0f, swing1), AngularLimit.FromDegree(0f, swing2));
        constraints.Add(cone);
        return constraints;
    }
}
