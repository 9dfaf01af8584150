/*
 * Checks how save games are stored and handed back: the size and Base64 rules, the wait between
 * two uploads, and which devices see which backup. Tests upload with updateBackup, read the text
 * back with loadBackup and ask getSafeGamePreview for the time and the remaining wait. The clock
 * is a SteppedClock that these tests move by hand, so waits are exact to the second. Accounts come
 * from the bed's Register or from the story form helper of the account tests.
 */
using Endurra.Game.Tests.Frontend;

namespace Endurra.Game.Tests.WebService;

[Collection(GlobalState.Collection)]
public class BackupServiceTests
{
    private const string Device = "device-aaaa";
    /// <summary>
    /// The one refusal for a wrong size and for text that is not Base64, so a test that means to
    /// reach the Base64 check must keep its text within the size limits.
    /// </summary>
    private const string SizeRefusal = "Backup refused: a backup is 2000 to 262144 characters of Base64";
    private static readonly DateTimeOffset Start = new(2026, 5, 1, 8, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(1996, false)]
    [InlineData(1999, false)]
    [InlineData(2000, true)]
    [InlineData(262_144, true)]
    [InlineData(262_145, false)]
    [InlineData(262_148, false)]
    public void A_backup_is_kept_from_2000_to_262144_characters(int length, bool kept)
    {
        using var bed = WebServiceBed.Start(new SteppedClock(Start));
        bed.Register(Device, "heroine");
        // Lengths that are no whole Base64 are tried as such; 1,996 and 262,148 are whole Base64 and only the size refuses them.
        string text = length % 4 == 0 ? WebServiceBed.BackupText(length) : new string('Q', length);
        Assert.Equal(kept ? "OK" : SizeRefusal, bed.Call("updateBackup", ("user_phone_id", Device), ("user_safe_game", text)));
        // "empty" is the reply when nothing is stored, so a refused upload must leave no trace.
        Assert.Equal(kept ? text : "empty", bed.Call("loadBackup", ("user_phone_id", Device)));
    }

    [Theory]
    [InlineData("not base64 at all, with blanks and commas, long enough to pass the size test")]
    [InlineData("QUJD*")]
    [InlineData("")]
    public void Texts_that_are_not_Base64_are_refused_readably(string seed)
    {
        using var bed = WebServiceBed.Start(new SteppedClock(Start));
        bed.Register(Device, "heroine");
        // Repeats the seed and cuts it to 2400 characters, a multiple of four within the limits,
        // so the characters themselves cause the refusal. "QUJD*" has 5 characters: 2400 / 5 + 1 =
        // 481 copies make 2405, cut to 2400. The empty seed is handled apart, since it would
        // divide by zero.
        string text = seed.Length == 0 ? "" : string.Concat(Enumerable.Repeat(seed, 2400 / seed.Length + 1))[..2400];
        Assert.Equal(SizeRefusal, bed.Call("updateBackup", ("user_phone_id", Device), ("user_safe_game", text)));
    }

    [Fact]
    public void A_guest_device_and_an_upload_within_the_waiting_period_get_a_readable_refusal()
    {
        var clock = new SteppedClock(Start);
        using var bed = WebServiceBed.Start(clock);
        string first = WebServiceBed.BackupText(4000, 'A'), second = WebServiceBed.BackupText(4000, 'B');
        Assert.Equal("Backup refused: this device is not signed in to an account", bed.Call("updateBackup", ("user_phone_id", Device), ("user_safe_game", first)));
        // The second part is 1 while there is no backup. With one, it is minus the seconds still
        // to wait, and 0 when the next upload is allowed.
        Assert.Equal("No backup yet†1", bed.Call("getSafeGamePreview", ("user_phone_id", Device)));
        Assert.Equal("empty", bed.Call("loadBackup", ("user_phone_id", Device)));

        bed.Register(Device, "heroine");
        Assert.Equal("No backup yet†1", bed.Call("getSafeGamePreview", ("user_phone_id", Device)));
        Assert.Equal("OK", bed.Call("updateBackup", ("user_phone_id", Device), ("user_safe_game", first)));
        Assert.Equal("2026-05-01 08:00:00 UTC†-120", bed.Call("getSafeGamePreview", ("user_phone_id", Device)));
        // One second short of the 120-second wait: the preview shows -1, the upload is refused
        // with 1 s left, and the first backup must survive that refusal.
        clock.Advance(TimeSpan.FromSeconds(119));
        Assert.Equal("2026-05-01 08:00:00 UTC†-1", bed.Call("getSafeGamePreview", ("user_phone_id", Device)));
        Assert.Equal("Backup refused: the last backup is too recent, wait 1 s", bed.Call("updateBackup", ("user_phone_id", Device), ("user_safe_game", second)));
        Assert.Equal(first, bed.Call("loadBackup", ("user_phone_id", Device)));
        // Exactly 120 seconds after the first upload the wait is over, so the limit itself already
        // counts as allowed.
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("2026-05-01 08:00:00 UTC†0", bed.Call("getSafeGamePreview", ("user_phone_id", Device)));
        Assert.Equal("OK", bed.Call("updateBackup", ("user_phone_id", Device), ("user_safe_game", second)));
        Assert.Equal(second, bed.Call("loadBackup", ("user_phone_id", Device)));
    }

    [Fact]
    public void The_backup_panel_and_the_story_page_share_one_backup_per_account_and_a_second_device_restores_it()
    {
        var clock = new SteppedClock(Start);
        using var bed = WebServiceBed.Start(clock);
        string story = WebServiceBed.BackupText(2400, 'S'), main = WebServiceBed.BackupText(5000, 'M');
        Assert.Equal("Backup successfully created", AccountServiceTests.CreateStory(bed, Device, "mireva", save: story));
        // The backup panel of the main game reads what the story page stored, and the other way round.
        Assert.Equal(story, bed.Call("loadBackup", ("user_phone_id", Device)));
        // Three minutes are longer than the 120-second wait, so the next upload cannot be refused
        // as too recent.
        clock.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal("OK", bed.Call("updateBackup", ("user_phone_id", Device), ("user_safe_game", main)));
        Assert.Equal(main, bed.Call("loadBackup", ("user_phone_id", Device)));

        Assert.Equal("Conncetion: Okay - Device-ID not found", bed.Call("checkConnection", ("user_phone_id", "device-bbbb")));
        // Before its log-in the second device has no account and therefore gets nothing, even
        // though the backup exists.
        Assert.Equal("empty", bed.Call("loadBackup", ("user_phone_id", "device-bbbb")));
        Assert.Equal("Login Okay - You can now load or save your Game",
            bed.Call("logIn", ("other_user_name", "mireva"), ("other_user_password", "storypass"), ("user_phone_id", "device-bbbb")));
        Assert.Equal(main, bed.Call("loadBackup", ("user_phone_id", "device-bbbb")));
        // The second device has uploaded nothing, yet it sees the time 08:03 and the full wait:
        // both belong to the account and not to the device.
        Assert.Equal("2026-05-01 08:03:00 UTC†-120", bed.Call("getSafeGamePreview", ("user_phone_id", "device-bbbb")));

        Assert.Equal("SUCCESS", bed.Call("signOut", ("user_phone_id", "device-bbbb")));
        Assert.Equal("empty", bed.Call("loadBackup", ("user_phone_id", "device-bbbb")));
        // Signing out one device takes away its access but does not delete the backup, which the
        // first device still loads.
        Assert.Equal(main, bed.Call("loadBackup", ("user_phone_id", Device)));
    }

    [Fact]
    public void An_account_made_with_a_save_that_is_no_backup_starts_without_one()
    {
        using var bed = WebServiceBed.Start(new SteppedClock(Start));
        // The unusable save does not stop the sign-up; it is dropped and the reply is the usual
        // success.
        Assert.Equal("Backup successfully created", AccountServiceTests.CreateStory(bed, Device, "mireva", save: "short"));
        Assert.Equal("empty", bed.Call("loadBackup", ("user_phone_id", Device)));
        Assert.Equal("No backup yet†1", bed.Call("getSafeGamePreview", ("user_phone_id", Device)));
        // No clock step is needed before this upload: the dropped save started no wait. 2000 is
        // the smallest accepted length.
        Assert.Equal("OK", bed.Call("updateBackup", ("user_phone_id", Device), ("user_safe_game", WebServiceBed.BackupText(2000))));
    }
}
