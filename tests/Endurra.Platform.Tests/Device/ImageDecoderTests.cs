/*
 * Decodes small PNGs held as base64 text and checks the pixel layout of the result, then checks
 * that unusable bytes give null. No file or engine is involved.
 */
using Endurra.Platform.Device;

namespace Endurra.Platform.Tests.Services.Device;

public class ImageDecoderTests
{
    // 2x2 RGBA: red, half-transparent green / blue, transparent white.
    private const string TinyPng = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAFUlEQVR4nGP4z8DwHwgbGIA0CDAAAEPTCHnJFRwPAAAAAElFTkSuQmCC";

    // A header that claims 100000 x 100000 pixels.
    private const string HugePngHeader = "iVBORw0KGgoAAAANSUhEUgABhqAAAYagCAYAAACoUgvIAAAAAElFTkSuQmCC";

    [Fact]
    public void A_png_decodes_to_rgba_pixels_top_row_first()
    {
        var texture = ImageDecoder.Decode(Convert.FromBase64String(TinyPng), "tiny");

        Assert.NotNull(texture);
        Assert.Equal((2, 2, "tiny"), (texture!.Width, texture.Height, texture.Name));
        // Four bytes per pixel, two pixels per row: the bottom row starts at the ninth byte with
        // blue, so a flipped image would fail here.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 255, 255, 255, 0 }, texture.Pixels);
    }

    /// <summary>
    /// The last case is the start of TinyPng, cut off inside its data.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("bm90IGFuIGltYWdl")]
    [InlineData(HugePngHeader)]
    [InlineData("iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAFUlEQVR4nGP4")]
    public void Bytes_that_are_no_usable_image_give_nothing(string base64)
    {
        Assert.Null(ImageDecoder.Decode(Convert.FromBase64String(base64)));
    }
}
