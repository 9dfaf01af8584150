using Endurra.Platform.Hosts;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Objects;

/// <summary>The live components' per-frame lists, the start queue and the removal queue of one engine.</summary>
internal sealed class ObjectRegistry
{
    // Frame deltas are single precision; a wait of 1 s must end on the 50th frame of 0.02 s.
    internal const double DueTolerance = 1e-5;

    private readonly Engine _engine;
    private readonly List<Component> _startQueue = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject Target, double At)> _delayed = new();

    public ObjectRegistry(Engine engine)
    {
        _engine = engine;
        Updates = new CallbackList(c => c.UpdateSlot, (c, s) => c.UpdateSlot = s);
        LateUpdates = new CallbackList(c => c.LateUpdateSlot, (c, s) => c.LateUpdateSlot = s);
        FixedUpdates = new CallbackList(c => c.FixedUpdateSlot, (c, s) => c.FixedUpdateSlot = s);
        Guis = new CallbackList(c => c.GuiSlot, (c, s) => c.GuiSlot = s);
    }

    public TagIndex Tags { get; } = new();

    /// <summary>Bumped whenever a transform of this engine changes, so a cache can tell at once that nothing moved.</summary>
    public long TransformChanges;
    public CallbackList Updates { get; }
    public CallbackList LateUpdates { get; }
    public CallbackList FixedUpdates { get; }
    public CallbackList Guis { get; }

    public void Register(Component c)
    {
        var kinds = CallbackKind.Of(c.GetType());
        if ((kinds & CallbackKind.Kinds.Update) != 0) Updates.Add(c);
        if ((kinds & CallbackKind.Kinds.LateUpdate) != 0) LateUpdates.Add(c);
        if ((kinds & CallbackKind.Kinds.FixedUpdate) != 0) FixedUpdates.Add(c);
        if ((kinds & CallbackKind.Kinds.Gui) != 0) Guis.Add(c);
    }

    public void Unregister(Component c)
    {
        Updates.Remove(c);
        LateUpdates.Remove(c);
        FixedUpdates.Remove(c);
        Guis.Remove(c);
    }

    public void QueueStart(Component c)
    {
        if (c.StartQueued) return;
        c.StartQueued = true;
        _startQueue.Add(c);
    }

    public void RunStarts()
    {
        // Starts may add components whose starts run in the same pass.
        for (int i = 0; i < _startQueue.Count; i++) Lifecycle.RunStart(_startQueue[i]);
        _startQueue.Clear();
    }

    public void RequestDestroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            _delayed.Add((target, _engine.Time.TimeAsDouble + delay));
            return;
        }
        if (target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        _destroyQueue.Add(target);
    }

    public void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject go: Lifecycle.DestroyObjectNow(go); break;
            case Component c: Lifecycle.DestroyComponentNow(c); break;
        }
    }

    /// <summary>Carries out the removals due by the end of this frame.</summary>
    public void ProcessDestroys()
    {
        if (_delayed.Count > 0)
        {
            double now = _engine.Time.TimeAsDouble;
            for (int i = _delayed.Count - 1; i >= 0; i--)
            {
                if (_delayed[i].At > now + DueTolerance) continue;
                var target = _delayed[i].Target;
                _delayed.RemoveAt(i);
                RequestDestroy(target, 0f);
            }
        }
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    public void CompactLists()
    {
        Updates.Compact();
        LateUpdates.Compact();
        FixedUpdates.Compact();
        Guis.Compact();
    }
}
