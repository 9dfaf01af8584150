/*
 * Dresses a character one bone at a time. doHair takes a bone, places the restraints or colliders
 * that belong to its name, then hair for "face" and accessories and a hat for "Neck". Which pieces
 * go on comes from the flags on this component, and their poses from AttachmentTables. Pieces
 * placed on the neck here are tagged "Untagged", so resetAccessory, which searches by the player's
 * accessory tag, does not remove them.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Progression;

// Placing by bone name: restraints and colliders, hair on "face", glasses, collars and hats on "Neck".
public partial class AIPlaceObjects
{
    /// <summary>
    /// Order of precedence when several hat flags are set: with 16 and 2 both set, hat 16 goes on
    /// and 2 is ignored.
    /// </summary>
    private static readonly int[] HatOrder = [17, 16, 70, 1, 4, 15, 11, 9, 2, 8, 10, 7];

    /// <summary>Places what belongs on this bone (the heroine only while her hair gate is open).</summary>
    public void doHair(Transform t)
    {
        if (IsHeroine && !addNewHairStyle) return;
        // Closes on any call let through, whichever bone it names, so the heroine gets one call
        // per opening.
        addNewHairStyle = false;
        PlaceRestraintsAndColliders(t);
        if (t.Name == "face") PlaceHair(t);
        if (t.Name == "Neck")
        {
            if (outfitVantelle) PlaceCharacterAccessories(t);
            PlaceCharacterHat(t);
        }
        if (!IsHeroine && !IsTied()) HideCuffsAtStart();
    }

    private void PlaceRestraintsAndColliders(Transform t)
    {
        // Pieces hang from the bone's parent, not the bone, so the table poses are relative to
        // that parent.
        var parent = t.Parent;
        if (parent is null) return;
        switch (t.Name)
        {
            case "RightHand": PlaceAt(aiHandcuffs, parent, AttachmentTables.Handcuffs); break;
            case "RightFoot": PlaceAt(aiDuckTape, parent, AttachmentTables.TapeRightFoot); break;
            case "LeftFoot": PlaceAt(aiDuckTape, parent, AttachmentTables.TapeLeftFoot); break;
            case "Neck" when AttachmentTables.NeckCuffCharacters.Contains(GameObject.Name):
                // The field serves as template and then as placed copy, so later hiding reaches
                // the copy. When nothing is placed, the fallback keeps the old value.
                aiNeckCuffsSpecial = PlaceAt(aiNeckCuffsSpecial, parent, AttachmentTables.NeckCuffs) ?? aiNeckCuffsSpecial;
                break;
            case "Spine2":
                aiColliderStealth = PlaceAt(aiColliderStealth, parent, AttachmentTables.ColliderStealth) ?? aiColliderStealth;
                aiColliderDrag = PlaceAt(aiColliderDrag, parent, AttachmentTables.ColliderDrag) ?? aiColliderDrag;
                break;
        }
    }

    private static GameObject? PlaceAt(GameObject? template, Transform parent, AttachmentTables.Pose pose) =>
        Place(template, parent, pose.Scale, pose.Position, pose.Rotation);

    private void PlaceHair(Transform face)
    {
        // The holder's name is what resetVariables looks for when it takes off old hair, so all
        // hair of this placement must hang below it.
        var holder = new GameObject(SuperParentName);
        holder.Transform.SetParent(face.Parent, false);
        holder.Transform.LocalPosition = Vector3.Zero;
        superParent = holder;
        foreach (var row in AttachmentTables.Hair)
        {
            // A row needs its own flag and the matching outfit: teacher rows the teacher outfit,
            // the rest outfitVantelle. Every row that passes is placed, not just the first.
            if (!row.Flag(this) || (row.Teacher ? !outfitSchoolTeacher : !outfitVantelle)) continue;
            var template = row.Template is not null ? row.Template(this) : Lookup()?.magicResource(row.Asset!);
            doRoutineForHair(template, holder.Transform, row.Scale, row.Position, row.Rotation);
        }
    }

    private void PlaceCharacterAccessories(Transform neck)
    {
        foreach (var row in AttachmentTables.CharacterAccessories)
        {
            if (!row.Flag(accessoriesUsing)) continue;
            var parent = row.OnHead ? HeadHolder(neck) : neck;
            if (parent is null) continue;
            doRoutineForAsseccory(row.Template(accessories), parent, row.Pose.Position, row.Pose.Rotation, row.Pose.Scale, "Untagged", row.Name);
        }
    }

    private void PlaceCharacterHat(Transform neck)
    {
        var head = HeadHolder(neck);
        if (head is null) return;
        foreach (int n in HatOrder)
        {
            if (!AttachmentTables.HatFlag(accessoriesUsing, n)) continue;
            // Each number in HatOrder needs a pose in the table; without one, reading Value
            // throws.
            var pose = AttachmentTables.HatPose("ACCESSORY_5_HAT_" + n)!.Value;
            doRoutineForAsseccory(Lookup()?.magicResource("ACCESSORY_5_HAT_" + n), head, pose.Position, pose.Rotation, pose.Scale,
                "Untagged", PlayerNetworkCustomization.AccessoryHat);
            return;
        }
        if (!AttachmentTables.EmptyHats.Any(n => AttachmentTables.HatFlag(accessoriesUsing, n))) return;
        // A hat flag without a hat of its own: an empty holder in the hat's place.
        var empty = new GameObject(PlayerNetworkCustomization.AccessoryHat);
        empty.Transform.SetParent(head, false);
        empty.Transform.LocalScale = Vector3.Zero;
    }

    private bool IsTied()
    {
        var body = GetComponent<ThirdPersonCharacter>();
        // A character without a ThirdPersonCharacter counts as not tied, so its cuffs are hidden
        // at the start.
        return body is not null && (body.m_TiedUpStanding || body.m_TiedUp || body.m_TiedSitPoseLegSpread);
    }

    private void HideCuffsAtStart()
    {
        var npc = GetComponent<AI>();
        npc?.hideHandcuffsInit();
        npc?.hideLegCuffsInit();
    }

    private ResourceContainer? Lookup() => resourceContainer ?? ResourceContainer.Instance;
}
