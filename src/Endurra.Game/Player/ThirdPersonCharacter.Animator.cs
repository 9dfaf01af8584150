using System.Numerics;
using Endurra.Game.Core;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

public partial class ThirdPersonCharacter
{
    private void UpdateAnimator()
    {
        var animator = m_Animator;
        if (animator is null) return;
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
        if (state.IsName("MakeRagDoll")) EndStealthKill();
        if (state.IsName("m_Salute")) m_Salute = false;
        if (state.IsName("BathTubSitting")) m_LieDownInPathTub = false;

        if (!m_IsGrounded && m_Rigidbody is not null) animator.SetFloat("Jump", m_Rigidbody.Velocity.Y);
        animator.Speed = m_AnimSpeedMultiplier;
    }

    // The stealth kill's end: the heroine stands free again and the attack buttons turn green.
    private static void EndStealthKill()
    {
        AllStaticMemberVariable.playerIsCurrentlyDoingStealthKill = false;
        if (Platform.Objects.GameObject.Find("Player")?.GetComponent<Platform.Physics.Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
        }
        Platform.Objects.GameObject.Find("WeaponCarryManager")?.GetComponent<WeaponCarryManager>()
            ?.tintAttackButtons(new Platform.Rendering.Color(0f, 1f, 0f, 1f));
    }

    // Root motion drives the rigid body, so walls hold the body and gravity keeps working.
    protected override void OnAnimatorMove()
    {
        float dt = Time.DeltaTime;
        if (!m_IsGrounded || dt <= 0f || m_Rigidbody is null || m_Animator is null) return;
        var v = m_Animator.DeltaPosition * m_MoveSpeedMultiplier / dt;
        m_Rigidbody.Velocity = new Vector3(v.X, m_Rigidbody.Velocity.Y, v.Z);
    }
}
