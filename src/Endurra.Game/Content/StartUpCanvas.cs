/*
 * Builds the start-up canvas and puts MainRegistrationCanvas on the same object, filling that
 * component's fields with the controls it has to read or switch. Clicks and value changes are
 * bound to the component's own methods, so this class holds layout and wiring while the decisions
 * lie there. Each step is a Box whose controls are its children, so switching the box's object
 * switches the whole step. The private helpers measure from the middle of their parent, with
 * positive y going up.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The start-up canvas of "Main": the background, the status line, the reconnect and store
/// buttons and the seven step panels with the registration and login forms.
/// </summary>
public static class StartUpCanvas
{
    public const string CanvasName = "CanvasStartUp";
    private static readonly Color Background = new(0.07f, 0.08f, 0.14f);
    private static readonly Color PanelBox = new(0.12f, 0.14f, 0.22f, 0.96f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static MainRegistrationCanvas Build()
    {
        var canvas = UiFactory.Canvas(CanvasName, sortingOrder: 10);
        var root = canvas.Transform;
        // Added first so that it lies behind its later siblings, which are drawn over it in order.
        var bg = UiFactory.Panel(root, "Background", Background);
        UiFactory.Image(root, "Stripe", new Color(0.55f, 0.08f, 0.1f, 0.9f)).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1280, 4), new Vector2(0, -178));
        UiFactory.Text(root, "Title", "ENDURRA", 84f, TextAnchor.MiddleCenter, UiFactory.AccentColor).RectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(900, 100), new Vector2(0, -62));
        UiFactory.Text(root, "Subtitle", "TRIALIX  ·  ONLINE", 22f, TextAnchor.MiddleCenter, new Color(0.8f, 0.82f, 0.9f)).RectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(900, 30), new Vector2(0, -150));

        var info = UiFactory.Image(root, "BackgroundInfo", new Color(0f, 0f, 0f, 0.55f));
        info.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(900, 64), new Vector2(0, 60));
        // The text is a child of the dark strip and stretched over it, so hiding the strip's
        // object hides the text too.
        var textInfo = UiFactory.Text(info.Transform, "TextInfo", "", 22f, TextAnchor.MiddleCenter);
        textInfo.RectTransform.Stretch();

        // The component goes on the canvas object itself, and its method groups can be bound in
        // the callback because the instance already exists there.
        return SceneObjects.Wired<MainRegistrationCanvas>(canvas.GameObject, screen =>
        {
            screen.bg = bg.GameObject;
            screen.gameobjectBackgroundInfo = info.GameObject;
            screen.textInfo = textInfo;
            // Once the lobby connection has started, a reconnect asks it again; before, it starts it.
            Button? reconnect = null;
            // Declared as null first and then assigned, because the click handler captures the
            // variable that this very call fills. By the time of a click it holds the button.
            reconnect = Button(root, "ButtonReconnect", "RECONNECT", new Vector2(0, -170), () =>
            {
                // The button hides itself on a press, so it cannot be pressed twice in a row; it
                // has to be shown again from elsewhere through screen.reconnectButton.
                reconnect?.GameObject.SetActive(false);
                // The pattern demands a lobby that is both present and enabled, so a null one and
                // a disabled one alike take the else branch.
                if (SuperiorManager.Instance?.lobbyNetwork is LobbyNetwork { Enabled: true } lobby) lobby.OnClick_Reconnect();
                else SuperiorManager.Instance?.activateLobbyNetwork();
            });
            screen.reconnectButton = reconnect;
            screen.reconnectButton.GameObject.SetActive(false);
            // Placed from the middle of a 1280 by 720 canvas: the right edge is at 560 + 60 = 620
            // of 640, and the lower edge at 320 + 23 = 343 of 360, so it sits in the bottom-right
            // corner.
            screen.updateGameButton = Button(root, "ButtonUpdateGame", "STORE", new Vector2(560, -320), screen.OnClick_UpdateLatestVersion, 120);

            var p1 = Box(root, "ParentProceed1", new Vector2(560, 200));
            Label(p1, "No internet connection", 26f, 60);
            // Two buttons of the default width 180 at -110 and 110 leave a gap of 40 between them;
            // the pairs of width 220 sit at -130 and 130 for the same gap.
            Button(p1, "ButtonRefresh", "REFRESH", new Vector2(-110, -40), screen.OnClick_RefreshInternet);
            Button(p1, "ButtonSkip", "SKIP", new Vector2(110, -40), screen.OnClick_SkipInternetCheck);
            screen.parentProceed1 = p1.GameObject;

            var p2 = Box(root, "ParentProceed2", new Vector2(620, 260));
            Label(p2, "Welcome! Please read and accept our terms", 24f, 90);
            var agreement = UiFactory.Toggle(p2, "ToggleAgreement", "I agree to the terms of use and the privacy policy");
            agreement.RectTransform.Place(Middle, new Vector2(520, 32), new Vector2(0, 35));
            agreement.OnValueChanged.AddListener(screen.OnValueChanged_Agreement);
            Button(p2, "ButtonTerms", "TERMS OF USE", new Vector2(-130, -25), screen.OnClick_TermsOfUse, 220);
            Button(p2, "ButtonPrivacy", "PRIVACY POLICY", new Vector2(130, -25), screen.OnClick_Privacy, 220);
            // Nothing here ties PLAY to the agreement toggle. The screen receives the toggle's
            // event and this button, so any link between them is made there.
            screen.buttonProceed2Play = Button(p2, "ButtonPlay", "PLAY", new Vector2(0, -90), screen.OnClick_Proceed3);
            screen.parentProceed2 = p2.GameObject;

            var p3 = Box(root, "ParentProceed3", new Vector2(620, 260));
            Label(p3, "Do you already have an account?", 26f, 90);
            Button(p3, "ButtonLogin", "LOG IN", new Vector2(-130, 20), screen.OnClick_Login, 220);
            Button(p3, "ButtonRegister", "REGISTER", new Vector2(130, 20), screen.OnClick_Register, 220);
            Button(p3, "ButtonGuest", "PLAY AS GUEST", new Vector2(-130, -60), screen.OnClick_PlanBPlayAsGuest, 220);
            Button(p3, "ButtonOffline", "PLAY OFFLINE", new Vector2(130, -60), screen.OnClick_PlanCPlayOffline, 220);
            screen.parentProceed3 = p3.GameObject;

            var p4 = Box(root, "ParentProceed4", new Vector2(620, 400));
            Label(p4, "Create your account", 26f, 165);
            // The rows of this form are 50 apart and 40 high: the fields at 110, 60 and 10, then
            // the dropdown at -40. An added row needs a taller box or a new spacing.
            screen.parentProceed4_regInput_Username = Field(p4, "InputRegUsername", "User name", 110);
            screen.parentProceed4_regInput_Password = Field(p4, "InputRegPassword", "Password", 60);
            screen.parentProceed4_regInput_Password.InputType = InputType.Password;
            screen.parentProceed4_regInput_Email = Field(p4, "InputRegEmail", "E-mail (optional)", 10);
            // The first entry is a prompt, so an index of 0 means nothing was chosen, 1 is Female
            // and 2 is Male. Reordering the entries changes what a stored or compared index means.
            var sex = UiFactory.Dropdown(p4, "DropdownRegSex", ["Choose gender", "Female", "Male"]);
            sex.RectTransform.Place(Middle, new Vector2(300, 40), new Vector2(-60, -40));
            screen.parentProceed4_regDropdown_Sex = sex;
            var show = UiFactory.Toggle(p4, "ToggleShowPassword", "Show");
            show.RectTransform.Place(Middle, new Vector2(100, 32), new Vector2(230, 60));
            show.OnValueChanged.AddListener(screen.OnValueChanged_ShowPassword);
            screen.parentProceed4_regText_ShowPassword = UiFactory.Text(p4, "TextShowPassword", "", 18f, TextAnchor.MiddleLeft, UiFactory.AccentColor);
            screen.parentProceed4_regText_ShowPassword.RectTransform.Place(Middle, new Vector2(300, 24), new Vector2(-60, 32));
            // Only the text component is disabled, not its object, so it is shown again through
            // Enabled, not SetActive.
            screen.parentProceed4_regText_ShowPassword.Enabled = false;
            screen.parentProceed4_regButton_Complete = Button(p4, "ButtonCompleteRegistration", "REGISTER", new Vector2(-90, -100), screen.OnClick_CompleteRegistration);
            Button(p4, "ButtonCloseRegistration", "BACK", new Vector2(110, -100), screen.OnClick_Close, 140);
            screen.text_server_message = Label(p4, "", 18f, -160, UiFactory.AccentColor);
            // Label names its objects "Label", so the message line is renamed to be told apart
            // from the captions when looked up by name.
            screen.text_server_message.GameObject.Name = "TextServerMessage";
            screen.parentProceed4 = p4.GameObject;

            var p5 = Box(root, "ParentProceed5", new Vector2(560, 200));
            Label(p5, "Please wait . . . ", 24f, 0);
            screen.parentProceed5 = p5.GameObject;

            var p6 = Box(root, "ParentProceed6", new Vector2(620, 320));
            Label(p6, "Log in to your account", 26f, 125);
            screen.parentProceed6_logInInput_Username = Field(p6, "InputLoginUsername", "User name", 60);
            screen.parentProceed6_logInInput_Password = Field(p6, "InputLoginPassword", "Password", 10);
            screen.parentProceed6_logInInput_Password.InputType = InputType.Password;
            screen.parentProceed6_logInButtonSubmit = Button(p6, "ButtonCompleteLogin", "LOGIN", new Vector2(-90, -55), screen.OnClick_CompleteLogin);
            // Both forms' BACK buttons call the same OnClick_Close, so a change to that method
            // affects registration and login alike.
            Button(p6, "ButtonCloseLogin", "BACK", new Vector2(110, -55), screen.OnClick_Close, 140);
            screen.text_server_messageLogin = Label(p6, "", 18f, -115, UiFactory.AccentColor);
            screen.text_server_messageLogin.GameObject.Name = "TextServerMessageLogin";
            screen.parentProceed6 = p6.GameObject;

            var p7 = Box(root, "ParentProceed7", new Vector2(620, 220));
            Label(p7, "Our servers cannot be reached right now", 24f, 55);
            Label(p7, "You can still play offline", 18f, 15, new Color(0.8f, 0.82f, 0.9f));
            // Shares its handler with the PLAY OFFLINE button of the third step, so both lead the
            // same way.
            Button(p7, "ButtonOfflineServerDown", "PLAY OFFLINE", new Vector2(0, -55), screen.OnClick_PlanCPlayOffline, 240);
            // The only one of the seven steps that is switched off here; the others are left
            // active for the screen to sort out.
            p7.GameObject.SetActive(false);
            screen.parentProceed7_SpecialServerDown = p7.GameObject;
        });
    }

    /// <summary>
    /// Boxes are centred 40 below the middle to stay clear of the title. The tallest, 400 high,
    /// reaches 160 above the middle, which is 200 from the top of a 720 canvas and so below the
    /// stripe at 178.
    /// </summary>
    private static Transform Box(Transform parent, string name, Vector2 size)
    {
        var box = UiFactory.Image(parent, name, PanelBox);
        box.RectTransform.Place(Middle, size, new Vector2(0, -40));
        return box.Transform;
    }

    private static Text Label(Transform parent, string text, float size, float y, Color? color = null)
    {
        var label = UiFactory.Text(parent, "Label", text, size, TextAnchor.MiddleCenter, color);
        label.RectTransform.Place(Middle, new Vector2(580, 40), new Vector2(0, y));
        return label;
    }

    /// <summary>
    /// The limit of 32 characters holds for each field made here: user names, passwords and the
    /// e-mail address. The shift of 60 to the left leaves room on the right for the Show toggle.
    /// </summary>
    private static InputField Field(Transform parent, string name, string hint, float y)
    {
        var field = UiFactory.InputField(parent, name, hint, 20f);
        field.RectTransform.Place(Middle, new Vector2(300, 40), new Vector2(-60, y));
        field.CharacterLimit = 32;
        return field;
    }

    /// <summary>
    /// The position is the button's centre, measured from the parent's centre. The method has the
    /// same name as the Button type; C# tells the two apart by whether a type or a call is
    /// expected.
    /// </summary>
    internal static Button Button(Transform parent, string name, string label, Vector2 at, Action onClick, float width = 180)
    {
        var button = UiFactory.Button(parent, name, label, 20f);
        button.RectTransform.Place(Middle, new Vector2(width, 46), at);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
