using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The weapons a level holds, built of primitives: the third-person model (named by its key, with
/// the pick-up trigger and the model) and the shared laser pointer. Each group has its own length
/// and finish so weapons tell apart on her back. The first-person "ARMS_" models are the kit's.
/// </summary>
public static class WeaponWorldModels
{
    public const float TriggerSize = 0.9f;

    private readonly record struct Shape(float Length, float Height, float Barrel, Color Finish, Color Trim);

    private static Shape ShapeOf(string key)
    {
        if (AllStaticMemberVariable.isPISTOL(key)) return new(0.2f, 0.06f, 0.1f, new(0.2f, 0.2f, 0.22f), new(0.55f, 0.55f, 0.6f));
        if (AllStaticMemberVariable.isSHOTGUN(key)) return new(0.6f, 0.08f, 0.35f, new(0.35f, 0.22f, 0.12f), new(0.15f, 0.15f, 0.15f));
        if (AllStaticMemberVariable.isMACHINEGUN(key)) return new(0.7f, 0.1f, 0.3f, new(0.12f, 0.14f, 0.12f), new(0.3f, 0.35f, 0.25f));
        if (AllStaticMemberVariable.isSNIPERRIFLE(key)) return new(0.95f, 0.08f, 0.45f, new(0.28f, 0.3f, 0.2f), new(0.1f, 0.1f, 0.1f));
        return new(0.85f, 0.14f, 0.2f, new(0.45f, 0.1f, 0.1f), new(0.9f, 0.6f, 0.1f));
    }

    /// <summary>A weapon lying in the level, ready to be picked up.</summary>
    public static GameObject World(string key)
    {
        var root = new GameObject(key) { Tag = WeaponCarryManager.WeaponTag };
        var trigger = new GameObject(TriggerPickUpWeapon.TriggerName);
        trigger.Transform.SetParent(root.Transform, false);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(TriggerSize, TriggerSize, TriggerSize);
        trigger.AddComponent<TriggerPickUpWeapon>();
        var model = new GameObject("model");
        model.Transform.SetParent(root.Transform, false);
        Gun(model, key);
        return root;
    }

    /// <summary>The gun along +z: "mesh" first (the pick-up straightens it), then barrel and grip.</summary>
    private static void Gun(GameObject parent, string key)
    {
        var s = ShapeOf(key);
        var mesh = Part(parent, "mesh", PrimitiveType.Cube, Vector3.Zero, new(0.05f, s.Height, s.Length * 0.6f), s.Finish);
        mesh.Transform.SetSiblingIndex(0);
        Part(parent, "barrel", PrimitiveType.Cylinder, new(0f, s.Height * 0.25f, s.Length * 0.3f + s.Barrel * 0.5f),
            new(0.025f, s.Barrel * 0.5f, 0.025f), s.Trim).Transform.LocalEulerAngles = new(90f, 0f, 0f);
        Part(parent, "grip", PrimitiveType.Cube, new(0f, -s.Height, -s.Length * 0.2f), new(0.04f, s.Height * 1.4f, 0.05f), s.Trim);
        if (s.Length > 0.5f) Part(parent, "stock", PrimitiveType.Cube, new(0f, -0.01f, -s.Length * 0.45f), new(0.05f, s.Height * 1.2f, s.Length * 0.3f), s.Finish * 0.8f);
    }

    /// <summary>The shared laser pointer: a thin red beam that the weapon with a laser sight lights.</summary>
    public static GameObject Laser()
    {
        var laser = new GameObject("LASER_DO_NOT_DELETE");
        var beam = Part(laser, "beam", PrimitiveType.Cube, new(0.18f, -0.12f, 10.35f), new(0.006f, 0.006f, 20f), new Color(1f, 0.1f, 0.1f));
        // Dark until a weapon with a laser sight takes it.
        beam.SetActive(false);
        return laser;
    }

    private static GameObject Part(GameObject parent, string name, PrimitiveType shape, Vector3 position, Vector3 size, Color colour)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = shape;
        renderer.SharedMaterial = new Material(name, colour.WithAlpha(1f));
        return part;
    }
}
