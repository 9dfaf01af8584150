namespace Endurra.Game.Player;

/// <summary>A weapon lying about: it clicks as the player takes it and gives nothing.</summary>
public class TriggerWeapon : KitPickup
{
    public int weaponNumber;
}
