/*
 * Holds five tables that map a colour key to the resource path of a uniform texture.
 * ResourceContainer creates one instance of each and returns them from both AllTables and
 * TextureTables, where the field names count as the texture keys. A field's name and its string
 * therefore change for different reasons: the name when the key changes, the string when the asset
 * moves. Each property reads and writes the field beside it, so there is one stored value per
 * colour. The tables load nothing themselves, so a mistyped path still compiles.
 */
namespace Endurra.Game.Core;

// Paths of the uniform colour textures; several names differ from their files.
public partial class ResourceContainer
{
    /// <summary>Winter sailor uniform colours.</summary>
    public sealed class UniformTexturesType1 : PathTable
    {
        /// <summary>
        /// The key is the field name with its exact casing, while the path ends in lower-case
        /// colour words, so the path cannot be built by putting a folder before the key. The path
        /// has three parts, and splitStringGiveRightModel in ResourceContainer keeps just the first
        /// two: with the "HQ_" prefix it would return "HQ_uniformsTextures/Type1" and lose the file
        /// name. Use these paths as they stand.
        /// </summary>
        internal string schoolwear_000_m_Color_Black_Ribbon_Red = "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_black_ribbon_red";
        internal string schoolwear_000_m_Color_Black_Ribbon_White = "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_black_ribbon_white";
        internal string schoolwear_000_m_Color_Blue_Ribbon_Red = "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_blue_ribbon_red";
        internal string schoolwear_000_m_Color_Blue_Ribbon_White = "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_blue_ribbon_white";
        internal string schoolwear_000_m_Color_White_Ribbon_Red = "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_white_ribbon_red";
        internal string schoolwear_000_m_Color_White_Ribbon_Black = "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_white_ribbon_black";
        /// <summary>
        /// Red in the key is crimson in the path, here and in the white ribbon entry below. Search
        /// the assets for "crimson" when tracing either key.
        /// </summary>
        internal string schoolwear_000_m_Color_Red_Ribbon_Black = "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_crimson_ribbon_black";
        internal string schoolwear_000_m_Color_Red_Ribbon_White = "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_crimson_ribbon_white";
        /// <summary>
        /// The path ends in "transparent_black", and neither "Surprise" nor the number 1 from the
        /// key occurs in it. The string is the link between the two, so renaming the field leaves
        /// the asset alone but changes the key.
        /// </summary>
        internal string schoolwear_000_m_Color_Transparent_Surprise_1 = "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_transparent_black";
        /// <summary>
        /// The path carries the extra ending "Pattern_2" and a capital C, unlike the camouflage
        /// paths of the other types, so it cannot be derived from theirs by swapping the type
        /// number.
        /// </summary>
        internal string schoolwear_000_m_Color_Camouflage = "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_Camouflage_Pattern_2";

        /// <summary>
        /// The property differs from its field by the capital first letter alone, which C# treats
        /// as another name. A lookup that ignores case would match both members. The setter stores
        /// the value without a check and changes this table instance; a new instance starts again
        /// from the initialisers.
        /// </summary>
        public string Schoolwear_000_m_Color_Black_Ribbon_Red { get => schoolwear_000_m_Color_Black_Ribbon_Red; set => schoolwear_000_m_Color_Black_Ribbon_Red = value; }
        public string Schoolwear_000_m_Color_Black_Ribbon_White { get => schoolwear_000_m_Color_Black_Ribbon_White; set => schoolwear_000_m_Color_Black_Ribbon_White = value; }
        public string Schoolwear_000_m_Color_Blue_Ribbon_Red { get => schoolwear_000_m_Color_Blue_Ribbon_Red; set => schoolwear_000_m_Color_Blue_Ribbon_Red = value; }
        public string Schoolwear_000_m_Color_Blue_Ribbon_White { get => schoolwear_000_m_Color_Blue_Ribbon_White; set => schoolwear_000_m_Color_Blue_Ribbon_White = value; }
        public string Schoolwear_000_m_Color_White_Ribbon_Red { get => schoolwear_000_m_Color_White_Ribbon_Red; set => schoolwear_000_m_Color_White_Ribbon_Red = value; }
        public string Schoolwear_000_m_Color_White_Ribbon_Black { get => schoolwear_000_m_Color_White_Ribbon_Black; set => schoolwear_000_m_Color_White_Ribbon_Black = value; }
        public string Schoolwear_000_m_Color_Red_Ribbon_Black { get => schoolwear_000_m_Color_Red_Ribbon_Black; set => schoolwear_000_m_Color_Red_Ribbon_Black = value; }
        public string Schoolwear_000_m_Color_Red_Ribbon_White { get => schoolwear_000_m_Color_Red_Ribbon_White; set => schoolwear_000_m_Color_Red_Ribbon_White = value; }
        public string Schoolwear_000_m_Color_Transparent_Surprise_1 { get => schoolwear_000_m_Color_Transparent_Surprise_1; set => schoolwear_000_m_Color_Transparent_Surprise_1 = value; }
        public string Schoolwear_000_m_Color_Camouflage { get => schoolwear_000_m_Color_Camouflage; set => schoolwear_000_m_Color_Camouflage = value; }
    }

    /// <summary>Summer sailor uniform colours.</summary>
    public sealed class UniformTexturesType2 : PathTable
    {
        internal string schoolwear_200_m_Color_White_Ribbon_Red = "uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_white_ribbon_red";
        /// <summary>
        /// The word "ribbon" is missing from this path and from the white and black one below,
        /// though it is in both keys. The white and red entry and the black and white entry keep
        /// it, so the paths of this table follow no single pattern.
        /// </summary>
        internal string schoolwear_200_m_Color_Green_Ribbon_Black = "uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_green_black";
        internal string schoolwear_200_m_Color_White_Ribbon_Black = "uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_white_black";
        internal string schoolwear_200_m_Color_Black_Ribbon_White = "uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_black_ribbon_white";
        internal string schoolwear_200_m_Color_Midnight_Black = "uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_midnight_black";
        internal string schoolwear_200_m_Color_Camouflage = "uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_camouflage";

        /// <summary>
        /// The fields are internal, so code in another assembly has to go through these properties.
        /// Code inside this assembly can use either, and both see the same value at once.
        /// </summary>
        public string Schoolwear_200_m_Color_White_Ribbon_Red { get => schoolwear_200_m_Color_White_Ribbon_Red; set => schoolwear_200_m_Color_White_Ribbon_Red = value; }
        public string Schoolwear_200_m_Color_Green_Ribbon_Black { get => schoolwear_200_m_Color_Green_Ribbon_Black; set => schoolwear_200_m_Color_Green_Ribbon_Black = value; }
        public string Schoolwear_200_m_Color_White_Ribbon_Black { get => schoolwear_200_m_Color_White_Ribbon_Black; set => schoolwear_200_m_Color_White_Ribbon_Black = value; }
        public string Schoolwear_200_m_Color_Black_Ribbon_White { get => schoolwear_200_m_Color_Black_Ribbon_White; set => schoolwear_200_m_Color_Black_Ribbon_White = value; }
        public string Schoolwear_200_m_Color_Midnight_Black { get => schoolwear_200_m_Color_Midnight_Black; set => schoolwear_200_m_Color_Midnight_Black = value; }
        public string Schoolwear_200_m_Color_Camouflage { get => schoolwear_200_m_Color_Camouflage; set => schoolwear_200_m_Color_Camouflage = value; }
    }

    /// <summary>Blazer uniform colours.</summary>
    public sealed class UniformTexturesType3 : PathTable
    {
        /// <summary>
        /// The key says "flawn_red" but the path says "yellow_red", the colour words that the Type4
        /// table uses in its key as well. Look for this texture under yellow.
        /// </summary>
        internal string blazer_000_m_Color_flawn_red = "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_yellow_red";
        internal string blazer_000_m_Color_teal_white = "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_teal_white";
        /// <summary>
        /// The path names the first colour alone: "purple_black" leads to "purple", and
        /// "green_black" two entries down leads to "green". The red and black entry between them
        /// spells out both colours.
        /// </summary>
        internal string blazer_000_m_Color_purple_black = "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_purple";
        internal string blazer_000_m_Color_red_black = "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_red_black";
        internal string blazer_000_m_Color_green_black = "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_green";
        /// <summary>
        /// The path ends in "blue_back" while the key ends in "blue_black". The store is asked for
        /// the string, so the two spellings are independent of each other.
        /// </summary>
        internal string blazer_000_m_Color_blue_black = "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_blue_back";
        internal string blazer_000_m_Color_blue_white = "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_blue_white";
        internal string blazer_000_m_Color_black_red = "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_black_red";
        /// <summary>
        /// "midnight_black" becomes "black_black" in this path, whereas the Type2 table keeps
        /// "midnight_black" in its own.
        /// </summary>
        internal string blazer_000_m_Color_midnight_black = "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_black_black";
        /// <summary>
        /// The path adds "green" after "camouflage"; the key does not mention it.
        /// </summary>
        internal string blazer_000_m_Color_camouflage = "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_camouflage_green";

        /// <summary>
        /// Colour words stay in lower case in these names, as in "Blazer_000_m_Color_flawn_red",
        /// while the schoolwear tables capitalise them. Code that forms a key from a colour name
        /// has to follow the casing of the table it targets.
        /// </summary>
        public string Blazer_000_m_Color_flawn_red { get => blazer_000_m_Color_flawn_red; set => blazer_000_m_Color_flawn_red = value; }
        public string Blazer_000_m_Color_teal_white { get => blazer_000_m_Color_teal_white; set => blazer_000_m_Color_teal_white = value; }
        public string Blazer_000_m_Color_purple_black { get => blazer_000_m_Color_purple_black; set => blazer_000_m_Color_purple_black = value; }
        public string Blazer_000_m_Color_red_black { get => blazer_000_m_Color_red_black; set => blazer_000_m_Color_red_black = value; }
        public string Blazer_000_m_Color_green_black { get => blazer_000_m_Color_green_black; set => blazer_000_m_Color_green_black = value; }
        public string Blazer_000_m_Color_blue_black { get => blazer_000_m_Color_blue_black; set => blazer_000_m_Color_blue_black = value; }
        public string Blazer_000_m_Color_blue_white { get => blazer_000_m_Color_blue_white; set => blazer_000_m_Color_blue_white = value; }
        public string Blazer_000_m_Color_black_red { get => blazer_000_m_Color_black_red; set => blazer_000_m_Color_black_red = value; }
        public string Blazer_000_m_Color_midnight_black { get => blazer_000_m_Color_midnight_black; set => blazer_000_m_Color_midnight_black = value; }
        public string Blazer_000_m_Color_camouflage { get => blazer_000_m_Color_camouflage; set => blazer_000_m_Color_camouflage = value; }
    }

    /// <summary>Summer blazer uniform colours.</summary>
    public sealed class UniformTexturesType4 : PathTable
    {
        /// <summary>
        /// In this table the key is the whole last part of the path, including
        /// "customizeable_f02_", which the first three tables leave out of their keys. A key built
        /// in their style, such as "blazer_200_m_Color_yellow_red", is not a field name here.
        /// </summary>
        internal string customizeable_f02_blazer_200_m_Color_yellow_red = "uniformsTextures/Type4/customizeable_f02_blazer_200_m_Color_yellow_red";
        internal string customizeable_f02_blazer_200_m_Color_camouflage = "uniformsTextures/Type4/customizeable_f02_blazer_200_m_Color_camouflage";

        /// <summary>
        /// The capital falls on the "customizeable" prefix here, so the property name matches
        /// neither the key nor the file name in casing.
        /// </summary>
        public string Customizeable_f02_blazer_200_m_Color_yellow_red { get => customizeable_f02_blazer_200_m_Color_yellow_red; set => customizeable_f02_blazer_200_m_Color_yellow_red = value; }
        public string Customizeable_f02_blazer_200_m_Color_camouflage { get => customizeable_f02_blazer_200_m_Color_camouflage; set => customizeable_f02_blazer_200_m_Color_camouflage = value; }
    }

    /// <summary>The gym outfit's texture.</summary>
    public sealed class UniformTexturesExtra : PathTable
    {
        /// <summary>
        /// The one entry lies in a "Gym" folder instead of a numbered type folder, and its key
        /// equals the file name exactly. It still counts among the texture tables, so the key must
        /// stay distinct from those of the other tables if they are searched together.
        /// </summary>
        internal string gym_black_white_and_skin = "uniformsTextures/Gym/gym_black_white_and_skin";

        /// <summary>
        /// Assigning this property redirects the gym texture for the table instance it is called
        /// on, and for no other instance.
        /// </summary>
        public string Gym_black_white_and_skin { get => gym_black_white_and_skin; set => gym_black_white_and_skin = value; }
    }
}
