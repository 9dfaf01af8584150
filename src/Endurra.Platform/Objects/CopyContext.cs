namespace Endurra.Platform.Objects;

/// <summary>Implemented by types that hold references a copy must re-point (event listeners and the like).</summary>
public interface ICopyHook
{
    /// <summary>Called on the copy after its fields were copied, with the original-to-copy map.</summary>
    void OnCopied(CopyContext context);
}

/// <summary>The map from the objects of the original tree to their copies.</summary>
public sealed class CopyContext
{
    private readonly Dictionary<EngineObject, EngineObject> _map;

    internal CopyContext(int expectedObjects) => _map = new Dictionary<EngineObject, EngineObject>(expectedObjects, ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    /// <summary>The copy of an object inside the copied tree, or the object itself when it lies outside.</summary>
    public T Map<T>(T original) where T : class
    {
        if (original is EngineObject eo && _map.TryGetValue(eo, out var copy)) return (T)(object)copy;
        return original;
    }

    /// <summary>A delegate re-bound to the copy of its target when that target lies inside the tree.</summary>
    public T? MapDelegate<T>(T? handler) where T : Delegate
    {
        if (handler is null) return null;
        Delegate? result = null;
        foreach (var d in handler.GetInvocationList())
        {
            var mapped = d;
            if (d.Target is EngineObject eo && _map.TryGetValue(eo, out var copy) && !d.Method.IsStatic)
                mapped = Delegate.CreateDelegate(d.GetType(), copy, d.Method);
            result = Delegate.Combine(result, mapped);
        }
        return (T?)result;
    }
}
