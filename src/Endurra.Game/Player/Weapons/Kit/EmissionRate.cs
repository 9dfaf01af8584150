using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using AnimationCurve = Endurra.Platform.Animation.AnimationCurve;

namespace Endurra.Game.Player;

/// <summary>
/// The kit's emission curve (a tenth at the start of the cycle, full from three quarters on)
/// and setting it, scaled by a rate, on every particle system under a parent.
/// </summary>
public static class EmissionRate
{
    public static AnimationCurve Curve() => AnimationCurve.Linear(0f, 0.1f, 0.75f, 1f);

    public static void Set(Transform? parent, AnimationCurve? curve, float rate)
    {
        if (parent is null) return;
        foreach (var emitter in parent.GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.RateOverTimeCurve = curve;
            emitter.RateOverTime = rate;
        }
    }
}
