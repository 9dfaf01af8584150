using System.Numerics;

namespace Endurra.Platform.Navigation;

/// <summary>
/// Finds paths on the grid: A* over the nodes (eight neighbours, no cutting corners), then the grid
/// steps are pulled straight wherever the ground between two points is walkable.
/// </summary>
internal sealed class NavPathfinder
{
    public static readonly (int Dx, int Dz)[] Directions = { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1) };

    private const float Diagonal = 1.41421356f;
    private const float HeuristicWeight = 1.5f;

    private readonly NavGrid _grid;
    private readonly NodeState[] _state;
    private readonly NodeHeap _open;
    private readonly List<int> _raw = new();
    private readonly List<int> _turns = new();
    private int _search;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        _state = new NodeState[grid.NodeCount];
        _open = new NodeHeap(256);
    }

    /// <summary>The neighbour node a walker reaches from <paramref name="node"/> at cell (x, z) going (dx, dz), or -1.</summary>
    public static int Neighbour(NavGrid grid, int node, int x, int z, int dx, int dz)
    {
        int next = grid.Step(node, x + dx, z + dz);
        if (next < 0 || dx == 0 || dz == 0) return next;
        return grid.Step(node, x + dx, z) >= 0 && grid.Step(node, x, z + dz) >= 0 ? next : -1;
    }

    /// <summary>Fills the path from one place to another; a goal out of reach gives the way to the nearest reachable place.</summary>
    public void FindPath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        var corners = path.CornerList;
        corners.Clear();
        int start = _grid.NodeAt(from);
        if (start < 0) start = _grid.NearestNode(from, _grid.CellSize * 2f);
        if (start < 0)
        {
            path.Status = NavMeshPathStatus.PathInvalid;
            return;
        }
        int island = _grid.Islands[start];
        int goal = _grid.NodeAt(to);
        var status = NavMeshPathStatus.PathComplete;
        if (goal < 0 || _grid.Islands[goal] != island)
        {
            int nearest = _grid.NearestNode(to, _grid.CellSize * 2f, island);
            if (nearest < 0)
            {
                status = NavMeshPathStatus.PathPartial;
                nearest = _grid.NearestNode(to, _grid.CellSize * Math.Max(_grid.Width, _grid.Depth), island);
            }
            goal = nearest;
        }
        if (goal < 0)
        {
            path.Status = NavMeshPathStatus.PathInvalid;
            return;
        }

        var startPoint = OnNode(from, start);
        var endPoint = status == NavMeshPathStatus.PathComplete && _grid.NodeAt(to) == goal ? OnNode(to, goal) : _grid.NodePosition(goal);
        if (!Search(start, goal))
        {
            path.Status = NavMeshPathStatus.PathInvalid;
            return;
        }
        Pull(startPoint, endPoint, start, goal, corners);
        path.Status = status;
    }

    /// <summary>Whether a straight walk from a place on a node to another place stays on walkable ground.</summary>
    public bool Walkable(Vector3 from, int fromNode, Vector3 to) => TraceLine(from, fromNode, to) >= 0;

    /// <summary>Walks the cells under the segment; returns the node reached at its end, or -1 when it leaves the area.</summary>
    public int TraceLine(Vector3 from, int node, Vector3 to)
    {
        var grid = _grid;
        float cs = grid.CellSize;
        float ax = (from.X - grid.Origin.X) / cs, az = (from.Z - grid.Origin.Z) / cs;
        float bx = (to.X - grid.Origin.X) / cs, bz = (to.Z - grid.Origin.Z) / cs;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(bx), endZ = (int)MathF.Floor(bz);
        float dx = bx - ax, dz = bz - az;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;
        int guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        var links = grid.Links;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            int mx = 0, mz = 0;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: a diagonal step, which needs both side cells.
                mx = stepX;
                mz = stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                mx = stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                mz = stepZ;
                tMaxZ += tDeltaZ;
            }
            if ((links[node] & (1 << DirectionIndex(mx, mz))) == 0) return -1;
            x += mx;
            z += mz;
            node = grid.Linked(node, x, z);
            if (node < 0) return -1;
        }
        return node;
    }

    private static int DirectionIndex(int dx, int dz) => (dx, dz) switch
    {
        (1, 0) => 0,
        (-1, 0) => 1,
        (0, 1) => 2,
        (0, -1) => 3,
        (1, 1) => 4,
        (1, -1) => 5,
        (-1, 1) => 6,
        _ => 7,
    };

    private Vector3 OnNode(Vector3 point, int node) => point with { Y = _grid.Heights[node] };

    private bool Search(int start, int goal)
    {
        // Marks are 2 x search (seen) and 2 x search + 1 (done), so old searches need no clearing.
        if (_search >= int.MaxValue / 2 - 1)
        {
            Array.Clear(_state);
            _search = 0;
        }
        _search++;
        int seen = _search * 2, done = seen + 1;
        var grid = _grid;
        var state = _state;
        var links = grid.Links;
        var (goalX, goalZ) = grid.NodeCoordinates(goal);
        _open.Clear();
        state[start] = new NodeState { Cost = 0f, Parent = -1, Mark = seen };
        var (startX, startZ) = grid.NodeCoordinates(start);
        _open.Push(start, Heuristic(startX, startZ, goalX, goalZ));
        while (_open.Count > 0)
        {
            int node = _open.Pop();
            ref var current = ref state[node];
            if (current.Mark == done) continue;
            current.Mark = done;
            if (node == goal) return true;
            var (x, z) = grid.NodeCoordinates(node);
            float cost = current.Cost;
            int nodeLinks = links[node];
            for (int d = 0; d < 8; d++)
            {
                if ((nodeLinks & (1 << d)) == 0) continue;
                var (dx, dz) = Directions[d];
                int nx = x + dx, nz = z + dz;
                int next = grid.Linked(node, nx, nz);
                if (next < 0) continue;
                ref var neighbour = ref state[next];
                if (neighbour.Mark == done) continue;
                float nextCost = cost + (d < 4 ? 1f : Diagonal);
                if (neighbour.Mark == seen && neighbour.Cost <= nextCost) continue;
                neighbour.Mark = seen;
                neighbour.Cost = nextCost;
                neighbour.Parent = node;
                _open.Push(next, nextCost + Heuristic(nx, nz, goalX, goalZ));
            }
        }
        return false;
    }

    private struct NodeState
    {
        public float Cost;
        public int Parent;
        public int Mark;
    }

    /// <summary>
    /// Octile distance, weighted: the search heads for the goal instead of proving the shortest way,
    /// and pulling the path straight afterwards takes out the little detours that costs.
    /// </summary>
    private static float Heuristic(int x, int z, int goalX, int goalZ)
    {
        int dx = Math.Abs(x - goalX);
        int dz = Math.Abs(z - goalZ);
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * HeuristicWeight;
    }

    /// <summary>Turns the chain of grid steps into as few straight legs as the ground allows.</summary>
    private void Pull(Vector3 startPoint, Vector3 endPoint, int start, int goal, List<Vector3> corners)
    {
        _raw.Clear();
        for (int n = goal; n >= 0; n = _state[n].Parent) _raw.Add(n);
        _raw.Reverse();

        // Only the places where the grid path turns can be corners.
        _turns.Clear();
        for (int i = 1; i < _raw.Count - 1; i++)
            if (Direction(_raw[i - 1], _raw[i]) != Direction(_raw[i], _raw[i + 1])) _turns.Add(i);
        _turns.Add(_raw.Count - 1);

        corners.Add(startPoint);
        var anchor = startPoint;
        int anchorNode = start;
        int next = 0;
        int last = _turns.Count - 1;
        while (next <= last)
        {
            int reach = FarthestVisible(anchor, anchorNode, next, endPoint);
            if (reach == last) break;
            anchorNode = _raw[_turns[reach]];
            anchor = _grid.NodePosition(anchorNode);
            corners.Add(anchor);
            next = reach + 1;
        }
        corners.Add(endPoint);
        if (corners.Count == 2 && Vector3.DistanceSquared(corners[0], corners[1]) < 1e-10f) corners.RemoveAt(1);
    }

    /// <summary>
    /// The farthest turn (from <paramref name="first"/> on) seen in a straight line from the anchor:
    /// probed at doubling distances, then narrowed down, so that long open stretches cost few traces.
    /// The first turn always counts as reached, since the grid path leads to it.
    /// </summary>
    private int FarthestVisible(Vector3 anchor, int anchorNode, int first, Vector3 endPoint)
    {
        int last = _turns.Count - 1;
        int seen = first;
        int blocked = -1;
        for (int step = 1; seen < last; step *= 2)
        {
            int probe = Math.Min(seen + step, last);
            if (!Visible(anchor, anchorNode, probe, endPoint))
            {
                blocked = probe;
                break;
            }
            seen = probe;
        }
        if (blocked < 0) return seen;
        while (blocked - seen > 1)
        {
            int middle = (seen + blocked) / 2;
            if (Visible(anchor, anchorNode, middle, endPoint)) seen = middle;
            else blocked = middle;
        }
        return seen;
    }

    private bool Visible(Vector3 anchor, int anchorNode, int turn, Vector3 endPoint)
    {
        var target = turn == _turns.Count - 1 ? endPoint : _grid.NodePosition(_raw[_turns[turn]]);
        return TraceLine(anchor, anchorNode, target) >= 0;
    }

    private (int, int) Direction(int a, int b)
    {
        var (ax, az) = _grid.NodeCoordinates(a);
        var (bx, bz) = _grid.NodeCoordinates(b);
        return (bx - ax, bz - az);
    }
}
