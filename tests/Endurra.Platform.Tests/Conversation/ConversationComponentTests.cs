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

    private readonly EngineTestHost _host = new(new TestHostOptions { FrameDelta = 0.25f });
    private readonly ConversationRuntime _runtime;
    private int _talked;

    public ConversationComponentTests()
    {
        _runtime = ConversationSystem.Current;
        _runtime.Database = ConversationDatabase.Parse(Database);
        _runtime.Subtitles.ContinueButton = ContinueButtonMode.Never;
        _runtime.Lua.RegisterFunction("Talked", (Action)(() => _talked++));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_engine_has_its_own_runtime()
    {
        Assert.Same(_runtime, ConversationSystem.Current);
        using var other = new EngineTestHost();
        Assert.NotSame(_runtime, ConversationSystem.Current);
    }

    [Fact]
    public void Switching_a_trigger_on_starts_its_conversation_with_the_player_and_its_object()
    {
        var player = new GameObject("Player") { Tag = "Player" };
        var npc = new GameObject("Deza Zad");
        var trigger = npc.AddComponent<ConversationTrigger>();
        trigger.Enabled = false;
        trigger.Conversation = "Talk";
        Assert.False(_runtime.IsConversationActive);

        trigger.Enabled = true;

        Assert.Equal(1, _talked);
        Assert.Same(player, _runtime.Controller.Active!.Actor);
        Assert.Same(npc, _runtime.Controller.Active.Conversant);
    }

    [Fact]
    public void A_trigger_whose_start_is_refused_switches_itself_off_and_marks_no_talk()
    {
        var player = new GameObject("Player") { Tag = "Player" };
        var first = new GameObject("Deza Zad").AddComponent<ConversationTrigger>();
        var second = new GameObject("Ayumi").AddComponent<ConversationTrigger>();
        var untitled = new GameObject("Nobody").AddComponent<ConversationTrigger>();
        Assert.False(untitled.Enabled);
        first.Enabled = second.Enabled = false;
        first.Conversation = second.Conversation = "Talk";

        first.Enabled = true;
        second.Enabled = true;

        Assert.True(first.Enabled);
        Assert.False(second.Enabled, "another talk runs, so this one never started");
        Assert.Equal(1, _talked);
        Assert.Same(first.GameObject, _runtime.Controller.Active!.Conversant);
    }

    [Fact]
    public void The_frame_advances_subtitles_and_alerts_by_unscaled_time()
    {
        Time.TimeScale = 0f;
        _runtime.ShowAlert("Backup Successfully loaded - Game is about to RESTART", 3f);
        _runtime.StartConversation("Talk");

        _host.Step(7);
        Assert.Single(_runtime.Alerts.Current);
        Assert.True(_runtime.IsConversationActive);
        _host.Step(5);

        Assert.Empty(_runtime.Alerts.Current);
        Assert.False(_runtime.IsConversationActive);
    }

    [Fact]
    public void An_idle_bark_speaks_every_interval_while_on_but_not_over_a_conversation()
    {
        var npc = new GameObject("Deza Zad");
        var bark = npc.AddComponent<IdleBark>();
        bark.Conversation = "Idle";
        bark.IntervalSeconds = 1f;
        bark.Enabled = false;
        bark.Enabled = true;

        _host.Step(4);
        Assert.Equal("Hm.", Assert.Single(_runtime.Barks.Current).Text);
        Assert.Same(npc, _runtime.Barks.Current[0].Speaker);

        _runtime.StartConversation("Talk");
        _host.Step(4);
        Assert.Equal("Hm.", Assert.Single(_runtime.Barks.Current).Text);

        _runtime.StopConversation();
        _host.Step(4);
        Assert.Equal("Ah.", Assert.Single(_runtime.Barks.Current).Text);

        bark.Enabled = false;
        Assert.Empty(_runtime.Barks.Current);
    }

    [Fact]
    public void An_actor_is_shown_by_its_display_name()
    {
        var npc = new GameObject("npc_07");
        var actor = npc.AddComponent<ConversationActor>();
        Assert.Equal("npc_07", actor.DisplayName);

        actor.ActorName = "Deza Zad";
        Assert.Equal("Sensei Zad", actor.DisplayName);
    }
}
