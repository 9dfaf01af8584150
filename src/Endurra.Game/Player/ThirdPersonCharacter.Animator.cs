/*
 * Carries the character's state into its animator and the animator's motion back into the rigid
 * body. Move calls UpdateAnimator at the end of each step, which sends the movement amounts and
 * pose flags and then reads the current state to clear finished requests and to end a stealth
 * kill. OnAnimatorMove works separately, turning root motion into velocity while the character is
 * grounded.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player.Seams;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

public partial class ThirdPersonCharacter
{
    private void UpdateAnimator()
    {
        var animator = m_Animator;
        if (animator is null) return;
        // Cats have their own parameters and leave here, so the state checks and the speed
        // multiplier below apply only to other characters.
        if (CompareTag("Cat"))
        {
            animator.SetBool("catRun", m_cat_Run);
            animator.SetBool("catIdle", m_cat_Idle);
            animator.SetBool("catHungry", m_cat_begging);
            animator.SetBool("catAlive", m_cat_alive);
            animator.SetBool("catSecurityCameraOn", m_cat_Security_Camera_on);
            return;
        }
        float dt = Time.DeltaTime;
        // The 0.1 damping time lets both values glide to their targets instead of jumping when the
        // input changes.
        animator.SetFloat("Forward", m_ForwardAmount, 0.1f, dt);
        animator.SetFloat("Turn", m_TurnAmount, 0.1f, dt);
        animator.SetBool("OnGround", m_IsGrounded);
        animator.SetBool("Dragging", m_Dragging);
        animator.SetBool("TiedUpStanding", m_TiedUpStanding);
        animator.SetBool("Spongebob", m_Spongebob);
        animator.SetBool("CleaningWithSponge", m_CleaningWithSponge);
        animator.SetBool("ShoppingCart", m_ShoppingCart);
        animator.SetBool("SitPoseTiedUpLegSpread", aiVariables.sitPoseTiedUpOnChairLegSpread);
        animator.SetBool("SitPoseTiedUp", aiVariables.sitPoseTiedUpOnChair);
        animator.SetBool("Crawling", m_Crawling);
        animator.SetBool("EquippedWithKatana", m_EquippedWithKatana);
        animator.SetBool("SitPose1", m_SitPose1);
        animator.SetBool("Die", m_Die);
        animator.SetBool("CrossbowAim", m_CrossbowAim);

        var state = animator.GetCurrentAnimatorStateInfo(0);
        // The end runs once on entering the state: while a character without a story body lingers
        // there, the camera's protection would otherwise be queued again every frame.
        bool slain = state.IsName("MakeRagDoll");
        if (slain && !_stealthKillEnded) EndStealthKill();
        // Stored after the test above, so the end runs on the first step in the state, is skipped
        // on the following ones, and can run again once the state has been left.
        _stealthKillEnded = slain;
        // The flag is a request: it is dropped once the animator has reached the state, so the
        // pose is not asked for again.
        if (state.IsName("m_Salute")) m_Salute = false;
        if (state.IsName("BathTubSitting")) m_LieDownInPathTub = false;

        // Vertical speed matters only in the air; on the ground the last "Jump" value stays.
        if (!m_IsGrounded && m_Rigidbody is not null) animator.SetFloat("Jump", m_Rigidbody.Velocity.Y);
        animator.Speed = m_AnimSpeedMultiplier;
    }

    public const float CameraProtectionDelay = 5f;

    private bool _stealthKillEnded;

    // The stealth kill's end: the camera may clip walls again later, the heroine stands free, this
    // character dies, and the attack buttons turn green with no target left.
    private void EndStealthKill()
    {
        // Each lookup below may find nothing; then only its own step is skipped and the rest of
        // the ending still runs.
        if (GameObject.Find("CameraManager")?.GetComponent<CameraManager>() is { } cameras)
        {
            cameras.disableCameraProection();
            cameras.activateCameraProection(CameraProtectionDelay);
        }
        AllStaticMemberVariable.playerIsCurrentlyDoingStealthKill = false;
        var story = GameObject.Find(UIOptions.StorySaveGameName)?.GetComponent<IStorySaveGame>();
        story?.showEverythingForStealthKill();
        GameObject.SendMessage("makeThisDie");
        if (GameObject.Find("Player")?.GetComponent<Rigidbody>() is { } body)
        {
            // A kinematic body ignores forces and gravity, so both settings are needed before
            // physics moves her again.
            body.IsKinematic = false;
            body.UseGravity = true;
        }
        var green = new Color(0f, 1f, 0f, 1f);
        if (story?.buttonKillCoolDown?.GetComponent<Image>() is { } killButton) killButton.Color = green;
        GameObject.Find(OptionsMenuManager.WeaponCarryManagerName)?.GetComponent<WeaponCarryManager>()?.tintAttackButtons(green);
        // Clears the HUD's reference, so it no longer points at the character that just died.
        if (GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>() is { } hud) hud.npcToKillStealth = null;
    }

    // Root motion drives the rigid body, so walls hold the body and gravity keeps working.
    protected override void OnAnimatorMove()
    {
        // A zero time step would divide by zero, so it leaves the velocity alone, as being
        // airborne does.
        float dt = Time.DeltaTime;
        if (!m_IsGrounded || dt <= 0f || m_Rigidbody is null || m_Animator is null) return;
        // Distance per frame becomes speed: 0.05 units in 0.02 s at multiplier 1 give 2.5 units
        // per second. The body's own vertical speed is kept below, so falling is not overwritten.
        var v = m_Animator.DeltaPosition * m_MoveSpeedMultiplier / dt;
        m_Rigidbody.Velocity = new Vector3(v.X, m_Rigidbody.Velocity.Y, v.Z);
    }
}
