/*
 * Exercises the weapon counter of the shop against a real save: building rows, tabs and filter,
 * purchases, upgrades and timed ammunition deliveries. Each test creates a ShopCounterHost and
 * calls logicLoadCounter, which builds the rows the first time and rewrites their contents after
 * that. Actions then go through the row or canvas handlers, and the results are read from the
 * widgets, the save in memory and the save on disk. Changes made directly to the save therefore
 * need another logicLoadCounter before the widgets are checked.
 */
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

[Collection(GlobalState.Collection)]
public class ShopCounterTests
{
    /// <summary>
    /// The ammunition view is the starting view and shows owned weapons, so PISTOL_2 has a row that
    /// stays hidden. The inactive shotgun gets no row at all.
    /// </summary>
    [Fact]
    public void The_first_refresh_builds_a_row_per_active_weapon_and_shows_the_owned_ones_with_the_balances()
    {
        using var shop = new ShopCounterHost();
        shop.Counter.logicLoadCounter();

        Assert.Equal(["PISTOL_1", "PISTOL_2"], shop.Counter.listWeaponListing.Select(r => r.KEY));
        var starter = shop.Row("PISTOL_1");
        Assert.Equal("Starter", starter.weaponCounter.textName!.Value);
        Assert.Equal("+25 Bullets", starter.weaponCounter.textBulletsGiven!.Value);
        Assert.Equal("AMMO", shop.Counter.CURRENT_VIEW);
        Assert.Equal(CounterManagerCanvas.HEIGHT_SMALL, starter.layoutElement!.PreferredHeight);
        Assert.True(shop.Saved("PISTOL_1").inPossession);
        Assert.True(starter.GameObject.ActiveSelf);
        Assert.False(shop.Row("PISTOL_2").GameObject.ActiveSelf);
        Assert.Equal(shop.Manager.getGoldFormated(), shop.Canvas.header.textPlayersGold!.Value);

        // A second refresh must reuse the rows; building them again would give four.
        shop.Counter.logicLoadCounter();
        Assert.Equal(2, shop.Counter.getListWeaponListingLength());
    }

    [Fact]
    public void The_routine_refreshes_every_period_and_goes_on_after_a_row_fails()
    {
        using var shop = new ShopCounterHost();
        shop.Counter.startCaroutine(1f);
        // The extra 0.05 seconds moves the checks past the period's boundary, so each later
        // one-second step spans another refresh.
        shop.Save.Game.StepSeconds(1.05f);
        Assert.Equal(2, shop.Counter.listWeaponListing.Count);

        shop.Manager.addGold(1234);
        shop.Save.Game.StepSeconds(1f);
        Assert.Equal(shop.Manager.getGoldFormated(), shop.Canvas.header.textPlayersGold!.Value);

        // A row whose texts cannot be written throws inside the refresh; the next second still refreshes.
        shop.Counter.listWeaponListing.Add(null!);
        shop.Save.Game.StepSeconds(1f);
        // The pistols hold indexes 0 and 1, so index 2 is the null row. Gold changes after its
        // removal, so the header can only match if the routine survived the exception.
        shop.Counter.listWeaponListing.RemoveAt(2);
        shop.Manager.addGold(1);
        shop.Save.Game.StepSeconds(1f);
        Assert.Equal(shop.Manager.getGoldFormated(), shop.Canvas.header.textPlayersGold!.Value);
    }

    /// <summary>
    /// With no rows to count, an empty list cannot tell whether setup has run. The view is changed
    /// between two refreshes because a repeated setup would put it back to AMMO.
    /// </summary>
    [Fact]
    public void A_catalogue_without_an_active_weapon_is_set_up_once()
    {
        var catalogue = ShopCounterHost.Catalogue();
        // The flags are cleared before the host is created, since its constructor hands the
        // catalogue to the save and builds the screen.
        foreach (var weapon in catalogue.jsonWeaponList) weapon.stats.active = false;
        using var shop = new ShopCounterHost(catalogue);
        shop.Counter.logicLoadCounter();
        shop.Counter.showAmmo("SHOP", CounterManagerCanvas.HEIGHT_MEDIUM);
        shop.Counter.logicLoadCounter();

        Assert.Empty(shop.Counter.listWeaponListing);
        Assert.Equal("SHOP", shop.Counter.CURRENT_VIEW);
    }

    /// <summary>
    /// PISTOL_1 is owned from the start and PISTOL_2 is not, so the two rows cover both states: a
    /// purchased label in place of the gold price, and a formatted price of 2,000.
    /// </summary>
    [Fact]
    public void The_shop_tab_shows_every_row_with_its_price_or_purchased()
    {
        using var shop = new ShopCounterHost();
        shop.Counter.logicLoadCounter();
        shop.Canvas.OnClick_SwitchInfo("SHOP");

        Assert.Equal("Good Girl's Gun Shop", shop.Canvas.header.headline!.Value);
        var owned = shop.Row("PISTOL_1");
        var forSale = shop.Row("PISTOL_2");
        Assert.True(forSale.GameObject.ActiveSelf);
        Assert.Equal(CounterManagerCanvas.HEIGHT_MEDIUM, forSale.layoutElement!.PreferredHeight);
        Assert.Equal("2,000", forSale.weaponStats.textPrice!.Value);
        Assert.True(forSale.weaponStats.parentGold!.ActiveSelf);
        Assert.Equal(WeaponListing.Purchased, owned.weaponStats.textPrice!.Value);
        Assert.True(owned.weaponStats.parentPurchased!.ActiveSelf);
        Assert.False(owned.weaponStats.parentGold!.ActiveSelf);
        Assert.True(owned.ELEMENT_STATS!.ActiveSelf);
        Assert.False(owned.ELEMENT_AMMO!.ActiveSelf);

        shop.Canvas.OnClick_SwitchInfo("AMMO");
        Assert.Equal("Ammunition Support", shop.Canvas.header.headline!.Value);
        Assert.False(forSale.GameObject.ActiveSelf);
        Assert.True(owned.ELEMENT_AMMO.ActiveSelf);

        // An unknown key is logged as an error and leaves the headline of the last valid tab.
        shop.Canvas.OnClick_SwitchInfo("NOWHERE");
        Assert.Equal("Ammunition Support", shop.Canvas.header.headline.Value);
        Assert.Contains(shop.Save.Game.Errors, e => e.Contains("Error OnClick_Switch NOWHERE"));
    }

    [Fact]
    public void The_filter_lists_each_family_once_and_shows_the_rows_of_the_chosen_one()
    {
        using var shop = new ShopCounterHost();
        shop.Counter.logicLoadCounter();
        var filter = shop.Counter.dropdownFilter!;
        // The inactive shotgun has no row but its family is listed.
        Assert.Equal([CounterManager.ShowEverything, "Pistols", "Shotguns"], filter.Options.Select(o => o.Text));
        shop.Canvas.OnClick_SwitchInfo("SHOP");
        Assert.True(filter.GameObject.ActiveSelf);

        // Option 2 is the shotgun family, which has no row, so both pistols disappear; option 1
        // brings them back.
        filter.Value = 2;
        Assert.Equal("Shotguns", shop.Counter.textDropdownFilter!.Value);
        Assert.All(shop.Counter.listWeaponListing, r => Assert.False(r.GameObject.ActiveSelf));
        filter.Value = 1;
        Assert.All(shop.Counter.listWeaponListing, r => Assert.True(r.GameObject.ActiveSelf));

        // The filter is left on the empty family before changing tabs, so coming back to SHOP has
        // to reset both the choice and the row visibility.
        filter.Value = 2;
        shop.Canvas.OnClick_SwitchInfo("AMMO");
        Assert.False(filter.GameObject.ActiveSelf);
        shop.Canvas.OnClick_SwitchInfo("SHOP");
        Assert.Equal(0, filter.Value);
        Assert.Equal(CounterManager.ShowEverything, shop.Counter.textDropdownFilter.Value);
        Assert.All(shop.Counter.listWeaponListing, r => Assert.True(r.GameObject.ActiveSelf));
        Assert.True(shop.Counter.doSound);
    }

    /// <summary>
    /// The saved weapon, and not the button's state, has to stop a second charge, because the
    /// handler is called twice with no refresh in between.
    /// </summary>
    [Fact]
    public void Buying_a_weapon_takes_its_gold_once_and_a_short_balance_buys_nothing()
    {
        using var shop = new ShopCounterHost();
        shop.Counter.logicLoadCounter();
        long gold = shop.Manager.getGold();
        var row = shop.Row("PISTOL_2");

        row.OnClick_PurchaseWeapon("PISTOL_2");
        row.OnClick_PurchaseWeapon("PISTOL_2");
        // One price of 2000 is gone; a second charge would leave the balance 4000 lower. The
        // starting gold must cover at least one purchase.
        Assert.Equal(gold - 2000, shop.Manager.getGold());
        Assert.True(shop.Saved("PISTOL_2").inPossession);
        Assert.True(shop.Save.OnDisk().jsonEventWeapons.datesWeapons.Single(w => w.key == "PISTOL_2").inPossession);
        shop.Counter.logicLoadCounter();
        Assert.Equal(WeaponListing.Purchased, row.weaponStats.textPrice!.Value);
        Assert.False(row.weaponStats.buttonPurchase!.GameObject.ActiveSelf);

        // With the balance at zero, ownership of PISTOL_1 is withdrawn so that its price of 500
        // really is asked for and refused, with the error sound.
        shop.Manager.substractGold(shop.Manager.getGold());
        shop.Saved("PISTOL_1").inPossession = false;
        shop.Row("PISTOL_1").OnClick_PurchaseWeapon("PISTOL_1");
        Assert.False(shop.Saved("PISTOL_1").inPossession);
        Assert.Contains("errorSound", shop.Save.Sounds.Played);
    }

    /// <summary>
    /// DAMAGE starts at level 0 and is raised twice. The next level is 3, so it costs 100 * 3 =
    /// 300, and the value shown is 10 + 2 * 5 = 20.
    /// </summary>
    [Fact]
    public void A_property_level_costs_its_base_price_times_the_next_level_and_a_full_property_hides_its_button()
    {
        using var shop = new ShopCounterHost();
        shop.Counter.logicLoadCounter();
        var saved = shop.Saved("PISTOL_1");
        saved.upgradePropertyOrAddNew("DAMAGE");
        saved.upgradePropertyOrAddNew("DAMAGE");
        shop.Manager.addPlatin(1000);
        shop.Counter.logicLoadCounter();
        var damage = shop.Row("PISTOL_1").UPGRADES.Single(u => u.KEY_PROPERTY == "DAMAGE");
        Assert.Equal("2/5", damage.weaponUpgrade.textUpgradeLevelCurrentAndMax!.Value);
        Assert.Equal("300", damage.weaponUpgrade.textButtonUpgrade!.Value);
        Assert.Equal("20", damage.textValue!.Value);

        damage.OnClick_PurchaseUpgrade("PISTOL_1", "DAMAGE");
        // 1000 - 300 = 700, which also relies on a new save holding no platin.
        Assert.Equal(700, shop.Manager.getPlatin());
        Assert.Equal(3, saved.getCurrentLevelOf("DAMAGE"));
        // The label moves to level 3 straight from the purchase, with no refresh called.
        Assert.Equal("3/5", damage.weaponUpgrade.textUpgradeLevelCurrentAndMax.Value);
        Assert.True(damage.weaponUpgrade.buttonUpgrade!.Interactable);

        // The first level of a property never bought costs the base price.
        var range = shop.Row("PISTOL_1").UPGRADES.Single(u => u.KEY_PROPERTY == "RANGE");
        range.OnClick_PurchaseUpgrade("PISTOL_1", "RANGE");
        // RANGE is at level 0, so its next level costs 100 * 1 and 700 becomes 600.
        Assert.Equal(600, shop.Manager.getPlatin());

        // Two more levels take DAMAGE from 3 to its maximum of 5, where nothing is left to sell.
        saved.upgradePropertyOrAddNew("DAMAGE");
        saved.upgradePropertyOrAddNew("DAMAGE");
        shop.Counter.logicLoadCounter();
        Assert.False(damage.weaponUpgrade.buttonUpgrade.GameObject.ActiveSelf);
    }

    /// <summary>
    /// PISTOL_2 has DAMAGE as its sole property, so Single also checks that one upgrade entry is
    /// built for it.
    /// </summary>
    [Fact]
    public void The_upgrades_of_a_weapon_not_owned_are_shown_but_not_interactable()
    {
        using var shop = new ShopCounterHost();
        shop.Counter.logicLoadCounter();
        var button = shop.Row("PISTOL_2").UPGRADES.Single().weaponUpgrade.buttonUpgrade!;
        Assert.True(button.GameObject.ActiveSelf);
        Assert.False(button.Interactable);
    }

    // barMax 60: the interval is an hour.
    [Theory]
    [InlineData(30 * 60, "00:30:00", 0.5f, false)]
    [InlineData(60 * 60, "00:00:00", 0f, false)]
    [InlineData(60 * 60 + 1, "time is up", 0f, true)]
    // A clock moved back counts no time as passed.
    [InlineData(-3600, "01:00:00", 1f, false)]
    public void The_free_ammunition_countdown_follows_the_last_pick_up(int secondsAgo, string shown, float bar, bool due)
    {
        using var shop = new ShopCounterHost();
        shop.Counter.logicLoadCounter();
        // The date is taken from the game's clock, not the machine's. A negative secondsAgo puts
        // the pick-up in the future: -3600 is one hour ahead.
        shop.Saved("PISTOL_1").date = CounterManager.formatDateTime(shop.Save.Game.Clock.Now.AddSeconds(-secondsAgo));
        shop.Counter.logicLoadCounter();

        var counter = shop.Row("PISTOL_1").weaponCounter;
        // Half an hour after the pick-up, 30 of 60 minutes remain and the bar is at 0.5. At
        // exactly one hour the countdown reads zero but the delivery is not yet due; one second
        // later it is.
        Assert.Equal(shown, counter.textTime!.Value);
        Assert.Equal(bar, counter.imageBarOrange!.FillAmount, 2);
        Assert.Equal(due, counter.buttonPickUpAmmo!.GameObject.ActiveSelf);
        Assert.Equal(due, shop.Row("PISTOL_1").ownButton!.Interactable);
    }

    /// <summary>
    /// The unreadable date is on the first row, so an exception escaping from it would leave the
    /// second row without its update. PISTOL_2 has a 30 minute interval, and ten minutes ago leaves
    /// 20.
    /// </summary>
    [Fact]
    public void A_date_that_does_not_read_makes_the_delivery_due_and_spares_the_other_rows()
    {
        using var shop = new ShopCounterHost();
        shop.Counter.logicLoadCounter();
        shop.Saved("PISTOL_1").date = "not a date";
        shop.Saved("PISTOL_2").date = CounterManager.formatDateTime(shop.Save.Game.Clock.Now.AddMinutes(-10));
        shop.Counter.logicLoadCounter();

        Assert.Equal("time is up", shop.Row("PISTOL_1").weaponCounter.textTime!.Value);
        Assert.Equal("00:20:00", shop.Row("PISTOL_2").weaponCounter.textTime!.Value);
    }

    [Fact]
    public void Picking_up_the_delivery_adds_the_bullets_and_starts_the_next_interval()
    {
        using var shop = new ShopCounterHost();
        shop.Counter.logicLoadCounter();
        var saved = shop.Saved("PISTOL_1");
        // A date far in the past makes the delivery due whatever the interval.
        saved.date = "01-01-2020 00:00:00";
        long bullets = saved.weaponStats.bulletsHave;

        shop.Row("PISTOL_1").OnClick_PickUpAmmo("PISTOL_1");
        Assert.Equal(bullets + 25, saved.weaponStats.bulletsHave);
        // The exact match, like the full hour below, needs the clock to stand still after the
        // click, and no frame is stepped here.
        Assert.Equal(CounterManager.currentDateTimeText(), saved.date);
        shop.Counter.logicLoadCounter();
        Assert.Equal("01:00:00", shop.Row("PISTOL_1").weaponCounter.textTime!.Value);
        Assert.Equal(bullets + 25, shop.Save.OnDisk().jsonEventWeapons.datesWeapons.Single(w => w.key == "PISTOL_1").weaponStats.bulletsHave);
    }

    [Fact]
    public void The_refresh_button_restarts_only_the_four_pistols_and_the_test_button_adds_100_gold()
    {
        using var shop = new ShopCounterHost();
        // Every weapon gets the same old date, so any that the button restarts stands out. The
        // shotgun must keep the old one, and the argument passed does not change the choice.
        foreach (var weapon in shop.Manager.getJSONEventWeapons()) weapon.date = "01-01-2020 00:00:00";
        long gold = shop.Manager.getGold();

        shop.Counter.OnClick_RefreshCounter("ignored");
        shop.Counter.OnClick_TestAddGold();

        string now = CounterManager.currentDateTimeText();
        foreach (var weapon in shop.Manager.getJSONEventWeapons())
            Assert.Equal(weapon.key.StartsWith("PISTOL_", StringComparison.Ordinal) ? now : "01-01-2020 00:00:00", weapon.date);
        Assert.Equal(gold + 100, shop.Manager.getGold());
    }

    /// <summary>
    /// No explicit refresh is made here: opening the screen has to load the counter itself, giving
    /// the two pistol rows and the ammunition headline.
    /// </summary>
    [Fact]
    public void The_main_scene_opens_the_shop_from_its_panel()
    {
        using var shop = new ShopCounterHost();
        Assert.False(Endurra.Game.Content.ShopScreen.IsShown(shop.Canvas));
        Endurra.Game.Content.ShopScreen.Open(shop.Canvas);
        Assert.True(Endurra.Game.Content.ShopScreen.IsShown(shop.Canvas));
        Assert.Equal("Ammunition Support", shop.Canvas.header.headline!.Value);
        Assert.Equal(2, shop.Counter.listWeaponListing.Count);
    }
}
