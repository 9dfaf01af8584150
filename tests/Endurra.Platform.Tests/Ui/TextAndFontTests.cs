/*
 * Checks font metrics, line breaking and the text component with the bundled font. Expected widths
 * and positions are computed from UiFonts.Default, so the tests hold the relation between
 * measuring, layout and drawing, not fixed pixel numbers. The tests of drawn text place labels on
 * a UiFixture, step it so that layout runs, and then read what a RecordingPainter was asked to
 * draw.
 */
using Endurra.Platform.Ui;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Ui;

[Collection(GlobalState.Collection)]
public class TextAndFontTests
{
    [Fact]
    public void The_bundled_font_has_every_glyph_the_screens_show()
    {
        using var host = new EngineTestHost();
        var font = UiFonts.Default;
        // Rules out the fallback metrics first, so that the glyph checks below speak about the
        // bundled font.
        Assert.NotSame(FontMetrics.Fallback, font);
        foreach (var c in "Aa09-†»«パワーの►‣°×−…—≥≤→←éü")
            Assert.True(font.HasGlyph(c), $"missing U+{(int)c:X4}");
        // A wide and a narrow letter must differ, which a font read with one constant advance
        // would fail.
        Assert.True(font.Advance('W', 20) > font.Advance('i', 20));
    }

    [Fact]
    public void A_damaged_font_file_is_refused()
    {
        // The bytes give a valid version, 0x00010000, and a count of nine tables, but the data
        // ends there, before any table directory.
        Assert.Throws<InvalidDataException>(() => FontMetrics.Parse(new byte[] { 0, 1, 0, 0, 0, 9 }, "broken"));
    }

    [Fact]
    public void Lines_break_at_blanks_between_kana_and_inside_overlong_words()
    {
        var font = UiFonts.Default;
        // One unit more than the first three words need: rounding cannot push "room" off the line,
        // and "name" still has no space on it.
        float width = font.MeasureWidth("Host † room", 20) + 1;
        var layout = TextLayout.Build("Host † room name\nパワーのパワーの", font, 20, width);
        Assert.Equal("Host † room", layout.Lines[0]);
        Assert.Equal("name", layout.Lines[1]);
        // The number of kana lines is left open. Each must fit the width, and joined they must
        // give back the input, so a break may neither drop nor add a character.
        Assert.All(layout.Lines.Skip(2), l => Assert.True(font.MeasureWidth(l, 20) <= width));
        Assert.Equal("パワーのパワーの", string.Concat(layout.Lines.Skip(2)));

        // The word has no blank to break at and is far wider than 60, so it must be split between
        // letters.
        var word = TextLayout.Build("Supercalifragilistic", font, 20, 60);
        Assert.True(word.Lines.Length > 1);
        Assert.Equal("Supercalifragilistic", string.Concat(word.Lines));
    }

    [Fact]
    public void Text_aligns_its_lines_and_a_fitter_takes_its_preferred_size()
    {
        using var ui = new UiFixture();
        var label = UiFactory.Text(ui.Root, "Power", "の1200", 20, TextAnchor.MiddleRight);
        UiFixture.PlaceTopLeft(label.RectTransform, 0, 0, 300, 100);
        var fitted = UiFactory.Text(ui.Root, "Notice", "Zombie parts are removed after 60 seconds", 20);
        // The label starts with no width at all, so the width checked below can only come from the
        // fitter.
        UiFixture.PlaceTopLeft(fitted.RectTransform, 0, 200, 0, 0);
        fitted.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        ui.Step();
        ui.Step();

        var drawn = RecordingPainter.Draw(ui.Host.Engine).Texts;
        var font = UiFonts.Default;
        var power = drawn.Single(t => t.Text == "の1200");
        // The box is 300 by 100 at the top-left corner. Right alignment puts the text's left edge
        // at 300 less its width, and middle alignment leaves half of the unused height above the
        // line.
        Assert.Equal(300 - font.MeasureWidth("の1200", 20), power.At.X, 2);
        Assert.Equal((100 - font.LineHeight(20)) / 2, power.At.Y, 2);
        Assert.Equal(20f, power.Size);
        Assert.Equal(font.MeasureWidth(fitted.Value, 20), fitted.RectTransform.Size.X, 2);
        Assert.Single(drawn, t => t.Text == fitted.Value);
    }

    /// <summary>
    /// The cases vary alignment and line spacing, and cover wrapping in a narrow box as well as a
    /// line break inside the value.
    /// </summary>
    [Theory]
    [InlineData("New Zombie Wave in: 39 sec", TextAnchor.UpperLeft, 400f, 1f)]
    [InlineData("Kills for Egg: 25 left", TextAnchor.MiddleCenter, 400f, 1.5f)]
    [InlineData("Boss Possibility 0,28 %", TextAnchor.LowerRight, 400f, 1f)]
    [InlineData("Zombie parts are removed after 60 seconds", TextAnchor.UpperLeft, 120f, 1f)]
    [InlineData("two\nlines", TextAnchor.MiddleRight, 400f, 1f)]
    [InlineData("", TextAnchor.UpperLeft, 400f, 1f)]
    public void Text_set_from_characters_draws_and_measures_as_the_same_string_would(string value, TextAnchor alignment, float width, float spacing)
    {
        using var ui = new UiFixture();
        var asString = UiFactory.Text(ui.Root, "AsString", value, 20, alignment);
        // Starts with other text, so the comparison fails if SetChars does not replace it.
        var asChars = UiFactory.Text(ui.Root, "AsChars", "old", 20, alignment);
        // In one place, so the two draw at the very same points.
        foreach (var text in new[] { asString, asChars })
        {
            UiFixture.PlaceTopLeft(text.RectTransform, 0, 0, width, 100);
            text.LineSpacing = spacing;
        }
        asChars.SetChars(value.AsSpan());
        ui.Step();

        var drawn = RecordingPainter.Draw(ui.Host.Engine).Texts;
        // The two labels draw one after the other, so each half of the list belongs to one of
        // them. If one label drew an extra line, the total would be odd and the halves would
        // differ in length.
        var fromString = drawn.Take(drawn.Count / 2).ToList();
        var fromChars = drawn.Skip(drawn.Count / 2).ToList();
        Assert.Equal(fromString, fromChars);
        Assert.Equal(asString.PreferredSize, asChars.PreferredSize);
        Assert.Equal(value, asChars.Value);
    }

    [Fact]
    public void Characters_and_strings_take_turns_and_the_last_one_set_shows()
    {
        using var ui = new UiFixture();
        var text = UiFactory.Text(ui.Root, "Counter", "start", 20);
        UiFixture.PlaceTopLeft(text.RectTransform, 0, 0, 400, 40);
        Span<char> chars = stackalloc char[32];

        // Steps a frame before drawing, so that each check sees the text as last set.
        List<string> Shown()
        {
            ui.Step();
            return RecordingPainter.Draw(ui.Host.Engine).Texts.Select(t => t.Text).ToList();
        }

        "9 sec".AsSpan().CopyTo(chars);
        text.SetChars(chars[..5]);
        Assert.Equal(["9 sec"], Shown());
        // The buffer is the text's own: the caller's characters may change after.
        "10 sec".AsSpan().CopyTo(chars);
        Assert.Equal(["9 sec"], Shown());
        text.SetChars(chars[..6]);
        Assert.Equal(["10 sec"], Shown());
        text.Value = "written over";
        Assert.Equal(["written over"], Shown());
        // These 38 characters are more than any text set before, so room kept from the earlier
        // calls would not be enough.
        text.SetChars("a much longer counter text than before".AsSpan());
        Assert.Equal("a much longer counter text than before", text.Value);
        Assert.Equal(["a much longer counter text than before"], Shown());
    }
}
