/*
 * Starts the ad network once, loads its ads when that succeeds, and decides which requests lead to
 * an interstitial. ShowAd is the capped way in and counts requests and shows in two public fields;
 * showAddNewNew goes round the counters and waits for the network instead. Finished shows come
 * back to OnShowFinished, which loads the next interstitial. Rewarded videos are left to the
 * linked AdsNetworkBRewardedAdsButton.
 */
using System.Collections;
using Endurra.Game.Player.Seams;
using Endurra.Platform.Ads;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Frontend;

/// <summary>
/// Ad network B on the engine's stand-in: its initialisation and the interstitial that other
/// parts ask for at natural breaks, at most 4 shows in every 10 requests.
/// </summary>
public class AdsNetworkB : Component, IInterstitial
{
    public const string ObjectName = "AdsNetworkB";

    public AdsNetworkBRewardedAdsButton? rewardedAdsButton;
    public int showAmount;
    public int showAmount2;
    public string AdUnitId = "Android_Interstitial";
    public string rewardedAdUnitId = "Android_Rewarded";

    /// <summary>
    /// True while an Initialize call is unanswered, so a second call is not made meanwhile. The
    /// callback clears it on failure too, which lets a later initlizeAds try again.
    /// </summary>
    private bool _listening;

    public static AdsNetworkB? Find() => GameObject.Find(ObjectName)?.GetComponent<AdsNetworkB>();

    internal static AdNetwork Network => AdSystem.Current.NetworkB;

    protected override void Start() => initlizeAds();

    public void initlizeAds()
    {
        if (Network.IsInitialized || _listening) return;
        _listening = true;
        Network.Initialize((ok, message) =>
        {
            _listening = false;
            if (ok) OnInitializationComplete();
            else OnInitializationFailed(message);
        });
    }

    public void OnInitializationComplete()
    {
        Log.Info("OnInitializationComplete");
        Network.Load(AdUnitId, AdPlacementKind.Interstitial, OnUnityAdsAdLoaded);
        rewardedAdsButton?.LoadAd();
    }

    public void OnInitializationFailed(string message) => Log.Info("OnInitializationFailed " + message);

    /// <summary>A request made before the network is up uses its place in the run of 10 without showing.</summary>
    public void ShowAd()
    {
        showAmount2 += 1;
        // From zero, requests 1 to 4 show and 5 to 10 do not; the tenth then resets both counters.
        // A show is counted when it is asked for, even if it fails afterwards.
        if (Network.IsInitialized && showAmount <= 3)
        {
            Network.Show(AdUnitId, OnShowFinished);
            showAmount += 1;
        }
        if (showAmount2 > 9)
        {
            showAmount = 0;
            showAmount2 = 0;
        }
    }

    /// <summary>The privileged-address hook: every request shows until the run of 10 resets.</summary>
    public void liftCapAndShow()
    {
        // The request counter is left alone: if nine requests were already counted, this one shows
        // and the reset in ShowAd brings the normal cap straight back.
        showAmount = -999;
        ShowAd();
    }

    public void showAddNewNew()
    {
        Log.Info("Gotcha");
        StartRoutine(ShowWhenInitialised());
    }

    private IEnumerator ShowWhenInitialised()
    {
        while (!Network.IsInitialized) yield return new WaitForSeconds(0.5f);
        Network.Show(AdUnitId, OnShowFinished);
    }

    public void ShowRewardedDiamondGold()
    {
        Log.Info("ShowRewardedAd 12345");
        // Before the network is up, a press just starts initialisation and shows nothing; the
        // video needs another press.
        if (Network.IsInitialized) rewardedAdsButton?.ShowAd();
        else initlizeAds();
    }

    public void OnUnityAdsAdLoaded(string placement, string? error) { }

    private void OnShowFinished(string placement, AdShowResult result)
    {
        // Results other than Failed, a view cut short included, load the interstitial again.
        if (result == AdShowResult.Failed)
        {
            Log.Info("OnUnityAdsShowFailure " + placement);
            return;
        }
        Log.Info("OnUnityAdsShowComplete " + placement);
        Network.Load(AdUnitId, AdPlacementKind.Interstitial, OnUnityAdsAdLoaded);
    }
}
