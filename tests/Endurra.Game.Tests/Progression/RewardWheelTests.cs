/*
 * Tests the reward wheel of the shop, from the pure mapping of stop point to rank up to whole
 * spins on simulated time. Spins begin with startTheWheel or a watched video, run while
 * isCoolDownKillRunning is true, and end by writing the result text and paying out. Since
 * startTheWheel makes the random draws, tests that need a known outcome overwrite the wheel's
 * fields straight after calling it.
 */
using Endurra.Game.Progression;
using Endurra.Platform.Ads;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

[Collection(GlobalState.Collection)]
public class RewardWheelTests
{
    /// <summary>
    /// The rows sit on both edges of the bands: rank 1 at 1, rank 2 for 2 to 8, rank 3 to 30, rank
    /// 4 to 50, rank 5 to 84 and rank 6 to 100. Only the two best ranks play sounds.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 1)]
    [InlineData(8, 2, 1)]
    [InlineData(9, 3, 0)]
    [InlineData(30, 3, 0)]
    [InlineData(31, 4, 0)]
    [InlineData(50, 4, 0)]
    [InlineData(51, 5, 0)]
    [InlineData(84, 5, 0)]
    [InlineData(85, 6, 0)]
    [InlineData(100, 6, 0)]
    public void The_stop_point_decides_the_rank(int k, int rank, int sounds)
    {
        Assert.Equal(rank, SpinTheWheel.rankOf(k / 100f, out int played));
        Assert.Equal(sounds, played);
    }

    [Fact]
    public void A_scripted_spin_turns_its_full_rounds_then_stops_and_pays_its_rank()
    {
        using var shop = new ShopCounterHost();
        var wheel = shop.OpenWheel();
        wheel.startTheWheel();
        Assert.False(wheel.buttonSpin!.Interactable);
        Assert.False(wheel.buttonSpinB!.Interactable);
        // Scripted draws: two full turns, a stop at k = 1, no top prize.
        wheel.maxCirculations = 2;
        wheel.randomReward = 1;
        wheel.randomRewardfloat = 0.01f;
        wheel.GOD_KING_REWARD = 5;
        long gold = shop.Manager.getGold();

        // The first turn takes 0.5 × 280 / 110 s, the second 1.15 times as long.
        shop.Save.Game.StepSeconds(1.26f);
        Assert.Equal(0, wheel.countCirculations);
        shop.Save.Game.StepSeconds(0.03f);
        Assert.Equal(1, wheel.countCirculations);
        // About 1.464 s more completes the second turn, which is the last of the two, so the final
        // partial round begins.
        shop.Save.Game.StepSeconds(1.2727f * 1.15f);
        Assert.Equal(2, wheel.countCirculations);
        Assert.True(wheel.doLastRoundNow);
        shop.Save.Game.StepUntil(() => !wheel.isCoolDownKillRunning, "the wheel stops", 600);

        Assert.Equal("Rank: 1\nReward: Gold 9999999 Platin: 9999999", wheel.resultText!.Value);
        Assert.Equal(gold + 9999999, shop.Manager.getGold());
        Assert.Equal(9999999, shop.Manager.getPlatin());
        Assert.True(wheel.buttonSpin.Interactable);
        Assert.True(wheel.buttonSpinB.Interactable);
    }

    [Fact]
    public void The_top_prize_draw_wins_whatever_the_stop_point()
    {
        using var shop = new ShopCounterHost();
        var wheel = shop.OpenWheel();
        wheel.startTheWheel();
        wheel.maxCirculations = 1;
        // A stop at 1 would be rank 6 by itself, the lowest band. The draw of 999 overrides it and
        // yields rank 0.
        wheel.randomRewardfloat = 1f;
        wheel.GOD_KING_REWARD = 999;
        shop.Save.Game.StepUntil(() => !wheel.isCoolDownKillRunning, "the wheel stops", 600);
        Assert.StartsWith("Rank: 0\n", wheel.resultText!.Value);
        Assert.Equal(99999999, shop.Manager.getPlatin());
    }

    [Fact]
    public void A_reward_during_a_spin_restarts_the_wheel_and_the_first_spin_pays_nothing()
    {
        using var shop = new ShopCounterHost();
        var wheel = shop.OpenWheel();
        wheel.startTheWheel();
        // Past the first turn's 1.27 s, so there is progress for the restart to throw away.
        shop.Save.Game.StepSeconds(1.5f);
        Assert.Equal(1, wheel.countCirculations);

        wheel.startTheWheel();
        Assert.Equal(0, wheel.countCirculations);
        Assert.Equal(1f, wheel.imageWheelSpinning!.FillAmount);
        Assert.Equal(0.5f, wheel.waitTime);
        Assert.Equal(SpinTheWheel.ResultUnknown, wheel.resultText!.Value);
        // Read after the restart, so the rise checked below comes from the spin that replaced the
        // first.
        long gold = shop.Manager.getGold();
        shop.Save.Game.StepUntil(() => !wheel.isCoolDownKillRunning, "the wheel stops", 3000);
        Assert.True(shop.Manager.getGold() > gold);
    }

    [Fact]
    public void A_spin_left_for_another_tab_still_stops_and_pays()
    {
        using var shop = new ShopCounterHost();
        var wheel = shop.OpenWheel();
        wheel.startTheWheel();
        shop.Save.Game.StepSeconds(0.5f);
        long gold = shop.Manager.getGold();

        // Switching tabs deactivates the wheel's panel, so the spin has to keep running and pay
        // without its panel being active in the hierarchy.
        shop.Canvas.OnClick_SwitchInfo("SHOP");
        Assert.False(shop.Counter.ammo.siderbarParentWheel!.ActiveInHierarchy);
        shop.Save.Game.StepUntil(() => !wheel.isCoolDownKillRunning, "the wheel stops", 3000);

        Assert.True(shop.Manager.getGold() > gold);
        Assert.NotEqual(SpinTheWheel.ResultUnknown, wheel.resultText!.Value);
    }

    [Fact]
    public void Both_draws_come_from_one_seeding_so_the_top_prize_is_not_tied_to_the_stop()
    {
        using var shop = new ShopCounterHost();
        var wheel = shop.OpenWheel();
        var seen = new HashSet<(int, int)>();
        var topPrizes = 0;
        for (int ms = 0; ms < 1000; ms++)
        {
            // Only the clock changes between starts, one millisecond at a time, and no frames run,
            // so each pass looks at nothing but the fresh draws.
            shop.Save.Game.Clock.Now = new DateTime(2026, 3, 14, 9, 0, 0).AddMilliseconds(ms);
            wheel.startTheWheel();
            seen.Add((wheel.randomReward, wheel.GOD_KING_REWARD));
            if (wheel.GOD_KING_REWARD == 999) topPrizes++;
            Assert.InRange(wheel.maxCirculations, 2, 5);
            Assert.InRange(wheel.randomReward, 1, 100);
        }
        // The stop takes at most 100 values. Were the top prize draw fixed by it, no more than 100
        // distinct pairs could appear; over 900 shows that the two vary separately.
        Assert.True(seen.Count > 900);
        Assert.InRange(topPrizes, 0, 5);
    }

    [Fact]
    public void A_watched_video_spins_the_wheel_and_a_video_that_cannot_load_says_so()
    {
        using var shop = new ShopCounterHost();
        var wheel = shop.OpenWheel();
        wheel.OnClick_SpinTheWheelVideo();
        shop.Save.Game.StepUntil(() => AdSystem.Current.ActiveShow is not null, "the video shows", 300);
        // The wheel must not start while the video is still showing, only once the show is over.
        Assert.False(wheel.isCoolDownKillRunning);
        shop.Save.Game.StepUntil(() => wheel.isCoolDownKillRunning, "the wheel spins", 600);

        // The load error is set on network B and the B button is used, so the failed request leads
        // to the message in place of a spin.
        AdSystem.Current.NetworkB.Settings.LoadError = "no fill";
        wheel.OnClick_SpinTheWheelVideoB();
        shop.Save.Game.StepSeconds(2f);
        Assert.Equal("Result: ??? \n\nThere are no videos available at the moment.\nPlease try again later.", wheel.resultText!.Value);
    }
}
