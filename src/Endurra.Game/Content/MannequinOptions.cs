using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>How a mannequin is built: its name, colours and the components for walking around.</summary>
public sealed class MannequinOptions
{
    public string Name { get; init; } = "Mannequin";

    public Color UniformColor { get; init; } = new(0.2f, 0.3f, 0.55f);
    public Color SkinColor { get; init; } = new(0.93f, 0.76f, 0.64f);
    public Color HairColor { get; init; } = new(0.25f, 0.16f, 0.1f);
    public Color FaceColor { get; init; } = new(0.95f, 0.8f, 0.68f);

    /// <summary>An animator with the mannequin's controller and poses.</summary>
    public bool WithAnimator { get; init; } = true;

    /// <summary>A standing capsule collider and a kinematic rigid body on the root, as the game's characters carry.</summary>
    public bool WithBodyCapsule { get; init; }

    /// <summary>A navigation agent on the root.</summary>
    public bool WithAgent { get; init; }
}
