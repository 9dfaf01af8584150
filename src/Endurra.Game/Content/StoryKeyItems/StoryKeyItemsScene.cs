using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>What a story scene with key items holds once: the key-item manager and the story counters.</summary>
public static class StoryKeyItemsScene
{
    public const string ManagerName = "KeyItemManager";
    public const string CountersName = "AllStaticMemberVariableStorymode";

    /// <summary>The scene's key-item manager, made when missing and handed to the crosshair reader if there is one.</summary>
    public static KeyItemManager Manager()
    {
        var manager = GameObject.Find(ManagerName)?.GetComponent<KeyItemManager>()
            ?? new GameObject(ManagerName).AddComponent<KeyItemManager>();
        if (GameObject.Find(StoryObjects.MainCameraName)?.GetComponent<DialogueReader>() is { } reader) reader.keyItemManager = manager;
        return manager;
    }

    /// <summary>The manager and the story counters (which draw the handcuffs' hiding place), each once.</summary>
    public static void EnsureManagers()
    {
        Manager();
        if (GameObject.Find(CountersName) is null) new GameObject(CountersName).AddComponent<AllStaticMemberVariableStorymode>();
    }
}
