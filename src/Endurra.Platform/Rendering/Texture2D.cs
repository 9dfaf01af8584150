using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

/// <summary>An RGBA8 image; the windowed host uploads it to the GPU when it is first drawn.</summary>
[Asset]
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped whenever the pixels change, so the host re-uploads.</summary>
    public int Version { get; private set; }

    /// <summary>Set by the windowed host: its GPU copy.</summary>
    public object? HostHandle { get; set; }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, color);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    // Known for the pixels as last applied.
    private int _alphaVersion = -1;
    private bool _hasTransparency;

    /// <summary>Whether any pixel is less than opaque: such a texture is drawn blended, see-through where clear.</summary>
    public bool HasTransparency
    {
        get
        {
            if (_alphaVersion == Version) return _hasTransparency;
            _hasTransparency = false;
            for (int i = 3; i < Pixels.Length; i += 4)
            {
                if (Pixels[i] == 255) continue;
                _hasTransparency = true;
                break;
            }
            _alphaVersion = Version;
            return _hasTransparency;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
