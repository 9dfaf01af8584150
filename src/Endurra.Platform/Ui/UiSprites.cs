using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>Shapes drawn in code for the built-in widgets (the stick's disc and knob).</summary>
public static class UiSprites
{
    private static Sprite? _circle;

    /// <summary>A white disc with a soft edge, tinted by the image colour.</summary>
    public static Sprite Circle => _circle ??= MakeCircle(128);

    private static Sprite MakeCircle(int size)
    {
        var texture = new Texture2D(size, size, "ui-circle");
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float alpha = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        }
        texture.Apply();
        return new Sprite(texture, "ui-circle");
    }
}
