namespace Endurra.Game.Progression;

/// <summary>One outfit piece of the outfit catalogue; its levels are bought with ruby.</summary>
public class JSONUniform : CatalogueItem
{
}
