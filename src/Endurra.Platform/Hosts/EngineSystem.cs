namespace Endurra.Platform.Hosts;

/// <summary>
/// A service the frame runs around the components' callbacks: physics, navigation, animation,
/// audio, the network pump. A system names the phases it runs in when it is made; the engine makes
/// its own systems with itself, and a host adds its systems before the first frame.
/// </summary>
public abstract class EngineSystem
{
    protected EngineSystem(params FramePhase[] phases) => Phases = phases;

    /// <summary>The phases of the frame this system runs in.</summary>
    public IReadOnlyList<FramePhase> Phases { get; }

    /// <summary>The system's part of one of its phases; FixedStep runs once per fixed step.</summary>
    public virtual void Run(FramePhase phase) { }

    /// <summary>When the engine is disposed, after its objects were destroyed.</summary>
    public virtual void Shutdown() { }
}
