using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

/// <summary>
/// One renderer for a body made of part meshes: it holds the body's material slots and each part
/// draws with one of them, so changing a slot's material (or its texture) changes every part in
/// that slot. Every copy owns its slot materials: dressing one copy never dresses another.
/// Enabling or disabling the renderer shows or hides all its parts.
/// </summary>
public sealed class SkinnedMeshRenderer : Component, ICopiedHook
{
    private Material[] _materials = { new("Default") };
    private List<MeshRenderer> _parts = new();
    private List<int> _partSlots = new();

    /// <summary>The slot materials in slot order.</summary>
    public IReadOnlyList<Material> Materials => _materials;

    /// <summary>The first slot's material; setting it replaces every slot with this one.</summary>
    public Material SharedMaterial
    {
        get => _materials[0];
        set => SetMaterials(new[] { value });
    }

    public IReadOnlyList<MeshRenderer> Parts => _parts;

    public void SetMaterials(IReadOnlyList<Material> materials)
    {
        _materials = materials.Count == 0 ? new[] { new Material("Default") } : materials.ToArray();
        Push();
    }

    /// <summary>Puts a material into one slot; an index outside the slots does nothing.</summary>
    public void SetMaterial(int slot, Material material)
    {
        if (slot < 0 || slot >= _materials.Length) return;
        _materials[slot] = material;
        Push();
    }

    /// <summary>Adds a part mesh drawn with the material of <paramref name="slot"/>.</summary>
    public void AddPart(MeshRenderer part, int slot)
    {
        _parts.Add(part);
        _partSlots.Add(slot);
        Push();
    }

    public void ClearParts()
    {
        _parts.Clear();
        _partSlots.Clear();
    }

    /// <summary>The slot a part draws with, or -1 for a renderer that is not a part.</summary>
    public int SlotOf(MeshRenderer part) => _parts.IndexOf(part) is var i and >= 0 ? _partSlots[i] : -1;

    protected override void OnEnable() => SetPartsEnabled(true);

    protected override void OnDisable() => SetPartsEnabled(false);

    // Each material the copy's slots or parts draw with is cloned once, so a part that drew
    // with its slot's material still does, and one dressed on its own keeps its look.
    void ICopiedHook.OnCopied()
    {
        var clones = new Dictionary<Material, Material>(ReferenceEqualityComparer.Instance);
        Material Own(Material m) => clones.TryGetValue(m, out var c) ? c : clones[m] = m.Clone();
        for (int i = 0; i < _materials.Length; i++) _materials[i] = Own(_materials[i]);
        foreach (var part in _parts)
            if (part is not null && !part.IsDestroyed) part.SharedMaterials = part.SharedMaterials.Select(Own).ToArray();
    }

    private void Push()
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            if (part is null || part.IsDestroyed) continue;
            int slot = _partSlots[i];
            part.SharedMaterial = _materials[slot >= 0 && slot < _materials.Length ? slot : 0];
        }
    }

    private void SetPartsEnabled(bool enabled)
    {
        foreach (var part in _parts)
            if (part is not null && !part.IsDestroyed) part.Enabled = enabled;
    }
}
