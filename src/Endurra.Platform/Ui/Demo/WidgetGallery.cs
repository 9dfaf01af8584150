/*
 * Builds a self-contained demo canvas in code and reports on it in one line of text. Build creates
 * the canvas, fills a column of widgets on the left, calls BuildRightSide for the log, grid and
 * gauges, then adds the stick and the status line. Each widget's listener passes a short
 * description to GalleryStatus.Event, and GalleryStatus.Update writes the text on a later update.
 * The listeners capture the status component, so it is created before the widgets, while its Line
 * and Stick are filled in last.
 */
using System.Globalization;
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>A demo screen with one of every widget and the on-screen stick, to see the UI in the window.</summary>
public static class WidgetGallery
{
    public static GameObject Build()
    {
        var canvas = UiFactory.Canvas("WidgetGallery");
        var root = canvas.Transform;
        var status = canvas.GameObject.AddComponent<GalleryStatus>();
        canvas.GameObject.AddComponent<TouchDemo>();

        var left = UiFactory.Panel(root, "Widgets");
        // The first vector picks the corner of the parent, the second is the size and the third is
        // the offset from that corner, so the negative Y moves the panel down from the top.
        left.RectTransform.Place(new Vector2(0, 1), new Vector2(420, 420), new Vector2(16, -16));
        var column = left.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(16, 16, 14, 14);
        column.Spacing = 10;
        // The column sets the width of its children, which is why the texts below give 0 as their
        // width and only a height.
        column.ChildControlWidth = column.ChildForceExpandWidth = true;

        var title = UiFactory.Text(left.Transform, "Title", "Widgets † » パワー の «", 24, TextAnchor.MiddleLeft, UiFactory.AccentColor);
        title.RectTransform.SizeDelta = new Vector2(0, 34);

        var button = UiFactory.Button(left.Transform, "Button", "Press » here");
        button.OnClick.AddListener(() => status.Event("button pressed"));
        button.GameObject.AddComponent<KeyShortcut>().Button = "Action";

        var toggle = UiFactory.Toggle(left.Transform, "Toggle", "Remove zombie parts", true);
        toggle.OnValueChanged.AddListener(on => status.Event(on ? "toggle on" : "toggle off"));

        var slider = UiFactory.Slider(left.Transform, "Slider", 0, 100, 40);
        slider.WholeNumbers = true;
        // The invariant culture keeps the number's format the same whatever the machine's regional
        // settings are.
        slider.OnValueChanged.AddListener(v => status.Event("slider " + v.ToString(CultureInfo.InvariantCulture)));

        var dropdown = UiFactory.Dropdown(left.Transform, "Dropdown", new[] { "show everything", "Pistols", "Shotguns", "Machine Guns", "Sniper Rifles" });
        // The event carries an index, and the option's text is looked up when the event fires, so
        // the index must be valid for Options at that moment.
        dropdown.OnValueChanged.AddListener(i => status.Event("dropdown " + dropdown.Options[i].Text));

        var name = UiFactory.InputField(left.Transform, "Name", "User name (letters and digits)");
        name.ContentType = ContentType.Alphanumeric;
        name.CharacterLimit = 25;
        name.OnEndEdit.AddListener(t => status.Event("name " + t));

        var password = UiFactory.InputField(left.Transform, "Password", "Password");
        password.ContentType = ContentType.Password;
        password.Text = "secret";

        var info = UiFactory.Text(left.Transform, "Power", "の1200  ‣ Host † room  ►", 20);
        info.RectTransform.SizeDelta = new Vector2(0, 30);

        BuildRightSide(root);

        var stick = UiFactory.Joystick(root, "Movement", 170);
        stick.RectTransform.Place(new Vector2(0, 0), new Vector2(170, 170), new Vector2(40, 40));
        stick.KeyboardFallback = true;

        var line = UiFactory.Text(root, "Status", string.Empty, 20, TextAnchor.MiddleLeft);
        line.RectTransform.Place(new Vector2(0, 0), new Vector2(620, 40), new Vector2(230, 60));
        // Update does nothing until both Line and Stick are set, so an event raised while the
        // widgets are being built is only remembered and appears once these two lines have run.
        status.Line = line;
        status.Stick = stick;
        return canvas.GameObject;
    }

    private static void BuildRightSide(Transform root)
    {
        var scroll = UiFactory.ScrollView(root, "Event Log");
        scroll.RectTransform.Place(new Vector2(1, 1), new Vector2(380, 250), new Vector2(-16, -16));
        // Twelve rows of 30 units need at least 360 units of height, more than the view's 250, so
        // the list has something to scroll.
        string[] rows = { "Game Started", "Host † Room 1", "» joined †", "パワー 1200", "Zombie parts are removed after 60 seconds", "の250", "« back", "Wave 3", "Boss spawned", "Gold +120", "Egg hatched", "Fountain lost" };
        foreach (var r in rows)
        {
            // Rows must go under Content, the part that scrolls. The null-forgiving mark means
            // that a scroll view without Content would throw here.
            var row = UiFactory.Text(scroll.Content!.Transform, "Row", r, 18);
            row.RectTransform.SizeDelta = new Vector2(0, 30);
        }

        var grid = UiFactory.Panel(root, "Grid");
        // The log above uses 16 + 250 = 266 units from the top, so an offset of 280 leaves a gap
        // of 14.
        grid.RectTransform.Place(new Vector2(1, 1), new Vector2(380, 150), new Vector2(-16, -280));
        var cells = grid.GameObject.AddComponent<GridLayoutGroup>();
        cells.Padding = new RectOffset(10, 10, 10, 10);
        // Four cells need 4 * 80 + 3 * 10 + 2 * 10 = 370 of the 380 units across, and two rows
        // need 2 * 60 + 10 + 2 * 10 = 150, exactly the panel's height. Change the sizes together.
        cells.CellSize = new Vector2(80, 60);
        cells.Spacing = new Vector2(10, 10);
        cells.Constraint = GridConstraint.FixedColumnCount;
        cells.ConstraintCount = 4;
        // Eight cells give two full rows of four. Red climbs from 0.2 to 0.9 while blue falls from
        // 0.9 to 0.2, so each channel stays between 0 and 1.
        for (int i = 0; i < 8; i++)
            UiFactory.Image(grid.Transform, "Cell" + i, new Color(0.2f + 0.1f * i, 0.5f, 0.9f - 0.1f * i));

        var gauge = UiFactory.Image(root, "CoolDown", UiFactory.AccentColor, UiSprites.Circle);
        gauge.RectTransform.Place(new Vector2(1, 1), new Vector2(110, 110), new Vector2(-286, -450));
        // FillAmount has no effect on a Simple image, so the type must be Filled for the gauge to
        // show 70 percent.
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillAmount = 0.7f;

        var bar = UiFactory.Image(root, "Bar", new Color(0.3f, 0.85f, 0.4f));
        bar.RectTransform.Place(new Vector2(1, 1), new Vector2(240, 24), new Vector2(-16, -480));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // With the default origin of 0 the bar fills from the left: 0.6 of 240 units shows 144.
        bar.FillAmount = 0.6f;
    }

    /// <summary>Shows the stick's axes and the last widget event.</summary>
    private sealed class GalleryStatus : Component
    {
        public Text? Line;
        public Joystick? Stick;
        private string _last = "none";
        /// <summary>
        /// NaN is unequal to everything, itself included, so the first comparison in Update fails
        /// and the line is written even when the stick rests at zero.
        /// </summary>
        private Vector2 _shown = new(float.NaN);
        private bool _shownHeld;

        public void Event(string what)
        {
            _last = what;
            // Resetting to NaN makes the next Update rewrite the line although the stick has not
            // moved. Without it the new event would stay hidden until the stick changed.
            _shown = new Vector2(float.NaN);
        }

        protected override void Update()
        {
            if (Line is null || Stick is null) return;
            var d = Stick.Direction;
            // The text is rebuilt only when the direction, the held state or the last event has
            // changed, which avoids a new string on every update.
            if (d == _shown && Stick.IsHeld == _shownHeld) return;
            (_shown, _shownHeld) = (d, Stick.IsHeld);
            string held = Stick.IsHeld ? " (held)" : string.Empty;
            // Gives, for example, "Stick 0.50, -0.25 (held)   last: toggle on".
            Line.Value = string.Create(CultureInfo.InvariantCulture, $"Stick {d.X:0.00}, {d.Y:0.00}{held}   last: {_last}");
        }
    }
}
