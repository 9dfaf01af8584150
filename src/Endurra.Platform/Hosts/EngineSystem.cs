namespace Endurra.Platform.Hosts;

/// <summary>
/// A service stepped by the frame loop around the components' callbacks: physics, navigation,
/// animation, audio, the network pump. Systems run in the order they were added.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Before the fixed steps and the frame callbacks (input, network messages).</summary>
    public virtual void EarlyUpdate() { }

    /// <summary>After the components' fixed-step callbacks, once per fixed step (physics).</summary>
    public virtual void FixedStep(float fixedDeltaTime) { }

    /// <summary>After Update and the routines, before LateUpdate (animation, navigation).</summary>
    public virtual void PreLateUpdate() { }

    /// <summary>After LateUpdate, before drawing (audio listener, streaming).</summary>
    public virtual void PostLateUpdate() { }

    /// <summary>When the engine is disposed.</summary>
    public virtual void Shutdown() { }
}
