/*
 * Walks the draw list from first to last, so later graphics land on top, and keeps at most one
 * clip rectangle pushed on the painter.
 */
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>Draws a canvas's graphics in order, switching the clip rectangle only when it changes.</summary>
internal static class CanvasPainter
{
    public static void Draw(Canvas canvas, IPainter2D painter)
    {
        if (!canvas.IsActiveAndEnabled) return;
        bool clipping = false;
        RectF clip = default;
        var list = canvas.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            var graphic = list[i];
            if (!graphic.ShouldDraw) continue;
            if (graphic.Clipped != clipping || (clipping && graphic.ClipRect != clip))
            {
                // The old clip is popped before the new one is pushed, so clips replace each other
                // instead of nesting.
                if (clipping) painter.PopClip();
                clipping = graphic.Clipped;
                clip = graphic.ClipRect;
                if (clipping) painter.PushClip(clip);
            }
            // Skipped only after the switch above, so the tracked clip still matches the
            // painter's.
            if (clipping && (clip.Width <= 0 || clip.Height <= 0)) continue;
            graphic.Draw(painter);
        }
        if (clipping) painter.PopClip();
    }
}
