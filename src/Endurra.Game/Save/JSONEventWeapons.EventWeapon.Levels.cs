namespace Endurra.Game.Save;

public partial class JSONEventWeapons
{
    // The upgrade levels of one weapon's properties, which the shop reads and raises.
    public partial class EventWeapon
    {
        /// <summary>The weapon's total level: its property levels summed.</summary>
        public long accumulateLevel()
        {
            long sum = 0;
            foreach (var property in weaponPropertySimplified) sum += property.levelCurrent;
            return sum;
        }

        /// <summary>The level of one property; 0 when it was never upgraded.</summary>
        public long getCurrentLevelOf(string KEY) => FindProperty(KEY)?.levelCurrent ?? 0;

        /// <summary>
        /// Raises a property one level and saves at once; a property never upgraded before is added
        /// at level 1 and left for the caller's save.
        /// </summary>
        public void upgradePropertyOrAddNew(string KEY_PROPERTY)
        {
            // Paid for already: a list that some code left null is started afresh rather than fail.
            weaponPropertySimplified ??= new();
            var property = FindProperty(KEY_PROPERTY);
            if (property is null)
            {
                weaponPropertySimplified.Add(new WeaponPropertySimplified { key = KEY_PROPERTY, levelCurrent = 1 });
                return;
            }
            property.levelCurrent++;
            SaveGameManager.Instance?.autoSaveReturn();
        }

        private WeaponPropertySimplified? FindProperty(string key) => weaponPropertySimplified.Find(p => p?.key == key);
    }
}
