/*
 * Turns a received or locally raised remote call into reflection calls on the components of one
 * object. Invoke asks Candidates for the marked methods that fit by name and argument count,
 * TryBind picks the first whose parameter types accept the values, and Run executes it. The method
 * lists are kept in a static cache shared by all callers.
 */
using System.Collections;
using System.Reflection;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Net;

/// <summary>
/// Runs a remote call as the operation of that name, marked <see cref="RemoteCallableAttribute"/>,
/// on every component of the view's object whose parameters take the arguments; a last parameter of
/// type <see cref="RemoteCall"/> receives the call itself (its true sender). Lookups are cached per
/// component type, name and argument count.
/// </summary>
internal static class RemoteCallDispatcher
{
    /// <summary>
    /// Static methods are not found, nor are private methods declared in a base class, since
    /// reflection omits those from a derived type.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string, int), MethodInfo[]> Cache = new();

    /// <summary>
    /// Returns how many components ran a method, at most one method per component. A method that
    /// throws still counts, because Run logs its exception.
    /// </summary>
    public static int Invoke(GameObject target, RemoteCall call)
    {
        int ran = 0;
        foreach (var component in target.GetComponents<Component>())
        {
            foreach (var method in Candidates(component.GetType(), call.MethodName, call.Arguments.Length))
            {
                if (!TryBind(method, call, out var arguments)) continue;
                Run(component, method, arguments);
                ran++;
                break;
            }
        }
        if (ran == 0)
            Log.Warning($"[room client] no remote-callable operation {call.MethodName} taking {call.Arguments.Length} arguments on \"{target.Name}\"");
        return ran;
    }

    private static MethodInfo[] Candidates(Type type, string name, int count)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name, count), out var found)) return found;
            // The sort puts methods declared on the component's own type ahead of inherited ones,
            // so they are tried first. An empty result is cached too.
            found = type.GetMethods(Flags)
                .Where(m => m.Name == name && !m.IsGenericMethodDefinition && m.IsDefined(typeof(RemoteCallableAttribute), true)
                    && Takes(m.GetParameters(), count))
                .OrderByDescending(m => m.DeclaringType == type)
                .ToArray();
            Cache[(type, name, count)] = found;
            return found;
        }
    }

    /// <summary>
    /// For two arguments, this accepts two parameters, or three when the last is exactly
    /// RemoteCall.
    /// </summary>
    private static bool Takes(ParameterInfo[] parameters, int count) =>
        parameters.Length == count ||
        (parameters.Length == count + 1 && parameters[^1].ParameterType == typeof(RemoteCall));

    private static bool TryBind(MethodInfo method, RemoteCall call, out object?[] arguments)
    {
        var parameters = method.GetParameters();
        arguments = new object?[parameters.Length];
        for (int i = 0; i < call.Arguments.Length; i++)
        {
            // No conversion is attempted: an int does not bind to a long parameter, and a null
            // argument matches nothing.
            if (!parameters[i].ParameterType.IsInstanceOfType(call.Arguments[i])) return false;
            arguments[i] = call.Arguments[i];
        }
        if (parameters.Length > call.Arguments.Length) arguments[^1] = call;
        return true;
    }

    private static void Run(Component component, MethodInfo method, object?[] arguments)
    {
        try
        {
            // A returned routine is started only while the object is active in its hierarchy;
            // otherwise it is dropped.
            if (method.Invoke(component, arguments) is IEnumerator routine && component.GameObject.ActiveInHierarchy)
                component.StartRoutine(routine);
        }
        catch (TargetInvocationException e)
        {
            var inner = e.InnerException ?? e;
            Log.Error($"[room client] {component.GetType().Name}.{method.Name} failed: {inner.Message}\n{inner.StackTrace}");
        }
    }
}
