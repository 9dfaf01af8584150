using Endurra.Game.Story.Seams;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>
/// The key items' labels and door locks, as far as the rooms built so far need them: a lock text
/// per door name, and no key held yet, so every lock text keeps its door shut.
/// </summary>
public class KeyItemManager : Component, IKeyItemManager
{
    public Dictionary<string, string> lockTexts = new();

    public string getCorrectInformation(string objectName) => lockTexts.GetValueOrDefault(objectName, "");

    public bool isDoorLocked(string lockText) => false;

    public void doCorrectAction(GameObject item, string objectName) => Log.Info($"Key item {objectName} has no action yet");
}
