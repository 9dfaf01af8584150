using System.Collections.Concurrent;
using System.Reflection;

namespace Endurra.Game.Core;

/// <summary>
/// A record of resource paths, one text field per asset. The field names are lookup keys (the
/// texture keys are exactly the field names), so the lookup reads a field by its name.
/// </summary>
public abstract class PathTable
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>The path in the field of that exact name; null when there is no such field.</summary>
    internal string? PathOf(string fieldName)
    {
        foreach (var field in Fields(GetType()))
            if (field.Name == fieldName) return (string?)field.GetValue(this);
        return null;
    }

    internal bool Holds(string fieldName) => Array.Exists(Fields(GetType()), f => f.Name == fieldName);

    /// <summary>Every field with its path (null where the field holds none), in declaration order.</summary>
    public IReadOnlyList<(string Field, string? Path)> Entries()
        => Fields(GetType()).Select(f => (f.Name, (string?)f.GetValue(this))).ToList();

    private static FieldInfo[] Fields(Type type) => FieldsByType.GetOrAdd(type, t => t
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(f => f.FieldType == typeof(string))
        .OrderBy(f => f.MetadataToken)
        .ToArray());
}
