/*
 * Tests how `CounterManager` formats a number of seconds, measures the hours between two dates and
 * reads dates back from text. The tests share no fixture; the date test changes the current
 * culture and restores it itself.
 */
using System.Globalization;
using Endurra.Game.Progression;
using Xunit;

namespace Endurra.Game.Tests.Progression;

public class CounterDateTests
{
    /// <summary>
    /// Seconds are rounded without a carry into the minutes, so 59.5 shows as 60. Hours are padded
    /// to two digits but may grow wider.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(59.4f, "00:00:59")]
    [InlineData(59.5f, "00:00:60")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(3 * 3600f + 25 * 60f + 7f, "03:25:07")]
    [InlineData(100 * 3600f, "100:00:00")]
    public void Seconds_show_as_hours_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, CounterManager.makePrettyFormat(seconds));

    [Fact]
    public void Hours_between_two_dates_are_negative_for_a_later_second_date()
    {
        var earlier = new DateTime(2026, 3, 14, 9, 0, 0);
        // The result is the first date minus the second: 90 minutes is 1.5 hours.
        Assert.Equal(1.5f, CounterManager.getDiffTimeFromLastEventToNowInHours(earlier.AddMinutes(90), earlier));
        Assert.Equal(-1.5f, CounterManager.getDiffTimeFromLastEventToNowInHours(earlier, earlier.AddMinutes(90)));
    }

    [Fact]
    public void A_date_reads_in_the_invariant_culture_then_in_the_device_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // A culture whose time separator is a dot writes "HH.mm.ss" for the ":" of the pattern.
            var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            dotted.DateTimeFormat.TimeSeparator = ".";
            CultureInfo.CurrentCulture = dotted;
            var date = new DateTime(2026, 3, 14, 9, 26, 53);
            string deviceWritten = date.ToString(CounterManager.DatePattern, dotted);
            // Proves that the text really contains dots, so reading it below depends on the device
            // culture.
            Assert.Equal("14-03-2026 09.26.53", deviceWritten);

            Assert.Equal(date, CounterManager.getDateTimeFromString("14-03-2026 09:26:53"));
            Assert.Equal(date, CounterManager.getDateTimeFromString(deviceWritten));
            // Year first fits the pattern in neither culture: the try form reports false, the
            // other throws.
            Assert.False(CounterManager.tryGetDateTimeFromString("2026-03-14", out _));
            Assert.Throws<FormatException>(() => CounterManager.getDateTimeFromString("2026-03-14"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
