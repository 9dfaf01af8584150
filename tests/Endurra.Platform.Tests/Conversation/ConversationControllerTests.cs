/*
 * Drives a ConversationRuntime through small conversations written in JSON and checks what the
 * player would see. The constructor parses the shared database, registers two host functions and
 * hooks the controller's events, so notes and events pile up in two lists that the tests compare
 * in order. Time moves only through Tick, which lets a test stop just before or after a line's
 * end. Continue, ChooseResponse and StopConversation stand for the player's or the game's own
 * actions. Settings on Subtitles are made before StartConversation, because the first line opens
 * within that call.
 */
using Endurra.Platform.Conversation;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Tests.Services.Conversation;

public sealed class ConversationControllerTests : IDisposable
{
    private const string Database = """
        {
          "actors": [ { "name": "Player", "isPlayer": true, "displayName": "Mireva" }, { "name": "Deza Zad" } ],
          "conversations": [
            { "title": "Two lines", "conversant": "Deza Zad", "lines": [
              { "id": 1, "actor": "Deza Zad", "text": "Hello.", "script": "Note('first')" },
              { "id": 2, "actor": "Player", "text": "Hi.", "script": "Note('second')" } ] },
            { "title": "Branching", "conversant": "Deza Zad", "start": [10, 20], "lines": [
              { "id": 10, "actor": "Deza Zad", "text": "Seen you before.", "condition": "Variable['Met']", "end": true },
              { "id": 20, "actor": "Deza Zad", "text": "Who are you?", "next": [21, 22, 23] },
              { "id": 21, "actor": "Player", "text": "A friend.", "next": [30] },
              { "id": 22, "actor": "Player", "text": "Nobody.", "script": "Quest['Vizazu\\'s Lost'].State = 'active'", "end": true },
              { "id": 23, "actor": "Player", "text": "Hidden.", "condition": "false" },
              { "id": 30, "script": "Variable['Met'] = true" },
              { "id": 31, "actor": "Deza Zad", "text": "Welcome, friend." } ] },
            { "title": "Stops itself", "lines": [
              { "id": 1, "text": "Bye.", "script": "Stop()" },
              { "id": 2, "text": "Never shown." } ] },
            { "title": "Closed", "lines": [ { "id": 1, "text": "x", "condition": "false" } ] }
          ]
        }
        """;

    private readonly CapturedLog _log = new();
    private readonly ConversationRuntime _runtime = new();
    private readonly List<string> _notes = new();
    private readonly List<string> _events = new();

    public ConversationControllerTests()
    {
        _runtime.Database = ConversationDatabase.Parse(Database);
        _runtime.Lua.RegisterFunction("Note", (Action<string>)(n => _notes.Add(n)));
        _runtime.Lua.RegisterFunction("Stop", (Action)(() => _runtime.StopConversation()));
        // With no continue button and a two-second minimum, these short lines last exactly two
        // seconds, which the Tick values below count on. Tests of other modes overwrite the button
        // setting.
        _runtime.Subtitles.ContinueButton = ContinueButtonMode.Never;
        _runtime.Subtitles.MinSubtitleSeconds = 2f;
        _runtime.Controller.ConversationStarted += e => _events.Add("start " + e.Title);
        _runtime.Controller.ConversationEnded += e => _events.Add("end " + e.Title);
        _runtime.Controller.SubtitleShown += s => _events.Add(s.SpeakerName + ": " + s.Text);
    }

    public void Dispose() => _log.Dispose();

    [Fact]
    public void A_two_line_conversation_shows_each_line_for_its_time_and_calls_the_host_function()
    {
        Assert.True(_runtime.StartConversation("Two lines"));
        // The script of the opening line has already run when StartConversation returns, before
        // any Tick.
        Assert.Equal(["first"], _notes);
        Assert.Equal("Hello.", _runtime.Controller.CurrentSubtitle!.Text);

        // 1.9 seconds is short of the 2-second line; the next 0.2 brings it to 2.1, so the second
        // line opens and its script runs.
        _runtime.Tick(1.9f);
        Assert.Equal(["first"], _notes);
        _runtime.Tick(0.2f);
        Assert.Equal(["first", "second"], _notes);
        _runtime.Tick(2.1f);

        Assert.False(_runtime.IsConversationActive);
        // The second speaker is "Player" in the data but appears under the displayName "Mireva";
        // Deza Zad has no displayName and keeps the plain name.
        Assert.Equal(["start Two lines", "Deza Zad: Hello.", "Mireva: Hi.", "end Two lines"], _events);
    }

    [Fact]
    public void Conditions_pick_the_opening_and_player_lines_form_a_response_menu()
    {
        _runtime.StartConversation("Branching");
        _runtime.Tick(2f);

        Assert.True(_runtime.Controller.IsWaitingForResponse);
        Assert.Equal(["A friend.", "Nobody."], _runtime.Controller.Responses.Select(r => r.Text));

        _runtime.Controller.ChooseResponse(0);
        _runtime.Tick(2f);

        Assert.True(_runtime.Lua.GetVariable("Met"));
        Assert.Equal("Welcome, friend.", _runtime.Controller.CurrentSubtitle!.Text);
        _runtime.Tick(2f);
        Assert.False(_runtime.IsConversationActive);

        _runtime.StartConversation("Branching");
        Assert.Equal("Seen you before.", _runtime.Controller.CurrentSubtitle!.Text);
        _runtime.Tick(2f);
        Assert.False(_runtime.IsConversationActive);
    }

    [Fact]
    public void A_response_script_changes_a_quest_state_that_reads_back()
    {
        _runtime.StartConversation("Branching");
        _runtime.Tick(2f);
        // No Tick follows: the response's script runs within ChooseResponse.
        _runtime.Controller.ChooseResponse(1);

        Assert.Equal("active", _runtime.Lua.GetQuestState("Vizazu's Lost"));
    }

    /// <summary>
    /// "Who are you?" is the line under test, as its next lines form a menu. NotBeforeResponseMenu
    /// acts like Never here, while OptionalBeforeResponseMenu offers the button and still moves on
    /// by itself.
    /// </summary>
    [Theory]
    [InlineData(ContinueButtonMode.Always, false, true)]
    [InlineData(ContinueButtonMode.Optional, true, true)]
    [InlineData(ContinueButtonMode.OptionalBeforeResponseMenu, true, true)]
    [InlineData(ContinueButtonMode.NotBeforeResponseMenu, true, false)]
    [InlineData(ContinueButtonMode.Never, true, false)]
    public void The_line_before_a_menu_follows_the_continue_mode(ContinueButtonMode mode, bool movesOnByItself, bool offersContinue)
    {
        _runtime.Subtitles.ContinueButton = mode;
        _runtime.StartConversation("Branching");

        Assert.Equal(offersContinue, _runtime.Controller.IsContinueOffered);
        // Ten seconds is well past the line's two, so a line still showing is waiting for the
        // button and not for time.
        _runtime.Tick(10f);
        Assert.Equal(movesOnByItself, _runtime.Controller.IsWaitingForResponse);
    }

    /// <summary>
    /// "Hello." leads to a single player line and no menu, so both modes named after the menu now
    /// wait for the button, as Always does.
    /// </summary>
    [Theory]
    [InlineData(ContinueButtonMode.Always, false)]
    [InlineData(ContinueButtonMode.OptionalBeforeResponseMenu, false)]
    [InlineData(ContinueButtonMode.NotBeforeResponseMenu, false)]
    [InlineData(ContinueButtonMode.Optional, true)]
    public void An_ordinary_line_waits_for_continue_unless_optional(ContinueButtonMode mode, bool movesOnByItself)
    {
        _runtime.Subtitles.ContinueButton = mode;
        _runtime.StartConversation("Two lines");

        _runtime.Tick(10f);
        Assert.Equal(movesOnByItself ? "Hi." : "Hello.", _runtime.Controller.CurrentSubtitle!.Text);

        // In Optional mode the Tick has already reached "Hi.", the last line, so Continue ends the
        // conversation and leaves no subtitle. In the other modes it moves from "Hello." to "Hi.".
        _runtime.Controller.Continue();
        Assert.Equal(movesOnByItself ? null : "Hi.", _runtime.Controller.CurrentSubtitle?.Text);
    }

    [Fact]
    public void Long_lines_stay_longer_than_the_minimum()
    {
        _runtime.Subtitles.MinSubtitleSeconds = 2.5f;
        _runtime.Subtitles.SubtitleCharsPerSecond = 10f;
        // The longer of the two times wins: 5 characters at 10 a second need 0.5 s, so the 2.5 s
        // minimum holds, while 40 characters need 4 s.
        Assert.Equal(2.5f, _runtime.Subtitles.Duration("short"));
        Assert.Equal(4f, _runtime.Subtitles.Duration(new string('x', 40)));
    }

    [Fact]
    public void A_script_that_stops_the_conversation_ends_it_with_one_end_event()
    {
        _runtime.StartConversation("Stops itself");

        Assert.False(_runtime.IsConversationActive);
        Assert.Null(_runtime.Controller.CurrentSubtitle);
        // There is no "Bye." entry: the script runs before its subtitle is shown, and stopping
        // there suppresses both that subtitle and the following line.
        Assert.Equal(["start Stops itself", "end Stops itself"], _events);
    }

    [Fact]
    public void Stop_ends_a_running_conversation_and_a_new_one_may_start_from_the_end_event()
    {
        // The handler starts a conversation from inside the end event, which works only if the old
        // one is already cleared by then; otherwise the start would be refused as a second one.
        // The title check keeps the end of "Branching" from starting it again.
        _runtime.Controller.ConversationEnded += e =>
        {
            if (e.Title == "Two lines") _runtime.StartConversation("Branching");
        };
        _runtime.StartConversation("Two lines");

        _runtime.StopConversation();

        Assert.Equal("Branching", _runtime.Controller.Active!.Title);
        // "second" is absent because stopping does not run the scripts of lines not yet reached.
        Assert.Equal(["first"], _notes);
    }

    /// <summary>
    /// "Unknown" has no entry in the database; "Closed" has one, but its sole line fails its
    /// condition, so there is nothing to open with.
    /// </summary>
    [Theory]
    [InlineData("Unknown")]
    [InlineData("Closed")]
    public void A_conversation_that_cannot_open_is_refused_without_events(string title)
    {
        Assert.False(_runtime.StartConversation(title));
        Assert.False(_runtime.IsConversationActive);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_second_conversation_is_refused_while_one_runs()
    {
        _runtime.StartConversation("Two lines");

        Assert.False(_runtime.StartConversation("Branching"));
        Assert.Equal("Two lines", _runtime.Controller.Active!.Title);
        // The refusal is logged with the title of the running conversation, not the one asked for.
        Assert.True(_log.Contains("\"Two lines\" is running"));
    }

    [Fact]
    public void A_text_that_is_no_database_is_refused()
    {
        // The text is valid JSON, but "conversations" holds a number where a list belongs, so the
        // shape is what gets refused.
        Assert.Throws<Endurra.Platform.Json.RecordJsonException>(() => ConversationDatabase.Parse("{\"conversations\": 5}"));
    }
}
