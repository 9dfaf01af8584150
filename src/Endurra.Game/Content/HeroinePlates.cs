using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The name plate and life bar over a player's head, held by her <see cref="ChildComponents"/>.</summary>
public static class HeroinePlates
{
    public static void Add(GameObject player)
    {
        var plate = new GameObject("Nameplate");
        plate.Transform.SetParent(player.Transform, false);
        plate.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);
        var name = plate.AddComponent<TextMesh>();
        name.Color = new Color(0.95f, 0.95f, 1f);
        name.CharacterSize = 0.04f;
        name.FacesCamera = true;

        // Full life is an x scale of 1; the holder halves it so the bar is as wide as her shoulders.
        var holder = new GameObject("LifeSpanHolder");
        holder.Transform.SetParent(player.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, 1.92f, 0f);
        holder.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        var bar = GameObject.CreatePrimitive(PrimitiveType.Cube);
        bar.Name = "LifeSpan";
        bar.Transform.SetParent(holder.Transform, false);
        bar.Transform.LocalScale = new Vector3(1f, 0.035f, 0.015f);
        bar.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("PlayerLife", new Color(0.25f, 0.85f, 0.35f)) { EmissionColor = new Color(0.1f, 0.35f, 0.12f) };
        // The bar is only shown, never hit.
        if (bar.GetComponent<Platform.Physics.BoxCollider>() is { } collider) EngineObject.Destroy(collider);

        var parts = player.AddComponent<ChildComponents>();
        parts.subComponents.Nameplate = name;
        parts.subComponents.LifeSpan = bar;
    }
}
