using System.Collections;
using System.Reflection;

namespace Endurra.Platform.Objects;

/// <summary>
/// The fields of a type that a copy must visit: references to objects of the tree, lists and arrays,
/// delegates and nested plain records. Value fields are already copied by the shallow clone.
/// </summary>
internal sealed class FieldPlan
{
    internal enum FieldKind
    {
        EngineReference,
        AnyReference,
        List,
        Array,
        Delegate,
        Record,
    }

    private static readonly Dictionary<Type, FieldPlan> Cache = new();

    private FieldPlan(List<(FieldInfo Field, FieldKind Kind)> fields) => Fields = fields;

    public List<(FieldInfo Field, FieldKind Kind)> Fields { get; }

    public static FieldPlan For(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var plan)) return plan;
            var fields = new List<(FieldInfo, FieldKind)>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly && !f.FieldType.IsArray && !IsList(f.FieldType) && !typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                    var kind = Classify(f.FieldType);
                    if (kind is not null) fields.Add((f, kind.Value));
                }
            }
            plan = new FieldPlan(fields);
            Cache[type] = plan;
            return plan;
        }
    }

    internal static FieldKind? Classify(Type type)
    {
        if (type.IsValueType || type == typeof(string)) return null;
        if (typeof(EngineObject).IsAssignableFrom(type)) return FieldKind.EngineReference;
        if (typeof(Delegate).IsAssignableFrom(type)) return FieldKind.Delegate;
        if (type.IsArray) return FieldKind.Array;
        if (IsList(type)) return FieldKind.List;
        if (type == typeof(object) || type.IsInterface) return FieldKind.AnyReference;
        if (type.IsDefined(typeof(SerializableAttribute), false)) return FieldKind.Record;
        return null;
    }

    internal static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    internal static bool ElementsNeedVisit(Type elementType) => Classify(elementType) is not null;

    private static readonly Dictionary<Type, Func<IList>> ListFactories = new();

    internal static IList NewList(Type listType)
    {
        Func<IList>? factory;
        lock (ListFactories)
        {
            if (!ListFactories.TryGetValue(listType, out factory))
            {
                var constructor = System.Linq.Expressions.Expression.New(listType);
                factory = System.Linq.Expressions.Expression.Lambda<Func<IList>>(constructor).Compile();
                ListFactories[listType] = factory;
            }
        }
        return factory();
    }
}
