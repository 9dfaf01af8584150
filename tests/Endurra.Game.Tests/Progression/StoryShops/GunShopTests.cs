/*
 * Covers the gun shop's weapon rows from layout to purchase: positions, texts, bars, buttons,
 * buying a weapon or ammunition, and the camera preview. Tests start from OpenShop, which opens
 * the panel over a fake save and runs a frame, then find a row by its weapon key. Purchases go
 * through a row's button or straight to the shop, and are judged by the fake save's recorded
 * calls, the alerts and the row's state. The save's answers must be configured before the shop is
 * built, because rows show ownership as soon as they appear.
 */
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression.StoryShops;

[Collection(GlobalState.Collection)]
public class GunShopTests
{
    /// <summary>
    /// The configure callback runs inside the bed's constructor, before the shop panels are built.
    /// The extra frame after the open command lets the rows be ready before a test reads them.
    /// </summary>
    private static StoryShopBed OpenShop(Action<FakeShopSave>? configure = null)
    {
        var bed = new StoryShopBed(configure);
        bed.Parts.Gun.uiButtonDynamic(CatalogGun.OpenGunShop);
        bed.Host.Step();
        return bed;
    }

    /// <summary>
    /// Single throws when no row or more than one row has the key, so a missing or duplicated row
    /// fails the test at once.
    /// </summary>
    private static WeaponTemplate Row(StoryShopBed bed, string key) =>
        bed.Parts.GunShop.mirevasWeapons.Single(r => r.Name == key).GetComponent<WeaponTemplate>()!;

    private static Button Button(GameObject? holder) => holder!.GetComponent<Button>()!;

    /// <summary>
    /// The bar's text sits three first-children below its group, so reordering those children
    /// breaks this lookup.
    /// </summary>
    private static string Bar(GameObject? group) => group!.Transform.GetChild(0).GetChild(0).GetChild(0).GetComponent<Text>()!.Value;

    /// <summary>
    /// Depth 0 reads the image on the group's first child; depth 1 reads the image on that child's
    /// own first child.
    /// </summary>
    private static float Fill(GameObject? group, int depth)
    {
        var t = group!.Transform.GetChild(0);
        if (depth == 1) t = t.GetChild(0);
        return t.GetComponent<Image>()!.FillAmount;
    }

    [Theory]
    [InlineData(0, "PISTOL_1", 70f)]
    [InlineData(1, "PISTOL_2", -130f)]
    [InlineData(2, "PISTOL_3", -330f)]
    [InlineData(3, "PISTOL_4", -530f)]
    [InlineData(4, "SHOT_GUN_1", -780f)]
    [InlineData(8, "MACHINE_GUN_1", -1630f)]
    [InlineData(12, "SNIPER_RIFLE_1", -2480f)]
    [InlineData(16, "SPECIAL_ARCHER", -3330f)]
    [InlineData(19, "SPECIAL_ROCKET_LAUNCHER", -3930f)]
    public void Rows_stand_in_order_with_a_gap_before_each_group_of_four(int index, string key, float y)
    {
        // Rows are 200 apart, with 50 more between groups of four. Index 3 is at -530, so index 4
        // is at -530 - 250 = -780; index 19 is at 70 - 19 * 200 - 4 * 50 = -3930.
        using var bed = OpenShop();
        var rows = bed.Parts.GunShop.mirevasWeapons;
        Assert.Equal(20, rows.Count);
        Assert.Equal(key, rows[index].Name);
        Assert.Equal(new Vector3(-93f, y, 0f), rows[index].Transform.LocalPosition);
        Assert.Same(bed.Parts.GunShop.Transform.GetChild(0), rows[index].Transform.Parent);
        Assert.True(rows[index].ActiveSelf);
    }

    [Theory]
    [InlineData("PISTOL_1", "Pistol Starter", "cheap bullets", "Checkout 100 $", "15 Bullets", "(1 Bullets)", "50$ Buy Ammo ", "1", "10", "2.5%")]
    [InlineData("SHOT_GUN_4", "Shotgun - Automatic", "no info", "Checkout 100 $", "15 Shells", "(1 Shells)", "50$ Buy Ammo ", "1", "2", "2.5%")]
    [InlineData("SPECIAL_CROSSBOW", "Crossbow", "no info", "Checkout 2000 $", "15 Arrows", "(1 Arrows)", "50$ Buy Ammo ", "1", "2", "2.5%")]
    [InlineData("SPECIAL_FLAME_THROWER", "Flame Thrower", "no info", "Checkout 5000 $", "5 Kerosene", "(1 Kerosene)", "50$ Buy Ammo ", "70", "50", "2.5%")]
    [InlineData("SPECIAL_ROCKET_LAUNCHER", "Rocket Launcher", "extreme powerful but pricey", "Checkout 10000 $", "1 Rockets", "(1 Rockets)", "50$ Buy Ammo ", "100", "100", "10%")]
    public void A_row_shows_its_texts_and_bars(string key, string name, string description, string price, string amount, string possess,
        string ammoPrice, string fire, string range, string critical)
    {
        // The "(1 ...)" count in the possession text comes from the save's getCorrectAmmo, which
        // returns 1, while the other amount is what one ammunition purchase delivers.
        using var bed = OpenShop();
        var row = Row(bed, key);
        var stats = row.weaponsStats;
        Assert.Equal(key, row.IDENTIFIER);
        Assert.Equal(
            [name, description, price, amount, possess, ammoPrice, fire, range, critical],
            [stats.weaponsName!.Value, stats.weaponsDescription!.Value, stats.weaponsPrice!.Value, stats.ammoAmount!.Value,
                stats.ammoPossess!.Value, stats.ammoPrice!.Value, Bar(stats.firepower), Bar(stats.range), Bar(stats.critical)]);
        // The fill is the shown fire power divided by 100 and capped at 1: "70" gives 0.7 and
        // "100" gives 1. Both nested images must carry the same fill.
        float f = float.Parse(fire) / 100f;
        Assert.Equal(Math.Min(f, 1f), Fill(stats.firepower, 0));
        Assert.Equal(Math.Min(f, 1f), Fill(stats.firepower, 1));
    }

    [Fact]
    public void The_bow_overfills_its_fire_power_bar_to_full()
    {
        // The text keeps the raw 2000, while the fill would be 2000 / 100 = 20 and is held at 1.
        using var bed = OpenShop();
        Assert.Equal("2000", Bar(Row(bed, "SPECIAL_ARCHER").weaponsStats.firepower));
        Assert.Equal(1f, Fill(Row(bed, "SPECIAL_ARCHER").weaponsStats.firepower, 1));
    }

    /// <summary>
    /// Pistols and machine guns share bullets, and shotguns and sniper rifles share shells, but the
    /// special weapons differ one by one. The match is case-sensitive, and an unknown key gives
    /// "Error" and does not throw.
    /// </summary>
    [Theory]
    [InlineData("PISTOL_4", "Bullets")]
    [InlineData("MACHINE_GUN_1", "Bullets")]
    [InlineData("SHOT_GUN_2", "Shells")]
    [InlineData("SNIPER_RIFLE_4", "Shells")]
    [InlineData("SPECIAL_ARCHER", "Arrows")]
    [InlineData("SPECIAL_FLAME_THROWER", "Kerosene")]
    [InlineData("SPECIAL_ROCKET_LAUNCHER", "Rockets")]
    [InlineData("pistol_1", "Error")]
    [InlineData("", "Error")]
    public void Magazine_names_follow_the_weapon_family(string key, string name) =>
        Assert.Equal(name, WeaponTemplateManager.getCorrectMagazinName(key));

    [Fact]
    public void With_the_fixed_answers_everything_is_owned_and_every_ammunition_buy_is_refused()
    {
        // No configuration is passed, so purchases are refused and the save reports any weapon as
        // owned. That hides the buy buttons and leaves the ammunition buttons usable.
        using var bed = OpenShop();
        Assert.Equal("1", bed.Parts.GunShop.budgetFortressGold!.Value);
        foreach (var row in bed.Parts.GunShop.mirevasWeapons.Select(r => r.GetComponent<WeaponTemplate>()!))
        {
            Assert.False(row.buttonsToDo.buyWeapon!.ActiveSelf);
            Assert.True(Button(row.buttonsToDo.buyAmmo).Interactable);
            Assert.StartsWith("(1 ", row.weaponsStats.ammoPossess!.Value);
        }

        Button(Row(bed, "SHOT_GUN_1").buttonsToDo.buyAmmo).OnClick.Invoke();
        // The save is asked for the money before any ammunition is handed over, so a refusal
        // leaves a recorded charge attempt but no addCorrectAmmo entry, and the row's count stays
        // as it was.
        Assert.Contains("buyStuffSubstractFortressMoney 50", bed.Save.Calls);
        Assert.DoesNotContain(bed.Save.Calls, c => c.StartsWith("addCorrectAmmo", StringComparison.Ordinal));
        Assert.Single(bed.Alerts, a => a.Text == "Not enough Money" && a.Seconds == 3f);
        Assert.Equal("(1 Shells)", Row(bed, "SHOT_GUN_1").weaponsStats.ammoPossess!.Value);
    }

    [Fact]
    public void A_refused_weapon_buy_alerts_and_leaves_the_row()
    {
        using var bed = OpenShop(s => s.Owned.Add("PISTOL_2"));
        bed.Save.AcceptPurchases = false;
        var row = Row(bed, "PISTOL_1");
        // Called on the shop directly because the row's buy button is already hidden: with
        // purchases refused, the save reports the weapon as owned.
        bed.Parts.GunShop.buyWeapon("PISTOL_1");
        Assert.Single(bed.Alerts, a => a.Text == "Not enough Money");
        Assert.DoesNotContain("addPlayerCertainWeapon PISTOL_1", bed.Save.Calls);
        Assert.False(row.buttonsToDo.buyWeapon!.ActiveSelf);
    }

    [Fact]
    public void A_buy_finds_its_row_among_the_rows_not_a_namesake_in_the_scene()
    {
        using var bed = OpenShop(s =>
        {
            // Set before the shop opens, so ownership comes from Owned: PISTOL_2 appears as bought
            // and PISTOL_1 as for sale.
            s.AcceptPurchases = true;
            s.Owned.Add("PISTOL_2");
        });
        // The skill bar and carried weapons bear the key names too; one comes first in the scene.
        var namesake = new GameObject("PISTOL_1");
        namesake.Transform.SetAsFirstSibling();
        // Proves the precondition: a scene-wide search by name would now return the wrong object,
        // so the purchase below succeeds only if the shop searches its own rows.
        Assert.Same(namesake, GameObject.Find("PISTOL_1"));
        bed.Save.Calls.Clear();
        var row = Row(bed, "PISTOL_1");
        Assert.True(row.buttonsToDo.buyWeapon!.ActiveSelf);
        Assert.False(Button(row.buttonsToDo.buyAmmo).Interactable);
        Assert.False(Row(bed, "PISTOL_2").buttonsToDo.buyWeapon!.ActiveSelf);

        Button(row.buttonsToDo.buyWeapon).OnClick.Invoke();
        // Order matters here: the money is taken first and the weapon granted second. The fake
        // save still reports PISTOL_1 as unowned afterwards, so the row's new state must come from
        // the successful purchase, not from asking the save again.
        Assert.Equal(["buyStuffSubstractFortressMoney 100", "addPlayerCertainWeapon PISTOL_1"], bed.Save.Calls);
        Assert.False(row.buttonsToDo.buyWeapon.ActiveSelf);
        Assert.True(Button(row.buttonsToDo.buyAmmo).Interactable);

        bed.Save.Calls.Clear();
        bed.Parts.GunShop.buyAmmo("SPECIAL_ROCKET_LAUNCHER");
        // The amount added is the weapon's own pack size, 1 for rockets, where most rows checked
        // above show 15 or 5.
        Assert.Equal(["buyStuffSubstractFortressMoney 50", "addCorrectAmmo SPECIAL_ROCKET_LAUNCHER 1"], bed.Save.Calls);
        Assert.Empty(bed.Alerts);
    }

    [Theory]
    [InlineData("NOT_A_WEAPON")]
    [InlineData("WeaponTemplateManager")]
    public void A_buy_for_a_key_without_a_row_only_logs(string key)
    {
        // A key without a row must stop before the save is charged; otherwise money would be taken
        // for something the shop cannot deliver. The log line is the sole trace of the attempt.
        using var bed = OpenShop();
        bed.Parts.GunShop.buyWeapon(key);
        bed.Parts.GunShop.buyAmmo(key);
        Assert.Empty(bed.Alerts);
        Assert.DoesNotContain(bed.Save.Calls, c => c.StartsWith("buyStuff", StringComparison.Ordinal));
        Assert.True(bed.Host.Logs.Contains("Weapon " + key));
        Assert.True(bed.Host.Logs.Contains("Ammo " + key));
    }

    [Fact]
    public void A_preview_marks_its_row_alone_and_glides_to_its_weapon()
    {
        using var bed = OpenShop();
        var shop = bed.Parts.GunShop;
        // Two previews in a row show that the second one also restores the first row's button and
        // idle sprite.
        shop.preview("SHOT_GUN_1");
        shop.preview("SNIPER_RIFLE_2");
        var marked = shop.mirevasWeapons.Select(r => r.GetComponent<WeaponTemplate>()!)
            .Where(r => !Button(r.buttonsToDo.preview).Interactable).ToList();
        Assert.Equal("SNIPER_RIFLE_2", Assert.Single(marked).IDENTIFIER);
        Assert.Same(shop.imgActive!.Sprite, marked[0].buttonsToDo.preview!.GetComponent<Image>()!.Sprite);
        Assert.Same(shop.imgIdle!.Sprite, Row(bed, "SHOT_GUN_1").buttonsToDo.preview!.GetComponent<Image>()!.Sprite);

        var camera = bed.Parts.Camera;
        // Markers are indexed like the rows: sniper rifles start at 12, so SNIPER_RIFLE_2 uses 13.
        Assert.Equal(camera.weaponsMarker[13]!.Position, camera.endMarker!.Position);
        Assert.Same(camera.weaponsMarkerStart[13], camera.startMarker);
        // The camera glides over several frames, so its position is checked after five seconds and
        // within a small tolerance, not for exact equality.
        bed.Host.StepSeconds(5f);
        Assert.True(Vector3.Distance(camera.weaponsMarker[13]!.Position, camera.stealthkill1Camera1!.Transform.Position) < 0.01f);
        Assert.True(camera.stealthkill1Camera1.Enabled);
    }
}
