using Endurra.Platform.Json;
using Endurra.Platform.Logging;
using Endurra.Platform.Resources;

namespace Endurra.Platform.Conversation;

/// <summary>The conversations, barks, actors and quests of the game, read from a JSON asset.</summary>
public sealed class ConversationDatabase
{
    /// <summary>The asset path of the game's database under assets/.</summary>
    public const string DefaultAssetPath = "conversations/database";

    private readonly Dictionary<string, ConversationRecord> _conversations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConversationRecord> _barks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ActorRecord> _actors = new(StringComparer.Ordinal);

    public ConversationDatabase(ConversationDatabaseRecord record)
    {
        Record = record;
        foreach (var actor in record.actors) _actors.TryAdd(actor.name, actor);
        Index(record.conversations, _conversations, "conversation");
        Index(record.barks, _barks, "bark set");
    }

    public static ConversationDatabase Empty { get; } = new(new ConversationDatabaseRecord());

    public ConversationDatabaseRecord Record { get; }

    public IReadOnlyList<QuestRecord> Quests => Record.quests;

    /// <summary>Reads a database text; a text that is no database is an error for the caller.</summary>
    public static ConversationDatabase Parse(string json) => new(RecordJson.Read<ConversationDatabaseRecord>(json));

    /// <summary>Reads a database asset (a path under assets/ without extension); missing or bad gives the empty one.</summary>
    public static ConversationDatabase Load(ResourceStore resources, string path = DefaultAssetPath)
    {
        var asset = resources.Load<TextAsset>(path);
        if (asset is null) return Empty;
        if (RecordJson.TryRead<ConversationDatabaseRecord>(asset.Text, out var record, out var error))
            return new ConversationDatabase(record);
        Log.Error($"Conversation database {path}: {error}");
        return Empty;
    }

    public ConversationRecord? Conversation(string title) => _conversations.GetValueOrDefault(title);

    public ConversationRecord? Barks(string title) => _barks.GetValueOrDefault(title) ?? Conversation(title);

    public ActorRecord? Actor(string name) => _actors.GetValueOrDefault(name);

    /// <summary>The name an actor is shown with: its display name when it has one.</summary>
    public string DisplayName(string actorName) =>
        Actor(actorName) is { displayName.Length: > 0 } actor ? actor.displayName : actorName;

    /// <summary>Writes the quests' first states and the variables' first values into Lua.</summary>
    public void ApplyDefaults(LuaEnvironment lua)
    {
        foreach (var quest in Record.quests)
            if (quest.state.Length > 0) lua.SetQuestState(quest.title, quest.state);
        foreach (var variable in Record.variables) lua.SetVariable(variable.name, variable.value);
    }

    private static void Index(List<ConversationRecord> list, Dictionary<string, ConversationRecord> index, string kind)
    {
        foreach (var conversation in list)
        {
            if (!index.TryAdd(conversation.title, conversation))
                Log.Warning($"Conversation database: {kind} \"{conversation.title}\" is listed twice; the first is kept");
        }
    }
}
