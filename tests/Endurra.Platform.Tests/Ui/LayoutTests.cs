/*
 * Checks how anchors, pivots, canvas scaling, layout groups and rotation turn into screen
 * rectangles, and what gets drawn from them. The tests build a small tree, run ui.Step so that
 * layout happens, and compare ScreenRect or the output of RecordingPainter with numbers worked out
 * by hand. Where no other size is passed to UiFixture, the sums rest on a screen of 1280 by 720 at
 * scale 1. Anchored and local positions have y going up, whereas ScreenRect starts at the top left
 * with y going down.
 */
using System.Numerics;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Ui;

using Resources = Endurra.Platform.Resources.Resources;

[Collection(GlobalState.Collection)]
public class LayoutTests
{
    [Theory]
    // anchor, pivot, size, anchored position -> screen rectangle (top-left origin)
    [InlineData(1f, 1f, 1f, 1f, 100f, 50f, -10f, -10f, 1170f, 10f)]
    [InlineData(0f, 0f, 0f, 0f, 100f, 50f, 20f, 30f, 20f, 640f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 0f, 0f, 590f, 335f)]
    [InlineData(0f, 1f, 0.5f, 0.5f, 100f, 50f, 50f, -25f, 0f, 0f)]
    public void Anchors_and_pivot_place_the_rectangle(float ax, float ay, float px, float py, float w, float h, float x, float y, float left, float top)
    {
        using var ui = new UiFixture();
        var rt = UiFactory.Image(ui.Root, "Box", Color.White).RectTransform;
        // Place takes the pivot last. In the first case the anchor is the screen's top right
        // corner and the pivot the box's own, so (-10, -10) puts the right edge at 1270, the left
        // at 1170 and the top at 10.
        rt.Place(new Vector2(ax, ay), new Vector2(w, h), new Vector2(x, y), new Vector2(px, py));
        ui.Step();
        Assert.Equal(new RectF(left, top, w, h), rt.ScreenRect);
    }

    [Fact]
    public void Stretched_rectangle_follows_the_parent_and_the_reference_resolution()
    {
        using var ui = new UiFixture(2560, 1440);
        ui.Canvas.ReferenceResolution = new Vector2(1280, 720);
        var panel = UiFactory.Panel(ui.Root, "Panel").RectTransform;
        // The margins go left, bottom, right, top: 1280 - 10 - 30 = 1240 wide and 720 - 20 - 40 =
        // 660 high. At scale 2 the top margin of 40 becomes y 80.
        panel.Stretch(10, 20, 30, 40);
        var corner = UiFactory.Image(panel.Transform, "Corner", Color.White).RectTransform;
        // Without a pivot, Place uses the anchor as the pivot, so the box sits inside the panel's
        // bottom right corner: 2500 - 100 = 2400 and 1400 - 100 = 1300.
        corner.Place(new Vector2(1, 0), new Vector2(50, 50), Vector2.Zero);
        ui.Step();

        Assert.Equal(2f, ui.Canvas.ScaleFactor);
        Assert.Equal(new Vector2(1240, 660), panel.Size);
        Assert.Equal(new RectF(20, 80, 2480, 1320), panel.ScreenRect);
        Assert.Equal(new RectF(2400, 1300, 100, 100), corner.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 1440, 0f, 1f)]
    [InlineData(1280, 1440, 1f, 2f)]
    [InlineData(1280, 1440, 0.5f, 1.41421354f)]
    public void Match_blends_width_and_height_scaling(int width, int height, float match, float scale)
    {
        using var ui = new UiFixture(width, height);
        ui.Canvas.ReferenceResolution = new Vector2(1280, 720);
        // Width alone asks for scale 1 and height alone for 2. The blend works on powers, so half
        // way is 2^0.5 = 1.414 and not the mean 1.5.
        ui.Canvas.MatchWidthOrHeight = match;
        ui.Step();
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Local_position_and_anchored_position_stay_in_step()
    {
        using var ui = new UiFixture();
        var list = UiFactory.CreateObject("List", ui.Root);
        list.Place(new Vector2(0.5f, 0.5f), new Vector2(400, 600), Vector2.Zero);
        var row = UiFactory.Image(list.Transform, "Row", Color.White).RectTransform;
        row.Place(new Vector2(0, 1), new Vector2(100, 40), new Vector2(10, -10));
        ui.Step();
        // The list's top left corner is (-200, 300) from its centre pivot, and adding (10, -10)
        // gives (-190, 290).
        Assert.Equal(new Vector3(-190, 290, 0), row.Transform.LocalPosition);

        // Game code moves rows by their local position.
        row.Transform.LocalPosition = new Vector3(-93, 70 - 200 * 2, 0);
        // The step must carry the new local position into the anchored one: -93 + 200 = 107 and
        // -330 - 300 = -630. Laying out from the old anchored value would throw the row back.
        ui.Step();
        Assert.Equal(new Vector2(107, -630), row.AnchoredPosition);
        Assert.Equal(new RectF(640 - 93, 360 + 330, 100, 40), row.ScreenRect);

        // Parent grows: the row keeps its place relative to the parent's top-left anchor.
        list.SizeDelta = new Vector2(400, 800);
        // Now the anchored position is the one to keep: the list's top has moved from 300 to 400
        // above its centre, so the local y becomes 400 - 630 = -230.
        ui.Step();
        Assert.Equal(new Vector2(107, -630), row.AnchoredPosition);
        Assert.Equal(-230f, row.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_panel_at_scale_zero_neither_draws_nor_takes_input()
    {
        using var ui = new UiFixture();
        var panel = UiFactory.Panel(ui.Root, "Panel");
        int clicks = 0;
        var button = ui.ButtonAt("OK", 100, 100, parent: panel.Transform);
        button.OnClick.AddListener(() => clicks++);

        // The objects stay active, so the scale alone must hide the panel and everything below it.
        panel.Transform.LocalScale = Vector3.Zero;
        ui.Tap(new Vector2(150, 120));
        var drawn = RecordingPainter.Draw(ui.Host.Engine);

        Assert.Equal(0, clicks);
        Assert.Empty(drawn.Texts);
        Assert.Empty(drawn.Fills);
        Assert.False(button.RectTransform.IsShown);

        panel.Transform.LocalScale = Vector3.One;
        // A count of 1 also shows that the earlier tap was dropped and not kept for later.
        ui.Tap(new Vector2(150, 120));
        Assert.Equal(1, clicks);
        Assert.Contains(RecordingPainter.Draw(ui.Host.Engine).Texts, t => t.Text == "OK");
    }

    [Fact]
    public void Draw_order_follows_the_hierarchy_and_sibling_index()
    {
        using var ui = new UiFixture();
        var back = UiFactory.Text(ui.Root, "Back", "back");
        var front = UiFactory.Text(ui.Root, "Front", "front");
        ui.Step();
        Assert.Equal(new[] { "back", "front" }, RecordingPainter.Draw(ui.Host.Engine).Texts.Select(t => t.Text));

        // The first sibling is drawn first and so lies beneath the later ones.
        front.Transform.SetAsFirstSibling();
        ui.Step();
        Assert.Equal(new[] { "front", "back" }, RecordingPainter.Draw(ui.Host.Engine).Texts.Select(t => t.Text));
    }

    [Fact]
    public void Rotation_turns_the_drawn_rectangle()
    {
        using var ui = new UiFixture();
        var image = UiFactory.Image(ui.Root, "Needle", Color.White);
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 20), Vector2.Zero);
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        ui.Step();

        // ScreenRect is the upright box around the turned shape, so 200 by 20 becomes 20 by 200.
        // The turned image itself is drawn as a polygon.
        var rect = image.RectTransform.ScreenRect;
        Assert.Equal(20f, rect.Width, 3);
        Assert.Equal(200f, rect.Height, 3);
        Assert.Equal(1, RecordingPainter.Draw(ui.Host.Engine).Polygons);
    }

    [Theory]
    [InlineData(60f, 0f, 80f, 20f)] // about x: half as high
    [InlineData(-60f, 0f, 80f, 20f)]
    [InlineData(90f, 0f, 80f, 0f)] // edge on
    [InlineData(180f, 0f, 80f, 40f)] // turned over
    [InlineData(0f, 60f, 40f, 40f)] // about y: half as wide
    public void A_turn_out_of_the_screen_draws_as_the_squash_it_makes(float aboutX, float aboutY, float width, float height)
    {
        using var ui = new UiFixture();
        var coin = UiFactory.Image(ui.Root, "Coin", Color.White);
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(80, 40), Vector2.Zero);
        coin.Transform.LocalEulerAngles = new Vector3(aboutX, aboutY, 0);
        ui.Step();

        // Each side shrinks by the cosine of the turn: 40 * cos 60° = 20. At 180° the cosine is
        // -1, yet the size must stay positive, and edge on a fill of height 0 is still recorded.
        // The centre holds because the pivot is there.
        var drawn = Assert.Single(RecordingPainter.Draw(ui.Host.Engine).Fills);
        Assert.Equal(width, drawn.Width, 3);
        Assert.Equal(height, drawn.Height, 3);
        Assert.Equal(640f, drawn.X + drawn.Width / 2, 3);
        Assert.Equal(360f, drawn.Y + drawn.Height / 2, 3);
    }

    [Fact]
    public void Vertical_group_stacks_children_with_padding_spacing_and_alignment()
    {
        using var ui = new UiFixture();
        var column = UiFactory.CreateObject("Column", ui.Root);
        UiFixture.PlaceTopLeft(column, 0, 0, 300, 400);
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        // The third value is the top padding. Rows start at 20, then 20 + 30 + 5 = 55, then 55 +
        // 40 + 5 = 100. The side padding leaves 280, so a row of 100 is centred at x 10 + 90 =
        // 100.
        group.Padding = new RectOffset(10, 10, 20, 0);
        group.Spacing = 5;
        group.ChildAlignment = TextAnchor.UpperCenter;
        // ToArray runs the query once, here; left lazy, it would build new rows on each read.
        var rows = Enumerable.Range(0, 3).Select(i =>
        {
            var r = UiFactory.Image(column.Transform, "Row" + i, Color.White).RectTransform;
            r.SizeDelta = new Vector2(100, 30 + i * 10);
            return r;
        }).ToArray();
        var hidden = UiFactory.Image(column.Transform, "Hidden", Color.White);
        // An inactive child must take neither height nor a spacing gap, or the preferred height
        // would exceed 150.
        hidden.GameObject.SetActive(false);
        ui.Step();

        Assert.Equal(new RectF(100, 20, 100, 30), rows[0].ScreenRect);
        Assert.Equal(new RectF(100, 55, 100, 40), rows[1].ScreenRect);
        Assert.Equal(new RectF(100, 100, 100, 50), rows[2].ScreenRect);
        // Axis 1 is the vertical one.
        Assert.Equal(20 + 30 + 40 + 50 + 2 * 5, LayoutSizes.Preferred(column, 1));
    }

    [Fact]
    public void Horizontal_group_that_controls_and_expands_shares_the_width()
    {
        using var ui = new UiFixture();
        var row = UiFactory.CreateObject("Row", ui.Root);
        UiFixture.PlaceTopLeft(row, 0, 0, 330, 50);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 15;
        // With control on, the group sets the cells' widths itself. The two gaps leave 300; the
        // preferred widths take 150 of it and the other 150 is split evenly, so each cell gets
        // 100.
        group.ChildControlWidth = group.ChildForceExpandWidth = true;
        group.ChildControlHeight = group.ChildForceExpandHeight = true;
        var cells = Enumerable.Range(0, 3).Select(i =>
        {
            var c = UiFactory.Image(row.Transform, "Cell" + i, Color.White);
            c.GameObject.AddComponent<LayoutElement>().PreferredWidth = 50;
            return c.RectTransform;
        }).ToArray();
        ui.Step();

        Assert.Equal(new RectF(0, 0, 100, 50), cells[0].ScreenRect);
        Assert.Equal(new RectF(115, 0, 100, 50), cells[1].ScreenRect);
        Assert.Equal(new RectF(230, 0, 100, 50), cells[2].ScreenRect);
    }

    [Fact]
    public void Grid_fills_rows_of_the_constraint_count_and_the_fitter_sizes_the_content()
    {
        using var ui = new UiFixture();
        var grid = UiFactory.CreateObject("Grid", ui.Root);
        // The height starts at 0 for the fitter to fill in. The top left pivot holds the top edge
        // still as it grows, so cell 0 stays at y 0.
        grid.Place(new Vector2(0, 1), new Vector2(500, 0), Vector2.Zero, new Vector2(0, 1));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(80, 60);
        layout.Spacing = new Vector2(10, 5);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // A width of 500 has room for five columns, so three shows that the count decides. Cells
        // step by 90 across and 65 down, and seven of them need three rows.
        layout.ConstraintCount = 3;
        grid.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => UiFactory.Image(grid.Transform, "Cell" + i, Color.White).RectTransform).ToArray();
        ui.Step();

        Assert.Equal(new RectF(0, 0, 80, 60), cells[0].ScreenRect);
        Assert.Equal(new RectF(180, 0, 80, 60), cells[2].ScreenRect);
        Assert.Equal(new RectF(0, 65, 80, 60), cells[3].ScreenRect);
        Assert.Equal(new RectF(0, 130, 80, 60), cells[6].ScreenRect);
        Assert.Equal(3 * 60 + 2 * 5, grid.Size.Y);
    }

    [Fact]
    public void Rows_from_a_template_join_the_layout_and_leave_it_when_destroyed()
    {
        using var ui = new UiFixture();
        var scroll = UiFactory.ScrollView(ui.Root, "Log");
        UiFixture.PlaceTopLeft(scroll.RectTransform, 0, 0, 300, 200);
        ui.Host.Engine.Templates.Register("ui/row", () =>
        {
            // A template row has no parent; Instantiate gives each copy its own.
            var row = UiFactory.Text(null!, "Row", "template");
            row.RectTransform.SizeDelta = new Vector2(0, 40);
            return row.GameObject;
        });
        // The alias inside the namespace makes Resources mean the class. Without it the name would
        // bind to the namespace Endurra.Platform.Resources.
        var template = Resources.LoadTemplate("ui/row")!;
        var rows = Enumerable.Range(0, 3).Select(i =>
        {
            var copy = EngineObject.Instantiate(template, scroll.Content!.Transform);
            copy.GetComponent<Text>()!.Value = "row " + i;
            return copy;
        }).ToList();
        rows[2].Transform.SetAsFirstSibling();
        ui.Step();

        // The scroll view's default spacing is 4, so three rows of 40 and two gaps make 128.
        Assert.Equal(3 * 40 + 2 * 4, scroll.Content!.Size.Y);
        Assert.Equal("row 2", RecordingPainter.Draw(ui.Host.Engine).Texts[0].Text);

        // ToArray copies the children first, so destroying them cannot disturb the list being
        // walked.
        foreach (var child in scroll.Content.Transform.Children.ToArray()) EngineObject.Destroy(child.GameObject);
        // After two steps the rows must be gone from both hierarchy and layout, and an empty
        // column keeps no height from spacing.
        ui.Step(2);
        Assert.Equal(0, scroll.Content.Transform.ChildCount);
        Assert.Equal(0f, scroll.Content.Size.Y);
    }
}
