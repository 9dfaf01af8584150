namespace Endurra.Game.Progression;

/// <summary>
/// The weapon catalogue, "json/json_weapons". A fresh root holds one placeholder weapon, so a
/// text without a weapon list reads as a catalogue that does not count as loaded.
/// </summary>
public class JSONWeapons
{
    /// <summary>The weapons in shop order.</summary>
    public List<JSONWeapon> jsonWeaponList = new() { NewPlaceholder() };

    // Stat values that fill a shop bar completely.
    public int MAX_DAMAGE = 1000;
    public int MAX_EXTRA = 1000;
    public int MAX_RANGE = 1000;
    public int MAX_CLIPSIZE = 1000;
    public int MAX_COOLDOWN = 1000;

    /// <summary>Carried in the catalogue but never shown; the shop shows "json/weapon_help".</summary>
    public string HELP_INFO = "";

    /// <summary>Loaded means two or more weapons: a lone entry may be the placeholder.</summary>
    public static bool isLoaded(JSONWeapons? catalogue) => catalogue?.jsonWeaponList is { Count: > 1 };

    private static JSONWeapon NewPlaceholder()
    {
        var placeholder = new JSONWeapon();
        placeholder.stats.listWeaponProperty.Add(new Stats.WeaponProperty());
        return placeholder;
    }
}
