using Endurra.Game.Progression;

namespace Endurra.Game.Tests.Save;

/// <summary>Small catalogues with round prices, so power levels and bonuses can be worked out by hand.</summary>
internal static class FixtureCatalogues
{
    public static JSONWeapons Weapons() => new()
    {
        jsonWeaponList =
        [
            Weapon("PISTOL_1", "Old Faithful", 40),
            Weapon("SHOT_GUN_1", "Barn Door", 99),
            Weapon("SNIPER_RIFLE_2", "Long Reach", 250),
        ],
    };

    public static JSONUniforms Uniforms() => new()
    {
        jsonUniformList = [new JSONUniform { key = "HAT_WITCH", type = "HAT", priceUpgrade = 99 }, new JSONUniform { key = "LENSE_RED", type = "LENSE", priceUpgrade = 10 }],
    };

    // The poor dog is left out on purpose: a worn pet the catalogue lacks gives no bonus.
    public static JSONPets Pets() => new()
    {
        jsonPetList =
        [
            Pet("CASH_COW", "CASH", 10),
            Pet("TOUGH_CHICKEN", "BLACKCASH", 5),
            Pet("ANGRY_CAT", "DAMAGE", 25),
        ],
    };

    private static JSONWeapon Weapon(string key, string name, int priceUpgrade)
    {
        var weapon = new JSONWeapon();
        weapon.stats.key = key;
        weapon.stats.name = name;
        weapon.stats.priceUpgrade = priceUpgrade;
        return weapon;
    }

    private static JSONPet Pet(string key, string ability, int step) => new()
    {
        key = key,
        listBuff = [new Stats.WeaponProperty { key = ability, valueUpgrade = step, levelMax = 10 }],
    };
}
