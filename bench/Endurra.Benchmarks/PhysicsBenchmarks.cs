using System.Numerics;
using BenchmarkDotNet.Attributes;
using Endurra.Platform;

namespace Endurra.Benchmarks;

/// <summary>Ray casts through a crowded scene.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int RayCount = 1000;

    private HeadlessHost _rayHost = null!;
    private Ray[] _rays = null!;

    [GlobalSetup(Target = nameof(RayCasts))]
    public void SetupRays()
    {
        _rayHost = new HeadlessHost(new HostOptions { FrameDelta = 0.02f, RandomSeed = 7 });
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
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
        return hits;
    }
}
