using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

/// <summary>
/// A named surface: colour, main texture with its offset and scale, emission, and named floats
/// that the drawing reads ("_panning" scrolls the main texture along u, in turns a second).
/// </summary>
[Asset]
public sealed class Material
{
    public const string Panning = "_panning";

    private Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name) => Name = name;

    public Material(string name, Color color) : this(name) => Color = color;

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture2D? MainTexture { get; set; }
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    public Color EmissionColor { get; set; } = Color.Black;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The named float, or 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public Material Clone() => new(Name)
    {
        Color = Color,
        MainTexture = MainTexture,
        MainTextureOffset = MainTextureOffset,
        MainTextureScale = MainTextureScale,
        EmissionColor = EmissionColor,
        _floats = new Dictionary<string, float>(_floats, StringComparer.Ordinal),
    };
}
