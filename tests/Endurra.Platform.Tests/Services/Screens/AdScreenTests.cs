/*
 * Checks the full-window ad screen by driving a simulated ad network through a whole show. `Show`
 * takes the network through initialising, loading and showing, and what the network reports back
 * is collected as text in `_heard`, so one comparison covers both which events came and their
 * order. The tests then let the simulated clock run or click the close button, and look at the
 * panel, the drawn texts and `_heard`.
 */
using Endurra.Platform.Ads;
using Endurra.Platform.Ads.Screens;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Services.Screens;

[Collection(GlobalState.Collection)]
public sealed class AdScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the fixture comes first: the screen and the ad
    /// network below are obtained once it has set up the engine.
    /// </summary>
    private readonly ScreenFixture _screen = new();
    private readonly AdScreen _adScreen = ServiceScreen.Create<AdScreen>();
    private readonly AdNetwork _network = AdSystem.Current.NetworkB;
    private readonly List<string> _heard = new();

    public void Dispose() => _screen.Dispose();

    private void Show(string placement, AdPlacementKind kind)
    {
        // Initialising and loading each take simulated time, so the clock is moved on by the
        // configured seconds before the next call relies on the result.
        _network.Initialize();
        _screen.Host.StepSeconds(_network.Settings.InitializeSeconds);
        _network.Load(placement, kind);
        _screen.Host.StepSeconds(_network.Settings.LoadSeconds);
        _network.RewardEarned += id => _heard.Add("reward " + id);
        _network.Show(placement, (id, result) => _heard.Add($"{id} {result}"));
        _screen.Step();
    }

    [Fact]
    public void A_shown_ad_covers_the_window_counts_down_and_completes_by_itself()
    {
        var behind = _screen.Ui.ButtonAt("Behind", 600, 300);
        int clicksBehind = 0;
        behind.OnClick.AddListener(() => clicksBehind++);

        Show("Android_Interstitial", AdPlacementKind.Interstitial);

        Assert.Equal(new RectF(0, 0, 1280, 720), _adScreen.Panel.RectTransform.ScreenRect);
        var drawn = _screen.DrawnTexts();
        // Skips what is drawn before the heading, such as the label of the button behind, and so
        // also proves that the ad is drawn over it.
        Assert.Equal([AdScreen.Heading, "Ad network B: interstitial \"Android_Interstitial\"", "Ends in 5 s", AdScreen.CloseLabel], drawn.SkipWhile(t => t != AdScreen.Heading));
        // The click lands on the middle of the covered button, where the ad panel now lies on top
        // and must swallow it.
        _screen.Click(behind);
        Assert.Equal(0, clicksBehind);

        _screen.Host.StepSeconds(2f);
        Assert.Equal("Ends in 3 s", _adScreen.Countdown.Value);
        Assert.Empty(_heard);

        // Together with the two seconds above this reaches the full five, so the show ends without
        // a click.
        _screen.Host.StepSeconds(3f);
        Assert.Equal(["Android_Interstitial Completed"], _heard);
        Assert.False(_adScreen.Panel.RectTransform.IsShown);
        Assert.DoesNotContain(AdScreen.Heading, _screen.DrawnTexts());
    }

    /// <summary>
    /// Both rows use the same placement name, so only the kind decides the result. The single
    /// expected entry also proves that no "reward" line was heard.
    /// </summary>
    [Theory]
    [InlineData(AdPlacementKind.Rewarded, "Skipped")]
    [InlineData(AdPlacementKind.Interstitial, "Completed")]
    public void Closing_early_ends_the_show_and_a_rewarded_one_earns_nothing(AdPlacementKind kind, string result)
    {
        Show("Android_Rewarded", kind);
        // One second is well short of the interstitial's five, so it is the button and not the
        // clock that ends it.
        _screen.Host.StepSeconds(1f);

        _screen.Click(_adScreen.CloseButton);
        _screen.Step();

        Assert.Equal([$"Android_Rewarded {result}"], _heard);
        Assert.Null(AdSystem.Current.ActiveShow);
        Assert.False(_adScreen.Panel.RectTransform.IsShown);
    }
}
