/*
 * Switches the HUD's buttons and panels, shows or hides the heroine's extras, spawns blood and
 * water, and writes the mode line. The attack and submit buttons take turns, and the label beside
 * them names the mode the next press will bring. Delayed effects run as routines that check their
 * objects after the wait, since these may be gone by then. hideSuperParent and showSuperParent
 * work as a pair through the superParent field.
 */
using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Player;

// The lethal switch, the extra-button panels, the heroine's extras, the effects and the mode line.
public partial class UIOptions
{
    public const string LethalLabel = "LETHAL";
    public const string NoneLethalLabel = "NONE LETHAL";
    public const float WaterSplatterSeconds = 60f;

    /// <summary>
    /// Sets the attack mode outright instead of toggling, so repeated calls change nothing more.
    /// TriggerPickUpWeapon calls it by message with the name as a string, so a rename has to be
    /// made there too.
    /// </summary>
    public void switchToLeathal()
    {
        SetActive(uIButtons.buttonLethal, true);
        SetActive(additionalActionsContentWeapons, true);
        SetActive(uIButtons.buttonSubmit, false);
        if (uIButtons.textForSwitchSubmitLethal is not null) uIButtons.textForSwitchSubmitLethal.Value = NoneLethalLabel;
    }

    public void switchLethalNoneLethalButtons()
    {
        // The attack button's active state is the only record of the mode, so it is read before
        // the buttons change. If it is shown, it goes off, submit comes on and the label becomes
        // LETHAL; a missing button counts as not shown.
        bool attackShown = uIButtons.buttonLethal is not null && uIButtons.buttonLethal.ActiveSelf;
        SetActive(uIButtons.buttonLethal, !attackShown);
        SetActive(additionalActionsContentWeapons, !attackShown);
        SetActive(uIButtons.buttonSubmit, attackShown);
        if (uIButtons.textForSwitchSubmitLethal is not null) uIButtons.textForSwitchSubmitLethal.Value = attackShown ? LethalLabel : NoneLethalLabel;
    }

    public void uiButtonMoreWeapons() => Toggle(additionalActionsContentWeapons);

    public void uiButtonMoreActions() => Toggle(additionalActionsContentActions);

    public void uiButtonMoreActionsCat() => Toggle(additionalActionsContentCat);

    private static void Toggle(GameObject? panel)
    {
        if (panel is not null && panel) panel.SetActive(!panel.ActiveSelf);
    }

    public void uiButtonShowToDoListIf(bool boolCondtion)
    {
        Story("showLeftSideBarIf", boolCondtion);
        Story("activateQuestUIBUG");
        if (boolCondtion) Story("hideEverything");
    }

    /// <summary>
    /// Only lifts the block, so the flag must already have been raised elsewhere. The wait is the
    /// argument, whatever the name says about one second.
    /// </summary>
    public void blockRoutineBlockNewActionFor1Seconds(float waitTime) => StartRoutine(Unblock(waitTime));

    private static IEnumerator Unblock(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        AllStaticMemberVariable.blockNewActionFor1Seconds = false;
    }

    /// <summary>
    /// The flags are cleared one by one, so a new quick button flag needs its own line here to be
    /// reset with the rest.
    /// </summary>
    public void deactivateAllStaticQuicks()
    {
        AllStaticMemberVariable.QUICK_BUTTON_DUCT_TAPE = false;
        AllStaticMemberVariable.QUICK_BUTTON_FOLLOW = false;
        AllStaticMemberVariable.QUICK_BUTTON_SIT_DOWN = false;
        AllStaticMemberVariable.QUICK_BUTTON_STOP_FOLLOW = false;
        AllStaticMemberVariable.QUICK_BUTTON_EXECUTE = false;
        AllStaticMemberVariable.QUICK_BUTTON_RELEASE = false;
        AllStaticMemberVariable.QUICK_BUTTON_HANDCUFF = false;
    }

    public void hideSuperParent()
    {
        hideAccessory();
        var player = GameObject.Find("Player_" + AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        var found = player?.Transform.FindDeep("SuperParent");
        if (found is null) return;
        // Kept because showSuperParent brings back only this reference and does no search of its
        // own. When nothing is found, the accessories are hidden all the same.
        superParent = found.GameObject;
        superParent.SetActive(false);
    }

    public void showSuperParent()
    {
        showAccessory();
        Canvas?.showGeneralUIManager(true);
        if (superParent is not null && superParent) superParent.SetActive(true);
        // Dropped after use, so a second call without a new hide affects only the accessories and
        // the general UI.
        superParent = null;
    }

    public void hideAccessory() => SetAccessories(false);

    public void showAccessory() => SetAccessories(true);

    /// <summary>
    /// Switches off the listed objects as a whole, whereas hideAccessory turns off only mesh
    /// renderers and leaves its objects active.
    /// </summary>
    public void hideAllAccessoryAndMore()
    {
        foreach (var extra in myAccessoryAndMore) SetActive(extra, false);
    }

    public void showAllAccessoryAndMore()
    {
        foreach (var extra in myAccessoryAndMore) SetActive(extra, true);
    }

    /// <summary>
    /// Accessories are found by tag, and each one's own renderer is set along with those of its
    /// transform's children, as the mesh may sit on either.
    /// </summary>
    private static void SetAccessories(bool visible)
    {
        foreach (var accessory in GameObject.FindGameObjectsWithTag("PlayersAccessory"))
        {
            SetRenderer(accessory, visible);
            foreach (var child in accessory.Transform) SetRenderer(child.GameObject, visible);
        }
    }

    private static void SetRenderer(GameObject target, bool visible)
    {
        var renderer = target.GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.Enabled = visible;
    }

    public void doSplatterForMireva() => StartRoutine(SplatterLater(0.3f));

    public void doSplatterForMirevaDeath()
    {
        // The routines run side by side, each wait counted from this call: splatters come at 0.3
        // and 0.6 seconds, then two together at 0.9.
        foreach (float wait in new[] { 0.3f, 0.6f, 0.9f, 0.9f }) StartRoutine(SplatterLater(wait));
    }

    /// <summary>Blood under the heroine's hips; it stays until the scene ends.</summary>
    private IEnumerator SplatterLater(float wait)
    {
        yield return new WaitForSeconds(wait);
        if (targetPlayer is null || !targetPlayer) yield break;
        // Sent before the splatter object is checked, so she is asked to turn bloody even when
        // there is nothing to spawn.
        targetPlayer.SendMessage("makeBloody");
        if (mySplatterWithGroundCollider is null || !mySplatterWithGroundCollider) yield break;
        // Each transform named "Hips" gets a splatter of its own, so renaming that bone ends the
        // effect silently; latestSplatter keeps only the last one.
        foreach (var hips in targetPlayer.GetComponentsInChildren<Transform>(true).Where(t => t.GameObject.Name == "Hips"))
        {
            latestSplatter = Instantiate(mySplatterWithGroundCollider, hips.Position, Quaternion.Identity);
            SetEmission(latestSplatter, true);
        }
    }

    public void useBathTub(GameObject targetToSpawn) => StartRoutine(WaterLater(targetToSpawn));

    /// <summary>The water faces from the target's quaternion parts read as degrees, turned a quarter round.</summary>
    private IEnumerator WaterLater(GameObject target)
    {
        yield return new WaitForSeconds(1f);
        if (myWaterSplatter is null || !myWaterSplatter || !target) yield break;
        var q = target.Transform.Rotation;
        // The parts of a unit quaternion lie between -1 and 1, so the water ends up within a
        // degree of 90 about the vertical, whichever way the target faces. A target turned by 90
        // degrees has a y of about 0.707 and gives 90.7.
        var rotation = MathUtil.Euler(q.X, q.Y + 90f, q.Z);
        // The offset is added in world axes and does not turn with the target.
        latestSplatter = Instantiate(myWaterSplatter, target.Transform.Position + new Vector3(-0.6f, 2f, 0f), rotation);
        SetEmission(latestSplatter, true);
        Destroy(latestSplatter, WaterSplatterSeconds);
    }

    public void updateGameModeInformation() => updateGameModeInformation(
        AllStaticMemberVariable.MP_CLASS.SELECTED_MAP, AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY,
        AllStaticMemberVariable.MP_CLASS.MP_ROOM_MODE, AllStaticMemberVariable.MP_CLASS.SELECTED_TIER,
        AllStaticMemberVariable.MP_CLASS.SELECTED_ARMS);

    /// <summary>
    /// With map 2, difficulty 3, tier "T", arms "A" and the room's own mode "M", the line reads
    /// "Map 2 - T 3 - (A) M".
    /// </summary>
    public void updateGameModeInformation(int map, int difficulty, string mode, string tier, string arms)
    {
        if (gameModeInformation is not null) gameModeInformation.Value = gimmeModeInformationText(map, difficulty, mode, tier, arms);
    }

    /// <summary>The room mode always comes from the room's own setting, not from the argument.</summary>
    public string gimmeModeInformationText(int map, int difficulty, string mode, string tier, string arms) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Map {map} - {tier} {difficulty} - ({arms}) {AllStaticMemberVariable.MP_CLASS.MP_ROOM_MODE}");

    /// <summary>
    /// Slider and label are looked up by name on each change, and nothing is written unless both
    /// exist. The invariant culture keeps a decimal point, as in "Force 0.5", on devices set to a
    /// decimal comma.
    /// </summary>
    public void onValueChangedForceSlider()
    {
        var slider = GameObject.Find("MyForceSlider")?.GetComponent<Platform.Ui.Slider>();
        var label = GameObject.Find("ForceOfPunch")?.GetComponent<Platform.Ui.Text>();
        if (slider is not null && label is not null)
            label.Value = "Force " + slider.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void uiButtonhideSmallInfoBox()
    {
    }

    public void doConsoleOutput(string myOutput)
    {
    }

    public void doLogicCrossbowShow()
    {
    }

    public void doLogicCrossbowHide()
    {
    }
}
