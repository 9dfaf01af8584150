/*
 * Checks the alerts, barks, quest log and reset of a ConversationRuntime with no engine behind it.
 * Time moves just through Tick, which makes every duration exact. Tests that need content parse a
 * small JSON database first, then act through the runtime and read its state back. xUnit builds a
 * new instance of the class for each test, so the runtime field starts fresh and nothing carries
 * over.
 */
using Endurra.Platform.Conversation;

namespace Endurra.Platform.Tests.Services.Conversation;

public class AlertBarkQuestLogTests
{
    private readonly ConversationRuntime _runtime = new();

    [Fact]
    public void Alerts_stay_for_their_seconds_each()
    {
        _runtime.ShowAlert("Quest 'Catch all pussycats!' has started", 6f);
        _runtime.Tick(2f);
        _runtime.ShowAlert("Camera 1 has been installed", 3f);

        // The first alert has 6 - 2 - 3.5 = 0.5 s left. The second had 3 s and is gone, so each
        // counts from its own start.
        _runtime.Tick(3.5f);
        Assert.Equal([("Quest 'Catch all pussycats!' has started", 0.5f)], _runtime.Alerts.Current.Select(a => (a.Text, a.Remaining)));
        Assert.Single(_runtime.Alerts.Current);

        // An alert goes when its time reaches exactly zero, not a frame later.
        _runtime.Tick(0.5f);
        Assert.Empty(_runtime.Alerts.Current);
    }

    [Fact]
    public void Barks_take_their_lines_in_turn_skipping_those_whose_condition_fails()
    {
        _runtime.Database = ConversationDatabase.Parse("""
            { "barks": [ { "title": "Idle", "conversant": "Deza Zad", "lines": [
              { "id": 1, "text": "One." },
              { "id": 2, "text": "Two.", "condition": "Variable['Greeted']" },
              { "id": 3, "text": "Three.", "script": "Variable['Greeted'] = true" } ] } ] }
            """);

        // An unset variable counts as false, so the first round skips "Two." Saying "Three." runs
        // its script and sets Greeted, and after the wrap to "One." the condition holds. ToList
        // makes the four barks happen here, in order.
        var said = Enumerable.Range(0, 4).Select(_ => _runtime.Barks.Bark("Idle")!.Text).ToList();

        Assert.Equal(["One.", "Three.", "One.", "Two."], said);
        Assert.Equal("Deza Zad", _runtime.Barks.Current[0].Actor);
        Assert.Null(_runtime.Barks.Bark("Unknown"));
    }

    [Fact]
    public void A_bark_leaves_the_screen_after_its_time()
    {
        _runtime.Database = ConversationDatabase.Parse("""{ "barks": [ { "title": "Idle", "lines": [ { "id": 1, "text": "Hm." } ] } ] }""");
        // The text is short enough for the minimum to decide its time, so the bark goes at 1.5 +
        // 0.5 = 2 s.
        _runtime.Subtitles.MinSubtitleSeconds = 2f;

        _runtime.Barks.Bark("Idle");
        _runtime.Tick(1.5f);
        Assert.Single(_runtime.Barks.Current);
        _runtime.Tick(0.5f);
        Assert.Empty(_runtime.Barks.Current);
    }

    [Fact]
    public void The_quest_log_lists_active_and_completed_quests_in_database_order()
    {
        _runtime.Database = ConversationDatabase.Parse("""
            { "quests": [
              { "title": "Mireva's Handcuffs", "description": "Keep them close.", "state": "active" },
              { "title": "A Note", "description": "Read it.", "state": "unassigned" },
              { "title": "Overkeep Handbooks", "state": "active" } ] }
            """);
        // The starting states in the database take effect through this call, so it comes before
        // the changes made by hand, which must win over them.
        _runtime.Database.ApplyDefaults(_runtime.Lua);
        _runtime.Lua.SetQuestState("A Note", "success");
        _runtime.Lua.SetQuestState("HELP INFORMATION", "active");

        // "HELP INFORMATION" is not in the database, yet it is listed, after the quests that are.
        Assert.Equal(["Mireva's Handcuffs", "Overkeep Handbooks", "HELP INFORMATION"], _runtime.QuestLog.ActiveQuests.Select(q => q.Title));
        Assert.Equal("Keep them close.", _runtime.QuestLog.ActiveQuests[0].Description);

        _runtime.QuestLog.Open();
        // Switches what Shown holds to the completed quests. The entry joins the title and
        // description from the database with the state from Lua.
        _runtime.QuestLog.ShowCompletedQuests();

        Assert.Equal([new QuestLogEntry("A Note", "Read it.", "success")], _runtime.QuestLog.Shown);
    }

    [Fact]
    public void Resetting_quests_brings_back_the_database_defaults_and_forgets_variables()
    {
        _runtime.Database = ConversationDatabase.Parse("""{ "quests": [ { "title": "A Note", "state": "unassigned" } ] }""");
        _runtime.Lua.SetQuestState("A Note", "success");
        _runtime.Lua.SetVariable("TUESDAY", true);

        _runtime.ResetQuestsAndVariables();

        Assert.Equal("unassigned", _runtime.Lua.GetQuestState("A Note"));
        // A forgotten variable reads as false again and does not fail.
        Assert.False(_runtime.Lua.GetVariable("TUESDAY"));
    }
}
