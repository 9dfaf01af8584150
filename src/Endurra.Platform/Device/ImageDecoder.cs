using StbImageSharp;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Device;

/// <summary>
/// Decodes PNG, JPEG, BMP, TGA and GIF bytes into a texture. Sizes are checked from the header
/// before any pixel memory is taken; whatever is wrong with the bytes, the answer is nothing and
/// one log line, never an exception.
/// </summary>
public static class ImageDecoder
{
    /// <summary>Neither side may be longer.</summary>
    public const int MaximumSide = 8192;

    /// <summary>At most a 4096 x 4096 image: 64 MB of pixels, and as much again while decoding.</summary>
    public const long MaximumPixels = 4096L * 4096;

    public static Texture2D? Decode(byte[] bytes, string name = "image")
    {
        if (TryDecode(bytes, name, MaximumSide, out var texture, out var why)) return texture;
        Refuse(name, why);
        return null;
    }

    /// <summary>
    /// Decodes without logging; an image whose header gives a side longer than
    /// <paramref name="maximumSide"/> is refused before any pixel memory is taken.
    /// </summary>
    public static bool TryDecode(byte[] bytes, string name, int maximumSide, out Texture2D? texture, out string why)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        texture = null;
        int side = Math.Min(maximumSide, MaximumSide);
        try
        {
            if (Unfit(bytes, side) is { } unfit)
            {
                why = unfit;
                return false;
            }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (Refused(image.Width, image.Height, side) || image.Data is null || image.Data.Length < (long)image.Width * image.Height * 4)
            {
                why = "it decoded to another size than its header gives";
                return false;
            }
            texture = new Texture2D(image.Width, image.Height, name);
            image.Data.AsSpan(0, texture.Pixels.Length).CopyTo(texture.Pixels);
            texture.Apply();
            why = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder fails in many ways on damaged bytes (its own exceptions, bad indexes,
            // overflows); each is the same refusal.
            why = $"{e.GetType().Name}: {e.Message}";
            return false;
        }
    }

    private static string? Unfit(byte[] bytes, int maximumSide)
    {
        using var header = new MemoryStream(bytes, writable: false);
        if (ImageInfo.FromStream(header) is not { } info) return "it is no image this decoder reads";
        if (Refused(info.Width, info.Height, maximumSide)) return $"{info.Width} x {info.Height} pixels is over the limit";
        return PngDataCheck.Problem(bytes);
    }

    private static bool Refused(int width, int height, int maximumSide) =>
        width <= 0 || height <= 0 || width > maximumSide || height > maximumSide || (long)width * height > MaximumPixels;

    private static void Refuse(string name, string why) => Logging.Log.Warning($"Image \"{name}\" was not decoded: {why}");
}
