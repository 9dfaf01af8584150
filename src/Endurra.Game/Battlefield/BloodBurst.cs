/*
 * Builds a one-shot particle object in code and lets it clean itself up. The caller gives only a
 * world position and gets the emitter back, which can be adjusted but must not be kept, as its
 * object is destroyed after three seconds.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Battlefield;

/// <summary>The heavy blood burst of a severed part or a kill: a short spray that leaves decals where it lands.</summary>
public static class BloodBurst
{
    public static ParticleEmitter At(Vector3 position)
    {
        var go = new GameObject("BloodBurst");
        go.Transform.Position = position;
        var blood = go.AddComponent<ParticleEmitter>();
        blood.Looping = false;
        blood.Duration = 0.6f;
        // With no steady rate, all 40 particles come from the single burst at time 0.
        blood.RateOverTime = 0f;
        blood.Bursts.Add(new ParticleBurst(0f, 40));
        blood.StartLifetime = 1.2f;
        blood.StartSpeed = 2.8f;
        blood.ShapeAngle = 50f;
        blood.GravityModifier = 1f;
        blood.StartSize = 0.05f;
        blood.EndSizeFactor = 0.5f;
        blood.StartColor = new Color(0.6f, 0.02f, 0.02f);
        blood.EndColor = new Color(0.35f, 0f, 0f, 0.6f);
        blood.CollisionEnabled = true;
        blood.LifetimeLoss = 0.6f;
        go.AddComponent<ParticleCollisionAvoiding>();
        // Particles live at most 1.2 seconds, so the last have faded well before the object goes
        // at 3.
        EngineObject.Destroy(go, 3f);
        return blood;
    }
}
