/*
 * Covers the life of the save file: first start, save, load, restart, cloud replacement and
 * recovery from content that cannot be read. A record goes through RecordJson to JSON and through
 * SaveGameManager.Encrypt to a single Base64 line; loading runs the other way, then checks the
 * currencies and restores missing weapons. Tests prepare or inspect the file at host.SaveFilePath
 * and stand in for a restart by making a second manager over the same folder. The host's fixed
 * clock makes the names of files set aside predictable.
 */
using System.Text;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Json;
using Endurra.Platform.Time;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Save;

/// <summary>
/// SaveGameManager.Instance is static and each new manager registers itself there, so these tests
/// must not overlap with others that use it.
/// </summary>
[Collection(GlobalState.Collection)]
public class SaveFileTests
{
    /// <summary>
    /// Builds file content in the form a save writes it: the encrypted text and one line feed.
    /// </summary>
    private static string Line(string json) => SaveGameManager.Encrypt(json) + "\n";

    [Fact]
    public void The_manager_registers_itself_and_asks_for_60_frames()
    {
        using var host = new GameTestHost();
        var manager = host.NewManager();

        Assert.Same(manager, SaveGameManager.Instance);
        Assert.Equal(60, host.Engine.Time.TargetFrameRate);
        // getJSON throws until a record has been read or created, so callers must load first.
        Assert.Throws<InvalidOperationException>(() => manager.getJSON());
    }

    [Fact]
    public void First_start_writes_a_fresh_record_and_loads_it()
    {
        using var host = new GameTestHost();
        var manager = host.NewManager();
        // With no file the question is answered without creating a record, which is why newJSON is
        // still null afterwards.
        Assert.False(manager.doesSaveGameExists());
        Assert.Null(manager.newJSON);

        manager.loadSafeGameFileAndCreateIfNotExists();

        Assert.True(host.Logs.Contains("SAVE GAME FILE DOES NOT EXIST"));
        Assert.Equal(85, host.Engine.Random.Seed);
        Assert.Equal(host.SaveFilePath, manager.file!.FullName);
        Assert.Equal(50000, manager.getJSON().jsonHashStats.getGold());
        Assert.False(manager.getJSON().jsonHashStats.cheaterFlag);
        // No currency check is logged when the record was just created; it appears when an
        // existing file is loaded.
        Assert.DoesNotContain(host.Logs.Lines, l => l.Message == "checkAntiCheat");
        Assert.NotNull(manager.getJSON().jsonMirevaTovakCustomization.equippedTovak);

        var second = host.NewManager();
        Assert.True(second.doesSaveGameExists());
        // doesSaveGameExists does more than look for the file: it also reads it, so getJSON works
        // here before any explicit load.
        Assert.Equal(RecordJson.Write(manager.getJSON()), RecordJson.Write(second.getJSON()));
        second.loadSafeGameFileAndCreateIfNotExists();
        Assert.True(host.Logs.Contains("SAVE GAME FILE DOES EXIST"));
    }

    [Fact]
    public void A_save_writes_exactly_one_line_that_decrypts_to_the_record_and_equals_the_cloud_text()
    {
        using var host = new GameTestHost();
        var manager = host.NewManager();
        manager.loadSafeGameFileAndCreateIfNotExists();
        manager.getJSON().jsonHashStats.addGold(123);

        Assert.True(manager.autoSaveReturn());

        var bytes = File.ReadAllBytes(host.SaveFilePath);
        Assert.NotEqual(0xEF, bytes[0]); // no byte-order mark
        var content = Encoding.UTF8.GetString(bytes);
        Assert.EndsWith("\n", content, StringComparison.Ordinal);
        Assert.Single(content.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Decrypt gets the content with its line feed and has to cope with it.
        Assert.Equal(RecordJson.Write(manager.getJSON()), SaveGameManager.Decrypt(content));
        // The cloud text is the file's line without the line feed. Comparing two separate
        // encryptions works because the same record and key give the same text.
        Assert.Equal(content[..^1], manager.giveMeJSONasStringEncrypted());
        Assert.DoesNotContain(Directory.GetFiles(host.DataFolderPath), f => f.Contains(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void Save_without_a_record_writes_the_given_text()
    {
        using var host = new GameTestHost();
        var manager = host.NewManager();
        // The argument is a fallback that is written when no record is in memory. Once one is
        // loaded, Save writes the record, as the calls with an empty text further down show.
        manager.Save("{\"jsonConfig\":{\"QUALITY_LEVEL\":2}}");

        Assert.Equal("{\"jsonConfig\":{\"QUALITY_LEVEL\":2}}", SaveGameManager.Decrypt(File.ReadAllText(host.SaveFilePath)));
    }

    [Fact]
    public void The_record_cipher_matches_a_known_answer()
    {
        // AES-256-ECB-PKCS7 of the text under the example record key, as an independent tool gives it.
        const string plain = "{\"jsonHashStats\":{\"gold\":50000}}";
        const string cipher = "HHjpDF2YK6bE7WYL12Ti5Kq73pgiLZ2NKm+uJwnLhoXAHjDVWD23aJ6dkMGGl/sP";

        // Checks against a fixed answer, because a round trip alone would still pass if key, mode
        // or padding changed on both sides, and existing saves would then be unreadable. The plain
        // text is exactly 32 bytes, so PKCS7 adds a whole block: 48 bytes, or 64 Base64
        // characters.
        Assert.Equal(cipher, SaveGameManager.Encrypt(plain));
        Assert.Equal(plain, SaveGameManager.Decrypt(cipher));
        Assert.Equal("+RSARQ+Grs9wAhAhRA1A/w==", SaveGameManager.Encrypt("Endurra", "abcdef0123456789ENDURRA_TRIALIX_"));
    }

    [Fact]
    public void A_plain_json_file_loads_and_the_next_save_encrypts_it()
    {
        using var host = new GameTestHost();
        File.WriteAllText(host.SaveFilePath, "{\"jsonHashStats\":{\"pvpKills\":9},\"jsonConfig\":{\"userAgreedToTermsAndPrivacy\":true}}");
        var manager = host.NewManager();

        Assert.True(manager.doesSaveGameExists());
        // Plain JSON is accepted from the local file, while replaceJSON refuses it for cloud text.
        Assert.Equal(9, manager.getJSON().jsonHashStats.pvpKills);
        Assert.True(manager.getJSON().jsonConfig.userAgreedToTermsAndPrivacy);

        manager.autoSave();
        var content = File.ReadAllText(host.SaveFilePath);
        // Base64 has no brace, so its absence shows that the save did not leave the file as JSON.
        Assert.DoesNotContain("{", content, StringComparison.Ordinal);
        Assert.Equal(9, RecordJson.Read<JSON>(SaveGameManager.Decrypt(content)).jsonHashStats.pvpKills);
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData(" \t \n\n")]
    [InlineData("")]
    public void White_space_after_the_line_is_ignored(string tail)
    {
        // The record is encrypted here without Line, so that tail is the only thing after the
        // text. The empty tail covers a file with no line end.
        using var host = new GameTestHost();
        var record = new JSON();
        record.jsonHashStats.addRuby(40);
        File.WriteAllText(host.SaveFilePath, SaveGameManager.Encrypt(RecordJson.Write(record)) + tail);
        var manager = host.NewManager();

        manager.Load();

        Assert.Equal(40, manager.getJSON().jsonHashStats.getRuby());
    }

    [Fact]
    public void A_file_edited_by_hand_resets_the_currencies_at_load()
    {
        using var host = new GameTestHost();
        var record = new JSON();
        record.jsonHashStats.addPlatin(50);
        record.jsonHashStats.addRuby(60);
        // Writing the field directly bypasses addPlatin, so platinHash still belongs to 50. That
        // mismatch is what the load detects.
        record.jsonHashStats.platin = 999_999;
        File.WriteAllText(host.SaveFilePath, Line(RecordJson.Write(record)));
        var manager = host.NewManager();

        manager.Load();

        var stats = manager.getJSON().jsonHashStats;
        Assert.True(host.Logs.Contains("checkAntiCheat"));
        Assert.True(host.Logs.Contains("Reset because Cheated"));
        // The reset puts gold back to its starting 50000 and platin to 0, and the flag is down
        // afterwards. The totals are left alone and still show the 50 and 60 that were added
        // properly.
        Assert.Equal((50000L, 0L, false), (stats.gold, stats.platin, stats.cheaterFlag));
        Assert.Equal((50L, 60L), (stats.platinTotal, stats.rubyTotal));
    }

    [Theory]
    [InlineData("{\"jsonHashStats\":{}}")] // plain JSON is not taken here
    [InlineData("not a cloud text")]
    [InlineData("")]
    public void A_bad_cloud_text_keeps_the_record_and_the_file(string text)
    {
        using var host = new GameTestHost();
        var manager = host.NewManager();
        manager.loadSafeGameFileAndCreateIfNotExists();
        // This gold is added but not saved, so memory and file differ. The test can then tell
        // whether the failed replacement touched either one.
        manager.getJSON().jsonHashStats.addGold(5);
        var record = manager.getJSON();
        var fileBefore = File.ReadAllText(host.SaveFilePath);

        Assert.Throws<UnreadableSaveException>(() => manager.replaceJSON(text));

        // The text must be read completely before the old record is given up, so the same object
        // with its unsaved 50005 gold is still there.
        Assert.Same(record, manager.getJSON());
        Assert.Equal(50005, record.jsonHashStats.gold);
        Assert.Equal(fileBefore, File.ReadAllText(host.SaveFilePath));
        Assert.True(host.Logs.Contains("1"));
        Assert.DoesNotContain(host.Logs.Lines, l => l.Message == "2");
    }

    [Fact]
    public void A_good_cloud_text_replaces_the_record_and_saves()
    {
        using var host = new GameTestHost();
        var manager = host.NewManager();
        manager.loadSafeGameFileAndCreateIfNotExists();
        var cloud = new JSON();
        cloud.jsonHashStats.addGold(7000);

        manager.replaceJSON(SaveGameManager.Encrypt(RecordJson.Write(cloud)));

        Assert.Equal(57000, manager.getJSON().jsonHashStats.getGold());
        // replaceJSON saves by itself; the test never calls a save.
        Assert.Equal(RecordJson.Write(manager.getJSON()), SaveGameManager.Decrypt(File.ReadAllText(host.SaveFilePath)));
    }

    /// <summary>
    /// Four ways to be unreadable: neither JSON nor Base64, JSON cut off in the middle, Base64 that
    /// does not decrypt, and valid JSON whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("{\"jsonHashStats\":")]
    [InlineData("bm90IGEgcmVjb3Jk")] // Base64, but not under the record key
    [InlineData("[1,2,3]")]
    public void An_unreadable_file_is_set_aside_and_the_game_starts_fresh(string content)
    {
        using var host = new GameTestHost();
        File.WriteAllText(host.SaveFilePath, content);
        var manager = host.NewManager();

        // The existence check reads the file, so it is already this call that moves the file away
        // and throws.
        var error = Assert.Throws<UnreadableSaveException>(() => manager.doesSaveGameExists());

        // The suffix is the host's clock as year, month, day, then hour, minute, second.
        var setAside = Path.Combine(host.DataFolderPath, "SaveGameEndurraTrialix.json.unreadable-20260314-092653");
        Assert.Equal(setAside, error.SetAsideFile);
        Assert.Equal(setAside, manager.LastSetAsideFile);
        Assert.Equal(content, File.ReadAllText(setAside));
        Assert.False(File.Exists(host.SaveFilePath));
        Assert.Null(manager.newJSON);

        // The unreadable file now has another name, so this call finds no save and creates one.
        // The set-aside content must survive that.
        manager.loadSafeGameFileAndCreateIfNotExists();
        Assert.Equal(50000, manager.getJSON().jsonHashStats.getGold());
        Assert.Equal(content, File.ReadAllText(setAside));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_gets_its_own_name()
    {
        using var host = new GameTestHost();
        var manager = host.NewManager();
        File.WriteAllText(host.SaveFilePath, "first");
        Assert.Throws<UnreadableSaveException>(() => manager.Load());
        File.WriteAllText(host.SaveFilePath, "second");
        var error = Assert.Throws<UnreadableSaveException>(() => manager.Load());

        // The clock stands still, so both files ask for the same name. The second gets -2 and the
        // first is not overwritten.
        Assert.EndsWith(".unreadable-20260314-092653-2", error.SetAsideFile, StringComparison.Ordinal);
        Assert.Equal("second", File.ReadAllText(error.SetAsideFile!));
    }

    [Fact]
    public void An_unreadable_file_at_a_later_load_keeps_the_record_in_memory()
    {
        using var host = new GameTestHost();
        var manager = host.NewManager();
        manager.loadSafeGameFileAndCreateIfNotExists();
        var record = manager.getJSON();
        File.WriteAllText(host.SaveFilePath, "garbage");

        Assert.Throws<UnreadableSaveException>(() => manager.Load());

        // The failed load must not clear or replace a record that is already in use, or progress
        // since the last save would be lost.
        Assert.Same(record, manager.getJSON());
    }

    /// <summary>Dies half way through writing its temporary file, as a crash or a power cut would.</summary>
    private sealed class CrashingStorage : TestSaveStorage
    {
        /// <summary>
        /// Takes the place of the whole write step: half of the text goes to a temporary name, and
        /// the exception comes before the real file is touched.
        /// </summary>
        public override void WriteText(string fileName, string text)
        {
            var temporary = Path.Combine(DataFolder, fileName + ".tmp-crash");
            File.WriteAllText(temporary, text[..(text.Length / 2)]);
            throw new IOException("simulated crash in the middle of a save");
        }
    }

    [Fact]
    public void A_crash_in_the_middle_of_a_save_leaves_the_old_file_intact()
    {
        using var host = new GameTestHost();
        var manager = host.NewManager();
        manager.loadSafeGameFileAndCreateIfNotExists();
        var before = File.ReadAllText(host.SaveFilePath);
        manager.getJSON().jsonHashStats.addGold(999);
        // Swapped in after the first save, so that a good file exists for the crash to threaten.
        host.Storage = new CrashingStorage();

        // The same failure reaches the caller in two ways: Save turns the IOException into a
        // SaveGameException, while autoSaveReturn reports it as false.
        Assert.Throws<SaveGameException>(() => manager.Save(""));
        Assert.False(manager.autoSaveReturn());

        Assert.Equal(50999, manager.getJSON().jsonHashStats.gold); // the change stays in memory
        Assert.Equal(before, File.ReadAllText(host.SaveFilePath));
        var restarted = host.NewManager();
        Assert.True(restarted.doesSaveGameExists());
        // The restart reads the older file, so the 999 gold is missing, and the half-written
        // temporary file left in the folder does not disturb it.
        Assert.Equal(50000, restarted.getJSON().jsonHashStats.getGold());
    }

    [Fact]
    public void The_real_write_replaces_the_file_whole()
    {
        using var host = new GameTestHost();
        var manager = host.NewManager();
        manager.loadSafeGameFileAndCreateIfNotExists();
        // A leftover temporary file must neither block the next write nor end up in the save.
        File.WriteAllText(host.SaveFilePath + ".tmp-0000", "stale half line from an earlier crash");

        manager.getJSON().jsonHashStats.addGold(1);
        manager.Save("");

        var restarted = host.NewManager();
        restarted.Load();
        Assert.Equal(50001, restarted.getJSON().jsonHashStats.getGold());
    }

    /// <summary>
    /// The list can be null, empty or partly filled. The last case mixes a null entry, a known
    /// weapon the player owns and a key outside WeaponKeys.
    /// </summary>
    [Theory]
    [InlineData("\"datesWeapons\":null")]
    [InlineData("\"datesWeapons\":[]")]
    [InlineData("\"datesWeapons\":[null,{\"key\":\"SHOT_GUN_2\",\"inPossession\":true},{\"key\":\"MY_OWN\"}]")]
    public void Missing_weapon_records_are_restored_after_the_load(string weapons)
    {
        using var host = new GameTestHost();
        File.WriteAllText(host.SaveFilePath, "{\"jsonEventWeapons\":{" + weapons + "}}");
        var manager = host.NewManager();

        manager.Load();

        var list = manager.getJSON().jsonEventWeapons.datesWeapons;
        // The twenty known weapons come first in the order of WeaponKeys, whatever order the file
        // had; a key of its own such as MY_OWN follows them, giving 21.
        Assert.Equal(AllStaticMemberVariable.WeaponKeys, list.Take(20).Select(w => w.key));
        Assert.All(list, w => Assert.NotNull(w));
        var pistol = list.Single(w => w.key == "PISTOL_1");
        Assert.True(pistol.inPossession);
        Assert.Equal(650, pistol.weaponStats.bulletsHave);
        // A restored record starts as not owned, but an entry that was in the file keeps its
        // possession. The expected value is therefore read from the test's input.
        Assert.Equal(weapons.Contains("SHOT_GUN_2", StringComparison.Ordinal), list.Single(w => w.key == "SHOT_GUN_2").inPossession);
        Assert.Equal(weapons.Contains("MY_OWN", StringComparison.Ordinal) ? 21 : 20, list.Count);
        Assert.True(host.Logs.Contains("they were restored"));
    }

    [Fact]
    public void A_complete_weapon_list_is_left_as_it_was()
    {
        using var host = new GameTestHost();
        var record = new JSON();
        // A reversed list is complete but out of order, which shows that order alone does not
        // trigger the restoring.
        record.jsonEventWeapons.datesWeapons.Reverse();
        File.WriteAllText(host.SaveFilePath, Line(RecordJson.Write(record)));
        var manager = host.NewManager();

        manager.Load();

        Assert.Equal(AllStaticMemberVariable.WeaponKeys.Reverse(), manager.getJSON().jsonEventWeapons.datesWeapons.Select(w => w.key));
        Assert.False(host.Logs.Contains("they were restored"));
    }

    [Fact]
    public void A_token_created_through_the_manager_is_saved_at_once()
    {
        using var host = new GameTestHost();
        var manager = host.NewManager();
        manager.loadSafeGameFileAndCreateIfNotExists();

        manager.createToken("Mireva", "female", "true", "m@example.org");

        // A new manager reads from disk, so the token can only be there if createToken saved it.
        var restarted = host.NewManager();
        restarted.Load();
        Assert.True(restarted.isTokenValid());
        Assert.Equal("Mireva", restarted.getSimplifiedAccount().userName);
    }

    [Fact]
    public void The_bootstrap_creates_the_file_on_a_fresh_machine_and_loads_it_next_time()
    {
        using (var host = new GameTestHost())
        {
            var manager = SaveGameBootstrap.Create();
            Assert.True(File.Exists(host.SaveFilePath));
            // A second Create returns the registered manager and builds no other.
            Assert.Same(manager, SaveGameBootstrap.Create());
            manager.getJSON().jsonHashStats.addGold(42);
            manager.autoSave();
            var saved = File.ReadAllText(host.SaveFilePath);

            // Next start: a new engine, the same folder.
            host.Engine.Dispose();
            // Without clearing Instance, Create would return the old manager and nothing would be
            // read from disk.
            SaveGameManager.Instance = null;
            using var next = new EngineTestHost(host.Options);
            var loaded = SaveGameBootstrap.Create();
            Assert.NotSame(manager, loaded);
            Assert.Equal(50042, loaded.getJSON().jsonHashStats.getGold());
            // Loading an intact save leaves the file's content unchanged.
            Assert.Equal(saved, File.ReadAllText(host.SaveFilePath));
            Assert.Equal("SaveGameManager", loaded.GameObject.Name);
        }
    }

    [Fact]
    public void The_bootstrap_starts_fresh_after_an_unreadable_file()
    {
        using var host = new GameTestHost();
        File.WriteAllText(host.SaveFilePath, "garbage");

        // Create handles the unreadable file itself and returns a usable manager with a fresh
        // record. LastSetAsideFile is how a caller can learn that an old save was put aside.
        var manager = SaveGameBootstrap.Create();

        Assert.Equal(50000, manager.getJSON().jsonHashStats.getGold());
        Assert.NotNull(manager.LastSetAsideFile);
        Assert.Equal("garbage", File.ReadAllText(manager.LastSetAsideFile!));
    }
}
