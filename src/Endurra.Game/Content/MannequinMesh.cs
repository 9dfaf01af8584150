using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The body's one renderer: the first child of the model holds, as its own first child, the
/// skinned renderer whose material slots every body-part mesh draws with, so dressing a slot
/// dresses every part in it, on this copy of the body only.
/// </summary>
public static class MannequinMesh
{
    public const string HolderName = "Body";
    public const string MeshName = "BodyMesh";

    /// <summary>
    /// Binds every part mesh of the model to the renderer's slots: the materials named in
    /// <paramref name="slotOrder"/> first, in that order, then any others as met.
    /// </summary>
    public static SkinnedMeshRenderer Bind(GameObject model, IReadOnlyList<string> slotOrder)
    {
        var renderer = RendererOf(model) ?? Create(model);
        var parts = model.GetComponentsInChildren<MeshRenderer>(true);
        var used = parts.Select(p => p.SharedMaterial).Distinct().ToList();
        var materials = slotOrder.Select(name => used.FirstOrDefault(m => m.Name == name)).OfType<Material>()
            .Concat(used.Where(m => !slotOrder.Contains(m.Name))).ToList();
        renderer.ClearParts();
        renderer.SetMaterials(materials);
        foreach (var part in parts) renderer.AddPart(part, materials.IndexOf(part.SharedMaterial));
        return renderer;
    }

    /// <summary>The model's slot renderer (its first child's first child), or null.</summary>
    public static SkinnedMeshRenderer? RendererOf(GameObject model)
    {
        if (model.Transform.ChildCount == 0) return null;
        var first = model.Transform.GetChild(0);
        return first.ChildCount == 0 ? null : first.GetChild(0).GetComponent<SkinnedMeshRenderer>();
    }

    private static SkinnedMeshRenderer Create(GameObject model)
    {
        var holder = new GameObject(HolderName);
        holder.Transform.SetParent(model.Transform, false);
        holder.Transform.SetAsFirstSibling();
        var mesh = new GameObject(MeshName);
        mesh.Transform.SetParent(holder.Transform, false);
        return mesh.AddComponent<SkinnedMeshRenderer>();
    }
}
