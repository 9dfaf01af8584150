using System.Collections;
using System.Reflection;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Objects;

/// <summary>Calls operations by name, the way kit parts and animation events talk to each other.</summary>
public static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string), Target[]> Cache = new();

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
        var target = Pick(component.GetType(), methodName, argument);
        if (target is null) return false;
        try
        {
            var result = target.Method.Invoke(component, target.Arguments(argument));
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
        var target = Pick(component.GetType(), methodName, argument);
        if (target is null || !typeof(IEnumerator).IsAssignableFrom(target.Method.ReturnType))
        {
            Log.Warning($"No routine {methodName} on {component.GetType().Name}");
            return null;
        }
        return (IEnumerator?)target.Method.Invoke(component, target.Arguments(argument));
    }

    private static Target? Pick(Type type, string name, object? argument)
    {
        Target[] candidates;
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, name), out candidates!))
            {
                candidates = type.GetMethods(Flags)
                    .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                    .OrderByDescending(m => m.GetParameters().Length)
                    .Select(m => new Target(m, m.GetParameters() is [var only] ? only.ParameterType : null))
                    .ToArray();
                Cache[(type, name)] = candidates;
            }
        }
        foreach (var t in candidates)
        {
            if (t.Parameter is not { } p) return t;
            if (argument is null ? !p.IsValueType || Nullable.GetUnderlyingType(p) is not null : p.IsInstanceOfType(argument))
                return t;
        }
        return null;
    }

    /// <summary>A receiver with its parameter type read once (reading it allocates), so animation events cost no garbage.</summary>
    private sealed record Target(MethodInfo Method, Type? Parameter)
    {
        public object?[] Arguments(object? argument) => Parameter is null ? Array.Empty<object?>() : new[] { argument };
    }
}
