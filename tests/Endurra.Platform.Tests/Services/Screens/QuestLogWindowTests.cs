/*
 * Checks the quest log window: which quests each tab lists, the text for an empty list, and
 * closing. Quests come from a JSON database, their states live in the runtime's Lua environment,
 * and the window is opened through the runtime's quest log. The window rebuilds what it shows on a
 * step, so each change is followed by one before `Listed` or the drawn texts are read.
 */
using Endurra.Platform.Conversation;
using Endurra.Platform.Conversation.Screens;

namespace Endurra.Platform.Tests.Services.Screens;

[Collection(GlobalState.Collection)]
public sealed class QuestLogWindowTests : IDisposable
{
    private readonly ScreenFixture _screen = new();
    private readonly QuestLogWindow _window;

    public QuestLogWindowTests()
    {
        // One quest is unassigned, so that it belongs to neither tab at first, and one has no
        // description, to cover the missing field.
        _screen.Runtime.Database = ConversationDatabase.Parse("""
            { "quests": [
              { "title": "Mireva's Handcuffs", "description": "Keep them close.", "state": "active" },
              { "title": "A Note", "description": "Read it.", "state": "unassigned" },
              { "title": "Overkeep Handbooks", "state": "active" } ] }
            """);
        // Copies the starting quest states into Lua, where the test below changes them; without
        // this the active quests would have no state to be listed by.
        _screen.Runtime.Database.ApplyDefaults(_screen.Runtime.Lua);
        _window = ServiceScreen.Create<QuestLogWindow>();
    }

    public void Dispose() => _screen.Dispose();

    private QuestLog QuestLog => _screen.Runtime.QuestLog;

    /// <summary>
    /// Relies on the order of the text components inside a row: title, state, description. A change
    /// to the row's layout must keep that order or change the indices here.
    /// </summary>
    private List<(string Title, string State, string Description)> Listed() =>
        _window.Rows.Select(r => r.GetComponentsInChildren<Platform.Ui.Text>()).Select(t => (t[0].Value, t[1].Value, t[2].Value)).ToList();

    [Fact]
    public void The_window_opens_on_the_active_quests_and_its_tabs_switch_the_list()
    {
        _screen.Step();
        Assert.False(_window.Window.IsShown);

        QuestLog.Open();
        _screen.Step();

        Assert.True(_window.Window.IsShown);
        // The unassigned quest is left out, and the missing description comes through as an empty
        // text and not as null.
        Assert.Equal([("Mireva's Handcuffs", "Active", "Keep them close."), ("Overkeep Handbooks", "Active", "")], Listed());
        Assert.Contains("Keep them close.", _screen.DrawnTexts());

        _screen.Click(_window.CompletedTabButton);
        _screen.Step();
        Assert.True(QuestLog.ShowingCompleted);
        Assert.Empty(Listed());
        Assert.Equal(QuestLogWindow.NoCompletedQuests, _window.EmptyLabel.Value);

        // The state changes in Lua while the window is open on the completed tab, so the row must
        // appear without a new click or a reopening.
        _screen.Runtime.Lua.SetQuestState("A Note", QuestLog.Success);
        _screen.Step();
        Assert.Equal([("A Note", "Completed", "Read it.")], Listed());
        Assert.Equal("", _window.EmptyLabel.Value);

        _screen.Click(_window.ActiveTabButton);
        _screen.Step();
        Assert.Equal(["Mireva's Handcuffs", "Overkeep Handbooks"], Listed().Select(q => q.Title));
    }

    [Fact]
    public void Rows_stack_down_the_list_and_close_shuts_the_window()
    {
        QuestLog.Open();
        _screen.Step(2);
        var first = _window.Rows[0].RectTransform.ScreenRect;
        var second = _window.Rows[1].RectTransform.ScreenRect;
        // Y grows downwards, so the second row starts at or below the first one's bottom edge.
        Assert.True(first.Y + first.Height <= second.Y);
        Assert.Equal(first.X, second.X);

        _screen.Click(_window.CloseButton);
        _screen.Step();

        // The button must close the quest log itself and not only hide the window, or the two
        // would disagree about being open.
        Assert.False(QuestLog.IsOpen);
        Assert.False(_window.Window.IsShown);
        Assert.Empty(_screen.DrawnTexts());
    }
}
