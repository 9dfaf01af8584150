using System.Collections;
using System.Reflection;

namespace Endurra.Platform.Json;

/// <summary>Builds the nested records a text left out, so that after reading every one exists.</summary>
internal static class RecordDefaults
{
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
            if (value is null)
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
}
