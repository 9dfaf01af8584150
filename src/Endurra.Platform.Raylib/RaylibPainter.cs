using System.Numerics;
using Raylib_cs;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;
using Color = Endurra.Platform.Rendering.Color;
using Texture2D = Endurra.Platform.Rendering.Texture2D;

/// <summary>
/// The UI's painter in the window: rectangles, textures, polygons (rotated images, radial fills),
/// text in the bundled font placed glyph by glyph with the same advances the layout measured, and
/// clipping by scissor rectangles.
/// </summary>
public sealed unsafe class RaylibPainter : IPainter2D, IDisposable
{
    // Rectangles, textures and clipping are the plain painter's; text and polygons are this one's own.
    private readonly RaylibPainterFallback _plain = new();
    private readonly RaylibTextures _textures = new();
    private readonly RaylibFonts _fonts = new();

    public int Width => _plain.Width;
    public int Height => _plain.Height;

    public void FillRect(RectF rect, Color color) => _plain.FillRect(rect, color);

    public void DrawRectOutline(RectF rect, float thickness, Color color) => _plain.DrawRectOutline(rect, thickness, color);

    public void DrawTexture(Texture2D texture, RectF source, RectF destination, Color tint) => _plain.DrawTexture(texture, source, destination, tint);

    public void PushClip(RectF rect) => _plain.PushClip(rect);

    public void PopClip() => _plain.PopClip();

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) => DrawText(text.AsSpan(), topLeft, fontSize, color);

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color)
    {
        var tint = RaylibSpace.ToRaylib(color);
        if (!_fonts.TryGet(fontSize, out var font, out float drawSize))
        {
            _plain.DrawText(text.ToString(), topLeft, fontSize, color);
            return;
        }
        var metrics = _fonts.Metrics;
        float x = MathF.Round(topLeft.X), y = MathF.Round(topLeft.Y);
        foreach (var c in text)
        {
            if (c != ' ')
            {
                _fonts.Want(c);
                Raylib.DrawTextCodepoint(font, c, new Vector2(MathF.Round(x), y), drawSize, tint);
            }
            x += metrics.Advance(c, fontSize);
        }
    }

    public Vector2 MeasureText(string text, float fontSize)
        => new(_fonts.Metrics.MeasureWidth(text, fontSize), _fonts.Metrics.LineHeight(fontSize));

    public void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture2D? texture, Color color)
    {
        if (points.Length < 3) return;
        var gpu = _textures.Get(texture);
        var c = RaylibSpace.ToRaylib(color);
        bool textured = texture is not null && uvs.Length == points.Length;
        Rlgl.DisableBackfaceCulling();
        // Quads keep the texture bound the way raylib's own textured shapes do; each triangle is a quad with a repeated corner.
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], textured ? uvs[0] : Vector2.Zero);
            Vertex(points[i], textured ? uvs[i] : Vector2.Zero);
            Vertex(points[i + 1], textured ? uvs[i + 1] : Vector2.Zero);
            Vertex(points[i + 1], textured ? uvs[i + 1] : Vector2.Zero);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Culling applies when the batch is drawn: draw it while culling is off, as either winding may come.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose() => _fonts.Dispose();
}
