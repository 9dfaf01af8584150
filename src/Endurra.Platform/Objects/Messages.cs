using System.Collections;
using System.Reflection;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Objects;

/// <summary>Calls operations by name, the way kit parts and animation events talk to each other.</summary>
public static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>Calls the named operation on every component of the object; returns whether one took it.</summary>
    public static bool SendToObject(GameObject go, string methodName, object? argument)
    {
        bool any = false;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            any |= SendToComponent(c, methodName, argument);
        }
        return any;
    }

    public static bool SendToComponent(Component component, string methodName, object? argument)
    {
        var method = Pick(component.GetType(), methodName, argument);
        if (method is null) return false;
        var parameters = method.GetParameters();
        object?[] args = parameters.Length == 0 ? Array.Empty<object?>() : new[] { argument };
        try
        {
            var result = method.Invoke(component, args);
            if (result is IEnumerator routine && component.GameObject.ActiveInHierarchy)
                component.GameObject.Engine.Routines.Start(component, routine, methodName);
        }
        catch (TargetInvocationException e)
        {
            Log.Error($"{component.GetType().Name}.{methodName}: {e.InnerException?.Message ?? e.Message}\n{e.InnerException?.StackTrace}");
        }
        return true;
    }

    internal static IEnumerator? InvokeRoutineMethod(Component component, string methodName, object? argument)
    {
        var method = Pick(component.GetType(), methodName, argument);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Warning($"No routine {methodName} on {component.GetType().Name}");
            return null;
        }
        object?[] args = method.GetParameters().Length == 0 ? Array.Empty<object?>() : new[] { argument };
        return (IEnumerator?)method.Invoke(component, args);
    }

    private static MethodInfo? Pick(Type type, string name, object? argument)
    {
        MethodInfo[] candidates;
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, name), out candidates!))
            {
                candidates = Candidates(type, name);
                Cache[(type, name)] = candidates;
            }
        }
        foreach (var m in candidates)
        {
            var parameters = m.GetParameters();
            if (parameters.Length == 0) return m;
            var p = parameters[0].ParameterType;
            if (argument is null ? !p.IsValueType || Nullable.GetUnderlyingType(p) is not null : p.IsInstanceOfType(argument))
                return m;
        }
        return null;
    }

    // Apart from the lookup, so the lambda's captured name is not allocated on every message.
    private static MethodInfo[] Candidates(Type type, string name) =>
        type.GetMethods(Flags)
            .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
            .OrderByDescending(m => m.GetParameters().Length)
            .ToArray();
}
