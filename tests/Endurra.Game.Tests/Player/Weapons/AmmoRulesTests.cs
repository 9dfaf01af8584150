/*
 * Checks the two ways AmmoRules moves cartridges from reserve to clip, working on plain stat
 * objects without host or shared state.
 */
using Endurra.Game.Player;

namespace Endurra.Game.Tests.Player.Weapons;

public class AmmoRulesTests
{
    /// <summary>
    /// With 3 of 12 loaded, 9 are wanted: a reserve of 10 gives 12 and 1, while a reserve of 5
    /// gives 8 and 0.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 12, 12, 1)]
    [InlineData(3, 5, 12, 8, 0)]
    [InlineData(0, 9, 9, 9, 0)]
    [InlineData(12, 40, 12, 12, 40)]
    [InlineData(0, 0, 12, 0, 0)]
    public void Top_up_loses_no_cartridge(int clip, int reserve, int size, int clipAfter, int reserveAfter)
    {
        var stat = new ArmsStats.NeededStat { currentammo = clip, ammo = reserve, clipSize = size };
        AmmoRules.TopUp(stat, size - clip);
        Assert.Equal((clipAfter, reserveAfter), (stat.currentammo, stat.ammo));
    }

    /// <summary>
    /// The 3 left in the clip vanish: a reserve of 30 gives 12 and 18, not 12 and 21.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 12, 10, 0)]
    [InlineData(3, 30, 12, 12, 18)]
    [InlineData(5, 12, 12, 12, 0)]
    public void Whole_clip_drops_what_was_left_in_the_clip(int clip, int reserve, int size, int clipAfter, int reserveAfter)
    {
        var stat = new ArmsStats.NeededStat { currentammo = clip, ammo = reserve, clipSize = size };
        AmmoRules.WholeClip(stat);
        Assert.Equal((clipAfter, reserveAfter), (stat.currentammo, stat.ammo));
    }
}
