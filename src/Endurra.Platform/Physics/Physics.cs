using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Physics;

/// <summary>The physics queries and settings of the current engine, the way game code reaches them.</summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = -1;

    private static PhysicsWorld World => Engine.Current.Systems.Get<PhysicsWorld>();

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries that do not say report trigger colliders (off by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Repeatable solving: the same inputs give the same motion (slower).</summary>
    public static bool DeterministicSolve
    {
        get => World.Deterministic;
        set => World.Deterministic = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.Raycast(origin, direction, maxDistance, layerMask, triggers, out _);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.Raycast(origin, direction, maxDistance, layerMask, triggers, out hit);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, triggers, out _);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, triggers, out hit);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, triggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.RaycastAll(origin, direction, maxDistance, layerMask, triggers);

    /// <summary>Every hit along the ray that fits into <paramref name="results"/>, nearest first, without allocating; returns the count.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask, triggers);

    /// <summary>Whether anything lies on the segment from start to end.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.Raycast(start, end - start, Vector3.Distance(start, end), layerMask, triggers, out hit);

    public static bool Linecast(Vector3 start, Vector3 end,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Linecast(start, end, out _, layerMask, triggers);

    /// <summary>Sweeps a sphere along the direction; colliders it overlaps at the start are not reported.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.SphereCast(origin, radius, direction, maxDistance, layerMask, triggers, out hit);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.SphereCast(ray.Origin, radius, ray.Direction, maxDistance, layerMask, triggers, out hit);

    /// <summary>The colliders that touch or lie inside the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.OverlapSphere(position, radius, layerMask, triggers);

    public static bool CheckSphere(Vector3 position, float radius,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => World.Queries.OverlapSphere(position, radius, layerMask, triggers).Length > 0;

    /// <summary>Makes two colliders pass through each other (or collide again).</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnorePair(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.Rules.PairIgnored(a, b);

    /// <summary>Makes every collider of one layer pass through those of another.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayers(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.Rules.LayersIgnored(layer1, layer2);

    /// <summary>Brings the physics world up to date with moved transforms (queries do this themselves).</summary>
    public static void SyncTransforms() => World.Sync();
}
