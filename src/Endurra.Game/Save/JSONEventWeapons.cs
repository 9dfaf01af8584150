using Endurra.Game.Core;

namespace Endurra.Game.Save;

/// <summary>The black-damage level and one record per weapon key.</summary>
public partial class JSONEventWeapons
{
    public const long StartingPistolBullets = 650;

    public long DIVIDER_MAX = 100;
    public long blackDamage = 0;
    public List<EventWeapon> datesWeapons = AllStaticMemberVariable.WeaponKeys.Select(NewWeaponRecord).ToList();

    /// <summary>The record a fresh save holds for a key: only the first pistol is owned, with its bullets.</summary>
    public static EventWeapon NewWeaponRecord(string key) =>
        key == "PISTOL_1" ? new EventWeapon(key, true, StartingPistolBullets) : new EventWeapon(key, false, 0);
}
