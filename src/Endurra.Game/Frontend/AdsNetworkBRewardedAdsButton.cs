/*
 * Loads and shows the rewarded video and turns the result into a wheel spin. AdsNetworkB calls
 * LoadAd once the network is up and ShowAd when the player asks for the reward. The show result
 * comes back to OnUnityAdsShowComplete, which either starts the wheel and loads the next video or
 * passes a failure on.
 */
using System.Collections;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Ads;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Frontend;

/// <summary>Network B's rewarded placement: a completed view spins the wheel.</summary>
public class AdsNetworkBRewardedAdsButton : Component
{
    public const string ErrorName = "INTERNAL_ERROR";

    public string rewardedAdUnitId = "Android_Rewarded";

    private static AdNetwork Network => AdsNetworkB.Network;

    /// <summary>
    /// Success needs no action here, so the callback reacts to an error alone.
    /// </summary>
    public void LoadAd() => Network.Load(rewardedAdUnitId, AdPlacementKind.Rewarded, (placement, error) =>
    {
        if (error is not null) OnUnityAdsFailedToLoad(placement, error);
    });

    public void ShowAd() => Network.Show(rewardedAdUnitId, OnUnityAdsShowComplete);

    public void checkInit() => StartRoutine(CheckInit());

    /// <summary>
    /// Looks every 2 seconds until the network is up, loads once and ends. The first look also
    /// comes after 2 seconds, even if the network is ready at once.
    /// </summary>
    private IEnumerator CheckInit()
    {
        while (true)
        {
            yield return new WaitForSeconds(2f);
            if (!Network.IsInitialized) continue;
            LoadAd();
            yield break;
        }
    }

    public void OnUnityAdsShowComplete(string placement, AdShowResult result)
    {
        if (placement != rewardedAdUnitId) return;
        if (result == AdShowResult.Failed)
        {
            OnUnityAdsShowFailure(placement, "the video could not be shown");
            return;
        }
        // A video closed before its end earns nothing and loads nothing.
        if (result != AdShowResult.Completed) return;
        Log.Info("Unity Ads Rewarded Ad Completed");
        Wheel()?.startTheWheel();
        LoadAd();
    }

    /// <summary>
    /// Does not load again. A failed show calls LoadAd, so a retry here could go round without end
    /// while the network keeps refusing.
    /// </summary>
    public void OnUnityAdsFailedToLoad(string placement, string message)
    {
        Log.Info("Error loading Ad Unit " + placement + ": " + ErrorName + " - " + message);
        MotionTextManager.Instance?.instentiateTextWithMotion2D("Video failed to load");
        Wheel()?.infoForTheWheel();
    }

    public void OnUnityAdsShowFailure(string placement, string message)
    {
        Log.Info("Error showing Ad Unit " + placement + ": " + ErrorName + " - " + message);
        MotionTextManager.Instance?.instentiateTextWithMotion2D("Video failed to show");
        Wheel()?.infoForTheWheel();
        LoadAd();
    }

    public void updateSomethingWentWrong(string text) { }

    /// <summary>
    /// Looked up at each use; without a wheel in the scene the result is null and the calls on it
    /// are skipped.
    /// </summary>
    private static SpinTheWheel? Wheel() => GameObject.Find(SpinTheWheel.ObjectName)?.GetComponent<SpinTheWheel>();
}
