using System.Globalization;
using Endurra.Game.Core;
using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

// Best damage values and deathmatch kills: in memory only, written by the next save.
public partial class SaveGameManager
{
    public long getMaxDmg() => HashStats.maxDmg;

    public long getMaxDmgDecapitated() => HashStats.maxDmgDecapitated;

    public long getMaxDmgAvg() => HashStats.maxDmgAvg;

    // The damage display decides whether a value is a new best.
    public void saveMaxDmg(long dmg) => HashStats.maxDmg = dmg;

    public void saveMaxDmgDecapitated(long dmg) => HashStats.maxDmgDecapitated = dmg;

    public void saveMaxDmgAvg(long dmgAvg) => HashStats.maxDmgAvg = dmgAvg;

    /// <summary>Keeps the server's deathmatch kill count; a reply that is not a number counts as 0.</summary>
    public void savePVPKills(string pvpKills)
    {
        if (!int.TryParse(pvpKills, NumberStyles.Integer, CultureInfo.InvariantCulture, out int kills)) kills = 0;
        Log.Info("PVP Kills " + kills.ToString(CultureInfo.InvariantCulture));
        HashStats.pvpKills = kills;
        AllStaticMemberVariable.DEATH_MATCH_KILLS = kills;
    }

    public int getPVPKills() => HashStats.pvpKills;
}
