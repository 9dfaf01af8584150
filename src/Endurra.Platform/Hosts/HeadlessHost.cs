using Endurra.Platform.Time;

namespace Endurra.Platform.Hosts;

/// <summary>Steps frames with a fixed delta time and draws nothing: tests, benchmarks, --headless runs.</summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        FrameDelta = options.FrameDelta;
        Engine = new Engine(options.Clock ?? new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0)), options.RandomSeed, options.AssetRoot);
        Engine.Screen.Width = options.Width;
        Engine.Screen.Height = options.Height;
    }

    public Engine Engine { get; }

    public float FrameDelta { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(FrameDelta);
    }

    /// <summary>Steps whole frames until at least the given seconds of unscaled time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds; returns whether it did within the frame budget.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Step(FrameDelta);
        }
        return condition();
    }

    /// <summary>Runs frames until quit is asked or the frame count is reached.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames && !Engine.QuitRequested; i++) Engine.Step(FrameDelta);
        Engine.NotifyQuitting();
    }

    public void Dispose() => Engine.Dispose();
}
