using System.Collections;
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Device;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// The high-score table's manager; here the side that keeps the player's own row on the server,
/// posted with where the player is ("Lobby", hosting or joined a room).
/// </summary>
public class LeaderboardManager : Component
{
    public const string PresenceLobby = "Lobby";
    public const string PresenceHost = "Host †";
    public const string PresenceJoined = "joined †";

    /// <summary>The manager of the scene, when it has one.</summary>
    public static LeaderboardManager? Find() => GameObject.FindObjectOfType<LeaderboardManager>();

    /// <summary>Posts the own row, only while the save's currency figures are plausible.</summary>
    public void PostNewScoreChange(string currentState)
    {
        if (doPlausibleCheck()) PostSpecialScore(currentState);
    }

    public void PostSpecialScore(string lastSeen)
    {
        if (SaveGameManager.Instance is not { newJSON: not null } save) return;
        var stats = save.getJSON().jsonHashStats;
        string name = AllStaticMemberVariable.MP_PLAYERS_USER_NAME;
        string power = Text(save.getPowerLevel()), normal = Text(save.getLevelReachedNormal());
        string nightmare = Text(save.getLevelReachedNightmare()), hell = Text(save.getLevelReachedHell());
        string experience = Text(save.getAllExperienceInK());
        string gold = Text(stats.goldTotal), jade = Text(stats.platinTotal), amethyst = Text(stats.rubyTotal), blackGold = Text(stats.blackGoldTotal);
        string dmg = Text(save.getMaxDmg()), dmgDec = Text(save.getMaxDmgDecapitated()), dmgAvg = Text(save.getMaxDmgAvg());
        // The service recomputes this digest from the same fields; the amethyst total counts twice.
        string digest = AllStaticMemberVariable.doHash(name + power + normal + nightmare + hell + experience + gold + jade + amethyst + amethyst
            + blackGold + dmg + dmgDec + dmgAvg);
        ServerCall.Post(this, "insertNewHS", IEpostHS,
            ("user_phone_id", SaveStorage.Current.DeviceId), ("user_name", name), ("score", "0"), ("power_level", power),
            ("difficulty_normal", normal), ("difficulty_nightmare", nightmare), ("difficulty_hell", hell), ("experience", experience),
            ("total_gold", gold), ("total_jade", jade), ("total_amethyst", amethyst), ("total_blackgold", blackGold),
            ("anti_cheat", digest), ("dmg", dmg), ("dmg_dec", dmgDec), ("dmg_avg", dmgAvg), ("score", "0"),
            ("last_seen", lastSeen), ("version", ApplicationInfo.Version), ("os", AllStaticMemberVariable.getOS()));
    }

    /// <summary>No balance above its lifetime total (black gold is not looked at).</summary>
    public bool doPlausibleCheck()
    {
        if (SaveGameManager.Instance is not { newJSON: not null } save) return false;
        var stats = save.getJSON().jsonHashStats;
        return stats.getGold() <= stats.getGoldTotal() && stats.getPlatin() <= stats.getPlatinTotal() && stats.getRuby() <= stats.getRubyTotal();
    }

    private static IEnumerator IEpostHS(WebRequest request)
    {
        yield return request;
        if (request.Error is { Length: > 0 } error) Log.Warning("insertNewHS: " + error);
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
