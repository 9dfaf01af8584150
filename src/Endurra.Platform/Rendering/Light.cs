using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

public enum LightType
{
    /// <summary>Sunlight along the object's forward, everywhere alike.</summary>
    Directional,

    /// <summary>From the object's position in all directions, fading out at the range.</summary>
    Point,

    /// <summary>From the object's position in a cone of <see cref="Light.SpotAngle"/> about its forward, fading out at the range.</summary>
    Spot,
}

/// <summary>
/// A light. The window shades by the first directional light and by the point and spot lights
/// nearest the camera that reach into its view (<see cref="LightSet.MaxLocalLights"/> at most).
/// </summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;

    /// <summary>The full angle of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    protected override void OnEnable() => GameObject.Engine.Lights.Add(this);

    protected override void OnDisable() => GameObject.Engine.Lights.Remove(this);
}
