/*
 * Counts one weapon's bullets, damage, kills and experience; a new weapon record sets only
 * bulletsHave, so its starting bullets do not show up in bulletsCollected.
 */
namespace Endurra.Game.Save;

public partial class JSONEventWeapons
{
    /// <summary>The counters of one weapon.</summary>
    public class WeaponStats
    {
        public long bulletsHave = 0;
        public long bulletsCollected = 0;
        public long damageDealt = 0;
        public long zombiesKilled = 0;
        public long expCollected = 0;

        public WeaponStats()
        {
        }

        public WeaponStats(long bulletsHave) => this.bulletsHave = bulletsHave;
    }
}
