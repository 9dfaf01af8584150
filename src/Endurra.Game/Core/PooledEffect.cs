using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Core;

/// <summary>An effect copy of an <see cref="EffectPool"/>: shown for its seconds, then hidden and handed back.</summary>
public class PooledEffect : Component
{
    private Stack<PooledEffect>? _free;
    private ParticleEmitter[] _emitters = [];
    private float _seconds;
    private float _left;

    internal void Keep(Stack<PooledEffect> free, float seconds)
    {
        _free = free;
        _seconds = seconds;
        _left = seconds;
        _emitters = GetComponentsInChildren<ParticleEmitter>(true);
    }

    /// <summary>Starts the effect over at its new place, as a fresh copy would.</summary>
    internal void Replay()
    {
        _left = _seconds;
        foreach (var emitter in _emitters)
        {
            emitter.Stop(clear: true);
            emitter.Play();
        }
    }

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left > 0f) return;
        GameObject.SetActive(false);
        _free?.Push(this);
    }
}
