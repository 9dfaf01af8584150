/*
 * Finds out by reflection which per-frame callbacks a component type overrides, and keeps the
 * answer per type as combined flags. Of is the way in; Find runs when the type is not yet in the
 * cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Endurra.Platform.Objects;

/// <summary>Which per-frame callbacks a component type overrides; found once per type.</summary>
internal static class CallbackKind
{
    /// <summary>
    /// Each value is a single bit, so they combine: Update with Gui gives 1 | 8 = 9.
    /// </summary>
    [Flags]
    internal enum Kinds
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        FixedUpdate = 4,
        Gui = 8,
    }

    private static readonly ConcurrentDictionary<Type, Kinds> Cache = new();

    internal static Kinds Of(Type type) => Cache.GetOrAdd(type, Find);

    private static Kinds Find(Type type)
    {
        var kinds = Kinds.None;
        if (Overrides(type, "Update")) kinds |= Kinds.Update;
        if (Overrides(type, "LateUpdate")) kinds |= Kinds.LateUpdate;
        if (Overrides(type, "FixedUpdate")) kinds |= Kinds.FixedUpdate;
        if (Overrides(type, "OnGUI")) kinds |= Kinds.Gui;
        return kinds;
    }

    private static bool Overrides(Type type, string name)
    {
        // EmptyTypes passes over overloads with parameters. The base definition must lie in
        // Component, which rules out a method that merely hides the callback with "new"; the last
        // test rules out the inherited empty one. An override in a class between Component and the
        // type still counts.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
