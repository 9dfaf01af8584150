/*
 * Checks the web service by its replies, calling it over loopback with the same form posts the
 * game sends. Each test of the calls starts its own WebServiceBed, so accounts, bans and scores
 * begin empty; the rate limiter, the password hash and the command line are exercised directly.
 * Accounts are looked up by the device id in the form, so a test registers or logs in a device
 * before asking about it. Replies are plain phrases, fields separated by daggers, or JSON, and are
 * compared exactly. Tests that depend on elapsed time pass in a SteppedClock and move it by hand.
 */
using Endurra.TestKit;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Endurra.WebService;

namespace Endurra.Game.Tests.Frontend;

[Collection(GlobalState.Collection)]
public class WebServiceTests
{
    /// <summary>
    /// The device most tests act as. Chat sends it too, so bad words and bans in the chat tests
    /// gather on this one id.
    /// </summary>
    private const string Device = "device-aaaa";

    [Fact]
    public void An_account_is_made_found_logged_into_from_another_device_and_signed_out()
    {
        using var bed = WebServiceBed.Start();
        Assert.Equal("Conncetion: Okay - Device-ID not found", bed.Call("checkConnectionMultiplayer", ("user_phone_id", Device), ("os", "android")));
        bed.Register(Device, "Heroine");
        // The name differs from the registered one just in case and comes from another device, so
        // names are unique without regard to case.
        Assert.Equal("Username already exists", bed.Call("createNewBackupEndurra", ("user_name", "heroine"), ("user_password", "other1"),
            ("user_email", ""), ("user_gender", "male"), ("os", "android"), ("user_phone_id", "device-bbbb"), ("user_safe_game", "")));
        Assert.Equal("Conncetion: Okay - Device-ID found", bed.Call("checkConnectionMultiplayer", ("user_phone_id", Device), ("os", "android")));
        // The name comes back in lower case while the address keeps the capital it was registered
        // with. The zeros are the values of an account that has not played yet.
        Assert.Equal("OK\u2020heroine\u2020female\u20200\u2020Heroine@example.org\u20200", bed.Call("getBasicInformation", ("user_phone_id", Device)));

        // Here the case matters: "Secret1" is refused where "secret1" is accepted on the next
        // line.
        Assert.Equal("WRONG_USERNAME_OR_PASSWORD", bed.Call("loginEndurra", ("user_name", "heroine"), ("user_password", "Secret1"), ("user_phone_id", "device-bbbb")));
        Assert.Equal("OK", bed.Call("loginEndurra", ("user_name", "heroine"), ("user_password", "secret1"), ("user_phone_id", "device-bbbb")));
        // The account is found by device-bbbb, which the login above bound to it. The two calls
        // that follow show the old password refused and the new one accepted.
        Assert.Equal("OK", bed.Call("updatePassword", ("newPassword", "changed1"), ("user_phone_id", "device-bbbb")));
        // This call names its fields username and password, where loginEndurra has user_name and
        // user_password; mixing them up would leave the service without its values.
        Assert.Equal("WRONG_USERNAME_OR_PASSWORD", bed.Call("newLogin", ("username", "heroine"), ("password", "secret1"), ("user_phone_id", "device-cccc")));
        Assert.Equal("OK", bed.Call("newLogin", ("username", "heroine"), ("password", "changed1"), ("user_phone_id", "device-cccc")));
        Assert.Equal("heroine", bed.Call("getUsername", ("user_phone_id", "device-cccc")));

        Assert.Equal("SUCCESS", bed.Call("signOut", ("user_phone_id", "device-cccc")));
        // Signing out unbinds the device, so the service answers as it did before registration,
        // and lookups by that id fail.
        Assert.Equal("Conncetion: Okay - Device-ID not found", bed.Call("checkConnection", ("user_phone_id", "device-cccc")));
        Assert.Equal("FAIL", bed.Call("getBasicInformation", ("user_phone_id", "device-cccc")));
    }

    [Fact]
    public void Passwords_and_answers_are_kept_only_as_salted_hashes()
    {
        using var bed = WebServiceBed.Start();
        bed.Register(Device, "heroine", password: "clearpassword42");
        bed.Register("device-bbbb", "second", password: "clearpassword42");
        // Clearing the pools closes the idle SQLite connections, so the database files are not
        // held open while their bytes are read.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var bytes = Directory.GetFiles(bed.DataFolder).SelectMany(File.ReadAllBytes).ToArray();
        Assert.DoesNotContain("clearpassword42", Encoding.UTF8.GetString(bytes), StringComparison.Ordinal);

        string first = PasswordHash.Make("clearpassword42", 1000), second = PasswordHash.Make("clearpassword42", 1000);
        // The same password gives two different texts because each hash has its own salt.
        // Comparing stored texts therefore cannot check a password; Verify has to be used.
        Assert.NotEqual(first, second);
        Assert.True(PasswordHash.Verify("clearpassword42", first));
        Assert.False(PasswordHash.Verify("clearpassword43", first));
        // A stored text that is not a hash gives false instead of an exception.
        Assert.False(PasswordHash.Verify("clearpassword42", "garbage"));
    }

    [Theory]
    [InlineData("createNewBackupEndurra", "user_name", "shitlord", "Backup failed, please try again later")]
    [InlineData("createNewBackupEndurra", "user_name", "a name far too long to be any player's name at all", "Backup failed, please try again later")]
    [InlineData("createNewBackupEndurra", "user_gender", "", "Backup failed, please try again later")]
    [InlineData("createNewBackupEndurra", "user_name", "x'); DROP TABLE accounts; --", "Account successfully created")]
    public void Registrations_are_refused_with_the_tables_own_reply(string func, string field, string value, string expected)
    {
        using var bed = WebServiceBed.Start();
        var fields = new Dictionary<string, string>
        {
            ["user_name"] = "heroine", ["user_password"] = "secret1", ["user_email"] = "", ["user_gender"] = "female",
            ["os"] = "android", ["user_phone_id"] = Device, ["user_safe_game"] = "save",
        };
        // One field of an otherwise valid form is replaced, so the reply can be put down to that
        // field. The row with SQL in the name expects success: the text is stored as a name and
        // not run.
        fields[field] = value;
        Assert.Equal(expected, bed.Call(func, fields.Select(f => (f.Key, f.Value)).ToArray()));
        Assert.Equal("Conncetion: Okay - Device-ID not found", bed.Call("checkConnection", ("user_phone_id", "nobody")));
    }

    [Fact]
    public void Names_presence_and_chat_are_filtered_and_a_backup_has_a_size_limit()
    {
        using var bed = WebServiceBed.Start();
        bed.Register(Device, "heroine");
        // The word is found inside a longer name and whatever its case; below, the chat also
        // catches it with a digit in place of a letter.
        Assert.Equal("FAIL\u2020Username is not allowed", bed.Call("updateUsername", ("newUsername", "Big Shit"), ("user_phone_id", Device), ("powerLevel", "12")));
        Assert.Equal("OK", bed.Call("updateUsername", ("newUsername", "Nova"), ("user_phone_id", Device), ("powerLevel", "12")));

        Assert.Equal("BAD_WORD", Chat(bed, "you b1tch").GetProperty("Status").GetString());
        var sent = Chat(bed, "it's fine");
        Assert.Equal("OK", sent.GetProperty("Status").GetString());
        var message = sent.GetProperty("jsonMessages")[0];
        // The apostrophe comes back as an HTML entity, so whoever shows the message has to decode
        // it.
        Assert.Equal("it&#039;s fine", message.GetProperty("Message").GetString());
        Assert.Equal("nova", message.GetProperty("Username").GetString());

        Assert.Equal("OK", bed.Call("updateBackup", ("user_phone_id", Device), ("user_safe_game", new string('s', 2500))));
        Assert.Equal(new string('s', 2500), bed.Call("loadBackup", ("user_phone_id", Device)));
        // One character over 1024 * 1024, that is 1,048,577, is refused, while the 2500 characters
        // above come back unchanged.
        Assert.Equal("Backup failed, please try again later", bed.Call("updateBackup", ("user_phone_id", Device), ("user_safe_game", new string('s', 1024 * 1024 + 1))));
        Assert.Equal("empty", bed.Call("loadBackup", ("user_phone_id", "nobody")));
    }

    [Fact]
    public void Three_bad_words_ban_the_device_from_the_chat_for_two_days_and_the_next_ban_is_seven()
    {
        var clock = new SteppedClock(new DateTimeOffset(2026, 10, 3, 12, 0, 0, TimeSpan.Zero));
        using var bed = WebServiceBed.Start(clock);
        string Status(string text) => Chat(bed, text).GetProperty("Status").GetString()!;
        // The third bad word brings the ban, and the harmless fourth message is refused with the
        // same status, so a ban covers whatever the device sends.
        Assert.Equal(["BAD_WORD", "BAD_WORD", "BANNED_SHORT", "BANNED_SHORT"], new[] { "shit", "shit", "shit", "hello" }.Select(Status).ToArray());
        // A little more than the two days, so the ban has surely run out.
        clock.Advance(TimeSpan.FromDays(2.1));
        Assert.Equal("OK", Status("hello"));
        // The count starts again after a ban: two warnings come first, and the third word now
        // brings the long one.
        Assert.Equal(["BAD_WORD", "BAD_WORD", "BANNED_LONG"], new[] { "shit", "shit", "shit" }.Select(Status).ToArray());
        clock.Advance(TimeSpan.FromDays(6));
        // Six days on, a second ban of two days would be over, so this reply shows that the longer
        // one is in force.
        Assert.Equal("BANNED_LONG", Status("hello"));
    }

    /// <summary>
    /// Sends one chat message as the test device and returns the parsed reply; a reply that is not
    /// JSON throws here. The name goes into the form twice, as the form allows repeated fields and
    /// keeps their order.
    /// </summary>
    private static JsonElement Chat(WebServiceBed bed, string text) => JsonDocument.Parse(bed.Call("archiveChatMessageGlobal",
        ("user_phone_id", Device), ("user_name", "nova"), ("user_stars", "0"), ("user_rune", ""), ("user_message", text), ("user_name", "nova"),
        ("user_friend", ""), ("last_seen", "Lobby"), ("version", "1.0"), ("clan_name", ""), ("clan_abbreviation", ""), ("os", "android"), ("amount", "15"))).RootElement;

    [Fact]
    public void Counters_scores_and_loyalty_answer_with_their_phrases()
    {
        var clock = new SteppedClock(new DateTimeOffset(2026, 10, 3, 12, 0, 0, TimeSpan.Zero));
        using var bed = WebServiceBed.Start(clock);
        bed.Register(Device, "heroine");
        Assert.Equal("OK", bed.Call("addNewPVPKill", ("user_phone_id", Device), ("type", "KILL")));
        Assert.Equal("OK", bed.Call("addNewPVPKill", ("user_phone_id", Device), ("type", "DEATH")));
        // The type is matched by exact case, and a refused call must not count: the next line
        // still shows one kill and one death.
        Assert.Equal("FAIL", bed.Call("addNewPVPKill", ("user_phone_id", Device), ("type", "kill")));
        Assert.Equal("OK\u20201\u20201", bed.Call("getNewPVPKill", ("user_phone_id", Device)));
        // The last field was 0 for a new account and is 1 now, so the basic information follows
        // these counters.
        Assert.EndsWith("\u20201", bed.Call("getBasicInformation", ("user_phone_id", Device)), StringComparison.Ordinal);

        Assert.Equal("Highscore has been added!", bed.Call("postLeaderboardBadges", ("user_phone_id", Device), ("section", "BADGES"), ("user_message", ""), ("user_highscore", "7")));
        // A second post from the same device changes its row instead of adding one, so the board
        // below has a single line, with 9.
        Assert.Equal("Highscore has been updated!", bed.Call("postLeaderboardBadges", ("user_phone_id", Device), ("section", "BADGES"), ("user_message", ""), ("user_highscore", "9")));
        Assert.Equal("1. heroine - 9\n", bed.Call("retrieveLeaderboardBadges", ("section", "BADGES")));

        Assert.Equal("FIRST LOYALTY POINTED ADDED", bed.Call("incrementLoyaltyPoints", ("user_phone_id", Device)));
        // A repeat on the same day must not get the phrase for an added point. After the clock
        // moves a day it does, and the total of 2 shows that the repeat was not counted.
        Assert.NotEqual("LOYALTY POINTED ADDED", bed.Call("incrementLoyaltyPoints", ("user_phone_id", Device)));
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal("LOYALTY POINTED ADDED", bed.Call("incrementLoyaltyPoints", ("user_phone_id", Device)));
        Assert.Equal("OK\u2020heroine\u20202\u20202", bed.Call("getUsernameAndLoyaltyPoints", ("user_phone_id", Device)));
        Assert.Equal("FAIL", bed.Call("unLOCKSpecialCustomization", ("item", "BODY_1"), ("user_phone_id", Device)));
        // The reply is the clock's current day after the one-day advance, so it comes from the
        // injected clock and not from the machine's.
        Assert.Equal("2026-10-04", bed.Call("claimReward", ("user_phone_id", Device)));
        Assert.Equal("Diamond", bed.Call("claimRewardNow", ("user_phone_id", Device)));

        // An unknown function is answered with a plain FAIL text, which the game can treat like
        // other refusals.
        Assert.Equal("FAIL", bed.Call("noSuchFunction"));
    }

    [Fact]
    public void A_high_score_row_is_kept_only_with_the_digest_of_its_values()
    {
        using var bed = WebServiceBed.Start();
        (string, string)[] row =
        [
            ("user_phone_id", Device), ("user_name", "heroine"), ("score", "0"), ("power_level", "120"), ("difficulty_normal", "3"),
            ("difficulty_nightmare", "1"), ("difficulty_hell", "0"), ("experience", "12"), ("total_gold", "5000"), ("total_jade", "40"),
            ("total_amethyst", "7"), ("total_blackgold", "2"), ("dmg", "900"), ("dmg_dec", "1200"), ("dmg_avg", "310"),
            ("score", "0"), ("last_seen", "Lobby"), ("version", "1.0"), ("os", "android"),
        ];
        // The values are joined without separators in a fixed order, giving
        // "heroine120310125000407729001200310". The 7 of total_amethyst goes in twice, and score,
        // last_seen, version, os and the device id stay out. BitConverter writes the 16 bytes as
        // upper-case hex pairs with dashes, and the service has to arrive at exactly that text, so
        // a change to order or format on one side makes it refuse the row.
        string digest = BitConverter.ToString(MD5.HashData(Encoding.UTF8.GetBytes(string.Concat("heroine", "120", "3", "1", "0", "12", "5000", "40", "7", "7", "2", "900", "1200", "310"))));
        Assert.Equal("FAIL", bed.Call("insertNewHS", [.. row, ("anti_cheat", "wrong")]));
        Assert.Equal("OK", bed.Call("insertNewHS", [.. row, ("anti_cheat", digest)]));
        var leaders = JsonDocument.Parse(bed.Call("getHS", ("limit", "10"), ("page", "1"))).RootElement.GetProperty("jsonLeaders");
        // GetString throws on a JSON number, so these lines also pin that the figures are sent as
        // strings. The row has no pvp_kills field, and the reply fills it with 0.
        Assert.Equal("120", leaders[0].GetProperty("power_level").GetString());
        Assert.Equal("0", leaders[0].GetProperty("pvp_kills").GetString());
        // A page past the end is an empty array, not a missing property or a FAIL.
        Assert.Equal(0, JsonDocument.Parse(bed.Call("getHS", ("limit", "10"), ("page", "2"))).RootElement.GetProperty("jsonLeaders").GetArrayLength());
    }

    [Fact]
    public void Remote_callers_are_rate_limited_per_address_and_loopback_is_not()
    {
        var clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        var limiter = new ClientRateLimiter(perSecond: 2, burst: 3, clock);
        var remote = System.Net.IPAddress.Parse("203.0.113.9");
        var other = System.Net.IPAddress.Parse("203.0.113.10");
        // The clock stands still during the four calls, so the burst of 3 is used up and nothing
        // refills. The second address still gets through because each one has its own allowance.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => limiter.Allow(remote)).ToArray());
        Assert.True(limiter.Allow(other));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.True(limiter.Allow(System.Net.IPAddress.Loopback)));
        // Half a second at 2 per second earns one call back, so the first is allowed and the
        // second is not.
        clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Equal([true, false], Enumerable.Range(0, 2).Select(_ => limiter.Allow(remote)).ToArray());
    }

    [Fact]
    public void The_command_line_takes_address_port_and_data_and_refuses_the_rest()
    {
        var options = ServiceOptions.Parse(["--port", "9001", "--address", "0.0.0.0", "--data", "/tmp/x"], out _)!;
        Assert.Equal((9001, "0.0.0.0", "/tmp/x"), (options.Port, options.Address.ToString(), options.DataFolder));
        // With no arguments the service listens on loopback, so other machines reach it just when
        // an address is given on purpose.
        Assert.Equal("127.0.0.1", ServiceOptions.Parse([], out _)!.Address.ToString());
        // 99999 is above 65535, the highest port. Bad input gives null and an error text that
        // names the option, so the caller must check for null before using the options.
        Assert.Null(ServiceOptions.Parse(["--port", "99999"], out string? error));
        Assert.Contains("--port", error, StringComparison.Ordinal);
    }

    /// <summary>A clock the test moves by hand.</summary>
    private sealed class SteppedClock(DateTimeOffset start) : TimeProvider
    {
        private DateTimeOffset _now = start;

        /// <summary>
        /// Moves both readings below, as they share this one field. Time stands still between
        /// calls, which makes the limits in the tests exact.
        /// </summary>
        public void Advance(TimeSpan by) => _now += by;

        public override DateTimeOffset GetUtcNow() => _now;

        /// <summary>
        /// Elapsed time is measured from this value and the frequency below, so both are overridden
        /// together: half a second advances it by 5,000,000 ticks at 10,000,000 per second. Left to
        /// the base class, it would follow the machine's own timer and ignore Advance. CreateTimer
        /// is not overridden, so timers made through this clock still run in real time.
        /// </summary>
        public override long GetTimestamp() => _now.UtcTicks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    }
}
