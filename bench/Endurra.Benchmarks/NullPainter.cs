/*
 * Implements the painter interface with empty drawing and clipping calls, so UI code can run
 * without a window or a graphics device. The fixed 1280 x 720 size gives layout a surface to work
 * with.
 */
using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Benchmarks;

/// <summary>A painter that draws nothing, so a benchmark times what the UI does before drawing.</summary>
internal sealed class NullPainter : IPainter2D
{
    public int Width => 1280;
    public int Height => 720;
    public void FillRect(RectF rect, Color color) { }
    public void DrawRectOutline(RectF rect, float thickness, Color color) { }
    public void DrawTexture(Texture2D texture, RectF source, RectF destination, Color tint) { }
    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) { }
    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color) { }
    /// <summary>
    /// Reports zero for any text, so layout that depends on measured text sees no width or height
    /// here.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => Vector2.Zero;
    public void PushClip(RectF rect) { }
    public void PopClip() { }
    public void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture2D? texture, Color color) { }
}
