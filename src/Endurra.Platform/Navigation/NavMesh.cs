using System.Numerics;
using Endurra.Platform.Hosts;

namespace Endurra.Platform.Navigation;

/// <summary>The walkable area of the current engine: baking, sampling and paths.</summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    private static NavigationSystem System => Engine.Current.Systems.Get<NavigationSystem>();

    public static bool IsBaked => System.IsBaked;

    /// <summary>Bakes the walkable area from the scene's floors and obstacles (colliders without rigid bodies).</summary>
    public static void Bake(NavMeshBakeSettings? settings = null) => System.Bake(settings);

    public static void Clear() => System.Clear();

    /// <summary>The nearest walkable place within a distance of a point.</summary>
    public static bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas)
    {
        hit = default;
        var system = System;
        if (!system.EnsureBaked()) return false;
        var grid = system.Grid!;
        int node = grid.NodeAt(source);
        if (node < 0) node = grid.NearestNode(source, maxDistance);
        if (node < 0) return false;
        var position = grid.NodePosition(node);
        if (grid.CellAt(position) == grid.CellAt(source)) position = source with { Y = position.Y };
        float distance = Vector3.Distance(position, source);
        if (distance > maxDistance) return false;
        hit = new NavMeshHit(position, distance, true);
        return true;
    }

    /// <summary>Finds a path; returns whether one exists (possibly only toward the target).</summary>
    public static bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavMeshPath path)
    {
        var system = System;
        if (!system.EnsureBaked())
        {
            path.ClearCorners();
            return false;
        }
        system.Finder!.FindPath(source, target, path);
        return path.Status != NavMeshPathStatus.PathInvalid;
    }
}
