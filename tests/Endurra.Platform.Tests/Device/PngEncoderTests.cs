/*
 * Encodes textures with PngEncoder and reads them back through ImageDecoder.TryDecode, so the two
 * are checked against each other. The fixed bytes of the end chunk add a check that does not
 * depend on the decoder.
 */
using Endurra.Platform.Device;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Services.Device;

public class PngEncoderTests
{
    [Fact]
    public void An_encoded_texture_decodes_to_the_same_pixels_and_ends_in_the_standard_end_chunk()
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(0, 0, new Color(1f, 0f, 0f));
        texture.SetPixel(2, 1, new Color(0f, 0f, 1f, 0.5f));
        var png = PngEncoder.Encode(texture);

        // The end chunk's checksum is the same in every PNG: a wrong checksum table shows here.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, png[^12..]);
        Assert.True(ImageDecoder.TryDecode(png, "round", ImageDecoder.MaximumSide, out var back, out _));
        // Compares the whole buffer, including half-transparent blue and the pixels that were
        // never set.
        Assert.Equal(texture.Pixels, back!.Pixels);
    }

    [Fact]
    public void A_side_over_the_callers_limit_is_refused_before_decoding()
    {
        var png = PngEncoder.Encode(new Texture2D(33, 8));
        // The width of 33 is over 32 and refused; the same bytes pass with a limit of 33, so the
        // limit itself is allowed.
        Assert.False(ImageDecoder.TryDecode(png, "wide", 32, out var texture, out var why));
        Assert.Null(texture);
        Assert.Contains("33 x 8", why);
        Assert.True(ImageDecoder.TryDecode(png, "wide", 33, out _, out _));
    }
}
