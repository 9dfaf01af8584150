using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// The body controller of every animated person: turns a movement vector into animator values and
/// turning, checks the ground, applies root motion and holds the pose flags the game sets.
/// </summary>
public partial class ThirdPersonCharacter : Component
{
    public float m_MovingTurnSpeed = 360f;
    public float m_StationaryTurnSpeed = 180f;
    public float m_MoveSpeedMultiplier = 1f;
    public float m_AnimSpeedMultiplier = 1f;
    public Rigidbody? m_Rigidbody;
    public Animator? m_Animator;
    public float m_GroundCheckDistance = 0.1f;
    public float m_TurnAmount;
    public float m_ForwardAmount;
    public Vector3 m_GroundNormal;
    public float m_CapsuleHeight;
    public Vector3 m_CapsuleCenter;
    public CapsuleCollider? m_Capsule;
    public bool m_IsGrounded = true;
    public bool dead;
    public bool m_cat_Run, m_cat_Idle, m_cat_begging;
    public bool m_cat_alive = true;
    public bool m_cat_Security_Camera_on;
    public bool m_Die;
    public bool m_Sword, m_TiedUp, m_TieUp, m_TieUpWalking;
    public bool m_Dragging;
    public bool m_DraggingMoving, m_CutePose1, m_CutePose2, m_CutePose3;
    public bool m_Spongebob;
    public bool m_ShoppingCart;
    public bool m_CleaningWithSponge;
    public bool m_TiedUpStanding, m_TiedSitPoseLegSpread, m_TiedSitPose;
    public bool m_badlyHandcuffed;
    public bool m_LieDownInPathTub;
    public bool m_Crossbow;
    public bool m_CrossbowAim;
    public bool m_Crawling;
    public bool m_EquippedWithKatana;
    public bool m_SitPose1, m_SitPose2, m_SitPose3;
    public bool m_Salute, m_Salute2, m_EmbarPose2, m_Node, m_PosePointing;
    public AIVariables aiVariables = new();
    public AnimationStateVariables animationStateVariables = new();

    protected override void Start()
    {
        m_Animator = GetComponent<Animator>();
        m_Rigidbody = GetComponent<Rigidbody>();
        m_Capsule = GetComponent<CapsuleCollider>();
        if (m_Capsule is not null)
        {
            m_CapsuleHeight = m_Capsule.Height;
            m_CapsuleCenter = m_Capsule.Center;
        }
        if (m_Rigidbody is not null) m_Rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>One movement step; the crouch and jump flags are not used.</summary>
    public void Move(Vector3 move, bool crouch, bool jump)
    {
        if (CompareTag("Player")) CheckGroundStatus();
        float length = move.Length();
        if (length > 1f) move = length <= 1e-05f ? Vector3.Zero : move / length;
        move = Transform.InverseTransformDirection(move);
        m_TurnAmount = move == Vector3.Zero ? 0f : MathF.Atan2(move.X, move.Z);
        m_ForwardAmount = move.Z;
        ApplyExtraTurnRotation();
        UpdateAnimator();
    }

    /// <summary>
    /// The degrees the body turns about its vertical axis in one step: the turn amount in radians
    /// times a speed in degrees, as the body has always turned.
    /// </summary>
    public float ExtraTurnDegrees(float deltaTime)
    {
        float turnSpeed = m_StationaryTurnSpeed
            + (m_MovingTurnSpeed - m_StationaryTurnSpeed) * Math.Clamp(m_ForwardAmount, 0f, 1f);
        return m_TurnAmount * turnSpeed * deltaTime;
    }

    public void setAnimatorValueTo(string animatorName, bool animatorValue) =>
        m_Animator?.SetBool(animatorName, animatorValue);

    public bool getAnimatorValueTo(string animatorName) => m_Animator?.GetBool(animatorName) ?? false;

    public void PlayerIsDeath() => m_Animator?.SetBool("PlayerIsDeath", true);

    public void PlayerHasBeenRevived()
    {
        m_Animator?.SetBool("PlayerIsDeath", false);
        Core.AllStaticMemberVariable.playerCannotMoveJoystick = false;
    }

    public void doSET_RESET_POSE()
    {
        if (m_Animator is { IsInitialized: true }) m_Animator.SetBool("RESET_POSE", true);
    }

    /// <summary>The crawling capsule.</summary>
    public void SmallChangeCapsuleCollider() => SetCapsule(0.7f, new Vector3(0f, 0.32f, 0f));

    /// <summary>The standing capsule.</summary>
    public void LargeChangeCapsuleCollider() => SetCapsule(1.6f, new Vector3(0f, 0.8f, 0f));

    /// <summary>Drops to a crawl when the ceiling above is too low to stand.</summary>
    public void PreventStandingInLowHeadroom()
    {
        if (m_Crawling || m_Capsule is null || m_Rigidbody is null) return;
        float radius = m_Capsule.Radius * 0.5f;
        var origin = m_Rigidbody.Position + Vector3.UnitY * radius;
        bool hitsTriggers = Physics.QueriesHitTriggers;
        Physics.QueriesHitTriggers = false;
        bool blocked = Physics.SphereCast(origin, radius, Vector3.UnitY, out _, m_CapsuleHeight - radius);
        Physics.QueriesHitTriggers = hitsTriggers;
        if (!blocked) return;
        m_Crawling = true;
        SmallChangeCapsuleCollider();
    }

    private void SetCapsule(float height, Vector3 center)
    {
        if (m_Capsule is null) return;
        m_Capsule.Radius = 0.2f;
        m_Capsule.Height = height;
        m_Capsule.Center = center;
    }

    private void CheckGroundStatus()
    {
        var origin = Transform.Position + Vector3.UnitY * 0.1f;
        m_IsGrounded = HitsGround(origin);
    }

    // The body's own capsule reaches down to its feet; the ray looks past it.
    private bool HitsGround(Vector3 origin)
    {
        int count = Physics.RaycastNonAlloc(origin, -Vector3.UnitY, _groundHits, m_GroundCheckDistance);
        for (int i = 0; i < count; i++)
            if (!_groundHits[i].Transform.IsChildOf(Transform)) return true;
        return false;
    }

    // Reused at every ground check, so walking allocates nothing.
    private readonly RaycastHit[] _groundHits = new RaycastHit[16];

    private void ApplyExtraTurnRotation() =>
        Transform.Rotate(new Vector3(0f, ExtraTurnDegrees(Time.DeltaTime), 0f));
}
