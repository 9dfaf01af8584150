using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>A pie-shaped part of an image: a fan from the centre over the swept part of the outline.</summary>
internal static class RadialFill
{
    public static void Draw(Image image, IPainter2D painter, Vector2 min, Vector2 max, Color color)
    {
        var centre = (min + max) / 2f;
        var half = (max - min) / 2f;
        float startAngle = image.FillOrigin switch
        {
            FillOrigin.RadialRight => 0f,
            FillOrigin.RadialTop => MathF.PI / 2f,
            FillOrigin.RadialLeft => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        float sweep = image.FillAmount * MathF.PI * 2f * (image.FillClockwise ? -1f : 1f);

        // Centre, start, every 45 degrees in between, end: enough for a square's corners to stay sharp.
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / (MathF.PI / 4f)));
        Span<Vector2> local = stackalloc Vector2[steps + 2];
        local[0] = centre;
        for (int i = 0; i <= steps; i++)
        {
            float a = startAngle + sweep * i / steps;
            local[i + 1] = centre + OnOutline(a, half);
        }

        var m = image.RectTransform.ToScreen;
        var size = max - min;
        Span<Vector2> points = stackalloc Vector2[local.Length];
        Span<Vector2> uvs = stackalloc Vector2[local.Length];
        for (int i = 0; i < local.Length; i++)
        {
            points[i] = Vector2.Transform(local[i], m);
            uvs[i] = image.TextureUv((local[i] - min) / size);
        }
        painter.FillPolygon(points, uvs, image.Sprite?.Texture, color);
    }

    // The point where a ray from the centre at this angle leaves the rectangle.
    private static Vector2 OnOutline(float angle, Vector2 half)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return d * MathF.Min(tx, ty);
    }
}
