using Endurra.Game.Save.Seams;
using Endurra.Platform.Objects;

namespace Endurra.Game.Save;

// The scene components the save operations call. Each is looked up when needed, so a scene
// without one (a test, a headless run) simply goes without its sound or notice.
public partial class SaveGameManager
{
    private static ISaveSounds? Sounds => GameObject.FindObjectOfType<ISaveSounds>();

    private static void Notice(string text) => GameObject.FindObjectOfType<ISaveNotices>()?.instentiateTextWithMotion2D(text);

    /// <summary>Saves what the operation changed; a failed write is logged and retried by the next save.</summary>
    private void SaveNow() => autoSaveReturn();
}
