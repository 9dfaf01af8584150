using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Time;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// A light that glides from one random intensity to the next, each glide taking its acceleration
/// time, on the physics step. (Its file is named apart from the noise flicker's, whose name
/// differs only in case.)
/// </summary>
public class LightFlicker : Component
{
    public const float Tolerance = 0.0001f;

    public float MinLightIntensity = 0.6f;
    public float MaxLightIntensity = 1f;
    public float AccelerateTime = 0.15f;
    public float _targetIntensity = 1f;
    public float _lastIntensity = 1f;
    public float _timePassed;
    public Light? _lt;

    protected override void Start()
    {
        _lt = GetComponent<Light>();
        if (_lt is not null) _lastIntensity = _lt.Intensity;
    }

    protected override void FixedUpdate()
    {
        if (_lt is null) return;
        _timePassed += Time.DeltaTime;
        _lt.Intensity = MathUtil.Lerp(_lastIntensity, _targetIntensity, _timePassed / AccelerateTime);
        if (Math.Abs(_lt.Intensity - _targetIntensity) >= Tolerance) return;
        _lastIntensity = _lt.Intensity;
        _targetIntensity = GameRandom.Range(MinLightIntensity, MaxLightIntensity);
        _timePassed = 0f;
    }
}
