/*
 * Gives a character model the physics parts of a ragdoll, finding its bones by name. Awake runs
 * makeThisRigid, which first has makeThisCollider place the colliders, then builds the chest on
 * Spine1, and last gives each bone named in JointPartners a body and a joint to its partner. Both
 * passes walk the list from Bones, whose parent-first order lets a partner have its body before a
 * joint looks for it. Names that the model lacks are passed over.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Battlefield;

/// <summary>
/// Turns a character model into a ragdoll as it is added: colliders on the named bones, rigid
/// bodies on them and joints that hold each limb to the bone it hangs from.
/// </summary>
public class tmpRigid : Component
{
    private enum Shape { Box, CapsuleX, CapsuleY }

    private readonly record struct BoneCollider(Shape Shape, Vector3 Center, Vector3 Size);

    // Size: a box's size; a capsule's radius in x and height in y.
    private static readonly Dictionary<string, BoneCollider> Colliders = new()
    {
        ["RightArm"] = new(Shape.CapsuleX, new(0.1f, 0f, 0f), new(0.05f, 0.25f, 0f)),
        ["LeftArm"] = new(Shape.CapsuleX, new(-0.1f, 0f, 0f), new(0.05f, 0.25f, 0f)),
        ["RightForeArm"] = new(Shape.CapsuleX, new(0.2f, 0f, 0.03f), new(0.05f, 0.1f, 0f)),
        ["LeftForeArm"] = new(Shape.CapsuleX, new(-0.2f, 0f, 0.03f), new(0.05f, 0.1f, 0f)),
        ["RightHand"] = new(Shape.CapsuleX, new(0.07f, 0f, 0.03f), new(0.04f, 0.15f, 0f)),
        ["LeftHand"] = new(Shape.CapsuleX, new(-0.07f, 0f, 0.03f), new(0.04f, 0.15f, 0f)),
        ["RightUpLeg"] = new(Shape.CapsuleY, new(0f, -0.2f, 0f), new(0.05f, 0.4f, 0f)),
        ["LeftUpLeg"] = new(Shape.CapsuleY, new(0f, -0.2f, 0f), new(0.05f, 0.4f, 0f)),
        ["RightLeg"] = new(Shape.CapsuleY, new(0f, -0.25f, 0f), new(0.05f, 0.5f, 0f)),
        ["LeftLeg"] = new(Shape.CapsuleY, new(0f, -0.25f, 0f), new(0.05f, 0.5f, 0f)),
        ["Head"] = new(Shape.Box, new(0f, 0.09f, 0f), new(0.2f, 0.2f, 0.2f)),
        ["Hips"] = new(Shape.Box, new(0f, 0.1f, 0f), new(0.2f, 0.1f, 0.2f)),
    };

    /// <summary>Each jointed bone with the bone it is held to.</summary>
    public static readonly IReadOnlyDictionary<string, string> JointPartners = new Dictionary<string, string>
    {
        ["RightArm"] = "Spine1", ["LeftArm"] = "Spine1", ["RightUpLeg"] = "Spine1", ["LeftUpLeg"] = "Spine1",
        ["Head"] = "Spine1", ["Hips"] = "Spine1",
        ["LeftForeArm"] = "LeftArm", ["RightForeArm"] = "RightArm",
        ["LeftHand"] = "LeftForeArm", ["RightHand"] = "RightForeArm",
        ["RightLeg"] = "RightUpLeg", ["LeftLeg"] = "LeftUpLeg",
    };

    protected override void Awake() => makeThisRigid();

    /// <summary>
    /// Spine1 has no entry in the table, so this pass alone leaves the chest without a collider;
    /// makeThisRigid adds that box itself.
    /// </summary>
    public void makeThisCollider()
    {
        foreach (var bone in Bones())
        {
            if (!Colliders.TryGetValue(bone.GameObject.Name, out var c)) continue;
            if (c.Shape == Shape.Box)
            {
                var box = bone.GameObject.AddComponent<BoxCollider>();
                box.Center = c.Center;
                box.Size = c.Size;
                continue;
            }
            // RightUpLeg, for example, gets radius 0.05 and height 0.4 along y (direction 1),
            // centred 0.2 below the bone. The z of Size is not read for a capsule.
            var capsule = bone.GameObject.AddComponent<CapsuleCollider>();
            capsule.Center = c.Center;
            capsule.Radius = c.Size.X;
            capsule.Height = c.Size.Y;
            capsule.Direction = c.Shape == Shape.CapsuleX ? 0 : 1;
        }
    }

    /// <summary>
    /// Run it once per model: Awake already does, and a further call adds components again without
    /// looking for those present.
    /// </summary>
    public void makeThisRigid()
    {
        makeThisCollider();
        // Spine1 is not a key of JointPartners, so the loop below gives it no body. Six bones,
        // Hips among them, are joined to it, so its body has to exist before that loop starts.
        if (getCorrectChild("Spine1") is { } spine)
        {
            var chest = spine.GameObject.AddComponent<BoxCollider>();
            chest.Center = new Vector3(0f, 0.15f, 0f);
            chest.Size = new Vector3(0.2f, 0.2f, 0.15f);
            spine.GameObject.AddComponent<Rigidbody>();
        }
        // Parents come first, so every partner already has its body.
        foreach (var bone in Bones())
        {
            if (!JointPartners.TryGetValue(bone.GameObject.Name, out string? partnerName)) continue;
            var body = bone.GameObject.AddComponent<Rigidbody>();
            if (bone.GameObject.Name == "RightHand") body.Mass = 1f;
            var partner = getCorrectChild(partnerName)?.GameObject.GetComponent<Rigidbody>();
            // Without a partner body the bone keeps its own body but gets no joint, as happens to
            // both arms when the model has no Spine1.
            if (partner == null) continue;
            var joint = bone.GameObject.AddComponent<CharacterJoint>();
            joint.ConnectedBody = partner;
            joint.EnablePreprocessing = false;
        }
    }

    /// <summary>The first transform of that name among this object and its descendants, depth first.</summary>
    public Transform? getCorrectChild(string name) => Transform.GameObject.Name == name ? Transform : Transform.FindDeep(name);

    private List<Transform> Bones()
    {
        var bones = new List<Transform>();
        Collect(Transform, bones);
        return bones;
    }

    /// <summary>
    /// Adds a child before going down into it, so a LeftArm comes ahead of the LeftForeArm below
    /// it, as the joint pass needs. The starting transform itself is not added.
    /// </summary>
    private static void Collect(Transform t, List<Transform> into)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            into.Add(child);
            Collect(child, into);
        }
    }
}
