/*
 * Collects the visible texts and sprites of one camera into a single list, sorts it by depth and
 * queues each as textured quads in raylib's batch. Draw runs inside the scene renderer's camera
 * setup and relies on its matrices and depth test. DrawText lays out and places glyphs, DrawSprite
 * takes ready corners, and both end in Quad, which mirrors z through Corner. Positions stay in the
 * engine's space until that last step.
 */
using System.Numerics;
using Raylib_cs;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Draws the 3D texts (glyph by glyph from the bundled font's atlases, sharp at their size on the
/// screen, with their boxes) and the world sprites, far ones first, hidden by what stands in front.
/// </summary>
internal sealed unsafe class RaylibWorldPass : IDisposable
{
    private readonly RaylibFonts _fonts = new();
    /// <summary>
    /// Borrowed from the scene renderer, so Dispose leaves it alone.
    /// </summary>
    private readonly RaylibTextures _textures;
    private readonly TextMeshLayout _layout = new();
    /// <summary>
    /// Exactly one of Text and Sprite is set in each item, which is what the null test in Draw
    /// relies on.
    /// </summary>
    private readonly List<(float Depth, TextMesh? Text, SpriteRenderer? Sprite)> _items = new();

    public RaylibWorldPass(RaylibTextures textures) => _textures = textures;

    /// <summary>Texts and sprites drawn in the last pass.</summary>
    public int Drawn { get; private set; }

    public void Draw(Camera camera, Frustum frustum, IEnumerable<TextMesh> texts, IEnumerable<SpriteRenderer> sprites)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        _items.Clear();
        foreach (var text in texts)
        {
            if (!text.IsActiveAndEnabled || string.IsNullOrEmpty(text.Text)) continue;
            var at = text.Transform.Position;
            // Radius of the culling sphere: one em per character, times the length of the scale
            // vector. Four characters of 0.5 em at scale (1, 1, 1) give 0.5 * 4 * 1.73, about 3.5.
            float reach = text.EmSize * MathF.Max(text.Text.Length, 1) * MathF.Max(1f, text.Transform.LossyScale.Length());
            if (frustum.Intersects(at, reach)) _items.Add((Vector3.Dot(at - eye, forward), text, null));
        }
        foreach (var sprite in sprites)
        {
            if (!sprite.IsActiveAndEnabled) continue;
            var at = sprite.Transform.Position;
            float reach = sprite.Size.Length() * sprite.Transform.LossyScale.Length();
            if (frustum.Intersects(at, reach)) _items.Add((Vector3.Dot(at - eye, forward), null, sprite));
        }
        // Set before the early return, so an empty pass reports zero.
        Drawn = _items.Count;
        if (_items.Count == 0) return;
        // Blending needs the far ones drawn first: depths 2, 9 and 5 become 9, 5, 2. The sort is
        // not stable, so items at equal depth may come in either order.
        _items.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));

        // Depth and culling settings apply when a batch is drawn, not when it is queued, so
        // earlier work is flushed before they change.
        Rlgl.DrawRenderBatchActive();
        // Flat, blended and seen from either side; they hide behind the world but not each other.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var scale = ViewScale.Of(camera);
        var rotation = camera.Transform.Rotation;
        foreach (var (depth, text, sprite) in _items)
        {
            // An item whose sphere reaches into view can have its own position at or behind the
            // eye; clamping to the near plane keeps the pixel scale finite and positive.
            if (text is not null) DrawText(text, rotation, scale.Pixels(1f, MathF.Max(depth, camera.NearClipPlane)));
            else DrawSprite(sprite!, rotation);
        }
        Rlgl.SetTexture(0);
        // Draws the queued quads while depth writes and culling are still off; restoring the
        // settings first would apply them to these quads.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawText(TextMesh text, Quaternion cameraRotation, float pixelsPerMetre)
    {
        var metrics = _fonts.Metrics;
        var block = _layout.Lay(text, metrics);
        var (right, up) = Billboard.Axes(text.Transform, text.FacesCamera, cameraRotation);
        var origin = text.Transform.Position;
        // Maps a point of the flat layout into the world; right and up carry the text's scale, so
        // they need not be unit vectors.
        Vector3 At(float x, float y) => origin + right * x + up * y;

        // Queued before the glyphs: nothing here writes depth, so order alone puts the letters on
        // top of the box.
        if (text.BackgroundColor.A > 0f)
        {
            float pad = text.BackgroundPadding * block.Em;
            Quad(At(block.Left - pad, block.Top + pad), At(block.Right + pad, block.Top + pad), At(block.Right + pad, block.Bottom - pad),
                At(block.Left - pad, block.Bottom - pad), new Vector4(0f, 0f, 1f, 1f), Rlgl.GetTextureIdDefault(), text.BackgroundColor);
        }

        // Size of an em on the screen, which picks the atlas: 0.2 em with right of length 2 at 500
        // pixels per metre asks for 200 pixels. The floor keeps a text scaled to nothing from
        // asking for size zero.
        float emPixels = block.Em * MathF.Max(right.Length(), 1e-3f) * pixelsPerMetre;
        if (!_fonts.TryGet(emPixels, out var font, out _)) font = Raylib.GetFontDefault();
        // Layout units per atlas pixel: with Em 0.5, BoxPerEm 1.2 and BaseSize 60, one pixel is
        // 0.01 units.
        float scale = block.Em * metrics.BoxPerEm / font.BaseSize;
        float padding = font.GlyphPadding;
        float atlasWidth = font.Texture.Width, atlasHeight = font.Texture.Height;
        foreach (var glyph in _layout.Glyphs)
        {
            char c = glyph.Character;
            // The layout has already placed each glyph, so skipping a space shifts nothing.
            if (c == ' ') continue;
            _fonts.Want(c);
            int index = Raylib.GetGlyphIndex(font, c);
            var rec = font.Recs[index];
            var info = font.Glyphs[index];
            // The quad and its texture rectangle both grow by the padding on each side, so the
            // glyph keeps its size while its soft edge is not cut off. At scale 0.01 and padding
            // 4, a glyph 20 pixels wide gets a quad of 0.28 units.
            float left = glyph.LineTop.X + (info.OffsetX - padding) * scale;
            // Glyph offsets run downwards and the layout's y runs upwards, hence the subtraction.
            float top = glyph.LineTop.Y - (info.OffsetY - padding) * scale;
            float width = (rec.Width + 2f * padding) * scale, height = (rec.Height + 2f * padding) * scale;
            var uv = new Vector4((rec.X - padding) / atlasWidth, (rec.Y - padding) / atlasHeight,
                (rec.X + rec.Width + padding) / atlasWidth, (rec.Y + rec.Height + padding) / atlasHeight);
            Quad(At(left, top), At(left + width, top), At(left + width, top - height), At(left, top - height), uv, font.Texture.Id, text.Color);
        }
    }

    private void DrawSprite(SpriteRenderer sprite, Quaternion cameraRotation)
    {
        var corners = sprite.Corners(cameraRotation);
        // Without an image the default white texture is used, so the sprite shows as a plain box
        // in its colour.
        uint texture = sprite.Sprite is { } s ? _textures.Get(s.Texture).Id : Rlgl.GetTextureIdDefault();
        Quad(corners.TopLeft, corners.TopRight, corners.BottomRight, corners.BottomLeft, sprite.TextureRect, texture, corners.Color);
    }

    // One textured quad into raylib's batch; uv is left, top, right, bottom.
    private static void Quad(Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft, Vector4 uv, uint texture, Rendering.Color color)
    {
        // Raylib starts a new draw call when the texture changes, so glyphs from one atlas that
        // follow each other share a call.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        var c = RaylibSpace.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(topLeft, uv.X, uv.Y);
        Corner(bottomLeft, uv.X, uv.W);
        Corner(bottomRight, uv.Z, uv.W);
        Corner(topRight, uv.Z, uv.Y);
        Rlgl.End();
    }

    /// <summary>
    /// Mirrors z as RaylibSpace.Flip does, to match the view matrix, which is built from mirrored
    /// positions.
    /// </summary>
    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, -p.Z);
    }

    public void Dispose() => _fonts.Dispose();
}
