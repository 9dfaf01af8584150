using Endurra.Platform.Rendering;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>The bloody variant of a stock texture: the texture made from its name, splashed with blood.</summary>
public static class BloodyTextures
{
    private static readonly Color Blood = new(0.45f, 0.02f, 0.03f);

    public static Texture2D Of(string stockName)
    {
        var texture = GeneratedTextures.ForPath(stockName);
        // Splashes placed from the name, so each texture has its own and every run the same.
        uint h = 2166136261;
        foreach (char c in stockName) h = (h ^ c) * 16777619;
        for (int splash = 0; splash < 7; splash++)
        {
            h = h * 1664525 + 1013904223;
            int cx = (int)(h % (uint)texture.Width), cy = (int)((h >> 8) % (uint)texture.Height), r = 3 + (int)((h >> 16) % 8u);
            for (int y = cy - r; y <= cy + r; y++)
                for (int x = cx - r; x <= cx + r; x++)
                    if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r) texture.SetPixel(x, y, Blood);
        }
        texture.Name = stockName + "_bloody";
        texture.Apply();
        return texture;
    }
}
