using Endurra.Platform.Input;

namespace Endurra.Platform.Tests.Input;

public sealed class PressLatchTests
{
    // Each poll is "PD" (pressed, down at its end), "P" (pressed and let go within the poll),
    // "D" (still down) or "-" (up, nothing happened); the game sees 1 (held) or 0 (up) per frame.
    [Theory]
    [InlineData("P -", "1 0")]                 // a click within one poll is held one frame
    [InlineData("PD D D -", "1 1 1 0")]        // a held click stays one press
    [InlineData("PD -", "1 0")]
    [InlineData("P P - -", "1 0 1 0")]         // two quick clicks in a row stay two
    [InlineData("PD PD D -", "1 0 1 0")]       // let go and pressed again within one poll
    [InlineData("P PD D -", "1 0 1 0")]        // a quick click, then a held one
    [InlineData("P P P -", "1 0 1 0")]         // a third click while the second is owed merges into it
    [InlineData("- D -", "0 1 0")]             // a key already down when the game starts watching
    public void TheGameSeesEveryPressAsAFrameHeld(string polls, string seen)
    {
        var latch = new PressLatch();
        var frames = new List<string>();
        foreach (var poll in polls.Split(' '))
            frames.Add(latch.Update(poll.Contains('P'), poll.Contains('D')) ? "1" : "0");
        Assert.Equal(seen, string.Join(' ', frames));
        Assert.Equal(seen.EndsWith('1'), latch.Held);
    }
}
