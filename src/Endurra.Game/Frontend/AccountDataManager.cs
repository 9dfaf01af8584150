/*
 * Sends account requests to the service and puts the replies on the panel. As a rule a click
 * handler checks its input, locks or hides its buttons and gives ServerCall.Post the request
 * together with the coroutine that waits for the reply. That coroutine looks for the status "OK"
 * and reports the result. After a new password, user name or login it also calls Refresh, which
 * fetches the account again. The fetched fields go into the save first and reach the labels
 * through setAccountData.
 */
using System.Collections;
using System.Globalization;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// The shop's account panel: shows the account bound to this device, refreshes it from the
/// service, sets a new password or user name, moves the device to another account and changes
/// the e-mail address.
/// </summary>
public class AccountDataManager : Component
{
    public const string ObjectName = "AccountDataManager";
    public const string CanvasChatManagerName = "CanvasChatManager";

    public CanvasObjects canvasObjects = new();
    public CanvasChange canvasChange = new();
    public CanvasG canvasG = new();

    /// <summary>
    /// Looks the panel up by object name, so the component has to sit on an object called
    /// ObjectName; the result is null when there is none.
    /// </summary>
    public static AccountDataManager? Find() => GameObject.Find(ObjectName)?.GetComponent<AccountDataManager>();

    public void setAccountData(JSONAccount.SimplifiedAccount account)
    {
        canvasObjects.textUsername?.Value = "Username: " + account.userName;
        canvasObjects.textEmail?.Value = "Email: " + account.emailAddress;
        // The flag is text, and just "1" counts as confirmed. Confirmation opens free chat and
        // hides the change-email toggle; the other branch changes the label and undoes neither
        // step.
        if (account.emailConfirmed == "1")
        {
            GameObject.Find(CanvasChatManagerName)?.GetComponent<CanvasChatManager>()?.enableFreeChat();
            canvasObjects.textEmailConfirmed?.Value = "Email Confirmed: True -> Free Chat True";
            canvasChange.buttoToggleChangeEmail?.GameObject.SetActive(false);
        }
        else canvasObjects.textEmailConfirmed?.Value = "Email Confirmed: False -> Free Chat False";
        canvasObjects.textGender?.Value = "Gender: " + account.userGender;
    }

    public void OnClick_Update() { }

    public void OnClick_Login() { }

    public void OnClick_RefreshBasicInformation()
    {
        Click();
        Refresh();
    }

    /// <summary>
    /// Locks the refresh button until GetkBasicInformation has handled the reply. The other
    /// handlers call it after a success, so the panel ends up showing what the service holds.
    /// </summary>
    private void Refresh()
    {
        canvasChange.buttonRefresh?.Interactable = false;
        ServerCall.Post(this, "getBasicInformation", GetkBasicInformation, ("user_phone_id", DeviceId));
    }

    public IEnumerator GetkBasicInformation(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("getBasicInformation", request, personal: true);
        // The var pattern matches whatever Fields gives and merely names the split reply. Asking
        // for 5 fields covers the indexes f[1] to f[4] read below.
        if (ServerReply.HasStatus(request.Text, "OK", 5) && ServerReply.Fields(request.Text) is var f)
        {
            AudioManager.Instance?.playSuccessSound1();
            Notice("Data refreshed");
            AllStaticMemberVariable.MP_PLAYERS_USER_NAME = f[1];
            if (SaveGameManager.Instance is { newJSON: not null } save)
            {
                // The save takes the fields first and the panel is then filled from the save, so
                // both hold the same account. Without a loaded save this is skipped, while the
                // name above and the lobby are still updated.
                save.createToken(f[1], f[2], f[3], f[4]);
                Find()?.setAccountData(save.getSimplifiedAccount());
            }
            LobbyCanvas.Instance?.refreshEverything();
        }
        // Reached after a refusal too, so the player can try again.
        canvasChange.buttonRefresh?.Interactable = true;
    }

    public void OnClick_UpdatePassword()
    {
        // A missing input field reads as empty and is refused. One character is enough to pass
        // here, against three for the password in OnClick_UpdateLogin.
        string password = canvasG.inputNewPassword?.Text ?? "";
        if (password.Length == 0)
        {
            Notice("New password is too short");
            return;
        }
        canvasG.buttonUpdatePassword?.Interactable = false;
        ServerCall.Post(this, "updatePassword", IEupdatePassword, ("newPassword", password), ("user_phone_id", DeviceId));
    }

    public IEnumerator IEupdatePassword(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("updatePassword", request);
        if (ServerReply.HasStatus(request.Text, "OK"))
        {
            AudioManager.Instance?.playSuccessSound1();
            Notice("Password updated");
            Refresh();
        }
        // A refusal gives no notice; the button just becomes usable again.
        canvasG.buttonUpdatePassword?.Interactable = true;
    }

    public void OnClick_UpdateUsername()
    {
        string name = canvasG.inputNewUsername?.Text ?? "";
        // Two characters are refused, three pass.
        if (name.Length < 3)
        {
            Notice("New username is too short");
            return;
        }
        canvasG.buttonUpdateUsername?.Interactable = false;
        // Without a loaded save the request still goes out, with power level 0.
        long power = SaveGameManager.Instance is { newJSON: not null } save ? save.getPowerLevel() : 0;
        ServerCall.Post(this, "updateUsername", IEupdateUsername,
            ("newUsername", name), ("user_phone_id", DeviceId), ("powerLevel", power.ToString(CultureInfo.InvariantCulture)));
    }

    public IEnumerator IEupdateUsername(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("updateUsername", request);
        // The first field is read without a length check, so Fields has to give at least one
        // entry, also for an empty reply. A refusal can carry its reason in the second field,
        // which is shown to the player as it came.
        var fields = ServerReply.Fields(request.Text);
        if (ServerReply.Is(fields[0], "OK"))
        {
            AudioManager.Instance?.playSuccessSound1();
            Notice("Username updated");
            Refresh();
            LobbyCanvas.Instance?.refreshEverything();
        }
        else if (fields.Length > 1) Notice(fields[1]);
        canvasG.buttonUpdateUsername?.Interactable = true;
    }

    public void OnClick_UpdateLogin()
    {
        string name = canvasG.inputLoginUsername?.Text ?? "";
        string password = canvasG.inputLoginPassword?.Text ?? "";
        // The first failing test decides the notice, password before user name. The current name
        // is compared without regard to case: signed in as "Player1", a login as "PLAYER1" is
        // refused.
        if (password.Length < 3) Notice("Password is too short");
        else if (name.Length < 3) Notice("Username is too short");
        else if (name.ToLowerInvariant() == AllStaticMemberVariable.MP_PLAYERS_USER_NAME.ToLowerInvariant()) Notice("Login cannot be same as current User");
        else
        {
            canvasG.buttonLogin?.Interactable = false;
            ServerCall.Post(this, "newLogin", IEnewLogin, ("username", name), ("password", password), ("user_phone_id", DeviceId));
        }
    }

    public IEnumerator IEnewLogin(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("newLogin", request);
        string status = ServerReply.Fields(request.Text)[0];
        if (ServerReply.Is(status, "OK"))
        {
            AudioManager.Instance?.playSuccessSound1();
            Notice("Logged in");
            Refresh();
            AdsNetworkB.Find()?.ShowAd();
            Refresh();
            LobbyCanvas.Instance?.refreshEverything();
            // Leaves before the last line, so the login button stays locked after a successful
            // login; refusals fall through and unlock it.
            yield break;
        }
        if (ServerReply.Is(status, "WRONG_USERNAME_OR_PASSWORD"))
        {
            AudioManager.Instance?.errorSound();
            Notice("WRONG USERNAME OR PASSWORD");
        }
        canvasG.buttonLogin?.Interactable = true;
    }

    public void OnClick_ChangeEmailAddress()
    {
        Click();
        if (canvasChange.parentChange is { } panel) panel.SetActive(!panel.ActiveSelf);
    }

    public void OnClick_DoubleChecked()
    {
        Click();
        // Works as a switch: one press changes whether the confirm button can be used, the next
        // press changes it back.
        if (canvasChange.buttonConfirm is { } confirm) confirm.Interactable = !confirm.Interactable;
    }

    public void OnClick_ConfirmEmail()
    {
        Click();
        // The address stays out of the log.
        Log.Info("OnClick_ConfirmEmail ");
        string email = canvasChange.inputNewEmail?.Text ?? "";
        // A listed address, looked up in lower case, lifts the cap on ads and ends the method, so
        // no change request is sent. The lookup comes before the format test, so a listed entry
        // need not pass that test.
        if (FrontendSettings.Current.PrivilegedEmails.Contains(email.ToLowerInvariant()))
        {
            AdsNetworkB.Find()?.liftCapAndShow();
            return;
        }
        if (!email.Contains('@') || !email.Contains('.') || email.Length < 6)
        {
            Notice("Double-check your email!");
            return;
        }
        // Hidden before the request goes out, so a second press cannot send the change twice.
        canvasChange.buttonConfirm?.GameObject.SetActive(false);
        canvasChange.buttonDoubleChecked?.GameObject.SetActive(false);
        canvasChange.parentChange?.SetActive(false);
        ServerCall.Post(this, "changeEmail", ChangeEmail, ("user_phone_id", DeviceId), ("user_email", email));
    }

    public IEnumerator ChangeEmail(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("changeEmail", request);
        // The answer is a sound alone. The e-mail label keeps the old address until the next
        // refresh.
        if (ServerReply.Is(request.Text, "OK")) AudioManager.Instance?.playSuccessSound1();
        else AudioManager.Instance?.errorSound();
    }

    private static string DeviceId => SaveStorage.Current.DeviceId;

    private static void Click() => AudioManager.Instance?.playLightHighPitch();

    private static void Notice(string text) => MotionTextManager.Instance?.instentiateTextWithMotion2D(text);

    /// <summary>
    /// References in these three groups may be left unset; the methods above reach them through
    /// null checks.
    /// </summary>
    [Serializable]
    public class CanvasObjects
    {
        public Text? textUsername, textEmail, textEmailConfirmed, textGender;
    }

    [Serializable]
    public class CanvasChange
    {
        public GameObject? parentChange;
        public InputField? inputNewEmail;
        public Button? buttonConfirm, buttoToggleChangeEmail, buttonRefresh, buttonDoubleChecked;
    }

    [Serializable]
    public class CanvasG
    {
        public Button? buttonUpdateUsername, buttonUpdatePassword, buttonLogin;
        public InputField? inputNewUsername, inputNewPassword, inputLoginUsername, inputLoginPassword;
    }
}
