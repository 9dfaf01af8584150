/*
 * Moves the save record between the device and the service behind a yes/no question. The buttons
 * send option strings to OnClick_Download and OnClick_Upload; both first call Press to clear the
 * panel, then ask, start the request or return to the two main buttons. The replies are handled in
 * coroutines given to ServerCall.Post. A download replaces the local save once the reply has
 * passed its checks, and a successful upload also fetches the preview line again. The fields once
 * and twice decide whether that preview may still be requested.
 */
using System.Collections;
using System.Globalization;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Hosts;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// The shop's cloud panel: uploads the whole save record to the service and loads it back,
/// and shows when the last backup was made and how long the options stay locked.
/// </summary>
public class CloudBackupManager : Component
{
    public const int MinimumPowerLevel = 10;
    public const int BackupLength = 2000;
    public const string TextRestoreFailed = "Back-up could not be read (nothing was changed)";

    public CanvasObjects canvasObjects = new();
    public ServerStuff serverStuff = new();
    /// <summary>
    /// Together with twice this limits preview requests. The first request clears once, but more
    /// may follow while twice is true; the first successful upload clears twice, and after that
    /// none is sent.
    /// </summary>
    public bool once = true;
    public bool twice = true;

    /// <summary>Below power level 10 the upload confirmation is locked; at 10 or more it is left as it is.</summary>
    public void minimumPowerlevel50ToDoBackup()
    {
        // The limit is 10, whatever the method name says. Without a loaded save the level counts
        // as 0, so the button is locked.
        long power = SaveGameManager.Instance is { newJSON: not null } save ? save.getPowerLevel() : 0;
        if (power >= MinimumPowerLevel || canvasObjects.buttonUpdateBackUpYes is not { } yes) return;
        // Ask makes this button visible but does not unlock it, so the lock holds through later
        // questions.
        yes.Interactable = false;
        if (yes.Transform.ChildCount > 0) yes.Transform.GetChild(0).GetComponent<Text>()?.Value = "Minimum Powerlevel 10";
    }

    public void loadDataForPreview()
    {
        if (!once && !twice) return;
        once = false;
        ServerCall.Post(this, "getSafeGamePreview", LoadDataForPreviewEnumerator, ("user_phone_id", DeviceId));
    }

    public IEnumerator LoadDataForPreviewEnumerator(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("getSafeGamePreview", request);
        // The preview text, then the seconds the service counts; without a number only the text shows.
        var fields = ServerReply.Fields(request.Text);
        serverStuff.textLastBackUp?.Value = fields[0];
        // A positive number leaves the options open; zero or less locks both main buttons.
        if (fields.Length < 2 || !int.TryParse(fields[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seconds)) yield break;
        Log.Info("timePassedInSeconds: " + seconds.ToString(CultureInfo.InvariantCulture));
        if (seconds > 0) yield break;
        canvasObjects.buttonLoadBackUp?.Interactable = false;
        canvasObjects.buttonUpdateBackUp?.Interactable = false;
        // The count runs up to 1 and is turned into whole minutes, rounded down: -3599 gives 3600
        // / 60 = 60 min, while -30 gives 31 / 60 = 0 min.
        serverStuff.textServerMessage?.Value = "Please wait " + ((1 - seconds) / 60).ToString(CultureInfo.InvariantCulture) + " min for back-up Options";
    }

    public void OnClick_Download(string option)
    {
        // Must come before the switch: Press hides the six buttons, and the chosen case then shows
        // the ones it needs. After DOWNLOAD_YES they stay hidden while the request runs.
        Press(canvasObjects.buttonLoadBackUp);
        switch (option)
        {
            case "DOWNLOAD":
                canvasObjects.textMessage?.Value = "Do you want to load your progress from the Cloud? Your current Progress will be overwritten!";
                Ask(canvasObjects.buttonLoadBackUp, canvasObjects.buttonLoadBackUpYes, canvasObjects.buttonLoadBackUpNo);
                break;
            case "DOWNLOAD_YES": doCallDownload(); break;
            case "DOWNLOAD_NO": ShowMain(); break;
        }
    }

    public void OnClick_Upload(string option)
    {
        Press(canvasObjects.buttonUpdateBackUp);
        switch (option)
        {
            case "UPLOAD":
                canvasObjects.textMessage?.Value = "Do you want to save your progress to the Cloud?";
                Ask(canvasObjects.buttonUpdateBackUp, canvasObjects.buttonUpdateBackUpYes, canvasObjects.buttonUpdateBackUpNo);
                break;
            case "UPLOAD_YES": doCallUpload(); break;
            case "UPLOAD_NO": ShowMain(); break;
        }
    }

    public void hideAll()
    {
        foreach (var button in canvasObjects.All()) button?.GameObject.SetActive(false);
    }

    public void doCallDownload() => ServerCall.Post(this, "loadBackup", LoadBackUpEnumerator, ("user_phone_id", DeviceId));

    public IEnumerator LoadBackUpEnumerator(WebRequest request)
    {
        yield return request;
        if (request.Error.Length > 0) Log.Info("loadBackup: " + request.Error);
        string reply = request.Text;
        // Logs the length and not the text, because the reply is a whole save record.
        Log.Info("loadBackup length: " + reply.Length.ToString(CultureInfo.InvariantCulture));
        if (ServerReply.Is(reply, "empty"))
        {
            serverStuff.textServerMessage?.Value = "Back-up is empty (nothing loaded)";
            Notice("Back-up is empty (nothing loaded)");
            yield break;
        }
        // A reply of 1999 characters or fewer, such as a short error text, ends here without a
        // message and leaves the save untouched.
        if (reply.Length < BackupLength) yield break;
        // Checked and written before success is told, so a text that is no record changes nothing.
        if (SaveGameManager.Instance is not { } save || !save.restoreFromCloud(reply))
        {
            serverStuff.textServerMessage?.Value = TextRestoreFailed;
            Notice(TextRestoreFailed);
            AudioManager.Instance?.errorSound();
            yield break;
        }
        serverStuff.textServerMessage?.Value = "Data was successfully loaded";
        AudioManager.Instance?.playSuccessSound1();
        Notice("Backup Successfully loaded");
        // Comes after the restore and before the lobby is redrawn, so the lobby shows the restored
        // values.
        save.loadConfig();
        MainCanvasManager.Instance?.LobbyCanvas?.GetComponent<LobbyCanvas>()?.refreshEverything();
    }

    public void doCallUpload()
    {
        string text = SaveGameManager.Instance is { newJSON: not null } save ? save.giveMeJSONasStringEncrypted() : "";
        ServerCall.Post(this, "updateBackup", UpdateBackUpEnumerator, ("user_phone_id", DeviceId), ("user_safe_game", text));
    }

    public IEnumerator UpdateBackUpEnumerator(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("updateBackup", request);
        string reply = request.Text;
        // Shows the raw reply first. After a refusal it stays as the message; after "OK" the
        // sentence below replaces it.
        serverStuff.textServerMessage?.Value = reply;
        if (!ServerReply.Is(reply, "OK"))
        {
            AudioManager.Instance?.errorSound();
            yield break;
        }
        AudioManager.Instance?.playSuccessSound1();
        Notice("Back-up has been successfully updated!");
        serverStuff.textServerMessage?.Value = "Back-up has been successfully updated!";
        ShowMain();
        // Has to run before twice is cleared. With once already false, the other order would make
        // loadDataForPreview return without asking for the new backup time.
        loadDataForPreview();
        twice = false;
    }

    public IEnumerator GameIsGonnaBeRestarted(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        ShowMain();
        RoomNetwork.Current?.Client.Disconnect();
        Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START);
    }

    private void Press(Button? main)
    {
        AudioManager.Instance?.playLightHighPitch();
        hideAll();
        canvasObjects.textMessage?.Value = "";
        // Takes back the lock set by Ask, so the main button works again after a "no".
        main?.Interactable = true;
    }

    /// <summary>
    /// Relies on Press having hidden everything. The main button stays visible beside the two
    /// answers but is locked, so the question cannot be asked twice.
    /// </summary>
    private static void Ask(Button? main, Button? yes, Button? no)
    {
        yes?.GameObject.SetActive(true);
        no?.GameObject.SetActive(true);
        main?.GameObject.SetActive(true);
        main?.Interactable = false;
    }

    private void ShowMain()
    {
        canvasObjects.buttonLoadBackUp?.GameObject.SetActive(true);
        canvasObjects.buttonUpdateBackUp?.GameObject.SetActive(true);
    }

    private static string DeviceId => SaveStorage.Current.DeviceId;

    private static void Notice(string text) => MotionTextManager.Instance?.instentiateTextWithMotion2D(text);

    [Serializable]
    public class CanvasObjects
    {
        public Button? buttonLoadBackUp, buttonLoadBackUpYes, buttonLoadBackUpNo, buttonUpdateBackUp, buttonUpdateBackUpYes, buttonUpdateBackUpNo;
        public Text? textMessage;

        /// <summary>
        /// hideAll works from this list, so a new button has to be added here or it stays visible
        /// during a question.
        /// </summary>
        public IEnumerable<Button?> All() =>
            [buttonLoadBackUp, buttonLoadBackUpYes, buttonLoadBackUpNo, buttonUpdateBackUp, buttonUpdateBackUpYes, buttonUpdateBackUpNo];
    }

    [Serializable]
    public class ServerStuff
    {
        public Text? textLastBackUp;
        public Text? textServerMessage;
    }
}
