using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

/// <summary>A rectangle of a texture, drawn by UI images.</summary>
[Asset]
public sealed class Sprite
{
    public Sprite(Texture2D texture, string? name = null)
        : this(texture, new Vector4(0, 0, texture.Width, texture.Height), name) { }

    /// <param name="rect">x, y, width, height in pixels of the texture.</param>
    /// <param name="pivot">The sprite's own origin as a fraction of its rectangle; the centre by default.</param>
    public Sprite(Texture2D texture, Vector4 rect, string? name = null, Vector2? pivot = null)
    {
        Texture = texture;
        Rect = rect;
        Name = name ?? texture.Name;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; set; }
    public Texture2D Texture { get; }
    public Vector4 Rect { get; }
    public Vector2 Pivot { get; }
}
