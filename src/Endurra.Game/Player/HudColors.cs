/*
 * Gives the HUD its fixed colours, built once, with channels as fractions from 0 to 1.
 */
using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

/// <summary>The battlefield HUD's palette.</summary>
public static class HudColors
{
    public static readonly Color Highlight = new(1f, 0.72f, 0.2f);
    public static readonly Color IconDefault = new(0.92f, 0.94f, 1f);
    /// <summary>
    /// The fourth number is alpha: at 0.62 about 38 percent of what lies behind the button still
    /// shows through.
    /// </summary>
    public static readonly Color ButtonFace = new(0.07f, 0.08f, 0.11f, 0.62f);
    public static readonly Color ButtonFire = new(0.62f, 0.11f, 0.09f, 0.72f);
    public static readonly Color Panel = new(0.05f, 0.06f, 0.09f, 0.72f);
    public static readonly Color Accent = new(0.98f, 0.66f, 0.16f);
    public static readonly Color Danger = new(0.92f, 0.28f, 0.22f);
    public static readonly Color Text = new(0.95f, 0.96f, 1f);
    public static readonly Color Dim = new(0.7f, 0.74f, 0.82f);
}
