using BenchmarkDotNet.Attributes;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Benchmarks;

/// <summary>
/// What the crosshair asks the key items each frame, with the 47 default quests in Lua: the label
/// of an item whose rules read three story values before one holds, a door's lock text and its
/// lock decision.
/// </summary>
[MemoryDiagnoser]
public class KeyItemBenchmarks
{
    private HeadlessHost _host = null!;
    private KeyItemManager _keys = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new GameObject(StoryObjects.QuestManagerName).AddComponent<QuestManager>();
        _keys = new GameObject("KeyItemManager").AddComponent<KeyItemManager>();
        _host.Step(2);
        var lua = _host.Engine.Systems.Get<ConversationSystem>().Runtime.Lua;
        lua.SetQuestState("Put the arm into the container", "active");
        lua.SetVariable("MirevaHasSurgicalGloves", true);
        lua.SetQuestState("A Note", "success");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public string Label() => _keys.getCorrectInformation("ActivateQuestPutTheArmIntoTheContainer");

    [Benchmark]
    public bool LockOfDoor() => _keys.isDoorLocked(_keys.getCorrectInformation(KeyItemManager.LOCKED_BY_COMBINATION_LOCK1408_GAMEOBJECT_NAME));

    /// <summary>A frame that looks at an item and then at a locked door.</summary>
    [Benchmark]
    public bool LabelAndLockFrame() => Label().Length > 0 && LockOfDoor();
}
