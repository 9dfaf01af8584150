using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// Stand-in object templates built of primitive shapes: weapon models, first-person arms, body
/// models with the bone and material-slot layout the dresser expects, hats, hair, accessories,
/// loot pick-ups, weapon sets and pets. Each is small, visible and named as its role asks.
/// </summary>
public static class PlaceholderTemplates
{
    /// <summary>Names of the body model's material slots, in the order the dresser looks for them.</summary>
    public static readonly string[] BodySlots = ["COSTUME", "FACE", "SKIN", "HAIR"];

    public static GameObject Weapon(string name)
    {
        var root = new GameObject(name);
        var colour = GeneratedTextures.HashColour(name);
        Part(root, "Body", PrimitiveType.Cube, new Vector3(0f, 0f, 0.1f), new Vector3(0.05f, 0.08f, 0.35f), colour);
        Part(root, "Grip", PrimitiveType.Cube, new Vector3(0f, -0.07f, 0f), new Vector3(0.04f, 0.1f, 0.05f), colour * 0.7f);
        return root;
    }

    /// <summary>First-person arms holding the weapon, in front of the camera.</summary>
    public static GameObject Arms(string name)
    {
        var root = new GameObject(name);
        var skin = new Color(0.93f, 0.78f, 0.68f);
        Part(root, "ArmLeft", PrimitiveType.Capsule, new Vector3(-0.12f, -0.15f, 0.25f), new Vector3(0.06f, 0.2f, 0.06f), skin);
        Part(root, "ArmRight", PrimitiveType.Capsule, new Vector3(0.12f, -0.15f, 0.25f), new Vector3(0.06f, 0.2f, 0.06f), skin);
        var weapon = Weapon("Weapon");
        weapon.Transform.SetParent(root.Transform, false);
        weapon.Transform.LocalPosition = new Vector3(0.05f, -0.1f, 0.4f);
        return root;
    }

    public static GameObject LaserPointer(string name)
    {
        var root = new GameObject(name);
        Part(root, "Beam", PrimitiveType.Cylinder, new Vector3(0f, 0f, 1f), new Vector3(0.005f, 1f, 0.005f), new Color(1f, 0.1f, 0.1f))
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return root;
    }

    /// <summary>
    /// A heroine body: its first child's first child carries the renderer with the slots
    /// "COSTUME", "FACE", "SKIN" and "HAIR"; the bone "Neck" has a head bone two levels down.
    /// </summary>
    public static GameObject Body(string name)
    {
        var root = new GameObject(name);
        var model = Child(root, "Model");
        var mesh = Part(model, "Body", PrimitiveType.Capsule, new Vector3(0f, 0.8f, 0f), new Vector3(0.35f, 0.8f, 0.25f), Color.White);
        var costume = GeneratedTextures.HashColour(name);
        mesh.GetComponent<MeshRenderer>()!.SharedMaterials =
        [
            new Material(BodySlots[0], costume), new Material(BodySlots[1], new Color(0.95f, 0.85f, 0.78f)),
            new Material(BodySlots[2], new Color(0.93f, 0.78f, 0.68f)), new Material(BodySlots[3], new Color(0f, 0.7f, 0.27f)),
        ];
        var hips = Child(Child(root, "Armature"), "Hips", new Vector3(0f, 0.9f, 0f));
        var neck = Child(Child(hips, "Spine", new Vector3(0f, 0.45f, 0f)), "Neck", new Vector3(0f, 0.2f, 0f));
        var head = Child(neck, "Head", new Vector3(0f, 0.1f, 0f));
        Child(head, "HeadTop", new Vector3(0f, 0.1f, 0f));
        Part(head, "HeadShape", PrimitiveType.Sphere, new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.24f, 0.22f), new Color(0.95f, 0.85f, 0.78f));
        return root;
    }

    public static GameObject Hat(string name) =>
        Single(name, PrimitiveType.Cylinder, new Vector3(0.22f, 0.06f, 0.22f), GeneratedTextures.HashColour(name));

    public static GameObject Accessory(string name) =>
        Single(name, PrimitiveType.Cube, new Vector3(0.16f, 0.04f, 0.03f), GeneratedTextures.HashColour(name));

    public static GameObject HairStyle(string name) =>
        Single(name, PrimitiveType.Sphere, new Vector3(0.26f, 0.3f, 0.26f), new Color(0f, 0.7f, 0.27f));

    /// <summary>A pick-up: a root with a spinning shape on a child whose name tells what it pays.</summary>
    public static GameObject Pickup(string name, string itemName, Color colour)
    {
        var root = new GameObject(name);
        Part(root, itemName, PrimitiveType.Cube, Vector3.Zero, new Vector3(0.3f, 0.15f, 0.15f), colour);
        return root;
    }

    /// <summary>A set of models, one child per name (weapon sets, ammunition boxes).</summary>
    public static GameObject Set(string name, IEnumerable<string> childNames, bool childrenActive)
    {
        var root = new GameObject(name);
        int i = 0;
        foreach (var childName in childNames)
        {
            var child = Weapon(childName);
            child.Transform.SetParent(root.Transform, false);
            child.Transform.LocalPosition = new Vector3(0.6f * i++, 0.5f, 0f);
            child.SetActive(childrenActive);
        }
        return root;
    }

    public static GameObject Pet(string name)
    {
        var root = new GameObject(name);
        var colour = GeneratedTextures.HashColour(name);
        Part(root, "Body", PrimitiveType.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.45f, 0.35f, 0.6f), colour);
        Part(root, "Head", PrimitiveType.Sphere, new Vector3(0f, 0.45f, 0.3f), new Vector3(0.25f, 0.25f, 0.25f), colour * 1.1f);
        // On a battlefield the pet follows its player; its player's device steers it, the others see it move.
        root.AddComponent<Platform.Net.NetworkView>();
        root.AddComponent<Platform.Net.NetworkTransform>();
        root.AddComponent<Battlefield.ThirdPersonCharacterPet>();
        root.AddComponent<Battlefield.AICharacterControlPet>();
        return root;
    }

    private static GameObject Single(string name, PrimitiveType shape, Vector3 size, Color colour)
    {
        var root = new GameObject(name);
        Part(root, "Shape", shape, Vector3.Zero, size, colour);
        return root;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition = default)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    private static GameObject Part(GameObject parent, string name, PrimitiveType shape, Vector3 localPosition, Vector3 size, Color colour)
    {
        var part = Child(parent, name, localPosition);
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = shape;
        renderer.SharedMaterial = new Material(name, colour.WithAlpha(1f));
        return part;
    }
}
