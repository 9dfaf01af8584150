using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Save;

/// <summary>
/// Puts the save-game manager into the running scenes and loads the save file, creating it on a
/// fresh machine. Until the start-up screen drives this, a scene builder calls <see cref="Create"/>.
/// </summary>
public static class SaveGameBootstrap
{
    public const string ObjectName = "SaveGameManager";

    /// <summary>
    /// The one manager (made and kept across scene loads when there is none yet) with its record
    /// loaded. An unreadable file is moved aside and a fresh record started; a fresh record that
    /// cannot be written is kept in memory (the player is told); a file that cannot be read at all
    /// leaves the manager without a record, logged.
    /// </summary>
    public static SaveGameManager Create()
    {
        var manager = SaveGameManager.Instance;
        if (manager is null || !EngineObject.IsAlive(manager))
        {
            var holder = new GameObject(ObjectName);
            EngineObject.DontDestroyOnLoad(holder);
            manager = holder.AddComponent<SaveGameManager>();
        }
        if (manager.newJSON is not null) return manager;

        try
        {
            try
            {
                manager.loadSafeGameFileAndCreateIfNotExists();
            }
            catch (UnreadableSaveException e) when (e.SetAsideFile is not null)
            {
                manager.loadSafeGameFileAndCreateIfNotExists();
            }
        }
        catch (SaveGameException e)
        {
            Log.Error("The save game could not be loaded: " + e.Message);
        }
        return manager;
    }
}
