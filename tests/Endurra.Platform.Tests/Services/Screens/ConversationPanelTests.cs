/*
 * Checks the panel that shows a running conversation: speaker, line, continue button and response
 * menu. A small database written as JSON is loaded into the runtime, the panel is created, and
 * each test starts the "Class" conversation and moves it on through the controller or by clicks.
 * The controller changes the conversation at once, but the panel follows on a frame, so a step
 * comes between a change made from code and the check of what is shown.
 */
using Endurra.Platform.Conversation;
using Endurra.Platform.Conversation.Screens;

namespace Endurra.Platform.Tests.Services.Screens;

[Collection(GlobalState.Collection)]
public sealed class ConversationPanelTests : IDisposable
{
    // Sensei Zad speaks, the player may answer two ways, and each answer gets its own reply.
    private const string Database = """
        {
          "actors": [ { "name": "Player", "isPlayer": true, "displayName": "Mireva" }, { "name": "Deza Zad", "displayName": "Sensei Zad" } ],
          "conversations": [ { "title": "Class", "conversant": "Deza Zad", "lines": [
            { "id": 1, "text": "Good morning.", "next": [2] },
            { "id": 2, "text": "Did you read the chapter?", "next": [3, 4] },
            { "id": 3, "actor": "Player", "text": "Of course.", "next": [5] },
            { "id": 4, "actor": "Player", "text": "Not yet.", "next": [6] },
            { "id": 5, "text": "Good.", "end": true },
            { "id": 6, "text": "Then stay after class.", "end": true } ] } ]
        }
        """;

    private readonly ScreenFixture _screen = new();
    private readonly ConversationPanel _panel;

    /// <summary>
    /// The database goes in first, so the conversation the tests start by title is there to be
    /// found.
    /// </summary>
    public ConversationPanelTests()
    {
        _screen.Runtime.Database = ConversationDatabase.Parse(Database);
        _panel = ServiceScreen.Create<ConversationPanel>();
    }

    public void Dispose() => _screen.Dispose();

    private ConversationController Controller => _screen.Runtime.Controller;

    [Fact]
    public void The_panel_shows_the_speakers_name_and_line_and_continue_moves_on()
    {
        _screen.Step();
        Assert.False(_panel.SubtitlePanel.IsShown);

        _screen.Runtime.StartConversation("Class");
        _screen.Step();

        Assert.True(_panel.SubtitlePanel.IsShown);
        // Drawing order puts the speaker first, then the line, then the button; `Take(3)` leaves
        // anything drawn later out of the check.
        Assert.Equal(["Sensei Zad", "Good morning.", ConversationPanel.ContinueLabel], _screen.DrawnTexts().Take(3));
        Assert.True(_panel.ContinueButton.RectTransform.IsShown);

        _screen.Click(_panel.ContinueButton);

        // Checked without another `Step`: the frames that the click itself runs are enough to
        // bring up the next line.
        Assert.Equal("Did you read the chapter?", _panel.Line.Value);
        Assert.Contains("Did you read the chapter?", _screen.DrawnTexts());
    }

    [Fact]
    public void Responses_are_buttons_and_a_click_takes_that_answer()
    {
        _screen.Runtime.StartConversation("Class");
        Controller.Continue();
        Controller.Continue();
        _screen.Step();

        Assert.True(_panel.ResponseMenu.IsShown);
        Assert.Equal(["Of course.", "Not yet."], _panel.ResponseButtons.Select(b => b.Label!.Value));
        var first = _panel.ResponseButtons[0].RectTransform.ScreenRect;
        var second = _panel.ResponseButtons[1].RectTransform.ScreenRect;
        // Y grows downwards, so a bottom edge at or before the next top edge means above and not
        // overlapping.
        Assert.True(first.Y + first.Height <= second.Y, "the first answer stands above the second");
        Assert.True(second.Y + second.Height <= _panel.SubtitlePanel.ScreenRect.Y, "the menu stands above the subtitle");

        // Takes the second answer, so that a panel which ignored the index and always took the
        // first would fail.
        _screen.Click(_panel.ResponseButtons[1]);
        _screen.Step();

        // The chosen answer is spoken by the heroine, then the reply it leads to follows.
        Assert.False(_panel.ResponseMenu.IsShown);
        Assert.Equal(("Mireva", "Not yet."), (_panel.SpeakerName.Value, _panel.Line.Value));
        Assert.DoesNotContain("Of course.", _screen.DrawnTexts());
        Controller.Continue();
        _screen.Step();
        Assert.Equal("Then stay after class.", _panel.Line.Value);
    }

    [Theory]
    // mode, continue offered on the first line, on the line before the menu
    [InlineData(ContinueButtonMode.Never, false, false)]
    [InlineData(ContinueButtonMode.Always, true, true)]
    [InlineData(ContinueButtonMode.Optional, true, true)]
    [InlineData(ContinueButtonMode.OptionalBeforeResponseMenu, true, true)]
    [InlineData(ContinueButtonMode.NotBeforeResponseMenu, true, false)]
    public void The_continue_button_follows_the_continue_mode(ContinueButtonMode mode, bool onFirstLine, bool beforeMenu)
    {
        // Set before the conversation starts, so the mode already applies to the first line.
        _screen.Runtime.Subtitles.ContinueButton = mode;
        _screen.Runtime.StartConversation("Class");
        _screen.Step();
        Assert.Equal(onFirstLine, _panel.ContinueButton.RectTransform.IsShown);

        // Two seconds and a bit: the first line moves on by itself unless it waits for continue.
        _screen.Step(130);
        if (_panel.Line.Value == "Good morning.") _screen.Click(_panel.ContinueButton);
        _screen.Step();

        Assert.Equal("Did you read the chapter?", _panel.Line.Value);
        Assert.Equal(beforeMenu, _panel.ContinueButton.RectTransform.IsShown);
    }

    [Fact]
    public void A_name_written_over_the_speaker_stays_until_the_next_line()
    {
        _screen.Runtime.StartConversation("Class");
        _screen.Step();
        // The panel must write the name only when a line begins. If it wrote it on each frame, the
        // two steps below would bring "Sensei Zad" back.
        _panel.SpeakerName.Value = "Unknown Girl";
        _screen.Step(2);
        Assert.Contains("Unknown Girl", _screen.DrawnTexts());

        Controller.Continue();
        _screen.Step();

        Assert.Equal("Sensei Zad", _panel.SpeakerName.Value);
    }

    [Fact]
    public void The_panel_goes_when_the_conversation_ends()
    {
        _screen.Runtime.StartConversation("Class");
        _screen.Step();
        // Stopped in the middle, with lines still to come, so the panel has to close because the
        // conversation is gone and not because it reached an end.
        _screen.Runtime.StopConversation();
        _screen.Step();

        Assert.False(_panel.SubtitlePanel.IsShown);
        Assert.False(_panel.ResponseMenu.IsShown);
        Assert.Empty(_screen.DrawnTexts());
    }
}
