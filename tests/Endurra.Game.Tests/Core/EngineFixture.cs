using Endurra.Platform.Logging;
using Endurra.Platform.Hosts;
using Endurra.Platform.Time;

namespace Endurra.Game.Tests.Core;

/// <summary>A fresh headless engine with a fixed frame time and clock, and a recorded log.</summary>
internal sealed class EngineFixture : IDisposable
{
    public EngineFixture(float frameDelta = 0.02f, DateTime? now = null, int width = 1280, int height = 720)
    {
        GlobalStateReset.Run();
        Clock = new ManualWallClock(now ?? new DateTime(2026, 5, 4, 18, 30, 15, 250));
        Host = new HeadlessHost(new HostOptions { FrameDelta = frameDelta, Clock = Clock, RandomSeed = 11, Width = width, Height = height });
        Log.AddSink(Logs);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public ManualWallClock Clock { get; }
    public RecordingLogSink Logs { get; } = new();

    /// <summary>Steps whole frames until the scaled time since start has reached the seconds.</summary>
    public void StepTo(float seconds)
    {
        while (Engine.Time.TimeAsDouble < seconds - 1e-4) Host.Step();
    }

    public IEnumerable<string> Errors => Logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        Host.Dispose();
        GlobalStateReset.Run();
    }
}
