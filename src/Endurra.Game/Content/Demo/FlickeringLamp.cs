/*
 * Sets the intensity of its object's light each frame from two multiplied sine waves, and does
 * nothing without a light.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Time;

namespace Endurra.Game.Content;

/// <summary>Makes the light on its object waver like a flame between two intensities.</summary>
public sealed class FlickeringLamp : Component
{
    public float MinIntensity = 0.8f;
    public float MaxIntensity = 2.2f;

    private Light? _light;

    protected override void Start() => _light = GetComponent<Light>();

    protected override void Update()
    {
        if (_light is null) return;
        float t = Time.TimeSinceStart;
        // The product stays within -1 and 1, so wave stays within 0 and 1; 0.5 gives 1.5 by
        // default.
        float wave = 0.5f + 0.5f * MathF.Sin(t * 13f) * MathF.Sin(t * 7.3f + 1.1f);
        _light.Intensity = MinIntensity + (MaxIntensity - MinIntensity) * wave;
    }
}
