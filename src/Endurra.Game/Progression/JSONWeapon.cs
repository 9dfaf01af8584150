namespace Endurra.Game.Progression;

/// <summary>One weapon of the weapon catalogue.</summary>
public class JSONWeapon
{
    public Stats stats = new();

    public EventWeapon eventWeapon = new();
}
