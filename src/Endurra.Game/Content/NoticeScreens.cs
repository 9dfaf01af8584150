/*
 * Builds a scene's notice and event log interface in code and hands the finished pieces to the
 * components that run it. Build makes the notices canvas first, because MotionTextManager needs
 * both the last-hits column and the area its notices float in, and then the separate log canvas.
 * Templates come from NoticeTemplates, and SceneObjects.Wired attaches each manager and fills its
 * fields through a callback. Positions are fixed numbers that depend on one another, so resizing
 * one panel usually means changing its neighbours.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The notice service and the event log of a scene: a canvas for floating notices with the
/// last-twelve column on its right, and the log's own canvas with its show button, the scrolled
/// rows, the clear and report buttons.
/// </summary>
public static class NoticeScreens
{
    public static void Build()
    {
        // Sorting order 60 against the log canvas's 50 draws notices above the log where the two
        // overlap.
        var notices = UiFactory.Canvas("CanvasNotices", sortingOrder: 60);
        var lastTwelve = LastTwelveColumn(notices.Transform);
        // Notices float in the part of the screen that the open event log leaves free.
        var area = UiFactory.CreateObject("NoticeArea", notices.Transform);
        // 440 kept free on the right is the log panel's width of 420, its margin of 12 and a gap
        // of 8.
        area.Stretch(0, 0, 440, 0);
        SceneObjects.Wired<MotionTextManager>(new GameObject("MotionTextManager"), m =>
        {
            m.noticeTemplate = NoticeTemplates.Notice();
            m.centeredNoticeTemplate = NoticeTemplates.CenteredNotice();
            m.text3DTemplate = NoticeTemplates.HitText();
            m.noticeParent = area.Transform;
            m.lastTenLogsManager = lastTwelve;
            FillColours(m.myColors);
        });
        EventLog();
    }

    /// <summary>
    /// Sits in the bottom-left corner, 12 in from both edges. Of its height of 246 the headline
    /// strip takes 24, leaving 222: enough for twelve template rows of 18, which need 216.
    /// </summary>
    private static LastTenLogsManager LastTwelveColumn(Transform canvas)
    {
        var column = UiFactory.CreateObject("LastTenLogs", canvas);
        column.Place(Vector2.Zero, new Vector2(270, 246), new Vector2(12, 12), Vector2.Zero);
        var headline = UiFactory.Text(column.Transform, "Headline", "Last hits", 16f, TextAnchor.MiddleLeft);
        headline.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(270, 22), Vector2.Zero, new Vector2(0.5f, 1f));
        var rows = UiFactory.CreateObject("VerticalLayoutgroupLastThreeLogs", column.Transform);
        rows.Stretch(0, 0, 0, 24);
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        // Rows are widened to the column's 270 in place of the template's own 260.
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        return SceneObjects.Wired<LastTenLogsManager>(column.GameObject, l =>
        {
            l.VerticalLayoutgroupLastThreeLogs = rows.Transform;
            l.rowTemplate = NoticeTemplates.LastLogRow();
            l.headline = headline;
        });
    }

    private static void EventLog()
    {
        var canvas = UiFactory.Canvas("CanvasLogger", sortingOrder: 50);
        var show = UiFactory.Button(canvas.Transform, "ButtonShowLogger", "Event Log");
        show.RectTransform.Place(new Vector2(1f, 1f), new Vector2(150, 40), new Vector2(-12, -12), new Vector2(1f, 1f));

        var panel = UiFactory.Image(canvas.Transform, "ParentLogger", UiFactory.PanelColor);
        // Shares the show button's corner and offset, and is created after it, so the open panel
        // lies over the button.
        panel.RectTransform.Place(new Vector2(1f, 1f), new Vector2(420, 480), new Vector2(-12, -12), new Vector2(1f, 1f));
        UiFactory.Text(panel.Transform, "Headline", "Event Log", 22f, TextAnchor.MiddleLeft).RectTransform
            .Place(new Vector2(0f, 1f), new Vector2(300, 36), new Vector2(12, -6), new Vector2(0f, 1f));
        var scroll = UiFactory.ScrollView(panel.Transform, "ScrollLogger");
        // The insets are left, bottom, right and top: 58 clears the buttons, which end at 12 + 36
        // = 48, and 46 clears the headline, which ends at 6 + 36 = 42.
        scroll.RectTransform.Stretch(10, 58, 10, 46);

        var close = PanelButton(panel.Transform, "ButtonClose", "Close", 0);
        var clear = PanelButton(panel.Transform, "ButtonClear", "Clear", 1);
        var clearYes = PanelButton(panel.Transform, "ButtonClearYes", "Really clear?", 2);
        var report = PanelButton(panel.Transform, "ButtonReport", "Report", 3);

        var reportWindow = UiFactory.Image(canvas.Transform, "ReportWindow", UiFactory.PanelColor);
        // The log panel ends 12 + 480 = 492 below the top edge, so starting at 500 leaves a gap of
        // 8 beneath it.
        reportWindow.RectTransform.Place(new Vector2(1f, 1f), new Vector2(420, 110), new Vector2(-12, -500), new Vector2(1f, 1f));
        UiFactory.Text(reportWindow.Transform, "Text", "Something went wrong? Note the time of the rows above and tell us what happened.", 16f)
            .RectTransform.Stretch(12, 8, 12, 8);

        // The listeners below call the logger that Wired returns, so they can only be added after
        // it. The row parent relies on ScrollView having set Content.
        var logger = SceneObjects.Wired<CanvasLoggerManager>(canvas.GameObject, l =>
        {
            l.buttonShow = show.GameObject;
            l.parentLogger = panel.GameObject;
            l.buttonclearYes = clearYes.GameObject;
            l.reportWindow = reportWindow.GameObject;
            l.VerticalLayoutGroup = scroll.Content!.Transform;
            l.rowTemplate = NoticeTemplates.LogRow();
        });
        show.OnClick.AddListener(() => logger.OnClick_ShowLogger(true));
        close.OnClick.AddListener(() => logger.OnClick_ShowLogger(false));
        // Clearing takes two buttons: this one goes to OnClick_Clear, and "Really clear?" has its
        // own handler. The logger also holds that second button as buttonclearYes.
        clear.OnClick.AddListener(logger.OnClick_Clear);
        clearYes.OnClick.AddListener(logger.OnClick_ClearYes);
        report.OnClick.AddListener(logger.OnClick_Report);
    }

    private static Button PanelButton(Transform panel, string name, string label, int slot)
    {
        var button = UiFactory.Button(panel, name, label, 16f);
        // Slots step by 101 for buttons 92 wide, a gap of 9. Slot 3 starts at 313 and ends at 405,
        // inside the panel's 420; a fifth button would not fit.
        button.RectTransform.Place(new Vector2(0f, 0f), new Vector2(92, 36), new Vector2(10 + slot * 101, 12), Vector2.Zero);
        return button;
    }

    /// <summary>
    /// Writes into the object it is given and returns nothing, so the manager's myColors must
    /// already exist when Build's callback runs.
    /// </summary>
    private static void FillColours(MotionTextManager.MyColors c)
    {
        c.colorBlue = new Color(0.25f, 0.5f, 1f);
        c.colorDarkBlue = new Color(0.1f, 0.2f, 0.65f);
        c.colorRed = new Color(0.95f, 0.15f, 0.15f);
        c.colorYellow = new Color(1f, 0.9f, 0.2f);
        c.colorOrange = new Color(1f, 0.6f, 0.15f);
        c.colorDarkOrange = new Color(0.85f, 0.4f, 0.05f);
        c.colorBlack = new Color(0f, 0f, 0f);
        c.colorGreen = new Color(0.25f, 0.85f, 0.35f);
        c.colorGrey = new Color(0.5f, 0.5f, 0.5f);
        c.colorRuby = new Color(0.75f, 0.05f, 0.35f);
        c.colorLightGrey = new Color(0.8f, 0.8f, 0.8f);
        c.colorLightBlue = new Color(0.55f, 0.8f, 1f);
    }
}
