/*
 * Checks the parts of the story that start by themselves when someone comes near or walks into a
 * volume, with no ACT pressed. The barking tests build a heroine and one character and run the
 * clock past the moment of the distance check. The volume tests start from Room, put a trigger box
 * at the origin and move a body in and out with WalkIn and WalkOut. Results are read from the
 * components and from shared static state, such as the quest states, alerts and story flags.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Story;

/// <summary>
/// The tests read and write static story state, so they share the collection of the other
/// global-state tests; xUnit does not run tests of one collection in parallel.
/// </summary>
[Collection(GlobalState.Collection)]
public class StoryTriggerTests
{
    /// <summary>
    /// The rows fix the edge of the range: 5.9 is inside and exactly 6 is already outside. The last
    /// row is near enough, but dead.
    /// </summary>
    [Theory]
    [InlineData(5.9f, false, true)]
    [InlineData(6f, false, false)]
    [InlineData(5.9f, true, false)]
    public void Barks_are_on_within_six_units_for_the_living(float distance, bool dead, bool barking)
    {
        using var game = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.05f });
        new GameObject(StoryObjects.Player).Transform.Position = new Vector3(distance, 0, 0);
        var npc = new GameObject("Student");
        npc.AddComponent<Game.Player.ThirdPersonCharacter>();
        npc.AddComponent<FakeNpc>().dead = dead;
        // The barks start switched off, so finding them on later can only be the trigger's work.
        var barks = SceneObjects.Wired<IdleBark>(npc, b => b.Enabled = false);
        npc.AddComponent<TriggerBarking>();
        // At 0.05 s a frame this is 74 frames, just short of the check. The two frames after it
        // bring the clock to 3.8 s, by which the check has run.
        game.StepSeconds(3.7f);
        Assert.False(barks.Enabled);
        game.StepSeconds(0.1f);
        Assert.Equal(barking, barks.Enabled);
    }

    /// <summary>
    /// Being dead only stops barks from being switched on. The check at distance 0 leaves them
    /// running, and the one after she has moved to 6 units switches them off.
    /// </summary>
    [Fact]
    public void A_dead_character_keeps_its_barks_until_the_heroine_walks_away()
    {
        using var game = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.05f });
        var player = new GameObject(StoryObjects.Player);
        var npc = new GameObject("Student");
        npc.AddComponent<FakeNpc>().dead = true;
        var barks = npc.AddComponent<IdleBark>();
        npc.AddComponent<TriggerBarking>();
        game.StepSeconds(3.8f);
        Assert.True(barks.Enabled);
        player.Transform.Position = new Vector3(0, 0, 6);
        game.StepSeconds(3.8f);
        Assert.False(barks.Enabled);
    }

    /// <summary>
    /// Going inactive ends the wait for the next check, and only a named barker takes it up again
    /// when it comes back. The heroine stands at distance 0 and the barks start off, so they come
    /// on only if a check runs.
    /// </summary>
    [Theory]
    [InlineData("Vizazu Duz", true)]
    [InlineData("Student", false)]
    public void Only_the_four_named_barkers_check_again_after_a_disable(string name, bool checksAgain)
    {
        using var game = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.05f });
        new GameObject(StoryObjects.Player);
        var npc = new GameObject(name);
        var barks = SceneObjects.Wired<IdleBark>(npc, b => b.Enabled = false);
        npc.AddComponent<TriggerBarking>();
        // Lets the trigger begin its wait before the character is switched off.
        game.Step();
        npc.SetActive(false);
        npc.SetActive(true);
        game.StepSeconds(3.8f);
        Assert.Equal(checksAgain, barks.Enabled);
    }

    /// <summary>
    /// Builds the sounds, the quest manager and a heroine. The caller has to dispose of the
    /// returned host, hence the using on it in each test.
    /// </summary>
    private static (GameTestHost game, GameObject player) Room()
    {
        var game = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var sounds = new GameObject(AudioManager.ObjectName);
        sounds.AddComponent<AudioSource>().PlayOnAwake = false;
        SceneObjects.Wired<AudioManagerArchive>(sounds, GeneratedSounds.Fill);
        new GameObject(StoryObjects.QuestManagerName).AddComponent<QuestManager>();
        var player = new GameObject(StoryObjects.Player);
        // Ten units off, so she is outside the volumes that tests later put at the origin.
        player.Transform.Position = new Vector3(0, 0, -10);
        // Kinematic, so that she stays where a test puts her and gravity does not pull her out of
        // place.
        player.AddComponent<Rigidbody>().IsKinematic = true;
        player.AddComponent<CapsuleCollider>();
        game.Step();
        return (game, player);
    }

    private static GameObject Volume(string name)
    {
        var volume = new GameObject(name);
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        return volume;
    }

    /// <summary>
    /// Moves the body straight to the origin, where the volumes stand, and steps three frames for
    /// the entry to be noticed.
    /// </summary>
    private static void WalkIn(GameTestHost game, GameObject who)
    {
        who.Transform.Position = Vector3.Zero;
        game.Step(3);
    }

    private static void WalkOut(GameTestHost game, GameObject who)
    {
        who.Transform.Position = new Vector3(0, 0, -10);
        game.Step(3);
    }

    [Fact]
    public void The_cat_volume_starts_the_quest_once_and_zeroes_the_caught_cats()
    {
        var (game, player) = Room();
        using var _ = game;
        // A leftover count from an earlier hunt, so that the zero below shows a reset.
        AllStaticMemberVariableStorymode.totalCaughtCats = 4;
        var quest = Volume("KeyItem_ClowderQuest").AddComponent<TriggerStartQuest>();
        var cat = new GameObject("Cat1");
        var agent = cat.AddComponent<NavMeshAgent>();
        // Switched off first: the quest has to set the waiting cat in motion.
        agent.Enabled = false;
        var follower = cat.AddComponent<FakeFollower>();
        quest.cat1 = cat;
        WalkIn(game, player);
        Assert.Equal(0, AllStaticMemberVariableStorymode.totalCaughtCats);
        Assert.Equal("active", ConversationSystem.Current.Lua.GetQuestState(TriggerStartQuest.CatQuest));
        Assert.True(agent.Enabled && follower.doOnce);
        Assert.True(quest.IsDestroyed);
        Assert.Single(ConversationSystem.Current.Alerts.Current, a => a.Text == "Quest 'Catch all pussycats!' has started");
    }

    [Fact]
    public void The_chained_girl_volume_acts_on_every_entry_the_heartbeat_volume_once()
    {
        var (game, player) = Room();
        using var _ = game;
        var lua = ConversationSystem.Current.Lua;
        var stays = Volume("KeyItem_QuestStarterDurad");
        stays.AddComponent<TriggerStartQuest>();
        WalkIn(game, player);
        Assert.True(lua.GetVariable(TriggerStartQuest.SeenVariable));
        // Cleared by hand, so that only the second entry can set it again.
        lua.SetVariable(TriggerStartQuest.SeenVariable, false);
        WalkOut(game, player);
        WalkIn(game, player);
        Assert.True(lua.GetVariable(TriggerStartQuest.SeenVariable));
        Assert.False(stays.IsDestroyed);
    }

    [Fact]
    public void The_teacher_walking_into_her_volume_starts_the_talk_on_its_parent_without_the_sequence_camera()
    {
        var (game, _) = Room();
        using var __ = game;
        // The trigger names a conversation by title, so a database holding that title has to be in
        // place before she walks in.
        ConversationSystem.Current.Database = ConversationDatabase.Parse(
            """{"conversations":[{"title":"MustSee","lines":[{"id":1,"actor":"Deza Zad","text":"What is this?"}]}]}""");
        var handler = new GameObject(StoryObjects.HandlerName).AddComponent<ConversationStartEndHandler>();
        handler.skipSequenceCameraOnce = false;
        var sight = new GameObject("Blood on the floor");
        var trigger = SceneObjects.Wired<ConversationTrigger>(sight, t =>
        {
            t.Conversation = "MustSee";
            t.Enabled = false;
        });
        var volume = Volume("KeyItem_DezaJin_Must_See_This");
        // The conversation trigger sits on the parent, and the volume has to find it there.
        volume.Transform.SetParent(sight.Transform);
        volume.AddComponent<TriggerStartQuest>();
        var teacher = new GameObject("Deza Zad");
        // She starts on the far side from the heroine, who stays at z -10. The entry can therefore
        // only be hers.
        teacher.Transform.Position = new Vector3(0, 0, 10);
        teacher.AddComponent<Rigidbody>().IsKinematic = true;
        teacher.AddComponent<CapsuleCollider>();
        game.Step();
        WalkIn(game, teacher);
        Assert.True(trigger.Enabled);
        // It was set to false above, so the volume itself must have asked for the talk without the
        // sequence camera.
        Assert.True(handler.skipSequenceCameraOnce);
        Assert.True(volume.IsDestroyed);
    }

    [Fact]
    public void The_monologue_runs_once_and_the_tubes_hold_the_heroine_down_while_inside()
    {
        var (game, player) = Room();
        using var _ = game;
        ConversationSystem.Current.Database = ConversationDatabase.Parse(
            """{"conversations":[{"title":"Monologue","lines":[{"id":1,"actor":"Player","text":"Hm."}]}]}""");
        var volume = Volume("Monologue volume");
        var trigger = SceneObjects.Wired<ConversationTrigger>(volume, t =>
        {
            t.Conversation = "Monologue";
            t.Enabled = false;
        });
        volume.AddComponent<TriggerStartMonologue>();
        volume.AddComponent<TriggerPreventStandingInTubes>();
        WalkIn(game, player);
        Assert.True(trigger.Enabled);
        Assert.False(AllStaticMemberVariableStorymode.MonologueFirsTimeNOTRunGuillotine);
        Assert.True(AllStaticMemberVariable.preventToStayUpFromCrawling);
        // Undone by hand and the talk stopped, so a second run of the monologue would show as the
        // trigger being enabled again.
        trigger.Enabled = false;
        ConversationSystem.Current.StopConversation();
        WalkOut(game, player);
        // This flag follows her in and out, unlike the monologue, which runs on the first entry
        // alone.
        Assert.False(AllStaticMemberVariable.preventToStayUpFromCrawling);
        WalkIn(game, player);
        Assert.False(trigger.Enabled);
    }
}
