using System.Numerics;
using Jitter2.Collision.Shapes;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Physics;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// An upright capsule moved by code rather than by forces: it slides along walls, climbs steps up
/// to <see cref="StepOffset"/>, stands on slopes up to <see cref="SlopeLimit"/> and knows whether it
/// stands on the ground. Other bodies meet it as a solid capsule.
/// </summary>
public sealed class CharacterMotor : Collider
{
    private const int MaxSlides = 4;

    private float _radius = 0.5f;
    private float _height = 2f;
    private float _verticalSpeed;
    private readonly List<ControllerColliderHit> _hits = new();

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    /// <summary>The highest ledge the motor walks up onto.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest ground, in degrees, that counts as ground.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Layers the motor bumps into.</summary>
    public int CollisionMask { get; set; } = Physics.DefaultRaycastLayers;

    public bool IsGrounded { get; private set; }

    public CollisionFlags Flags { get; private set; }

    /// <summary>The velocity of the last move.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Moves by the motion, sliding along what is in the way; returns the sides that touched. Each
    /// collider met on the way is told to the object's components once the move is done.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var world = World ?? GameObject.Engine.Systems.Get<PhysicsWorld>();
        world.Sync();
        _hits.Clear();
        var start = Transform.Position;
        var flags = CollisionFlags.None;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        float vertical = motion.Y;

        bool stepping = horizontal.LengthSquared() > 1e-10f && StepOffset > 0f && (IsGrounded || vertical <= 0f);
        float lifted = 0f;
        if (stepping)
        {
            var before = Transform.Position;
            flags |= Slide(world, new Vector3(0f, StepOffset, 0f)) & CollisionFlags.Above;
            lifted = Transform.Position.Y - before.Y;
        }
        flags |= Slide(world, horizontal);
        // Back down by what the step lifted, plus the asked vertical motion.
        float down = vertical - lifted;
        if (down != 0f) flags |= Slide(world, new Vector3(0f, down, 0f));

        if ((flags & CollisionFlags.Below) == 0 && vertical <= 0f && ProbeGround(world)) flags |= CollisionFlags.Below;
        Flags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (Transform.Position - start) / dt : Vector3.Zero;
        world.Sync();
        ReportHits();
        return flags;
    }

    /// <summary>Walks at a speed (per second) along the ground, falling under gravity; returns whether it stands.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Time.DeltaTime;
        _verticalSpeed = IsGrounded ? -0.5f : _verticalSpeed + Physics.Gravity.Y * dt;
        Move(new Vector3(speed.X, 0f, speed.Z) * dt + new Vector3(0f, _verticalSpeed * dt, 0f));
        return IsGrounded;
    }

    protected override Bounds LocalBounds() => CapsuleShapes.LocalBounds(Center, _radius, _height, 1);

    internal override (RigidBodyShape Shape, Quaternion AxisRotation, float Volume)? CreateLocalShape(Vector3 scale)
        => CapsuleShapes.Create(_radius, _height, 1, scale);

    private CollisionFlags Slide(PhysicsWorld world, Vector3 delta)
    {
        var flags = CollisionFlags.None;
        float minGroundY = MathF.Cos(SlopeLimit * MathUtil.Deg2Rad);
        for (int i = 0; i < MaxSlides && delta.LengthSquared() > 1e-12f; i++)
        {
            float distance = delta.Length();
            var direction = delta / distance;
            var (a, b, radius) = Segment();
            if (!world.Queries.CapsuleCast(a, b, radius, direction, distance + SkinWidth, CollisionMask, Body, out var hit))
            {
                Transform.Position += delta;
                break;
            }
            float travel = MathF.Max(hit.Distance - SkinWidth, 0f);
            Transform.Position += direction * travel;
            Remember(hit, direction, travel);
            var normal = hit.Normal;
            if (normal.Y >= minGroundY) flags |= CollisionFlags.Below;
            else if (normal.Y <= -0.7f) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;
            var rest = delta - direction * travel;
            delta = rest - normal * Vector3.Dot(rest, normal);
            // A wall never lifts the motor: sliding up a steep face is the step's job.
            if (normal.Y < minGroundY && delta.Y > 0f && direction.Y <= 0f) delta.Y = 0f;
        }
        return flags;
    }

    private void Remember(RaycastHit hit, Vector3 direction, float travel)
    {
        foreach (var known in _hits)
            if (ReferenceEquals(known.Collider, hit.Collider)) return;
        _hits.Add(new ControllerColliderHit(this, hit.Collider, hit.Point, hit.Normal, direction, travel));
    }

    private void ReportHits()
    {
        if (_hits.Count == 0) return;
        var hits = _hits.ToArray();
        _hits.Clear();
        foreach (var component in GameObject.GetComponents<Component>())
        {
            if (component is Transform || !component.IsActiveAndEnabled) continue;
            foreach (var hit in hits)
            {
                try
                {
                    component.RunOnControllerColliderHit(hit);
                }
                catch (Exception e)
                {
                    Lifecycle.Report(component, "OnControllerColliderHit", e);
                }
            }
        }
    }

    private bool ProbeGround(PhysicsWorld world)
    {
        var (a, b, radius) = Segment();
        float minGroundY = MathF.Cos(SlopeLimit * MathUtil.Deg2Rad);
        return world.Queries.CapsuleCast(a, b, radius, -Vector3.UnitY, SkinWidth * 3f, CollisionMask, Body, out var hit) && hit.Normal.Y >= minGroundY;
    }

    private (Vector3 A, Vector3 B, float Radius) Segment()
    {
        var scale = JitterMath.Abs(Transform.LossyScale);
        var (radius, length) = CapsuleShapes.Scaled(_radius, _height, 1, scale);
        var center = Transform.TransformPoint(Center);
        var half = new Vector3(0f, length * 0.5f, 0f);
        return (center - half, center + half, radius);
    }
}
