using System.Collections.Concurrent;

namespace Endurra.Platform.Objects;

/// <summary>Copies a value of one run-time type into a template copy; made once per type.</summary>
internal abstract class ValueCopier
{
    private static readonly ConcurrentDictionary<Type, ValueCopier> Cache = new();

    public static ValueCopier For(Type type) => Cache.GetOrAdd(type, Make);

    public abstract CopyKind Kind { get; }

    /// <summary>The value for the copy; <paramref name="fresh"/> is what the fresh instance holds in its place.</summary>
    public abstract object? Copy(object original, object? fresh, CopyContext context);

    private static ValueCopier Make(Type type)
    {
        if (type.IsValueType || type == typeof(string) || typeof(EngineObject).IsAssignableFrom(type) || CopyRules.IsAsset(type))
            return AsIs.Instance;
        if (type.IsSZArray) return Collection(typeof(ArrayCopier<>), type.GetElementType()!);
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>)) return Collection(typeof(ListCopier<>), type.GetGenericArguments());
            if (definition == typeof(Dictionary<,>)) return Collection(typeof(DictionaryCopier<,>), type.GetGenericArguments());
        }
        return CopyRules.IsRecord(type) ? new RecordCopier(type) : Fresh.Instance;
    }

    // A collection whose elements cannot be copied is itself left as the fresh instance made it.
    private static ValueCopier Collection(Type copier, params Type[] elements)
    {
        if (elements.Any(e => CopyRules.ForDeclared(e) == CopyKind.Fresh)) return Fresh.Instance;
        return (ValueCopier)Activator.CreateInstance(copier.MakeGenericType(elements))!;
    }

    private sealed class AsIs : ValueCopier
    {
        public static readonly AsIs Instance = new();
        public override CopyKind Kind => CopyKind.AsIs;
        public override object? Copy(object original, object? fresh, CopyContext context) => original;
    }

    private sealed class Fresh : ValueCopier
    {
        public static readonly Fresh Instance = new();
        public override CopyKind Kind => CopyKind.Fresh;
        public override object? Copy(object original, object? fresh, CopyContext context) => fresh;
    }
}
