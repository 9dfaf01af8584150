using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Content;

/// <summary>
/// Turns the mannequin's bones into a ragdoll: eleven rigid bodies (hips, chest, head, upper and lower
/// arms and legs) with colliders fitted to the body parts, each tied to its parent by a character
/// joint with a person's limits. Hands and feet ride on the forearms and shins.
/// </summary>
public static class MannequinRagdoll
{
    private enum Shape { Box, Sphere, CapsuleX, CapsuleY }

    private readonly record struct Segment(string Bone, string? Parent, Shape Shape, Vector3 Center, Vector3 Size, float Mass,
        Vector3 Axis, Vector3 SwingAxis, float LowTwist, float HighTwist, float Swing1, float Swing2);

    // Size: a box's size; a sphere's radius in x; a capsule's radius in x and height in y.
    private static readonly Segment[] Segments =
    {
        new(MannequinBones.Hips, null, Shape.Box, Vector3.Zero, new Vector3(0.32f, 0.2f, 0.2f), 12f, default, default, 0, 0, 0, 0),
        new(MannequinBones.Spine1, MannequinBones.Hips, Shape.Box, new Vector3(0f, 0.1f, 0f), new Vector3(0.36f, 0.42f, 0.2f), 14f,
            Vector3.UnitY, Vector3.UnitX, -20f, 20f, 25f, 15f),
        new(MannequinBones.Head, MannequinBones.Spine1, Shape.Sphere, new Vector3(0f, 0.12f, 0.01f), new Vector3(0.12f, 0f, 0f), 5f,
            Vector3.UnitY, Vector3.UnitX, -45f, 45f, 35f, 25f),
        new(MannequinBones.RightArm, MannequinBones.Spine1, Shape.CapsuleX, new Vector3(0.14f, 0f, 0f), new Vector3(0.05f, 0.3f, 0f), 2.5f,
            Vector3.UnitX, Vector3.UnitZ, -40f, 40f, 80f, 70f),
        new(MannequinBones.LeftArm, MannequinBones.Spine1, Shape.CapsuleX, new Vector3(-0.14f, 0f, 0f), new Vector3(0.05f, 0.3f, 0f), 2.5f,
            -Vector3.UnitX, Vector3.UnitZ, -40f, 40f, 80f, 70f),
        // Elbows fold forward only: about y, negative on the right, positive on the left.
        new(MannequinBones.RightForeArm, MannequinBones.RightArm, Shape.CapsuleX, new Vector3(0.16f, 0f, 0f), new Vector3(0.045f, 0.4f, 0f), 2f,
            Vector3.UnitY, Vector3.UnitX, -130f, 0f, 5f, 5f),
        new(MannequinBones.LeftForeArm, MannequinBones.LeftArm, Shape.CapsuleX, new Vector3(-0.16f, 0f, 0f), new Vector3(0.045f, 0.4f, 0f), 2f,
            Vector3.UnitY, Vector3.UnitX, 0f, 130f, 5f, 5f),
        new(MannequinBones.RightUpLeg, MannequinBones.Hips, Shape.CapsuleY, new Vector3(0f, -0.21f, 0f), new Vector3(0.07f, 0.44f, 0f), 7f,
            Vector3.UnitY, Vector3.UnitX, -30f, 30f, 90f, 35f),
        new(MannequinBones.LeftUpLeg, MannequinBones.Hips, Shape.CapsuleY, new Vector3(0f, -0.21f, 0f), new Vector3(0.07f, 0.44f, 0f), 7f,
            Vector3.UnitY, Vector3.UnitX, -30f, 30f, 90f, 35f),
        // Knees fold backward only: a positive turn about x.
        new(MannequinBones.RightLeg, MannequinBones.RightUpLeg, Shape.CapsuleY, new Vector3(0f, -0.24f, 0f), new Vector3(0.055f, 0.5f, 0f), 4.5f,
            Vector3.UnitX, Vector3.UnitY, 0f, 140f, 5f, 5f),
        new(MannequinBones.LeftLeg, MannequinBones.LeftUpLeg, Shape.CapsuleY, new Vector3(0f, -0.24f, 0f), new Vector3(0.055f, 0.5f, 0f), 4.5f,
            Vector3.UnitX, Vector3.UnitY, 0f, 140f, 5f, 5f),
    };

    /// <summary>The bones that become bodies, parents first.</summary>
    public static IEnumerable<string> BodyBones => Segments.Select(s => s.Bone);

    /// <summary>Adds colliders, rigid bodies and joints to the bones below <paramref name="root"/>; returns the bodies, parents first.</summary>
    public static Rigidbody[] Build(Transform root, Vector3 initialVelocity)
    {
        var bodies = new Dictionary<string, Rigidbody>();
        var result = new List<Rigidbody>();
        foreach (var s in Segments)
        {
            var bone = root.FindDeep(s.Bone);
            if (bone is null) continue;
            AddCollider(bone.GameObject, s);
            var rb = bone.GameObject.GetComponent<Rigidbody>() ?? bone.GameObject.AddComponent<Rigidbody>();
            rb.Mass = s.Mass;
            rb.Drag = 0.05f;
            rb.AngularDrag = 0.5f;
            rb.IsKinematic = false;
            rb.Velocity = initialVelocity;
            bodies[s.Bone] = rb;
            result.Add(rb);
            if (s.Parent is null || !bodies.TryGetValue(s.Parent, out var parent)) continue;
            var joint = bone.GameObject.AddComponent<CharacterJoint>();
            joint.ConnectedBody = parent;
            joint.Axis = s.Axis;
            joint.SwingAxis = s.SwingAxis;
            joint.LowTwistLimit = new SoftJointLimit(s.LowTwist);
            joint.HighTwistLimit = new SoftJointLimit(s.HighTwist);
            joint.Swing1Limit = new SoftJointLimit(s.Swing1);
            joint.Swing2Limit = new SoftJointLimit(s.Swing2);
            joint.EnablePreprocessing = false;
        }
        return result.ToArray();
    }

    private static void AddCollider(GameObject bone, Segment s)
    {
        switch (s.Shape)
        {
            case Shape.Box:
                var box = bone.AddComponent<BoxCollider>();
                box.Center = s.Center;
                box.Size = s.Size;
                break;
            case Shape.Sphere:
                var sphere = bone.AddComponent<SphereCollider>();
                sphere.Center = s.Center;
                sphere.Radius = s.Size.X;
                break;
            default:
                var capsule = bone.AddComponent<CapsuleCollider>();
                capsule.Center = s.Center;
                capsule.Radius = s.Size.X;
                capsule.Height = s.Size.Y;
                capsule.Direction = s.Shape == Shape.CapsuleX ? 0 : 1;
                break;
        }
    }
}
