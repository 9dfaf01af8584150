/*
 * Gives pets their own type, so the compiler keeps them out of the outfit list; the data sits in
 * OwnedCatalogueItem.
 */
namespace Endurra.Game.Save;

public partial class JSONMirevaTovakCustomization
{
    /// <summary>An owned pet.</summary>
    public class PetPossession : OwnedCatalogueItem
    {
        public PetPossession()
        {
        }

        public PetPossession(string key) : base(key)
        {
        }
    }
}
