/*
 * Checks how alerts raised on the conversation runtime are laid out and how long they stay. The
 * tests call `ShowAlert` on the runtime, step the engine so that the display builds its boxes, and
 * then read the box rectangles and the drawn lines. Positions are in a 1280 by 720 window with Y
 * growing downwards.
 */
using Endurra.Platform.Conversation.Screens;

namespace Endurra.Platform.Tests.Services.Screens;

[Collection(GlobalState.Collection)]
public sealed class AlertDisplayTests : IDisposable
{
    private readonly ScreenFixture _screen = new();
    private readonly AlertDisplay _display = ServiceScreen.Create<AlertDisplay>();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Alerts_stand_centred_oldest_on_top_while_their_seconds_last()
    {
        _screen.Runtime.ShowAlert("Cat 1 has been caught", 1f);
        _screen.Runtime.ShowAlert("Quest 'Catch all pussycats!' accomplished\nNew Quest Added", 3f);
        _screen.Step();

        Assert.Equal(["Cat 1 has been caught", "Quest 'Catch all pussycats!' accomplished", "New Quest Added"], _screen.DrawnTexts());
        var top = _display.Boxes[0].RectTransform.ScreenRect;
        var below = _display.Boxes[1].RectTransform.ScreenRect;
        // Half of the window's width of 1280: each box is centred by itself, whatever its own
        // width.
        Assert.Equal(640f, top.X + top.Width / 2f, 2);
        Assert.Equal(640f, below.X + below.Width / 2f, 2);
        Assert.True(top.Y + top.Height < below.Y);
        // The stack is centred as a whole: the midpoint between the first box's top edge and the
        // last one's bottom edge is half of 720.
        Assert.Equal(360f, (top.Y + below.Y + below.Height) / 2f, 2);
        Assert.True(below.Height > top.Height, "two lines make a taller box");

        // The first alert's one second is over here. The second asked for three, so it lasts until
        // two more have passed.
        _screen.Host.StepSeconds(1f);
        Assert.Equal(["Quest 'Catch all pussycats!' accomplished", "New Quest Added"], _screen.DrawnTexts());

        _screen.Host.StepSeconds(2f);
        Assert.Empty(_screen.DrawnTexts());
        Assert.Empty(_display.Boxes);
    }

    [Fact]
    public void A_long_alert_wraps_inside_its_box()
    {
        // Three copies joined by spaces are too wide for one line but offer many places to break.
        var text = string.Join(' ', Enumerable.Repeat("Quest 'Install cameras on every Toilet in Building B' accomplsihed.", 3));
        _screen.Runtime.ShowAlert(text, 6f);
        _screen.Step();

        var box = _display.Boxes[0].RectTransform.ScreenRect;
        // The widest box allowed is the text limit plus padding on both sides, with one unit of
        // slack for measuring.
        Assert.InRange(box.Width, 300f, AlertDisplay.MaxTextWidth + 2f * AlertDisplay.Padding + 1f);
        var lines = _screen.DrawnTexts();
        Assert.True(lines.Count > 1);
        // Joining the lines with single spaces gives back the text only if it was broken at spaces
        // and no word was lost, repeated or cut.
        Assert.Equal(text, string.Join(' ', lines));
    }
}
