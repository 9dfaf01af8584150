/*
 * Maps a weapon key's position in WeaponKeys to the separate static fields that hold its carried
 * object and its equipped flag. A caller turns a key into an index with IndexOf, or walks from 0
 * to Count - 1, and then reads or writes through that index. Nothing is stored here: the state
 * lives in AllStaticMemberVariable and is shared with whatever else uses those fields. The four
 * switches must use the same numbering as WeaponKeys, or one weapon's key would reach another
 * weapon's object or flag.
 */
using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>
/// The twenty carried world objects and equipped flags of the global state, reached by key index,
/// so the carrier can walk them in switching order.
/// </summary>
public static class CarriedWeaponSlots
{
    /// <summary>
    /// Follows the key list, while the switches below are fixed at indices 0 to 19; a
    /// twentieth-index key would need a new case in all four of them.
    /// </summary>
    public static int Count => AllStaticMemberVariable.WeaponKeys.Count;

    /// <summary>The key's index in switching order, or -1 for a text that is no weapon key.</summary>
    public static int IndexOf(string? key) => key is null ? -1 : IndexOfKey(key);

    /// <summary>
    /// Null and unknown texts both come out as -1 and so give false.
    /// </summary>
    public static bool IsWeaponKey(string? key) => IndexOf(key) >= 0;

    /// <summary>
    /// Weapons run in blocks of four: pistols from 0, shotguns from 4, machine guns from 8, sniper
    /// rifles from 12, specials from 16. SHOT_GUN_3, for example, is 4 + 3 - 1 = 6. An index
    /// outside the range, including the -1 of a failed IndexOf, gives null. The object may already
    /// be destroyed; Alive filters that case.
    /// </summary>
    public static GameObject? Carried(int index) => index switch
    {
        0 => AllStaticMemberVariable.PISTOL_1,
        1 => AllStaticMemberVariable.PISTOL_2,
        2 => AllStaticMemberVariable.PISTOL_3,
        3 => AllStaticMemberVariable.PISTOL_4,
        4 => AllStaticMemberVariable.SHOT_GUN_1,
        5 => AllStaticMemberVariable.SHOT_GUN_2,
        6 => AllStaticMemberVariable.SHOT_GUN_3,
        7 => AllStaticMemberVariable.SHOT_GUN_4,
        8 => AllStaticMemberVariable.MACHINE_GUN_1,
        9 => AllStaticMemberVariable.MACHINE_GUN_2,
        10 => AllStaticMemberVariable.MACHINE_GUN_3,
        11 => AllStaticMemberVariable.MACHINE_GUN_4,
        12 => AllStaticMemberVariable.SNIPER_RIFLE_1,
        13 => AllStaticMemberVariable.SNIPER_RIFLE_2,
        14 => AllStaticMemberVariable.SNIPER_RIFLE_3,
        15 => AllStaticMemberVariable.SNIPER_RIFLE_4,
        16 => AllStaticMemberVariable.SPECIAL_ARCHER,
        17 => AllStaticMemberVariable.SPECIAL_CROSSBOW,
        18 => AllStaticMemberVariable.SPECIAL_FLAME_THROWER,
        19 => AllStaticMemberVariable.SPECIAL_ROCKET_LAUNCHER,
        _ => null,
    };

    /// <summary>The carried object, treating a destroyed one as empty.</summary>
    public static GameObject? Alive(int index)
    {
        // Only the returned value is filtered: the field keeps its reference to the destroyed
        // object until SetCarried overwrites it.
        var carried = Carried(index);
        return carried is null || carried.IsDestroyed ? null : carried;
    }

    /// <summary>
    /// Null empties the slot. The object held before is neither destroyed nor hidden, and the
    /// equipped flag is left alone, so a caller changing both must also call SetEquipped.
    /// </summary>
    public static void SetCarried(int index, GameObject? value)
    {
        // There is no default case, so a write to an index outside 0 to 19 is dropped without an
        // error, matching the null that Carried returns there.
        switch (index)
        {
            case 0: AllStaticMemberVariable.PISTOL_1 = value; break;
            case 1: AllStaticMemberVariable.PISTOL_2 = value; break;
            case 2: AllStaticMemberVariable.PISTOL_3 = value; break;
            case 3: AllStaticMemberVariable.PISTOL_4 = value; break;
            case 4: AllStaticMemberVariable.SHOT_GUN_1 = value; break;
            case 5: AllStaticMemberVariable.SHOT_GUN_2 = value; break;
            case 6: AllStaticMemberVariable.SHOT_GUN_3 = value; break;
            case 7: AllStaticMemberVariable.SHOT_GUN_4 = value; break;
            case 8: AllStaticMemberVariable.MACHINE_GUN_1 = value; break;
            case 9: AllStaticMemberVariable.MACHINE_GUN_2 = value; break;
            case 10: AllStaticMemberVariable.MACHINE_GUN_3 = value; break;
            case 11: AllStaticMemberVariable.MACHINE_GUN_4 = value; break;
            case 12: AllStaticMemberVariable.SNIPER_RIFLE_1 = value; break;
            case 13: AllStaticMemberVariable.SNIPER_RIFLE_2 = value; break;
            case 14: AllStaticMemberVariable.SNIPER_RIFLE_3 = value; break;
            case 15: AllStaticMemberVariable.SNIPER_RIFLE_4 = value; break;
            case 16: AllStaticMemberVariable.SPECIAL_ARCHER = value; break;
            case 17: AllStaticMemberVariable.SPECIAL_CROSSBOW = value; break;
            case 18: AllStaticMemberVariable.SPECIAL_FLAME_THROWER = value; break;
            case 19: AllStaticMemberVariable.SPECIAL_ROCKET_LAUNCHER = value; break;
        }
    }

    /// <summary>
    /// Reads the flag alone, without checking that the slot holds an object. An index outside 0 to
    /// 19 counts as not equipped.
    /// </summary>
    public static bool Equipped(int index) => index switch
    {
        0 => AllStaticMemberVariable.boolMirevaHasPISTOL_1Equipped,
        1 => AllStaticMemberVariable.boolMirevaHasPISTOL_2Equipped,
        2 => AllStaticMemberVariable.boolMirevaHasPISTOL_3Equipped,
        3 => AllStaticMemberVariable.boolMirevaHasPISTOL_4Equipped,
        4 => AllStaticMemberVariable.boolMirevaHasSHOT_GUN_1Equipped,
        5 => AllStaticMemberVariable.boolMirevaHasSHOT_GUN_2Equipped,
        6 => AllStaticMemberVariable.boolMirevaHasSHOT_GUN_3Equipped,
        7 => AllStaticMemberVariable.boolMirevaHasSHOT_GUN_4Equipped,
        8 => AllStaticMemberVariable.boolMirevaHasMACHINE_GUN_1Equipped,
        9 => AllStaticMemberVariable.boolMirevaHasMACHINE_GUN_2Equipped,
        10 => AllStaticMemberVariable.boolMirevaHasMACHINE_GUN_3Equipped,
        11 => AllStaticMemberVariable.boolMirevaHasMACHINE_GUN_4Equipped,
        12 => AllStaticMemberVariable.boolMirevaHasSNIPER_RIFLE_1Equipped,
        13 => AllStaticMemberVariable.boolMirevaHasSNIPER_RIFLE_2Equipped,
        14 => AllStaticMemberVariable.boolMirevaHasSNIPER_RIFLE_3Equipped,
        15 => AllStaticMemberVariable.boolMirevaHasSNIPER_RIFLE_4Equipped,
        16 => AllStaticMemberVariable.boolMirevaHasSPECIAL_ARCHEREquipped,
        17 => AllStaticMemberVariable.boolMirevaHasSPECIAL_CROSSBOWEquipped,
        18 => AllStaticMemberVariable.boolMirevaHasSPECIAL_FLAME_THROWEREquipped,
        19 => AllStaticMemberVariable.boolMirevaHasSPECIAL_ROCKET_LAUNCHEREquipped,
        _ => false,
    };

    /// <summary>
    /// Sets one flag and leaves the other weapons' flags as they are; a caller wanting a single
    /// weapon equipped has to clear the previous one itself. An unknown index changes nothing.
    /// </summary>
    public static void SetEquipped(int index, bool value)
    {
        switch (index)
        {
            case 0: AllStaticMemberVariable.boolMirevaHasPISTOL_1Equipped = value; break;
            case 1: AllStaticMemberVariable.boolMirevaHasPISTOL_2Equipped = value; break;
            case 2: AllStaticMemberVariable.boolMirevaHasPISTOL_3Equipped = value; break;
            case 3: AllStaticMemberVariable.boolMirevaHasPISTOL_4Equipped = value; break;
            case 4: AllStaticMemberVariable.boolMirevaHasSHOT_GUN_1Equipped = value; break;
            case 5: AllStaticMemberVariable.boolMirevaHasSHOT_GUN_2Equipped = value; break;
            case 6: AllStaticMemberVariable.boolMirevaHasSHOT_GUN_3Equipped = value; break;
            case 7: AllStaticMemberVariable.boolMirevaHasSHOT_GUN_4Equipped = value; break;
            case 8: AllStaticMemberVariable.boolMirevaHasMACHINE_GUN_1Equipped = value; break;
            case 9: AllStaticMemberVariable.boolMirevaHasMACHINE_GUN_2Equipped = value; break;
            case 10: AllStaticMemberVariable.boolMirevaHasMACHINE_GUN_3Equipped = value; break;
            case 11: AllStaticMemberVariable.boolMirevaHasMACHINE_GUN_4Equipped = value; break;
            case 12: AllStaticMemberVariable.boolMirevaHasSNIPER_RIFLE_1Equipped = value; break;
            case 13: AllStaticMemberVariable.boolMirevaHasSNIPER_RIFLE_2Equipped = value; break;
            case 14: AllStaticMemberVariable.boolMirevaHasSNIPER_RIFLE_3Equipped = value; break;
            case 15: AllStaticMemberVariable.boolMirevaHasSNIPER_RIFLE_4Equipped = value; break;
            case 16: AllStaticMemberVariable.boolMirevaHasSPECIAL_ARCHEREquipped = value; break;
            case 17: AllStaticMemberVariable.boolMirevaHasSPECIAL_CROSSBOWEquipped = value; break;
            case 18: AllStaticMemberVariable.boolMirevaHasSPECIAL_FLAME_THROWEREquipped = value; break;
            case 19: AllStaticMemberVariable.boolMirevaHasSPECIAL_ROCKET_LAUNCHEREquipped = value; break;
        }
    }

    private static int IndexOfKey(string key)
    {
        // A linear search is enough for such a short list, and it follows the list's current order
        // without a second table to keep in step.
        var keys = AllStaticMemberVariable.WeaponKeys;
        // String equality is ordinal, so case and spaces count; if a key were listed twice, the
        // first position would win.
        for (int i = 0; i < keys.Count; i++)
            if (keys[i] == key) return i;
        // Passed on to the accessors, -1 reads as empty and unequipped and writes nothing.
        return -1;
    }
}
