/*
 * Checks the life of the story file: creating, reading, saving, setting aside a damaged one and
 * restoring from a text. Tests put a file in place through the fixture or start without one, call
 * SaveGame, and then compare the record in memory with the file read back and with the write
 * counter. Reading a file accepts plain JSON as well as the encrypted form, while a restore
 * accepts only the encrypted form. A failed write or a bad text must leave the earlier state as it
 * was.
 */
using Endurra.Game.Save;
using Endurra.Game.Story;
using Endurra.Platform.Json;

namespace Endurra.Game.Tests.Story.SaveGameTests;

[Collection(GlobalState.Collection)]
public class StoryFileTests : IDisposable
{
    private readonly SaveGameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_missing_file_gets_a_fresh_record_with_our_own_random_id_written_encrypted_with_the_main_key()
    {
        _f.Save.Load();

        Assert.Equal(1, _f.Writes);
        var id = _f.Save.newJSON!.jsonAntiCheat.randomeDeviceID;
        // The id is 32 lowercase hexadecimal digits, and the next check makes sure it is not the
        // device's own id.
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.NotEqual(_f.Storage.DeviceId, id);
        var line = File.ReadAllText(_f.StoryFile);
        // The file is one line of encrypted text with a line break at its end, so readers have to
        // trim it.
        Assert.EndsWith("\n", line);
        Assert.Single(line.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(id, _f.OnDisk().jsonAntiCheat.randomeDeviceID);
        // Encrypting the unchanged record again must give the very text in the file.
        Assert.Equal(line.TrimEnd('\n'), _f.Save.giveMeJSONasStringEncrypted());
    }

    [Fact]
    public void A_plain_json_file_is_read_and_the_next_save_writes_it_encrypted()
    {
        var record = new JSON();
        record.jsonChallenge.highestLevelReached = 7;
        SaveGameFixture.WriteFile(_f.StoryFile, RecordJson.Write(record));

        _f.Save.Load();
        Assert.Equal(7, _f.Save.getMercenariesLevel());
        // Reading a plain file does not convert it; the encrypted form appears only with the next
        // save.
        Assert.Equal(0, _f.Writes);

        Assert.True(_f.Save.autoSaveReturn());
        // Encrypted text is base64, which has no brace, so a brace would mean that plain JSON was
        // written.
        Assert.DoesNotContain("{", File.ReadAllText(_f.StoryFile));
        Assert.Equal(7, _f.OnDisk().jsonChallenge.highestLevelReached);
    }

    [Fact]
    public void Loading_keeps_the_other_sub_records_as_they_are_without_a_digest_check()
    {
        var record = new JSON();
        // A hand-edited gold value: the main save's digest check would reset it.
        record.jsonHashStats.gold = 123456;
        record.jsonHashStats.goldHash = "not-a-digest";
        record.jsonAccount.USER_NAME = "Kestrel";
        SaveGameFixture.WriteFile(_f.StoryFile, SaveGameFixture.Encrypted(record) + "\n");

        _f.Save.Load();
        // Saves at once, so the values checked below have gone through both reading and writing.
        _f.Save.autoSave();

        var back = _f.OnDisk();
        // Compares the serialized text, so each written field of the sub-record takes part,
        // including the digest that doesn't match.
        Assert.Equal(RecordJson.Write(record.jsonHashStats), RecordJson.Write(back.jsonHashStats));
        Assert.Equal("Kestrel", back.jsonAccount.USER_NAME);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_the_player_told_and_a_fresh_record_made()
    {
        SaveGameFixture.WriteFile(_f.StoryFile, "bm90IGEgcmVjb3Jk\n");

        _f.Save.Load();

        var aside = Directory.GetFiles(_f.OwnFolder, SaveGame.FileName + ".unreadable-*");
        // Exactly one file is set aside, and it keeps the damaged text unchanged, down to the line
        // break.
        Assert.Equal("bm90IGEgcmVjb3Jk\n", File.ReadAllText(Assert.Single(aside)));
        Assert.Equal(aside[0], _f.Save.LastSetAsideFile);
        Assert.Contains(_f.Runtime.Alerts.Current, a => a.Text == SaveGame.SetAsideNotice);
        Assert.NotNull(_f.Save.newJSON);
        // The fresh record is already in the file under the normal name, with the same id as in
        // memory.
        Assert.Equal(_f.Save.newJSON!.jsonAntiCheat.randomeDeviceID, _f.OnDisk().jsonAntiCheat.randomeDeviceID);
    }

    [Fact]
    public void A_failed_write_keeps_the_file_and_is_answered_false()
    {
        _f.Save.Load();
        var before = File.ReadAllText(_f.StoryFile);
        // From here the storage throws an IOException before it writes anything.
        _f.FailWrites = true;
        // This operation saves by itself, so it also shows that the failure does not reach the
        // caller as an exception.
        _f.Save.callCHEAT();

        Assert.False(_f.Save.autoSaveReturn());
        Assert.Equal(before, File.ReadAllText(_f.StoryFile));
        // No temporary file may stay behind after the failed write.
        Assert.Empty(Directory.GetFiles(_f.OwnFolder, "*.tmp-*"));
    }

    [Fact]
    public void An_operation_before_the_first_load_reads_the_file_on_first_use()
    {
        var record = new JSON();
        record.jsonChallenge.mirevasBadges.AddRange(["GOLD_1", "GOLD_2"]);
        SaveGameFixture.WriteFile(_f.StoryFile, SaveGameFixture.Encrypted(record) + "\n");

        // Load is not called here; the count itself triggers it. Since the file exists, loading
        // adds no write.
        Assert.Equal(2, _f.Save.getNumberOfBadges("GOLD"));
        Assert.Equal(0, _f.Writes);
    }

    [Fact]
    public void The_cloud_restore_takes_only_the_encrypted_form_and_a_bad_text_changes_nothing()
    {
        _f.Save.Load();
        // Kept as a reference, so the loop can prove that the record object itself stays in place
        // after each bad text.
        var own = _f.Save.newJSON;
        var cloud = new JSON();
        cloud.jsonChallenge.highestLevelReached = 12;
        var writes = _f.Writes;

        // The first text is a valid record in plain JSON, which a file may hold but a restore
        // refuses. The others include a damaged start, text that is not base64, and an encrypted
        // array where an object is expected.
        foreach (var bad in new[] { RecordJson.Write(cloud), "AAAA" + SaveGameFixture.Encrypted(cloud)[4..], "", "%%%", SaveGameManager.Encrypt("[1,2]") })
        {
            _f.Save.replaceJSON(bad);
            Assert.Same(own, _f.Save.newJSON);
        }
        Assert.Equal(writes, _f.Writes);

        // A good text replaces the record and is written at once, without a separate save.
        _f.Save.replaceJSON(SaveGameFixture.Encrypted(cloud));
        Assert.Equal(12, _f.Save.getMercenariesLevel());
        Assert.Equal(12, _f.OnDisk().jsonChallenge.highestLevelReached);
    }

    [Fact]
    public void The_online_pages_are_told_when_a_restore_is_no_record_or_is_not_written()
    {
        // The declared type matters: through this interface a refused restore throws, while the
        // same call on SaveGame itself ends quietly.
        Endurra.Game.Story.Seams.IStoryCloudSave pages = _f.Save;
        Assert.Throws<SaveGameException>(() => pages.replaceJSON("bm90IGEgcmVjb3Jk"));
        _f.FailWrites = true;
        // The text is a valid record this time, so the exception comes from the failed write.
        Assert.Throws<SaveGameException>(() => pages.replaceJSON(SaveGameFixture.Encrypted(new JSON())));
        _f.FailWrites = false;
        // No assertion is needed, since an exception here would fail the test.
        pages.replaceJSON(SaveGameFixture.Encrypted(new JSON()));
    }

    [Fact]
    public void A_cloud_record_with_null_lists_is_taken_with_empty_ones()
    {
        // Both lists are given as null on purpose: they must arrive empty, or the count and the
        // accessory query below would meet a null.
        var text = """{"jsonChallenge":{"highestLevelReached":3,"mirevasBadges":null},"jsonMirevaTovakCustomization":{"mirevasAccessoryList":null}}""";
        _f.Save.replaceJSON(SaveGameManager.Encrypt(text));

        Assert.Equal(3, _f.Save.getMercenariesLevel());
        Assert.Equal(0, _f.Save.getNumberOfBadges("GOLD"));
        Assert.Empty(_f.Save.getMirevasEquippedAccessory());
    }

    [Fact]
    public void Opening_the_buttons_loads_and_shows_our_random_id_and_the_version()
    {
        var label = new Endurra.Platform.Objects.GameObject("AntiCheat").AddComponent<Endurra.Platform.Ui.Text>();
        _f.Save.antiCheatPassedFailed = label.GameObject;
        _f.Save.currentVersion = "042";

        // Nothing was loaded before, so this call has to load the record before it can show the
        // id.
        _f.Save.initAllMirevasUiButtons();

        // The version is shown as it is set, with its leading zero.
        Assert.Equal("Exlusive:   ID: " + _f.Save.newJSON!.jsonAntiCheat.randomeDeviceID + "   V: 042", label.Value);
    }

    [Fact]
    public void No_log_line_holds_the_record_key_or_the_file_text()
    {
        // The same unreadable text goes through loading and through restoring, so the log lines of
        // both failures are searched.
        SaveGameFixture.WriteFile(_f.StoryFile, "bm90IGEgcmVjb3Jk\n");
        _f.Save.Load();
        _f.Save.replaceJSON("bm90IGEgcmVjb3Jk");

        var key = Endurra.Game.Core.GameSettings.Current.RecordKey;
        Assert.DoesNotContain(_f.Game.Logs.Lines, l => l.Message.Contains(key) || l.Message.Contains("bm90IGEgcmVjb3Jk"));
    }
}
