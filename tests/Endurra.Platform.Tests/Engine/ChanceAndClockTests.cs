/*
 * Checks the engine's sources of chance and time: the shared random generator, the wall clock, the
 * frame clock and Perlin noise. The random and noise tests call their classes directly, while the
 * clock tests advance a host with a chosen frame length and read the static views. Those views are
 * global state that follows the running host. The aim throughout is repeatable results: the same
 * seed, steps or coordinates must give the same values.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Platform.Tests.Engine;

[Collection(GlobalState.Collection)]
public class ChanceAndClockTests
{
    [Fact]
    public void Reseeded_draws_repeat_and_respect_their_bounds()
    {
        var random = new SharedRandom();
        random.InitState(437);
        var first = Enumerable.Range(0, 20).Select(_ => random.Range(0, 5)).ToArray();
        random.InitState(437);
        var second = Enumerable.Range(0, 20).Select(_ => random.Range(0, 5)).ToArray();
        Assert.Equal(first, second);

        random.InitState(1);
        var ints = Enumerable.Range(0, 5000).Select(_ => random.Range(3, 6)).ToHashSet();
        // Whole numbers exclude the upper bound. With 5000 draws, a missing 3, 4 or 5 would mean a
        // fault and not bad luck.
        Assert.Equal(new HashSet<int> { 3, 4, 5 }, ints);
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(7, random.Range(7, 7));

        var reals = Enumerable.Range(0, 5000).Select(_ => random.Range(-1f, 1f)).ToArray();
        Assert.All(reals, r => Assert.InRange(r, -1f, 1f));
        Assert.Equal(2f, random.Range(2f, 2f));
    }

    // The pinned draws of the game were taken from .NET's seeded generator; the reusable one must
    // give the same numbers, reseeded over and over, at the edges of the seed range as well.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(161803398)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(int.MinValue + 1)]
    public void Reseeded_draws_match_the_seeded_system_generator(int firstSeed)
    {
        // One instance is reseeded for all rounds, so state left over from an earlier round would
        // show up as a mismatch.
        var ours = new SubtractiveRandom(12345);
        var seeds = new System.Random(firstSeed);
        // Covers bounds that allow nothing but 0, and both sides of 1 << 24, beyond which a float
        // cannot hold every whole number.
        int[] bounds = [0, 1, 2, 7, 100, 1 << 24, (1 << 24) + 1, int.MaxValue];
        for (int round = 0; round < 200; round++)
        {
            // The first round takes the edge seed itself. Later seeds are drawn from a generator
            // started with it, so a failing run can be repeated.
            int seed = round == 0 ? firstSeed : seeds.Next(int.MinValue, int.MaxValue);
            ours.Reseed(seed);
            var reference = new System.Random(seed);
            for (int draw = 0; draw < 120; draw++)
            {
                int bound = bounds[draw % bounds.Length];
                Assert.Equal(reference.Next(bound), ours.Next(bound));
            }
        }
    }

    [Fact]
    public void Static_views_read_the_engine_clock_and_generator()
    {
        using var host = new EngineTestHost(new TestHostOptions { Now = new DateTime(2026, 3, 4, 5, 6, 7, 890) });
        Assert.Equal(890, WallClock.Millisecond);
        host.Clock.Advance(TimeSpan.FromMilliseconds(15));
        Assert.Equal(905, WallClock.Millisecond);

        // 905 + 10 = 915, the seed used directly on the engine's generator below. Equal draws show
        // that both names reach one generator.
        GameRandom.InitState(WallClock.Millisecond + 10);
        int a = GameRandom.Range(0, 1000);
        host.Engine.Random.InitState(915);
        Assert.Equal(a, GameRandom.Range(0, 1000));
    }

    [Fact]
    public void Frame_clock_counts_frames_and_fixed_steps()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.05f });
        var counter = new GameObject("C").AddComponent<FixedCounter>();
        host.Step(4);
        Assert.Equal(4, Platform.Time.Time.FrameCount);
        Assert.Equal(0.2f, Platform.Time.Time.TimeSinceStart, 4);
        // Four frames of 0.05 s make 0.2 s, which holds ten fixed steps of 0.02 s.
        Assert.Equal(10, counter.Steps);
        Assert.Equal(0.02f, counter.SeenDelta, 5);
    }

    private sealed class FixedCounter : Component
    {
        public int Steps;
        public float SeenDelta;

        protected override void FixedUpdate()
        {
            Steps++;
            // Inside a fixed step DeltaTime gives the fixed length, not the 0.05 s of the frame.
            SeenDelta = Platform.Time.Time.DeltaTime;
        }
    }

    [Fact]
    public void Time_since_the_scene_loaded_starts_again_at_each_load_and_follows_the_time_scale()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.1f });
        // A value the clock cannot give, so the check for 0 also proves that the scene was built.
        float duringBuild = -1f;
        host.Engine.Scenes.Register("Next", () => duringBuild = Time.Time.TimeSinceLevelLoad);
        host.Step(5);
        Assert.Equal(0.5f, Time.Time.TimeSinceLevelLoad, 4);

        host.Engine.Scenes.LoadScene("Next");
        // The load happens within this step. The step adds nothing to the scene's time, as three
        // more frames then make exactly 0.3 s.
        host.Step();
        Assert.Equal(0f, duringBuild);
        host.Step(3);
        Assert.Equal(0.3f, Time.Time.TimeSinceLevelLoad, 4);
        Time.Time.TimeScale = 0.5f;
        host.Step(2);
        // Two frames at half speed add 2 * 0.1 * 0.5 = 0.1 s to both clocks. The total since the
        // start is 0.9 s from nine full frames plus that 0.1 s.
        Assert.Equal(0.4f, Time.Time.TimeSinceLevelLoad, 4);
        Assert.Equal(1f, Time.Time.TimeSinceStart, 4);
    }

    [Fact]
    public void The_smoothed_frame_time_follows_a_change_gradually_and_settles_on_it()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.02f });
        host.Step(30);
        Assert.Equal(0.02f, Time.Time.SmoothDeltaTime, 5);

        host.FrameDelta = 0.1f;
        host.Step();
        float afterOne = Time.Time.SmoothDeltaTime;
        // One slow frame moves the smoothed value part of the way from 0.02 towards 0.1.
        Assert.InRange(afterOne, 0.021f, 0.05f);
        host.Step(40);
        Assert.Equal(0.1f, Time.Time.SmoothDeltaTime, 3);
        Assert.Equal(0.1f, Time.Time.DeltaTime, 5);
    }

    [Fact]
    public void Perlin_noise_is_fixed_smooth_and_between_0_and_1()
    {
        // Gradient noise is zero at whole coordinates, which lands on 0.5, the middle of the
        // range.
        Assert.Equal(0.5f, PerlinNoise.Sample(3f, 7f));
        var samples = Enumerable.Range(0, 2000).Select(i => PerlinNoise.Sample(i * 0.037f, 2.5f)).ToArray();
        Assert.All(samples, v => Assert.InRange(v, 0f, 1f));
        Assert.True(samples.Max() - samples.Min() > 0.4f, "it varies");
        for (int i = 1; i < samples.Length; i++) Assert.True(MathF.Abs(samples[i] - samples[i - 1]) < 0.06f, "neighbours stay close");
        Assert.NotEqual(PerlinNoise.Sample(0.5f, 0.5f), PerlinNoise.Sample(0.5f, 1.5f));
        // Pinned values: a flicker looks the same on every run and every machine.
        Assert.Equal((0.25f, 0.60849714f), (PerlinNoise.Sample(0.5f, 0.5f), PerlinNoise.Sample(-2.25f, 0.75f)));
    }
}
