using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// Builds the humanoid mannequin: a root object (animator, body handle, and on request a standing
/// capsule and a navigation agent), its body model "Model" with the bone tree the game looks bones up
/// in, and one primitive mesh per body part in the slots "COSTUME", "SKIN", "FACE" and "HAIR".
/// </summary>
public static class Mannequin
{
    public const float Height = 1.75f;

    public static GameObject Build(MannequinOptions? options = null)
    {
        options ??= new MannequinOptions();
        var root = new GameObject(options.Name);
        var model = BuildModel(options);
        model.Transform.SetParent(root.Transform, false);

        var body = root.AddComponent<MannequinBody>();
        body.Model = model.Transform;
        if (options.WithAnimator) root.AddComponent<Animator>().Controller = MannequinAnimator.Controller;
        if (options.WithBodyCapsule)
        {
            var capsule = root.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.25f;
            capsule.Height = Height;
            capsule.Center = new Vector3(0f, Height / 2f, 0f);
            var rb = root.AddComponent<Rigidbody>();
            rb.IsKinematic = true;
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        if (options.WithAgent)
        {
            var agent = root.AddComponent<NavMeshAgent>();
            agent.Radius = 0.3f;
            agent.Height = Height;
            agent.Speed = 1.6f;
            agent.AngularSpeed = 360f;
        }
        return root;
    }

    /// <summary>The body model alone: the bone tree with one mesh per body part, in the options' colours.</summary>
    public static GameObject BuildModel(MannequinOptions options, string name = "Model")
    {
        var model = new GameObject(name);

        var bones = new Dictionary<string, Transform>();
        foreach (var (boneName, parent, offset) in MannequinBones.Tree)
        {
            var bone = new GameObject(boneName);
            bone.Transform.SetParent(parent is null ? model.Transform : bones[parent], false);
            bone.Transform.LocalPosition = offset;
            bones[boneName] = bone.Transform;
        }

        var materials = new Dictionary<string, Material>
        {
            [MannequinSlots.Costume] = new(MannequinSlots.Costume, options.UniformColor),
            [MannequinSlots.Skin] = new(MannequinSlots.Skin, options.SkinColor),
            [MannequinSlots.Face] = new(MannequinSlots.Face, options.FaceColor),
            [MannequinSlots.Hair] = new(MannequinSlots.Hair, options.HairColor),
        };
        foreach (var part in MannequinParts.All)
        {
            var mesh = new GameObject(part.Name);
            mesh.Transform.SetParent(bones[part.Bone], false);
            mesh.Transform.LocalPosition = part.Position;
            mesh.Transform.LocalEulerAngles = part.Euler;
            mesh.Transform.LocalScale = part.Scale;
            var renderer = mesh.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            renderer.SharedMaterial = materials[part.Slot];
        }
        MannequinMesh.Bind(model, MannequinSlots.All);
        return model;
    }
}
