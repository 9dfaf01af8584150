/*
 * Keeps a list of objects per tag in the order they were added. Add, Remove and Move maintain the
 * lists, while First, Count and All filter out inactive and destroyed objects at each query, so a
 * change of active state needs no update here.
 */
namespace Endurra.Platform.Objects;

/// <summary>Objects by tag, so that finding by tag does not walk the whole scene.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);

    public void Add(GameObject go, string tag)
    {
        // Untagged objects are left out, so a query for that tag finds nothing through this
        // method.
        if (tag == GameObject.Untagged) return;
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = new List<GameObject>();
        // Duplicates are not checked: an object added twice is counted twice, and Remove takes out
        // one entry per call.
        list.Add(go);
    }

    public void Remove(GameObject go, string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], go)) continue;
            list.RemoveAt(i);
            return;
        }
    }

    public void Move(GameObject go, string from, string to)
    {
        // Templates stay out of the index when their tag changes, so queries do not return them.
        if (go.IsTemplate) return;
        Remove(go, from);
        Add(go, to);
    }

    public GameObject? First(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var go in list)
            if (go.ActiveInHierarchy && !go.IsDestroyed) return go;
        return null;
    }

    public int Count(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return 0;
        int count = 0;
        foreach (var go in list)
            if (go.ActiveInHierarchy && !go.IsDestroyed) count++;
        return count;
    }

    public GameObject[] All(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return Array.Empty<GameObject>();
        // Counting first sizes the array exactly; both passes must use the same condition. The
        // caller owns the result and may change tags while looping over it.
        int count = 0;
        foreach (var go in list)
            if (go.ActiveInHierarchy && !go.IsDestroyed) count++;
        var result = new GameObject[count];
        int i = 0;
        foreach (var go in list)
            if (go.ActiveInHierarchy && !go.IsDestroyed) result[i++] = go;
        return result;
    }
}
