/*
 * Checks that extreme upgrade levels in a save cannot distort the player's power level. One test
 * saves such levels, attaches catalogues with known maxima and loads the file through a new
 * manager, which pulls the levels into the range on sale. The other puts the largest int into the
 * live record and checks the sum itself. Both rest on level n costing price × n(n+1)/2, divided by
 * 100.
 */
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Game.Save;

namespace Endurra.Game.Tests.Save;

[Collection(GlobalState.Collection)]
public class PowerLevelOverflowTests
{
    private static JSONWeapons Weapons()
    {
        var weapons = FixtureCatalogues.Weapons(); // the pistol's level costs 40
        weapons.jsonWeaponList[0].stats.listWeaponProperty =
        [
            new Stats.WeaponProperty { key = "DAMAGE", levelMax = 10 },
            new Stats.WeaponProperty { key = "RANGE", levelMax = 8 },
        ];
        return weapons;
    }

    private static JSONUniforms Uniforms()
    {
        var uniforms = FixtureCatalogues.Uniforms(); // the witch hat's level costs 99
        uniforms.jsonUniformList![0].listBuff = [new Stats.WeaponProperty { key = "DAMAGE", levelMax = 5 }];
        return uniforms;
    }

    [Fact]
    public void Levels_read_from_an_edited_save_are_clamped_to_what_the_catalogue_sells()
    {
        using var host = new SaveOperationsHost();
        var pistol = host.Record.jsonEventWeapons.datesWeapons[0];
        pistol.weaponPropertySimplified =
        [
            new() { key = "DAMAGE", levelCurrent = int.MaxValue },
            new() { key = "RANGE", levelCurrent = -5 },
            new() { key = "NOT_SOLD", levelCurrent = int.MaxValue }, // held to the pistol's highest level, 10
        ];
        var hat = new JSONMirevaTovakCustomization.UniformPossession("HAT_WITCH");
        hat.listPropertySimpliefied.Add(new() { KEY = "DAMAGE", levelCurrent = int.MaxValue });
        host.Record.jsonMirevaTovakCustomization.listUniformPossession.Add(hat);
        // The save comes before the catalogues are attached, so the raw levels reach the file and
        // the load in nextRun has to clamp them.
        Assert.True(host.Manager.autoSaveReturn());
        host.WithCatalogues(Weapons(), Uniforms(), FixtureCatalogues.Pets());

        var nextRun = host.Game.NewManager();
        nextRun.loadSafeGameFileAndCreateIfNotExists();

        var levels = nextRun.getJSONEventWeaponByKey("PISTOL_1")!.weaponPropertySimplified.Select(p => p.levelCurrent);
        // Too high a level drops to the maximum and a negative one rises to 0, while the order of
        // the properties stays.
        Assert.Equal([10, 0, 10], levels);
        Assert.Equal(5, nextRun.getCurrentLevel("HAT_WITCH", "DAMAGE"));
        Assert.Equal(44 + 14, nextRun.getPowerLevel()); // 40 × 55 twice, in hundreds; 99 × 15 in hundreds
        Assert.True(host.Game.Logs.Contains("4 upgrade levels of the save lay outside what the catalogues sell"));
    }

    [Fact]
    public void The_power_level_of_the_largest_level_does_not_wrap_below_zero()
    {
        using var host = new SaveOperationsHost();
        host.WithCatalogues(FixtureCatalogues.Weapons(), FixtureCatalogues.Uniforms(), FixtureCatalogues.Pets());
        host.Record.jsonEventWeapons.datesWeapons[0].weaponPropertySimplified = [new() { key = "DAMAGE", levelCurrent = int.MaxValue }];

        // The product before the division is about 9.2 × 10^19, ten times what a long holds, so
        // the expected value needs BigInteger. The result after dividing by 100 fits a long again.
        var expected = 40 * (BigInteger)int.MaxValue * ((BigInteger)int.MaxValue + 1) / 2 / 100;
        Assert.Equal((long)expected, host.Manager.getPowerLevel());
    }
}
