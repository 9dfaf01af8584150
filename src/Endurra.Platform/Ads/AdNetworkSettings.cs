namespace Endurra.Platform.Ads;

/// <summary>How a stand-in network behaves: its delays, and failures to try the game's error paths.</summary>
public sealed class AdNetworkSettings
{
    public float InitializeSeconds { get; set; } = 0.5f;
    public float LoadSeconds { get; set; } = 1f;

    /// <summary>How long the placeholder ad runs before it completes by itself.</summary>
    public float ShowSeconds { get; set; } = 5f;

    /// <summary>When set, initialisation fails with this message.</summary>
    public string? InitializationError { get; set; }

    /// <summary>When set, every load fails with this message.</summary>
    public string? LoadError { get; set; }
}
