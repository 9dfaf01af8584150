/*
 * Carries out the double tap on the object under the crosshair. readObject calls doNameAction and
 * then doTagAction, so one object can answer to both its name and its tag. Doors pass through
 * DoorMayMove, which judges the lock text read back from the label's second line, and carts go to
 * UseCart. A missing component is logged through Missing and the action is dropped.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

public partial class DialogueReader
{
    private void doNameAction(GameObject target)
    {
        if (target.Name == "NoteBookReleaseGallows") keyItemManager?.doCorrectAction(target, target.Name);
        if (target.Name == "Volleyball" && !AllStaticMemberVariable.playerIsCurrentlyHoldingSomething)
        {
            audioManagerArchive?.playPickUpObjectSound();
            Heroine?.pickUpVolleyball(target.Transform);
        }
    }

    private void doTagAction(RaycastHit hit, string lockText)
    {
        var target = hit.GameObject;
        // Sampled after doNameAction has run, so it reflects anything that call changed.
        bool holding = AllStaticMemberVariable.playerIsCurrentlyHoldingSomething;
        switch (target.Tag)
        {
            case "SchoolChair":
                if (AllStaticMemberVariable.currentlyDragging) break;
                uiOptions?.uiButtonDynamicOptions("UNARMED");
                uiOptions?.stopCrawl();
                sittingColliderLogic?.activateSittingLogic(target.Transform, dynamicVariableForSittingChair);
                break;
            case "HQDoor":
                MoveDoor(target, target, lockText);
                break;
            case "HQDoorSub":
                // The three HQ tags differ in where the DoorScript sits: on the hit object, on its
                // parent, or here and below one or two levels up. The hit object is still passed
                // along so that a warning names what was tapped.
                MoveDoor(target, target.Transform.Parent?.GameObject, lockText);
                break;
            case "HQDoorSub2":
                MoveDoor(target, target.Transform.Parent?.Parent?.GameObject, lockText);
                break;
            case "ToggleDoor":
                if (!DoorMayMove(lockText)) break;
                // The prop is looked up only after the lock check, so a locked door gives the
                // locked sound and no warning.
                if (target.GetComponent<IAnimationsDynamic>() is { } prop) prop.toggleDoor(hit.Transform);
                else Missing(target, "AnimationsDynamic");
                break;
            case "Mop":
                Carrier?.grapWeapon(hit.Transform);
                break;
            case "Cat" or "KeyItem":
                keyItemManager?.doCorrectAction(target, target.Name);
                break;
            case "ShoppingCart":
                UseCart(target, holding);
                break;
            case "Weapon":
                Log.Debug("WEAPON GOTTA HERE");
                audioManagerArchive?.playPickUpObjectSound();
                Carrier?.grapWeapon(hit.Transform);
                break;
            case "PortableItem":
                if (holding) break;
                audioManagerArchive?.playPickUpObjectSound();
                Heroine?.pickUpHead(hit.Transform);
                break;
        }
    }

    private void MoveDoor(GameObject target, GameObject? holder, string lockText)
    {
        if (!DoorMayMove(lockText)) return;
        var door = holder?.GetComponent<DoorScript>();
        if (door is null)
        {
            Missing(target, nameof(DoorScript));
            return;
        }
        if (door.Opened) door.CloseDoor();
        else door.OpenDoor();
    }

    /// <summary>An empty lock text, or one the key items accept, lets the door move; else it sounds locked.</summary>
    private bool DoorMayMove(string lockText)
    {
        // The empty test comes first, so an unlocked door moves even without a keyItemManager;
        // with a lock text and no manager the door stays shut.
        if (lockText.Length == 0 || keyItemManager?.isDoorLocked(lockText) == true) return true;
        audioManagerArchive?.playAudioDoorIsLocked1();
        return false;
    }

    private void UseCart(GameObject target, bool holding)
    {
        var cart = target.GetComponent<IShoppingCartItself>();
        if (cart is null)
        {
            Missing(target, "ShoppingCartItself");
            return;
        }
        var heroine = Heroine;
        if (holding)
        {
            // At 13 objects one more is accepted; at 14 the tap ends here without a sound,
            // matching the "Shopping Cart is Full" label.
            if (cart.numberOfObjects >= CartCapacity) return;
            audioManagerArchive?.playPickUpObjectSound();
            cart.addObject();
            // The count is read again after addObject, so the heroine gets the cart's current
            // number and not the one tested above.
            heroine?.placeHoldingObjectIntoTheShoppingCart(cart.numberOfObjects);
            return;
        }
        audioManagerArchive?.playPickUpObjectSound();
        uiOptions?.uiButtonDynamicOptions("UNARMED");
        // With empty hands the tap depends on m_ShoppingCart: when true the cart is emptied,
        // otherwise she starts pushing it. A missing heroine also takes the second branch, where
        // nothing happens.
        if (heroine?.m_ShoppingCart == true)
        {
            cart.emptyCart();
            heroine.emptyShoppingCart(target.Transform);
        }
        else heroine?.pushShoppingCart(target.Transform);
    }

    /// <summary>
    /// Looked up by name on each use, so no reference to a carrier is held between taps.
    /// </summary>
    private static WeaponCarryManager? Carrier =>
        GameObject.Find(OptionsMenuManager.WeaponCarryManagerName)?.GetComponent<WeaponCarryManager>();
}
