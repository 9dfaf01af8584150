using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Endurra.Platform.Json;

/// <summary>
/// Shapes the serializer's view of a record: only public fields, ordered as declared with the
/// base class first; a field that holds nothing is written as its empty form (a string as "",
/// a nested record as its constructor's defaults, a list as []).
/// </summary>
internal static class RecordContract
{
    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object) return;

        var order = DeclarationOrder(typeInfo.Type);
        for (var i = typeInfo.Properties.Count - 1; i >= 0; i--)
        {
            var property = typeInfo.Properties[i];
            if (property.AttributeProvider is not FieldInfo field)
            {
                typeInfo.Properties.RemoveAt(i);
                continue;
            }
            property.Order = order.IndexOf(field.Name);
            WriteEmptyFormForNothing(property);
        }
    }

    private static List<string> DeclarationOrder(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Push(t);
        var names = new List<string>();
        foreach (var t in chain)
        {
            var declared = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken);
            names.AddRange(declared.Select(f => f.Name));
        }
        return names;
    }

    private static void WriteEmptyFormForNothing(JsonPropertyInfo property)
    {
        var get = property.Get;
        var empty = EmptyForm(property.PropertyType);
        if (get is null || empty is null) return;
        property.Get = owner => get(owner) ?? empty();
    }

    private static Func<object>? EmptyForm(Type type)
    {
        if (type == typeof(string)) return () => "";
        if (type.IsArray) return () => Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
            return () => Activator.CreateInstance(type)!;
        return null;
    }
}
