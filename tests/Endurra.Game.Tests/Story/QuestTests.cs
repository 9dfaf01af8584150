/*
 * Covers the story's quest state in three places: the defaults QuestManager writes into Lua when
 * it starts, the progress record in JSONStoryMode, and the way QuestNPC places the chained girl.
 * The manager tests step the host once before reading anything, because the defaults must be
 * written first. The placement test uses no manager and sets the Lua state itself before it
 * activates the girl.
 */
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Story;

[Collection(GlobalState.Collection)]
public class QuestTests
{
    /// <summary>
    /// Compared as a set: the order is free, but a missing title or an extra active quest fails the
    /// test.
    /// </summary>
    private static readonly string[] ActiveAfterStart =
    [
        "Mireva's Handcuffs", "A Roll of Duct Tape", "Overkeep Handbooks", "School Identity Cards",
        "ENVIRONMENTAL STORY QUEST INFO", "HELP INFORMATION", "Take your ID Card", "Take an extra pair of underwear",
        "Take your lipgloss", "Take your school bag", "Take your tampons", "Grab a bottle of water", "Take your Notebook",
        "Take your Android Smartphone", "Take your vanishing creme", "Take your keys", "Take your school books",
    ];

    [Fact]
    public void Each_start_writes_the_default_states_again_but_leaves_the_facts()
    {
        using var game = new GameTestHost();
        var lua = ConversationSystem.Current.Lua;
        var quests = new GameObject(StoryObjects.QuestManagerName).AddComponent<QuestManager>();
        game.Step();
        Assert.Equal(47, quests.allStorymodeQuests.Count);
        Assert.Equal(25, quests.allStorymodeVariables.Count);
        var active = lua.QuestTitles().Where(t => lua.GetQuestState(t) == "active").ToHashSet();
        Assert.True(active.SetEquals(ActiveAfterStart));
        // The manager's 47 entries include one duplicate, which leaves 46 titles; Lua holds two
        // more besides these.
        Assert.Equal(46 + 2, lua.QuestTitles().Count);

        quests.setQuestSate("Help Unknown Girl", "success");
        quests.setVariableQuest("DuradIsDead", true);
        // A second manager stands for a scene change. Its start resets the quest from success to
        // unassigned, while the variable keeps its true value.
        new GameObject("Next scene").AddComponent<QuestManager>();
        game.Step();
        Assert.Equal("unassigned", lua.GetQuestState("Help Unknown Girl"));
        Assert.True(lua.GetVariable("DuradIsDead"));
        Assert.False(AllStaticMemberVariableStorymode.InstalledCameraI);
    }

    [Fact]
    public void The_camera_quest_done_sets_the_four_cameras()
    {
        using var game = new GameTestHost();
        var quests = new GameObject(StoryObjects.QuestManagerName).AddComponent<QuestManager>();
        game.Step();
        quests.setQuestSate("Install cameras on every Toilet in Building B", "success");
        // Reads the finished camera quest and sets the static camera flags from it, so the quest
        // state has to be written first.
        quests.doSpecialDeleteLaterVersionBecauseOfQuestBug();
        Assert.True(AllStaticMemberVariableStorymode.InstalledCameraI && AllStaticMemberVariableStorymode.InstalledCameraIV);
    }

    [Fact]
    public void Progress_records_dedupe_count_and_print()
    {
        using var game = new GameTestHost();
        var lua = ConversationSystem.Current.Lua;
        var quests = new GameObject(StoryObjects.QuestManagerName).AddComponent<QuestManager>();
        game.Step();
        var record = new JSONStoryMode();
        // A fresh record already holds this card, so adding it again must not make a second entry.
        Assert.Equal(["Mireva Tovak"], record.getAllIdentityCards());
        record.addIdentityCard("Mireva Tovak");
        Assert.Single(record.storymodeScannedIdentityCards);

        record.saveEverything(quests.allStorymodeQuests, quests.allStorymodeVariables, lua);
        record.storymodeQuests[41].questState = "success";
        record.storymodeQuests[43].questState = "success";
        Assert.Equal(2, record.getNumberOfAccomplishedQuests());
        // Removes the one duplicate, taking 47 entries to 46. The next check fixes which title
        // then stands at index 41, so the order of the remaining entries matters too.
        record.fixDuplicatedEntries();
        Assert.Equal(46, record.storymodeQuests.Count);
        Assert.Equal("Take your Android Smartphone", record.storymodeQuests[41].questName);

        // The value printed comes from Lua, not from the entry: the entry says true, but the
        // variable was never set and so prints False. The quest list below works the same way.
        Assert.Equal("NeverSet False", record.getStringVariableList([new JSONStoryModeVariable("NeverSet", true)], lua));
        Assert.Equal("A Note unassigned\nTake your keys active",
            record.getStringQuestList([new("A Note", ""), new("Take your keys", "")], lua));

        // The order matters: the first call records the quest and answers true, after which both
        // variants answer false.
        Assert.True(record.firstTimeAccomplishedQuest("A Note"));
        Assert.False(record.firstTimeAccomplishedQuestDoNotAdd("A Note"));
        Assert.False(record.firstTimeAccomplishedQuest("A Note"));
    }

    /// <summary>
    /// Active help chains the girl, finished help puts her on the waypoint unchained, and with
    /// Durad dead she is switched off whatever the help quest says.
    /// </summary>
    [Theory]
    [InlineData(false, "active", true, false)]
    [InlineData(false, "success", false, true)]
    [InlineData(true, "unassigned", false, false)]
    public void The_chained_girl_is_placed_by_the_story_state(bool duradDead, string help, bool chained, bool onWaypoint)
    {
        using var game = new GameTestHost();
        var lua = ConversationSystem.Current.Lua;
        lua.SetVariable("DuradIsDead", duradDead);
        lua.SetQuestState(QuestNPC.HelpQuest, help);
        var waypoint = new GameObject(QuestNPC.WaypointName);
        waypoint.Transform.Position = new System.Numerics.Vector3(4, 0, 9);
        var girl = new GameObject(QuestNPC.GirlName);
        // Kept inactive while components are added, so QuestNPC first runs when the body, the
        // agent and the Lua state are all in place.
        girl.SetActive(false);
        var body = girl.AddComponent<Game.Player.ThirdPersonCharacter>();
        var npc = girl.AddComponent<FakeNpc>();
        girl.AddComponent<NavMeshAgent>();
        girl.AddComponent<QuestNPC>();
        girl.SetActive(true);
        // No step lies between activation and these checks, so the placement has to happen during
        // SetActive itself.
        Assert.Equal(!duradDead, girl.ActiveSelf);
        Assert.Equal(duradDead ? "NO_SCENE" : "", npc.LAST_ACTIVE_SCENE);
        Assert.Equal(chained, body.m_badlyHandcuffed);
        Assert.Equal(chained, npc.calls.Contains("makeHandcuffsTighter"));
        Assert.Equal(onWaypoint, girl.Transform.Position == waypoint.Transform.Position);
        if (!chained) return;

        // The chained girl is not on the waypoint at first but must have been moved there within
        // 0.25 s.
        game.StepSeconds(0.25f);
        Assert.Equal(waypoint.Transform.Position, girl.Transform.Position);
        girl.Transform.Position = System.Numerics.Vector3.Zero;
        // With this variable set she is no longer brought back: moved to the origin, she must
        // still be there 4.1 s later.
        lua.SetVariable("MirevaGetsHandcuffed", true);
        game.StepSeconds(4.1f);
        Assert.Equal(System.Numerics.Vector3.Zero, girl.Transform.Position);
    }
}
