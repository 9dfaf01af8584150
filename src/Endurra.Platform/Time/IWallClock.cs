namespace Endurra.Platform.Time;

/// <summary>Local date and time. Injected so that tests never read the real clock.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => Read();

    /// <summary>The one place that reads the machine's clock.</summary>
#pragma warning disable RS0030
    public static DateTime Read() => DateTime.Now;
#pragma warning restore RS0030
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
