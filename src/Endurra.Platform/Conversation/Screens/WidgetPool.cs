using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation.Screens;

/// <summary>
/// Rows of a list screen (alerts, responses, quests, log lines): made when first needed, kept and
/// switched off when the list shrinks, so a list that changes every frame allocates nothing.
/// </summary>
public sealed class WidgetPool<T> where T : Component
{
    private readonly List<T> _items = new();
    private readonly Func<int, T> _make;

    public WidgetPool(Func<int, T> make) => _make = make;

    /// <summary>The rows in use, first to last.</summary>
    public int Count { get; private set; }

    public T this[int index] => index < Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public IEnumerable<T> Shown => _items.Take(Count);

    /// <summary>Keeps the first <paramref name="count"/> rows on (making the missing ones) and the rest off.</summary>
    public void Show(int count)
    {
        while (_items.Count < count) _items.Add(_make(_items.Count));
        for (int i = 0; i < _items.Count; i++) _items[i].GameObject.SetActive(i < count);
        Count = count;
    }
}
