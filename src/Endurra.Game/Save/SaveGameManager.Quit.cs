using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

// Fight counters, the black-damage upgrade and the quality level wait for the next save; quitting
// (the back key or the window's close button) is that save at the latest, so none of them is lost.
public partial class SaveGameManager
{
    private void SaveOnQuit()
    {
        if (newJSON is null || !ReferenceEquals(Instance, this)) return;
        Log.Info("Saving before the game closes.");
        autoSaveReturn();
    }
}
