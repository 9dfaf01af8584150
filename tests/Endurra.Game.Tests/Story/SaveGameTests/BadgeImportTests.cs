/*
 * Checks how SaveGame takes over the challenge progress of the sibling story from a file, through
 * its two import buttons. The constructor loads the save and gives the own challenge values that
 * differ from those in Sibling(), so a replaced field can be told from a kept one. A test then
 * puts a file where the button looks, or leaves it out, presses, and compares the info text, the
 * sound, the record and the number of writes. A successful import is written once, and a failed
 * one leaves both record and file alone.
 */
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Game.Story;
using Endurra.Platform.Json;

namespace Endurra.Game.Tests.Story.SaveGameTests;

/// <summary>
/// xUnit runs the tests of one collection one after another. That is needed here because the
/// fixture overrides the static DataFolder and a test assigns the static GameSettings.Current.
/// </summary>
[Collection(GlobalState.Collection)]
public class BadgeImportTests : IDisposable
{
    private readonly SaveGameFixture _f = new();

    public BadgeImportTests()
    {
        _f.Save.Load();
        // These values exist only in memory: Load has already written the fresh record, and
        // nothing saves again before the button is pressed.
        var own = _f.Save.newJSON!.jsonChallenge;
        own.mirevasBadges.AddRange(["BRONCE_OWN"]);
        own.highestLevelReached = 9;
        own.dateTimeOfHighscore = "01-01-2020 10:00:00";
        own.fakeBadges = 3;
    }

    public void Dispose() => _f.Dispose();

    private static JSON Sibling()
    {
        var record = new JSON();
        var c = record.jsonChallenge;
        c.mirevasBadges.AddRange(["GOLD_1", "GOLD_2", "SILVER_1"]);
        c.highestLevelReached = 4;
        c.highestHighScore = 777;
        c.bestTime = 31;
        c.dateTimeOfHighscore = "02-02-2024 12:00:00";
        // Differs from the own count of 3, so a fake count that came in with the import would show
        // up as 50.
        c.fakeBadges = 50;
        return record;
    }

    public static TheoryData<string> Buttons => [nameof(SaveGame.uiButtonLoadDefaultPathSaveGameFile), nameof(SaveGame.uiButtonLoadSameFolderSaveGameFile)];

    /// <summary>
    /// Gives the path the pressed button is expected to read: the sibling's folder for the default
    /// path, the own folder otherwise. It must branch the same way as Press, or a test would write
    /// one file and load another.
    /// </summary>
    private string FileOf(string button) =>
        button == nameof(SaveGame.uiButtonLoadDefaultPathSaveGameFile) ? _f.SiblingFile : Path.Combine(_f.OwnFolder, "SaveGameQuorvaneVantelles.json");

    private void Press(string button)
    {
        if (button == nameof(SaveGame.uiButtonLoadDefaultPathSaveGameFile)) _f.Save.uiButtonLoadDefaultPathSaveGameFile();
        else _f.Save.uiButtonLoadSameFolderSaveGameFile();
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_found_file_replaces_the_whole_challenge_but_keeps_the_own_fake_badges(string button)
    {
        SaveGameFixture.WriteFile(FileOf(button), SaveGameFixture.Encrypted(Sibling()) + "\n");
        // Taken after the constructor's Load, which has already written once, so only the
        // difference counts.
        var writes = _f.Writes;

        Press(button);

        Assert.Equal(SaveGame.ImportDone, _f.ImportText.Value);
        Assert.Equal(1, _f.PlaysOf("audioSuccess1"));
        var c = _f.OnDisk().jsonChallenge;
        Assert.Equal(["GOLD_1", "GOLD_2", "SILVER_1"], c.mirevasBadges);
        // The level falls from 9 to 4, so the import replaces values and does not keep the higher
        // one. Only the 3 fake badges survive from the own record.
        Assert.Equal((4, 777, 31, "02-02-2024 12:00:00", 3), (c.highestLevelReached, c.highestHighScore, c.bestTime, c.dateTimeOfHighscore, c.fakeBadges));
        Assert.Equal(writes + 1, _f.Writes);
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_missing_file_is_reported_with_its_path_and_changes_nothing(string button)
    {
        var writes = _f.Writes;

        Press(button);

        Assert.Equal(SaveGame.ImportNotFound + FileOf(button), _f.ImportText.Value);
        Assert.Equal(1, _f.PlaysOf("audioFail"));
        // Still the level set in the constructor.
        Assert.Equal(9, _f.Save.getMercenariesLevel());
        Assert.Equal(writes, _f.Writes);
        Assert.False(_f.Save.isQuorvaneVantellesInstalled());
    }

    /// <summary>
    /// Each text fails at a different stage: an encrypted record with its first four characters
    /// overwritten, text that is not base64, an encrypted record without a challenge, a null
    /// challenge, a word where a number belongs, and a text four characters over the length limit.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "AAAA" + SaveGameFixture.Encrypted(Sibling())[4..],
        "not base64 at all",
        SaveGameManager.Encrypt("""{"jsonAntiCheat":{}}"""),
        """{"jsonChallenge":null}""",
        """{"jsonChallenge":{"highestLevelReached":"many"}}""",
        new string('A', SaveGame.MaximumOutsideTextLength + 4),
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_is_no_challenge_record_is_reported_unreadable_and_changes_nothing(string text)
    {
        SaveGameFixture.WriteFile(_f.SiblingFile, text);
        var writes = _f.Writes;

        _f.Save.uiButtonLoadDefaultPathSaveGameFile();

        Assert.Equal(SaveGame.ImportUnreadable + _f.SiblingFile, _f.ImportText.Value);
        Assert.Equal(1, _f.PlaysOf("audioFail"));
        Assert.Equal(0, _f.PlaysOf("audioSuccess1"));
        Assert.Equal(["BRONCE_OWN"], _f.Save.newJSON!.jsonChallenge.mirevasBadges);
        Assert.Equal(writes, _f.Writes);
    }

    [Fact]
    public void A_plain_sibling_file_with_null_lists_imports_with_empty_ones()
    {
        SaveGameFixture.WriteFile(_f.SiblingFile, """{"jsonChallenge":{"highestLevelReached":6,"mirevasBadges":null}}""");

        _f.Save.uiButtonLoadDefaultPathSaveGameFile();

        Assert.Equal(SaveGame.ImportDone, _f.ImportText.Value);
        // No bronze badge is left, so the null list replaced BRONCE_OWN with an empty one instead
        // of being skipped. The 3 fakes are the own ones again.
        Assert.Equal((6, 0, 3), (_f.Save.getMercenariesLevel(), _f.Save.getNumberOfBadges("BRONCE"), _f.Save.getNumberOfBadges("FAKE")));
    }

    [Fact]
    public void Only_the_path_the_rule_builds_is_read_whatever_file_name_the_scene_gives()
    {
        SaveGameFixture.WriteFile(_f.SiblingFile, SaveGameFixture.Encrypted(Sibling()));
        var elsewhere = Path.Combine(_f.AppsFolder, "elsewhere.json");
        SaveGameFixture.WriteFile(elsewhere, SaveGameFixture.Encrypted(new JSON()));
        // From the sibling's files folder, two steps up lead to the apps folder, exactly where
        // elsewhere.json lies. If the scene's name were used, that file would be found.
        _f.Save.SAVE_GAME_FILE_NAME_VANTELLE_OVERKEEP = "../../elsewhere.json";

        Assert.True(_f.Save.isQuorvaneVantellesInstalled());
        _f.Save.uiButtonLoadDefaultPathSaveGameFile();

        // Level 4 comes from Sibling(), which proves that the file at the built path was read.
        Assert.Equal(4, _f.Save.getMercenariesLevel());
    }

    [Theory]
    [InlineData("")]
    [InlineData("../quorvane")]
    [InlineData("quorvane/vantelles")]
    public void The_sibling_id_setting_must_not_be_a_path(string id)
    {
        // The id becomes a folder name within the apps folder, so a separator in it would point to
        // another place. The lambda covers both building and assigning the settings, so either may
        // throw.
        Assert.Throws<ArgumentException>(() => GameSettings.Current = new GameSettings { SiblingStoryPackageId = id });
    }
}
