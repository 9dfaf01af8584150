/*
 * Checks how a deathmatch picks the place where fighters appear, first as an index drawn from a
 * number of places, then as the Transform taken from a list.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class DeathmatchSpawnsTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(5, 1, 4)]
    public void The_fighting_place_is_never_the_waiting_place_unless_the_map_has_no_other(int places, int lowest, int highest)
    {
        using var host = new GameTestHost();
        // Reduces 200 draws to the sorted set of distinct indices, so the comparison fails both on
        // an index outside the range and on one that never came up. With 5 places the set must be
        // 1, 2, 3, 4, without 0.
        var drawn = Enumerable.Range(0, 200).Select(_ => DeathmatchSpawns.DrawFightingPlace(places)).Distinct().Order().ToList();
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), drawn);
    }

    [Fact]
    public void A_map_with_one_place_sends_fighters_there_and_one_with_none_nowhere()
    {
        using var host = new GameTestHost();
        var only = new GameObject("PlayerSpawn0").Transform;
        Assert.Same(only, DeathmatchSpawns.FightingPlace([only]));
        Assert.Null(DeathmatchSpawns.FightingPlace([]));
    }
}
