/*
 * Marks an owned item as an outfit piece by type alone; upgradeLevel creates one when a piece gets
 * its first level.
 */
namespace Endurra.Game.Save;

public partial class JSONMirevaTovakCustomization
{
    /// <summary>An owned outfit piece.</summary>
    public class UniformPossession : OwnedCatalogueItem
    {
        public UniformPossession()
        {
        }

        public UniformPossession(string key) : base(key)
        {
        }
    }
}
