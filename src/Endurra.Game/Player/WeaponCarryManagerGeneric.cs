/*
 * Gives callers one way to read and change the weapon scripts on a first-person model without
 * knowing which script it carries. The getters use the one WeaponFrame that GetComponent returns,
 * while the writers go through all of them on the model. It keeps no state of its own. A null
 * model is passed over silently, but a getter that finds no script logs the model's name.
 */
using Endurra.Platform.Audio;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>
/// Reads and writes the shared members of whichever weapon script a first-person model carries:
/// every script of the kit stands on <see cref="WeaponFrame"/>, which holds them.
/// </summary>
public class WeaponCarryManagerGeneric : Component
{
    public const string NoKey = "SHIT";

    public string getKEY(GameObject? model)
    {
        if (model is null) return NoKey;
        if (model.GetComponent<WeaponFrame>() is { } shooter) return shooter.KEY;
        Log.Error("WeaponCarryManager " + model.Name);
        return NoKey;
    }

    /// <summary>
    /// Hands out the weapon's own record, not a copy, so changes to it reach the weapon. A
    /// reference kept across setCurrentAmmo goes stale, because that call puts a new record in its
    /// place.
    /// </summary>
    public ArmsStats.NeededStat? getCurrentAmmo(GameObject? model)
    {
        if (model is null) return null;
        if (model.GetComponent<WeaponFrame>() is { } shooter) return shooter.neededStat;
        Log.Error("WeaponCarryManagerGeneric " + model.Name);
        return null;
    }

    public AudioClip? getCurrentFireClip(GameObject? model)
    {
        if (model is null) return null;
        if (model.GetComponent<WeaponFrame>() is { } shooter) return shooter.fireSound;
        Log.Error("getCurrentFireClip " + model.Name);
        return null;
    }

    /// <summary>Gives every script on the model a new ammunition record.</summary>
    public void setCurrentAmmo(GameObject? model, int CURRENT_AMMO, int TOTAL_AMMO, int CLIP_SIZE)
    {
        if (model is null) return;
        // One record object serves all scripts on the model, so a change through one shows in the
        // others.
        var record = new ArmsStats.NeededStat { ammo = TOTAL_AMMO, currentammo = CURRENT_AMMO, clipSize = CLIP_SIZE };
        foreach (var script in model.GetComponents<WeaponFrame>()) script.neededStat = record;
    }

    public void setResetCanFireCanReload(GameObject? model)
    {
        if (model is null) return;
        foreach (var script in model.GetComponents<WeaponFrame>())
        {
            script.canfire = true;
            script.canreload = true;
        }
    }

    public void addAmmo(GameObject? model, int AMMO_TO_ADD)
    {
        if (model is null) return;
        foreach (var script in model.GetComponents<WeaponFrame>())
            script.neededStat.ammo = AmmoCounts.Add(script.neededStat.ammo, AMMO_TO_ADD);
        // Firing and reloading are allowed again even when AMMO_TO_ADD is 0.
        setResetCanFireCanReload(model);
    }
}
