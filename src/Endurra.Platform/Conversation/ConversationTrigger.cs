using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation;

/// <summary>
/// Starts its conversation when it is switched on, with the object tagged "Player" as actor
/// (unless one is set) and its own object as conversant. It stays on until switched off, so
/// "switched on" also marks the talk in progress; a start the runtime refuses (another talk
/// runs, no line may open) switches it straight off again and raises the end event.
/// </summary>
public class ConversationTrigger : Component
{
    public const string PlayerTag = "Player";

    /// <summary>The conversation's title; nothing starts while it is empty.</summary>
    public string Conversation = "";

    public GameObject? Actor;
    public GameObject? Conversant;

    /// <summary>Starts the conversation now; false when the runtime refused it.</summary>
    public bool StartConversation()
    {
        if (Conversation.Length == 0) return false;
        var actor = Actor ?? GameObject.FindWithTag(PlayerTag);
        return GameObject.Engine.Systems.Get<ConversationSystem>().Runtime.StartConversation(Conversation, actor, Conversant ?? GameObject);
    }

    protected override void OnEnable()
    {
        if (StartConversation()) return;
        Enabled = false;
        if (Conversation.Length == 0) return;
        var actor = Actor ?? GameObject.FindWithTag(PlayerTag);
        GameObject.Engine.Systems.Get<ConversationSystem>().Runtime.Controller.ReportRefused(new ConversationEvent(Conversation, actor, Conversant ?? GameObject));
    }
}
