/*
 * Moves weapons between the world, the heroine's back and her right hand, and records them in
 * CarriedWeaponSlots. An object's name is its weapon key, from which come the slot, the bone pose
 * and the first-person template. doInstentiateWeaponsArm makes the first-person model and then
 * calls putWeaponOnBack; grapWeapon carries without making a model. Attaching does not choose the
 * weapon's animation state: updateCorrectAnimation does that from what hangs in the hand, so it
 * has to run after the hand's content changes.
 */
using Endurra.Game.Core;
using Endurra.Platform.Animation;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

public partial class WeaponCarryManager
{
    public const string WeaponTag = "Weapon";

    /// <summary>Carries a touched weapon whose key is not carried yet; always refreshes the pose.</summary>
    public void grapWeapon(Transform hit)
    {
        int index = CarriedWeaponSlots.IndexOf(hit.Name);
        if (index >= 0 && CarriedWeaponSlots.Alive(index) is null) putWeaponOnBack(hit);
        updateCorrectAnimation();
    }

    /// <summary>Hangs a world object on its bone; a second object of a key already carried is refused.</summary>
    public void putWeaponOnBack(Transform hit)
    {
        int index = CarriedWeaponSlots.IndexOf(hit.Name);
        // Refuses only a different object: the weapon in hand is already in its slot, so it passes
        // here and can return to its bone.
        if (index >= 0 && CarriedWeaponSlots.Alive(index) is { } carried && carried != hit.GameObject)
        {
            Log.Warning("A second " + hit.Name + " was not carried: the heroine already carries one.");
            return;
        }
        RemovePhysics(hit.GameObject);
        var pose = WeaponBonePoses.Default;
        if (index >= 0)
        {
            // Set for the back as well as for the hand, so the flag alone does not tell which
            // weapon is in hand.
            CarriedWeaponSlots.SetEquipped(index, true);
            CarriedWeaponSlots.SetCarried(index, hit.GameObject);
            showUISkillbarSpecific(uiSkillbarIcons.Get(index));
            pose = WeaponBonePoses.Of(hit.Name);
        }
        // If several bones share the name, the object ends on the last one, while putWeaponOnHand
        // uses the first; with none it keeps its present parent.
        foreach (var bone in BonesNamed(pose.Bone))
        {
            if (hit.GetComponent<Animation>() is { } clips) Destroy(clips);
            Attach(hit, bone, pose);
        }
    }

    /// <summary>Puts a world object into the right hand; false when the heroine has no right hand.</summary>
    public bool putWeaponOnHand(Transform hit)
    {
        equippedWeaponInfo?.listEntries(hit.Name);
        int index = CarriedWeaponSlots.IndexOf(hit.Name);
        // An object that is no weapon key still goes to the right hand, but with zero offset and
        // rotation.
        var pose = index >= 0 ? WeaponBonePoses.Hand : WeaponBonePoses.Default with { Bone = WeaponBonePoses.Hand.Bone };
        if (index >= 0)
        {
            CarriedWeaponSlots.SetEquipped(index, true);
            CarriedWeaponSlots.SetCarried(index, hit.GameObject);
        }
        var hands = BonesNamed(WeaponBonePoses.Hand.Bone);
        if (hands.Count == 0) return false;
        RemovePhysics(hit.GameObject);
        Attach(hit, hands[0], pose);
        if (Body is { } body) body.m_EquippedWithKatana = true;
        return true;
    }

    public void putAllEquippedWeaponsOnBack()
    {
        if (WeaponInHand() is { } weapon) putWeaponOnBack(weapon);
    }

    public void unarmed()
    {
        hideAllActionButtons();
        unHighlightAllUISkillbar();
        putAllEquippedWeaponsOnBack();
    }

    /// <summary>Brings the body's weapon pose and the dynamic button in line with the hand.</summary>
    public void updateCorrectAnimation()
    {
        var body = Body;
        body?.resetWeaponPose();
        foreach (var hand in BonesNamed(WeaponBonePoses.Hand.Bone))
        {
            for (int i = 0; i < hand.ChildCount; i++)
            {
                var child = hand.GetChild(i);
                if (!child.CompareTag(WeaponTag)) continue;
                // Set for any tagged weapon in hand, not just the crossbow; doAIM_DYNAMIC_Logic
                // refuses to aim without it.
                if (body is not null) body.m_Crossbow = true;
                showButtonAimDynamic(child.Name);
                body?.setCorrectStateMachine(child.Name);
                return;
            }
        }
        hideAllActionButtons();
    }

    /// <summary>Creates the key's first-person model under the gun mount once, then carries the world object.</summary>
    public void doInstentiateWeaponsArm(Transform hit)
    {
        int index = CarriedWeaponSlots.IndexOf(hit.Name);
        if (index < 0) return;
        // PISTOL_1 loads the template ARMS_PISTOL_1. A live model from an earlier pick-up is
        // reused, and a missing template still lets the weapon be carried.
        if (Alive(egoWeaponsWithArms.Get(index)) is null
            && ResourceContainer.Instance?.magicResource("ARMS_" + hit.Name) is { } template)
        {
            var model = Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            model.Transform.SetParent(egoWeaponsWithArmsParents.gunSpring, false);
            egoWeaponsWithArms.Set(index, model);
        }
        putWeaponOnBack(hit);
    }

    /// <summary>Empties the gun mount but keeps the shared laser.</summary>
    public void deleteAllArms()
    {
        var mount = egoWeaponsWithArmsParents.gunSpring;
        if (mount is null) return;
        // Moved to the mount first, because a laser hanging under one of the models would be
        // destroyed with it.
        LASER?.Transform.SetParent(mount, false);
        for (int i = 0; i < mount.ChildCount; i++)
        {
            var child = mount.GetChild(i);
            if (child.Name != "LASER_DO_NOT_DELETE") Destroy(child.GameObject);
        }
    }

    /// <summary>The last child tagged "Weapon" of the last right hand.</summary>
    private Transform? WeaponInHand()
    {
        Transform? found = null;
        foreach (var hand in BonesNamed(WeaponBonePoses.Hand.Bone))
            for (int i = 0; i < hand.ChildCount; i++)
                if (hand.GetChild(i).CompareTag(WeaponTag)) found = hand.GetChild(i);
        return found;
    }

    private static void Attach(Transform hit, Transform bone, WeaponBonePoses.BonePose pose)
    {
        // Parent first, as the local values are measured from the new parent; true keeps the world
        // placement, of which only the scale outlasts the next two lines.
        hit.SetParent(bone, true);
        hit.LocalPosition = pose.Position;
        hit.LocalEulerAngles = pose.Euler;
    }

    /// <summary>
    /// Takes off one box collider and one rigidbody, so physics no longer moves the weapon away
    /// from its bone; doDropLogic adds both to the dropped copy.
    /// </summary>
    private static void RemovePhysics(GameObject obj)
    {
        if (obj.GetComponent<BoxCollider>() is { } box) Destroy(box);
        if (obj.GetComponent<Rigidbody>() is { } body) Destroy(body);
    }
}
