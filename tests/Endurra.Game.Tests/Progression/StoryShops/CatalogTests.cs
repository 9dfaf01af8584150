/*
 * Drives the story catalogue through a StoryShopBed and checks which parts it shows, what it asks
 * of the save, and what it records. Most tests start from Opened and then press buttons by calling
 * the handlers with string keys such as a tab name or an item key. Results are read from the
 * active flags of the panel's objects, from the camera's LAST_OPTION_IN_CATALOG marker, and from
 * the ordered call log of the fake save. An item is picked with uiButtonsLense, which opens the
 * checkout row unless the item is owned, and uiButtonCheckout then settles it.
 */
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression.StoryShops;

/// <summary>
/// The tests change static state, such as LoadingScene.LoadingSceneName, and look objects up by
/// global name. Sharing one xUnit collection keeps them from running in parallel with other classes
/// in it.
/// </summary>
[Collection(GlobalState.Collection)]
public class CatalogTests
{
    /// <summary>
    /// Returns a bed whose catalogue is already showing its summary, after one host step. The
    /// caller owns the bed and must dispose it. Tests that need to set something up between
    /// building and opening construct the bed themselves.
    /// </summary>
    private static StoryShopBed Opened(Action<FakeShopSave>? configure = null)
    {
        var bed = new StoryShopBed(configure);
        bed.Catalog.showCatalog();
        bed.Host.Step();
        return bed;
    }

    /// <summary>
    /// This is not the opposite of CheckoutClosed: if only some of the three objects are active,
    /// both return false. A test that expects a shut row should therefore assert CheckoutClosed
    /// rather than negate this one.
    /// </summary>
    private static bool CheckoutOpen(Catalog c) => c.buttonCheckout!.ActiveSelf && c.buttonCancel!.ActiveSelf && c.itemToCheckout!.GameObject.ActiveSelf;

    private static bool CheckoutClosed(Catalog c) => !c.buttonCheckout!.ActiveSelf && !c.buttonCancel!.ActiveSelf && !c.itemToCheckout!.GameObject.ActiveSelf;

    [Fact]
    public void The_catalogue_starts_hidden_with_the_save_screen_and_opens_on_its_summary()
    {
        using var bed = new StoryShopBed();
        var c = bed.Catalog;
        Assert.False(c.newCatalog!.ActiveSelf);
        Assert.True(bed.Hud.ActiveSelf);
        Assert.Contains("uiButtonShowStats", bed.Save.Calls);
        Assert.Equal("DEFAULT", bed.Parts.Camera.LAST_OPTION_IN_CATALOG);

        c.showCatalog();
        Assert.True(c.newCatalog.ActiveSelf);
        Assert.False(bed.Hud.ActiveSelf);
        Assert.True(c.catalogParentItemHair!.ActiveSelf);
        Assert.True(c.buttonQuitCatalog!.ActiveSelf);
        Assert.Equal("UNIFORM_TOP", bed.Parts.Camera.LAST_OPTION_IN_CATALOG);
        // The camera's Enabled flag is read only after a host step, whereas the marker and the
        // active flags are checked straight after the call.
        bed.Host.Step();
        Assert.True(bed.Parts.Camera.stealthkill1Camera1!.Enabled);
    }

    [Theory]
    [InlineData("uiRecovery", "FACE")]
    [InlineData("uiWeapons", "UNIFORM_TOP")]
    [InlineData("uiFur", "CAT")]
    [InlineData("uiPanties", "UNIFORM_TOP")]
    [InlineData("uiClothesType3", "UNIFORM")]
    [InlineData("uiLenses", "FACE")]
    [InlineData("uiHair", "FACE")]
    [InlineData("uiAccessory", "UNIFORM")]
    [InlineData("uiWeaponry", "DEFAULT")]
    public void A_tab_shows_its_page_in_place_of_the_summary_and_turns_the_camera(string tab, string marker)
    {
        using var bed = Opened();
        var c = bed.Catalog;
        c.uiButtonsSummary(tab);
        Assert.False(c.catalogParentItemHair!.ActiveSelf);
        Assert.Equal(marker, bed.Parts.Camera.LAST_OPTION_IN_CATALOG);
        // Assert.Single fails on no match as well as on two, so it proves both that the tab opened
        // a page and that no second page is open.
        var page = Assert.Single(Pages(c), p => p!.ActiveSelf);
        Assert.NotEmpty(page!.GetComponentsInChildren<Button>());

        c.uiReturnButton();
        Assert.DoesNotContain(Pages(c), p => p!.ActiveSelf);
        Assert.True(c.catalogParentItemHair.ActiveSelf);
    }

    /// <summary>
    /// The thirteen pages a tab can open. A new page has to be added here, or the checks for a
    /// single open page cannot see it. The summary, catalogParentItemHair, is left out on purpose;
    /// contentcatalogParentItemHair is the hair page and a different object.
    /// </summary>
    private static GameObject?[] Pages(Catalog c) =>
    [
        c.contentcatalogOwnItemAdReward, c.contentcatalogParentItemRecovery, c.contentcatalogParentItemLenses, c.contentcatalogParentItemPanties,
        c.contentcatalogParentItemWeapons, c.contentcatalogParentItemClothes, c.contentcatalogParentItemClothes2, c.contentcatalogParentItemClothes3,
        c.contentcatalogParentItemClothes4, c.contentcatalogParentItemAccessory, c.contentcatalogParentItemHair, c.contentcatalogParentItemFur,
        c.contentcatalogParentItemZaduWeaponry,
    ];

    [Fact]
    public void The_ad_reward_page_closes_every_page_and_the_checkout_first_and_an_unknown_tab_shows_nothing()
    {
        using var bed = Opened();
        var c = bed.Catalog;
        c.uiButtonsSummary("uiLenses");
        c.uiButtonsLense("LENSE_BLUE");
        // The hair page is forced open by hand, so the lens page, the hair page and the checkout
        // row are all showing when the ad reward tab is pressed. The marker stays at FACE, as the
        // lens tab left it.
        c.contentcatalogParentItemHair!.SetActive(true);
        c.uiButtonsSummary("uiAdReward");
        Assert.Equal([c.contentcatalogOwnItemAdReward], Pages(c).Where(p => p!.ActiveSelf));
        Assert.True(CheckoutClosed(c));
        Assert.Equal("FACE", bed.Parts.Camera.LAST_OPTION_IN_CATALOG);

        c.uiReturnButton();
        // An unknown tab still hides the summary, so neither a page nor the summary is left
        // showing.
        c.uiButtonsSummary("uiNothing");
        Assert.DoesNotContain(Pages(c), p => p!.ActiveSelf);
        Assert.False(c.catalogParentItemHair!.ActiveSelf);
    }

    [Fact]
    public void With_the_fixed_answers_every_entry_goes_to_checkout_and_every_checkout_closes_buying_nothing()
    {
        using var bed = Opened(s => s.Badges["GOLD"] = 3);
        var c = bed.Catalog;
        Assert.Equal(["2", "2", "0", "0", "3", "0"],
            [c.budgeUSD!.Value, c.budgetDiamond!.Value, c.budgetTrophyBronce!.Value, c.budgetTrophySilver!.Value, c.budgetTrophyGold!.Value, c.budgetTrophyFake!.Value]);
        // The fake save refuses purchases unless AcceptPurchases is set, so each round must open
        // the row with its own key and close it again without a purchase being recorded.
        string[] keys = ["LENSE_BLUE", "FAKE_BADGE", "UNIFORM_CAMOUFLAGE", "HAIR_STYLE_1", "LENSE_GREEN", "ACCESSORY_5_HAT_70", "REVIVE_ZADU"];
        foreach (var key in keys)
        {
            c.uiButtonsLense(key);
            Assert.True(CheckoutOpen(c));
            Assert.Equal(key, c.itemToCheckout!.Value);
            Assert.Equal(key, c.currentSelectedItemToPurchase);
            c.uiButtonCheckout();
            Assert.True(CheckoutClosed(c));
        }
        // Seven checkouts leave only five requests, so at least two keys ask the save for nothing.
        // Entries beginning with uiButton are dropped because showing the save screen logs them
        // too.
        Assert.Equal(["doPurchaseTransaction 100 20", "doPurchaseTransaction 500 100", "doPurchaseTransaction 2000 200",
            "enoughBadges 5 0 0", "doPurchaseTransaction 500 50"], bed.Save.Calls.Where(x => !x.StartsWith("uiButton", StringComparison.Ordinal)));
        Assert.Equal("2", c.budgeUSD.Value);
    }

    /// <summary>
    /// The order in the log matters: the price is taken first and the item recorded after it.
    /// PANTY_BLACK is charged as 850 85 and then stored by key, while FAKE_BADGE is charged as 500
    /// 100 and then raises a counter instead of being stored.
    /// </summary>
    [Fact]
    public void An_accepted_purchase_records_the_key_and_a_fake_badge_its_own_counter()
    {
        using var bed = Opened(s => s.AcceptPurchases = true);
        var c = bed.Catalog;
        c.uiButtonsLense("PANTY_BLACK");
        c.uiButtonCheckout();
        c.uiButtonsLense("FAKE_BADGE");
        c.uiButtonCheckout();
        Assert.Equal(["doPurchaseTransaction 850 85", "addLenseToMirevasPossesion PANTY_BLACK", "doPurchaseTransaction 500 100", "addFakeBadge"],
            bed.Save.Calls.Where(x => !x.StartsWith("uiButton", StringComparison.Ordinal)));
        Assert.Equal("", c.currentSelectedItemToPurchase);
        Assert.Equal("", c.itemToCheckout!.Value);
        Assert.True(CheckoutClosed(c));
    }

    [Theory]
    [InlineData("HAIR_STYLE_8", "enoughBadges 0 20 0")]
    [InlineData("COLOR_4", "enoughBadges 0 0 5")]
    [InlineData("HAIR_STYLE_4", "enoughBadges 0 0 10")]
    [InlineData("COLOR_3", "enoughBadges 0 5 0")]
    public void A_refused_badge_gate_buys_nothing(string key, string gate)
    {
        using var bed = Opened(s =>
        {
            // Purchases are accepted, so the refused badges are the only thing that can stop the
            // sale. The gate must be the sole request, with no doPurchaseTransaction after it.
            s.AcceptPurchases = true;
            s.AcceptBadges = false;
        });
        bed.Catalog.uiButtonsLense(key);
        bed.Catalog.uiButtonCheckout();
        Assert.Equal([gate], bed.Save.Calls.Where(x => !x.StartsWith("uiButton", StringComparison.Ordinal)));
        Assert.True(CheckoutClosed(bed.Catalog));
    }

    [Theory]
    [InlineData("UPGRADE_SPONGE", true)]
    [InlineData("BUY_CAT_FOOD", true)]
    [InlineData("RESET_NEG_EXP", false)]
    public void A_consumable_checkout_buys_nothing_and_two_of_them_keep_the_row_open(string key, bool staysOpen)
    {
        using var bed = Opened(s => s.AcceptPurchases = true);
        var c = bed.Catalog;
        c.uiButtonsLense(key);
        // The amount goes to a label of its own, apart from the item key. Even with purchases
        // accepted, checking out a consumable sends no purchase request.
        c.uiButtonConsumeableItems("5");
        Assert.Equal("5", c.itemConsumeableToCheckout!.Value);
        c.uiButtonCheckout();
        Assert.Equal(staysOpen, CheckoutOpen(c));
        Assert.DoesNotContain(bed.Save.Calls, x => x.StartsWith("doPurchase", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("MirevaTovakIntro", "BLAZER_SUMMER_DEFAULT", new[] { true, true, true, true }, true)]
    [InlineData("MirevaTovakHighSchool", "BLAZER_WINTER_DEFAULT", new[] { false, false, true, false }, false)]
    [InlineData("MirevaTovakHighSchool", "SAILOR_SUMMER_DEFAULT", new[] { false, true, false, false }, false)]
    [InlineData("MirevaTovakHighSchool", "LEOTARD", new[] { false, false, false, false }, false)]
    public void Clothes_tabs_open_in_the_intro_and_for_the_worn_model(string target, string model, bool[] clothes, bool recovery)
    {
        // The scene name and the worn model have to be set before showCatalog, which decides on
        // opening which tabs can be pressed. That is why this test does not use Opened.
        using var bed = new StoryShopBed();
        LoadingScene.LoadingSceneName = target;
        bed.Heroine.GetComponent<DarkMagicAvatar>()!.GLOBAL_UNIFORM_IDENTIFIER = model;
        var c = bed.Catalog;
        // Switched off by hand so that the last assertion can show that opening the catalogue
        // leaves this tab's state alone.
        c.catalogParentItemLenses!.GetComponent<Button>()!.Interactable = false;
        c.showCatalog();
        GameObject?[] buttons = [c.catalogParentItemClothes, c.catalogParentItemClothes2, c.catalogParentItemClothes3, c.catalogParentItemClothes4];
        Assert.Equal(clothes, buttons.Select(b => b!.GetComponent<Button>()!.Interactable));
        Assert.Equal(recovery, c.catalogParentItemRecovery!.GetComponent<Button>()!.Interactable);
        Assert.False(c.catalogParentItemLenses.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// Stands in for the avatar and notes, at the moment of each call, the key and both gates.
    /// Reading the gates afterwards would show only their final values, and the accessory gate is
    /// closed again by then.
    /// </summary>
    private sealed class CountingAvatar : Avatar
    {
        public readonly List<(string Key, bool Hair, bool Accessory)> Seen = [];

        public override void updateCustomizationDetail(string key)
        {
            var gates = GameObject.Find("Player")!.GetComponent<AIPlaceObjects>()!;
            Seen.Add((key, gates.addNewHairStyle, gates.addNewAccessoryStyle));
        }
    }

    [Fact]
    public void An_owned_entry_is_put_on_four_times_with_the_gates_open_and_the_accessory_gate_closed_after()
    {
        using var bed = Opened(s => s.Owned.Add("HAIR_STYLE_6"));
        var gates = bed.Heroine.GetComponent<AIPlaceObjects>() ?? bed.Heroine.AddComponent<AIPlaceObjects>();
        gates.addNewHairStyle = gates.addNewAccessoryStyle = false;
        // The avatar is looked up by object name, so the existing one is renamed to make the
        // counting one the match.
        GameObject.Find(Avatar.ObjectName)!.Name = "AvatarObjectsOld";
        var avatar = new GameObject(Avatar.ObjectName).AddComponent<CountingAvatar>();
        bed.Catalog.uiButtonsLense("HAIR_STYLE_6");
        // Both gates were set to false beforehand, so seeing them true in all four calls proves
        // that the catalogue opened them. Only the accessory gate is closed afterwards.
        Assert.Equal(Enumerable.Repeat(("HAIR_STYLE_6", true, true), 4), avatar.Seen);
        Assert.True(gates.addNewHairStyle);
        Assert.False(gates.addNewAccessoryStyle);
        Assert.True(CheckoutClosed(bed.Catalog));
    }

    [Fact]
    public void Return_and_quit_reset_the_wheel_and_quit_brings_the_save_screen_back()
    {
        using var bed = Opened();
        var c = bed.Catalog;
        var wheel = c.contentcatalogOwnItemAdReward!.GetComponentInChildren<SpinTheWheel>(true)!;
        c.uiButtonsSummary("uiAdReward");
        // A made-up result is written first, so that the reset to ResultUnknown can be told from
        // text that was never touched.
        wheel.resultText!.Value = "Rank: 3";
        c.uiReturnButton();
        Assert.Equal(SpinTheWheel.ResultUnknown, wheel.resultText.Value);
        bed.Save.Calls.Clear();
        c.uiQuitCatalog();
        Assert.False(c.newCatalog!.ActiveSelf);
        Assert.True(bed.Hud.ActiveSelf);
        Assert.Equal(["uiButtonShowStats"], bed.Save.Calls);
        Assert.Equal("DEFAULT", bed.Parts.Camera.LAST_OPTION_IN_CATALOG);
    }

    [Fact]
    public void The_skip_ads_fix_saves_the_story_record_before_the_scene_goes_and_the_game_restarts()
    {
        using var bed = Opened();
        bool catalogueAliveAtSave = false;
        bed.Save.Calls.Clear();
        // The command is matched exactly: another name, or the right one in lower case, must not
        // save.
        bed.Catalog.uiPlayRewardedAdd("OTHER_ADS");
        Assert.Empty(bed.Save.Calls);
        bed.Catalog.uiPlayRewardedAdd("fix_skipable_ads");
        Assert.Empty(bed.Save.Calls);

        bed.Catalog.uiPlayRewardedAdd("FIX_SKIPABLE_ADS");
        // The log is read before the host steps again, which shows that the save happens inside
        // the call, while the catalogue still exists. The scene change follows during the next
        // three steps.
        catalogueAliveAtSave = bed.Save.Calls.SequenceEqual(["autoSave"]);
        Assert.True(catalogueAliveAtSave);
        bed.Host.Step(3);
        Assert.Equal(GameScenes.RestartScene, bed.Host.Engine.Scenes.ActiveSceneName);
        Assert.Null(GameObject.Find(Catalog.ObjectName));
    }

    [Fact]
    public void An_entry_marked_owned_reads_click_to_equip_in_the_mark_colour()
    {
        using var bed = Opened();
        var c = bed.Catalog;
        // A distinctive colour, so that the entry's image can only match it by having been given
        // it.
        c.myColor = UiFactory.Image(c.Transform, "MyColor", new Platform.Rendering.Color(0.1f, 0.9f, 0.2f));
        var entry = c.contentcatalogParentItemLenses!.GetComponentsInChildren<Button>(true).Single(b => b.GameObject.Name == "LENSE_BLUE").GameObject;
        c.doLenseRoutine(entry);
        // In an entry the caption is the last child and the image the first, so changing the order
        // of children breaks this lookup. The closing call with null must return without throwing.
        Assert.Equal("Click to Equip", entry.Transform.GetChild(entry.Transform.ChildCount - 1).GetComponent<Text>()!.Value);
        Assert.Equal(c.myColor.Color, entry.Transform.GetChild(0).GetComponent<Image>()!.Color);
        c.doLenseRoutine(null);
    }

    /// <summary>
    /// Buttons are matched by object name, which must equal the price key. Adding a priced key
    /// means adding a button of that name to one of the pages and raising the count of ninety.
    /// </summary>
    [Fact]
    public void Every_priced_key_has_an_entry_on_a_page_and_the_price_table_holds_ninety_keys()
    {
        using var bed = Opened();
        var entries = Pages(bed.Catalog).SelectMany(p => p!.GetComponentsInChildren<Button>(true)).Select(b => b.GameObject.Name).ToHashSet();
        Assert.Equal(90, CatalogPrice.Table.Count);
        Assert.All(CatalogPrice.Table.Keys, k => Assert.Contains(k, entries));
        Assert.All(["RESET_ACCESSORY", "ACCESSORY_4_GLASSES_SCOUTER_LEFT", "ACCESSORY_5_HAT_1", "UPGRADE_SPONGE", "BUY_CAT_FOOD"], k => Assert.Contains(k, entries));
    }
}
