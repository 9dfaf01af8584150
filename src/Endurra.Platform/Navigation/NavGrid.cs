using System.Numerics;

namespace Endurra.Platform.Navigation;

/// <summary>
/// The baked walkable area: a grid of cells over the ground, each with a few walkable surfaces
/// stacked above each other (none where nothing can be walked on). A node is one surface of one
/// cell; nodes are numbered cell by cell, low surface first. Neighbouring nodes connect when their
/// heights differ by no more than the step height.
/// </summary>
internal sealed class NavGrid
{
    private readonly int[] _firstNode;
    private readonly int[] _nodeCells;

    /// <param name="surfaces">The ground heights of every cell in order (x fastest), low to high.</param>
    /// <param name="firstNode">For each cell, where its surfaces start in <paramref name="surfaces"/>, plus the total at the end.</param>
    public NavGrid(Vector3 origin, float cellSize, int width, int depth, float stepHeight, float[] surfaces, int[] firstNode)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        StepHeight = stepHeight;
        Heights = surfaces;
        _firstNode = firstNode;
        _nodeCells = new int[surfaces.Length];
        for (int cell = 0; cell < width * depth; cell++)
            for (int node = firstNode[cell]; node < firstNode[cell + 1]; node++) _nodeCells[node] = cell;
        Islands = new int[surfaces.Length];
        Links = new byte[surfaces.Length];
        Connect();
    }

    /// <summary>The corner of cell (0, 0) with the lowest x and z.</summary>
    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public float StepHeight { get; }

    /// <summary>Ground height of each node.</summary>
    public float[] Heights { get; }

    /// <summary>Connected regions: nodes with the same number reach each other.</summary>
    public int[] Islands { get; }

    /// <summary>For each node, one bit per direction of <see cref="NavPathfinder.Directions"/> it can step in.</summary>
    public byte[] Links { get; }

    public int NodeCount => Heights.Length;

    public bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public int CellOf(int x, int z) => z * Width + x;

    public int CellOfNode(int node) => _nodeCells[node];

    public (int X, int Z) CellCoordinates(int cell) => (cell % Width, cell / Width);

    public (int X, int Z) NodeCoordinates(int node) => CellCoordinates(_nodeCells[node]);

    public (int X, int Z) CellAt(Vector3 position)
        => ((int)MathF.Floor((position.X - Origin.X) / CellSize), (int)MathF.Floor((position.Z - Origin.Z) / CellSize));

    public bool IsNode(int node) => node >= 0 && node < NodeCount;

    public Vector3 NodePosition(int node)
    {
        var (x, z) = NodeCoordinates(node);
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, Heights[node], Origin.Z + (z + 0.5f) * CellSize);
    }

    /// <summary>The surface of a cell that a walker at the given height stands on, or -1.</summary>
    public int NodeNear(int x, int z, float height, float tolerance) => NodeNear(x, z, height, tolerance, tolerance);

    /// <summary>The node of cell (x, z) nearest a height, at most <paramref name="below"/> under it or <paramref name="above"/> over it.</summary>
    public int NodeNear(int x, int z, float height, float below, float above)
    {
        if (!InGrid(x, z)) return -1;
        int cell = CellOf(x, z);
        int best = -1;
        float bestGap = MathF.Max(below, above);
        for (int node = _firstNode[cell]; node < _firstNode[cell + 1]; node++)
        {
            float rise = Heights[node] - height;
            if (rise > above || -rise > below) continue;
            float gap = MathF.Abs(rise);
            if (gap > bestGap) continue;
            best = node;
            bestGap = gap;
        }
        return best;
    }

    /// <summary>The node a walker at this place stands on, if it stands on the area.</summary>
    public int NodeAt(Vector3 position)
    {
        var (x, z) = CellAt(position);
        return NodeNear(x, z, position.Y, StepHeight + 0.5f);
    }

    /// <summary>
    /// The node a walker set down here stands on: ground a little under its feet, never a surface
    /// well over them (a desk top beside a seat).
    /// </summary>
    public int NodeUnder(Vector3 position)
    {
        var (x, z) = CellAt(position);
        return NodeNear(x, z, position.Y, StepHeight + 0.5f, StepHeight);
    }

    /// <summary>The nearest node to a place within a horizontal distance, preferring surfaces near its height.</summary>
    public int NearestNode(Vector3 position, float maxDistance, int island = -1, float maxRise = float.PositiveInfinity)
    {
        var (cx, cz) = CellAt(position);
        int rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int ring = 0; ring <= rings; ring++)
        {
            // Nothing in a later ring can beat a find closer than the ring's inner edge.
            if (best >= 0 && (ring - 1) * CellSize > MathF.Sqrt(bestScore)) break;
            for (int dz = -ring; dz <= ring; dz++)
            {
                for (int dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring) continue;
                    int x = cx + dx, z = cz + dz;
                    if (!InGrid(x, z)) continue;
                    int cell = CellOf(x, z);
                    for (int node = _firstNode[cell]; node < _firstNode[cell + 1]; node++)
                    {
                        if (island >= 0 && Islands[node] != island) continue;
                        var p = NodePosition(node);
                        if (p.Y - position.Y > maxRise) continue;
                        float horizontal = new Vector2(p.X - position.X, p.Z - position.Z).LengthSquared();
                        float vertical = p.Y - position.Y;
                        float score = horizontal + vertical * vertical * 4f;
                        if (horizontal > maxDistance * maxDistance || score >= bestScore) continue;
                        best = node;
                        bestScore = score;
                    }
                }
            }
        }
        return best;
    }

    /// <summary>The node of cell (x, z) a walker on <paramref name="node"/> steps onto, or -1.</summary>
    public int Step(int node, int x, int z) => InGrid(x, z) ? NodeNear(x, z, Heights[node], StepHeight) : -1;

    /// <summary>The node reached from a node through one of its links.</summary>
    public int Linked(int node, int x, int z)
    {
        int cell = z * Width + x;
        int first = _firstNode[cell];
        return _firstNode[cell + 1] - first == 1 ? first : Step(node, x, z);
    }

    /// <summary>Works out which neighbours each node steps to, then the connected regions.</summary>
    private void Connect()
    {
        for (int node = 0; node < NodeCount; node++)
        {
            var (x, z) = NodeCoordinates(node);
            byte links = 0;
            for (int d = 0; d < NavPathfinder.Directions.Length; d++)
            {
                var (dx, dz) = NavPathfinder.Directions[d];
                if (NavPathfinder.Neighbour(this, node, x, z, dx, dz) >= 0) links |= (byte)(1 << d);
            }
            Links[node] = links;
        }
        FindIslands();
    }

    /// <summary>Numbers the connected regions, so that a search can tell at once when a goal is out of reach.</summary>
    private void FindIslands()
    {
        Array.Fill(Islands, -1);
        var queue = new Queue<int>();
        int next = 0;
        for (int start = 0; start < NodeCount; start++)
        {
            if (Islands[start] >= 0) continue;
            Islands[start] = next;
            queue.Enqueue(start);
            while (queue.Count > 0)
            {
                int node = queue.Dequeue();
                var (x, z) = NodeCoordinates(node);
                byte links = Links[node];
                for (int d = 0; d < NavPathfinder.Directions.Length; d++)
                {
                    if ((links & (1 << d)) == 0) continue;
                    var (dx, dz) = NavPathfinder.Directions[d];
                    int neighbour = Linked(node, x + dx, z + dz);
                    if (Islands[neighbour] >= 0) continue;
                    Islands[neighbour] = next;
                    queue.Enqueue(neighbour);
                }
            }
            next++;
        }
    }
}
