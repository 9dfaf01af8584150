/*
 * Builds a horse from capsules under one root and gives them to a single skinned renderer. Build
 * makes the root, then the Horse and HorseMesh objects that carry the renderer, sets its material,
 * and adds the rows of Parts one by one. The parts hang from the root beside the renderer's
 * holder, not under it.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>"Horse2": a standing horse whose one skinned renderer wears its fur skin on every part.</summary>
public static class HorseModel
{
    public const string Name = "Horse2";

    /// <summary>
    /// Places are in the root's space, with the ground near y = 0 and the head towards +z. Left and
    /// right legs mirror each other in x, so edit them in pairs.
    /// </summary>
    private static readonly (string Name, PrimitiveType Mesh, Vector3 At, Vector3 Euler, Vector3 Size)[] Parts =
    [
        ("Body", PrimitiveType.Capsule, new(0f, 1.15f, 0f), new(90f, 0f, 0f), new(0.55f, 0.6f, 0.6f)),
        ("Neck", PrimitiveType.Capsule, new(0f, 1.55f, 0.62f), new(-35f, 0f, 0f), new(0.28f, 0.35f, 0.3f)),
        ("Head", PrimitiveType.Capsule, new(0f, 1.78f, 0.92f), new(60f, 0f, 0f), new(0.22f, 0.25f, 0.26f)),
        ("LegFrontLeft", PrimitiveType.Capsule, new(-0.16f, 0.5f, 0.42f), Vector3.Zero, new(0.13f, 0.45f, 0.13f)),
        ("LegFrontRight", PrimitiveType.Capsule, new(0.16f, 0.5f, 0.42f), Vector3.Zero, new(0.13f, 0.45f, 0.13f)),
        ("LegBackLeft", PrimitiveType.Capsule, new(-0.16f, 0.5f, -0.45f), Vector3.Zero, new(0.14f, 0.45f, 0.14f)),
        ("LegBackRight", PrimitiveType.Capsule, new(0.16f, 0.5f, -0.45f), Vector3.Zero, new(0.14f, 0.45f, 0.14f)),
        ("Tail", PrimitiveType.Capsule, new(0f, 1.05f, -0.72f), new(-25f, 0f, 0f), new(0.09f, 0.3f, 0.09f)),
    ];

    public static GameObject Build(Vector3 at)
    {
        var horse = new GameObject(Name);
        horse.Transform.Position = at;
        horse.Transform.EulerAngles = new Vector3(0f, -60f, 0f);
        var holder = new GameObject("Horse");
        holder.Transform.SetParent(horse.Transform, false);
        var skin = new GameObject("HorseMesh");
        skin.Transform.SetParent(holder.Transform, false);
        var renderer = skin.AddComponent<SkinnedMeshRenderer>();
        // The brown material steps in both when there is no ResourceContainer instance and when
        // the container returns null for the fur.
        renderer.SetMaterials([ResourceContainer.Instance?.magicResourceMaterial("SAKURA_FUR_1") ?? new Material("horse", new Color(0.5f, 0.3f, 0.15f))]);
        foreach (var (name, mesh, position, euler, size) in Parts)
        {
            var part = new GameObject(name);
            part.Transform.SetParent(horse.Transform, false);
            part.Transform.LocalPosition = position;
            part.Transform.LocalEulerAngles = euler;
            part.Transform.LocalScale = size;
            var meshRenderer = part.AddComponent<MeshRenderer>();
            meshRenderer.Mesh = mesh;
            // The part gets no material of its own here; it is handed to the skinned renderer, so
            // changing the fur there is meant to reach the whole horse.
            renderer.AddPart(meshRenderer, 0);
        }
        return horse;
    }
}
