using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Story;

/// <summary>
/// The host functions the conversation database calls. They act mostly on the current NPC: the
/// first "Respawn" character whose conversation trigger is on.
/// </summary>
public partial class MyLuaFunctions : Component
{
    public IStoryHud? savegame;
    public List<string> charactersChitChat = new();
    public Text? portraitText;
    public string doKindExcetion = NoExecution;

    private static LuaEnvironment Lua => ConversationSystem.Current.Lua;

    protected override void Start() => charactersChitChat = new List<string>();

    protected override void OnEnable()
    {
        var lua = Lua;
        foreach (var (name, handler) in Handlers())
        {
            // A destroyed instance (the scene before) leaves its names behind only until we take them.
            if (OwnerOf(lua.RegisteredHandler(name)) is { IsDestroyed: true }) lua.UnregisterFunction(name);
            lua.RegisterFunction(name, handler);
        }
    }

    protected override void OnDisable() => Lua.UnregisterFunction("GameObjectExists");

    protected override void OnDestroy()
    {
        if (!ConversationSystemAlive) return;
        var lua = Lua;
        foreach (var name in RegisteredNames)
            if (ReferenceEquals(OwnerOf(lua.RegisteredHandler(name)), this)) lua.UnregisterFunction(name);
    }

    public void MyLuaUnRegister()
    {
        var lua = Lua;
        foreach (var name in UnregisterOrder) lua.UnregisterFunction(name);
    }

    public void clearChitChat() => charactersChitChat.Clear();

    public void myDebugLog(string text) { }

    /// <summary>The character the heroine talks to, or null with a logged error.</summary>
    public GameObject? getCurrentNPCTalkingToPlayer()
    {
        foreach (var npc in GameObject.FindGameObjectsWithTag(StoryObjects.NpcTag))
            if (npc.GetComponent<ConversationTrigger>() is { IsActiveAndEnabled: true }) return npc;
        Log.Error("NO NPC FOUND");
        return null;
    }

    private static bool ConversationSystemAlive =>
        Platform.Hosts.Engine.HasCurrent && Platform.Hosts.Engine.Current.Systems.Get<ConversationSystem>().HasRuntime;
}
