/*
 * Ties a behaviour to its GameObject and gives it an enabled flag, lifecycle state and empty
 * callbacks to override. Lookups, tags and messages are forwarded to the GameObject, routines go
 * to the engine's Routines, and operations called by name go through Messages. Attach must come
 * first, because whatever forwards to the GameObject throws without an owner. A change of Enabled
 * is passed to Lifecycle, and the Run methods let engine code reach the protected callbacks.
 */
using System.Collections;
using Endurra.Platform.Routines;

namespace Endurra.Platform.Objects;

/// <summary>
/// Base of all behaviour. Override the callbacks the component needs; only overridden per-frame
/// callbacks cost anything per frame.
/// </summary>
public abstract partial class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    // Bookkeeping of the lifecycle; a template copy starts its own.
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;
    /// <summary>
    /// -1 means "in no list". The default of 0 would be a real slot: CallbackList.Add would take
    /// the component as already listed, and Remove would clear whatever stands at index 0.
    /// </summary>
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal int GuiSlot = -1;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached");

    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// The name lives on the GameObject, so setting it through one component changes it for all
    /// components of that object.
    /// </summary>
    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            // Setting the same value again must not run the lifecycle a second time. The field
            // changes before the refresh, so Lifecycle sees the new state.
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>
    /// Writes the field directly, so giving a copy its initial state does not go through
    /// Lifecycle.RefreshEnabled as the property would.
    /// </summary>
    internal void InitializeCopyState(bool enabled) => _enabled = enabled;

    /// <summary>
    /// CallbackKind looks up Update, LateUpdate, FixedUpdate and OnGUI by these exact names and
    /// without parameters. Renaming one here without changing its text there would make its
    /// overrides go undetected.
    /// </summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnGUI() { }

    /// <summary>
    /// The callbacks are protected, so other engine classes cannot call them. These wrappers open
    /// them to the assembly, and the virtual call still reaches the override.
    /// </summary>
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnGUI() => OnGUI();

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInParent<T>(includeInactive);

    public void SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);
    public void SendMessageUpwards(string methodName, object? argument = null) => GameObject.SendMessageUpwards(methodName, argument);
    public void BroadcastMessage(string methodName, object? argument = null) => GameObject.BroadcastMessage(methodName, argument);

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.Engine.Routines.Start(this, routine, null);

    /// <summary>Starts the routine returned by the named operation (no arguments or one).</summary>
    public Routine? StartRoutine(string methodName, object? argument = null)
    {
        // A null enumerator means there is nothing to run, and the caller gets null. The method
        // name is handed on so that StopRoutine can find the routine by it; the overload taking an
        // enumerator registers null instead.
        var enumerator = Messages.InvokeRoutineMethod(this, methodName, argument);
        return enumerator is null ? null : GameObject.Engine.Routines.Start(this, enumerator, methodName);
    }

    /// <summary>
    /// Null is accepted and does nothing, so the result of a named start can be passed in
    /// unchecked.
    /// </summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component started by that operation's name.</summary>
    public void StopRoutine(string methodName) => GameObject.Engine.Routines.StopByName(this, methodName);

    public void StopAllRoutines() => GameObject.Engine.Routines.StopAll(this);

    /// <summary>Calls the named operation after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => StartRoutine(InvokeLater(methodName, delay));

    /// <summary>
    /// An iterator, so its body runs only as a routine of this component. It is registered without
    /// a name, so the pending call is not listed under methodName.
    /// </summary>
    private IEnumerator InvokeLater(string methodName, float delay)
    {
        yield return new WaitForSeconds(delay);
        // The operation is looked up by name only now, after the wait, so a wrong name does not
        // show when Invoke is called.
        Messages.SendToComponent(this, methodName, null);
    }
}
