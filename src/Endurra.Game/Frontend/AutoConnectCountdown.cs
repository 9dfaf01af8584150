using System.Globalization;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>The story pages' countdown before they connect by themselves.</summary>
public static class AutoConnectCountdown
{
    public const float Step = 0.1f;

    /// <summary>The time left less the wait, kept at two decimals (a half to the even neighbour).</summary>
    public static float Lower(float left, float waited) => (float)Math.Round((double)(left - waited), 2, MidpointRounding.ToEven);

    /// <summary>One tick: the time left drops by the wait and shows on the connect button; true once it has run out.</summary>
    public static bool Tick(ref float left, float waited, Button? connect)
    {
        left = Lower(left, waited);
        ChildText.First(connect)?.Value = Label(left);
        return left <= 0f;
    }

    /// <summary>"Connect " and the value in shortest form, "1.0" for one.</summary>
    public static string Label(float left) =>
        "Connect " + (left == 1f ? "1.0" : left.ToString(CultureInfo.InvariantCulture));
}
