using Endurra.Game.Core;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>
/// Story quests and facts live in the conversation runtime's Lua; this writes the default quest
/// states whenever it starts (the facts are left alone) and is the one setter the story uses.
/// </summary>
public partial class QuestManager : Component
{
    public const string Unassigned = "unassigned";
    public const string Active = QuestLog.Active;
    public const string Success = QuestLog.Success;

    public List<JSONStoryModeQuest> allStorymodeQuests = new();
    public List<JSONStoryModeVariable> allStorymodeVariables = new();

    private static LuaEnvironment Lua => ConversationSystem.Current.Lua;

    // Set once this manager has written its start-up defaults, by its own start or by an earlier asker.
    [NotCopied] private bool _defaultsWritten;

    protected override void Start() => writeStartDefaultsOnce();

    /// <summary>
    /// The start-up defaults, written once: things that decide from the story state when they
    /// start may ask for them before this manager's own start has come round.
    /// </summary>
    public void writeStartDefaultsOnce()
    {
        if (_defaultsWritten) return;
        _defaultsWritten = true;
        initAllQuests();
        initAllQuests();
        doSpecialDeleteLaterVersionBecauseOfQuestBug();
    }

    public void setQuestSate(string questfield, string state) => Lua.SetQuestState(questfield, state);

    public void setVariableQuest(string variableName, bool state) => Lua.SetVariable(variableName, state);

    public void setVizazusLostQuestToState(string state) => setQuestSate("Vizazu's Lost", state);

    public void initAllQuests()
    {
        allStorymodeQuests = new();
        allStorymodeVariables = new();
        for (int i = 0; i < FirstPersonalItemQuest; i++) createQuestAndAddToDefault(DefaultQuests[i].title, DefaultQuests[i].state);
        foreach (var info in InformationQuests) setQuestSate(info, Active);
        for (int i = FirstPersonalItemQuest; i < DefaultQuests.Length; i++) createQuestAndAddToDefault(DefaultQuests[i].title, DefaultQuests[i].state);
        foreach (var name in StoryVariables) createVariableAndAddToDefault(name, false);
        foreach (var quest in allStorymodeQuests) setQuestSate(quest.questName, quest.questState);
    }

    public void createQuestAndAddToDefault(string title, string state) => allStorymodeQuests.Add(new JSONStoryModeQuest(title, state));

    public void createVariableAndAddToDefault(string name, bool value) => allStorymodeVariables.Add(new JSONStoryModeVariable(name, value));

    public void loadQuestsFromSaveGameFile()
    {
        initAllQuests();
        doSpecialDeleteLaterVersionBecauseOfQuestBug();
    }

    public void resetProgress() => initAllQuests();

    public void loadStoryModeProgress(List<JSONStoryModeQuest> quests, List<JSONStoryModeVariable> variables)
    {
        foreach (var quest in quests) setQuestSate(quest.questName, quest.questState);
        foreach (var variable in variables) setVariableQuest(variable.variableName, variable.variableValue);
    }

    public void doSpecialDeleteLaterVersionBecauseOfQuestBug()
    {
        if (Lua.GetQuestState("Install cameras on every Toilet in Building B") != Success) return;
        AllStaticMemberVariableStorymode.InstalledCameraI = true;
        AllStaticMemberVariableStorymode.InstalledCameraII = true;
        AllStaticMemberVariableStorymode.InstalledCameraIII = true;
        AllStaticMemberVariableStorymode.InstalledCameraIV = true;
    }
}
