namespace Endurra.Platform.Objects;

/// <summary>
/// One copy of a tree under way: every original object, component, list and record it has met, with
/// its copy. An original met twice gets the same copy, so shared data stays shared inside the copy
/// and cycles end.
/// </summary>
internal sealed class CopyContext
{
    private readonly Dictionary<object, object> _copies;

    public CopyContext(int expected) => _copies = new Dictionary<object, object>(expected, ReferenceEqualityComparer.Instance);

    public void Add(object original, object copy) => _copies[original] = copy;

    /// <summary>The copy of an object inside the copied tree, or the object itself when it lies outside.</summary>
    public T? Map<T>(T? original) where T : class
        => original is not null && _copies.TryGetValue(original, out var copy) ? (T)copy : original;

    /// <summary>A deep copy of a value (by its own type), or <paramref name="fresh"/> when it is not carried over.</summary>
    public T? Copy<T>(T? original, T? fresh) where T : class
        => original is null ? null : (T?)CopyObject(original, fresh);

    public object? CopyObject(object original, object? fresh)
        => _copies.TryGetValue(original, out var copy) ? copy : ValueCopier.For(original.GetType()).Copy(original, fresh, this);

    /// <summary>A delegate re-bound to the copy of its target when that target was copied.</summary>
    public T? MapDelegate<T>(T? handler) where T : Delegate
    {
        if (handler is null) return null;
        Delegate? result = null;
        foreach (var d in handler.GetInvocationList())
        {
            var mapped = d;
            if (d.Target is not null && !d.Method.IsStatic && _copies.TryGetValue(d.Target, out var copy))
                mapped = Delegate.CreateDelegate(d.GetType(), copy, d.Method);
            result = Delegate.Combine(result, mapped);
        }
        return (T?)result;
    }
}
