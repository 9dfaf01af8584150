/*
 * Sets the light's intensity every frame from noise sampled at a fixed random offset and the
 * running time. Without a Light it does nothing.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Time;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>A light wavering on smooth noise; each lamp starts at its own place in the noise.</summary>
public class Lightflicker : Component
{
    public float minFlickerIntensity = 0.5f;
    public float maxFlickerIntensity = 2.5f;
    public Light? mylight;
    public float randomintensity;

    protected override void Start()
    {
        // A light already assigned is kept; only a missing one is looked up on this object.
        mylight ??= GetComponent<Light>();
        randomintensity = GameRandom.Range(0f, 6f);
    }

    protected override void Update()
    {
        if (mylight is null) return;
        // The clamp keeps the intensity between the two limits: with the defaults, noise 0.5 gives
        // 0.5 + 2 x 0.5 = 1.5.
        float noise = Math.Clamp(PerlinNoise.Sample(randomintensity, Time.TimeSinceStart), 0f, 1f);
        mylight.Intensity = minFlickerIntensity + (maxFlickerIntensity - minFlickerIntensity) * noise;
    }
}
