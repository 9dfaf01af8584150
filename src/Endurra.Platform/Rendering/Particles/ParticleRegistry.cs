using Endurra.Platform.Hosts;

namespace Endurra.Platform.Rendering;

/// <summary>The emitters of one engine, for the window to draw.</summary>
public sealed class ParticleRegistry : EngineSystem
{
    internal ParticleRegistry() { }

    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<ParticleView> _views = new();

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>Every live particle of every enabled emitter, in world space, as it should be drawn now.</summary>
    public IReadOnlyList<ParticleView> CollectViews()
    {
        _views.Clear();
        foreach (var emitter in _emitters)
            if (emitter.IsActiveAndEnabled) emitter.CollectViews(_views);
        return _views;
    }

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);
}
