using System.Reflection;

namespace Endurra.Platform.Objects;

/// <summary>
/// Which fields a template copy carries over, and how. A copy is a fresh instance that receives the
/// template's values, strings, assets, object references (re-pointed inside the copied tree), lists,
/// arrays, dictionaries and records; anything else stays as the fresh instance made it.
/// </summary>
internal static class CopyRules
{
    private static readonly Assembly EngineAssembly = typeof(EngineObject).Assembly;

    /// <summary>
    /// A field of a component or a record. Fields marked [NotCopied] are run-time state. A delegate
    /// on a component (an event, a callback) is wiring made at run time; in a record it is a stored
    /// listener and follows the copy.
    /// </summary>
    public static CopyKind ForField(FieldInfo field, bool inRecord)
    {
        if (field.IsDefined(typeof(NotCopiedAttribute), false)) return CopyKind.Fresh;
        if (typeof(Delegate).IsAssignableFrom(field.FieldType)) return inRecord ? CopyKind.Listener : CopyKind.Fresh;
        return ForDeclared(field.FieldType);
    }

    /// <summary>A field's or an element's declared type.</summary>
    public static CopyKind ForDeclared(Type type)
    {
        if (type.IsValueType || type == typeof(string)) return CopyKind.AsIs;
        if (typeof(EngineObject).IsAssignableFrom(type)) return CopyKind.EngineObject;
        if (typeof(Delegate).IsAssignableFrom(type)) return CopyKind.Fresh;
        if (IsAsset(type)) return CopyKind.AsIs;
        // object, interfaces and base classes: what the field holds decides.
        if (!type.IsSealed) return CopyKind.Deep;
        return ValueCopier.For(type).Kind;
    }

    public static bool IsAsset(Type type) => type.IsDefined(typeof(AssetAttribute), true);

    /// <summary>
    /// A record is a [Serializable] class of the engine or the game. Framework and library types are
    /// never walked field by field.
    /// </summary>
    public static bool IsRecord(Type type)
    {
        if (!type.IsClass || !type.IsDefined(typeof(SerializableAttribute), false)) return false;
        var assembly = type.Assembly;
        if (assembly == EngineAssembly) return true;
        string engineName = EngineAssembly.GetName().Name!;
        return assembly.GetReferencedAssemblies().Any(a => a.Name == engineName);
    }
}
