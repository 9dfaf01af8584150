/*
 * Looks up the current engine's clock on every access, so reads and writes of the time scale or
 * fixed step act on the engine that is current then.
 */
using Endurra.Platform.Hosts;

namespace Endurra.Platform.Time;

/// <summary>Static view of the current engine's frame clock, the way game code reads time.</summary>
public static class Time
{
    private static FrameClock Clock => Engine.Current.Time;

    /// <summary>
    /// Inside a fixed step this is the step length, so per-second rates hold in both kinds of
    /// update.
    /// </summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime { get => Clock.FixedDeltaTime; set => Clock.FixedDeltaTime = value; }
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static float TimeSinceStart => Clock.Time;
    public static float TimeSinceLevelLoad => Clock.TimeSinceLevelLoad;
    public static float SmoothDeltaTime => Clock.SmoothDeltaTime;
    public static float UnscaledTime => Clock.UnscaledTime;
    /// <summary>
    /// Summed from frame deltas, so it stands still within a frame.
    /// </summary>
    public static float RealtimeSinceStartup => Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;
}
