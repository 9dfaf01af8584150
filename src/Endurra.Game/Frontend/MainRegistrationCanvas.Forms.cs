/*
 * Runs the registration and login forms of the start-up screen. Update re-evaluates the submit
 * buttons and field colours each frame; a click posts the form's values, and a coroutine reads the
 * reply. On success both forms rejoin the chain at MyIEproceedBefore3, which leads to a fresh look
 * at the profile. Each form has its own in-flight flag, which keeps its button off from the click
 * until a refusal has been read or the resumed step has ended.
 */
using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

// The registration and login forms: checked every frame, submitted once at a time.
public partial class MainRegistrationCanvas
{
    public const string LabelChecking = "Checking . . . ";
    public const string LabelLoggedIn = "LOGGED IN";
    public const string LabelTryAgain = "LOGIN (TRY AGAIN)";
    public static readonly Color FieldGreen = new(0f, 1f, 0f, 1f);
    public static readonly Color FieldWhite = new(1f, 1f, 1f, 1f);

    private bool _registrationInFlight;
    private bool _loginInFlight;

    protected override void Update()
    {
        // Copies the typed password each frame into a text whose visibility
        // OnValueChanged_ShowPassword switches, so the toggle itself has nothing to copy.
        if (parentProceed4_regText_ShowPassword is not null && parentProceed4_regInput_Password is not null)
            parentProceed4_regText_ShowPassword.Value = parentProceed4_regInput_Password.Text;
        checkRegistrationSubmitButton();
        checkLoginSubmitButton();
        doRightCollor(parentProceed4_regInput_Username);
        doRightCollor(parentProceed4_regInput_Password);
        doRightCollor(parentProceed6_logInInput_Username);
        doRightCollor(parentProceed6_logInInput_Password);
        doRightCollorDropDown(parentProceed4_regDropdown_Sex);
    }

    public void checkRegistrationSubmitButton()
    {
        string email = parentProceed4_regInput_Email?.Text.ToLowerInvariant() ?? "";
        // An empty email skips the lookup. A listed one asks for the privileged ad and returns
        // before the button is evaluated, so the button keeps its last state.
        if (email.Length > 0 && FrontendSettings.Current.PrivilegedEmails.Contains(email))
        {
            PrivilegedAdRequest.ShowAd();
            return;
        }
        if (parentProceed4_regButton_Complete is null) return;
        parentProceed4_regButton_Complete.Interactable = !_registrationInFlight
            && Longer(parentProceed4_regInput_Username) && Longer(parentProceed4_regInput_Password) && Gender() != "";
    }

    public void checkLoginSubmitButton()
    {
        if (parentProceed6_logInButtonSubmit is null) return;
        parentProceed6_logInButtonSubmit.Interactable = !_loginInFlight && Longer(parentProceed6_logInInput_Username) && Longer(parentProceed6_logInInput_Password);
    }

    /// <summary>
    /// Green follows the same length rule as the submit buttons, so colour and button agree. A null
    /// field counts as not right and paints nothing.
    /// </summary>
    public bool doRightCollor(InputField? field)
    {
        bool right = Longer(field);
        if (field?.GetComponent<Image>() is { } image) image.Color = right ? FieldGreen : FieldWhite;
        return right;
    }

    public bool doRightCollorDropDown(Dropdown? list)
    {
        // Entry 0 means nothing chosen yet, in line with Gender(), which returns "" for it. The
        // pattern is also false for a null list.
        bool right = list is { Value: > 0 };
        if (list?.GetComponent<Image>() is { } image) image.Color = right ? FieldGreen : FieldWhite;
        return right;
    }

    public void OnValueChanged_ShowPassword(bool on)
    {
        Log.Info("OnValueChanged_ShowPassword");
        playAudioClick();
        if (parentProceed4_regText_ShowPassword is not null) parentProceed4_regText_ShowPassword.Enabled = on;
    }

    public void OnClick_CompleteRegistration()
    {
        playAudioClick();
        // The click is checked again because the button's state is only refreshed by Update. A
        // running chain blocks it too, since a successful registration takes the chain over.
        if (_registrationInFlight || IsChainRunning || Gender() == "") return;
        if (parentProceed4_regButton_Complete is not null) parentProceed4_regButton_Complete.Interactable = false;
        var save = SaveGameManager.Instance;
        // Without a loaded record the save field is still posted, as empty text.
        string saveText = save?.newJSON is null ? "" : save.giveMeJSONasStringEncrypted();
        _registrationInFlight = true;
        ServerCall.Post(this, "createNewBackupEndurra", CreateEndurraAccount,
            ("user_name", parentProceed4_regInput_Username?.Text.ToLowerInvariant() ?? ""),
            ("user_password", parentProceed4_regInput_Password?.Text ?? ""),
            ("user_email", parentProceed4_regInput_Email?.Text ?? ""),
            ("user_gender", Gender()),
            ("os", AllStaticMemberVariable.getOS()),
            ("user_phone_id", DeviceId),
            ("user_safe_game", saveText));
    }

    public IEnumerator CreateEndurraAccount(WebRequest request)
    {
        yield return request;
        // Cleared once the reply is in, so after a refusal the next Update can enable the button
        // again if the fields still qualify.
        _registrationInFlight = false;
        ServerReply.LogReply("createNewBackupEndurra", request);
        string reply = request.Text;
        ShowServerMessage(text_server_message, reply);
        if (ServerReply.Is(reply, "Account successfully created"))
        {
            // Held off until the chain has taken the device's new profile.
            _registrationInFlight = true;
            parentProceed4?.SetActive(false);
            gameobjectBackgroundInfo?.SetActive(true);
            // Continue makes the resumed routine the current chain, so IsChainRunning holds for it
            // and other controls cannot begin a second one.
            Continue(ResumeAfterRegistration());
        }
    }

    private IEnumerator ResumeAfterRegistration()
    {
        yield return MyIEproceedBefore3(readTimeSpeed);
        // By now the version step has handed over to the profile step, so IsChainRunning takes
        // over the blocking from this flag.
        _registrationInFlight = false;
    }

    public void OnClick_CompleteLogin()
    {
        playAudioClick();
        if (_loginInFlight || IsChainRunning) return;
        if (parentProceed6_logInButtonSubmit is not null)
        {
            parentProceed6_logInButtonSubmit.Interactable = false;
            SetLabel(parentProceed6_logInButtonSubmit, LabelChecking);
        }
        // Keeps checkLoginSubmitButton from enabling the button again on the next frame while the
        // server is answering.
        _loginInFlight = true;
        ServerCall.Post(this, "loginEndurra", LoginInEndruraAccount,
            ("user_name", parentProceed6_logInInput_Username?.Text.ToLowerInvariant() ?? ""),
            ("user_password", parentProceed6_logInInput_Password?.Text ?? ""),
            ("user_phone_id", DeviceId));
    }

    public IEnumerator LoginInEndruraAccount(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("loginEndurra", request);
        string reply = request.Text;
        ShowServerMessage(text_server_messageLogin, reply);
        if (text_server_message is not null) text_server_message.GameObject.SetActive(true);
        if (!ServerReply.Is(reply, "OK"))
        {
            // A refusal only drops the flag and changes the label; Update brings the button back.
            // On success the flag stays set until ResumeAfterLogin ends.
            _loginInFlight = false;
            if (parentProceed6_logInButtonSubmit is not null) SetLabel(parentProceed6_logInButtonSubmit, LabelTryAgain);
            yield break;
        }
        gameobjectBackgroundInfo?.SetActive(true);
        if (parentProceed6_logInButtonSubmit is not null) SetLabel(parentProceed6_logInButtonSubmit, LabelLoggedIn);
        Continue(ResumeAfterLogin());
    }

    private IEnumerator ResumeAfterLogin()
    {
        // Leaves the LOGGED IN label on screen for a moment before the form is hidden.
        yield return new WaitForSeconds(readTimeSpeedShort);
        parentProceed6?.SetActive(false);
        yield return MyIEproceedBefore3(readTimeSpeed);
        _loginInFlight = false;
    }

    /// <summary>
    /// Entry 1 gives "female" and 2 gives "male"; 0, other values and a missing dropdown give "",
    /// which the form treats as not chosen.
    /// </summary>
    private string Gender() => parentProceed4_regDropdown_Sex?.Value switch { 1 => "female", 2 => "male", _ => "" };

    /// <summary>
    /// Strictly more than four characters: "anna" (4) fails, "annab" (5) passes. A missing field
    /// counts as too short, which keeps the submit button off.
    /// </summary>
    private static bool Longer(InputField? field) => field is not null && field.Text.Length > 4;

    private static void ShowServerMessage(Text? text, string reply)
    {
        if (text is null) return;
        text.Value = reply;
        text.GameObject.SetActive(true);
    }

    private static void SetLabel(Button button, string label)
    {
        if (button.Label is { } text) text.Value = label;
    }
}
