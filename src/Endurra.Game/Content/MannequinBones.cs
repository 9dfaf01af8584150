using System.Numerics;

namespace Endurra.Game.Content;

/// <summary>
/// The mannequin's bone tree in its rest pose: standing, facing +z, arms out along x. Every bone's
/// rest rotation is the identity, so a pose is the bones' local rotations themselves. Lengths are
/// those of a person about 1.75 m tall.
/// </summary>
public static class MannequinBones
{
    public const string PelvisRoot = "PelvisRoot";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Spine1 = "Spine1";
    public const string Spine2 = "Spine2";
    public const string Neck = "Neck";
    public const string Head = "Head";

    /// <summary>The head's first child: what hats and glasses hang on, at the head bone with no scale of its own.</summary>
    public const string HeadHolder = "HeadTop";

    /// <summary>The face: the hair of a placement hangs beside it, under the head.</summary>
    public const string Face = "face";
    public const string RightArm = "RightArm";
    public const string RightForeArm = "RightForeArm";
    public const string RightHand = "RightHand";
    public const string LeftArm = "LeftArm";
    public const string LeftForeArm = "LeftForeArm";
    public const string LeftHand = "LeftHand";
    public const string RightUpLeg = "RightUpLeg";
    public const string RightLeg = "RightLeg";
    public const string RightFoot = "RightFoot";
    public const string LeftUpLeg = "LeftUpLeg";
    public const string LeftLeg = "LeftLeg";
    public const string LeftFoot = "LeftFoot";

    /// <summary>Each bone with its parent (parents first) and its place in the parent's space.</summary>
    public static readonly (string Name, string? Parent, Vector3 Offset)[] Tree =
    {
        (PelvisRoot, null, Vector3.Zero),
        (Hips, PelvisRoot, new Vector3(0f, 0.95f, 0f)),
        (Spine, Hips, new Vector3(0f, 0.1f, 0f)),
        (Spine1, Spine, new Vector3(0f, 0.12f, 0f)),
        (Spine2, Spine1, new Vector3(0f, 0.12f, 0f)),
        (Neck, Spine2, new Vector3(0f, 0.17f, 0f)),
        (Head, Neck, new Vector3(0f, 0.09f, 0f)),
        (HeadHolder, Head, Vector3.Zero),
        (Face, Head, new Vector3(0f, 0.12f, 0.1f)),
        (RightArm, Spine2, new Vector3(0.19f, 0.12f, 0f)),
        (RightForeArm, RightArm, new Vector3(0.28f, 0f, 0f)),
        (RightHand, RightForeArm, new Vector3(0.26f, 0f, 0f)),
        (LeftArm, Spine2, new Vector3(-0.19f, 0.12f, 0f)),
        (LeftForeArm, LeftArm, new Vector3(-0.28f, 0f, 0f)),
        (LeftHand, LeftForeArm, new Vector3(-0.26f, 0f, 0f)),
        (RightUpLeg, Hips, new Vector3(0.1f, -0.05f, 0f)),
        (RightLeg, RightUpLeg, new Vector3(0f, -0.42f, 0f)),
        (RightFoot, RightLeg, new Vector3(0f, -0.4f, 0f)),
        (LeftUpLeg, Hips, new Vector3(-0.1f, -0.05f, 0f)),
        (LeftLeg, LeftUpLeg, new Vector3(0f, -0.42f, 0f)),
        (LeftFoot, LeftLeg, new Vector3(0f, -0.4f, 0f)),
    };

    public static IEnumerable<string> Names => Tree.Select(b => b.Name);
}
