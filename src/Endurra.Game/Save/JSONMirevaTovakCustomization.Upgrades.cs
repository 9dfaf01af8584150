namespace Endurra.Game.Save;

// Buying a level of an outfit buff or a pet ability; the first level makes the item owned.
public partial class JSONMirevaTovakCustomization
{
    public void upgradeLevel(string KEY, string KEY_PROPERTY) =>
        Upgrade(listUniformPossession, KEY, KEY_PROPERTY, key => new UniformPossession(key));

    public void upgradeLevelPet(string KEY, string KEY_PROPERTY) =>
        Upgrade(listPetPossession, KEY, KEY_PROPERTY, key => new PetPossession(key));

    private static void Upgrade<T>(List<T> owned, string key, string propertyKey, Func<string, T> newItem) where T : OwnedCatalogueItem
    {
        var item = owned.Find(i => i.KEY == key);
        if (item is null)
        {
            item = newItem(key);
            owned.Add(item);
        }
        var property = item.listPropertySimpliefied.Find(p => p.KEY == propertyKey);
        if (property is null) item.listPropertySimpliefied.Add(new UniformPropertySimplified { KEY = propertyKey, levelCurrent = 1 });
        else property.levelCurrent++;
    }
}
