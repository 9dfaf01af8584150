using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation;

/// <summary>Names the database actor a talking object speaks as.</summary>
public class ConversationActor : Component
{
    public string ActorName = "";

    /// <summary>The name shown for it: the actor's display name, else the actor name, else the object's name.</summary>
    public string DisplayName =>
        ActorName.Length == 0 ? GameObject.Name : GameObject.Engine.Systems.Get<ConversationSystem>().Runtime.Database.DisplayName(ActorName);
}
