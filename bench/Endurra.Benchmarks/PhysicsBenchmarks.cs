/*
 * Measures two independent physics loads, each with its own host and its own setup bound by name
 * to one benchmark. The ray scene is built once and only queried, so its setup is global. The
 * ragdoll scene changes as it is stepped, so it is rebuilt before every iteration and each
 * measurement starts from the same fall.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Endurra.Game.Content;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Benchmarks;

/// <summary>Ray casts through a crowded scene, and a crowd of ragdolls falling at once.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int RayCount = 1000;
    private const int RagdollCount = 60;
    private const int StepsPerSecond = 50;

    private HeadlessHost _rayHost = null!;
    private HeadlessHost? _ragdollHost;
    private Ray[] _rays = null!;

    [GlobalSetup(Target = nameof(RayCasts))]
    public void SetupRays()
    {
        _rayHost = new HeadlessHost(new HostOptions { FrameDelta = 0.02f, RandomSeed = 7 });
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            // Cycles through the shapes, giving 167 cubes, 167 spheres and 166 capsules.
            var type = (i % 3) switch { 0 => PrimitiveType.Cube, 1 => PrimitiveType.Sphere, _ => PrimitiveType.Capsule };
            var go = GameObject.CreatePrimitive(type);
            go.Transform.Position = new Vector3(random.NextSingle() * 100f - 50f, random.NextSingle() * 4f, random.NextSingle() * 100f - 50f);
            go.Transform.Rotation = MathUtil.Euler(0, random.NextSingle() * 360f, 0);
        }
        _rays = new Ray[RayCount];
        for (int i = 0; i < RayCount; i++)
        {
            var origin = new Vector3(random.NextSingle() * 100f - 50f, 1.5f, random.NextSingle() * 100f - 50f);
            float angle = random.NextSingle() * MathF.Tau;
            // The slight downward slope takes a ray from 1.5 m to ground height after 30 m, so it
            // crosses the band where the objects lie.
            _rays[i] = new Ray(origin, new Vector3(MathF.Cos(angle), -0.05f, MathF.Sin(angle)));
        }
        _rayHost.Step(1);
    }

    /// <summary>1,000 ray casts of up to 100 m against 500 colliders.</summary>
    [Benchmark(OperationsPerInvoke = RayCount)]
    public int RayCasts()
    {
        int hits = 0;
        foreach (var ray in _rays)
            if (Physics.Raycast(ray, out _, 100f)) hits++;
        // Returning the count keeps the casts from being optimised away.
        return hits;
    }

    /// <summary>Sixty mannequins, spread over a floor, all turned into ragdolls a moment ago.</summary>
    [IterationSetup(Target = nameof(RagdollSteps))]
    public void SetupRagdolls()
    {
        // Null on the first iteration; later ones release the previous world before building the
        // next.
        _ragdollHost?.Dispose();
        _ragdollHost = new HeadlessHost(new HostOptions { FrameDelta = 0.02f });
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new Vector3(40, 1, 40);
        // Reseeding here gives each iteration the same headings and impulses.
        var random = new Random(3);
        var bodies = new List<MannequinBody>();
        for (int i = 0; i < RagdollCount; i++)
        {
            var mannequin = Mannequin.Build();
            // Lays out ten columns and six rows 2.5 m apart, inside the 40 m floor: number 37
            // stands at x 5.5, z 0.5.
            mannequin.Transform.Position = new Vector3((i % 10) * 2.5f - 12f, 0.2f, (i / 10) * 2.5f - 7f);
            mannequin.Transform.Rotation = MathUtil.Euler(0, random.NextSingle() * 360f, 0);
            bodies.Add(mannequin.GetComponent<MannequinBody>()!);
        }
        _ragdollHost.Step(1);
        // Done after one step with the mannequins still whole, and outside the timed part, so the
        // benchmark covers the fall and not the conversion.
        foreach (var body in bodies) body.MakeRagdoll(new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle(), random.NextSingle() * 2f - 1f));
        Physics.SyncTransforms();
    }

    /// <summary>One second of simulated time (fifty 0.02 s steps) of the sixty falling ragdolls; the figure is per step.</summary>
    [Benchmark(OperationsPerInvoke = StepsPerSecond)]
    public void RagdollSteps() => _ragdollHost!.Step(StepsPerSecond);
}
