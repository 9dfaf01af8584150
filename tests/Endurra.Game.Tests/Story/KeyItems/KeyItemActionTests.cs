/*
 * Checks what a double tap on a story item does to the scene, the quests and the player's alerts.
 * A test builds a KeyItemFixture, sets the story through Lua, creates objects whose names select
 * the action, and taps them. Tap hands the object to KeyItemManager.doCorrectAction and then runs
 * a frame, so a removed item already counts as dead on the next line. Results are read from Lua
 * quest states and variables, from static story fields, from the sound recorder and from the
 * alerts. Alerts lists only what is still on screen, so checks on it depend on game time as well
 * as on order.
 */
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Story.KeyItems;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. These tests need that, because the story
/// fields and the current conversation system are static.
/// </summary>
[Collection(GlobalState.Collection)]
public class KeyItemActionTests
{
    private const string CatQuest = "Catch all pussycats!";

    [Fact]
    public void The_seventh_cat_completes_the_cat_quest_in_the_same_tap_and_opens_the_delivery()
    {
        using var scene = new KeyItemFixture();
        scene.Story($"Quest[\"{CatQuest}\"].State = \"active\"");
        // ToList matters: without it each pass over the query would create seven new cats.
        var cats = Enumerable.Range(1, 7).Select(n => scene.Item("CuCat_" + n, StoryObjects.CatTag)).ToList();
        foreach (var cat in cats.Take(6)) scene.Tap(cat);
        // The counter is static and must stand at zero when the scene begins, or six taps would
        // not read 6.
        Assert.Equal(6, AllStaticMemberVariableStorymode.totalCaughtCats);
        Assert.Equal("active", scene.State(CatQuest));

        scene.Tap(cats[6]);
        Assert.Equal(7, AllStaticMemberVariableStorymode.totalCaughtCats);
        Assert.All(cats, c => Assert.False(KeyItemFixture.Alive(c)));
        Assert.Equal("success", scene.State(CatQuest));
        Assert.Equal("active", scene.State("Deliver Pussycats"));
        // One tap yields three alerts in this order: the catch, the bare quest title, then the
        // completion. Seven taps take only 0.14 s, so earlier alerts are still up and just the
        // last three are compared.
        Assert.Equal(["Cat 7 has been caught", CatQuest, "Quest 'Catch all pussycats!' accomplished\nNew Quest Added"],
            scene.Alerts.TakeLast(3));
        Assert.Equal(7, scene.Plays("audioPickUpObject"));
    }

    [Fact]
    public void Cats_caught_before_the_quest_complete_it_on_the_next_tap_on_anything_and_only_once()
    {
        using var scene = new KeyItemFixture();
        for (int n = 1; n <= 7; n++) scene.Tap(scene.Item("CuCat_" + n, StoryObjects.CatTag));
        // All seven cats are gone by now, but a quest that was never given is not completed by the
        // count alone.
        Assert.Equal("unassigned", scene.State(CatQuest));

        scene.Story($"Quest[\"{CatQuest}\"].State = \"active\"");
        var anything = scene.Item("SomethingElse");
        scene.Tap(anything);
        // The first of these taps completes the quest. The second must not announce it again,
        // which the Single check below proves.
        scene.Tap(anything);
        Assert.Equal("success", scene.State(CatQuest));
        Assert.Single(scene.Alerts, a => a.StartsWith("Quest 'Catch all pussycats!' accomplished"));
        Assert.True(KeyItemFixture.Alive(anything));
    }

    [Fact]
    public void Cameras_install_only_with_the_spy_cameras_and_the_fourth_completes_the_quest_once()
    {
        using var scene = new KeyItemFixture();
        const string quest = "Install cameras on every Toilet in Building B";
        scene.Story($"Quest[\"{quest}\"].State = \"active\"");
        var spots = Enumerable.Range(1, 4).Select(n => scene.Item("KeyItem_InstallCamera_" + n)).ToList();
        var hidden = scene.WithChildren("KeyItemHiddenCam2", children: 1);

        scene.Tap(spots[0]);
        // Without the spy cameras the tap changes nothing, so the same spot can be used again once
        // they are held.
        Assert.True(KeyItemFixture.Alive(spots[0]));
        Assert.False(AllStaticMemberVariableStorymode.InstalledCameraI);

        scene.Story("Variable[\"MirevaHasSpyCameras\"] = true");
        foreach (var spot in spots) scene.Tap(spot);
        // An extra tap after completion. A second completion would break the Single check, and any
        // further alert would shift the entry read with ^2.
        scene.Tap(scene.Item("SomethingElse"));
        Assert.All(spots, s => Assert.False(KeyItemFixture.Alive(s)));
        Assert.True(hidden.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal("success", scene.State(quest));
        Assert.Equal("active", scene.State("Talk to sensei Zad"));
        // The completion text comes last, so the message for the fourth camera is the one before
        // it.
        Assert.Equal("Camera 4 has been installed", scene.Alerts[^2]);
        Assert.Single(scene.Alerts, a => a == "Quest 'Install cameras on every Toilet in Building B' accomplsihed\nTalk to Sensei Zad now");
    }

    [Fact]
    public void The_handbook_quest_completes_with_the_three_chapters_even_if_never_given()
    {
        using var scene = new KeyItemFixture();
        scene.Story("Quest[\"Overkeep Handbooks\"].State = \"unassigned\"");
        // Chapter III comes before II on purpose: the order of finding must not matter.
        foreach (var chapter in new[] { "OverkeepHandbookChapterI", "OverkeepHandbookChapterIII", "OverkeepHandbookChapterII" })
            scene.Tap(scene.Item(chapter));
        // The states are read only after this further tap, so the test does not tell whether the
        // third chapter or this tap completes the quest. It does show that the alert is not
        // repeated.
        scene.Tap(scene.Item("SomethingElse"));
        Assert.True(AllStaticMemberVariableStorymode.FoundOverkeepHandbookII);
        Assert.Equal("success", scene.State("Overkeep Handbooks"));
        Assert.Equal("active", scene.State("A Note"));
        Assert.Equal(["Quest 'Overkeep Handbooks' accomplished.\nQuest Added 'A Note'"], scene.Alerts);
    }

    [Fact]
    public void Possession_one_placed_while_two_remains_waits_and_the_second_completes()
    {
        using var scene = new KeyItemFixture();
        scene.Story("Quest[\"Place your possession\"].State = \"active\"");
        var placed1 = scene.WithChildren("KeyItem_PlacedPossession1");
        var placed2 = scene.WithChildren("KeyItem_PlacedPossession2");
        var spot1 = scene.Item("KeyItem_PlacePossession1");
        // Both spots exist before the first tap, so the quest has to stay active while the second
        // is still waiting.
        var spot2 = scene.Item("KeyItem_PlacePossession2");

        scene.Tap(spot1);
        Assert.False(KeyItemFixture.Alive(spot1));
        Assert.All(placed1.Transform.Children, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.Equal("active", scene.State("Place your possession"));

        scene.Tap(spot2);
        Assert.All(placed2.Transform.Children, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.Equal("success", scene.State("Place your possession"));
        Assert.Equal(["Quest 'Place your possession' accomplished"], scene.Alerts);
    }

    [Fact]
    public void The_last_personal_item_gives_the_possession_quest_at_once_and_its_alert_nine_seconds_later()
    {
        using var scene = new KeyItemFixture();
        // The first row is left out, so the remaining items must be enough to bring on the
        // possession quest.
        foreach (var (item, _, _) in KeyItemPersonalRows.Items.Skip(1)) scene.Tap(scene.Item(item));
        Assert.Equal("active", scene.State("Place your possession"));
        Assert.True(FixtureFacts("MirevaHasNormalPanties"));
        Assert.Contains("Quest 'Take your vanishing creme' accomplished", scene.Alerts);

        // The last tap has already run one 0.02 s frame, so this reaches about 8.92 s and the next
        // step about 9.12 s, one on each side of the nine-second delay.
        scene.Game.StepSeconds(8.9f);
        Assert.DoesNotContain("Quest 'Place your possession' has been added", scene.Alerts);
        scene.Game.StepSeconds(0.2f);
        // An exact list works here because the alerts from the taps have passed their 6 s and left
        // the screen.
        Assert.Equal(["Quest 'Place your possession' has been added"], scene.Alerts);
    }

    [Fact]
    public void The_postponed_alert_is_lost_with_the_manager_but_the_quest_stays_given()
    {
        using var scene = new KeyItemFixture();
        scene.Manager.doApplyNewQuest("Call Help!");
        scene.Game.StepSeconds(4f);
        EngineObject.Destroy(scene.Manager.GameObject);
        // Ten seconds in all. An alert shown at nine seconds would still be on screen, so its
        // absence means it was never raised.
        scene.Game.StepSeconds(6f);
        Assert.Equal("active", scene.State("Call Help!"));
        Assert.DoesNotContain("Quest 'Call Help!' has been added", scene.Alerts);
    }

    [Fact]
    public void Either_underwear_completes_the_underwear_quest_and_the_second_shows_the_alert_again()
    {
        using var scene = new KeyItemFixture();
        scene.Tap(scene.Item("KeyItem_Mirevas_T_Panty"));
        scene.Tap(scene.Item("KeyItem_Mirevas_Normal_Panty"));
        // Both taps fall within 0.04 s, so the two equal alerts are on screen together and can be
        // counted.
        Assert.Equal(2, scene.Alerts.Count(a => a == "Quest 'Take an extra pair of underwear' accomplished"));
        Assert.True(FixtureFacts("MirevaHasGString") && FixtureFacts("MirevaHasNormalPanties"));
    }

    [Fact]
    public void The_arm_is_first_given_as_a_quest_and_with_gloves_put_away()
    {
        using var scene = new KeyItemFixture();
        var arm = scene.WithChildren("KeyItemArmInContainerItself", children: 3);
        var container = scene.Item("ActivateQuestPutTheArmIntoTheContainer");
        // The same object has two meanings. With the quest unassigned a tap only gives the quest
        // and leaves the container in place; with the quest active and the gloves taken it
        // finishes the quest and removes the container.
        scene.Tap(container);
        Assert.True(KeyItemFixture.Alive(container));
        Assert.Equal("active", scene.State("Put the arm into the container"));
        Assert.Equal(["Quest 'Put the arm into the container' has been added"], scene.Alerts);

        scene.Tap(scene.Item("KeyItemBoxOfSurgicalGloves"));
        scene.Tap(container);
        Assert.False(KeyItemFixture.Alive(container));
        Assert.Equal("success", scene.State("Put the arm into the container"));
        // Three children are made to show the limit: the first two are switched on and the third
        // stays off.
        Assert.Equal([true, true, false], arm.Transform.Children.Select(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_knife_finishes_its_quest_and_gives_the_next()
    {
        using var scene = new KeyItemFixture();
        scene.Story("Quest[\"Search this corridor\"].State = \"active\"");
        var knife = scene.Item("KeyItem_Bloody_Knife");
        scene.Tap(knife);
        Assert.False(KeyItemFixture.Alive(knife));
        Assert.Equal("success", scene.State("Search this corridor"));
        Assert.Equal("active", scene.State("Call Help!"));
        Assert.Equal(1, scene.Plays("audioSuccess1"));
        // Call Help! is already active, but no alert for it is up yet. This fits doApplyNewQuest,
        // which sets the state at once and shows its alert later.
        Assert.Equal(["Quest 'Search this corridor' accomplished"], scene.Alerts);
    }

    [Fact]
    public void A_condition_that_fails_leaves_the_item_and_the_story_alone()
    {
        using var scene = new KeyItemFixture();
        var cutter = scene.Item("KeyItem_BoltCutter");
        var parcel = scene.Item("KeyItem_OrderedHandcuffs");
        scene.Tap(cutter);
        scene.Tap(parcel);
        // A refused tap must leave no trace at all: no removal, no variable, no alert and no
        // pick-up sound.
        Assert.True(KeyItemFixture.Alive(cutter) && KeyItemFixture.Alive(parcel));
        Assert.False(FixtureFacts("MirevaHasBoltCutter") || FixtureFacts("MirevaHasHandcuffs"));
        Assert.Empty(scene.Alerts);
        Assert.Equal(0, scene.Plays("audioPickUpObject"));
    }

    [Fact]
    public void Freeing_the_girl_and_loosing_the_gallows_reach_their_neighbours_and_skip_with_a_log_line_without_them()
    {
        using var scene = new KeyItemFixture();
        var girl = new GameObject("Unknown Girl").AddComponent<AIPlaceObjects>();
        girl.aiNeckCuffsSpecial = new GameObject("NeckCuffs");
        var gallows = new GameObject("DeathRopeRiggedOhShit").AddComponent<DeadGallows>();
        gallows.isHolding = true;
        // Carries no key item tag, and it survives its tap, which lets the same note be tapped
        // again below.
        var note = scene.Item("NoteBookReleaseGallows", GameObject.Untagged);
        scene.Tap(scene.Item("KeyItem_FreeDuradMaki"));
        scene.Tap(note);
        Assert.False(girl.aiNeckCuffsSpecial.ActiveSelf);
        Assert.False(gallows.isHolding);
        Assert.True(KeyItemFixture.Alive(note));
        Assert.Equal(1, scene.Plays("effect_LightHighPitch"));

        // A namesake without the DeadGallows component takes the place of the real one, so the
        // lookup by name succeeds but the part it needs is missing.
        new GameObject("DeathRopeRiggedOhShit");
        EngineObject.Destroy(gallows.GameObject);
        // Destruction takes effect when the frame ends, so without this step the note could still
        // reach the old gallows.
        scene.Game.Step();
        scene.Tap(note);
        Assert.Contains(scene.Game.Logs.Warnings, w => w.Contains("DeathRopeRiggedOhShit") && w.Contains("skipped"));
        Assert.Empty(scene.Game.Errors);
    }

    [Fact]
    public void Delivering_the_cats_without_the_bunch_in_the_scene_finishes_the_quest_and_logs_the_missing_part()
    {
        using var scene = new KeyItemFixture();
        var place = scene.Item("KeyItem_PlacePussycats");
        scene.Tap(place);
        Assert.False(KeyItemFixture.Alive(place));
        // The quest finishes although it was never made active and there is nothing to reveal; the
        // missing object costs only a warning.
        Assert.Equal("success", scene.State("Deliver Pussycats"));
        Assert.Contains(scene.Game.Logs.Warnings, w => w.Contains("KeyItem_BunchOfPussycats"));

        var bunch = scene.WithChildren("KeyItem_BunchOfPussycats");
        // The first place object is gone, so a new one with the same name is tapped. The bunch is
        // revealed even though the quest already stands at success.
        scene.Tap(scene.Item("KeyItem_PlacePussycats"));
        Assert.All(bunch.Transform.Children, c => Assert.True(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_handcuffs_give_the_key_quest_and_the_keys_finish_it()
    {
        using var scene = new KeyItemFixture();
        scene.Tap(scene.Item("handcuffs3"));
        Assert.Equal("success", scene.State("Mireva's Handcuffs"));
        Assert.Equal("active", scene.State("Find the key for your Handcuffs"));
        // Works only after the handcuffs, since they are what makes the key quest active. The
        // exact alert list below also fixes the order of the two messages.
        scene.Tap(scene.Item("HandcuffKeys"));
        Assert.Equal("success", scene.State("Find the key for your Handcuffs"));
        Assert.True(FixtureFacts("MirevaHasHandcuffs") && FixtureFacts("MirevaHasHandcuffsKeys"));
        Assert.Equal(["Quest 'Mireva's Handcuffs' accomplished. Now look for the keys.\nQuest Added",
            "Quest 'Find the key for your Handcuffs' accomplished"], scene.Alerts);
    }

    /// <summary>
    /// Reads a Lua variable of the current conversation system, so it has a meaning only while a
    /// fixture is alive.
    /// </summary>
    private static bool FixtureFacts(string name) => KeyItemFixture.Lua.GetVariable(name);
}
