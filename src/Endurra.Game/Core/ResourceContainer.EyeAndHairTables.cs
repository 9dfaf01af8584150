/*
 * Holds the resource paths of the eye lens and hair colour textures, in one nested table for each
 * kind. The inherited PathTable lookup goes through the string fields declared in the table's own
 * class, so each table answers only for its own keys and a caller has to ask the right one. In all
 * three tables the field name equals the last part of the path, which lets a texture name serve
 * directly as the key. Each property reads and writes one of those fields, so a path replaced
 * through it is also what the lookup returns.
 */
namespace Endurra.Game.Core;

// Paths of the lens and hair colour textures.
public partial class ResourceContainer
{
    /// <summary>Eye lens textures.</summary>
    public sealed class Lense : PathTable
    {
        /// <summary>
        /// Only the black and dark blue keys contain "_color_"; the other lenses go straight from
        /// "eye_" to the colour. A key put together from a colour name must follow this:
        /// PathOf("customizeable_eye_color_black") finds its path, while
        /// PathOf("customizeable_eye_black") returns null. The spelling "customizeable" is part of
        /// the key as well.
        /// </summary>
        internal string customizeable_eye_color_black = "texturesLense/customizeable_eye_color_black";
        internal string customizeable_eye_color_darkblue = "texturesLense/customizeable_eye_color_darkblue";
        internal string customizeable_eye_crimson = "texturesLense/customizeable_eye_crimson";
        internal string customizeable_eye_green = "texturesLense/customizeable_eye_green";
        internal string customizeable_eye_orange = "texturesLense/customizeable_eye_orange";
        internal string customizeable_eye_pink = "texturesLense/customizeable_eye_pink";
        internal string customizeable_eye_purple = "texturesLense/customizeable_eye_purple";
        internal string customizeable_eye_red = "texturesLense/customizeable_eye_red";
        internal string customizeable_eye_teal = "texturesLense/customizeable_eye_teal";
        internal string customizeable_eye_white = "texturesLense/customizeable_eye_white";
        internal string customizeable_eye_yellow = "texturesLense/customizeable_eye_yellow";
        /// <summary>
        /// Blue stands last, after yellow, and Entries keeps that place because it sorts by
        /// metadata token, which follows declaration. Moving this line would shift the positions
        /// that a caller of Entries sees.
        /// </summary>
        internal string customizeable_eye_blue = "texturesLense/customizeable_eye_blue";

        /// <summary>
        /// Property names start with a capital and are no lookup keys:
        /// PathOf("Customizeable_eye_color_black") returns null, since only fields are searched and
        /// the comparison is case-sensitive. The setters check nothing. A null stored here makes
        /// PathOf return null just as for an unknown key, and only Holds still tells the two apart.
        /// </summary>
        public string Customizeable_eye_color_black { get => customizeable_eye_color_black; set => customizeable_eye_color_black = value; }
        public string Customizeable_eye_color_darkblue { get => customizeable_eye_color_darkblue; set => customizeable_eye_color_darkblue = value; }
        public string Customizeable_eye_crimson { get => customizeable_eye_crimson; set => customizeable_eye_crimson = value; }
        public string Customizeable_eye_green { get => customizeable_eye_green; set => customizeable_eye_green = value; }
        public string Customizeable_eye_orange { get => customizeable_eye_orange; set => customizeable_eye_orange = value; }
        public string Customizeable_eye_pink { get => customizeable_eye_pink; set => customizeable_eye_pink = value; }
        public string Customizeable_eye_purple { get => customizeable_eye_purple; set => customizeable_eye_purple = value; }
        public string Customizeable_eye_red { get => customizeable_eye_red; set => customizeable_eye_red = value; }
        public string Customizeable_eye_teal { get => customizeable_eye_teal; set => customizeable_eye_teal = value; }
        public string Customizeable_eye_white { get => customizeable_eye_white; set => customizeable_eye_white = value; }
        public string Customizeable_eye_yellow { get => customizeable_eye_yellow; set => customizeable_eye_yellow = value; }
        public string Customizeable_eye_blue { get => customizeable_eye_blue; set => customizeable_eye_blue = value; }
    }

    /// <summary>Eye lens textures without shadow.</summary>
    public sealed class LenseNoShadows : PathTable
    {
        /// <summary>
        /// Every key here has "noshadow_color_" before the colour, so a Lense key can't be reused
        /// unchanged. The choice of colours differs too: there is no black, crimson, purple or
        /// teal, and the blues are "darker_blue" and "light_blue" instead of "darkblue" and "blue".
        /// Note that the folder is "texturesLenseNoShadow", without the final s of the class name.
        /// </summary>
        internal string customizeable_eye_noshadow_color_darker_blue = "texturesLenseNoShadow/customizeable_eye_noshadow_color_darker_blue";
        internal string customizeable_eye_noshadow_color_green = "texturesLenseNoShadow/customizeable_eye_noshadow_color_green";
        internal string customizeable_eye_noshadow_color_light_blue = "texturesLenseNoShadow/customizeable_eye_noshadow_color_light_blue";
        internal string customizeable_eye_noshadow_color_orange = "texturesLenseNoShadow/customizeable_eye_noshadow_color_orange";
        internal string customizeable_eye_noshadow_color_pink = "texturesLenseNoShadow/customizeable_eye_noshadow_color_pink";
        internal string customizeable_eye_noshadow_color_red = "texturesLenseNoShadow/customizeable_eye_noshadow_color_red";
        internal string customizeable_eye_noshadow_color_white = "texturesLenseNoShadow/customizeable_eye_noshadow_color_white";
        internal string customizeable_eye_noshadow_color_yellow = "texturesLenseNoShadow/customizeable_eye_noshadow_color_yellow";

        /// <summary>
        /// A write changes this table instance only. PathTable caches the field descriptions per
        /// type, not their values, so no cache has to be refreshed after a path is replaced.
        /// </summary>
        public string Customizeable_eye_noshadow_color_darker_blue { get => customizeable_eye_noshadow_color_darker_blue; set => customizeable_eye_noshadow_color_darker_blue = value; }
        public string Customizeable_eye_noshadow_color_green { get => customizeable_eye_noshadow_color_green; set => customizeable_eye_noshadow_color_green = value; }
        public string Customizeable_eye_noshadow_color_light_blue { get => customizeable_eye_noshadow_color_light_blue; set => customizeable_eye_noshadow_color_light_blue = value; }
        public string Customizeable_eye_noshadow_color_orange { get => customizeable_eye_noshadow_color_orange; set => customizeable_eye_noshadow_color_orange = value; }
        public string Customizeable_eye_noshadow_color_pink { get => customizeable_eye_noshadow_color_pink; set => customizeable_eye_noshadow_color_pink = value; }
        public string Customizeable_eye_noshadow_color_red { get => customizeable_eye_noshadow_color_red; set => customizeable_eye_noshadow_color_red = value; }
        public string Customizeable_eye_noshadow_color_white { get => customizeable_eye_noshadow_color_white; set => customizeable_eye_noshadow_color_white = value; }
        public string Customizeable_eye_noshadow_color_yellow { get => customizeable_eye_noshadow_color_yellow; set => customizeable_eye_noshadow_color_yellow = value; }
    }

    /// <summary>Hair colour textures.</summary>
    public sealed class Hair : PathTable
    {
        /// <summary>
        /// Hair keys all follow one pattern, "customizeable_hair_color_" plus the colour, and the
        /// path is "texturesHair/" plus the key. For example, blond gives
        /// "texturesHair/customizeable_hair_color_blond". The colours are not those of the lenses:
        /// blond and light teal occur only here, and there is no yellow or dark blue.
        /// </summary>
        internal string customizeable_hair_color_black = "texturesHair/customizeable_hair_color_black";
        internal string customizeable_hair_color_blond = "texturesHair/customizeable_hair_color_blond";
        internal string customizeable_hair_color_blue = "texturesHair/customizeable_hair_color_blue";
        internal string customizeable_hair_color_crimson = "texturesHair/customizeable_hair_color_crimson";
        internal string customizeable_hair_color_green = "texturesHair/customizeable_hair_color_green";
        internal string customizeable_hair_color_light_teal = "texturesHair/customizeable_hair_color_light_teal";
        internal string customizeable_hair_color_orange = "texturesHair/customizeable_hair_color_orange";
        internal string customizeable_hair_color_pink = "texturesHair/customizeable_hair_color_pink";
        internal string customizeable_hair_color_purple = "texturesHair/customizeable_hair_color_purple";
        internal string customizeable_hair_color_red = "texturesHair/customizeable_hair_color_red";
        internal string customizeable_hair_color_teal = "texturesHair/customizeable_hair_color_teal";
        internal string customizeable_hair_color_white = "texturesHair/customizeable_hair_color_white";

        /// <summary>
        /// A new colour needs a string field declared in this class to be found by key; a property
        /// alone would not appear in PathOf, Holds or Entries. An auto-property would not do
        /// either, because its compiler-made backing field has a different name.
        /// </summary>
        public string Customizeable_hair_color_black { get => customizeable_hair_color_black; set => customizeable_hair_color_black = value; }
        public string Customizeable_hair_color_blond { get => customizeable_hair_color_blond; set => customizeable_hair_color_blond = value; }
        public string Customizeable_hair_color_blue { get => customizeable_hair_color_blue; set => customizeable_hair_color_blue = value; }
        public string Customizeable_hair_color_crimson { get => customizeable_hair_color_crimson; set => customizeable_hair_color_crimson = value; }
        public string Customizeable_hair_color_green { get => customizeable_hair_color_green; set => customizeable_hair_color_green = value; }
        public string Customizeable_hair_color_light_teal { get => customizeable_hair_color_light_teal; set => customizeable_hair_color_light_teal = value; }
        public string Customizeable_hair_color_orange { get => customizeable_hair_color_orange; set => customizeable_hair_color_orange = value; }
        public string Customizeable_hair_color_pink { get => customizeable_hair_color_pink; set => customizeable_hair_color_pink = value; }
        public string Customizeable_hair_color_purple { get => customizeable_hair_color_purple; set => customizeable_hair_color_purple = value; }
        public string Customizeable_hair_color_red { get => customizeable_hair_color_red; set => customizeable_hair_color_red = value; }
        public string Customizeable_hair_color_teal { get => customizeable_hair_color_teal; set => customizeable_hair_color_teal = value; }
        public string Customizeable_hair_color_white { get => customizeable_hair_color_white; set => customizeable_hair_color_white = value; }
    }
}
