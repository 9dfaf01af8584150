/*
 * Draws 2D shapes, textures and text by converting the engine's rectangles and colours and handing
 * them straight to raylib. The state kept between calls is the texture cache and the stack of
 * clips, so each PushClip needs its PopClip or later drawing stays cut off.
 */
using System.Numerics;
using Raylib_cs;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;
using Color = Endurra.Platform.Rendering.Color;
using Texture2D = Endurra.Platform.Rendering.Texture2D;

/// <summary>A plain painter on raylib's built-in font, used until a UI layer supplies its own.</summary>
internal sealed class RaylibPainterFallback : IPainter2D
{
    private readonly Stack<RectF> _clips = new();
    private readonly RaylibTextures _textures = new();

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    public void FillRect(RectF rect, Color color)
        => Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), RaylibSpace.ToRaylib(color));

    public void DrawRectOutline(RectF rect, float thickness, Color color)
        => Raylib.DrawRectangleLinesEx(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), thickness, RaylibSpace.ToRaylib(color));

    public void DrawTexture(Texture2D texture, RectF source, RectF destination, Color tint)
        => Raylib.DrawTexturePro(_textures.Get(texture),
            new Rectangle(source.X, source.Y, source.Width, source.Height),
            new Rectangle(destination.X, destination.Y, destination.Width, destination.Height),
            Vector2.Zero, 0f, RaylibSpace.ToRaylib(tint));

    /// <summary>
    /// Position and size are cut to whole pixels, so a size of 15.9 draws as 15; MeasureText cuts
    /// the size the same way for the width, but returns the uncut size as the height.
    /// </summary>
    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color)
        => Raylib.DrawText(text, (int)topLeft.X, (int)topLeft.Y, (int)fontSize, RaylibSpace.ToRaylib(color));

    public Vector2 MeasureText(string text, float fontSize) => new(Raylib.MeasureText(text, (int)fontSize), fontSize);

    public void PushClip(RectF rect)
    {
        // Each rectangle is stored already cut to the one below it, so the top of the stack alone
        // is the whole clip.
        if (_clips.Count > 0) rect = rect.Intersect(_clips.Peek());
        _clips.Push(rect);
        Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        Raylib.EndScissorMode();
        // Raylib's scissor does not nest: ending it turns clipping off altogether, so the outer
        // rectangle has to be started again.
        if (_clips.Count > 0)
        {
            var r = _clips.Peek();
            Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        }
    }
}
