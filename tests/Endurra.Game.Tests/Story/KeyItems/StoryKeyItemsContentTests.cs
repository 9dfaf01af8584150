/*
 * Builds the home and school key-item scenes on an otherwise empty test host and checks what
 * stands in them, what the labels say and what reading a note or board changes. A test creates a
 * Bare, which loads the database and the quest defaults, then calls a scene part's Build, then
 * steps the host so that the new components run before anything is asserted. Quest states, Lua
 * variables and the scene are reached through statics such as ConversationSystem.Current and
 * GameObject.Find, so two Bare instances must not overlap and the class joins the GlobalState
 * collection.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Hosts;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Story.KeyItems;

/// <summary>The key-item scene parts on a bare scene, with the real database.</summary>
[Collection(GlobalState.Collection)]
public class StoryKeyItemsContentTests
{
    /// <summary>
    /// The Game field is initialised before the constructor body, which relies on it:
    /// Engine.Current has to be the test's own engine when templates and database are loaded.
    /// </summary>
    private sealed class Bare : IDisposable
    {
        /// <summary>
        /// A frame is 0.02 s, so Step(10) covers 0.2 s and StepSeconds(2f) about 100 frames.
        /// </summary>
        public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.02f });

        /// <summary>
        /// The optional script runs last, after the quest defaults are written, so the states a
        /// test asks for replace the defaults instead of being overwritten by them.
        /// </summary>
        public Bare(string lua = "")
        {
            StoryDoorTemplates.Register(Engine.Current);
            Runtime.LoadDatabase(Engine.Current.Resources, StorySceneParts.DatabasePath);
            Runtime.Lua.RegisterFunction(StorySceneParts.ShowAlertName, (Action<string>)(text => Runtime.ShowAlert(text, 6f)));
            var quests = new GameObject(StoryObjects.QuestManagerName).AddComponent<QuestManager>();
            quests.writeStartDefaultsOnce();
            if (lua.Length > 0) Assert.True(Runtime.Lua.Run(lua));
        }

        public static ConversationRuntime Runtime => ConversationSystem.Current;

        /// <summary>
        /// Looked up on each use. The constructor creates no such object, so this works only after
        /// a scene part has been built.
        /// </summary>
        public KeyItemManager Keys => GameObject.Find(StoryKeyItemsScene.ManagerName)!.GetComponent<KeyItemManager>()!;

        /// <summary>Plays a conversation to its end, taking the first response offered each time.</summary>
        public void Read(string title)
        {
            Assert.True(Runtime.StartConversation(title), title);
            // The limit of 20 turns keeps a conversation that loops from hanging the run; it then
            // fails at the assertion below the loop.
            for (int i = 0; i < 20 && Runtime.IsConversationActive; i++)
            {
                if (Runtime.Controller.IsWaitingForResponse) Runtime.Controller.ChooseResponse(0);
                else Runtime.Controller.Tick(30f);
            }
            Assert.False(Runtime.IsConversationActive);
        }

        public void Dispose() => Game.Dispose();
    }

    private static GameObject[] Tagged(string tag) => GameObject.FindGameObjectsWithTag(tag);

    /// <summary>
    /// Two separate using blocks dispose the first scene before the second is made. The first runs
    /// on the defaults, the second with one quest active and one already done.
    /// </summary>
    [Fact]
    public void At_home_the_personal_items_lie_about_with_labels_and_the_handcuff_keys_only_once_looked_for()
    {
        using (var home = new Bare())
        {
            StoryKeyItemsIntroScenePart.Build(new Vector3(0f, 0f, 3f));
            home.Game.Step(2);
            var items = Tagged("KeyItem");
            Assert.Equal(KeyItemPersonalRows.Items.Length, items.Length);
            // The label is looked up by object name, so renaming an item in the scene part without
            // the manager knowing the new name breaks its label.
            Assert.All(items, i => Assert.NotEqual("", home.Keys.getCorrectInformation(i.Name)));
            Assert.All(items, i => Assert.NotNull(i.GetComponent<BoxCollider>()));
            Assert.Null(GameObject.Find("HandcuffKeys"));
            Assert.Empty(home.Game.Errors);
        }
        // The states must be set before Build and the first frames, because they decide which
        // items remain: the active quest brings the handcuff keys, the finished one removes the
        // lipgloss.
        using (var later = new Bare("Quest[\"Find the key for your Handcuffs\"].State = \"active\" Quest[\"Take your lipgloss\"].State = \"success\""))
        {
            StoryKeyItemsIntroScenePart.Build(Vector3.Zero, 90f);
            later.Game.Step(2);
            Assert.NotNull(GameObject.Find("HandcuffKeys"));
            Assert.Null(GameObject.Find("KeyItem_Mirevas_Lipgloss"));
        }
    }

    [Fact]
    public void The_calendar_makes_it_tuesday_and_gives_the_parcel_quest()
    {
        using var home = new Bare();
        StoryKeyItemsIntroScenePart.Build(Vector3.Zero);
        home.Game.Step();
        // Checks only the wiring of the trigger; Read then starts the conversation by its title,
        // without going through the trigger.
        Assert.Equal("Investigate/Calendar", GameObject.Find("Calendar")!.GetComponent<ConversationTrigger>()!.Conversation);
        home.Read("Investigate/Calendar");
        Assert.True(Bare.Runtime.Lua.GetVariable("TUESDAY"));
        Assert.Equal("active", Bare.Runtime.Lua.GetQuestState("Take your purchased Handcuffs"));
        Assert.Contains(Bare.Runtime.Alerts.Current, a => a.Text == "Quest 'Take your purchased Handcuffs' added");
    }

    [Fact]
    public void At_school_one_pair_of_handcuffs_seven_cats_and_the_locked_doors_stand_ready()
    {
        using var school = new Bare();
        StoryKeyItemsSchoolScenePart.Build(Vector3.Zero);
        school.Game.Step(2);
        // Three names are possible, handcuffs1 to handcuffs3, and exactly one object may be left
        // after two frames. The test leaves open which one.
        Assert.Single(Enumerable.Range(1, 3).Select(n => GameObject.Find("handcuffs" + n)).OfType<GameObject>());

        var cats = Tagged(StoryObjects.CatTag);
        // Sorting makes the comparison independent of the order in which the tag search returns
        // the cats.
        Assert.Equal(Enumerable.Range(1, 7).Select(n => "CuCat_" + n), cats.Select(c => c.Name).Order());
        Assert.All(cats, c =>
        {
            Assert.NotNull(c.GetComponent<ThirdPersonCharacter>());
            // The agents stay off until the hunt starts; the yard test below checks that they are
            // then switched on.
            Assert.False(c.GetComponent<NavMeshAgent>()!.Enabled);
            Assert.NotNull(c.GetComponent<INpcFollower>()!.target);
        });
        var hunt = GameObject.Find("KeyItem_ClowderQuest")!.GetComponent<TriggerStartQuest>()!;
        // The fields cat1 to cat7 must hold the cats in the order of their numbers, not merely the
        // same seven objects.
        Assert.Equal(cats.OrderBy(c => c.Name), new[] { hunt.cat1, hunt.cat2, hunt.cat3, hunt.cat4, hunt.cat5, hunt.cat6, hunt.cat7 });

        foreach (var lockName in StoryKeyItemsSchoolDoors.Locks)
        {
            // Single fails on a missing door leaf as well as on two leaves that share a lock name.
            var leaf = GameObject.FindGameObjectsWithTag("HQDoorSub2").Single(d => d.Name == lockName);
            Assert.StartsWith("It's locked by", school.Keys.getCorrectInformation(leaf.Name));
        }
        Assert.All(Tagged("KeyItem"), i => Assert.NotEqual("", school.Keys.getCorrectInformation(i.Name)));
        Assert.Empty(school.Game.Errors);
        // Stands after the label lookups so that a warning raised by them is caught too, not just
        // one from building the scene.
        Assert.DoesNotContain("Warning No Case Found for KeyItem", school.Game.Logs.Warnings);
    }

    [Fact]
    public void The_school_props_follow_the_story_when_the_scene_starts()
    {
        // Only these three quests are moved from their defaults; props tied to other quests show
        // their default presence.
        using var school = new Bare(
            "Quest[\"Clean the graffiti\"].State = \"active\" Quest[\"Deliver Pussycats\"].State = \"active\" " +
            "Quest[\"Put the arm into the container\"].State = \"success\"");
        StoryKeyItemsSchoolScenePart.Build(Vector3.Zero);
        school.Game.Step(2);
        Assert.NotNull(GameObject.Find("KeyItem_AcidCleaningDevices"));
        Assert.Null(GameObject.Find("KeyItem_ComputerToActivateCams"));
        Assert.Null(GameObject.Find("ActivateQuestPutTheArmIntoTheContainer"));
        Assert.Null(GameObject.Find("KeyItem_OrderedHandcuffs"));
        Assert.NotNull(GameObject.Find("KeyItem_PlacePussycats"));
        // These two containers stay in the scene while their children are hidden or shown, so the
        // check reads ActiveSelf on the children instead of searching for them by name.
        Assert.All(GameObject.Find("KeyItem_BunchOfPussycats")!.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(GameObject.Find("KeyItemArmInContainerItself")!.Transform.Children, c => Assert.True(c.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The lock is identified by its full label text, including the number in brackets, so the
    /// strings must match the manager's exactly. isDoorLocked goes from false to true when the note
    /// is read: true here stands for an opened lock.
    /// </summary>
    [Theory]
    [InlineData("LoyaltyCard", "It's locked by Loyalty Lock")]
    [InlineData("LockerNoteRisaYuri", "It's locked by a combination lock (001)")]
    [InlineData("SafeCombinationNote", "It's locked by a combination lock (101)")]
    [InlineData("KeyItem_ParcelMessage", "It's locked by Parcel Lock")]
    public void Reading_a_note_opens_its_lock(string note, string lockText)
    {
        using var school = new Bare();
        StoryKeyItemsSchoolScenePart.Build(Vector3.Zero);
        school.Game.Step();
        Assert.False(school.Keys.isDoorLocked(lockText));
        school.Read("Investigate/" + note);
        Assert.True(school.Keys.isDoorLocked(lockText));
    }

    /// <summary>
    /// The same conversation is read twice and must hand out a different quest each time, so its
    /// outcome depends on the quest states left by the reading before.
    /// </summary>
    [Fact]
    public void The_notice_boards_hand_out_one_task_each_time()
    {
        using var school = new Bare();
        StoryKeyItemsSchoolScenePart.Build(Vector3.Zero);
        school.Game.Step();
        school.Read("Investigate/" + StoryKeyItemsSchoolScenePart.NoticeBoard);
        Assert.Equal("active", Bare.Runtime.Lua.GetQuestState("Vizazu's Lost"));
        // Proves that the first reading gave one task only; without it, a board handing out both
        // at once would pass.
        Assert.Equal("unassigned", Bare.Runtime.Lua.GetQuestState("Help Durad Veva"));
        school.Read("Investigate/" + StoryKeyItemsSchoolScenePart.NoticeBoard);
        Assert.Equal("active", Bare.Runtime.Lua.GetQuestState("Help Durad Veva"));
        school.Read("Investigate/" + StoryKeyItemsSchoolScenePart.CaretakerBoard);
        Assert.Equal("active", Bare.Runtime.Lua.GetQuestState("Incident at the Toilet"));
        Assert.Equal(StoryKeyItemsSchoolScenePart.CaretakerBoard, GameObject.Find(StoryKeyItemsSchoolScenePart.CaretakerBoard)!.Name);
    }

    /// <summary>
    /// The character is created before Build so that the scene part can find it. With the default
    /// quest states it must be gone two frames later, which is checked on the kept reference.
    /// </summary>
    [Fact]
    public void A_character_of_the_school_built_first_gets_its_presence_decision()
    {
        using var school = new Bare();
        var durad = new GameObject("Durad Veva");
        StoryKeyItemsSchoolScenePart.Build(Vector3.Zero);
        school.Game.Step(2);
        Assert.False(KeyItemFixture.Alive(durad));
    }

    [Fact]
    public void Walking_into_the_yard_starts_the_hunt_and_the_cats_run_without_trouble()
    {
        using var school = new Bare();
        StoryKeyItemsSchoolScenePart.Build(Vector3.Zero);
        var heroine = new GameObject(StoryObjects.Player) { Tag = "Player" };
        // Starts outside the yard at z = -7 and lets two frames pass, so that the later move to z
        // = -4 counts as entering the trigger.
        heroine.Transform.Position = new Vector3(0f, 0.05f, -7f);
        heroine.AddComponent<CapsuleCollider>();
        // Kinematic, so gravity does not move the heroine and only the positions set by the test
        // count.
        heroine.AddComponent<Rigidbody>().IsKinematic = true;
        school.Game.Step(2);
        // Body and transform are set to the same point so that physics and scene agree on where
        // she stands.
        heroine.GetComponent<Rigidbody>()!.Position = new Vector3(0f, 0.05f, -4f);
        heroine.Transform.Position = new Vector3(0f, 0.05f, -4f);
        school.Game.Step(10);
        Assert.Equal("active", Bare.Runtime.Lua.GetQuestState("Catch all pussycats!"));
        Assert.All(Tagged(StoryObjects.CatTag), c => Assert.True(c.GetComponent<NavMeshAgent>()!.Enabled));
        // Lets the cats run for about 100 frames so that errors in their movement have time to
        // appear.
        school.Game.StepSeconds(2f);
        Assert.Empty(school.Game.Errors);
    }
}
