/*
 * Times one step of a headless scene crowded with story characters. Setup builds the floor,
 * navigation mesh, player, blood and characters, then runs the scene until it has settled, so none
 * of that is timed. Frame advances the host by one step and then redirects walkers that have
 * arrived. The _walkers list links the two and holds only the walking half.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Endurra.Game.Content;
using Endurra.Game.Story;
using Endurra.Platform.Hosts;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Benchmarks;

/// <summary>
/// One 0.02 s frame of a school floor with 24 story characters of the school template: twelve
/// walking to and fro between two checkpoints' far sides, twelve seated; each with its blood rays,
/// hit boxes, arrest, drag and stealth boxes, barks and follower.
/// </summary>
[MemoryDiagnoser]
public class SchoolCharacterBenchmarks
{
    private const int Count = 24;

    private HeadlessHost _host = null!;
    private readonly List<(AICharacterControl Follower, Transform A, Transform B)> _walkers = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost { FrameDelta = 0.02f };
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Transform.Position = new Vector3(0f, -0.05f, 0f);
        floor.Transform.LocalScale = new Vector3(40f, 0.1f, 40f);
        // Baked once the floor has its final place and size, and before any character is built.
        NavMesh.Bake(new NavMeshBakeSettings { Area = new Bounds(new Vector3(0f, 1f, 0f), new Vector3(40f, 4f, 40f)), CellSize = 0.25f, AgentRadius = 0.3f });
        var player = new GameObject(StoryObjects.Player) { Tag = "Player" };
        player.Transform.Position = new Vector3(0f, 0f, -15f);
        player.AddComponent<BoxCollider>();
        player.AddComponent<CapsuleCollider>();
        player.AddComponent<Rigidbody>().IsKinematic = true;
        new GameObject(StoryObjects.SittingColliderLogicName).AddComponent<SittingColliderLogic>();
        // Blood on the floor for the rays to look for.
        for (int i = 0; i < 6; i++)
        {
            var blood = GameObject.CreatePrimitive(PrimitiveType.Cube);
            blood.Tag = AI_Blood.BloodTag;
            blood.Transform.Position = new Vector3(i * 6f - 15f, 0.01f, 12f);
            blood.Transform.LocalScale = new Vector3(0.6f, 0.02f, 0.6f);
            blood.AddComponent<AI_Blood>();
        }

        for (int i = 0; i < Count; i++)
        {
            bool walking = i < Count / 2;
            // Rows of six, 3 units apart; i / 6 is an integer division. Character 13 is in column
            // 1 of row 2, at x = -4.5 and z = 0.
            var at = new Vector3(i % 6 * 3f - 7.5f, 0f, i / 6 * 3f - 6f);
            var npc = SchoolCharacters.Build("Student" + i);
            // Kept inactive until its position, body and sitting flag are set, so that it is first
            // active with all of them in place.
            npc.SetActive(false);
            npc.Transform.Position = at;
            BodyModels.Build("BLAZER_SUMMER_DEFAULT").Transform.SetParent(npc.Transform, false);
            if (!walking)
            {
                SchoolProps.Chair(at + new Vector3(0.1f, 0f, 0f), Quaternion.Identity);
                npc.GetComponent<AI>()!.m_do_ClosetSitDownChair = true;
            }
            npc.SetActive(true);
            if (!walking) continue;
            var a = new GameObject("WalkA" + i).Transform;
            a.Position = at + new Vector3(-1.2f, 0f, 0f);
            var b = new GameObject("WalkB" + i).Transform;
            b.Position = at + new Vector3(1.2f, 0f, 0f);
            _walkers.Add((npc.GetComponent<AICharacterControl>()!, a, b));
        }
        // 60 steps of 0.02 s give the scene 1.2 simulated seconds before the walkers get a target,
        // and 60 more get them moving before timing starts.
        _host.Step(60);
        foreach (var (follower, a, _) in _walkers) follower.target = a;
        _host.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _host.Step();
        // Walkers that arrived turn round, so someone is always walking.
        foreach (var (follower, a, b) in _walkers)
        {
            // Leaves a walker alone while it has no agent, its path is still pending or it is
            // farther away than its stopping distance. The pending check comes before the
            // distance, which is only meaningful once the path is known.
            if (follower.agent is not { } agent || agent.PathPending || agent.RemainingDistance > agent.StoppingDistance) continue;
            follower.target = follower.target == a ? b : a;
        }
    }
}
