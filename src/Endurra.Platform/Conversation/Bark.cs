using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation;

/// <summary>A line a character says aloud on its own, shown above it for a while.</summary>
public sealed class Bark
{
    internal Bark(GameObject? speaker, string actor, string text, float seconds)
    {
        Speaker = speaker;
        Actor = actor;
        Text = text;
        Remaining = seconds;
    }

    public GameObject? Speaker { get; }
    public string Actor { get; }
    public string Text { get; }
    public float Remaining { get; internal set; }
}
