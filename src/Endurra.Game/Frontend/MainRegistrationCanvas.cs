/*
 * Drives start-up as coroutines that each show a status, pause, do one step and pass the next one
 * to Continue. Start enters at MyIEproceed; the path runs through MyIEproceed2, MyIEproceedBefore3
 * and MyIEproceed3 to checkUsersProfile, then either straight to MyIEproceed5 or there by way of
 * two server calls. A step that needs the player ends without Continue and leaves a panel open,
 * whose buttons lead on. The shared state is _chain, the latest routine, and _awaitedReplies, the
 * posted calls not yet handled; BeginChain refuses while either is active.
 */
using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Ads;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// The start-up screen: a chain of steps, each announced in the status line (internet, save file
/// and terms, version, profile, basic information, the hand-over to the lobby), and the panels
/// where a new device logs in, registers, plays as a guest or offline. One chain runs at a time.
/// </summary>
public partial class MainRegistrationCanvas : Component
{
    public const string TextCheckingConnection = "Checking Connection . . . ";
    public const string TextNoInternet = "You are not connected to the Internet\nTry again hitting the refresh button";
    public const string TextCheckingSave = "Checking Save Game File . . . ";
    public const string TextSaveFound = "Save Game has been found . . . ";
    public const string TextNewUser = "New User . . . ";
    public const string TextCheckingVersion = "Checking latest Version . . . ";
    public const string TextLoadingProfile = "Loading Profile . . . ";
    public const string TextProfileFound = "Profile found";
    public const string TextNoProfile = "No Profile found";
    public const string TextServerDown = "This should not happen. Server seems to be down";
    public const string TextRetrieving = "Retrieving Basic Information . . . ";
    public const string TextWelcome = "Welcome ";
    public const string TextWentWrong = "Something went wrong";
    public const string TextSaveUnreadable = "Your save game could not be read, a new one was started";

    public static MainRegistrationCanvas? Instance;

    public Text? textInfo;
    public GameObject? bg;
    public GameObject? gameobjectBackgroundInfo;
    public Button? updateGameButton;
    public Button? reconnectButton;
    public GameObject? parentProceed1;
    public GameObject? parentProceed2;
    public GameObject? parentProceed3;
    public GameObject? parentProceed4;
    public GameObject? parentProceed5;
    public GameObject? parentProceed6;
    public GameObject? parentProceed7_SpecialServerDown;
    public InputField? parentProceed4_regInput_Username;
    public InputField? parentProceed4_regInput_Password;
    public InputField? parentProceed4_regInput_Email;
    public Dropdown? parentProceed4_regDropdown_Sex;
    public Text? parentProceed4_regText_ShowPassword;
    public Button? parentProceed4_regButton_Complete;
    public InputField? parentProceed6_logInInput_Username;
    public InputField? parentProceed6_logInInput_Password;
    public Button? parentProceed6_logInButtonSubmit;
    public Text? text_server_message;
    public Text? text_server_messageLogin;
    public Button? buttonProceed2Play;
    public float readTimeSpeed = 0.15f;
    public float readTimeSpeedShort = 0.15f;
    public bool skippedInternet;

    /// <summary>
    /// The latest step only: Continue overwrites it at each hand-over, so it stops running when no
    /// further step was started.
    /// </summary>
    private Routine? _chain;
    /// <summary>
    /// Covers the gap in which the step that posted a call has ended, so _chain no longer runs, but
    /// the reply has not been handled.
    /// </summary>
    private int _awaitedReplies;

    /// <summary>A step of the chain or a reply it waits for is running; the controls that begin one do nothing meanwhile.</summary>
    public bool IsChainRunning => _chain is { IsRunning: true } || _awaitedReplies > 0;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Cleared only while the static still points here: if another canvas has taken it in
        // Awake, destroying this one must not unset it.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        bg?.SetActive(true);
        // The email field is not in this list, because alphanumeric input admits only letters and
        // digits and an address needs "@".
        foreach (var field in new[] { parentProceed4_regInput_Username, parentProceed4_regInput_Password, parentProceed6_logInInput_Username, parentProceed6_logInInput_Password })
        {
            if (field is not null) field.ContentType = ContentType.Alphanumeric;
        }
        hideAllSteps();
        BeginChain(MyIEproceed(readTimeSpeed));
    }

    /// <summary>Starts a chain unless one runs; false when refused.</summary>
    private bool BeginChain(IEnumerator step)
    {
        // An iterator's body does not run until it is first advanced, so callers can build the
        // step before asking, and a refused one is dropped without having done anything.
        if (IsChainRunning) return false;
        _chain = StartRoutine(step);
        return true;
    }

    /// <summary>The running step hands over to the next; the chain stays one.</summary>
    private void Continue(IEnumerator step) => _chain = StartRoutine(step);

    /// <summary>
    /// The server-down panel, parentProceed7_SpecialServerDown, is not in the list, so a handler
    /// that leaves it must hide it itself.
    /// </summary>
    public void hideAllSteps()
    {
        foreach (var panel in new[] { parentProceed1, parentProceed2, parentProceed3, parentProceed4, parentProceed5, parentProceed6 })
            panel?.SetActive(false);
    }

    private void Status(string text)
    {
        if (textInfo is not null) textInfo.Value = text;
    }

    public IEnumerator MyIEproceed(float delay)
    {
        Status(TextCheckingConnection);
        gameobjectBackgroundInfo?.SetActive(true);
        yield return new WaitForSeconds(delay);
        bool connected = false;
        // The result arrives through the callback, and waiting for the nested routine lets it be
        // set before the test below. If the callback is not called, connected stays false and the
        // player sees the no-internet panel.
        yield return StartRoutine(InternetCheck.isPlayerConnectedToTheInternet(c => connected = c));
        if (connected)
        {
            // Ads start only after a confirmed connection. The AdsNetworkB that Find returns is
            // preferred; without one the ad system's NetworkB is initialized directly, and only if
            // it reports that it is not yet. Skipping the internet check enters at MyIEproceed2
            // and so passes this by.
            if (AdsNetworkB.Find() is { } ads) ads.initlizeAds();
            else if (Platform.Hosts.Engine.Current.Systems.Find<AdSystem>()?.Ads.NetworkB is { IsInitialized: false } networkB) networkB.Initialize();
            Continue(MyIEproceed2(readTimeSpeed));
            yield break;
        }
        // The chain ends here without Continue, which frees BeginChain for the refresh and skip
        // buttons.
        Status(TextNoInternet);
        parentProceed1?.SetActive(true);
    }

    public IEnumerator MyIEproceed2(float delay)
    {
        Status(TextCheckingSave);
        yield return new WaitForSeconds(delay);
        var save = SaveGameManager.Instance;
        bool found = false;
        try
        {
            // The order matters: the agreement is asked about only once a manager and a save file
            // are known to exist. A file without the agreement is treated like a new user.
            found = save is not null && save.doesSaveGameExists() && save.hasUserAgreed();
        }
        catch (SaveGameException e)
        {
            // The unreadable file has been set aside; the player starts again from a fresh record.
            Log.Warning("Start-up: the save file could not be read: " + e.Message);
            MotionTextManager.Instance?.instentiateTextWithMotion2D(TextSaveUnreadable);
            found = false;
        }
        if (found)
        {
            Status(TextSaveFound);
            Continue(MyIEproceedBefore3(readTimeSpeed));
            yield break;
        }
        Status(TextNewUser);
        hideAllSteps();
        parentProceed2?.SetActive(true);
        // Stays off until OnValueChanged_Agreement receives true.
        if (buttonProceed2Play is not null) buttonProceed2Play.Interactable = false;
    }

    /// <summary>
    /// The common re-entry point: a found save, accepted terms, a successful registration and a
    /// successful login all continue here.
    /// </summary>
    public IEnumerator MyIEproceedBefore3(float delay)
    {
        Status(TextCheckingVersion);
        yield return new WaitForSeconds(delay);
        Continue(MyIEproceed3(readTimeSpeed));
    }

    public IEnumerator MyIEproceed3(float delay)
    {
        Status(TextLoadingProfile);
        yield return new WaitForSeconds(delay);
        hideAllSteps();
        checkUsersProfile();
    }

    public void checkUsersProfile()
    {
        var save = SaveGameManager.Instance;
        // A loaded record with skipFirst or a valid token goes on without asking the server.
        // Otherwise the device ID is looked up, and CheckProfile picks the branch.
        if (save?.newJSON is not null && (save.skipFirst || save.isTokenValid()))
        {
            readToken();
            Continue(MyIEproceed5(readTimeSpeed));
            return;
        }
        PostAwaited("checkConnectionMultiplayer", CheckProfile, ("user_phone_id", DeviceId), ("os", AllStaticMemberVariable.getOS()));
    }

    /// <summary>Posts a call whose reply the chain waits for: until it is handled, no other chain begins.</summary>
    private void PostAwaited(string func, Func<WebRequest, IEnumerator> handler, params (string Name, string Value)[] fields)
    {
        // Raised before the post, while the calling step still runs, so IsChainRunning does not
        // drop to false between that step's end and the reply.
        _awaitedReplies++;
        ServerCall.Post(this, func, fields, request => Awaited(handler(request)));
    }

    private IEnumerator Awaited(IEnumerator handler)
    {
        try
        {
            yield return handler;
        }
        finally
        {
            // In a finally block, so that lowering the count does not depend on the handler
            // reaching its last line. A count left at 1 would keep IsChainRunning true, and
            // BeginChain would refuse from then on.
            _awaitedReplies--;
        }
    }

    public IEnumerator CheckProfile(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("checkConnectionMultiplayer", request);
        string reply = request.Text;
        // The spelling "Conncetion" is part of the compared text. Correcting it on this side alone
        // would send both known replies to the server-down branch, which takes whatever matches
        // neither.
        if (ServerReply.Is(reply, "Conncetion: Okay - Device-ID found"))
        {
            Status(TextProfileFound);
            Continue(MyIEproceed4(readTimeSpeed));
        }
        else if (ServerReply.Is(reply, "Conncetion: Okay - Device-ID not found"))
        {
            hideAllSteps();
            Status(TextNoProfile);
            parentProceed3?.SetActive(true);
        }
        else
        {
            Status(TextServerDown);
            parentProceed7_SpecialServerDown?.SetActive(true);
        }
    }

    /// <summary>
    /// Fills the account from the stored token. A device without a token has only the empty-field
    /// placeholder there, which is not a name: the current user name then stays.
    /// </summary>
    public void readToken()
    {
        // The caller must have made sure a manager exists; checkUsersProfile calls this only after
        // finding newJSON on it.
        var save = SaveGameManager.Instance!;
        var account = save.getSimplifiedAccount();
        if (!IsPlaceholder(account.userName)) AllStaticMemberVariable.MP_PLAYERS_USER_NAME = account.userName;
        if (!IsPlaceholder(account.userGender)) AllStaticMemberVariable.MP_PLAYERS_USER_GENDER = account.userGender;
    }

    private static bool IsPlaceholder(string? text) => string.IsNullOrEmpty(text) || text.Contains(ServerReply.Separator);

    public IEnumerator MyIEproceed4(float delay)
    {
        Status(TextRetrieving);
        yield return new WaitForSeconds(delay);
        PostAwaited("getBasicInformation", GetkBasicInformation, ("user_phone_id", DeviceId));
    }

    public IEnumerator GetkBasicInformation(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("getBasicInformation", request, personal: true);
        // Six parts are needed: the status, name, gender, confirmation, email and, at index 5, the
        // PvP kills. A reply with five would leave fields[5] below without a value, so it ends the
        // chain with the error text, as does a status other than OK.
        if (ServerReply.FieldsAtLeast(request.Text, 6) is not { } fields || !ServerReply.Is(fields[0], "OK"))
        {
            Status(TextWentWrong);
            yield break;
        }
        hideAllSteps();
        string name = fields[1], gender = fields[2], confirmed = fields[3], email = fields[4];
        Status(TextWelcome + name);
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = name;
        var save = SaveGameManager.Instance;
        // Without a loaded record the name still reaches the static above, but neither the kills
        // nor the token is stored.
        if (save?.newJSON is not null)
        {
            save.savePVPKills(fields[5]);
            save.createToken(name, gender, confirmed, email);
        }
        if (ServerReply.Is(name, FrontendSettings.Current.ReducedAdsMarker)) AllStaticMemberVariable.SHOW_LESS_ADS = true;
        Continue(MyIEproceed5(readTimeSpeed));
    }

    /// <summary>
    /// The last step, with no Continue: the stored token, a profile from the server, guest play and
    /// offline play all meet here. The lobby network is activated before the save manager runs its
    /// follow-up logic.
    /// </summary>
    public IEnumerator MyIEproceed5(float delay)
    {
        yield return new WaitForSeconds(delay);
        AudioManager.Instance?.playCinematic();
        SuperiorManager.Instance?.activateLobbyNetwork();
        SaveGameManager.Instance?.doLogicAfterConnectedToMaster();
    }

    /// <summary>Back over the main menu after the realtime connection was lost.</summary>
    public void showReconnect()
    {
        MainCanvasManager.Instance?.hideRooms();
        SuperiorManager.Instance?.showStepZero();
        reconnectButton?.GameObject.SetActive(true);
    }

    private static string DeviceId => SaveStorage.Current.DeviceId;
}
