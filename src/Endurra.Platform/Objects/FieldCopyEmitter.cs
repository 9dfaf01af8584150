using System.Reflection;
using System.Reflection.Emit;

namespace Endurra.Platform.Objects;

/// <summary>Copies the chosen fields of one instance into another of the same type.</summary>
internal delegate void FieldCopier(object original, object copy, CopyContext context);

/// <summary>
/// Compiles a type's copy into one method: a plain load and store for a value field, a call into the
/// copy context for the others. Emitted rather than built from expression trees, which cannot write
/// read-only fields (and a private readonly dictionary must not stay shared).
/// </summary>
internal static class FieldCopyEmitter
{
    private static readonly MethodInfo Map = typeof(CopyContext).GetMethod(nameof(CopyContext.Map))!;
    private static readonly MethodInfo MapDelegate = typeof(CopyContext).GetMethod(nameof(CopyContext.MapDelegate))!;
    private static readonly MethodInfo Copy = typeof(CopyContext).GetMethod(nameof(CopyContext.Copy))!;

    /// <summary>Calls the constructor without parameters; null when the type has none.</summary>
    public static Func<object>? Constructor(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is null || type.IsAbstract) return null;
        var method = NewMethod("New" + type.Name, typeof(object), Type.EmptyTypes);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, constructor);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object>>();
    }

    public static FieldCopier Fields(Type type, IReadOnlyList<(FieldInfo Field, CopyKind Kind)> fields)
    {
        var method = NewMethod("Copy" + type.Name, null, [typeof(object), typeof(object), typeof(CopyContext)]);
        var il = method.GetILGenerator();
        var original = il.DeclareLocal(type);
        var copy = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, original);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, copy);

        foreach (var (field, kind) in fields)
        {
            // copy.field = value, or copy.field = context.Map/MapDelegate(original.field),
            // or copy.field = context.Copy(original.field, copy.field)
            il.Emit(OpCodes.Ldloc, copy);
            if (kind != CopyKind.AsIs) il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Ldloc, original);
            il.Emit(OpCodes.Ldfld, field);
            switch (kind)
            {
                case CopyKind.EngineObject:
                    il.Emit(OpCodes.Call, Map.MakeGenericMethod(field.FieldType));
                    break;
                case CopyKind.Listener:
                    il.Emit(OpCodes.Call, MapDelegate.MakeGenericMethod(field.FieldType));
                    break;
                case CopyKind.Deep:
                    il.Emit(OpCodes.Ldloc, copy);
                    il.Emit(OpCodes.Ldfld, field);
                    il.Emit(OpCodes.Call, Copy.MakeGenericMethod(field.FieldType));
                    break;
            }
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<FieldCopier>();
    }

    // Owned by the engine's module with visibility checks off: copies read and write private fields.
    private static DynamicMethod NewMethod(string name, Type? returnType, Type[] parameters)
        => new(name, returnType, parameters, typeof(FieldCopyEmitter).Module, skipVisibility: true);
}
