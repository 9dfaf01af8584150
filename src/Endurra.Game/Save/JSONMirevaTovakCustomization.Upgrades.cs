namespace Endurra.Game.Save;

// Buying a level of an outfit buff or a pet ability; the first level makes the item owned. The
// shop has taken the price before this runs, so it never fails half way: a list that some code
// left empty-handed (null) is started afresh.
public partial class JSONMirevaTovakCustomization
{
    public void upgradeLevel(string KEY, string KEY_PROPERTY) =>
        Upgrade(listUniformPossession ??= new(), KEY, KEY_PROPERTY, key => new UniformPossession(key));

    public void upgradeLevelPet(string KEY, string KEY_PROPERTY) =>
        Upgrade(listPetPossession ??= new(), KEY, KEY_PROPERTY, key => new PetPossession(key));

    private static void Upgrade<T>(List<T> owned, string key, string propertyKey, Func<string, T> newItem) where T : OwnedCatalogueItem
    {
        var item = owned.Find(i => i?.KEY == key);
        if (item is null)
        {
            item = newItem(key);
            owned.Add(item);
        }
        item.listPropertySimpliefied ??= new();
        var property = item.listPropertySimpliefied.Find(p => p?.KEY == propertyKey);
        if (property is null) item.listPropertySimpliefied.Add(new UniformPropertySimplified { KEY = propertyKey, levelCurrent = 1 });
        else property.levelCurrent++;
    }
}
