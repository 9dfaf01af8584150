using Endurra.Game.Core;
using Endurra.Game.Player.Seams;
using Endurra.Game.Save;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Json;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>
/// The story save component on "SaveGame": the story's own record and file, its badges, the
/// heroine's story outfit, the story HUD and save-game screen, and the story settings.
/// </summary>
public partial class SaveGame : Component, IStoryHud, IStorySaveGame, IStoryAppearanceStore, IStoryShopSave, IStoryCloudSave
{
    public const string FileName = "SaveGameVantelleOverkeep.json";

    /// <summary>Neither the cloud text nor a sibling's file is ever near this; a larger one is not a record.</summary>
    public const int MaximumOutsideTextLength = 1024 * 1024;

    /// <summary>Our own random id for a fresh record; never the device's identifier.</summary>
    public static Func<string> NewRandomId = () => Guid.NewGuid().ToString("N");

    public JSON? newJSON;
    public string currentVersion = "000";
    public string SAVE_GAME_FILE_NAME_VANTELLE_OVERKEEP = "SaveGameQuorvaneVantelles.json";

    /// <summary>Where the last unreadable story file was moved, once the player has been told.</summary>
    public string? LastSetAsideFile { get; private set; }

    private static ISaveStorage Storage => SaveStorage.Current;

    protected override void Start() => StartVersionCheck();

    /// <summary>Reads the story file into the record; a missing file gets a fresh record, an unreadable one is set aside first.</summary>
    public void Load()
    {
        if (!Storage.Exists(FileName))
        {
            CreateFresh();
            return;
        }
        string text;
        try
        {
            text = Storage.ReadText(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The story save could not be read: " + e.Message);
            return;
        }
        try
        {
            newJSON = StoryRecord.Tidy(importFunctionATTENTION(text));
        }
        catch (UnreadableSaveException e)
        {
            Log.Error(e.Message);
            LastSetAsideFile = UnreadableSaveFiles.SetAside(Storage, FileName);
            if (LastSetAsideFile is null) return;
            TellPlayer(SetAsideNotice);
            CreateFresh();
        }
    }

    public const string SetAsideNotice = "Your story save could not be read and was put aside; a new one was started";

    public static JSON importFunctionATTENTION(string text) => SaveGameManager.importFunctionATTENTION(text);

    /// <summary>Writes the record as the file's one encrypted line; the file argument is not used.</summary>
    public void Save(object? file, string text)
    {
        // An empty line would be a file no load can read, and the player's story would be set aside.
        if (newJSON is null && string.IsNullOrWhiteSpace(text)) throw new IOException("No story record and no text to save.");
        if (newJSON is not null) text = RecordJson.Write(newJSON);
        Storage.WriteText(FileName, Encrypt(text) + "\n");
    }

    public static string Encrypt(string text) => SaveGameManager.Encrypt(text);

    public static string Decrypt(string text) => SaveGameManager.Decrypt(text);

    public void autoSave() => autoSaveReturn();

    public void doSave() => autoSaveReturn();

    /// <summary>Saves the record; false when it could not be written (the file keeps its old content).</summary>
    public bool autoSaveReturn()
    {
        var record = Record;
        record.jsonAntiCheat.doSpecialTreatmentForUniquDeviceIds();
        try
        {
            Save(null, "");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The story save could not be written: " + e.Message);
            return false;
        }
    }

    public JSON giveMeJSON() => Record;

    public void setJSON(JSON record) => newJSON = record;

    public string giveMeJSONasStringEncrypted() => Encrypt(RecordJson.Write(Record));

    /// <summary>The cloud restore: always the encrypted form; a text that is not a record changes nothing.</summary>
    public void replaceJSON(string text) => TryReplaceJSON(text);

    /// <summary>The online pages are told when the text was no record or could not be written.</summary>
    void IStoryCloudSave.replaceJSON(string text)
    {
        if (!TryReplaceJSON(text)) throw new SaveGameException("The cloud text was not restored.");
    }

    private bool TryReplaceJSON(string text)
    {
        if (StoryRecord.DecodeEncrypted(text, "cloud text") is not { } record) return false;
        newJSON = record;
        return autoSaveReturn();
    }

    public void initAllMirevasUiButtons() => doMyAntiCheatUpdate();

    public void doMyAntiCheatUpdate()
    {
        Load();
        if (newJSON is null) return;
        SetText(antiCheatPassedFailed, "Exlusive:   ID: " + newJSON.jsonAntiCheat.randomeDeviceID + "   V: " + currentVersion);
        LoadMenuConfig(newJSON);
    }

    public bool isUserAllowedToPostHighScore() => Record.jsonAntiCheat.playerCanPostHighscore;

    public int getNumberOfPossesions() => 1;

    public int getHighestHighScore() => Record.jsonChallenge.highestHighScore;

    string IStoryCloudSave.getCurrentDateString() => getCurrentDateString();

    GameObject? IStoryCloudSave.gameobjectTestCanvasCrosshair => gameobjectTestCanvasCrosshair;

    /// <summary>The record, loaded (or made) on first use when nothing has loaded it yet.</summary>
    private JSON Record
    {
        get
        {
            if (newJSON is null) Load();
            return newJSON ??= FreshRecord();
        }
    }

    private void CreateFresh()
    {
        newJSON = FreshRecord();
        autoSaveReturn();
    }

    private static JSON FreshRecord()
    {
        var record = new JSON();
        record.jsonAntiCheat.randomeDeviceID = NewRandomId();
        return record;
    }

    private static void TellPlayer(string text) => StoryObjects.Runtime.ShowAlert(text, AlertSeconds);

    public const float AlertSeconds = 10f;
}
