/*
 * Checks the battlefield HUD in two ways: what it shows and does in play, and whether its panels
 * fit the screen. The first class opens each battlefield and checks which managers are active and
 * how they are wired, then fires the pistol and throws grenades through the HUD's own controls.
 * The second opens both layouts at several screen sizes and compares the panels' screen rectangles
 * pair by pair. Tests begin in the general layout and reach the aiming one through the AIM_DYNAMIC
 * option, after which time must pass before the new view is used.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public class BattlefieldHudTests
{
    /// <summary>
    /// Starts the scene at a fixed 1280 by 720, which the pixel position in the firing test relies
    /// on, and lets half a second pass so the HUD is up. The caller owns the host and must dispose
    /// of it.
    /// </summary>
    private static GameTestHost Load(string scene)
    {
        var host = new GameTestHost(GameTestHost.Defaults with { Width = 1280, Height = 720 });
        GameScenes.StartAt(host.Engine, scene);
        host.Host.StepSeconds(0.5f);
        return host;
    }

    public static TheoryData<string> Battlefields => new()
    {
        AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_2,
        AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_3, "Battlefield_Map_1_DeathMatch",
    };

    [Theory]
    [MemberData(nameof(Battlefields))]
    public void Every_battlefield_opens_on_the_general_layout_with_the_touch_cameras_on_the_heroine(string scene)
    {
        using var host = Load(scene);
        var heroine = GameObject.FindWithTag("Player")!;
        var canvas = GameObject.Find(SaveGameCanvas.ObjectName)!.GetComponent<SaveGameCanvas>()!;
        Assert.True(canvas.GeneralUIManager!.ActiveSelf);
        // One false result covers both managers: if either were active, the whole expression would
        // be true.
        Assert.False(canvas.AimingDynamicManager!.ActiveSelf || canvas.OptionsMenuManager!.ActiveSelf);
        // The name's ending picks the expected HUD: a deathmatch shows the first child of its own
        // manager and hides the zombie display, and the other battlefields do the reverse.
        bool deathmatch = scene.EndsWith("DeathMatch", StringComparison.Ordinal);
        Assert.Equal(!deathmatch, canvas.ZombieDisplayManager!.ActiveSelf);
        Assert.Equal(deathmatch, canvas.DeathmatchManager!.Transform.GetChild(0).GameObject.ActiveSelf);

        var options = GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!;
        Assert.Same(heroine, options.targetPlayer);
        Assert.Same(options.mainCamera1, Camera.Main);
        var aimingRig = options.finalCamera_2!.GetComponentInChildren<MoveCamera>(true)!;
        Assert.Same(heroine.Transform, aimingRig.targetPlayer);
        // The touch cameras steer the view here, so no follow camera may be found beside them.
        Assert.Null(GameObject.FindObjectOfType<ThirdPersonFollowCamera>());
        // The yard's stand-in HUD and the clock's own canvas are gone; the HUD holds both.
        Assert.Null(GameObject.Find("CanvasBattlefield"));
        Assert.Null(GameObject.Find("CanvasApocalypse"));
        Assert.Null(GameObject.Find("ControlsHint"));
        // The players list and the deathmatch totals live in the HUD's own boxes, so they hide with them.
        Assert.Null(GameObject.Find("CanvasPlayersList"));
        Assert.Same(PlayerInfoManager.Instance, canvas.PlayerInfoManager!.GetComponent<PlayerInfoManager>());
        Assert.Same(canvas.PlayerInfoManager.Transform, PlayerInfoManager.Instance!.playProgress.listPanel!.Transform.Parent);
        Assert.Same(DeathmatchManager.Instance, canvas.DeathmatchManager.GetComponent<DeathmatchManager>());
        // Compared only where the zombie display is in use; in a deathmatch it is expected to be
        // hidden. The wave manager must write to the HUD's display and not to one of its own.
        if (!deathmatch)
            Assert.Same(canvas.ZombieDisplayManager.GetComponent<ZombieDisplayManager>(), GameObject.Find("ZombieWaveManager")!.GetComponent<ZombieWaveManager>()!.zombieDisplayManager);
        Assert.DoesNotContain(host.Logs.Lines, l => l.Level == Platform.Logging.LogLevel.Error);
    }

    [Fact]
    public void Aiming_and_holding_the_fire_zone_fires_the_pistol_at_the_zombie_ahead()
    {
        using var host = Load(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
        var heroine = GameObject.FindWithTag("Player")!;
        var zombie = EngineObject.Instantiate(host.Engine.Templates.Get("players/AI_ZombiePrefab")!);
        zombie.Transform.Position = heroine.Transform.Position + new Vector3(0f, 0f, 5f);
        zombie.SetActive(true);
        host.Step();
        var life = zombie.GetComponent<ZombieLife>()!;
        long before = life.TOTAL_LIFE_TO_DEATH;
        Assert.True(before > 0);

        var options = GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!;
        options.uiButtonDynamicOptions("AIM_DYNAMIC");
        // The first-person pistol comes up and loads its empty clip.
        host.Host.StepSeconds(3f);
        var ego = options.mainCamera2!;
        Assert.True(ego.IsActiveAndEnabled && Camera.Main == ego);
        // The zombie's position is read again because three seconds have passed since it was
        // placed. The aim goes 1.2 above its feet.
        ego.Transform.LookAt(zombie.Transform.Position + new Vector3(0f, 1.2f, 0f));
        host.Step(2);

        var next = host.Engine.Input.Next;
        // The point (1250, 660) is 30 pixels from the right edge of the 1280 wide screen. A change
        // of size in Load, or of the fire zone's place, has to be matched here.
        next.MousePosition = new Vector2(1250, 720 - 60);
        next.MouseButtons[0] = true;
        // The button stays down for half a second, since holding the zone is what fires. It is
        // released before the life is compared.
        host.Host.StepSeconds(0.5f);
        next.MouseButtons[0] = false;
        host.Step(2);

        Assert.True(life.TOTAL_LIFE_TO_DEATH < before, $"life {before} -> {life.TOTAL_LIFE_TO_DEATH}");
        Assert.DoesNotContain(host.Logs.Lines, l => l.Level == Platform.Logging.LogLevel.Error);
    }

    [Fact]
    public void In_the_aiming_view_the_grenade_button_and_the_grenade_key_each_lob_a_grenade()
    {
        using var host = Load(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
        var options = GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!;
        options.uiButtonDynamicOptions("AIM_DYNAMIC");
        host.Host.StepSeconds(3f);
        var selector = GameObject.Find("AimingDynamicManager")!.GetComponent<AimingDynamicManager>()!.weaponselector!;
        int before = selector.grenade;

        // Invokes the button's click event directly, so this checks what the button is wired to
        // and not where it lies on the screen.
        GameObject.Find("ButtonGrenade")!.GetComponent<Platform.Ui.Button>()!.OnClick.Invoke();
        host.Host.StepSeconds(0.5f);
        Assert.Equal(before - 1, selector.grenade);
        // A lower count alone would not prove a throw; a grenade object must also be in the scene.
        Assert.NotEmpty(GameObject.FindObjectsOfType<grenade>());

        // The arm has hidden again; the next throw must not be refused by its last throw.
        host.Host.StepSeconds(1.5f);
        host.Engine.Input.Next.HeldKeys.Add(Platform.Input.KeyCode.G);
        // The key is held for three steps, yet the count may fall by only one: with the button's
        // throw before it, the total must be exactly two below the start.
        host.Step(3);
        host.Engine.Input.Next.HeldKeys.Remove(Platform.Input.KeyCode.G);
        host.Host.StepSeconds(1f);
        Assert.Equal(before - 2, selector.grenade);
        Assert.DoesNotContain(host.Logs.Lines, l => l.Level == Platform.Logging.LogLevel.Error);
    }
}

[Collection(GlobalState.Collection)]
public class BattlefieldHudLayoutTests
{
    /// <summary>
    /// Panels that must be found in the general layout. AssertApart looks each one up by name, so a
    /// renamed or missing panel fails the test as surely as an overlap does.
    /// </summary>
    private static readonly string[] General =
    {
        "PlayerInfoManager", "ButtonShowPlayersList", "PlayersList", "ZombieDisplayManager", "SkillBar", "GameModeBox", "ButtonOptions", "EquippedWeaponInfo", "ButtonShowLogger",
        "ButtonAim", "ButtonJump", "ButtonCrawl", "ButtonSwitchWeapon", "ButtonLethal", "ButtonUnarmed", "Movement", "LastTenLogs",
    };

    /// <summary>
    /// The aiming layout shares panels such as Movement and PlayersList with the general one but
    /// swaps the rest, for example ButtonAim for ButtonLeaveAim, so it needs a list of its own.
    /// </summary>
    private static readonly string[] Aiming =
    {
        "PlayerInfoManager", "ButtonShowPlayersList", "PlayersList", "ZombieDisplayManager", "BuffManager", "ButtonOptions", "ButtonShowLogger", "FireButton", "AmmoBox", "ButtonReload", "ButtonZoom",
        "ButtonGrenade", "ButtonSwitchWeapon", "ButtonLeaveAim", "Movement", "LastTenLogs",
    };

    /// <summary>
    /// The sizes differ in shape as well as in pixels: 1280 by 1024 is 5:4, 800 by 600 is 4:3 and
    /// 2400 by 1080 is 20:9. A layout anchored for one shape can collide in another.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(800, 600)]
    [InlineData(2400, 1080)]
    public void Both_layouts_fit_the_screen_without_one_panel_over_another(int width, int height)
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { Width = width, Height = height });
        GameScenes.StartAt(host.Engine, AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
        host.Host.StepSeconds(0.5f);
        // Offline the players list starts folded; unfolded it must still keep clear of the rest.
        var players = PlayerInfoManager.Instance!;
        players.OnClick_togglePlayersList();
        // The call above is a toggle, so had the list started open it would now be folded. Full
        // scale proves that it is open before its rectangle is measured.
        Assert.Equal(Vector3.One, players.playProgress.listPanel!.Transform.LocalScale);
        AssertApart(General, width, height);

        GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!.uiButtonDynamicOptions("AIM_DYNAMIC");
        host.Host.StepSeconds(0.6f);
        AssertApart(Aiming, width, height);
    }

    /// <summary>
    /// Fails if a named panel leaves the screen or covers another, and names the panel, its
    /// rectangle and the screen size in the message.
    /// </summary>
    private static void AssertApart(string[] names, int width, int height)
    {
        // Brings the layout up to date first, because the rectangles read next depend on it.
        Platform.Ui.Canvas.ForceUpdateCanvases();
        var rects = names.Select(n => (Name: n, Rect: GameObject.Find(n)!.GetComponent<Platform.Ui.RectTransform>()!.ScreenRect)).ToArray();
        foreach (var (name, r) in rects)
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height, $"{name} {r} leaves {width}x{height}");
        // Starting j after i compares each pair once and no panel with itself: the 17 general
        // names give 136 pairs.
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
            {
                var (a, b) = (rects[i].Rect, rects[j].Rect);
                // The comparisons are strict, so panels that only touch are apart: with one from x
                // 0 to 100 and the next from 100 to 150, 100 < 100 is false and there is no
                // overlap.
                bool overlap = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlap, $"{rects[i].Name} {a} overlaps {rects[j].Name} {b} at {width}x{height}");
            }
    }
}
