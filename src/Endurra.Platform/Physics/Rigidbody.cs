using System.Numerics;
using Jitter2.Dynamics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Physics;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// Makes its object move under forces, gravity and contacts. The colliders on the object and on its
/// children (up to the next rigid body) form its shape; the physics step moves the transform.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _detectCollisions = true;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    // Runtime links into the physics world; a copy makes its own.
    internal PhysicsWorld? World;
    internal PhysicsBody? Body;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-7f);
            Body?.ApplyMass();
        }
    }

    /// <summary>Linear drag: the share of velocity lost per second.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(value, 0f); ApplySettings(); }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(value, 0f); ApplySettings(); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; ApplySettings(); }
    }

    /// <summary>A kinematic body is moved by its transform (or by code) and pushes others, but forces do not move it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is not null)
            {
                var velocity = Velocity;
                ApplySettings();
                if (!value) Body.Jitter.Velocity = velocity.ToJ();
                Body.FindPairsAgain();
                World?.MarkOrderDirty();
            }
        }
    }

    /// <summary>When off, the body passes through everything (queries still find its colliders).</summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set => _detectCollisions = value;
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; ApplySettings(); }
    }

    public Vector3 Velocity
    {
        get => Body is not null ? Body.Jitter.Velocity.ToVector3() : _velocity;
        set
        {
            _velocity = value;
            if (Body is null) return;
            Body.Jitter.Velocity = value.ToJ();
            Body.Jitter.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second, in world space.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is not null ? Body.Jitter.AngularVelocity.ToVector3() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is null) return;
            Body.Jitter.AngularVelocity = value.ToJ();
            Body.Jitter.SetActivationState(true);
        }
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => EnsureBody() is { } body ? body.WorldCenterOfMass : Transform.Position;

    public bool IsSleeping() => EnsureBody() is { } body && !body.Jitter.IsActive;

    public void Sleep() => EnsureBody()?.Jitter.SetActivationState(false);

    public void WakeUp() => EnsureBody()?.Jitter.SetActivationState(true);

    /// <summary>Moves the body to a place (a kinematic body sweeps there within the next step).</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var body = EnsureBody();
        if (body is null || _isKinematic) return;
        var impulse = ToImpulse(force, mode);
        var j = impulse.ToJ();
        body.Jitter.ApplyImpulse(j, true);
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Adds a force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        var body = EnsureBody();
        if (body is null || _isKinematic) return;
        var j = ToImpulse(force, mode).ToJ();
        var p = position.ToJ();
        body.Jitter.ApplyImpulse(j, p, true);
    }

    /// <summary>Adds a torque (world axes); Force and Impulse modes are scaled by the inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var body = EnsureBody();
        if (body is null || _isKinematic) return;
        float dt = Time.FixedDeltaTime;
        var change = mode switch
        {
            ForceMode.Force => ApplyInverseInertia(body, torque * dt),
            ForceMode.Impulse => ApplyInverseInertia(body, torque),
            ForceMode.Acceleration => torque * dt,
            _ => torque,
        };
        body.Jitter.AngularVelocity = (body.Jitter.AngularVelocity.ToVector3() + change).ToJ();
        body.Jitter.SetActivationState(true);
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>
    /// Pushes the body away from an explosion: full force at the centre, falling off linearly to
    /// nothing at the radius (a radius of 0 pushes with full force at any distance). The upward
    /// modifier lowers the apparent centre so that bodies are thrown up more.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var body = EnsureBody();
        if (body is null || _isKinematic) return;
        var center = body.WorldCenterOfMass;
        float distance = Vector3.Distance(center, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var origin = explosionPosition - Vector3.UnitY * upwardsModifier;
        var direction = MathUtil.NormalizedOrZero(center - origin);
        if (direction == Vector3.Zero) direction = Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>The velocity of the body at a world point, rotation included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        var body = EnsureBody();
        if (body is null) return _velocity;
        return body.Jitter.Velocity.ToVector3() + Vector3.Cross(body.Jitter.AngularVelocity.ToVector3(), worldPoint - body.WorldCenterOfMass);
    }

    protected override void OnEnable() => GameObject.Engine.Systems.Get<PhysicsWorld>().AddRigidbody(this);

    protected override void OnDisable() => World?.RemoveRigidbody(this);

    /// <summary>Copies the settings onto a freshly made physics body.</summary>
    internal void ApplyTo(PhysicsBody body)
    {
        Body = body;
        ApplySettings();
        body.Jitter.Velocity = _velocity.ToJ();
        body.Jitter.AngularVelocity = _angularVelocity.ToJ();
    }

    /// <summary>Remembers the motion when the physics body goes away, so that it carries over.</summary>
    internal void Detach()
    {
        if (Body is not null)
        {
            _velocity = Body.Jitter.Velocity.ToVector3();
            _angularVelocity = Body.Jitter.AngularVelocity.ToVector3();
        }
        Body = null;
    }

    private void ApplySettings()
    {
        if (Body is null) return;
        var j = Body.Jitter;
        j.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        j.AffectedByGravity = _useGravity;
        float dt = Time.FixedDeltaTime;
        j.Damping = (Math.Clamp(_drag * dt, 0f, 1f), Math.Clamp(_angularDrag * dt, 0f, 1f));
        j.AllowedMotion = ToMotionAxes(_constraints);
        if (_isKinematic)
        {
            j.Velocity = default;
            j.AngularVelocity = default;
        }
    }

    private PhysicsBody? EnsureBody()
    {
        if (World is null) return null;
        World.Sync();
        return Body;
    }

    private Vector3 ToImpulse(Vector3 value, ForceMode mode) => mode switch
    {
        ForceMode.Force => value * Time.FixedDeltaTime,
        ForceMode.Acceleration => value * (Time.FixedDeltaTime * _mass),
        ForceMode.Impulse => value,
        _ => value * _mass,
    };

    private static Vector3 ApplyInverseInertia(PhysicsBody body, Vector3 angularImpulse)
    {
        var inverse = body.Jitter.Data.InverseInertiaWorld;
        var j = angularImpulse.ToJ();
        return Jitter2.LinearMath.JVector.Transform(j, inverse).ToVector3();
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
