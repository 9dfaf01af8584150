/*
 * Pins the random draws of the game's static helpers to their seeds, so that a given clock
 * millisecond and arguments give one known value. The tests set the host's clock, call a helper
 * and compare it with a SharedRandom built from the expected seed, or sweep the milliseconds and
 * check bounds and hit counts. Difficulty and tier go in through static MP_CLASS fields, so they
 * must be set before the call that reads them.
 */
using static Endurra.Game.Core.AllStaticMemberVariable;
using Endurra.Platform.Time;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class ChanceTests
{
    /// <summary>
    /// Only the millisecond varies, because it is the clock part that enters the seeds; it must lie
    /// in 0 to 999 or DateTime throws.
    /// </summary>
    private static DateTime AtMillisecond(int ms) => new(2026, 5, 1, 10, 0, 0, ms);

    [Theory]
    [InlineData(1, 7, 0)]
    [InlineData(1, 7, 999)]
    [InlineData(4, 10, 312)]
    [InlineData(0, 11111, 55)]
    public void Value_from_to_is_seeded_by_its_bounds_and_the_millisecond(int min, int max, int ms)
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { Now = AtMillisecond(ms) });
        // For 1, 7 and millisecond 0 the seed is 222 + 2408 + 0 = 2630.
        var expected = new SharedRandom(min * 222 + max * 344 + ms).Range(min, max);

        Assert.Equal(expected, getRandomValueFromTo(min, max));
        Assert.Equal(expected, getRandomValueFromTo(min, max)); // same millisecond, same value
        // The engine's shared generator is left on this seed, which is why the second call repeats
        // the first.
        Assert.Equal(min * 222 + max * 344 + ms, host.Engine.Random.Seed);
    }

    [Fact]
    public void Percent_draws_stay_between_1_and_100_and_follow_their_seed()
    {
        using var host = new GameTestHost();
        var seen = new HashSet<int>();
        for (int ms = 0; ms < 1000; ms++)
        {
            host.Clock.Now = AtMillisecond(ms);
            int value = getPercentChanceVal(40);
            Assert.InRange(value, 1, 100);
            Assert.Equal(new SharedRandom(40 + ms).Range(1, 101), value);
            // The chance is inclusive: a draw of 40 hits and 41 misses. The clock stands still, so
            // both helpers see the same draw.
            Assert.Equal(40 >= value, getPercentChance(40));
            seen.Add(value);
        }
        // Both ends must turn up in the 1000 draws, which shows that the upper bound 101 is
        // exclusive and 100 can be reached.
        Assert.Contains(1, seen);
        Assert.Contains(100, seen);
    }

    [Fact]
    public void A_higher_difficulty_makes_the_percent_chance_rarer()
    {
        using var host = new GameTestHost();
        int CountHits(int difficulty)
        {
            MP_CLASS.SELECTED_DIFFICULTY = difficulty;
            int hits = 0;
            for (int ms = 0; ms < 1000; ms++)
            {
                host.Clock.Now = AtMillisecond(ms);
                if (getPercentChanceLessWithHigherDifficulty(50)) hits++;
            }
            return hits;
        }
        // Out of 1000 draws a nominal 50 percent gives 40 to 60 percent hits at difficulty 1, but
        // only 5 to 16 percent at 400.
        Assert.InRange(CountHits(1), 400, 600);
        Assert.InRange(CountHits(400), 50, 160);
    }

    [Fact]
    public void Walking_speeds_stay_in_their_bounds()
    {
        using var host = new GameTestHost();
        MP_CLASS.SELECTED_DIFFICULTY = 900; // life factor far above the 1.15 cap
        // With the factor capped at 1.15 this is 0.825 * 0.4166667, about 0.34375; the small slack
        // in the asserts absorbs float rounding.
        float bossMax = (1.15f * 0.5f + 0.25f) * 0.4166667f;
        for (int ms = 0; ms < 1000; ms += 3)
        {
            host.Clock.Now = AtMillisecond(ms);
            Assert.InRange(getNormalSpeed("ZOMBIEBOSS"), 0.25f * 0.4166f, bossMax + 1e-6f);
            Assert.InRange(getNormalSpeed("ZOMBIE"), 0.25f, 0.825f + 1e-6f);
            Assert.InRange(getCrawlingSpeed(2f), 0.15f, 1.15f);
        }
        MP_CLASS.SELECTED_DIFFICULTY = 1; // factor 0.25: speed at most 0.375
        Assert.InRange(getNormalSpeed("ZOMBIE"), 0.25f, 0.375f + 1e-6f);
    }

    [Theory]
    [InlineData("Normal", 1, 1, 3)]
    [InlineData("Nightmare", 2, 10, 30)]
    [InlineData("Hell", 3, 150, 450)]
    public void Experience_of_a_kill_lies_in_its_range(string tier, int d, int min, int maxExclusive)
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { Now = AtMillisecond(250) });
        MP_CLASS.SELECTED_TIER = tier;
        MP_CLASS.SELECTED_DIFFICULTY = d;
        // Rounding drift in x is harmless, since the same x goes into the call and the expected
        // seed. At x = -20 the seed is 250 - 66660 = -66410, so negative seeds are covered too.
        for (float x = -20f; x < 20f; x += 0.37f)
        {
            int exp = MP_CLASS.getExperience(x);
            Assert.InRange(exp, min, maxExclusive - 1);
            Assert.Equal(new SharedRandom(250 + (int)(x * 3333f)).Range(min, maxExclusive), exp);
        }
    }

    [Fact]
    public void Ghoul_extra_life_is_always_1()
    {
        Assert.Equal(1, getGhoulExtraLife(0));
        Assert.Equal(1, getGhoulExtraLife(999));
    }
}
