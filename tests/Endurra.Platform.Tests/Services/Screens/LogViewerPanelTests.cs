/*
 * Checks the on-screen log viewer: its open button with counts, the list of lines, the level
 * filter, clearing, closing and the row limit. Lines are written through the static `Log`,
 * collected by the panel's viewer while that is enabled, and turned into rows when the engine
 * steps. Because `Log` and its minimum level are shared by the whole process, each test lowers the
 * level at the start and puts it back in `Dispose`.
 */
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Logging;
using Endurra.Platform.Logging.Screens;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Services.Screens;

[Collection(GlobalState.Collection)]
public sealed class LogViewerPanelTests : IDisposable
{
    /// <summary>
    /// Reads the level before the constructor body lowers it, because field initialisers run first;
    /// `Dispose` needs this earlier value.
    /// </summary>
    private readonly LogLevel _level = Log.MinimumLevel;
    private readonly ScreenFixture _screen = new();
    private readonly LogViewerPanel _panel = ServiceScreen.Create<LogViewerPanel>();

    /// <summary>
    /// Debug lines would be dropped under a higher minimum, and the tests expect to see them.
    /// </summary>
    public LogViewerPanelTests() => Log.MinimumLevel = LogLevel.Debug;

    public void Dispose()
    {
        // Stops collecting before the engine goes, so that this viewer takes in no lines that
        // later tests log.
        _panel.Viewer.Enabled = false;
        Log.MinimumLevel = _level;
        _screen.Dispose();
    }

    private LogViewer Viewer => _panel.Viewer;

    private List<string> Rows() => _panel.Rows.Select(r => r.Value).ToList();

    /// <summary>
    /// Enabling comes first because the viewer collects only while it is on. Clearing then leaves
    /// exactly one line for each of the four levels, which the counts and rows in the tests rely
    /// on.
    /// </summary>
    private void SwitchOnWithLines()
    {
        Viewer.Enabled = true;
        Viewer.Clear();
        Log.Debug("frame 1");
        Log.Info("Room joined");
        Log.Warning("Ping is high");
        Log.Error("Save failed");
    }

    [Fact]
    public void Nothing_shows_until_the_debug_option_switches_the_viewer_on()
    {
        Log.Error("before");
        _screen.Step();
        Assert.False(_panel.OpenButton.RectTransform.IsShown);
        Assert.Empty(_screen.DrawnTexts());

        SwitchOnWithLines();
        _screen.Step();

        Assert.True(_panel.OpenButton.RectTransform.IsShown);
        Assert.False(_panel.Panel.IsShown);
        // The closed button counts only warnings and errors; the debug and info lines do not
        // appear in its label.
        Assert.Equal(["Log  1 W  1 E"], _screen.DrawnTexts());

        Viewer.Enabled = false;
        _screen.Step();
        Assert.Empty(_screen.DrawnTexts());
    }

    [Fact]
    public void The_open_button_shows_the_lines_and_level_buttons_filter_them()
    {
        SwitchOnWithLines();
        _screen.Step();
        _screen.Click(_panel.OpenButton);
        _screen.Step();

        Assert.True(_panel.Panel.IsShown);
        Assert.False(_panel.OpenButton.RectTransform.IsShown);
        Assert.Equal(["[DEBUG] frame 1", "[INFO] Room joined", "[WARN] Ping is high", "[ERROR] Save failed"], Rows());
        Assert.Equal("Warning (1)", _panel.LevelButton(LogLevel.Warning).Label!.Value);

        // A level button sets a lower limit and not a single level: picking Warning keeps the
        // error row as well.
        _screen.Click(_panel.LevelButton(LogLevel.Warning));
        _screen.Step();
        Assert.Equal(["[WARN] Ping is high", "[ERROR] Save failed"], Rows());
        Assert.Contains("[ERROR] Save failed", _screen.DrawnTexts());

        _screen.Click(_panel.ClearButton);
        _screen.Step();
        Assert.Empty(Rows());
        // The counts on the buttons come from the collected lines, so clearing has to reset them
        // together with the rows.
        Assert.Equal("Error (0)", _panel.LevelButton(LogLevel.Error).Label!.Value);

        _screen.Click(_panel.CloseButton);
        _screen.Step();
        Assert.False(_panel.Panel.IsShown);
        Assert.True(_panel.OpenButton.RectTransform.IsShown);
    }

    [Fact]
    public void Only_the_latest_lines_are_listed_and_the_newest_stays_in_view()
    {
        Viewer.Enabled = true;
        // Opens the panel directly, without going through the button.
        Viewer.Toggle();
        for (int i = 0; i < LogViewerPanel.MaxRows + 50; i++) Log.Info($"line {i}");
        _screen.Step();

        var rows = _panel.Rows;
        Assert.Equal(LogViewerPanel.MaxRows, rows.Count);
        Assert.Equal("[INFO] line 50", rows[0].Value);
        var view = _panel.List.Viewport!.ScreenRect;
        var newest = rows[^1].RectTransform.ScreenRect;
        // The newest row's bottom edge has to lie inside the viewport, with half a unit allowed
        // for rounding, which means the list has scrolled to its end.
        Assert.InRange(newest.Y + newest.Height, view.Y, view.Y + view.Height + 0.5f);
        Assert.True(rows[0].RectTransform.ScreenRect.Y < view.Y, "the oldest row is scrolled out above the view");
        Assert.Contains($"[INFO] line {LogViewerPanel.MaxRows + 49}", _screen.DrawnTexts());
    }

    [Fact]
    public void Removing_the_panel_stops_its_viewer_collecting()
    {
        Viewer.Enabled = true;
        EngineObject.Destroy(_panel.GameObject);
        // Destroying takes effect when the frame is stepped, and only then is the viewer switched
        // off. The panel object can still be read afterwards.
        _screen.Step();

        Assert.False(Viewer.Enabled);
    }
}
