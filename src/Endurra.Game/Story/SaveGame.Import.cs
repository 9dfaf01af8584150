/*
 * Replaces the story record's challenge data with that of another save file. Both buttons lead to
 * ImportBadges and differ only in the folder: the sibling application's or our own. The file is
 * checked, read and decoded before the record is touched, so a failure leaves the record as it was
 * and shows a message with the path.
 */
using Endurra.Game.Core;
using Endurra.Platform.Device;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

// Badges brought over from the sibling edition's save file, or from one dropped in our own folder.
public partial class SaveGame
{
    public const string ImportNotFound = "SaveGame CANNOT BE FOUND =( \n";
    public const string ImportDone = "SaveGame was found and Badges imported =)";
    public const string ImportUnreadable = "SaveGame was found but could not be read =( \n";

    public GameObject? infotexttextimport;

    public void uiButtonLoadDefaultPathSaveGameFile() => ImportBadges(SiblingFolderFile());

    public void uiButtonLoadSameFolderSaveGameFile() => ImportBadges(Storage.DataFolder + "/" + SiblingFileName());

    public bool isQuorvaneVantellesInstalled()
    {
        var path = SiblingFolderFile();
        return path is not null && Exists(path);
    }

    /// <summary>The sibling's data folder: two folders above ours, then its application id and "files".</summary>
    public string? SiblingFolderFile()
    {
        // Dropping the last two segments turns "/data/app/files" into "/data"; the sibling's id,
        // "/files/" and the file name are then added.
        var segments = Storage.DataFolder.Split('/');
        var root = string.Join("/", segments.Take(Math.Max(segments.Length - 2, 0)));
        return root + "/" + GameSettings.Current.SiblingStoryPackageId + "/files/" + SiblingFileName();
    }

    // The scene may rename the sibling's file, but only to a bare file name.
    private string SiblingFileName()
    {
        var name = SAVE_GAME_FILE_NAME_VANTELLE_OVERKEEP;
        // A name that is not bare falls back to this fixed one, which keeps the path inside the
        // chosen folder.
        return StoryFileNames.IsBare(name) ? name : "SaveGameQuorvaneVantelles.json";
    }

    private void ImportBadges(string? path)
    {
        audioManagerArchive?.playAudioClick();
        if (path is null || !Exists(path))
        {
            SetText(infotexttextimport, ImportNotFound + path);
            playAudioFail();
            return;
        }
        var record = StoryRecord.DecodeImport(ReadOutside(path), "sibling save file");
        // Reached when the file exists but yields no record; hence a different message from the
        // missing file's.
        if (record is null)
        {
            SetText(infotexttextimport, ImportUnreadable + path);
            playAudioFail();
            return;
        }
        var own = Record;
        // The whole challenge object is exchanged, highest level and its date included, so our
        // bought counter is set aside and put back: with 3 here and 10 in the file, 3 remains.
        var fakes = own.jsonChallenge.fakeBadges;
        own.jsonChallenge = record.jsonChallenge;
        own.jsonChallenge.fakeBadges = fakes;
        SetText(infotexttextimport, ImportDone);
        audioManagerArchive?.playAudioSucess();
        autoSaveReturn();
    }

    private static bool Exists(string path)
    {
        var folder = Path.GetDirectoryName(path);
        // A path without a folder part counts as not existing, because the file store needs a
        // folder to open.
        return !string.IsNullOrEmpty(folder) && new FileStore(folder, MaximumOutsideTextLength).Exists(Path.GetFileName(path));
    }

    private static string? ReadOutside(string path)
    {
        try
        {
            return new FileStore(Path.GetDirectoryName(path)!, MaximumOutsideTextLength).ReadText(Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UnreadableFileException)
        {
            Log.Error("The sibling save file could not be read: " + e.GetType().Name);
            return null;
        }
    }
}
