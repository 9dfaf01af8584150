using System.Numerics;
using BenchmarkDotNet.Attributes;
using Endurra.Game.Content;
using Endurra.Platform.Animation;
using Endurra.Platform.Hosts;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Benchmarks;

/// <summary>
/// One frame of a crowd: 200 animated mannequins, standing still, or with standing capsules and
/// navigation agents walking to and fro between the ends of their lanes.
/// </summary>
[MemoryDiagnoser]
public class CrowdBenchmarks
{
    private const int Count = 200;
    private const int Lanes = 20;
    private const float LaneLength = 16f;

    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Walking { get; set; }

    /// <summary>Walks its mannequin from one end of its lane to the other and back, setting the animator from the agent.</summary>
    public sealed class Walker : Component
    {
        public Vector3 From;
        public Vector3 To;

        private NavMeshAgent _agent = null!;
        private Animator _animator = null!;
        private bool _back;

        protected override void Start()
        {
            _agent = GetComponent<NavMeshAgent>()!;
            _animator = GetComponent<Animator>()!;
            _agent.SetDestination(To);
        }

        protected override void Update()
        {
            float dt = Platform.Time.Time.DeltaTime;
            var velocity = _agent.Velocity;
            float turn = velocity.LengthSquared() > 1e-4f ? MathUtil.SignedAngle(Transform.Forward, velocity, Vector3.UnitY) * MathUtil.Deg2Rad : 0f;
            _animator.SetFloat("Forward", Math.Clamp(velocity.Length() / 2.8f, 0f, 1f), 0.1f, dt);
            _animator.SetFloat("Turn", turn, 0.1f, dt);
            if (_agent.PathPending || !_agent.HasPath || _agent.RemainingDistance > _agent.StoppingDistance + 0.05f) return;
            _back = !_back;
            _agent.SetDestination(_back ? From : To);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { FrameDelta = 1f / 60f });
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new Vector3(50, 1, 30);
        if (Walking) NavMesh.Bake(new NavMeshBakeSettings { CellSize = 0.5f, AgentRadius = 0.3f });

        var random = new Random(5);
        int perLane = Count / Lanes;
        for (int i = 0; i < Count; i++)
        {
            int lane = i % Lanes;
            float x = lane * 2f - Lanes + 1f;
            var from = new Vector3(x, 0f, -LaneLength / 2f);
            var to = new Vector3(x, 0f, LaneLength / 2f);
            var mannequin = Mannequin.Build(new MannequinOptions { Name = "Walker" + i, WithAgent = Walking, WithBodyCapsule = Walking });
            // Spread along the lane, half of them heading the other way, so arrivals are spread over time.
            float along = (i / Lanes + random.NextSingle() * 0.8f) / perLane;
            bool reversed = i % 2 == 1;
            mannequin.Transform.Position = Vector3.Lerp(from, to, along);
            if (!Walking) continue;
            var walker = mannequin.AddComponent<Walker>();
            walker.From = reversed ? to : from;
            walker.To = reversed ? from : to;
        }
        // Past the first paths and the growth of every list.
        _host.Step(600);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "one frame, 200 mannequins")]
    public void Frame() => _host.Engine.Step(1f / 60f);
}
