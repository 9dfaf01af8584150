using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Story.KeyItems;

/// <summary>A story scene's key-item side: the quest manager (defaults written), the story sounds and the manager.</summary>
internal sealed class KeyItemFixture : IDisposable
{
    public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.02f });
    public readonly QuestManager Quests;
    public readonly KeyItemManager Manager;

    public KeyItemFixture(bool withManagers = true)
    {
        var sounds = new GameObject(AudioManager.ObjectName);
        sounds.AddComponent<AudioSource>().PlayOnAwake = false;
        SceneObjects.Wired<AudioManagerArchive>(sounds, GeneratedSounds.Fill);
        Quests = new GameObject(StoryObjects.QuestManagerName).AddComponent<QuestManager>();
        Manager = new GameObject("KeyItemManager").AddComponent<KeyItemManager>();
        if (withManagers) Game.Step();
    }

    public static LuaEnvironment Lua => ConversationSystem.Current.Lua;

    /// <summary>Sets quests and facts the way the conversations do, e.g. <c>Quest["A Note"].State = "active"</c>.</summary>
    public void Story(string lua)
    {
        if (lua.Length > 0) Assert.True(Lua.Run(lua), lua);
    }

    public string State(string quest) => Lua.GetQuestState(quest);

    /// <summary>The alerts on screen, oldest first (each stays its 6 s).</summary>
    public List<string> Alerts => ConversationSystem.Current.Alerts.Current.Select(a => a.Text).ToList();

    public GameObject Item(string name, string tag = "KeyItem", Transform? parent = null)
    {
        var item = new GameObject(name) { Tag = tag };
        if (parent is not null) item.Transform.SetParent(parent, false);
        return item;
    }

    /// <summary>An object with switched-off children, as the reveal steps find them.</summary>
    public GameObject WithChildren(string name, int children = 2, bool on = false)
    {
        var holder = new GameObject(name);
        for (int i = 0; i < children; i++) Item(name + "_part" + i, GameObject.Untagged, holder.Transform).SetActive(on);
        return holder;
    }

    /// <summary>Double-taps the item and lets the frame end (removals happen then).</summary>
    public void Tap(GameObject item)
    {
        Manager.doCorrectAction(item, item.Name);
        Game.Step();
    }

    public int Plays(string clip)
    {
        Game.Step();
        return Game.Engine.Systems.Get<AudioSystem>().Recorder.Plays.Count(p => p.ClipName == "generated/" + clip);
    }

    public static bool Alive(GameObject o) => EngineObject.IsAlive(o);

    public void Dispose() => Game.Dispose();
}
