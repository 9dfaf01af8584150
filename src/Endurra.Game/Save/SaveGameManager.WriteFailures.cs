using System.Collections;
using Endurra.Platform.Json;
using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

// A save that cannot be written (a read-only or full disk) never stops the game: the record
// stays in memory, and the player is told once per run that progress is not being kept.
public partial class SaveGameManager
{
    public const string SavesNotWrittenNotice = "Saves cannot be written; progress is not kept";

    /// <summary>A save has failed in this run and the player has been told.</summary>
    public bool SavesFailing { get; private set; }

    private void SaveFailed(SaveGameException e)
    {
        Log.Error(e.Message);
        if (SavesFailing) return;
        SavesFailing = true;
        StartRoutine(TellSavesFail());
    }

    // A frame later: a failure at the first load comes while "Main" is built, and the event log
    // starts afresh when the scene starts; the notice is a row of it too.
    private static IEnumerator TellSavesFail()
    {
        yield return null;
        Notice(SavesNotWrittenNotice);
    }

    // The fresh record of a first start whose file could not be written is used as if read back.
    private void KeepInMemoryOnly(string freshRecord, SaveGameException e)
    {
        SaveFailed(e);
        Adopt(RecordJson.Read<JSON>(freshRecord));
        applyStoredSettings();
    }
}
