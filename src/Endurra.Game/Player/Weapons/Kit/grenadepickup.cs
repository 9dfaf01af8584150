#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

namespace Endurra.Game.Player;

/// <summary>A grenade lying about: the player who walks into it carries one more.</summary>
public class grenadepickup : KitPickup
{
    protected override void Give(weaponselector selector) => selector.grenade++;
}
