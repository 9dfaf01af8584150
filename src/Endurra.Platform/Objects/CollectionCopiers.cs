/*
 * Copies arrays, lists and dictionaries into new collections, passing their elements through
 * Element, which shares, drops or copies each by the CopyKind of its declared type. Every copier
 * registers its new collection with the CopyContext before it copies the elements.
 */
namespace Endurra.Platform.Objects;

/// <summary>How the copy of a collection takes one element of type <typeparamref name="T"/>.</summary>
internal static class Element<T>
{
    /// <summary>
    /// Static in a generic class, so the rule is worked out once per element type and not for each
    /// element.
    /// </summary>
    public static readonly CopyKind Kind = CopyRules.ForDeclared(typeof(T));

    public static T Copy(T item, CopyContext context)
    {
        if (Kind == CopyKind.AsIs || item is null) return item;
        // An element that cannot be copied leaves an empty slot, never a shared object.
        if (Kind == CopyKind.Fresh) return default!;
        return (T)context.CopyObject(item, null)!;
    }
}

internal sealed class ArrayCopier<T> : ValueCopier
{
    public override CopyKind Kind => CopyKind.Deep;

    public override object Copy(object original, object? fresh, CopyContext context)
    {
        var source = (T[])original;
        // An empty array cannot change, so copies may share it.
        if (source.Length == 0) return source;
        var copy = new T[source.Length];
        // Registered while still empty, so the context already knows the pair if an element leads
        // back to this array.
        context.Add(original, copy);
        if (Element<T>.Kind == CopyKind.AsIs) Array.Copy(source, copy, source.Length);
        else
            for (int i = 0; i < source.Length; i++) copy[i] = Element<T>.Copy(source[i], context);
        return copy;
    }
}

internal sealed class ListCopier<T> : ValueCopier
{
    public override CopyKind Kind => CopyKind.Deep;

    public override object Copy(object original, object? fresh, CopyContext context)
    {
        var source = (List<T>)original;
        var copy = new List<T>(source.Count);
        context.Add(original, copy);
        if (Element<T>.Kind == CopyKind.AsIs) copy.AddRange(source);
        else
            foreach (var item in source) copy.Add(Element<T>.Copy(item, context));
        return copy;
    }
}

internal sealed class DictionaryCopier<TKey, TValue> : ValueCopier where TKey : notnull
{
    public override CopyKind Kind => CopyKind.Deep;

    public override object Copy(object original, object? fresh, CopyContext context)
    {
        var source = (Dictionary<TKey, TValue>)original;
        // Takes over the comparer, so a dictionary that ignores case still finds its keys that way
        // after copying.
        var copy = new Dictionary<TKey, TValue>(source.Count, source.Comparer);
        context.Add(original, copy);
        foreach (var (key, value) in source)
        {
            var keyCopy = Element<TKey>.Copy(key, context);
            // A key whose copy comes out null loses its entry, since a dictionary cannot hold a
            // null key. The indexer, unlike Add, does not throw when two copied keys turn out
            // equal: the later value wins.
            if (keyCopy is not null) copy[keyCopy] = Element<TValue>.Copy(value, context);
        }
        return copy;
    }
}
