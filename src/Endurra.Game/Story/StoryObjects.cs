/*
 * Gives the story code one spelling of each scene name and the lookups built on them. Each
 * component property searches the scene by name on every read and keeps nothing, so it follows
 * objects that come and go. A missing object or component gives null, which is why callers chain
 * with ?. and carry on without it.
 */
using Endurra.Game.Core;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>The fixed object names and tags of a story scene and the lookups through them.</summary>
public static class StoryObjects
{
    public const string Player = "Player";
    public const string QuestManagerName = "QuestManager";
    public const string HandlerName = "ConversationStartEndHandler";
    public const string DialogueManagerName = "Dialogue Manager";
    public const string MainCameraName = "MainCamera";
    public const string SequenceCameraName = "SequenceCamera";
    public const string SaveGameName = "SaveGame";
    public const string SittingColliderLogicName = "SittingColliderLogic";
    /// <summary>
    /// From here on the constants are tags rather than object names; InformationItemTag is also
    /// what the triggers hand to setCorectUISystem.
    /// </summary>
    public const string NpcTag = "Respawn";
    public const string CatTag = "Cat";
    public const string InformationItemTag = "Information_Item";
    public const string ChairTag = "SchoolChair";

    public static GameObject? Find(string name) => GameObject.Find(name);

    public static QuestManager? Quests => Find(QuestManagerName)?.GetComponent<QuestManager>();

    public static ConversationStartEndHandler? Handler => Find(HandlerName)?.GetComponent<ConversationStartEndHandler>();

    /// <summary>
    /// Fetched by interface, so the component behind it can be any class on "SaveGame" that
    /// implements IStoryHud.
    /// </summary>
    public static IStoryHud? Hud => Find(SaveGameName)?.GetComponent<IStoryHud>();

    /// <summary>
    /// The object name comes from AudioManager, but the component asked for is AudioManagerArchive.
    /// </summary>
    public static AudioManagerArchive? Sounds => Find(AudioManager.ObjectName)?.GetComponent<AudioManagerArchive>();

    public static ConversationRuntime Runtime => ConversationSystem.Current;

    /// <summary>Whether the object and its component both still live.</summary>
    public static bool Alive(GameObject? o) => o is not null && o;
}
