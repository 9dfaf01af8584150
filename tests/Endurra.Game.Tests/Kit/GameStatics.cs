using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Endurra.Game.Core;

namespace Endurra.Game.Tests.Kit;

/// <summary>
/// Every static field of the game, found by reflection: the singletons' instances, the global
/// variables, the settings and the save storage. <see cref="Reset"/> puts them back as a fresh
/// process has them; a <see cref="Snapshot"/> lets a peer keep its own while another runs.
/// Fields code can write get their first values back (collections as fresh copies); read-only
/// collections and tables get their first content back; caches and immutable values stay.
/// </summary>
internal static class GameStatics
{
    public static readonly Assembly Game = typeof(GameScenes).Assembly;

    /// <summary>Every static field the reset covers, and how.</summary>
    public static readonly IReadOnlyList<(FieldInfo Field, FieldKind Kind)> Fields = Scan();

    // Taken on first use, before any test has run game code.
    private static readonly Snapshot Defaults = Snapshot.Take(copies: true);

    public enum FieldKind
    {
        /// <summary>Code can assign it: the value is written back.</summary>
        Writable,

        /// <summary>Read-only, holding a collection code can change: its content is put back.</summary>
        Refilled,

        /// <summary>Read-only and immutable, or a cache of immutable values: left alone.</summary>
        Kept,

        /// <summary>Read-only, holding something mutable the reset cannot put back.</summary>
        Unknown,
    }

    public static void Reset() => Defaults.Restore(fresh: true);

    public static FieldKind Classify(FieldInfo field)
    {
        if (!field.IsInitOnly) return FieldKind.Writable;
        var type = field.FieldType;
        if (type.IsArray || IsChangeableCollection(type)) return FieldKind.Refilled;
        if (type.IsValueType || type == typeof(string) || IsCache(type) || IsReadOnlyView(type) || IsWait(type)) return FieldKind.Kept;
        if (field.GetValue(null) is CultureInfo { IsReadOnly: true }) return FieldKind.Kept;
        return FieldKind.Unknown;
    }

    private static List<(FieldInfo, FieldKind)> Scan() =>
        Game.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.StartsWith('<') && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral)
            .Select(f => (f, Classify(f)))
            .ToList();

    private static bool IsChangeableCollection(Type type) =>
        type.IsGenericType && type.Namespace == "System.Collections.Generic" && !type.IsInterface
        && typeof(IEnumerable).IsAssignableFrom(type) && type.GetMethod("Clear", Type.EmptyTypes) is not null;

    private static bool IsCache(Type type) =>
        type.Namespace == typeof(ConcurrentDictionary<,>).Namespace || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>));

    // The routines' waits hold only their length, set once.
    private static bool IsWait(Type type) =>
        type == typeof(Platform.Routines.WaitForSeconds) || type == typeof(Platform.Routines.WaitForSecondsRealtime);

    private static bool IsReadOnlyView(Type type) =>
        type.IsInterface && type.IsGenericType && type.GetGenericTypeDefinition().Name.StartsWith("IReadOnly", StringComparison.Ordinal);

    /// <summary>The values of every covered field at one moment.</summary>
    public sealed class Snapshot
    {
        private readonly object?[] _values;

        private Snapshot(object?[] values) => _values = values;

        /// <summary>The values now; <paramref name="copies"/> keeps copies of collections instead of the collections themselves.</summary>
        public static Snapshot Take(bool copies) => new(Fields.Select(f => Save(f.Field, f.Kind, copies)).ToArray());

        /// <summary>Writes the values back; <paramref name="fresh"/> hands out copies of collections, so the snapshot stays as it was.</summary>
        public void Restore(bool fresh)
        {
            for (int i = 0; i < Fields.Count; i++)
            {
                var (field, kind) = Fields[i];
                if (kind == FieldKind.Writable) field.SetValue(null, fresh ? Copy(_values[i]) : _values[i]);
                else if (kind == FieldKind.Refilled) Refill(field.GetValue(null), _values[i]);
            }
        }

        private static object? Save(FieldInfo field, FieldKind kind, bool copies) => kind switch
        {
            FieldKind.Writable => copies ? Copy(field.GetValue(null)) : field.GetValue(null),
            FieldKind.Refilled => Contents(field.GetValue(null)),
            _ => null,
        };
    }

    /// <summary>A copy of a collection (arrays, lists, sets, dictionaries, with their comparer); any other value as it is.</summary>
    private static object? Copy(object? value)
    {
        if (value is Array array) return array.Clone();
        if (value is null || !IsChangeableCollection(value.GetType())) return value;
        var comparer = value.GetType().GetProperty("Comparer")?.GetValue(value);
        return comparer is null ? Activator.CreateInstance(value.GetType(), value) : Activator.CreateInstance(value.GetType(), value, comparer);
    }

    private static object[]? Contents(object? collection) => (collection as IEnumerable)?.Cast<object>().ToArray();

    private static void Refill(object? collection, object? contents)
    {
        if (collection is null || contents is not object[] items) return;
        switch (collection)
        {
            case Array array:
                Array.Copy(items, array, items.Length);
                return;
            case IDictionary dictionary:
                dictionary.Clear();
                foreach (var item in items)
                {
                    var pair = item.GetType();
                    dictionary.Add(pair.GetProperty("Key")!.GetValue(item)!, pair.GetProperty("Value")!.GetValue(item));
                }
                return;
            default:
                var type = collection.GetType();
                type.GetMethod("Clear", Type.EmptyTypes)!.Invoke(collection, null);
                var add = type.GetMethods().First(m => m.Name == "Add" && m.GetParameters().Length == 1);
                foreach (var item in items) add.Invoke(collection, [item]);
                return;
        }
    }
}
