/*
 * Checks the shop's sidebar tabs and the panels behind them: information grid, statistics,
 * questions, outfit, reward wheel and deathmatch. Each test builds an OutfitShopHost, switches
 * tabs through the canvas handlers or a button's click, and reads headline, highlight colour and
 * panel visibility. The canvas keeps the current view between calls, so several tests open one tab
 * first and then check what the next one hides or leaves. The last tests follow clicks further,
 * into the shop camera and the deathmatch panel.
 */
using Endurra.Game.Progression;
using Endurra.Platform.Ui;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

[Collection(GlobalState.Collection)]
public class ShopTabsTests
{
    [Theory]
    [InlineData("INFO", "Information", "special")]
    [InlineData("STATS", "Stats Overview", "stats")]
    [InlineData("QUESTION", "Questions and Answers", "questionmark")]
    [InlineData("ZOMBIE", "Zombie Waves (coming soon)", "zombie")]
    [InlineData("CUSTOMIZE", "Customize your Avatar & buff your Gear", "customize")]
    [InlineData("VIDEO", "Spin the REWARD WHEEL", "video")]
    public void A_tab_sets_its_headline_highlights_only_its_button_and_shows_only_its_panel(string key, string headline, string button)
    {
        using var shop = new OutfitShopHost();
        // The pets panel is opened first so that its absence below proves the tab closed it,
        // rather than that it was never shown.
        shop.Canvas.OnClick_ShowAddtionalOption("PETS");

        shop.Canvas.OnClick_SwitchInfo(key);

        Assert.Equal(headline, shop.Canvas.header.headline!.Value);
        var highlighted = Buttons(shop.Canvas).Where(b => b.Image.Color == shop.Canvas.colorActive).Select(b => b.Name);
        Assert.Equal([button], highlighted);
        var panels = shop.Canvas.canvasVerticalLayoutChildren;
        var shown = new Dictionary<string, bool>
        {
            ["INFO"] = panels.OverviewWeapons!.ActiveSelf,
            ["STATS"] = panels.StatsOverview!.GameObject.ActiveSelf,
            ["QUESTION"] = panels.QuestionmarkWeapons!.panel!.ActiveSelf,
            ["CUSTOMIZE"] = shop.Counter.ammo.siderbarParentCustomization!.ActiveSelf,
            ["VIDEO"] = shop.Counter.ammo.siderbarParentWheel!.ActiveSelf,
        };
        // Both sides are filtered to keys, so a failure names the wrong panel. ZOMBIE has no entry
        // in the dictionary, so for that tab the expected list is empty and none of these panels
        // may show.
        Assert.Equal(shown.Where(p => p.Key == key).Select(p => p.Key), shown.Where(p => p.Value).Select(p => p.Key));
        Assert.False(shop.Counter.ammo.siderbarParentPets!.ActiveSelf);
        // ActiveInHierarchy also counts a hidden parent, so a row may stay active itself while its
        // container is switched off.
        Assert.All(shop.Counter.listWeaponListing, r => Assert.False(r.GameObject.ActiveInHierarchy));
        Assert.Equal(key, shop.Canvas.rememberShopView);
    }

    [Fact]
    public void The_question_option_behaves_as_the_question_tab_and_an_unknown_key_highlights_nothing()
    {
        using var shop = new OutfitShopHost();
        shop.Canvas.OnClick_ShowAddtionalOption("QUESTION");
        Assert.Equal("Questions and Answers", shop.Canvas.header.headline!.Value);
        Assert.True(shop.Canvas.canvasVerticalLayoutChildren.QuestionmarkWeapons!.panel!.ActiveSelf);
        Assert.Equal("QUESTION", shop.Canvas.rememberShopView);
        Assert.NotEmpty(shop.Canvas.canvasVerticalLayoutChildren.QuestionmarkWeapons.description!.Value);

        // An unknown key keeps the headline but still clears the highlight, so the old button must
        // not stay lit.
        shop.Canvas.OnClick_SwitchInfo("NOWHERE");
        Assert.Equal("Questions and Answers", shop.Canvas.header.headline.Value);
        Assert.DoesNotContain(Buttons(shop.Canvas), b => b.Image.Color == shop.Canvas.colorActive);
        Assert.False(shop.Counter.ammo.siderbarParentAmmo!.ActiveSelf);
    }

    [Fact]
    public void The_customize_tab_wears_the_saved_outfit_again()
    {
        using var shop = new OutfitShopHost();
        // The outfit is written to the save before the tab opens, so the dashboard has to take it
        // from there when the tab is selected.
        shop.Manager.updateCustomizationHat("HAT_1");
        shop.Manager.updateCustomizationLense("LENSE_GREEN");

        shop.Canvas.OnClick_SwitchInfo("CUSTOMIZE");

        Assert.Equal(("HAT_1", "Beret"), (shop.Dashboard.canvasObjects.HatKEY, shop.Dashboard.canvasObjects.textHat!.Value));
        Assert.Equal("RGB 0/0.698/0.267", shop.Dashboard.canvasObjects.textHair!.Value);
    }

    /// <summary>
    /// Names and values are two texts split into lines that must stay aligned. A block is six
    /// lines, the weapon's name and five figures, so the second owned weapon begins at index 6.
    /// </summary>
    [Fact]
    public void The_statistics_list_one_block_per_owned_weapon_in_row_order()
    {
        using var shop = new OutfitShopHost();
        shop.Manager.getJSONEventWeaponByKey("PISTOL_2")!.inPossession = true;
        var stats = shop.Manager.getJSONEventWeaponByKey("PISTOL_2")!.weaponStats;
        (stats.bulletsHave, stats.zombiesKilled, stats.damageDealt) = (12, 3, 1_234_567);

        shop.Canvas.OnClick_SwitchInfo("STATS");

        var texts = shop.Canvas.canvasVerticalLayoutChildren.StatsOverview!.ammoStats;
        var names = texts.weaponNames!.Value.Split('\n');
        var values = texts.weaponValues!.Value.Split('\n');
        Assert.Equal(["Starter", "       \u2020 Ammo current: "], names[..2]);
        Assert.Equal("Second", names[6]);
        // The empty first value sits beside the weapon's name; 12, 3 and 1,234,567 are the figures
        // set above, and the zeros were left untouched.
        Assert.Equal(["", "12", "0", "3", "0", "1,234,567"], values[6..12]);

        // Opening the tab again must rebuild the texts; appending to them would double the line
        // count.
        shop.Canvas.OnClick_SwitchInfo("STATS");
        Assert.Equal(names.Length, shop.Canvas.canvasVerticalLayoutChildren.StatsOverview.ammoStats.weaponNames!.Value.Split('\n').Length);
    }

    [Fact]
    public void The_overview_grid_has_a_tile_per_weapon_and_marks_inactive_ones()
    {
        using var shop = new OutfitShopHost();
        // The argument true includes inactive objects, which matters because this test never opens
        // the INFO tab.
        var tiles = shop.Canvas.canvasVerticalLayoutChildren.OverviewWeapons!.GetComponentsInChildren<WeaponInfoListing>(true);
        var grid = shop.Canvas.canvasVerticalLayoutChildren.OverviewWeapons.GetComponent<OverviewWeapons>()!;

        Assert.Equal(["Starter", "Second", OverviewWeapons.ComingSoon], tiles.Select(t => t.description!.Value));
        Assert.Equal(grid.myColors.colorRed, tiles[2].GetComponent<Image>()!.Color);
        // Two headings for three weapons: both pistols share one family, and the inactive shotgun
        // still brings its own.
        Assert.Equal(2, grid.myParent!.GetComponentsInChildren<Text>(true).Count(t => t.Value is "Pistols" or "Shotguns"));
    }

    [Fact]
    public void A_tile_sends_the_shop_camera_gliding_to_its_weapon_on_the_display_and_back_returns_to_the_shop()
    {
        using var shop = new OutfitShopHost();
        shop.Canvas.OnClick_SwitchInfo("INFO");
        // Tile 1 is PISTOL_2, the second weapon in the catalogue, and it must lead to the display
        // marker with the same index.
        var tile = shop.Canvas.canvasVerticalLayoutChildren.OverviewWeapons!.GetComponentsInChildren<WeaponInfoListing>(true)[1];

        tile.GetComponent<Button>()!.OnClick.Invoke();
        // Six seconds must outlast the glide, since the position is compared exactly with the
        // marker.
        shop.Save.Game.StepSeconds(6f);

        var camera = shop.Stage.stealthkill1Camera1!;
        Assert.True(camera.Enabled);
        Assert.False(Endurra.Game.Content.ShopScreen.IsShown(shop.Canvas));
        Assert.Equal("PISTOL_2", shop.Stage.LAST_OPTION_IN_CATALOG);
        Assert.Equal(shop.Stage.weaponsMarker[1]!.Position, camera.Transform.Position);

        Endurra.Platform.Objects.GameObject.Find("ButtonBackToOverview")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(camera.Enabled);
        Assert.True(Endurra.Game.Content.ShopScreen.IsShown(shop.Canvas));
    }

    [Fact]
    public void The_deathmatch_tab_shows_the_kills_and_lights_the_steps_reached_and_another_tab_hides_it()
    {
        using var shop = new OutfitShopHost();
        // This count is static and outlives the test, so a test that depends on it should set its
        // own value.
        Endurra.Game.Core.AllStaticMemberVariable.DEATH_MATCH_KILLS = 120;
        var panel = shop.Counter.ammo.siderbarParentDeathmatch!;
        var side = panel.Transform.Parent!.GameObject.GetComponent<Endurra.Game.Battlefield.DeathmatchSideManager>()!;
        // The unlit colour is sampled from the last step before the tab opens, as a reference for
        // the steps that 120 kills do not reach.
        var unlit = side.deathmatchListing[9].imageSphere!.Color;
        // The list is scrolled away on purpose, so the zero checked below shows that opening the
        // tab returns it to the top.
        side.canvasDeath.layoutGroup!.LocalPosition = new System.Numerics.Vector3(0f, 300f, 0f);

        Endurra.Platform.Objects.GameObject.Find("ButtonDeathmatch")!.GetComponent<Button>()!.OnClick.Invoke();

        Assert.True(panel.ActiveSelf);
        Assert.False(shop.Counter.ammo.siderbarParentAmmo!.ActiveSelf);
        Assert.Equal("Deathmatch Boni", shop.Canvas.header.headline!.Value);
        Assert.Equal(["deathmatch"], Buttons(shop.Canvas).Where(b => b.Image.Color == shop.Canvas.colorActive).Select(b => b.Name));
        Assert.Equal("Your PVP Kills: 120", side.canvasDeath.textYourKills!.Value);
        // With 120 kills the third step is lit in white, and all from index 3 on keep the sampled
        // colour.
        Assert.Equal(new Endurra.Platform.Rendering.Color(1f, 1f, 1f, 1f), side.deathmatchListing[2].imageSphere!.Color);
        Assert.All(side.deathmatchListing.Skip(3), row => Assert.Equal(unlit, row.imageSphere!.Color));
        Assert.Equal(0f, side.canvasDeath.layoutGroup.LocalPosition.Y);

        shop.Canvas.OnClick_SwitchInfo("STATS");
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// Pairs each sidebar image with the name the tests expect and drops those that are null. A new
    /// sidebar button has to be added here, or a wrong highlight on it would go unnoticed.
    /// </summary>
    private static IEnumerable<(string Name, Image Image)> Buttons(CounterManagerCanvas canvas)
    {
        var s = canvas.canvasSidebars;
        var named = new (string, Image?)[]
        {
            ("video", s.video), ("ammo", s.ammo), ("shop", s.shop), ("stats", s.stats), ("zombie", s.zombie), ("customize", s.customize),
            ("special", s.special), ("petsManager", s.petsManager), ("questionmark", s.questionmark),
            ("deathmatch", s.deathmatch),
        };
        return named.Where(n => n.Item2 is not null).Select(n => (n.Item1, n.Item2!));
    }
}
