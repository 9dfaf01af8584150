using Endurra.Platform.Logging;

namespace Endurra.Platform.Ui;

/// <summary>
/// One listener of a UI event: an operation, optionally with a fixed argument (a handler bound with
/// a constant, such as a panel option). A record, so a copied tree re-binds it to the copies.
/// </summary>
[Serializable]
public sealed class BoundCall
{
    public Delegate? Method;
    public object? Argument;
    public bool HasArgument;

    internal void Invoke(object? dynamicArgument, bool hasDynamicArgument)
    {
        try
        {
            switch (Method)
            {
                case null: return;
                case Action action: action(); return;
                default:
                    if (HasArgument) Method.DynamicInvoke(Argument);
                    else if (hasDynamicArgument) Method.DynamicInvoke(dynamicArgument);
                    else Method.DynamicInvoke();
                    return;
            }
        }
        catch (Exception e)
        {
            var inner = e is System.Reflection.TargetInvocationException { InnerException: { } cause } ? cause : e;
            Log.Error($"UI listener {Method?.Method.Name} failed: {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
        }
    }
}

/// <summary>The listeners of a UI event, called in the order they were added.</summary>
[Serializable]
public abstract class UiEventBase
{
    private List<BoundCall> _calls = new();

    public int ListenerCount => _calls.Count;

    /// <summary>Adds an operation called with a fixed argument, whatever the event carries.</summary>
    public void AddListener<TArg>(Action<TArg> method, TArg argument)
        => _calls.Add(new BoundCall { Method = method, Argument = argument, HasArgument = true });

    public void RemoveAllListeners() => _calls.Clear();

    protected void Add(Delegate method) => _calls.Add(new BoundCall { Method = method });

    protected void Remove(Delegate method) => _calls.RemoveAll(c => !c.HasArgument && Equals(c.Method, method));

    protected void InvokeAll(object? argument, bool hasArgument)
    {
        if (_calls.Count == 0) return;
        foreach (var call in _calls.ToArray()) call.Invoke(argument, hasArgument);
    }
}

/// <summary>An event without a value (a button's click).</summary>
[Serializable]
public sealed class UiEvent : UiEventBase
{
    public void AddListener(Action listener) => Add(listener);
    public void RemoveListener(Action listener) => Remove(listener);
    public void Invoke() => InvokeAll(null, false);
}

/// <summary>An event with a value (a toggle's state, a slider's value, an input field's text).</summary>
[Serializable]
public sealed class UiEvent<T> : UiEventBase
{
    public void AddListener(Action<T> listener) => Add(listener);
    public void RemoveListener(Action<T> listener) => Remove(listener);
    public void Invoke(T value) => InvokeAll(value, true);
}
