namespace Endurra.Game.Player.Seams;

/// <summary>The capped interstitial shown at a natural break, such as leaving an offline battlefield.</summary>
public interface IInterstitial
{
    void ShowAd();
}
