namespace Endurra.Platform.Ads;

/// <summary>The game's two stand-in networks, ticked together with the frame's unscaled seconds.</summary>
public sealed class AdServices
{
    public AdNetwork NetworkA { get; } = new("Ad network A");
    public AdNetwork NetworkB { get; } = new("Ad network B");

    /// <summary>The placeholder to draw (network A's first), or null.</summary>
    public AdShow? ActiveShow => NetworkA.ActiveShow ?? NetworkB.ActiveShow;

    public void Tick(float deltaSeconds)
    {
        NetworkA.Tick(deltaSeconds);
        NetworkB.Tick(deltaSeconds);
    }
}
