namespace Endurra.Platform.Physics;

/// <summary>A set of layers, one bit per layer, with the table of layer names.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;

    private static readonly string[] Names = CreateDefaultNames();

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => layer is >= 0 and < LayerCount && (Value & (1 << layer)) != 0;

    /// <summary>The layer index of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        lock (Names)
        {
            for (int i = 0; i < LayerCount; i++)
                if (Names[i] == name) return i;
        }
        return -1;
    }

    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= LayerCount) return string.Empty;
        lock (Names) return Names[layer];
    }

    /// <summary>Names a layer (the project's layer table); built-in layers keep their names unless renamed.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer));
        lock (Names) Names[layer] = name ?? string.Empty;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    private static string[] CreateDefaultNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, string.Empty);
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
