using Endurra.Platform.Json;
using Endurra.Platform.Logging;
using Endurra.Game.Progression;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Save;

/// <summary>
/// The save-game manager: owns the one root save record for the whole run and the save file,
/// one Base64 line of the encrypted record. Other parts change saved data only through it.
/// </summary>
public partial class SaveGameManager : Component
{
    public const string saveGameFileName = "SaveGameEndurraTrialix.json";

    public static SaveGameManager? Instance;

    /// <summary>The save file's path, kept whenever its existence is tested.</summary>
    public FileInfo? file;

    /// <summary>The record in memory; empty until the first load.</summary>
    public JSON? newJSON;

    /// <summary>Set after leaving a battlefield: the stored settings are not re-applied and the start-up skips its token check.</summary>
    public bool skipFirst = false;

    /// <summary>Where the last unreadable save file was moved, for the start-up screen to tell the player.</summary>
    public string? LastSetAsideFile { get; private set; }

    private string? _setAsideFileTold;

    /// <summary>
    /// The set-aside file the player has not been told about yet, once: a later call gives null
    /// until another file is set aside (the manager outlives restarts, so the player is not told again).
    /// </summary>
    public string? TakeUntoldSetAsideFile()
    {
        if (LastSetAsideFile is null || LastSetAsideFile == _setAsideFileTold) return null;
        _setAsideFileTold = LastSetAsideFile;
        return LastSetAsideFile;
    }

    private static ISaveStorage Storage => SaveStorage.Current;

    protected override void Awake()
    {
        Instance = this;
        Engine.Current.Time.TargetFrameRate = 60;
        Engine.Current.Quitting += SaveOnQuit;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (Engine.HasCurrent) Engine.Current.Quitting -= SaveOnQuit;
    }

    /// <summary>The record in memory; record operations are only called after a load.</summary>
    public JSON getJSON() => newJSON ?? throw new InvalidOperationException("No save record is loaded yet.");

    /// <summary>
    /// Writes the record in memory, or the given JSON text while there is none, as the file's one
    /// line. Any failure (no record and no text, a record that cannot be written, the file) is
    /// reported as a <see cref="SaveGameException"/> and leaves the file as it was.
    /// </summary>
    public void Save(string text)
    {
        // Without a record an empty text would become a file no load can read, and the player's
        // real save would be set aside at the next start.
        if (newJSON is null && string.IsNullOrWhiteSpace(text))
        {
            const string refused = "No save record in memory and no text to save; the save file was left as it was.";
            Log.Error(refused);
            throw new SaveGameException(refused);
        }
        try
        {
            var json = newJSON is null ? text : RecordJson.Write(newJSON);
            Storage.WriteText(saveGameFileName, Encrypt(json) + "\n");
        }
        catch (Exception e)
        {
            throw new SaveGameException("The save file could not be written: " + e.Message, e);
        }
    }

    /// <summary>Saves the record in memory; false (and a log line) when there is none or the save failed.</summary>
    public bool autoSaveReturn()
    {
        if (newJSON is null)
        {
            Log.Error("No save record in memory; nothing was saved.");
            return false;
        }
        try
        {
            Save("");
            return true;
        }
        catch (SaveGameException e)
        {
            SaveFailed(e);
            return false;
        }
    }

    public void autoSave() => autoSaveReturn();

    /// <summary>
    /// Reads the file and makes its record the one in memory, then checks the digests and applies
    /// the stored settings. An unreadable file is moved aside and reported; the record held
    /// before stays in memory.
    /// </summary>
    public void Load()
    {
        string text;
        try
        {
            text = Storage.ReadText(saveGameFileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveGameException("The save file could not be read: " + e.Message, e);
        }

        JSON record;
        try
        {
            record = importFunctionATTENTION(text);
        }
        catch (UnreadableSaveException e)
        {
            var setAside = SetAsideUnreadableFile();
            throw new UnreadableSaveException(e.Message, e.InnerException) { SetAsideFile = setAside };
        }

        Adopt(record);
        record.jsonHashStats.resetIfCheated();
        record.jsonHashStats.cheaterFlag = false;
        applyStoredSettings();
    }

    /// <summary>Loads the save file, first writing a fresh record when there is none.</summary>
    public void loadSafeGameFileAndCreateIfNotExists()
    {
        if (SaveFileExists())
        {
            Log.Info("SAVE GAME FILE DOES EXIST");
        }
        else
        {
            Log.Info("SAVE GAME FILE DOES NOT EXIST");
            GameRandom.InitState(85);
            var fresh = RecordJson.Write(new JSON());
            try
            {
                Save(fresh);
            }
            catch (SaveGameException e)
            {
                KeepInMemoryOnly(fresh, e);
                return;
            }
        }
        Load();
    }

    /// <summary>Whether there is a save file; when there is, it is loaded first.</summary>
    public bool doesSaveGameExists()
    {
        if (!SaveFileExists()) return false;
        Load();
        return true;
    }

    /// <summary>The file's line without its line feed: the text of the cloud backup and the registration.</summary>
    public string giveMeJSONasStringEncrypted() => Encrypt(RecordJson.Write(getJSON()));

    /// <summary>Replaces the record with an encrypted cloud text and saves it; a bad text changes nothing.</summary>
    public void replaceJSON(string text)
    {
        Log.Info("1");
        JSON record;
        try
        {
            record = RecordJson.Read<JSON>(Decrypt(text));
        }
        catch (Exception e) when (e is System.Security.Cryptography.CryptographicException or RecordJsonException)
        {
            throw new UnreadableSaveException("The cloud text is not a save record: " + e.Message, e);
        }
        Adopt(record);
        Log.Info("2");
        Save("");
    }

    /// <summary>Re-applies the stored settings after a load; the settings part of the manager fills it in.</summary>
    partial void applyStoredSettings();

    private void Adopt(JSON record)
    {
        WeaponRecordRepair.Restore(record.jsonEventWeapons);
        ClampLevelsToCatalogues(record);
        newJSON = record;
    }

    private bool SaveFileExists()
    {
        file = new FileInfo(Path.Combine(Storage.DataFolder, saveGameFileName));
        return Storage.Exists(saveGameFileName);
    }

    private string? SetAsideUnreadableFile()
    {
        var path = UnreadableSaveFiles.SetAside(Storage, saveGameFileName);
        if (path is not null) LastSetAsideFile = path;
        return path;
    }
}
