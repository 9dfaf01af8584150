/*
 * Tests the global chat: who a message is signed as, how many messages a poll returns, the length
 * limits, and the strikes and bans for bad words. Send posts a message and gives back the parsed
 * JSON reply, whose Status tells the outcome; Poll then reads what was really stored. The ban test
 * moves a SteppedClock forward, and each of its steps builds on the strikes and bans before it.
 */
using System.Text.Json;
using Endurra.Game.Tests.Frontend;

namespace Endurra.Game.Tests.WebService;

[Collection(GlobalState.Collection)]
public class ChatServiceTests
{
    private const string Device = "device-aaaa";

    [Fact]
    public void A_message_is_signed_with_the_account_name_or_the_guest_name_whatever_the_form_says()
    {
        using var bed = WebServiceBed.Start();
        bed.Register(Device, "Nova");
        // The name in the form is ignored: the device's account decides, so this shows up as
        // "nova". A device without an account gets the guest name below.
        var sent = Send(bed, Device, "it's fine", name: "somebodyelse");
        Assert.Equal("OK", sent.GetProperty("Status").GetString());
        Send(bed, "guest-device", "hello");
        var messages = Poll(bed, 15);
        Assert.Equal(["nova", "TovaksGuest"], messages.Select(m => m.GetProperty("Username").GetString()!).ToArray());
        // The apostrophe comes back HTML-encoded, so the text in a poll can differ from what was
        // typed.
        Assert.Equal("it&#039;s fine", messages[0].GetProperty("Message").GetString());
        Assert.Equal("Lobby", messages[0].GetProperty("LastSeen").GetString());
        Assert.True(messages[0].GetProperty("ID").GetInt32() < messages[1].GetProperty("ID").GetInt32());
    }

    [Fact]
    public void A_poll_gives_the_newest_amount_up_to_150_oldest_first()
    {
        using var bed = WebServiceBed.Start();
        // Sends m0 to m159. The newest 15 are m145 to m159; a poll for 500 is cut to 150 and so
        // starts at m10.
        for (int i = 0; i < 160; i++) Assert.Equal("OK", Send(bed, Device, "m" + i, amount: "0").GetProperty("Status").GetString());
        Assert.Equal(Enumerable.Range(145, 15).Select(i => "m" + i), Poll(bed, 15).Select(m => m.GetProperty("Message").GetString()!));
        var most = Poll(bed, 500);
        Assert.Equal(150, most.Length);
        Assert.Equal("m10", most[0].GetProperty("Message").GetString());
        Assert.Empty(Poll(bed, 0));
    }

    [Fact]
    public void A_message_has_1_to_200_characters()
    {
        using var bed = WebServiceBed.Start();
        Assert.Equal("OK", Send(bed, Device, new string('a', 200)).GetProperty("Status").GetString());
        Assert.Equal("FAIL", Send(bed, Device, new string('a', 201)).GetProperty("Status").GetString());
        Assert.Equal("FAIL", Send(bed, Device, "").GetProperty("Status").GetString());
        // Only the message of 200 characters was stored; the two refused ones left nothing behind.
        Assert.Single(Poll(bed, 15));
    }

    [Fact]
    public void Three_bad_words_within_a_day_ban_for_two_days_and_one_within_30_days_after_a_ban_for_seven()
    {
        var clock = new SteppedClock(new DateTimeOffset(2026, 10, 3, 12, 0, 0, TimeSpan.Zero));
        using var bed = WebServiceBed.Start(clock);
        // Sends from the one device whose strikes are counted, so the order of these calls is part
        // of the test.
        string Status(string text) => Send(bed, Device, text).GetProperty("Status").GetString()!;

        // Strikes older than a day no longer count.
        Assert.Equal(["BAD_WORD", "BAD_WORD"], new[] { "shit", "you b 1 t c h" }.Select(Status).ToArray());
        clock.Advance(TimeSpan.FromHours(25));
        // The two strikes from 25 hours ago are gone, so the third new one brings the ban. The
        // harmless "hello" is then refused because of the ban, not its text.
        Assert.Equal(["BAD_WORD", "BAD_WORD", "BANNED_SHORT", "BANNED_SHORT"], new[] { "shit", "shit", "shit", "hello" }.Select(Status).ToArray());
        Assert.Equal("OK", Send(bed, "device-bbbb", "others may still talk").GetProperty("Status").GetString());
        // Stops one second before the two days are over, then steps onto the exact end, where the
        // device may talk again.
        clock.Advance(TimeSpan.FromDays(2) - TimeSpan.FromSeconds(1));
        Assert.Equal("BANNED_SHORT", Status("hello"));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("OK", Status("hello"));

        // This is 31 days after the short ban began but 29 after it ended. A single bad word still
        // brings the long ban, so the 30 days run from the end of the ban.
        clock.Advance(TimeSpan.FromDays(29));
        Assert.Equal(["BANNED_LONG", "BANNED_LONG"], new[] { "shit", "hello" }.Select(Status).ToArray());
        clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal("OK", Status("hello"));
        // One second past 30 days after the long ban ended, a bad word is a mere first strike
        // again.
        clock.Advance(TimeSpan.FromDays(30) + TimeSpan.FromSeconds(1));
        Assert.Equal("BAD_WORD", Status("shit"));

        // Messages refused for a bad word must not reach other players through a poll.
        Assert.DoesNotContain(Poll(bed, 150), m => m.GetProperty("Message").GetString()!.Contains("shit", StringComparison.Ordinal));
    }

    private static JsonElement[] Poll(WebServiceBed bed, int amount) =>
        [.. JsonDocument.Parse(bed.Call("archiveGlobalPoll", ("amount", amount.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("user_name", "nova"),
            ("filter_by_friend", "false"))).RootElement.GetProperty("jsonMessages").EnumerateArray()];

    /// <summary>
    /// Sends the whole chat form, with user_name in it twice and the same value both times. The
    /// JsonDocument is not disposed, so the returned element stays readable.
    /// </summary>
    internal static JsonElement Send(WebServiceBed bed, string device, string text, string name = "nova", string amount = "15") =>
        JsonDocument.Parse(bed.Call("archiveChatMessageGlobal",
            ("user_phone_id", device), ("user_name", name), ("user_stars", "0"), ("user_rune", ""), ("user_message", text), ("user_name", name),
            ("user_friend", ""), ("last_seen", "Lobby"), ("version", "1.0"), ("clan_name", ""), ("clan_abbreviation", ""), ("os", "android"), ("amount", amount))).RootElement;
}
