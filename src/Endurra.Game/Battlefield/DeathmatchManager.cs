/*
 * Reports the player's deathmatch kills and deaths to the web service and shows the totals kept
 * there on the HUD. A post answered with OK triggers a fetch of the totals, and the fetched
 * numbers go straight into the two labels. Both requests identify the player by the saved device
 * id. A reply that is not accepted is logged and leaves the labels as they are.
 */
using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Battlefield;

/// <summary>The deathmatch totals of this device on the web service, and their labels on the HUD.</summary>
public class DeathmatchManager : Component
{
    public const string Kill = "KILL";
    public const string Death = "DEATH";
    private const string Failed = "something went wrong updating PVP Kills";

    public static DeathmatchManager? Instance;

    public CanvasDeath canvasDeath = new();

    [Serializable]
    public class CanvasDeath
    {
        public Text? Headline;
        public Text? textAllTimeKills;
        public Text? textAllTimeDeaths;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Another manager may have taken over Instance by now, so only the current holder clears
        // it.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void postDeathOrKillMatchHighscore(string type)
    {
        // Counted before the reply arrives and kept even if the post fails; the damage boost and
        // the shop's side panel read this number. The fetched totals change the labels, not this
        // count.
        if (type == Kill) AllStaticMemberVariable.DEATH_MATCH_KILLS++;
        ServerCall.Post(this, "addNewPVPKill", PostReply, ("user_phone_id", SaveStorage.Current.DeviceId), ("type", type));
    }

    public void getKillsAndDeaths() =>
        ServerCall.Post(this, "getNewPVPKill", TotalsReply, ("user_phone_id", SaveStorage.Current.DeviceId));

    public void setAllTimeKills(string text)
    {
        if (canvasDeath.textAllTimeKills is not null) canvasDeath.textAllTimeKills.Value = "Total Kills: " + text;
    }

    public void setAllTimeDeaths(string text)
    {
        if (canvasDeath.textAllTimeDeaths is not null) canvasDeath.textAllTimeDeaths.Value = "Total Deaths: " + text;
    }

    public void updateAllTime(string kills, string deaths)
    {
        setAllTimeKills(kills);
        setAllTimeDeaths(deaths);
    }

    private IEnumerator PostReply(WebRequest request)
    {
        yield return request;
        LogTransfer(request);
        if (ServerReply.Is(request.Text, "OK")) getKillsAndDeaths();
        else Log.Error(Failed);
    }

    private IEnumerator TotalsReply(WebRequest request)
    {
        yield return request;
        LogTransfer(request);
        // The reply must hold status, kills and deaths in that order: OK, 12 and 7 show "Total
        // Kills: 12" and "Total Deaths: 7".
        if (ServerReply.FieldsAtLeast(request.Text, 3) is { } fields && ServerReply.Is(fields[0], "OK"))
        {
            setAllTimeKills(fields[1]);
            setAllTimeDeaths(fields[2]);
        }
        else Log.Error(Failed);
    }

    private static void LogTransfer(WebRequest request)
    {
        if (request.Error.Length > 0) Log.Info(request.Error);
        Log.Info(request.Text);
    }
}
