using System.Numerics;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Logging.Screens;

/// <summary>
/// The in-game log viewer. While its viewer is switched on (the debug option), a small button in
/// the lower-left corner with the warning and error counts opens a panel of the latest lines, with
/// a button per level that shows that level and the ones above it, a clear and a close button.
/// </summary>
public sealed class LogViewerPanel : ServiceScreen
{
    public const int Order = 400;
    public const string CloseLabel = "Close";
    public const string ClearLabel = "Clear";

    /// <summary>The latest lines shown; older kept lines are reached by raising the level.</summary>
    public const int MaxRows = 200;

    public const float RowHeight = 20f;
    private static readonly LogLevel[] Levels = Enum.GetValues<LogLevel>();

    private WidgetPool<Text> _rows = null!;
    private readonly Dictionary<LogLevel, Button> _levelButtons = new();
    private long _version = -1;
    private LogLevel _level;

    protected override int SortingOrder => Order;

    /// <summary>The viewer shown. The debug option switches it on and off; it stops collecting when the panel goes.</summary>
    public LogViewer Viewer { get; set; } = new();

    public Button OpenButton { get; private set; } = null!;
    public RectTransform Panel { get; private set; } = null!;
    public ScrollRect List { get; private set; } = null!;
    public Button ClearButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    public Button LevelButton(LogLevel level) => _levelButtons[level];

    /// <summary>The lines on screen, oldest first.</summary>
    public IReadOnlyList<Text> Rows => _rows.Shown.ToList();

    protected override void Build(Transform root)
    {
        OpenButton = UiFactory.Button(root, "OpenLog", "Log", 16f);
        OpenButton.RectTransform.Place(Vector2.Zero, new Vector2(170f, 32f), new Vector2(8f, 8f));
        OpenButton.OnClick.AddListener(() => Viewer.Toggle());

        var panel = UiFactory.Panel(root, "LogViewer", new Color(0.03f, 0.03f, 0.05f, 0.92f));
        Panel = panel.RectTransform;
        Panel.Stretch(40f, 40f, 40f, 40f);
        float x = 12f;
        foreach (var level in Levels)
        {
            var button = UiFactory.Button(panel.Transform, level.ToString(), "", 16f);
            button.RectTransform.Place(new Vector2(0f, 1f), new Vector2(150f, 34f), new Vector2(x, -12f));
            button.OnClick.AddListener(() => Viewer.ShownLevel = level);
            _levelButtons[level] = button;
            x += 158f;
        }
        ClearButton = UiFactory.Button(panel.Transform, "Clear", ClearLabel, 16f);
        ClearButton.RectTransform.Place(new Vector2(1f, 1f), new Vector2(110f, 34f), new Vector2(-130f, -12f));
        ClearButton.OnClick.AddListener(() => Viewer.Clear());
        CloseButton = UiFactory.Button(panel.Transform, "Close", CloseLabel, 16f);
        CloseButton.RectTransform.Place(new Vector2(1f, 1f), new Vector2(110f, 34f), new Vector2(-12f, -12f));
        CloseButton.OnClick.AddListener(() => Viewer.Close());

        List = UiFactory.ScrollView(panel.Transform, "Lines", spacing: 0f);
        List.RectTransform.Stretch(12f, 12f, 12f, 58f);
        _rows = new WidgetPool<Text>(i =>
        {
            var row = UiFactory.Text(List.Content!.Transform, "Line" + i, "", 15f);
            row.RectTransform.SizeDelta = new Vector2(0f, RowHeight);
            row.HorizontalOverflow = HorizontalWrapMode.Overflow;
            return row;
        });
    }

    protected override void Refresh()
    {
        var viewer = Viewer;
        OpenButton.GameObject.SetActive(viewer.Enabled && !viewer.Visible);
        Panel.GameObject.SetActive(viewer.Visible);
        if (!viewer.Enabled) return;
        if (viewer.Version == _version && viewer.ShownLevel == _level) return;
        _version = viewer.Version;
        _level = viewer.ShownLevel;

        OpenButton.Label!.Value = $"Log  {viewer.Count(LogLevel.Warning)} W  {viewer.Count(LogLevel.Error)} E";
        foreach (var level in Levels)
        {
            var button = _levelButtons[level];
            button.Label!.Value = $"{level} ({viewer.Count(level)})";
            button.TargetGraphic!.Color = level == _level ? UiFactory.AccentColor : UiFactory.WidgetColor;
            button.Label.Color = level == _level ? UiFactory.DarkText : UiFactory.LabelColor;
        }

        bool followNewest = IsAtNewest();
        var lines = viewer.Lines;
        int first = Math.Max(0, lines.Count - MaxRows);
        _rows.Show(lines.Count - first);
        for (int i = first; i < lines.Count; i++)
        {
            var row = _rows[i - first];
            row.Value = LogFormat.Line(lines[i].Level, lines[i].Message);
            row.Color = LevelColor(lines[i].Level);
        }
        if (!followNewest) return;
        // The new rows need their size before the list can scroll to the last of them.
        Canvas.ForceUpdateCanvases();
        List.VerticalNormalizedPosition = 0f;
    }

    // The list follows new lines unless the reader has scrolled back.
    private bool IsAtNewest() =>
        List.Content!.Size.Y <= List.Viewport!.Size.Y + 0.5f || List.VerticalNormalizedPosition <= 1e-3f;

    private static Color LevelColor(LogLevel level) => level switch
    {
        LogLevel.Debug => new Color(0.65f, 0.66f, 0.7f),
        LogLevel.Info => Color.White,
        LogLevel.Warning => new Color(1f, 0.85f, 0.3f),
        _ => new Color(1f, 0.42f, 0.38f),
    };

    protected override void OnDestroy() => Viewer.Enabled = false;
}
