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

/// <summary>How the lines of a block of text line up with each other.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Text placed in the 3D world in the bundled font: it reads along the object's right and up (or
/// the camera's, when it faces the camera), hides behind what stands in front of it, and is held
/// at its anchor point. Lines break at newlines and, with a maximum width, between words.
/// </summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = string.Empty;
    public Color Color { get; set; } = Color.White;
    public int FontSize { get; set; } = 32;

    /// <summary>Scales the whole text: the em of the font is <c>CharacterSize x FontSize / 10</c> metres.</summary>
    public float CharacterSize { get; set; } = 0.1f;

    /// <summary>The point of the text's block that sits at the object's position.</summary>
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    /// <summary>Line height as a share of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Turns towards the camera, whatever the object's rotation (name plates, bubbles).</summary>
    public bool FacesCamera { get; set; }

    /// <summary>Lines wrap between words past this width in metres; 0 lets them run on.</summary>
    public float MaxWidth { get; set; }

    /// <summary>A box drawn behind the text (a speech bubble); clear for none.</summary>
    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>Space between the text and the edge of its box, in ems.</summary>
    public float BackgroundPadding { get; set; } = 0.3f;

    /// <summary>The font's em in metres.</summary>
    public float EmSize => CharacterSize * FontSize / 10f;

    protected override void OnEnable() => GameObject.Engine.TextMeshes.Add(this);

    protected override void OnDisable() => GameObject.Engine.TextMeshes.Remove(this);
}
