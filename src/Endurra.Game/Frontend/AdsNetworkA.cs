using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Ads;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Frontend;

/// <summary>
/// Ad network A on the engine's stand-in: an interstitial shown once the show-ad flag is armed,
/// and the rewarded interstitial whose reward spins the wheel.
/// </summary>
public class AdsNetworkA : Component
{
    public const string ObjectName = "AdsNetworkA";
    public const string InterstitialUnitId = "network-a-interstitial";
    public const string RewardedUnitId = "network-a-rewarded-interstitial";
    public static readonly string[] Keywords = ["zombies", "action", "school"];

    /// <summary>The loaded interstitial's unit, or null.</summary>
    public string? interstitial;

    /// <summary>The loaded rewarded interstitial's unit, or null.</summary>
    public string? rewardedAd;

    /// <summary>The targeting keywords of the last request; the stand-in has no use for them.</summary>
    public List<string> requestKeywords = new();

    public static AdsNetworkA? Find() => GameObject.Find(ObjectName)?.GetComponent<AdsNetworkA>();

    private static AdNetwork Network => AdSystem.Current.NetworkA;

    // The network once switched the engine's log off here for the rest of the run; the log stays on.
    protected override void Start() => Network.Initialize((ok, _) => onComplete(ok));

    public void onComplete(bool initialized)
    {
        if (initialized) requestNormalAd();
    }

    public void requestNormalAd()
    {
        Network.Load(InterstitialUnitId, AdPlacementKind.Interstitial, addCallback);
        requestKeywords = [.. Keywords];
    }

    public void addCallback(string placement, string? error)
    {
        if (error is not null)
        {
            Log.Info(error);
            Log.Info("Response info: " + Network.Name + " " + placement);
            return;
        }
        interstitial = placement;
    }

    protected override void Update()
    {
        // Nothing clears the flag, so each interstitial is shown as soon as it is ready.
        if (AllStaticMemberVariable.DO_TRIGGER_AD_NOW_TO_COMPLY && interstitial is { } unit && Network.IsReady(unit)) Network.Show(unit);
    }

    public void ShowRewardBaseAd() => CreateAndLoadRewardedAd();

    public void CreateAndLoadRewardedAd()
    {
        if (rewardedAd is null)
        {
            Network.Load(RewardedUnitId, AdPlacementKind.Rewarded, rewardedAdCallbackLoadOnly);
            return;
        }
        Log.Info("Show R AD");
        string unit = rewardedAd;
        Network.Show(unit, (_, result) =>
        {
            if (result == AdShowResult.Completed) callbackRewarded();
            else if (result == AdShowResult.Failed) rewardedAd = null;
        });
    }

    public void rewardedAdCallbackLoadOnly(string placement, string? error)
    {
        if (error is null)
        {
            rewardedAd = placement;
            return;
        }
        MotionTextManager.Instance?.instentiateTextWithMotion2D(error);
        Wheel()?.updateResultText(error);
    }

    public void callbackRewarded()
    {
        rewardedAd = null;
        if (Wheel() is not { } wheel) return;
        wheel.startTheWheel();
        CreateAndLoadRewardedAd();
    }

    private static SpinTheWheel? Wheel() => GameObject.Find(SpinTheWheel.ObjectName)?.GetComponent<SpinTheWheel>();
}
