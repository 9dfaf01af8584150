/*
 * Gives each of twenty weapons four resource paths, one per table: the model in the hand, the fire
 * sound, the first-person arms and the icon. The tables share the weapon keys, though the icon
 * table writes them in lower case, and each has its own folder and file name prefix.
 * ResourceContainer creates one instance of each and returns them from AllTables, but not from
 * TextureTables. The compiler does not compare the tables, so a weapon that is added or renamed in
 * one has to be changed in the other three by hand. Properties are second names for the fields and
 * hold no value of their own.
 */
namespace Endurra.Game.Core;

// Paths of the weapon models, arms, fire sounds and icons.
public partial class ResourceContainer
{
    /// <summary>Third-person weapon models, by weapon key.</summary>
    public sealed class WeaponsInHand : PathTable
    {
        /// <summary>
        /// Here the file name equals the weapon key, with no prefix, so the path is
        /// "weaponsInHand/" plus the key. With two parts it passes whole through
        /// splitStringGiveRightModel in ResourceContainer: under the "HQ_" prefix
        /// "weaponsInHand/PISTOL_1" would become "HQ_weaponsInHand/PISTOL_1", and under the empty
        /// prefix it stays the same.
        /// </summary>
        internal string PISTOL_1 = "weaponsInHand/PISTOL_1";
        internal string PISTOL_2 = "weaponsInHand/PISTOL_2";
        internal string PISTOL_3 = "weaponsInHand/PISTOL_3";
        internal string PISTOL_4 = "weaponsInHand/PISTOL_4";
        /// <summary>
        /// Shotguns take the fifth to eighth places in this table and machine guns the ninth to
        /// twelfth. The icon table has these two groups the other way round, so match weapons
        /// between tables by name and not by position.
        /// </summary>
        internal string SHOT_GUN_1 = "weaponsInHand/SHOT_GUN_1";
        internal string SHOT_GUN_2 = "weaponsInHand/SHOT_GUN_2";
        internal string SHOT_GUN_3 = "weaponsInHand/SHOT_GUN_3";
        internal string SHOT_GUN_4 = "weaponsInHand/SHOT_GUN_4";
        internal string MACHINE_GUN_1 = "weaponsInHand/MACHINE_GUN_1";
        internal string MACHINE_GUN_2 = "weaponsInHand/MACHINE_GUN_2";
        internal string MACHINE_GUN_3 = "weaponsInHand/MACHINE_GUN_3";
        internal string MACHINE_GUN_4 = "weaponsInHand/MACHINE_GUN_4";
        internal string SNIPER_RIFLE_1 = "weaponsInHand/SNIPER_RIFLE_1";
        internal string SNIPER_RIFLE_2 = "weaponsInHand/SNIPER_RIFLE_2";
        internal string SNIPER_RIFLE_3 = "weaponsInHand/SNIPER_RIFLE_3";
        internal string SNIPER_RIFLE_4 = "weaponsInHand/SNIPER_RIFLE_4";
        /// <summary>
        /// The four special weapons have a word after "SPECIAL_" instead of a number, so code that
        /// builds keys from a group name and a number from 1 to 4 covers the sixteen entries above
        /// but not these.
        /// </summary>
        internal string SPECIAL_ARCHER = "weaponsInHand/SPECIAL_ARCHER";
        internal string SPECIAL_CROSSBOW = "weaponsInHand/SPECIAL_CROSSBOW";
        internal string SPECIAL_FLAME_THROWER = "weaponsInHand/SPECIAL_FLAME_THROWER";
        internal string SPECIAL_ROCKET_LAUNCHER = "weaponsInHand/SPECIAL_ROCKET_LAUNCHER";

        /// <summary>
        /// The fields already begin with a capital, and a C# class cannot have two members of the
        /// same name, so the property adds a "1" to the field name. PISTOL_11 is therefore the
        /// property for PISTOL_1, not an eleventh pistol, and PISTOL_21 is the one for PISTOL_2.
        /// </summary>
        public string PISTOL_11 { get => PISTOL_1; set => PISTOL_1 = value; }
        public string PISTOL_21 { get => PISTOL_2; set => PISTOL_2 = value; }
        public string PISTOL_31 { get => PISTOL_3; set => PISTOL_3 = value; }
        public string PISTOL_41 { get => PISTOL_4; set => PISTOL_4 = value; }
        public string SHOT_GUN_11 { get => SHOT_GUN_1; set => SHOT_GUN_1 = value; }
        public string SHOT_GUN_21 { get => SHOT_GUN_2; set => SHOT_GUN_2 = value; }
        public string SHOT_GUN_31 { get => SHOT_GUN_3; set => SHOT_GUN_3 = value; }
        public string SHOT_GUN_41 { get => SHOT_GUN_4; set => SHOT_GUN_4 = value; }
        public string MACHINE_GUN_11 { get => MACHINE_GUN_1; set => MACHINE_GUN_1 = value; }
        public string MACHINE_GUN_21 { get => MACHINE_GUN_2; set => MACHINE_GUN_2 = value; }
        public string MACHINE_GUN_31 { get => MACHINE_GUN_3; set => MACHINE_GUN_3 = value; }
        public string MACHINE_GUN_41 { get => MACHINE_GUN_4; set => MACHINE_GUN_4 = value; }
        /// <summary>
        /// Remove the last digit to get from a property to its weapon key: SNIPER_RIFLE_11 gives
        /// SNIPER_RIFLE_1. The property name itself appears in no path.
        /// </summary>
        public string SNIPER_RIFLE_11 { get => SNIPER_RIFLE_1; set => SNIPER_RIFLE_1 = value; }
        public string SNIPER_RIFLE_21 { get => SNIPER_RIFLE_2; set => SNIPER_RIFLE_2 = value; }
        public string SNIPER_RIFLE_31 { get => SNIPER_RIFLE_3; set => SNIPER_RIFLE_3 = value; }
        public string SNIPER_RIFLE_41 { get => SNIPER_RIFLE_4; set => SNIPER_RIFLE_4 = value; }
        /// <summary>
        /// The same added "1" applies where the key has no number, so SPECIAL_ARCHER1 stands for
        /// SPECIAL_ARCHER and does not imply a second one.
        /// </summary>
        public string SPECIAL_ARCHER1 { get => SPECIAL_ARCHER; set => SPECIAL_ARCHER = value; }
        public string SPECIAL_CROSSBOW1 { get => SPECIAL_CROSSBOW; set => SPECIAL_CROSSBOW = value; }
        public string SPECIAL_FLAME_THROWER1 { get => SPECIAL_FLAME_THROWER; set => SPECIAL_FLAME_THROWER = value; }
        public string SPECIAL_ROCKET_LAUNCHER1 { get => SPECIAL_ROCKET_LAUNCHER; set => SPECIAL_ROCKET_LAUNCHER = value; }
    }

    /// <summary>Weapon fire sounds, by weapon key.</summary>
    public sealed class WeaponsSounds : PathTable
    {
        /// <summary>
        /// The file name is "SOUND_" plus the weapon key, in a folder called "weaponSoundFire",
        /// which differs from the class name. PISTOL_1 thus gives "weaponSoundFire/SOUND_PISTOL_1".
        /// </summary>
        internal string PISTOL_1 = "weaponSoundFire/SOUND_PISTOL_1";
        internal string PISTOL_2 = "weaponSoundFire/SOUND_PISTOL_2";
        internal string PISTOL_3 = "weaponSoundFire/SOUND_PISTOL_3";
        internal string PISTOL_4 = "weaponSoundFire/SOUND_PISTOL_4";
        internal string SHOT_GUN_1 = "weaponSoundFire/SOUND_SHOT_GUN_1";
        internal string SHOT_GUN_2 = "weaponSoundFire/SOUND_SHOT_GUN_2";
        internal string SHOT_GUN_3 = "weaponSoundFire/SOUND_SHOT_GUN_3";
        internal string SHOT_GUN_4 = "weaponSoundFire/SOUND_SHOT_GUN_4";
        internal string MACHINE_GUN_1 = "weaponSoundFire/SOUND_MACHINE_GUN_1";
        internal string MACHINE_GUN_2 = "weaponSoundFire/SOUND_MACHINE_GUN_2";
        internal string MACHINE_GUN_3 = "weaponSoundFire/SOUND_MACHINE_GUN_3";
        internal string MACHINE_GUN_4 = "weaponSoundFire/SOUND_MACHINE_GUN_4";
        internal string SNIPER_RIFLE_1 = "weaponSoundFire/SOUND_SNIPER_RIFLE_1";
        internal string SNIPER_RIFLE_2 = "weaponSoundFire/SOUND_SNIPER_RIFLE_2";
        internal string SNIPER_RIFLE_3 = "weaponSoundFire/SOUND_SNIPER_RIFLE_3";
        internal string SNIPER_RIFLE_4 = "weaponSoundFire/SOUND_SNIPER_RIFLE_4";
        /// <summary>
        /// The special weapons keep the full key after the prefix, including "SPECIAL_", so the
        /// rule for the path is the same for all twenty sounds.
        /// </summary>
        internal string SPECIAL_ARCHER = "weaponSoundFire/SOUND_SPECIAL_ARCHER";
        internal string SPECIAL_CROSSBOW = "weaponSoundFire/SOUND_SPECIAL_CROSSBOW";
        internal string SPECIAL_FLAME_THROWER = "weaponSoundFire/SOUND_SPECIAL_FLAME_THROWER";
        internal string SPECIAL_ROCKET_LAUNCHER = "weaponSoundFire/SOUND_SPECIAL_ROCKET_LAUNCHER";

        /// <summary>
        /// These names are identical to the properties of WeaponsInHand, but the classes are
        /// unrelated apart from their base. Assigning PISTOL_11 here changes a sound path and
        /// leaves the model path alone, so check which table a variable refers to.
        /// </summary>
        public string PISTOL_11 { get => PISTOL_1; set => PISTOL_1 = value; }
        public string PISTOL_21 { get => PISTOL_2; set => PISTOL_2 = value; }
        public string PISTOL_31 { get => PISTOL_3; set => PISTOL_3 = value; }
        public string PISTOL_41 { get => PISTOL_4; set => PISTOL_4 = value; }
        public string SHOT_GUN_11 { get => SHOT_GUN_1; set => SHOT_GUN_1 = value; }
        public string SHOT_GUN_21 { get => SHOT_GUN_2; set => SHOT_GUN_2 = value; }
        public string SHOT_GUN_31 { get => SHOT_GUN_3; set => SHOT_GUN_3 = value; }
        public string SHOT_GUN_41 { get => SHOT_GUN_4; set => SHOT_GUN_4 = value; }
        public string MACHINE_GUN_11 { get => MACHINE_GUN_1; set => MACHINE_GUN_1 = value; }
        public string MACHINE_GUN_21 { get => MACHINE_GUN_2; set => MACHINE_GUN_2 = value; }
        public string MACHINE_GUN_31 { get => MACHINE_GUN_3; set => MACHINE_GUN_3 = value; }
        public string MACHINE_GUN_41 { get => MACHINE_GUN_4; set => MACHINE_GUN_4 = value; }
        public string SNIPER_RIFLE_11 { get => SNIPER_RIFLE_1; set => SNIPER_RIFLE_1 = value; }
        public string SNIPER_RIFLE_21 { get => SNIPER_RIFLE_2; set => SNIPER_RIFLE_2 = value; }
        public string SNIPER_RIFLE_31 { get => SNIPER_RIFLE_3; set => SNIPER_RIFLE_3 = value; }
        public string SNIPER_RIFLE_41 { get => SNIPER_RIFLE_4; set => SNIPER_RIFLE_4 = value; }
        /// <summary>
        /// A setter accepts the string as it is, with no test that a sound exists at that path.
        /// </summary>
        public string SPECIAL_ARCHER1 { get => SPECIAL_ARCHER; set => SPECIAL_ARCHER = value; }
        public string SPECIAL_CROSSBOW1 { get => SPECIAL_CROSSBOW; set => SPECIAL_CROSSBOW = value; }
        public string SPECIAL_FLAME_THROWER1 { get => SPECIAL_FLAME_THROWER; set => SPECIAL_FLAME_THROWER = value; }
        public string SPECIAL_ROCKET_LAUNCHER1 { get => SPECIAL_ROCKET_LAUNCHER; set => SPECIAL_ROCKET_LAUNCHER = value; }
    }

    /// <summary>First-person arms with their weapon, by weapon key, and the laser pointer.</summary>
    public sealed class WeaponsArms : PathTable
    {
        /// <summary>
        /// This entry is not a weapon: its path lacks the "arms@" prefix and contains spaces, which
        /// are part of the asset name and must be kept. It also comes first, so PISTOL_1 is the
        /// second field here but the first in WeaponsInHand. Code that walks this table as a list
        /// of weapons has to leave this entry out.
        /// </summary>
        internal string LASER_BURN = "weaponArms/LaserBurnPointer ACTUAL RAYCAST";
        /// <summary>
        /// From here on the file name is "arms@" plus the weapon key. The folder is "weaponArms",
        /// without the "s" that "weaponsInHand" has after "weapon".
        /// </summary>
        internal string PISTOL_1 = "weaponArms/arms@PISTOL_1";
        internal string PISTOL_2 = "weaponArms/arms@PISTOL_2";
        internal string PISTOL_3 = "weaponArms/arms@PISTOL_3";
        internal string PISTOL_4 = "weaponArms/arms@PISTOL_4";
        internal string SHOT_GUN_1 = "weaponArms/arms@SHOT_GUN_1";
        internal string SHOT_GUN_2 = "weaponArms/arms@SHOT_GUN_2";
        internal string SHOT_GUN_3 = "weaponArms/arms@SHOT_GUN_3";
        internal string SHOT_GUN_4 = "weaponArms/arms@SHOT_GUN_4";
        internal string MACHINE_GUN_1 = "weaponArms/arms@MACHINE_GUN_1";
        internal string MACHINE_GUN_2 = "weaponArms/arms@MACHINE_GUN_2";
        internal string MACHINE_GUN_3 = "weaponArms/arms@MACHINE_GUN_3";
        internal string MACHINE_GUN_4 = "weaponArms/arms@MACHINE_GUN_4";
        internal string SNIPER_RIFLE_1 = "weaponArms/arms@SNIPER_RIFLE_1";
        internal string SNIPER_RIFLE_2 = "weaponArms/arms@SNIPER_RIFLE_2";
        internal string SNIPER_RIFLE_3 = "weaponArms/arms@SNIPER_RIFLE_3";
        internal string SNIPER_RIFLE_4 = "weaponArms/arms@SNIPER_RIFLE_4";
        internal string SPECIAL_ARCHER = "weaponArms/arms@SPECIAL_ARCHER";
        internal string SPECIAL_CROSSBOW = "weaponArms/arms@SPECIAL_CROSSBOW";
        internal string SPECIAL_FLAME_THROWER = "weaponArms/arms@SPECIAL_FLAME_THROWER";
        internal string SPECIAL_ROCKET_LAUNCHER = "weaponArms/arms@SPECIAL_ROCKET_LAUNCHER";

        /// <summary>
        /// LASER_BURN1 has no counterpart in the other three weapon tables, so code written to
        /// treat them alike cannot expect it there.
        /// </summary>
        public string LASER_BURN1 { get => LASER_BURN; set => LASER_BURN = value; }
        /// <summary>
        /// The added "1" follows the same rule as in the two tables above, so one weapon has the
        /// same field name and the same property name in all three.
        /// </summary>
        public string PISTOL_11 { get => PISTOL_1; set => PISTOL_1 = value; }
        public string PISTOL_21 { get => PISTOL_2; set => PISTOL_2 = value; }
        public string PISTOL_31 { get => PISTOL_3; set => PISTOL_3 = value; }
        public string PISTOL_41 { get => PISTOL_4; set => PISTOL_4 = value; }
        public string SHOT_GUN_11 { get => SHOT_GUN_1; set => SHOT_GUN_1 = value; }
        public string SHOT_GUN_21 { get => SHOT_GUN_2; set => SHOT_GUN_2 = value; }
        public string SHOT_GUN_31 { get => SHOT_GUN_3; set => SHOT_GUN_3 = value; }
        public string SHOT_GUN_41 { get => SHOT_GUN_4; set => SHOT_GUN_4 = value; }
        public string MACHINE_GUN_11 { get => MACHINE_GUN_1; set => MACHINE_GUN_1 = value; }
        public string MACHINE_GUN_21 { get => MACHINE_GUN_2; set => MACHINE_GUN_2 = value; }
        public string MACHINE_GUN_31 { get => MACHINE_GUN_3; set => MACHINE_GUN_3 = value; }
        public string MACHINE_GUN_41 { get => MACHINE_GUN_4; set => MACHINE_GUN_4 = value; }
        public string SNIPER_RIFLE_11 { get => SNIPER_RIFLE_1; set => SNIPER_RIFLE_1 = value; }
        public string SNIPER_RIFLE_21 { get => SNIPER_RIFLE_2; set => SNIPER_RIFLE_2 = value; }
        public string SNIPER_RIFLE_31 { get => SNIPER_RIFLE_3; set => SNIPER_RIFLE_3 = value; }
        public string SNIPER_RIFLE_41 { get => SNIPER_RIFLE_4; set => SNIPER_RIFLE_4 = value; }
        public string SPECIAL_ARCHER1 { get => SPECIAL_ARCHER; set => SPECIAL_ARCHER = value; }
        public string SPECIAL_CROSSBOW1 { get => SPECIAL_CROSSBOW; set => SPECIAL_CROSSBOW = value; }
        public string SPECIAL_FLAME_THROWER1 { get => SPECIAL_FLAME_THROWER; set => SPECIAL_FLAME_THROWER = value; }
        public string SPECIAL_ROCKET_LAUNCHER1 { get => SPECIAL_ROCKET_LAUNCHER; set => SPECIAL_ROCKET_LAUNCHER = value; }
    }

    /// <summary>Weapon icons (machine guns come before shotguns here).</summary>
    public sealed class UIWeaponIcons : PathTable
    {
        /// <summary>
        /// The fields are in lower case here, while the file name after "ui_" keeps the upper-case
        /// weapon key. A search for the exact name "PISTOL_1" finds no field in this table; the key
        /// has to be lowered to "pistol_1" first, or the path built as "weaponicons/ui_" plus the
        /// unchanged key.
        /// </summary>
        internal string pistol_1 = "weaponicons/ui_PISTOL_1";
        internal string pistol_2 = "weaponicons/ui_PISTOL_2";
        internal string pistol_3 = "weaponicons/ui_PISTOL_3";
        internal string pistol_4 = "weaponicons/ui_PISTOL_4";
        /// <summary>
        /// This is the fifth field, and the fifth in WeaponsInHand is SHOT_GUN_1. Using one index
        /// for both tables would show a machine gun icon for a shotgun.
        /// </summary>
        internal string machine_gun_1 = "weaponicons/ui_MACHINE_GUN_1";
        internal string machine_gun_2 = "weaponicons/ui_MACHINE_GUN_2";
        internal string machine_gun_3 = "weaponicons/ui_MACHINE_GUN_3";
        internal string machine_gun_4 = "weaponicons/ui_MACHINE_GUN_4";
        internal string shot_gun_1 = "weaponicons/ui_SHOT_GUN_1";
        internal string shot_gun_2 = "weaponicons/ui_SHOT_GUN_2";
        internal string shot_gun_3 = "weaponicons/ui_SHOT_GUN_3";
        internal string shot_gun_4 = "weaponicons/ui_SHOT_GUN_4";
        /// <summary>
        /// From the sniper rifles onward the positions agree with WeaponsInHand again, because the
        /// two swapped groups have four entries each.
        /// </summary>
        internal string sniper_rifle_1 = "weaponicons/ui_SNIPER_RIFLE_1";
        internal string sniper_rifle_2 = "weaponicons/ui_SNIPER_RIFLE_2";
        internal string sniper_rifle_3 = "weaponicons/ui_SNIPER_RIFLE_3";
        internal string sniper_rifle_4 = "weaponicons/ui_SNIPER_RIFLE_4";
        internal string special_archer = "weaponicons/ui_SPECIAL_ARCHER";
        internal string special_crossbow = "weaponicons/ui_SPECIAL_CROSSBOW";
        internal string special_flame_thrower = "weaponicons/ui_SPECIAL_FLAME_THROWER";
        internal string special_rocket_launcher = "weaponicons/ui_SPECIAL_ROCKET_LAUNCHER";

        /// <summary>
        /// Lower-case fields leave room for a property that differs by its capital letter, so no
        /// "1" is added here. Pistol_1 is the icon of PISTOL_1, whereas the other weapon tables
        /// call the matching property PISTOL_11.
        /// </summary>
        public string Pistol_1 { get => pistol_1; set => pistol_1 = value; }
        public string Pistol_2 { get => pistol_2; set => pistol_2 = value; }
        public string Pistol_3 { get => pistol_3; set => pistol_3 = value; }
        public string Pistol_4 { get => pistol_4; set => pistol_4 = value; }
        public string Machine_gun_1 { get => machine_gun_1; set => machine_gun_1 = value; }
        public string Machine_gun_2 { get => machine_gun_2; set => machine_gun_2 = value; }
        public string Machine_gun_3 { get => machine_gun_3; set => machine_gun_3 = value; }
        public string Machine_gun_4 { get => machine_gun_4; set => machine_gun_4 = value; }
        public string Shot_gun_1 { get => shot_gun_1; set => shot_gun_1 = value; }
        public string Shot_gun_2 { get => shot_gun_2; set => shot_gun_2 = value; }
        public string Shot_gun_3 { get => shot_gun_3; set => shot_gun_3 = value; }
        public string Shot_gun_4 { get => shot_gun_4; set => shot_gun_4 = value; }
        public string Sniper_rifle_1 { get => sniper_rifle_1; set => sniper_rifle_1 = value; }
        public string Sniper_rifle_2 { get => sniper_rifle_2; set => sniper_rifle_2 = value; }
        public string Sniper_rifle_3 { get => sniper_rifle_3; set => sniper_rifle_3 = value; }
        public string Sniper_rifle_4 { get => sniper_rifle_4; set => sniper_rifle_4 = value; }
        /// <summary>
        /// Only the first letter is raised, giving Special_archer. Code that finds members by name
        /// therefore needs a different spelling for this table than SPECIAL_ARCHER or
        /// SPECIAL_ARCHER1.
        /// </summary>
        public string Special_archer { get => special_archer; set => special_archer = value; }
        public string Special_crossbow { get => special_crossbow; set => special_crossbow = value; }
        public string Special_flame_thrower { get => special_flame_thrower; set => special_flame_thrower = value; }
        public string Special_rocket_launcher { get => special_rocket_launcher; set => special_rocket_launcher = value; }
    }
}
