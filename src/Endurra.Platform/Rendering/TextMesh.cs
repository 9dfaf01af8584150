using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Text placed in the 3D world, facing the camera when drawn.</summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = string.Empty;
    public Color Color { get; set; } = Color.White;
    public int FontSize { get; set; } = 32;

    /// <summary>World height of one line of text, in metres.</summary>
    public float CharacterSize { get; set; } = 0.1f;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    protected override void OnEnable() => GameObject.Engine.TextMeshes.Add(this);

    protected override void OnDisable() => GameObject.Engine.TextMeshes.Remove(this);
}
