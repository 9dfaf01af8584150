namespace Endurra.Game.Progression;

/// <summary>A catalogue weapon's free-ammunition settings.</summary>
public class EventWeapon
{
    /// <summary>Minutes between two free deliveries.</summary>
    public int barMax;

    /// <summary>Divisor of the countdown bar: a full interval fills barMax / barDivider of it.</summary>
    public int barDivider;

    /// <summary>Bullets delivered per interval.</summary>
    public int ammoGiven;
}
