using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Physics;

/// <summary>
/// Ties this object's rigid body to another one (or to the world when none is connected). The joint
/// is made at the next physics update from the bodies' poses at that moment.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitX;
    private Vector3 _connectedAnchor;
    private bool _enableCollision;

    // Runtime links into the physics world; a copy makes its own.
    internal PhysicsWorld? World;
    internal List<Constraint>? Constraints;
    internal PhysicsBody? BuiltOwn;
    internal PhysicsBody? BuiltOther;
    [NotCopied] internal bool NeedsRebuild = true;
    [NotCopied] internal bool JoinedBodies;
    internal bool WarnedMissingBody;

    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; Changed(); }
    }

    /// <summary>The joint's point in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; Changed(); }
    }

    /// <summary>The main axis in this object's local space (the twist axis of a character joint, the hinge axis).</summary>
    public Vector3 Axis
    {
        get => _axis;
        set { _axis = value; Changed(); }
    }

    /// <summary>When on, the connected anchor is taken where the anchor is when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>The joint's point in the connected body's local space (world space without a connected body).</summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set { _connectedAnchor = value; Changed(); }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; Changed(); }
    }

    /// <summary>Kept for the game's settings; the solver needs no preprocessing switch.</summary>
    public bool EnablePreprocessing { get; set; } = true;

    public float BreakForce { get; set; } = float.PositiveInfinity;

    public float BreakTorque { get; set; } = float.PositiveInfinity;

    public Rigidbody? OwnBody => GameObject.GetComponent<Rigidbody>();

    internal bool IsBuilt => Constraints is not null;

    /// <summary>The world anchor point, from this object's transform.</summary>
    protected Vector3 WorldAnchor => Transform.TransformPoint(_anchor);

    protected Vector3 WorldAxis
    {
        get
        {
            var axis = MathUtil.NormalizedOrZero(Transform.TransformDirection(_axis));
            return axis == Vector3.Zero ? Vector3.UnitX : axis;
        }
    }

    /// <summary>Makes the solver constraints between the connected body (or the world) and this body.</summary>
    internal abstract List<Constraint> Build(Jitter2.World world, RigidBody connected, RigidBody own);

    /// <summary>Forces applied before each step by joints that are springs rather than constraints.</summary>
    internal virtual void ApplyForces(float dt) { }

    /// <summary>After a step: puts a body that the solver let drift back within reach of its joint; true when it moved one.</summary>
    internal virtual bool Project() => false;

    protected void Changed()
    {
        NeedsRebuild = true;
        World?.MarkJointsDirty();
    }

    protected override void OnEnable() => GameObject.Engine.Systems.Get<PhysicsWorld>().AddJoint(this);

    protected override void OnDisable() => World?.RemoveJoint(this);
}
