/*
 * Builds the stats panel for a weapon key and, in the same pass, fills the damage record for that
 * weapon. listEntries clears the old rows, fetches the catalogue stat and the saved record from
 * SaveGameManager, and lets WeaponStatValue combine them into each figure. The record is refreshed
 * only by listEntries, so it must run whenever the weapon in hand changes.
 */
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

/// <summary>
/// The panel of the weapon in hand's stats, and that weapon's damage record, which every shot reads.
/// </summary>
public class EquippedWeaponInfo : Component
{
    public GameObject? VerticalLayoutGroup;
    public GameObject? prefabEntry;
    public List<string> entries = new();
    /// <summary>
    /// Overwritten in place, and untouched by deleteEntires, so the last weapon's figures stay
    /// after the panel is cleared.
    /// </summary>
    public DealDamageInfo dealDamageInfo = new();

    private readonly List<GameObject> _rows = new();

    /// <summary>The damage values of the weapon last put in the hand.</summary>
    public class DealDamageInfo
    {
        public long damage;
        public long blackDamage;
        public long extradamage;
        public long range;
    }

    public long gimmeCalculatedValue(JSONEventWeapons.EventWeapon? saved, Stats? stat, string PROPERT_KEY) =>
        WeaponStatValue.Calculate(saved, stat, PROPERT_KEY);

    /// <summary>Rebuilds the rows and the damage record for a weapon key.</summary>
    public void listEntries(string key)
    {
        deleteEntires();
        var manager = SaveGameManager.Instance;
        var stat = manager?.getJSONWeapon(key);
        var saved = manager?.getJSONEventWeaponByKey(key);
        if (saved is null) Platform.Logging.Log.Warning("No saved record of " + key + "; its stats are the catalogue's base values.");
        // An unknown weapon still gets a header, with empty text, and no property rows.
        AddRow(stat?.name ?? "", true);
        dealDamageInfo.damage = gimmeCalculatedValue(saved, stat, "DAMAGE");
        dealDamageInfo.extradamage = gimmeCalculatedValue(saved, stat, "EXTRADAMAGE");
        dealDamageInfo.range = gimmeCalculatedValue(saved, stat, "RANGE");
        dealDamageInfo.blackDamage = manager?.getBlackDamage() ?? 0;
        var properties = stat?.listWeaponProperty ?? [];
        bool wide = AllStaticMemberVariable.isItIPhoneX();
        for (int i = 0; i < properties.Count; i++)
        {
            var property = properties[i];
            var value = gimmeCalculatedValue(saved, stat, property.key);
            // On the wide layout the fourth property (i = 3) is created but kept inactive, so it
            // still counts in Rows.
            AddRow(property.name + ": " + value.ToString(System.Globalization.CultureInfo.InvariantCulture), !(wide && i == 3));
        }
    }

    public void deleteEntires()
    {
        foreach (var row in _rows) Destroy(row);
        _rows.Clear();
        // Also removes children that were not added through AddRow. Counting upwards relies on
        // Destroy leaving a child in place for now; if it left at once, the indices would shift
        // and siblings be skipped.
        if (VerticalLayoutGroup is not null)
            for (int i = 0; i < VerticalLayoutGroup.Transform.ChildCount; i++)
                Destroy(VerticalLayoutGroup.Transform.GetChild(i).GameObject);
        entries.Clear();
    }

    /// <summary>The rows shown now, header first.</summary>
    public IReadOnlyList<GameObject> Rows => _rows;

    private void AddRow(string text, bool active)
    {
        // Without a prefab no rows appear, yet listEntries still fills the damage record.
        if (prefabEntry is null) return;
        var row = Instantiate(prefabEntry, VerticalLayoutGroup?.Transform, false);
        row.SetActive(active);
        if (row.GetComponentInChildren<Text>(true) is { } label)
        {
            label.Value = text;
            // With no theme colour in the scene the label keeps the prefab's own colour.
            if (ThemeColorOf.Scene() is { } theme) label.Color = theme;
        }
        _rows.Add(row);
    }
}
