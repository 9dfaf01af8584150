namespace Endurra.Game.Save;

public partial class JSONMirevaTovakCustomization
{
    /// <summary>An owned catalogue item (outfit piece or pet) with its upgraded properties.</summary>
    public class OwnedCatalogueItem
    {
        public string KEY = "";
        public bool equipped = false;
        public List<UniformPropertySimplified> listPropertySimpliefied = new();

        public OwnedCatalogueItem()
        {
        }

        public OwnedCatalogueItem(string key) => KEY = key;
    }
}
