using System.Globalization;
using Endurra.Game.Save;
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Json;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Frontend;

/// <summary>
/// The story save as the online pages reach it: the component on "SaveGame" when it offers the
/// pages' operations, else the story save file itself.
/// </summary>
public static class StoryCloudSave
{
    public const string FileName = "SaveGameVantelleOverkeep.json";
    public const string BeforeRestoreFileName = FileName + ".before-restore";

    public static IStoryCloudSave Current =>
        GameObject.Find(StoryObjects.SaveGameName)?.GetComponents<Component>().OfType<IStoryCloudSave>().FirstOrDefault() ?? new FileBacked();

    /// <summary>
    /// Replaces the story record with a cloud text only once it has been checked to be a whole
    /// record; the old file is kept once as a copy. False, with nothing replaced, otherwise.
    /// </summary>
    public static bool TryRestore(string text)
    {
        if (CloudRecord.Check(text) is null)
        {
            Log.Warning("The cloud text is not a story record; nothing was restored.");
            return false;
        }
        var storage = SaveStorage.Current;
        try
        {
            if (storage.Exists(FileName)) storage.WriteText(BeforeRestoreFileName, storage.ReadText(FileName));
            Current.replaceJSON(text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveGameException)
        {
            Log.Error("The story record could not be restored: " + e.Message);
            return false;
        }
    }

    /// <summary>The story file read and written directly, for scenes whose save component does not offer the pages' operations.</summary>
    private sealed class FileBacked : IStoryCloudSave
    {
        private static ISaveStorage Storage => SaveStorage.Current;

        private static JSON Record()
        {
            try
            {
                if (Storage.Exists(FileName)) return SaveGameManager.importFunctionATTENTION(Storage.ReadText(FileName).Trim());
            }
            catch (UnreadableSaveException e)
            {
                Log.Warning("The story save could not be read: " + e.Message);
            }
            return new JSON();
        }

        public string giveMeJSONasStringEncrypted() => SaveGameManager.Encrypt(RecordJson.Write(Record()));

        public void replaceJSON(string text)
        {
            var record = CloudRecord.Check(text) ?? throw new SaveGameException("The cloud text is not a story record.");
            Storage.WriteText(FileName, record.Line + "\n");
        }

        public string getCurrentDateString() => WallClock.Now.ToString("dd-MM-yyyy HH:mm:ss", CultureInfo.CurrentCulture);

        public int getNumberOfPossesions() => 1;

        public int getNumberOfBadges(string tier)
        {
            var challenge = Record().jsonChallenge;
            return tier switch
            {
                "GOLD" or "SILVER" or "BRONCE" => challenge.mirevasBadges.Count(b => b is not null && b.Contains(tier, StringComparison.Ordinal)),
                "FAKE" => challenge.fakeBadges,
                _ => 0,
            };
        }

        public bool isUserAllowedToPostHighScore() => Record().jsonAntiCheat.playerCanPostHighscore;

        public int getMercenariesLevel() => Record().jsonChallenge.highestLevelReached;

        public int getHighestHighScore() => Record().jsonChallenge.highestHighScore;

        public GameObject? gameobjectTestCanvasCrosshair => null;
    }
}
