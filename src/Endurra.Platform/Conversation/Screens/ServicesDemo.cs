using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation.Screens;

/// <summary>
/// The services' part of the desktop demo: Sensei Zad greets the heroine in a two-line
/// conversation whose second line calls a host function that shows an alert.
/// </summary>
public static class ServicesDemo
{
    public const string DatabasePath = "conversations/demo";
    public const string Conversation = "Demo/Greeting";
    public const string AlertFunction = "ShowDemoAlert";
    public const float AlertSeconds = 6f;

    /// <summary>Each line stays this long and then moves on by itself (continue ends it early).</summary>
    public const float LineSeconds = 2f;

    public static void Build()
    {
        var runtime = ConversationSystem.Current;
        runtime.StopConversation();
        runtime.LoadDatabase(Engine.Current.Resources, DatabasePath);
        // The Lua environment outlives scene loads; a reload of the demo finds the function in place.
        if (!runtime.Lua.IsFunctionRegistered(AlertFunction))
            runtime.Lua.RegisterFunction(AlertFunction, (Action<string>)(text => runtime.ShowAlert(text, AlertSeconds)));
        runtime.Subtitles.ContinueButton = ContinueButtonMode.Optional;
        runtime.Subtitles.MinSubtitleSeconds = LineSeconds;

        ServiceScreen.Ensure<ConversationPanel>();
        ServiceScreen.Ensure<AlertDisplay>();

        var sensei = new GameObject("Deza Zad");
        sensei.AddComponent<ConversationActor>().ActorName = "Deza Zad";
        var trigger = sensei.AddComponent<ConversationTrigger>();
        trigger.Enabled = false;
        trigger.Conversation = Conversation;
        trigger.Enabled = true;
    }
}
