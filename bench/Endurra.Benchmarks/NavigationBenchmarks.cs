/*
 * Times path finding for a crowd in two ways over one prepared map. Setup builds a floor with 80
 * rotated obstacles, bakes the navigation mesh from them, then places the agents and 16 targets on
 * walkable ground. Both benchmarks take the next target from the shared round counter, so
 * successive calls ask for different paths. One hands the agents to the navigation system as a
 * batch, the other calculates their paths in a loop.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Endurra.Platform.Hosts;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Benchmarks;

/// <summary>Path finding for a horde: 100 agents spread over a 100 m x 100 m map find new paths to a moving target.</summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private const int AgentCount = 100;

    private HeadlessHost _host = null!;
    private Vector3[] _targets = null!;
    private NavMeshAgent[] _agents = null!;
    private NavigationSystem _navigation = null!;
    private NavMeshPath _path = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { FrameDelta = 0.02f });
        // One seeded generator supplies obstacles, then agents, then targets, so adding or
        // reordering a draw changes everything placed after it.
        var random = new Random(11);
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new Vector3(100, 1, 100);
        for (int i = 0; i < 80; i++)
        {
            var obstacle = GameObject.CreatePrimitive(PrimitiveType.Cube);
            obstacle.Transform.Position = new Vector3(random.NextSingle() * 90f - 45f, 1f, random.NextSingle() * 90f - 45f);
            obstacle.Transform.LocalScale = new Vector3(2f + random.NextSingle() * 6f, 2f, 2f + random.NextSingle() * 6f);
            obstacle.Transform.Rotation = MathUtil.Euler(0, random.NextSingle() * 90f, 0);
        }
        // The bake has to follow the obstacles and precede RandomGround, which samples the baked
        // mesh.
        NavMesh.Bake(new NavMeshBakeSettings { CellSize = 0.5f, AgentRadius = 0.4f });
        _agents = RandomGround(random, AgentCount).Select((p, i) =>
        {
            var go = new GameObject("Zombie" + i);
            go.Transform.Position = p;
            return go.AddComponent<NavMeshAgent>();
        }).ToArray();
        _targets = RandomGround(random, 16);
        _path = new NavMeshPath();
        _navigation = _host.Engine.Systems.Get<NavigationSystem>();
        _host.Step(1);
    }

    /// <summary>
    /// Draws points between -48 and 48 on both axes, inside the floor's edges at 50, until enough
    /// lie on the mesh. The index advances only on a hit, so a candidate inside an obstacle is
    /// drawn again and the array has no gaps; with no walkable ground the loop would not end.
    /// </summary>
    private static Vector3[] RandomGround(Random random, int count)
    {
        var points = new Vector3[count];
        for (int i = 0; i < count;)
        {
            var candidate = new Vector3(random.NextSingle() * 96f - 48f, 0f, random.NextSingle() * 96f - 48f);
            if (NavMesh.SamplePosition(candidate, out var hit, 0.1f)) points[i++] = hit.Position;
        }
        return points;
    }

    /// <summary>The target moved: every agent gets it as its new destination and the navigation update finds the 100 paths.</summary>
    [Benchmark]
    public int HundredRepaths()
    {
        var target = _targets[_round++ % _targets.Length];
        foreach (var agent in _agents) agent.SetDestination(target);
        _navigation.PlanPendingPaths(_agents);
        return _agents[0].Path.CornerList.Count;
    }

    /// <summary>The same 100 paths found one after another on the calling thread, for comparison.</summary>
    [Benchmark]
    public int HundredPathsOneByOne()
    {
        var target = _targets[_round++ % _targets.Length];
        int corners = 0;
        foreach (var agent in _agents)
        {
            NavMesh.CalculatePath(agent.NextPosition, target, NavMesh.AllAreas, _path);
            // Read before the next call, because each calculation is handed the same path object.
            corners += _path.CornerList.Count;
        }
        return corners;
    }
}
