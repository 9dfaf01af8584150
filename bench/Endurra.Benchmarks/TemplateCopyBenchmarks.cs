using System.Numerics;
using BenchmarkDotNet.Attributes;
using Endurra.Game.Content;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Resources;

namespace Endurra.Benchmarks;

/// <summary>
/// Copying a zombie-sized template: the mannequin as a walker (animator, standing capsule, agent) and
/// as a ragdoll-ready body (colliders, bodies and joints on its bones as well).
/// </summary>
[MemoryDiagnoser]
public class TemplateCopyBenchmarks
{
    private HeadlessHost _host = null!;
    private GameObject _walker = null!;
    private GameObject _ragdoll = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var walker = new MannequinOptions { Name = "Zombie", WithBodyCapsule = true, WithAgent = true };
        _host.Engine.Templates.Register("bench/walker", () => Mannequin.Build(walker));
        _host.Engine.Templates.Register("bench/ragdoll", () =>
        {
            var root = Mannequin.Build(walker);
            MannequinRagdoll.Build(root.GetComponent<MannequinBody>()!.Model!, Vector3.Zero);
            return root;
        });
        _walker = Resources.LoadTemplate("bench/walker")!;
        _ragdoll = Resources.LoadTemplate("bench/ragdoll")!;
        _host.Step(1);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "copy a mannequin template (walker)")]
    public GameObject CopyWalker() => CopyAndRemove(_walker);

    [Benchmark(Description = "copy a mannequin template (with ragdoll parts)")]
    public GameObject CopyRagdoll() => CopyAndRemove(_ragdoll);

    private GameObject CopyAndRemove(GameObject template)
    {
        var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        _host.Engine.Objects.DestroyNow(copy);
        // Outside a frame nothing else drains the start queue the copy joined.
        _host.Engine.Objects.RunStarts();
        return copy;
    }
}
