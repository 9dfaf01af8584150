/*
 * Turns the UI's 2D drawing calls into raylib calls at once, so later calls paint over earlier
 * ones. Colours go through the scene renderer's conversion, textures and fonts through the two
 * helper objects held here. Clipping is the state shared between calls: each PushClip narrows what
 * is drawn until its matching PopClip.
 */
using System.Numerics;
using Raylib_cs;

namespace Endurra.Platform;

/// <summary>
/// The UI's painter in the window: rectangles, textures, polygons (rotated images, radial fills),
/// text in the bundled font placed glyph by glyph with the same advances the layout measured, and
/// clipping by scissor rectangles.
/// </summary>
public sealed unsafe class RaylibPainter : IPainter2D, IDisposable
{
    /// <summary>
    /// Each entry is already cut to the ones beneath it, so the top alone is the area in force.
    /// </summary>
    private readonly Stack<RectF> _clips = new();
    private readonly RaylibTextures _textures = new();
    private readonly RaylibFonts _fonts = new();

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    public void FillRect(RectF rect, Color color)
        => Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), RaylibSceneRenderer.ToRaylib(color));

    public void DrawRectOutline(RectF rect, float thickness, Color color)
        => Raylib.DrawRectangleLinesEx(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), thickness, RaylibSceneRenderer.ToRaylib(color));

    public void DrawTexture(Texture2D texture, RectF source, RectF destination, Color tint)
        => Raylib.DrawTexturePro(_textures.Get(texture),
            new Rectangle(source.X, source.Y, source.Width, source.Height),
            new Rectangle(destination.X, destination.Y, destination.Width, destination.Height),
            Vector2.Zero, 0f, RaylibSceneRenderer.ToRaylib(tint));

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color)
    {
        var tint = RaylibSceneRenderer.ToRaylib(color);
        if (!_fonts.TryGet(fontSize, out var font, out float drawSize))
        {
            // Without a bundled font for this size, raylib's default font draws the text, with
            // position and size cut to whole numbers.
            Raylib.DrawText(text, (int)topLeft.X, (int)topLeft.Y, (int)fontSize, tint);
            return;
        }
        var metrics = _fonts.Metrics;
        // The pen keeps its fractions and only the drawn position is rounded, so errors do not add
        // up: from 0 with advances of 7.4, glyphs land at 0, 7, 15 and 22.
        float x = MathF.Round(topLeft.X), y = MathF.Round(topLeft.Y);
        foreach (var c in text)
        {
            if (c != ' ')
            {
                _fonts.Want(c);
                Raylib.DrawTextCodepoint(font, c, new Vector2(MathF.Round(x), y), drawSize, tint);
            }
            // Advances use the requested size, not drawSize, to agree with MeasureText; spaces
            // move the pen too.
            x += metrics.Advance(c, fontSize);
        }
    }

    public Vector2 MeasureText(string text, float fontSize)
        => new(_fonts.Metrics.MeasureWidth(text, fontSize), _fonts.Metrics.LineHeight(fontSize));

    public void PushClip(RectF rect)
    {
        if (_clips.Count > 0) rect = rect.Intersect(_clips.Peek());
        _clips.Push(rect);
        Scissor(rect);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        // This ends clipping altogether, so the enclosing rectangle, if any, has to be set again.
        Raylib.EndScissorMode();
        if (_clips.Count > 0) Scissor(_clips.Peek());
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture2D? texture, Color color)
    {
        if (points.Length < 3) return;
        var gpu = _textures.Get(texture);
        var c = RaylibSceneRenderer.ToRaylib(color);
        // Texture coordinates count only when there is one for each point; otherwise every vertex
        // gets zero.
        bool textured = texture is not null && uvs.Length == points.Length;
        Rlgl.DisableBackfaceCulling();
        // Quads keep the texture bound the way raylib's own textured shapes do; each triangle is a quad with a repeated corner.
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Fans out from the first point, so the whole outline must be visible from it: five points
        // give triangles 0-1-2, 0-2-3 and 0-3-4.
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
        // The coordinate must come first, as rlgl attaches the current one to the vertex that
        // follows.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Rounds to whole pixels only here; the stack keeps exact rectangles, so nesting does not pile
    /// up rounding.
    /// </summary>
    private static void Scissor(RectF r)
        => Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    public void Dispose() => _fonts.Dispose();
}
