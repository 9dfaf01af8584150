/*
 * Reads the object hit by the five-unit ray: it writes the label, then acts if a double tap is
 * pending. In readObject, name labels come before tag labels, and the lock text is taken from the
 * finished label before any action runs. Bath, door and sliding door checks follow and may replace
 * the text or tint. The return value tells readFrame whether to go on to the character rays.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Ui;

namespace Endurra.Game.Story;

using Physics = Endurra.Platform.Physics.Physics;

public partial class DialogueReader
{
    public const int CartCapacity = 14;

    /// <summary>Labels and acts on the object under the crosshair; false when a locked sliding door ends the frame.</summary>
    private bool readObject(RaycastHit hit)
    {
        var target = hit.GameObject;
        string name = target.Name;
        var nameLabel = name switch
        {
            "NoteBookReleaseGallows" => "Loose Gallows",
            "RobotArm_Welder_Shoulder" => "Activate Crane",
            "Volleyball" => "Take Volleyball",
            _ => null,
        };
        // Written before the tag label, so an object with both shows the tag's text.
        if (nameLabel is not null) Label(nameLabel);
        writeTagLabel(hit);
        // Must stay between labelling and acting: for a hinged door the second line now holds the
        // key item text, and an empty one lets the door move. Later labels could overwrite it.
        string lockText = SecondLine;
        if (doubleTapD)
        {
            doNameAction(target);
            doTagAction(hit, lockText);
        }
        writeBathLabel(target);
        doRoutineAllDoors(rayCastHit, hit, demoTalkDistance, guiColorGlobal, doubleTapD);
        return readSlidingDoor(target);
    }

    private void writeTagLabel(RaycastHit hit)
    {
        var target = hit.GameObject;
        bool holding = AllStaticMemberVariable.playerIsCurrentlyHoldingSomething;
        switch (target.Tag)
        {
            case "SchoolChair":
                if (!AllStaticMemberVariable.currentlyDragging) Label("Use chair");
                break;
            case "HQDoor" or "HQDoorSub" or "HQDoorSub2" or "ToggleDoor":
                // The second line doubles as the lock text for doTagAction, so changing it changes
                // which doors open.
                Label("Handle Door", KeyItemLabel(target.Name));
                break;
            case "DrinkConsumable":
                Label("Consume Drink", "Cost: 1 Drink");
                break;
            case "FoodConsumable":
                Label("Consume Food", "Cost: 1 Food");
                break;
            case "Mop":
                Label("Take Sponge");
                break;
            case "Cat":
                // For "CuCat" no label is written here, so the line stays as it was.
                if (target.Name != "CuCat") Label(KeyItemLabel(target.Name));
                break;
            case "KeyItem":
                Label(KeyItemLabel(target.Name));
                break;
            case "ShoppingCart":
                if (holding)
                    Label(CartCount(target) < CartCapacity ? "Place Object in Shopping Cart" : "Shopping Cart is Full");
                else
                    Label(Heroine?.m_ShoppingCart == true ? "Empty Shopping Cart" : "Push Shopping Cart");
                break;
            case "Weapon":
                Label("Take " + target.Name);
                break;
            case "PortableItem":
                // With full hands no label is written, in step with doTagAction, which then
                // ignores the tap.
                if (!holding) Label("Carry");
                break;
        }
    }

    private void writeBathLabel(GameObject target)
    {
        if (target.CompareTag("BathTub")) Label("Use bathtub", "Cost: 1 Hygiene");
        if (!target.CompareTag("ToiletSeat")) return;
        Label("Use toilet", "Cost: 1 Hygiene");
        // This replaces both lines, so the cost shown for other toilets disappears: "Use toilet"
        // with "Cost: 1 Hygiene" becomes one sentence and an empty second line.
        if (target.Name == "ToiletLevel2_2_closed") Label("I can't use this toilet.");
    }

    /// <summary>Labels marked door parts "Open " and their tag, by a ray of its own.</summary>
    public void doRoutineAllDoors(GameObject? origin, RaycastHit hit, float rayLength, Platform.Rendering.Color color, bool doubleTap)
    {
        var from = origin is not null ? origin.Transform.Position : Transform.Position;
        if (!Physics.Raycast(from, Transform.Forward, out var own, demoTalkDistance)) return;
        if (own.GameObject.GetComponent<DoorSlidingOneParentUp>() is null) return;
        // Written straight to the first line and not through Label, so the tint and the second
        // line keep what earlier steps set.
        if (textInformationCrosshair is not null) textInformationCrosshair.Value = "Open " + own.GameObject.Tag;
        _backdropShown = true;
    }

    /// <summary>
    /// False comes back only for a double tap on a sliding door that cannot be opened; readFrame
    /// then skips the character rays and the crosshair tint for that frame. A missing DoorSliding
    /// is logged and still returns true.
    /// </summary>
    private bool readSlidingDoor(GameObject target)
    {
        if (target.GetComponent<DoorSlidingActualDoor>() is not null)
        {
            guiColorGlobal = demoGUIColorGreen;
            if (doubleTapD)
            {
                Log.Debug("Inside GREEN");
                var parent = target.Transform.Parent?.GameObject;
                var door = parent?.GetComponent<DoorSliding>();
                if (door is null) Missing(target, nameof(DoorSliding));
                else if (!door.m_DoorCanBeOpened)
                {
                    door.itIsLocked();
                    return false;
                }
                else
                {
                    bool wasOpen = door.m_DoorOpen;
                    // The two flags are kept opposite: an open door gets m_DoorOpen false and
                    // m_DoorClose true. They are set before changeAnim so that it runs with the
                    // new state.
                    door.m_DoorOpen = !wasOpen;
                    door.m_DoorClose = wasOpen;
                    // The parent cannot be null here, because the door component was found on it.
                    door.changeAnim(parent!.Name);
                }
            }
        }
        else SetLockIcon(false);

        if (target.GetComponent<DoorSlidingActualDoorNoParent>() is { } locker)
        {
            // Runs after the icon was hidden for objects that are no sliding door, so a locker's
            // easyLocked has the last word.
            SetLockIcon(locker.easyLocked);
            guiColorGlobal = demoGUIColorBlue;
            if (doubleTapD)
            {
                if (target.GetComponent<DoorSliding>() is { } door) door.toggleDoor(DoorSliding.LockerDoorType);
                else Missing(target, nameof(DoorSliding));
            }
        }
        return true;
    }

    private void SetLockIcon(bool shown)
    {
        // Writes only on a change, and does nothing without an icon.
        if (gameObjectLockCrosshair?.GetComponent<Image>() is { } icon && icon.Enabled != shown) icon.Enabled = shown;
    }

    /// <summary>
    /// Each label also tints the crosshair yellow; the green and blue of sliding doors are set
    /// later and win.
    /// </summary>
    private void Label(string first, string second = "") => doUIText(demoGUIColorYellow, true, first, second);

    /// <summary>
    /// Without a manager the text is empty, which doors read as not locked.
    /// </summary>
    private string KeyItemLabel(string objectName) => keyItemManager?.getCorrectInformation(objectName) ?? "";

    /// <summary>
    /// A cart without the component counts as empty, so its label offers to place an object.
    /// </summary>
    private static int CartCount(GameObject cart) => cart.GetComponent<IShoppingCartItself>()?.numberOfObjects ?? 0;

    private static void Missing(GameObject target, string component) =>
        Log.Warning($"\"{target.Name}\" tagged \"{target.Tag}\" has no {component}; nothing done");
}
