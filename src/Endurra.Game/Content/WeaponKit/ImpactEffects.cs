/*
 * Gives a ray firer its impact effects by filling its impact fields through KitTemplates.Impact.
 * The first-person rig and the third-person weapon mount both call it right after adding their
 * firer, so the same colours and numbers serve both views.
 */
using Endurra.Game.Player;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The nine impact effects of the ray firer, told apart by colour, size and spray.</summary>
public static class ImpactEffects
{
    /// <summary>
    /// Needs an existing firer and overwrites whatever its impact fields held; nothing is returned.
    /// </summary>
    public static void Fill(raycastfire firer)
    {
        firer.impactnormal = KitTemplates.Impact("impactnormal", new Color(0.75f, 0.72f, 0.65f), 0.03f, 12, 2f, 1f);
        firer.impactconcrete = KitTemplates.Impact("impactconcrete", new Color(0.6f, 0.6f, 0.6f), 0.05f, 18, 2.5f, 1.5f);
        firer.impactwood = KitTemplates.Impact("impactwood", new Color(0.55f, 0.35f, 0.15f), 0.04f, 14, 2f, 1.5f);
        firer.impactblood = KitTemplates.Impact("impactblood", new Color(0.6f, 0.02f, 0.02f), 0.05f, 24, 1.5f, 2f);
        // Water, like glass and impactnodecal below, passes a fourth colour component under 1,
        // here 0.8.
        firer.impactwater = KitTemplates.Impact("impactwater", new Color(0.5f, 0.7f, 1f, 0.8f), 0.06f, 20, 3f, 2f);
        firer.impactmetal = KitTemplates.Impact("impactmetal", new Color(1f, 0.85f, 0.4f), 0.02f, 16, 4f, 0.5f);
        firer.impactglass = KitTemplates.Impact("impactglass", new Color(0.8f, 0.95f, 1f, 0.9f), 0.025f, 20, 3f, 1.5f);
        firer.impactmelee = KitTemplates.Impact("impactmelee", new Color(0.9f, 0.9f, 0.9f), 0.03f, 8, 1f, 1f);
        firer.impactnodecal = KitTemplates.Impact("impactnodecal", new Color(0.9f, 0.9f, 0.8f, 0.6f), 0.02f, 6, 1f, 0.5f);
    }
}
