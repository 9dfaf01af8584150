using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Content;

/// <summary>Dims the light on its object to nothing over a short time: the flash of a blast.</summary>
public class FadingLight : Component
{
    public float fadeSeconds = 0.5f;

    private Light? _light;
    private float _start;

    protected override void Start()
    {
        _light = GetComponent<Light>();
        _start = _light?.Intensity ?? 0f;
    }

    protected override void Update()
    {
        if (_light == null || _light.Intensity <= 0f) return;
        _light.Intensity = Math.Max(0f, _light.Intensity - _start * Time.DeltaTime / fadeSeconds);
    }
}
