/*
 * Runs the services demo scene from start to end on a headless engine and checks its timing, its
 * reloading and the installed screens. The demo is registered as a scene and loaded by name, then
 * the engine is stepped to chosen frames and the drawn texts are compared. At 60 frames a second
 * the greeting lasts two seconds, so its end falls between frames 120 and 121. The conversation
 * and alert services are reached through `ConversationSystem.Current`.
 */
using Endurra.Platform.Conversation;
using Endurra.Platform.Ads.Screens;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Logging.Screens;
using Endurra.Platform.Tests.Ui;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Services.Screens;

[Collection(GlobalState.Collection)]
public sealed class ServicesDemoTests : IDisposable
{
    private const string Alert = "Quest 'Talk to sensei Zad' accomplished";
    private readonly EngineTestHost _host = new();

    public ServicesDemoTests() => _host.Engine.Scenes.Register("Demo", ServicesDemo.Build);

    public void Dispose()
    {
        // The argument `true` includes inactive objects, so hidden log panels are found as well.
        // Their viewers are switched off while the engine still exists.
        foreach (var panel in GameObject.FindObjectsOfType<LogViewerPanel>(true)) panel.Viewer.Enabled = false;
        _host.Dispose();
    }

    private List<string> Drawn() => RecordingPainter.Draw(_host.Engine).Texts.Select(t => t.Text).ToList();

    /// <summary>
    /// Takes an absolute frame number and steps only the difference: from frame 120, asking for 121
    /// runs one frame. It only goes forwards, so calls must come in rising order.
    /// </summary>
    private void StepToFrame(int frame) => _host.Step(frame - _host.Engine.Time.FrameCount);

    [Fact]
    public void The_demo_greets_then_the_second_line_shows_the_alert_from_frame_121()
    {
        _host.Engine.Scenes.LoadScene("Demo");
        _host.Step();
        StepToFrame(120);
        Assert.Equal(["Sensei Zad", "Good morning, Mireva. Ready for class?", ConversationPanel.ContinueLabel], Drawn());

        StepToFrame(121);
        // The alert comes last because it is drawn over the conversation panel.
        Assert.Equal(["Mireva", "Always, sensei.", ConversationPanel.ContinueLabel, Alert], Drawn());

        // What a screenshot of the desktop demo at frame 150 holds.
        StepToFrame(150);
        Assert.Equal(["Mireva", "Always, sensei.", ConversationPanel.ContinueLabel, Alert], Drawn());
        Assert.Equal("success", ConversationSystem.Current.Lua.GetQuestState("Talk to sensei Zad"));

        StepToFrame(300);
        // By now the conversation has ended and its panel is gone, but the alert runs on its own
        // clock and outlasts it.
        Assert.Equal([Alert], Drawn());
        StepToFrame(500);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void Loading_the_demo_again_starts_over_without_doubling_screens_or_the_host_function()
    {
        _host.Engine.Scenes.LoadScene("Demo");
        // Goes past frame 121, so the first run has already raised its alert when the scene is
        // loaded again.
        _host.Step(130);
        _host.Engine.Scenes.LoadScene("Demo");
        _host.Step(2);

        Assert.Single(GameObject.FindObjectsOfType<ConversationPanel>(true));
        Assert.Single(GameObject.FindObjectsOfType<AlertDisplay>(true));
        Assert.Equal("Good morning, Mireva. Ready for class?", ConversationSystem.Current.Controller.CurrentSubtitle!.Text);
        _host.Step(120);
        // One alert from each run: the first is still showing when the second run reaches its
        // second line. A host function registered twice would raise an extra one.
        Assert.Equal(2, ConversationSystem.Current.Alerts.Current.Count);
    }

    [Fact]
    public void Installed_screens_outlive_scene_loads_and_installing_again_adds_none()
    {
        // Installed before the scene is loaded, so the load has a chance to destroy the screens or
        // to add a second set beside them.
        var logPanel = ServiceScreens.Install();
        _host.Engine.Scenes.LoadScene("Demo");
        _host.Step(2);
        // Installing again hands back the panel that is already there.
        Assert.Same(logPanel, ServiceScreens.Install());

        Assert.Single(GameObject.FindObjectsOfType<ConversationPanel>(true));
        Assert.Single(GameObject.FindObjectsOfType<AlertDisplay>(true));
        Assert.Single(GameObject.FindObjectsOfType<QuestLogWindow>(true));
        Assert.Single(GameObject.FindObjectsOfType<AdScreen>(true));
        Assert.False(logPanel.IsDestroyed);
        Assert.Equal("Good morning, Mireva. Ready for class?", ConversationSystem.Current.Controller.CurrentSubtitle!.Text);
    }
}
