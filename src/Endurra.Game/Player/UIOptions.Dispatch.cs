/*
 * Turns action strings into calls on the heroine, the weapon carrier, the cat, the cameras and the
 * sounds. Three entry points each know their own set of strings, and the crawl and submit code
 * comes back in through uiButtonDynamicOptions with UNARMED and CANCEL_ACTION. Cat and camera
 * objects are looked up by name on each call, and a missing one is skipped. The cat camera keeps
 * no flag of its own: whether SecurityCamera is active decides which way the toggle goes.
 */
using Endurra.Game.Core;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

// The three dispatchers. Each string is tested in turn; a string no branch knows does nothing.
public partial class UIOptions
{
    public const float ZoomedFieldOfView = 27f;
    public const float NormalFieldOfView = 60f;

    public void uiButtonDynamicOptions(string curAction)
    {
        if (curAction == "CANCEL_ACTION") CancelAction();
        if (curAction == "AIM_DYNAMIC") doAIM_DYNAMIC_Logic(false);
        if (curAction == "AIM_EGO") ToggleEgo();
        if (curAction == "111") crossbowAnimationScript?.SendMessage("loadAnimation1");
        // Only raises the flag. At least one round must be left and the aiming manager must agree;
        // with no manager the comparison with true fails, so nothing is reloaded.
        if (curAction == "DYNAMIC_RELOAD" && currentammoLeft() >= 1 && aimingDynamicManager?.canShouldPlayerReload() == true)
            AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        if (curAction == "DYNAMIC_ZOOM") AllStaticMemberVariable.mirevaIsCurrentlyAiming = !AllStaticMemberVariable.mirevaIsCurrentlyAiming;
        if (curAction == "CLEAN") Clean();
        if (curAction == "UNARMED")
        {
            Sounds?.playSwitchWeapon();
            // The carrier changes the weapon before it is asked to update the animation, the same
            // order as in both switch branches.
            Carrier("unarmed");
            Carrier("updateCorrectAnimation");
        }
        if (curAction == "SWITCH_WEAPON")
        {
            Sounds?.playSwitchWeapon();
            Carrier("switchWeapon_2_0", "NEXT");
            Carrier("updateCorrectAnimation");
        }
        if (curAction == "SWITCH_WEAPON_BEFORE")
        {
            Carrier("switchWeapon_2_0", "BEFORE");
            Carrier("updateCorrectAnimation");
        }
        if (curAction == "DROP_WEAPON")
        {
            Sounds?.playAudioClick3();
            Carrier("dropWeapons");
        }
    }

    public void uiButtonDynamicOptionsCat(string curAction)
    {
        var cat = GameObject.Find("CuCat");
        if (curAction == "CAT_CAMERA_RESET") ResetCatCamera();
        if (curAction == "CAT_CAMERA") ToggleCatCamera(cat);
        if (curAction == "CAT_CALL") Sounds?.playAudioHumanWhistle();
        if (curAction == "CAT_STOP" || curAction == "CAT_STOP_NO_SOUND")
        {
            var agent = cat?.GetComponent<NavMeshAgent>();
            // The agent goes off before the target is cleared, and both stop strings do this; they
            // differ only in the sound.
            if (agent is not null) agent.Enabled = false;
            // The follow controller is the cat's own; it lets go of its target on this message.
            cat?.SendMessage("SetTarget", null);
            if (curAction == "CAT_STOP") Sounds?.playLightHighPitch();
        }
    }

    public void uiButtonDynamic(string option)
    {
        Sounds?.playAudioClick();
        if (option == "SWITCH_LETHAL") switchLethalNoneLethalButtons();
        if (option == "ZOOM_IN_DIRECTLY") zoomInOutDirectly();
    }

    public void zoomInOutDirectly()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        // The limit sits just under the normal 60, so a view left part way, say at 45, first
        // returns to 60; only from there does a call narrow it to 27.
        camera.FieldOfView = camera.FieldOfView <= 59f ? NormalFieldOfView : ZoomedFieldOfView;
    }

    /// <summary>
    /// Ends one activity per call, the cart before the seat and the seat before a held object, so a
    /// heroine who pushes a cart while holding something needs two calls.
    /// </summary>
    private void CancelAction()
    {
        var body = thirdPersonCharacter;
        if (body is null) return;
        if (body.m_ShoppingCart)
        {
            // The cart component is found by its type's name, so renaming that class breaks the
            // match without a compile error. The flag below is cleared even when no component is
            // found, which also ends the cart's drag in the speed ladder.
            var cart = body.GetComponents<Component>().FirstOrDefault(c => c.GetType().Name == "MoveShoppingCart");
            if (cart is not null) cart.Enabled = false;
            body.m_ShoppingCart = false;
        }
        else if (body.m_SitPose1) sittingColliderLogic?.deActivateSittingLogic(targetPlayer);
        else if (AllStaticMemberVariable.playerIsCurrentlyHoldingSomething) body.dropHead();
    }

    /// <summary>The pivot is levelled from its quaternion's x and y read as degrees, which lands within about a degree of level.</summary>
    private static void ResetCatCamera()
    {
        var pivot = GameObject.Find("SecurityCameraPivot");
        if (pivot is null) return;
        var q = pivot.Transform.Rotation;
        pivot.Transform.LocalEulerAngles = new System.Numerics.Vector3(q.X, q.Y, 0f);
    }

    private void ToggleCatCamera(GameObject? cat)
    {
        var security = GameObject.Find("SecurityCamera");
        var catSteering = GameObject.Find("SecurityCameraPivot")?.GetComponent<MoveCameraCat>();
        var rigSteering = GameObject.Find(CameraPivotName)?.GetComponent<MoveCamera>();
        var mainCamera = GameObject.Find(PinchZoom.CameraName);
        // Read once, before anything is switched, because all the calls below depend on the old
        // state. With the security camera off or missing, the cat's steering and camera go on
        // while the rig's steering and the main camera go off. Reading it again after SetActive
        // would turn the story calls round.
        bool securityOn = security is not null && security.ActiveSelf;
        if (catSteering is not null) catSteering.Enabled = !securityOn;
        if (rigSteering is not null) rigSteering.Enabled = securityOn;
        cat?.SendMessage("setSecurityCamera", !securityOn);
        SetActive(mainCamera, securityOn);
        SetActive(security, !securityOn);
        Story("showHideSecurityCamera", !securityOn);
        Story(securityOn ? "showPreviousStuff" : "hidePreviousStuff");
        Story(securityOn ? "showTestCanvasCrosshair" : "hideTestCanvasCrosshair");
    }
}
