/*
 * Checks which places the explosive manager chooses for its barrels when its five lists are too
 * short to leave room for chance.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class ExplosiveManagerTests
{
    /// <summary>
    /// Names each point after its list and index, so Points("e", 2) gives e0 and e1 and the
    /// expected places can be written as names.
    /// </summary>
    private static List<Transform> Points(string list, int n) => Enumerable.Range(0, n).Select(i => new GameObject(list + i).Transform).ToList();

    [Fact]
    public void Lists_of_one_place_draw_equal_indices_so_only_the_six_fixed_barrels_appear_and_a_missing_place_is_skipped()
    {
        using var host = new GameTestHost();
        var manager = new GameObject("ExplosiveManager").AddComponent<ExplosiveManager>();
        manager.explosive1 = Points("a", 1);
        manager.explosive2 = Points("b", 1);
        manager.explosive3 = Points("c", 1);
        manager.explosive4 = Points("d", 1);
        manager.explosive5 = Points("e", 2);
        Assert.Equal(["a0", "b0", "c0", "d0", "e0", "e1"], manager.Places().Select(t => t.Name));

        // Without e1 the sixth barrel has no place; it is left out without an error, and the other
        // five stay.
        manager.explosive5 = Points("e", 1);
        Assert.Equal(5, manager.Places().Count);
    }
}
