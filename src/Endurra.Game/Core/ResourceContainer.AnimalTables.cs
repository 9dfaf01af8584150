/*
 * Holds the resource paths of the horse skins and cat furs as nested tables of string fields.
 * PathTable finds a path by reflection: PathOf compares the given key with the field names, case
 * included, and returns that field's current value from the instance. Renaming a field therefore
 * changes its lookup key, and callers using the old name as text get null instead of a compile
 * error. The properties give compiled code access to the same fields.
 */
namespace Endurra.Game.Core;

// Paths of the horse skins (materials) and cat furs (textures).
public partial class ResourceContainer
{
    /// <summary>Horse skins.</summary>
    public sealed class Horse : PathTable
    {
        /// <summary>
        /// The key carries only the number, while the path also names the colour:
        /// PathOf("sakura_4") gives "horse/Horse2_Sakura_4_White". Entries returns the skins in the
        /// order of these lines.
        /// </summary>
        internal string sakura_1 = "horse/Horse2_Sakura_1_Brown";
        internal string sakura_2 = "horse/Horse2_Sakura_2_Flair_Green";
        internal string sakura_3 = "horse/Horse2_Sakura_3_LightBrown";
        internal string sakura_4 = "horse/Horse2_Sakura_4_White";
        internal string sakura_5 = "horse/Horse2_Sakura_5_Blue";
        internal string sakura_6 = "horse/Horse2_Sakura_6_Pink";
        internal string sakura_7 = "horse/Horse2_Sakura_7_Red";
        internal string sakura_8 = "horse/Horse2_Sakura_8_Black";

        /// <summary>
        /// The setter writes the field itself, so later PathOf and Entries calls on this instance
        /// return the new path.
        /// </summary>
        public string Sakura_1 { get => sakura_1; set => sakura_1 = value; }
        public string Sakura_2 { get => sakura_2; set => sakura_2 = value; }
        public string Sakura_3 { get => sakura_3; set => sakura_3 = value; }
        public string Sakura_4 { get => sakura_4; set => sakura_4 = value; }
        public string Sakura_5 { get => sakura_5; set => sakura_5 = value; }
        public string Sakura_6 { get => sakura_6; set => sakura_6 = value; }
        public string Sakura_7 { get => sakura_7; set => sakura_7 = value; }
        public string Sakura_8 { get => sakura_8; set => sakura_8 = value; }
    }

    /// <summary>Cat furs.</summary>
    public sealed class Cat : PathTable
    {
        /// <summary>
        /// Here the key equals the last part of the path. The letters skip g, and the brown and
        /// white fur has none, so keys can't be built by counting.
        /// </summary>
        internal string cu_cat_b_col_low_black = "cat/cu_cat_b_col_low_black";
        internal string cu_cat_c_col_low_white = "cat/cu_cat_c_col_low_white";
        internal string cu_cat_col_low_brown_white = "cat/cu_cat_col_low_brown_white";
        internal string cu_cat_d_col_low_tiger_bright = "cat/cu_cat_d_col_low_tiger_bright";
        internal string cu_cat_e_col_low_tiger_dark = "cat/cu_cat_e_col_low_tiger_dark";
        internal string cu_cat_f_col_low_black_white = "cat/cu_cat_f_col_low_black_white";
        internal string cu_cat_h_col_low_white_brown = "cat/cu_cat_h_col_low_white_brown";
        internal string cu_cat_i_col_low_white_grey = "cat/cu_cat_i_col_low_white_grey";

        public string Cu_cat_b_col_low_black { get => cu_cat_b_col_low_black; set => cu_cat_b_col_low_black = value; }
        public string Cu_cat_c_col_low_white { get => cu_cat_c_col_low_white; set => cu_cat_c_col_low_white = value; }
        public string Cu_cat_col_low_brown_white { get => cu_cat_col_low_brown_white; set => cu_cat_col_low_brown_white = value; }
        public string Cu_cat_d_col_low_tiger_bright { get => cu_cat_d_col_low_tiger_bright; set => cu_cat_d_col_low_tiger_bright = value; }
        public string Cu_cat_e_col_low_tiger_dark { get => cu_cat_e_col_low_tiger_dark; set => cu_cat_e_col_low_tiger_dark = value; }
        public string Cu_cat_f_col_low_black_white { get => cu_cat_f_col_low_black_white; set => cu_cat_f_col_low_black_white = value; }
        public string Cu_cat_h_col_low_white_brown { get => cu_cat_h_col_low_white_brown; set => cu_cat_h_col_low_white_brown = value; }
        public string Cu_cat_i_col_low_white_grey { get => cu_cat_i_col_low_white_grey; set => cu_cat_i_col_low_white_grey = value; }
    }
}
