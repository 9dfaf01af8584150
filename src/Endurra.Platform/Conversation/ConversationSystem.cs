using Endurra.Platform.Hosts;

namespace Endurra.Platform.Conversation;

/// <summary>
/// Gives each engine its conversation runtime and advances it once a frame, before the
/// components' updates, by the frame's unscaled seconds. The runtime (and its Lua) is made on
/// first use, so engines that hold no conversation cost nothing.
/// </summary>
public sealed class ConversationSystem : EngineSystem
{
    private readonly Engine _engine;

    private ConversationRuntime? _runtime;

    internal ConversationSystem(Engine engine) : base(FramePhase.UiEvents) => _engine = engine;

    public ConversationRuntime Runtime => _runtime ??= new ConversationRuntime();

    /// <summary>Whether anything has used the runtime yet.</summary>
    public bool HasRuntime => _runtime is not null;

    /// <summary>The runtime of this thread's engine.</summary>
    public static ConversationRuntime Current => Engine.Current.Systems.Get<ConversationSystem>().Runtime;

    public override void Run(FramePhase phase) => _runtime?.Tick(_engine.Time.UnscaledDeltaTime);
}
