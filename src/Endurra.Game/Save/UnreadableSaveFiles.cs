using System.Globalization;
using Endurra.Game.Progression;
using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

/// <summary>An unreadable save file is kept under a dated name rather than overwritten by the next save.</summary>
public static class UnreadableSaveFiles
{
    /// <summary>The full path the file went to, or null (logged) when it could not be moved.</summary>
    public static string? SetAside(ISaveStorage storage, string fileName)
    {
        var stamp = CounterManager.LocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = fileName + ".unreadable-" + stamp;
        for (int n = 2; storage.Exists(name); n++) name = fileName + ".unreadable-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            storage.Rename(fileName, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The unreadable save file could not be moved aside and stays in place: " + e.Message);
            return null;
        }
        var path = Path.Combine(storage.DataFolder, name);
        Log.Error("The save file could not be read and was moved to " + path + "; the game can start with a fresh record.");
        return path;
    }
}
