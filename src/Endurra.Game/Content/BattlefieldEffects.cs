/*
 * Builds inactive particle templates for hits and blasts. Splatter puts a single emitter on the
 * template itself, while Explosion hangs three emitters from Burst below a root that also holds
 * the light and the removal timer. All particles come from one burst at time 0, since looping is
 * off and the steady rate is 0. The removal delay must stay longer than the longest particle
 * lifetime, or the effect is cut off.
 */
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
        // Bigger sprays fly faster and in larger drops: a count of 40 gives speed 3.2 and size of
        // about 0.077.
        emitter.StartSpeed = 2.2f + count / 40f;
        emitter.ShapeAngle = 70f;
        emitter.GravityModifier = 1f;
        emitter.StartSize = 0.05f + count / 1500f;
        emitter.EndSizeFactor = 0.4f;
        emitter.StartColor = colour;
        // Same colour with alpha 0, so drops fade out instead of vanishing at the end of their 0.6
        // s.
        emitter.EndColor = colour.WithAlpha(0f);
        template.AddComponent<DestroyAfterXSeconds>().destroyXseconds = 1.5f;
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// The barrel's blast, an inactive template: a fireball that bursts outward, smoke that rises
    /// slowly after it, sparks that fall, and a flash of light that fades in half a second.
    /// </summary>
    public static GameObject Explosion()
    {
        var template = new GameObject("explosion");
        Burst(template, "Fireball", new Color(1f, 0.62f, 0.12f), new Color(0.6f, 0.1f, 0f, 0f), count: 90, lifetime: 0.5f, speed: 5f, size: 0.35f, endSize: 1.8f, gravity: -0.2f);
        // The longest-lived part at 2.2 s; it sets the lower limit for the 2.5 s removal below.
        // Negative gravity lifts it, where the sparks' 1.2 pulls them down.
        Burst(template, "Smoke", new Color(0.28f, 0.26f, 0.25f, 0.85f), new Color(0.2f, 0.2f, 0.2f, 0f), count: 40, lifetime: 2.2f, speed: 1.4f, size: 0.5f, endSize: 3f, gravity: -0.15f);
        Burst(template, "Sparks", new Color(1f, 0.9f, 0.5f), new Color(1f, 0.4f, 0.1f, 0f), count: 60, lifetime: 0.9f, speed: 8f, size: 0.04f, endSize: 0.5f, gravity: 1.2f);
        var flash = template.AddComponent<Light>();
        flash.Type = LightType.Point;
        flash.Color = new Color(1f, 0.65f, 0.3f);
        flash.Range = 12f;
        flash.Intensity = 3f;
        template.AddComponent<FadingLight>();
        // One timer on the root is enough, because the three emitters are its children and go with
        // it.
        template.AddComponent<DestroyAfterXSeconds>().destroyXseconds = 2.5f;
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// Adds one emitter as a child of the blast. Unlike Splatter's 70-degree spray it starts from a
    /// sphere, so particles leave in all directions, and it has no timer of its own.
    /// </summary>
    private static void Burst(GameObject parent, string name, Color start, Color end, int count, float lifetime, float speed, float size, float endSize, float gravity)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Looping = false;
        emitter.Duration = 0.2f;
        emitter.RateOverTime = 0f;
        emitter.Bursts.Add(new ParticleBurst { Time = 0f, Count = count });
        emitter.Shape = EmitterShape.Sphere;
        emitter.StartLifetime = lifetime;
        emitter.StartSpeed = speed;
        emitter.StartSize = size;
        emitter.EndSizeFactor = endSize;
        emitter.GravityModifier = gravity;
        emitter.StartColor = start;
        emitter.EndColor = end;
    }
}
