/*
 * Looks up the points for a named story event by exact, case-sensitive match; an unknown name is
 * logged and gives 0. Losses are already negative, so either method's result can be added to a
 * total as it stands.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Progression;

/// <summary>Experience points gained or lost for story events; gains and losses are separate tables.</summary>
public class ExperienceManager : Component
{
    public int getExperiencePointsFor(string condtion)
    {
        switch (condtion)
        {
            case "MirevaFeedsCat": return 15;
            case "MirevaCleansCatsToilet": return 50;
            case "MirevaPees": return 125;
            case "MirevaInsertsTampons": return 200;
            case "MirevaEats": return 125;
            case "MirevaDrinks": return 150;
            case "ReviveZadu": return 100;
            case "MirevaShowers": return 175;
            default:
                Log.Info("Nothing Found");
                return 0;
        }
    }

    /// <summary>
    /// "Zadu's Death" gives -1000, while a name from the gains table, such as "MirevaEats", ends in
    /// the default here and gives 0.
    /// </summary>
    public int getExperienceLostFor(string curCondtion)
    {
        switch (curCondtion)
        {
            case "Mireva's Death": return -2500;
            case "Zadu's Death": return -1000;
            case "Fem. Hygiene expired": return -2500;
            case "Zadu's Toilet expired": return -500;
            case "Mireva's Toilet": return -1000;
            default:
                Log.Info("Nothing Lost");
                return 0;
        }
    }

    public void resetScroll()
    {
    }
}
