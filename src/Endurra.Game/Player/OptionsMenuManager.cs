/*
 * Carries each menu choice to the running game and to the save. Awake ties the controls to the
 * OnValueChanged handlers, which set a static flag or speed that the cameras and other components
 * read, then pass the value to SaveGameManager if there is one. The update methods work the other
 * way, from a stored value to the control. For the toggles they rely on the listeners added in
 * Awake to apply the value, so they must run after it.
 */
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Game.Save.Seams;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

/// <summary>
/// The battlefield's options menu: quality, resolution, camera speed, the HUD and camera switches,
/// the log viewer and the exit. Stored options are re-applied through the same handlers.
/// </summary>
public partial class OptionsMenuManager : Component, IStoredOptionsPanel
{
    public const string SensitivityLabel = "Camera Rotation Speed: ";

    public GameObject? optionsMenu;
    public MenuParent menuParent = new();
    public MenuChild menuChild = new();

    protected override void Awake()
    {
        // A static hook through which the save code can set the camera speed; it touches neither
        // the slider nor its label.
        SaveGameManager.cameraTurnSpeedSetter = speed => MoveCamera.turnSpeed = speed;
        // The event's own argument is dropped because the handler reads the slider itself.
        menuParent.sliderSensitivity?.OnValueChanged.AddListener(_ => OnValueChanged_SliderSensitivity());
        menuParent.toggleDebug?.OnValueChanged.AddListener(OnValueChanged_Debugger);
        menuParent.toggleVerticalScrolling?.OnValueChanged.AddListener(OnValueChanged_VerticalScrolling);
        menuParent.toggleReverseCamera?.OnValueChanged.AddListener(OnValueChanged_ReverseCamera);
        menuParent.toggleDeleteZombieParts?.OnValueChanged.AddListener(OnValueChanged_DestroyZombieParts);
    }

    public void Onclick_ShowOptionMenu(bool value)
    {
        // While this is true the touch cameras stop steering and JoystickHelper releases the stick
        // and disables its canvas, so drags on the menu do not move the player.
        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = value;
        Click();
        Set(optionsMenu, value);
        Set(menuParent.parentObjects, value);
        // Runs on opening as well as closing, so the menu opens on its main page and not on the
        // sub-page used last.
        hideChilds();
    }

    public void OnClick_DisplayGameSettings() => ShowChild(menuChild.childGameSettings);

    public void OnClick_DisplayAudioSettings() => ShowChild(menuChild.childAudioSettings);

    public void OnClick_GraphicSettings() => ShowChild(menuChild.childGraphicSettings);

    public void OnClick_ReturnToParentObjects()
    {
        Click();
        Set(menuParent.parentObjects, true);
    }

    public void hideChilds()
    {
        Set(menuChild.childGameSettings, false);
        Set(menuChild.childAudioSettings, false);
        Set(menuChild.childGraphicSettings, false);
    }

    public void hideParentObjects() => Set(menuParent.parentObjects, false);

    public void OnClick_SetQuality(int QUALITY_VALUE)
    {
        QualitySettings.SetQualityLevel(QUALITY_VALUE);
        SaveGameManager.Instance?.updateQualityLevel(QUALITY_VALUE);
    }

    public void OnClick_ChangeResolution(int RESOLUTION_TYPE)
    {
        Click();
        logichangeResolution(RESOLUTION_TYPE);
    }

    public void logichangeResolution(int RESOLUTION_TYPE)
    {
        // The preset also names the value to save, so the save gets stored and not the argument.
        var (width, height, stored) = ResolutionPresets.For(RESOLUTION_TYPE);
        Screen.SetResolution(width, height, true);
        SaveGameManager.Instance?.menuUpdateResolution(stored);
    }

    public void OnValueChanged_SliderSensitivity()
    {
        if (menuParent.sliderSensitivity is null) return;
        float speed = menuParent.sliderSensitivity.Value;
        MoveCamera.turnSpeed = speed;
        SaveGameManager.Instance?.menuUpdateSlider(speed);
        Label(speed);
    }

    public void updateSlider(float value)
    {
        // Set without notifying, so showing a stored speed does not run the slider handler and
        // save it again. MoveCamera.turnSpeed is not changed here either.
        menuParent.sliderSensitivity?.SetValueWithoutNotify(value);
        Label(value);
    }

    public void OnValueChanged_HideFeedback(bool value)
    {
        Click();
        // instentiateTextWithMotion3d returns at once while this is true, so hits are also missing
        // from the last-twelve list. The notice below is a 2D one and still appears.
        AllStaticMemberVariable.HIDE_FEED_BACK = value;
        Notice(value ? "3d Hit Text is disabled" : "3d Hit Text is enabled");
    }

    public void OnValueChanged_VerticalScrolling(bool value) => logicVerticalScrolling(value);

    public void logicVerticalScrolling(bool value)
    {
        Notice(value ? "Horizontal Camera movement while shooting DISABLED" : "Horizontal Camera  movement while shooting Enabled");
        // The flag is the opposite of the toggle. Toggle on stores false, and MoveCamera then
        // stops turning while mirevaIsCurrentlyShooting is true; updateVerticalScroll inverts
        // again, so a stored false switches the toggle back on.
        AllStaticMemberVariable.VERTICAL_SCHOOTING = !value;
        SaveGameManager.Instance?.updateVerticalScrolling(!value);
    }

    public void OnValueChanged_DestroyZombieParts(bool value) => logicDestroyZombieParts(value);

    public void logicDestroyZombieParts(bool value)
    {
        Notice(value ? "Zombie parts and blood splatters are removed immediately" : "Zombie parts are removed after 60 seconds");
        AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS = value;
        SaveGameManager.Instance?.updateImmediatelyDestroyZombieParts(value);
    }

    public void OnValueChanged_ReverseCamera(bool value) => logicReverseCamera(value);

    public void logicReverseCamera(bool value)
    {
        Notice(value ? "Reverse Camera Movement" : "Default Camera Movement");
        AllStaticMemberVariable.REVERSE_CAMERA_MOVEMENT = value;
        SaveGameManager.Instance?.updateReverseCamera(value);
    }

    public void OnValueChanged_Debugger(bool value)
    {
        Click();
        // Switches only the log viewer and is not written to the save.
        if (menuParent.reporter is not null) menuParent.reporter.Viewer.Enabled = value;
    }

    // The toggles fire their handlers when these change them, as a player's tap would.
    public void updateVerticalScroll(bool value) => SetToggle(menuParent.toggleVerticalScrolling, !value);

    public void updateReverseCamera(bool value) => SetToggle(menuParent.toggleReverseCamera, value);

    public void updateImmediatelyDestroyZombieParts(bool value) => SetToggle(menuParent.toggleDeleteZombieParts, value);

    public void OnClick_Exit()
    {
        Click();
        ShowExitQuestion(true);
    }

    public void OnClick_ExitNo()
    {
        Click();
        ShowExitQuestion(false);
    }

    /// <summary>
    /// Swaps the quit button with the yes and no pair, so the question and the button that asks it
    /// are not shown together.
    /// </summary>
    private void ShowExitQuestion(bool asking)
    {
        Set(menuParent.buttonQuit, !asking);
        Set(menuParent.buttonQuitYes, asking);
        Set(menuParent.buttonQuitNo, asking);
    }

    private void ShowChild(GameObject? child)
    {
        Click();
        // The main page goes before the sub-page comes; OnClick_ReturnToParentObjects brings it
        // back.
        hideParentObjects();
        Set(child, true);
    }

    private void Label(float speed)
    {
        // The cast drops the fraction, so 24.9 reads as 24 while the camera and the save keep the
        // full value.
        if (menuParent.textSensitivity is not null)
            menuParent.textSensitivity.Value = SensitivityLabel + ((int)speed).ToString(CultureInfo.InvariantCulture);
    }

    private static void SetToggle(Platform.Ui.Toggle? toggle, bool value)
    {
        if (toggle is not null) toggle.IsOn = value;
    }

    private static void Click() => AudioManager.Instance?.playLightHighPitch();

    private static void Notice(string text) => MotionTextManager.Instance?.instentiateTextWithMotion2D(text);

    private static void Set(GameObject? panel, bool value)
    {
        // The second test is the object's own conversion to bool, so a reference that is not null
        // can still be skipped.
        if (panel is not null && panel) panel.SetActive(value);
    }
}
