using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>One-shot particle sprays for hits: blood, smoke and the barrel's fireball.</summary>
public static class BattlefieldEffects
{
    /// <summary>An inactive template: each copy bursts once and removes itself.</summary>
    public static GameObject Splatter(string name, Color colour, int count)
    {
        var template = new GameObject(name);
        var emitter = template.AddComponent<ParticleEmitter>();
        emitter.Looping = false;
        emitter.Duration = 0.2f;
        emitter.RateOverTime = 0f;
        emitter.Bursts.Add(new ParticleBurst { Time = 0f, Count = count });
        emitter.StartLifetime = 0.6f;
        emitter.StartSpeed = 2.2f + count / 40f;
        emitter.ShapeAngle = 70f;
        emitter.GravityModifier = 1f;
        emitter.StartSize = 0.05f + count / 1500f;
        emitter.EndSizeFactor = 0.4f;
        emitter.StartColor = colour;
        emitter.EndColor = colour.WithAlpha(0f);
        template.AddComponent<DestroyAfterXSeconds>().destroyXseconds = 1.5f;
        template.SetActive(false);
        return template;
    }
}
