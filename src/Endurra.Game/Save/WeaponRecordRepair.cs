using Endurra.Game.Core;
using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

/// <summary>
/// Gives a loaded record a weapon record for every weapon key again, so that later lookups by key
/// always find one. A short, empty or missing list (an edited or damaged file) gets the records a
/// fresh save holds for the missing keys.
/// </summary>
internal static class WeaponRecordRepair
{
    public static void Restore(JSONEventWeapons weapons)
    {
        var list = weapons.datesWeapons?.Where(w => w is not null).ToList() ?? [];
        foreach (var weapon in list) weapon.key ??= "";
        var missing = AllStaticMemberVariable.WeaponKeys.Where(k => !list.Exists(w => w.key == k)).ToList();
        if (missing.Count == 0 && weapons.datesWeapons is not null && list.Count == weapons.datesWeapons.Count) return;

        // Rebuilt in weapon-key order, so a lookup by a shortened key still finds the first of its group.
        var restored = new List<JSONEventWeapons.EventWeapon>(AllStaticMemberVariable.WeaponKeys.Count + list.Count);
        foreach (var key in AllStaticMemberVariable.WeaponKeys)
        {
            var existing = list.Find(w => w.key == key);
            if (existing is not null) list.Remove(existing);
            restored.Add(existing ?? JSONEventWeapons.NewWeaponRecord(key));
        }
        restored.AddRange(list);
        weapons.datesWeapons = restored;
        if (missing.Count > 0) Log.Warning("The save record lacked the weapon records of " + string.Join(", ", missing) + "; they were restored.");
    }
}
