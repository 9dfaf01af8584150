namespace Endurra.Platform.Hosts;

/// <summary>
/// The systems of one engine, found by type and run phase by phase. There is one system of a type;
/// a lookup is an array index, so the frame's many look-ups cost nothing.
/// </summary>
public sealed class SystemRegistry
{
    private static int _typeCount;

    private readonly List<EngineSystem> _all = new();
    private readonly List<EngineSystem>[] _byPhase;
    private EngineSystem?[] _byType = new EngineSystem?[16];
    private bool _shutDown;

    internal SystemRegistry()
    {
        _byPhase = new List<EngineSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _byPhase.Length; i++) _byPhase[i] = new List<EngineSystem>();
    }

    /// <summary>Every system, in the order it was added.</summary>
    public IReadOnlyList<EngineSystem> All => _all;

    /// <summary>The systems of a phase, in the order they run.</summary>
    public IReadOnlyList<EngineSystem> InPhase(FramePhase phase) => _byPhase[(int)phase];

    /// <summary>Adds a system under its own type; it runs from the next phase it named on.</summary>
    public T Add<T>(T system) where T : EngineSystem
    {
        if (system.GetType() != typeof(T))
            throw new ArgumentException($"Add {system.GetType().Name} as itself, not as {typeof(T).Name}", nameof(system));
        int slot = Slot<T>.Index;
        if (slot >= _byType.Length) Array.Resize(ref _byType, Math.Max(slot + 1, _byType.Length * 2));
        if (_byType[slot] is not null) throw new InvalidOperationException($"The engine already has a {typeof(T).Name}");
        _byType[slot] = system;
        _all.Add(system);
        foreach (var phase in system.Phases)
            if (!_byPhase[(int)phase].Contains(system)) _byPhase[(int)phase].Add(system);
        return system;
    }

    /// <summary>The system of a type; the engine's own always exist.</summary>
    public T Get<T>() where T : EngineSystem =>
        Find<T>() ?? throw new InvalidOperationException($"The engine has no {typeof(T).Name}");

    /// <summary>The system of a type, or null when none was added (the room network offline, for one).</summary>
    public T? Find<T>() where T : EngineSystem
    {
        int slot = Slot<T>.Index;
        return slot < _byType.Length ? (T?)_byType[slot] : null;
    }

    internal void Run(FramePhase phase)
    {
        var systems = _byPhase[(int)phase];
        for (int i = 0; i < systems.Count; i++) systems[i].Run(phase);
    }

    /// <summary>Shuts the systems down, the last added first, so none outlives one it uses.</summary>
    internal void ShutdownAll()
    {
        if (_shutDown) return;
        _shutDown = true;
        for (int i = _all.Count - 1; i >= 0; i--) _all[i].Shutdown();
    }

    // A number per system type, the same in every engine.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _typeCount) - 1;
    }
}
