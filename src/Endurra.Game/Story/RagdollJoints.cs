using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>The story character's ragdoll parts: each bone's collider and what its joint holds on to.</summary>
public static class RagdollJoints
{
    private enum Shape { None, Box, CapsuleX, CapsuleY }

    private enum Link { None, Character, Fixed }

    private readonly record struct PartShape(Shape Shape, Vector3 Center, Vector3 Size, Link Link, string? To);

    // Size: a box's size, or a capsule's radius in x and height in y. The spine has its own set-up.
    private static readonly Dictionary<string, PartShape> Parts = new()
    {
        ["Head"] = new(Shape.Box, new(0f, 0.09f, 0f), new(0.2f, 0.2f, 0.2f), Link.Character, "Spine1"),
        ["RightArm"] = new(Shape.CapsuleX, new(0.1f, 0f, 0f), new(0.05f, 0.25f, 0f), Link.Character, "Spine1"),
        ["LeftArm"] = new(Shape.CapsuleX, new(-0.1f, 0f, 0f), new(0.05f, 0.25f, 0f), Link.Character, "Spine1"),
        ["RightForeArm"] = new(Shape.CapsuleX, new(0.11f, 0f, 0.03f), new(0.05f, 0.25f, 0f), Link.Fixed, "RightArm"),
        ["LeftForeArm"] = new(Shape.CapsuleX, new(-0.11f, 0f, 0.03f), new(0.05f, 0.25f, 0f), Link.Character, "LeftArm"),
        ["RightUpLeg"] = new(Shape.CapsuleY, new(0f, -0.2f, 0f), new(0.05f, 0.4f, 0f), Link.Character, "Spine1"),
        ["LeftUpLeg"] = new(Shape.CapsuleY, new(0f, -0.2f, 0f), new(0.05f, 0.4f, 0f), Link.Character, "Spine1"),
        ["RightLeg"] = new(Shape.CapsuleY, new(0f, -0.4f, 0f), new(0.05f, 0.5f, 0f), Link.Character, "RightUpLeg"),
        ["LeftLeg"] = new(Shape.CapsuleY, new(0f, -0.4f, 0f), new(0.05f, 0.5f, 0f), Link.Character, "LeftUpLeg"),
        ["RightFoot"] = new(Shape.CapsuleY, new(0f, -0.02f, 0f), new(0.05f, 0.04f, 0f), Link.Fixed, "RightLeg"),
    };

    /// <summary>Adds the bone's collider of the table; bones without one keep what they have.</summary>
    public static void AddCollider(Transform bone)
    {
        if (!Parts.TryGetValue(bone.Name, out var part)) return;
        if (part.Shape == Shape.Box)
        {
            var box = AI.Add<BoxCollider>(bone.GameObject);
            box.Center = part.Center;
            box.Size = part.Size;
            return;
        }
        var capsule = AI.Add<CapsuleCollider>(bone.GameObject);
        capsule.Center = part.Center;
        capsule.Radius = part.Size.X;
        capsule.Height = part.Size.Y;
        capsule.Direction = part.Shape == Shape.CapsuleX ? 0 : 1;
    }

    /// <summary>Adds the bone's rigid body and its joint to the first bone it hangs on, when that exists.</summary>
    public static void AddBodyAndJoint(AI npc, Transform bone)
    {
        if (!Parts.TryGetValue(bone.Name, out var part)) return;
        AI.Add<Rigidbody>(bone.GameObject);
        var to = part.To is null ? null : npc.getCorrectChild(part.To)?.GetComponent<Rigidbody>();
        Joint joint = part.Link == Link.Fixed ? AI.Add<FixedJoint>(bone.GameObject) : AI.Add<CharacterJoint>(bone.GameObject);
        joint.ConnectedBody = to;
        joint.EnablePreprocessing = false;
    }

}
