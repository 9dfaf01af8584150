/*
 * Finds components by type across the scene tree, downwards through children or upwards through
 * parents, starting with the given object itself. The single searches stop at the first match or
 * return null; the list searches go on in the same order and return an empty list when nothing
 * fits. Destroyed components are passed over, either by GetComponent or by a direct check.
 */
namespace Endurra.Platform.Objects;

/// <summary>Component lookups on an object's children and parents.</summary>
internal static class ComponentSearch
{
    public static T? InChildren<T>(GameObject root, bool includeInactive) where T : class
    {
        // An inactive object ends its whole branch, which loses nothing because its descendants
        // are inactive in the hierarchy too.
        if (!includeInactive && !root.ActiveInHierarchy) return null;
        var own = root.GetComponent<T>();
        if (own is not null) return own;
        var children = root.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = InChildren<T>(children[i].GameObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public static List<T> AllInChildren<T>(GameObject root, bool includeInactive) where T : class
    {
        var result = new List<T>();
        Collect(root, includeInactive, result);
        return result;
    }

    private static void Collect<T>(GameObject go, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) into.Add(t);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, includeInactive, into);
    }

    public static T? InParents<T>(GameObject start, bool includeInactive) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            // Skips this object but keeps climbing: with start switched off under an active
            // parent, a match on the parent is still found.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public static List<T> AllInParents<T>(GameObject start, bool includeInactive) where T : class
    {
        var result = new List<T>();
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            foreach (var c in t.GameObject.ComponentList)
                if (c is T found && !c.IsDestroyed) result.Add(found);
        }
        return result;
    }
}
