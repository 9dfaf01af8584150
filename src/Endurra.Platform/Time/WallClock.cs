using Endurra.Platform.Hosts;

namespace Endurra.Platform.Time;

/// <summary>Static view of the current engine's wall clock.</summary>
public static class WallClock
{
    public static DateTime Now => Engine.Current.Clock.Now;

    /// <summary>The current millisecond (0 to 999), the usual seed of the shared generator.</summary>
    public static int Millisecond => Now.Millisecond;
}
