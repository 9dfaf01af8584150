/*
 * Turns the key of a severed body part into what happens on the zombie: mesh pieces are swapped
 * for flying copies, hit boxes are removed so the part cannot be hit again, and a lost leg makes
 * the zombie crawl. SeverByKey is the entry and hands the larger cases to one method per part. The
 * zombie type picks the template set, while the DummyRagdollTarget supplies the pieces and boxes
 * of this one zombie. Shields and helmets simply vanish, without a loose copy.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

// Which pieces fly and which hit boxes go when a part is severed.
public partial class DismembermentLogic
{
    /// <summary>
    /// The key is the name of the hit box, not of a mesh piece: "LeftArmDown", for example, stands
    /// for the forearm piece plus the hand. A key without a case changes nothing.
    /// </summary>
    private void SeverByKey(string key, string type, DummyRagdollTarget t, DummyInstentiate d, GameObject zombie)
    {
        var parts = t.ragdollZombieParts;
        var boxes = t.ragdollDummy;
        switch (key)
        {
            case "Head":
                DestroyAndInstentiate(parts.head, d.getInsteniatedObjectByKey(type, "Head"));
                Destroy(boxes.head);
                break;
            case "Torso": torsoLogic(type, t, d); break;
            case "Hips": hipsLogic(type, t, d); break;
            case "RightArmDown": rightArmDownLogic(type, t, d); break;
            case "LeftArmDown": leftArmDownLogic(type, t, d); break;
            case "RightArmUp": rightArmUpLogic(type, t, d); break;
            case "LeftArmUp": leftArmUpLogic(type, t, d); break;
            case "RightLegDown":
                Crawl(zombie);
                DestroyAndInstentiate(parts.rightLegDown, d.getInsteniatedObjectByKey(type, "RightLegDown"));
                Destroy(boxes.rightLegDown);
                break;
            case "LeftLegDown":
                Crawl(zombie);
                DestroyAndInstentiate(parts.leftLegDown, d.getInsteniatedObjectByKey(type, "LeftLegDown"));
                Destroy(boxes.leftLegDown);
                break;
            case "RightLegUp": rightLegUpLogic(type, t, d, zombie); break;
            case "LeftLegUp": leftLegUpLogic(type, t, d, zombie); break;
            case "VikingShield" or "StrongShield" or "PoliceShield" or "HelmetSoldier" or "HelmetWarrior":
                doShieldLogic(key, t);
                break;
        }
    }

    /// <summary>
    /// Flings one of the four torso pieces per call and leaves the torso's hit box in place, so the
    /// torso can be hit again.
    /// </summary>
    public void torsoLogic(string type, DummyRagdollTarget t, DummyInstentiate d)
    {
        var p = t.ragdollZombieParts;
        GameRandom.InitState(WallClock.Millisecond);
        string? pick = null;
        bool one = p.torso1 != null, two = p.torso2 != null, three = p.torso3 != null, four = p.torso4 != null;
        // The pieces count as two pairs, 1 with 2 and 3 with 4. With all present any may go; with
        // one pair broken the choice comes from the intact pair. If 1, 3 and 4 are left, 3 or 4
        // goes; if only 1 and 4 are left, none does, so from a full torso at most two pieces fly.
        // The upper bound of Range is exclusive.
        if (one && two && three && four) pick = "Torso" + (GameRandom.Range(0, 4) + 1);
        else if ((!one || !two) && three && four) pick = GameRandom.Range(2, 4) == 2 ? "Torso3" : "Torso4";
        else if ((!three || !four) && one && two) pick = GameRandom.Range(1, 3) == 1 ? "Torso1" : "Torso2";
        if (pick == null) return;
        // The default arm can only mean Torso4, because a null pick has already returned.
        var piece = pick switch { "Torso1" => p.torso1, "Torso2" => p.torso2, "Torso3" => p.torso3, _ => p.torso4 };
        DestroyAndInstentiate(piece, d.getInsteniatedObjectByKey(type, pick));
    }

    /// <summary>
    /// A coin toss picks the side: 1 means hips2, which needs the right upper leg still attached,
    /// and 0 means hips1, which needs the left one. If the chosen side fails its test, nothing
    /// flies in this hit; the other side is not tried.
    /// </summary>
    public void hipsLogic(string type, DummyRagdollTarget t, DummyInstentiate d)
    {
        var p = t.ragdollZombieParts;
        GameRandom.InitState(WallClock.Millisecond);
        if (GameRandom.Range(0, 2) == 1)
        {
            if (p.rightLegUp != null && p.hips2 != null) DestroyAndInstentiate(p.hips2, d.getInsteniatedObjectByKey(type, "Hips2"));
        }
        else if (p.leftLegUp != null && p.hips1 != null) DestroyAndInstentiate(p.hips1, d.getInsteniatedObjectByKey(type, "Hips1"));
        // A piece flung in this hit still exists until the end of the frame, so the hips box stays one more hit.
        if (p.hips1 == null && p.hips2 == null) Destroy(t.ragdollDummy.hips);
    }

    /// <summary>
    /// The forearm copy follows the zombie type, but the hand copy comes from the plain zombie's
    /// set for every type.
    /// </summary>
    public void rightArmDownLogic(string type, DummyRagdollTarget t, DummyInstentiate d)
    {
        DestroyAndInstentiate(t.ragdollZombieParts.rightArmForearm, d.getInsteniatedObjectByKey(type, "RightArmDown"));
        DestroyAndInstentiate(t.ragdollZombieParts.rightHand, d.ragdollZombieInstantiate.rightHand);
        Destroy(t.ragdollDummy.rightArmForearm);
    }

    public void leftArmDownLogic(string type, DummyRagdollTarget t, DummyInstentiate d)
    {
        DestroyAndInstentiate(t.ragdollZombieParts.leftArmForearm, d.getInsteniatedObjectByKey(type, "LeftArmDown"));
        DestroyAndInstentiate(t.ragdollZombieParts.leftHand, d.ragdollZombieInstantiate.leftHand);
        Destroy(t.ragdollDummy.leftArmForearm);
    }

    /// <summary>
    /// An upper arm takes the lower arm along: if the forearm is still attached, it flies with the
    /// hand and loses its box first. If it was shot off earlier, only the upper arm goes.
    /// </summary>
    public void rightArmUpLogic(string type, DummyRagdollTarget t, DummyInstentiate d)
    {
        if (t.ragdollZombieParts.rightArmForearm != null)
        {
            Log.Debug("rightArmUpLogic1");
            rightArmDownLogic(type, t, d);
        }
        else Log.Debug("rightArmUpLogic2");
        DestroyAndInstentiate(t.ragdollZombieParts.rightArm, d.getInsteniatedObjectByKey(type, "RightArmUp"));
        Destroy(t.ragdollDummy.rightArm);
    }

    public void leftArmUpLogic(string type, DummyRagdollTarget t, DummyInstentiate d)
    {
        if (t.ragdollZombieParts.leftArmForearm != null) leftArmDownLogic(type, t, d);
        DestroyAndInstentiate(t.ragdollZombieParts.leftArm, d.getInsteniatedObjectByKey(type, "LeftArmUp"));
        Destroy(t.ragdollDummy.leftArm);
    }

    public void rightLegUpLogic(string type, DummyRagdollTarget t, DummyInstentiate d, GameObject zombie)
    {
        Crawl(zombie);
        var p = t.ragdollZombieParts;
        // Noted once before anything is destroyed, so the lower leg's mesh piece and its hit box
        // below follow the same answer. A lower leg lost earlier is skipped in both steps.
        bool lowerLeg = p.rightLegDown != null;
        DestroyAndInstentiate(p.rightLegUp, d.getInsteniatedObjectByKey(type, "RightLegUp"));
        if (lowerLeg) DestroyAndInstentiate(p.rightLegDown, d.getInsteniatedObjectByKey(type, "RightLegDown"));
        Destroy(t.ragdollDummy.rightLegUp);
        if (lowerLeg) Destroy(t.ragdollDummy.rightLegDown);
    }

    public void leftLegUpLogic(string type, DummyRagdollTarget t, DummyInstentiate d, GameObject zombie)
    {
        Crawl(zombie);
        var p = t.ragdollZombieParts;
        bool lowerLeg = p.leftLegDown != null;
        DestroyAndInstentiate(p.leftLegUp, d.getInsteniatedObjectByKey(type, "LeftLegUp"));
        if (lowerLeg) DestroyAndInstentiate(p.leftLegDown, d.getInsteniatedObjectByKey(type, "LeftLegDown"));
        Destroy(t.ragdollDummy.leftLegUp);
        if (lowerLeg) Destroy(t.ragdollDummy.leftLegDown);
    }

    /// <summary>
    /// Removes the visible equipment piece, and only if its anchor on the zombie exists. It needs
    /// neither the zombie type nor the templates, as no loose copy is made.
    /// </summary>
    public void doShieldLogic(string key, DummyRagdollTarget t)
    {
        var anchors = t.ragdollRealAdditional;
        var pieces = t.ragdollDummyAdditional;
        switch (key)
        {
            case "VikingShield" when anchors.shield != null: Destroy(pieces.shield); break;
            case "StrongShield" when anchors.strongShield != null: Destroy(pieces.strongShield); break;
            case "PoliceShield" when anchors.policeShield != null: Destroy(pieces.policeShield); break;
            case "HelmetSoldier" when anchors.helmedSoldier != null: Destroy(pieces.helmedSoldier); break;
            case "HelmetWarrior" when anchors.helmedWarrior != null: Destroy(pieces.helmedWarrior); break;
        }
    }

    /// <summary>
    /// Called before the leg pieces are swapped. A zombie without this character component keeps
    /// its animation, and the severing still goes on.
    /// </summary>
    private static void Crawl(GameObject zombie) => zombie.GetComponent<ThirdPersonCharacterZombie>()?.setAnimationState("GoToCrawl");
}
