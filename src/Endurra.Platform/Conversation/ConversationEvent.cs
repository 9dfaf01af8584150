using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation;

/// <summary>A conversation starting or ending, with the objects taking part (either may be absent).</summary>
public sealed record ConversationEvent(string Title, GameObject? Actor, GameObject? Conversant);
