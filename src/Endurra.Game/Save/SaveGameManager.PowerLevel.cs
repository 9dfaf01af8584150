namespace Endurra.Game.Save;

// The power level the lobby shows and rooms require: what the weapon and outfit upgrades cost,
// in hundreds. Pets add nothing.
public partial class SaveGameManager
{
    public long getPowerLevel()
    {
        var weapons = WeaponCatalogue();
        PetCatalogue();

        Int128 weaponCost = 0;
        foreach (var record in getJSONEventWeapons())
        {
            int price = CatalogueWeapon(weapons, record.key)?.stats?.priceUpgrade ?? 0;
            foreach (var property in record.weaponPropertySimplified) weaponCost += LevelsCost(price, property.levelCurrent);
        }

        var outfits = OutfitCatalogue();
        Int128 outfitCost = 0;
        foreach (var owned in Customization.listUniformPossession)
        {
            int price = outfits?.jsonUniformList?.Find(u => u?.key == owned.KEY)?.priceUpgrade ?? 0;
            foreach (var property in owned.listPropertySimpliefied) outfitCost += LevelsCost(price, property.levelCurrent);
        }

        var total = weaponCost / 100 + outfitCost / 100;
        return total > long.MaxValue ? long.MaxValue : (long)total;
    }

    /// <summary>
    /// The price of levels 1 to L when level n costs n times the base price. Worked out wider than
    /// the result, so a level no shop could sell (an edited save) can never wrap to a negative sum.
    /// </summary>
    private static Int128 LevelsCost(int price, int level) => level > 0 ? (Int128)price * level * ((Int128)level + 1) / 2 : 0;
}
