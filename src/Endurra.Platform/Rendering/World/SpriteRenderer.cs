using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

/// <summary>
/// A sprite in the 3D world (a life bar over a head): its texture part at 100 pixels a metre,
/// held at the sprite's pivot, tinted, optionally turned towards the camera. Without a sprite it
/// draws a plain 1 x 1 m square of its colour.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public const float PixelsPerUnit = 100f;

    [NotCopied] private SpriteRegistry? _registry;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FacesCamera { get; set; }

    /// <summary>Its size in metres before the object's scale.</summary>
    public Vector2 Size => Sprite is { } s ? new Vector2(s.Rect.Z, s.Rect.W) / PixelsPerUnit : Vector2.One;

    /// <summary>Its corners in the world (top-left, top-right, bottom-right, bottom-left) seen by a camera turned so.</summary>
    public WorldQuad Corners(Quaternion cameraRotation)
    {
        var (right, up) = Billboard.Axes(Transform, FacesCamera, cameraRotation);
        var size = Size;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var origin = Transform.Position;
        float left = -pivot.X * size.X, bottom = -pivot.Y * size.Y;
        Vector3 At(float x, float y) => origin + right * x + up * y;
        return new WorldQuad(At(left, bottom + size.Y), At(left + size.X, bottom + size.Y), At(left + size.X, bottom), At(left, bottom), Color);
    }

    /// <summary>The sprite's part of its texture: left, top, right, bottom from 0 to 1 (v down).</summary>
    public Vector4 TextureRect
    {
        get
        {
            if (Sprite is not { } s) return new Vector4(0f, 0f, 1f, 1f);
            float w = s.Texture.Width, h = s.Texture.Height;
            return new Vector4(s.Rect.X / w, s.Rect.Y / h, (s.Rect.X + s.Rect.Z) / w, (s.Rect.Y + s.Rect.W) / h);
        }
    }

    protected override void OnEnable()
    {
        _registry = GameObject.Engine.Systems.Get<SpriteRegistry>();
        _registry.Add(this);
    }

    protected override void OnDisable() => _registry?.Remove(this);
}
