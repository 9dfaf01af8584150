/*
 * Keeps an object's components, tag, own active flag and place in a scene, and gives game code the
 * calls to add, find and message components. The constructor creates the transform and registers
 * the object as a scene root, so both are there before other components arrive. Adding a component
 * or calling SetActive hands over to Lifecycle, which updates the hierarchy state and runs
 * callbacks. Searches beyond the object go to ComponentSearch, ObjectSearch or the engine's tag
 * index.
 */
using Endurra.Platform.Hosts;
using Endurra.Platform.Rendering;
using Endurra.Platform.Scenes;

namespace Endurra.Platform.Objects;

/// <summary>A node of the scene tree: name, tag, layer, active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    /// <summary>
    /// The constructor puts the transform in first, and later components follow in the order they
    /// were added, which is also the order of lookups and callbacks. Destroying a whole object
    /// marks these entries but leaves them here, so lookups test IsDestroyed.
    /// </summary>
    private readonly List<Component> _components = new(4);
    private string _name;
    private string _tag = Untagged;
    private bool _activeSelf = true;

    public GameObject() : this("New Game Object") { }

    public GameObject(string name)
    {
        _name = name;
        Engine = Platform.Hosts.Engine.Current;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = Engine.Scenes.CreationScene;
        Scene.AddRoot(this);
        // A new root with its own flag on is active exactly when its scene is live, the same
        // result Lifecycle.RefreshActive would compute.
        ActiveInHierarchy = Scene.IsLive;
    }

    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (var type in components) AddComponent(type);
    }

    internal Engine Engine { get; }

    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public string Tag
    {
        get => _tag;
        set
        {
            // Null and empty become Untagged, so clearing the tag of an untagged object ends at
            // the next test without touching the index.
            value = string.IsNullOrEmpty(value) ? Untagged : value;
            if (value == _tag) return;
            Engine.Objects.Tags.Move(this, _tag, value);
            _tag = value;
        }
    }

    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Stored result of the object's own flag combined with its parent's state, or the scene's for
    /// a root. Lifecycle.RefreshActive keeps it current; a change made elsewhere would skip the
    /// enable and disable callbacks.
    /// </summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>A template's objects are never alive: no callbacks, not found by searches.</summary>
    public bool IsTemplate => Scene.IsTemplateStore;

    internal IReadOnlyList<Component> ComponentList => _components;

    public bool CompareTag(string tag) => _tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // The flag is kept even under an inactive parent; no callback runs then, and it takes
        // effect when the parent becomes active.
        _activeSelf = value;
        Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component");
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    private Component Attach(Component component)
    {
        // Owner and list entry come first because Lifecycle reads the component's GameObject, and
        // Awake may look up the new component. On an active object Awake has run by the time the
        // caller gets the component, so values set afterwards come too late for it.
        component.Attach(this);
        _components.Add(component);
        Lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Attaches without running callbacks, so a copied component can have its fields filled in
    /// first; waking it is left to the caller.
    /// </summary>
    internal void AttachCopy(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first), for callers that ask often and keep a list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => ComponentSearch.InChildren<T>(this, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => ComponentSearch.AllInChildren<T>(this, includeInactive).ToArray();

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
        => ComponentSearch.InParents<T>(this, includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
        => ComponentSearch.AllInParents<T>(this, includeInactive).ToArray();

    /// <summary>Calls the named operation on every component of this object; no receiver is fine.</summary>
    public void SendMessage(string methodName, object? argument = null) => Messages.SendToObject(this, methodName, argument);

    /// <summary>Calls the named operation on this object and each of its ancestors.</summary>
    public void SendMessageUpwards(string methodName, object? argument = null)
    {
        // An inactive object is skipped but the climb goes on, so an active ancestor still gets
        // the call.
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.ActiveInHierarchy) Messages.SendToObject(t.GameObject, methodName, argument);
    }

    /// <summary>Calls the named operation on this object and all of its active descendants.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        if (!ActiveInHierarchy) return;
        Messages.SendToObject(this, methodName, argument);
        // Loops over a snapshot, since a receiver may add, remove or re-parent children while the
        // message is passed down.
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.BroadcastMessage(methodName, argument);
    }

    public static GameObject? Find(string nameOrPath) => ObjectSearch.Find(Platform.Hosts.Engine.Current, nameOrPath);

    public static GameObject? FindWithTag(string tag) => Platform.Hosts.Engine.Current.Objects.Tags.First(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Platform.Hosts.Engine.Current.Objects.Tags.All(tag);

    /// <summary>How many active objects carry the tag, without building the array.</summary>
    public static int CountGameObjectsWithTag(string tag) => Platform.Hosts.Engine.Current.Objects.Tags.Count(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => ObjectSearch.AllComponents<T>(Platform.Hosts.Engine.Current, includeInactive).FirstOrDefault();

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => ObjectSearch.AllComponents<T>(Platform.Hosts.Engine.Current, includeInactive).ToArray();

    /// <summary>Makes a primitive shape object with a renderer (and, when physics is present, a collider).</summary>
    public static GameObject CreatePrimitive(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = type;
        // Comes after the mesh is set, so the handler sees the chosen shape; with no handler,
        // nothing more is added here.
        Primitives.OnPrimitiveCreated?.Invoke(go, type);
        return go;
    }
}
