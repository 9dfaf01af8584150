/*
 * Runs the outfit shop on an `OutfitShopHost`: wearing, colouring, buying, filtering and
 * previewing pieces. A test acts through the dashboard, a row, a buff or the picker, then checks
 * that the widgets, the manager's worn equipment and the save agree. Wearing a piece sets the slot
 * keys and saves, while buying a level spends ruby and unlocks the wear button. The class shares
 * the `GlobalState` collection, so it does not run in parallel with the other classes in it.
 */
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

[Collection(GlobalState.Collection)]
public class OutfitDashboardTests
{
    [Fact]
    public void Each_piece_goes_to_the_slot_of_its_type_and_every_wear_saves()
    {
        using var shop = new OutfitShopHost();
        var c = shop.Dashboard.canvasObjects;
        var worn = shop.Manager.getTovaksEquipment();
        // Read after the set-up, because only the difference counts: saves made while the shop was
        // being built do not matter.
        int writes = shop.Save.Writes;

        foreach (var key in new[] { "HAT_1", "GLASSES_1_NERD", "COLLAR_1_HEART", "SWIMSUIT_BLUE", "U4_PANTY_WHITE", "LENSE_GREEN" })
            shop.Dashboard.wearOutFitLogic(key);

        Assert.Equal(("HAT_1", "GLASSES_1_NERD", "COLLAR_1_HEART", "SWIMSUIT_BLUE", "U4_PANTY_WHITE", "LENSE_GREEN"),
            (c.HatKEY, c.GlassesKEY, c.NeckKEY, c.UniformKEY, c.PantyKEY, c.LenseKEY));
        Assert.Equal(("HAT_1", "GLASSES_1_NERD", "COLLAR_1_HEART", "SWIMSUIT_BLUE", "U4_PANTY_WHITE", "LENSE_GREEN"),
            (worn.hat_KEY, worn.glasses_KEY, worn.neck_KEY, worn.uniform_KEY, worn.panty_KEY, worn.lense_KEY));
        Assert.Equal(("Beret", "Swimsuit"), (c.textHat!.Value, c.textUniform!.Value));
        // Six wears, one save apiece.
        Assert.Equal(writes + 6, shop.Save.Writes);

        // Keys the catalogue lacks fill no slot, but the wear still saves.
        shop.Dashboard.wearOutFitLogic("[...]");
        shop.Dashboard.wearOutFitLogic("HAT_FROM_ELSEWHERE");
        Assert.Equal("HAT_1", c.HatKEY);
        Assert.Equal(writes + 8, shop.Save.Writes);
    }

    [Fact]
    public void Wearing_the_hair_saves_the_pickers_applied_colour_and_the_swatch_shows_that_saved_colour()
    {
        using var shop = new OutfitShopHost();
        var picker = shop.Outfits.colorPicker!;
        // The two colours differ so that the checks can tell which one is saved: the selected one,
        // not the temporary one.
        picker.SelectedColor = new Color(0.25f, 0.5f, 1f);
        picker.TempColor = new Color(1f, 0f, 0f);

        shop.Dashboard.wearOutFitLogic("HAIR_UNIVERSAL");

        Assert.Equal((0.25f, 0.5f, 1f), (shop.Manager.getCustomRGB_R(), shop.Manager.getCustomRGB_G(), shop.Manager.getCustomRGB_B()));
        Assert.Equal(new Color(0.25f, 0.5f, 1f, 1f), picker.SelectedColorPermament!.Color);
        Assert.Equal("RGB 0.25/0.5/1", shop.Dashboard.canvasObjects.textHair!.Value);
        Assert.Equal("HAIR_UNIVERSAL", shop.Dashboard.canvasObjects.HairKEY);
        // Read back from the disk, which shows that the colour was saved and not merely held by
        // the manager.
        Assert.Equal(0.25f, shop.Save.OnDisk().jsonMirevaTovakCustomization.equippedTovak!.hair_R);
    }

    [Fact]
    public void The_picker_opens_on_the_worn_colour_and_holds_the_exits_until_it_closes()
    {
        using var shop = new OutfitShopHost();
        var picker = shop.Outfits.colorPicker!;

        // The same handler opens and closes the picker. While it is open both exit buttons are
        // disabled, so whatever closes it must enable them again.
        shop.Outfits.OnClick_ActivateColorPicker("HAIR_UNIVERSAL");
        Assert.True(picker.Shown);
        // The colour of the default hair, which is what the heroine wears in a fresh shop.
        Assert.Equal(new Color(0f, 0.69803923f, 0.26666668f, 1f), picker.TempColor);
        Assert.False(shop.Outfits.buttonHideDashboard!.Interactable);
        Assert.False(shop.Canvas.canvasSidebarsLeft.buttonExitPreview!.Interactable);

        shop.Outfits.OnClick_ActivateColorPicker("HAIR_UNIVERSAL");
        Assert.False(picker.Shown);
        Assert.True(shop.Outfits.buttonHideDashboard.Interactable);
        Assert.True(shop.Canvas.canvasSidebarsLeft.buttonExitPreview.Interactable);
    }

    /// <summary>
    /// Ties go to the even digit: 0.0005 lies between 0 and 0.001 and becomes 0, while 0.0015
    /// becomes 0.002. Trailing zeros are dropped, so 0.9999 shows as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.69803923f, 0.26666668f, "RGB 0/0.698/0.267")]
    [InlineData(1f, 0.5f, 0.0005f, "RGB 1/0.5/0")]
    [InlineData(0.0015f, 0.1234f, 0.9999f, "RGB 0.002/0.123/1")]
    public void The_hair_label_rounds_to_three_places_halves_to_even(float r, float g, float b, string label) =>
        Assert.Equal(label, DashboardOutfit.HairLabel(r, g, b));

    [Fact]
    public void The_default_hair_colour_is_labelled_and_painted_after_a_reset()
    {
        using var shop = new OutfitShopHost();
        // White hair and a worn hat give the reset something to undo; without them the checks on
        // both would pass even if it did nothing.
        shop.Manager.setCustomRGB(1f, 1f, 1f);
        shop.Dashboard.wearOutFitLogic("HAT_1");
        int writes = shop.Save.Writes;

        shop.Dashboard.OnClick_ResetOutfit();

        var c = shop.Dashboard.canvasObjects;
        // The key "[...]" marks an empty slot. Uniform, panty and lens go back to default pieces
        // instead of being emptied.
        Assert.Equal(("[...]", "[...]", "[...]", "BLAZER_SUMMER_DEFAULT_BLUE", "U4_PANTY_WHITE", "LENSE_GREEN"),
            (c.HatKEY, c.GlassesKEY, c.NeckKEY, c.UniformKEY, c.PantyKEY, c.LenseKEY));
        Assert.Equal("RGB 0/0.698/0.267", c.textHair!.Value);
        Assert.Equal(new Color(0f, 0.69803923f, 0.26666668f, 1f), shop.Outfits.colorPicker!.SelectedColorPermament!.Color);
        Assert.Equal("[...]", shop.Manager.getTovaksEquipment().hat_KEY);
        // Three wears, the hair colour, the default uniform again and the closing save.
        Assert.Equal(writes + 6, shop.Save.Writes);
    }

    [Fact]
    public void A_bought_level_costs_ruby_makes_the_piece_wearable_and_the_top_level_hides_its_button()
    {
        using var shop = new OutfitShopHost();
        var hat = shop.Row("HAT_1");
        var buff = shop.Buff("HAT_1", "DAMAGE");
        Assert.False(hat.canvasObjects.buttonWear!.Interactable);

        // There is no ruby yet, so the purchase is refused and the piece stays locked.
        buff.OnClick_PurchaseUpgrade("HAT_1", "DAMAGE");
        Assert.Equal(0, shop.Manager.getCurrentLevel("HAT_1", "DAMAGE"));
        Assert.False(hat.canvasObjects.buttonWear.Interactable);

        shop.Manager.addRuby(45);
        buff.OnClick_PurchaseUpgrade("HAT_1", "DAMAGE");
        // The first level costs 15 and the second 30: 45 falls to 30, then to 0.
        Assert.Equal((30L, 1L), (shop.Manager.getRuby(), shop.Manager.getCurrentLevel("HAT_1", "DAMAGE")));
        Assert.True(hat.canvasObjects.buttonWear.Interactable);
        Assert.Equal(CustomizationManager.ClickToWear, hat.canvasObjects.buttonWear.Label!.Value);
        // The button already shows the price of the next level.
        Assert.Equal(("1/2", "30"), (buff.weaponUpgrade.textUpgradeLevelCurrentAndMax!.Value, buff.weaponUpgrade.textButtonUpgrade!.Value));
        Assert.Equal("Level 1/2", hat.canvasObjects.textLevel!.Value);

        buff.OnClick_PurchaseUpgrade("HAT_1", "DAMAGE");
        Assert.Equal((0L, 2L), (shop.Manager.getRuby(), shop.Manager.getCurrentLevel("HAT_1", "DAMAGE")));
        // The button is checked only after the list is refreshed, so the test does not promise
        // that the purchase itself hides it.
        shop.Outfits.refreshUniformList();
        Assert.False(buff.weaponUpgrade.buttonUpgrade!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_outfit_upgrade_refreshes_the_lobbys_power_level_whatever_the_outcome()
    {
        using var shop = new OutfitShopHost();
        new GameObject("LobbyCanvas").AddComponent<Endurra.Game.Battlefield.LobbyCanvas>();
        // A marker value: finding 0 afterwards proves that the refresh ran, although this purchase
        // fails for lack of ruby.
        Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS.MP_PLAYERS_POWER_LEVEL = -1;
        shop.Buff("HAT_1", "DAMAGE").OnClick_PurchaseUpgrade("HAT_1", "DAMAGE");
        Assert.Equal(0, Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS.MP_PLAYERS_POWER_LEVEL);
    }

    [Fact]
    public void A_sibling_editions_piece_is_wearable_unowned_with_the_templates_caption()
    {
        using var shop = new OutfitShopHost();
        var snow = shop.Row("SAILOR_SUMMER_DEFAULT_PRINCESS_SNOW_WHITE").canvasObjects.buttonWear!;
        Assert.True(snow.Interactable);
        // The caption still says that the piece is not owned, so the label cannot be used to tell
        // whether it can be worn.
        Assert.Equal("Not owned", snow.Label!.Value);

        // Goes through the button's own event, so the link from the button to the dashboard is
        // tested too.
        snow.OnClick.Invoke();

        Assert.Equal("SAILOR_SUMMER_DEFAULT_PRINCESS_SNOW_WHITE", shop.Manager.getTovaksEquipment().uniform_KEY);
    }

    [Fact]
    public void The_buff_summary_adds_level_times_step_over_the_worn_slots()
    {
        using var shop = new OutfitShopHost();
        // Enough ruby that no purchase below is refused, which would silently lower the expected
        // sums.
        shop.Manager.addRuby(10_000);
        void Buy(string key, string buff, int times)
        {
            for (int i = 0; i < times; i++) shop.Buff(key, buff).OnClick_PurchaseUpgrade(key, buff);
        }
        Buy("HAT_1", "DAMAGE", 2);
        Buy("LENSE_GREEN", "DAMAGE", 3);
        Buy("HAIR_UNIVERSAL", "RANGE", 1);
        Buy("GLASSES_1_NERD", "RANGE", 2);

        // Only the hat needs wearing here: the lens is part of the default outfit, and the glasses
        // are left off on purpose.
        shop.Dashboard.wearOutFitLogic("HAT_1");

        // Hat 2 × 2 and lens 3 × 2; the unworn glasses add nothing, the hair always counts.
        var rows = shop.Dashboard.buffs.ToDictionary(b => b.KEY);
        // DAMAGE is 4 from the hat plus 6 from the lens; RANGE is the single level bought for the
        // hair.
        Assert.Equal((10L, 1L), (rows["DAMAGE"].VALUE, rows["RANGE"].VALUE));
        Assert.Equal("+10%", rows["DAMAGE"].buffValue!.Value);
    }

    [Fact]
    public void The_filter_shows_one_type_and_show_everything_includes_inactive_pieces()
    {
        using var shop = new OutfitShopHost();
        var filter = shop.Outfits.dropdownFilter!;
        // The order matters, because the filter is set by index below: 5 is UNIFORM and 0 shows
        // everything.
        Assert.Equal([CustomizationManager.ShowEverything, "HAIR", "HAT", "GLASSES", "ACCESSORY_NECK", "UNIFORM", "PANTY", "LENSE"],
            filter.Options.Select(o => o.Text));
        // Before a filter is chosen, an inactive piece is hidden, although its row exists in the
        // listing.
        Assert.False(shop.Row("SWIMSUIT_BLUE").GameObject.ActiveSelf);

        filter.Value = 5;
        // Filtering by type also brings up the swimsuit that was hidden a moment ago, and the rows
        // keep their listing order.
        Assert.Equal(["BLAZER_SUMMER_DEFAULT_BLUE", "SWIMSUIT_BLUE", "SAILOR_SUMMER_DEFAULT_PRINCESS_SNOW_WHITE"],
            shop.Outfits.listUniformListing.Where(r => r.GameObject.ActiveSelf).Select(r => r.KEY));

        filter.Value = 0;
        Assert.All(shop.Outfits.listUniformListing, r => Assert.True(r.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_preview_shows_the_saved_outfit_on_the_stage_in_front_of_its_camera()
    {
        using var shop = new OutfitShopHost();
        shop.Dashboard.wearOutFitLogic("SWIMSUIT_BLUE");
        shop.Dashboard.wearOutFitLogic("HAT_1");
        // A player already in the scene. The `Assert.Single` below passes only if the preview
        // removes this one when it adds its own.
        new GameObject("Player") { Tag = "Player" };

        shop.Dashboard.OnClick_PreviewMyChar();
        // Gives the preview time to spawn and dress the heroine before the scene is searched.
        shop.Save.Game.StepSeconds(0.1f);

        var heroine = Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        Assert.Equal(shop.Preview.spawningSpot!.Transform.Position, heroine.Transform.Position);
        Assert.Equal("SWIMSUIT_BLUE", heroine.GetComponent<DarkMagicAvatar>()!.GLOBAL_UNIFORM_IDENTIFIER);
        // The hat is found by its object name under the heroine, which shows that the saved outfit
        // was put on her and not just recorded.
        Assert.Contains(heroine.GetComponentsInChildren<Transform>(true), t => t.Name == PlayerNetworkCustomization.AccessoryHat);
        Assert.Equal(CharacterPreviewManager.CameraPosition, GameObject.Find(CharacterPreviewManager.PreviewCamera)!.Transform.Position);
        Assert.True(GameObject.Find(CharacterPreviewManager.PreviewCamera)!.GetComponent<Camera>()!.Enabled);
        Assert.True(shop.Canvas.canvasSidebarsLeft.buttonExitPreview!.GameObject.ActiveInHierarchy);

        shop.Canvas.canvasSidebarsLeft.buttonExitPreview.OnClick.Invoke();
        // One step runs before the search, so the heroine has to be gone by the next frame and not
        // within the click itself.
        shop.Save.Game.Step();
        Assert.Empty(GameObject.FindGameObjectsWithTag("Player"));
        Assert.Equal("Customize your Avatar & buff your Gear", shop.Canvas.header.headline!.Value);
    }
}
