using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Endurra.Platform.Physics;

/// <summary>
/// Which collider pairs touch: the layer matrix, pairs told to ignore each other, bodies joined
/// without collision, and triggers (which the contact tracker tests itself).
/// </summary>
internal sealed class CollisionRules : IBroadPhaseFilter
{
    private readonly uint[] _ignoredLayers = new uint[LayerMask.LayerCount];
    private readonly HashSet<(int, int)> _ignoredPairs = new();
    private readonly Dictionary<(ulong, ulong), int> _joinedBodies = new();

    public void IgnoreLayers(int a, int b, bool ignore)
    {
        if (a is < 0 or >= LayerMask.LayerCount || b is < 0 or >= LayerMask.LayerCount)
            throw new ArgumentOutOfRangeException(nameof(a), "Layers are numbered 0 to 31");
        if (ignore)
        {
            _ignoredLayers[a] |= 1u << b;
            _ignoredLayers[b] |= 1u << a;
        }
        else
        {
            _ignoredLayers[a] &= ~(1u << b);
            _ignoredLayers[b] &= ~(1u << a);
        }
    }

    public bool LayersIgnored(int a, int b)
        => a is >= 0 and < LayerMask.LayerCount && b is >= 0 and < LayerMask.LayerCount && (_ignoredLayers[a] & (1u << b)) != 0;

    /// <summary>Whether a layer ignores every layer, itself included: its colliders touch and overlap nothing.</summary>
    public bool MeetsNoLayer(int layer) => layer is >= 0 and < LayerMask.LayerCount && _ignoredLayers[layer] == uint.MaxValue;

    public void IgnorePair(Collider a, Collider b, bool ignore)
    {
        var key = Key(a, b);
        if (ignore) _ignoredPairs.Add(key);
        else _ignoredPairs.Remove(key);
    }

    public bool PairIgnored(Collider a, Collider b) => _ignoredPairs.Count > 0 && _ignoredPairs.Contains(Key(a, b));

    public void Join(RigidBody a, RigidBody b)
    {
        var key = Key(a, b);
        _joinedBodies[key] = _joinedBodies.GetValueOrDefault(key) + 1;
    }

    public void Unjoin(RigidBody a, RigidBody b)
    {
        var key = Key(a, b);
        if (!_joinedBodies.TryGetValue(key, out int count)) return;
        if (count <= 1) _joinedBodies.Remove(key);
        else _joinedBodies[key] = count - 1;
    }

    /// <summary>Whether two solid colliders may push each other.</summary>
    public bool MayTouch(Collider a, Collider b)
    {
        if (LayersIgnored(a.GameObject.Layer, b.GameObject.Layer) || PairIgnored(a, b)) return false;
        var bodyA = a.Body;
        var bodyB = b.Body;
        if (bodyA is null || bodyB is null || ReferenceEquals(bodyA, bodyB)) return false;
        if (bodyA.Rigidbody is { DetectCollisions: false } || bodyB.Rigidbody is { DetectCollisions: false }) return false;
        return _joinedBodies.Count == 0 || !_joinedBodies.ContainsKey(Key(bodyA.Jitter, bodyB.Jitter));
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        if (a.Owner.IsTrigger || b.Owner.IsTrigger) return false;
        return MayTouch(a.Owner, b.Owner);
    }

    /// <summary>
    /// Which shape pairs the broad phase keeps at all: shapes of one body and triggers (the contact
    /// tracker finds their overlaps itself) never touch, nor do two bodies of which none is dynamic
    /// (the solver moves only those). Hit boxes overlap each other and the walking
    /// crowd all the time, so keeping their pairs made every move of theirs costly. A body that
    /// turns dynamic looks for its pairs again (see Rigidbody.IsKinematic).
    /// </summary>
    public static bool MayEverTouch(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (ReferenceEquals(bodyA, bodyB)) return false;
        if (a is ColliderShape { IsTrigger: true } || b is ColliderShape { IsTrigger: true }) return false;
        return bodyA.MotionType == MotionType.Dynamic || bodyB.MotionType == MotionType.Dynamic;
    }

    private static (int, int) Key(Collider a, Collider b)
        => a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);

    private static (ulong, ulong) Key(RigidBody a, RigidBody b)
        => a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
}
