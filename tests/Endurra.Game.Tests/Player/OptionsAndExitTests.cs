/*
 * Drives the options menu, the battlefield exit and the HUD's panel switching on the loaded test
 * map, then checks the main scene's start-up. Settings tests change a control or call its handler
 * and compare the static flag or engine state with the stored config. Exit tests attach recorders
 * that share one list with the save storage, so the order of ammunition update, weapon drop, save
 * and advert can be asserted. Whether the exit loads the main scene depends on the offline flag,
 * which those tests set before leaving.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Player.Seams;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public class OptionsAndExitTests
{
    /// <summary>
    /// Matches the whole text exactly, so a notice's spelling and spacing are part of what the
    /// tests pin.
    /// </summary>
    private static bool Shown(string notice) => GameObject.FindObjectsOfType<Text>(true).Any(t => t.Value == notice);

    /// <summary>
    /// The same type gives a size that follows the screen's shape: 465 by 349 keeps 4:3 and 951 by
    /// 535 keeps 16:9. Types 0 and 5 pin the fallback, which requests 1280 by 720 and stores level
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 4, 1950, 900, 4)]
    [InlineData(1024, 768, 1, 465, 349, 1)]
    [InlineData(1920, 1080, 3, 1280, 720, 3)]
    [InlineData(1920, 1080, 2, 951, 535, 2)]
    [InlineData(1920, 1080, 0, 1280, 720, 2)]
    [InlineData(1920, 1080, 5, 1280, 720, 2)]
    public void Resolution_presets_follow_the_screen_shape(int screenW, int screenH, int type, int width, int height, int stored)
    {
        using var hud = new HudFixture(screenW, screenH);
        hud.Menu.OnClick_ChangeResolution(type);
        Assert.Equal((width, height, true), hud.Engine.Screen.RequestedResolution);
        Assert.Equal(stored, hud.Save!.getJSON().jsonConfig.resolutionLevelNew);
    }

    [Fact]
    public void Camera_speed_is_applied_stored_and_labelled_as_an_integer()
    {
        using var hud = new HudFixture();
        var slider = hud.Menu.menuParent.sliderSensitivity!;
        // Assigning the value is enough to run the change handler. The camera and the config keep
        // the fraction, while the label drops it: 24.9 shows as 24, where rounding would show 25.
        slider.Value = 24.9f;
        Assert.Equal(24.9f, MoveCamera.turnSpeed);
        Assert.Equal(24.9f, hud.Save!.getJSON().jsonConfig.cameraRotationSpeed);
        Assert.Equal("Camera Rotation Speed: 24", hud.Menu.menuParent.textSensitivity!.Value);
    }

    [Fact]
    public void Switches_set_their_flags_store_them_and_say_so()
    {
        using var hud = new HudFixture();
        var parent = hud.Menu.menuParent;
        // This reference is kept through all the switches below, so the handlers must write into
        // this same config object and not replace it.
        var config = hud.Save!.getJSON().jsonConfig;

        // This switch works inversely: turning it on clears both the static flag and the stored
        // one. The switch for zombie parts sets its flags directly.
        parent.toggleVerticalScrolling!.IsOn = true;
        Assert.False(AllStaticMemberVariable.VERTICAL_SCHOOTING);
        Assert.False(config.verticalScrolling);
        Assert.True(Shown("Horizontal Camera movement while shooting DISABLED"));
        parent.toggleVerticalScrolling.IsOn = false;
        Assert.True(AllStaticMemberVariable.VERTICAL_SCHOOTING);
        Assert.True(Shown("Horizontal Camera  movement while shooting Enabled"));

        parent.toggleDeleteZombieParts!.IsOn = true;
        Assert.True(AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS && config.immediatelyDestroyZombieParts);
        parent.toggleDeleteZombieParts.IsOn = false;
        Assert.True(Shown("Zombie parts are removed after 60 seconds"));

        hud.Menu.OnValueChanged_HideFeedback(true);
        Assert.True(AllStaticMemberVariable.HIDE_FEED_BACK);
        Assert.True(Shown("3d Hit Text is disabled"));

        hud.Menu.OnClick_SetQuality(0);
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        Assert.Equal(0, config.QUALITY_LEVEL);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stored_reverse_camera_reaches_the_camera_when_the_settings_are_re_applied(bool stored)
    {
        using var hud = new HudFixture();
        // The config is changed behind the toggle's back, so the static flag and the toggle can
        // agree with it only through loadConfig.
        hud.Save!.getJSON().jsonConfig.reverseCameraMovement = stored;
        hud.Save.loadConfig();
        Assert.Equal(stored, AllStaticMemberVariable.REVERSE_CAMERA_MOVEMENT);
        Assert.Equal(stored, hud.Menu.menuParent.toggleReverseCamera!.IsOn);
    }

    [Fact]
    public void The_menu_freezes_stick_and_camera_while_open_and_the_exit_asks_first()
    {
        using var hud = new HudFixture();
        hud.Menu.Onclick_ShowOptionMenu(true);
        Assert.True(AllStaticMemberVariable.playerCannotMoveJoystickAndCamera);
        hud.Menu.OnClick_GraphicSettings();
        Assert.False(hud.Menu.menuParent.parentObjects!.ActiveSelf);
        Assert.True(hud.Menu.menuChild.childGraphicSettings!.ActiveSelf);

        // The graphics page has hidden the parent objects, so the test goes back to them before
        // asking to quit. Asking swaps the quit button for the yes and no buttons, and declining
        // swaps them back.
        hud.Menu.OnClick_ReturnToParentObjects();
        hud.Menu.OnClick_Exit();
        Assert.False(hud.Menu.menuParent.buttonQuit!.ActiveSelf);
        Assert.True(hud.Menu.menuParent.buttonQuitYes!.ActiveSelf);
        hud.Menu.OnClick_ExitNo();
        Assert.True(hud.Menu.menuParent.buttonQuit.ActiveSelf);
        Assert.False(hud.Menu.menuParent.buttonQuitNo!.ActiveSelf);

        hud.Menu.Onclick_ShowOptionMenu(false);
        Assert.False(AllStaticMemberVariable.playerCannotMoveJoystickAndCamera);
    }

    [Fact]
    public void The_menu_opened_while_aiming_resumes_into_the_aiming_layout()
    {
        using var hud = new HudFixture();
        // Goes through the button's own click event, so the scene's wiring is tested along with
        // the handler.
        static void Press(string name) => GameObject.Find(name)!.GetComponent<Button>()!.OnClick.Invoke();
        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        hud.StepSeconds(0.6f);

        Press("ButtonOptions");
        Assert.True(hud.Canvas.OptionsMenuManager!.ActiveSelf);
        Assert.False(hud.Canvas.AimingDynamicManager!.ActiveSelf);
        Assert.True(AllStaticMemberVariable.playerCannotMoveJoystickAndCamera);

        Press("ButtonResume");
        Assert.True(hud.Canvas.AimingDynamicManager.ActiveSelf && hud.Canvas.CrosshairManager!.ActiveSelf);
        Assert.False(hud.Canvas.GeneralUIManager!.ActiveSelf || hud.Canvas.OptionsMenuManager.ActiveSelf);
        Assert.True(hud.FirstPersonCamera.Enabled);
        Assert.False(AllStaticMemberVariable.playerCannotMoveJoystickAndCamera);

        // The same option name toggles: the first call entered aiming, this one leaves it, so
        // resuming now brings back the general layout.
        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        Press("ButtonOptions");
        Press("ButtonResume");
        Assert.True(hud.Canvas.GeneralUIManager.ActiveSelf);
    }

    /// <summary>
    /// The class is private and implements no interface, so the game can reach these two methods by
    /// name alone; renaming either would leave its step out of the list.
    /// </summary>
    private sealed class RecordingCarrier : Component
    {
        public List<string>? steps;

        public void updateAmmonitionToSaveGame() => steps!.Add("ammunition");

        public void dropWeapons() => steps!.Add("drop");
    }

    private sealed class CountingAd : Component, IInterstitial
    {
        public List<string>? steps;

        public void ShowAd() => steps!.Add("ad");
    }

    /// <summary>
    /// Must be called before the exit. It clears the saves recorded while the fixture was starting,
    /// then hands the storage's own list to the carrier and the advert, so that one list keeps the
    /// order across all three.
    /// </summary>
    private static List<string> Record(HudFixture hud)
    {
        var steps = hud.Storage.Steps;
        steps.Clear();
        GameObject.Find(OptionsMenuManager.WeaponCarryManagerName)!.AddComponent<RecordingCarrier>().steps = steps;
        new GameObject("AdsNetworkB").AddComponent<CountingAd>().steps = steps;
        return steps;
    }

    [Fact]
    public void Offline_the_exit_saves_once_shows_an_advert_and_loads_Main_even_when_pressed_twice()
    {
        using var hud = new HudFixture();
        AllStaticMemberVariable.OFFLINE_MODE = true;
        var steps = Record(hud);
        hud.Menu.OnClick_ExitYes();
        // The second press must add nothing to the list, so the exit runs once even before a frame
        // has passed.
        hud.Menu.OnClick_ExitYes();
        Assert.Equal(new[] { "ammunition", "drop", "save", "ad" }, steps);
        Assert.True(hud.Save!.skipFirst);
        Assert.True(AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_ROOM_BEFORE);
        Assert.True(AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_BATTLEFIED_BEFORE);
        Assert.True(hud.ThirdPersonCamera.Enabled);

        // The scene change is not asserted until two frames later; the steps above are already
        // complete when OnClick_ExitYes returns.
        hud.Step(2);
        Assert.Equal("Main", hud.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Online_the_exit_only_leaves_the_room()
    {
        using var hud = new HudFixture();
        AllStaticMemberVariable.OFFLINE_MODE = false;
        var steps = Record(hud);
        hud.Menu.OnClick_ExitYes();
        hud.Step(2);
        // No advert is recorded and the map stays the active scene, since online the exit stops
        // after the save with isLeaving set. That flag also makes the later Run call do nothing.
        Assert.Equal(new[] { "ammunition", "drop", "save" }, steps);
        Assert.Equal(Endurra.Game.Content.BattlefieldTestMap.Name, hud.Engine.Scenes.ActiveSceneName);
        Assert.True(hud.Menu.isLeaving);

        // A death or the fountain falling while the room is being left takes the same exit, which has run.
        Endurra.Game.Battlefield.BattlefieldExit.Run();
        hud.Step(2);
        Assert.Equal(new[] { "ammunition", "drop", "save" }, steps);
        Assert.Equal(Endurra.Game.Content.BattlefieldTestMap.Name, hud.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_death_leaves_through_the_options_windows_exit()
    {
        using var hud = new HudFixture();
        AllStaticMemberVariable.OFFLINE_MODE = true;
        var steps = Record(hud);
        // No button is pressed here, yet the list matches the offline menu exit and the menu's
        // isLeaving is set, which shows that both ways out share one path.
        Endurra.Game.Battlefield.BattlefieldExit.Run();
        Assert.Equal(new[] { "ammunition", "drop", "save", "ad" }, steps);
        Assert.True(hud.Menu.isLeaving);
    }

    [Fact]
    public void The_panel_switcher_shows_one_layout_at_a_time()
    {
        using var hud = new HudFixture();
        var c = hud.Canvas;
        c.showAimingDynamicManager(true);
        Assert.True(c.AimingDynamicManager!.ActiveSelf && c.CrosshairManager!.ActiveSelf && c.BuffManager!.ActiveSelf && c.ZombieDisplayManager!.ActiveSelf);
        Assert.False(c.GeneralUIManager!.ActiveSelf);
        c.showOptionsMenuManager(true);
        Assert.True(c.OptionsMenuManager!.ActiveSelf);
        // Opening the options must also close the panels the aiming layout had just shown, not
        // merely add its own.
        Assert.False(c.AimingDynamicManager.ActiveSelf || c.ZombieDisplayManager.ActiveSelf || c.LastTenLogs!.ActiveSelf);
        c.OnClick_HideAll();
        // For the deathmatch panel the first child is what gets hidden, so that child is checked
        // and not the manager object.
        Assert.False(c.OptionsMenuManager.ActiveSelf || c.DeathmatchManager!.Transform.GetChild(0).GameObject.ActiveSelf);
    }
}

[Collection(GlobalState.Collection)]
public class MainSceneHudTests
{
    /// <summary>
    /// Loads the scene directly, without HudFixture, because here the HUD is expected to start
    /// hidden with the joystick and camera locked.
    /// </summary>
    [Fact]
    public void Main_holds_the_HUD_hidden_and_its_start_up_runs_through_to_the_theme()
    {
        using var host = new Kit.GameTestHost();
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Scenes.LoadScene("Main");
        host.Step(3);
        var canvas = GameObject.Find(SaveGameCanvas.ObjectName)!.GetComponent<SaveGameCanvas>()!;
        Assert.False(canvas.GeneralUIManager!.ActiveSelf || canvas.OptionsMenuManager!.ActiveSelf);
        Assert.True(AllStaticMemberVariable.playerCannotMoveJoystickAndCamera);
        Assert.True(AllStaticMemberVariable.playerCannotMoveJoystick);
        var theme = GameObject.Find("InitStuffForStart")!.GetComponent<Platform.Audio.AudioSource>()!;
        Assert.True(theme.IsPlaying);
    }
}
