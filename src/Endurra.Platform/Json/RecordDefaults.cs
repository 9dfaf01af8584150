using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Endurra.Platform.Json;

/// <summary>
/// Builds the nested records a text left out, so that after reading every one exists, and holds
/// lists to what their fields declare: a list field not declared nullable is never null, and a
/// list whose items are not declared nullable holds no null item.
/// </summary>
internal static class RecordDefaults
{
    private static readonly ConcurrentDictionary<FieldInfo, ListRules> RulesByField = new();

    /// <summary>A nested record: a class with a public parameterless constructor that is no text or list.</summary>
    public static bool CanBuild(Type type) =>
        type.IsClass
        && !type.IsAbstract
        && type != typeof(string)
        && !typeof(IEnumerable).IsAssignableFrom(type)
        && type.GetConstructor(Type.EmptyTypes) is not null;

    public static void BuildMissing(object record) => BuildMissing(record, new HashSet<Type>());

    // `built` holds the record types this pass has built on the way down, so a record type that
    // contains itself is built once, not without end.
    private static void BuildMissing(object record, HashSet<Type> built)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly) continue;
            var value = field.GetValue(record);
            if (value is null && IsList(field.FieldType))
            {
                if (Rules(field).ListMayBeNull || field.FieldType.GetConstructor(Type.EmptyTypes) is null) continue;
                field.SetValue(record, Activator.CreateInstance(field.FieldType));
            }
            else if (value is null)
            {
                var type = field.FieldType;
                if (!CanBuild(type) || !built.Add(type)) continue;
                value = Activator.CreateInstance(type)!;
                field.SetValue(record, value);
                BuildMissing(value, built);
                built.Remove(type);
            }
            else if (value is IList list)
            {
                if (!Rules(field).ItemsMayBeNull && !list.IsFixedSize) DropNullItems(list);
                foreach (var item in list)
                {
                    if (item is not null && CanBuild(item.GetType())) BuildMissing(item, built);
                }
            }
            else if (CanBuild(value.GetType()))
            {
                BuildMissing(value, built);
            }
        }
    }

    private static bool IsList(Type type) => typeof(IList).IsAssignableFrom(type) && !type.IsArray;

    private static void DropNullItems(IList list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i] is null) list.RemoveAt(i);
    }

    private static ListRules Rules(FieldInfo field) => RulesByField.GetOrAdd(field, f =>
    {
        // Without annotations (Unknown) a list counts as not nullable, as in a record without them.
        var nullability = new NullabilityInfoContext().Create(f);
        var items = nullability.GenericTypeArguments.Length == 1 ? nullability.GenericTypeArguments[0].ReadState : NullabilityState.Unknown;
        return new ListRules(nullability.ReadState == NullabilityState.Nullable, items == NullabilityState.Nullable);
    });

    private readonly record struct ListRules(bool ListMayBeNull, bool ItemsMayBeNull);
}
