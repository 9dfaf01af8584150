using System.Numerics;
using BenchmarkDotNet.Attributes;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Resources;

namespace Endurra.Benchmarks;

/// <summary>The frame loop: per-frame callbacks, template copies and tag searches at scale.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private HeadlessHost _host = null!;
    private GameObject _template = null!;

    public sealed class Ticker : Component
    {
        public float Accumulated;

        protected override void Update() => Accumulated += Platform.Time.Time.DeltaTime;
    }

    public sealed class Part : Component
    {
        public GameObject? Sibling;
        public List<Transform> Bones = new();
        public float Life = 100f;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 10_000; i++)
        {
            var go = new GameObject("Zombie" + i) { Tag = i % 10 == 0 ? "RespawnZombie" : "Respawn" };
            go.AddComponent<Ticker>();
        }
        _host.Engine.Templates.Register("bench/zombie", BuildTemplate);
        _template = Resources.LoadTemplate("bench/zombie")!;
        _host.Step(3);
    }

    private static GameObject BuildTemplate()
    {
        var root = new GameObject("Zombie");
        var previous = root;
        var bones = new List<Transform>();
        for (int i = 0; i < 19; i++)
        {
            var bone = new GameObject("Bone" + i);
            bone.Transform.SetParent(i % 3 == 0 ? root.Transform : previous.Transform, false);
            bone.Transform.LocalPosition = new Vector3(0, 0.1f * i, 0);
            var part = bone.AddComponent<Part>();
            part.Sibling = previous;
            bones.Add(bone.Transform);
            previous = bone;
        }
        root.AddComponent<Part>().Bones = bones;
        return root;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "one frame, 10,000 per-frame components")]
    public void Frame() => _host.Engine.Step(1f / 60f);

    [Benchmark(Description = "copy a 20-object template")]
    public GameObject CopyTemplate()
    {
        var copy = EngineObject.Instantiate(_template, Vector3.Zero, Quaternion.Identity);
        _host.Engine.Objects.DestroyNow(copy);
        // Outside a frame nothing else drains the start queue the copy joined.
        _host.Engine.Objects.RunStarts();
        return copy;
    }

    [Benchmark(Description = "create and destroy 1,000 template copies")]
    public void CreateAndDestroyThousand()
    {
        for (int i = 0; i < 1000; i++) EngineObject.Destroy(EngineObject.Instantiate(_template));
        _host.Engine.Step(1f / 60f);
    }

    [Benchmark(Description = "find all by tag among 10,000")]
    public int FindAllByTag() => GameObject.FindGameObjectsWithTag("RespawnZombie").Length;

    [Benchmark(Description = "find one by tag among 10,000")]
    public GameObject? FindOneByTag() => GameObject.FindWithTag("RespawnZombie");
}
