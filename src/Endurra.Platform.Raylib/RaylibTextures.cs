/*
 * Turns an engine texture into a GPU one, uploading when it has no copy and refreshing when its
 * Version has moved on. The copy is remembered in the texture's own HostHandle, not here, so
 * separate instances of this class share one upload per texture. Only the white texture belongs to
 * the instance.
 */
using Raylib_cs;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;
using Texture2D = Endurra.Platform.Rendering.Texture2D;

/// <summary>GPU copies of the engine's textures, uploaded on first use and again when their pixels change.</summary>
internal sealed unsafe class RaylibTextures
{
    private sealed class Entry
    {
        public Raylib_cs.Texture2D Texture;
        public int Version;
    }

    private Raylib_cs.Texture2D _white;
    private bool _hasWhite;

    public Raylib_cs.Texture2D Get(Texture2D? texture)
    {
        if (texture is null) return White();
        if (texture.HostHandle is Entry entry)
        {
            if (entry.Version != texture.Version)
            {
                // Overwrites the existing GPU texture at the size it was first uploaded with, so
                // the pixel array must still cover that size.
                fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(entry.Texture, p);
                entry.Version = texture.Version;
            }
            return entry.Texture;
        }
        var created = new Entry { Texture = Upload(texture), Version = texture.Version };
        texture.HostHandle = created;
        return created.Texture;
    }

    private static Raylib_cs.Texture2D Upload(Texture2D texture)
    {
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The image only points at the pinned managed pixels, so it must not be unloaded or
            // used after the fixed block.
            var uploaded = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
            return uploaded;
        }
    }

    /// <summary>
    /// Stands in for a null texture: multiplying by white leaves the vertex colour unchanged, so
    /// the shape comes out in plain colour.
    /// </summary>
    private Raylib_cs.Texture2D White()
    {
        if (_hasWhite) return _white;
        var image = Raylib.GenImageColor(1, 1, new Raylib_cs.Color(255, 255, 255, 255));
        _white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        _hasWhite = true;
        return _white;
    }
}
