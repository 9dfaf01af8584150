/*
 * Tests the panel that shows the highest damage, the highest decapitation damage and the average
 * of the last ten hits. Hits go into a ring of ten slots; after each one the panel recomputes the
 * average and raises the records in the save. Each test therefore loads a save before it makes the
 * panel.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class MaxAndAvgDamageInfoManagerTests
{
    /// <summary>
    /// Builds the panel with its two texts attached by hand, as no scene is loaded to supply them.
    /// </summary>
    private static (MaxAndAvgDamageInfoManager Panel, Text Dmg, Text Avg) NewPanel()
    {
        var o = new GameObject("MaxAndAvgDamageInfoManager");
        var panel = o.AddComponent<MaxAndAvgDamageInfoManager>();
        panel.textDmg = new GameObject("textDmg").AddComponent<Text>();
        panel.textDmgAvg = new GameObject("textDmgAvg").AddComponent<Text>();
        return (panel, panel.textDmg, panel.textDmgAvg);
    }

    [Fact]
    public void A_first_hit_averages_over_ten_empty_slots_and_sets_the_records()
    {
        using var host = new GameTestHost();
        var save = host.NewManager();
        save.loadSafeGameFileAndCreateIfNotExists();
        var (panel, dmg, avg) = NewPanel();

        panel.updateMax(1000);
        panel.updateMaxDec(40);

        // Both calls fill a slot, and the empty ones count as 0: (1000 + 40) / 10 = 104.
        Assert.Equal(104, panel.currentAvg);
        Assert.Equal((1000L, 40L, 104L), (save.getMaxDmg(), save.getMaxDmgDecapitated(), save.getMaxDmgAvg()));
        Assert.Equal("All time\nDmg: 1,000\nDmgDec.: 40\nDmgAvg(10 Hits): 104", dmg.Value);
        Assert.Equal("Current\n| 104", avg.Value);
    }

    [Fact]
    public void The_ring_holds_ten_distinct_hits_and_the_eleventh_replaces_the_first()
    {
        using var host = new GameTestHost();
        var save = host.NewManager();
        save.loadSafeGameFileAndCreateIfNotExists();
        var (panel, _, _) = NewPanel();

        for (int i = 1; i <= 10; i++) panel.updateMax(i * 10);
        // 10 + 20 + ... + 100 = 550, divided by 10 slots.
        Assert.Equal(55, panel.currentAvg);
        Assert.Equal(Enumerable.Range(1, 10).Select(i => i * 10L), panel.counterAvg);

        // The eleventh hit overwrites the 10 in slot 0: (550 - 10) / 10 = 54, and the counter
        // moves on to slot 1. The records keep their peaks of 55 and 100, since a lower value does
        // not replace them.
        panel.updateMax(0);
        Assert.Equal(54, panel.currentAvg);
        Assert.Equal(0, panel.counterAvg[0]);
        Assert.Equal(1, panel.counter);
        Assert.Equal(55, save.getMaxDmgAvg());
        Assert.Equal(100, save.getMaxDmg());
    }
}
