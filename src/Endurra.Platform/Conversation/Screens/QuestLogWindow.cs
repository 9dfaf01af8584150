/*
 * Draws the quest log by polling it rather than by listening for changes. Build runs once, takes
 * hold of the runtime's quest log and wires the buttons to it; a click changes only the log, never
 * the widgets. Refresh then runs in each late update, compares the log with what was last drawn
 * and rewrites the tabs, the empty label and the rows only when something differs. Rows come from
 * a pool that calls MakeRow for missing ones, and Fill gives each its texts and height.
 */
using System.Numerics;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Conversation.Screens;

/// <summary>
/// The quest-log window: while the runtime's quest log is open, a centred window with a tab for the
/// active and one for the completed quests, the quests of the tab with their descriptions and
/// states, and a close button.
/// </summary>
public sealed class QuestLogWindow : ServiceScreen
{
    public const int Order = 110;
    public const string Title = "Quests";
    public const string ActiveTab = "Active";
    public const string CompletedTab = "Completed";
    public const string CloseLabel = "Close";
    public const string NoActiveQuests = "No active quests";
    public const string NoCompletedQuests = "No completed quests";
    private const float WindowWidth = 620f;
    private const float WindowHeight = 500f;
    private const float RowPadding = 10f;
    private const float TitleSize = 20f;
    private const float DescriptionSize = 16f;

    private QuestLog _questLog = null!;
    private WidgetPool<Image> _rows = null!;
    /// <summary>
    /// The entries last drawn, copied so that Refresh can tell a changed list from the same one.
    /// </summary>
    private readonly List<QuestLogEntry> _entries = new();
    /// <summary>
    /// Null until the first drawing. An empty log would otherwise equal the empty _entries at once,
    /// and the tab colours and the empty label would never be set.
    /// </summary>
    private bool? _showingCompleted;

    protected override int SortingOrder => Order;

    public RectTransform Window { get; private set; } = null!;
    public Button ActiveTabButton { get; private set; } = null!;
    public Button CompletedTabButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    public ScrollRect List { get; private set; } = null!;

    /// <summary>Says that the tab has no quests; shown instead of an empty list.</summary>
    public Text EmptyLabel { get; private set; } = null!;

    /// <summary>One row per quest of the tab: a panel holding the title, state and description texts.</summary>
    public IReadOnlyList<Image> Rows => _rows.Shown.ToList();

    protected override void Build(Transform root)
    {
        _questLog = GameObject.Engine.Systems.Get<ConversationSystem>().Runtime.QuestLog;

        var window = UiFactory.Image(root, "QuestLog", UiFactory.PanelColor);
        Window = window.RectTransform;
        Window.Place(new Vector2(0.5f), new Vector2(WindowWidth, WindowHeight), Vector2.Zero);

        var title = UiFactory.Text(window.Transform, "Title", Title, 28f);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(300f, 40f), new Vector2(16f, -10f));
        CloseButton = UiFactory.Button(window.Transform, "Close", CloseLabel);
        CloseButton.RectTransform.Place(new Vector2(1f, 1f), new Vector2(110f, 36f), new Vector2(-12f, -12f));
        CloseButton.OnClick.AddListener(_questLog.Close);

        ActiveTabButton = UiFactory.Button(window.Transform, "ActiveTab", ActiveTab);
        ActiveTabButton.RectTransform.Place(new Vector2(0f, 1f), new Vector2(150f, 36f), new Vector2(16f, -60f));
        ActiveTabButton.OnClick.AddListener(_questLog.ShowActiveQuests);
        CompletedTabButton = UiFactory.Button(window.Transform, "CompletedTab", CompletedTab);
        CompletedTabButton.RectTransform.Place(new Vector2(0f, 1f), new Vector2(150f, 36f), new Vector2(176f, -60f));
        CompletedTabButton.OnClick.AddListener(_questLog.ShowCompletedQuests);

        List = UiFactory.ScrollView(window.Transform, "List", spacing: 6f);
        // The top inset of 108 clears the tabs, which start 60 down and are 36 high, so they end
        // at 96 and leave a gap of 12.
        List.RectTransform.Stretch(16f, 16f, 16f, 108f);
        EmptyLabel = UiFactory.Text(List.Transform, "Empty", "", 18f, TextAnchor.MiddleCenter);
        EmptyLabel.RectTransform.Stretch();
        _rows = new WidgetPool<Image>(MakeRow);
    }

    private Image MakeRow(int index)
    {
        // The index is the row's place in the pool, not a quest's identity: a row is reused for
        // whichever entry stands at that place.
        var row = UiFactory.Image(List.Content!.Transform, "Quest" + index, UiFactory.WidgetColor);
        row.RaycastTarget = false;
        // Fill finds the three texts by position, so they must be created in this order: title,
        // state, description.
        var title = UiFactory.Text(row.Transform, "Title", "", TitleSize);
        // RowTextWidth is 620 - 32 - 8 - 20 = 560, so the title gets 430 and the state's 120 fits
        // beside it with 10 to spare.
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(RowTextWidth - 130f, 26f), new Vector2(RowPadding, -RowPadding));
        var state = UiFactory.Text(row.Transform, "State", "", DescriptionSize, TextAnchor.MiddleRight, UiFactory.AccentColor);
        state.RectTransform.Place(new Vector2(1f, 1f), new Vector2(120f, 26f), new Vector2(-RowPadding, -RowPadding));
        var description = UiFactory.Text(row.Transform, "Description", "", DescriptionSize, TextAnchor.UpperLeft, new Color(0.85f, 0.86f, 0.9f));
        // The top inset is 40: the padding of 10, the title line of 26 and a gap of 4. Fill counts
        // the same 30 into the row's height, so change both together.
        description.RectTransform.Stretch(RowPadding, RowPadding, RowPadding, RowPadding + 30f);
        return row;
    }

    // The list's inner width: the window less its margins, the viewport's border and the row padding.
    private static float RowTextWidth => WindowWidth - 2f * 16f - 2f * 4f - 2f * RowPadding;

    protected override void Refresh()
    {
        // Only the window is switched, not the screen's own object, so Refresh keeps running and
        // can notice the log being opened again.
        Window.GameObject.SetActive(_questLog.IsOpen);
        if (!_questLog.IsOpen) return;
        bool completed = _questLog.ShowingCompleted;
        var entries = _questLog.Shown;
        // Skips measuring and refilling while nothing changed. The tab is compared too, since both
        // tabs may be empty and still need different labels. A change in the order of the entries
        // also counts as a difference.
        if (completed == _showingCompleted && entries.SequenceEqual(_entries)) return;
        _showingCompleted = completed;
        _entries.Clear();
        _entries.AddRange(entries);

        MarkTab(ActiveTabButton, !completed);
        MarkTab(CompletedTabButton, completed);
        EmptyLabel.Value = entries.Count > 0 ? "" : completed ? NoCompletedQuests : NoActiveQuests;
        // Must come before the filling: the pool's indexer throws for any index at or past the
        // count set here.
        _rows.Show(entries.Count);
        for (int i = 0; i < entries.Count; i++) Fill(_rows[i], entries[i]);
    }

    private static void Fill(Image row, QuestLogEntry entry)
    {
        var texts = row.GetComponentsInChildren<Text>(true);
        texts[0].Value = entry.Title;
        texts[1].Value = StateLabel(entry.State);
        texts[2].Value = entry.Description;
        // The text is measured at the width it has inside the row; a different width would wrap it
        // differently and give a wrong height. With no description the row is 20 + 30 = 50 high,
        // with one measuring 40 it is 90.
        float description = entry.Description.Length == 0 ? 0f : TextLayout.Build(entry.Description, UiFonts.Default, DescriptionSize, RowTextWidth).Height;
        row.RectTransform.SizeDelta = new Vector2(0f, 2f * RowPadding + 30f + description);
    }

    /// <summary>The state as the window names it.</summary>
    public static string StateLabel(string state) => state switch
    {
        QuestLog.Active => "Active",
        QuestLog.Success => "Completed",
        _ => state,
    };

    // The selected tab wears the accent colour.
    private static void MarkTab(Button tab, bool selected)
    {
        tab.TargetGraphic!.Color = selected ? UiFactory.AccentColor : UiFactory.WidgetColor;
        tab.Label!.Color = selected ? UiFactory.DarkText : UiFactory.LabelColor;
    }
}
