/*
 * Carries the account, backup and repair operations of the story cloud page. A server operation is
 * a pair: a starter posts the typed fields or the device id through ServerCall, and a routine
 * yields the request, then reads the reply text and sets labels, panels and sounds from it. A
 * download that passes its checks replaces the story record and goes on into the restart routine,
 * which clears the scene and loads the restart scene. The repair calls no server; it writes quest
 * states and variables into the running conversation system after a yes/no question.
 */
using System.Collections;
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Hosts;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

// Logging in, password recovery, upload, download with the restart, and the repair.
public partial class OnlineBackup
{
    /// <summary>
    /// Lower bound for a downloaded text. At 1999 characters LoadBackUpEnumerator gives up without
    /// calling TryRestore; at 2000 it goes on, and TryRestore still decides whether the text is a
    /// record.
    /// </summary>
    public const int BackupLength = 2000;
    /// <summary>
    /// Counted from the moment the alert is requested. The alert asks for 3 seconds, so the
    /// teardown begins half a second before that time is up.
    /// </summary>
    public const float RestartSeconds = 2.5f;
    public const float RestartAlertSeconds = 3f;
    public const string StoryCharactersName = "StoryCharacters";

    /// <summary>
    /// These strings go to SetQuestState as they stand: they are lookup keys, not display text to
    /// be reworded.
    /// </summary>
    public static readonly string[] RepairedQuestsSuccess =
    [
        "Vizazu's Lost", "Mireva's Handcuffs", "Find the key for your Handcuffs", "A Roll of Duct Tape", "Show Vizazu how to use duct-tape",
        "Find Storage Room Key B", "Overkeep Handbooks",
    ];
    public static readonly string[] RepairedQuestsActive = ["A Note", "School Identity Cards"];
    public const string RepairedQuestUnassigned = "Report incident of Storage Room A";
    /// <summary>
    /// Each pair is written after the quest states, whatever value the variable had. Not all are
    /// true: the Local_ entry is put back to false.
    /// </summary>
    public static readonly (string Name, bool Value)[] RepairedVariables =
    [
        ("BoxOfTamponsFound", true), ("MirevHasDuctTape", true), ("MirevaHasHandcuffsKeys", true), ("MirevaHasHandcuffs", true),
        ("MirevaHasStorageRoomKeyB", true), ("Local_VizazuLin_QuestDuctTape", false), ("MirevaKnowsLockerCodeRisaYuri", true),
    ];

    /// <summary>
    /// The button is disabled before posting, so a second press cannot send the login again while
    /// the first is in flight; TransferProgressEnumerator enables it again when the login is
    /// refused. A missing input field is sent as empty text.
    /// </summary>
    private void LogIn()
    {
        Label(step6.buttonDoTransfer, "LOADING");
        step6.buttonDoTransfer?.Interactable = false;
        ServerCall.Post(this, "logIn", TransferProgressEnumerator,
            ("other_user_name", step6.inputField_user_name?.Text ?? ""), ("other_user_password", step6.inputField_user_password?.Text ?? ""),
            ("user_phone_id", SaveStorageDevice));
    }

    public IEnumerator TransferProgressEnumerator(WebRequest request)
    {
        yield return request;
        if (request.Error.Length > 0) Log.Info(request.Error);
        step6.textServerMessage?.Value = request.Text;
        // Success needs this exact phrase. The empty reply of a failed call differs from it, so it
        // falls through to the branch that offers TRANSFER again.
        if (ServerReply.Is(request.Text, "Login Okay - You can now load or save your Game"))
        {
            Label(step6.buttonDoTransfer, "DONE");
            doSuccessSound();
            yield break;
        }
        Label(step6.buttonDoTransfer, "TRANSFER");
        step6.buttonDoTransfer?.Interactable = true;
        doFailSound();
    }

    /// <summary>
    /// One button does three jobs, chosen by the state of the page: it closes an open recovery
    /// panel, reopens one whose question is already loaded, or asks the server for the secret
    /// question of the typed user name.
    /// </summary>
    private void ShowPasswordRecovery()
    {
        var recoverLabel = ChildText.First(step6.buttonShowRecovery);
        if (step6.step6_RecoverPasswordParent is { ActiveSelf: true } recovery)
        {
            recovery.SetActive(false);
            step6.step6_TransferBackupParent?.SetActive(true);
            recoverLabel?.Value = "Recover Password";
            return;
        }
        // The label doubles as state. Leaving the page and coming back through TRANSFER_PROGRESS
        // hides the recovery panel but keeps this label, so the question loaded earlier is shown
        // without another call.
        if (recoverLabel?.Value == "Back to Login")
        {
            step6.step6_RecoverPasswordParent?.SetActive(true);
            step6.step6_TransferBackupParent?.SetActive(false);
            recoverLabel.Value = "Recover Password";
            return;
        }
        string name = step6.inputField_user_name?.Text ?? "";
        // Four characters are refused here without a call and five are sent, the same bound that
        // Longer sets when an account is created.
        if (name.Length < 5)
        {
            recoverLabel?.Value = "Username not found";
            doFailSound();
            return;
        }
        recoverLabel?.Value = "LOADING";
        step6.buttonShowRecovery?.Interactable = false;
        ServerCall.Post(this, "loadSecretQuestion", LoadSecretQuestionForUserEnumerator, ("user_name", name));
    }

    public IEnumerator LoadSecretQuestionForUserEnumerator(WebRequest request)
    {
        yield return request;
        if (request.Error.Length > 0) Log.Info(request.Error);
        // Enabled on both outcomes: after a hit the button leads back to the login, after a miss
        // it allows another try.
        step6.buttonShowRecovery?.Interactable = true;
        var recoverLabel = ChildText.First(step6.buttonShowRecovery);
        // There is no status word; the reply is the question itself. Up to four characters, the
        // empty reply included, count as an unknown user. Questions accepted at creation have at
        // least five.
        if (request.Text.Length > 4)
        {
            step6.step6_RecoverPasswordParent?.SetActive(true);
            step6.step6_TransferBackupParent?.SetActive(false);
            step6.inputField_user_secret_question?.Value = request.Text;
            recoverLabel?.Value = "Back to Login";
            yield break;
        }
        recoverLabel?.Value = "Username not found";
        doFailSound();
    }

    /// <summary>
    /// Sends the answer with the birthday as further proof. Day and month go as list positions, not
    /// as the labels shown, and a missing list is sent as 0.
    /// </summary>
    private void RecoverPassword()
    {
        Label(step6.buttonDoRecover, "LOADING");
        step6.buttonDoRecover?.Interactable = false;
        var fields = new List<(string, string)>
        {
            ("other_user_name", step6.inputField_user_name?.Text ?? ""),
            ("other_secret_answer", step6.inputField_user_secret_answer?.Text ?? ""),
            ("user_birthday_day", (step6.dropDownDay?.Value ?? 0).ToString(CultureInfo.InvariantCulture)),
            ("user_birthday_month", (step6.dropDownMonth?.Value ?? 0).ToString(CultureInfo.InvariantCulture)),
        };
        // Position 1 sends "female" and 2 sends "male"; at 0, or without a list, the field is left
        // out and not sent empty.
        if (step6.dropDownGender?.Value is 1 or 2) fields.Add(("user_gender", step6.dropDownGender.Value == 1 ? "female" : "male"));
        ServerCall.Post(this, "recoverPassword", fields, UpdateRecoverPasswort);
    }

    /// <summary>The reply holds the temporary password: it is shown once and never logged. An empty reply is a refusal.</summary>
    public IEnumerator UpdateRecoverPasswort(WebRequest request)
    {
        yield return request;
        if (request.Error.Length > 0) Log.Info(request.Error);
        string reply = request.Text;
        if (ServerReply.Is(reply, "Wrong Answer!") || reply.Length == 0)
        {
            step6.textServerMessage?.Value = "Wrong Answer!";
            Label(step6.buttonDoRecover, "RECOVER PASSWORD");
            step6.buttonDoRecover?.Interactable = true;
            doFailSound();
            yield break;
        }
        step6.textServerMessage?.Value = reply;
        Label(step6.buttonDoRecover, "DONE");
        doSuccessSound();
    }

    /// <summary>
    /// The record is read and encrypted at the moment of the call, from whichever source
    /// StoryCloudSave.Current finds, so the upload holds the state of that source right now.
    /// </summary>
    private void Upload()
    {
        ServerCall.Post(this, "updateBackup", UpdateBackUpEnumerator,
            ("user_phone_id", SaveStorageDevice), ("user_safe_game", StoryCloudSave.Current.giveMeJSONasStringEncrypted()));
    }

    /// <summary>The service answers "OK" to both backup pages; this page takes it as stored as well as its own phrase.</summary>
    public IEnumerator UpdateBackUpEnumerator(WebRequest request)
    {
        yield return request;
        if (request.Error.Length > 0) Log.Info(request.Error);
        // YES_UPDATE_BACKUP has hidden all steps before posting, so step 2 must be shown again to
        // carry the answer.
        step2.step2_Parent?.SetActive(true);
        step2.dataStored?.Value = request.Text;
        if (ServerReply.Is(request.Text, "Backup has been updated") || ServerReply.Is(request.Text, "OK")) doSuccessSound();
        else doFailSound();
    }

    private void Download() => ServerCall.Post(this, "loadBackup", LoadBackUpEnumerator, ("user_phone_id", SaveStorageDevice));

    /// <summary>
    /// The reply is the record itself and not a phrase, so its length and then its content decide.
    /// Only the length is logged. Nothing is destroyed until TryRestore has written the record, so
    /// a refused text leaves the scene running.
    /// </summary>
    public IEnumerator LoadBackUpEnumerator(WebRequest request)
    {
        yield return request;
        if (request.Error.Length > 0) Log.Info(request.Error);
        step2.step2_Parent?.SetActive(true);
        string reply = request.Text;
        Log.Info("loadBackup length: " + reply.Length.ToString(CultureInfo.InvariantCulture));
        // Checked and written before success is told; a text that is no record restarts nothing.
        if (reply.Length < BackupLength || !StoryCloudSave.TryRestore(reply))
        {
            // Tells the two failures apart: a long text that TryRestore refused gets this message,
            // while a short reply leaves the text of step 2 as it was.
            if (reply.Length >= BackupLength) step2.dataStored?.Value = TextRestoreFailed;
            doFailSound();
            yield break;
        }
        step2.dataStored?.Value = "Data was successfully loaded";
        doSuccessSound();
        if (GameObject.Find("UICANVAS") is { } canvas) Destroy(canvas);
        ConversationSystem.Current.ShowAlert("Backup Successfully loaded - Game is about to RESTART", RestartAlertSeconds);
        StartRoutine(GameIsGonnaBeRestarted(RestartSeconds));
    }

    /// <summary>
    /// Waits first, so the alert can be read, then takes the scene apart. Each lookup may find
    /// nothing, in which case that step is skipped and the restart still goes on.
    /// </summary>
    public IEnumerator GameIsGonnaBeRestarted(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>() is { } hud)
        {
            DestroyIfThere(hud.finalCamera_1);
            DestroyIfThere(hud.finalCamera_2);
        }
        DestroyIfThere(StoryCloudSave.Current.gameobjectTestCanvasCrosshair);
        // Must come before the root objects are destroyed, while the component that registered the
        // functions can still be found by name.
        GameObject.Find(StoryObjects.DialogueManagerName)?.GetComponent<MyLuaFunctions>()?.MyLuaUnRegister();
        DestroyIfThere(GameObject.Find(StoryCharactersName));
        // Reaches only the roots of the active scene; objects kept elsewhere are covered by the
        // explicit calls above. Loading comes last, so the new scene's roots are not among those
        // destroyed.
        foreach (var root in Engine.Current.Scenes.ActiveScene.GetRootGameObjects()) Destroy(root);
        Engine.Current.Scenes.LoadScene(GameScenes.RestartScene);
    }

    /// <summary>
    /// The first command shows the yes and no buttons, and the other two answer the question. Any
    /// other text does nothing.
    /// </summary>
    public void uiButtonRECOVER_TMP(string action)
    {
        switch (action)
        {
            case "ARE_YOU_SURE": SetRepairPair(true); break;
            case "YES": Repair(); break;
            case "NO": SetRepairPair(false); break;
        }
    }

    /// <summary>Puts the story's key quests and facts into a consistent state; saves nothing.</summary>
    private void Repair()
    {
        var lua = ConversationSystem.Current.Lua;
        // States are overwritten without looking at the present one, so running the repair twice
        // ends in the same state as running it once.
        foreach (var quest in RepairedQuestsSuccess) lua.SetQuestState(quest, QuestManager.Success);
        foreach (var quest in RepairedQuestsActive) lua.SetQuestState(quest, QuestManager.Active);
        lua.SetQuestState(RepairedQuestUnassigned, QuestManager.Unassigned);
        // The kept quest manager sets the facts; without one the runtime takes them the same way.
        var quests = StoryObjects.Quests;
        foreach (var (name, value) in RepairedVariables)
        {
            if (quests is not null) quests.setVariableQuest(name, value);
            else lua.SetVariable(name, value);
        }
        doSuccessSound();
        // After a repair the button that starts it goes away too; answering NO leaves it, so the
        // question can be asked again.
        step1.recover?.GameObject.SetActive(false);
        SetRepairPair(false);
    }

    private void SetRepairPair(bool shown)
    {
        step1.recover_yes?.GameObject.SetActive(shown);
        step1.recover_no?.GameObject.SetActive(shown);
    }

    /// <summary>
    /// Two tests: the first covers a missing reference, the second asks the object's own conversion
    /// to bool, which a reference that is not null can still fail.
    /// </summary>
    private static void DestroyIfThere(GameObject? target)
    {
        if (target is not null && target) Destroy(target);
    }

    /// <summary>
    /// Does nothing when the button or its label is missing, so callers need no check of their own.
    /// </summary>
    private static void Label(Button? button, string text) => button?.Label?.Value = text;

    private static string SaveStorageDevice => Save.SaveStorage.Current.DeviceId;
}
