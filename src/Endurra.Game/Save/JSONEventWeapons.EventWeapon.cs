/*
 * Keeps one weapon's key, ownership, counters and upgraded properties.
 * JSONEventWeapons.NewWeaponRecord builds the records of a fresh save through the three-argument
 * constructor. The level methods search weaponPropertySimplified by key, where a missing entry
 * counts as level 0.
 */
using Endurra.Game.Progression;

namespace Endurra.Game.Save;

public partial class JSONEventWeapons
{
    /// <summary>The saved state of one weapon.</summary>
    public partial class EventWeapon
    {
        public WeaponStats weaponStats = new();
        public List<WeaponPropertySimplified> weaponPropertySimplified = new();
        public string key = "";
        public string date = "";
        public bool inPossession = false;

        public EventWeapon()
        {
        }

        /// <summary>A weapon record stamped with the current time.</summary>
        public EventWeapon(string key, bool inPossession, long bulletsHave)
        {
            this.key = key;
            this.inPossession = inPossession;
            weaponStats = new WeaponStats(bulletsHave);
            // Stamped whether or not the weapon is owned, so the date alone does not show a
            // purchase.
            date = CounterManager.currentDateTimeText();
        }
    }
}
