using Endurra.Game.Core;

namespace Endurra.Game.Player;

/// <summary>The four resolution presets: a height, and a width by the shape of the screen.</summary>
public static class ResolutionPresets
{
    /// <summary>The type stored when an unknown type is asked for (its height is that of type 3).</summary>
    public const int FallbackStoredType = 2;

    public static (int Width, int Height, int StoredType) For(int type)
    {
        int height = type switch { 1 => 349, 2 => 535, 3 => 720, 4 => 900, _ => 720 };
        int stored = type is >= 1 and <= 4 ? type : FallbackStoredType;
        return (WidthFor(height), height, stored);
    }

    private static int WidthFor(int height)
    {
        if (AllStaticMemberVariable.isItiPAD()) return (int)(height * 1.333);
        if (AllStaticMemberVariable.isItIPhoneX()) return (int)(height * 2.1666667f);
        return (int)(height * 1.777778f);
    }
}
