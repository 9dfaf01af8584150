namespace Endurra.Platform.Objects;

/// <summary>
/// Components that receive one per-frame callback. Removal leaves a hole that is closed at the end
/// of the frame, so the list can change while it is walked and the steady state allocates nothing.
/// </summary>
internal sealed class CallbackList
{
    private readonly Func<Component, int> _getSlot;
    private readonly Action<Component, int> _setSlot;
    private Component?[] _items = new Component?[64];
    private int _holes;

    public CallbackList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count { get; private set; }

    public Component? this[int index] => _items[index];

    public void Add(Component component)
    {
        if (_getSlot(component) >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = component;
        _setSlot(component, Count);
        Count++;
    }

    public void Remove(Component component)
    {
        int slot = _getSlot(component);
        if (slot < 0) return;
        _items[slot] = null;
        _setSlot(component, -1);
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            var item = _items[read];
            if (item is null) continue;
            _items[write] = item;
            _setSlot(item, write);
            write++;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }
}
