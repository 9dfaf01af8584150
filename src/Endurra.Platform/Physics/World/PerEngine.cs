using Endurra.Platform.Hosts;

namespace Endurra.Platform.Physics;

/// <summary>
/// The one system of a kind in an engine, added on first use. The engine asked about last is
/// remembered, so that the frame's many look-ups skip the engine's list.
/// </summary>
internal static class PerEngine<T> where T : EngineSystem
{
    private static Engine? _engine;
    private static T? _system;

    public static T Get(Engine engine, Func<Engine, T> create)
    {
        if (ReferenceEquals(engine, _engine) && _system is not null) return _system;
        var system = engine.GetSystem<T>() ?? engine.AddSystem(create(engine));
        _engine = engine;
        _system = system;
        return system;
    }

    /// <summary>Called when the system shuts down with its engine.</summary>
    public static void Forget(T system)
    {
        if (!ReferenceEquals(_system, system)) return;
        _system = null;
        _engine = null;
    }
}
