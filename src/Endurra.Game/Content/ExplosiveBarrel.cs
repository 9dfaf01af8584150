/*
 * Registers and builds the barrel as three nested objects: a root with the network view, a holder
 * with the hit target, and the visible cylinder.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Platform.Hosts;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The red barrel that a shot sets off: its body is the hit box "Explosive" the aiming manager knows.</summary>
public static class ExplosiveBarrel
{
    public const string TemplatePath = "players/ExplosiveParent";

    public static void Register(Engine engine)
    {
        // A template already registered under this path is kept, so calling this again changes
        // nothing.
        if (!engine.Templates.IsRegistered(TemplatePath)) engine.Templates.Register(TemplatePath, Build);
    }

    public static GameObject Build()
    {
        var barrel = new GameObject("ExplosiveBarrel") { Tag = "Explosive" };
        var holder = new GameObject("BarrelBody");
        holder.Transform.SetParent(barrel.Transform, false);
        // Points from the holder back to the root, so a hit on the body can be traced to the whole
        // barrel.
        holder.AddComponent<DummyRagdollTarget>().ai = barrel;
        barrel.AddComponent<NetworkView>();
        var body = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        // Here "Explosive" is the name, while on the root it is the tag.
        body.Name = "Explosive";
        body.Tag = "Respawn";
        body.Transform.SetParent(holder.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        body.Transform.LocalScale = new Vector3(0.7f, 0.6f, 0.7f);
        body.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Barrel", new Color(0.75f, 0.12f, 0.08f));
        return barrel;
    }
}
