/*
 * Keeps the global chat up to date by asking the service again and again while a text label shows
 * the state. DoStartLogic clears the lists and makes one large request; DoOnEnableLogic starts or
 * resumes the tick. Each tick lowers countdown and starts the next through countToZeroFunc, until
 * zero hands over to pollLast10Items. The reply then draws the messages and starts the tick again,
 * so the loop runs tick, poll, reply, tick. lastID, countdown and checkDuplicate carry the state
 * between these steps.
 */
using System.Collections;
using System.Globalization;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Device;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// The global chat: polls the service on a 1.2 s tick, appends the messages not shown yet
/// (oldest on top), lists their authors, sends the player's message and opens a problem report.
/// </summary>
public partial class GlobalChatManager : Component
{
    public const float TickSeconds = 1.2f;
    /// <summary>
    /// Seven ticks of 1.2 s put 8.4 s between a reply and the next poll. The first poll comes
    /// sooner, since countdown begins at 5: 5 × 1.2 = 6 s.
    /// </summary>
    public const int TicksBetweenPolls = 7;
    public const int SecondsBeforeOnEnablePoll = 10;
    /// <summary>
    /// Indexed by the value given to OnValueChanged_PollData, so its order must match the choices
    /// offered there.
    /// </summary>
    public static readonly int[] Amounts = [30, 50, 75, 150];

    /// <summary>
    /// Highest message ID handled so far; messages at or below it are skipped. Zero lets any
    /// positive ID through.
    /// </summary>
    public int lastID;
    /// <summary>
    /// How many messages a regular poll and a sent message ask for, while pollDataAmount sets the
    /// full load and the row limit.
    /// </summary>
    public int itemsMessages = 15;
    public int pollDataAmount = 30;
    public int countdown = 5;
    /// <summary>
    /// Set once the start logic has run; until then enabling only starts the tick, as the full load
    /// is still to come.
    /// </summary>
    public bool first30Poll;
    /// <summary>
    /// When this component was last disabled, or created if it has not been; it measures how stale
    /// the list is on enabling.
    /// </summary>
    public DateTime datetime = WallClock.Now;
    public string WAITING_SYMBOL = "W";
    public string DOWNLOADING_SYMBOL = "DL";
    public string INIT_SYMBOL = "INIT";
    public List<string> checkDuplicate = new();
    public Toggle? toggleDontScroll;
    public CanvasObjects canvasObjects = new();
    public CanvasPlayers canvasPlayers = new();
    public CanvasChatManager? CanvasChatManager;

    /// <summary>
    /// The tick now waiting, kept so that a restart can stop it.
    /// </summary>
    private Routine? _tick;

    public void DoStartLogic()
    {
        destroyThemAll();
        destroyThemAllGlobalPlayers();
        pollDataOnce30();
        first30Poll = true;
    }

    /// <summary>
    /// After an absence of 10 s or more it polls at once, and the reply restarts the tick. A
    /// shorter one resumes the countdown from where it stood.
    /// </summary>
    public void DoOnEnableLogic()
    {
        if (first30Poll)
        {
            Poll("");
            if (SecondsSince(datetime) >= SecondsBeforeOnEnablePoll)
            {
                pollLast10Items();
                return;
            }
        }
        countToZeroFunc();
    }

    protected override void OnDisable() => datetime = WallClock.Now;

    public void OnClick_GlobalChat()
    {
        AudioManager.Instance?.playLightHighPitch();
        showGlobal();
    }

    public void showGlobal() => canvasObjects.parentGlobalChat?.SetActive(true);

    public void pollwithDelay() => Poll(WAITING_SYMBOL);

    /// <summary>
    /// Index 2 gives 75 messages; an index outside the table keeps the old amount but still
    /// reloads. lastID must be zero before the reply is drawn, or the messages just removed would
    /// count as shown.
    /// </summary>
    public void OnValueChanged_PollData(int VALUE)
    {
        if (VALUE >= 0 && VALUE < Amounts.Length) pollDataAmount = Amounts[VALUE];
        Notice("Retrieving last " + pollDataAmount.ToString(CultureInfo.InvariantCulture) + " messages");
        destroyThemAll();
        destroyThemAllGlobalPlayers();
        lastID = 0;
        pollDataOnce30();
    }

    /// <summary>
    /// Its reply does not start the tick, so this can run beside the regular loop without adding a
    /// second one.
    /// </summary>
    public void pollDataOnce30()
    {
        Poll(INIT_SYMBOL);
        ServerCall.Post(this, "archiveGlobalPoll", PollFromToServerOnce, PollFields(pollDataAmount));
    }

    /// <summary>
    /// Asks for itemsMessages records, 15 by default, whatever the name says.
    /// </summary>
    public void pollLast10Items()
    {
        Poll(DOWNLOADING_SYMBOL);
        ServerCall.Post(this, "archiveGlobalPoll", PollFromToServer, PollFields(itemsMessages));
    }

    /// <summary>
    /// Stops a waiting tick first; two running together would share countdown and poll too often.
    /// </summary>
    public void countToZeroFunc()
    {
        if (_tick is { IsRunning: true }) StopRoutine(_tick);
        _tick = StartRoutine(CountToZero(TickSeconds));
    }

    public IEnumerator CountToZero(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        countdown--;
        if (countdown <= 0)
        {
            // Refilled before the poll, and no new tick is started here: the reply does that, so a
            // slow answer delays the loop instead of piling up requests.
            countdown = TicksBetweenPolls;
            pollLast10Items();
            yield break;
        }
        // Adds one dot per tick, which shows the wait growing.
        Poll((canvasObjects.textPoll?.Value ?? "") + ".");
        countToZeroFunc();
    }

    public IEnumerator PollFromToServerOnce(WebRequest request)
    {
        yield return request;
        Poll(WAITING_SYMBOL);
        if (ServerReply.Json<JSONMessages>(request.Text) is { } messages) renderMesssages(messages);
    }

    /// <summary>A poll that brings no record ends the tick: polling resumes when the chat is enabled again.</summary>
    public IEnumerator PollFromToServer(WebRequest request)
    {
        yield return request;
        if (ServerReply.Json<JSONMessages>(request.Text) is not { } messages) yield break;
        renderMesssages(messages);
        Poll("");
        countToZeroFunc();
    }

    public IEnumerator StartPollingInFiveSeconds(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        pollLast10Items();
    }

    private (string, string)[] PollFields(int amount) =>
        [("amount", amount.ToString(CultureInfo.InvariantCulture)), ("user_name", AllStaticMemberVariable.MP_PLAYERS_USER_NAME), ("filter_by_friend", "false")];

    private void Poll(string text) => canvasObjects.textPoll?.Value = text;

    /// <summary>
    /// Compares whole clock seconds, so fractions drop out on both sides: from 10.9 to 20.1 gives
    /// 20 - 10 = 10, though 9.2 s passed. A clock set back gives a negative number, which counts as
    /// a short absence.
    /// </summary>
    private static int SecondsSince(DateTime then)
    {
        var now = WallClock.Now;
        return (int)((now.Ticks / TimeSpan.TicksPerSecond) - (then.Ticks / TimeSpan.TicksPerSecond));
    }

    private static string DeviceId => SaveStorage.Current.DeviceId;

    private static void Notice(string text) => MotionTextManager.Instance?.instentiateTextWithMotion2D(text);

    [Serializable]
    public class CanvasObjects
    {
        public GameObject? parentGlobalChat;
        public Transform? parentMessages;
        public GlobalChatHistoryListing? globalChatHistoryListing;
        public InputField? inputGlobalTextMessage;
        public Button? buttonSendGlobalMessage;
        public Text? textMessage;
        public Text? textPoll;
    }

    [Serializable]
    public class CanvasPlayers
    {
        public Transform? parentPlayers;
        public GlobalPlayerHistoryListing? globalPlayerHistoryListing;
    }

    public class JSONMessage
    {
        public int ID;
        public string Username = "";
        public string UserRune = "";
        public string OS = "";
        public string LastSeen = "";
        public int UserStars;
        public string ClanName = "";
        public string ClanAbbreviation = "";
        public string Message = "";
        public string Date = "";
    }

    /// <summary>
    /// Polls look only at the list, where null counts as empty; Status is read after sending a
    /// message.
    /// </summary>
    public class JSONMessages
    {
        public List<JSONMessage>? jsonMessages = new();
        public string? Status = "";
    }
}
