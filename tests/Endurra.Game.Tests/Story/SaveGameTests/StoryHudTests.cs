/*
 * Presses SaveGame's in-scene buttons and show/hide methods against bare game objects, then reads
 * back which of them are active. The constructor hangs a named object on the SaveGame fields that
 * the handlers switch, so a test only has to call a handler and look. Delayed effects and scene
 * changes move on only when a test steps the fixture's game. Some of the state is static, such as
 * LoadingScene.LoadingSceneName and the flags in AllStaticMemberVariable, so the class joins the
 * GlobalState collection and does not run in parallel with the others in it.
 */
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story.SaveGameTests;

[Collection(GlobalState.Collection)]
public class StoryHudTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture and SaveGame, and Dispose ends them.
    /// </summary>
    private readonly SaveGameFixture _f = new();
    private readonly SaveGame _s;

    public StoryHudTests()
    {
        _s = _f.Save;
        _s.parentPreviousStuff = new GameObject("Panels");
        _s.gameobjectTestCanvasCrosshair = new GameObject("Crosshair");
        _s.questLogWindow = new GameObject("QuestLog");
        _s.questLogInnerPanel = new GameObject("QuestLogInner");
        _s.showSaveGame = new GameObject("ShowSaveGame");
        // Starts disabled so that the exit test can tell that leaving the scene switched the
        // canvas on.
        _s.showSaveGame.AddComponent<Canvas>().Enabled = false;
        _s.infotextLabel = new GameObject("InfoLabel");
        _s.areaStats = new GameObject("AreaStats");
        _s.areaImport = new GameObject("AreaImport");
        _s.areaCondition = new GameObject("AreaCondition");
        _s.infotexttextStats = new GameObject("InfoStats");
        _s.infotexttextCondition = new GameObject("InfoCondition");
        _s.uIButtons.buttonFast = new GameObject("Fast");
        _s.uIButtons.buttonNormal = new GameObject("Normal");
        _s.uIButtons.buttonKillCoolDown = new GameObject("Kill");
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The "!" only quiets the compiler: a panel field left null still fails the test with a
    /// NullReferenceException.
    /// </summary>
    private static bool On(GameObject? o) => o!.ActiveSelf;

    [Fact]
    public void The_quest_log_hides_the_crosshair_at_once_and_its_inner_panel_follows_a_tenth_of_a_second_later()
    {
        // Hidden by hand first, so that finding it active later proves the delayed step turned it
        // on.
        _s.questLogInnerPanel!.SetActive(false);
        _s.showLeftSideBarIf(true);
        Assert.True(On(_s.questLogWindow));
        Assert.False(On(_s.gameobjectTestCanvasCrosshair));
        Assert.True(_f.Runtime.QuestLog.IsOpen);
        // 0.05 s falls before the 0.1 s delay and 0.05 + 0.07 = 0.12 s falls after it, so the two
        // checks bracket the switch without relying on an exact frame.
        _f.Game.StepSeconds(0.05f);
        Assert.False(On(_s.questLogInnerPanel));
        _f.Game.StepSeconds(0.07f);
        Assert.True(On(_s.questLogInnerPanel));

        // Closing mirrors opening: the crosshair and the log's open state change at once, while
        // the inner panel stays on until the delay has passed.
        _s.showLeftSideBarIf(false);
        Assert.True(On(_s.gameobjectTestCanvasCrosshair));
        Assert.False(_f.Runtime.QuestLog.IsOpen);
        _f.Game.StepSeconds(0.05f);
        Assert.True(On(_s.questLogInnerPanel));
        _f.Game.StepSeconds(0.07f);
        Assert.False(On(_s.questLogInnerPanel));
    }

    /// <summary>
    /// Only the start screen as target gives usable buttons. The loading scene is grouped with the
    /// school, with the longer labels and both buttons disabled, so the rule is "target is the
    /// start screen" and not "target is a playable scene".
    /// </summary>
    [Theory]
    [InlineData(AllStaticMemberVariable.SCENE_NAME_START_SCREEN, "OPEN SHOP", "VESTRIO", true)]
    [InlineData("MirevaTovakHighSchool", "GO START TO OPEN SHOP", "GO START TO OPEN VESTRIO", false)]
    [InlineData(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE, "GO START TO OPEN SHOP", "GO START TO OPEN VESTRIO", false)]
    public void The_save_screen_opens_its_shops_only_when_home_is_the_target(string target, string shop, string extended, bool usable)
    {
        Button ShopButton(string name)
        {
            // The label starts as "?", which no row expects, so a handler that leaves it untouched
            // fails the test.
            var button = UiFactory.Button(new GameObject(name + "Parent").Transform, name, "?");
            return button;
        }
        var first = ShopButton("CatalogShop");
        var second = ShopButton("CatalogShopExtended");
        _s.catalogShop = first.GameObject;
        _s.catalogShopExtended = second.GameObject;
        // The target is static state that the stats screen consults, so it has to be set before
        // the button is pressed.
        LoadingScene.LoadingSceneName = target;

        _s.uiButtonShowStats();

        Assert.True(On(_s.showSaveGame));
        Assert.False(On(_s.uIButtons.buttonKillCoolDown));
        Assert.Equal((shop, extended), (first.Label!.Value, second.Label!.Value));
        Assert.Equal((usable, usable), (first.Interactable, second.Interactable));
        Assert.Equal(1, _f.PlaysOf("audioClickSound"));
    }

    [Fact]
    public void Switching_areas_leaves_one_on_and_the_info_toggle_shows_only_texts_of_open_areas()
    {
        _s.uiButtonCondition();
        Assert.Equal((false, true, false), (On(_s.areaStats), On(_s.areaCondition), On(_s.areaImport)));

        // The first press shows the common label plus the text of the open area, here condition;
        // the second press hides both again.
        _s.uiButtonToggleInfo();
        Assert.Equal((true, true, false), (On(_s.infotextLabel), On(_s.infotexttextCondition), On(_s.infotexttextStats)));
        _s.uiButtonToggleInfo();
        Assert.Equal((false, false), (On(_s.infotextLabel), On(_s.infotexttextCondition)));

        // With the import area open, neither the stats nor the condition text may appear, so the
        // toggle brings up the common label alone.
        _s.uiButtoImport();
        _s.uiButtonToggleInfo();
        Assert.Equal((true, false, false), (On(_s.infotextLabel), On(_s.infotexttextCondition), On(_s.infotexttextStats)));

        // Starts from import open and info showing, so the reset has something to undo: back to
        // the stats area, info off, quest log closed.
        _s.initUIButtons();
        Assert.Equal((true, false, false, false), (On(_s.areaStats), On(_s.areaImport), On(_s.infotextLabel), _f.Runtime.QuestLog.IsOpen));
    }

    [Fact]
    public void Time_runs_six_times_faster_until_normal_is_pressed()
    {
        // The button on show is the one that leads out of the current speed: at scale 6 "normal"
        // is visible and "fast" hidden, at scale 1 the reverse.
        _s.uiButtonTimeFaster();
        Assert.Equal((6f, false, true), (_f.Game.Engine.Time.TimeScale, On(_s.uIButtons.buttonFast), On(_s.uIButtons.buttonNormal)));
        _s.uiButtonTimeNormal();
        Assert.Equal((1f, true, false), (_f.Game.Engine.Time.TimeScale, On(_s.uIButtons.buttonFast), On(_s.uIButtons.buttonNormal)));
    }

    [Fact]
    public void The_panel_group_comes_back_through_showEverything2_only_under_a_final_camera()
    {
        // No object with the final camera's name exists yet, so neither show call may bring the
        // panel group back.
        _s.hideEverything();
        _s.showEverything();
        _s.showEverything2();
        Assert.False(On(_s.parentPreviousStuff));
        Assert.True(_f.Game.Logs.Contains("WeaponCarryManager"));

        // The name alone decides: this object has no Camera component, yet the next
        // showEverything2 call restores the panels.
        new GameObject(SaveGame.FinalCameraName);
        _s.showEverything2();
        Assert.True(On(_s.parentPreviousStuff));
    }

    [Fact]
    public void Leaving_the_scene_tidies_it_restores_time_and_goes_home_through_the_loader_without_saving()
    {
        string? loaded = null;
        // The scene's factory records its own name, so loaded stays null until the engine really
        // opens the loading scene.
        _f.Game.Engine.Scenes.Register(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE, () => loaded = AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE);
        _s.Load();
        // Counted after Load, so the comparison at the end covers only writes made from here on.
        var writes = _f.Writes;
        // Puts the movement locks and the time scale into their non-default state; without this
        // the checks for their reset would pass on untouched values.
        AllStaticMemberVariable.playerCannotMoveJoystick = AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = true;
        _s.uiButtonTimeFaster();
        // Two objects are doomed by name and one more for each tag in ExitTagsDestroyed, so a tag
        // added to that list is covered without changing the test.
        var doomed = new[] { "MyPrefab_All_AI_Characters", "CRANE_OMFG" }.Select(n => new GameObject(n)).ToList();
        doomed.AddRange(SaveGame.ExitTagsDestroyed.Select(t => new GameObject("tagged") { Tag = t }));
        // Kept across the scene change, so only the exit's own clean-up can remove them.
        var survivor = new GameObject("Untouched") { Tag = "Player" };
        foreach (var o in doomed.Append(survivor)) EngineObject.DontDestroyOnLoad(o);
        var lua = new GameObject(StoryObjects.DialogueManagerName).AddComponent<MyLuaFunctions>();
        lua.charactersChitChat.Add("Vizazu Duz");
        _f.Runtime.QuestLog.Open();
        Camera Rig(string rig, string child)
        {
            var root = new GameObject(rig);
            var camera = new GameObject(child);
            camera.Transform.SetParent(root.Transform);
            return camera.AddComponent<Camera>();
        }
        // All three children share the name MainCamera. Only the two under FINAL_Camera and
        // FINAL_Camera1 are switched off, so the parent's name has to be part of the match.
        var cameras = new[] { Rig("FINAL_Camera", "MainCamera"), Rig("FINAL_Camera1", "MainCamera"), Rig("OtherRig", "MainCamera") };

        _s.uiMenuButtonExitSceneYES(true);

        Assert.Equal(1f, _f.Game.Engine.Time.TimeScale);
        Assert.False(AllStaticMemberVariable.playerCannotMoveJoystick || AllStaticMemberVariable.playerCannotMoveJoystickAndCamera);
        Assert.Empty(lua.charactersChitChat);
        Assert.False(_f.Runtime.QuestLog.IsOpen);
        Assert.Equal(new[] { false, false, true }, cameras.Select(c => c.Enabled));
        Assert.True(_s.showSaveGame!.GetComponent<Canvas>()!.Enabled);
        Assert.Equal(AllStaticMemberVariable.SCENE_NAME_START_SCREEN, LoadingScene.LoadingSceneName);
        // The exit call only asks for the change. The loader opens during the step below, which is
        // also when the doomed objects are checked as gone.
        Assert.Null(loaded);

        _f.Game.Step();
        Assert.All(doomed, o => Assert.False(EngineObject.IsAlive(o)));
        Assert.True(EngineObject.IsAlive(survivor));
        Assert.Equal(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE, loaded);
        Assert.Equal(writes, _f.Writes);
    }

    /// <summary>
    /// Logs what reaches it. SaveGame cannot refer to this private type, so it can find these
    /// methods only by name; renaming one breaks the test.
    /// </summary>
    private sealed class Shop : Component
    {
        public readonly List<string> calls = new();

        public void showCatalog() => calls.Add("showCatalog");

        public void uiButtonDynamic(string option) => calls.Add(option);
    }

    [Fact]
    public void The_shop_buttons_reach_the_shops_by_name_and_a_missing_shop_is_skipped_with_a_log_line()
    {
        // Two of the three shops exist. CatalogExtended is left out on purpose, so the extended
        // option must end in a warning that names it and not in an exception.
        var catalog = new GameObject("Catalog").AddComponent<Shop>();
        var gun = new GameObject("CatalogGun").AddComponent<Shop>();

        // SHOW_CATALOG arrives as a showCatalog call on Catalog, while SHOW_WEAPON_CATALOG arrives
        // on CatalogGun as uiButtonDynamic with OPEN_GUN_SHOP. SHOW_NOTHING matches neither and
        // must add no call to either list.
        _s.uiButtonDynamicStuff("SHOW_CATALOG");
        _s.uiButtonDynamicStuff("SHOW_WEAPON_CATALOG");
        _s.uiButtonDynamicStuff("SHOW_EXTENDED_CATALOG");
        _s.uiButtonDynamicStuff("SHOW_NOTHING");

        Assert.Equal(["showCatalog"], catalog.calls);
        Assert.Equal(["OPEN_GUN_SHOP"], gun.calls);
        Assert.Contains(_f.Game.Logs.Warnings, w => w.Contains("CatalogExtended"));
        Assert.True(On(_s.uIButtons.buttonKillCoolDown));
    }
}
