/*
 * Builds the story's cloud backup page in code and wires it to an OnlineBackup component. Build
 * sets up the page root and the component, then Connect, Account, Create and Transfer each make
 * one step's panel and store its controls in the matching step group, while Confirm serves the two
 * yes-or-no steps. Most buttons send a command word to uiButtonDynamic, so those words are a
 * contract between this layout and the page. Which step is visible is the page's decision, made
 * through the panel references stored here.
 */
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using static Endurra.Game.Content.OnlineWidgets;

namespace Endurra.Game.Content;

/// <summary>"SceneMirevasCloudBackup": the story backup page and its steps.</summary>
public static class CloudBackupPageScene
{
    public const string Name = AllStaticMemberVariable.SCENE_NAME_CLOUD_BACK_UP;
    /// <summary>
    /// The first entry is the list's caption, so real choices start at index 1: female is 1 and
    /// male is 2. Account creation and password recovery share the array, which keeps an index
    /// meaning the same in both; reordering it would change what a stored index stands for.
    /// </summary>
    private static readonly string[] Genders = ["Gender", "female", "male"];

    public static void Build()
    {
        var root = StoryPageBasics.Build("CLOUD BACK-UP");
        // The component lives on an object apart from the page root, so switching step panels on
        // and off does not touch it.
        var holder = new GameObject("OnlineBackup");
        SceneObjects.Wired<OnlineBackup>(holder, page =>
        {
            Button(root, "ButtonReturn", "BACK", 20, 18, 120, page.uiReturn);
            page.text_server_message = StoryPageBasics.ServerLine(root);
            Connect(root, page);
            Account(root, page);
            // Shown for a device without an account. Its log-in button sends the same
            // TRANSFER_PROGRESS command as OTHER ACCOUNT in the account step, so both ways lead
            // through one command.
            var notFound = StoryPageBasics.Step(root, "step3_id_not_found", 700, 260);
            page.step3_id_not_found = notFound;
            Label(notFound.Transform, "Info", "This device has no backup account yet.", 30, 30, 640, 22f);
            Button(notFound.Transform, "ButtonCreate", "CREATE ACCOUNT", 30, 110, 300, () => page.uiButtonDynamic("CREATE_NEW_BACK_UP"));
            Button(notFound.Transform, "ButtonLogIn", "LOG IN", 370, 110, 300, () => page.uiButtonDynamic("TRANSFER_PROGRESS"));
            // Steps 4 and 7 differ only in the question and in the command sent by YES.
            page.step4.step4_Parent = Confirm(root, "step4_Parent", "Upload your story progress to the cloud?", () => page.uiButtonDynamic("YES_UPDATE_BACKUP"), page);
            page.step7.step7_Parent = Confirm(root, "step7_Parent", "Load your story from the cloud? The game restarts.", () => page.uiButtonDynamic("YES_LOAD_PROGRESS"), page);
            Create(root, page);
            Transfer(root, page);
        });
    }

    /// <summary>
    /// Fills step1 with the connect button and the story repair, which asks before it acts: REPAIR
    /// STORY sends ARE_YOU_SURE, and the two answers send YES or NO to the same method.
    /// </summary>
    private static void Connect(Transform root, OnlineBackup page)
    {
        var s = page.step1;
        var panel = StoryPageBasics.Step(root, "step1_connect", 600, 300);
        s.step1_connect = panel;
        Label(panel.Transform, "Info", "Keep your story safe on our service.", 30, 24, 540, 20f);
        s.buttonConnect = Button(panel.Transform, "buttonConnect", "Connect", 150, 80, 300, page.uiButtonStep1, 22f);
        // The status text is the button's own label, so whatever the page writes to textConnect
        // appears as the button's caption.
        s.textConnect = s.buttonConnect.Label;
        s.recover = Button(panel.Transform, "recover", "REPAIR STORY", 150, 170, 300, () => page.uiButtonRECOVER_TMP("ARE_YOU_SURE"));
        // The two answers share the width of the 300 wide button above: the first runs from 150 to
        // 295, the second from 305 to 450, with a gap of 10.
        s.recover_yes = Button(panel.Transform, "recover_yes", "YES, REPAIR", 150, 224, 145, () => page.uiButtonRECOVER_TMP("YES"));
        s.recover_no = Button(panel.Transform, "recover_no", "NO", 305, 224, 145, () => page.uiButtonRECOVER_TMP("NO"));
        s.recover_yes.GameObject.SetActive(false);
        s.recover_no.GameObject.SetActive(false);
    }

    /// <summary>
    /// Fills step2, the view for a connected account. Both rows use the same three columns at 30,
    /// 285 and 540, each 230 wide with 25 between them; the last ends at 770 and leaves a margin of
    /// 30 in the 800 wide panel.
    /// </summary>
    private static void Account(Transform root, OnlineBackup page)
    {
        var s = page.step2;
        var panel = StoryPageBasics.Step(root, "step2_Parent", 800, 360);
        s.step2_Parent = panel;
        var t = panel.Transform;
        s.dataStored = Label(t, "dataStored", "", 30, 24, 740, 18f, UiFactory.AccentColor);
        s.buttonUpdateProgress = Button(t, "buttonUpdateProgress", "UPLOAD", 30, 90, 230, () => page.uiButtonDynamic("UPDATE_PROGRESS"));
        s.buttonLoadProgress = Button(t, "buttonLoadProgress", "DOWNLOAD", 285, 90, 230, () => page.uiButtonDynamic("LOAD_PROGRESS"));
        s.buttonTransferProgress = Button(t, "buttonTransferProgress", "OTHER ACCOUNT", 540, 90, 230, () => page.uiButtonDynamic("TRANSFER_PROGRESS"));
        s.button_SignOut = Button(t, "button_SignOut", "SIGN OUT", 30, 190, 230, page.uiShowSignoutYesAndNo);
        s.button_SignOut_Yes = Button(t, "button_SignOut_Yes", "YES, SIGN OUT", 285, 190, 230, page.uiSignoutYes);
        s.button_SignOut_No = Button(t, "button_SignOut_No", "NO", 540, 190, 230, page.hideSignoutYesAndNo);
        // The sign-out answers start hidden, so signing out takes two presses: SIGN OUT calls
        // uiShowSignoutYesAndNo, and only the YES button calls uiSignoutYes.
        s.button_SignOut_Yes.GameObject.SetActive(false);
        s.button_SignOut_No.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds a question panel and returns it, because the caller stores it in a different step
    /// group each time. The yes action comes from the caller, while NO sends one shared cancel
    /// command, so the page handles both refusals in the same way.
    /// </summary>
    private static GameObject Confirm(Transform root, string name, string question, Action yes, OnlineBackup page)
    {
        var panel = StoryPageBasics.Step(root, name, 700, 220);
        Label(panel.Transform, "Question", question, 30, 30, 640, 20f);
        Button(panel.Transform, "ButtonYes", "YES", 30, 120, 300, yes);
        Button(panel.Transform, "ButtonNo", "NO", 370, 120, 300, () => page.uiButtonDynamic("NO_CANCEL_NO_CONNECTION"));
        return panel;
    }

    /// <summary>
    /// Fills step5, the form for a new account. The page reads the inputs through the fields stored
    /// here, so each control must be assigned to its field as well as created.
    /// </summary>
    private static void Create(Transform root, OnlineBackup page)
    {
        var f = page.step5;
        var panel = StoryPageBasics.Step(root, "step5_Parent", 900, 540);
        f.step5_Parent = panel;
        var t = panel.Transform;
        Label(t, "Title", "New backup account", 30, 16, 500, 22f, UiFactory.AccentColor);
        f.inputField_user_name = Input(t, "inputField_user_name", "User name (5 or more)", 30, 60, 400);
        f.inputField_user_password = Input(t, "inputField_user_password", "Password (5 or more)", 30, 108, 400);
        f.text_password = Label(t, "text_password", "", 450, 112, 400, 16f, Soft);
        // The plain-text password label starts hidden to agree with the toggle below, which starts
        // at false; change both starting states together.
        f.text_password.GameObject.SetActive(false);
        var show = UiFactory.Toggle(t, "TogglePassword", "Show password", false, 15f);
        show.RectTransform.Place(TopLeft, new System.Numerics.Vector2(200, 34), new System.Numerics.Vector2(450, -150), TopLeft);
        // The listener passes the toggle's new state to the page, which decides what happens to
        // the password text.
        show.OnValueChanged.AddListener(page.uiCheckboxTogglePassword);
        f.inputField_user_secret_question = Input(t, "inputField_user_secret_question", "Secret question", 30, 200, 820, 125);
        f.inputField_user_secret_answer = Input(t, "inputField_user_secret_answer", "Secret answer", 30, 248, 400);
        f.dropDownGender = Choice(t, "dropDownGender", Genders, 30, 300, 200);
        f.dropDownDay = StoryPageBasics.Numbers(t, "dropDownDay", "Day", 31, 250, 300, 120);
        f.dropDownMonth = StoryPageBasics.Numbers(t, "dropDownMonth", "Month", 12, 390, 300, 120);
        Label(t, "DeviceTitle", "This device", 30, 356, 200, 15f, Soft);
        f.inputField_user_device_id = Input(t, "inputField_user_device_id", "", 30, 384, 820, 128);
        // The device id is for reading only: the player cannot edit it, and the page supplies the
        // value.
        f.inputField_user_device_id.Interactable = false;
        f.step5_create_fresh_backup = Button(t, "step5_create_fresh_backup", "CREATE", 30, 460, 300, page.uiButtonCreateNewBackUp);
        // Despite its name this field holds the create button's label, not a button, so the page
        // can change the caption through it.
        f.buttonCreateNewBackUp = f.step5_create_fresh_backup.Label;
        Button(t, "ButtonCancel", "CANCEL", 550, 460, 300, () => page.uiButtonDynamic("NO_CANCEL"));
    }

    /// <summary>
    /// Fills step6, which offers two ways in: log in with a password, or recover the password with
    /// the secret answer, gender and birthday. The user name, server message, recovery switch and
    /// BACK hang on the panel itself and serve both ways; the rest sits in two groups.
    /// </summary>
    private static void Transfer(Transform root, OnlineBackup page)
    {
        var f = page.step6;
        var panel = StoryPageBasics.Step(root, "step6_Parent", 900, 520);
        f.step6_Parent = panel;
        var t = panel.Transform;
        Label(t, "Title", "Use an existing account on this device", 30, 16, 700, 22f, UiFactory.AccentColor);
        f.inputField_user_name = Input(t, "inputField_user_name", "User name", 30, 60, 400);
        f.textServerMessage = Label(t, "textServerMessage", "", 30, 430, 840, 16f, Soft);
        f.buttonShowRecovery = Button(t, "buttonShowRecovery", "Recover Password", 450, 59, 300, () => page.uiButtonDynamic("SHOW_PASSWORD_RECOVERY"));

        var login = UiFactory.CreateObject("step6_TransferBackupParent", t);
        // Both groups stretch over the whole panel, so their children use the same coordinates as
        // the controls outside them. They also overlap, with the password at 110 and the question
        // at 112, so the page has to show one group at a time.
        login.Stretch();
        f.step6_TransferBackupParent = login.GameObject;
        f.inputField_user_password = Input(login.Transform, "inputField_user_password", "Password", 30, 110, 400);
        f.buttonDoTransfer = Button(login.Transform, "buttonDoTransfer", "TRANSFER", 30, 170, 300, () => page.uiButtonDynamic("YES_TRANSFER_PROGRESS"));

        var recovery = UiFactory.CreateObject("step6_RecoverPasswordParent", t);
        recovery.Stretch();
        f.step6_RecoverPasswordParent = recovery.GameObject;
        // A label here, although the creation form has an input of the same name: the player reads
        // the stored question and types only the answer.
        f.inputField_user_secret_question = Label(recovery.Transform, "inputField_user_secret_question", "", 30, 112, 840, 18f, UiFactory.AccentColor);
        f.inputField_user_secret_answer = Input(recovery.Transform, "inputField_user_secret_answer", "Secret answer", 30, 160, 400);
        // Gender, day and month use the same entries and captions as the creation form, so that a
        // choice made there can be repeated here at the same index.
        f.dropDownGender = Choice(recovery.Transform, "dropDownGender", Genders, 30, 212, 200);
        f.dropDownDay = StoryPageBasics.Numbers(recovery.Transform, "dropDownDay", "Day", 31, 250, 212, 120);
        f.dropDownMonth = StoryPageBasics.Numbers(recovery.Transform, "dropDownMonth", "Month", 12, 390, 212, 120);
        f.buttonDoRecover = Button(recovery.Transform, "buttonDoRecover", "RECOVER PASSWORD", 30, 270, 300, () => page.uiButtonDynamic("YES_RECOVER_PASSWORD"));
        Button(t, "ButtonCancel", "BACK", 600, 470, 270, () => page.uiButtonDynamic("NO_CANCEL"));
    }
}
