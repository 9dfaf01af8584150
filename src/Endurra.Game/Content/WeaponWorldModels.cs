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
        Model(key).Transform.SetParent(root.Transform, false);
        return root;
    }

    /// <summary>The weapon's model alone, along +z with its top up, as it hangs on her back or lies in her hand.</summary>
    public static GameObject Model(string key)
    {
        var model = new GameObject("model");
        if (key == CrossbowKey) Crossbow(model);
        else Gun(model, key);
        return model;
    }

    public const string CrossbowKey = "SPECIAL_CROSSBOW";

    private static readonly Color Wood = new(0.42f, 0.26f, 0.13f);
    private static readonly Color Steel = new(0.16f, 0.17f, 0.19f);
    private static readonly Color Cord = new(0.88f, 0.85f, 0.76f);

    /// <summary>
    /// A crossbow: a wooden stock with its butt and trigger grip, the bow's two limbs swept back
    /// across the front, the string drawn from the limb tips to the catch, a bolt in the groove and
    /// the foot stirrup ahead of the bow. "mesh" (the stock) sits at the origin.
    /// </summary>
    private static void Crossbow(GameObject parent)
    {
        Part(parent, "mesh", PrimitiveType.Cube, Vector3.Zero, new(0.05f, 0.055f, 0.62f), Wood);
        Part(parent, "butt", PrimitiveType.Cube, new(0f, -0.035f, -0.27f), new(0.06f, 0.12f, 0.16f), Wood * 0.8f);
        Part(parent, "grip", PrimitiveType.Cube, new(0f, -0.075f, -0.08f), new(0.035f, 0.09f, 0.045f), Wood * 0.8f);
        Part(parent, "trigger", PrimitiveType.Cube, new(0f, -0.045f, -0.02f), new(0.01f, 0.04f, 0.01f), Steel);
        var nock = new Vector3(0f, 0.035f, 0.0f);
        foreach (float side in new[] { -1f, 1f })
        {
            var root = new Vector3(side * 0.03f, 0.01f, 0.3f);
            var tip = new Vector3(side * 0.32f, 0.01f, 0.22f);
            Bar(parent, side < 0 ? "limbLeft" : "limbRight", root, tip, new(0.04f, 0.025f), Steel);
            Bar(parent, side < 0 ? "stringLeft" : "stringRight", tip + new Vector3(0f, 0.01f, 0f), nock, new(0.008f, 0.008f), Cord);
        }
        Part(parent, "bolt", PrimitiveType.Cylinder, new(0f, 0.04f, 0.17f), new(0.012f, 0.17f, 0.012f), Wood * 1.3f)
            .Transform.LocalEulerAngles = new(90f, 0f, 0f);
        Part(parent, "boltTip", PrimitiveType.Cube, new(0f, 0.04f, 0.35f), new(0.02f, 0.02f, 0.03f), Steel);
        Part(parent, "stirrup", PrimitiveType.Cube, new(0f, -0.005f, 0.38f), new(0.1f, 0.015f, 0.015f), Steel);
    }

    /// <summary>A box of the given cross-section from one point to another.</summary>
    private static void Bar(GameObject parent, string name, Vector3 from, Vector3 to, Vector2 section, Color colour)
    {
        var along = to - from;
        var bar = Part(parent, name, PrimitiveType.Cube, (from + to) / 2f, new(section.X, section.Y, along.Length()), colour);
        bar.Transform.LocalRotation = MathUtil.LookRotation(Vector3.Normalize(along));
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
