using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

/// <summary>
/// The trigger of a weapon lying in the level: the local heroine walking into it in the third-person
/// view carries the weapon, sets up its ammunition and draws a weapon.
/// </summary>
public class TriggerPickUpWeapon : Component
{
    public const string TriggerName = "childWeapon";

    protected override void OnTriggerEnter(Collider other) => TryPickUp(other);

    /// <summary>The pick-up by the touching collider; false when any condition fails.</summary>
    public bool TryPickUp(Collider other)
    {
        var weapon = Transform.Parent?.GameObject;
        if (weapon is null || Name != TriggerName || !other.CompareTag("Player")) return false;
        if (!BodyVisible(other.GameObject)) return false;
        if (other.GetComponent<NetworkView>() is { IsMine: false }) return false;
        // A weapon of a key she already carries would orphan the first on its bone.
        int index = CarriedWeaponSlots.IndexOf(weapon.Name);
        if (index >= 0 && CarriedWeaponSlots.Alive(index) is not null) return false;

        var manager = SaveGameManager.Instance;
        doMotionText("+Picked up " + (manager?.getWeaponName(weapon.Name) ?? weapon.Name));
        doPickUpSound();
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (weapon.Transform.ChildCount > 1)
        {
            var model = weapon.Transform.GetChild(1);
            changeLocalPositionOfWeaponItself(model, weapon.Name);
            if (model.ChildCount > 0)
            {
                model.GetChild(0).LocalPosition = Vector3.Zero;
                model.GetChild(0).LocalEulerAngles = Vector3.Zero;
            }
        }
        var carrier = GameObject.Find("WeaponCarryManager")?.GetComponent<WeaponCarryManager>();
        if (carrier is null) return true;
        carrier.doInstentiateWeaponsArm(weapon.Transform);
        carrier.grapWeapon(weapon.Transform);
        carrier.updateAmmonitionToUI(weapon.Name, manager?.getJSON().jsonEventWeapons, manager?.jsonWeaponsFromServer);
        GameObject.Find("OptionsWithScript")?.SendMessage("switchToLeathal");
        AudioManager.Instance?.playSwitchWeapon();
        carrier.switchWeapon_2_0("NEXT");
        carrier.updateCorrectAnimation();
        return true;
    }

    public void doMotionText(string DYNAMIC_TEXT)
    {
        Transform.Position += Vector3.UnitY * 0.05f;
        MotionTextManager.Instance?.instentiateText3dNormalNoRandom(DYNAMIC_TEXT, Transform, MotionTextManager.DoColor.Blue);
    }

    public void doPickUpSound() => AudioManager.Instance?.playPickUpObjectAt(GameObject);

    /// <summary>The model's hold pose: straight, the pistols turned a little about the vertical.</summary>
    public void changeLocalPositionOfWeaponItself(Transform model, string IDENTIFER)
    {
        model.LocalPosition = Vector3.Zero;
        model.LocalEulerAngles = IDENTIFER switch
        {
            "PISTOL_1" => new Vector3(0f, -8f, 0f),
            "PISTOL_2" => new Vector3(0f, -5f, 0f),
            "PISTOL_3" => new Vector3(0f, -2.88f, 0f),
            "PISTOL_4" => new Vector3(0f, 8f, 0f),
            _ => Vector3.Zero,
        };
    }

    public void destroyParent()
    {
        if (Transform.Parent is { } parent) Destroy(parent.GameObject);
    }

    public bool doResetEventOrNot(string hitTag) =>
        hitTag is "DollarEvent" or "DiamondEvent" or "SupplementsEvent" or "HygieneEvent" or "DrinkEvent" or "FoodEvent";

    public void doLogic(string option)
    {
    }

    // The body mesh is hidden in the aiming view, so weapons are picked up only in the third-person view.
    private static bool BodyVisible(GameObject body)
    {
        if (body.Transform.ChildCount == 0) return false;
        var model = body.Transform.GetChild(body.Transform.ChildCount - 1);
        return model.GameObject.ActiveInHierarchy
            && model.GetComponentInChildren<MeshRenderer>() is { Enabled: true };
    }
}
