/*
 * Mirrors colliders, rigid bodies and joints in a Jitter world and carries the simulated motion
 * back to their transforms. Changes to objects mostly just fill lists and set dirty flags;
 * ApplyStructure later finds bodies for colliders, rebuilds shapes, sorts bodies and builds
 * joints, in that order, as each stage relies on the one before. Run syncs, applies joint forces,
 * steps, projects joints, writes transforms back and then updates contacts. Queries call Sync too,
 * so they see changes made between steps.
 */
using System.Numerics;
using Endurra.Platform.Logging;
using Jitter2.Dynamics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Physics;

/// <summary>
/// The physics of one engine: keeps the physics library's world in step with the objects' colliders,
/// rigid bodies and joints, steps it every fixed step and moves the transforms of simulated bodies.
/// The physics library's world is made when something first needs it, so engines without physics
/// cost nothing.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    /// <summary>
    /// Sorted by depth in the hierarchy whenever ApplyStructure finds _orderDirty set, so that
    /// parents come before their children.
    /// </summary>
    private readonly List<PhysicsBody> _bodies = new();
    private readonly Dictionary<Rigidbody, PhysicsBody> _byRigidbody = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Colliders waiting for a body. ApplyStructure gives each one an owner and empties the list.
    /// </summary>
    private readonly List<Collider> _homeless = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Joint> _joints = new();
    /// <summary>
    /// The gate for all deferred work: Sync calls ApplyStructure only when this is set, and the
    /// joint and order flags are acted on only in there.
    /// </summary>
    private bool _structureDirty;
    /// <summary>
    /// The engine's transform change count at the last full pass; -1 means that none has been made.
    /// </summary>
    private long _syncedChanges = -1;
    private bool _jointsDirty;
    private bool _orderDirty;

    private Jitter2.World? _jitter;

    internal PhysicsWorld(Engine engine) : base(FramePhase.FixedStep)
    {
        Engine = engine;
        Queries = new PhysicsQueries(this);
        Contacts = new ContactTracker(this);
    }

    internal Engine Engine { get; }

    /// <summary>
    /// Reading this creates the world. Code that only wants to know whether there is one must look
    /// at _jitter.
    /// </summary>
    internal Jitter2.World Jitter => _jitter ??= CreateJitter();
    internal CollisionRules Rules { get; } = new();
    internal PhysicsQueries Queries { get; }
    internal ContactTracker Contacts { get; }
    /// <summary>
    /// Leads from the shape ids in Jitter's contact keys back to colliders. An entry must go when
    /// its shape goes.
    /// </summary>
    internal Dictionary<ulong, ColliderShape> ShapesById { get; } = new();
    internal IReadOnlyList<PhysicsBody> Bodies => _bodies;
    internal IReadOnlyList<Collider> Triggers => _triggers;

    public Vector3 Gravity
    {
        get => Jitter.Gravity.ToVector3();
        set => Jitter.Gravity = value.ToJ();
    }

    /// <summary>Whether queries report triggers when they do not say.</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Solves in a repeatable order, so that the same inputs give the same motion (slower).</summary>
    public bool Deterministic
    {
        get => Jitter.SolveMode == Jitter2.SolveMode.Deterministic;
        set => Jitter.SolveMode = value ? Jitter2.SolveMode.Deterministic : Jitter2.SolveMode.Regular;
    }

    /// <summary>Steps the world on the physics library's worker threads.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Simulated bodies in the world (rigid bodies and lone colliders).</summary>
    public int BodyCount => _bodies.Count;

    private const int ProjectionPasses = 4;

    public override void Run(FramePhase phase)
    {
        // With no world and nothing waiting there is nothing to simulate, and going on would
        // create the world for no use.
        if (_jitter is null && !_structureDirty) return;
        float fixedDeltaTime = Engine.Time.FixedDeltaTime;
        // Must precede the forces, so that joints act on bodies and constraints that match the
        // objects as they are now.
        Sync();
        foreach (var joint in _joints) joint.ApplyForces(fixedDeltaTime);
        Jitter.Step(fixedDeltaTime, MultiThreaded);
        // A few passes, so a correction at one end of a limb chain reaches the other.
        // A pass that moves nothing ends them: every limb is then within reach already.
        for (int pass = 0; pass < ProjectionPasses; pass++)
        {
            bool moved = false;
            // The |= operator does not short-circuit, so each joint is projected in the pass even
            // after an earlier one has moved.
            foreach (var joint in _joints) moved |= joint.Project();
            if (!moved) break;
        }
        // Comes after the projection, so that transforms receive the corrected poses and not the
        // raw result of the step.
        WriteBack();
        Contacts.Update();
    }

    public override void Shutdown()
    {
        // Uses the field and not the property, which would create a world just to dispose of it.
        _jitter?.Dispose();
        _jitter = null;
    }

    private Jitter2.World CreateJitter()
    {
        var world = new Jitter2.World();
        world.DynamicTree.Filter = CollisionRules.MayEverTouch;
        world.BroadPhaseFilter = Rules;
        // Each fixed step is solved in two halves: a step of 0.02 runs as two of 0.01.
        world.SubstepCount = 2;
        return world;
    }

    /// <summary>Brings the world up to date with added, removed, changed and moved objects.</summary>
    internal void Sync()
    {
        // New bodies and shapes must exist before transforms are compared with them.
        if (_structureDirty) ApplyStructure();
        SyncTransforms();
        // SyncTransforms may have found a changed scale or a shifted child collider, which calls
        // for a rebuild; this second pass does it before the caller goes on.
        if (_structureDirty) ApplyStructure();
    }

    internal void AddCollider(Collider c)
    {
        c.World = this;
        // The body is looked for later, in ApplyStructure, so a collider may be added before the
        // rigid body it belongs to.
        _homeless.Add(c);
        if (c.IsTrigger) _triggers.Add(c);
        _structureDirty = true;
    }

    internal void RemoveCollider(Collider c)
    {
        _homeless.Remove(c);
        _triggers.Remove(c);
        // Done while the collider still has its body and shape, which are cleared below.
        Contacts.Forget(c);
        var body = c.Body;
        if (body is not null)
        {
            body.Colliders.Remove(c);
            // The static body that ApplyStructure makes for a lone collider has no use without it.
            // A rigid body stays and only rebuilds its shapes.
            if (body.IsStatic) RemoveBody(body);
            else body.ShapesDirty = true;
        }
        if (c.Shape is not null) ShapesById.Remove(c.Shape.ShapeId);
        c.Body = null;
        c.Shape = null;
        c.World = null;
        _structureDirty = true;
    }

    internal void MarkShapesDirty(Collider c)
    {
        // Removing first covers each case: a collider that stays a trigger is not listed twice,
        // and one that stops being a trigger drops out.
        _triggers.Remove(c);
        if (c.IsTrigger) _triggers.Add(c);
        if (c.Body is not null) c.Body.ShapesDirty = true;
        _structureDirty = true;
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        rb.World = this;
        // Unlike a collider's body, this one is made at once, so BodyOf can find it straight away.
        var jitter = Jitter.CreateRigidBody();
        jitter.Friction = 0.6f;
        var body = new PhysicsBody(jitter, rb.Transform, rb);
        rb.ApplyTo(body);
        _byRigidbody[rb] = body;
        _bodies.Add(body);
        // Colliders already in the world may sit on a static body of their own or on a rigid body
        // higher up. All below this one are sent back to look again; those under a nearer rigid
        // body return to it, because FindOwner takes the nearest.
        foreach (var c in rb.GetComponentsInChildren<Collider>(true))
            if (ReferenceEquals(c.World, this)) Rehome(c);
        body.ShapesDirty = true;
        _orderDirty = _structureDirty = _jointsDirty = true;
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (!_byRigidbody.Remove(rb, out var body)) return;
        rb.Detach();
        // Rehome takes each collider out of body.Colliders, so the loop needs a copy. The rigid
        // body has already left _byRigidbody, so it cannot be chosen as owner again.
        foreach (var c in body.Colliders.ToArray()) Rehome(c);
        RemoveBody(body);
        rb.World = null;
        _structureDirty = _jointsDirty = true;
    }

    internal void MarkOrderDirty() => _orderDirty = true;

    internal void AddJoint(Joint joint)
    {
        joint.World = this;
        _joints.Add(joint);
        _structureDirty = _jointsDirty = true;
    }

    internal void RemoveJoint(Joint joint)
    {
        // Removes the constraints and the no-collision pairing while the joint still knows its
        // bodies.
        Unbuild(joint);
        _joints.Remove(joint);
        joint.World = null;
    }

    internal void MarkJointsDirty() => _structureDirty = _jointsDirty = true;

    /// <summary>Makes two colliders pass through each other, letting go of a contact they have now.</summary>
    internal void IgnorePair(Collider a, Collider b, bool ignore)
    {
        Rules.IgnorePair(a, b, ignore);
        // The rule governs new contacts; those the solver already holds must be removed as well. A
        // contact may name the two colliders in either order, so both are checked.
        if (ignore) DropContacts(pair => (ReferenceEquals(pair.Item1, a) && ReferenceEquals(pair.Item2, b)) || (ReferenceEquals(pair.Item1, b) && ReferenceEquals(pair.Item2, a)));
    }

    internal void IgnoreLayers(int a, int b, bool ignore)
    {
        Rules.IgnoreLayers(a, b, ignore);
        if (ignore) DropContacts(pair => Rules.LayersIgnored(pair.Item1.GameObject.Layer, pair.Item2.GameObject.Layer));
    }

    /// <summary>Removes the solver's contacts between collider pairs that may no longer touch.</summary>
    private void DropContacts(Func<(Collider, Collider), bool> between)
    {
        // Gathered first and removed afterwards, because removing a contact changes the
        // collections being walked.
        var doomed = new List<Jitter2.Dynamics.Arbiter>();
        foreach (var body in _bodies)
        {
            // A contact with a static body is found through the moving body on its other side.
            if (body.IsStatic) continue;
            foreach (var arbiter in body.Jitter.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if (ShapesById.TryGetValue(data.Key.Key1, out var s1) && ShapesById.TryGetValue(data.Key.Key2, out var s2) && between((s1.Owner, s2.Owner)))
                    doomed.Add(arbiter);
            }
        }
        // A contact between two moving bodies is listed by both, so it would otherwise be removed
        // twice.
        foreach (var arbiter in doomed.Distinct()) Jitter.Remove(arbiter);
    }

    /// <summary>
    /// Also null for a rigid body that is not in this world, or not yet.
    /// </summary>
    internal PhysicsBody? BodyOf(Rigidbody? rb) => rb is not null && _byRigidbody.TryGetValue(rb, out var body) ? body : null;

    private void Rehome(Collider c)
    {
        var body = c.Body;
        if (body is not null)
        {
            body.Colliders.Remove(c);
            if (body.IsStatic) RemoveBody(body);
            else body.ShapesDirty = true;
        }
        c.Body = null;
        c.Shape = null;
        // A collider listed twice would be added to its new body twice.
        if (!_homeless.Contains(c)) _homeless.Add(c);
        _structureDirty = true;
    }

    private void RemoveBody(PhysicsBody body)
    {
        foreach (var shape in body.Jitter.Shapes)
            if (shape is ColliderShape cs) ShapesById.Remove(cs.ShapeId);
        // Joints let go before the body is removed, since their constraints and pairing refer to
        // it. Unbuild leaves them marked, so they are built again if their bodies allow.
        foreach (var joint in _joints)
            if (ReferenceEquals(joint.BuiltOwn, body) || ReferenceEquals(joint.BuiltOther, body)) Unbuild(joint);
        Jitter.Remove(body.Jitter);
        _bodies.Remove(body);
        _jointsDirty = true;
    }

    private void ApplyStructure()
    {
        // Cleared first, so that work flagged during this pass, as Unbuild does for a joint being
        // rebuilt, is kept for the next one.
        _structureDirty = false;
        if (_homeless.Count > 0)
        {
            foreach (var c in _homeless.ToArray())
            {
                // Skips a collider that has left this world since it was queued.
                if (!ReferenceEquals(c.World, this)) continue;
                var owner = BodyOf(FindOwner(c));
                // No rigid body on the object or above it, so the collider gets a static body of
                // its own.
                if (owner is null)
                {
                    var jitter = Jitter.CreateRigidBody();
                    jitter.MotionType = MotionType.Static;
                    jitter.Friction = 0.6f;
                    owner = new PhysicsBody(jitter, c.Transform, null);
                    _bodies.Add(owner);
                    _orderDirty = true;
                }
                owner.Colliders.Add(c);
                owner.ShapesDirty = true;
                c.Body = owner;
            }
            _homeless.Clear();
        }

        foreach (var body in _bodies)
        {
            if (!body.ShapesDirty) continue;
            body.RebuildShapes(ShapesById);
            // A joint tied to a body whose shapes were rebuilt is made anew against it.
            foreach (var joint in _joints)
                if (ReferenceEquals(joint.BuiltOwn, body) || ReferenceEquals(joint.BuiltOther, body)) joint.NeedsRebuild = true;
            _jointsDirty = true;
        }

        if (_orderDirty)
        {
            foreach (var body in _bodies) body.Depth = DepthOf(body.Transform);
            // Roots have depth 0 and their children 1, so a parent's transform is written before
            // its children's. The order among equal depths is not fixed.
            _bodies.Sort((a, b) => a.Depth.CompareTo(b.Depth));
            _orderDirty = false;
        }

        if (_jointsDirty) BuildJoints();
    }

    private Rigidbody? FindOwner(Collider c)
    {
        // Starts at the collider's own object and climbs, so the nearest rigid body known to this
        // world wins.
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            foreach (var rb in t.GameObject.GetComponents<Rigidbody>())
                if (_byRigidbody.ContainsKey(rb)) return rb;
        }
        return null;
    }

    private void BuildJoints()
    {
        // Cleared first because Unbuild may set it again. A joint skipped below stays unbuilt and
        // is tried again when something next marks joints dirty, such as a new rigid body.
        _jointsDirty = false;
        foreach (var joint in _joints)
        {
            if (joint.IsBuilt && !joint.NeedsRebuild) continue;
            Unbuild(joint);
            var own = BodyOf(joint.OwnBody);
            if (own is null)
            {
                // Warns once per joint, as each later attempt would repeat the message.
                if (!joint.WarnedMissingBody) Log.Warning($"{joint.GetType().Name} on \"{joint.GameObject.Name}\" needs a rigid body on its object");
                joint.WarnedMissingBody = true;
                continue;
            }
            var other = BodyOf(joint.ConnectedBody);
            if (joint.ConnectedBody is not null && other is null) continue; // the partner's body is not in the world yet
            if (ReferenceEquals(own, other)) continue;
            try
            {
                // Without a connected body the joint ties its own body to Jitter's null body, that
                // is, to a fixed place in the world.
                joint.Constraints = joint.Build(Jitter, other?.Jitter ?? Jitter.NullBody, own.Jitter);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                Log.Warning($"{joint.GetType().Name} on \"{joint.GameObject.Name}\" could not be made: {e.Message}");
                continue;
            }
            joint.BuiltOwn = own;
            joint.BuiltOther = other;
            joint.NeedsRebuild = false;
            // Remembered at build time, so that Unbuild undoes exactly the pairing made here even
            // if EnableCollision has changed since.
            joint.JoinedBodies = other is not null && !joint.EnableCollision;
            if (joint.JoinedBodies) Rules.Join(own.Jitter, other!.Jitter);
        }
    }

    private void Unbuild(Joint joint)
    {
        if (joint.Constraints is null) return;
        // A constraint may already have gone from the world, so only valid ones are removed.
        foreach (var constraint in joint.Constraints)
            if (constraint.IsValid) Jitter.Remove(constraint);
        // Needs BuiltOwn and BuiltOther, so it must run before they are cleared. JoinedBodies is
        // only true when both are set.
        if (joint.JoinedBodies) Rules.Unjoin(joint.BuiltOwn!.Jitter, joint.BuiltOther!.Jitter);
        joint.Constraints = null;
        joint.BuiltOwn = joint.BuiltOther = null;
        joint.JoinedBodies = false;
        joint.NeedsRebuild = true;
        _jointsDirty = _structureDirty = true;
    }

    private void SyncTransforms()
    {
        // Queries sync before they run; when no transform anywhere has moved there is nothing to do.
        if (Engine.Objects.TransformChanges == _syncedChanges) return;
        var bodies = _bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            // Comes before the version check, because a child collider can move while the body's
            // own transform stays still.
            if (body.IsCompound) CheckCompound(body);
            if (body.Transform.Version == body.SyncedVersion) continue;
            // Size is part of the shapes, so a new scale calls for a rebuild; moving the body
            // would not be enough.
            if (!ScaleMatches(body.Transform.LossyScale, body.SyncedScale))
            {
                body.ShapesDirty = true;
                _structureDirty = true;
                continue;
            }
            if (body.IsStatic) body.MovedByTransform = true;
            body.Teleport();
        }
        _syncedChanges = Engine.Objects.TransformChanges;
    }

    /// <summary>A collider on a child object of its body marks the body for a rebuild when it moved relative to it.</summary>
    private void CheckCompound(PhysicsBody body)
    {
        foreach (var c in body.Colliders)
        {
            var t = c.Transform;
            if (ReferenceEquals(t, body.Transform) || t.Version == c.SyncedVersion) continue;
            // Stored even if the pose turns out to match, so that the same version is not examined
            // again.
            c.SyncedVersion = t.Version;
            // Expresses the child in the body's frame. With an unturned body at (1,0,0) and a
            // child at (1,2,0) the position is (0,2,0), and it stays so when both move together,
            // so no rebuild follows.
            var inverse = Quaternion.Inverse(body.Transform.Rotation);
            var position = Vector3.Transform(t.Position - body.Transform.Position, inverse);
            var rotation = inverse * t.Rotation;
            var pose = c.SyncedLocalPose;
            // Small drift is ignored: 1e-8 is a squared distance, so positions may differ by
            // 0.0001. Scale is compared without its sign.
            if (Vector3.DistanceSquared(position, pose.Position) > 1e-8f || MathUtil.Angle(rotation, pose.Rotation) > 0.01f || !ScaleMatches(JitterMath.Abs(t.LossyScale), pose.Scale))
            {
                body.ShapesDirty = true;
                _structureDirty = true;
            }
        }
    }

    private void WriteBack()
    {
        var bodies = _bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            // Sleeping bodies have not moved, so their transforms are left alone.
            if (body.IsDynamic && body.Jitter.IsActive) body.WriteBack();
        }
        // A separate loop, because writing a parent can still move objects below it. Versions
        // taken in the first loop could be out of date, and the next sync would mistake the
        // simulation's own motion for an outside move and teleport the body.
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsDynamic) continue;
            body.SyncedVersion = body.Transform.Version;
            foreach (var c in body.Colliders) c.SyncedVersion = c.Transform.Version;
        }
    }

    /// <summary>
    /// The limit is a squared distance: scales match when they differ by less than 0.00001.
    /// </summary>
    private static bool ScaleMatches(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    private static int DepthOf(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
