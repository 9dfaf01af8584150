using Endurra.Platform.Time;

namespace Endurra.Platform.Hosts;

/// <summary>How a host sets up its engine.</summary>
public sealed class HostOptions
{
    public IWallClock? Clock { get; init; }
    public int RandomSeed { get; init; }
    public string? AssetRoot { get; init; }

    /// <summary>The delta time of each frame of a headless run.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Endurra";
}
