/*
 * Checks the cloud backup panel: the power level needed to upload, the waiting period in the
 * preview, the upload and the restore. Panel builds the component with bare widgets, replies are
 * queued on the bed's service, and bed.Settle lets a call run to its end. Tests that read or write
 * a record first create a save manager and load the game file, which makes it
 * SaveGameManager.Instance for the panel. The restore test goes furthest: it compares the save
 * file byte for byte to prove that an unusable reply leaves it alone.
 */
using Endurra.Game.Frontend;
using Endurra.Game.Save;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Json;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Frontend.Online;

[Collection(GlobalState.Collection)]
public class CloudBackupTests
{
    /// <summary>
    /// Builds a panel with new widgets. The buttons get a child Text because the panel writes its
    /// messages to the Label, which would otherwise be missing.
    /// </summary>
    private static CloudBackupManager Panel()
    {
        var m = new GameObject("CloudBackupManager").AddComponent<CloudBackupManager>();
        Button B(string n)
        {
            var b = new GameObject(n).AddComponent<Button>();
            new GameObject("Label").AddComponent<Text>().Transform.SetParent(b.Transform, false);
            return b;
        }
        m.canvasObjects = new()
        {
            buttonLoadBackUp = B("load"), buttonLoadBackUpYes = B("loadYes"), buttonLoadBackUpNo = B("loadNo"), buttonUpdateBackUp = B("update"),
            buttonUpdateBackUpYes = B("updateYes"), buttonUpdateBackUpNo = B("updateNo"), textMessage = new GameObject("m").AddComponent<Text>(),
        };
        m.serverStuff = new() { textLastBackUp = new GameObject("l").AddComponent<Text>(), textServerMessage = new GameObject("s").AddComponent<Text>() };
        return m;
    }

    private static JSONEventWeapons.WeaponPropertySimplified Level(string key, int level) => new() { key = key, levelCurrent = level };

    /// <summary>A save record other than the one on the device, as a cloud text.</summary>
    private static string CloudText(long goldTotal)
    {
        var record = new JSON();
        record.jsonHashStats.goldTotal = goldTotal;
        // Takes the game's own way of writing and encrypting a record, so the text is one that a
        // restore can read.
        return SaveGameManager.Encrypt(RecordJson.Write(record));
    }

    [Fact]
    public void Below_power_level_10_the_upload_confirmation_is_locked_and_at_10_it_is_left_alone()
    {
        using var bed = new OnlineBed();
        new GameObject(Endurra.Game.Core.ResourceContainer.ObjectName).AddComponent<Endurra.Game.Core.ResourceContainer>();
        bed.Game.NewManager().loadSafeGameFileAndCreateIfNotExists();
        var locked = Panel();
        // The limit is power level 10, as the label says, in spite of the 50 in the method's name.
        locked.minimumPowerlevel50ToDoBackup();
        Assert.False(locked.canvasObjects.buttonUpdateBackUpYes!.Interactable);
        Assert.Equal("Minimum Powerlevel 10", locked.canvasObjects.buttonUpdateBackUpYes.Label!.Value);

        var weapon = SaveGameManager.Instance!.getJSON().jsonEventWeapons.datesWeapons[0];
        // Pistol upgrades of 10 gold: 55 + 15 + 15 + 15 levels' worth is 1000, power level 10.
        weapon.weaponPropertySimplified = [Level("DAMAGE", 10), Level("EXTRADAMAGE", 5), Level("RANGE", 5), Level("CLIPSIZE", 5)];
        // A level n counts 1 + 2 + ... + n: 10 gives 55 and 5 gives 15. Together that is 100,
        // times 10 gold makes 1000.
        Assert.Equal(10, SaveGameManager.Instance.getPowerLevel());
        var open = Panel();
        // Locked beforehand to tell "left alone" from "unlocked": at level 10 the method must
        // neither enable the button nor write the label.
        open.canvasObjects.buttonUpdateBackUpYes!.Interactable = false;
        open.minimumPowerlevel50ToDoBackup();
        Assert.NotEqual("Minimum Powerlevel 10", open.canvasObjects.buttonUpdateBackUpYes.Label!.Value);
        Assert.False(open.canvasObjects.buttonUpdateBackUpYes.Interactable);
    }

    [Fact]
    public void The_preview_locks_both_buttons_for_a_waiting_period_and_is_asked_for_no_more_after_the_first_upload_answered_it()
    {
        using var bed = new OnlineBed();
        (string Reply, string Last, string? Wait)[] cases =
        [
            ("27-12-2026 00:10:00\u20201", "27-12-2026 00:10:00", null),
            ("27-12-2026 00:10:00\u2020-60", "27-12-2026 00:10:00", "Please wait 1 min for back-up Options"),
            ("27-12-2026 00:10:00\u2020-119", "27-12-2026 00:10:00", "Please wait 2 min for back-up Options"),
            ("27-12-2026 00:10:00\u20200", "27-12-2026 00:10:00", "Please wait 0 min for back-up Options"),
            ("No backup yet", "No backup yet", null),
            ("soon\u2020later", "soon", null),
        ];
        // The number after the separator is positive when backups are allowed; zero or less means
        // waiting, counted in seconds. -60 gives 1 minute and -119 gives 2, so the part minute is
        // not cut off. Without a separator, or with text instead of a number, nothing is locked
        // and the first part is shown as it is.
        foreach (var c in cases)
        {
            var panel = Panel();
            bed.Service.Reply("getSafeGamePreview", c.Reply);
            panel.loadDataForPreview();
            bed.Settle();
            Assert.Equal(c.Last, panel.serverStuff.textLastBackUp!.Value);
            Assert.Equal(c.Wait ?? "", panel.serverStuff.textServerMessage!.Value);
            Assert.Equal(c.Wait is null, panel.canvasObjects.buttonLoadBackUp!.Interactable);
            Assert.Equal(c.Wait is null, panel.canvasObjects.buttonUpdateBackUp!.Interactable);
        }

        bed.Game.NewManager().loadSafeGameFileAndCreateIfNotExists();
        var uploading = Panel();
        bed.Service.Reply("getSafeGamePreview", "x\u20201");
        bed.Service.Reply("updateBackup", "OK");
        uploading.loadDataForPreview();
        // The upload starts while the preview call is still open, so its own follow-up has to cope
        // with both replies arriving.
        uploading.OnClick_Upload("UPLOAD_YES");
        int before = bed.CallCount;
        bed.Settle();
        bed.Settle();
        // The table above made one preview call per case, so these are subtracted. The remaining
        // two are the request made here and one more around the upload.
        Assert.Equal(2, bed.Service.CallsOf("getSafeGamePreview").Count - cases.Length);
        // Asks once more after the upload; the unchanged count below shows that the panel now
        // ignores the request.
        uploading.loadDataForPreview();
        bed.Game.Step(5);
        Assert.Equal(2, bed.Service.CallsOf("getSafeGamePreview").Count - cases.Length);
    }

    [Fact]
    public void A_download_replaces_the_record_only_once_it_reads_and_keeps_the_old_file_once_else_the_save_stays_byte_for_byte()
    {
        using var bed = new OnlineBed();
        var save = bed.Game.NewManager();
        save.loadSafeGameFileAndCreateIfNotExists();
        // Snapshot for the comparisons below; comparing bytes would also catch a rewrite that
        // reads back as the same record.
        byte[] original = File.ReadAllBytes(bed.Game.SaveFilePath);
        long goldTotal = save.getJSON().jsonHashStats.goldTotal;
        var panel = Panel();
        string copy = Path.Combine(bed.Game.DataFolderPath, SaveGameManager.beforeRestoreFileName);

        // Not a backup (short), the service's "empty", and a long text that is no record: nothing changes.
        string notARecord = new string('A', 2400);
        // Starts like a real backup but loses its last 8 characters and gains 2000 others, so it
        // passes the length limit and fails only when it is read.
        string truncated = CloudText(7)[..^8] + new string('B', 2000);
        foreach (var reply in new[] { new string('Q', 1999), "empty", notARecord, truncated })
        {
            bed.Service.Reply("loadBackup", reply);
            panel.OnClick_Download("DOWNLOAD_YES");
            bed.Settle();
            Assert.Empty(bed.Game.Errors);
            Assert.Equal(original, File.ReadAllBytes(bed.Game.SaveFilePath));
            // The copy of the old file must not appear either: it is made only once a reply has
            // proved readable.
            Assert.False(File.Exists(copy));
            Assert.Equal(goldTotal, save.getJSON().jsonHashStats.goldTotal);
        }
        // Four replies leave three notices: the two long unreadable texts give one restore failure
        // each, and of the two short replies just one is reported.
        Assert.Equal(["Back-up is empty (nothing loaded)", CloudBackupManager.TextRestoreFailed, CloudBackupManager.TextRestoreFailed], bed.Notices);
        Assert.Equal(CloudBackupManager.TextRestoreFailed, panel.serverStuff.textServerMessage!.Value);

        string backup = CloudText(77777);
        // Guards the test itself: a record text under 2000 characters would be turned away as too
        // short and never reach the restore.
        Assert.True(backup.Length >= 2000);
        bed.Service.Reply("loadBackup", backup);
        panel.OnClick_Download("DOWNLOAD_YES");
        bed.Settle();
        Assert.Equal("Data was successfully loaded", panel.serverStuff.textServerMessage.Value);
        Assert.Equal(77777, save.getJSON().jsonHashStats.goldTotal);
        // The copy holds the file as it was before the restore, so the replaced progress can still
        // be recovered.
        Assert.Equal(original, File.ReadAllBytes(copy));
        // What was written reads back at the next start.
        var next = bed.Game.NewManager();
        // A new manager has nothing in memory, so the gold total it reports must come from the
        // file.
        next.Load();
        Assert.Equal(77777, next.getJSON().jsonHashStats.goldTotal);
        // Null means that this load did not have to put the file aside and start over.
        Assert.Null(next.LastSetAsideFile);
    }

    [Fact]
    public void An_upload_refused_sounds_the_error_and_shows_the_reply_with_all_buttons_hidden()
    {
        using var bed = new OnlineBed();
        bed.Game.NewManager().loadSafeGameFileAndCreateIfNotExists();
        var panel = Panel();
        bed.Service.Reply("updateBackup", "Please wait 2 minutes");
        // UPLOAD only opens the confirmation and locks the first button; the record is sent by
        // UPLOAD_YES.
        panel.OnClick_Upload("UPLOAD");
        Assert.Equal((true, false), (panel.canvasObjects.buttonUpdateBackUpYes!.GameObject.ActiveSelf, panel.canvasObjects.buttonUpdateBackUp!.Interactable));
        panel.OnClick_Upload("UPLOAD_YES");
        bed.Settle();
        Assert.Equal("Please wait 2 minutes", panel.serverStuff.textServerMessage!.Value);
        // After the attempt even the confirmation buttons are gone, so a refused upload cannot be
        // repeated at once from this panel.
        Assert.All(panel.canvasObjects.All(), b => Assert.False(b!.GameObject.ActiveSelf));
        // The upload carries the current record in its encrypted form. The comparison holds
        // because nothing changes the record between sending and checking.
        Assert.Equal(SaveGameManager.Instance!.giveMeJSONasStringEncrypted(), bed.Service.Field("updateBackup", "user_safe_game"));
    }
}
