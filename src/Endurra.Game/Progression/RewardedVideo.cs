using Endurra.Platform.Ads;
using Endurra.Platform.Logging;

namespace Endurra.Game.Progression;

/// <summary>
/// The wheel's way to a rewarded video on either stand-in network: initialise, load, show, and
/// spin the wheel when the video was watched to its end.
/// </summary>
public static class RewardedVideo
{
    public const string NetworkA = "A";
    public const string NetworkB = "B";
    public const string Placement = "rewardedVideo";

    public static void Show(string network, SpinTheWheel wheel)
    {
        var ads = Network(network);
        ads.Initialize((ok, error) =>
        {
            if (!ok)
            {
                NoVideo(network, wheel, error);
                return;
            }
            if (ads.IsReady(Placement))
            {
                Play(ads, network, wheel);
                return;
            }
            ads.Load(Placement, AdPlacementKind.Rewarded, (_, loadError) =>
            {
                if (loadError is null) Play(ads, network, wheel);
                else NoVideo(network, wheel, loadError);
            });
        });
    }

    /// <summary>Loads the next video ahead so that the next press plays at once.</summary>
    public static void Preload(string network)
    {
        var ads = Network(network);
        if (ads.IsInitialized && !ads.IsReady(Placement)) ads.Load(Placement, AdPlacementKind.Rewarded);
    }

    private static void Play(AdNetwork ads, string network, SpinTheWheel wheel) =>
        ads.Show(Placement, (_, result) =>
        {
            if (result == AdShowResult.Completed) wheel.startTheWheel();
            else if (result == AdShowResult.Failed) NoVideo(network, wheel, "the video could not be shown");
        });

    private static void NoVideo(string network, SpinTheWheel wheel, string why)
    {
        Log.Warning("No rewarded video on network " + network + ": " + why);
        if (network == NetworkB) wheel.infoForTheWheel();
        else wheel.updateResultText("Result: ??? \n\n" + why);
    }

    private static AdNetwork Network(string network) =>
        network == NetworkB ? AdSystem.Current.NetworkB : AdSystem.Current.NetworkA;
}
