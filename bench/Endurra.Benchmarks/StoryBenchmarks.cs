/*
 * Times three costs on one host that Setup prepares once: the crosshair reader by itself, a whole
 * host step, and the opening of a conversation. The reader gets its player, backdrop and text
 * objects, and the runtime its database, before the first frames run. ConversationStep stops the
 * conversation it starts, so the next call does not find it still open.
 */
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Ui;

namespace Endurra.Benchmarks;

/// <summary>
/// A story frame at school scale: the crosshair reader's rays among 1,000 colliders, 40 bark
/// windows and 60 doors; and a conversation step through 12 conditioned lines.
/// </summary>
[MemoryDiagnoser]
public class StoryBenchmarks
{
    private HeadlessHost _host = null!;
    private DialogueReader _reader = null!;
    private ConversationRuntime _runtime = null!;
    private float _clock;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 1000; i++)
        {
            var box = new GameObject("Box" + i) { Tag = i % 7 == 0 ? "KeyItem" : GameObject.Untagged };
            // Forty boxes to a row, two units apart, in 25 rows from z = 6 to z = 54. The division
            // i / 40 is between integers, so box 85 gets x = 5 * 2 - 40 = -30 and z = 2 * 2 + 6 =
            // 10.
            box.Transform.Position = new Vector3(i % 40 * 2f - 40f, 0.5f, i / 40 * 2f + 6f);
            box.AddComponent<BoxCollider>();
        }
        // One key item under the crosshair, so the reader labels something every frame.
        var item = new GameObject("Key_A") { Tag = "KeyItem" };
        // Level with the camera at (0, 0.5, 0) and nearer to it than the students at z = 3 or the
        // boxes from z = 6.
        item.Transform.Position = new Vector3(0f, 0.5f, 2.5f);
        item.AddComponent<BoxCollider>();
        var player = new GameObject(StoryObjects.Player);
        for (int i = 0; i < 40; i++)
        {
            var npc = new GameObject("Student" + i) { Tag = StoryObjects.NpcTag };
            npc.Transform.Position = new Vector3(i * 1.5f - 30f, 0f, 3f);
            npc.AddComponent<IdleBark>().Enabled = false;
            npc.AddComponent<TriggerBarking>();
        }
        for (int i = 0; i < 60; i++) new GameObject("Door" + i).AddComponent<DoorScript>();

        var camera = new GameObject(StoryObjects.MainCameraName);
        camera.Transform.Position = new Vector3(0f, 0.5f, 0f);
        _reader = camera.AddComponent<DialogueReader>();
        _reader.targetPlayer = player;
        _reader.imageObjectInformationCrosshair = new GameObject("Backdrop").AddComponent<Image>();
        _reader.textInformationCrosshair = new GameObject("Line1").AddComponent<Text>();
        _reader.textInformationCrosshairExtra = new GameObject("Line2").AddComponent<Text>();

        _runtime = _host.Engine.Systems.Get<ConversationSystem>().Runtime;
        _runtime.Database = ConversationDatabase.Parse(TwelveLines());
        _host.Step(5);
    }

    private static string TwelveLines()
    {
        var lines = new StringBuilder();
        for (int i = 1; i <= 12; i++)
        {
            if (i > 1) lines.Append(',');
            var condition = i < 12 ? $"Variable[\\\"Flag{i}\\\"] == true" : "Quest[\\\"A Note\\\"].State ~= \\\"success\\\"";
            lines.Append($$"""{"id":{{i}},"actor":"Npc","text":"","condition":"{{condition}}"}""");
        }
        lines.Append(""",{"id":13,"actor":"Npc","text":"Hello."}""");
        var next = string.Join(",", Enumerable.Range(1, 13));
        return $$"""{"conversations":[{"title":"Step","start":[0],"lines":[{"id":0,"actor":"Npc","text":"","next":[{{next}}]},{{lines}}]}]}""";
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void ReaderFrame() => _reader.readFrame([], 1280, _clock += 1f);

    [Benchmark]
    public void StoryFrame() => _host.Step();

    [Benchmark]
    public void ConversationStep()
    {
        _runtime.StartConversation("Step");
        _runtime.StopConversation();
    }
}
