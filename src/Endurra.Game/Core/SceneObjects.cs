using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>Finding the fixed-name objects that start-up steps need.</summary>
internal static class SceneObjects
{
    /// <summary>The object of that name; when there is none, one debug line says which start-up stops.</summary>
    public static GameObject? FindOrSkip(Component step, string name)
    {
        var found = GameObject.Find(name);
        if (found is null) Log.Debug($"{step.GetType().Name}: no \"{name}\" in this scene, the rest of the start-up is skipped");
        return found;
    }

    /// <summary>Adds a component to an inactive object, lets the caller wire it, then activates it.</summary>
    public static T Wired<T>(GameObject holder, Action<T> wire) where T : Component, new()
    {
        bool wasActive = holder.ActiveSelf;
        holder.SetActive(false);
        var component = holder.AddComponent<T>();
        wire(component);
        holder.SetActive(wasActive);
        return component;
    }
}
