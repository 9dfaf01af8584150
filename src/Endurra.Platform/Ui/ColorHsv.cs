/*
 * Converts between RGB and a hue circle cut into six sectors; alpha is not kept, so the caller
 * passes it back in.
 */
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>A colour as hue, saturation and value, each from 0 to 1 (hue 0 and 1 are both red).</summary>
public readonly record struct ColorHsv(float H, float S, float V)
{
    public static ColorHsv FromColor(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float range = max - min;
        float s = max <= 0f ? 0f : range / max;
        // Greys have no hue, and returning here avoids dividing by zero below.
        if (range <= 0f) return new ColorHsv(0f, s, max);
        float h = max == c.R ? (c.G - c.B) / range : max == c.G ? 2f + (c.B - c.R) / range : 4f + (c.R - c.G) / range;
        h /= 6f;
        // Magenta (1, 0, 1) gives -1, then -1/6, which wraps to about 0.833.
        if (h < 0f) h += 1f;
        return new ColorHsv(h, s, max);
    }

    public Color ToColor(float alpha = 1f)
    {
        float h = (H - MathF.Floor(H)) * 6f;
        // A tiny negative hue can round up to exactly 6 above; the cap keeps it in the last
        // sector, where f = 1 yields red.
        int sector = Math.Min((int)h, 5);
        float f = h - sector;
        float p = V * (1f - S), q = V * (1f - S * f), t = V * (1f - S * (1f - f));
        return sector switch
        {
            0 => new Color(V, t, p, alpha),
            1 => new Color(q, V, p, alpha),
            2 => new Color(p, V, t, alpha),
            3 => new Color(p, q, V, alpha),
            4 => new Color(t, p, V, alpha),
            _ => new Color(V, p, q, alpha),
        };
    }
}
