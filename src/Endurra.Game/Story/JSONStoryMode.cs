/*
 * Keeps story progress in plain lists that can be serialized. saveEverything rebuilds the quest
 * and variable lists from the Lua environment, while the first-time answers and identity cards are
 * changed directly by their own methods. The two string methods report live Lua values, not the
 * ones stored here.
 */
using Endurra.Platform.Conversation;

namespace Endurra.Game.Story;

/// <summary>A story-progress record: quest states, variables, first-time answers and identity cards.</summary>
[Serializable]
public class JSONStoryMode
{
    public List<string> firstTimeAccomplished = new();
    public List<JSONStoryModeQuest> storymodeQuests = new();
    public List<JSONStoryModeVariable> storymodeVariables = new();
    public List<string> storymodeScannedIdentityCards = new() { "Mireva Tovak" };

    public void addIdentityCard(string identityCard)
    {
        if (!storymodeScannedIdentityCards.Contains(identityCard)) storymodeScannedIdentityCards.Add(identityCard);
    }

    public List<string> getAllIdentityCards() => storymodeScannedIdentityCards;

    public bool isIdentityCardInMyPossession(string identityName) => storymodeScannedIdentityCards.Contains(identityName);

    public bool firstTimeAccomplishedQuest(string Quest)
    {
        // Tests and records in one call: the first call for a name returns true, and later calls
        // return false while the name stays listed.
        if (firstTimeAccomplished.Contains(Quest)) return false;
        firstTimeAccomplished.Add(Quest);
        return true;
    }

    public bool firstTimeAccomplishedQuestDoNotAdd(string Quest) => !firstTimeAccomplished.Contains(Quest);

    public void addAccomplishedQuest(string questName, string questState) => storymodeQuests.Add(new JSONStoryModeQuest(questName, questState));

    public void addVariable(string variableName, bool variableValue) => storymodeVariables.Add(new JSONStoryModeVariable(variableName, variableValue));

    public void fixDuplicatedEntries()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Add returns false for a name already seen, so the earliest entry stays. Of "A Note"
        // active followed by "A Note" success, the active one is kept.
        storymodeQuests.RemoveAll(q => !seen.Add(q.questName));
    }

    /// <summary>
    /// Counts entries, not distinct names, so a duplicated success counts twice until
    /// fixDuplicatedEntries runs.
    /// </summary>
    public int getNumberOfAccomplishedQuests() => storymodeQuests.Count(q => q.questState == QuestLog.Success);

    public string getStringQuestList(List<JSONStoryModeQuest> curQuest, LuaEnvironment lua) =>
        string.Join("\n", curQuest.Select(q => q.questName + " " + lua.GetQuestState(q.questName)));

    public string getStringVariableList(List<JSONStoryModeVariable> curQuest, LuaEnvironment lua) =>
        string.Join("\n", curQuest.Select(v => v.variableName + " " + (lua.GetVariable(v.variableName) ? "True" : "False")));

    public void saveEverything(List<JSONStoryModeQuest> allStorymodeQuests, List<JSONStoryModeVariable> allStorymodeVariables, LuaEnvironment lua)
    {
        // New lists are assigned instead of clearing the old ones, so a caller may pass this
        // record's own lists: the loops still read the old contents.
        storymodeQuests = new();
        storymodeVariables = new();
        foreach (var q in allStorymodeQuests) addAccomplishedQuest(q.questName, lua.GetQuestState(q.questName));
        foreach (var v in allStorymodeVariables) addVariable(v.variableName, lua.GetVariable(v.variableName));
    }
}
