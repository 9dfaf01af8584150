/*
 * Turns Jitter's tree queries into answers about colliders. Most public methods reject unusable
 * input, then call Begin, which brings the world up to date and stores the filter in fields that
 * Accepts reads. Single casts leave the search to the tree through filter delegates, while
 * overlaps and multi-hit rays gather candidates from the tree and test each shape here. The filter
 * fields and both lists are shared, so one query must end before the next starts. The static
 * variants hold _staticOnly on while they run and clear it in a finally block.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Physics;

/// <summary>Ray casts, sphere casts and overlaps against the world's colliders.</summary>
internal sealed class PhysicsQueries
{
    // Jitter counts a ray that starts within its collision tolerance of a surface as starting
    // inside and reports no hit, so a particle or a shot that starts on a floor would pass through
    // it. Rays start a little behind their origin instead; what they meet behind the origin
    // (beyond that tolerance) is not a hit.
    private const float StartBehind = 1e-3f;
    /// <summary>
    /// Leeway for rounding at the origin: a hit counts from 0.0009 along the shifted ray (0.001 -
    /// 0.0001), so a surface just behind the origin is still met, at distance 0.
    /// </summary>
    private const float JitterTolerance = 1e-4f;

    private readonly PhysicsWorld _world;
    /// <summary>
    /// Reused by the queries that gather candidates, and cleared before each one.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = new();
    /// <summary>
    /// Holds the hits of the last CollectHits call only, so callers copy them out before returning.
    /// </summary>
    private readonly List<RaycastHit> _hits = new();
    /// <summary>
    /// The filters are made once in the constructor, so a query need not allocate them. They read
    /// the filter fields when they run, so Begin must come before the cast.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;

    // The filter of the query under way (queries run one at a time on the main thread).
    private int _mask;
    private bool _hitTriggers;
    /// <summary>
    /// Begin does not touch this flag; whoever sets it must clear it again, or later queries would
    /// see static bodies only.
    /// </summary>
    private bool _staticOnly;

    public PhysicsQueries(PhysicsWorld world)
    {
        _world = world;
        _rayPre = proxy => proxy is ColliderShape shape && Accepts(shape.Owner);
        // A zero normal gives no usable surface, and a smaller lambda lies behind the caller's
        // origin. Dropping such a hit here, not after the cast, lets the tree still report a shape
        // further on.
        _rayPost = result => result.Normal.LengthSquared() > 0f && result.Lambda >= StartBehind - JitterTolerance;
        _sweepPre = proxy => proxy is ColliderShape shape && Accepts(shape.Owner);
        // Drops contacts at lambda 0, so a sweep reports only what it meets after some travel, not
        // what it touches at the start.
        _sweepPost = result => result.Lambda > 0f;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        direction = MathUtil.NormalizedOrZero(direction);
        // Written as a negated comparison so that a NaN distance is refused along with zero and
        // negative ones.
        if (direction == Vector3.Zero || !(maxDistance > 0f)) return false;
        Begin(mask, triggers);
        var tree = _world.Jitter.DynamicTree;
        JVector start = (origin - direction * StartBehind).ToJ(), d = direction.ToJ();
        // The overload without a length serves endless rays. A bounded ray is lengthened by the
        // step back, so that its end stays put: a distance of 5 is cast as 5.001.
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(start, d, _rayPre, _rayPost, out var proxy, out var normal, out float lambda)
            : tree.RayCast(start, d, maxDistance + StartBehind, _rayPre, _rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape) return false;
        // Takes the step back off again: lambda 2.001 becomes 2, and 0.0009 is clamped to 0, not
        // reported as negative.
        float distance = MathF.Max(0f, lambda - StartBehind);
        // The point is measured from the caller's origin, not from the shifted start, so it agrees
        // with the distance.
        hit = new RaycastHit(shape.Owner, origin + direction * distance, normal.ToVector3(), distance);
        return true;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        CollectHits(origin, direction, maxDistance, mask, triggers);
        return _hits.Count == 0 ? Array.Empty<RaycastHit>() : _hits.ToArray();
    }

    /// <summary>The nearest hits along the ray into <paramref name="results"/>, nearest first; returns how many were written.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        CollectHits(origin, direction, maxDistance, mask, triggers);
        // The hits are sorted, so a short array loses the farthest ones. Entries past the returned
        // count keep their old contents.
        int count = Math.Min(_hits.Count, results.Length);
        _hits.CopyTo(0, results, 0, count);
        return count;
    }

    private void CollectHits(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        // Cleared before the input checks, so that a refused ray gives no hits instead of those of
        // the previous query.
        _hits.Clear();
        direction = MathUtil.NormalizedOrZero(direction);
        if (direction == Vector3.Zero || !(maxDistance > 0f)) return;
        Begin(mask, triggers);
        _candidates.Clear();
        JVector o = (origin - direction * StartBehind).ToJ(), d = direction.ToJ();
        _world.Jitter.DynamicTree.Query(_candidates, o, d);
        // The tree gives what the endless ray crosses; a box the ray's length does not reach
        // cannot hold a hit, and testing it is cheaper than casting against its shape.
        bool bounded = float.IsFinite(maxDistance);
        // The whole segment from the shifted start, with slack at the far end: a distance of 5
        // gives a length of 5.002. For an endless ray this is not finite, so it is read only when
        // bounded is true.
        var reach = d * (maxDistance + StartBehind + BoxSlack);
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape.Owner)) continue;
            if (bounded && !Padded(shape.WorldBoundingBox).SegmentIntersect(o, reach)) continue;
            if (RaycastShape(shape, origin, direction, maxDistance, out var hit)) _hits.Add(hit);
        }
        // Needed because the tree gives candidates in no order of distance. Hits at equal
        // distances come in no fixed order.
        _hits.Sort(NearestFirst);
    }

    /// <summary>
    /// Keeps the cheap box test from discarding a hit through rounding; the exact shape test still
    /// decides.
    /// </summary>
    private const float BoxSlack = 1e-3f;

    /// <summary>
    /// Gives even a flat box some thickness: one with no height becomes 0.002 high.
    /// </summary>
    private static JBoundingBox Padded(JBoundingBox box) => new(box.Min - new JVector(BoxSlack), box.Max + new JVector(BoxSlack));

    private static readonly Comparison<RaycastHit> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>
    /// Tests this one shape only. It does not call Begin, so the world is not synced and no layer,
    /// trigger or static filter applies, and the ray's direction is passed on without being
    /// normalized here.
    /// </summary>
    public bool RaycastShape(ColliderShape shape, Ray ray, float maxDistance, out RaycastHit hit)
        => RaycastShape(shape, ray.Origin, ray.Direction, maxDistance, out hit);

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        direction = MathUtil.NormalizedOrZero(direction);
        // Unlike OverlapSphere, a radius of zero is refused here, as is NaN.
        if (direction == Vector3.Zero || !(maxDistance > 0f) || !(radius > 0f)) return false;
        Begin(mask, triggers);
        var tree = _world.Jitter.DynamicTree;
        JVector position = origin.ToJ(), d = direction.ToJ();
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastSphere(radius, position, d, _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda)
            : tree.SweepCastSphere(radius, position, d, maxDistance, _sweepPre, _sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape) return false;
        // The direction has unit length, so lambda is already the distance travelled; sweeps start
        // at the true origin and have no step back to take off.
        hit = new RaycastHit(shape.Owner, pointB.ToVector3(), FacingBack(normal.ToVector3(), direction), lambda);
        return true;
    }

    /// <summary>Sweeps a capsule (segment from <paramref name="a"/> to <paramref name="b"/>), skipping the given body.</summary>
    public bool CapsuleCast(Vector3 a, Vector3 b, float radius, Vector3 direction, float maxDistance, int mask, PhysicsBody? skip, out RaycastHit hit)
    {
        hit = default;
        direction = MathUtil.NormalizedOrZero(direction);
        if (direction == Vector3.Zero || !(maxDistance > 0f)) return false;
        // Triggers are left out whatever the world's setting says.
        Begin(mask, QueryTriggerInteraction.Ignore);
        var axis = b - a;
        // Half the segment between the cap centres, without the radius. From (0,0,0) to (0,2,0) it
        // is 1, the centre is (0,1,0) and no turn is needed.
        float halfLength = axis.Length() * 0.5f;
        // The capsule lies along Y until turned. When the ends coincide there is no axis to turn
        // to, and the shape is in effect a sphere, so any orientation would do.
        var orientation = halfLength > 1e-6f ? MathUtil.FromToRotation(Vector3.UnitY, axis).ToJ() : JQuaternion.Identity;
        JVector position = ((a + b) * 0.5f).ToJ(), d = direction.ToJ();
        // Only a cast that skips a body pays for a new delegate; the others use the shared filter.
        DynamicTree.SweepCastFilterPre pre = skip is null ? _sweepPre : proxy => proxy is ColliderShape s && !ReferenceEquals(s.Owner.Body, skip) && Accepts(s.Owner);
        if (!_world.Jitter.DynamicTree.SweepCastCapsule(radius, halfLength, orientation, position, d, maxDistance, pre, _sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda))
            return false;
        if (proxy is not ColliderShape shape) return false;
        hit = new RaycastHit(shape.Owner, pointB.ToVector3(), FacingBack(normal.ToVector3(), direction), lambda);
        return true;
    }

    public Collider[] OverlapSphere(Vector3 position, float radius, int mask, QueryTriggerInteraction triggers)
    {
        // Refuses negative and NaN radii. Zero is allowed and is raised to 0.0001 for the shape
        // test below.
        if (!(radius >= 0f)) return Array.Empty<Collider>();
        Begin(mask, triggers);
        _candidates.Clear();
        var box = new JBoundingBox((position - new Vector3(radius)).ToJ(), (position + new Vector3(radius)).ToJ());
        // The tree compares boxes only, so a candidate may sit in a corner of the box that the
        // sphere does not reach; the narrow phase below settles it.
        _world.Jitter.DynamicTree.Query(_candidates, box);
        var found = new List<Collider>();
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        JQuaternion identity = JQuaternion.Identity;
        JVector center = position.ToJ();
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape.Owner)) continue;
            RigidBodyShape s = shape;
            JQuaternion orientation = shape.RigidBody.Orientation;
            JVector bodyPosition = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(s, sphere, orientation, identity, bodyPosition, center)) found.Add(shape.Owner);
        }
        return found.ToArray();
    }

    /// <summary>
    /// Applies by hand the same acceptance rules as _rayPre's partner _rayPost; change both
    /// together, or Raycast and RaycastAll will disagree about the same surface.
    /// </summary>
    private bool RaycastShape(ColliderShape shape, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        JVector o = (origin - direction * StartBehind).ToJ(), d = direction.ToJ();
        if (!shape.RayCast(o, d, out var normal, out float lambda)) return false;
        if (normal.LengthSquared() == 0f || lambda < StartBehind - JitterTolerance) return false;
        float distance = MathF.Max(0f, lambda - StartBehind);
        // The shape is cast against without a length limit, so the limit is applied here, after
        // the step back is removed. A hit at exactly maxDistance counts.
        if (distance > maxDistance) return false;
        hit = new RaycastHit(shape.Owner, origin + direction * distance, normal.ToVector3(), distance);
        return true;
    }

    /// <summary>Every solid collider without a rigid body that the ray meets, nearest first (for baking walkable ground).</summary>
    public RaycastHit[] RaycastAllStatic(Vector3 origin, Vector3 direction, float maxDistance, int mask)
    {
        // Set before the call because Begin leaves it alone. The finally block clears it even when
        // the query throws.
        _staticOnly = true;
        try
        {
            return RaycastAll(origin, direction, maxDistance, mask, QueryTriggerInteraction.Ignore);
        }
        finally
        {
            _staticOnly = false;
        }
    }

    /// <summary>Sweeps a sphere against solid colliders without a rigid body only: walls and floors, not characters or props that move.</summary>
    public bool SphereCastStatic(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, out RaycastHit hit)
    {
        _staticOnly = true;
        try
        {
            return SphereCast(origin, radius, direction, maxDistance, mask, QueryTriggerInteraction.Ignore, out hit);
        }
        finally
        {
            _staticOnly = false;
        }
    }

    /// <summary>Whether a capsule (segment from a to b) overlaps a solid collider without a rigid body.</summary>
    public bool OverlapsStatic(Vector3 a, Vector3 b, float radius, int mask)
    {
        Begin(mask, QueryTriggerInteraction.Ignore);
        _staticOnly = true;
        try
        {
            _candidates.Clear();
            // The box around both end points, grown by the radius, encloses the whole capsule
            // however it is turned.
            var min = Vector3.Min(a, b) - new Vector3(radius);
            var max = Vector3.Max(a, b) + new Vector3(radius);
            var box = new JBoundingBox(min.ToJ(), max.ToJ());
            _world.Jitter.DynamicTree.Query(_candidates, box);
            var axis = b - a;
            float halfLength = axis.Length() * 0.5f;
            var capsule = SupportPrimitives.CreateCapsule(MathF.Max(radius, 1e-4f), halfLength);
            JQuaternion orientation = halfLength > 1e-6f ? MathUtil.FromToRotation(Vector3.UnitY, axis).ToJ() : JQuaternion.Identity;
            JVector center = ((a + b) * 0.5f).ToJ();
            foreach (var proxy in _candidates)
            {
                if (proxy is not ColliderShape shape || !Accepts(shape.Owner)) continue;
                RigidBodyShape s = shape;
                JQuaternion shapeOrientation = shape.RigidBody.Orientation;
                JVector shapePosition = shape.RigidBody.Position;
                // One overlap answers the question, so the remaining candidates are not tested.
                if (NarrowPhase.Overlap(s, capsule, shapeOrientation, orientation, shapePosition, center)) return true;
            }
            return false;
        }
        finally
        {
            _staticOnly = false;
        }
    }

    private void Begin(int mask, QueryTriggerInteraction triggers)
    {
        // Syncing may rebuild shapes and move bodies, so it must finish before the tree is asked
        // anything.
        _world.Sync();
        _mask = mask;
        _hitTriggers = triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => _world.QueriesHitTriggers,
        };
    }

    /// <summary>
    /// The layer number picks a bit of the mask: layer 3 needs bit value 8, and a mask of 0 accepts
    /// nothing. With _staticOnly set, a collider that has no body is refused as well.
    /// </summary>
    private bool Accepts(Collider c)
        => (_mask & (1 << c.GameObject.Layer)) != 0 && (_hitTriggers || !c.IsTrigger) && (!_staticOnly || c.Body is { IsStatic: true });

    /// <summary>
    /// Makes the normal point against the cast: going down along (0,-1,0), a normal of (0,-1,0) has
    /// a dot product of 1 and becomes (0,1,0). A zero normal stays zero.
    /// </summary>
    private static Vector3 FacingBack(Vector3 normal, Vector3 direction)
    {
        normal = MathUtil.NormalizedOrZero(normal);
        return Vector3.Dot(normal, direction) > 0f ? -normal : normal;
    }
}
