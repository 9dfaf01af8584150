/*
 * Exercises the account calls of the web service: sign-up, log-in, sign-out, rename, recovery and
 * address confirmation. Each test that talks to the service starts its own WebServiceBed, sends
 * named form fields through Call and compares the plain text reply, whose parts are separated by
 * †. A device identifier in the form stands for the session, so tests first register an account
 * for a device and then ask what that device sees. Order matters within a test, because later
 * replies depend on the accounts, clock and outbox left by earlier calls. The private helpers at
 * the end build the longer forms and read the mailed link.
 */
using System.Text;
using Endurra.Game.Tests.Frontend;
using Endurra.WebService;

namespace Endurra.Game.Tests.WebService;

/// <summary>
/// xUnit runs tests that belong to one collection one after another, so these do not overlap with
/// other tests in the GlobalState collection.
/// </summary>
[Collection(GlobalState.Collection)]
public class AccountServiceTests
{
    private const string Device = "device-aaaa";

    [Fact]
    public void An_account_is_made_found_logged_into_from_another_device_and_signed_out()
    {
        using var bed = WebServiceBed.Start();
        Assert.Equal("Conncetion: Okay - Device-ID not found", bed.Call("checkConnectionMultiplayer", ("user_phone_id", Device), ("os", "android")));
        // The name is sent with a capital and kept in lower case, which is why the sign-up from
        // device-bbbb as "heroine" collides and the later replies show "heroine". The address
        // keeps its capital.
        bed.Register(Device, "Heroine");
        Assert.Equal("Username already exists", bed.Call("createNewBackupEndurra", ("user_name", "heroine"), ("user_password", "other1"),
            ("user_email", ""), ("user_gender", "male"), ("os", "android"), ("user_phone_id", "device-bbbb"), ("user_safe_game", "")));
        Assert.Equal("Conncetion: Okay - Device-ID found", bed.Call("checkConnectionMultiplayer", ("user_phone_id", Device), ("os", "android")));
        // The fourth part is the confirmation mark of the address: 0 here, and 1 once a mailed
        // link has been opened.
        Assert.Equal("OK†heroine†female†0†Heroine@example.org†0", bed.Call("getBasicInformation", ("user_phone_id", Device)));

        // Passwords are compared with their case: "Secret1" is refused where "secret1" is
        // accepted, although names ignore case.
        Assert.Equal("WRONG_USERNAME_OR_PASSWORD", bed.Call("loginEndurra", ("user_name", "heroine"), ("user_password", "Secret1"), ("user_phone_id", "device-bbbb")));
        Assert.Equal("OK", bed.Call("loginEndurra", ("user_name", "heroine"), ("user_password", "secret1"), ("user_phone_id", "device-bbbb")));
        // The change goes through the second device, which the log-in above tied to the account.
        // One character is enough for a new password, while an empty one is refused and leaves "x"
        // in force, as the newLogin calls below show.
        Assert.Equal("OK", bed.Call("updatePassword", ("newPassword", "x"), ("user_phone_id", "device-bbbb")));
        Assert.Equal("FAIL", bed.Call("updatePassword", ("newPassword", ""), ("user_phone_id", "device-bbbb")));
        Assert.Equal("WRONG_USERNAME_OR_PASSWORD", bed.Call("newLogin", ("username", "heroine"), ("password", "secret1"), ("user_phone_id", "device-cccc")));
        Assert.Equal("OK", bed.Call("newLogin", ("username", "HeRoine"), ("password", "x"), ("user_phone_id", "device-cccc")));
        Assert.Equal("heroine", bed.Call("getUsername", ("user_phone_id", "device-cccc")));

        // Signing out cuts the tie of this one device. The account remains, and the device that
        // registered it is still found at the end.
        Assert.Equal("SUCCESS", bed.Call("signOut", ("user_phone_id", "device-cccc")));
        Assert.Equal("Conncetion: Okay - Device-ID not found", bed.Call("checkConnection", ("user_phone_id", "device-cccc")));
        Assert.Equal("FAIL", bed.Call("getBasicInformation", ("user_phone_id", "device-cccc")));
        Assert.Equal("Conncetion: Okay - Device-ID found", bed.Call("checkConnection", ("user_phone_id", Device)));
    }

    [Fact]
    public void The_story_page_and_the_main_game_share_one_account_space_and_a_device_follows_its_last_log_in()
    {
        using var bed = WebServiceBed.Start();
        bed.Register(Device, "heroine");
        // CreateStory lowers the name before sending it, so this is a plain clash with "heroine"
        // from the other sign-up form: names are unique across both.
        Assert.Equal("Username already exists", CreateStory(bed, "device-bbbb", "Heroine"));
        Assert.Equal("Backup successfully created", CreateStory(bed, Device, "Mireva"));
        // The story page's creation moved the device: the main game now shows the story account.
        Assert.StartsWith("OK†mireva†female", bed.Call("getBasicInformation", ("user_phone_id", Device)), StringComparison.Ordinal);

        // Logging in moves the device back to "heroine". A device points to one account at a time,
        // and the latest successful log-in or creation decides which.
        Assert.Equal("Login Okay - You can now load or save your Game",
            bed.Call("logIn", ("other_user_name", "heroine"), ("other_user_password", "secret1"), ("user_phone_id", Device)));
        Assert.Equal("heroine", bed.Call("getUsername", ("user_phone_id", Device)));
        // A failed log-in must leave the device where it was, so the next call still expects
        // "heroine" and not a signed-out device.
        Assert.Equal("WRONG_USERNAME_OR_PASSWORD", bed.Call("logIn", ("other_user_name", "mireva"), ("other_user_password", "wrong"), ("user_phone_id", Device)));
        Assert.Equal("heroine", bed.Call("getUsername", ("user_phone_id", Device)));
        Assert.Equal("OK", bed.Call("loginEndurra", ("user_name", "mireva"), ("user_password", "storypass"), ("user_phone_id", Device)));
        Assert.Equal("mireva", bed.Call("getUsername", ("user_phone_id", Device)));
    }

    /// <summary>
    /// The rows stand on both sides of each limit: 25 letters pass and 26 fail, 3 pass and 2 fail.
    /// A blank or an underscore breaks the letters-and-digits rule, a banned word is found inside a
    /// longer name in any case, and "second" is well formed but taken.
    /// </summary>
    [Theory]
    [InlineData("abc", "OK")]
    [InlineData("Nova7", "OK")]
    [InlineData("abcdefghijklmnopqrstuvwxy", "OK")]
    [InlineData("ab", "FAIL†Username must have 3 to 25 letters or digits")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "FAIL†Username must have 3 to 25 letters or digits")]
    [InlineData("nova nova", "FAIL†Username must have 3 to 25 letters or digits")]
    [InlineData("nova_7", "FAIL†Username must have 3 to 25 letters or digits")]
    [InlineData("BigShit", "FAIL†Username is not allowed")]
    [InlineData("second", "FAIL†Username already exists")]
    public void A_rename_takes_3_to_25_letters_and_digits_without_a_banned_word(string name, string expected)
    {
        using var bed = WebServiceBed.Start();
        bed.Register(Device, "heroine");
        // This second account exists so that the "second" row has a name to clash with.
        bed.Register("device-bbbb", "second");
        Assert.Equal(expected, bed.Call("updateUsername", ("newUsername", name), ("user_phone_id", Device), ("powerLevel", "12")));
        // A successful rename is stored in lower case, so "Nova7" reads back as "nova7". A refused
        // one must leave the old name untouched.
        Assert.Equal(expected == "OK" ? name.ToLowerInvariant() : "heroine", bed.Call("getUsername", ("user_phone_id", Device)));
    }

    [Fact]
    public void A_rename_from_a_device_without_an_account_says_why()
    {
        using var bed = WebServiceBed.Start();
        Assert.Equal("FAIL†No account on this device", bed.Call("updateUsername", ("newUsername", "nova"), ("user_phone_id", Device), ("powerLevel", "1")));
    }

    /// <summary>
    /// Each row spoils one field of an otherwise valid form. Quotes and SQL in the name are refused
    /// by the name rule, whereas the same text as an address does not stop the account from being
    /// made.
    /// </summary>
    [Theory]
    [InlineData("user_name", "shitlord", "Backup failed, please try again later")]
    [InlineData("user_name", "ab", "Backup failed, please try again later")]
    [InlineData("user_name", "x'); DROP TABLE accounts; --", "Backup failed, please try again later")]
    [InlineData("user_gender", "", "Backup failed, please try again later")]
    [InlineData("user_password", "", "Backup failed, please try again later")]
    [InlineData("user_email", "x'); DROP TABLE accounts; --", "Account successfully created")]
    public void Registrations_are_refused_with_the_tables_own_reply(string field, string value, string expected)
    {
        using var bed = WebServiceBed.Start();
        bed.Register("device-bbbb", "second");
        var fields = new Dictionary<string, string>
        {
            ["user_name"] = "heroine", ["user_password"] = "secret1", ["user_email"] = "", ["user_gender"] = "female",
            ["os"] = "android", ["user_phone_id"] = Device, ["user_safe_game"] = "save",
        };
        // Overwriting a single entry keeps the other fields valid, so the reply can be put down to
        // the field under test.
        fields[field] = value;
        Assert.Equal(expected, bed.Call("createNewBackupEndurra", fields.Select(f => (f.Key, f.Value)).ToArray()));
        // The reply alone is not enough: a refused form must also leave the device without an
        // account. The check on "second" below shows that the accounts table and its earlier row
        // survived the SQL text.
        Assert.Equal(expected == "Account successfully created" ? "heroine" : "", bed.Call("getUsername", ("user_phone_id", Device)));
        Assert.Equal("second", bed.Call("getUsername", ("user_phone_id", "device-bbbb")));
    }

    [Fact]
    public void Passwords_and_answers_are_kept_only_as_salted_hashes()
    {
        using var bed = WebServiceBed.Start();
        bed.Register(Device, "heroine", password: "clearpassword42");
        Assert.Equal("Backup successfully created", CreateStory(bed, "device-bbbb", "second", answer: "clearanswer42"));
        // Pooled SQLite connections keep the database file open after they are closed in code.
        // Clearing the pools releases the handles, without which reading the files can fail on
        // Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // Reads the files lying directly in the data folder, not just the main database, so text
        // left in a side file would be noticed too.
        var bytes = Directory.GetFiles(bed.DataFolder).SelectMany(File.ReadAllBytes).ToArray();
        // Decoding binary data as UTF-8 turns invalid bytes into replacement characters but leaves
        // ASCII text intact, so the two ASCII secrets would still be found.
        string stored = Encoding.UTF8.GetString(bytes);
        Assert.DoesNotContain("clearpassword42", stored, StringComparison.Ordinal);
        Assert.DoesNotContain("clearanswer42", stored, StringComparison.Ordinal);

        // Same password and same second argument, yet two different results: the salt differs per
        // call. Stored hashes therefore cannot be compared with each other, and Verify has to be
        // used.
        string first = PasswordHash.Make("clearpassword42", 1000), second = PasswordHash.Make("clearpassword42", 1000);
        Assert.NotEqual(first, second);
        Assert.True(PasswordHash.Verify("clearpassword42", first));
        Assert.False(PasswordHash.Verify("clearpassword43", first));
        // A stored text that is no hash gives false instead of an exception.
        Assert.False(PasswordHash.Verify("clearpassword42", "garbage"));
    }

    [Fact]
    public void A_secret_question_is_read_by_name_in_any_case_and_an_account_without_one_answers_empty()
    {
        using var bed = WebServiceBed.Start();
        bed.Register(Device, "heroine");
        CreateStory(bed, "device-bbbb", "mireva");
        Assert.Equal("Name of my first cat?", bed.Call("loadSecretQuestion", ("user_name", "MIREVA")));
        // An account without a question and a name that does not exist get the same reply, so a
        // caller cannot tell the two apart.
        Assert.Equal("", bed.Call("loadSecretQuestion", ("user_name", "heroine")));
        Assert.Equal("", bed.Call("loadSecretQuestion", ("user_name", "nobody")));
    }

    /// <summary>
    /// The first two rows are right: blanks around the answer and its case do not count. Each other
    /// row differs from the first in one value, and a null gender means the field is left out of
    /// the form.
    /// </summary>
    [Theory]
    [InlineData("Tovak", "3", "7", "female", true)]
    [InlineData(" tovak ", "3", "7", "female", true)]
    [InlineData("Tovac", "3", "7", "female", false)]
    [InlineData("Tovak", "4", "7", "female", false)]
    [InlineData("Tovak", "3", "8", "female", false)]
    [InlineData("Tovak", "3", "7", "male", false)]
    [InlineData("Tovak", "3", "7", null, false)]
    public void A_recovery_needs_answer_birthday_and_gender_and_sets_a_new_password_shown_once(string answer, string day, string month, string? gender, bool right)
    {
        using var bed = WebServiceBed.Start();
        CreateStory(bed, Device, "mireva");
        string reply = Recover(bed, "Mireva", answer, day, month, gender);
        if (!right)
        {
            // The refusal does not say which value was wrong, and the old password must go on
            // working.
            Assert.Equal("Wrong Answer!", reply);
            Assert.Equal("Login Okay - You can now load or save your Game", StoryLogIn(bed, "mireva", "storypass"));
            return;
        }
        Assert.StartsWith("Your new password: ", reply, StringComparison.Ordinal);
        // Cuts off the fixed lead-in, so that the rest can be used as the password in the log-in
        // below.
        string password = reply["Your new password: ".Length..];
        Assert.Equal("WRONG_USERNAME_OR_PASSWORD", StoryLogIn(bed, "mireva", "storypass"));
        Assert.Equal("Login Okay - You can now load or save your Game", StoryLogIn(bed, "mireva", password));
        // A second recovery with the same right values makes another password, so the reply
        // differs and the first one is not shown again.
        Assert.NotEqual(reply, Recover(bed, "mireva", answer, day, month, gender));
    }

    [Fact]
    public void The_log_holds_neither_a_recovered_password_nor_an_e_mail_link_nor_a_typed_secret()
    {
        var logs = new ServiceLogLines();
        using var bed = WebServiceBed.Start(logs: logs);
        CreateStory(bed, Device, "mireva", answer: "Secretanswer7");
        string reply = Recover(bed, "mireva", "Secretanswer7", "3", "7", "female");
        Assert.Equal("OK", bed.Call("changeEmail", ("user_phone_id", Device), ("user_email", "nova@example.org")));
        string link = Link(bed);
        Assert.Equal(EmailConfirmation.Confirmed, bed.Open(link));
        // Proves that the call was logged at all. Without this, an empty log would pass the check
        // for secrets below.
        Assert.Contains(logs.Lines, line => line.Contains("recoverPassword", StringComparison.Ordinal));
        // The link's token is what follows its first equals sign. Comparing the token instead of
        // the whole link also catches a log line that holds it in another form.
        string[] secrets = [reply["Your new password: ".Length..], "Secretanswer7", "storypass", link.Split('=')[1], "nova@example.org"];
        Assert.DoesNotContain(logs.Lines, line => secrets.Any(secret => line.Contains(secret, StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void Five_wrong_answers_within_15_minutes_refuse_every_answer_for_that_name_until_the_window_passes()
    {
        var clock = new SteppedClock(new DateTimeOffset(2026, 5, 1, 8, 0, 0, TimeSpan.Zero));
        using var bed = WebServiceBed.Start(clock);
        CreateStory(bed, Device, "mireva");
        CreateStory(bed, "device-bbbb", "other");
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal("Wrong Answer!", Recover(bed, "mireva", "guess" + i, "3", "7", "female"));
            // The wrong answers fall at minutes 0, 2, 4, 6 and 8, and the clock stands at minute
            // 10 after the loop.
            clock.Advance(TimeSpan.FromMinutes(2));
        }
        // The right answer now gets the same reply as a wrong one. The count is kept per name, so
        // "other" can still recover at the same moment.
        Assert.Equal("Wrong Answer!", Recover(bed, "mireva", "Tovak", "3", "7", "female"));
        Assert.StartsWith("Your new password: ", Recover(bed, "other", "Tovak", "3", "7", "female"), StringComparison.Ordinal);
        // The first wrong answer was 10 minutes ago: 5 minutes more and it falls out of the window.
        clock.Advance(TimeSpan.FromMinutes(5));
        // At minute 15 the wrong answers of minutes 2, 4, 6 and 8 remain, one below the limit. The
        // refused right answer of minute 10 must not count as a wrong one, or there would still be
        // five.
        Assert.StartsWith("Your new password: ", Recover(bed, "mireva", "Tovak", "3", "7", "female"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_address_is_unconfirmed_until_its_mailed_link_is_opened_once()
    {
        using var bed = WebServiceBed.Start();
        bed.Register(Device, "heroine");
        Assert.Equal("FAIL", bed.Call("changeEmail", ("user_phone_id", "nobody"), ("user_email", "nova@example.org")));
        // A line break in the address would add a header line of its own to the mail, so such an
        // address is refused.
        Assert.Equal("FAIL", bed.Call("changeEmail", ("user_phone_id", Device), ("user_email", "nova@example.org\r\nBcc: all@example.org")));
        Assert.Equal("FAIL", bed.Call("changeEmail", ("user_phone_id", Device), ("user_email", "no-at-sign.org")));
        // The outbox folder does not exist yet: neither the registration nor the three refused
        // changes wrote a mail.
        Assert.False(Directory.Exists(bed.Outbox));

        Assert.Equal("OK", bed.Call("changeEmail", ("user_phone_id", Device), ("user_email", "old@example.org")));
        // Taken now, while the outbox holds a single link; after the second change an unfiltered
        // Link would find two and throw.
        string oldLink = Link(bed);
        Assert.Equal("OK", bed.Call("changeEmail", ("user_phone_id", Device), ("user_email", "nova@example.org")));
        var mail = Directory.GetFiles(bed.Outbox).Select(File.ReadAllText).Single(m => m.Contains("nova@", StringComparison.Ordinal));
        Assert.StartsWith("To: nova@example.org\r\n", mail, StringComparison.Ordinal);
        string link = Link(bed, "nova@");
        // The new address replaces the old one at once, but with the mark at 0 until its link is
        // opened.
        Assert.StartsWith("OK†heroine†female†0†nova@example.org", bed.Call("getBasicInformation", ("user_phone_id", Device)), StringComparison.Ordinal);

        // The second change made the first link void, so a late click on an older mail cannot
        // confirm the newer address.
        Assert.Equal(EmailConfirmation.NotValid, bed.Open(oldLink));
        Assert.Equal(EmailConfirmation.Confirmed, bed.Open(link));
        Assert.StartsWith("OK†heroine†female†1†nova@example.org", bed.Call("getBasicInformation", ("user_phone_id", Device)), StringComparison.Ordinal);
        // A link is used up by its first opening. The line after it sends an empty token, which
        // must match nothing.
        Assert.Equal(EmailConfirmation.NotValid, bed.Open(link));
        Assert.Equal(EmailConfirmation.NotValid, bed.Open(link.Split('=')[0] + "="));
    }

    private static string Link(WebServiceBed bed, string to = "") =>
        Directory.GetFiles(bed.Outbox).Select(File.ReadAllText).Where(m => m.Contains(to, StringComparison.Ordinal))
            .SelectMany(m => m.Split("\r\n")).Single(line => line.StartsWith("http://", StringComparison.Ordinal));

    /// <summary>
    /// Signs up through the story form and returns the reply without checking it. The recovery
    /// tests rely on the fixed values here: password "storypass", answer "Tovak", birthday 3 and 7,
    /// gender female. Change them together with those tests.
    /// </summary>
    internal static string CreateStory(WebServiceBed bed, string device, string name, string answer = "Tovak", string save = "") => bed.Call("createNewBackup",
        ("user_name", name.ToLowerInvariant()), ("user_password", "storypass"), ("user_secret_question", "Name of my first cat?"), ("user_secret_answer", answer),
        ("user_gender", "female"), ("user_birthday_day", "3"), ("user_birthday_month", "7"), ("user_first_back_up", "01-05-2026 10:00:00"),
        ("user_phone_id", device), ("user_safe_game", save));

    /// <summary>
    /// Logs in from a device of its own, because a successful log-in would otherwise move a device
    /// under test to another account.
    /// </summary>
    private static string StoryLogIn(WebServiceBed bed, string name, string password) =>
        bed.Call("logIn", ("other_user_name", name), ("other_user_password", password), ("user_phone_id", "device-zzzz"));

    private static string Recover(WebServiceBed bed, string name, string answer, string day, string month, string? gender)
    {
        var fields = new List<(string, string)> { ("other_user_name", name), ("other_secret_answer", answer), ("user_birthday_day", day), ("user_birthday_month", month) };
        // Null leaves the field out altogether, which is a different case from sending a wrong
        // gender.
        if (gender is not null) fields.Add(("user_gender", gender));
        return bed.Call("recoverPassword", [.. fields]);
    }
}
