/*
 * Turns static colliders into the height list and per-cell offsets a NavGrid is built from. Bake
 * fixes the area and cell size, casts a ray down each cell's centre, drops hits that are too steep
 * or that HasRoom rejects, and has Store append the rest to one shared list. Cells are visited x
 * first, then z, because NavGrid numbers its nodes in that order.
 */
using System.Numerics;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Navigation;

/// <summary>
/// Bakes the walkable area from the colliders without rigid bodies: every upward surface under a
/// cell's centre that is flat enough and has room for an agent above it becomes a node.
/// </summary>
internal static class NavGridBaker
{
    public static NavGrid Bake(PhysicsWorld world, NavMeshBakeSettings settings)
    {
        world.Sync();
        var area = settings.Area ?? StaticBounds(world, settings.LayerMask);
        float cellSize = MathF.Max(settings.CellSize, 0.05f);
        int width = Math.Max(1, (int)MathF.Ceiling(area.Size.X / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / cellSize));
        if ((long)width * depth > settings.MaxCells)
        {
            // The cell count falls with the square of the cell size, hence the root: 4,000,000
            // cells of 0.5 m against a limit of 1,000,000 give 1 m.
            float grown = cellSize * MathF.Sqrt((float)((long)width * depth) / settings.MaxCells);
            Log.Warning($"Navigation area {area.Size.X:0} x {area.Size.Z:0} m is too large for cells of {cellSize} m; using {grown:0.00} m");
            cellSize = grown;
            width = Math.Max(1, (int)MathF.Ceiling(area.Size.X / cellSize));
            depth = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / cellSize));
        }

        int maxLayers = Math.Clamp(settings.MaxLayers, 1, 16);
        // Rays start 1 m over the area and end 1 m under it, so ground on the box's own faces is
        // still crossed.
        float top = area.Max.Y + 1f;
        float rayLength = area.Size.Y + 2f;
        // A unit normal's Y is the cosine of its slope: 45 degrees keeps about 0.707 and up.
        float minGroundY = MathF.Cos(settings.MaxSlope * MathUtil.Deg2Rad);
        float radius = MathF.Max(settings.AgentRadius, 0.01f);
        var surfaces = new List<float>(maxLayers + 2);
        var heights = new List<float>(width * depth);
        var firstNode = new int[width * depth + 1];

        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                var column = new Vector3(area.Min.X + (x + 0.5f) * cellSize, top, area.Min.Z + (z + 0.5f) * cellSize);
                surfaces.Clear();
                foreach (var hit in world.Queries.RaycastAllStatic(column, -Vector3.UnitY, rayLength, settings.LayerMask))
                {
                    if (hit.Normal.Y < minGroundY) continue;
                    float h = hit.Point.Y;
                    if (!HasRoom(world, column with { Y = h }, radius, settings)) continue;
                    surfaces.Add(h);
                }
                // Set before Store runs; a cell without surfaces shares its start with the next,
                // giving an empty range.
                firstNode[z * width + x] = heights.Count;
                Store(heights, surfaces, maxLayers, settings.StepHeight * 0.5f);
            }
        }
        firstNode[width * depth] = heights.Count;
        return new NavGrid(new Vector3(area.Min.X, 0f, area.Min.Z), cellSize, width, depth, settings.StepHeight, heights.ToArray(), firstNode);
    }

    private static bool HasRoom(PhysicsWorld world, Vector3 ground, float radius, NavMeshBakeSettings settings)
    {
        // Starting a step height up ignores the ground and anything low enough to step over: by
        // default 0.4 to 1.8 m is tested.
        float bottom = ground.Y + settings.StepHeight + radius;
        float topY = MathF.Max(ground.Y + settings.AgentHeight - radius, bottom);
        return !world.Queries.OverlapsStatic(ground with { Y = bottom }, ground with { Y = topY }, radius, settings.LayerMask);
    }

    /// <summary>Keeps a cell's surfaces from low to high, merging those too close to tell apart.</summary>
    private static void Store(List<float> heights, List<float> surfaces, int maxLayers, float mergeGap)
    {
        surfaces.Sort();
        int first = heights.Count;
        foreach (float h in surfaces)
        {
            int count = heights.Count - first;
            // The gap counts from the last kept height, which then rises, so 0, 0.15 and 0.3 with
            // a gap of 0.2 become one surface at 0.3. Without the count check, a cell could merge
            // into the previous one.
            if (count > 0 && h - heights[^1] < mergeGap)
            {
                heights[^1] = h;
                continue;
            }
            // Heights are sorted, so the limit drops the highest.
            if (count == maxLayers) break;
            heights.Add(h);
        }
    }

    private static Bounds StaticBounds(PhysicsWorld world, int mask)
    {
        Bounds? all = null;
        foreach (var body in world.Bodies)
        {
            if (!body.IsStatic) continue;
            foreach (var c in body.Colliders)
            {
                if (c.IsTrigger || (mask & (1 << c.GameObject.Layer)) == 0) continue;
                var b = c.Bounds;
                all = all is null ? b : all.Value.Encapsulate(b);
            }
        }
        // Without a matching collider, a small box still gives Bake a finite area.
        return all ?? new Bounds(Vector3.Zero, new Vector3(1f));
    }
}
