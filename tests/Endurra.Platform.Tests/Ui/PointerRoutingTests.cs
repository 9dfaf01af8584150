/*
 * Checks which object a simulated pointer reaches and whether a click comes of it. UiFixture's
 * Press, MoveTo, Release and Tap send the input, and listeners write to a log or counter that the
 * test compares. Later siblings lie on top within a canvas, and a higher sorting order lifts a
 * whole canvas. The topmost hit takes the pointer even when it is disabled, unless its canvas
 * group lets the pointer through. Small components play the part of game code: a touch probe, a
 * listing with click handlers and an immediate GUI.
 */
using System.Numerics;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Ui;

using Input = Endurra.Platform.Input.Input;
using Resources = Endurra.Platform.Resources.Resources;

[Collection(GlobalState.Collection)]
public class PointerRoutingTests
{
    [Fact]
    public void A_click_reaches_only_the_topmost_button_and_a_disabled_one_takes_it_without_firing()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var below = ui.ButtonAt("Below", 100, 100, 200, 60);
        var above = ui.ButtonAt("Above", 150, 110, 200, 60);
        below.OnClick.AddListener(() => log.Add("below"));
        above.OnClick.AddListener(() => log.Add("above"));

        // The buttons overlap over x 150..300 and y 110..160. This point is in both and the later
        // sibling wins, while (110, 105) is in Below alone.
        ui.Tap(new Vector2(160, 120));
        ui.Tap(new Vector2(110, 105));
        Assert.Equal(new[] { "above", "below" }, log);

        log.Clear();
        // The empty log shows two things: Above does not fire, and the tap does not fall through
        // to Below.
        above.Interactable = false;
        ui.Tap(new Vector2(160, 120));
        Assert.Empty(log);
    }

    [Fact]
    public void A_click_counts_only_when_released_over_the_same_button()
    {
        using var ui = new UiFixture();
        int clicks = 0;
        ui.ButtonAt("OK", 100, 100).OnClick.AddListener(() => clicks++);
        ui.Press(new Vector2(120, 110));
        ui.MoveTo(new Vector2(500, 500));
        ui.Release();
        Assert.Equal(0, clicks);

        // The label inside the button hands the press to the button.
        ui.Tap(new Vector2(150, 120));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_touch_on_the_ui_is_not_a_touch_on_the_world()
    {
        using var ui = new UiFixture();
        ui.ButtonAt("Fire", 1000, 600, 200, 100);
        var seenByWorld = new List<bool>();
        // Seen must be set before a step with a touch runs, as Update writes to it without a null
        // check.
        new GameObject("World").AddComponent<WorldTouchProbe>().Seen = seenByWorld;

        ui.Press(new Vector2(1100, 650));
        ui.MoveTo(new Vector2(700, 300));
        ui.Release();
        ui.Press(new Vector2(700, 300));
        ui.Release();

        // There is one entry for each step with a touch. The first touch began on the button, so
        // it stays a UI touch through the move and the release, although it has left the button by
        // then. The second began on open ground.
        Assert.Equal(new[] { true, true, true, false, false }, seenByWorld);
        Assert.False(ui.Host.Engine.Input.PointerOverUi);
    }

    public sealed class WorldTouchProbe : Component
    {
        public List<bool>? Seen;

        protected override void Update()
        {
            // A touch still counts in the step that ends it, so a release adds an entry too. Idle
            // steps add none.
            if (Input.TouchCount > 0) Seen!.Add(Input.PointerOverUi && UiSystem.Current.IsFingerOverUi(Input.GetTouch(0).FingerId));
        }
    }

    [Fact]
    public void Canvas_groups_switch_clicks_off_or_let_the_pointer_through()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        ui.ButtonAt("Back", 100, 100, 200, 60).OnClick.AddListener(() => log.Add("back"));
        var panel = UiFactory.CreateObject("Popup", ui.Root);
        panel.Stretch();
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        ui.ButtonAt("Front", 100, 100, 200, 60, panel.Transform).OnClick.AddListener(() => log.Add("front"));

        // The popup covers the whole canvas and still takes the tap, so neither button logs
        // anything.
        group.Interactable = false;
        ui.Tap(new Vector2(150, 120));
        group.Interactable = true;
        // Front is interactable again, but its group no longer stops the pointer, so the tap
        // reaches Back.
        group.BlocksRaycasts = false;
        ui.Tap(new Vector2(150, 120));
        Assert.Equal(new[] { "back" }, log);

        // With the canvas off, Back gets nothing either, and the pointer no longer counts as over
        // the UI.
        ui.Canvas.Enabled = false;
        ui.Tap(new Vector2(150, 120));
        Assert.Single(log);
        Assert.False(ui.Host.Engine.Input.PointerOverUi);
    }

    [Fact]
    public void A_higher_sorting_order_draws_and_takes_the_pointer_on_top()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        // The reference size equals the screen, so both canvases have scale 1 and the two buttons
        // coincide. Base is created later, which shows that the sorting order outweighs the order
        // of creation.
        var overlay = UiFactory.Canvas("Overlay", new Vector2(1280, 720), sortingOrder: 5);
        ui.ButtonAt("Top", 100, 100, parent: overlay.Transform).OnClick.AddListener(() => log.Add("top"));
        ui.ButtonAt("Base", 100, 100).OnClick.AddListener(() => log.Add("base"));

        ui.Tap(new Vector2(120, 110));
        Assert.Equal(new[] { "top" }, log);
        Assert.Equal(new[] { "Base", "Top" }, RecordingPainter.Draw(ui.Host.Engine).Texts.Select(t => t.Text));
    }

    [Fact]
    public void Listeners_bound_inside_a_template_run_on_the_copy()
    {
        using var ui = new UiFixture();
        ui.Host.Engine.Templates.Register("ui/listing", () =>
        {
            var row = UiFactory.CreateObject("Listing", null);
            row.SizeDelta = new Vector2(200, 50);
            var listing = row.GameObject.AddComponent<Listing>();
            var button = UiFactory.Button(row.Transform, "Buy", "Buy");
            button.RectTransform.Stretch();
            // The listener is bound to the template's own Listing, so Instantiate has to point the
            // copy's button at the copy's Listing.
            button.OnClick.AddListener(listing.OnClick_Buy);
            // The argument is stored with the listener and handed over at each click.
            button.OnClick.AddListener(listing.OnClick_Option, "AMMO");
            return row.GameObject;
        });
        var copy = EngineObject.Instantiate(Resources.LoadTemplate("ui/listing")!, ui.Root);
        UiFixture.PlaceTopLeft(copy.GetComponent<RectTransform>()!, 0, 0, 200, 50);

        ui.Tap(new Vector2(100, 25));

        var listingCopy = copy.GetComponent<Listing>()!;
        Assert.Equal(new[] { "buy", "AMMO" }, listingCopy.Calls);
        // This also fails if the copy shares its Calls list with the template.
        Assert.Empty(Resources.LoadTemplate("ui/listing")!.GetComponent<Listing>()!.Calls);
    }

    public sealed class Listing : Component
    {
        public List<string> Calls = new();

        public void OnClick_Buy() => Calls.Add("buy");

        public void OnClick_Option(string option) => Calls.Add(option);
    }

    [Fact]
    public void Immediate_gui_records_and_draws_labels_and_boxes_and_answers_button_clicks()
    {
        using var ui = new UiFixture();
        var gui = new GameObject("Loader").AddComponent<LoaderGui>();
        ui.Step();
        // Commands holds a single pass, in the order of the calls in OnGUI.
        Assert.Equal(new[] { GuiCommandKind.Box, GuiCommandKind.Label, GuiCommandKind.Button }, Gui.Commands.Select(c => c.Kind));
        // The (1) comes from Passes and shows that one step ran OnGUI once.
        Assert.Equal("Loading 45.5% (1)", Gui.Commands[1].Text);
        var drawn = RecordingPainter.Draw(ui.Host.Engine);
        Assert.Contains(drawn.Texts, t => t.Text == "Loading 45.5% (1)");

        ui.Tap(new Vector2(30, 130));
        Assert.Equal(1, gui.Clicks);
        gui.Enabled = false;
        // Once the component is disabled, its last commands must not go on being drawn.
        ui.Step(2);
        Assert.DoesNotContain(RecordingPainter.Draw(ui.Host.Engine).Texts, t => t.Text.StartsWith("Loading"));
    }

    public sealed class LoaderGui : Component
    {
        public int Passes;
        public int Clicks;

        protected override void OnGUI()
        {
            Passes++;
            Gui.Box(new RectF(0, 0, 300, 100), "Box");
            Gui.Label(new RectF(10, 10, 280, 30), $"Loading 45.5% ({Passes})");
            // Gui.Button both records the button and reports the click. It must return true in
            // only one pass for a tap, or Clicks would go past 1.
            if (Gui.Button(new RectF(10, 110, 100, 40), "Go")) Clicks++;
        }
    }
}
