using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

public partial class MotionTextManager
{
    /// <summary>The colour of a hit text.</summary>
    public enum DoColor
    {
        Blue = 0,
        DarkBlue = 1,
        Red = 2,
        Orange = 3,
        DarkOrange = 4,
        Yellow = 5,
        Green = 6,
        Grey = 7,
        Ruby = 8,
        LightGrey = 9,
        Black = 10,
    }

    /// <summary>The colour set; the rooms list and the deathmatch panel read light blue directly.</summary>
    public class MyColors
    {
        public Color colorBlue, colorDarkBlue, colorRed, colorYellow, colorOrange, colorDarkOrange;
        public Color colorBlack, colorGreen, colorGrey, colorRuby, colorLightGrey, colorLightBlue;

        /// <summary>The colour of a value; anything outside the set is blue.</summary>
        public Color pick(DoColor doColor) => doColor switch
        {
            DoColor.DarkBlue => colorDarkBlue,
            DoColor.Red => colorRed,
            DoColor.Orange => colorOrange,
            DoColor.DarkOrange => colorDarkOrange,
            DoColor.Yellow => colorYellow,
            DoColor.Green => colorGreen,
            DoColor.Grey => colorGrey,
            DoColor.Ruby => colorRuby,
            DoColor.LightGrey => colorLightGrey,
            DoColor.Black => colorBlack,
            _ => colorBlue,
        };
    }
}
