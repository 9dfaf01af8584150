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

    public static GameObject Hat(string name) => Hat(name, Vector3.One);

    public static GameObject Accessory(string name) => Accessory(name, Vector3.One);

    // The dresser sets a piece's scale from its placement table; the shape inside undoes it, so
    // every stand-in piece ends up head-sized.
    public static GameObject Hat(string name, Vector3 placedScale) =>
        Single(name, PrimitiveType.Cylinder, Undo(new Vector3(0.24f, 0.07f, 0.24f), placedScale), GeneratedTextures.HashColour(name));

    public static GameObject Accessory(string name, Vector3 placedScale) =>
        Single(name, PrimitiveType.Cube, Undo(new Vector3(0.16f, 0.04f, 0.03f), placedScale), GeneratedTextures.HashColour(name));

    private static Vector3 Undo(Vector3 size, Vector3 scale) => new(
        scale.X == 0f ? size.X : size.X / MathF.Abs(scale.X),
        scale.Y == 0f ? size.Y : size.Y / MathF.Abs(scale.Y),
        scale.Z == 0f ? size.Z : size.Z / MathF.Abs(scale.Z));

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
