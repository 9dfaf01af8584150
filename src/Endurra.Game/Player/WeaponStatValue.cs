using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Platform.Logging;

namespace Endurra.Game.Player;

/// <summary>
/// The current value of a weapon property: base value plus the saved upgrade level times the step.
/// The level is held to what the catalogue sells; a property the catalogue lacks counts as 0.
/// </summary>
public static class WeaponStatValue
{
    public static long Calculate(JSONEventWeapons.EventWeapon? saved, Stats? stat, string propertyKey)
    {
        var property = stat?.listWeaponProperty?.Find(p => p?.key == propertyKey);
        if (property is null)
        {
            Log.Warning("The weapon " + (stat?.key ?? "(no catalogue entry)") + " has no property " + propertyKey + "; it counts as 0.");
            return 0;
        }
        long level = Math.Clamp(SavedLevel(saved, propertyKey), 0, Math.Max(0, property.levelMax));
        return level * property.valueUpgrade + property.value;
    }

    // The last saved entry of the property wins.
    private static int SavedLevel(JSONEventWeapons.EventWeapon? saved, string propertyKey)
    {
        int level = 0;
        foreach (var entry in saved?.weaponPropertySimplified ?? [])
            if (entry?.key == propertyKey) level = entry.levelCurrent;
        return level;
    }
}
