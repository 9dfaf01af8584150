/*
 * Checks that the engine's frame loop ticks the ad system, from loading in the initialisation
 * callback to the reward and the result.
 */
using Endurra.Platform.Ads;

namespace Endurra.Platform.Tests.Services.Ads;

using Time = Endurra.Platform.Time.Time;

[Collection(GlobalState.Collection)]
public class AdSystemTests
{
    [Fact]
    public void The_frame_carries_an_ad_from_initialisation_to_its_completion()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.5f });
        var ads = AdSystem.Current;
        var heard = new List<string>();
        ads.NetworkB.Initialize((ok, _) => ads.NetworkB.Load("Android_Rewarded", AdPlacementKind.Rewarded));
        ads.NetworkB.RewardEarned += id => heard.Add("spin the wheel");
        // Ads must go on while the game is paused, so they may not follow scaled time.
        Time.TimeScale = 0f;

        // Three frames of half a second cover initialising and loading; the ten below cover the
        // show.
        host.Step(3);
        ads.NetworkB.Show("Android_Rewarded", (id, result) => heard.Add(result.ToString()));
        Assert.NotNull(ads.ActiveShow);
        host.Step(10);

        Assert.Null(ads.ActiveShow);
        Assert.Equal(["spin the wheel", "Completed"], heard);
    }
}
