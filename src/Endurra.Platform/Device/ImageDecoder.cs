using StbImageSharp;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Device;

/// <summary>Decodes PNG, JPEG, BMP, TGA and GIF bytes into a texture; bad bytes give nothing.</summary>
public static class ImageDecoder
{
    /// <summary>Larger images are refused before any pixel memory is taken.</summary>
    public const int MaximumSide = 8192;

    public static Texture2D? Decode(byte[] bytes, string name = "image")
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            using var header = new MemoryStream(bytes, writable: false);
            var info = ImageInfo.FromStream(header);
            if (info is null || info.Value.Width <= 0 || info.Value.Height <= 0
                || info.Value.Width > MaximumSide || info.Value.Height > MaximumSide)
            {
                return null;
            }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture2D(image.Width, image.Height, name);
            image.Data.AsSpan(0, texture.Pixels.Length).CopyTo(texture.Pixels);
            texture.Apply();
            return texture;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException)
        {
            Logging.Log.Warning($"Image \"{name}\" could not be decoded: {e.Message}");
            return null;
        }
    }
}
