using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Navigation;

/// <summary>
/// The navigation of one engine: the baked walkable area and the agents on it, moved once per frame
/// after the frame's animation. The area is baked on first need when no one baked it before.
/// </summary>
public sealed class NavigationSystem : EngineSystem, ISplitWork
{
    private readonly List<NavMeshAgent> _agents = new();

    internal NavigationSystem(Engine engine) : base(FramePhase.Navigation) => Engine = engine;

    internal Engine Engine { get; }
    private readonly List<NavMeshAgent> _needingPaths = new();
    // One finder per crew worker, each made on its first burst after a bake; worker 0 is the caller.
    private NavPathfinder?[] _crewFinders = Array.Empty<NavPathfinder?>();

    internal NavGrid? Grid { get; private set; }
    internal NavPathfinder? Finder { get; private set; }

    public bool IsBaked => Grid is not null;

    public IReadOnlyList<NavMeshAgent> Agents => _agents;

    /// <summary>Bakes the walkable area from the scene's colliders without rigid bodies; agents find new paths.</summary>
    public void Bake(NavMeshBakeSettings? settings = null)
    {
        Grid = NavGridBaker.Bake(Engine.Systems.Get<PhysicsWorld>(), settings ?? new NavMeshBakeSettings());
        Finder = new NavPathfinder(Grid);
        _crewFinders = Array.Empty<NavPathfinder?>();
        foreach (var agent in _agents) agent.OnAreaChanged();
    }

    public void Clear()
    {
        Grid = null;
        Finder = null;
        _crewFinders = Array.Empty<NavPathfinder?>();
        foreach (var agent in _agents) agent.OnAreaChanged();
    }

    internal bool EnsureBaked()
    {
        if (Grid is null) Bake();
        return Grid is not null;
    }

    internal void Add(NavMeshAgent agent) => _agents.Add(agent);

    internal void Remove(NavMeshAgent agent) => _agents.Remove(agent);

    public override void Run(FramePhase phase)
    {
        // Nothing the steps call runs game code, so the agents cannot change while they are walked.
        var agents = _agents;
        if (agents.Count == 0) return;
        float dt = Engine.Time.DeltaTime;
        if (!EnsureBaked()) return;
        for (int i = 0; i < agents.Count; i++) agents[i].Locate();
        PlanPendingPaths(agents);
        for (int i = 0; i < agents.Count; i++) agents[i].Steer(dt);
        AvoidEachOther(agents);
        for (int i = 0; i < agents.Count; i++) agents[i].Advance(dt);
        SeparateOverlaps(agents);
        for (int i = 0; i < agents.Count; i++) agents[i].Finish();
    }

    /// <summary>
    /// Finds the paths asked for since the last update. Each path is independent and the grid does not
    /// change meanwhile, so a crowd's paths are found side by side on the worker threads.
    /// </summary>
    internal void PlanPendingPaths(IReadOnlyList<NavMeshAgent> agents)
    {
        _needingPaths.Clear();
        for (int i = 0; i < agents.Count; i++)
            if (agents[i].NeedsPath) _needingPaths.Add(agents[i]);
        if (_needingPaths.Count == 0) return;
        if (_needingPaths.Count < 8 || Environment.ProcessorCount < 2)
        {
            for (int i = 0; i < _needingPaths.Count; i++) _needingPaths[i].FindPath(Finder!);
            return;
        }
        PlanSideBySide();
    }

    private void PlanSideBySide()
    {
        var crew = WorkerCrew.Shared;
        if (_crewFinders.Length != crew.Workers) _crewFinders = new NavPathfinder?[crew.Workers];
        crew.Run(this, _needingPaths.Count, 4);
    }

    void ISplitWork.Run(int worker, int start, int end)
    {
        var finder = _crewFinders[worker] ??= worker == 0 ? Finder! : new NavPathfinder(Grid!);
        for (int i = start; i < end; i++) _needingPaths[i].FindPath(finder);
    }

    /// <summary>Agents about to meet within a second turn aside, each to its own right.</summary>
    private static void AvoidEachOther(List<NavMeshAgent> agents)
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            var velocity = a.PlannedVelocity;
            float speed = velocity.Length();
            if (speed < 1e-3f || !a.IsOnNavMesh) continue;
            var steer = Vector3.Zero;
            for (int j = 0; j < agents.Count; j++)
            {
                if (i == j || !agents[j].IsOnNavMesh) continue;
                var b = agents[j];
                var offset = Flat(b.NextPosition - a.NextPosition);
                var closing = Flat(velocity - b.PlannedVelocity);
                float closingSquared = closing.LengthSquared();
                if (closingSquared < 1e-6f) continue;
                float t = Vector3.Dot(offset, closing) / closingSquared;
                if (t <= 0f || t > 1f) continue;
                float reach = a.Radius + b.Radius;
                var miss = offset - closing * t;
                if (miss.LengthSquared() >= reach * reach) continue;
                var away = MathUtil.NormalizedOrZero(-miss);
                if (away == Vector3.Zero) away = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, velocity));
                steer += away * (1f - t);
            }
            if (steer != Vector3.Zero) a.PlannedVelocity = Vector3.Normalize(velocity / speed + steer) * speed;
        }
    }

    /// <summary>Pushes overlapping agents apart; the one with the lower priority number gives way less.</summary>
    private static void SeparateOverlaps(List<NavMeshAgent> agents)
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.IsOnNavMesh) continue;
            for (int j = i + 1; j < agents.Count; j++)
            {
                var b = agents[j];
                if (!b.IsOnNavMesh) continue;
                var offset = Flat(b.NextPosition - a.NextPosition);
                float reach = a.Radius + b.Radius;
                float distanceSquared = offset.LengthSquared();
                if (distanceSquared >= reach * reach || MathF.Abs(b.NextPosition.Y - a.NextPosition.Y) > MathF.Max(a.Height, b.Height)) continue;
                float distance = MathF.Sqrt(distanceSquared);
                var normal = distance > 1e-5f ? offset / distance : new Vector3(i % 2 == 0 ? 1f : -1f, 0f, 0f);
                float overlap = reach - distance;
                float shareA = (a.AvoidancePriority + 1f) / (a.AvoidancePriority + b.AvoidancePriority + 2f);
                a.Nudge(-normal * overlap * shareA);
                b.Nudge(normal * overlap * (1f - shareA));
            }
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
