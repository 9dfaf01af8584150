/*
 * Turns changes in active, enabled and destroyed state into component callbacks. Awoken,
 * EnabledCalled and Started on each component record what has already run, and the refresh methods
 * compare them with the wanted state to see what is due. Awake and OnEnable run at once, while
 * Start is queued and runs later through RunStart. These flags are set before their callback, and
 * Guard logs an exception instead of letting it stop the remaining components.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Scenes;

namespace Endurra.Platform.Objects;

/// <summary>Awake, enable, disable and destroy: the rules that decide when a component's callbacks run.</summary>
internal static class Lifecycle
{
    public static void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        if (go.IsTemplate || !go.ActiveInHierarchy) return;
        Awake(c);
        // Tested again because Awake may have disabled or destroyed the component, or deactivated
        // its object.
        if (c.Enabled && go.ActiveInHierarchy && !c.IsDestroyed) Enable(c);
    }

    public static void RefreshEnabled(Component c)
    {
        var go = c.GameObject;
        // A component not yet awake is left alone; RefreshActive wakes and enables it once its
        // object becomes active.
        if (go.IsTemplate || !c.Awoken || c.IsDestroyed) return;
        bool shouldRun = c.Enabled && go.ActiveInHierarchy;
        if (shouldRun && !c.EnabledCalled) Enable(c);
        else if (!shouldRun && c.EnabledCalled) Disable(c);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and runs the callbacks that change implies.</summary>
    public static void RefreshActive(GameObject go)
    {
        if (go.IsDestroyed) return;
        var parent = go.Transform.Parent;
        bool active = go.ActiveSelf && (parent is null ? go.Scene.IsLive : parent.GameObject.ActiveInHierarchy);
        // Unchanged state ends the walk, since the children depend only on this result and their
        // own flags. Switching on an object under an inactive parent compares false with false and
        // stops here.
        if (active == go.ActiveInHierarchy) return;
        go.ActiveInHierarchy = active;

        var components = go.ComponentList;
        // Indexed with a live Count because a callback may add components, which would break a
        // foreach. One added to an active object has already been through OnComponentAdded, so its
        // flags keep it from running twice.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (active)
            {
                if (!c.Awoken) Awake(c);
                if (c.Enabled && go.ActiveInHierarchy && !c.EnabledCalled && !c.IsDestroyed) Enable(c);
            }
            else
            {
                if (c.EnabledCalled) Disable(c);
                go.Engine.Routines.StopAll(c);
            }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) RefreshActive(children[i].GameObject);
    }

    private static void Awake(Component c)
    {
        c.Awoken = true;
        Guard(c, "Awake", static c => c.RunAwake());
    }

    private static void Enable(Component c)
    {
        c.EnabledCalled = true;
        // A transform has no callbacks; it only needs to count as enabled.
        if (c is Transform) return;
        var objects = c.GameObject.Engine.Objects;
        objects.Register(c);
        if (!c.Started) objects.QueueStart(c);
        Guard(c, "OnEnable", static c => c.RunOnEnable());
    }

    private static void Disable(Component c)
    {
        c.EnabledCalled = false;
        c.GameObject.Engine.Objects.Unregister(c);
        Guard(c, "OnDisable", static c => c.RunOnDisable());
    }

    internal static void RunStart(Component c)
    {
        c.StartQueued = false;
        // A component disabled before its turn is skipped with Started still false, so the next
        // Enable queues it again.
        if (c.Started || c.IsDestroyed || !c.EnabledCalled) return;
        c.Started = true;
        Guard(c, "Start", static c => c.RunStart());
    }

    public static void DestroyObjectNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var subtree = new List<GameObject>();
        // The list is taken before any callback runs, then walked in three passes: disable,
        // OnDestroy, mark as destroyed. Marking comes last so that an OnDestroy callback can still
        // reach the other components of the subtree.
        CollectSubtree(go, subtree);
        foreach (var g in subtree)
            foreach (var c in g.ComponentList)
                if (c.EnabledCalled) Disable(c);
        foreach (var g in subtree)
            foreach (var c in g.ComponentList)
                if (c.Awoken) Guard(c, "OnDestroy", static c => c.RunOnDestroy());
        foreach (var g in subtree)
        {
            foreach (var c in g.ComponentList)
            {
                g.Engine.Routines.StopAll(c);
                g.Engine.Objects.Unregister(c);
                c.IsDestroyed = true;
            }
            g.Engine.Objects.Tags.Remove(g, g.Tag);
            g.IsDestroyed = true;
        }
        // Only the top object is unlinked; its descendants stay attached beneath it.
        var parent = go.Transform.Parent;
        if (parent is not null) parent.RemoveChildEntry(go.Transform);
        else go.Scene.RemoveRoot(go);
    }

    public static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        // An object does not outlive its transform, so this takes the whole subtree with it.
        if (c is Transform t) { DestroyObjectNow(t.GameObject); return; }
        if (c.EnabledCalled) Disable(c);
        if (c.Awoken) Guard(c, "OnDestroy", static c => c.RunOnDestroy());
        c.GameObject.Engine.Routines.StopAll(c);
        c.GameObject.Engine.Objects.Unregister(c);
        c.IsDestroyed = true;
        c.GameObject.RemoveComponentEntry(c);
    }

    private static void CollectSubtree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.Children) CollectSubtree(child.GameObject, into);
    }

    // The callback is a static lambda over the component: a method group would be a new delegate each call.
    internal static void Guard(Component c, string callback, Action<Component> action)
    {
        try
        {
            action(c);
        }
        catch (Exception e)
        {
            Report(c, callback, e);
        }
    }

    /// <summary>Logs a callback that failed; for loops that catch themselves rather than allocate a delegate per call.</summary>
    internal static void Report(Component c, string callback, Exception e) =>
        Log.Error($"{c.GetType().Name}.{callback} on \"{SafeName(c)}\": {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    private static string SafeName(Component c)
    {
        // A failure to read the name must not hide the exception being reported, so the log shows
        // a question mark instead.
        try { return c.GameObject.Name; } catch (InvalidOperationException) { return "?"; }
    }
}
