/*
 * Builds the options window and connects its controls to an OptionsMenuManager, which does the
 * actual switching and storing. Build creates the layer and main page, has GameSettings,
 * AudioSettings and GraphicSettings add one page each, and stores the results in the manager's
 * menuParent and menuChild. After that it copies the settings in force into the controls and
 * closes the menu. MenuButton gives a layout its way in through OpenOptions, and Resume is the way
 * back to the layout that fits the heroine's state. Both find their partners by name or through
 * the hierarchy at press time.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The in-game options window: a main page with the three sub-pages and the exit with its
/// yes/no question. The switches start off; stored settings turn them on through their handlers.
/// </summary>
internal static class BattlefieldHudOptions
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 ButtonSize = new(260, 46);

    /// <summary>
    /// The order matters: the pages must exist before the toggles and slider are set at the end,
    /// since GameSettings is what fills those fields of menuParent. The returned layer is active,
    /// with the menu told to close.
    /// </summary>
    public static GameObject Build(Transform canvas)
    {
        var layer = HudWidgets.Layer(canvas, "OptionsMenuManager");
        var holder = layer;
        // The layer is inactive while the manager is added and its references are filled in, and
        // is switched on only once the pages exist, so the manager is not active with half of its
        // fields missing.
        holder.SetActive(false);
        var manager = holder.AddComponent<OptionsMenuManager>();

        var window = HudWidgets.Box(layer.Transform, "OptionsMenu", Centre, Vector2.Zero, new Vector2(640, 540), new Color(0.04f, 0.05f, 0.08f, 0.92f));
        HudWidgets.Label(window.Transform, "Title", "OPTIONS", 34f, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(600, 50),
            TextAnchor.MiddleCenter, HudColors.Accent);
        manager.optionsMenu = window.GameObject;

        // The main page and the three sub-pages fill the same area of the window and would overlap
        // if shown together. Nothing here deactivates a page; which one is visible is up to the
        // manager.
        var main = Page(window.Transform, "ParentObjects");
        HudWidgets.Flat(main.Transform, "ButtonGame", "Game settings", Centre, new Vector2(0, 120), ButtonSize, manager.OnClick_DisplayGameSettings);
        HudWidgets.Flat(main.Transform, "ButtonAudio", "Audio settings", Centre, new Vector2(0, 64), ButtonSize, manager.OnClick_DisplayAudioSettings);
        HudWidgets.Flat(main.Transform, "ButtonGraphics", "Graphic settings", Centre, new Vector2(0, 8), ButtonSize, manager.OnClick_GraphicSettings);
        var resume = HudWidgets.Flat(main.Transform, "ButtonResume", "Resume", Centre, new Vector2(0, -48), ButtonSize, () => Resume(manager));
        // Escape, which opened the menu, closes it again; on a sub-page it goes back first.
        resume.GameObject.AddComponent<KeyShortcut>().Button = "Cancel";
        // The exit button and the Yes and No buttons occupy the same region, so the answers start
        // hidden and the manager receives all three to swap them.
        var quit = HudWidgets.Flat(main.Transform, "ButtonQuit", "Leave the battlefield", Centre, new Vector2(0, -130), ButtonSize, manager.OnClick_Exit);
        quit.GetComponent<Image>()!.Color = new Color(0.45f, 0.12f, 0.1f);
        var question = HudWidgets.Label(main.Transform, "QuitQuestion", "Leave the battlefield?", 20f, Centre, new Vector2(0, -104), new Vector2(400, 30), TextAnchor.MiddleCenter);
        var yes = HudWidgets.Flat(main.Transform, "ButtonQuitYes", "Yes", Centre, new Vector2(-70, -150), new Vector2(120, 44), manager.OnClick_ExitYes);
        var no = HudWidgets.Flat(main.Transform, "ButtonQuitNo", "No", Centre, new Vector2(70, -150), new Vector2(120, 44), manager.OnClick_ExitNo);
        // As a child of the Yes button the question appears and disappears with it, so the manager
        // needs no reference to the label.
        question.Transform.SetParent(yes.Transform, true);
        yes.GameObject.SetActive(false);
        no.GameObject.SetActive(false);

        // menuParent and menuChild are not created here: the manager must already have them right
        // after AddComponent.
        var parent = manager.menuParent;
        parent.parentObjects = main;
        parent.buttonQuit = quit.GameObject;
        parent.buttonQuitYes = yes.GameObject;
        parent.buttonQuitNo = no.GameObject;
        parent.reporter = ServiceScreens.Install();

        // This call also assigns the slider and toggle fields of menuParent. Moving it below the
        // SetIsOnWithoutNotify calls would make them fail on null.
        var game = GameSettings(window.Transform, manager);
        manager.menuChild.childGameSettings = game;
        manager.menuChild.childAudioSettings = AudioSettings(window.Transform, manager);
        manager.menuChild.childGraphicSettings = GraphicSettings(window.Transform, manager);
        holder.SetActive(true);
        // A battlefield opened later shows the options already in force, without storing them again.
        parent.toggleVerticalScrolling!.SetIsOnWithoutNotify(!AllStaticMemberVariable.VERTICAL_SCHOOTING);
        // This toggle mirrors its flag, but the vertical scrolling toggle above shows the opposite
        // of its own: VERTICAL_SCHOOTING true means the switch is off, in keeping with its label
        // about no horizontal movement.
        parent.toggleReverseCamera!.SetIsOnWithoutNotify(AllStaticMemberVariable.REVERSE_CAMERA_MOVEMENT);
        parent.toggleDeleteZombieParts!.SetIsOnWithoutNotify(AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS);
        manager.updateSlider(MoveCamera.turnSpeed);
        manager.Onclick_ShowOptionMenu(false);
        // Cleared after the menu call, so that building the window leaves stick and camera free
        // whatever that call does to the flag.
        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = false;
        return layer;
    }

    /// <summary>The MENU button of a layout (Escape presses it), top right at the given place.</summary>
    public static void MenuButton(Transform layer, Vector2 topRight)
    {
        var button = HudWidgets.Flat(layer, "ButtonOptions", "MENU", new Vector2(1f, 1f), topRight, new Vector2(130, 44), OpenOptions);
        button.GameObject.AddComponent<KeyShortcut>().Button = "Cancel";
    }

    /// <summary>
    /// The canvas is asked to show the options layer first, then the manager on that layer opens
    /// its window. Each step is skipped when the object before it is missing, so a press without a
    /// SaveGameCanvas does nothing.
    /// </summary>
    private static void OpenOptions()
    {
        var canvas = GameObject.Find(SaveGameCanvas.ObjectName)?.GetComponent<SaveGameCanvas>();
        canvas?.showOptionsMenuManager(true);
        canvas?.OptionsMenuManager?.GetComponent<OptionsMenuManager>()?.Onclick_ShowOptionMenu(true);
    }

    // Back to the layout the menu was opened from: a heroine still aiming gets the aiming layout.
    private static void Resume(OptionsMenuManager manager)
    {
        // The window is closed before a layout is chosen. If the UIOptions object or its character
        // is missing, the pattern below is false and the general layout is shown.
        manager.Onclick_ShowOptionMenu(false);
        var canvas = manager.GetComponentInParent<SaveGameCanvas>();
        bool aiming = GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>()?.thirdPersonCharacter is { m_CrossbowAim: true };
        if (aiming) canvas?.showAimingDynamicManager(true);
        else canvas?.showGeneralUIManager(true);
    }

    /// <summary>
    /// Makes an empty container stretched over the window with an inset of 70 on one side. Controls
    /// placed from Centre are therefore measured from the page's middle, not the window's.
    /// </summary>
    private static GameObject Page(Transform window, string name)
    {
        var page = UiFactory.CreateObject(name, window);
        page.Stretch(0, 0, 0, 70);
        return page.GameObject;
    }

    /// <summary>
    /// Hands the slider, its label and four of the toggles to menuParent without adding listeners
    /// here. The switch for hit texts is the exception: it gets its listener at once and is not
    /// kept in a field.
    /// </summary>
    private static GameObject GameSettings(Transform window, OptionsMenuManager manager)
    {
        var page = Page(window, "ChildGameSettings");
        var parent = manager.menuParent;
        var t = page.Transform;
        parent.textSensitivity = HudWidgets.Label(t, "TextSensitivity", OptionsMenuManager.SensitivityLabel + "24", 20f, Centre,
            new Vector2(0, 180), new Vector2(520, 30), TextAnchor.MiddleCenter);
        // The slider runs from 5 to 60 and starts at the current turn speed. The 24 in the label
        // above is just starting text; Build passes the real speed to updateSlider afterwards.
        var slider = UiFactory.Slider(t, "SliderSensitivity", 5f, 60f, MoveCamera.turnSpeed);
        slider.RectTransform.Place(Centre, new Vector2(480, 30), new Vector2(0, 145));
        parent.sliderSensitivity = slider;
        parent.toggleVerticalScrolling = Switch(t, "ToggleVerticalScrolling", "No horizontal camera movement while shooting", 95);
        parent.toggleReverseCamera = Switch(t, "ToggleReverseCamera", "Reverse camera", 55);
        parent.toggleDeleteZombieParts = Switch(t, "ToggleDeleteZombieParts", "Remove zombie parts at once", 15);
        Switch(t, "ToggleHideFeedback", "Hide 3D hit texts", -25).OnValueChanged.AddListener(manager.OnValueChanged_HideFeedback);
        parent.toggleDebug = Switch(t, "ToggleDebug", "Log viewer", -65);
        Back(t, manager);
        return page;
    }

    /// <summary>
    /// Holds a notice and the Back button but no audio controls, yet it is still a full page
    /// because the manager switches to it like the others.
    /// </summary>
    private static GameObject AudioSettings(Transform window, OptionsMenuManager manager)
    {
        var page = Page(window, "ChildAudioSettings");
        HudWidgets.Label(page.Transform, "Info", "Sound effects and music play at the system's volume.", 20f, Centre,
            new Vector2(0, 80), new Vector2(560, 60), TextAnchor.MiddleCenter, HudColors.Dim);
        Back(page.Transform, manager);
        return page;
    }

    /// <summary>
    /// The quality buttons pass 0 and 2, so level 1 cannot be chosen from this page. The resolution
    /// buttons pass 1 to 4, in the order of the names array.
    /// </summary>
    private static GameObject GraphicSettings(Transform window, OptionsMenuManager manager)
    {
        var page = Page(window, "ChildGraphicSettings");
        var t = page.Transform;
        HudWidgets.Label(t, "QualityTitle", "Quality", 22f, Centre, new Vector2(0, 170), new Vector2(520, 30), TextAnchor.MiddleCenter, HudColors.Accent);
        HudWidgets.Flat(t, "ButtonQualityNormal", "Normal", Centre, new Vector2(-90, 125), new Vector2(160, 44), () => manager.OnClick_SetQuality(0));
        HudWidgets.Flat(t, "ButtonQualityHigh", "High", Centre, new Vector2(90, 125), new Vector2(160, 44), () => manager.OnClick_SetQuality(2));
        HudWidgets.Label(t, "ResolutionTitle", "Resolution", 22f, Centre, new Vector2(0, 60), new Vector2(520, 30), TextAnchor.MiddleCenter, HudColors.Accent);
        string[] names = { "Low", "Medium", "HD", "Full HD-" };
        for (int i = 0; i < names.Length; i++)
        {
            // A fresh variable per pass, because the lambda runs later: capturing i itself would
            // give all four buttons the value 4 left after the loop. The buttons sit at -210, -70,
            // 70 and 210, so the row is centred.
            int type = i + 1;
            HudWidgets.Flat(t, "ButtonResolution" + type, names[i], Centre, new Vector2(-210 + i * 140, 15), new Vector2(128, 44),
                () => manager.OnClick_ChangeResolution(type));
        }
        Back(t, manager);
        return page;
    }

    /// <summary>
    /// Returns the toggle without a listener; connecting it is left to the caller or the manager.
    /// The y value counts upwards from the page's middle, so 95 is the top switch and -65 the
    /// lowest.
    /// </summary>
    private static Toggle Switch(Transform page, string name, string label, float y)
    {
        // Authored off: a stored "on" then reaches its flag through the handler.
        var toggle = UiFactory.Toggle(page, name, label, false, 19f);
        toggle.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(480, 32), new Vector2(0, y));
        return toggle;
    }

    /// <summary>
    /// Hides the sub-pages before returning to the main one, since they share the same area. The
    /// Cancel shortcut makes Escape do the same as a press.
    /// </summary>
    private static void Back(Transform page, OptionsMenuManager manager)
    {
        var back = HudWidgets.Flat(page, "ButtonBack", "Back", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(200, 44), () =>
        {
            manager.hideChilds();
            manager.OnClick_ReturnToParentObjects();
        });
        back.GameObject.AddComponent<KeyShortcut>().Button = "Cancel";
    }
}
