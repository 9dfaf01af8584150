using System.Reflection;
using Endurra.Game.Core;

namespace Endurra.Game.Player;

/// <summary>
/// Scene records that hold one field named after each weapon key, reached by key index so the
/// carrier can walk them in switching order.
/// </summary>
internal static class WeaponKeyFields
{
    private static readonly Dictionary<Type, FieldInfo[]> Fields = new();

    public static T? Get<T>(object record, int index) where T : class => Field(record, index)?.GetValue(record) as T;

    public static void Set(object record, int index, object? value) => Field(record, index)?.SetValue(record, value);

    public static List<T?> All<T>(object record) where T : class
    {
        var all = new List<T?>(AllStaticMemberVariable.WeaponKeys.Count);
        for (int i = 0; i < AllStaticMemberVariable.WeaponKeys.Count; i++) all.Add(Get<T>(record, i));
        return all;
    }

    private static FieldInfo? Field(object record, int index)
    {
        var type = record.GetType();
        if (!Fields.TryGetValue(type, out var fields))
        {
            fields = AllStaticMemberVariable.WeaponKeys.Select(key => type.GetField(key)
                ?? throw new InvalidOperationException($"{type.Name} has no field {key}")).ToArray();
            Fields[type] = fields;
        }
        return index >= 0 && index < fields.Length ? fields[index] : null;
    }
}
