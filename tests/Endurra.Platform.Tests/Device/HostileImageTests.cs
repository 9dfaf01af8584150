/*
 * Feeds ImageDecoder.Decode PNGs that claim huge sizes, inflate too far or are damaged, and
 * expects null and a log line instead of an exception. TestPng builds the inputs in memory and
 * CapturedLog collects the lines for the assertions. The well-made image shows that TestPng's
 * output decodes when nothing is wrong with it.
 */
using Endurra.Platform.Device;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Tests.Services.Device;

public sealed class HostileImageTests : IDisposable
{
    private readonly CapturedLog _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void A_well_made_png_still_decodes()
    {
        var texture = ImageDecoder.Decode(TestPng.Make(16, 8), "gradient");

        Assert.Equal((16, 8), (texture!.Width, texture.Height));
        // TestPng writes x * 16, y * 16, x ^ y and 255, so (2, 1) gives 32, 16, 3, 255.
        Assert.Equal(new byte[] { 32, 16, 3, 255 }, texture.Pixels.AsSpan((1 * 16 + 2) * 4, 4).ToArray()); // (2, 1), top row first
    }

    [Theory]
    [InlineData(8192, 8192, 0, "8192 x 8192 pixels is over the limit")] // within each side, but 256 MB of pixels
    [InlineData(4097, 4096, 0, "over the limit")]
    [InlineData(1, 1, 50_000_000, "inflates past the 5 bytes its size needs")] // 50 MB from a few kilobytes
    public void Sizes_are_checked_from_the_header_before_decoding(int width, int height, int extraBytes, string reason)
    {
        // The rows hold one pixel, 1 filter byte and 4 colour bytes; only the header claims more.
        var png = TestPng.Make(1, 1, width, height, extraBytes);
        Assert.True(png.Length < 100_000);
        // Read after the PNG is built, so its buffers do not count against the limit below.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Null(ImageDecoder.Decode(png, "hostile"));

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000);
        Assert.Contains(_log.Lines, l => l.Message.StartsWith("Image \"hostile\" was not decoded: ", StringComparison.Ordinal) && l.Message.Contains(reason));
    }

    [Fact]
    public void Damaged_pngs_are_refused_with_a_log_line_and_never_throw()
    {
        var original = TestPng.Make(16, 16);
        // A fixed seed repeats the same damage in each run.
        var random = new Random(2207);
        int refused = 0;
        for (int i = 0; i < 300; i++)
        {
            var damaged = (byte[])original.Clone();
            // The cut keeps at least the 8 signature bytes.
            if (i % 3 == 0) damaged = damaged[..random.Next(8, damaged.Length)];
            else
            {
                for (int n = random.Next(1, 5); n > 0; n--) damaged[random.Next(8, damaged.Length)] = (byte)random.Next(256);
            }

            if (ImageDecoder.Decode(damaged, "damaged") is null) refused++;
        }

        // Some damage can leave a decodable image, so the exact count is open.
        Assert.InRange(refused, 1, 300);
        Assert.Equal(refused, _log.Lines.Count(l => l.Message.StartsWith("Image \"damaged\" was not decoded", StringComparison.Ordinal)));
    }
}
