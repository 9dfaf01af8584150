namespace Endurra.Platform.Conversation;

/// <summary>A quest as the quest-log window lists it.</summary>
public sealed record QuestLogEntry(string Title, string Description, string State);

/// <summary>
/// The quest-log window's state: the active or the completed quests, read from Lua when asked,
/// in database order and then any other quest by title.
/// </summary>
public sealed class QuestLog
{
    public const string Active = "active";
    public const string Success = "success";

    private readonly LuaEnvironment _lua;
    private readonly Func<ConversationDatabase> _database;

    public QuestLog(LuaEnvironment lua, Func<ConversationDatabase> database)
    {
        _lua = lua;
        _database = database;
    }

    public bool IsOpen { get; private set; }

    /// <summary>The window lists completed quests rather than active ones.</summary>
    public bool ShowingCompleted { get; private set; }

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    public void ShowActiveQuests() => ShowingCompleted = false;

    public void ShowCompletedQuests() => ShowingCompleted = true;

    public IReadOnlyList<QuestLogEntry> ActiveQuests => Entries(Active);

    public IReadOnlyList<QuestLogEntry> CompletedQuests => Entries(Success);

    /// <summary>What the window lists now.</summary>
    public IReadOnlyList<QuestLogEntry> Shown => ShowingCompleted ? CompletedQuests : ActiveQuests;

    public IReadOnlyList<QuestLogEntry> Entries(string state)
    {
        var entries = new List<QuestLogEntry>();
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var quest in _database().Quests)
        {
            if (!listed.Add(quest.title)) continue;
            if (_lua.GetQuestState(quest.title) == state) entries.Add(new(quest.title, quest.description, state));
        }
        foreach (var title in _lua.QuestTitles())
        {
            if (!listed.Add(title)) continue;
            if (_lua.GetQuestState(title) == state) entries.Add(new(title, _lua.GetQuestField(title, "Description"), state));
        }
        return entries;
    }
}
