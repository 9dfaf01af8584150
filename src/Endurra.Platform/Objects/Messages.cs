using System.Collections;
using System.Reflection;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Objects;

/// <summary>Calls operations by name, the way kit parts and animation events talk to each other.</summary>
public static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string), Candidate[]> Cache = new();

    // The parameter is read once here: asking a method for its parameters copies them each time.
    private readonly record struct Candidate(MethodInfo Method, Type? Parameter);

    // One-element argument arrays, reused: animation events send messages every few frames per character.
    [ThreadStatic] private static Stack<object?[]>? _argumentArrays;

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
        var picked = Pick(component.GetType(), methodName, argument);
        if (picked is not { } candidate) return false;
        try
        {
            var result = Invoke(candidate, component, argument);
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
        var picked = Pick(component.GetType(), methodName, argument);
        if (picked is not { } candidate || !typeof(IEnumerator).IsAssignableFrom(candidate.Method.ReturnType))
        {
            Log.Warning($"No routine {methodName} on {component.GetType().Name}");
            return null;
        }
        return (IEnumerator?)Invoke(candidate, component, argument);
    }

    private static object? Invoke(Candidate candidate, Component component, object? argument)
    {
        if (candidate.Parameter is null) return candidate.Method.Invoke(component, null);
        var arrays = _argumentArrays ??= new Stack<object?[]>();
        var args = arrays.Count > 0 ? arrays.Pop() : new object?[1];
        args[0] = argument;
        try
        {
            return candidate.Method.Invoke(component, args);
        }
        finally
        {
            args[0] = null;
            arrays.Push(args);
        }
    }

    private static Candidate? Pick(Type type, string name, object? argument)
    {
        Candidate[] candidates;
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, name), out candidates!))
            {
                candidates = Candidates(type, name);
                Cache[(type, name)] = candidates;
            }
        }
        foreach (var c in candidates)
        {
            if (c.Parameter is not { } p) return c;
            if (argument is null ? !p.IsValueType || Nullable.GetUnderlyingType(p) is not null : p.IsInstanceOfType(argument))
                return c;
        }
        return null;
    }

    // Asked by name: listing every method of a type would make all of them, for the first message
    // a character's clip sends in the middle of a fight.
    private static Candidate[] Candidates(Type type, string name) =>
        type.GetMember(name, MemberTypes.Method, Flags)
            .OfType<MethodInfo>()
            .Where(m => !m.IsGenericMethodDefinition)
            .Select(m => (Method: m, Parameters: m.GetParameters()))
            .Where(m => m.Parameters.Length <= 1)
            .OrderByDescending(m => m.Parameters.Length)
            .Select(m => new Candidate(m.Method, m.Parameters is [var only] ? only.ParameterType : null))
            .ToArray();
}
