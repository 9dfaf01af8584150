using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>
/// The in-game event log: a scrolled column of time-stamped rows, newest on top, with a show
/// button, a clear button with confirmation and a report window. The log keeps at most
/// <see cref="MaxRows"/> rows; the oldest go first, so hours of play cannot grow it without end.
/// </summary>
public class CanvasLoggerManager : Component
{
    /// <summary>Rows kept; a longer log drops its oldest rows.</summary>
    public const int MaxRows = 200;

    public static CanvasLoggerManager? Instance;

    public GameObject? buttonShow;
    public GameObject? reportWindow;
    public GameObject? parentLogger;
    public GameObject? buttonclearYes;

    /// <summary>Parent of the rows.</summary>
    public Transform? VerticalLayoutGroup;

    /// <summary>One row, carrying a <see cref="HistoryListing"/>.</summary>
    public GameObject? rowTemplate;

    protected override void Awake()
    {
        Instance = this;
        buttonShow?.SetActive(false);
        buttonclearYes?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        clear();
        addHistoryItem("Game Started");
        logicShowLogger(false);
    }

    /// <summary>A new row on top; longer texts get taller rows.</summary>
    public void addHistoryItem(string text)
    {
        if (rowTemplate is null || VerticalLayoutGroup is null) return;
        var row = Instantiate(rowTemplate, VerticalLayoutGroup, false);
        row.SetActive(true);
        var rect = row.GetComponent<RectTransform>();
        if (rect is not null && text.Length >= 30)
        {
            float height = text.Length >= 70 ? 80f : text.Length >= 50 ? 60f : 40f;
            rect.SizeDelta = new Vector2(100f, height);
        }
        row.Transform.SetAsFirstSibling();
        var listing = row.GetComponent<HistoryListing>();
        listing?.setDescription(text);
        listing?.stamp();
        DropOldestBeyondCap();
    }

    /// <summary>Removes every row.</summary>
    public void clear()
    {
        if (VerticalLayoutGroup is null) return;
        foreach (var child in VerticalLayoutGroup.Children.ToArray()) Destroy(child.GameObject);
    }

    /// <summary>The show button is there exactly while the log is hidden.</summary>
    public void logicShowLogger(bool show)
    {
        buttonShow?.SetActive(!show);
        parentLogger?.SetActive(show);
        if (show) return;
        buttonclearYes?.SetActive(false);
        reportWindow?.SetActive(false);
    }

    /// <summary>Opens or closes the log; the game canvases stop drawing while it is open.</summary>
    public void OnClick_ShowLogger(bool show)
    {
        AudioManager.Instance?.playLightHighPitch();
        logicShowLogger(show);
        foreach (var name in new[] { "Canvas", "CanvasCountdown" })
        {
            var canvas = GameObject.Find(name)?.GetComponent<Canvas>();
            if (canvas is not null) canvas.Enabled = !show;
        }
    }

    public void OnClick_Report()
    {
        AudioManager.Instance?.playLightHighPitch();
        reportWindow?.SetActive(!reportWindow.ActiveSelf);
    }

    public void OnClick_Clear()
    {
        AudioManager.Instance?.playLightHighPitch();
        buttonclearYes?.SetActive(!buttonclearYes.ActiveSelf);
    }

    public void OnClick_ClearYes()
    {
        AudioManager.Instance?.playLightHighPitch();
        buttonclearYes?.SetActive(false);
        clear();
    }

    /// <summary>The rows shown, newest first (rows being removed are left out).</summary>
    public IReadOnlyList<HistoryListing> Rows() => VerticalLayoutGroup is null
        ? []
        : VerticalLayoutGroup.Children.Where(c => !c.GameObject.IsDestroyPending)
            .Select(c => c.GameObject.GetComponent<HistoryListing>()).OfType<HistoryListing>().ToList();

    private void DropOldestBeyondCap()
    {
        var live = VerticalLayoutGroup!.Children.Where(c => !c.GameObject.IsDestroyPending).ToList();
        for (int i = MaxRows; i < live.Count; i++) Destroy(live[i].GameObject);
    }
}
