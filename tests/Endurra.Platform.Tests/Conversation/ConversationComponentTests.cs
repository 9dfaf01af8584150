/*
 * Checks the components that tie the conversation runtime to game objects: ConversationTrigger,
 * IdleBark, BarkDisplay and ConversationActor. The constructor takes the runtime of the host just
 * created, loads a small shared database and registers a Talked function that counts how often the
 * line's script runs. Tests then build objects, step the host in frames of 0.25 s and read the
 * runtime's controller, barks and alerts. Several tests depend on the order of the "Idle" lines,
 * "Hm." before "Ah.", to tell which bark was spoken.
 */
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Services.Conversation;

using Time = Endurra.Platform.Time.Time;

[Collection(GlobalState.Collection)]
public sealed class ConversationComponentTests : IDisposable
{
    private const string Database = """
        {
          "actors": [ { "name": "Deza Zad", "displayName": "Sensei Zad" } ],
          "conversations": [ { "title": "Talk", "lines": [ { "id": 1, "text": "Hello.", "script": "Talked()" } ] } ],
          "barks": [ { "title": "Idle", "lines": [ { "id": 1, "text": "Hm." }, { "id": 2, "text": "Ah." } ] } ]
        }
        """;

    /// <summary>
    /// Field initialisers run before the constructor body, so this engine is already the current
    /// one when the constructor asks for ConversationSystem.Current. Four frames make one second,
    /// and a quarter is exact in binary, so the sums in these tests carry no rounding error.
    /// </summary>
    private readonly EngineTestHost _host = new(new TestHostOptions { FrameDelta = 0.25f });
    private readonly ConversationRuntime _runtime;
    private int _talked;

    public ConversationComponentTests()
    {
        _runtime = ConversationSystem.Current;
        _runtime.Database = ConversationDatabase.Parse(Database);
        // Without a continue button a line gives way by time alone, so a conversation can end
        // through stepping the host.
        _runtime.Subtitles.ContinueButton = ContinueButtonMode.Never;
        _runtime.Lua.RegisterFunction("Talked", (Action)(() => _talked++));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_engine_has_its_own_runtime()
    {
        Assert.Same(_runtime, ConversationSystem.Current);
        using var other = new EngineTestHost();
        // Creating a second host makes its engine the current one, and the runtime looked up
        // through Current changes with it.
        Assert.NotSame(_runtime, ConversationSystem.Current);
    }

    [Fact]
    public void Switching_a_trigger_on_starts_its_conversation_with_the_player_and_its_object()
    {
        var player = new GameObject("Player") { Tag = "Player" };
        var npc = new GameObject("Deza Zad");
        var trigger = npc.AddComponent<ConversationTrigger>();
        // Switched off while it is set up, because switching it on is what starts the
        // conversation.
        trigger.Enabled = false;
        trigger.Conversation = "Talk";
        Assert.False(_runtime.IsConversationActive);

        trigger.Enabled = true;

        // The line's script has run although no frame was stepped: the start happens within the
        // assignment to Enabled. The actor is the object tagged "Player", the conversant the
        // trigger's own.
        Assert.Equal(1, _talked);
        Assert.Same(player, _runtime.Controller.Active!.Actor);
        Assert.Same(npc, _runtime.Controller.Active.Conversant);
    }

    [Fact]
    public void A_trigger_whose_start_is_refused_switches_itself_off_and_marks_no_talk()
    {
        var player = new GameObject("Player") { Tag = "Player" };
        var ended = new List<ConversationEvent>();
        _runtime.Controller.ConversationEnded += ended.Add;
        var first = new GameObject("Deza Zad").AddComponent<ConversationTrigger>();
        var second = new GameObject("Ayumi").AddComponent<ConversationTrigger>();
        var untitled = new GameObject("Nobody").AddComponent<ConversationTrigger>();
        // Without a title the trigger switches itself off as soon as it is added, and raises no
        // ended event.
        Assert.False(untitled.Enabled);
        first.Enabled = second.Enabled = false;
        first.Conversation = second.Conversation = "Talk";

        first.Enabled = true;
        // Refused because the first talk is still running. The trigger is off again when the
        // assignment returns, and the count of one below shows that the line was not spoken a
        // second time.
        second.Enabled = true;

        Assert.True(first.Enabled);
        Assert.False(second.Enabled, "another talk runs, so this one never started");
        Assert.Equal(1, _talked);
        Assert.Same(first.GameObject, _runtime.Controller.Active!.Conversant);
        // The refusal ends like a talk, so whoever switched it on tidies up; a trigger without a title starts nothing to end.
        var refused = Assert.Single(ended);
        Assert.Same(second.GameObject, refused.Conversant);
        Assert.Same(player, refused.Actor);
    }

    [Fact]
    public void The_frame_advances_subtitles_and_alerts_by_unscaled_time()
    {
        Time.TimeScale = 0f;
        _runtime.ShowAlert("Backup Successfully loaded - Game is about to RESTART", 3f);
        _runtime.StartConversation("Talk");

        // Seven frames are 1.75 s and the five below bring the total to 3 s, the alert's whole
        // time. The time scale is zero, so scaled time would leave both the alert and the talk in
        // place.
        _host.Step(7);
        Assert.Single(_runtime.Alerts.Current);
        Assert.True(_runtime.IsConversationActive);
        _host.Step(5);

        Assert.Empty(_runtime.Alerts.Current);
        Assert.False(_runtime.IsConversationActive);
    }

    /// <summary>An idle bark of the "Idle" set, switched on after its settings, as the story sets one up.</summary>
    private static IdleBark IdleBarkOn(GameObject npc, float min, float max, bool once = false)
    {
        var bark = npc.AddComponent<IdleBark>();
        // A new component starts out enabled. Turning it off and on again around the settings
        // makes the first wait use the given interval.
        bark.Enabled = false;
        bark.Conversation = "Idle";
        bark.MinInterval = min;
        bark.MaxInterval = max;
        bark.BarkOnce = once;
        bark.Enabled = true;
        return bark;
    }

    [Fact]
    public void An_idle_bark_speaks_every_interval_while_on_but_not_over_a_conversation()
    {
        var npc = new GameObject("Deza Zad");
        var bark = IdleBarkOn(npc, 1f, 1f);

        // Four frames are the one-second interval, so the first bark falls on the last of them.
        _host.Step(4);
        Assert.Equal("Hm.", Assert.Single(_runtime.Barks.Current).Text);
        Assert.Same(npc, _runtime.Barks.Current[0].Speaker);

        _runtime.StartConversation("Talk");
        _host.Step(4);
        // Still the first line, although another interval has passed: the bark due during the talk
        // was held back.
        Assert.Equal("Hm.", Assert.Single(_runtime.Barks.Current).Text);

        _runtime.StopConversation();
        _host.Step(4);
        // The second line proves that no turn was used up during the talk. A bark spoken then
        // would have been "Ah.", and this one "Hm." again.
        Assert.Equal("Ah.", Assert.Single(_runtime.Barks.Current).Text);

        bark.Enabled = false;
        // Switching the component off also takes its current bark off the screen, without waiting
        // for a frame.
        Assert.Empty(_runtime.Barks.Current);
    }

    [Fact]
    public void Each_wait_between_idle_barks_is_drawn_between_the_minimum_and_the_maximum()
    {
        // Every line lasts less than the shortest wait, so each new bark shows alone.
        _runtime.Subtitles.MinSubtitleSeconds = 0.5f;
        // At 1000 characters a second the three letters need next to no time, so the 0.5 s minimum
        // sets how long a bark lasts.
        _runtime.Subtitles.SubtitleCharsPerSecond = 1000f;
        IdleBarkOn(new GameObject("Deza Zad"), 1f, 2f);

        var times = new List<float>();
        for (int frame = 1; frame <= 80; frame++)
        {
            int before = _runtime.Barks.Current.Count;
            _host.Step();
            // A bark shows as a rise in the count over one frame. The frame number times 0.25
            // gives the time in seconds.
            if (_runtime.Barks.Current.Count > before) times.Add(frame * 0.25f);
        }

        // Pairs each time with the one before it, with 0 ahead of the first: barks at 1.25 and
        // 2.75 s give waits of 1.25 and 1.5.
        var waits = times.Zip(times.Prepend(0f), (now, last) => now - last).ToList();
        Assert.True(waits.Count >= 10, $"{waits.Count} barks in 20 s");
        // A wait that ends between two frames is noticed at the next one, so up to one frame of
        // 0.25 s is added to the maximum of 2.
        Assert.All(waits, w => Assert.InRange(w, 1f, 2.25f));
        Assert.True(waits.Distinct().Count() > 1, "the waits are drawn, not fixed");
    }

    [Fact]
    public void A_bark_once_idle_bark_keeps_quiet_after_its_bark_until_switched_on_again()
    {
        var bark = IdleBarkOn(new GameObject("Deza Zad"), 1f, 1f, once: true);

        _host.Step(4);
        Assert.True(bark.HasBarked);
        Assert.Equal("Hm.", Assert.Single(_runtime.Barks.Current).Text);
        // Ten seconds are many intervals, enough for the first bark to leave and for a second to
        // have shown if one were coming.
        _host.Step(40);
        Assert.Empty(_runtime.Barks.Current);

        bark.Enabled = false;
        bark.Enabled = true;
        Assert.False(bark.HasBarked);
        _host.Step(4);
        // Switching the component off and on clears HasBarked but not the turn of the lines, so
        // the set goes on with its second one.
        Assert.Equal("Ah.", Assert.Single(_runtime.Barks.Current).Text);
    }

    [Fact]
    public void A_bark_display_shows_the_bark_in_a_bubble_over_the_head_while_it_lasts()
    {
        var npc = new GameObject("Deza Zad");
        var model = new GameObject("Model");
        model.Transform.SetParent(npc.Transform, false);
        npc.Transform.Position = new System.Numerics.Vector3(3f, 0f, 1f);
        var display = npc.AddComponent<BarkDisplay>();
        // A frame without a bark must leave the display without a bubble.
        _host.Step();
        Assert.Null(display.Bubble);

        var said = _runtime.Barks.Bark("Idle", npc)!;
        _host.Step();
        var bubble = display.Bubble;
        Assert.NotNull(bubble);
        Assert.Equal(("Hm.", true, true), (bubble.Text, bubble.FacesCamera, bubble.BackgroundColor.A > 0f));
        Assert.Equal(npc.Transform.Position + display.Offset, bubble.Transform.Position);
        // The one child is the model: the bubble is an object of its own and not a child of the
        // speaker. It is therefore moved along by the display on each frame and has to be removed
        // along with the speaker, as checked below.
        Assert.Equal(1, npc.Transform.ChildCount);

        npc.Transform.Position = new System.Numerics.Vector3(5f, 0f, 1f);
        _host.Step();
        Assert.Equal(5f, bubble.Transform.Position.X);

        // The bark's remaining time plus two frames, so that the display has had an update after
        // the bark ended.
        _host.StepSeconds(said.Remaining + 0.5f);
        Assert.Null(display.Bubble);

        _runtime.Barks.Bark("Idle", npc);
        _host.Step();
        // Taken before the speaker is destroyed, so that the bubble's object can still be examined
        // afterwards.
        var shown = display.Bubble!.GameObject;
        EngineObject.Destroy(npc);
        _host.Step();
        Assert.True(shown.IsDestroyed);
    }

    [Fact]
    public void Neighbours_with_the_same_lines_never_say_the_same_words_at_once()
    {
        _runtime.Database = ConversationDatabase.Parse("""
            { "barks": [
              { "title": "Chat/A", "lines": [ { "id": 1, "text": "Homework?" }, { "id": 2, "text": "Cafeteria." } ] },
              { "title": "Chat/B", "lines": [ { "id": 1, "text": "Homework?" }, { "id": 2, "text": "Cafeteria." } ] },
              { "title": "Chat/C", "lines": [ { "id": 1, "text": "Homework?" }, { "id": 2, "text": "Cafeteria." } ] } ] }
            """);
        GameObject a = new("A"), b = new("B"), c = new("C");

        Assert.Equal("Homework?", _runtime.Barks.Bark("Chat/A", a)!.Text);
        // B's first line is being said by A, so B passes over it to its second.
        Assert.Equal("Cafeteria.", _runtime.Barks.Bark("Chat/B", b)!.Text);
        // Both lines are in the air: the third keeps quiet until one is done.
        Assert.Null(_runtime.Barks.Bark("Chat/C", c));
        // A speaker may say again what it says itself.
        Assert.Equal("Homework?", _runtime.Barks.Bark("Chat/A", a)!.Text);
        // A's new bark took the place of its old one, so there are two entries and not three.
        // Order() makes the comparison independent of their sequence.
        Assert.Equal(["Cafeteria.", "Homework?"], _runtime.Barks.Current.Select(x => x.Text).Order());

        _runtime.Tick(60f);
        // A minute clears the air, and C, whose silence cost it no turn, starts with its first
        // line.
        Assert.Equal("Homework?", _runtime.Barks.Bark("Chat/C", c)!.Text);
    }

    [Fact]
    public void A_copy_of_a_barking_character_gets_a_bubble_of_its_own()
    {
        var original = new GameObject("Student");
        original.AddComponent<BarkDisplay>();
        _runtime.Barks.Bark("Idle", original);
        _host.Step();
        var bubble = original.GetComponent<BarkDisplay>()!.Bubble!;

        // Copied while the original's bubble is up, the case in which the copy could end up
        // holding the same bubble.
        var copy = EngineObject.Instantiate(original);
        _runtime.Barks.Bark("Idle", copy);
        _host.Step();

        var own = copy.GetComponent<BarkDisplay>()!.Bubble;
        Assert.NotNull(own);
        Assert.NotSame(bubble, own);
        // Both speakers draw on the one "Idle" set, so the copy gets the second line while the
        // original's bubble keeps the first.
        Assert.Equal("Ah.", own.Text);
        Assert.Equal("Hm.", bubble.Text);
    }

    [Fact]
    public void An_actor_is_shown_by_its_display_name()
    {
        var npc = new GameObject("npc_07");
        var actor = npc.AddComponent<ConversationActor>();
        // With no actor name set, the display name falls back to that of the game object. Once one
        // is set, the database supplies the display name for it.
        Assert.Equal("npc_07", actor.DisplayName);

        actor.ActorName = "Deza Zad";
        Assert.Equal("Sensei Zad", actor.DisplayName);
    }
}
