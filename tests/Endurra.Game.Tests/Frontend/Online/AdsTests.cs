/*
 * Checks when the two ad networks put something on screen, using the simulated networks behind
 * AdSystem.Current. Network B limits interstitials with two counts, one of shows and one of
 * requests, and starts over after ten requests; the privileged hook lifts the limit for the
 * current run. Network A waits for a static flag, and the rewarded video leads to a spin of the
 * wheel. Time passes only through the bed's steps, so initialising, loading and playing need
 * enough simulated seconds before a result is read.
 */
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Progression;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Ads;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Frontend.Online;

[Collection(GlobalState.Collection)]
public class AdsTests
{
    /// <summary>
    /// Builds network B with its rewarded button on the same holder and links the two by hand, as
    /// the rewarded tests reach the button through this field.
    /// </summary>
    private static AdsNetworkB NetworkB()
    {
        var holder = new GameObject(AdsNetworkB.ObjectName);
        var rewarded = holder.AddComponent<AdsNetworkBRewardedAdsButton>();
        var b = holder.AddComponent<AdsNetworkB>();
        b.rewardedAdsButton = rewarded;
        return b;
    }

    /// <summary>Whether each request put an interstitial on screen; each show is closed and its reload waited for.</summary>
    private static List<bool> Requests(OnlineBed bed, AdsNetworkB ads, int count)
    {
        var network = AdSystem.Current.NetworkB;
        var shown = new List<bool>();
        for (int i = 0; i < count; i++)
        {
            ads.ShowAd();
            // The show is read before it is closed; afterwards ActiveShow could no longer tell
            // whether this request had one.
            shown.Add(network.ActiveShow is not null);
            network.ActiveShow?.Close();
            bed.Game.StepSeconds(1.1f);
        }
        return shown;
    }

    [Fact]
    public void Four_of_every_ten_requests_show_an_interstitial_and_a_request_before_the_network_is_up_uses_its_place()
    {
        using var bed = new OnlineBed();
        var ads = NetworkB();
        // No time has passed yet, so the network is not up and nothing shows. The 1.1 seconds
        // stepped inside Requests then bring it up.
        Assert.Equal([false], Requests(bed, ads, 1));
        Assert.True(AdSystem.Current.NetworkB.IsInitialized);
        bed.Game.StepSeconds(1.1f);
        // The request above was number 1 of the run. Numbers 2 to 5 show and use up the four
        // shows, 6 to 10 are refused, and 11 and 12 open the next run and show again.
        Assert.Equal([true, true, true, true, false, false, false, false, false, true, true], Requests(bed, ads, 11));
    }

    [Fact]
    public void After_the_privileged_hook_every_request_shows_until_the_tenth_of_the_run_resets_the_count()
    {
        using var bed = new OnlineBed();
        var ads = NetworkB();
        // Time for the network to start and load an ad, so that no request of this test is lost as
        // in the one above.
        bed.Game.StepSeconds(2.5f);
        Requests(bed, ads, 3);
        // The hook makes a request itself: after three ordinary ones this is number 4 of the run,
        // and six more remain before the reset.
        ads.liftCapAndShow();
        AdSystem.Current.NetworkB.ActiveShow?.Close();
        bed.Game.StepSeconds(1.1f);
        // Requests 5 to 10 of the run show; the reset after the tenth brings the cap back.
        Assert.Equal([true, true, true, true, true, true, true, true, true, true, false], Requests(bed, ads, 11));
    }

    [Fact]
    public void Network_A_leaves_the_log_on_and_shows_its_interstitial_only_once_the_show_flag_is_armed()
    {
        using var bed = new OnlineBed();
        new GameObject(AdsNetworkA.ObjectName).AddComponent<AdsNetworkA>();
        bed.Game.StepSeconds(3f);
        Assert.True(Log.Enabled);
        // Three seconds are enough for the ad to load, as the single step after arming shows, so
        // it is the flag that holds it back.
        Assert.Null(AdSystem.Current.NetworkA.ActiveShow);
        AllStaticMemberVariable.DO_TRIGGER_AD_NOW_TO_COMPLY = true;
        // One step is enough: the component looks at the flag itself, and no show call is made.
        bed.Game.Step();
        Assert.NotNull(AdSystem.Current.NetworkA.ActiveShow);
        AdSystem.Current.NetworkA.ActiveShow!.Close();
        // Nothing clears the flag: the interstitial a reconnect loads is shown as soon as it is ready.
        GameObject.Find(AdsNetworkA.ObjectName)!.GetComponent<AdsNetworkA>()!.requestNormalAd();
        bed.Game.StepSeconds(1.1f);
        Assert.True(AllStaticMemberVariable.DO_TRIGGER_AD_NOW_TO_COMPLY);
        Assert.NotNull(AdSystem.Current.NetworkA.ActiveShow);
    }

    [Fact]
    public void A_rewarded_video_closed_early_gives_no_spin_and_loads_nothing_while_one_watched_to_the_end_spins_and_loads_again()
    {
        using var bed = new OnlineBed();
        var ads = NetworkB();
        var wheel = new GameObject(SpinTheWheel.ObjectName).AddComponent<SpinTheWheel>();
        bed.Game.StepSeconds(2.5f);
        var network = AdSystem.Current.NetworkB;
        Assert.True(network.IsReady("Android_Rewarded"));
        ads.ShowRewardedDiamondGold();
        // Closing right after the start stands for a player who skips the video.
        network.ActiveShow!.Close();
        bed.Game.StepSeconds(2f);
        Assert.False(wheel.isCoolDownKillRunning);
        // Two seconds would be enough for a reload, so not being ready means that none was
        // started.
        Assert.False(network.IsReady("Android_Rewarded"));

        // Closing early left nothing loaded, so the second video has to be requested by hand.
        ads.rewardedAdsButton!.LoadAd();
        bed.Game.StepSeconds(1.1f);
        ads.ShowRewardedDiamondGold();
        // The video is left alone this time and reaches its end within the 5.1 seconds, which
        // earns the spin.
        bed.Game.StepSeconds(5.1f);
        Assert.True(wheel.isCoolDownKillRunning);
        // The reload starts by itself after a complete video and gets its own 1.1 seconds to
        // finish.
        bed.Game.StepSeconds(1.1f);
        Assert.True(network.IsReady("Android_Rewarded"));
    }
}
