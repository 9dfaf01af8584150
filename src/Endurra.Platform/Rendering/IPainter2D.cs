using System.Numerics;

namespace Endurra.Platform.Rendering;

/// <summary>A rectangle in screen pixels, origin at the top-left corner, y down (how 2D is drawn).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public RectF Intersect(RectF other)
    {
        float x = MathF.Max(X, other.X), y = MathF.Max(Y, other.Y);
        float r = MathF.Min(Right, other.Right), b = MathF.Min(Bottom, other.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}

/// <summary>
/// 2D drawing over the 3D view, in screen pixels from the top-left. The windowed host implements it
/// with raylib; headless runs draw nothing or record.
/// </summary>
public interface IPainter2D
{
    int Width { get; }
    int Height { get; }
    void FillRect(RectF rect, Color color);
    void DrawRectOutline(RectF rect, float thickness, Color color);
    void DrawTexture(Texture2D texture, RectF source, RectF destination, Color tint);
    /// <summary>One line of text: the font size is the em size in pixels, the point the top of the line.</summary>
    void DrawText(string text, Vector2 topLeft, float fontSize, Color color);

    /// <summary>One line of text from a character buffer; a painter that draws glyph by glyph needs no string for it.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color) => DrawText(text.ToString(), topLeft, fontSize, color);

    Vector2 MeasureText(string text, float fontSize);
    void PushClip(RectF rect);
    void PopClip();

    /// <summary>
    /// Fills a convex polygon (a fan from its first point), textured when a texture is given, with
    /// texture coordinates from 0 to 1: rotated images and radial fills.
    /// </summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture2D? texture, Color color)
    {
        if (points.Length < 3) return;
        float minX = points[0].X, minY = points[0].Y, maxX = minX, maxY = minY;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
        }
        FillRect(new RectF(minX, minY, maxX - minX, maxY - minY), color);
    }
}
