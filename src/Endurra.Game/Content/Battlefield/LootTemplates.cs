/*
 * Puts the pick-up templates into the engine's registry under "loot/" paths: four currency pieces
 * made by Add, and the ammo box. Paths already taken are left alone, so calling Register again
 * changes nothing. Each currency piece is nested three deep: the root holds the place, its item
 * child carries the trigger and the pay-out component, and the model below is only for looks. The
 * factories return inactive roots, so a piece has to be activated before it spins or pays.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The currency pick-ups: a spinning, glowing piece on a trigger child whose name says what it pays.</summary>
public static class LootTemplates
{
    public static void Register(Engine engine)
    {
        Add(engine, "loot/GoldbarParent", "GoldbarItem", PrimitiveType.Cube, new Vector3(0.34f, 0.14f, 0.16f), new Color(0.98f, 0.8f, 0.2f));
        Add(engine, "loot/PlatinParent", "PlatinItem", PrimitiveType.Sphere, new Vector3(0.24f), new Color(0.3f, 0.85f, 0.5f));
        Add(engine, "loot/RubyParent", "RubyItem", PrimitiveType.Sphere, new Vector3(0.22f, 0.3f, 0.22f), new Color(0.65f, 0.2f, 0.85f));
        Add(engine, "loot/BlackGoldParent", "BlackItem", PrimitiveType.Cube, new Vector3(0.34f, 0.14f, 0.16f), new Color(0.08f, 0.08f, 0.2f));
        if (!engine.Templates.IsRegistered("loot/AmmoParent")) engine.Templates.Register("loot/AmmoParent", AmmoBox);
    }

    // One hidden model per cartridge weapon; the box shows the one it offers.
    private static GameObject AmmoBox()
    {
        var root = PlaceholderTemplates.Set("AmmoParent", AllStaticMemberVariable.WeaponKeys.Take(16), childrenActive: false);
        // All models share the root's centre, so whichever one is shown stands in the same spot.
        foreach (var model in root.Transform.Children) model.LocalPosition = Vector3.Zero;
        root.AddComponent<AmmoLoot>();
        root.SetActive(false);
        return root;
    }

    private static void Add(Engine engine, string path, string itemName, PrimitiveType shape, Vector3 size, Color colour)
    {
        if (engine.Templates.IsRegistered(path)) return;
        engine.Templates.Register(path, () =>
        {
            // The root is named after the last path segment: "loot/GoldbarParent" gives
            // "GoldbarParent".
            var root = new GameObject(path[(path.LastIndexOf('/') + 1)..]);
            root.AddComponent<PickUpSpin>();
            var item = new GameObject(itemName);
            // The item must stay the root's first child, because PickUpSpin turns child 0 and
            // overwrites its local position.
            item.Transform.SetParent(root.Transform, false);
            var model = GameObject.CreatePrimitive(shape);
            model.Name = itemName + "_Model";
            // The primitive's own colliders go, which leaves the item's sphere trigger as the
            // piece's one collider.
            foreach (var c in model.GetComponents<Collider>()) EngineObject.Destroy(c);
            model.Transform.SetParent(item.Transform, false);
            model.Transform.LocalScale = size;
            model.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(itemName, colour) { EmissionColor = colour * 0.4f };
            var trigger = item.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 0.6f;
            item.AddComponent<TriggerPickUpRessources>();
            root.SetActive(false);
            return root;
        });
    }
}
