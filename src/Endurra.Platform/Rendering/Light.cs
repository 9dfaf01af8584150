using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

public enum LightType
{
    Directional,
    Point,
}

/// <summary>A light; the windowed host shades by the first directional one, along the object's forward.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;

    protected override void OnEnable() => GameObject.Engine.Lights.Add(this);

    protected override void OnDisable() => GameObject.Engine.Lights.Remove(this);
}
