/*
 * Cycles one mannequin through two phases, walking and lying, told apart by Fallen and timed by
 * one shared timer. Spawn starts a walk, Update feeds the animator until the agent arrives, Fall
 * turns the body into a ragdoll with a blood spray, and after LyingTime both objects are destroyed
 * and Spawn runs again.
 */
using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Time;

namespace Endurra.Game.Content;

/// <summary>Runs the demo's loop: walk to the goal, fall, lie a while, start again.</summary>
public sealed class MannequinDemoDirector : Component
{
    /// <summary>Seconds the body lies before a new mannequin starts out.</summary>
    public float LyingTime = 5f;

    /// <summary>
    /// Seconds in the current phase; Spawn and Fall both reset it.
    /// </summary>
    private float _timer;

    public GameObject? Current { get; private set; }
    public ParticleEmitter? Blood { get; private set; }
    public bool Fallen { get; private set; }

    /// <summary>Completed walks, counting the one that ended in the current fall.</summary>
    public int Falls { get; private set; }

    protected override void Start() => Spawn();

    protected override void Update()
    {
        if (Current is null || !Current) return;
        _timer += Time.DeltaTime;
        if (Fallen)
        {
            if (_timer < LyingTime) return;
            EngineObject.Destroy(Current);
            // The spray is an object of its own, not a child of the body, so it has to be
            // destroyed separately, and before Spawn clears the reference.
            if (Blood is not null) EngineObject.Destroy(Blood.GameObject);
            Spawn();
            return;
        }

        var agent = Current.GetComponent<NavMeshAgent>()!;
        var animator = Current.GetComponent<Animator>()!;
        var velocity = agent.Velocity;
        // Below a speed of 0.01 the direction means little, so the turn is 0. Otherwise it is the
        // signed angle in radians, about 1.57 in size for a right angle.
        float turn = velocity.LengthSquared() > 1e-4f ? MathUtil.SignedAngle(Current.Transform.Forward, velocity, Vector3.UnitY) * MathUtil.Deg2Rad : 0f;
        // A speed of 2.8 or more counts as full forward; 1.4 gives 0.5.
        animator.SetFloat("Forward", Math.Clamp(velocity.Length() / 2.8f, 0f, 1f), 0.1f, Time.DeltaTime);
        animator.SetFloat("Turn", turn, 0.1f, Time.DeltaTime);
        // A pending or missing path does not count as arrival. With the stopping distance of 0.1,
        // the walker arrives within 0.15 of the goal.
        bool arrived = !agent.PathPending && agent.HasPath && agent.RemainingDistance <= agent.StoppingDistance + 0.05f;
        if (arrived && _timer > 0.5f) Fall();
    }

    private void Spawn()
    {
        Current = Mannequin.Build(new MannequinOptions { Name = "DemoMannequin", WithAgent = true, WithBodyCapsule = true });
        // The walker is placed before it gets its destination, so the path is asked for from
        // Start.
        Current.Transform.Position = MannequinDemo.Start;
        Current.Transform.Rotation = MathUtil.LookRotation(Vector3.UnitX);
        MannequinDemoDressing.Dress(Current);
        var agent = Current.GetComponent<NavMeshAgent>()!;
        agent.StoppingDistance = 0.1f;
        agent.SetDestination(MannequinDemo.Goal);
        Fallen = false;
        Blood = null;
        _timer = 0f;
    }

    private void Fall()
    {
        var body = Current!.GetComponent<MannequinBody>()!;
        // Read before the ragdoll takes over, so the spray starts where the hips were while
        // standing.
        var hips = body.Bone(MannequinBones.Hips)!.Position;
        body.MakeRagdoll(Current.Transform.Forward * 1.5f + Vector3.UnitY * 0.5f);
        // The dead keep quiet.
        if (Current.GetComponent<IdleBark>() is { } bark) bark.Enabled = false;
        Blood = Spray(hips);
        Fallen = true;
        Falls++;
        _timer = 0f;
    }

    private static ParticleEmitter Spray(Vector3 at)
    {
        var go = new GameObject("MannequinDemoBlood");
        go.Transform.Position = at;
        var blood = go.AddComponent<ParticleEmitter>();
        blood.Looping = false;
        blood.Duration = 1.5f;
        blood.RateOverTime = 15f;
        // Fifty particles at once, then 15 a second for 1.5 seconds. The last are gone after about
        // 3 seconds, within the default LyingTime.
        blood.Bursts.Add(new ParticleBurst(0f, 50));
        blood.StartLifetime = 1.5f;
        blood.StartSpeed = 2.5f;
        blood.ShapeAngle = 40f;
        blood.GravityModifier = 1f;
        blood.StartSize = 0.05f;
        blood.EndSizeFactor = 0.5f;
        blood.StartColor = new Color(0.55f, 0.02f, 0.02f);
        blood.EndColor = new Color(0.35f, 0f, 0f, 0.6f);
        blood.CollisionEnabled = true;
        blood.Bounce = 0.1f;
        blood.LifetimeLoss = 0.6f;
        return blood;
    }
}
