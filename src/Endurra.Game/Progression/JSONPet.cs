namespace Endurra.Game.Progression;

/// <summary>One pet of the pet catalogue; its ability levels are bought with gold.</summary>
public class JSONPet : CatalogueItem
{
}
