/*
 * Builds one shop row for each active catalogue weapon and rewrites it on every refresh.
 * logicLoadCounter calls InstentiateAllElements once, then refreshRow for each row in
 * listWeaponListing, which joins the row with its catalogue entry and its saved entry by KEY.
 * refreshRow writes texts, possession and upgrades first and ends with updateOrangeBarNew, whose
 * countdown has the last word on the orange bar and the pick-up button. The statistics overview
 * grows by appending, so its texts must be emptied before each pass over the rows, as
 * logicLoadCounter does.
 */
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Progression;

// Building the weapon rows from their templates, and rewriting them on every refresh.
public partial class CounterManager
{
    /// <summary>One row for every active catalogue weapon, in catalogue order.</summary>
    public void InstentiateAllElements()
    {
        var rowTemplate = ammo.additional.weaponListing;
        var column = ammo.additional.WeaponLayoutGroup;
        if (rowTemplate is null || column is null || jsonWeaponsFromServer is null) return;
        var lookup = GameObject.Find(ResourceContainer.ObjectName)?.GetComponent<ResourceContainer>();
        foreach (var weapon in jsonWeaponsFromServer.jsonWeaponList)
        {
            // The pattern drops null entries, entries without stats and inactive weapons in one
            // test, so stats is non-null below.
            if (weapon?.stats is not { active: true } stats) continue;
            var row = Instantiate(rowTemplate, column.Transform);
            row.GameObject.SetActive(true);
            row.fill(weapon, lookup?.magicResourceSprite(stats.key));
            foreach (var property in stats.listWeaponProperty)
            {
                if (ammo.additional.weaponListingUpgrades is not { } upgradeTemplate || row.VERTICAL_LAYOUT_SUB is null) break;
                var upgrade = Instantiate(upgradeTemplate, row.VERTICAL_LAYOUT_SUB.Transform);
                upgrade.GameObject.SetActive(true);
                upgrade.fill(stats, property, giveCorrectMax(property.key));
                row.UPGRADES.Add(upgrade);
            }
            listWeaponListing.Add(row);
        }
    }

    /// <summary>The stat value that fills a bar of that property completely.</summary>
    public float giveCorrectMax(string key)
    {
        var catalogue = jsonWeaponsFromServer;
        if (catalogue is null) return 1000f;
        // The caps come from the catalogue, so the bars of different weapons share one scale; a
        // key not listed here is measured against 1000.
        return key switch
        {
            "DAMAGE" => catalogue.MAX_DAMAGE,
            "EXTRADAMAGE" => catalogue.MAX_EXTRA,
            "RANGE" => catalogue.MAX_RANGE,
            "CLIPSIZE" => catalogue.MAX_CLIPSIZE,
            "COOLDOWN" => catalogue.MAX_COOLDOWN,
            _ => 1000f,
        };
    }

    private void refreshRow(WeaponListing row, SaveGameManager save)
    {
        var weapon = jsonWeaponsFromServer?.jsonWeaponList.Find(w => w?.stats?.key == row.KEY);
        var saved = save.getJSONEventWeaponByKey(row.KEY);
        if (weapon is null || saved is null) return;
        var counter = row.weaponCounter;
        float full = Bar(weapon.eventWeapon);
        counter.imageBarGrey?.FillAmount = 0f;
        // This full bar is provisional: updateOrangeBarNew below replaces it with the remaining
        // share or with zero.
        counter.imageBarOrange?.FillAmount = full;
        counter.textBulletsInPossession?.Value = "Bullets in Possession: " + saved.weaponStats.bulletsHave.ToString(CultureInfo.InvariantCulture);
        counter.textLevelCurrent?.Value = "Level: " + saved.accumulateLevel().ToString(CultureInfo.InvariantCulture) + "/"
            + weapon.stats.getMaxLevel().ToString(CultureInfo.InvariantCulture);
        // Set before updateOrangeBarNew, which reads it to enable the button; showAmmo reads it
        // too when it picks the rows of the AMMO view.
        row.IS_WEAPON_IN_POSSESSION = saved.inPossession;
        if (saved.inPossession)
        {
            // showAmmo compares this very text with Purchased to choose between the price and the
            // purchased mark in the SHOP view.
            row.weaponStats.textPrice?.Value = WeaponListing.Purchased;
            row.weaponStats.parentGold?.SetActive(false);
            row.weaponStats.buttonPurchase?.GameObject.SetActive(false);
            if (CURRENT_VIEW == "SHOP") row.weaponStats.parentPurchased?.SetActive(true);
            if (counterManagerCanvas?.canvasVerticalLayoutChildren.StatsOverview is { } overview) doOverViewStats(overview, weapon, saved);
        }
        foreach (var upgrade in row.UPGRADES)
        {
            var property = weapon.stats.listWeaponProperty.Find(p => p.key == upgrade.KEY_PROPERTY);
            if (property is null) continue;
            upgrade.refresh(weapon.stats, property, saved.getCurrentLevelOf(property.key), saved.inPossession, giveCorrectMax(property.key));
        }
        updateOrangeBarNew(row, weapon, saved);
    }

    /// <summary>The free-ammunition countdown of one row.</summary>
    public void updateOrangeBarNew(WeaponListing row, JSONWeapon weapon, JSONEventWeapons.EventWeapon saved)
    {
        float elapsed;
        if (tryGetDateTimeFromString(saved.date, out var lastPickUp))
        {
            float hours = getDiffTimeFromLastEventToNowInHours(getCurrentDateTime(), lastPickUp);
            // A clock set back has not made the interval any longer.
            elapsed = Math.Max(0f, hours * 60f * 60f);
        }
        else
        {
            Log.Warning("The free-ammunition date of " + row.KEY + " does not read (\"" + saved.date + "\"); the delivery is due now.");
            // The largest float makes the remaining time negative, so the branch for a due
            // delivery is taken.
            elapsed = float.MaxValue;
        }
        // barMax counts minutes while elapsed counts seconds: a barMax of 30 gives an interval of
        // 1800.
        float interval = weapon.eventWeapon.barMax * 60;
        float remaining = interval - elapsed;
        var counter = row.weaponCounter;
        if (remaining < 0f)
        {
            counter.textTime?.Value = "time is up";
            counter.textTime?.GameObject.SetActive(false);
            counter.imageBarOrange?.FillAmount = 0f;
            counter.buttonPickUpAmmo?.GameObject.SetActive(true);
            row.setOwnButtonEnabled(CURRENT_VIEW == "AMMO" && row.IS_WEAPON_IN_POSSESSION);
            return;
        }
        counter.textTime?.GameObject.SetActive(true);
        counter.textTime?.Value = makePrettyFormat(remaining);
        counter.buttonPickUpAmmo?.GameObject.SetActive(false);
        float b = Bar(weapon.eventWeapon);
        // The bar shrinks from b to zero over the interval: with b at 0.5, an interval of 1800 and
        // 600 elapsed, it shows 0.5 - 600 / 1800 * 0.5, about 0.33. The test on interval avoids
        // dividing zero by zero when barMax is 0 and no time has passed.
        counter.imageBarOrange?.FillAmount = interval > 0f ? b - elapsed / interval * b : 0f;
        row.setOwnButtonEnabled(false);
    }

    /// <summary>
    /// The cast comes before the division so that the fraction survives, as in 30 / 60 = 0.5; a
    /// zero divider gives an empty bar.
    /// </summary>
    private static float Bar(EventWeapon eventWeapon) =>
        eventWeapon.barDivider == 0 ? 0f : (float)eventWeapon.barMax / eventWeapon.barDivider;

    /// <summary>
    /// The order must match the array of values in doOverViewStats, because labels and numbers are
    /// paired by line position alone.
    /// </summary>
    private static readonly string[] OverviewLines = [" Ammo current: \n", " Ammo collected: \n", " Kills: \n", " Exp: \n", " Damage dealt: \n"];

    /// <summary>Appends one owned weapon's block to the statistics overview; the values' empty first line sits beside the name.</summary>
    public void doOverViewStats(OverviewStats overview, JSONWeapon weapon, JSONEventWeapons.EventWeapon saved)
    {
        var texts = overview.ammoStats;
        var stats = saved.weaponStats;
        // Both columns grow by six lines per weapon, the name plus five labels against an empty
        // line plus five values, which keeps them level.
        var names = new System.Text.StringBuilder(texts.weaponNames?.Value ?? "").Append(weapon.stats.name).Append('\n');
        foreach (var line in OverviewLines) names.Append("       \u2020").Append(line);
        var values = new System.Text.StringBuilder(texts.weaponValues?.Value ?? "").Append('\n');
        foreach (long value in new[] { stats.bulletsHave, stats.bulletsCollected, stats.zombiesKilled, stats.expCollected, stats.damageDealt })
            values.Append(AllStaticMemberVariable.getPrettyFormatNumber(value)).Append('\n');
        texts.weaponNames?.Value = names.ToString();
        texts.weaponValues?.Value = values.ToString();
    }
}
