namespace Endurra.Platform.Conversation;

/// <summary>A line on screen: who says it (actor name and shown name) and what.</summary>
public sealed record Subtitle(int LineId, string Actor, string SpeakerName, string Text);
