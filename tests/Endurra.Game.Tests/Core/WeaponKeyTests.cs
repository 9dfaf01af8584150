/*
 * Pins the lookup tables of AllStaticMemberVariable, which turn string keys into weapon labels,
 * damage, display names and outfit models. Most checks feed one key and compare the exact result,
 * including the fallback for an unknown key. One test instead walks the whole WeaponKeys list to
 * hold its order and grouping.
 */
using static Endurra.Game.Core.AllStaticMemberVariable;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class WeaponKeyTests
{
    // key, headline, abbreviation, deathmatch damage
    public static TheoryData<string, string, string, float> Keys => new()
    {
        { "PISTOL_1", "Pistols", "P1", 0.06f },
        { "PISTOL_3", "Pistols", "P3", 0.16f },
        { "PISTOL_4", "Pistols", "P4", 0.09f },
        { "SHOT_GUN_2", "Shotguns", "SG2", 0.2f },
        { "MACHINE_GUN_2", "Machine Guns", "MG2", 0.07f },
        { "MACHINE_GUN_4", "Machine Guns", "MG4", 0.15f },
        { "SNIPER_RIFLE_2", "Sniper Rifles", "SR2", 0.22f },
        { "SNIPER_RIFLE_3", "Sniper Rifles", "SR3", 1f },
        { "SPECIAL_FLAME_THROWER", "Special additional Firepower", "SSF", 1f },
        { "PISTOL", "Error 111", "Error 1010", 0.001f },
        { "pistol_1", "Error 111", "Error 1010", 0.001f },
        { "", "Error 111", "Error 1010", 0.001f },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Labels_and_deathmatch_damage_by_key(string key, string headline, string abbreviation, float damage)
    {
        using var host = new GameTestHost();
        // getDamageForDeathMatch takes no key and reads this static field, so the field must be
        // set before the call.
        MP_CLASS.MP_EUQIPPED_WEAPON = key;

        Assert.Equal(headline, getWeaponHeadline(key));
        Assert.Equal(abbreviation, getWeaponAbbreviationKey(key));
        Assert.Equal(damage, getDamageForDeathMatch());
        // A known key must match its own headline. Unknown keys must give false even though the
        // headline passed in is the very text getWeaponHeadline returns for them.
        Assert.Equal(headline != "Error 111", fromHeadlineToKey(key, headline));
    }

    [Fact]
    public void Twenty_keys_in_five_groups_of_four_each_opening_with_a_new_section()
    {
        Assert.Equal(20, WeaponKeys.Count);
        // The order of WeaponKeys matters: keys of one headline must stand together in fours, or
        // these chunks would mix weapon types.
        var groups = WeaponKeys.Chunk(4).ToList();
        Assert.Equal(
            ["Pistols", "Shotguns", "Machine Guns", "Sniper Rifles", "Special additional Firepower"],
            groups.Select(g => getWeaponHeadline(g[0])));
        foreach (var group in groups)
        {
            Assert.All(group, k => Assert.Equal(getWeaponHeadline(group[0]), getWeaponHeadline(k)));
            // Only the first key of a group opens a section, so moving a key within its group
            // would break this even with the headlines unchanged.
            Assert.Equal([true, false, false, false], group.Select(isNewWeaponSection));
        }
        Assert.False(fromHeadlineToKey("PISTOL_1", "Shotguns"));
        Assert.False(fromHeadlineToKey("PISTOL_1", "show everything"));
    }

    /// <summary>
    /// The names are compared letter for letter, spacing included. Keys are case-sensitive: "head"
    /// is unknown and gives "Error".
    /// </summary>
    [Theory]
    [InlineData("Head", "Head")]
    [InlineData("RightArmUp", "Right Arm")]
    [InlineData("LeftArmUp", "Left ForeArm")]
    [InlineData("LeftArmDown", "Left Arm")]
    [InlineData("RightLegUp", "RightThigh")]
    [InlineData("StrongShield", "Skull Shield")]
    [InlineData("HelmetWarrior", "Heavy Medieval Helmet")]
    [InlineData("head", "Error")]
    public void Pretty_names_of_body_parts_and_gear(string key, string expected) =>
        Assert.Equal(expected, getPrettyNameFor(key));

    /// <summary>
    /// Shields and helmets count as gear while body parts do not, and a key in the wrong case
    /// counts as no gear.
    /// </summary>
    [Theory]
    [InlineData("VikingShield", true)]
    [InlineData("HelmetSoldier", true)]
    [InlineData("Head", false)]
    [InlineData("vikingshield", false)]
    public void Gear_takes_extra_damage(string key, bool expected) =>
        Assert.Equal(expected, doExtraZombieEquipmentDamage(key));

    /// <summary>
    /// The part naming colour or pattern is dropped, but not by cutting a fixed number of words:
    /// CAMOUFLAGE_RED loses two, SOCKS one, and LEOTARD stays whole. A key without a model of its
    /// own, such as SAILOR_WINTER_DEFAULT, falls back to BLAZER_SUMMER_DEFAULT.
    /// </summary>
    [Theory]
    [InlineData("BLAZER_SUMMER_DEFAULT_CAMOUFLAGE_RED", "BLAZER_SUMMER_DEFAULT")]
    [InlineData("BLAZER_WINTER_HOLD_UP_STOCKING_DEFAULT", "BLAZER_WINTER_HOLD_UP_STOCKING")]
    [InlineData("SAILOR_SUMMER_DEFAULT_PRINCESS_SNOW_WHITE", "SAILOR_SUMMER_DEFAULT")]
    [InlineData("SAILOR_WINTER_TIGHTS_DEFAULT", "SAILOR_WINTER_TIGHTS")]
    [InlineData("SWIMSUIT_BLUE_SOCKS", "SWIMSUIT_BLUE")]
    [InlineData("LEOTARD", "LEOTARD")]
    [InlineData("SAILOR_WINTER_DEFAULT", "BLAZER_SUMMER_DEFAULT")]
    [InlineData("", "BLAZER_SUMMER_DEFAULT")]
    public void Outfit_textures_map_to_their_body_model(string texture, string model) =>
        Assert.Equal(model, gimmeRealKeyBasedOnUniformTextureKey(texture));
}
