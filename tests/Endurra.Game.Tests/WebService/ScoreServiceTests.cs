/*
 * Checks the score side of the web service by calling its functions by name and comparing the
 * exact reply text. A test starts a WebServiceBed, registers devices as accounts, posts values
 * through PostRow or PostSection, then reads them back through Page or a leaderboard call.
 * Accounts and scores live in the bed, so the order of calls within a test matters: an
 * unregistered device is refused. Tests that depend on time pass in a SteppedClock and move it
 * between calls. Row and PostRow must list the same values, since the service compares the digest
 * with the form.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Endurra.Game.Tests.Frontend;

namespace Endurra.Game.Tests.WebService;

/// <summary>
/// xUnit does not run the test classes of one collection in parallel, so this class never overlaps
/// with another that names the same collection.
/// </summary>
[Collection(GlobalState.Collection)]
public class ScoreServiceTests
{
    private const string Device = "device-aaaa";
    /// <summary>
    /// Noon UTC makes the expected row date "2026-10-03 12:00:00" and leaves the loyalty test
    /// nearly twelve more hours of the same day.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 10, 3, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_high_score_row_is_kept_per_account_under_its_name_only_with_the_digest_of_its_values()
    {
        var clock = new SteppedClock(Start);
        using var bed = WebServiceBed.Start(clock);
        // The digest is right here, so the refusal comes from the device having no account yet.
        Assert.Equal("FAIL", PostRow(bed, Device, "guest", 120));
        bed.Register(Device, "heroine");
        bed.Register("device-bbbb", "second");
        // Same device and values as the accepted post that follows; only the digest differs, so
        // only the digest can cause this FAIL.
        Assert.Equal("FAIL", bed.Call("insertNewHS", [.. Row(Device, "heroine", 120, "Lobby"), ("anti_cheat", "wrong")]));
        Assert.Equal("OK", PostRow(bed, Device, "heroine", 120));
        // A second post from the same account replaces its first: below, heroine has one row, with
        // 130 and the new presence.
        Assert.Equal("OK", PostRow(bed, Device, "heroine", 130, "Host †Arena"));
        // The form's name only feeds the digest: the row goes under the account's name.
        Assert.Equal("OK", PostRow(bed, "device-bbbb", "Impostor", 200));
        Assert.Equal("OK", bed.Call("addNewPVPKill", ("user_phone_id", Device), ("type", "KILL")));

        var rows = Page(bed, 10, 1);
        // Second leads with 200 against 130. Two entries for three accepted posts show that there
        // is one row per account.
        Assert.Equal(["second", "heroine"], rows.Select(r => r.GetProperty("user_name").GetString()!).ToArray());
        var mine = rows[1];
        // The kill was posted after the row, yet the row reads 1, so the page reports the
        // account's count as it now stands.
        Assert.Equal(("130", "Host †Arena", "1", "0", "2026-10-03 12:00:00"), (mine.GetProperty("power_level").GetString(),
            mine.GetProperty("last_seen").GetString(), mine.GetProperty("pvp_kills").GetString(), mine.GetProperty("pvp_deaths").GetString(), mine.GetProperty("date").GetString()));
        // Numbers must go out as JSON strings too, which is why the other assertions here read
        // them with GetString.
        Assert.All(rows.SelectMany(r => r.EnumerateObject()), p => Assert.Equal(JsonValueKind.String, p.Value.ValueKind));
        Assert.Equal(20, mine.EnumerateObject().Count());
        // Two rows fit on a first page of ten, so page 2 exists as an empty list, not an error.
        Assert.Empty(Page(bed, 10, 2));
    }

    [Fact]
    public void A_row_silent_for_30_minutes_reads_offline_until_it_is_posted_again()
    {
        var clock = new SteppedClock(Start);
        using var bed = WebServiceBed.Start(clock);
        bed.Register(Device, "heroine");
        PostRow(bed, Device, "heroine", 12, "joined †Arena");
        // Stops at 29 min 59 s, the last second at which the presence still shows; the next second
        // reaches 30 min exactly, which already counts as silent.
        clock.Advance(TimeSpan.FromMinutes(30) - TimeSpan.FromSeconds(1));
        Assert.Equal("joined †Arena", Page(bed, 10, 1)[0].GetProperty("last_seen").GetString());
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("offline", Page(bed, 10, 1)[0].GetProperty("last_seen").GetString());
        // Posting renews the time the silence is measured from, so the row shows its presence
        // again without the clock moving.
        PostRow(bed, Device, "heroine", 12, "Lobby");
        Assert.Equal("Lobby", Page(bed, 10, 1)[0].GetProperty("last_seen").GetString());
    }

    /// <summary>
    /// The cases cover a plain banned word after the mark, one spelt with a digit for a letter, and
    /// a harmless room that stays whole. In the last the banned word is the whole presence, so
    /// nothing is left. The kept word has no trailing space.
    /// </summary>
    [Theory]
    [InlineData("Host †shitroom", "Host")]
    [InlineData("joined †big b1tch party", "joined")]
    [InlineData("joined †Arena", "joined †Arena")]
    [InlineData("porn", "")]
    public void A_presence_naming_a_banned_room_keeps_its_first_word_only(string presence, string kept)
    {
        using var bed = WebServiceBed.Start(new SteppedClock(Start));
        bed.Register(Device, "heroine");
        Assert.Equal("OK", PostRow(bed, Device, "heroine", 12, presence));
        Assert.Equal(kept, Page(bed, 10, 1)[0].GetProperty("last_seen").GetString());
    }

    [Fact]
    public void Rows_are_ranked_by_power_level_and_a_page_holds_up_to_300()
    {
        using var bed = WebServiceBed.Start(new SteppedClock(Start));
        // Chosen so that text order and number order differ: sorted downwards as text they would
        // read 99, 5, 12, 1000.
        int[] powers = [5, 1000, 12, 99];
        for (int i = 0; i < powers.Length; i++)
        {
            bed.Register("device-" + i, "player" + i);
            PostRow(bed, "device-" + i, "player" + i, powers[i]);
        }
        Assert.Equal(["1000", "99", "12", "5"], Page(bed, 300, 1).Select(r => r.GetProperty("power_level").GetString()!).ToArray());
        // With two rows to a page, page 2 skips 1000 and 99 and starts at the third rank; pages
        // count from 1.
        Assert.Equal(["12", "5"], Page(bed, 2, 2).Select(r => r.GetProperty("power_level").GetString()!).ToArray());
        Assert.Equal(4, Page(bed, 1000, 1).Length);
    }

    [Fact]
    public void A_story_section_keeps_the_higher_score_and_the_total_sums_the_four()
    {
        using var bed = WebServiceBed.Start(new SteppedClock(Start));
        bed.Register(Device, "heroine");
        bed.Register("device-bbbb", "second");
        Assert.Equal("FAIL", PostSection(bed, "guest", "BADGES", 3));
        // TOTAL is worked out from the other sections, so it cannot be posted to, even by a
        // registered device.
        Assert.Equal("FAIL", PostSection(bed, Device, "TOTAL", 3));
        Assert.Equal("Highscore has been added!", PostSection(bed, Device, "BADGES", 7));
        Assert.Equal("Highscore has been updated!", PostSection(bed, Device, "BADGES", 9));
        // The reply says updated although 4 is below the stored 9; the table read below still
        // shows 9, so the reply does not tell whether the score changed.
        Assert.Equal("Highscore has been updated!", PostSection(bed, Device, "BADGES", 4));
        Assert.Equal("Highscore has been added!", PostSection(bed, Device, "LEVEL", 30));
        Assert.Equal("Highscore has been added!", PostSection(bed, "device-bbbb", "STORYMODE", 35));
        Assert.Equal("1. heroine - 9\n", bed.Call("retrieveLeaderboardBadges", ("section", "BADGES")));
        // Heroine has 9 + 30 = 39 from two sections and second has 35 from one; a section never
        // posted adds nothing.
        Assert.Equal("1. heroine - 39\n2. second - 35\n", bed.Call("retrieveLeaderboardTotal"));
        Assert.Equal("1. second - 35\n", bed.Call("retrieveLeaderboardStorymode", ("section", "STORYMODE")));
        // An unknown section gives an empty table, not FAIL.
        Assert.Equal("", bed.Call("retrieveLeaderboardStorymode", ("section", "NOPE")));
    }

    [Fact]
    public void A_table_shows_its_top_50_a_line_each()
    {
        using var bed = WebServiceBed.Start(new SteppedClock(Start));
        for (int i = 0; i < 52; i++)
        {
            // Two digits keep the names the same length, so player02 and player51 can be told
            // apart at a glance in the expected lines.
            bed.Register("device-" + i, "player" + i.ToString("00", CultureInfo.InvariantCulture));
            PostSection(bed, "device-" + i, "POSSESSIONS", i);
        }
        var lines = bed.Call("retrieveLeaderboardPossessions", ("section", "POSSESSIONS")).Split('\n');
        // Each of the 50 lines ends in a newline, so splitting gives 50 lines and one empty piece.
        // Scores run from 0 to 51, which puts 51 first, 2 in fiftieth place, and leaves 1 and 0
        // out.
        Assert.Equal(51, lines.Length);
        Assert.Equal(("1. player51 - 51", "50. player02 - 2", ""), (lines[0], lines[49], lines[50]));
    }

    /// <summary>
    /// The cases sit on both sides of each end of the window, and both end days count as open.
    /// </summary>
    [Theory]
    [InlineData(2026, 9, 30, false)]
    [InlineData(2026, 10, 1, true)]
    [InlineData(2026, 10, 14, true)]
    [InlineData(2026, 10, 15, false)]
    public void The_total_top_4_claim_a_membership_from_1_to_14_October(int year, int month, int day, bool open)
    {
        // Half past eleven at night shows that 14 October stays open late into its last day.
        var clock = new SteppedClock(new DateTimeOffset(year, month, day, 23, 30, 0, TimeSpan.Zero));
        using var bed = WebServiceBed.Start(clock);
        for (int i = 0; i < 5; i++)
        {
            bed.Register("device-" + i, "player" + i);
            // Scores fall from 100 to 96, so device-0 ranks first and device-4 fifth, one place
            // too low for a prize.
            PostSection(bed, "device-" + i, "LEVEL", 100 - i);
        }
        bed.Register("device-none", "nobody");
        // claimReward answers with the service's own date, here the one the stepped clock gives,
        // whether or not the window is open.
        Assert.Equal($"{year:0000}-{month:00}-{day:00}", bed.Call("claimReward", ("user_phone_id", "device-0")));
        // Outside the window the top four get the same refusal as anyone ranked lower, so the
        // reply does not tell the two cases apart.
        string[] expected = open ? ["Diamond", "Platinum", "Gold", "Silver"] : Enumerable.Repeat("You are not in the top 4", 4).ToArray();
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(i => bed.Call("claimRewardNow", ("user_phone_id", "device-" + i))).ToArray());
        Assert.Equal("You are not in the top 4", bed.Call("claimRewardNow", ("user_phone_id", "device-4")));
        Assert.Equal("You are not in the top 4", bed.Call("claimRewardNow", ("user_phone_id", "device-none")));
    }

    [Fact]
    public void A_loyalty_point_a_day_ranks_the_loyalty_table_and_pays_for_the_twelve_unlocks()
    {
        var clock = new SteppedClock(Start);
        using var bed = WebServiceBed.Start(clock);
        Assert.Equal("No account on this device", bed.Call("incrementLoyaltyPoints", ("user_phone_id", Device)));
        bed.Register(Device, "heroine");
        bed.Register("device-bbbb", "second");
        // The reply is the name, the points left to spend, then the points collected in all.
        // Unlocking lowers the first number only.
        Assert.Equal("heroine†0†0", bed.Call("getUsernameAndLoyaltyPoints", ("user_phone_id", Device)));
        Assert.Equal("FIRST LOYALTY POINTED ADDED", bed.Call("incrementLoyaltyPoints", ("user_phone_id", Device)));
        Assert.Equal("Come back tomorrow", bed.Call("incrementLoyaltyPoints", ("user_phone_id", Device)));
        // Eleven hours, 59 minutes and 59 seconds after the first point it is still the same day,
        // so no second point is given.
        clock.Set(new DateTimeOffset(2026, 10, 3, 23, 59, 59, TimeSpan.Zero));
        Assert.Equal("Come back tomorrow", bed.Call("incrementLoyaltyPoints", ("user_phone_id", Device)));
        // Ten further days with one point each, on top of the first, make the 11 expected below.
        for (int day = 1; day <= 10; day++)
        {
            clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal("LOYALTY POINTED ADDED", bed.Call("incrementLoyaltyPoints", ("user_phone_id", Device)));
        }
        // The FIRST wording goes by account, not by day: second gets it on heroine's eleventh day.
        Assert.Equal("FIRST LOYALTY POINTED ADDED", bed.Call("incrementLoyaltyPoints", ("user_phone_id", "device-bbbb")));
        Assert.Equal("heroine†11†11", bed.Call("getUsernameAndLoyaltyPoints", ("user_phone_id", Device)));
        Assert.Equal("1. heroine - 11\n2. second - 1\n", bed.Call("retrieveLeaderboardStorymode", ("section", "LOYALTY")));

        // Heroine holds 11 points here, enough for the LEOTARD bought below, and these two items
        // are still refused.
        Assert.Equal("FAIL", bed.Call("unLOCKSpecialCustomization", ("item", "BODY_1"), ("user_phone_id", Device)));
        Assert.Equal("FAIL", bed.Call("unLOCKSpecialCustomization", ("item", "SWIMSUIT_BLUE"), ("user_phone_id", Device)));
        Assert.Equal("FAIL", bed.Call("unLOCKSpecialCustomization", ("item", "LEOTARD"), ("user_phone_id", "device-bbbb")));
        // Costs 10 points: 11 left becomes 1, while the collected total stays at 11.
        Assert.Equal("OK", bed.Call("unLOCKSpecialCustomization", ("item", "LEOTARD"), ("user_phone_id", Device)));
        Assert.Equal("heroine†1†11", bed.Call("getUsernameAndLoyaltyPoints", ("user_phone_id", Device)));
        // Unlocking an item already owned succeeds without charging again; one point would not pay
        // for it.
        Assert.Equal("OK", bed.Call("unLOCKSpecialCustomization", ("item", "LEOTARD"), ("user_phone_id", Device)));
        Assert.Equal("FAIL", bed.Call("unLOCKSpecialCustomization", ("item", "PAJAMAS"), ("user_phone_id", Device)));
        // Read again to show that neither the repeated unlock nor the refused one took the last
        // point.
        Assert.Equal("heroine†1†11", bed.Call("getUsernameAndLoyaltyPoints", ("user_phone_id", Device)));
        // The table ranks what was collected, not what is left.
        Assert.StartsWith("1. heroine - 11\n", bed.Call("retrieveLeaderboardStorymode", ("section", "LOYALTY")), StringComparison.Ordinal);
    }

    [Fact]
    public void The_deathmatch_counters_add_kills_and_deaths_to_the_account()
    {
        using var bed = WebServiceBed.Start();
        Assert.Equal("FAIL", bed.Call("addNewPVPKill", ("user_phone_id", Device), ("type", "KILL")));
        bed.Register(Device, "heroine");
        Assert.Equal("OK", bed.Call("addNewPVPKill", ("user_phone_id", Device), ("type", "KILL")));
        Assert.Equal("OK", bed.Call("addNewPVPKill", ("user_phone_id", Device), ("type", "DEATH")));
        // The type is matched by exact case, so "kill" is refused and the counts read next stay at
        // one each.
        Assert.Equal("FAIL", bed.Call("addNewPVPKill", ("user_phone_id", Device), ("type", "kill")));
        Assert.Equal("OK†1†1", bed.Call("getNewPVPKill", ("user_phone_id", Device)));
        Assert.EndsWith("†1", bed.Call("getBasicInformation", ("user_phone_id", Device)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Posts to every section through the one function; the section field, not the function's name,
    /// decides where the score goes.
    /// </summary>
    private static string PostSection(WebServiceBed bed, string device, string section, long score) => bed.Call("postLeaderboardBadges",
        ("user_phone_id", device), ("section", section), ("user_message", ""), ("user_highscore", score.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Returns one page of rows in the order the service sent them. The elements read from the
    /// parsed document, so it must not be disposed while they are in use.
    /// </summary>
    private static JsonElement[] Page(WebServiceBed bed, int limit, int page) =>
        [.. JsonDocument.Parse(bed.Call("getHS", ("limit", limit.ToString(CultureInfo.InvariantCulture)), ("page", page.ToString(CultureInfo.InvariantCulture))))
            .RootElement.GetProperty("jsonLeaders").EnumerateArray()];

    /// <summary>
    /// Sends a row with the digest the service expects, so a FAIL from here has another cause than
    /// the digest.
    /// </summary>
    private static string PostRow(WebServiceBed bed, string device, string name, int power, string presence = "Lobby")
    {
        var row = Row(device, name, power, presence);
        // The values are joined with no separator, e.g. "heroine120310125000407729001200310" for
        // heroine at 120, and the MD5 is written as upper-case hex pairs with dashes. The order is
        // fixed and 7 goes in twice, though the form carries it once. Presence, version and os are
        // left out, so they can change without a new digest. A value changed in Row must be
        // changed here too.
        string digest = BitConverter.ToString(MD5.HashData(Encoding.UTF8.GetBytes(
            string.Concat(name, power.ToString(CultureInfo.InvariantCulture), "3", "1", "0", "12", "5000", "40", "7", "7", "2", "900", "1200", "310"))));
        return bed.Call("insertNewHS", [.. row, ("anti_cheat", digest)]);
    }

    /// <summary>
    /// Gives the form without its digest, so that a caller can add a right or a wrong one. Being a
    /// list of pairs, it can hold score twice.
    /// </summary>
    private static (string, string)[] Row(string device, string name, int power, string presence) =>
    [
        ("user_phone_id", device), ("user_name", name), ("score", "0"), ("power_level", power.ToString(CultureInfo.InvariantCulture)), ("difficulty_normal", "3"),
        ("difficulty_nightmare", "1"), ("difficulty_hell", "0"), ("experience", "12"), ("total_gold", "5000"), ("total_jade", "40"),
        ("total_amethyst", "7"), ("total_blackgold", "2"), ("dmg", "900"), ("dmg_dec", "1200"), ("dmg_avg", "310"),
        ("score", "0"), ("last_seen", presence), ("version", "1.0"), ("os", "android"),
    ];
}
