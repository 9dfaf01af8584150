namespace Endurra.Game.Player;

/// <summary>A magazine lying about: it clicks as the player takes it and gives nothing.</summary>
public class TriggerClip : KitPickup
{
    public int weaponNumber;
    public int ammo;
}
