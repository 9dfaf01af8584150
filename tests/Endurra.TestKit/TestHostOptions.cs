namespace Endurra.TestKit;

/// <summary>How a test host sets up its engine: a fixed date, a fixed seed and a fixed frame time.</summary>
public sealed record TestHostOptions
{
    public static readonly DateTime DefaultNow = new(2026, 1, 1, 12, 0, 0);

    /// <summary>The delta time of every frame.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;

    /// <summary>Where the wall clock starts; it moves only when the test moves it.</summary>
    public DateTime Now { get; init; } = DefaultNow;

    /// <summary>Seed of the engine's shared random generator.</summary>
    public int Seed { get; init; }

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>The asset folder; by default the one shipped next to the tests.</summary>
    public string? AssetRoot { get; init; }
}
