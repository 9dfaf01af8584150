using BenchmarkDotNet.Attributes;
using Endurra.Platform.Hosts;
using Endurra.Platform.Rendering;

namespace Endurra.Benchmarks.Render;

/// <summary>
/// The window's own work per frame in the render run's scene, headless: gathering lights and
/// building the draw list (culling, batching, sorting) of 1,421 renderers, and the particle
/// squares; beside them a whole headless frame of the scene (animation, navigation, physics).
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private HeadlessHost _host = null!;
    private Camera _camera = null!;
    private readonly DrawList _list = new();
    private readonly LightSet _lights = new();
    private readonly ParticleQuads _quads = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Engine.Scenes.Register(BattlefieldLoadScene.Name, BattlefieldLoadScene.Build);
        _host.Engine.Scenes.LoadScene(BattlefieldLoadScene.Name);
        _host.Step(90);
        _camera = Camera.Main!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int BuildDrawList()
    {
        var frustum = Frustum.Of(_camera);
        var t = _camera.Transform;
        _lights.Gather(frustum, t.Position, _host.Engine.Lights);
        _list.Build(frustum, t.Position, t.Forward, _camera.CullingMask, _host.Engine.Renderers, 1f, _lights.Local, ViewScale.Of(_camera));
        return _list.Drawn;
    }

    [Benchmark]
    public int HeadlessFrame()
    {
        _host.Step();
        return _host.Engine.Time.FrameCount;
    }

    [Benchmark]
    public int ParticleSquares()
    {
        var t = _camera.Transform;
        _quads.Build(_host.Engine.Systems.Get<ParticleRegistry>().CollectViews(), t.Position, t.Rotation, Frustum.Of(_camera));
        return _quads.Quads.Count;
    }
}
