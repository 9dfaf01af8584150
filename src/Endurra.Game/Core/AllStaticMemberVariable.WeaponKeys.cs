/*
 * Sorts weapons into five groups by their text key and supplies the headline, abbreviation and
 * deathmatch damage for each. The group tests are the base: getWeaponHeadline goes from key to
 * headline through them, and fromHeadlineToKey checks a key against a headline with the same
 * tests. Keys must match exactly, case included, and an unknown one gives false, an error text or
 * the tiny fallback damage instead of an exception. A new weapon therefore has to be entered in
 * the list, its group test, the abbreviations and the damage table.
 */
namespace Endurra.Game.Core;

public static partial class AllStaticMemberVariable
{
    /// <summary>The twenty weapon keys in switching order, also the order of the saved weapon list.</summary>
    public static readonly IReadOnlyList<string> WeaponKeys =
    [
        "PISTOL_1", "PISTOL_2", "PISTOL_3", "PISTOL_4",
        "SHOT_GUN_1", "SHOT_GUN_2", "SHOT_GUN_3", "SHOT_GUN_4",
        "MACHINE_GUN_1", "MACHINE_GUN_2", "MACHINE_GUN_3", "MACHINE_GUN_4",
        "SNIPER_RIFLE_1", "SNIPER_RIFLE_2", "SNIPER_RIFLE_3", "SNIPER_RIFLE_4",
        "SPECIAL_ARCHER", "SPECIAL_CROSSBOW", "SPECIAL_FLAME_THROWER", "SPECIAL_ROCKET_LAUNCHER",
    ];

    /// <summary>
    /// Lists whole keys instead of testing the prefix, so a "PISTOL_5" would belong to no group
    /// until it is added here.
    /// </summary>
    public static bool isPISTOL(string KEY) => KEY is "PISTOL_1" or "PISTOL_2" or "PISTOL_3" or "PISTOL_4";

    public static bool isSHOTGUN(string KEY) => KEY is "SHOT_GUN_1" or "SHOT_GUN_2" or "SHOT_GUN_3" or "SHOT_GUN_4";

    public static bool isMACHINEGUN(string KEY) =>
        KEY is "MACHINE_GUN_1" or "MACHINE_GUN_2" or "MACHINE_GUN_3" or "MACHINE_GUN_4";

    public static bool isSNIPERRIFLE(string KEY) =>
        KEY is "SNIPER_RIFLE_1" or "SNIPER_RIFLE_2" or "SNIPER_RIFLE_3" or "SNIPER_RIFLE_4";

    /// <summary>
    /// These keys share no number pattern, and in getDamageForDeathMatch each takes a full life
    /// with one hit.
    /// </summary>
    public static bool isSPECIAL(string KEY) =>
        KEY is "SPECIAL_ARCHER" or "SPECIAL_CROSSBOW" or "SPECIAL_FLAME_THROWER" or "SPECIAL_ROCKET_LAUNCHER";

    /// <summary>The first key of a group, where the shop starts a new section.</summary>
    public static bool isNewWeaponSection(string KEY) =>
        KEY is "PISTOL_1" or "SHOT_GUN_1" or "MACHINE_GUN_1" or "SNIPER_RIFLE_1" or "SPECIAL_ARCHER";

    /// <summary>
    /// The groups don't overlap, so the order of the tests doesn't affect the result. The texts
    /// must stay identical to those in fromHeadlineToKey, or its lookup returns false for the whole
    /// group.
    /// </summary>
    public static string getWeaponHeadline(string KEY)
    {
        if (isPISTOL(KEY)) return "Pistols";
        if (isSHOTGUN(KEY)) return "Shotguns";
        if (isMACHINEGUN(KEY)) return "Machine Guns";
        if (isSNIPERRIFLE(KEY)) return "Sniper Rifles";
        if (isSPECIAL(KEY)) return "Special additional Firepower";
        // Reached by an empty or unknown key. fromHeadlineToKey has no case for this text, so no
        // key ever counts as belonging to it.
        return "Error 111";
    }

    /// <summary>Whether KEY belongs to the group the headline names.</summary>
    public static bool fromHeadlineToKey(string KEY, string headline) => headline switch
    {
        "Pistols" => isPISTOL(KEY),
        "Shotguns" => isSHOTGUN(KEY),
        "Machine Guns" => isMACHINEGUN(KEY),
        "Sniper Rifles" => isSNIPERRIFLE(KEY),
        "Special additional Firepower" => isSPECIAL(KEY),
        _ => false,
    };

    /// <summary>
    /// Each key has its own distinct short form, written out by hand and not derived from the key.
    /// An unknown key gives "Error 1010", a different text from the headline's "Error 111".
    /// </summary>
    public static string getWeaponAbbreviationKey(string KEY) => KEY switch
    {
        "PISTOL_1" => "P1",
        "PISTOL_2" => "P2",
        "PISTOL_3" => "P3",
        "PISTOL_4" => "P4",
        "SHOT_GUN_1" => "SG1",
        "SHOT_GUN_2" => "SG2",
        "SHOT_GUN_3" => "SG3",
        "SHOT_GUN_4" => "SG4",
        "MACHINE_GUN_1" => "MG1",
        "MACHINE_GUN_2" => "MG2",
        "MACHINE_GUN_3" => "MG3",
        "MACHINE_GUN_4" => "MG4",
        "SNIPER_RIFLE_1" => "SR1",
        "SNIPER_RIFLE_2" => "SR2",
        "SNIPER_RIFLE_3" => "SR3",
        "SNIPER_RIFLE_4" => "SR4",
        "SPECIAL_ARCHER" => "SSA",
        "SPECIAL_CROSSBOW" => "SSC",
        "SPECIAL_FLAME_THROWER" => "SSF",
        "SPECIAL_ROCKET_LAUNCHER" => "SSR",
        _ => "Error 1010",
    };

    /// <summary>Share of a player's life that one deathmatch hit of the weapon in hand takes.</summary>
    public static float getDamageForDeathMatch() => MP_CLASS.MP_EUQIPPED_WEAPON switch
    {
        "PISTOL_1" => 0.06f,
        "PISTOL_2" => 0.08f,
        "PISTOL_3" => 0.16f,
        "PISTOL_4" => 0.09f,
        "SHOT_GUN_1" or "SHOT_GUN_2" or "SHOT_GUN_3" or "SHOT_GUN_4" => 0.2f,
        "MACHINE_GUN_1" => 0.11f,
        "MACHINE_GUN_2" => 0.07f,
        "MACHINE_GUN_3" => 0.11f,
        "MACHINE_GUN_4" => 0.15f,
        "SNIPER_RIFLE_1" or "SNIPER_RIFLE_2" => 0.22f,
        "SNIPER_RIFLE_3" or "SNIPER_RIFLE_4" => 1f,
        "SPECIAL_ARCHER" or "SPECIAL_CROSSBOW" or "SPECIAL_FLAME_THROWER" or "SPECIAL_ROCKET_LAUNCHER" => 1f,
        _ => 0.001f,
    };
}
