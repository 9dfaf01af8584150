/*
 * Checks the gun shop's open and close commands, and the experience manager's gain and loss
 * tables. The shop tests build a StoryShopBed, send command strings to the gun catalogue, then
 * read the panel, the HUD, the camera markers and the calls recorded by the fake save. The
 * experience test needs no shop, so it creates just a host and the one component.
 */
using Endurra.Game.Progression;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression.StoryShops;

/// <summary>
/// Scene lookups and the current conversation system are static, so these classes share one xUnit
/// collection, which keeps their tests from running in parallel with each other.
/// </summary>
[Collection(GlobalState.Collection)]
public class GunCatalogAndExperienceTests
{
    [Fact]
    public void The_gun_shop_opens_over_the_save_screen_gliding_to_the_rack_and_closes_back_to_it()
    {
        using var bed = new StoryShopBed();
        var gun = bed.Parts.Gun;
        // Emptied after the bed is built, so the exact lists below hold just what the two commands
        // caused.
        bed.Save.Calls.Clear();
        gun.uiButtonDynamic("OPEN_GUN_SHOP");
        Assert.True(gun.gunShop!.ActiveSelf);
        Assert.False(bed.Hud.ActiveSelf);
        Assert.Equal(["uiButtonHideStats"], bed.Save.Calls);
        var camera = bed.Parts.Camera;
        Assert.Equal("OPEN_GUN_SHOP_START", camera.LAST_OPTION_IN_CATALOG);
        Assert.Same(camera.startMarker_GUNSHOP, camera.startMarker);
        Assert.Equal(camera.endMarker_GUNSHOP!.Position, camera.endMarker!.Position);

        gun.uiButtonDynamic("CLOSE_GUN_SHOP");
        Assert.False(gun.gunShop.ActiveSelf);
        Assert.True(bed.Hud.ActiveSelf);
        Assert.Equal(["uiButtonHideStats", "uiButtonShowStats"], bed.Save.Calls);
    }

    [Theory]
    [InlineData("open_gun_shop")]
    [InlineData("OPEN_GUN_SHOP ")]
    [InlineData("OPEN_VESTRIO")]
    public void Gun_shop_commands_compare_exactly(string option)
    {
        // The inputs differ from the open command by case, by a trailing space, or by naming
        // another shop. Any trimming or case folding in the comparison would open the panel and
        // fail here.
        using var bed = new StoryShopBed();
        bed.Parts.Gun.uiButtonDynamic(option);
        Assert.False(bed.Parts.Gun.gunShop!.ActiveSelf);
        Assert.True(bed.Hud.ActiveSelf);
    }

    [Theory]
    [InlineData("MirevaFeedsCat", 15, 0)]
    [InlineData("MirevaCleansCatsToilet", 50, 0)]
    [InlineData("MirevaInsertsTampons", 200, 0)]
    [InlineData("MirevaDrinks", 150, 0)]
    [InlineData("MirevaShowers", 175, 0)]
    [InlineData("ReviveZadu", 100, 0)]
    [InlineData("Mireva's Death", 0, -2500)]
    [InlineData("Zadu's Death", 0, -1000)]
    [InlineData("Fem. Hygiene expired", 0, -2500)]
    [InlineData("Zadu's Toilet expired", 0, -500)]
    [InlineData("Mireva's Toilet", 0, -1000)]
    [InlineData("mirevaFeedsCat", 0, 0)]
    public void Gains_and_losses_are_separate_tables(string condition, int gain, int loss)
    {
        using var host = new GameTestHost();
        var experience = new Platform.Objects.GameObject("ExperienceManager").AddComponent<ExperienceManager>();
        Assert.Equal(gain, experience.getExperiencePointsFor(condition));
        Assert.Equal(loss, experience.getExperienceLostFor(condition));
        // A zero result is tied to its log line: "MirevaFeedsCat" gains 15, so it logs "Nothing
        // Lost" alone, while "mirevaFeedsCat" with a small m is in neither table and logs both
        // lines.
        Assert.Equal(gain == 0, host.Logs.Contains("Nothing Found"));
        Assert.Equal(loss == 0, host.Logs.Contains("Nothing Lost"));
    }
}
