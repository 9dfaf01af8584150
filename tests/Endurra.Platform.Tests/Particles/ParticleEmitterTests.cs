/*
 * Runs particle emitters in a headless engine host and checks emission, motion, collisions,
 * appearance and copying against figures worked out by hand. Each test opens a host, builds an
 * emitter with Emitter, sets its properties, starts it with Emit or Play, and steps the host
 * before reading the particles. The host must exist before any game object is made. Since a step
 * lasts 0.02 seconds, 50 steps make one second, and the expected numbers rest on that.
 */
using Endurra.Platform.Animation;
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Particles;

/// <summary>
/// Tests in the same xUnit collection do not run in parallel with each other, which matters because
/// they share global engine state.
/// </summary>
[Collection(GlobalState.Collection)]
public class ParticleEmitterTests
{
    /// <summary>Reads the hit points the way the blood decals do: on the callback, from the emitter.</summary>
    public sealed class HitReader : Component
    {
        public List<(string Other, Vector3 Point)> Hits = new();
        public List<string> Touched = new();

        protected override void OnParticleCollision(GameObject other)
        {
            Touched.Add(other.Name);
            var emitter = GetComponent<ParticleEmitter>();
            // The same component also sits on the floor, which has no emitter; there only the name
            // of the other object is recorded.
            if (emitter is null) return;
            var events = new List<ParticleCollisionEvent>();
            emitter.GetCollisionEvents(other, events);
            foreach (var e in events) Hits.Add((other.Name, e.Intersection));
        }
    }

    private static EngineTestHost Host() => new(new TestHostOptions { FrameDelta = 0.02f });

    private static ParticleEmitter Emitter(Vector3 position)
    {
        var go = new GameObject("Blood");
        go.Transform.Position = position;
        var emitter = go.AddComponent<ParticleEmitter>();
        // Keeps the emitter quiet until a test calls Emit or Play, so the counts hold no particles
        // from an automatic start.
        emitter.PlayOnAwake = false;
        return emitter;
    }

    // 0: the engine's own seed; the others once let a particle through the floor (it ended a
    // step within a hair of the surface, where a ray cast used to miss).
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(26)]
    [InlineData(82)]
    public void Particle_collisions_report_points_on_the_floor_to_both_objects(int seed)
    {
        using var host = Host();
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Name = "Floor";
        // The cube is one unit high with its centre at -0.5, so its top face lies at Y 0, where
        // the hits are expected.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new Vector3(10, 1, 10);
        var floorReader = floor.AddComponent<HitReader>();
        var emitter = Emitter(new Vector3(0, 1, 0));
        emitter.ShapeDirection = -Vector3.UnitY;
        emitter.ShapeAngle = 20f;
        emitter.StartSpeed = 4f;
        emitter.StartLifetime = 2f;
        emitter.CollisionEnabled = true;
        // The first hit takes a particle's whole life, so 20 particles give exactly 20 hits and
        // none are left at the end.
        emitter.LifetimeLoss = 1f;
        emitter.RandomSeed = seed;
        var reader = emitter.GameObject.AddComponent<HitReader>();

        emitter.Emit(20);
        // That is 0.6 seconds. Falling one unit at a speed of about 4 takes roughly 0.27 seconds,
        // so all have landed, well before their lifetime of 2 seconds runs out.
        host.Step(30);

        Assert.Equal(20, reader.Hits.Count);
        Assert.All(reader.Hits, h => Assert.Equal("Floor", h.Other));
        Assert.All(reader.Hits, h => Assert.Equal(0f, h.Point.Y, 2));
        // At 20 degrees from straight down, a drop of one unit drifts sideways by tan 20°, about
        // 0.36.
        Assert.All(reader.Hits, h => Assert.True(new Vector2(h.Point.X, h.Point.Z).Length() < 0.5f));
        Assert.Contains("Blood", floorReader.Touched);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void The_same_scene_gives_the_same_particles_whatever_was_made_before()
    {
        // Each run has its own host; only the number of objects made beforehand differs. The
        // velocities are copied out before the host is disposed.
        Vector3[] Burst(int objectsBefore)
        {
            using var host = Host();
            for (int i = 0; i < objectsBefore; i++) new GameObject("Before " + i);
            var emitter = Emitter(Vector3.Zero);
            emitter.Emit(5);
            return emitter.Particles.ToArray().Select(p => p.Velocity).ToArray();
        }

        var first = Burst(0);
        Assert.Equal(first, Burst(7));
        // Rules out an emitter that repeats itself merely by giving each particle the same
        // velocity.
        Assert.Equal(5, first.Distinct().Count());
    }

    [Fact]
    public void Rate_and_bursts_emit_over_one_cycle_and_stop_ends_emission_but_not_the_particles()
    {
        using var host = Host();
        var emitter = Emitter(Vector3.Zero);
        emitter.RateOverTime = 10f;
        emitter.Duration = 1f;
        emitter.Looping = false;
        emitter.StartLifetime = 5f;
        emitter.Bursts.Add(new ParticleBurst(0.5f, 5));

        emitter.Play();
        // One step more than the one-second cycle, so its end has been passed: 10 from the rate
        // and 5 from the burst make 15.
        host.Step(51);
        int afterCycle = emitter.ParticleCount;
        bool playing = emitter.IsPlaying;
        // A second cycle now runs with emission off and must add nothing. The first particles,
        // with a lifetime of 5 seconds, are still there.
        emitter.EmissionEnabled = false;
        emitter.Play();
        host.Step(50);
        int withoutEmission = emitter.ParticleCount;

        Assert.Equal(15, afterCycle);
        Assert.False(playing);
        Assert.Equal(15, withoutEmission);
        // Live here means that particles remain, even though nothing is being emitted.
        Assert.True(emitter.IsLive);
    }

    [Fact]
    public void A_rate_curve_scales_the_emission_over_each_cycle()
    {
        // As the flame thrower builds it: 0.1 at the start rising to 1 at three quarters of the cycle.
        using var host = Host();
        var emitter = Emitter(Vector3.Zero);
        emitter.RateOverTime = 200f;
        emitter.RateOverTimeCurve = AnimationCurve.Linear(0f, 0.1f, 0.75f, 1f);
        emitter.Duration = 2f;
        // Nothing dies during the test and the maximum is well above the total, so ParticleCount
        // equals the number emitted.
        emitter.StartLifetime = 100f;
        emitter.MaxParticles = 10_000;
        Assert.Equal(20f, emitter.RateAt(0f), 3);
        // RateAt takes seconds while the curve runs over the fraction of the cycle: 0.75 of 2
        // seconds is 0.375, halfway up the ramp, giving 0.55 x 200 = 110. At 1.8 seconds the
        // fraction 0.9 lies past the last key, whose value is held.
        Assert.Equal(110f, emitter.RateAt(0.75f), 3);
        Assert.Equal(200f, emitter.RateAt(1.8f), 3);

        emitter.Play();
        host.Step(25);
        int firstHalfSecond = emitter.ParticleCount;
        host.Step(75);
        int firstCycle = emitter.ParticleCount;
        host.Step(100);

        // 200 x (0.1 x 0.5 + 0.9 x 0.5² / 1.5 / 2) = 25; a whole cycle: 200 x (0.75 x 0.55 x 2 + 0.5) = 265.
        Assert.InRange(firstHalfSecond, 24, 26);
        Assert.InRange(firstCycle, 264, 266);
        // The emitter loops, so the second cycle starts the curve again and adds about as many as
        // the first.
        Assert.InRange(emitter.ParticleCount, 2 * firstCycle - 2, 2 * firstCycle + 2);
    }

    [Fact]
    public void A_copied_emitter_has_its_own_rate_curve()
    {
        using var host = Host();
        var emitter = Emitter(Vector3.Zero);
        emitter.RateOverTimeCurve = AnimationCurve.Linear(0f, 0.1f, 0.75f, 1f);

        var copy = EngineObject.Instantiate(emitter.GameObject).GetComponent<ParticleEmitter>()!;
        // Changes a key inside the copy's curve instead of replacing the curve; if both emitters
        // shared one, the first would change too.
        copy.RateOverTimeCurve!.Keys[0] = new Keyframe(0f, 0.5f);

        Assert.NotSame(emitter.RateOverTimeCurve, copy.RateOverTimeCurve);
        Assert.Equal(0.1f, emitter.RateOverTimeCurve.Evaluate(0f));
        Assert.Equal(0.5f, copy.RateOverTimeCurve.Evaluate(0f));
    }

    [Fact]
    public void Particles_fall_with_gravity_and_shrink_and_fade_over_their_life()
    {
        using var host = Host();
        var emitter = Emitter(new Vector3(0, 10, 0));
        emitter.StartSpeed = 0f;
        emitter.GravityModifier = 1f;
        emitter.StartLifetime = 1f;
        emitter.StartSize = 0.2f;
        emitter.EndSizeFactor = 0f;
        emitter.StartColor = Color.Red;
        emitter.EndColor = Color.Red.WithAlpha(0f);

        emitter.Emit(1);
        // Half a second is half the particle's life, so size and alpha are halved. The fall is 0.5
        // x 9.81 x 0.5² = 1.23, compared loosely because motion advances in steps.
        host.Step(25);
        var views = host.Engine.Systems.Get<ParticleRegistry>().CollectViews();

        var view = Assert.Single(views);
        Assert.Equal(10f - 0.5f * 9.81f * 0.25f, view.Position.Y, 1);
        Assert.Equal(0.1f, view.Size, 2);
        Assert.Equal(0.5f, view.Color.A, 2);
    }

    [Fact]
    public void Local_particles_move_with_the_emitter_and_world_particles_stay()
    {
        using var host = Host();
        var local = Emitter(Vector3.Zero);
        local.SimulationSpace = ParticleSpace.Local;
        var world = Emitter(Vector3.Zero);
        foreach (var e in new[] { local, world })
        {
            e.StartSpeed = 0f;
            e.StartLifetime = 10f;
            e.Emit(1);
        }
        // The particles get one step at the origin first, so the move that follows happens while
        // they are alive.
        host.Step(1);

        local.Transform.Position = new Vector3(3, 0, 0);
        world.Transform.Position = new Vector3(3, 0, 0);
        host.Step(1);

        // Position is reported in world space even when the simulation is local, so the emitter's
        // move shows up here.
        Assert.Equal(3f, local.Particles[0].Position.X, 3);
        Assert.Equal(0f, world.Particles[0].Position.X, 3);
    }
}
