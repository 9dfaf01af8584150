/*
 * Draws a rectangle, plain or textured by a sprite, and can show only part of it. Draw takes the
 * rectangle from the RectTransform and the tinted colour from Graphic, then hands a partial radial
 * fill to RadialFill. Everything else goes to DrawQuad, after TrimLinear has cut the rectangle and
 * its uv range for filled images. Rectangle coordinates have Y going up, while a sprite's part of
 * the texture has Y going down, so the uv helpers flip it.
 */
using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>
/// Only Filled makes Draw look at the fill settings; a Simple image is drawn whole whatever
/// FillAmount says.
/// </summary>
public enum ImageType
{
    Simple,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts: left or bottom (0), right or top (1); for radial fills bottom, right, top, left (0..3).</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1, Bottom = 0, Top = 1;
    public const int RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3;
}

/// <summary>A coloured rectangle or a sprite, optionally filled part-way (gauges, cool-downs, the reward wheel).</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>
    /// Linear fills test only for 1 (right or top), so any other value starts at the left or
    /// bottom.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>
    /// Linear fills do not read this; their direction comes from FillOrigin alone.
    /// </summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, kept between 0 and 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Z and W of the sprite's rectangle are its width and height in texture pixels.
    /// </summary>
    public override Vector2 PreferredSize => Sprite is { } s ? new Vector2(s.Rect.Z, s.Rect.W) : base.PreferredSize;

    internal override void Draw(IPainter2D painter)
    {
        var rt = RectTransform;
        var min = rt.RectMin;
        var max = min + rt.Size;
        var color = DrawColor;
        if (color.A <= 0f) return;
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0f) return;
            // A full radial fill is an ordinary rectangle, so it skips the radial path, and
            // TrimLinear leaves it uncut.
            if (FillMethod == FillMethod.Radial360 && _fillAmount < 1f)
            {
                RadialFill.Draw(this, painter, min, max, color);
                return;
            }
            TrimLinear(ref min, ref max, out var uvMin, out var uvMax);
            DrawQuad(painter, min, max, uvMin, uvMax, color);
            return;
        }
        DrawQuad(painter, min, max, Vector2.Zero, Vector2.One, color);
    }

    /// <summary>
    /// Cuts the uv range by the same share as the rectangle, so a sprite is cropped and not
    /// squeezed. With X from 100 to 340 and an amount of 0.6, the length is 144: from the left, X
    /// ends at 244 and uvMax.X is 0.6; from the right, X starts at 196 and uvMin.X is 0.4.
    /// </summary>
    private void TrimLinear(ref Vector2 min, ref Vector2 max, out Vector2 uvMin, out Vector2 uvMax)
    {
        uvMin = Vector2.Zero;
        uvMax = Vector2.One;
        if (_fillAmount >= 1f || FillMethod == FillMethod.Radial360) return;
        int axis = FillMethod == FillMethod.Horizontal ? 0 : 1;
        float length = (axis == 0 ? max.X - min.X : max.Y - min.Y) * _fillAmount;
        if (axis == 0)
        {
            if (FillOrigin == Ui.FillOrigin.Right) { min.X = max.X - length; uvMin.X = 1f - _fillAmount; }
            else { max.X = min.X + length; uvMax.X = _fillAmount; }
        }
        else
        {
            if (FillOrigin == Ui.FillOrigin.Top) { min.Y = max.Y - length; uvMin.Y = 1f - _fillAmount; }
            else { max.Y = min.Y + length; uvMax.Y = _fillAmount; }
        }
    }

    // uv runs 0..1 left to right and bottom to top of the rectangle.
    private void DrawQuad(IPainter2D painter, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        // Without rotation or skew a plain rectangle is enough. A quarter turn has non-zero M12
        // and M21, so it takes the polygon path below.
        if (IsAxisAligned)
        {
            var m = RectTransform.ToScreen;
            var a = Vector2.Transform(min, m);
            var b = Vector2.Transform(max, m);
            // The transform may flip an axis, so the smaller coordinate becomes the corner and the
            // size is made positive.
            var dest = new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            if (Sprite is { } sprite)
                painter.DrawTexture(sprite.Texture, SourceRect(sprite, uvMin, uvMax), dest, color);
            else
                painter.FillRect(dest, color);
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        ScreenCorners(corners, min, max);
        Span<Vector2> uvs = stackalloc Vector2[4];
        // The order must match ScreenCorners: lower-left, upper-left, upper-right, lower-right.
        // Another order would twist the texture.
        uvs[0] = TextureUv(new Vector2(uvMin.X, uvMin.Y));
        uvs[1] = TextureUv(new Vector2(uvMin.X, uvMax.Y));
        uvs[2] = TextureUv(new Vector2(uvMax.X, uvMax.Y));
        uvs[3] = TextureUv(new Vector2(uvMax.X, uvMin.Y));
        painter.FillPolygon(corners, uvs, Sprite?.Texture, color);
    }

    /// <summary>From rectangle uv (y up) to texture uv (0..1, y down) inside the sprite's part of the texture.</summary>
    internal Vector2 TextureUv(Vector2 rectUv)
    {
        if (Sprite is not { } s) return new Vector2(rectUv.X, 1f - rectUv.Y);
        float w = s.Texture.Width, h = s.Texture.Height;
        // For a sprite at (64, 32) of size 32 by 16 in a 128 by 64 texture, the uv (0.5, 1) gives
        // X = 80 / 128 = 0.625 and Y = 32 / 64 = 0.5, the sprite's top edge.
        return new Vector2((s.Rect.X + rectUv.X * s.Rect.Z) / w, (s.Rect.Y + (1f - rectUv.Y) * s.Rect.W) / h);
    }

    private static RectF SourceRect(Sprite sprite, Vector2 uvMin, Vector2 uvMax)
    {
        var r = sprite.Rect;
        // The top of the source is found from uvMax.Y because texture Y goes down. For a sprite 40
        // pixels high filled to 0.25 from the bottom, the source starts 30 pixels down and is 10
        // high.
        return new RectF(r.X + uvMin.X * r.Z, r.Y + (1f - uvMax.Y) * r.W, (uvMax.X - uvMin.X) * r.Z, (uvMax.Y - uvMin.Y) * r.W);
    }
}
