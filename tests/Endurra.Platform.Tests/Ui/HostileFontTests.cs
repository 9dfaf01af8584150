/*
 * Feeds fonts built in memory by TestFont to FontMetrics.Parse and UiFonts.MetricsOf. Parse throws
 * InvalidDataException for an impossible character map, while MetricsOf turns a failed read into
 * the shared fallback metrics and one log line. The well-made font covers the normal path, so a
 * parser that refused everything would not pass.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Tests.Ui;

[Collection(GlobalState.Collection)]
public class HostileFontTests
{
    [Fact]
    public void A_small_well_made_font_gives_its_characters_and_advances()
    {
        // Each group is first character, last character, first glyph: 'S' is 18 past 'A', hence
        // glyph 1 + 18 = 19. The second group starts past the last glyph, yet the font must still
        // parse.
        var font = FontMetrics.Parse(TestFont.Make([(0x41, 0x5A, 1), (0x1F600, 0x1F601, 30)], glyphCount: 20), "letters");

        Assert.True(font.HasGlyph('A'));
        Assert.Equal(6f, font.Advance('S', 10f)); // glyph 19: 600 units of a 1000-unit em
        Assert.False(font.HasGlyph('a'));
        Assert.False(font.HasGlyph('T')); // glyph 20 is past the font's 20 glyphs
    }

    /// <summary>
    /// Each text must occur in the exception's message, so a font refused for another reason fails
    /// the test.
    /// </summary>
    public static TheoryData<string, byte[]> HostileFonts => new()
    {
        // 24 bytes of groups that claim four billion groups
        { "claims more character groups", TestFont.Make([(0x41, 0x5A, 1), (0x61, 0x7A, 1)], claimedGroups: uint.MaxValue) },
        // 2000 real groups (24 KB), each over the whole plane: two billion characters to list
        { "maps more characters than the plane holds", TestFont.Make(Enumerable.Repeat((0u, 0xFFFFFFFFu, 1u), 2000).ToList()) },
    };

    [Theory]
    [MemberData(nameof(HostileFonts))]
    public void Character_maps_larger_than_their_file_or_the_plane_are_refused_before_they_are_walked(string reason, byte[] font)
    {
        // This counter only grows, whatever the collector frees, so it also catches short-lived
        // buffers. It is read after the font is built, so that array is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();

        var refusal = Assert.Throws<InvalidDataException>(() => FontMetrics.Parse(font, "hostile"));

        Assert.Contains(reason, refusal.Message);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 2_000_000);
    }

    [Fact]
    public void A_font_file_that_fails_in_any_way_gives_the_fixed_width_metrics_and_one_log_line()
    {
        var file = Path.Combine(Path.GetTempPath(), "endurra-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        var truncated = TestFont.Make([(0x41, 0x5A, 1)])[..70]; // the tables point past the end
        File.WriteAllBytes(file, truncated);
        // The capture has to start before MetricsOf runs, or the line would be missed.
        using var log = new CapturedLog();
        try
        {
            Assert.Same(FontMetrics.Fallback, UiFonts.MetricsOf(file));
            Assert.Single(log.Lines, l => l.Message.StartsWith("Font " + file + " could not be read", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
