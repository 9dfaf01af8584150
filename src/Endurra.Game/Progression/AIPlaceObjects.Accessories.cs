/*
 * Swaps the heroine's glasses, scouters, collar or hat by key. doAccessory picks the template, the
 * parent and the pose for the key, and Wear first removes the pieces it replaces, then places the
 * new copy. Headwear hangs from the head holder, collars from the neck bone itself.
 */
using Endurra.Platform.Objects;

namespace Endurra.Game.Progression;

// The heroine's own accessories: each key takes off what it replaces, then goes on.
public partial class AIPlaceObjects
{
    public const string GlassesName = "ACCESSORY_GLASSES";
    public const string ScouterRightName = "ACCESSORY_GLASSES_SCOUTER_RIGHT";
    public const string ScouterLeftName = "ACCESSORY_GLASSES_SCOUTER_LEFT";
    public const string CollarName = "ACCESSORY_COLLAR";
    public const string HatName = "ACCESSORY_HAT";

    private static readonly string[] AllGlasses = [GlassesName, ScouterLeftName, ScouterRightName];

    /// <summary>Places one of the heroine's accessories on the "Neck" bone (only while her accessory gate is open).</summary>
    public void doAccessory(Transform t, string whichAccesory)
    {
        // The gate is only read here, not closed, so several accessories can go on during one
        // opening. Characters other than the heroine pass whatever its state.
        if ((IsHeroine && !addNewAccessoryStyle) || t.Name != "Neck") return;
        switch (whichAccesory)
        {
            case "ACCESSORY_3_GLASSES_NERDY":
                Wear(AllGlasses, accessories.accessory_3_Glasses, HeadHolder(t), GlassesName, AttachmentTables.NerdyGlasses);
                break;
            case "ACCESSORY_3_GLASSES_NERDY_2":
                Wear(AllGlasses, accessories.accessory_3_Glasses_2, HeadHolder(t), GlassesName, AttachmentTables.NerdyGlasses2);
                break;
            // Takes off plain glasses and an earlier right scouter but leaves the left one, so
            // both scouters can be worn together; plain glasses clear all three names.
            case "ACCESSORY_4_GLASSES_SCOUTER_RIGHT":
                Wear([GlassesName, ScouterRightName], accessories.accessory_4_Glasses_Right, HeadHolder(t), ScouterRightName,
                    AttachmentTables.ScouterRight);
                break;
            case "ACCESSORY_4_GLASSES_SCOUTER_LEFT":
                Wear([GlassesName, ScouterLeftName], accessories.accessory_4_Glasses_left, HeadHolder(t), ScouterLeftName,
                    AttachmentTables.ScouterLeft);
                break;
            case "ACCESSORY_1_COLLAR_HEART_KAWAII":
                Wear([CollarName], accessories.accessory_1_CollarHeart, t, CollarName, AttachmentTables.HeartCollar);
                break;
            case "ACCESSORY_2_COLLAR_ANKH_GHOTIC":
                Wear([CollarName], accessories.accessory_2_CollarAnkh, t, CollarName, AttachmentTables.AnkhCollar);
                break;
            default:
                // A key without a hat pose does nothing, so the hat already worn stays on.
                if (AttachmentTables.HatPose(whichAccesory) is { } hat)
                    Wear([HatName], Lookup()?.magicResource(whichAccesory), HeadHolder(t), HatName, hat);
                break;
        }
    }

    private void Wear(string[] replaced, GameObject? template, Transform? parent, string name, AttachmentTables.Pose pose)
    {
        // Removal must come first: resetAccessory searches the scene by tag and name, and the new
        // copy carries the same ones. It also happens when the parent or template is missing,
        // which leaves the slot bare.
        foreach (var old in replaced) resetAccessory(old);
        if (parent is null) return;
        doRoutineForAsseccory(template, parent, pose.Position, pose.Rotation, pose.Scale, PlayersAccessoryTag, name);
    }
}
