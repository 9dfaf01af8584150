/*
 * Holds the walkers that the scene registers through Add and, on each update, gives a new random
 * destination to those that have arrived and matches their animation to their speed.
 */
using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Benchmarks.Render;

/// <summary>Keeps the render run's mannequins walking: each heads for a new point when it arrives.</summary>
public sealed class LoadCrowd : Component
{
    private readonly List<(NavMeshAgent Agent, Animator Animator, bool IsPlayer)> _walkers = new();
    private Random _random = new(1);

    /// <summary>
    /// Replaces the generator, so set it before the first update for a repeatable run.
    /// </summary>
    public int Seed { set => _random = new Random(value); }

    public void Add(GameObject walker, bool isPlayer)
    {
        var agent = walker.GetComponent<NavMeshAgent>()!;
        agent.Speed = isPlayer ? 2.2f : 1.2f;
        _walkers.Add((agent, walker.GetComponent<Animator>()!, isPlayer));
    }

    protected override void Update()
    {
        foreach (var (agent, animator, isPlayer) in _walkers)
        {
            // A pending path is left alone; otherwise the agent would be sent elsewhere before its
            // search finished.
            if (!agent.PathPending && (!agent.HasPath || agent.RemainingDistance <= agent.StoppingDistance + 0.2f))
                agent.SetDestination(Target(isPlayer));
            // Full speed of 2.2 gives a player about 0.79, and 1.2 gives a zombie about 0.43.
            animator.SetFloat("Forward", Math.Clamp(agent.Velocity.Length() / 2.8f, 0f, 1f), 0.1f, Time.DeltaTime);
        }
    }

    private Vector3 Target(bool isPlayer) => isPlayer
        ? new Vector3(_random.NextSingle() * 10f - 5f, 0f, _random.NextSingle() * 6f - 20f)
        : new Vector3(_random.NextSingle() * 50f - 25f, 0f, _random.NextSingle() * 40f - 18f);
}
