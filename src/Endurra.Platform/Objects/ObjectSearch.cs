/*
 * Finds objects by name or slash-separated path, and lists components, across an engine's live
 * scenes. Find sends text with a slash to FindPath, which tries each root through MatchAnywhere or
 * MatchFrom; other text goes to a depth-first name search. Both return the first match that is
 * active in the hierarchy, or null.
 */
using Endurra.Platform.Hosts;

namespace Endurra.Platform.Objects;

/// <summary>Searches over the live scenes (the active scene and the objects kept across loads).</summary>
internal static class ObjectSearch
{
    public static GameObject? Find(Engine engine, string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        if (nameOrPath.Contains('/')) return FindPath(engine, nameOrPath);
        // Scripts look objects up by name every frame: indexed loops keep the search free of allocations.
        var scenes = engine.Scenes;
        // The active scene wins when both hold an object of that name.
        return FindInRoots(scenes.ActiveScene, nameOrPath) ?? FindInRoots(scenes.Persistent, nameOrPath);
    }

    private static GameObject? FindInRoots(Scenes.Scene scene, string name)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindByName(roots[i], name);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        // An inactive object hides its whole subtree, so the descent stops here.
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindByName(children[i].GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindPath(Engine engine, string path)
    {
        // A leading slash ties the first name to a scene root; without it the path may begin at
        // any depth.
        bool fromRoot = path.StartsWith('/');
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        // A path of slashes alone, such as "/", names nothing.
        if (parts.Length == 0) return null;
        foreach (var scene in engine.Scenes.LiveScenes)
            foreach (var root in scene.Roots)
            {
                var found = fromRoot ? MatchFrom(root, parts) : MatchAnywhere(root, parts);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? MatchAnywhere(GameObject go, string[] parts)
    {
        var here = MatchFrom(go, parts);
        if (here is not null) return here;
        foreach (var child in go.Transform.Children)
        {
            var found = MatchAnywhere(child.GameObject, parts);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? MatchFrom(GameObject go, string[] parts)
    {
        if (go.Name != parts[0]) return null;
        // For "/Player" the remaining path is empty and Transform.Find returns the object itself.
        // Only the final object's active state is tested.
        var t = go.Transform.Find(string.Join('/', parts.Skip(1)));
        return t is not null && t.GameObject.ActiveInHierarchy ? t.GameObject : null;
    }

    /// <summary>
    /// Runs lazily as the caller enumerates. Each scene's roots are copied when reached, so the
    /// caller may add or remove roots meanwhile.
    /// </summary>
    public static IEnumerable<T> AllComponents<T>(Engine engine, bool includeInactive) where T : class
    {
        foreach (var scene in engine.Scenes.LiveScenes)
            foreach (var root in scene.Roots.ToArray())
                foreach (var c in ComponentSearch.AllInChildren<T>(root, includeInactive))
                    yield return c;
    }
}
