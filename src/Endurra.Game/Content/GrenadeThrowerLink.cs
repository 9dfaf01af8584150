using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>
/// On the gun mount of the aiming view: the first-person weapons are made when she picks them up,
/// after the scene was built, so each gets the scene's grenade-throwing arm when the view opens.
/// </summary>
public class GrenadeThrowerLink : Component
{
    public GameObject? grenadethrower;

    protected override void OnEnable()
    {
        foreach (var weapon in GetComponentsInChildren<WeaponFrame>(true))
            weapon.grenadethrower ??= grenadethrower;
    }

    /// <summary>The grenade button: the weapon in view throws, as it does while the grenade key is held.</summary>
    public void throwGrenade()
    {
        foreach (var weapon in GetComponentsInChildren<WeaponFrame>())
        {
            if (weapon.inventory is not { grenade: > 0 }) continue;
            weapon.grenadethrower ??= grenadethrower;
            weapon.StartRoutine(weapon.setThrowGrenade());
            return;
        }
    }
}
