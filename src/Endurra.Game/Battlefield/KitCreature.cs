using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Time;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Battlefield;

/// <summary>
/// What the weapon kit's two creatures share: hit points taken by the "Damage" message, a corpse
/// and a push where they were last hit, sight of the player, and wandering round their start.
/// </summary>
public abstract class KitCreature : Component
{
    public float hitpoints = 100f;
    public float walkspeed = 2f;
    public float runspeed = 5f;
    public float viewangle = 60f;
    public float viewdistance = 20f;
    public float attackdistance = 1.5f;
    public float walltreshold = 2f;
    public float wanderRadius = 10f;
    public float wanderTimer = 5f;
    public GameObject? spawnobject;
    public AudioClip?[] hurtSounds = [];
    public LayerMask mask = Physics.DefaultRaycastLayers;

    public const float TurnAwayDegrees = 50f;

    protected NavMeshAgent? agent;
    protected Animator? animator;
    protected AudioSource? audioSource;
    protected GameObject? player;
    protected Vector3 startPosition;
    private float _lastHitpoints;
    private float _wandered;

    /// <summary>Where the last shot struck, told by the "hitvector" message.</summary>
    public Vector3 HitPoint { get; private set; }

    /// <summary>The push on loose bodies near the last hit when the creature dies.</summary>
    protected abstract float DeathForce { get; }

    protected override void Awake()
    {
        agent = GetComponent<NavMeshAgent>() ?? GetComponentInChildren<NavMeshAgent>();
        animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        startPosition = Transform.Position;
        player = GameObject.FindWithTag("Player");
        _lastHitpoints = hitpoints;
    }

    public void hitvector(Vector3 point) => HitPoint = point;

    public void Damage(float amount)
    {
        if (audioSource is { IsPlaying: false } && hitpoints >= 0f && hurtSounds.Length > 1)
        {
            // Never the same cry twice running: the last one waits in the first place.
            int pick = GameRandom.Range(1, hurtSounds.Length);
            audioSource.Clip = hurtSounds[pick];
            audioSource.Pitch = GameRandom.Range(0.9f, 1f);
            audioSource.Play();
            (hurtSounds[0], hurtSounds[pick]) = (hurtSounds[pick], hurtSounds[0]);
        }
        hitpoints -= amount;
    }

    protected override void Update()
    {
        animator?.SetBool("gethit", hitpoints != _lastHitpoints);
        _lastHitpoints = hitpoints;
        BeforeSight();
        if (hitpoints <= 0f)
        {
            Die();
            return;
        }
        if (player != null && player && CanSee(player)) PlayerSeen(player);
        else Wander();
    }

    protected virtual void BeforeSight() { }

    protected abstract void PlayerSeen(GameObject seen);

    private void Die()
    {
        if (spawnobject != null) Instantiate(spawnobject, Transform.Position, Transform.Rotation);
        foreach (var collider in Physics.OverlapSphere(HitPoint, 1f))
        {
            if (collider.AttachedRigidbody is not { } body) continue;
            var away = body.Position - HitPoint;
            if (away.LengthSquared() > 1e-8f) body.AddForceAtPosition(DeathForce * Vector3.Normalize(away), HitPoint);
        }
        Destroy(GameObject);
    }

    /// <summary>Within the view angle of its forward direction (aimed at half a unit above the player's feet) and the view distance.</summary>
    public bool CanSee(GameObject seen)
    {
        var to = seen.Transform.Position + new Vector3(0f, 0.5f, 0f) - Transform.Position;
        float distance = to.Length();
        if (distance > viewdistance || distance < 1e-6f) return false;
        float cos = Vector3.Dot(Transform.Forward, to / distance);
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI < viewangle;
    }

    /// <summary>Stops and turns its yaw toward the player, at three times the frame time.</summary>
    protected void TurnToward(GameObject seen)
    {
        var to = seen.Transform.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f) return;
        var look = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(to.X, to.Z), 0f, 0f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(3f * Time.DeltaTime, 0f, 1f));
    }

    protected void Stop()
    {
        if (agent != null) agent.IsStopped = true;
    }

    private void Wander()
    {
        float dt = Time.DeltaTime;
        var from = Transform.Position + Vector3.UnitY;
        bool Wall(Vector3 direction) => Physics.Raycast(from, direction, out _, walltreshold, mask, QueryTriggerInteraction.Ignore);
        float turn = Wall(Transform.Right) ? -TurnAwayDegrees
            : Wall(-Transform.Right) || Wall(Transform.Forward) ? TurnAwayDegrees : 0f;
        if (turn != 0f)
        {
            var away = Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, away, Math.Clamp(2f * dt, 0f, 1f));
        }
        _wandered += dt;
        if (_wandered < wanderTimer || agent == null) return;
        _wandered = 0f;
        var point = startPosition + new Vector3(GameRandom.Range(-1f, 1f), 0f, GameRandom.Range(-1f, 1f)) * wanderRadius;
        if (!NavMesh.SamplePosition(point, out var hit, wanderRadius)) return;
        agent.Speed = walkspeed;
        agent.IsStopped = false;
        agent.SetDestination(hit.Position);
    }
}
