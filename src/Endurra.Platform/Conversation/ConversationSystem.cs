using Endurra.Platform.Hosts;

namespace Endurra.Platform.Conversation;

/// <summary>
/// Gives each engine its conversation runtime and advances it once a frame, before the
/// components' updates, by the frame's unscaled seconds.
/// </summary>
public sealed class ConversationSystem : EngineSystem
{
    private readonly Engine _engine;

    private ConversationSystem(Engine engine) => _engine = engine;

    public ConversationRuntime Runtime { get; } = new();

    /// <summary>The runtime of the running engine.</summary>
    public static ConversationRuntime Current => For(Engine.Current).Runtime;

    public static ConversationSystem For(Engine engine) =>
        engine.GetSystem<ConversationSystem>() ?? engine.AddSystem(new ConversationSystem(engine));

    public override void EarlyUpdate() => Runtime.Tick(_engine.Time.UnscaledDeltaTime);
}
