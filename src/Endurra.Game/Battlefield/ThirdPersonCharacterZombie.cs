/*
 * Turns a zombie, animates it and sets its agent's speed. Move handles steering and the walk blend
 * on each call, while the action methods switch the animator's bools and change the speed. Those
 * bools are also the memory of what the zombie is doing: DoEatLogic raises one and refuses to run
 * again until it is lowered, which resetStates does for the two attacks. The animator and agent
 * are looked up once in Awake, and later code tolerates either being absent.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Animation;
using Endurra.Platform.Logging;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>
/// A zombie's body: turns toward where the agent wants to go, drives the walk animation, and owns
/// the zombie's actions (crawling without legs, eating its target, the ghoul's head-shot reaction).
/// </summary>
public class ThirdPersonCharacterZombie : Component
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
    /// <summary>
    /// The pace that ResetSpeed and ResetSpeed2 return to after slowSpeed. ResetSpeed takes 90% of
    /// it, so 0.3 gives 0.27.
    /// </summary>
    public float RememberSpeed = 0.3f;
    public float m_ForwardAmount;
    public bool m_IsGrounded = true;

    /// <summary>Played at the zombie when it bites.</summary>
    public Platform.Audio.AudioClip? zombieEat;

    private Animator? m_Animator;
    private NavMeshAgent? _agent;

    protected override void Awake()
    {
        m_Animator = GetComponentInChildren<Animator>();
        _agent = GetComponentInChildren<NavMeshAgent>();
        // Keeps physics contacts from tipping or spinning the body, so that turning is left to
        // Move.
        if (GetComponent<Rigidbody>() is { } body) body.Constraints = RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>
    /// Takes a direction in world space; crouch and jump have no effect here.
    /// </summary>
    public void Move(Vector3 move, bool crouch, bool jump)
    {
        // Only longer vectors are cut to length 1; a shorter one keeps its length and so gives a
        // slower walk.
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        var m = Transform.InverseTransformDirection(move);
        // The angle in radians from straight ahead: 0 in front, about 1.57 to the right, negative
        // to the left.
        m_TurnAmount = m == Vector3.Zero ? 0f : MathF.Atan2(m.X, m.Z);
        m_ForwardAmount = m.Z;
        // Blends the two turn speeds by how far the goal lies ahead: forward 1 gives 360, 0.5
        // gives 270, and sideways or behind gives 180.
        float turnSpeed = m_StationaryTurnSpeed + (m_MovingTurnSpeed - m_StationaryTurnSpeed) * Math.Clamp(m_ForwardAmount, 0f, 1f);
        // Multiplying by the angle makes the turn slow down as the zombie comes to face its goal.
        Transform.Rotate(new Vector3(0f, m_TurnAmount * turnSpeed * Time.DeltaTime, 0f));

        if (m_Animator == null) return;
        // The 0.1 damps the change, so the blend glides instead of jumping when the direction
        // changes.
        m_Animator.SetFloat("Forward", m_ForwardAmount, 0.1f, Time.DeltaTime);
        m_Animator.SetFloat("Turn", m_TurnAmount, 0.1f, Time.DeltaTime);
        m_Animator.SetBool("OnGround", m_IsGrounded);
        // The multiplier applies only to a moving, grounded zombie; standing still plays at normal
        // speed.
        m_Animator.Speed = m_IsGrounded && m != Vector3.Zero ? m_AnimSpeedMultiplier : 1f;
    }

    /// <summary>
    /// Acts on GoToCrawl alone and ignores other names.
    /// </summary>
    public void setAnimationState(string name)
    {
        if (name == "GoToCrawl") DoGoToCrawlLogic(name);
    }

    /// <summary>A zombie without a leg crawls from now on, slower than it walked.</summary>
    public void DoGoToCrawlLogic(string name)
    {
        // Set before the agent check, so a body without an agent still shows the crawl.
        setAnimatorValueTo("GoToCrawl", true);
        if (_agent == null) return;
        _agent.Speed = AllStaticMemberVariable.getCrawlingSpeed(_agent.Speed);
        _agent.BaseOffset = 0f;
    }

    /// <summary>
    /// The animator's bool is the only record of crawling, so without an animator the answer is
    /// false.
    /// </summary>
    public bool isCrawling() => getAnimatorValueTo("GoToCrawl");

    /// <summary>The bite on a player or the meal at the fountain, while no attack is running.</summary>
    public void DoEatLogic(string parameter)
    {
        // The bool is raised at the end of this method, so repeated calls during one attack do one
        // bite's damage.
        if (getAnimatorValueTo(parameter)) return;
        var target = GetComponent<AICharacterControlZombie>()?.target;
        if (target == null) return;
        if (target.Name != "LifeSpanFontainTarget")
        {
            Log.Debug("DoEatLogic");
            var life = target.GetComponentInParent<PlayerLife>();
            // A target without PlayerLife is reported with id 0, and the local hit is skipped.
            PlayerNetwork.Instance?.PlayerHasBeenBitByAZombie(life?.getPhoneViewID() ?? 0);
            life?.playerGotHit(false);
        }
        else if (PlayerNetwork.IsMaster)
        {
            PlayerNetwork.Instance?.FontainHasBeenHit();
            GameObject.Find("LifeSpanFontain")?.GetComponent<LifeSpanFontain>()?.fontainGotBeaten();
        }
        setAnimatorValueTo(parameter, true);
        // Nearly stops the agent, so the zombie doesn't slide along while it eats.
        slowSpeed();
        zombieEatSound();
    }

    public void doHeadShotHit()
    {
        if (GetComponent<ZombieLife>()?.isSupremeGhoul() == true) setAnimatorValueTo("HeadShot", true);
    }

    public void setAnimatorValueTo(string name, bool value) => m_Animator?.SetBool(name, value);

    public bool getAnimatorValueTo(string name) => m_Animator?.GetBool(name) ?? false;

    /// <summary>
    /// Lowers both attack bools, which lets DoEatLogic run again, and gives the agent its walking
    /// pace back.
    /// </summary>
    public void resetStates()
    {
        setAnimatorValueTo("AttackEat", false);
        setAnimatorValueTo("Attack", false);
        ResetSpeed();
    }

    /// <summary>The upright capsule.</summary>
    public void LargeChangeCapsuleCollider() => SetCapsule(1.6f, new Vector3(0f, 0.8f, 0f));

    /// <summary>The crawling capsule, from the crawl clip's event.</summary>
    public void SmallChangeCapsuleCollider() => SetCapsule(0.7f, new Vector3(0f, 0.32f, 0f));

    public void resetPose() => m_IsGrounded = true;

    // The clip's event comes every loop: an unchanged capsule is left alone, so physics need not rebuild it.
    private void SetCapsule(float height, Vector3 center)
    {
        if (GetComponent<CapsuleCollider>() is not { } capsule) return;
        // Exact float comparison works here because the values compared are the same constants
        // that were assigned before.
        if (capsule.Radius == 0.2f && capsule.Height == height && capsule.Center == center) return;
        capsule.Radius = 0.2f;
        capsule.Height = height;
        capsule.Center = center;
    }

    public void ResetSpeed() => SetSpeed(0.9f * RememberSpeed);

    public void ResetSpeed2() => SetSpeed(RememberSpeed);

    public void slowSpeed() => SetSpeed(0.005f);

    public void zombieEatSound()
    {
        if (zombieEat != null) Platform.Audio.AudioSource.PlayClipAtPoint(zombieEat, Transform.Position);
    }

    private void SetSpeed(float speed)
    {
        if (_agent != null) _agent.Speed = speed;
    }
}
