/*
 * Switches the parts of the story HUD on and off, mostly through Switch, which ignores references
 * that are unset or no longer live. Three things move together: the panel group in
 * parentPreviousStuff, the crosshair, and the panel for the current aiming mode. AimingOn and
 * AimingOff swap them as a set, while the smaller methods touch one part and leave the rest as it
 * was. The quest log is changed in two steps, with a short routine finishing what
 * showLeftSideBarIf began.
 */
using System.Collections;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

using Time = Endurra.Platform.Time.Time;

// The story HUD's switches: the panel group, the crosshair, the aiming and camera panels, the
// quest log window and the time scale.
public partial class SaveGame
{
    public const string FinalCameraName = "FINAL_Camera";
    public const float QuestLogDelay = 0.1f;
    public const float FastTimeScale = 6f;

    public GameObject? parentPreviousStuff;
    public GameObject? gameobjectTestCanvasCrosshair;
    public GameObject? questLogWindow;
    public GameObject? questLogInnerPanel;
    public GameObject? questUI;
    public GameObject? panelForRifleAiming;
    public GameObject? panelForCrossbowAiming;
    public GameObject? panelForSecurityCamera;
    public UIButtons uIButtons = new();
    public UIOptions? uiOptions;

    /// <summary>
    /// Explicit interface member: reachable only through IStorySaveGame, it hands out the button
    /// held in uIButtons.
    /// </summary>
    GameObject? Player.Seams.IStorySaveGame.buttonKillCoolDown => uIButtons.buttonKillCoolDown;

    public void hidePreviousStuff() => Switch(parentPreviousStuff, false);

    public void showPreviousStuff() => Switch(parentPreviousStuff, true);

    public void showEverythingForScene() => Switch(parentPreviousStuff, true);

    /// <summary>
    /// Shows the group only where the "FINAL_Camera" rig can be found; showEverythingForScene does
    /// so without that condition.
    /// </summary>
    public void showEverything2()
    {
        if (GameObject.Find(FinalCameraName) is not null) Switch(parentPreviousStuff, true);
    }

    /// <summary>
    /// The crosshair is not touched here; callers that want it gone switch it off themselves, as
    /// AimingOn does.
    /// </summary>
    public void hideEverything()
    {
        Switch(parentPreviousStuff, false);
        uiButtonHideStats();
    }

    /// <summary>
    /// Despite the name, this turns the kill cool-down button on, then has the weapon carrier
    /// refresh its animation.
    /// </summary>
    public void uiButtonHideStats()
    {
        Switch(uIButtons.buttonKillCoolDown, true);
        if (WeaponCarry() is { } carry) carry.updateCorrectAnimation();
    }

    public void doStuffForEgoPerspestiveEnabled() => Switch(parentPreviousStuff, false);

    public void doStuffForEgoPerspestiveDisabled() => Switch(parentPreviousStuff, true);

    public void hideTestCanvasCrosshair() => Switch(gameobjectTestCanvasCrosshair, false);

    public void showTestCanvasCrosshair() => Switch(gameobjectTestCanvasCrosshair, true);

    public void hideEverythingForStealthKill() => Switch(gameobjectTestCanvasCrosshair, false);

    public void showEverythingForStealthKill() => Switch(gameobjectTestCanvasCrosshair, true);

    /// <summary>
    /// Reads the crosshair's own active flag, so it can be true while an inactive parent keeps the
    /// crosshair from showing.
    /// </summary>
    public bool crosshairMustBeEnabled() => Alive(gameobjectTestCanvasCrosshair) && gameobjectTestCanvasCrosshair!.ActiveSelf;

    public IEnumerator ShowEverythingRoutine(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        Switch(gameobjectTestCanvasCrosshair, true);
    }

    /// <summary>
    /// Options other than these two are ignored without a log line, and INIT_SCENE does not look at
    /// STATE.
    /// </summary>
    public void dynamicCanvasManager(string OPTION, bool STATE)
    {
        switch (OPTION)
        {
            case "CROSSHAIR":
                Switch(gameobjectTestCanvasCrosshair, STATE);
                break;
            case "INIT_SCENE":
                Switch(buttonHide, true);
                Switch(parentPreviousStuff, true);
                Switch(gameobjectTestCanvasCrosshair, true);
                // The pose is reset first, so the weapon animation is then chosen from the reset
                // pose.
                Heroine()?.GetComponent<ThirdPersonCharacter>()?.resetPose();
                WeaponCarry()?.updateCorrectAnimation();
                break;
        }
    }

    public void showEverything() { }

    public void enableWalking(bool STATE) { }

    public void showPanelForEgoPespective() { }

    public void hidePanelForEgoPespective() { }

    public void showHideRiflePanel(bool curConditon) => Switch(panelForRifleAiming, curConditon);

    public void showHideCrossbowPanel(bool curConditon) => Switch(panelForCrossbowAiming, curConditon);

    public void showHideSecurityCamera(bool curConditon) => Switch(panelForSecurityCamera, curConditon);

    public void doStuffForRifleAimingEnabled() => AimingOn(panelForRifleAiming);

    public void doStuffForCrossbowAimingEnabled() => AimingOn(panelForCrossbowAiming);

    public void doStuffForRifleAimingDisabled() => AimingOff(panelForRifleAiming);

    public void doStuffForCrossbowAimingDisabled() => AimingOff(panelForCrossbowAiming);

    /// <summary>
    /// The panel comes on while the group and crosshair go off. It finishes through
    /// uiButtonHideStats, so entering an aiming mode also refreshes the weapon animation; AimingOff
    /// has no such refresh.
    /// </summary>
    private void AimingOn(GameObject? panel)
    {
        Switch(panel, true);
        Switch(parentPreviousStuff, false);
        Switch(gameobjectTestCanvasCrosshair, false);
        uiButtonHideStats();
    }

    private void AimingOff(GameObject? panel)
    {
        Switch(parentPreviousStuff, true);
        Switch(panel, false);
        Switch(gameobjectTestCanvasCrosshair, true);
    }

    /// <summary>Opens or closes the quest log; its inner panel follows a moment later.</summary>
    public void showLeftSideBarIf(bool conditon)
    {
        // The window is switched before the log is opened or closed, and the crosshair takes the
        // opposite state. Only opening plays the click.
        Switch(questLogWindow, conditon);
        var log = StoryObjects.Runtime.QuestLog;
        if (conditon)
        {
            audioManagerArchive?.playAudioClick();
            Switch(gameobjectTestCanvasCrosshair, false);
            log.Open();
        }
        else
        {
            Switch(gameobjectTestCanvasCrosshair, true);
            log.Close();
        }
        // Earlier routines are not cancelled. Opening at 0 and closing at 0.05 seconds shows the
        // inner panel at about 0.10 and hides it at about 0.15, so the last call decides.
        StartRoutine(WaitForUIBUG(conditon));
    }

    public IEnumerator WaitForUIBUG(bool shown)
    {
        yield return new WaitForSeconds(QuestLogDelay);
        Switch(questLogInnerPanel, shown);
    }

    public void activateQuestUIBUG() => StartRoutine(WaitForUIBUG2());

    public IEnumerator WaitForUIBUG2()
    {
        yield return new WaitForSeconds(QuestLogDelay);
        Log.Info("WaitForUIBUG2");
        var log = StoryObjects.Runtime.QuestLog;
        // Active quests are requested last, so that is the list the log is left on.
        log.ShowCompletedQuests();
        log.ShowActiveQuests();
    }

    /// <summary>
    /// Each speed method shows the button for the other speed, so just one of the pair is offered
    /// at a time.
    /// </summary>
    public void uiButtonTimeFaster()
    {
        Time.TimeScale = FastTimeScale;
        Switch(uIButtons.buttonFast, false);
        Switch(uIButtons.buttonNormal, true);
        audioManagerArchive?.playAudioClick();
    }

    public void uiButtonTimeNormal()
    {
        Time.TimeScale = 1f;
        Switch(uIButtons.buttonFast, true);
        Switch(uIButtons.buttonNormal, false);
        audioManagerArchive?.playAudioClick();
    }

    /// <summary>
    /// Searches by name on every call and logs a warning when nothing is found; callers must accept
    /// null.
    /// </summary>
    private static WeaponCarryManager? WeaponCarry()
    {
        var carry = GameObject.Find(OptionsMenuManager.WeaponCarryManagerName)?.GetComponent<WeaponCarryManager>();
        if (carry is null) Log.Warning("No \"" + OptionsMenuManager.WeaponCarryManagerName + "\" to refresh the weapon pose.");
        return carry;
    }

    /// <summary>
    /// Tests the engine object's own truth value as well as null, because a reference can be set
    /// while its object has been destroyed.
    /// </summary>
    private static bool Alive(GameObject? o) => o is not null && o;

    private static void Switch(GameObject? o, bool on)
    {
        if (Alive(o)) o!.SetActive(on);
    }
}
