namespace Endurra.Platform.Hosts;

/// <summary>
/// The parts of a frame, in the order they run. Each runs the engine's own work for it first (the
/// components' callbacks, the routines), then the systems registered for it: the engine's own in
/// the order it made them (see <see cref="Engine"/>), then a host's in the order they were added.
/// Drawing is the exception: its systems lay out what the window then draws.
/// </summary>
public enum FramePhase
{
    /// <summary>The frame's keys, buttons and touches are taken from what the host fed in.</summary>
    Input,

    /// <summary>What arrived from the room server is handed to the game.</summary>
    NetworkReceive,

    /// <summary>UI layout and pointer routing; then the conversation and ad timers.</summary>
    UiEvents,

    /// <summary>Once per fixed step: the components' FixedUpdate, then the physics step.</summary>
    FixedStep,

    /// <summary>The components' Start and Update.</summary>
    Update,

    /// <summary>Routines waiting for the next frame or for time.</summary>
    Routines,

    /// <summary>Animators and clip players pose their bones and apply root motion.</summary>
    Animation,

    /// <summary>Navigation agents find paths, avoid each other and move.</summary>
    Navigation,

    /// <summary>The components' LateUpdate.</summary>
    LateUpdate,

    /// <summary>What the game queued for the room server is sent.</summary>
    NetworkSend,

    /// <summary>Voices follow their sources and the listener.</summary>
    Audio,

    /// <summary>UI layout for drawing, then the window's drawing (or the immediate GUI headless).</summary>
    Drawing,
}
