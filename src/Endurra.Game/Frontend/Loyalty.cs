/*
 * Runs the loyalty page from connection check to points display. CONNECT asks the service about
 * this device, and a positive reply opens the account panel and loads the name and points.
 * Requesting a point posts a second call, and only a reply that a point was added loads the
 * figures again. The page keeps no count of its own; what it shows comes from the last reply.
 */
using System.Collections;
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Device;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// The loyalty page: connects by itself shortly after opening, greets the backup account and
/// shows its available and collected points, and asks the service for today's point.
/// </summary>
public class Loyalty : AutoConnectPage
{
    public Step1_Connect step1_Connect = new();
    public Step2_Id_Found step2_Id_Found = new();
    public Step3_Id_Not_Found step3_Id_Not_Found = new();
    public Text? text_server_message;

    protected override ConnectStep ConnectPanel => step1_Connect;

    /// <summary>
    /// Maps button commands to the methods below; an unknown command only plays the click.
    /// </summary>
    public override void uiButtonDynamic(string command)
    {
        doClickSound();
        switch (command)
        {
            case "UI_RETURN": returnToStartScreen(); break;
            case "GO_TO_CLOUD": goToCloudPage(); break;
            case "CONNECT": doConnectCheckUser(); break;
            case "INCREMENT_LOYALTY_POINT": doLoyaltyPoint(); break;
            case "DOWNLOAD_VESTRIO": doDownloadVestrio(); break;
        }
    }

    /// <summary>
    /// Shows the connect panel itself, so it works whatever the panel's state was, and blocks the
    /// button while the request is out.
    /// </summary>
    public void doConnectCheckUser()
    {
        step1_Connect.step1_connect?.SetActive(true);
        step1_Connect.buttonConnect?.Interactable = false;
        step1_Connect.textConnect?.Value = "Loading...";
        ServerCall.Post(this, "checkConnection", CheckConnectionLeaderboardEnumerator, ("user_phone_id", DeviceId));
    }

    /// <summary>
    /// Opens the account or the not-found panel. Any other reply only reaches the message text, and
    /// the connect panel stays.
    /// </summary>
    public IEnumerator CheckConnectionLeaderboardEnumerator(WebRequest request)
    {
        yield return request;
        text_server_message?.Value = request.Text;
        doConnectSound();
        if (ServerReply.Is(request.Text, OnlineBackup.Found))
        {
            // Hides the steps first; the other way round, the panel switched on below would be
            // hidden again.
            deactivateAllSteps();
            step2_Id_Found.step2_parent?.SetActive(true);
            getUserNameAndLoyaltyPoints();
        }
        else if (ServerReply.Is(request.Text, OnlineBackup.NotFound))
        {
            deactivateAllSteps();
            step3_Id_Not_Found.step3_parent?.SetActive(true);
        }
    }

    public void doLoyaltyPoint()
    {
        // Switched off before posting, so a second press can't send another request while this one
        // is out.
        step2_Id_Found.buttonRequestLoyalty?.Interactable = false;
        ServerCall.Post(this, "incrementLoyaltyPoints", CheckIncrementLoyaltyPoint, ("user_phone_id", DeviceId));
    }

    public IEnumerator CheckIncrementLoyaltyPoint(WebRequest request)
    {
        yield return request;
        string reply = request.Text;
        text_server_message?.Value = reply;
        Log.Info("incrementLoyaltyPoints: " + reply);
        doConnectSound();
        // The reply wording, with its spelling, is what gets matched here, so it has to stay as
        // the service sends it. Other replies leave the displayed points alone.
        if (ServerReply.Is(reply, "LOYALTY POINTED ADDED") || ServerReply.Is(reply, "FIRST LOYALTY POINTED ADDED")) getUserNameAndLoyaltyPoints();
        // Any reply, success or refusal, becomes the button's caption, which tells the player the
        // outcome where they pressed.
        ChildText.First(step2_Id_Found.buttonRequestLoyalty)?.Value = reply;
    }

    public void getUserNameAndLoyaltyPoints() =>
        ServerCall.Post(this, "getUsernameAndLoyaltyPoints", GetUserNameLeaderboardEnumerator, ("user_phone_id", DeviceId));

    /// <summary>Name, available and collected points; a short reply sets only the texts it has fields for.</summary>
    public IEnumerator GetUserNameLeaderboardEnumerator(WebRequest request)
    {
        yield return request;
        // Position gives the meaning: fields Ada, 3 and 12 show as "Welcome Ada", "Available: 3"
        // and "Total Collected: 12".
        var f = ServerReply.Fields(request.Text);
        var s = step2_Id_Found;
        s.textUsername?.Value = "Welcome " + f[0];
        if (f.Length > 1) s.textLoyaltyPoints_Available?.Value = "Available: " + f[1];
        if (f.Length > 2) s.textLoyaltyPoints_TotalCollected?.Value = "Total Collected: " + f[2];
        // Parsed only for the log; the display above uses the raw text, so a total that isn't a
        // number is still shown.
        if (f.Length > 2 && int.TryParse(f[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int total))
            Log.Info(total.ToString(CultureInfo.InvariantCulture));
        Log.Info("Welcome [0] " + f[0]);
        if (f.Length > 1) Log.Info("Loyalty Points Current [1] " + f[1]);
        if (f.Length > 2) Log.Info("Loyalty Points Total Collected [2] " + f[2]);
    }

    public void returnToStartScreen() => StoryPages.Open(AllStaticMemberVariable.SCENE_NAME_START_SCREEN);

    public void goToCloudPage() => StoryPages.Open(AllStaticMemberVariable.SCENE_NAME_CLOUD_BACK_UP);

    public void doDownloadVestrio() => ExternalLinks.Open(FrontendSettings.Current.VestrioStorePage);

    /// <summary>
    /// Callers turn one step on afterwards; a new step panel belongs here too.
    /// </summary>
    public override void deactivateAllSteps()
    {
        step1_Connect.step1_connect?.SetActive(false);
        step2_Id_Found.step2_parent?.SetActive(false);
        step3_Id_Not_Found.step3_parent?.SetActive(false);
    }

    private static string DeviceId => SaveStorage.Current.DeviceId;

    /// <summary>
    /// Adds nothing itself: the connect panel, button and caption used above come from ConnectStep,
    /// which lets the base page work with it through ConnectPanel.
    /// </summary>
    [Serializable]
    public class Step1_Connect : ConnectStep
    {
    }

    [Serializable]
    public class Step2_Id_Found
    {
        public GameObject? step2_parent;
        public Text? textUsername, textLoyaltyPoints_Available, textLoyaltyPoints_TotalCollected;
        public Button? buttonRequestLoyalty;
    }

    [Serializable]
    public class Step3_Id_Not_Found
    {
        public GameObject? step3_parent;
    }
}
