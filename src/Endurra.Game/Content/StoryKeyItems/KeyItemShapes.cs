using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// Building blocks of the key-item props: a tappable item (one box the crosshair hits, tagged),
/// drawn parts without colliders of their own (so the ray always meets the item by its name),
/// and plain furniture.
/// </summary>
public static class KeyItemShapes
{
    public const string KeyItemTag = "KeyItem";

    public static readonly Vector3 MinimumHitBox = new(0.16f, 0.18f, 0.16f);

    /// <summary>The part's root object, at a place and turned about y inside the scene part.</summary>
    public static Transform Root(string name, Vector3 origin, float yaw)
    {
        var root = new GameObject(name).Transform;
        root.Position = origin;
        root.EulerAngles = new Vector3(0f, yaw, 0f);
        return root;
    }

    /// <summary>An item the crosshair finds by its name: its box of the given size sits on its base.</summary>
    public static GameObject Item(Transform parent, string name, Vector3 at, Vector3 box, string tag = KeyItemTag, float yaw = 0f)
    {
        var item = new GameObject(name) { Tag = tag };
        item.Transform.SetParent(parent, false);
        item.Transform.LocalPosition = at;
        item.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        // Small things get a box a little larger than they are, so the crosshair finds them.
        box = Vector3.Max(box, MinimumHitBox);
        var hit = item.AddComponent<BoxCollider>();
        hit.Size = box;
        hit.Center = new Vector3(0f, box.Y / 2f, 0f);
        return item;
    }

    /// <summary>A drawn piece with no collider.</summary>
    public static GameObject Part(Transform parent, PrimitiveType shape, Vector3 at, Vector3 scale, Color colour, Vector3? euler = null, string? name = null)
    {
        var part = new GameObject(name ?? shape.ToString());
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        if (euler is { } angles) part.Transform.LocalEulerAngles = angles;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = shape;
        renderer.SharedMaterial = new Material(part.Name, colour);
        return part;
    }

    /// <summary>Solid furniture: a box with its collider, standing on the floor at its base.</summary>
    public static GameObject Furniture(Transform parent, string name, Vector3 at, Vector3 size, Color colour)
    {
        var block = GameObject.CreatePrimitive(PrimitiveType.Cube);
        block.Name = name;
        block.Transform.SetParent(parent, false);
        block.Transform.LocalPosition = at + new Vector3(0f, size.Y / 2f, 0f);
        block.Transform.LocalScale = size;
        block.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, colour);
        return block;
    }

    /// <summary>A note or poster that opens its own investigate conversation.</summary>
    public static GameObject Note(Transform parent, string name, Vector3 at, Vector3 box, Color paper, float yaw = 0f)
    {
        var note = Item(parent, name, at, box, StoryObjects.InformationItemTag, yaw);
        Part(note.Transform, PrimitiveType.Cube, new Vector3(0f, box.Y / 2f, 0f), box, paper);
        Part(note.Transform, PrimitiveType.Cube, new Vector3(0f, box.Y * 0.7f, 0f), new Vector3(box.X * 0.7f, box.Y * 0.06f, box.Z * 1.1f), new Color(0.2f, 0.2f, 0.25f));
        Part(note.Transform, PrimitiveType.Cube, new Vector3(0f, box.Y * 0.5f, 0f), new Vector3(box.X * 0.6f, box.Y * 0.05f, box.Z * 1.1f), new Color(0.2f, 0.2f, 0.25f));
        SceneObjects.Wired<Platform.Conversation.ConversationTrigger>(note, t =>
        {
            t.Conversation = "Investigate/" + name;
            t.Enabled = false;
        });
        return note;
    }

    /// <summary>A darker or lighter colour of the same opacity.</summary>
    public static Color Shade(Color c, float f) => new(Math.Min(c.R * f, 1f), Math.Min(c.G * f, 1f), Math.Min(c.B * f, 1f), c.A);

    /// <summary>Adds the presence decision of its kind to an object.</summary>
    public static GameObject With<T>(this GameObject item) where T : Component, new()
    {
        item.AddComponent<T>();
        return item;
    }
}
