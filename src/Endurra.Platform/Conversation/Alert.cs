namespace Endurra.Platform.Conversation;

/// <summary>A message on screen for a number of seconds.</summary>
public sealed class Alert
{
    internal Alert(string text, float seconds)
    {
        Text = text;
        Seconds = seconds;
        Remaining = seconds;
    }

    public string Text { get; }
    public float Seconds { get; }
    public float Remaining { get; internal set; }
}
