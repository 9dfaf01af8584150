/*
 * Prepares a mannequin to be hit and taken apart as a zombie. Build first collects the visible
 * body pieces, then puts anchors on the bones and makes a trigger box for each limb, and does the
 * same for shields and helmets. Boxes hang under the holder and not under the bones, so
 * DummyRagdollTarget has to line them up with the anchors, adding fixed offsets that the anchor
 * positions already subtract. Anchors and boxes are paired by field, so both sides must be filled.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// A zombie's hit boxes and equipment on the mannequin. Each box follows an anchor on its bone; the
/// anchors sit where the box belongs less the offset the alignment adds, so the boxes land on the limbs.
/// </summary>
public static class ZombieHitBoxes
{
    /// <summary>
    /// A quarter turn about z lays the box's y axis along x, the direction in which the arm bones
    /// run.
    /// </summary>
    private static readonly Vector3 AlongX = new(0f, 0f, 90f);

    /// <summary>
    /// Needs a body that has every bone and mesh named here, and a target whose part groups already
    /// exist, since their fields are written straight away.
    /// </summary>
    public static void Build(MannequinBody body, GameObject holder, DummyRagdollTarget target, ZombieLook look)
    {
        SplitPieces(body, target.ragdollZombieParts);

        var real = target.ragdollReal;
        var dummy = target.ragdollDummy;
        // Zombie offsets: head 0.05 up and 0.075 left, legs 0.25 left; the rest none.
        real.head = Anchor(body, MannequinBones.Head, new Vector3(0.075f, 0.12f - 0.05f, 0.01f));
        real.torso = Anchor(body, MannequinBones.Spine1, new Vector3(0f, 0.1f, 0f));
        real.hips = Anchor(body, MannequinBones.Hips, Vector3.Zero);
        // The arms get no alignment offset, so left and right are plain mirror images in x: 0.14
        // here and -0.14 for the left arm.
        real.rightArmUp = Anchor(body, MannequinBones.RightArm, new Vector3(0.14f, 0f, 0f), AlongX);
        real.rightArmDown = Anchor(body, MannequinBones.RightForeArm, new Vector3(0.15f, 0f, 0f), AlongX);
        real.leftArmUp = Anchor(body, MannequinBones.LeftArm, new Vector3(-0.14f, 0f, 0f), AlongX);
        real.leftArmDown = Anchor(body, MannequinBones.LeftForeArm, new Vector3(-0.15f, 0f, 0f), AlongX);
        // Both legs use +0.25, not mirrored values, because the alignment moves either leg 0.25 to
        // the left. That leaves x = 0.25 - 0.25 = 0, centred on the bone and 0.21 below its joint.
        real.rightLegUp = Anchor(body, MannequinBones.RightUpLeg, new Vector3(0.25f, -0.21f, 0f));
        real.rightLegDown = Anchor(body, MannequinBones.RightLeg, new Vector3(0.25f, -0.22f, 0f));
        real.leftLegUp = Anchor(body, MannequinBones.LeftUpLeg, new Vector3(0.25f, -0.21f, 0f));
        real.leftLegDown = Anchor(body, MannequinBones.LeftLeg, new Vector3(0.25f, -0.22f, 0f));

        // Boxes get neither place nor size here; the name is the key by which a hit limb can be
        // told from the others.
        dummy.head = Box(holder, "Head");
        dummy.torso = Box(holder, "Torso");
        dummy.hips = Box(holder, "Hips");
        dummy.rightArm = Box(holder, "RightArmUp");
        dummy.rightArmForearm = Box(holder, "RightArmDown");
        dummy.leftArm = Box(holder, "LeftArmUp");
        dummy.leftArmForearm = Box(holder, "LeftArmDown");
        dummy.rightLegUp = Box(holder, "RightLegUp");
        dummy.rightLegDown = Box(holder, "RightLegDown");
        dummy.leftLegUp = Box(holder, "LeftLegUp");
        dummy.leftLegDown = Box(holder, "LeftLegDown");

        var anchors = target.ragdollRealAdditional;
        var pieces = target.ragdollDummyAdditional;
        // Shield offset: 0.18 up, 0.07 left, 0.11 back; the others 0.2 up, 0.2 left, 0.2 back.
        anchors.shield = Anchor(body, MannequinBones.LeftForeArm, new Vector3(-0.13f + 0.07f, -0.18f, 0.11f + 0.12f));
        // Each sum is the wanted place plus the compensation. Here x = 0.33 less 0.2 gives 0.13, y
        // = -0.2 plus 0.2 gives 0, and z = 0.32 less 0.2 gives 0.12, so the shield rests in front
        // of the forearm. Change only the first part to move it.
        anchors.strongShield = Anchor(body, MannequinBones.RightForeArm, new Vector3(0.13f + 0.2f, -0.2f, 0.2f + 0.12f));
        anchors.policeShield = Anchor(body, MannequinBones.LeftForeArm, new Vector3(-0.13f + 0.2f, -0.2f, 0.2f + 0.14f));
        // Written as height less offset: the helmet ends up 0.2 above the head bone, with x and z
        // cancelled to 0.
        anchors.helmedSoldier = Anchor(body, MannequinBones.Head, new Vector3(0.2f, 0.2f - 0.2f, 0.2f));
        anchors.helmedWarrior = Anchor(body, MannequinBones.Head, new Vector3(0.2f, 0.21f - 0.2f, 0.2f));
        pieces.shield = Equipment(holder, ZombieParts.VikingShield, PrimitiveType.Cylinder, new Vector3(0.42f, 0.03f, 0.42f), new Vector3(90f, 0f, 0f), new Color(0.55f, 0.35f, 0.15f));
        pieces.strongShield = Equipment(holder, ZombieParts.StrongShield, PrimitiveType.Cube, new Vector3(0.5f, 0.6f, 0.05f), Vector3.Zero, new Color(0.85f, 0.82f, 0.7f));
        pieces.policeShield = Equipment(holder, ZombieParts.PoliceShield, PrimitiveType.Cube, new Vector3(0.45f, 0.85f, 0.04f), Vector3.Zero, new Color(0.35f, 0.55f, 0.85f, 0.7f));
        pieces.helmedSoldier = Equipment(holder, ZombieParts.HelmetSoldier, PrimitiveType.Sphere, new Vector3(0.26f, 0.16f, 0.28f), Vector3.Zero, new Color(0.3f, 0.38f, 0.22f));
        pieces.helmedWarrior = Equipment(holder, ZombieParts.HelmetWarrior, PrimitiveType.Cube, new Vector3(0.26f, 0.22f, 0.27f), Vector3.Zero, new Color(0.6f, 0.6f, 0.62f));
    }

    // The chest and the hips come in halves, so a shot can take one piece at a time.
    private static void SplitPieces(MannequinBody body, DummyRagdollTarget.RagdollZombieParts parts)
    {
        // These fields refer to the mannequin's own mesh objects, so hiding a piece through them
        // changes the body itself.
        parts.head = body.PartMesh("Head_Mesh");
        parts.leftHand = body.PartMesh("LeftHand_Mesh");
        parts.rightHand = body.PartMesh("RightHand_Mesh");
        parts.leftArm = body.PartMesh("LeftArm_Mesh");
        parts.leftArmForearm = body.PartMesh("LeftForeArm_Mesh");
        parts.rightArm = body.PartMesh("RightArm_Mesh");
        parts.rightArmForearm = body.PartMesh("RightForeArm_Mesh");
        parts.leftLegUp = body.PartMesh("LeftUpLeg_Mesh");
        parts.leftLegDown = body.PartMesh("LeftLeg_Mesh");
        parts.rightLegUp = body.PartMesh("RightUpLeg_Mesh");
        parts.rightLegDown = body.PartMesh("RightLeg_Mesh");
        // The chest has four pieces: the two halves of the upper spine mesh are 1 and 2, and the
        // undivided lower meshes are 3 and 4.
        parts.torso3 = body.PartMesh("Spine1_Mesh");
        parts.torso4 = body.PartMesh("Spine_Mesh");
        (parts.torso1, parts.torso2) = Halves(body.PartMesh("Spine2_Mesh")!, "Torso1_Mesh", "Torso2_Mesh");
        (parts.hips1, parts.hips2) = Halves(body.PartMesh("Hips_Mesh")!, "Hips1_Mesh", "Hips2_Mesh");
    }

    // The whole piece becomes the left half and a copy of its look the right one.
    private static (GameObject left, GameObject right) Halves(GameObject whole, string leftName, string rightName)
    {
        // The right half must be made before the whole is shrunk, because it reads the full width.
        // A piece 0.4 wide at x = 0 gives halves 0.2 wide at 0.1 and -0.1; in the reverse order
        // the right one would be 0.1 wide at -0.05.
        var right = Half(whole, rightName, 1f);
        var scale = whole.Transform.LocalScale;
        // The left half is the existing object renamed and narrowed, so components and children it
        // had stay with it.
        whole.Name = leftName;
        whole.Transform.LocalPosition -= new Vector3(scale.X / 4f, 0f, 0f);
        whole.Transform.LocalScale = new Vector3(scale.X / 2f, scale.Y, scale.Z);
        return (whole, right);
    }

    /// <summary>
    /// The sign of side picks the direction of the shift along x: 1 gives the right half, and -1
    /// would give the left.
    /// </summary>
    private static GameObject Half(GameObject whole, string name, float side)
    {
        var half = new GameObject(name);
        half.Transform.SetParent(whole.Transform.Parent, false);
        var scale = whole.Transform.LocalScale;
        half.Transform.LocalPosition = whole.Transform.LocalPosition + new Vector3(side * scale.X / 4f, 0f, 0f);
        half.Transform.LocalScale = new Vector3(scale.X / 2f, scale.Y, scale.Z);
        var source = whole.GetComponent<MeshRenderer>()!;
        var renderer = half.AddComponent<MeshRenderer>();
        renderer.Mesh = source.Mesh;
        // Both halves use one material, so a colour change made on it shows on both.
        renderer.SharedMaterial = source.SharedMaterial;
        return half;
    }

    private static Transform Anchor(MannequinBody body, string bone, Vector3 localPosition, Vector3 euler = default)
    {
        // Names repeat when a bone has several anchors, as the head does with its hit box and two
        // helmets, so reach an anchor by its field and not by name.
        var anchor = new GameObject(bone + "_HitAnchor");
        anchor.Transform.SetParent(body.Bone(bone)!, false);
        anchor.Transform.LocalPosition = localPosition;
        anchor.Transform.LocalEulerAngles = euler;
        return anchor.Transform;
    }

    /// <summary>
    /// Makes a trigger, so shots can find the box while bodies pass through it. The fallback adds a
    /// collider if the primitive came without one.
    /// </summary>
    private static GameObject Box(GameObject holder, string key)
    {
        var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        box.Name = key;
        box.Tag = "Respawn";
        box.Layer = BattlefieldLayers.HitBox;
        box.Transform.SetParent(holder.Transform, false);
        (box.GetComponent<BoxCollider>() ?? box.AddComponent<BoxCollider>()).IsTrigger = true;
        return box;
    }

    private static GameObject Equipment(GameObject holder, string key, PrimitiveType shape, Vector3 size, Vector3 euler, Color colour)
    {
        var piece = new GameObject(key) { Layer = BattlefieldLayers.HitBox };
        piece.Transform.SetParent(holder.Transform, false);
        // Only a look: a removed collider would still be copied into the zombies made in the
        // frame the template is built, and would shove the heroine as a solid shield.
        var model = new GameObject(key + "_Model");
        // Scale and turn are applied to this child alone, so the piece itself stays unscaled and
        // can be aligned freely.
        model.Transform.SetParent(piece.Transform, false);
        model.Transform.LocalScale = size;
        model.Transform.LocalEulerAngles = euler;
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = shape;
        renderer.SharedMaterial = new Material(key, colour);
        var box = piece.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The collider sits on the unscaled piece, so its size has to be given in full here.
        box.Size = size;
        return piece;
    }
}
