using Endurra.Platform.Hosts;
using Endurra.Platform.Time;
using Xunit;

namespace Endurra.TestKit;

/// <summary>
/// A fresh headless engine for one test: a wall clock that moves only when told, a seeded random
/// generator, a fixed frame time and a captured log, with helpers that step by frames, by seconds
/// or until something happens. The engine is current on the thread that made the host.
/// </summary>
public class EngineTestHost : IDisposable
{
    public EngineTestHost(TestHostOptions? options = null)
    {
        GlobalState.RequireCollection();
        Options = options ?? new TestHostOptions();
        Logs = new CapturedLog();
        Clock = new ManualWallClock(Options.Now);
        Host = new HeadlessHost(new HostOptions
        {
            FrameDelta = Options.FrameDelta,
            Clock = Clock,
            RandomSeed = Options.Seed,
            Width = Options.Width,
            Height = Options.Height,
            AssetRoot = Options.AssetRoot,
        });
        // The solver's regular mode orders its work by thread timing, so a ragdoll or a pile of
        // bodies could fall differently from run to run.
        Engine.Systems.Get<Endurra.Platform.Physics.PhysicsWorld>().Deterministic = true;
    }

    public TestHostOptions Options { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public ManualWallClock Clock { get; }
    public SharedRandom Random => Engine.Random;
    public CapturedLog Logs { get; }
    public IEnumerable<string> Errors => Logs.Errors;

    public float FrameDelta
    {
        get => Host.FrameDelta;
        set => Host.FrameDelta = value;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps whole frames until at least the given seconds of unscaled time have passed.</summary>
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps whole frames until the scaled time since the start has reached the seconds.</summary>
    public void StepTo(double seconds)
    {
        while (Engine.Time.TimeAsDouble < seconds - 1e-4) Host.Step();
    }

    /// <summary>Steps until the condition holds (checked before every frame); fails the test when it does not within the frames.</summary>
    public int StepUntil(Func<bool> condition, string what, int maxFrames = 1000)
    {
        for (int frames = 0; frames <= maxFrames; frames++)
        {
            if (condition()) return frames;
            if (frames < maxFrames) Host.Step();
        }
        Assert.Fail($"Not within {maxFrames} frames: {what}.");
        return maxFrames;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        GC.SuppressFinalize(this);
    }
}
