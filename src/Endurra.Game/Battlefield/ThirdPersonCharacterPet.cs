using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Battlefield;

/// <summary>A pet's body: turns toward where its agent wants to go and picks idle, walk or run.</summary>
public class ThirdPersonCharacterPet : Component
{
    public float m_MovingTurnSpeed = 360f;
    public float m_StationaryTurnSpeed = 180f;
    public float m_JumpPower = 12f;
    public float m_GravityMultiplier = 2f;
    public float m_RunCycleLegOffset = 0.2f;
    public float m_MoveSpeedMultiplier = 1f;
    public float m_AnimSpeedMultiplier = 1f;
    public float m_GroundCheckDistance = 0.1f;
    public float m_TurnAmount;
    public float RememberSpeed = 0.3f;
    public float m_ForwardAmount;
    public bool m_IsGrounded = true;

    /// <summary>The "animation" values: standing, walking, running.</summary>
    public const int Idle = 0, Walk = 1, Run = 2;

    private Animator? m_Animator;

    protected override void Awake()
    {
        m_Animator = GetComponentInChildren<Animator>();
        if (GetComponent<Rigidbody>() is { } body) body.Constraints = RigidbodyConstraints.FreezeRotation;
    }

    public void Move(Vector3 move, bool crouch, bool jump)
    {
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        var m = Transform.InverseTransformDirection(move);
        m_TurnAmount = m == Vector3.Zero ? 0f : MathF.Atan2(m.X, m.Z);
        m_ForwardAmount = m.Z;
        float turnSpeed = m_StationaryTurnSpeed + (m_MovingTurnSpeed - m_StationaryTurnSpeed) * Math.Clamp(m_ForwardAmount, 0f, 1f);
        Transform.Rotate(new Vector3(0f, m_TurnAmount * turnSpeed * Time.DeltaTime, 0f));
        m_Animator?.SetInteger("animation", AnimationFor(m_ForwardAmount));
    }

    public static int AnimationFor(float forward) => forward >= 0.7f ? Run : forward >= 0.1f ? Walk : Idle;

    /// <summary>Only a supreme ghoul flinches at a head shot; a pet does not.</summary>
    public void doHeadShotHit()
    {
        if (GetComponent<ZombieLife>()?.isSupremeGhoul() == true) m_Animator?.SetBool("HeadShot", true);
    }
}
