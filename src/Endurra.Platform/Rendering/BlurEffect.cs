using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

/// <summary>
/// Blurs what a camera shows (the world, not the UI over it) while the component is on: a dazed
/// or sprayed view. The window draws it; headless runs keep it as a setting to read.
/// </summary>
public sealed class BlurEffect : Component
{
    private float _radius = 6f;

    /// <summary>How far the blur spreads, in pixels of a 720-pixel-high screen.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = Math.Max(0f, value);
    }

    /// <summary>The blur radius a camera is drawn with: 0 without an enabled blur on its object.</summary>
    public static float RadiusOf(Camera camera)
        => camera.IsActiveAndEnabled && camera.GetComponent<BlurEffect>() is { IsActiveAndEnabled: true } blur ? blur.Radius : 0f;
}
