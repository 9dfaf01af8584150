/*
 * Chooses and clears the poses that go with weapons and story scenes. A weapon key is mapped to
 * one animator flag, which setCorrectStateMachine switches on and resetWeaponPose switches off.
 * The holding flags go straight to the animator, while the m_ fields sent by UpdateAnimator reach
 * it at the next Move.
 */
namespace Endurra.Game.Player;

public partial class ThirdPersonCharacter
{
    /// <summary>The animator flag that holds a weapon key's pose; none for "NO_WEAPON".</summary>
    public static string? WeaponPoseParameter(string key) => key switch
    {
        "NO_WEAPON" => null,
        "PISTOL_1" or "PISTOL_2" or "PISTOL_3" or "SHOT_GUN_1" or "SHOT_GUN_4" or "MACHINE_GUN_2"
            or "MACHINE_GUN_3" or "SNIPER_RIFLE_1" or "SNIPER_RIFLE_2" or "SNIPER_RIFLE_3" => "HoldingPistol",
        "SHOT_GUN_2" or "SHOT_GUN_3" or "MACHINE_GUN_1" or "MACHINE_GUN_4" or "SNIPER_RIFLE_4" => "HoldingRifle",
        _ => "HoldingIdle",
    };

    /// <summary>
    /// Only switches a pose on: going from "PISTOL_1" to "SHOT_GUN_2" without resetWeaponPose in
    /// between leaves both "HoldingPistol" and "HoldingRifle" set.
    /// </summary>
    public void setCorrectStateMachine(string OIPTIONS)
    {
        if (WeaponPoseParameter(OIPTIONS) is { } parameter) setAnimatorValueTo(parameter, true);
    }

    public void resetWeaponPose()
    {
        m_Crossbow = false;
        m_CrossbowAim = false;
        m_EquippedWithKatana = false;
        setAnimatorValueTo("HoldingPistol", false);
        setAnimatorValueTo("HoldingRifle", false);
        setAnimatorValueTo("HoldingIdle", false);
    }

    /// <summary>Clears the pose flags when the story switches its HUD; dying, sponge, cart, tied and weapon stay.</summary>
    public void resetPose()
    {
        m_LieDownInPathTub = dead = m_cat_Run = m_cat_Idle = m_cat_begging = false;
        m_Sword = m_TiedUp = m_TieUp = m_TieUpWalking = false;
        m_Dragging = m_DraggingMoving = m_CutePose1 = m_CutePose2 = m_CutePose3 = false;
        m_Crawling = m_EquippedWithKatana = false;
        m_SitPose1 = m_SitPose2 = m_SitPose3 = false;
        m_Salute = m_Salute2 = m_EmbarPose2 = m_Node = m_PosePointing = false;
        m_cat_Security_Camera_on = false;
        // Grounded and alive return to true, the values a new character starts with.
        m_IsGrounded = true;
        m_cat_alive = true;
        // Drops the agent's current path, so a character with an agent does not walk on to its old
        // goal.
        GetComponent<Platform.Navigation.NavMeshAgent>()?.ResetPath();
    }
}
