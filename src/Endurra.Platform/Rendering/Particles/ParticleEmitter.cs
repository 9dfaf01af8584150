using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Rendering;

using Physics = Endurra.Platform.Physics.Physics;
using Time = Endurra.Platform.Time.Time;

/// <summary>
/// Emits particles at a rate and in bursts, moves them under gravity, fades their size and colour
/// over their life, and (when collision is on) bounces them off colliders, telling both objects
/// where they hit.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public bool PlayOnAwake = true;
    public bool Looping = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 5f;

    /// <summary>Particles per second while emitting; with a rate curve, the curve's scale.</summary>
    public float RateOverTime = 10f;

    /// <summary>
    /// When set, the rate at each moment is <see cref="RateOverTime"/> times this curve at the share
    /// of the cycle passed (0 at its start, 1 at its end).
    /// </summary>
    public AnimationCurve? RateOverTimeCurve;

    /// <summary>Particles per second at a time of the cycle, in seconds from its start.</summary>
    public float RateAt(float cycleTime)
    {
        if (RateOverTimeCurve is null) return RateOverTime;
        float duration = MathF.Max(Duration, 1e-3f);
        return RateOverTime * RateOverTimeCurve.Evaluate(Math.Clamp(cycleTime / duration, 0f, 1f));
    }

    public List<ParticleBurst> Bursts = new();

    /// <summary>When off, no new particles come, but the live ones go on.</summary>
    public bool EmissionEnabled = true;

    public float StartLifetime = 1f;
    public float StartSpeed = 5f;

    /// <summary>Speed is drawn between StartSpeed x (1 - this) and StartSpeed.</summary>
    public float SpeedVariation = 0.3f;

    public float StartSize = 0.1f;
    public Color StartColor = Color.White;

    /// <summary>The colour at the end of life; particles blend from their start colour to it.</summary>
    public Color EndColor = Color.White;

    /// <summary>The size at the end of life, as a share of the start size.</summary>
    public float EndSizeFactor = 1f;

    /// <summary>How much of the world's gravity pulls the particles.</summary>
    public float GravityModifier;

    public ParticleSpace SimulationSpace = ParticleSpace.World;
    public EmitterShape Shape = EmitterShape.Cone;

    /// <summary>The cone's direction in the emitter's local space.</summary>
    public Vector3 ShapeDirection = Vector3.UnitY;

    /// <summary>The cone's half angle in degrees.</summary>
    public float ShapeAngle = 25f;

    public float ShapeRadius = 0.1f;
    public int MaxParticles = 1000;

    /// <summary>Seed of the emitter's own chance; 0 takes the engine's next emitter seed.</summary>
    public int RandomSeed;

    public bool CollisionEnabled;
    public int CollidesWith = Physics.DefaultRaycastLayers;

    /// <summary>The share of speed kept when bouncing off a surface.</summary>
    public float Bounce;

    /// <summary>The share of its life a particle loses on a hit (1: it dies there).</summary>
    public float LifetimeLoss;

    /// <summary>Whether hits reach <c>OnParticleCollision</c> of the emitter's and the hit object's components.</summary>
    public bool SendCollisionMessages = true;

    // Runtime state; a copy starts with no particles and plays on its own.
    [NotCopied] private Particle[] _particles = Array.Empty<Particle>();
    [NotCopied] private int _count;
    private float _time;
    private double _emitDebt;
    private int _nextBurst;
    [NotCopied] private bool _playing;
    private Random? _random;
    private Matrix4x4 _lastMatrix;
    [NotCopied] private bool _hasLastMatrix;
    [NotCopied] private Dictionary<GameObject, List<ParticleCollisionEvent>> _events = new(ReferenceEqualityComparer.Instance);

    // Kept from step to step, so that a spray hitting the ground every frame allocates nothing.
    [NotCopied] private readonly List<List<ParticleCollisionEvent>> _spareEventLists = new();
    [NotCopied] private readonly List<GameObject> _hitObjects = new();
    private ParticleRegistry? _registry;

    public bool IsPlaying => _playing;

    /// <summary>Playing, or still showing particles.</summary>
    public bool IsLive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles (world space).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Every live particle as it should be drawn now.</summary>
    public void CollectViews(List<ParticleView> into)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float life = p.Life;
            into.Add(new ParticleView(p.Position, p.StartSize * MathUtil.Lerp(1f, EndSizeFactor, life), Color.Lerp(p.StartColor, EndColor, life)));
        }
    }

    public void Play()
    {
        if (!_playing)
        {
            _time = 0f;
            _nextBurst = 0;
            _emitDebt = 0f;
        }
        _playing = true;
    }

    /// <summary>Stops emitting; the live particles die out unless asked to go at once.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>The hits of the last step on that object; returns how many were written.</summary>
    public int GetCollisionEvents(GameObject other, List<ParticleCollisionEvent> events)
    {
        events.Clear();
        if (_events.TryGetValue(other, out var list)) events.AddRange(list);
        return events.Count;
    }

    /// <summary>Moves the emitter's particles on by some seconds (the frame does this itself).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        FollowEmitter();
        if (_playing) EmitFor(dt);
        Move(dt);
        DeliverCollisions();
    }

    // Started before the first frame rather than at creation, so that the creator's settings count.
    protected override void Start()
    {
        if (PlayOnAwake && !_playing) Play();
    }

    protected override void OnEnable()
    {
        _registry = GameObject.Engine.Systems.Get<ParticleRegistry>();
        _registry.Add(this);
        _hasLastMatrix = false;
    }

    protected override void OnDisable() => _registry?.Remove(this);

    protected override void Update() => Simulate(Time.DeltaTime);

    private void EmitFor(float dt)
    {
        float before = _time;
        _time += dt;
        if (EmissionEnabled)
        {
            // The rate at the middle of the step, so a rising curve is followed step by step.
            float middle = (before + dt * 0.5f) % MathF.Max(Duration, 1e-3f);
            _emitDebt += (double)RateAt(middle) * dt;
            int whole = (int)(_emitDebt + 1e-6);
            _emitDebt -= whole;
            for (int i = 0; i < whole; i++) Spawn();
        }
        float duration = MathF.Max(Duration, 1e-3f);
        // Bursts at their times in this cycle and, when looping, the next ones.
        while (true)
        {
            EmitBursts(before, MathF.Min(_time, duration));
            if (_time < duration) break;
            if (!Looping)
            {
                _playing = false;
                break;
            }
            _time -= duration;
            before = 0f;
            _nextBurst = 0;
        }
    }

    private void EmitBursts(float from, float to)
    {
        while (_nextBurst < Bursts.Count)
        {
            var burst = Bursts[_nextBurst];
            if (burst.Time > to) break;
            if (burst.Time >= from && EmissionEnabled) Emit(burst.Count);
            _nextBurst++;
        }
    }

    private void Spawn()
    {
        if (_count >= MaxParticles) return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, _particles.Length == 0 ? FirstCapacity() : Math.Max(16, Math.Min(MaxParticles, _particles.Length * 2)));
        _random ??= new Random(RandomSeed != 0 ? RandomSeed : GameObject.Engine.Systems.Get<ParticleRegistry>().NextSeed());
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        Vector3 direction, offset;
        if (Shape == EmitterShape.Sphere)
        {
            direction = RandomUnit();
            offset = direction * (ShapeRadius * MathF.Cbrt((float)_random.NextDouble()));
        }
        else
        {
            var axis = MathUtil.NormalizedOrZero(Vector3.Transform(ShapeDirection, rotation));
            if (axis == Vector3.Zero) axis = Vector3.UnitY;
            direction = RandomInCone(axis, ShapeAngle);
            offset = Vector3.Zero;
        }
        float speed = StartSpeed * (1f - SpeedVariation * (float)_random.NextDouble());
        _particles[_count++] = new Particle
        {
            Position = origin + offset,
            Velocity = direction * speed,
            Lifetime = MathF.Max(StartLifetime, 1e-3f),
            StartSize = StartSize,
            StartColor = StartColor,
        };
    }

    // Room for a cycle's bursts and what the rate keeps alive: a blood burst gets one array, not three doublings.
    private int FirstCapacity()
    {
        double peak = Math.Ceiling(Math.Max(RateOverTime, 0f) * Math.Max(StartLifetime, 0f));
        foreach (var burst in Bursts) peak += Math.Max(burst.Count, 0);
        return (int)Math.Clamp(peak, 16, Math.Max(16, MaxParticles));
    }

    private void Move(float dt)
    {
        var gravity = Physics.Gravity * GravityModifier;
        var queries = CollisionEnabled ? GameObject.Engine.Systems.Get<PhysicsWorld>().Queries : null;
        ForgetEvents();
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            // Exact under constant gravity, so that the frame rate does not change the fall.
            var step = (p.Velocity + gravity * (0.5f * dt)) * dt;
            p.Velocity += gravity * dt;
            float length = step.Length();
            if (queries is not null && length > 1e-6f && queries.Raycast(p.Position, step, length, CollidesWith, QueryTriggerInteraction.Ignore, out var hit))
            {
                Record(hit, p.Velocity);
                var reflected = p.Velocity - 2f * Vector3.Dot(p.Velocity, hit.Normal) * hit.Normal;
                p.Velocity = reflected * Bounce;
                p.Position = hit.Point + hit.Normal * 0.001f;
                p.Age += p.Lifetime * LifetimeLoss;
                if (p.Age >= p.Lifetime)
                {
                    _particles[i] = _particles[--_count];
                    continue;
                }
            }
            else
            {
                p.Position += step;
            }
            i++;
        }
    }

    private void Record(RaycastHit hit, Vector3 velocity)
    {
        var other = hit.Collider.AttachedRigidbody?.GameObject ?? hit.GameObject;
        if (!_events.TryGetValue(other, out var list))
        {
            list = TakeSpareList();
            _events[other] = list;
        }
        list.Add(new ParticleCollisionEvent(hit.Point, hit.Normal, velocity, hit.Collider));
    }

    private void DeliverCollisions()
    {
        if (!SendCollisionMessages || _events.Count == 0) return;
        // Keys first: a handler that steps this emitter again starts the next set of events.
        _hitObjects.Clear();
        foreach (var other in _events.Keys) _hitObjects.Add(other);
        for (int i = 0; i < _hitObjects.Count; i++)
        {
            var other = _hitObjects[i];
            Notify(GameObject, other);
            if (EngineObject.IsAlive(other)) Notify(other, GameObject);
        }
        _hitObjects.Clear();
    }

    private List<ParticleCollisionEvent> TakeSpareList()
    {
        int last = _spareEventLists.Count - 1;
        if (last < 0) return new List<ParticleCollisionEvent>();
        var list = _spareEventLists[last];
        _spareEventLists.RemoveAt(last);
        return list;
    }

    private void ForgetEvents()
    {
        foreach (var list in _events.Values)
        {
            list.Clear();
            _spareEventLists.Add(list);
        }
        _events.Clear();
    }

    private static void Notify(GameObject target, GameObject other)
    {
        if (!EngineObject.IsAlive(target) || !target.ActiveInHierarchy) return;
        // By index: a handler may add or remove components (those added hear from the next hit on).
        var components = target.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c is Platform.Objects.Transform || !c.IsActiveAndEnabled) continue;
            try
            {
                c.RunOnParticleCollision(other);
            }
            catch (Exception e)
            {
                Lifecycle.Report(c, "OnParticleCollision", e);
            }
        }
    }

    /// <summary>Local-space particles ride along with the emitter's moves and turns.</summary>
    private void FollowEmitter()
    {
        var matrix = Transform.LocalToWorldMatrix;
        if (SimulationSpace == ParticleSpace.Local && _hasLastMatrix && matrix != _lastMatrix && Matrix4x4.Invert(_lastMatrix, out var inverse))
        {
            var delta = inverse * matrix;
            for (int i = 0; i < _count; i++)
            {
                _particles[i].Position = Vector3.Transform(_particles[i].Position, delta);
                _particles[i].Velocity = Vector3.TransformNormal(_particles[i].Velocity, delta);
            }
        }
        _lastMatrix = matrix;
        _hasLastMatrix = true;
    }

    private Vector3 RandomUnit()
    {
        float z = (float)_random!.NextDouble() * 2f - 1f;
        float angle = (float)_random.NextDouble() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private Vector3 RandomInCone(Vector3 axis, float halfAngleDegrees)
    {
        float cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * MathUtil.Deg2Rad);
        float cos = 1f - (float)_random!.NextDouble() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float angle = (float)_random.NextDouble() * MathF.Tau;
        var tangent = MathUtil.NormalizedOrZero(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var bitangent = Vector3.Cross(axis, tangent);
        return axis * cos + (tangent * MathF.Cos(angle) + bitangent * MathF.Sin(angle)) * sin;
    }
}
