/*
 * Checks relations between the numbers of the weapon catalogue that `ShippedCatalogues` loads:
 * prices, damage, bar maxima, ammunition and shots per kill. `AtLevel0` and `AtMax` read one
 * property at the two ends of its upgrade range, and the tests compare the results. A change to
 * the catalogue data alone can therefore fail them.
 */
using Endurra.Game.Progression;

namespace Endurra.Game.Tests.Progression;

/// <summary>The shipped numbers keep the shop fair.</summary>
[Collection(GlobalState.Collection)]
public class CatalogueBalanceTests
{
    /// <summary>
    /// Value 10, step 3 and top level 5 give 25; the cast comes first so that the product is
    /// computed in 64 bits.
    /// </summary>
    private static long AtMax(Stats stats, string key)
    {
        var p = stats.listWeaponProperty.First(w => w.key == key);
        return p.value + (long)p.valueUpgrade * p.levelMax;
    }

    [Fact]
    public void Weapons_get_dearer_through_the_catalogue_and_stronger_family_by_family()
    {
        var weapons = ShippedCatalogues.Weapons().jsonWeaponList.Select(w => w.stats).ToList();
        for (int i = 1; i < weapons.Count; i++)
        {
            Assert.True(weapons[i].price > weapons[i - 1].price, weapons[i].key);
            Assert.True(weapons[i].priceUpgrade >= weapons[i - 1].priceUpgrade, weapons[i].key);
        }
        // Relies on catalogue order, taking four neighbours as a family. Only the family averages
        // must rise, so a single weapon may be weaker than the one before it.
        var familyDamage = weapons.Chunk(4).Select(family => family.Average(s => AtMax(s, "DAMAGE"))).ToList();
        for (int i = 1; i < familyDamage.Count; i++) Assert.True(familyDamage[i] > familyDamage[i - 1]);
    }

    [Fact]
    public void Stat_bars_fill_at_the_strongest_weapon_at_its_highest_level()
    {
        var catalogue = ShippedCatalogues.Weapons();
        var stats = catalogue.jsonWeaponList.Select(w => w.stats).ToList();
        Assert.Equal(catalogue.MAX_DAMAGE, stats.Max(s => AtMax(s, "DAMAGE")));
        Assert.Equal(catalogue.MAX_EXTRA, stats.Max(s => AtMax(s, "EXTRADAMAGE")));
        Assert.Equal(catalogue.MAX_RANGE, stats.Max(s => AtMax(s, "RANGE")));
        Assert.Equal(catalogue.MAX_CLIPSIZE, stats.Max(s => AtMax(s, "CLIPSIZE")));
    }

    [Theory]
    // A level-1 zombie at difficulty 1: each part roll g is 1.3 × a draw of 4 to 7, cut.
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    public void The_starter_pistol_kills_a_level_one_zombie_in_a_few_body_shots(int g)
    {
        // For g = 7 this is 60 + 24 + 16 = 100 with g / 2 cut to 3, and a quarter of it gives a
        // life of 25.
        long parts = 4 * (2 * g + 1) + 3 * (g + 1) + 4 * (g / 2 + 1);
        long life = (long)(0.25f * parts);
        var pistol = ShippedCatalogues.Weapons().jsonWeaponList.Single(w => w.stats.key == "PISTOL_1").stats;
        long damage = AtLevel0(pistol, "DAMAGE");
        long extra = AtLevel0(pistol, "EXTRADAMAGE");

        // Integer division rounded up: life 25 at damage 10 gives 34 / 10 = 3 shots.
        long worstCase = (life + damage - 1) / damage;
        long average = (long)Math.Ceiling(life / (damage + (extra + 1) / 2.0));
        Assert.InRange(average, 2, 4);
        Assert.InRange(worstCase, 2, 4);
    }

    [Fact]
    public void Free_ammunition_fills_the_bar_in_one_interval()
    {
        Assert.All(ShippedCatalogues.Weapons().jsonWeaponList,
            w => Assert.Equal(w.eventWeapon.barMax, w.eventWeapon.barDivider));
    }

    private static long AtLevel0(Stats stats, string key) => stats.listWeaponProperty.First(w => w.key == key).value;
}
