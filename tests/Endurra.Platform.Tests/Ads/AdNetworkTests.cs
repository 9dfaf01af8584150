/*
 * Drives the simulated ad networks by hand: time passes for them only through Tick, so a test
 * chooses exactly when initialising, loading and showing end. The usual path is Initialize, Tick,
 * Load, Tick, Show, Tick, and a step taken too early fails. Callbacks and the reward event write
 * into one list, which lets a test check their order as well as their content.
 */
using Endurra.Platform.Ads;

namespace Endurra.Platform.Tests.Services.Ads;

public class AdNetworkTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the network and the list start fresh. The
    /// three different durations show which wait a tick has completed.
    /// </summary>
    private readonly AdNetwork _network = new("B", new AdNetworkSettings { InitializeSeconds = 0.5f, LoadSeconds = 1f, ShowSeconds = 5f });
    private readonly List<string> _heard = new();

    /// <summary>
    /// Each tick lasts exactly as long as the step before it needs. The first must come before
    /// Load, because a network that is not initialised refuses to load.
    /// </summary>
    private void InitializeAndLoad(string placement, AdPlacementKind kind)
    {
        _network.Initialize();
        _network.Tick(0.5f);
        _network.Load(placement, kind);
        _network.Tick(1f);
    }

    private void Show(string placement) =>
        _network.Show(placement, (id, result) => _heard.Add($"{id} {result}"));

    [Fact]
    public void Initialisation_and_loading_report_after_their_time()
    {
        _network.Initialize((ok, _) => _heard.Add("init " + ok));
        // Refused on the spot and not queued: its message stands first in the list, ahead of the
        // initialisation result.
        _network.Load("Android_Interstitial", AdPlacementKind.Interstitial, (id, error) => _heard.Add($"early {id} {error}"));
        _network.Tick(0.4f);
        // 0.4 of the 0.5 seconds have passed; the next 0.1 completes them.
        Assert.False(_network.IsInitialized);

        _network.Tick(0.1f);
        _network.Load("Android_Interstitial", AdPlacementKind.Interstitial, (id, error) => _heard.Add($"loaded {id} {error ?? "ok"}"));
        _network.Tick(0.9f);
        Assert.False(_network.IsReady("Android_Interstitial"));
        _network.Tick(0.1f);

        Assert.True(_network.IsReady("Android_Interstitial"));
        Assert.Equal(["early Android_Interstitial B is not initialised", "init True", "loaded Android_Interstitial ok"], _heard);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_its_end_earns_the_reward_then_completes()
    {
        InitializeAndLoad("Android_Rewarded", AdPlacementKind.Rewarded);
        _network.RewardEarned += id => _heard.Add("reward " + id);

        Show("Android_Rewarded");
        Assert.Equal(AdPlacementKind.Rewarded, _network.ActiveShow!.Kind);
        // Stops 0.1 s short of the five seconds, where neither reward nor result may have been
        // reported.
        _network.Tick(4.9f);
        Assert.Empty(_heard);
        _network.Tick(0.1f);

        Assert.Null(_network.ActiveShow);
        Assert.Equal(["reward Android_Rewarded", "Android_Rewarded Completed"], _heard);
        // A show uses the loaded ad up, so the placement has to be loaded again.
        Assert.False(_network.IsReady("Android_Rewarded"));
    }

    [Theory]
    [InlineData(AdPlacementKind.Rewarded, "Skipped")]
    [InlineData(AdPlacementKind.Interstitial, "Completed")]
    public void Closing_early_skips_a_rewarded_ad_but_completes_an_interstitial(AdPlacementKind kind, string result)
    {
        InitializeAndLoad("P", kind);
        _network.RewardEarned += _ => _heard.Add("reward");

        Show("P");
        _network.Tick(1f);
        _network.ActiveShow!.Close();
        // Runs well past the full length, to show that a closed ad reports no second result and no
        // late reward.
        _network.Tick(10f);

        Assert.Equal(["P " + result], _heard);
    }

    [Fact]
    public void A_show_that_cannot_start_fails_at_once()
    {
        Show("never loaded");
        InitializeAndLoad("P", AdPlacementKind.Interstitial);
        InitializeAndLoad("Q", AdPlacementKind.Interstitial);
        Show("P");
        // P is still showing, so Q fails at once. It keeps its loaded ad and can be shown later.
        Show("Q");

        Assert.Equal(["never loaded Failed", "Q Failed"], _heard);
        Assert.Equal("P", _network.ActiveShow!.PlacementId);
        Assert.True(_network.IsReady("Q"));
    }

    [Fact]
    public void Configured_failures_reach_the_callbacks()
    {
        var failing = new AdNetwork("A", new AdNetworkSettings { InitializationError = "no consent" });
        failing.Initialize((ok, message) => _heard.Add($"{ok} {message}"));
        // No durations are set here, so the defaults apply, and one second is enough for them.
        failing.Tick(1f);

        var noFill = new AdNetwork("A", new AdNetworkSettings { LoadError = "No fill" });
        noFill.Initialize();
        noFill.Tick(1f);
        noFill.Load("P", AdPlacementKind.Rewarded, (id, error) => _heard.Add($"{id} {error}"));
        noFill.Tick(1f);

        Assert.Equal(["False no consent", "P No fill"], _heard);
        Assert.False(failing.IsInitialized);
        Assert.False(noFill.IsReady("P"));
    }

    [Fact]
    public void The_services_tick_both_networks()
    {
        var ads = new AdServices();
        ads.NetworkA.Initialize();
        ads.NetworkB.Initialize();
        ads.Tick(1f);

        Assert.True(ads.NetworkA.IsInitialized && ads.NetworkB.IsInitialized);
        Assert.Null(ads.ActiveShow);
    }
}
