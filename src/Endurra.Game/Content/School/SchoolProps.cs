/*
 * Builds a chair and a bag out of plain coloured boxes. Both go through Part, which makes a cube,
 * strips its collider and hangs it on a parent in that parent's local space. The chair is
 * therefore met through the one collider on its tagged root, while the bag gets none of its own.
 * Each call makes new objects, and nothing is kept between calls.
 */
using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The characters' own props: a school chair (its origin on the floor at the back) and a bag.</summary>
public static class SchoolProps
{
    private static readonly Color Wood = new(0.55f, 0.38f, 0.22f);
    private static readonly Color Steel = new(0.35f, 0.37f, 0.4f);

    /// <summary>One box over seat and back, so a look from any side meets the tagged chair itself.</summary>
    public static GameObject Chair(Vector3 at, Quaternion facing, Color? colour = null)
    {
        var wood = colour ?? Wood;
        var chair = new GameObject("chair") { Tag = StoryObjects.ChairTag };
        chair.Transform.SetPositionAndRotation(at, facing);
        var box = chair.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.45f, 0.2f);
        box.Size = new Vector3(0.44f, 0.9f, 0.44f);
        Part(chair, "Seat", new Vector3(0f, 0.45f, 0.22f), new Vector3(0.44f, 0.05f, 0.42f), wood);
        Part(chair, "Back", new Vector3(0f, 0.75f, 0.01f), new Vector3(0.44f, 0.5f, 0.04f), wood);
        foreach (var (x, z) in new[] { (-0.19f, 0.03f), (0.19f, 0.03f), (-0.19f, 0.41f), (0.19f, 0.41f) })
            Part(chair, "Leg", new Vector3(x, 0.22f, z), new Vector3(0.03f, 0.44f, 0.03f), Steel);
        return chair;
    }

    public static GameObject Bag(Transform parent)
    {
        // Half of the 0.26 height is 0.13, so the bag's underside lies level with the parent's
        // origin.
        var bag = Part(parent.GameObject, SchoolCharactersScenePart.BagName, new Vector3(0.2f, 0.13f, 0.35f), new Vector3(0.3f, 0.26f, 0.14f),
            new Color(0.2f, 0.25f, 0.45f));
        return bag;
    }

    private static GameObject Part(GameObject parent, string name, Vector3 at, Vector3 size, Color colour)
    {
        var part = GameObject.CreatePrimitive(PrimitiveType.Cube);
        part.Name = name;
        // A collider left on the cube could stop a look at an untagged part before it reached the
        // tagged chair.
        if (part.GetComponent<Collider>() is { } collider) EngineObject.Destroy(collider);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = at;
        // The cube is one unit wide, so its scale is its size as long as the parent is unscaled.
        part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, colour);
        return part;
    }
}
