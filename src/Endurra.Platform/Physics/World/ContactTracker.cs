using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Physics;

/// <summary>
/// Finds, after each step, which collider pairs touch and which overlap a trigger, and tells the
/// components of both objects when a contact begins, lasts and ends. A collider that is removed
/// simply drops out of its pairs, without an exit.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld _world;
    private HashSet<(Collider, Collider)> _touching = new();
    private HashSet<(Collider, Collider)> _nextTouching = new();
    private HashSet<(Collider, Collider)> _overlapping = new();
    private HashSet<(Collider, Collider)> _nextOverlapping = new();
    private readonly List<(Collider A, Collider B, ContactPoint[] Points, Vector3 RelativeVelocity)> _began = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();

    // The step's changes, kept between steps so that a quiet step allocates nothing.
    private readonly List<(Collider, Collider)> _touchEnded = new();
    private readonly List<(Collider, Collider)> _overlapBegan = new();
    private readonly List<(Collider, Collider)> _overlapLasted = new();
    private readonly List<(Collider, Collider)> _overlapEnded = new();

    public ContactTracker(PhysicsWorld world) => _world = world;

    public void Update()
    {
        FindTouching();
        FindOverlapping();

        Compare(_touching, _nextTouching, inBoth: false, _touchEnded);
        Compare(_nextOverlapping, _overlapping, inBoth: false, _overlapBegan);
        Compare(_nextOverlapping, _overlapping, inBoth: true, _overlapLasted);
        Compare(_overlapping, _nextOverlapping, inBoth: false, _overlapEnded);

        (_touching, _nextTouching) = (_nextTouching, _touching);
        (_overlapping, _nextOverlapping) = (_nextOverlapping, _overlapping);
        _nextTouching.Clear();
        _nextOverlapping.Clear();

        foreach (var (a, b) in _overlapBegan) Trigger(a, b, static (c, other) => c.RunOnTriggerEnter(other), "OnTriggerEnter");
        foreach (var (a, b) in _overlapLasted) Trigger(a, b, static (c, other) => c.RunOnTriggerStay(other), "OnTriggerStay");
        foreach (var (a, b) in _overlapEnded) Trigger(a, b, static (c, other) => c.RunOnTriggerExit(other), "OnTriggerExit");

        // Callbacks cannot add contacts: only the next step finds new ones. A side none of whose
        // components takes the callback gets no report made.
        foreach (var (a, b, points, relative) in _began)
        {
            if (Listens(a, enter: true)) Deliver(a, new Collision(a, b, points, relative), static (c, col) => c.RunOnCollisionEnter(col), "OnCollisionEnter");
            if (Listens(b, enter: true)) Deliver(b, new Collision(b, a, Flip(points), -relative), static (c, col) => c.RunOnCollisionEnter(col), "OnCollisionEnter");
        }
        _began.Clear();
        foreach (var (a, b) in _touchEnded)
        {
            if (Listens(a, enter: false)) Deliver(a, new Collision(a, b, Array.Empty<ContactPoint>(), Vector3.Zero), static (c, col) => c.RunOnCollisionExit(col), "OnCollisionExit");
            if (Listens(b, enter: false)) Deliver(b, new Collision(b, a, Array.Empty<ContactPoint>(), Vector3.Zero), static (c, col) => c.RunOnCollisionExit(col), "OnCollisionExit");
        }
    }

    /// <summary>Drops a removed collider from every pair.</summary>
    public void Forget(Collider c)
    {
        _touching.RemoveWhere(p => ReferenceEquals(p.Item1, c) || ReferenceEquals(p.Item2, c));
        _overlapping.RemoveWhere(p => ReferenceEquals(p.Item1, c) || ReferenceEquals(p.Item2, c));
    }

    /// <summary>Whether the two colliders overlap as of the last step (one of them a trigger).</summary>
    public bool AreOverlapping(Collider a, Collider b) => _overlapping.Contains(Order(a, b));

    public bool AreTouching(Collider a, Collider b) => _touching.Contains(Order(a, b));

    private void FindTouching()
    {
        var bodies = _world.Bodies;
        var shapes = _world.ShapesById;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsStatic) continue;
            foreach (var arbiter in body.Jitter.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if (data.UsageMask == 0) continue;
                if (!shapes.TryGetValue(data.Key.Key1, out var s1) || !shapes.TryGetValue(data.Key.Key2, out var s2)) continue;
                var key = Order(s1.Owner, s2.Owner);
                if (!_nextTouching.Add(key) || _touching.Contains(key)) continue;
                // The points are read now, while the solver still has them; only for a listener.
                if (Listens(key.Item1, enter: true) || Listens(key.Item2, enter: true)) _began.Add(Describe(arbiter, ref data, key.Item1, key.Item2));
            }
        }
    }

    private readonly List<ContactPoint> _scratchPoints = new(4);

    /// <summary>The contact points of a new pair, with normals pointing toward <paramref name="a"/>.</summary>
    private (Collider, Collider, ContactPoint[], Vector3) Describe(Arbiter arbiter, ref ContactData data, Collider a, Collider b)
    {
        // The solver's normal pushes its second body away from its first.
        bool aIsSecond = ReferenceEquals(arbiter.Body2, a.Body?.Jitter);
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        // One list for every new pair: only the array handed out is kept.
        var points = _scratchPoints;
        points.Clear();
        AddPoint(points, ref data.Contact0, data.UsageMask & ContactData.MaskContact0, body1, body2, aIsSecond, a, b);
        AddPoint(points, ref data.Contact1, data.UsageMask & ContactData.MaskContact1, body1, body2, aIsSecond, a, b);
        AddPoint(points, ref data.Contact2, data.UsageMask & ContactData.MaskContact2, body1, body2, aIsSecond, a, b);
        AddPoint(points, ref data.Contact3, data.UsageMask & ContactData.MaskContact3, body1, body2, aIsSecond, a, b);
        var velocityA = a.Body?.Jitter.Velocity.ToVector3() ?? Vector3.Zero;
        var velocityB = b.Body?.Jitter.Velocity.ToVector3() ?? Vector3.Zero;
        return (a, b, points.ToArray(), velocityA - velocityB);
    }

    private static void AddPoint(List<ContactPoint> points, ref ContactData.Contact contact, uint used, RigidBody body1, RigidBody body2, bool aIsSecond, Collider a, Collider b)
    {
        if (used == 0) return;
        // Halfway between the two surfaces, which may still overlap a little on the first touch.
        var onFirst = body1.Position.ToVector3() + contact.RelativePosition1.ToVector3();
        var onSecond = body2.Position.ToVector3() + contact.RelativePosition2.ToVector3();
        var point = (onFirst + onSecond) * 0.5f;
        var normal = contact.Normal.ToVector3();
        points.Add(new ContactPoint(point, aIsSecond ? normal : -normal, a, b, 0f));
    }

    private void FindOverlapping()
    {
        var triggers = _world.Triggers;
        var tree = _world.Jitter.DynamicTree;
        var rules = _world.Rules;
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            var shape = trigger.Shape;
            if (shape is null || trigger.Body is null) continue;
            // Hit boxes sit on such a layer: only queries find them, so they need no search here.
            if (rules.MeetsNoLayer(trigger.GameObject.Layer)) continue;
            _candidates.Clear();
            var box = shape.WorldBoundingBox;
            tree.Query(_candidates, box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not ColliderShape other || ReferenceEquals(other, shape)) continue;
                var otherCollider = other.Owner;
                var otherBody = otherCollider.Body;
                if (otherBody is null || ReferenceEquals(otherBody, trigger.Body)) continue;
                if (!Moves(trigger.Body) && !Moves(otherBody)) continue;
                var key = Order(trigger, otherCollider);
                if (_nextOverlapping.Contains(key)) continue;
                if (rules.LayersIgnored(trigger.GameObject.Layer, otherCollider.GameObject.Layer) || rules.PairIgnored(trigger, otherCollider)) continue;
                if (Overlap(shape, other)) _nextOverlapping.Add(key);
            }
        }
    }

    /// <summary>Two colliders that never move cannot start or stop overlapping.</summary>
    private static bool Moves(PhysicsBody body) => !body.IsStatic || body.MovedByTransform;

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    private static void Trigger(Collider a, Collider b, Action<Component, Collider> callback, string name)
    {
        Deliver(a, b, callback, name);
        Deliver(b, a, callback, name);
    }

    /// <summary>Calls the callback on the components of the collider's object and of its rigid body's object.</summary>
    private static void Deliver<T>(Collider receiver, T argument, Action<Component, T> callback, string name)
    {
        if (!EngineObject.IsAlive(receiver)) return;
        var first = receiver.GameObject;
        DeliverTo(first, argument, callback, name);
        var rb = receiver.AttachedRigidbody;
        if (rb is not null && !ReferenceEquals(rb.GameObject, first)) DeliverTo(rb.GameObject, argument, callback, name);
    }

    /// <summary>Whether a component on the collider's object or its rigid body's object takes the collision callback.</summary>
    private static bool Listens(Collider receiver, bool enter)
    {
        if (!EngineObject.IsAlive(receiver)) return false;
        var first = receiver.GameObject;
        if (HasListener(first, enter)) return true;
        var rb = receiver.AttachedRigidbody;
        return rb is not null && !ReferenceEquals(rb.GameObject, first) && HasListener(rb.GameObject, enter);
    }

    private static bool HasListener(GameObject target, bool enter)
    {
        if (!target.ActiveInHierarchy) return false;
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Transform || !component.IsActiveAndEnabled) continue;
            var type = component.GetType();
            if (enter ? Component.ListensForCollisionEnter(type) : Component.ListensForCollisionExit(type)) return true;
        }
        return false;
    }

    private static void DeliverTo<T>(GameObject target, T argument, Action<Component, T> callback, string name)
    {
        if (!target.ActiveInHierarchy) return;
        // By index: a callback may add or remove components (those added hear from the next step on).
        var components = target.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component is Transform || !component.IsActiveAndEnabled) continue;
            try
            {
                callback(component, argument);
            }
            catch (Exception e)
            {
                Lifecycle.Report(component, name, e);
            }
        }
    }

    private static ContactPoint[] Flip(ContactPoint[] points)
    {
        var flipped = new ContactPoint[points.Length];
        for (int i = 0; i < points.Length; i++)
            flipped[i] = points[i] with { Normal = -points[i].Normal, ThisCollider = points[i].OtherCollider, OtherCollider = points[i].ThisCollider };
        return flipped;
    }

    private static (Collider, Collider) Order(Collider a, Collider b) => a.InstanceId <= b.InstanceId ? (a, b) : (b, a);

    /// <summary>Fills <paramref name="into"/> with the pairs of <paramref name="a"/> that are (or are not) in <paramref name="b"/>.</summary>
    private static void Compare(HashSet<(Collider, Collider)> a, HashSet<(Collider, Collider)> b, bool inBoth, List<(Collider, Collider)> into)
    {
        into.Clear();
        foreach (var pair in a)
            if (b.Contains(pair) == inBoth) into.Add(pair);
    }
}
