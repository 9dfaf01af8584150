/*
 * Checks the badge counts, the gate that asks for badges, the record of the highest level and the
 * date helpers of SaveGame. The badge tests fill the loaded record in memory through Badges and
 * then query it, without saving. The date tests rely on the fixture's game clock, so the expected
 * stamps are fixed values.
 */
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Game.Story;
using Endurra.Platform.Json;

namespace Endurra.Game.Tests.Story.SaveGameTests;

[Collection(GlobalState.Collection)]
public class BadgeTests : IDisposable
{
    private readonly SaveGameFixture _f = new();

    public void Dispose() => _f.Dispose();

    private void Badges(int fakes, params string[] badges)
    {
        // Load has to come first, since it creates the record that the next lines fill.
        _f.Save.Load();
        _f.Save.newJSON!.jsonChallenge.mirevasBadges.AddRange(badges);
        _f.Save.newJSON.jsonChallenge.fakeBadges = fakes;
    }

    [Fact]
    public void Tiers_count_entries_containing_the_word_and_fake_is_the_counter()
    {
        // GOLD is found in the first, second and last entry, which makes 3. GOLD_SILVER_MIX counts
        // for silver as well, and gold_lower counts for nothing because case matters.
        Badges(4, "GOLD_LEVEL_1", "GOLD_SILVER_MIX", "BRONCE_3", "gold_lower", "BRONCE_GOLD");

        Assert.Equal(3, _f.Save.getNumberOfBadges("GOLD"));
        Assert.Equal(1, _f.Save.getNumberOfBadges("SILVER"));
        Assert.Equal(2, _f.Save.getNumberOfBadges("BRONCE"));
        Assert.Equal(4, _f.Save.getNumberOfBadges("FAKE"));
        Assert.Equal(0, _f.Save.getNumberOfBadges("PLATIN"));
    }

    // bronze, silver, gold held; requirement bronze, silver, gold; granted
    [Theory]
    [InlineData(2, 0, 0, 0, 2, 5, 0, true)]
    [InlineData(0, 0, 2, 0, 2, 5, 0, true)] // gold alone meets a bronze requirement
    [InlineData(1, 1, 1, 0, 2, 0, 0, false)] // counts are never summed
    [InlineData(0, 0, 0, 2, 2, 0, 0, true)] // fakes meet any tier
    [InlineData(5, 0, 0, 0, 0, 5, 0, false)] // bronze never meets silver
    [InlineData(0, 3, 0, 0, 0, 0, 3, false)] // nor silver gold
    [InlineData(0, 0, 3, 0, 0, 0, 3, true)]
    [InlineData(9, 9, 9, 9, 0, 0, 0, false)] // no positive requirement
    [InlineData(2, 0, 0, 0, 2, 99, 99, true)] // only the first positive requirement counts
    public void The_gate_reads_only_the_first_positive_requirement(int bronze, int silver, int gold, int fakes, int needBronze, int needSilver, int needGold, bool granted)
    {
        // Builds the held badges by repetition, so 2, 0, 1 becomes BRONCE, BRONCE, GOLD. The fakes
        // go into the counter and not into the list.
        Badges(fakes, [.. Enumerable.Repeat("BRONCE", bronze), .. Enumerable.Repeat("SILVER", silver), .. Enumerable.Repeat("GOLD", gold)]);

        Assert.Equal(granted, _f.Save.enoughBadges(needBronze, needSilver, needGold));
        // The gate itself gives the sound: one audioFail when it refuses, none when it grants.
        Assert.Equal(granted ? 0 : 1, _f.PlaysOf("audioFail"));
    }

    [Fact]
    public void A_new_highest_level_is_stamped_in_the_invariant_culture_and_a_lower_one_changes_nothing()
    {
        // InvariantCulture is read-only, so a writable clone is changed. In a .NET date format a
        // colon stands for the culture's time separator, so formatting with the current culture
        // would give 09.26.53.
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dotted.DateTimeFormat.TimeSeparator = ".";
        dotted.DateTimeFormat.DateSeparator = "/";
        var was = CultureInfo.CurrentCulture;
        // Restored in the finally block, so a failed assertion can't leave the dotted culture to
        // later code on this thread.
        CultureInfo.CurrentCulture = dotted;
        try
        {
            _f.Save.Load();
            Assert.True(_f.Save.firstTimePlayingThisMercenariesLevel(4));
            var stamp = _f.Save.newJSON!.jsonChallenge.dateTimeOfHighscore;
            Assert.Equal("14-03-2026 09:26:53", stamp);
            // Parsing runs under the dotted culture too, so reading the stamp back must not depend
            // on the current culture either.
            Assert.Equal(new DateTime(2026, 3, 14, 9, 26, 53), SaveGame.getDateTimeFromString(stamp));

            // Only a strictly higher level is new: after 4, a second 4 and a 2 are both refused
            // and the stored level stays 4. The achieved check below includes the level itself.
            Assert.False(_f.Save.firstTimePlayingThisMercenariesLevel(4));
            Assert.False(_f.Save.firstTimePlayingThisMercenariesLevel(2));
            Assert.Equal(4, _f.Save.getMercenariesLevel());
            Assert.True(_f.Save.achievedThisMercenariesLevel(4));
            Assert.False(_f.Save.achievedThisMercenariesLevel(5));
        }
        finally
        {
            CultureInfo.CurrentCulture = was;
        }
    }

    [Fact]
    public void The_current_date_time_drops_the_fraction_of_the_second()
    {
        var first = SaveGame.getCurrentDateTime();
        // If the fraction were kept, these 300 ms would make the two readings differ.
        _f.Game.Clock.Advance(TimeSpan.FromMilliseconds(300));
        Assert.Equal(first, SaveGame.getCurrentDateTime());
        Assert.Equal(90f, SaveGame.getDiffTimeFromLastEventToNowInSeconds(first.AddSeconds(90), first));
        // 90 minutes with a divisor of 60 give 1.5, so the difference is taken in minutes before
        // it is divided.
        Assert.Equal(1.5f, SaveGame.getDiffTimeFromLastEventToNow(first.AddMinutes(90), first, 60f));
    }
}
