using Endurra.Platform.Objects;

namespace Endurra.Platform.Scenes;

/// <summary>A set of root objects: a loaded scene, the objects kept across loads, or the template store.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, bool isLive, bool isTemplateStore = false)
    {
        Name = name;
        IsLive = isLive;
        IsTemplateStore = isTemplateStore;
    }

    public string Name { get; }

    /// <summary>Objects of a live scene run their callbacks.</summary>
    public bool IsLive { get; }

    public bool IsTemplateStore { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> Roots => _roots;

    public GameObject[] GetRootGameObjects() => _roots.Where(r => !r.IsDestroyed).ToArray();

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go)
    {
        // Recent objects are the usual ones to go, so the search starts at the end.
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_roots[i], go)) continue;
            _roots.RemoveAt(i);
            return;
        }
    }

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => Name;
}
