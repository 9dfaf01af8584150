using System.Numerics;

namespace Endurra.Platform.Rendering;

/// <summary>Where on the screen a part of the world can show, in pixels from the top-left as 2D is drawn.</summary>
public static class ScreenArea
{
    /// <summary>
    /// The rectangle a sphere covers on the camera's screen, clipped to the screen: the whole
    /// screen when the sphere reaches the camera's near plane, nothing when it lies off screen.
    /// </summary>
    public static RectF? OfSphere(Camera camera, Vector3 centre, float radius)
    {
        var screen = camera.GameObject.Engine.Screen;
        int screenWidth = screen.Width, screenHeight = screen.Height;
        var full = new RectF(0, 0, screenWidth, screenHeight);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -radius : radius, (corner & 2) == 0 ? -radius : radius, (corner & 4) == 0 ? -radius : radius);
            var p = camera.WorldToScreenPoint(centre + offset);
            if (p.Z <= camera.NearClipPlane) return full;
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        float left = MathF.Floor(minX), right = MathF.Ceiling(maxX);
        float top = MathF.Floor(screenHeight - maxY), bottom = MathF.Ceiling(screenHeight - minY);
        var area = new RectF(left, top, right - left, bottom - top).Intersect(full);
        return area.Width <= 0f || area.Height <= 0f ? null : area;
    }
}
