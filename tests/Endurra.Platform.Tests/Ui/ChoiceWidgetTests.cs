/*
 * Checks the widgets that hold a choice: toggle, toggle group, dropdown and slider. Each test
 * builds its widget with `UiFactory`, places it at known coordinates so that taps can be aimed by
 * number, and records the values its change event reports. Values are then set from code and by
 * pointer, and the recorded list shows which changes were announced, in what order and after which
 * clamping or rounding.
 */
using System.Numerics;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Tests.Ui;

[Collection(GlobalState.Collection)]
public class ChoiceWidgetTests
{
    [Fact]
    public void Toggle_handler_fires_when_set_from_code_and_by_click_but_not_for_the_same_value()
    {
        using var ui = new UiFixture();
        var toggle = UiFactory.Toggle(ui.Root, "DestroyZombieParts", "Remove parts");
        UiFixture.PlaceTopLeft(toggle.RectTransform, 0, 0, 200, 32);
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        ui.Tap(new Vector2(10, 16));

        // Four actions give two events: setting true fires, repeating it does not, the silent set
        // to false does not, and the tap turns it on again. A `false` in the list would mean that
        // the silent set had spoken.
        Assert.Equal(new[] { true, true }, values);
        Assert.True(toggle.IsOn);
        Assert.False(toggle.Graphic!.HiddenByOwner);
    }

    [Fact]
    public void Toggle_group_keeps_one_on_and_tells_the_one_switched_off()
    {
        using var ui = new UiFixture();
        var group = ui.Canvas.GameObject.AddComponent<ToggleGroup>();
        var log = new List<string>();
        // `ToArray` builds the toggles once; a lazy query would create new ones each time it was
        // read. Each listener keeps its own `i`, because that is a parameter of the lambda.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = UiFactory.Toggle(ui.Root, "Tier" + i, "Tier " + i, isOn: i == 0);
            UiFixture.PlaceTopLeft(t.RectTransform, 0, i * 40, 200, 32);
            t.Group = group;
            t.OnValueChanged.AddListener(on => log.Add($"{i}:{on}"));
            return t;
        }).ToArray();
        ui.Step();

        toggles[2].IsOn = true;
        // The toggle that loses its place reports first, and only then the newly chosen one.
        Assert.Equal(new[] { "0:False", "2:True" }, log);

        log.Clear();
        // Hits the third toggle, which covers y 80 to 112 and is already on. The group does not
        // let its last one be switched off, so nothing changes and nothing fires.
        ui.Tap(new Vector2(10, 96));
        Assert.Empty(log);
        Assert.True(toggles[2].IsOn);

        group.AllowSwitchOff = true;
        toggles[2].IsOn = false;
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Dropdown_value_changes_from_code_and_from_its_open_list()
    {
        using var ui = new UiFixture();
        var dropdown = UiFactory.Dropdown(ui.Root, "PowerLevelMinimum", new[] { "0", "250", "500", "1000" });
        UiFixture.PlaceTopLeft(dropdown.RectTransform, 100, 100, 200, 40);
        var values = new List<int>();
        dropdown.OnValueChanged.AddListener(values.Add);
        ui.Step();
        Assert.Equal("0", dropdown.CaptionText!.Value);

        dropdown.Value = 2;
        // Beyond the last of four options, so it is clamped to index 3 and reported as 3.
        dropdown.Value = 9;
        Assert.Equal(new[] { 2, 3 }, values);
        Assert.Equal("1000", dropdown.CaptionText.Value);

        ui.Tap(new Vector2(150, 120));
        Assert.True(dropdown.IsExpanded);
        // Rows are 40 high under the dropdown, after a 4-unit inset: the second option is at y 140 + 4 + 40..80.
        ui.Tap(new Vector2(150, 200));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("250", dropdown.CaptionText.Value);

        ui.Tap(new Vector2(150, 120));
        // A tap far outside the open list closes it without choosing, which is why the events
        // below end with the earlier 1.
        ui.Tap(new Vector2(900, 600));
        ui.Step();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(new[] { 2, 3, 1 }, values);

        dropdown.ClearOptions();
        dropdown.AddOptions(new[] { "show everything", "Pistols" });
        // The value was 1 before the options were replaced, so the caption shows that the
        // selection went back to the first new option.
        Assert.Equal("show everything", dropdown.CaptionText.Value);
    }

    [Fact]
    public void Slider_clamps_rounds_and_follows_the_finger()
    {
        using var ui = new UiFixture();
        var slider = UiFactory.Slider(ui.Root, "CamSlider", 0f, 10f, 2f);
        UiFixture.PlaceTopLeft(slider.RectTransform, 100, 100, 200, 20);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // Above the maximum, so it is stored and reported as 10.
        slider.Value = 12f;
        // The current value 10 is already whole, so turning this on fires nothing; the 3.4 that
        // follows is rounded to 3.
        slider.WholeNumbers = true;
        slider.Value = 3.4f;
        // Pressing 60 along a width of 200 gives 0.3 of the range, or 3, which the slider already
        // holds, so no event comes. Moving to 180 along gives 0.9, or 9.
        ui.Press(new Vector2(160, 110));
        ui.MoveTo(new Vector2(280, 110));
        ui.Release();

        Assert.Equal(new[] { 10f, 3f, 9f }, values);
        Assert.Equal(9f, slider.Value);
        Assert.Equal(0.9f, slider.NormalizedValue, 4);
    }
}
