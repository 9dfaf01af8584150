using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

/// <summary>
/// Draws a primitive mesh (unit size, centred on the object; a plane is 10 x 10 on the ground)
/// with one or more named material slots.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] _shared = { new("Default") };
    // A copy shares the template's materials until it changes one, like any other renderer.
    [NotCopied] private bool _ownsMaterials;

    public PrimitiveType Mesh { get; set; } = PrimitiveType.Cube;

    protected override void OnEnable() => GameObject.Engine.Renderers.Add(this);

    protected override void OnDisable() => GameObject.Engine.Renderers.Remove(this);

    public bool CastShadows { get; set; } = true;

    /// <summary>The shared materials; changing one changes every renderer that shares it.</summary>
    public Material[] SharedMaterials
    {
        get => _shared;
        set
        {
            _shared = value.Length == 0 ? new[] { new Material("Default") } : value;
            _ownsMaterials = false;
        }
    }

    public Material SharedMaterial
    {
        get => _shared[0];
        set => SharedMaterials = new[] { value };
    }

    /// <summary>This renderer's own materials, copied from the shared ones on first use.</summary>
    public Material[] Materials
    {
        get
        {
            if (!_ownsMaterials)
            {
                _shared = _shared.Select(m => m.Clone()).ToArray();
                _ownsMaterials = true;
            }
            return _shared;
        }
    }

    public Material Material => Materials[0];

    /// <summary>The material in the named slot, or null.</summary>
    public Material? GetMaterial(string slotName)
    {
        foreach (var m in Materials)
            if (m.Name == slotName) return m;
        return null;
    }
}
