/*
 * Checks that a room name passes the filter untouched or is replaced whole by a numbered name. The
 * number comes from a generator seeded by the clock, so the test of it fixes the host's time and
 * repeats the calculation.
 */
using static Endurra.Game.Core.AllStaticMemberVariable;
using Endurra.Platform.Time;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class NameFilterTests
{
    [Theory]
    [InlineData("Zombie hunters only")]
    [InlineData("  Night  Shift ")]
    [InlineData("Classic map 3")]
    public void A_clean_name_comes_back_unchanged_spaces_included(string name)
    {
        using var host = new GameTestHost();
        Assert.Equal(name, filterDirtyName(name));
    }

    [Theory]
    [InlineData("what the FUCK")]
    [InlineData("s h i t room")]
    [InlineData("ShIt")]
    [InlineData("b1tch please")]
    public void A_name_with_a_banned_word_becomes_a_numbered_name(string name)
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { Now = new DateTime(2026, 1, 1, 0, 0, 0, 123) });
        // The seed is 0 + 3,822,184 + 123 = 3,822,307, where 123 is the millisecond set above.
        var expectedNumber = new SharedRandom(0 * 222 + 11111 * 344 + 123).Range(0, 11111);

        Assert.Equal("Play with me #" + expectedNumber, filterDirtyName(name));
    }

    [Fact]
    public void The_banned_words_are_a_setting()
    {
        using var host = new GameTestHost();
        Endurra.Game.Core.GameSettings.Current = new Endurra.Game.Core.GameSettings { BannedNameWords = ["grape"] };
        // A match ignores case and spaces. The new list replaces the default one, so a word banned
        // before now passes.
        Assert.StartsWith("Play with me #", filterDirtyName("Gr ape juice"));
        Assert.Equal("shit", filterDirtyName("shit"));
    }
}
