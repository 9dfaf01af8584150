/*
 * Tests the on-screen event log: its opening state, row sizes, time stamps, order, clearing, the
 * row limit and the buttons of its panel. Each test builds a NoticeFixture, whose clock can be set
 * by hand, and adds text with addHistoryItem. Results are read from Rows and LogTexts, newest
 * first, and sometimes from the layout group to see that the row objects agree with the list. The
 * log writes "Game Started" by itself, so that row lies beneath whatever a test adds.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public class EventLogTests
{
    [Fact]
    public void At_start_the_log_holds_only_game_started_and_is_closed()
    {
        using var f = new NoticeFixture();
        Assert.Equal(["Game Started"], f.LogTexts);
        Assert.True(f.Log.buttonShow!.ActiveSelf);
        Assert.False(f.Log.parentLogger!.ActiveSelf);
        Assert.False(f.Log.buttonclearYes!.ActiveSelf);
        Assert.False(f.Log.reportWindow!.ActiveSelf);
    }

    /// <summary>
    /// Each pair of lengths sits on both sides of a limit: 30, 50 and 70 characters already get the
    /// taller row. From 70 on the height stays at 80, however long the text is.
    /// </summary>
    [Theory]
    [InlineData(29, 100f, 28f)]
    [InlineData(30, 100f, 40f)]
    [InlineData(49, 100f, 40f)]
    [InlineData(50, 100f, 60f)]
    [InlineData(69, 100f, 60f)]
    [InlineData(70, 100f, 80f)]
    [InlineData(300, 100f, 80f)]
    public void Rows_grow_with_the_length_of_their_text(int length, float width, float height)
    {
        using var f = new NoticeFixture();
        f.Log.addHistoryItem(new string('x', length));
        Assert.Equal(new Vector2(width, height), f.Log.Rows()[0].GetComponent<RectTransform>()!.SizeDelta);
    }

    [Fact]
    public void The_newest_row_is_on_top_and_stamps_the_time_it_was_added()
    {
        using var f = new NoticeFixture();
        f.Log.logicShowLogger(true);
        // The clock is moved before each row is added. Rows that read the time later, or shared
        // one stamp, would not show three different times. The early hour also checks the leading
        // zeros.
        f.Game.Clock.Now = new DateTime(2026, 5, 4, 7, 5, 9, 0);
        f.Game.Host.Step();
        f.Log.addHistoryItem("Joined room");
        f.Game.Host.Step();
        f.Game.Clock.Now = new DateTime(2026, 5, 4, 23, 59, 1, 0);
        f.Log.addHistoryItem("Left room");
        f.Game.Host.Step();

        var rows = f.Log.Rows();
        Assert.Equal(["Left room", "Joined room", "Game Started"], f.LogTexts);
        // "Game Started" was added when the log started, at the fixture's 18:30:15.
        Assert.Equal(["23:59:01", "07:05:09", "18:30:15"], rows.Select(r => r.itemEntry.date!.Value));
    }

    [Fact]
    public void A_row_added_while_the_log_is_closed_keeps_the_time_it_was_added()
    {
        using var f = new NoticeFixture();
        f.Game.Clock.Now = new DateTime(2026, 5, 4, 19, 30, 15, 0);
        f.Log.addHistoryItem("While closed");
        f.Game.Host.Step();
        // Half an hour passes before the log is opened. A row that took its time when first shown
        // would read 20:00:00.
        f.Game.Clock.Now = new DateTime(2026, 5, 4, 20, 0, 0, 0);
        f.Log.logicShowLogger(true);
        f.Game.Host.Step();
        Assert.Equal("19:30:15", f.Log.Rows()[0].itemEntry.date!.Value);
    }

    [Fact]
    public void Clear_then_confirm_empties_the_log_without_a_new_first_row()
    {
        using var f = new NoticeFixture();
        f.Log.addHistoryItem("row");
        // Clearing takes two steps: this one only shows the confirming button, and the rows go
        // with the second.
        f.Log.OnClick_Clear();
        Assert.True(f.Log.buttonclearYes!.ActiveSelf);
        f.Log.OnClick_ClearYes();
        // After a frame both the list and the row objects must be gone, and "Game Started" must
        // not have been written again.
        f.Game.Host.Step();
        Assert.Empty(f.Log.Rows());
        Assert.Empty(f.Log.VerticalLayoutGroup!.Children);
        Assert.False(f.Log.buttonclearYes.ActiveSelf);
    }

    [Fact]
    public void The_log_keeps_its_newest_rows_up_to_the_cap()
    {
        using var f = new NoticeFixture();
        // With "Game Started" the log receives MaxRows + 51 entries, so the oldest 51 have to go:
        // that first row and "row 0" to "row 49". This leaves "row 50" at the bottom.
        for (int i = 0; i < CanvasLoggerManager.MaxRows + 50; i++) f.Log.addHistoryItem("row " + i);
        f.Game.Host.Step();
        var texts = f.LogTexts;
        Assert.Equal(CanvasLoggerManager.MaxRows, texts.Count);
        Assert.Equal("row " + (CanvasLoggerManager.MaxRows + 49), texts[0]);
        Assert.Equal("row 50", texts[^1]);
        Assert.Equal(CanvasLoggerManager.MaxRows, f.Log.VerticalLayoutGroup!.ChildCount);
    }

    [Fact]
    public void Opening_the_log_silences_the_game_canvases_and_closing_hides_its_extras()
    {
        using var f = new NoticeFixture();
        // The log is given no reference to these two canvases, which are created after it, so it
        // has to find them when it opens.
        var game = UiFactory.Canvas("Canvas");
        var countdown = UiFactory.Canvas("CanvasCountdown");

        f.Log.OnClick_ShowLogger(true);
        Assert.False(game.Enabled);
        Assert.False(countdown.Enabled);
        Assert.True(f.Log.parentLogger!.ActiveSelf);
        Assert.False(f.Log.buttonShow!.ActiveSelf);

        // Both extras are opened first, since otherwise their being hidden after closing would
        // prove nothing.
        f.Log.OnClick_Report();
        f.Log.OnClick_Clear();
        Assert.True(f.Log.reportWindow!.ActiveSelf && f.Log.buttonclearYes!.ActiveSelf);
        f.Log.OnClick_ShowLogger(false);
        Assert.True(game.Enabled && countdown.Enabled);
        Assert.False(f.Log.reportWindow.ActiveSelf || f.Log.buttonclearYes.ActiveSelf || f.Log.parentLogger.ActiveSelf);
        Assert.True(f.Log.buttonShow.ActiveSelf);
    }

    [Fact]
    public void The_buttons_of_the_panel_reach_the_log()
    {
        using var f = new NoticeFixture();
        // Invoking OnClick tests the wiring from button to log without a pointer or layout. The
        // order matters, as closing is only visible on an open panel.
        GameObject.Find("ButtonShowLogger")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(f.Log.parentLogger!.ActiveSelf);
        GameObject.Find("ButtonReport")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(f.Log.reportWindow!.ActiveSelf);
        GameObject.Find("ButtonClose")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(f.Log.parentLogger.ActiveSelf);
    }
}
