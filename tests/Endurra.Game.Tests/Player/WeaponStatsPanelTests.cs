/*
 * Checks the text and visibility of the rows that EquippedWeaponInfo builds for a weapon. The test
 * joins a catalogue entry with a saved upgrade level, lists the weapon and reads the rows back,
 * with the weapon's name as row 0 and one row for each property after it.
 */
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public sealed class WeaponStatsPanelTests
{
    /// <summary>
    /// The ratio sets the screen width for a height of 720. On the wider screen the fourth
    /// property, Clip in row 4, is hidden, while the fifth stays visible.
    /// </summary>
    [Theory]
    [InlineData(1.78f, true)]
    [InlineData(2.1f, false)]
    public void Stats_panel_lists_the_header_and_one_row_per_property(float ratio, bool fourthShown)
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { Width = (int)(720 * ratio), Height = 720 });
        var manager = host.NewManager();
        manager.loadSafeGameFileAndCreateIfNotExists();
        var stat = WeaponStatsTests.Catalogue("PISTOL_2", ("DAMAGE", "Damage", 40, 5, 10), ("EXTRADAMAGE", "Extra", 7, 1, 3),
            ("RANGE", "Range", 30, 2, 5), ("CLIPSIZE", "Clip", 12, 1, 4), ("COOLDOWN", "Cooldown", 3, 0, 0));
        // The second entry has no stats assigned, so the search through the catalogue has to cope
        // with it.
        manager.jsonWeaponsFromServer = new JSONWeapons { jsonWeaponList = [new JSONWeapon { stats = stat }, new JSONWeapon()] };
        manager.getJSONEventWeaponByKey("PISTOL_2")!.weaponPropertySimplified.Add(new() { key = "DAMAGE", levelCurrent = 3 });
        var info = Panel();

        info.listEntries("PISTOL_2");
        // Listed twice on purpose: the rows must be replaced, or the list below would hold twelve
        // texts and not six.
        info.listEntries("PISTOL_2");

        // The argument true includes inactive objects, without which the hidden row would have no
        // text to read. Damage is 40 + 3 * 5 = 55; the others have no saved level and show their
        // base.
        var texts = info.Rows.Select(r => r.GetComponentInChildren<Text>(true)!.Value).ToList();
        Assert.Equal(["Name of PISTOL_2", "Damage: 55", "Extra: 7", "Range: 30", "Clip: 12", "Cooldown: 3"], texts);
        Assert.Equal(fourthShown, info.Rows[4].ActiveSelf);
        Assert.True(info.Rows[5].ActiveSelf);
        Assert.Equal((55L, 7L, 30L), (info.dealDamageInfo.damage, info.dealDamageInfo.extradamage, info.dealDamageInfo.range));
    }

    private static EquippedWeaponInfo Panel()
    {
        var info = new GameObject("EquippedWeaponInfo").AddComponent<EquippedWeaponInfo>();
        info.VerticalLayoutGroup = new GameObject("VerticalLayoutGroup");
        var row = new GameObject("Entry");
        row.AddComponent<Text>();
        info.prefabEntry = row;
        return info;
    }
}
