using Endurra.Platform.Json;
using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

public partial class SaveGameManager
{
    /// <summary>The copy of the save file a restore replaced; the next restore writes over it.</summary>
    public const string beforeRestoreFileName = saveGameFileName + ".before-restore";

    /// <summary>
    /// Replaces the whole record with a cloud text, checked first: it must decrypt, read, and
    /// read back once written, so the next start never sets it aside. The old file is kept once
    /// as a copy. On any failure the record in memory and the file stay as they were.
    /// </summary>
    public bool restoreFromCloud(string text)
    {
        if (CloudRecord.Check(text) is not { } checkedRecord)
        {
            Log.Warning("The cloud text is not a save record; nothing was restored.");
            return false;
        }
        try
        {
            if (Storage.Exists(saveGameFileName)) Storage.WriteText(beforeRestoreFileName, Storage.ReadText(saveGameFileName));
            Storage.WriteText(saveGameFileName, checkedRecord.Line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The restored record could not be written: " + e.Message);
            return false;
        }
        Adopt(checkedRecord.Record);
        return true;
    }
}

/// <summary>A cloud text checked to be a whole record, and the file line it becomes.</summary>
public sealed class CloudRecord
{
    private CloudRecord(JSON record, string line)
    {
        Record = record;
        Line = line;
    }

    public JSON Record { get; }
    public string Line { get; }

    /// <summary>Decrypts and reads the text (lists missing in it come back empty), writes it again and reads that back; null when any step fails.</summary>
    public static CloudRecord? Check(string text)
    {
        try
        {
            var record = RecordJson.Read<JSON>(SaveGameManager.Decrypt(text));
            string line = SaveGameManager.Encrypt(RecordJson.Write(record));
            SaveGameManager.importFunctionATTENTION(line);
            return new CloudRecord(record, line);
        }
        catch (Exception e) when (e is System.Security.Cryptography.CryptographicException or RecordJsonException or UnreadableSaveException
                                      or FormatException or ArgumentException)
        {
            return null;
        }
    }
}
