/*
 * Supplies the paths from which magicResource loads object templates, grouped in tables that
 * derive from PathTable. A key passes through templatePathOf, which reads the matching field and
 * hands the path on to be loaded as a GameObject. Hair, uniform and hat fields are found by names
 * that BuildTemplateKeys holds or builds as strings, while loot fields are read directly in code.
 * The path is fetched at each lookup, so assigning a property changes the next load from that
 * table but not a template that was already handed out.
 */
namespace Endurra.Game.Core;

// Paths of object templates: hair styles, loot, body models, hats.
public partial class ResourceContainer
{
    /// <summary>Hair style templates.</summary>
    public sealed class InstentiateCustomization : PathTable
    {
        /// <summary>
        /// BuildTemplateKeys joins "hair_style_" and a number from HairStyleNumbers to get these
        /// names, so "HAIR_STYLE_11" reads hair_style_11 and yields "hair/hair11/prefab_hair_11"
        /// with no prefix applied. Renaming a field still compiles but breaks that lookup. A new
        /// style needs both a field here and its number in that array.
        /// </summary>
        internal string hair_style_11 = "hair/hair11/prefab_hair_11";
        internal string hair_style_12 = "hair/hair12/prefab_hair_12";
        internal string hair_style_13 = "hair/hair13/prefab_hair_13";
        internal string hair_style_14 = "hair/hair14/prefab_hair_14";

        /// <summary>
        /// Setters store the string unchecked. A path with no template behind it shows up later, as
        /// a null from magicResource without a log.
        /// </summary>
        public string Hair_style_11 { get => hair_style_11; set => hair_style_11 = value; }
        public string Hair_style_12 { get => hair_style_12; set => hair_style_12 = value; }
        public string Hair_style_13 { get => hair_style_13; set => hair_style_13 = value; }
        public string Hair_style_14 { get => hair_style_14; set => hair_style_14 = value; }
    }

    /// <summary>Loot pick-ups and the two battlefield weapon sets.</summary>
    public sealed class Loot : PathTable
    {
        /// <summary>
        /// The loot keys read these fields by direct access, not by a name in a string, so the
        /// compiler catches a rename that misses BuildTemplateKeys.
        /// </summary>
        internal string blackGold = "loot/BlackGoldParent";
        internal string goldbar = "loot/GoldbarParent";
        internal string platin = "loot/PlatinParent";
        internal string ruby = "loot/RubyParent";
        /// <summary>
        /// The keys for this field and the next are the plural "WEAPONS" and "WEAPONSDEATHMATCH".
        /// Both paths lie under "players/", so code must not assume that the whole table shares the
        /// "loot/" folder.
        /// </summary>
        internal string weapon = "players/___WEAPONS___";
        internal string weaponDeathMatch = "players/___WEAPONS_DEATHMATCH___";
        internal string ammo = "loot/AmmoParent";

        public string BlackGold { get => blackGold; set => blackGold = value; }
        public string Goldbar { get => goldbar; set => goldbar = value; }
        public string Platin { get => platin; set => platin = value; }
        public string Ruby { get => ruby; set => ruby = value; }
        public string Weapon { get => weapon; set => weapon = value; }
        /// <summary>
        /// Spelled with a small m, unlike weaponDeathMatch, so here property and field differ in
        /// more than the first letter.
        /// </summary>
        public string WeaponDeathmatch { get => weaponDeathMatch; set => weaponDeathMatch = value; }
        public string Ammo { get => ammo; set => ammo = value; }
    }

    /// <summary>Body models.</summary>
    public sealed class Uniforms : PathTable
    {
        /// <summary>
        /// Teacher keys have an underscore that the fields lack: "TEACHER_1" is looked up as
        /// TEACHER1, whose path "uniforms/TEACHER_1" has it again. Keys that read this table are
        /// marked as prefixed, so templatePathOf passes the stored path through
        /// splitStringGiveRightModel before loading. Store the path without the prefix.
        /// </summary>
        internal string TEACHER1 = "uniforms/TEACHER_1";
        internal string TEACHER2 = "uniforms/TEACHER_2";
        internal string TEACHER3 = "uniforms/TEACHER_3";
        internal string TEACHER4 = "uniforms/TEACHER_4";
        internal string BLAZER_SUMMER_DEFAULT = "uniforms/BLAZER_SUMMER_DEFAULT";
        internal string BLAZER_SUMMER_HOLD_UP_STOCKING = "uniforms/BLAZER_SUMMER_HOLD_UP_STOCKING";
        /// <summary>
        /// Reached through the key "BLAZER_SUMMER_TIGHTS", in which BuildTemplateKeys replaces
        /// "TIGHTS" with "REGULAR_STOCKING" to get this field's name. The other three
        /// REGULAR_STOCKING fields work the same way, so renaming one breaks its tights key.
        /// </summary>
        internal string BLAZER_SUMMER_REGULAR_STOCKING = "uniforms/BLAZER_SUMMER_REGULAR_STOCKING";
        internal string BLAZER_WINTER_DEFAULT = "uniforms/BLAZER_WINTER_DEFAULT";
        internal string BLAZER_WINTER_HOLD_UP_STOCKING = "uniforms/BLAZER_WINTER_HOLD_UP_STOCKING";
        internal string BLAZER_WINTER_REGULAR_STOCKING = "uniforms/BLAZER_WINTER_REGULAR_STOCKING";
        internal string SAILOR_SUMMER_DEFAULT = "uniforms/SAILOR_SUMMER_DEFAULT";
        internal string SAILOR_SUMMER_HOLD_UP_STOCKING = "uniforms/SAILOR_SUMMER_HOLD_UP_STOCKING";
        internal string SAILOR_SUMMER_REGULAR_STOCKING = "uniforms/SAILOR_SUMMER_REGULAR_STOCKING";
        internal string SAILOR_WINTER_DEFAULT = "uniforms/SAILOR_WINTER_DEFAULT";
        internal string SAILOR_WINTER_HOLD_UP_STOCKING = "uniforms/SAILOR_WINTER_HOLD_UP_STOCKING";
        internal string SAILOR_WINTER_REGULAR_STOCKING = "uniforms/SAILOR_WINTER_REGULAR_STOCKING";
        internal string SWIMSUIT_BLUE = "uniforms/SWIMSUIT_BLUE";
        internal string LEOTARD = "uniforms/LEOTARD";
        internal string GYM_OUTFIT = "uniforms/GYM_OUTFIT";
        internal string PAJAMAS = "uniforms/PAJAMAS";
        internal string SWIMSUIT_SAILOR = "uniforms/SWIMSUIT_SAILOR";

        /// <summary>
        /// The extra 1 at the end keeps the property apart from its field, since C# allows no two
        /// such members of one name and the field is already in capitals. TEACHER11 is therefore
        /// teacher 1 and TEACHER41 is teacher 4. Key lookups use the field names, without that
        /// digit.
        /// </summary>
        public string TEACHER11 { get => TEACHER1; set => TEACHER1 = value; }
        public string TEACHER21 { get => TEACHER2; set => TEACHER2 = value; }
        public string TEACHER31 { get => TEACHER3; set => TEACHER3 = value; }
        public string TEACHER41 { get => TEACHER4; set => TEACHER4 = value; }
        public string BLAZER_SUMMER_DEFAULT1 { get => BLAZER_SUMMER_DEFAULT; set => BLAZER_SUMMER_DEFAULT = value; }
        public string BLAZER_SUMMER_HOLD_UP_STOCKING1 { get => BLAZER_SUMMER_HOLD_UP_STOCKING; set => BLAZER_SUMMER_HOLD_UP_STOCKING = value; }
        public string BLAZER_SUMMER_REGULAR_STOCKING1 { get => BLAZER_SUMMER_REGULAR_STOCKING; set => BLAZER_SUMMER_REGULAR_STOCKING = value; }
        public string BLAZER_WINTER_DEFAULT1 { get => BLAZER_WINTER_DEFAULT; set => BLAZER_WINTER_DEFAULT = value; }
        public string BLAZER_WINTER_HOLD_UP_STOCKING1 { get => BLAZER_WINTER_HOLD_UP_STOCKING; set => BLAZER_WINTER_HOLD_UP_STOCKING = value; }
        public string BLAZER_WINTER_REGULAR_STOCKING1 { get => BLAZER_WINTER_REGULAR_STOCKING; set => BLAZER_WINTER_REGULAR_STOCKING = value; }
        public string SAILOR_SUMMER_DEFAULT1 { get => SAILOR_SUMMER_DEFAULT; set => SAILOR_SUMMER_DEFAULT = value; }
        public string SAILOR_SUMMER_HOLD_UP_STOCKING1 { get => SAILOR_SUMMER_HOLD_UP_STOCKING; set => SAILOR_SUMMER_HOLD_UP_STOCKING = value; }
        public string SAILOR_SUMMER_REGULAR_STOCKING1 { get => SAILOR_SUMMER_REGULAR_STOCKING; set => SAILOR_SUMMER_REGULAR_STOCKING = value; }
        public string SAILOR_WINTER_DEFAULT1 { get => SAILOR_WINTER_DEFAULT; set => SAILOR_WINTER_DEFAULT = value; }
        public string SAILOR_WINTER_HOLD_UP_STOCKING1 { get => SAILOR_WINTER_HOLD_UP_STOCKING; set => SAILOR_WINTER_HOLD_UP_STOCKING = value; }
        public string SAILOR_WINTER_REGULAR_STOCKING1 { get => SAILOR_WINTER_REGULAR_STOCKING; set => SAILOR_WINTER_REGULAR_STOCKING = value; }
        public string SWIMSUIT_BLUE1 { get => SWIMSUIT_BLUE; set => SWIMSUIT_BLUE = value; }
        public string LEOTARD1 { get => LEOTARD; set => LEOTARD = value; }
        public string GYM_OUTFIT1 { get => GYM_OUTFIT; set => GYM_OUTFIT = value; }
        public string PAJAMAS1 { get => PAJAMAS; set => PAJAMAS = value; }
        public string SWIMSUIT_SAILOR1 { get => SWIMSUIT_SAILOR; set => SWIMSUIT_SAILOR = value; }
    }

    /// <summary>Collars and glasses (no path) and hats.</summary>
    public sealed class Accessories : PathTable
    {
        /// <summary>
        /// These six stay null unless assigned, and no template key is built for them. Callers must
        /// expect null: templatePathOf returning null is how magicResource recognises a string that
        /// is no key.
        /// </summary>
        internal string? accessory_1_CollarHeart = null;
        internal string? accessory_2_CollarAnkh = null;
        internal string? accessory_3_Glasses = null;
        internal string? accessory_3_Glasses_2 = null;
        internal string? accessory_4_Glasses_left = null;
        internal string? accessory_4_Glasses_Right = null;
        /// <summary>
        /// "ACCESSORY_5_HAT_1" reads this field, and the path is used as it stands, including the
        /// space in "Hat 1". A field alone does not make a hat loadable by key, as its number must
        /// also be in HatNumbers. Hats 3, 5 and 6, for example, have paths here but are not in that
        /// list.
        /// </summary>
        internal string accessory_5_hat_1 = "hats/Hat 1";
        internal string accessory_5_hat_2 = "hats/Hat 2";
        internal string accessory_5_hat_3 = "hats/Hat 3";
        internal string accessory_5_hat_4 = "hats/Hat 4";
        internal string accessory_5_hat_5 = "hats/Hat 5";
        internal string accessory_5_hat_6 = "hats/Hat 6";
        internal string accessory_5_hat_7 = "hats/Hat 7";
        internal string accessory_5_hat_8 = "hats/Hat 8";
        internal string accessory_5_hat_9 = "hats/Hat 9";
        internal string accessory_5_hat_10 = "hats/Hat 10";
        internal string accessory_5_hat_11 = "hats/Hat 11";
        internal string accessory_5_hat_12 = "hats/Hat 12";
        internal string accessory_5_hat_13 = "hats/Hat 13";
        internal string accessory_5_hat_14 = "hats/Hat 14";
        internal string accessory_5_hat_15 = "hats/Hat 15";
        internal string accessory_5_hat_16 = "hats/Hat 16";
        internal string accessory_5_hat_17 = "hats/Hat 17";
        /// <summary>
        /// The numbers jump from 17 to 70, which is why the keys come from an explicit list of
        /// numbers and not from a counting loop.
        /// </summary>
        internal string accessory_5_hat_70 = "hats/Hat 70";

        /// <summary>
        /// Assigning a hat's path affects loading by key only for the numbers in HatNumbers. For
        /// the others it changes just what a direct reader of the table sees.
        /// </summary>
        public string Accessory_5_hat_1 { get => accessory_5_hat_1; set => accessory_5_hat_1 = value; }
        public string Accessory_5_hat_2 { get => accessory_5_hat_2; set => accessory_5_hat_2 = value; }
        public string Accessory_5_hat_3 { get => accessory_5_hat_3; set => accessory_5_hat_3 = value; }
        public string Accessory_5_hat_4 { get => accessory_5_hat_4; set => accessory_5_hat_4 = value; }
        public string Accessory_5_hat_5 { get => accessory_5_hat_5; set => accessory_5_hat_5 = value; }
        public string Accessory_5_hat_6 { get => accessory_5_hat_6; set => accessory_5_hat_6 = value; }
        public string Accessory_5_hat_7 { get => accessory_5_hat_7; set => accessory_5_hat_7 = value; }
        public string Accessory_5_hat_8 { get => accessory_5_hat_8; set => accessory_5_hat_8 = value; }
        public string Accessory_5_hat_9 { get => accessory_5_hat_9; set => accessory_5_hat_9 = value; }
        public string Accessory_5_hat_10 { get => accessory_5_hat_10; set => accessory_5_hat_10 = value; }
        public string Accessory_5_hat_11 { get => accessory_5_hat_11; set => accessory_5_hat_11 = value; }
        public string Accessory_5_hat_12 { get => accessory_5_hat_12; set => accessory_5_hat_12 = value; }
        public string Accessory_5_hat_14 { get => accessory_5_hat_14; set => accessory_5_hat_14 = value; }
        public string Accessory_5_hat_15 { get => accessory_5_hat_15; set => accessory_5_hat_15 = value; }
        public string Accessory_5_hat_16 { get => accessory_5_hat_16; set => accessory_5_hat_16 = value; }
        public string Accessory_5_hat_17 { get => accessory_5_hat_17; set => accessory_5_hat_17 = value; }
        public string Accessory_5_hat_70 { get => accessory_5_hat_70; set => accessory_5_hat_70 = value; }
    }
}
