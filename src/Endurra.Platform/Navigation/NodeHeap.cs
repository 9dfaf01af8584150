/*
 * Hands out the node with the lowest priority first, from two parallel arrays where slot i has its
 * children at 2i+1 and 2i+2 and no parent's priority exceeds a child's.
 */
namespace Endurra.Platform.Navigation;

/// <summary>A binary min-heap of node numbers by priority; stale entries are skipped by the caller.</summary>
internal sealed class NodeHeap
{
    private int[] _nodes;
    private float[] _priorities;

    /// <summary>
    /// Capacity must be at least 1, because Push grows the arrays by doubling.
    /// </summary>
    public NodeHeap(int capacity)
    {
        _nodes = new int[capacity];
        _priorities = new float[capacity];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float priority)
    {
        if (Count == _nodes.Length)
        {
            Array.Resize(ref _nodes, Count * 2);
            Array.Resize(ref _priorities, Count * 2);
        }
        int i = Count++;
        // Larger parents slide down: pushing 2 onto priorities [1, 5, 3] starts at slot 3, moves 5
        // there and settles in slot 1.
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_priorities[parent] <= priority) break;
            _nodes[i] = _nodes[parent];
            _priorities[i] = _priorities[parent];
            i = parent;
        }
        _nodes[i] = node;
        _priorities[i] = priority;
    }

    /// <summary>
    /// Call only while Count is above zero. The last entry refills the root and sinks below smaller
    /// children.
    /// </summary>
    public int Pop()
    {
        int top = _nodes[0];
        int count = --Count;
        if (count == 0) return top;
        int node = _nodes[count];
        float priority = _priorities[count];
        int i = 0;
        while (true)
        {
            int child = i * 2 + 1;
            if (child >= count) break;
            if (child + 1 < count && _priorities[child + 1] < _priorities[child]) child++;
            if (_priorities[child] >= priority) break;
            _nodes[i] = _nodes[child];
            _priorities[i] = _priorities[child];
            i = child;
        }
        _nodes[i] = node;
        _priorities[i] = priority;
        return top;
    }
}
