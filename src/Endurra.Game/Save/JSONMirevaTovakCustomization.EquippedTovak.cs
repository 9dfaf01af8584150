/*
 * Describes the worn outfit as one key per slot plus a hair colour. A new outfit has hat, glasses
 * and neck empty, while uniform, panty and lenses start with a key.
 */
using Endurra.Game.Core;

namespace Endurra.Game.Save;

public partial class JSONMirevaTovakCustomization
{
    /// <summary>The outfit the heroine wears; "[...]" is an empty slot.</summary>
    public class EquippedTovak
    {
        public string hat_KEY = "[...]";
        public string glasses_KEY = "[...]";
        public string neck_KEY = "[...]";
        public string uniform_KEY = "BLAZER_SUMMER_DEFAULT_BLUE";
        public string panty_KEY = "U4_PANTY_WHITE";
        public string lense_KEY = "LENSE_GREEN";
        /// <summary>
        /// The colour is kept as three floats, which must stay finite because the save file cannot
        /// hold NaN or infinity.
        /// </summary>
        public float hair_R = AllStaticMemberVariable.hairRGB_RED;
        public float hair_G = AllStaticMemberVariable.hairRGB_GREEN;
        public float hair_B = AllStaticMemberVariable.hairRGB_BLUE;
    }
}
