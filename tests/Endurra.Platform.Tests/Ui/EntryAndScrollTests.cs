/*
 * Drives input fields, scroll views and a joystick through UiFixture, which feeds in pointer and
 * key input and steps the engine. Each control is built at a fixed place, so the pointer positions
 * are screen pixels with y going down. The helpers Field and Log set up the common layouts, and
 * the expected numbers follow from the sizes they use. Listeners collect what the controls report,
 * which pins down how often events fire and in what order.
 */
using System.Numerics;
using Endurra.Platform.Ui;
using Endurra.Platform.Input;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Ui;

[Collection(GlobalState.Collection)]
public class EntryAndScrollTests
{
    /// <summary>
    /// The field covers x 100..340 and y 100..136, so the taps at (200, 118) land in it. A limit of
    /// 0 means no limit.
    /// </summary>
    private static InputField Field(UiFixture ui, ContentType type = ContentType.Standard, int limit = 0)
    {
        var field = UiFactory.InputField(ui.Root, "Input", "Enter name");
        UiFixture.PlaceTopLeft(field.RectTransform, 100, 100, 240, 36);
        field.ContentType = type;
        field.CharacterLimit = limit;
        return field;
    }

    [Theory]
    [InlineData(ContentType.Standard, 0, "ab c!-1", "ab c!-1")]
    [InlineData(ContentType.Alphanumeric, 0, "Mi_re va9!é", "Mireva9")]
    [InlineData(ContentType.Alphanumeric, 5, "abcdefgh", "abcde")]
    [InlineData(ContentType.IntegerNumber, 0, "-12-3a4", "-1234")]
    [InlineData(ContentType.DecimalNumber, 0, "3.1.4,5", "3.145")]
    public void Typing_passes_the_content_type_and_the_limit(ContentType type, int limit, string typed, string expected)
    {
        using var ui = new UiFixture();
        var field = Field(ui, type, limit);
        ui.Tap(new Vector2(200, 118));
        Assert.True(field.IsFocused);
        // What passes depends on the text already there: an integer takes a minus only in front,
        // so "-12-3a4" gives "-1234", and a decimal takes one point, so "3.1.4,5" loses its second
        // point and the comma.
        ui.Type(typed);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Password_is_masked_and_editing_reports_changes_and_its_end()
    {
        using var ui = new UiFixture();
        var field = Field(ui, ContentType.Password, 25);
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        ui.Step();
        Assert.False(field.Placeholder!.HiddenByOwner);

        ui.Tap(new Vector2(200, 118));
        ui.Type("se");
        // The characters of a step go in before its key is handled, so the changes show "sex" and
        // then "se".
        ui.Type("x", KeyCode.Backspace);
        // Home needs a step of its own: sent together with "Z", the letter would go in at the old
        // caret and give "seZ".
        ui.Type("", KeyCode.Home);
        ui.Type("Z", KeyCode.Return);

        Assert.Equal("Zse", field.Text);
        // Text keeps the real characters; only the shown value is masked, with one star for each.
        Assert.Equal("***", field.TextComponent!.Value);
        Assert.True(field.Placeholder.HiddenByOwner);
        Assert.Equal(new[] { "s", "se", "sex", "se", "Zse" }, changes);
        Assert.Equal(new[] { "Zse" }, ends);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_password_of_letters_and_digits_is_masked_and_filtered()
    {
        using var ui = new UiFixture();
        var field = Field(ui);
        // InputType does the masking here while ContentType does the filtering, so neither setting
        // may undo the other.
        field.InputType = InputType.Password;
        field.ContentType = ContentType.Alphanumeric;
        ui.Tap(new Vector2(200, 118));
        ui.Type("pa$s 9!");

        Assert.Equal("pas9", field.Text);
        Assert.Equal("****", field.TextComponent!.Value);
        // The shown value must change at once, as no step runs before the assert.
        field.InputType = InputType.Standard;
        Assert.Equal("pas9", field.TextComponent.Value);
    }

    [Fact]
    public void A_click_elsewhere_ends_the_edit_and_code_sets_keep_the_limit()
    {
        using var ui = new UiFixture();
        var field = Field(ui, limit: 4);
        var ends = new List<string>();
        field.OnEndEdit.AddListener(ends.Add);
        ui.Tap(new Vector2(200, 118));
        ui.Type("ab");
        ui.Tap(new Vector2(900, 600));
        Assert.Equal(new[] { "ab" }, ends);
        Assert.False(field.IsFocused);

        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        // A set from code is cut to the limit and raises a single change with the cut text, even
        // though the field has lost focus.
        field.Text = "abcdefg";
        Assert.Equal("abcd", field.Text);
        Assert.Equal(new[] { "abcd" }, changes);
    }

    private static (ScrollRect Scroll, List<Button> Rows) Log(UiFixture ui, int rows)
    {
        // The viewport lies 4 pixels inside the frame, so 308 by 208 leaves 300 by 200. Ten rows
        // of 50 without spacing make 500 of content, which leaves 300 to scroll.
        var scroll = UiFactory.ScrollView(ui.Root, "Log", spacing: 0);
        UiFixture.PlaceTopLeft(scroll.RectTransform, 0, 0, 308, 208);
        var buttons = new List<Button>();
        for (int i = 0; i < rows; i++)
        {
            var row = UiFactory.Button(scroll.Content!.Transform, "Row" + i, "row " + i);
            row.RectTransform.SizeDelta = new Vector2(0, 50);
            buttons.Add(row);
        }
        // Layout runs in the step, so callers get rows that are already in place.
        ui.Step();
        return (scroll, buttons);
    }

    [Fact]
    public void Scroll_view_clamps_its_content_and_reports_normalized_positions()
    {
        using var ui = new UiFixture();
        var (scroll, _) = Log(ui, 10);
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Position 1 is the top and 0 the bottom. The content follows the pointer pixel for pixel,
        // so 100 of 300 takes it to 0.667.
        ui.Drag(new Vector2(150, 150), new Vector2(150, 50));
        Assert.Equal(1f - 100f / 300f, scroll.VerticalNormalizedPosition, 3);

        // A drag of 750 goes far past the end, so the content stops with its bottom on the
        // viewport's: 4 + 200 - 500 = -296 for its top.
        ui.Drag(new Vector2(150, 150), new Vector2(150, -600));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(new RectF(4, 4 + 200 - 500, 300, 500), scroll.Content!.ScreenRect);

        // The wheel acts on what lies under the pointer, so the pointer is put over the viewport
        // first. A delta of 2 moves the content 60 pixels back towards the top.
        ui.Input.Next.MousePosition = new Vector2(150, 100);
        ui.Input.Next.WheelDelta = 2;
        ui.Step();
        Assert.Equal(60f / 300f, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 3f;
        ui.Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(4f, scroll.Content.ScreenRect.Y);
        Assert.NotEmpty(reported);
        Assert.Equal(new Vector2(0, 1), reported[^1]);
    }

    [Fact]
    public void Viewport_clips_drawing_and_the_pointer_and_a_drag_over_a_row_is_no_click()
    {
        using var ui = new UiFixture();
        var (scroll, rows) = Log(ui, 10);
        int clicks = 0;
        foreach (var r in rows) r.OnClick.AddListener(() => clicks++);
        // Adding 100 keeps this button's clicks apart from those of the rows in the one counter.
        ui.ButtonAt("Below", 0, 230, 308, 60).OnClick.AddListener(() => clicks += 100);

        var drawn = RecordingPainter.Draw(ui.Host.Engine);
        Assert.Equal(new RectF(4, 4, 300, 200), Assert.Single(drawn.Clips));

        // Row 4 lies at 204..254, outside the viewport, over the button below the list.
        ui.Tap(new Vector2(150, 240));
        Assert.Equal(100, clicks);

        // The content moves up 20 with the pointer, so row 0 spans -16..34 and the release at y 10
        // is still over it. Only the drag itself can be what stops the click.
        ui.Drag(new Vector2(150, 30), new Vector2(150, 10));
        Assert.Equal(100, clicks);
        ui.Tap(new Vector2(150, 30));
        Assert.Equal(101, clicks);
    }

    [Fact]
    public void Joystick_axes_stay_in_range_and_return_to_centre()
    {
        using var ui = new UiFixture();
        var stick = UiFactory.Joystick(ui.Root, "Movement", 200);
        UiFixture.PlaceTopLeft(stick.RectTransform, 100, 400, 200, 200);
        ui.Step();
        var centre = new Vector2(200, 500);

        // The radius is half the size, 100, so 50 pixels give 0.5.
        ui.Press(centre + new Vector2(50, 0));
        Assert.Equal(0.5f, stick.Horizontal, 3);
        Assert.Equal(0f, stick.Vertical, 3);
        // The tilt is measured from the centre, not from the press, so Horizontal falls back to 0.
        // Vertical goes up while screen y goes down, so -300 clamps to +1.
        ui.MoveTo(centre + new Vector2(0, -300));
        Assert.Equal(0f, stick.Horizontal, 3);
        Assert.Equal(1f, stick.Vertical, 3);
        // The clamp is on the length and not on each axis, so a diagonal gives about 0.7071 each
        // way. The handle travels 60 at full tilt.
        ui.MoveTo(centre + new Vector2(300, 300));
        Assert.Equal(1f, stick.Direction.Length(), 3);
        Assert.True(stick.Horizontal > 0 && stick.Vertical < 0);
        Assert.Equal(new Vector2(0.7071f * 60, -0.7071f * 60), stick.Handle!.AnchoredPosition, new ToleranceComparer(0.1f));

        ui.Release();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);

        ui.Press(centre + new Vector2(80, 0));
        // A release from code must let go of the held pointer, so the next move leaves the stick
        // centred although the press has not ended.
        stick.Release();
        ui.MoveTo(centre + new Vector2(90, 0));
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
