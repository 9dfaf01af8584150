namespace Endurra.Platform.Rendering;

/// <summary>How large a length in the world shows on a camera's screen, in pixels.</summary>
public readonly record struct ViewScale(float PixelsPerMetre, bool Orthographic)
{
    /// <summary>
    /// A perspective view: pixels a metre at one metre in front of the camera; an orthographic
    /// view: pixels a metre at any distance.
    /// </summary>
    public static ViewScale Of(Camera camera)
    {
        float half = camera.GameObject.Engine.Screen.Height * 0.5f;
        return camera.Orthographic
            ? new ViewScale(half / MathF.Max(camera.OrthographicSize, 1e-3f), true)
            : new ViewScale(half / MathF.Tan(camera.FieldOfView * 0.5f * Objects.MathUtil.Deg2Rad), false);
    }

    /// <summary>The pixels a length shows across at a distance along the camera's forward.</summary>
    public float Pixels(float length, float depth) => Orthographic ? length * PixelsPerMetre : length * PixelsPerMetre / MathF.Max(depth, 1e-3f);
}
