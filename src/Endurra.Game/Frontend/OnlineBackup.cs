/*
 * Runs the page as a set of step panels that are switched on and off. Start leaves only the
 * connect step visible; the reply to the connection check then opens step 2 for a known device or
 * step 3 for an unknown one. Later choices reach uiButtonDynamic as command strings, which change
 * panels or start a call. Calls go out through ServerCall.Post with a routine that waits for the
 * reply, and most replies are compared whole with a fixed phrase. Because deactivateAllSteps hides
 * everything, whoever calls it must show the next panel or start a call whose routine does.
 */
using System.Collections;
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// The story cloud-backup page: connects with the device id, creates a backup account, takes
/// one over (log in), recovers a password, uploads, downloads (then restarts) and signs out.
/// </summary>
public partial class OnlineBackup : Component
{
    /// <summary>
    /// Compared letter for letter with the service's reply, so the spelling is part of the protocol
    /// and must stay as the service sends it.
    /// </summary>
    public const string Found = "Conncetion: Okay - Device-ID found";
    public const string NotFound = "Conncetion: Okay - Device-ID not found";
    public const string TextRestoreFailed = "Backup could not be read (nothing was changed)";

    public GameObject? step3_id_not_found;
    /// <summary>
    /// Looked up once in Start. While it is null the sound methods do nothing.
    /// </summary>
    public AudioManagerArchive? audioManagerArchive;
    public Text? text_server_message;
    public Step1_Connect step1 = new();
    public Step2_ID_Found step2 = new();
    public Step4_Update_Backup step4 = new();
    public Step5_CreateFreshBackup step5 = new();
    public Step6_TransferBackup step6 = new();
    public Step7_LoadBackup step7 = new();

    protected override void Start()
    {
        // Together with Longer these limits give the accepted ranges: 5 to 25 characters for name
        // and password, 5 to 125 for the question and 5 to 50 for the answer.
        Limit(step5.inputField_user_name, 25, true);
        Limit(step5.inputField_user_password, 25, true);
        Limit(step5.inputField_user_secret_question, 125, false);
        Limit(step5.inputField_user_secret_answer, 50, true);
        step5.inputField_user_password?.InputType = InputType.Password;
        step6.inputField_user_password?.InputType = InputType.Password;
        step5.inputField_user_device_id?.Text = SaveStorage.Current.DeviceId;
        // Has to run before the connect step is shown, since it hides that step as well.
        deactivateAllSteps();
        step1.step1_connect?.SetActive(true);
        audioManagerArchive = GameObject.Find(AudioManager.ObjectName)?.GetComponent<AudioManagerArchive>();
    }

    /// <summary>
    /// Without lettersAndDigits the content type is left alone, so the secret question may hold
    /// spaces and punctuation.
    /// </summary>
    private static void Limit(InputField? field, int limit, bool lettersAndDigits)
    {
        if (field is null) return;
        field.CharacterLimit = limit;
        if (lettersAndDigits) field.ContentType = ContentType.Alphanumeric;
    }

    /// <summary>
    /// Works the form out anew each frame: the readable copy of the password follows the typing,
    /// and the create button is enabled only while all four texts and all three lists are filled
    /// in.
    /// </summary>
    protected override void Update()
    {
        var f = step5;
        f.text_password?.Value = f.inputField_user_password?.Text ?? "";
        f.step5_create_fresh_backup?.Interactable = Longer(f.inputField_user_name) && Longer(f.inputField_user_password)
            && Longer(f.inputField_user_secret_question) && Longer(f.inputField_user_secret_answer)
            && Chosen(f.dropDownGender) && Chosen(f.dropDownDay) && Chosen(f.dropDownMonth);
    }

    /// <summary>
    /// "Anna" with 4 characters fails and "Annas" with 5 passes. A missing field counts as too
    /// short, which keeps the create button off.
    /// </summary>
    private static bool Longer(InputField? field) => field is { Text.Length: > 4 };

    /// <summary>
    /// Position 0 stands for no choice, in agreement with Gender, which has no value for it.
    /// </summary>
    private static bool Chosen(Dropdown? list) => list is { Value: > 0 };

    public void uiButtonStep1()
    {
        Log.Info("Data uiButtonStep1");
        step1.buttonConnect?.Interactable = false;
        step1.textConnect?.Value = "Loading...";
        checkConnection();
    }

    /// <summary>
    /// Also the way back after a cancel or a sign-out: callers hide the steps, and the reply picks
    /// the panel to show.
    /// </summary>
    public void checkConnection()
    {
        doClickSound();
        ServerCall.Post(this, "checkConnection", CheckConnectionEnumerator, ("user_phone_id", DeviceId));
    }

    public IEnumerator CheckConnectionEnumerator(WebRequest request)
    {
        yield return request;
        LogError(request);
        string reply = request.Text;
        text_server_message?.Value = reply;
        Log.Info("checkConnection: " + reply);
        doConnectSound();
        if (ServerReply.Is(reply, Found))
        {
            step1.step1_connect?.SetActive(false);
            step2.step2_Parent?.SetActive(true);
            // The connect button is reset although its step has just been hidden, so that it is
            // ready when PostdataEnumerator shows that step again.
            ConnectAgain();
            // A second call fills in the preview, so step 2 keeps its earlier text until that
            // reply is in.
            loadDataForPreview();
        }
        else if (ServerReply.Is(reply, NotFound))
        {
            step1.step1_connect?.SetActive(false);
            step3_id_not_found?.SetActive(true);
            ConnectAgain();
        }
    }

    private void ConnectAgain()
    {
        step1.buttonConnect?.Interactable = true;
        step1.textConnect?.Value = "Connect";
    }

    public void loadDataForPreview() => ServerCall.Post(this, "getSafeGamePreview", LoadDataForPreviewEnumerator, ("user_phone_id", DeviceId));

    public IEnumerator LoadDataForPreviewEnumerator(WebRequest request)
    {
        yield return request;
        LogError(request);
        // Shown as received, with no phrase to match; the empty reply of a failed call clears the
        // text.
        step2.dataStored?.Value = request.Text;
    }

    /// <summary>
    /// Commands are matched exactly, and an unknown one only plays the click. Upload and download
    /// hide all steps before they post, which leaves nothing to press until their routines show
    /// step 2 again.
    /// </summary>
    public void uiButtonDynamic(string optionCommand)
    {
        doClickSound();
        switch (optionCommand)
        {
            case "CREATE_NEW_BACK_UP":
                deactivateAllSteps();
                step5.step5_Parent?.SetActive(true);
                // The button's own object was switched off by deactivateAllSteps, so showing the
                // parent alone would leave the form without it.
                step5.step5_create_fresh_backup?.GameObject.SetActive(true);
                break;
            case "TRANSFER_PROGRESS":
                deactivateAllSteps();
                step6.step6_Parent?.SetActive(true);
                step6.step6_TransferBackupParent?.SetActive(true);
                step6.step6_RecoverPasswordParent?.SetActive(false);
                break;
            case "LOAD_PROGRESS":
                step2.step2_Parent?.SetActive(false);
                step7.step7_Parent?.SetActive(true);
                break;
            case "UPDATE_PROGRESS":
                step2.step2_Parent?.SetActive(false);
                step4.step4_Parent?.SetActive(true);
                break;
            // Asks the server again and lets the reply choose the panel, whereas the next command
            // goes straight back to step 2 without a call.
            case "NO_CANCEL":
                deactivateAllSteps();
                checkConnection();
                break;
            case "NO_CANCEL_NO_CONNECTION":
                deactivateAllSteps();
                step2.step2_Parent?.SetActive(true);
                break;
            case "SHOW_PASSWORD_RECOVERY": ShowPasswordRecovery(); break;
            case "YES_RECOVER_PASSWORD": RecoverPassword(); break;
            case "YES_UPDATE_BACKUP":
                deactivateAllSteps();
                Upload();
                break;
            case "YES_LOAD_PROGRESS":
                deactivateAllSteps();
                Download();
                break;
            case "YES_TRANSFER_PROGRESS": LogIn(); break;
        }
    }

    /// <summary>
    /// Creates the account and uploads the first backup in one call, as the current record travels
    /// with the account fields. The name is lowered by invariant rules, so "Mireva" is sent as
    /// "mireva" under any system language; the other texts go as typed.
    /// </summary>
    public void uiButtonCreateNewBackUp()
    {
        var f = step5;
        f.step5_create_fresh_backup?.Interactable = false;
        f.buttonCreateNewBackUp?.Value = "LOADING";
        Log.Info("uiButtonCreateNewBackUp");
        var fields = new List<(string, string)>
        {
            ("user_name", (f.inputField_user_name?.Text ?? "").ToLowerInvariant()),
            ("user_password", f.inputField_user_password?.Text ?? ""),
            ("user_secret_question", f.inputField_user_secret_question?.Text ?? ""),
            ("user_secret_answer", f.inputField_user_secret_answer?.Text ?? ""),
        };
        // With no gender chosen the field is left out and not sent empty.
        if (Gender(f.dropDownGender) is { } gender) fields.Add(("user_gender", gender));
        fields.Add(("user_birthday_day", Index(f.dropDownDay)));
        fields.Add(("user_birthday_month", Index(f.dropDownMonth)));
        // Fetched once, so that the date and the record come from the same source.
        var save = StoryCloudSave.Current;
        fields.Add(("user_first_back_up", save.getCurrentDateString()));
        fields.Add(("user_phone_id", DeviceId));
        fields.Add(("user_safe_game", save.giveMeJSONasStringEncrypted()));
        ServerCall.Post(this, "createNewBackup", fields, PostdataEnumerator);
    }

    public IEnumerator PostdataEnumerator(WebRequest request)
    {
        yield return request;
        LogError(request);
        string reply = request.Text;
        text_server_message?.Value = reply;
        // Success leads back to the connect step and not directly to step 2: a fresh connection
        // check has to find the device first.
        if (ServerReply.Is(reply, "Backup successfully created"))
        {
            step5.step5_Parent?.SetActive(false);
            step1.step1_connect?.SetActive(true);
        }
        else if (ServerReply.Is(reply, "Backup failed, please try again later"))
        {
            step5.step5_create_fresh_backup?.GameObject.SetActive(false);
            step1.step1_connect?.SetActive(true);
        }
    }

    public void uiShowSignoutYesAndNo()
    {
        step2.button_SignOut_Yes?.GameObject.SetActive(true);
        step2.button_SignOut_No?.GameObject.SetActive(true);
    }

    public void hideSignoutYesAndNo()
    {
        step2.button_SignOut_Yes?.GameObject.SetActive(false);
        step2.button_SignOut_No?.GameObject.SetActive(false);
    }

    public void uiSignoutYes()
    {
        Log.Info("Sign out");
        // Hidden before the call goes out, so that Yes cannot be pressed again while it is in
        // flight.
        hideSignoutYesAndNo();
        ServerCall.Post(this, "signOut", SignoutEnumerator, ("user_phone_id", DeviceId));
    }

    public IEnumerator SignoutEnumerator(WebRequest request)
    {
        yield return request;
        LogError(request);
        step2.dataStored?.Value = request.Text;
        // On any other reply the page stays as it is, with the reply shown in step 2.
        if (!ServerReply.Is(request.Text, "SUCCESS")) yield break;
        doSuccessSound();
        // Needed before the new check, because its "not found" branch hides only the connect step
        // and would leave step 2 visible.
        deactivateAllSteps();
        checkConnection();
    }

    /// <summary>
    /// Changes only the visibility; Update keeps the text current even while it is hidden.
    /// </summary>
    public void uiCheckboxTogglePassword(bool newValue) => step5.text_password?.GameObject.SetActive(newValue);

    public void uiReturn()
    {
        doClickSound();
        StoryPages.Open(AllStaticMemberVariable.SCENE_NAME_START_SCREEN);
    }

    public void doClickSound() => audioManagerArchive?.playAudioClick();

    public void doConnectSound() => audioManagerArchive?.playEffectConnect();

    public void doSuccessSound() => audioManagerArchive?.playAudioSucess();

    public void doFailSound() => audioManagerArchive?.playEffectError();

    /// <summary>
    /// A new step has to be added here, or it stays visible behind the others. The create button
    /// and the two inner panels of step 6 are switched off on their own, so showing their parent
    /// does not bring them back.
    /// </summary>
    public void deactivateAllSteps()
    {
        step1.step1_connect?.SetActive(false);
        step2.step2_Parent?.SetActive(false);
        step3_id_not_found?.SetActive(false);
        step4.step4_Parent?.SetActive(false);
        step5.step5_Parent?.SetActive(false);
        step5.step5_create_fresh_backup?.GameObject.SetActive(false);
        step6.step6_Parent?.SetActive(false);
        step6.step6_RecoverPasswordParent?.SetActive(false);
        step6.step6_TransferBackupParent?.SetActive(false);
        step7.step7_Parent?.SetActive(false);
    }

    /// <summary>
    /// Null means no choice, and the caller then omits the field.
    /// </summary>
    private static string? Gender(Dropdown? list) => list?.Value switch
    {
        1 => "female",
        2 => "male",
        _ => null,
    };

    /// <summary>
    /// Sends the position in the list and not its label: the third entry has Value 2 and gives "2".
    /// A missing list gives "0".
    /// </summary>
    private static string Index(Dropdown? list) => (list?.Value ?? 0).ToString(CultureInfo.InvariantCulture);

    private static string DeviceId => SaveStorage.Current.DeviceId;

    /// <summary>
    /// Logs and goes on: a transport failure has the empty reply, which the calling routine then
    /// handles like any other text.
    /// </summary>
    private static void LogError(WebRequest request)
    {
        if (request.Error.Length > 0) Log.Info(request.Error);
    }
}
