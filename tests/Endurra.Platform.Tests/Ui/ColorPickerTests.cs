/*
 * Checks the conversion between RGB and HSV, then drives a ColorPickerControl with simulated
 * pointer steps. The pointer positions are worked out from the picker's area, so a change to its
 * padding or strip heights moves the expected numbers. Dragging on the strips changes only
 * TempColor, and SelectedColor follows when the apply button is tapped. Colours are compared with
 * small tolerances because float conversion is not exact.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Tests.Ui;

/// <summary>
/// Gui.Commands is static, and xUnit runs the classes of one collection one after another, so none
/// of them can replace the commands between a step and its assert.
/// </summary>
[Collection(GlobalState.Collection)]
public class ColorPickerTests
{
    private static readonly Color Hair = new(0f, 0.69803923f, 0.26666668f);

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 1f, 0.5f, 1f, 1f)]
    [InlineData(0.5f, 0.25f, 0.5f, 0.8333333f, 0.5f, 0.5f)]
    [InlineData(0.4f, 0.4f, 0.4f, 0f, 0f, 0.4f)]
    public void Colours_go_to_hue_saturation_value_and_back(float r, float g, float b, float h, float s, float v)
    {
        // Hue is a fraction of the full circle: (0.5, 0.25, 0.5) has a spread of 0.25, so S is
        // 0.25 / 0.5 = 0.5 and H is 300 / 360 = 0.8333. Grey has no spread, so H and S are 0.
        var hsv = ColorHsv.FromColor(new Color(r, g, b));
        Assert.Equal(h, hsv.H, 4);
        Assert.Equal(s, hsv.S, 4);
        Assert.Equal(v, hsv.V, 4);
        var back = hsv.ToColor();
        Assert.Equal((r, g, b), (back.R, back.G, back.B), new Near());
    }

    [Fact]
    public void Dragging_the_strips_edits_the_temporary_colour_and_apply_selects_it()
    {
        using var ui = new UiFixture();
        var picker = new GameObject("ColorPicker").AddComponent<ColorPickerControl>();
        picker.Area = new RectF(100, 100, 400, 300);
        picker.TempColor = picker.SelectedColor = Hair;
        picker.Shown = true;
        var applied = new List<Color>();
        picker.Applied += applied.Add;
        ui.Step();
        // Inside the padding: hues across y 112..205, values across y 228..298, from x 112 to 488.
        Assert.Contains(Gui.Commands, c => c.Kind == GuiCommandKind.Fill && new NearColor().Equals(c.Color, Hair));

        // (300 - 112) / 376 = 0.5.
        ui.Press(new Vector2(300, 150));
        Assert.Equal(0.5f, ColorHsv.FromColor(picker.TempColor).H, 2);
        // The strip keeps the drag outside its bounds and clamps x to its right end, where hue 1
        // is red again.
        ui.MoveTo(new Vector2(2000, 600));
        Assert.Equal(new Color(0.69803923f, 0f, 0f), picker.TempColor, new NearColor());
        ui.Release();
        // Nothing is pressed, so passing over the green third of the strip must change nothing.
        ui.MoveTo(new Vector2(112 + 376 / 3f, 150));
        Assert.Equal(new Color(0.69803923f, 0f, 0f), picker.TempColor, new NearColor());

        ui.Press(new Vector2(300, 260));
        // Black has no hue or saturation in RGB, so the picker must remember them for the drag
        // back to give dark red, not grey.
        ui.MoveTo(new Vector2(0, 260));
        Assert.Equal(Color.Black, picker.TempColor, new NearColor());
        ui.MoveTo(new Vector2(300, 260));
        ui.Release();
        Assert.Equal(new Color(0.5f, 0f, 0f), picker.TempColor, new NearColor());
        Assert.Equal(Hair, picker.SelectedColor);

        ui.Tap(new Vector2(438, 370));
        Assert.Equal(new Color(0.5f, 0f, 0f), picker.SelectedColor, new NearColor());
        Assert.Single(applied);

        Assert.NotEmpty(RecordingPainter.Draw(ui.Host.Engine).Fills);
        picker.Shown = false;
        ui.Step(2);
        Assert.Empty(RecordingPainter.Draw(ui.Host.Engine).Fills);
    }

    private sealed class Near : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b)
            => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f && MathF.Abs(a.Item3 - b.Item3) < 1e-4f;
        /// <summary>
        /// Values that count as equal must share a hash code, which only a constant ensures under a
        /// tolerance.
        /// </summary>
        public int GetHashCode((float, float, float) v) => 0;
    }

    private sealed class NearColor : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b)
            => MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f && MathF.Abs(a.A - b.A) < 0.01f;
        public int GetHashCode(Color v) => 0;
    }
}
