using Endurra.Platform.Conversation;

namespace Endurra.Game.Story;

/// <summary>The story state the key items read: quest states and facts, straight from the runtime's Lua.</summary>
public static class KeyItemStory
{
    private static LuaEnvironment Lua => ConversationSystem.Current.Lua;

    public static string Quest(string title) => Lua.GetQuestState(title);

    public static bool QuestIs(string title, string state) => Lua.GetQuestState(title) == state;

    public static bool Unassigned(string title) => QuestIs(title, QuestManager.Unassigned);

    public static bool Active(string title) => QuestIs(title, QuestManager.Active);

    public static bool Success(string title) => QuestIs(title, QuestManager.Success);

    public static bool Variable(string name) => Lua.GetVariable(name);
}
