using Endurra.Platform.Hosts;

namespace Endurra.Platform.Rendering;

/// <summary>The emitters of one engine, for the window to draw.</summary>
public sealed class ParticleRegistry : EngineSystem
{
    internal ParticleRegistry() { }

    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<ParticleView> _views = new();
    private int _seeds;

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>Every live particle of every enabled emitter, in world space, as it should be drawn now.</summary>
    public IReadOnlyList<ParticleView> CollectViews()
    {
        _views.Clear();
        foreach (var emitter in _emitters)
            if (emitter.IsActiveAndEnabled) emitter.CollectViews(_views);
        return _views;
    }

    /// <summary>
    /// Seeds for emitters that have none: counted per engine, so the same scene gives the same
    /// particles whatever ran before it, and the game's shared chance is left alone.
    /// </summary>
    internal int NextSeed() => ++_seeds;

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);
}
