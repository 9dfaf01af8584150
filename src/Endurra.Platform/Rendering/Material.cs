using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

/// <summary>A named surface: colour, main texture and emission.</summary>
[Asset]
public sealed class Material
{
    public Material(string name) => Name = name;

    public Material(string name, Color color) : this(name) => Color = color;

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture2D? MainTexture { get; set; }
    public Color EmissionColor { get; set; } = Color.Black;

    public Material Clone() => new(Name) { Color = Color, MainTexture = MainTexture, EmissionColor = EmissionColor };
}
