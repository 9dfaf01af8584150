/*
 * Runs the leaderboard page as a chain of server calls, each started by a command string and
 * finished by a coroutine that reads the reply. CONNECT asks whether this device has a backup; a
 * positive reply opens the table panel, runs the update logic for each score and asks for the user
 * name. The name's handler then issues SWITCH_TO_TOTAL, which loads the first table. The section
 * switches share one table text and one heading, so Switch clears the old selection before it
 * marks the new one.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// The story leaderboard page: connects by itself shortly after opening, shows the service's
/// ready-made tables per section, posts the story's own scores and claims the October reward.
/// </summary>
public partial class Leaderboard : AutoConnectPage
{
    public Image? imgActive, imgInActive;
    /// <summary>
    /// The figures that the POST_HIGHSCORE_ commands hand to PostScore.
    /// </summary>
    public int globalHighscoreStorymode;
    public int globalHighscoreBadges;
    public int globalHighscorePossessions;
    public int globalHighscoreLevel;
    /// <summary>
    /// Apart from TOTAL, these words go out as the "section" field of the table requests, so they
    /// are part of the exchange with the service as well as labels.
    /// </summary>
    public string SECTION_BADGES = "BADGES", SECTION_POSSESSIONS = "POSSESSIONS", SECTION_STORYMODE = "STORYMODE", SECTION_TOTAL = "TOTAL",
        SECTION_LEVEL = "LEVEL", SECTION_LOYALTY = "LOYALTY";
    public string HEADING_TITLE_POSSESSION = "Possessions Highscores", HEADING_TITLE_BADGES = "Badges Highscores", HEADING_TITLE_TOTAL = "Total Highscores",
        HEADING_TITLE_LEVEL = "Level Highscores", HEADING_TITLE_STORYMODE = "Storymode Highscores", HEADING_TITLE_LOYALTY = "Loyalty Highscores",
        HEADING_TITLE_CLAIM_REWARD = "CLAIM REWARD";
    public Text? text_server_message, text_server_message_user_name;
    public Left_Buttons left_buttons = new();
    public Step1_Connect step1_Connect = new();
    public Step2_Id_Found step2_Id_Found = new();
    public Step3_Id_Not_Found step3_Id_Not_Found = new();
    public string Url = AllStaticMemberVariable.CALL_URL;

    protected override ConnectStep ConnectPanel => step1_Connect;

    /// <summary>
    /// Entry point for buttons and for the page's own follow-up steps. An unknown command still
    /// plays the click and resets the scroll, then does nothing more.
    /// </summary>
    public override void uiButtonDynamic(string command)
    {
        doClickSound();
        // Every command puts the table back to its top; only Y changes, so the horizontal place is
        // kept.
        if (step2_Id_Found.scrollContent is { } scroll)
        {
            var p = scroll.Position;
            scroll.Position = new Vector3(p.X, 0f, p.Z);
        }
        var s = step2_Id_Found;
        switch (command)
        {
            case "CONNECT":
                step1_Connect.buttonConnect?.Interactable = false;
                step1_Connect.textConnect?.Value = "Loading...";
                Post("checkConnection", CheckConnectionLeaderboardEnumerator, ("user_phone_id", DeviceId));
                break;
            case "GO_TO_CLOUD": StoryPages.Open(AllStaticMemberVariable.SCENE_NAME_CLOUD_BACK_UP); break;
            // The total table takes no section, so its request goes out without that field.
            case "SWITCH_TO_TOTAL": Switch(left_buttons.total, s.parentProgressTotal, HEADING_TITLE_TOTAL, "retrieveLeaderboardTotal", null); break;
            // Loyalty uses the same server function as story mode; the section field alone tells
            // the two requests apart.
            case "SWITCH_TO_LOYALTY": Switch(left_buttons.loyalty, s.parentProgressLoyalty, HEADING_TITLE_LOYALTY, "retrieveLeaderboardStorymode", SECTION_LOYALTY); break;
            case "SWITCH_TO_STORYMODE":
                Switch(left_buttons.storymode, s.parentProgressStorymode, HEADING_TITLE_STORYMODE, "retrieveLeaderboardStorymode", SECTION_STORYMODE);
                break;
            case "SWITCH_TO_BADGES": Switch(left_buttons.badges, s.parentProgressBadges, HEADING_TITLE_BADGES, "retrieveLeaderboardBadges", SECTION_BADGES); break;
            case "SWITCH_TO_POSSESSIONS":
                Switch(left_buttons.possession, s.parentProgressPossession, HEADING_TITLE_POSSESSION, "retrieveLeaderboardPossessions", SECTION_POSSESSIONS);
                break;
            case "SWITCH_TO_LEVEL": Switch(left_buttons.level, s.parentProgressLevel, HEADING_TITLE_LEVEL, "retrieveLeaderboardLevel", SECTION_LEVEL); break;
            case "SWITCH_TO_REWARD": Switch(left_buttons.reward, s.parentProgressClaimreward, HEADING_TITLE_CLAIM_REWARD, null, null); break;
            case "RETRIEVE_HIGHSCORE_BADGES": Post("retrieveLeaderboardBadges", RetrieveGeneralDataFromLeaderboardEnumerator, ("section", SECTION_BADGES)); break;
            case "POST_HIGHSCORE_STORYMODE": PostScore(s.buttonPostHighscoreStorymode, SECTION_STORYMODE, globalHighscoreStorymode, checkAllowed: true); break;
            case "POST_HIGHSCORE_BADGES": PostScore(s.buttonPostHighscoreBadges, SECTION_BADGES, globalHighscoreBadges, false); break;
            case "POST_HIGHSCORE_POSSESSIONS": PostScore(s.buttonPostHighscorePossessions, SECTION_POSSESSIONS, globalHighscorePossessions, false); break;
            case "POST_HIGHSCORE_LEVEL": PostScore(s.buttonPostHighscoreLevel, SECTION_LEVEL, globalHighscoreLevel, false); break;
            case "POST_CLAIM_REWARD": Post("claimReward", ClaimRewardLeaderboard, ("user_phone_id", DeviceId)); break;
        }
    }

    /// <summary>
    /// Decides which step the page shows. A reply that is neither Found nor NotFound appears in the
    /// message text and leaves the current panels as they are.
    /// </summary>
    public IEnumerator CheckConnectionLeaderboardEnumerator(WebRequest request)
    {
        yield return request;
        text_server_message?.Value = request.Text;
        doConnectSound();
        if (ServerReply.Is(request.Text, OnlineBackup.Found))
        {
            // Hiding comes first because both calls also switch off the panels that are turned on
            // just below.
            deactivateAllSteps();
            deactivateAllProgress();
            // A short heading for the wait; Switch replaces it with "Total Highscores" once the
            // user name has arrived.
            step2_Id_Found.text_top_table_heading?.Value = SECTION_TOTAL;
            step2_Id_Found.step2_parent?.SetActive(true);
            step2_Id_Found.parentProgressTotal?.SetActive(true);
            updateStorymodeLogic();
            updateTrophiesLogic();
            updatePossesionLogic();
            updateLevelLogic();
            Post("getUsername", GetUserNameLeaderboardEnumerator, ("user_phone_id", DeviceId));
        }
        else if (ServerReply.Is(request.Text, OnlineBackup.NotFound))
        {
            deactivateAllSteps();
            step3_Id_Not_Found.step3_parent?.SetActive(true);
        }
    }

    public IEnumerator GetUserNameLeaderboardEnumerator(WebRequest request)
    {
        yield return request;
        text_server_message_user_name?.Value = request.Text;
        // Goes through the command path rather than calling Switch directly, so the click sound
        // and the scroll reset happen here as well.
        uiButtonDynamic("SWITCH_TO_TOTAL");
    }

    /// <summary>
    /// Shared by the table requests: the service's text is shown as received, with no parsing into
    /// rows.
    /// </summary>
    public IEnumerator RetrieveGeneralDataFromLeaderboardEnumerator(WebRequest request)
    {
        yield return request;
        step2_Id_Found.text_server_leaderBoardTable?.Value = request.Text;
    }

    /// <summary>
    /// Selects one section. A null func means a fixed text and no request, as for the reward; a
    /// null section means a request without fields, as for the total.
    /// </summary>
    private void Switch(Button? button, GameObject? panel, string heading, string? func, string? section)
    {
        // Must run before the marking below, since it gives all left buttons the inactive look and
        // hides the progress panels; run afterwards, it would undo the selection.
        deactivateAllProgress();
        if (button?.GetComponent<Image>() is { } image && imgActive is not null) Mark(image, imgActive);
        step2_Id_Found.text_server_leaderBoardTable?.Value = func is null ? "VOUCHER FOR THE SPECIAL EDITION OF VANTELLE OVERKEEP" : "Loading . . .";
        panel?.SetActive(true);
        step2_Id_Found.text_top_table_heading?.Value = heading;
        if (func is null) return;
        if (section is null) Post(func, RetrieveGeneralDataFromLeaderboardEnumerator);
        else Post(func, RetrieveGeneralDataFromLeaderboardEnumerator, ("section", section));
    }

    /// <summary>
    /// Callers switch one step on after this, so a new step panel has to be added here or it would
    /// stay visible beside the next one.
    /// </summary>
    public override void deactivateAllSteps()
    {
        step1_Connect.step1_connect?.SetActive(false);
        step2_Id_Found.step2_parent?.SetActive(false);
        step3_Id_Not_Found.step3_parent?.SetActive(false);
    }

    /// <summary>
    /// Resets the selection inside the found step without touching the step panels. Missing panels,
    /// buttons or marker images are skipped, so a partly wired scene still works.
    /// </summary>
    public void deactivateAllProgress()
    {
        var s = step2_Id_Found;
        foreach (var panel in new[] { s.parentProgressTotal, s.parentProgressStorymode, s.parentProgressBadges, s.parentProgressPossession,
                     s.parentProgressLevel, s.parentProgressClaimreward, s.parentProgressLoyalty })
            panel?.SetActive(false);
        foreach (var button in left_buttons.All())
            if (button?.GetComponent<Image>() is { } image && imgInActive is not null) Mark(image, imgInActive);
    }

    // The marker's picture, and its tint, which is what tells the buttons apart here.
    private static void Mark(Image button, Image marker)
    {
        button.Sprite = marker.Sprite;
        button.Color = marker.Color;
    }

    public void uiReturn()
    {
        doClickSound();
        StoryPages.Open(AllStaticMemberVariable.SCENE_NAME_START_SCREEN);
    }

    public void doSuccessSound() => audioManagerArchive?.playAudioSucess();

    public void doFailSound() => audioManagerArchive?.playEffectError();

    /// <summary>
    /// Takes the handler before the fields so that the fields can be a trailing params list; a call
    /// without fields passes an empty array.
    /// </summary>
    private void Post(string func, Func<WebRequest, IEnumerator> handler, params (string, string)[] fields) => ServerCall.Post(this, func, fields, handler);

    private static string DeviceId => SaveStorage.Current.DeviceId;

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same whatever the device's
    /// language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
