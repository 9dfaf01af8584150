using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Resources;

namespace Endurra.Platform.Conversation;

/// <summary>
/// The conversation runtime: the Lua environment, the database, the running conversation,
/// barks, timed alerts and the quest log. <see cref="Tick"/> advances its timers once a frame.
/// </summary>
public sealed class ConversationRuntime
{
    private ConversationDatabase _database = ConversationDatabase.Empty;

    public ConversationRuntime()
    {
        Lua = new LuaEnvironment();
        Controller = new ConversationController(Lua);
        Barks = new BarkBoard(Lua, () => _database, Controller.Subtitles);
        QuestLog = new QuestLog(Lua, () => _database);
    }

    public LuaEnvironment Lua { get; }
    public ConversationController Controller { get; }
    public AlertList Alerts { get; } = new();
    public BarkBoard Barks { get; }
    public QuestLog QuestLog { get; }

    public SubtitleSettings Subtitles => Controller.Subtitles;

    public ConversationDatabase Database
    {
        get => _database;
        set
        {
            _database = value;
            Controller.Database = value;
        }
    }

    /// <summary>Loads a database asset and writes its first quest states and variables into Lua.</summary>
    public void LoadDatabase(ResourceStore resources, string path = ConversationDatabase.DefaultAssetPath)
    {
        Database = ConversationDatabase.Load(resources, path);
        Database.ApplyDefaults(Lua);
    }

    public bool IsConversationActive => Controller.IsConversationActive;

    public bool StartConversation(string title, GameObject? actor = null, GameObject? conversant = null) =>
        Controller.StartConversation(title, actor, conversant);

    public void StopConversation() => Controller.StopConversation();

    public Alert ShowAlert(string text, float seconds)
    {
        Log.Debug($"Alert ({seconds} s): {text}");
        return Alerts.Show(text, seconds);
    }

    /// <summary>Forgets every quest state and story variable and the running conversation.</summary>
    public void ResetQuestsAndVariables()
    {
        Controller.StopConversation();
        Lua.Reset();
        Database.ApplyDefaults(Lua);
    }

    /// <summary>Advances subtitles, barks and alerts by the frame's unscaled seconds.</summary>
    public void Tick(float deltaSeconds)
    {
        Controller.Tick(deltaSeconds);
        Barks.Tick(deltaSeconds);
        Alerts.Tick(deltaSeconds);
    }
}
