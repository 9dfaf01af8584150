/*
 * Describes the mannequin's visible body as data: nineteen rows, each giving a bone, a primitive
 * shape, its offset, turn and size, and the material slot it belongs to. Nothing here creates an
 * object. Bone names come from MannequinBones and slot names from MannequinSlots. The colliders in
 * MannequinRagdoll hold their own copies of some of these figures, such as the hips box of 0.32 by
 * 0.2 by 0.2, so resizing or moving a part here does not move its collider.
 */
using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The visible body parts: one primitive mesh per bone, each in one material slot.</summary>
public static class MannequinParts
{
    /// <summary>
    /// Position is an offset from the bone, with x running out along the arms (negative on the
    /// left), y up and z forward; Euler is in degrees. Name tells rows apart where Bone can't, as
    /// the head bone has two rows.
    /// </summary>
    public readonly record struct Part(string Bone, string Name, PrimitiveType Mesh, Vector3 Position, Vector3 Euler, Vector3 Scale, string Slot);

    /// <summary>
    /// Lays a capsule, long in y, along an arm. Must stay declared above All: static initializers
    /// run in textual order, so below it the arm rows would copy a zero vector and their capsules
    /// would stand upright.
    /// </summary>
    private static readonly Vector3 AlongX = new(0f, 0f, 90f);

    /// <summary>
    /// Left arm rows mirror the right by the sign of x alone, while leg rows hang down y and are
    /// the same on both sides. The hair is a wider, flatter sphere set 0.05 higher and 0.02 further
    /// back than the head, which leaves the face clear.
    /// </summary>
    public static readonly Part[] All =
    {
        new(MannequinBones.Hips, "Hips_Mesh", PrimitiveType.Cube, Vector3.Zero, Vector3.Zero, new Vector3(0.32f, 0.2f, 0.2f), MannequinSlots.Costume),
        new(MannequinBones.Spine, "Spine_Mesh", PrimitiveType.Cube, new Vector3(0f, 0.06f, 0f), Vector3.Zero, new Vector3(0.3f, 0.14f, 0.18f), MannequinSlots.Costume),
        new(MannequinBones.Spine1, "Spine1_Mesh", PrimitiveType.Cube, new Vector3(0f, 0.06f, 0f), Vector3.Zero, new Vector3(0.32f, 0.14f, 0.19f), MannequinSlots.Costume),
        new(MannequinBones.Spine2, "Spine2_Mesh", PrimitiveType.Cube, new Vector3(0f, 0.09f, 0f), Vector3.Zero, new Vector3(0.38f, 0.2f, 0.21f), MannequinSlots.Costume),
        new(MannequinBones.Neck, "Neck_Mesh", PrimitiveType.Capsule, new Vector3(0f, 0.04f, 0f), Vector3.Zero, new Vector3(0.09f, 0.06f, 0.09f), MannequinSlots.Skin),
        new(MannequinBones.Head, "Head_Mesh", PrimitiveType.Sphere, new Vector3(0f, 0.12f, 0.01f), Vector3.Zero, new Vector3(0.2f, 0.25f, 0.22f), MannequinSlots.Face),
        new(MannequinBones.Head, "Hair_Mesh", PrimitiveType.Sphere, new Vector3(0f, 0.17f, -0.01f), Vector3.Zero, new Vector3(0.215f, 0.15f, 0.23f), MannequinSlots.Hair),
        new(MannequinBones.RightArm, "RightArm_Mesh", PrimitiveType.Capsule, new Vector3(0.14f, 0f, 0f), AlongX, new Vector3(0.095f, 0.15f, 0.095f), MannequinSlots.Costume),
        new(MannequinBones.RightForeArm, "RightForeArm_Mesh", PrimitiveType.Capsule, new Vector3(0.13f, 0f, 0f), AlongX, new Vector3(0.08f, 0.135f, 0.08f), MannequinSlots.Skin),
        new(MannequinBones.RightHand, "RightHand_Mesh", PrimitiveType.Cube, new Vector3(0.07f, 0f, 0f), Vector3.Zero, new Vector3(0.13f, 0.04f, 0.08f), MannequinSlots.Skin),
        new(MannequinBones.LeftArm, "LeftArm_Mesh", PrimitiveType.Capsule, new Vector3(-0.14f, 0f, 0f), AlongX, new Vector3(0.095f, 0.15f, 0.095f), MannequinSlots.Costume),
        new(MannequinBones.LeftForeArm, "LeftForeArm_Mesh", PrimitiveType.Capsule, new Vector3(-0.13f, 0f, 0f), AlongX, new Vector3(0.08f, 0.135f, 0.08f), MannequinSlots.Skin),
        new(MannequinBones.LeftHand, "LeftHand_Mesh", PrimitiveType.Cube, new Vector3(-0.07f, 0f, 0f), Vector3.Zero, new Vector3(0.13f, 0.04f, 0.08f), MannequinSlots.Skin),
        new(MannequinBones.RightUpLeg, "RightUpLeg_Mesh", PrimitiveType.Capsule, new Vector3(0f, -0.21f, 0f), Vector3.Zero, new Vector3(0.14f, 0.22f, 0.14f), MannequinSlots.Costume),
        new(MannequinBones.RightLeg, "RightLeg_Mesh", PrimitiveType.Capsule, new Vector3(0f, -0.2f, 0f), Vector3.Zero, new Vector3(0.11f, 0.21f, 0.11f), MannequinSlots.Costume),
        new(MannequinBones.RightFoot, "RightFoot_Mesh", PrimitiveType.Cube, new Vector3(0f, -0.045f, 0.06f), Vector3.Zero, new Vector3(0.1f, 0.07f, 0.24f), MannequinSlots.Costume),
        new(MannequinBones.LeftUpLeg, "LeftUpLeg_Mesh", PrimitiveType.Capsule, new Vector3(0f, -0.21f, 0f), Vector3.Zero, new Vector3(0.14f, 0.22f, 0.14f), MannequinSlots.Costume),
        new(MannequinBones.LeftLeg, "LeftLeg_Mesh", PrimitiveType.Capsule, new Vector3(0f, -0.2f, 0f), Vector3.Zero, new Vector3(0.11f, 0.21f, 0.11f), MannequinSlots.Costume),
        new(MannequinBones.LeftFoot, "LeftFoot_Mesh", PrimitiveType.Cube, new Vector3(0f, -0.045f, 0.06f), Vector3.Zero, new Vector3(0.1f, 0.07f, 0.24f), MannequinSlots.Costume),
    };
}
