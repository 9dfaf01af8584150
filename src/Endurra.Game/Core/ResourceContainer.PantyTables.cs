/*
 * Maps each uniform family's underwear variants to texture paths, in three tables that offer the
 * same thirteen variants. The field name serves as the texture key: texturePathOf asks the texture
 * tables in turn whether they hold it, takes the path from the first that does, and
 * magicResourceTexture loads that path as a Texture2D. Field names differ between the three
 * tables, so a key fits only one of them, while the property names are identical in all three.
 * Paths are instance data read at each lookup, so a changed property takes effect on the next
 * load.
 */
namespace Endurra.Game.Core;

// Paths of the panty textures, one table per uniform family.
public partial class ResourceContainer
{
    /// <summary>Panty textures of the winter sailor uniforms.</summary>
    public sealed class PantiesType1 : PathTable
    {
        /// <summary>
        /// Names in this table carry no uniform number, unlike the "uniform_2" and "uniform_4"
        /// names of the other two. Code that builds a key from a family number must treat this
        /// family separately: "customizeable_panty_black" is held here, but a name with "uniform_1"
        /// in it matches no field of these tables. The spelling "customizeable" is part of both key
        /// and path, so correcting it in one place breaks the lookup or the load.
        /// </summary>
        internal string customizeable_panty_black = "texturesPanties/Type1/customizeable_panty_black";
        internal string customizeable_panty_blue = "texturesPanties/Type1/customizeable_panty_blue";
        internal string customizeable_panty_crimson = "texturesPanties/Type1/customizeable_panty_crimson";
        /// <summary>
        /// Dark blue and blue are separate entries, as are dark red and crimson, so a key must
        /// match the whole name and not just its ending.
        /// </summary>
        internal string customizeable_panty_dark_blue = "texturesPanties/Type1/customizeable_panty_dark_blue";
        internal string customizeable_panty_dark_red = "texturesPanties/Type1/customizeable_panty_dark_red";
        internal string customizeable_panty_green = "texturesPanties/Type1/customizeable_panty_green";
        internal string customizeable_panty_grey = "texturesPanties/Type1/customizeable_panty_grey";
        internal string customizeable_panty_pink = "texturesPanties/Type1/customizeable_panty_pink";
        /// <summary>
        /// The two mireva_tovak entries are variants of their own. The white one is distinct from
        /// customizeable_panty_white, and the teal one from the teal and white stripe, so a colour
        /// word alone does not identify a texture.
        /// </summary>
        internal string customizeable_panty_mireva_tovak_teal = "texturesPanties/Type1/customizeable_panty_mireva_tovak_teal";
        internal string customizeable_panty_mireva_tovak_white = "texturesPanties/Type1/customizeable_panty_mireva_tovak_white";
        internal string customizeable_panty_stripe_teal_white = "texturesPanties/Type1/customizeable_panty_stripe_teal_white";
        internal string customizeable_panty_white = "texturesPanties/Type1/customizeable_panty_white";
        internal string customizeable_panty_yellow = "texturesPanties/Type1/customizeable_panty_yellow";

        /// <summary>
        /// Properties give code that already has the table a way to read or replace a path without
        /// a key string. A setter accepts any string unchecked, and a path with no texture behind
        /// it makes the load return null without a log. Textures that were loaded earlier are not
        /// touched by a change.
        /// </summary>
        public string Customizeable_panty_black { get => customizeable_panty_black; set => customizeable_panty_black = value; }
        public string Customizeable_panty_blue { get => customizeable_panty_blue; set => customizeable_panty_blue = value; }
        public string Customizeable_panty_crimson { get => customizeable_panty_crimson; set => customizeable_panty_crimson = value; }
        public string Customizeable_panty_dark_blue { get => customizeable_panty_dark_blue; set => customizeable_panty_dark_blue = value; }
        public string Customizeable_panty_dark_red { get => customizeable_panty_dark_red; set => customizeable_panty_dark_red = value; }
        public string Customizeable_panty_green { get => customizeable_panty_green; set => customizeable_panty_green = value; }
        public string Customizeable_panty_grey { get => customizeable_panty_grey; set => customizeable_panty_grey = value; }
        public string Customizeable_panty_pink { get => customizeable_panty_pink; set => customizeable_panty_pink = value; }
        public string Customizeable_panty_mireva_tovak_teal { get => customizeable_panty_mireva_tovak_teal; set => customizeable_panty_mireva_tovak_teal = value; }
        public string Customizeable_panty_mireva_tovak_white { get => customizeable_panty_mireva_tovak_white; set => customizeable_panty_mireva_tovak_white = value; }
        public string Customizeable_panty_stripe_teal_white { get => customizeable_panty_stripe_teal_white; set => customizeable_panty_stripe_teal_white = value; }
        public string Customizeable_panty_white { get => customizeable_panty_white; set => customizeable_panty_white = value; }
        public string Customizeable_panty_yellow { get => customizeable_panty_yellow; set => customizeable_panty_yellow = value; }
    }

    /// <summary>Panty textures of the summer sailor uniforms.</summary>
    public sealed class PantiesType2 : PathTable
    {
        /// <summary>
        /// The number 2 occurs three times in each entry: in the field name, in the folder "Type2"
        /// and in the file name. For example, "customizeable_uniform_2_panty_black" leads to
        /// "texturesPanties/Type2/customizeable_uniform_2_panty_black". When adding a variant by
        /// copying a line from another table, change all three, because a leftover number still
        /// compiles but loads the texture of another family or makes the key miss.
        /// </summary>
        internal string customizeable_uniform_2_panty_black = "texturesPanties/Type2/customizeable_uniform_2_panty_black";
        internal string customizeable_uniform_2_panty_blue = "texturesPanties/Type2/customizeable_uniform_2_panty_blue";
        internal string customizeable_uniform_2_panty_crimson = "texturesPanties/Type2/customizeable_uniform_2_panty_crimson";
        internal string customizeable_uniform_2_panty_dark_blue = "texturesPanties/Type2/customizeable_uniform_2_panty_dark_blue";
        internal string customizeable_uniform_2_panty_dark_red = "texturesPanties/Type2/customizeable_uniform_2_panty_dark_red";
        internal string customizeable_uniform_2_panty_green = "texturesPanties/Type2/customizeable_uniform_2_panty_green";
        internal string customizeable_uniform_2_panty_grey = "texturesPanties/Type2/customizeable_uniform_2_panty_grey";
        internal string customizeable_uniform_2_panty_pink = "texturesPanties/Type2/customizeable_uniform_2_panty_pink";
        internal string customizeable_uniform_2_panty_mireva_tovak_teal = "texturesPanties/Type2/customizeable_uniform_2_panty_mireva_tovak_teal";
        internal string customizeable_uniform_2_panty_mireva_tovak_white = "texturesPanties/Type2/customizeable_uniform_2_panty_mireva_tovak_white";
        internal string customizeable_uniform_2_panty_stripe_teal_white = "texturesPanties/Type2/customizeable_uniform_2_panty_stripe_teal_white";
        internal string customizeable_uniform_2_panty_white = "texturesPanties/Type2/customizeable_uniform_2_panty_white";
        /// <summary>
        /// A key that no texture table holds is not reported: texturePathOf falls back to a cat fur
        /// path, so a misspelled variant appears as a wrong texture and not as a null or a log
        /// entry.
        /// </summary>
        internal string customizeable_uniform_2_panty_yellow = "texturesPanties/Type2/customizeable_uniform_2_panty_yellow";

        /// <summary>
        /// These property names leave out "uniform_2", so they match those of the first table and
        /// not the fields behind them. Customizeable_panty_black here returns the Type2 path. A
        /// texture key must be taken from the field name, since lowering the first letter of the
        /// property gives "customizeable_panty_black", which is a field of PantiesType1 and would
        /// select the winter sailor texture.
        /// </summary>
        public string Customizeable_panty_black { get => customizeable_uniform_2_panty_black; set => customizeable_uniform_2_panty_black = value; }
        public string Customizeable_panty_blue { get => customizeable_uniform_2_panty_blue; set => customizeable_uniform_2_panty_blue = value; }
        public string Customizeable_panty_crimson { get => customizeable_uniform_2_panty_crimson; set => customizeable_uniform_2_panty_crimson = value; }
        public string Customizeable_panty_dark_blue { get => customizeable_uniform_2_panty_dark_blue; set => customizeable_uniform_2_panty_dark_blue = value; }
        public string Customizeable_panty_dark_red { get => customizeable_uniform_2_panty_dark_red; set => customizeable_uniform_2_panty_dark_red = value; }
        public string Customizeable_panty_green { get => customizeable_uniform_2_panty_green; set => customizeable_uniform_2_panty_green = value; }
        public string Customizeable_panty_grey { get => customizeable_uniform_2_panty_grey; set => customizeable_uniform_2_panty_grey = value; }
        public string Customizeable_panty_pink { get => customizeable_uniform_2_panty_pink; set => customizeable_uniform_2_panty_pink = value; }
        /// <summary>
        /// Each getter and setter must use the same field, which is easy to get wrong in these
        /// long, similar names. A mismatch would still compile, as they are all strings, and would
        /// overwrite another variant's path.
        /// </summary>
        public string Customizeable_panty_mireva_tovak_teal { get => customizeable_uniform_2_panty_mireva_tovak_teal; set => customizeable_uniform_2_panty_mireva_tovak_teal = value; }
        public string Customizeable_panty_mireva_tovak_white { get => customizeable_uniform_2_panty_mireva_tovak_white; set => customizeable_uniform_2_panty_mireva_tovak_white = value; }
        public string Customizeable_panty_stripe_teal_white { get => customizeable_uniform_2_panty_stripe_teal_white; set => customizeable_uniform_2_panty_stripe_teal_white = value; }
        public string Customizeable_panty_white { get => customizeable_uniform_2_panty_white; set => customizeable_uniform_2_panty_white = value; }
        public string Customizeable_panty_yellow { get => customizeable_uniform_2_panty_yellow; set => customizeable_uniform_2_panty_yellow = value; }
    }

    /// <summary>Panty textures of the blazer uniforms.</summary>
    public sealed class PantiesType4 : PathTable
    {
        /// <summary>
        /// One table serves both blazer seasons, whereas the sailor uniforms have separate tables
        /// for winter and summer. Changing a path here therefore affects summer and winter blazers
        /// alike. The paths are loaded as stored, because texturePathOf applies the model prefix
        /// only to entries of the two lens tables.
        /// </summary>
        internal string customizeable_uniform_4_panty_black = "texturesPanties/Type4/customizeable_uniform_4_panty_black";
        internal string customizeable_uniform_4_panty_blue = "texturesPanties/Type4/customizeable_uniform_4_panty_blue";
        internal string customizeable_uniform_4_panty_crimson = "texturesPanties/Type4/customizeable_uniform_4_panty_crimson";
        internal string customizeable_uniform_4_panty_dark_blue = "texturesPanties/Type4/customizeable_uniform_4_panty_dark_blue";
        internal string customizeable_uniform_4_panty_dark_red = "texturesPanties/Type4/customizeable_uniform_4_panty_dark_red";
        internal string customizeable_uniform_4_panty_green = "texturesPanties/Type4/customizeable_uniform_4_panty_green";
        internal string customizeable_uniform_4_panty_grey = "texturesPanties/Type4/customizeable_uniform_4_panty_grey";
        internal string customizeable_uniform_4_panty_pink = "texturesPanties/Type4/customizeable_uniform_4_panty_pink";
        internal string customizeable_uniform_4_panty_mireva_tovak_teal = "texturesPanties/Type4/customizeable_uniform_4_panty_mireva_tovak_teal";
        internal string customizeable_uniform_4_panty_mireva_tovak_white = "texturesPanties/Type4/customizeable_uniform_4_panty_mireva_tovak_white";
        internal string customizeable_uniform_4_panty_stripe_teal_white = "texturesPanties/Type4/customizeable_uniform_4_panty_stripe_teal_white";
        internal string customizeable_uniform_4_panty_white = "texturesPanties/Type4/customizeable_uniform_4_panty_white";
        /// <summary>
        /// A variant offered for every family needs a field and a property in all three tables,
        /// since nothing here derives one table from another.
        /// </summary>
        internal string customizeable_uniform_4_panty_yellow = "texturesPanties/Type4/customizeable_uniform_4_panty_yellow";

        /// <summary>
        /// The three table classes share these property names but no common type that declares
        /// them, so code written against one table does not accept another. Keep the names the same
        /// in all three, so that switching family means changing only the table and not the member.
        /// </summary>
        public string Customizeable_panty_black { get => customizeable_uniform_4_panty_black; set => customizeable_uniform_4_panty_black = value; }
        public string Customizeable_panty_blue { get => customizeable_uniform_4_panty_blue; set => customizeable_uniform_4_panty_blue = value; }
        public string Customizeable_panty_crimson { get => customizeable_uniform_4_panty_crimson; set => customizeable_uniform_4_panty_crimson = value; }
        public string Customizeable_panty_dark_blue { get => customizeable_uniform_4_panty_dark_blue; set => customizeable_uniform_4_panty_dark_blue = value; }
        public string Customizeable_panty_dark_red { get => customizeable_uniform_4_panty_dark_red; set => customizeable_uniform_4_panty_dark_red = value; }
        public string Customizeable_panty_green { get => customizeable_uniform_4_panty_green; set => customizeable_uniform_4_panty_green = value; }
        public string Customizeable_panty_grey { get => customizeable_uniform_4_panty_grey; set => customizeable_uniform_4_panty_grey = value; }
        public string Customizeable_panty_pink { get => customizeable_uniform_4_panty_pink; set => customizeable_uniform_4_panty_pink = value; }
        public string Customizeable_panty_mireva_tovak_teal { get => customizeable_uniform_4_panty_mireva_tovak_teal; set => customizeable_uniform_4_panty_mireva_tovak_teal = value; }
        public string Customizeable_panty_mireva_tovak_white { get => customizeable_uniform_4_panty_mireva_tovak_white; set => customizeable_uniform_4_panty_mireva_tovak_white = value; }
        public string Customizeable_panty_stripe_teal_white { get => customizeable_uniform_4_panty_stripe_teal_white; set => customizeable_uniform_4_panty_stripe_teal_white = value; }
        public string Customizeable_panty_white { get => customizeable_uniform_4_panty_white; set => customizeable_uniform_4_panty_white = value; }
        /// <summary>
        /// This follows the same rule as the rest: Customizeable_panty_yellow reads and writes
        /// customizeable_uniform_4_panty_yellow, so a path set here is also what a lookup by that
        /// field name finds next.
        /// </summary>
        public string Customizeable_panty_yellow { get => customizeable_uniform_4_panty_yellow; set => customizeable_uniform_4_panty_yellow = value; }
    }
}
