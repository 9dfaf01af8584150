/*
 * Checks the flat things drawn in the world: text blocks, billboard axes, sprites and
 * camera-facing panels. The text tests call TextMeshLayout.Lay and then read its Glyphs, which the
 * next Lay replaces; they need no engine. The others build game objects in a host and compare the
 * resulting corners or rotations. World y points up, so the lines of a text go towards negative y.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Tests.Drawing;

[Collection(GlobalState.Collection)]
public class WorldTextAndSpriteTests
{
    private static readonly FontMetrics Font = UiFonts.Default;
    private readonly TextMeshLayout _layout = new();

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, -0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, -1f, 1f)]
    [InlineData(TextAnchor.UpperCenter, -0.5f, 0f)]
    [InlineData(TextAnchor.MiddleRight, -1f, 0.5f)]
    public void The_anchor_point_of_the_block_sits_at_the_origin(TextAnchor anchor, float left, float top)
    {
        // The expected left and top are fractions of the block's size. A centred block 2 wide and
        // 1 high has its left edge at -1 and its top at 0.5.
        var block = _layout.Lay("Level 12\nLife 80 / 100", Font, 0.2f, anchor, TextAlignment.Left);
        Assert.Equal(left * block.Width, block.Left, 4);
        Assert.Equal(top * block.Height, block.Top, 4);
        // Holds for both lines because the alignment is Left: the first glyph starts at the
        // block's corner.
        Assert.Equal(block.Left, _layout.Glyphs[0].LineTop.X, 4);
        Assert.Equal(block.Top, _layout.Glyphs[0].LineTop.Y, 4);
    }

    [Fact]
    public void Lines_stack_downwards_and_line_up_by_the_alignment()
    {
        const string text = "Exp\n+1200 Exp";
        float em = 0.5f;
        // Expected values come from the font's own metrics, so the test does not depend on
        // particular glyph widths.
        float shortWidth = Font.MeasureWidth("Exp", em), longWidth = Font.MeasureWidth("+1200 Exp", em);

        foreach (var (alignment, offset) in new[] { (TextAlignment.Left, 0f), (TextAlignment.Center, (longWidth - shortWidth) / 2f), (TextAlignment.Right, longWidth - shortWidth) })
        {
            var block = _layout.Lay(text, Font, em, TextAnchor.UpperLeft, alignment);
            Assert.Equal(longWidth, block.Width, 4);
            var second = _layout.Glyphs.First(g => g.Character == '+');
            Assert.Equal(-Font.LineHeight(em), second.LineTop.Y, 4);
            Assert.Equal(0f, second.LineTop.X, 4);
            // The short line moves by the spare width: not at all, by half of it, or by all of it.
            // The longest line stays at 0.
            Assert.Equal(offset, _layout.Glyphs[0].LineTop.X, 4);
            Assert.Equal(Font.Advance('E', em), _layout.Glyphs[1].LineTop.X - _layout.Glyphs[0].LineTop.X, 4);
        }
    }

    [Fact]
    public void A_maximum_width_wraps_between_words_and_a_long_word_stands_alone()
    {
        float em = 0.1f;
        // The small extra keeps rounding from breaking a line that fits exactly.
        float width = Font.MeasureWidth("Where did I", em) + 0.001f;

        var block = _layout.Lay("Where did I put my glasses? Unbelievably", Font, em, TextAnchor.UpperLeft, TextAlignment.Left, maxWidth: width);

        // Rebuilds the lines from glyphs of equal height. GroupBy keeps the order of first
        // appearance, so they come out from top to bottom.
        var lines = _layout.Glyphs.GroupBy(g => g.LineTop.Y).Select(l => new string(l.Select(g => g.Character).ToArray())).ToList();
        Assert.Equal("Where did I", lines[0]);
        Assert.All(lines, l => Assert.False(l.StartsWith(' ')));
        Assert.Equal("Unbelievably", lines[^1]);
        // A word is not split, so the block may exceed the limit by as much as its longest word
        // needs.
        Assert.True(block.Width <= Math.Max(width, Font.MeasureWidth("Unbelievably", em)) + 1e-4f);
    }

    [Fact]
    public void Flat_things_spread_along_their_own_axes_or_the_cameras_scaled_by_the_object()
    {
        using var host = new EngineTestHost();
        var plate = new GameObject("Nameplate");
        plate.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        plate.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        var camera = MathUtil.Euler(new Vector3(0f, 180f, 0f));

        var (right, up) = Billboard.Axes(plate.Transform, facesCamera: false, camera);
        // The plate's own axes are used, stretched by its x scale of 2 and y scale of 3.
        AssertNear(plate.Transform.Right * 2f, right);
        AssertNear(Vector3.UnitY * 3f, up);

        (right, up) = Billboard.Axes(plate.Transform, facesCamera: true, camera);
        // A camera yawed by 180 degrees has its right along -X. The plate's own yaw no longer
        // counts, but its scale still does.
        AssertNear(-Vector3.UnitX * 2f, right);
        AssertNear(Vector3.UnitY * 3f, up);
    }

    [Fact]
    public void A_life_bar_sprite_is_sized_by_its_pixels_held_at_its_pivot_and_shrinks_with_its_x_scale()
    {
        using var host = new EngineTestHost();
        var texture = new Texture2D(256, 64);
        // A region of 200 by 20 pixels, held at the middle of its left edge.
        var sprite = new Sprite(texture, new Vector4(0, 32, 200, 20), "LifeSpan", pivot: new Vector2(0f, 0.5f));
        var go = new GameObject("LifeSpan");
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        var bar = go.AddComponent<SpriteRenderer>();
        bar.Sprite = sprite;
        bar.Color = Color.Red;

        var full = bar.Corners(Quaternion.Identity);
        // The 200 by 20 pixels become 2 by 0.2 units, so 100 pixels make a unit. From the pivot at
        // (1, 2) the bar spans x 1 to 3 and y 1.9 to 2.1.
        AssertNear(new Vector3(1f, 2.1f, 3f), full.TopLeft);
        AssertNear(new Vector3(3f, 1.9f, 3f), full.BottomRight);
        // Left, top, right and bottom as parts of the texture: 32 / 64 = 0.5 and (32 + 20) / 64 at
        // the bottom.
        Assert.Equal(new Vector4(0f, 0.5f, 200f / 256f, 52f / 64f), bar.TextureRect);
        Assert.Contains(bar, host.Engine.Systems.Get<SpriteRegistry>().Sprites);

        go.Transform.LocalScale = new Vector3(0.25f, 1f, 1f);
        var quarter = bar.Corners(Quaternion.Identity);
        // The pivot is on the left edge, so the bar shrinks towards it: a quarter of 2 units is
        // 0.5.
        AssertNear(full.TopLeft, quarter.TopLeft);
        Assert.Equal(0.5f, quarter.TopRight.X - quarter.TopLeft.X, 4);

        bar.Enabled = false;
        Assert.DoesNotContain(bar, host.Engine.Systems.Get<SpriteRegistry>().Sprites);
    }

    [Fact]
    public void A_panel_facing_the_camera_turns_with_the_main_camera_each_frame()
    {
        using var host = new EngineTestHost();
        var camera = new GameObject("MainCamera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.Transform.EulerAngles = new Vector3(20f, 135f, 0f);
        var walker = new GameObject("Walker");
        walker.Transform.EulerAngles = new Vector3(0f, 40f, 0f);
        var panel = new GameObject("LifePanel");
        // The parent is turned by 40 degrees, so the panel has to cancel that rotation to match
        // the camera.
        panel.Transform.SetParent(walker.Transform, false);
        panel.AddComponent<FaceCamera>();

        host.Step();

        // The absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(camera.Transform.Rotation, panel.Transform.Rotation)) > 0.9999f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
