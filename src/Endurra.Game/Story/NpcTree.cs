using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>
/// Searches of a character's tree by name: its active objects (itself included), depth-first,
/// parents before children. Nothing is cached: bones come and go with the ragdoll.
/// </summary>
public static class NpcTree
{
    /// <summary>The first active object of that name, or null.</summary>
    public static Transform? First(Transform root, string name)
    {
        if (!root.GameObject.ActiveInHierarchy) return null;
        if (root.Name == name) return root;
        for (int i = 0; i < root.ChildCount; i++)
            if (First(root.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>Every active object in search order. An object switched off while walking hides its children.</summary>
    public static IEnumerable<Transform> Active(Transform root)
    {
        if (!root.GameObject.ActiveInHierarchy) yield break;
        var stack = new Stack<Transform>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (!t || !t.GameObject.ActiveInHierarchy) continue;
            yield return t;
            if (!t.GameObject.ActiveInHierarchy) continue;
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    /// <summary>Every active object with one of the names, in search order.</summary>
    public static IEnumerable<Transform> Named(Transform root, params string[] names)
    {
        foreach (var t in Active(root))
            if (Array.IndexOf(names, t.Name) >= 0) yield return t;
    }

    /// <summary>The ancestor that many levels up, or null when the tree is not that deep.</summary>
    public static Transform? Ancestor(Transform t, int levels)
    {
        Transform? at = t;
        for (int i = 0; i < levels && at is not null; i++) at = at.Parent;
        return at;
    }
}
