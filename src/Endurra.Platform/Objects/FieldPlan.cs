using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Endurra.Platform.Objects;

/// <summary>
/// How to copy one component or record type: make a fresh instance, then copy the fields the copy
/// rules carry over. Both steps are compiled once per type, so a copy costs no reflection.
/// </summary>
internal sealed class FieldPlan
{
    private static readonly ConcurrentDictionary<Type, FieldPlan> Components = new();

    private FieldPlan(Func<object> create, FieldCopier copyFields, int deepFields)
    {
        Create = create;
        CopyFields = copyFields;
        DeepFields = deepFields;
    }

    public Func<object> Create { get; }

    public FieldCopier CopyFields { get; }

    /// <summary>How many fields hold lists, arrays, dictionaries or records (for sizing a copy's map).</summary>
    public int DeepFields { get; }

    /// <summary>A component's own fields; those of the engine's base classes are bookkeeping that a copy sets itself.</summary>
    public static FieldPlan ForComponent(Type type) => Components.GetOrAdd(type, t =>
    {
        var create = FieldCopyEmitter.Constructor(t)
            ?? throw new InvalidOperationException($"{t.Name} cannot be copied: it has no constructor without parameters");
        return Build(t, typeof(Component), create, inRecord: false);
    });

    public static FieldPlan ForRecord(Type type)
    {
        // A record without a constructor without parameters still copies: every field it has comes from the original.
        var create = FieldCopyEmitter.Constructor(type) ?? (() => RuntimeHelpers.GetUninitializedObject(type));
        return Build(type, typeof(object), create, inRecord: true);
    }

    private static FieldPlan Build(Type type, Type stopAt, Func<object> create, bool inRecord)
    {
        var fields = new List<(FieldInfo Field, CopyKind Kind)>();
        for (var t = type; t is not null && t != stopAt; t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var kind = CopyRules.ForField(field, inRecord);
                if (kind != CopyKind.Fresh) fields.Add((field, kind));
            }
        }
        return new FieldPlan(create, FieldCopyEmitter.Fields(type, fields), fields.Count(f => f.Kind == CopyKind.Deep));
    }
}
