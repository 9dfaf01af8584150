/*
 * Draws a texture from nothing but the text of a resource path. ForPath collects the path's colour
 * words through ColoursIn, falls back to HashColour when there are none, then picks one drawing
 * method by what else the path contains. Nothing is cached, so each call returns a new texture.
 */
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// Stand-in textures made from their resource path: the colour words in the path pick the
/// colours ("black_ribbon_red" is black with a red band), lens paths draw an iris, camouflage a
/// blotched pattern, weapon icons a gun silhouette. Deterministic, so every run looks the same.
/// </summary>
public static class GeneratedTextures
{
    // Longer words first, so "dark_blue" wins over "blue".
    private static readonly (string Word, Color Colour)[] ColourWords =
    [
        ("light_teal", new(0.55f, 0.9f, 0.85f)), ("light_blue", new(0.55f, 0.75f, 1f)), ("darker_blue", new(0.08f, 0.12f, 0.45f)),
        ("dark_blue", new(0.08f, 0.12f, 0.45f)), ("darkblue", new(0.08f, 0.12f, 0.45f)), ("dark_red", new(0.45f, 0.05f, 0.08f)),
        ("lightbrown", new(0.72f, 0.55f, 0.35f)), ("midnight", new(0.05f, 0.05f, 0.12f)), ("crimson", new(0.65f, 0.06f, 0.2f)),
        ("purple", new(0.5f, 0.2f, 0.65f)), ("orange", new(0.95f, 0.5f, 0.1f)), ("yellow", new(0.95f, 0.85f, 0.2f)),
        ("violet", new(0.55f, 0.3f, 0.8f)), ("green", new(0.2f, 0.6f, 0.25f)), ("brown", new(0.45f, 0.28f, 0.12f)),
        ("white", new(0.95f, 0.95f, 0.95f)), ("black", new(0.08f, 0.08f, 0.08f)), ("blond", new(0.95f, 0.85f, 0.5f)),
        ("tiger", new(0.85f, 0.55f, 0.2f)), ("teal", new(0.1f, 0.6f, 0.6f)), ("blue", new(0.2f, 0.35f, 0.85f)),
        ("pink", new(0.95f, 0.55f, 0.7f)), ("grey", new(0.5f, 0.5f, 0.5f)), ("gray", new(0.5f, 0.5f, 0.5f)),
        ("flair", new(0.4f, 0.7f, 0.3f)), ("red", new(0.85f, 0.12f, 0.12f)),
    ];

    /// <summary>A texture for the path; icons are 128 x 64, everything else 64 x 64.</summary>
    public static Texture2D ForPath(string path)
    {
        // The word search is ordinal and the table is lower case, so the path must be lowered
        // first; the texture keeps the path as given for its name.
        var lower = path.ToLowerInvariant();
        var colours = ColoursIn(lower);
        // Guarantees that colours[0] exists for every branch below.
        if (colours.Count == 0) colours.Add(HashColour(lower));
        Texture2D texture;
        if (lower.Contains("weaponicons/")) texture = Icon(colours[0]);
        else
        {
            texture = new Texture2D(64, 64);
            // Lens and camouflage are tested before the colour count, so they use the first colour
            // even when the path names several. A band uses two, and further ones are ignored.
            if (lower.Contains("textureslense")) Iris(texture, colours[0]);
            else if (lower.Contains("camouflage")) Camouflage(texture, colours[0]);
            else if (colours.Count > 1) Band(texture, colours[0], colours[1]);
            else texture.Fill(colours[0]);
        }
        texture.Name = path;
        texture.Apply();
        return texture;
    }

    /// <summary>The colour words of a path, in the order they appear.</summary>
    internal static List<Color> ColoursIn(string lowerPath)
    {
        var found = new List<(int At, Color Colour)>();
        var taken = new bool[lowerPath.Length];
        foreach (var (word, colour) in ColourWords)
        {
            for (int at = lowerPath.IndexOf(word, StringComparison.Ordinal); at >= 0; at = lowerPath.IndexOf(word, at + 1, StringComparison.Ordinal))
            {
                // Skips a word lying inside one already claimed. In "dark_blue_red", "dark_blue"
                // claims 0 to 8, "blue" at 5 is dropped and "red" at 10 is kept.
                if (Array.IndexOf(taken, true, at, word.Length) >= 0) continue;
                Array.Fill(taken, true, at, word.Length);
                found.Add((at, colour));
            }
        }
        // Matches were found in table order. Sorting by position makes "red_black" red with a
        // black band, though black comes first in the table.
        return found.OrderBy(f => f.At).Select(f => f.Colour).ToList();
    }

    internal static Color HashColour(string text)
    {
        // FNV-1a, relying on uint wrap-around. Unlike string.GetHashCode, it gives the same value
        // in every run.
        uint h = 2166136261;
        foreach (char c in text) h = (h ^ c) * 16777619;
        // Each channel takes one byte of the hash and lies between 0.3 and 0.3 + 255 / 400 =
        // 0.9375, so never near black.
        return new Color(0.3f + (h & 0xff) / 400f, 0.3f + ((h >> 8) & 0xff) / 400f, 0.3f + ((h >> 16) & 0xff) / 400f);
    }

    private static Texture2D Icon(Color colour)
    {
        var texture = new Texture2D(128, 64);
        texture.Fill(Color.Clear);
        FillRect(texture, 16, 22, 96, 12, colour);          // barrel and body
        FillRect(texture, 30, 34, 14, 20, colour * 0.8f);   // grip
        FillRect(texture, 100, 18, 10, 6, colour * 0.6f);   // sight
        return texture;
    }

    private static void Iris(Texture2D texture, Color colour)
    {
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                // 31.5 is the middle of pixels 0 to 63, so this fits only a 64-pixel square.
                float dx = x - 31.5f, dy = y - 31.5f, r = MathF.Sqrt(dx * dx + dy * dy);
                texture.SetPixel(x, y, r < 8 ? Color.Black : r < 22 ? colour : Color.White);
            }
        }
    }

    private static void Camouflage(Texture2D texture, Color colour)
    {
        var light = Color.Lerp(colour, Color.White, 0.35f).WithAlpha(1f);
        var dark = (colour * 0.45f).WithAlpha(1f);
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                // The sum lies between -3 and 3. At (0, 0) it is 0, the plain colour; at (5, 5) it
                // is about 2.99, the light one.
                float v = MathF.Sin(x * 0.31f) + MathF.Sin(y * 0.23f + x * 0.07f) + MathF.Sin((x + y) * 0.17f);
                texture.SetPixel(x, y, v > 0.8f ? light : v < -0.8f ? dark : colour);
            }
        }
    }

    private static void Band(Texture2D texture, Color baseColour, Color bandColour)
    {
        texture.Fill(baseColour);
        // With a height of 64 the band covers rows 26 to 37.
        FillRect(texture, 0, texture.Height / 2 - 6, texture.Width, 12, bandColour);
    }

    private static void FillRect(Texture2D texture, int x0, int y0, int width, int height, Color colour)
    {
        // Nothing is clipped, so callers keep the rectangle inside the texture. Alpha is forced to
        // 1 so that shaded colours stay solid.
        for (int y = y0; y < y0 + height; y++)
            for (int x = x0; x < x0 + width; x++) texture.SetPixel(x, y, colour.WithAlpha(1f));
    }
}
