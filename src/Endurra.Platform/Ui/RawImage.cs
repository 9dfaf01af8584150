/*
 * Draws a texture, or a chosen part of it, over the object's rectangle, and a plain colour when no
 * texture is set. Upright rectangles go through DrawTexture, the others through a four-cornered
 * polygon.
 */
using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>A whole texture (or a part given in 0..1 texture units) stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 units from its top-left.</summary>
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);

    internal override void Draw(IPainter2D painter)
    {
        var color = DrawColor;
        if (color.A <= 0f) return;
        var rect = RectTransform.ScreenRect;
        if (Texture is not { } texture)
        {
            painter.FillRect(rect, color);
            return;
        }
        var uv = UvRect;
        // DrawTexture takes its source in pixels: UvRect (0.5, 0, 0.5, 1) on a 256 by 128 texture
        // becomes (128, 0, 128, 128).
        var source = new RectF(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        if (IsAxisAligned)
        {
            painter.DrawTexture(texture, source, rect, color);
            return;
        }
        var min = RectTransform.RectMin;
        Span<Vector2> corners = stackalloc Vector2[4];
        ScreenCorners(corners, min, min + RectTransform.Size);
        Span<Vector2> uvs = stackalloc Vector2[4];
        // Each entry belongs to the corner of the same index, so this order must match the one
        // ScreenCorners writes.
        uvs[0] = new Vector2(uv.X, uv.Bottom);
        uvs[1] = new Vector2(uv.X, uv.Y);
        uvs[2] = new Vector2(uv.Right, uv.Y);
        uvs[3] = new Vector2(uv.Right, uv.Bottom);
        painter.FillPolygon(corners, uvs, texture, color);
    }
}
