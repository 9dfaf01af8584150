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
        Assert.Equal(new HashSet<int> { 3, 4, 5 }, ints);
        Assert.Equal(7, random.Range(7, 7));

        var reals = Enumerable.Range(0, 5000).Select(_ => random.Range(-1f, 1f)).ToArray();
        Assert.All(reals, r => Assert.InRange(r, -1f, 1f));
        Assert.Equal(2f, random.Range(2f, 2f));
    }

    [Fact]
    public void Static_views_read_the_engine_clock_and_generator()
    {
        using var host = new EngineTestHost(new TestHostOptions { Now = new DateTime(2026, 3, 4, 5, 6, 7, 890) });
        Assert.Equal(890, WallClock.Millisecond);
        host.Clock.Advance(TimeSpan.FromMilliseconds(15));
        Assert.Equal(905, WallClock.Millisecond);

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
            SeenDelta = Platform.Time.Time.DeltaTime;
        }
    }
}
