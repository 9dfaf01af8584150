/*
 * Switches the heroine between her views by toggling two camera rigs together with her body mesh,
 * carried weapons and accessories. doAIM_DYNAMIC_Logic enters aiming through a delayed routine and
 * leaves it at once, while ToggleEgo picks its direction from mainCamera1. Both end in
 * ToFirstPerson or BackToThirdPerson, which also tell targetPlayer the new main camera.
 * makeCamHigher and makeCamLower choose their value by the camera that is on, so they belong after
 * the switch.
 */
using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Player;

// The three views: third person (rig 1), aiming (rig 2 with the first-person weapon) and plain first person.
public partial class UIOptions
{
    public const float AimingEntryDelay = 0.5f;
    private static readonly Vector3 ShoulderOffset = new(0.27f, 0f, 0f);

    public void activateMainCamera1()
    {
        SetActive(finalCamera_1, true);
        SetActive(finalCamera_2, false);
        SetCameras(firstPerson: false);
        if (targetPlayer) targetPlayer!.SendMessage("updateMainCamera", mainCamera1);
    }

    /// <summary>
    /// Reads the state off mainCamera1, so it is also true while aiming, and it is false when no
    /// mainCamera1 is assigned.
    /// </summary>
    public bool isEgoPerspectiveEnabled() => mainCamera1 is not null && !mainCamera1.Enabled;

    public void doAIM_DYNAMIC_Logic(bool doForceOutCamera)
    {
        var body = thirdPersonCharacter;
        if (body is null || AllStaticMemberVariable.playerIsCurrentlyHoldingSomething || !body.m_Crossbow) return;
        if (AllStaticMemberVariable.currentlyCrawling || AllStaticMemberVariable.currentlyDragging || !cameraSwitchIsNotBlocked) return;
        // A reload holds the view; doForceOutCamera lifts this check alone, so crawling, dragging
        // and a blocked switch still refuse a forced call.
        if (AllStaticMemberVariable.mirevaIsCurrentlyReloading && !doForceOutCamera) return;

        AllStaticMemberVariable.mirevaIsCurrentlyReloading = false;
        // Closed until the switch is done: LeaveAiming reopens it within this call,
        // EnterAimingLater after its 0.5 s wait, so a second press in that gap does nothing.
        cameraSwitchIsNotBlocked = false;
        if (body.m_CrossbowAim) LeaveAiming(body);
        else
        {
            Canvas?.showGeneralUIManager(false);
            aimingDynamicManager?.refreshAmmo();
            body.m_CrossbowAim = true;
            StartRoutine(EnterAimingLater());
        }
    }

    private void LeaveAiming(ThirdPersonCharacter body)
    {
        foreach (var extra in myAccessoryAndMore) SetActive(extra, true);
        Sounds?.playNormalPitch();
        showSuperParent();
        cameraSwitchIsNotBlocked = true;
        body.m_CrossbowAim = false;
        SetBodyMeshVisible(true);
        Carrier("showHideAllCarriedWeaponsForAiming", true);
        Carrier("deactivateAudioSourceClip");
        Canvas?.showGeneralUIManager(true);
        Carrier("deactivateCamera");
        BackToThirdPerson();
        // Runs last, once the world weapons are active and the aim flag is cleared, so the pose
        // and the dynamic button are taken anew from the weapon in hand.
        Carrier("updateCorrectAnimation");
    }

    private IEnumerator EnterAimingLater()
    {
        yield return new WaitForSeconds(AimingEntryDelay);
        Canvas?.showAimingDynamicManager(true);
        hideSuperParent();
        foreach (var extra in myAccessoryAndMore) SetActive(extra, false);
        cameraSwitchIsNotBlocked = true;
        SetBodyMeshVisible(false);
        Carrier("showHideAllCarriedWeaponsForAiming", false);
        ToFirstPerson();
        Carrier("showEgoWeapon");
    }

    private void ToggleEgo()
    {
        if (mainCamera1 is not null && mainCamera1.Enabled)
        {
            SetBodyMeshVisible(false);
            hideSuperParent();
            Carrier("showHideAllCarriedWeaponsForAiming", false);
            Story("doStuffForEgoPerspestiveEnabled");
            ToFirstPerson();
            adjustCameraForEGOMODE();
            return;
        }
        showSuperParent();
        SetBodyMeshVisible(true);
        Carrier("showHideAllCarriedWeaponsForAiming", true);
        Story("doStuffForCrossbowAimingDisabled");
        BackToThirdPerson();
        // Has to follow BackToThirdPerson, since both methods test mainCamera2: here they give 0.6
        // crawling or 1.15 standing, while before the switch they would give 0.25 or 1.3.
        if (AllStaticMemberVariable.currentlyCrawling) makeCamLower();
        else makeCamHigher();
    }

    private void ToFirstPerson()
    {
        SetActive(finalCamera_1, false);
        SetActive(finalCamera_2, true);
        CopyPivotRotation(finalCamera_1, finalCamera_2);
        SetCameras(firstPerson: true);
        if (targetPlayer) targetPlayer!.SendMessage("updateMainCamera", mainCamera2);
    }

    private void BackToThirdPerson()
    {
        SetActive(finalCamera_1, true);
        SetActive(finalCamera_2, false);
        SetCameras(firstPerson: false);
        if (targetPlayer) targetPlayer!.SendMessage("updateMainCamera", mainCamera1);
        var shoulder = GameObject.Find("CCC");
        if (shoulder is not null) shoulder.Transform.LocalPosition = ShoulderOffset;
        CopyPivotRotation(finalCamera_2, finalCamera_1);
    }

    private void SetCameras(bool firstPerson)
    {
        // Written as a pair so that exactly one of two assigned cameras is on;
        // isEgoPerspectiveEnabled reads one of them and FirstPersonOn the other.
        if (mainCamera2 is not null) mainCamera2.Enabled = firstPerson;
        if (mainCamera1 is not null) mainCamera1.Enabled = !firstPerson;
    }

    /// <summary>
    /// Copies the local rotation of the first child from rig to rig, so the new view looks the way
    /// the old one did; a missing or childless rig leaves it unchanged.
    /// </summary>
    private static void CopyPivotRotation(GameObject? from, GameObject? to)
    {
        if (from is null || to is null || from.Transform.ChildCount == 0 || to.Transform.ChildCount == 0) return;
        to.Transform.GetChild(0).LocalRotation = from.Transform.GetChild(0).LocalRotation;
    }

    /// <summary>The heroine's body mesh: the first child of the first child of her last child.</summary>
    private void SetBodyMeshVisible(bool visible)
    {
        if (targetPlayer is null || !targetPlayer || targetPlayer.Transform.ChildCount == 0) return;
        // Found by position, not by name: with four children the search starts at index 3, so a
        // child appended to targetPlayer would lead it to another object.
        var last = targetPlayer.Transform.GetChild(targetPlayer.Transform.ChildCount - 1);
        if (last.ChildCount == 0 || last.GetChild(0).ChildCount == 0) return;
        var mesh = last.GetChild(0).GetChild(0).GetComponent<SkinnedMeshRenderer>();
        if (mesh is not null) mesh.Enabled = visible;
    }

    public void makeCamHigher() => SetCamHeight(FirstPersonOn ? 1.3f : 1.15f);

    public void makeCamLower() => SetCamHeight(FirstPersonOn ? 0.25f : 0.6f);

    /// <summary>
    /// Sets the height on cameraPivotEgoMode rather than on the pivot found by name, and leaves
    /// camSlider as it is.
    /// </summary>
    public void adjustCameraForEGOMODE()
    {
        if (cameraPivotEgoMode is null || !cameraPivotEgoMode) return;
        var p = cameraPivotEgoMode.Transform.LocalPosition;
        cameraPivotEgoMode.Transform.LocalPosition = p with { Y = AllStaticMemberVariable.currentlyCrawling ? 0.25f : 1.4f };
    }

    public void onValueChangedCamSlider()
    {
        if (camSlider is not null) SetPivotHeight(camSlider.Value);
    }

    private bool FirstPersonOn => mainCamera2 is not null && mainCamera2.Enabled;

    private void SetCamHeight(float height)
    {
        SetPivotHeight(height);
        // Moves the handle without raising the slider's change event, so onValueChangedCamSlider
        // does not set the pivot a second time.
        camSlider?.SetValueWithoutNotify(height);
    }

    private static void SetPivotHeight(float height)
    {
        var pivot = GameObject.Find(CameraPivotName);
        if (pivot is null) return;
        pivot.Transform.LocalPosition = pivot.Transform.LocalPosition with { Y = height };
    }
}
