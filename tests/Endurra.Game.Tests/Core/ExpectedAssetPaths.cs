/*
 * Holds the expected contents of the asset path tables as one readable text and turns it into rows
 * that tests can query. Parse walks the text once, when the class is first used, and its result is
 * kept in Rows; ByTable, Paths and Of are filters over that list and keep no state of their own.
 * The text is written by hand instead of being derived from the tables, so a changed name or path
 * there shows up as a difference. To add an asset, add a line under its heading, and adjust the
 * counts in the summaries if they change.
 */
namespace Endurra.Game.Tests.Core;

/// <summary>
/// Every field of the 24 asset path tables, written out: field, property (- for none) and path
/// (- for none, "" for the empty model prefix), table by table in declaration order.
/// </summary>
internal static class ExpectedAssetPaths
{
    /// <summary>
    /// One line of the text together with the heading above it. A field name alone does not
    /// identify a row: PISTOL_1 stands in WeaponsInHand, WeaponsArms and WeaponsSounds with a
    /// different path in each, so a lookup needs Table as well. Property and Path are null where
    /// the text has a dash, independently of each other: accessory_5_hat_13 has a path but no
    /// property, while accessory_3_Glasses has neither. An empty Path is a real value and differs
    /// from null. As a record, two rows are equal when all four strings are equal.
    /// </summary>
    public sealed record Row(string Table, string Field, string? Property, string? Path);

    /// <summary>
    /// Property and path are spelled out because neither follows reliably from the field. Many
    /// properties only capitalise the first letter, but the weapon tables append a 1 (PISTOL_1
    /// becomes PISTOL_11), descriptionWeapon becomes DescWeapons, and weaponDeathMatch becomes
    /// WeaponDeathmatch. Paths differ as well: schoolwear_000_m_Color_Red_Ribbon_Black points to a
    /// name with crimson, and the hats go from 17 straight to 70. Copy names exactly, including
    /// case and inner spaces. The padding around the bars is only for reading. Do not put C#
    /// comments between these lines, as they would be parsed as data.
    /// </summary>
    private const string Text = """
    [OptionsModels]
    useHQ_Models | UseHQ_Models | ""
    [JSONWeapon]
    jsonWeapons       | JsonWeapons       | json/json_weapons
    jsonCustomization | JsonCustomization | json/json_customization
    jsonPets          | JsonPets          | json/json_pets
    [TextDescription]
    descriptionWeapon | DescWeapons | json/weapon_help
    [InstentiateCustomization]
    hair_style_11 | Hair_style_11 | hair/hair11/prefab_hair_11
    hair_style_12 | Hair_style_12 | hair/hair12/prefab_hair_12
    hair_style_13 | Hair_style_13 | hair/hair13/prefab_hair_13
    hair_style_14 | Hair_style_14 | hair/hair14/prefab_hair_14
    [Accessories]
    accessory_1_CollarHeart   | -                  | -
    accessory_2_CollarAnkh    | -                  | -
    accessory_3_Glasses       | -                  | -
    accessory_3_Glasses_2     | -                  | -
    accessory_4_Glasses_left  | -                  | -
    accessory_4_Glasses_Right | -                  | -
    accessory_5_hat_1         | Accessory_5_hat_1  | hats/Hat 1
    accessory_5_hat_2         | Accessory_5_hat_2  | hats/Hat 2
    accessory_5_hat_3         | Accessory_5_hat_3  | hats/Hat 3
    accessory_5_hat_4         | Accessory_5_hat_4  | hats/Hat 4
    accessory_5_hat_5         | Accessory_5_hat_5  | hats/Hat 5
    accessory_5_hat_6         | Accessory_5_hat_6  | hats/Hat 6
    accessory_5_hat_7         | Accessory_5_hat_7  | hats/Hat 7
    accessory_5_hat_8         | Accessory_5_hat_8  | hats/Hat 8
    accessory_5_hat_9         | Accessory_5_hat_9  | hats/Hat 9
    accessory_5_hat_10        | Accessory_5_hat_10 | hats/Hat 10
    accessory_5_hat_11        | Accessory_5_hat_11 | hats/Hat 11
    accessory_5_hat_12        | Accessory_5_hat_12 | hats/Hat 12
    accessory_5_hat_13        | -                  | hats/Hat 13
    accessory_5_hat_14        | Accessory_5_hat_14 | hats/Hat 14
    accessory_5_hat_15        | Accessory_5_hat_15 | hats/Hat 15
    accessory_5_hat_16        | Accessory_5_hat_16 | hats/Hat 16
    accessory_5_hat_17        | Accessory_5_hat_17 | hats/Hat 17
    accessory_5_hat_70        | Accessory_5_hat_70 | hats/Hat 70
    [Uniforms]
    TEACHER1                       | TEACHER11                       | uniforms/TEACHER_1
    TEACHER2                       | TEACHER21                       | uniforms/TEACHER_2
    TEACHER3                       | TEACHER31                       | uniforms/TEACHER_3
    TEACHER4                       | TEACHER41                       | uniforms/TEACHER_4
    BLAZER_SUMMER_DEFAULT          | BLAZER_SUMMER_DEFAULT1          | uniforms/BLAZER_SUMMER_DEFAULT
    BLAZER_SUMMER_HOLD_UP_STOCKING | BLAZER_SUMMER_HOLD_UP_STOCKING1 | uniforms/BLAZER_SUMMER_HOLD_UP_STOCKING
    BLAZER_SUMMER_REGULAR_STOCKING | BLAZER_SUMMER_REGULAR_STOCKING1 | uniforms/BLAZER_SUMMER_REGULAR_STOCKING
    BLAZER_WINTER_DEFAULT          | BLAZER_WINTER_DEFAULT1          | uniforms/BLAZER_WINTER_DEFAULT
    BLAZER_WINTER_HOLD_UP_STOCKING | BLAZER_WINTER_HOLD_UP_STOCKING1 | uniforms/BLAZER_WINTER_HOLD_UP_STOCKING
    BLAZER_WINTER_REGULAR_STOCKING | BLAZER_WINTER_REGULAR_STOCKING1 | uniforms/BLAZER_WINTER_REGULAR_STOCKING
    SAILOR_SUMMER_DEFAULT          | SAILOR_SUMMER_DEFAULT1          | uniforms/SAILOR_SUMMER_DEFAULT
    SAILOR_SUMMER_HOLD_UP_STOCKING | SAILOR_SUMMER_HOLD_UP_STOCKING1 | uniforms/SAILOR_SUMMER_HOLD_UP_STOCKING
    SAILOR_SUMMER_REGULAR_STOCKING | SAILOR_SUMMER_REGULAR_STOCKING1 | uniforms/SAILOR_SUMMER_REGULAR_STOCKING
    SAILOR_WINTER_DEFAULT          | SAILOR_WINTER_DEFAULT1          | uniforms/SAILOR_WINTER_DEFAULT
    SAILOR_WINTER_HOLD_UP_STOCKING | SAILOR_WINTER_HOLD_UP_STOCKING1 | uniforms/SAILOR_WINTER_HOLD_UP_STOCKING
    SAILOR_WINTER_REGULAR_STOCKING | SAILOR_WINTER_REGULAR_STOCKING1 | uniforms/SAILOR_WINTER_REGULAR_STOCKING
    SWIMSUIT_BLUE                  | SWIMSUIT_BLUE1                  | uniforms/SWIMSUIT_BLUE
    LEOTARD                        | LEOTARD1                        | uniforms/LEOTARD
    GYM_OUTFIT                     | GYM_OUTFIT1                     | uniforms/GYM_OUTFIT
    PAJAMAS                        | PAJAMAS1                        | uniforms/PAJAMAS
    SWIMSUIT_SAILOR                | SWIMSUIT_SAILOR1                | uniforms/SWIMSUIT_SAILOR
    [Cat]
    cu_cat_b_col_low_black        | Cu_cat_b_col_low_black        | cat/cu_cat_b_col_low_black
    cu_cat_c_col_low_white        | Cu_cat_c_col_low_white        | cat/cu_cat_c_col_low_white
    cu_cat_col_low_brown_white    | Cu_cat_col_low_brown_white    | cat/cu_cat_col_low_brown_white
    cu_cat_d_col_low_tiger_bright | Cu_cat_d_col_low_tiger_bright | cat/cu_cat_d_col_low_tiger_bright
    cu_cat_e_col_low_tiger_dark   | Cu_cat_e_col_low_tiger_dark   | cat/cu_cat_e_col_low_tiger_dark
    cu_cat_f_col_low_black_white  | Cu_cat_f_col_low_black_white  | cat/cu_cat_f_col_low_black_white
    cu_cat_h_col_low_white_brown  | Cu_cat_h_col_low_white_brown  | cat/cu_cat_h_col_low_white_brown
    cu_cat_i_col_low_white_grey   | Cu_cat_i_col_low_white_grey   | cat/cu_cat_i_col_low_white_grey
    [Horse]
    sakura_1 | Sakura_1 | horse/Horse2_Sakura_1_Brown
    sakura_2 | Sakura_2 | horse/Horse2_Sakura_2_Flair_Green
    sakura_3 | Sakura_3 | horse/Horse2_Sakura_3_LightBrown
    sakura_4 | Sakura_4 | horse/Horse2_Sakura_4_White
    sakura_5 | Sakura_5 | horse/Horse2_Sakura_5_Blue
    sakura_6 | Sakura_6 | horse/Horse2_Sakura_6_Pink
    sakura_7 | Sakura_7 | horse/Horse2_Sakura_7_Red
    sakura_8 | Sakura_8 | horse/Horse2_Sakura_8_Black
    [UIWeaponIcons]
    pistol_1                | Pistol_1                | weaponicons/ui_PISTOL_1
    pistol_2                | Pistol_2                | weaponicons/ui_PISTOL_2
    pistol_3                | Pistol_3                | weaponicons/ui_PISTOL_3
    pistol_4                | Pistol_4                | weaponicons/ui_PISTOL_4
    machine_gun_1           | Machine_gun_1           | weaponicons/ui_MACHINE_GUN_1
    machine_gun_2           | Machine_gun_2           | weaponicons/ui_MACHINE_GUN_2
    machine_gun_3           | Machine_gun_3           | weaponicons/ui_MACHINE_GUN_3
    machine_gun_4           | Machine_gun_4           | weaponicons/ui_MACHINE_GUN_4
    shot_gun_1              | Shot_gun_1              | weaponicons/ui_SHOT_GUN_1
    shot_gun_2              | Shot_gun_2              | weaponicons/ui_SHOT_GUN_2
    shot_gun_3              | Shot_gun_3              | weaponicons/ui_SHOT_GUN_3
    shot_gun_4              | Shot_gun_4              | weaponicons/ui_SHOT_GUN_4
    sniper_rifle_1          | Sniper_rifle_1          | weaponicons/ui_SNIPER_RIFLE_1
    sniper_rifle_2          | Sniper_rifle_2          | weaponicons/ui_SNIPER_RIFLE_2
    sniper_rifle_3          | Sniper_rifle_3          | weaponicons/ui_SNIPER_RIFLE_3
    sniper_rifle_4          | Sniper_rifle_4          | weaponicons/ui_SNIPER_RIFLE_4
    special_archer          | Special_archer          | weaponicons/ui_SPECIAL_ARCHER
    special_crossbow        | Special_crossbow        | weaponicons/ui_SPECIAL_CROSSBOW
    special_flame_thrower   | Special_flame_thrower   | weaponicons/ui_SPECIAL_FLAME_THROWER
    special_rocket_launcher | Special_rocket_launcher | weaponicons/ui_SPECIAL_ROCKET_LAUNCHER
    [Loot]
    blackGold        | BlackGold        | loot/BlackGoldParent
    goldbar          | Goldbar          | loot/GoldbarParent
    platin           | Platin           | loot/PlatinParent
    ruby             | Ruby             | loot/RubyParent
    weapon           | Weapon           | players/___WEAPONS___
    weaponDeathMatch | WeaponDeathmatch | players/___WEAPONS_DEATHMATCH___
    ammo             | Ammo             | loot/AmmoParent
    [WeaponsInHand]
    PISTOL_1                | PISTOL_11                | weaponsInHand/PISTOL_1
    PISTOL_2                | PISTOL_21                | weaponsInHand/PISTOL_2
    PISTOL_3                | PISTOL_31                | weaponsInHand/PISTOL_3
    PISTOL_4                | PISTOL_41                | weaponsInHand/PISTOL_4
    SHOT_GUN_1              | SHOT_GUN_11              | weaponsInHand/SHOT_GUN_1
    SHOT_GUN_2              | SHOT_GUN_21              | weaponsInHand/SHOT_GUN_2
    SHOT_GUN_3              | SHOT_GUN_31              | weaponsInHand/SHOT_GUN_3
    SHOT_GUN_4              | SHOT_GUN_41              | weaponsInHand/SHOT_GUN_4
    MACHINE_GUN_1           | MACHINE_GUN_11           | weaponsInHand/MACHINE_GUN_1
    MACHINE_GUN_2           | MACHINE_GUN_21           | weaponsInHand/MACHINE_GUN_2
    MACHINE_GUN_3           | MACHINE_GUN_31           | weaponsInHand/MACHINE_GUN_3
    MACHINE_GUN_4           | MACHINE_GUN_41           | weaponsInHand/MACHINE_GUN_4
    SNIPER_RIFLE_1          | SNIPER_RIFLE_11          | weaponsInHand/SNIPER_RIFLE_1
    SNIPER_RIFLE_2          | SNIPER_RIFLE_21          | weaponsInHand/SNIPER_RIFLE_2
    SNIPER_RIFLE_3          | SNIPER_RIFLE_31          | weaponsInHand/SNIPER_RIFLE_3
    SNIPER_RIFLE_4          | SNIPER_RIFLE_41          | weaponsInHand/SNIPER_RIFLE_4
    SPECIAL_ARCHER          | SPECIAL_ARCHER1          | weaponsInHand/SPECIAL_ARCHER
    SPECIAL_CROSSBOW        | SPECIAL_CROSSBOW1        | weaponsInHand/SPECIAL_CROSSBOW
    SPECIAL_FLAME_THROWER   | SPECIAL_FLAME_THROWER1   | weaponsInHand/SPECIAL_FLAME_THROWER
    SPECIAL_ROCKET_LAUNCHER | SPECIAL_ROCKET_LAUNCHER1 | weaponsInHand/SPECIAL_ROCKET_LAUNCHER
    [WeaponsArms]
    LASER_BURN              | LASER_BURN1              | weaponArms/LaserBurnPointer ACTUAL RAYCAST
    PISTOL_1                | PISTOL_11                | weaponArms/arms@PISTOL_1
    PISTOL_2                | PISTOL_21                | weaponArms/arms@PISTOL_2
    PISTOL_3                | PISTOL_31                | weaponArms/arms@PISTOL_3
    PISTOL_4                | PISTOL_41                | weaponArms/arms@PISTOL_4
    SHOT_GUN_1              | SHOT_GUN_11              | weaponArms/arms@SHOT_GUN_1
    SHOT_GUN_2              | SHOT_GUN_21              | weaponArms/arms@SHOT_GUN_2
    SHOT_GUN_3              | SHOT_GUN_31              | weaponArms/arms@SHOT_GUN_3
    SHOT_GUN_4              | SHOT_GUN_41              | weaponArms/arms@SHOT_GUN_4
    MACHINE_GUN_1           | MACHINE_GUN_11           | weaponArms/arms@MACHINE_GUN_1
    MACHINE_GUN_2           | MACHINE_GUN_21           | weaponArms/arms@MACHINE_GUN_2
    MACHINE_GUN_3           | MACHINE_GUN_31           | weaponArms/arms@MACHINE_GUN_3
    MACHINE_GUN_4           | MACHINE_GUN_41           | weaponArms/arms@MACHINE_GUN_4
    SNIPER_RIFLE_1          | SNIPER_RIFLE_11          | weaponArms/arms@SNIPER_RIFLE_1
    SNIPER_RIFLE_2          | SNIPER_RIFLE_21          | weaponArms/arms@SNIPER_RIFLE_2
    SNIPER_RIFLE_3          | SNIPER_RIFLE_31          | weaponArms/arms@SNIPER_RIFLE_3
    SNIPER_RIFLE_4          | SNIPER_RIFLE_41          | weaponArms/arms@SNIPER_RIFLE_4
    SPECIAL_ARCHER          | SPECIAL_ARCHER1          | weaponArms/arms@SPECIAL_ARCHER
    SPECIAL_CROSSBOW        | SPECIAL_CROSSBOW1        | weaponArms/arms@SPECIAL_CROSSBOW
    SPECIAL_FLAME_THROWER   | SPECIAL_FLAME_THROWER1   | weaponArms/arms@SPECIAL_FLAME_THROWER
    SPECIAL_ROCKET_LAUNCHER | SPECIAL_ROCKET_LAUNCHER1 | weaponArms/arms@SPECIAL_ROCKET_LAUNCHER
    [WeaponsSounds]
    PISTOL_1                | PISTOL_11                | weaponSoundFire/SOUND_PISTOL_1
    PISTOL_2                | PISTOL_21                | weaponSoundFire/SOUND_PISTOL_2
    PISTOL_3                | PISTOL_31                | weaponSoundFire/SOUND_PISTOL_3
    PISTOL_4                | PISTOL_41                | weaponSoundFire/SOUND_PISTOL_4
    SHOT_GUN_1              | SHOT_GUN_11              | weaponSoundFire/SOUND_SHOT_GUN_1
    SHOT_GUN_2              | SHOT_GUN_21              | weaponSoundFire/SOUND_SHOT_GUN_2
    SHOT_GUN_3              | SHOT_GUN_31              | weaponSoundFire/SOUND_SHOT_GUN_3
    SHOT_GUN_4              | SHOT_GUN_41              | weaponSoundFire/SOUND_SHOT_GUN_4
    MACHINE_GUN_1           | MACHINE_GUN_11           | weaponSoundFire/SOUND_MACHINE_GUN_1
    MACHINE_GUN_2           | MACHINE_GUN_21           | weaponSoundFire/SOUND_MACHINE_GUN_2
    MACHINE_GUN_3           | MACHINE_GUN_31           | weaponSoundFire/SOUND_MACHINE_GUN_3
    MACHINE_GUN_4           | MACHINE_GUN_41           | weaponSoundFire/SOUND_MACHINE_GUN_4
    SNIPER_RIFLE_1          | SNIPER_RIFLE_11          | weaponSoundFire/SOUND_SNIPER_RIFLE_1
    SNIPER_RIFLE_2          | SNIPER_RIFLE_21          | weaponSoundFire/SOUND_SNIPER_RIFLE_2
    SNIPER_RIFLE_3          | SNIPER_RIFLE_31          | weaponSoundFire/SOUND_SNIPER_RIFLE_3
    SNIPER_RIFLE_4          | SNIPER_RIFLE_41          | weaponSoundFire/SOUND_SNIPER_RIFLE_4
    SPECIAL_ARCHER          | SPECIAL_ARCHER1          | weaponSoundFire/SOUND_SPECIAL_ARCHER
    SPECIAL_CROSSBOW        | SPECIAL_CROSSBOW1        | weaponSoundFire/SOUND_SPECIAL_CROSSBOW
    SPECIAL_FLAME_THROWER   | SPECIAL_FLAME_THROWER1   | weaponSoundFire/SOUND_SPECIAL_FLAME_THROWER
    SPECIAL_ROCKET_LAUNCHER | SPECIAL_ROCKET_LAUNCHER1 | weaponSoundFire/SOUND_SPECIAL_ROCKET_LAUNCHER
    [Hair]
    customizeable_hair_color_black      | Customizeable_hair_color_black      | texturesHair/customizeable_hair_color_black
    customizeable_hair_color_blond      | Customizeable_hair_color_blond      | texturesHair/customizeable_hair_color_blond
    customizeable_hair_color_blue       | Customizeable_hair_color_blue       | texturesHair/customizeable_hair_color_blue
    customizeable_hair_color_crimson    | Customizeable_hair_color_crimson    | texturesHair/customizeable_hair_color_crimson
    customizeable_hair_color_green      | Customizeable_hair_color_green      | texturesHair/customizeable_hair_color_green
    customizeable_hair_color_light_teal | Customizeable_hair_color_light_teal | texturesHair/customizeable_hair_color_light_teal
    customizeable_hair_color_orange     | Customizeable_hair_color_orange     | texturesHair/customizeable_hair_color_orange
    customizeable_hair_color_pink       | Customizeable_hair_color_pink       | texturesHair/customizeable_hair_color_pink
    customizeable_hair_color_purple     | Customizeable_hair_color_purple     | texturesHair/customizeable_hair_color_purple
    customizeable_hair_color_red        | Customizeable_hair_color_red        | texturesHair/customizeable_hair_color_red
    customizeable_hair_color_teal       | Customizeable_hair_color_teal       | texturesHair/customizeable_hair_color_teal
    customizeable_hair_color_white      | Customizeable_hair_color_white      | texturesHair/customizeable_hair_color_white
    [PantiesType1]
    customizeable_panty_black              | Customizeable_panty_black              | texturesPanties/Type1/customizeable_panty_black
    customizeable_panty_blue               | Customizeable_panty_blue               | texturesPanties/Type1/customizeable_panty_blue
    customizeable_panty_crimson            | Customizeable_panty_crimson            | texturesPanties/Type1/customizeable_panty_crimson
    customizeable_panty_dark_blue          | Customizeable_panty_dark_blue          | texturesPanties/Type1/customizeable_panty_dark_blue
    customizeable_panty_dark_red           | Customizeable_panty_dark_red           | texturesPanties/Type1/customizeable_panty_dark_red
    customizeable_panty_green              | Customizeable_panty_green              | texturesPanties/Type1/customizeable_panty_green
    customizeable_panty_grey               | Customizeable_panty_grey               | texturesPanties/Type1/customizeable_panty_grey
    customizeable_panty_pink               | Customizeable_panty_pink               | texturesPanties/Type1/customizeable_panty_pink
    customizeable_panty_mireva_tovak_teal  | Customizeable_panty_mireva_tovak_teal  | texturesPanties/Type1/customizeable_panty_mireva_tovak_teal
    customizeable_panty_mireva_tovak_white | Customizeable_panty_mireva_tovak_white | texturesPanties/Type1/customizeable_panty_mireva_tovak_white
    customizeable_panty_stripe_teal_white  | Customizeable_panty_stripe_teal_white  | texturesPanties/Type1/customizeable_panty_stripe_teal_white
    customizeable_panty_white              | Customizeable_panty_white              | texturesPanties/Type1/customizeable_panty_white
    customizeable_panty_yellow             | Customizeable_panty_yellow             | texturesPanties/Type1/customizeable_panty_yellow
    [PantiesType2]
    customizeable_uniform_2_panty_black              | Customizeable_panty_black              | texturesPanties/Type2/customizeable_uniform_2_panty_black
    customizeable_uniform_2_panty_blue               | Customizeable_panty_blue               | texturesPanties/Type2/customizeable_uniform_2_panty_blue
    customizeable_uniform_2_panty_crimson            | Customizeable_panty_crimson            | texturesPanties/Type2/customizeable_uniform_2_panty_crimson
    customizeable_uniform_2_panty_dark_blue          | Customizeable_panty_dark_blue          | texturesPanties/Type2/customizeable_uniform_2_panty_dark_blue
    customizeable_uniform_2_panty_dark_red           | Customizeable_panty_dark_red           | texturesPanties/Type2/customizeable_uniform_2_panty_dark_red
    customizeable_uniform_2_panty_green              | Customizeable_panty_green              | texturesPanties/Type2/customizeable_uniform_2_panty_green
    customizeable_uniform_2_panty_grey               | Customizeable_panty_grey               | texturesPanties/Type2/customizeable_uniform_2_panty_grey
    customizeable_uniform_2_panty_pink               | Customizeable_panty_pink               | texturesPanties/Type2/customizeable_uniform_2_panty_pink
    customizeable_uniform_2_panty_mireva_tovak_teal  | Customizeable_panty_mireva_tovak_teal  | texturesPanties/Type2/customizeable_uniform_2_panty_mireva_tovak_teal
    customizeable_uniform_2_panty_mireva_tovak_white | Customizeable_panty_mireva_tovak_white | texturesPanties/Type2/customizeable_uniform_2_panty_mireva_tovak_white
    customizeable_uniform_2_panty_stripe_teal_white  | Customizeable_panty_stripe_teal_white  | texturesPanties/Type2/customizeable_uniform_2_panty_stripe_teal_white
    customizeable_uniform_2_panty_white              | Customizeable_panty_white              | texturesPanties/Type2/customizeable_uniform_2_panty_white
    customizeable_uniform_2_panty_yellow             | Customizeable_panty_yellow             | texturesPanties/Type2/customizeable_uniform_2_panty_yellow
    [PantiesType4]
    customizeable_uniform_4_panty_black              | Customizeable_panty_black              | texturesPanties/Type4/customizeable_uniform_4_panty_black
    customizeable_uniform_4_panty_blue               | Customizeable_panty_blue               | texturesPanties/Type4/customizeable_uniform_4_panty_blue
    customizeable_uniform_4_panty_crimson            | Customizeable_panty_crimson            | texturesPanties/Type4/customizeable_uniform_4_panty_crimson
    customizeable_uniform_4_panty_dark_blue          | Customizeable_panty_dark_blue          | texturesPanties/Type4/customizeable_uniform_4_panty_dark_blue
    customizeable_uniform_4_panty_dark_red           | Customizeable_panty_dark_red           | texturesPanties/Type4/customizeable_uniform_4_panty_dark_red
    customizeable_uniform_4_panty_green              | Customizeable_panty_green              | texturesPanties/Type4/customizeable_uniform_4_panty_green
    customizeable_uniform_4_panty_grey               | Customizeable_panty_grey               | texturesPanties/Type4/customizeable_uniform_4_panty_grey
    customizeable_uniform_4_panty_pink               | Customizeable_panty_pink               | texturesPanties/Type4/customizeable_uniform_4_panty_pink
    customizeable_uniform_4_panty_mireva_tovak_teal  | Customizeable_panty_mireva_tovak_teal  | texturesPanties/Type4/customizeable_uniform_4_panty_mireva_tovak_teal
    customizeable_uniform_4_panty_mireva_tovak_white | Customizeable_panty_mireva_tovak_white | texturesPanties/Type4/customizeable_uniform_4_panty_mireva_tovak_white
    customizeable_uniform_4_panty_stripe_teal_white  | Customizeable_panty_stripe_teal_white  | texturesPanties/Type4/customizeable_uniform_4_panty_stripe_teal_white
    customizeable_uniform_4_panty_white              | Customizeable_panty_white              | texturesPanties/Type4/customizeable_uniform_4_panty_white
    customizeable_uniform_4_panty_yellow             | Customizeable_panty_yellow             | texturesPanties/Type4/customizeable_uniform_4_panty_yellow
    [Lense]
    customizeable_eye_color_black    | Customizeable_eye_color_black    | texturesLense/customizeable_eye_color_black
    customizeable_eye_color_darkblue | Customizeable_eye_color_darkblue | texturesLense/customizeable_eye_color_darkblue
    customizeable_eye_crimson        | Customizeable_eye_crimson        | texturesLense/customizeable_eye_crimson
    customizeable_eye_green          | Customizeable_eye_green          | texturesLense/customizeable_eye_green
    customizeable_eye_orange         | Customizeable_eye_orange         | texturesLense/customizeable_eye_orange
    customizeable_eye_pink           | Customizeable_eye_pink           | texturesLense/customizeable_eye_pink
    customizeable_eye_purple         | Customizeable_eye_purple         | texturesLense/customizeable_eye_purple
    customizeable_eye_red            | Customizeable_eye_red            | texturesLense/customizeable_eye_red
    customizeable_eye_teal           | Customizeable_eye_teal           | texturesLense/customizeable_eye_teal
    customizeable_eye_white          | Customizeable_eye_white          | texturesLense/customizeable_eye_white
    customizeable_eye_yellow         | Customizeable_eye_yellow         | texturesLense/customizeable_eye_yellow
    customizeable_eye_blue           | Customizeable_eye_blue           | texturesLense/customizeable_eye_blue
    [LenseNoShadows]
    customizeable_eye_noshadow_color_darker_blue | Customizeable_eye_noshadow_color_darker_blue | texturesLenseNoShadow/customizeable_eye_noshadow_color_darker_blue
    customizeable_eye_noshadow_color_green       | Customizeable_eye_noshadow_color_green       | texturesLenseNoShadow/customizeable_eye_noshadow_color_green
    customizeable_eye_noshadow_color_light_blue  | Customizeable_eye_noshadow_color_light_blue  | texturesLenseNoShadow/customizeable_eye_noshadow_color_light_blue
    customizeable_eye_noshadow_color_orange      | Customizeable_eye_noshadow_color_orange      | texturesLenseNoShadow/customizeable_eye_noshadow_color_orange
    customizeable_eye_noshadow_color_pink        | Customizeable_eye_noshadow_color_pink        | texturesLenseNoShadow/customizeable_eye_noshadow_color_pink
    customizeable_eye_noshadow_color_red         | Customizeable_eye_noshadow_color_red         | texturesLenseNoShadow/customizeable_eye_noshadow_color_red
    customizeable_eye_noshadow_color_white       | Customizeable_eye_noshadow_color_white       | texturesLenseNoShadow/customizeable_eye_noshadow_color_white
    customizeable_eye_noshadow_color_yellow      | Customizeable_eye_noshadow_color_yellow      | texturesLenseNoShadow/customizeable_eye_noshadow_color_yellow
    [UniformTexturesType1]
    schoolwear_000_m_Color_Black_Ribbon_Red       | Schoolwear_000_m_Color_Black_Ribbon_Red       | uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_black_ribbon_red
    schoolwear_000_m_Color_Black_Ribbon_White     | Schoolwear_000_m_Color_Black_Ribbon_White     | uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_black_ribbon_white
    schoolwear_000_m_Color_Blue_Ribbon_Red        | Schoolwear_000_m_Color_Blue_Ribbon_Red        | uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_blue_ribbon_red
    schoolwear_000_m_Color_Blue_Ribbon_White      | Schoolwear_000_m_Color_Blue_Ribbon_White      | uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_blue_ribbon_white
    schoolwear_000_m_Color_White_Ribbon_Red       | Schoolwear_000_m_Color_White_Ribbon_Red       | uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_white_ribbon_red
    schoolwear_000_m_Color_White_Ribbon_Black     | Schoolwear_000_m_Color_White_Ribbon_Black     | uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_white_ribbon_black
    schoolwear_000_m_Color_Red_Ribbon_Black       | Schoolwear_000_m_Color_Red_Ribbon_Black       | uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_crimson_ribbon_black
    schoolwear_000_m_Color_Red_Ribbon_White       | Schoolwear_000_m_Color_Red_Ribbon_White       | uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_crimson_ribbon_white
    schoolwear_000_m_Color_Transparent_Surprise_1 | Schoolwear_000_m_Color_Transparent_Surprise_1 | uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_transparent_black
    schoolwear_000_m_Color_Camouflage             | Schoolwear_000_m_Color_Camouflage             | uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_Camouflage_Pattern_2
    [UniformTexturesType2]
    schoolwear_200_m_Color_White_Ribbon_Red   | Schoolwear_200_m_Color_White_Ribbon_Red   | uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_white_ribbon_red
    schoolwear_200_m_Color_Green_Ribbon_Black | Schoolwear_200_m_Color_Green_Ribbon_Black | uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_green_black
    schoolwear_200_m_Color_White_Ribbon_Black | Schoolwear_200_m_Color_White_Ribbon_Black | uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_white_black
    schoolwear_200_m_Color_Black_Ribbon_White | Schoolwear_200_m_Color_Black_Ribbon_White | uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_black_ribbon_white
    schoolwear_200_m_Color_Midnight_Black     | Schoolwear_200_m_Color_Midnight_Black     | uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_midnight_black
    schoolwear_200_m_Color_Camouflage         | Schoolwear_200_m_Color_Camouflage         | uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_camouflage
    [UniformTexturesType3]
    blazer_000_m_Color_flawn_red      | Blazer_000_m_Color_flawn_red      | uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_yellow_red
    blazer_000_m_Color_teal_white     | Blazer_000_m_Color_teal_white     | uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_teal_white
    blazer_000_m_Color_purple_black   | Blazer_000_m_Color_purple_black   | uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_purple
    blazer_000_m_Color_red_black      | Blazer_000_m_Color_red_black      | uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_red_black
    blazer_000_m_Color_green_black    | Blazer_000_m_Color_green_black    | uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_green
    blazer_000_m_Color_blue_black     | Blazer_000_m_Color_blue_black     | uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_blue_back
    blazer_000_m_Color_blue_white     | Blazer_000_m_Color_blue_white     | uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_blue_white
    blazer_000_m_Color_black_red      | Blazer_000_m_Color_black_red      | uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_black_red
    blazer_000_m_Color_midnight_black | Blazer_000_m_Color_midnight_black | uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_black_black
    blazer_000_m_Color_camouflage     | Blazer_000_m_Color_camouflage     | uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_camouflage_green
    [UniformTexturesType4]
    customizeable_f02_blazer_200_m_Color_yellow_red | Customizeable_f02_blazer_200_m_Color_yellow_red | uniformsTextures/Type4/customizeable_f02_blazer_200_m_Color_yellow_red
    customizeable_f02_blazer_200_m_Color_camouflage | Customizeable_f02_blazer_200_m_Color_camouflage | uniformsTextures/Type4/customizeable_f02_blazer_200_m_Color_camouflage
    [UniformTexturesExtra]
    gym_black_white_and_skin | Gym_black_white_and_skin | uniformsTextures/Gym/gym_black_white_and_skin
    """;

    /// <summary>
    /// Parsed once, in the static initialiser, and shared by all callers. Text is a constant, so it
    /// is available whatever the order of the fields; if it became a static readonly field, it
    /// would have to be declared above this one, or Parse would see null. A malformed line makes
    /// Parse throw here, which a test sees as a TypeInitializationException on its first use of the
    /// class. The text gives 258 rows: the 251 with resource paths, the six accessories without a
    /// path, and the one model prefix.
    /// </summary>
    public static readonly IReadOnlyList<Row> Rows = Parse();

    /// <summary>
    /// GroupBy yields the groups in the order in which their first row appears, and keeps the row
    /// order inside each group, so the result follows the text from OptionsModels to
    /// UniformTexturesExtra. That makes it fit for checking declaration order and not just content.
    /// A heading without rows would give no group, and a heading used twice would merge into one
    /// group at the place of the first. The grouping is evaluated again on each enumeration.
    /// </summary>
    public static IEnumerable<IGrouping<string, Row>> ByTable => Rows.GroupBy(r => r.Table);

    /// <summary>The 251 resource paths (the model prefix is none).</summary>
    public static IReadOnlySet<string> Paths => Rows.Where(r => r.Table != "OptionsModels" && r.Path is not null).Select(r => r.Path!).ToHashSet();

    /// <summary>
    /// Rows come back in the order of the text, not in the order of the arguments: Of("Horse",
    /// "Cat") still starts with the eight cats, followed by the eight horses. Names must match a
    /// heading exactly, including case and the spelling InstentiateCustomization. An unknown name
    /// adds no rows and raises no error, and a call without names gives an empty sequence, so a
    /// caller that loops over the result may want to check its count too.
    /// </summary>
    public static IEnumerable<Row> Of(params string[] tables) => Rows.Where(r => tables.Contains(r.Table));

    /// <summary>
    /// Reads the text line by line with two kinds of line: a heading in square brackets, which sets
    /// the current table, and a data line of three cells separated by bars, which becomes a row of
    /// that table. For example, "[Loot]" followed by "ruby | Ruby | loot/RubyParent" gives the row
    /// Loot, ruby, Ruby, loot/RubyParent. Nothing is sorted or checked for duplicates; the order of
    /// the text is the order of the result.
    /// </summary>
    private static List<Row> Parse()
    {
        var rows = new List<Row>();
        // Carries the latest heading from one line to the next, since a data line does not name
        // its table. It must therefore live outside the loop. The text opens with a heading, so
        // this starting value does not reach a row; a data line placed above the first heading
        // would be stored under it.
        string table = "";
        // Trimming does two jobs besides removing the indentation: if the source is saved with
        // Windows line endings, splitting at the line feed leaves a carriage return on each line,
        // which would otherwise end up in the path. Together with the removal of empty entries it
        // also drops lines that hold only spaces, so blank lines may be used to separate tables.
        foreach (var line in Text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // The first character alone decides, after trimming. No field name can begin with a
            // bracket, since it is a C# identifier, so a data line is not mistaken for a heading.
            if (line.StartsWith('['))
            {
                // Cuts off the first and the last character, so "[Cat]" becomes "Cat". The last
                // one is not compared with a closing bracket, so nothing may follow the bracket on
                // a heading line: a trailing word would stay in the table name and Of would no
                // longer find it.
                table = line[1..^1];
                // A heading has no cells; without the skip it would go on to the split and fail at
                // the second cell.
                continue;
            }
            // Trims each cell at its ends only, so the alignment spaces vanish but inner ones
            // survive, as in "hats/Hat 1" or "weaponArms/LaserBurnPointer ACTUAL RAYCAST". Empty
            // cells are kept here, unlike in the split into lines, so a cell left blank cannot
            // shift the ones after it. A line needs at least three cells, or the indexing below
            // throws; a fourth would be ignored, so a path must not contain a bar.
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            // Turns the markers of the text into values. A lone dash means that there is no
            // property or no path and becomes null. Two quote characters stand for the empty
            // string, because a blank cell would be easy to overlook; useHQ_Models is the row that
            // uses them. Any other path is taken as it is, so a dash inside a longer text has no
            // special meaning. The field has no such marker, since each row needs a name. For
            // accessory_5_hat_13 the result is a null property with the path "hats/Hat 13".
            rows.Add(new Row(table, cells[0], cells[1] == "-" ? null : cells[1], cells[2] switch { "-" => null, "\"\"" => "", var p => p }));
        }
        // The list is handed over without a copy; Rows exposes it as a read-only list, so callers
        // have no Add or Remove through that type.
        return rows;
    }
}
