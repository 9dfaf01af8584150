using System.Numerics;
using Endurra.Platform.Hosts;

namespace Endurra.Platform.Physics;

/// <summary>
/// How far a camera may stand from its pivot toward the place it wants: a sphere the size of the
/// camera's near plane is swept from the pivot and stops at the first wall or floor. Only solid
/// colliders without a rigid body count, so characters, bodies, props that move and triggers
/// never push the camera.
/// </summary>
public static class CameraWallClip
{
    /// <summary>The clear distance along <paramref name="direction"/>, at most <paramref name="wanted"/>.</summary>
    public static float ClearDistance(Vector3 pivot, Vector3 direction, float wanted, float radius, int layerMask = Physics.DefaultRaycastLayers)
    {
        if (!(wanted > 0f)) return 0f;
        var queries = Engine.Current.Systems.Get<PhysicsWorld>().Queries;
        return queries.SphereCastStatic(pivot, radius, direction, wanted, layerMask, out var hit) ? MathF.Min(hit.Distance, wanted) : wanted;
    }
}
