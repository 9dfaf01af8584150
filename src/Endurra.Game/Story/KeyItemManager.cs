using System.Collections;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

/// <summary>
/// The story key items: the crosshair label of an item or lock, whether a locked door may move,
/// and what a double tap on an item does. It keeps nothing itself; every answer is read from the
/// quests and facts in the conversation runtime and the story counters.
/// </summary>
public partial class KeyItemManager : Component, IKeyItemManager
{
    public const string LOCKED_BY_COMBINATION_LOCK1408_LABEL = "It's locked by a combination lock (1408)";
    public const string LOCKED_BY_COMBINATION_LOCK1408_GAMEOBJECT_NAME = "LockedByLockerCodeNote";
    public const float AlertSeconds = 6f;
    public const float NewQuestAlertDelay = 9f;

    public void doPickUpSound() => Sounds("pick-up")?.playPickUpObjectSound();

    public void doSucessSound() => Sounds("success")?.playAudioSucess();

    public void doHighPitchSound() => Sounds("high-pitched")?.playAudioLightHighPitch();

    public bool gimemQuestState(string questName) => KeyItemStory.Success(questName);

    public bool isQuestsUnassigned(string questName) => KeyItemStory.Unassigned(questName);

    public void doRoutineForSuccessQuest(string questName, GameObject item)
    {
        SetQuest(questName, QuestManager.Success);
        Alert("Quest '" + questName + "' accomplished");
        doPickUpSound();
        doSucessSound();
        Destroy(item);
    }

    public void doApplyNewQuest(string questName)
    {
        SetQuest(questName, QuestManager.Active);
        StartRoutine(ActivateNewQuestLittlePostponed(NewQuestAlertDelay, questName));
    }

    /// <summary>The "added" alert a little after the quest; it dies with this object.</summary>
    public IEnumerator ActivateNewQuestLittlePostponed(float waitSeconds, string questName)
    {
        yield return new WaitForSeconds(waitSeconds);
        Alert("Quest '" + questName + "' has been added");
    }

    internal static void Alert(string text) => StoryObjects.Runtime.ShowAlert(text, AlertSeconds);

    internal static void SetQuest(string questName, string state)
    {
        if (QuestsOrLog($"quest \"{questName}\" to {state}") is { } quests) quests.setQuestSate(questName, state);
    }

    internal static void SetVariable(string name, bool value)
    {
        if (QuestsOrLog($"fact \"{name}\"") is { } quests) quests.setVariableQuest(name, value);
    }

    private static QuestManager? QuestsOrLog(string step)
    {
        var quests = StoryObjects.Quests;
        if (quests is null) Log.Warning($"No \"{StoryObjects.QuestManagerName}\" in the scene; key item step skipped: {step}");
        return quests;
    }

    private static Core.AudioManagerArchive? Sounds(string which)
    {
        var sounds = StoryObjects.Sounds;
        if (sounds is null) Log.Warning($"No story sound player on \"{Core.AudioManager.ObjectName}\"; {which} sound skipped");
        return sounds;
    }
}
