/*
 * Checks the components that decide, when they start, whether a story object stays in the scene or
 * which of its children show. A test sets the story first, adds the component and then runs a
 * frame, in which the component starts and any removal takes effect. KeyItemDynamic works by
 * object name for many items, while handcuffs, keys and handbooks have components of their own.
 * Tests about starting order use a bare GameTestHost, because KeyItemFixture has already started
 * its managers by the time it is returned.
 */
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Story.KeyItems;

[Collection(GlobalState.Collection)]
public class KeyItemPresenceTests
{
    /// <summary>
    /// Ends with a space so that further Lua can follow on the same line.
    /// </summary>
    private const string Tuesday = "Variable[\"TUESDAY\"] = true ";

    /// <summary>
    /// Builds one Lua statement with a space at the end, so calls can be joined with +. The title
    /// sits between double quotes: an apostrophe as in Vuro's Earrings is fine, a double quote
    /// would break the snippet.
    /// </summary>
    private static string Quest(string title, string state) => $"Quest[\"{title}\"].State = \"{state}\" ";

    /// <summary>
    /// Columns are object name, Lua to run and whether the object stays. Rows sharing a name switch
    /// one condition at a time: Durad Veva is absent by default, present on TUESDAY, and absent
    /// again once the letter has been seen. A name without a rule stays.
    /// </summary>
    public static TheoryData<string, string, bool> Presence => new()
    {
        { "Durad Veva", "", false },
        { "Durad Veva", Tuesday, true },
        { "Durad Veva", Tuesday + "Variable[\"MirevaHasSeenAkanesLetter\"] = true", false },
        { "KeyItem_ParcelMessage", Quest("Take your purchased Handcuffs", "active"), false },
        { "KeyItem_ParcelMessage", Tuesday + Quest("Take your purchased Handcuffs", "active"), true },
        { "KeyItem_AikosEarrings", Tuesday, false },
        { "KeyItem_AikosEarrings", Tuesday + Quest("Vuro's Earrings", "active"), true },
        { "KeyItem_OrderedHandcuffs", Tuesday + "Variable[\"MirevaHasHandcuffs\"] = true", false },
        { "KeyItem_FreeDuradMaki", "", false },
        { "KeyItem_FreeDuradMaki", "Variable[\"MirevaHasBoltCutter\"] = true", true },
        { "KeyItem_FreeDuradMaki", "Variable[\"MirevaHasBoltCutter\"] = true " + Quest("Help Durad Veva", "success"), false },
        { "KeyItem_Akanes_Death", "", false },
        { "KeyItem_BoltCutter", "", true },
        { "KeyItem_BoltCutter", "Variable[\"MirevaHasBoltCutter\"] = true", false },
        { "KeyItem_Bloody_Knife", Quest("Search this corridor", "success"), false },
        { "KeyItem_AcidCleaningDevices", "", false },
        { "KeyItem_AcidCleaningDevices", Quest("Clean the graffiti", "active"), true },
        { "KeyItem_AcidCleaningDevices", Quest("Clean the graffiti", "success"), false },
        { "Deza Zad", Quest("Call Help!", "active"), true },
        { "KeyItem_Mirevas_Lipgloss", "", true },
        { "KeyItem_Mirevas_Lipgloss", Quest("Take your lipgloss", "success"), false },
        { "KeyItem_InstallCamera_3", Quest("Install cameras on every Toilet in Building B", "active"), true },
        { "KeyItem_PlacePossession1", "", false },
        { "KeyItem_PlacePossession2", Quest("Place your possession", "active"), true },
        { "KeyItem_PlacePossession2", Quest("Place your possession", "success"), false },
        { "SomethingUnlisted", "", true },
    };

    [Theory, MemberData(nameof(Presence))]
    public void A_key_item_stays_only_while_the_story_wants_it(string name, string story, bool stays)
    {
        using var scene = new KeyItemFixture();
        // Has to come before the step below, since the component reads the story when it starts.
        scene.Story(story);
        var item = scene.Item(name);
        item.AddComponent<KeyItemDynamic>();
        scene.Game.Step();
        Assert.Equal(stays, KeyItemFixture.Alive(item));
    }

    [Fact]
    public void A_fitted_camera_spot_goes_and_its_hidden_camera_keeps_showing()
    {
        using var scene = new KeyItemFixture();
        scene.Story(Quest("Install cameras on every Toilet in Building B", "active"));
        // Camera 2 counts as fitted while the quest is still active, so the spot must go because
        // of this flag and not because of the quest state.
        AllStaticMemberVariableStorymode.InstalledCameraII = true;
        var spot = scene.Item("KeyItem_InstallCamera_2");
        spot.AddComponent<KeyItemDynamic>();
        var fitted = scene.WithChildren("KeyItemHiddenCam2", children: 1, on: true);
        var unfitted = scene.WithChildren("KeyItemHiddenCam1", children: 2, on: true);
        fitted.AddComponent<KeyItemDynamic>();
        unfitted.AddComponent<KeyItemDynamic>();
        scene.Game.Step();
        Assert.False(KeyItemFixture.Alive(spot));
        Assert.True(fitted.Transform.GetChild(0).GameObject.ActiveSelf);
        // Only the first child is switched off; the second is there to show that the others are
        // left as they were.
        Assert.Equal([false, true], unfitted.Transform.Children.Select(c => c.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Columns are holder name, state of Deliver Pussycats and whether the children show. The two
    /// holders are opposites: active shows the delivery spot and hides the bunch, success does the
    /// reverse.
    /// </summary>
    public static TheoryData<string, string, bool> Parts => new()
    {
        { "KeyItem_BunchOfPussycats", "active", false },
        { "KeyItem_BunchOfPussycats", "success", true },
        { "KeyItem_DeliverPussycat", "active", true },
        { "KeyItem_DeliverPussycat", "success", false },
        { "KeyItem_DeliverPussycat", "unassigned", false },
    };

    [Theory, MemberData(nameof(Parts))]
    public void The_cats_bunch_shows_once_delivered_and_the_delivery_spot_only_while_delivering(string name, string state, bool shown)
    {
        using var scene = new KeyItemFixture();
        scene.Story(Quest("Deliver Pussycats", state));
        // The children begin switched on, so a hidden result proves that the component turned them
        // off. The holder itself has to survive in both cases.
        var holder = scene.WithChildren(name, on: true);
        holder.AddComponent<KeyItemDynamic>();
        scene.Game.Step();
        Assert.True(KeyItemFixture.Alive(holder));
        Assert.All(holder.Transform.Children, c => Assert.Equal(shown, c.GameObject.ActiveSelf));
    }

    [Fact]
    public void An_unlisted_name_only_warns_and_the_placeholder_rule_throws()
    {
        using var scene = new KeyItemFixture();
        var item = scene.Item("SomethingUnlisted");
        var dynamic = item.AddComponent<KeyItemDynamic>();
        scene.Game.Step();
        // Compares the whole warning text, not a part of it.
        Assert.Contains("Warning No Case Found for KeyItem", scene.Game.Logs.Warnings);
        Assert.Throws<NotImplementedException>(() => dynamic.doNotDeleteWhenQuestisActive("A Note"));
    }

    [Fact]
    public void The_quest_defaults_are_written_before_a_presence_component_that_starts_first_decides()
    {
        // The fixture would have started the quest manager already, so the order under test can be
        // set up only on a bare host.
        using var game = new GameTestHost();
        var report = new GameObject("KeyItem_ReportIncidentOfStorageRoomA");
        report.AddComponent<KeyItemDynamic>();
        var laptop = new GameObject("KeyItem_Laptop");
        laptop.AddComponent<KeyItemDynamic>();
        // Created last, after both items, yet its defaults must be readable when they start. The
        // report item then goes because its quest is unassigned, and the laptop stays.
        new GameObject(StoryObjects.QuestManagerName).AddComponent<QuestManager>();
        game.Step();
        Assert.False(KeyItemFixture.Alive(report));
        Assert.True(KeyItemFixture.Alive(laptop));
        Assert.Equal("unassigned", KeyItemFixture.Lua.GetQuestState("Report incident of Storage Room A"));
    }

    [Fact]
    public void The_quest_manager_writes_its_defaults_once_even_when_asked_first()
    {
        using var game = new GameTestHost();
        var quests = new GameObject(StoryObjects.QuestManagerName).AddComponent<QuestManager>();
        quests.writeStartDefaultsOnce();
        // Changes a value that the defaults have just set to unassigned. If the manager wrote them
        // again on starting in the step below, this would be lost.
        quests.setQuestSate("Report incident of Storage Room A", "active");
        game.Step();
        Assert.Equal("active", KeyItemFixture.Lua.GetQuestState("Report incident of Storage Room A"));
    }

    /// <summary>
    /// The hiding place is a drawn number from 1 to 3, and the object whose name ends in it is the
    /// one that stays. Nothing has drawn a number when the handcuffs start, so all three must still
    /// come to agree on a single draw.
    /// </summary>
    [Fact]
    public void Handcuffs_starting_before_the_story_state_still_leave_exactly_the_drawn_one()
    {
        using var game = new GameTestHost();
        new GameObject(StoryObjects.QuestManagerName).AddComponent<QuestManager>();
        var cuffs = Enumerable.Range(1, 3).Select(n =>
        {
            var o = new GameObject("handcuffs" + n);
            o.AddComponent<KeyItemHandcuffs>();
            return o;
        }).ToList();
        game.Step();
        // Single returns the one match and fails on none or several, so it covers both no
        // handcuffs left and too many.
        var left = Assert.Single(cuffs, KeyItemFixture.Alive);
        Assert.Equal("handcuffs" + AllStaticMemberVariableStorymode.KeyItemHandcuffsAreHiddenInPosition, left.Name);

        // The scene's story state starting later draws again; what stands stays as it is.
        new GameObject("Story").AddComponent<AllStaticMemberVariableStorymode>();
        game.Step();
        Assert.Single(cuffs, KeyItemFixture.Alive);
    }

    [Fact]
    public void Over_many_scenes_every_hiding_place_comes_up_and_none_after_the_handcuffs_were_found()
    {
        using var game = new GameTestHost();
        var lua = KeyItemFixture.Lua;
        var places = new HashSet<string>();
        // The factory runs on each load, so every round begins with three new handcuffs.
        game.Engine.Scenes.Register("Cuffs", () =>
        {
            for (int n = 1; n <= 3; n++) new GameObject("handcuffs" + n).AddComponent<KeyItemHandcuffs>();
        });
        // Only the clock's milliseconds differ between rounds, so that the draws can vary. The
        // values run from 0 to 592, at most 17 loads, and the loop ends early once all three
        // places have come up.
        for (int ms = 0; ms < 600 && places.Count < 3; ms += 37)
        {
            game.Clock.Now = new DateTime(2026, 1, 1, 8, 0, 0, ms);
            game.Engine.Scenes.LoadScene("Cuffs");
            game.Step(2);
            // Find gives null for handcuffs that are gone, and OfType drops those nulls.
            var left = Enumerable.Range(1, 3).Select(n => GameObject.Find("handcuffs" + n)).OfType<GameObject>().ToList();
            places.Add(Assert.Single(left).Name);
        }
        Assert.Equal(3, places.Count);

        // Goes straight to Lua, as no quest manager exists in this test. With the quest done, the
        // next load must leave none of the three.
        lua.SetQuestState("Mireva's Handcuffs", "success");
        game.Engine.Scenes.LoadScene("Cuffs");
        game.Step(2);
        Assert.All(Enumerable.Range(1, 3), n => Assert.Null(GameObject.Find("handcuffs" + n)));
    }

    /// <summary>
    /// Columns are the quest state and whether the object stays; only active keeps it.
    /// </summary>
    public static TheoryData<string, bool> Keys => new()
    {
        { "unassigned", false },
        { "active", true },
        { "success", false },
    };

    [Theory, MemberData(nameof(Keys))]
    public void The_handcuff_keys_and_the_storage_key_lie_about_only_while_looked_for(string state, bool stays)
    {
        using var scene = new KeyItemFixture();
        // Each item has its own quest, so both are set to the same state and one frame tests the
        // two components together.
        scene.Story(Quest("Find the key for your Handcuffs", state) + Quest("Find Storage Room Key B", state));
        var keys = scene.Item("HandcuffKeys");
        keys.AddComponent<KeyItemHandcuffsKeys>();
        var storage = scene.Item("StorageRoomKeyB");
        storage.AddComponent<KeyItemStorageRoomKey>();
        scene.Game.Step();
        Assert.Equal(stays, KeyItemFixture.Alive(keys));
        Assert.Equal(stays, KeyItemFixture.Alive(storage));
    }

    [Fact]
    public void A_found_handbook_chapter_stays_away_and_all_go_once_the_quest_is_done()
    {
        using var scene = new KeyItemFixture();
        // Only chapter II is marked as found, so the first frame must remove that one and keep its
        // neighbours.
        AllStaticMemberVariableStorymode.FoundOverkeepHandbookII = true;
        // The three objects differ only in name, so the name is what tells the component which
        // chapter it stands for.
        GameObject Chapter(string name)
        {
            var o = scene.Item(name);
            o.AddComponent<KeyItemOverkeepHandbooks>();
            return o;
        }
        var chapters = new[] { "OverkeepHandbookChapterI", "OverkeepHandbookChapterII", "OverkeepHandbookChapterIII" }.Select(Chapter).ToList();
        scene.Game.Step();
        Assert.Equal([true, false, true], chapters.Select(KeyItemFixture.Alive));

        scene.Story(Quest("Overkeep Handbooks", "success"));
        var late = Chapter("OverkeepHandbookChapterI");
        scene.Game.Step();
        Assert.False(KeyItemFixture.Alive(late));
    }
}
