using Endurra.Platform.Ads.Screens;
using Endurra.Platform.Logging.Screens;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation.Screens;

/// <summary>Puts every screen of the platform services into the running engine at once.</summary>
public static class ServiceScreens
{
    /// <summary>
    /// Adds the conversation panel, the alerts, the quest-log window, the ad placeholder and the log
    /// viewer, kept across scene loads. Screens already present are kept, so calling it again is
    /// harmless. The log viewer panel is returned for the debug option to switch its viewer.
    /// </summary>
    public static LogViewerPanel Install()
    {
        Keep(ServiceScreen.Ensure<ConversationPanel>());
        Keep(ServiceScreen.Ensure<QuestLogWindow>());
        Keep(ServiceScreen.Ensure<AlertDisplay>());
        Keep(ServiceScreen.Ensure<AdScreen>());
        return Keep(ServiceScreen.Ensure<LogViewerPanel>());
    }

    private static T Keep<T>(T screen) where T : ServiceScreen
    {
        EngineObject.DontDestroyOnLoad(screen);
        return screen;
    }
}
