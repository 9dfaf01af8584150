/*
 * Turns carried weapons into loose objects in front of the heroine by cloning each one, giving the
 * clone physics and destroying the carried object. dropWeapons walks the slots, then clears the
 * records, the animation state and the HUD. doDropLogic handles one weapon and starts a routine
 * that straightens its model again after 0.1 s.
 */
using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Routines;

namespace Endurra.Game.Player;

public partial class WeaponCarryManager
{
    /// <summary>Drops every carried weapon in front of the heroine; first-person models and their ammunition stay.</summary>
    public void dropWeapons()
    {
        for (int i = 0; i < CarriedWeaponSlots.Count; i++)
            if (CarriedWeaponSlots.Alive(i) is { } weapon) doDropLogic(weapon, AllStaticMemberVariable.WeaponKeys[i]);
        // Cleared only after the loop, which reads the weapons from these records.
        AllStaticMemberVariable.setAllWeaponsToNull();
        AllStaticMemberVariable.setAllEquippedWeaponsToFalse();
        Body?.setCorrectStateMachine("NO_WEAPON");
        enableAllUIButtons(false);
        hideAllActionButtons();
    }

    /// <summary>Leaves a copy of the carried weapon lying 0.2 in front of the heroine.</summary>
    public void doDropLogic(GameObject equippedKatana, string weaponName)
    {
        var anchor = targetPlayer?.Transform;
        var position = anchor is null ? equippedKatana.Transform.Position : anchor.Position + anchor.Forward * 0.2f;
        var copy = Instantiate(equippedKatana, position, Quaternion.Identity);
        copy.AddComponent<Rigidbody>();
        var box = copy.AddComponent<BoxCollider>();
        box.Center = Vector3.Zero;
        box.Size = Vector3.One;
        var player = GameObject.Find("Player_" + AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        // The box appears right in front of the player's capsule, so without this the two could
        // push each other apart.
        if (player?.GetComponent<CapsuleCollider>() is { } capsule) Physics.IgnoreCollision(box, capsule);
        Destroy(equippedKatana);
        (box.Center, box.Size) = WeaponDropColliders.Of(weaponName);
        // The name is the weapon key; under a clone's own name the weapon could not be matched to
        // its slot when picked up again.
        copy.Name = equippedKatana.Name;
        ResetModelPose(copy);
        StartRoutine(XXXXX(copy));
    }

    // The copy's model settles in the physics step after the drop; put it straight again then.
    private static IEnumerator XXXXX(GameObject copy)
    {
        yield return new WaitForSeconds(0.1f);
        if (!copy.IsDestroyed) ResetModelPose(copy);
    }

    private static void ResetModelPose(GameObject copy)
    {
        // The model is expected as the second child; a copy with fewer than two children is left
        // as it is.
        if (copy.Transform.ChildCount < 2) return;
        var model = copy.Transform.GetChild(1);
        model.LocalPosition = Vector3.Zero;
        model.LocalEulerAngles = Vector3.Zero;
        if (model.ChildCount < 1) return;
        model.GetChild(0).LocalPosition = Vector3.Zero;
        model.GetChild(0).LocalEulerAngles = Vector3.Zero;
    }
}
