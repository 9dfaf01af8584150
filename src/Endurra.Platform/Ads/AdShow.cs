namespace Endurra.Platform.Ads;

/// <summary>A placeholder ad on screen; it completes when its seconds run out or when closed.</summary>
public sealed class AdShow
{
    private readonly Action<AdShow> _close;

    internal AdShow(AdNetwork network, string placementId, AdPlacementKind kind, float seconds, Action<AdShow> close)
    {
        Network = network;
        PlacementId = placementId;
        Kind = kind;
        Seconds = seconds;
        Remaining = seconds;
        _close = close;
    }

    public AdNetwork Network { get; }
    public string PlacementId { get; }
    public AdPlacementKind Kind { get; }
    public float Seconds { get; }
    public float Remaining { get; internal set; }
    public bool IsOver { get; internal set; }

    /// <summary>The close button: a rewarded ad closed before its end is skipped and earns nothing.</summary>
    public void Close() => _close(this);
}
