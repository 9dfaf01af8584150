/*
 * Runs the demo database that ships as a resource from loading to barks, so a change to its data
 * or to the runtime's wiring shows up here. The engine host supplies the resources, and the test
 * follows the order a game needs: load the database, register the host function its script calls,
 * then start the conversation.
 */
using Endurra.Platform.Conversation;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Tests.Services.Conversation;

/// <summary>
/// Sharing one xUnit collection keeps these tests from running in parallel with others that touch
/// global state.
/// </summary>
[Collection(GlobalState.Collection)]
public class DemoDatabaseTests
{
    [Fact]
    public void The_demo_greeting_runs_its_two_lines_and_calls_the_host_function()
    {
        using var host = new EngineTestHost();
        var runtime = new ConversationRuntime();
        runtime.LoadDatabase(host.Engine.Resources, "conversations/demo");
        runtime.Lua.RegisterFunction("ShowDemoAlert", (Action<string>)(text => runtime.ShowAlert(text, 4f)));
        runtime.Subtitles.ContinueButton = ContinueButtonMode.Never;

        // The quest is active straight after loading, before any conversation has run.
        Assert.Equal(["Talk to sensei Zad"], runtime.QuestLog.ActiveQuests.Select(q => q.Title));
        Assert.True(runtime.StartConversation("Demo/Greeting"));
        Assert.Equal("Deza Zad", runtime.Controller.CurrentSubtitle!.Actor);
        Assert.Equal("Sensei Zad", runtime.Controller.CurrentSubtitle.SpeakerName);
        // Ticking by the line's own computed duration keeps the test independent of the text
        // length and the timing defaults.
        runtime.Tick(runtime.Subtitles.Duration(runtime.Controller.CurrentSubtitle.Text));

        Assert.Equal("Mireva", runtime.Controller.CurrentSubtitle!.SpeakerName);
        Assert.Equal(["Quest 'Talk to sensei Zad' accomplished"], runtime.Alerts.Current.Select(a => a.Text));
        Assert.Equal("success", runtime.Lua.GetQuestState("Talk to sensei Zad"));
        Assert.True(runtime.Lua.GetVariable("DemoGreeted"));
        // Two calls in a row give different lines in this order, so the bark position is kept
        // between calls.
        Assert.Equal("Where did I put my glasses?", runtime.Barks.Bark("Demo/IdleBarks")!.Text);
        Assert.Equal("Nice to see you on time.", runtime.Barks.Bark("Demo/IdleBarks")!.Text);
    }
}
