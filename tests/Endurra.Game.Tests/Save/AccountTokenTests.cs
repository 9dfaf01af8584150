/*
 * Checks how an account record stores its token and when it accepts it again. createToken encrypts
 * the user's details with a key derived from the device id, and isTokenValid needs them to
 * decrypt, to agree with the plain fields and to be recent enough. The tests change one condition
 * at a time, such as the clock, the device id or a stored field, then look at the result, the
 * "-†-" marker that getters return for an unreadable value, and the log.
 */
using System.Text;
using Endurra.Game.Save;

namespace Endurra.Game.Tests.Save;

/// <summary>
/// The device key comes from a static method that follows the current host's storage, so these
/// tests must not overlap with others that create a host.
/// </summary>
[Collection(GlobalState.Collection)]
public class AccountTokenTests
{
    private static JSONAccount NewToken() 
    {
        var account = new JSONAccount();
        account.createToken("Mireva", "female", "true", "mireva@example.org");
        return account;
    }

    [Fact]
    public void A_fresh_record_has_no_valid_token()
    {
        using var host = new GameTestHost();
        var account = new JSONAccount();

        Assert.False(account.isTokenValid());
        // Checked before getSimplifiedAccount runs, so the single log line belongs to the validity
        // check and not to the later reads.
        Assert.Single(host.Logs.Lines, l => l.Message == "Error getUserGender()");
        Assert.DoesNotContain(host.Logs.Lines, l => l.Message == "Error getUserName()");

        var simple = account.getSimplifiedAccount();
        Assert.Equal(
            ["-†-", "-†-", "-†-", "-†-"],
            new[] { simple.userName, simple.userGender, simple.emailConfirmed, simple.emailAddress });
    }

    [Fact]
    public void A_stored_token_keeps_the_name_in_plain_text_and_everything_else_encrypted()
    {
        using var host = new GameTestHost();
        var account = NewToken();

        Assert.Equal("Mireva", account.USER_NAME_BLANK);
        Assert.Equal(host.Storage.DeviceId, account.DEVICE_ID);
        Assert.DoesNotContain("mireva@", account.EMAIL_ADDRESS, StringComparison.Ordinal);
        // Decrypting with the device key shows which key was used, and the exact text can be
        // expected because the test host's clock starts at a fixed moment.
        Assert.Equal("14-03-2026 09:26:53", SaveGameManager.Decrypt(account.DATE, JSONAccount.getFuckingDevice()));
        var simple = account.getSimplifiedAccount();
        Assert.Equal(("Mireva", "female", "true", "mireva@example.org"), (simple.userName, simple.userGender, simple.emailConfirmed, simple.emailAddress));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4 * 60, true)]
    [InlineData(4 * 60 + 47, true)]
    [InlineData(4 * 60 + 48, false)] // exactly 0.2 days
    [InlineData(5 * 60, false)]
    [InlineData(-1, true)] // created in the future: the clock was turned back
    [InlineData(-600, true)]
    public void A_token_is_valid_while_younger_than_4_8_hours(int minutesOld, bool valid)
    {
        // The limit is 0.2 days, or 0.2 * 24 * 60 = 288 minutes, and it is exclusive: 287 minutes
        // is valid and 288 is not. A negative age is below the limit, so it counts as valid.
        using var host = new GameTestHost();
        var account = NewToken();
        host.Clock.Advance(TimeSpan.FromMinutes(minutesOld));

        Assert.Equal(valid, account.isTokenValid());
        Assert.True(host.Logs.Contains("Token Age (Min): " + (minutesOld / 60f * 60f)));
    }

    [Fact]
    public void The_same_file_on_another_device_gives_no_token()
    {
        using var host = new GameTestHost();
        var account = NewToken();
        // The new id yields a different key, so the stored values no longer decrypt and the
        // getters return the marker instead of throwing.
        host.Storage.DeviceId = "fedcba9876543210fedcba9876543210fedcba98";

        Assert.False(account.isTokenValid());
        Assert.True(host.Logs.Contains("Error getUserGender()"));
        Assert.Equal("-†-", account.getUserName());
        Assert.Equal("-†-", account.getEmaiAddress());
    }

    [Fact]
    public void An_edited_device_id_or_user_name_invalidates_the_token()
    {
        using var host = new GameTestHost();
        var account = NewToken();
        account.DEVICE_ID = "someone-else";
        Assert.False(account.isTokenValid());

        account = NewToken();
        // This name decrypts properly with the right key, but the plain copy still says "Mireva".
        // The mismatch alone turns the name into the marker, without the error line that a failed
        // read would log.
        account.USER_NAME = SaveGameManager.Encrypt("Admin", JSONAccount.getFuckingDevice());
        Assert.Equal("-†-", account.getUserName());
        Assert.False(account.isTokenValid());
        Assert.DoesNotContain(host.Logs.Lines, l => l.Message == "Error getUserName()");
    }

    [Fact]
    public void A_date_that_does_not_decrypt_or_parse_gives_no_token()
    {
        using var host = new GameTestHost();
        var account = NewToken();
        // Two different failures: the first value decrypts but is not a date, the second cannot be
        // decrypted. Both end as an invalid token with one log line, hence the count of 2.
        account.DATE = SaveGameManager.Encrypt("yesterday", JSONAccount.getFuckingDevice());
        Assert.False(account.isTokenValid());
        account.DATE = "not base64 †";
        Assert.False(account.isTokenValid());
        Assert.Equal(2, host.Logs.Lines.Count(l => l.Message == "Error isTokenValid()"));
    }

    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef01234567", "0123456789abcdef0123456789abcdef")]
    [InlineData("a1b2c3d4e5f60718", "a1o1z5i7q4a54130RAACIKO_ENZMDYX_")]
    [InlineData("abc", "abcENDURRA_TRIALIX_DEVICE_FILLER")]
    [InlineData("ab", "abENDURRA_TRIALIX_DEVICE_FILLER_")]
    [InlineData("", "ENDURRA_TRIALIX_DEVICE_FILLER___")]
    [InlineData("Gerät-ß", "Ger_t-_ENDURRA_TRIALIX_DEVICE_FI")]
    public void The_device_key_is_always_32_bytes(string deviceId, string expected)
    {
        using var host = new GameTestHost();
        host.Storage.DeviceId = deviceId;

        // Ids longer than 32 characters are cut, so 40 become the first 32; shorter ones are
        // filled up, so 3 characters get 29 more. Non-ASCII characters turn into underscores,
        // which keeps one byte per character and the byte count at 32.
        var key = JSONAccount.getFuckingDevice();

        Assert.Equal(expected, key);
        Assert.Equal(32, Encoding.UTF8.GetByteCount(key));
        Assert.True(NewToken().isTokenValid());
    }
}
