namespace Endurra.Platform.Hosts;

/// <summary>
/// The members a system steps every frame. A member may leave or join while the list is walked
/// (a callback the step runs can disable another): leaving leaves a hole, closed by the next
/// <see cref="Compact"/>, so walking needs no copy and the steady state allocates nothing.
/// </summary>
internal sealed class WalkableList<T> where T : class
{
    private T?[] _items = new T?[16];
    private int _holes;

    /// <summary>Slots in use, holes included; members that join during a walk are past the count taken before it.</summary>
    public int Count { get; private set; }

    /// <summary>The member in a slot, or null where one left.</summary>
    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }

    public void Remove(T item)
    {
        // Recent members are the usual ones to go, so the search starts at the end.
        for (int i = Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_items[i], item)) continue;
            _items[i] = null;
            _holes++;
            return;
        }
    }

    /// <summary>Closes the holes, keeping the members' order; call it when no walk is under way.</summary>
    public void Compact()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            var item = _items[read];
            if (item is not null) _items[write++] = item;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }
}
