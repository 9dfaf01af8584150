namespace Endurra.Platform.Animation;

/// <summary>Where an animator stands in one state: its name, how far through it is and how long it lasts.</summary>
public readonly struct AnimatorStateInfo
{
    public const string LayerName = "Base Layer";

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float length, float speed, bool loop)
    {
        ShortName = state?.Name ?? string.Empty;
        Tag = state?.Tag ?? string.Empty;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        Loop = loop;
    }

    public string ShortName { get; }
    public string FullPathName => LayerName + "." + ShortName;
    public string Tag { get; }

    /// <summary>Cycles played: the whole part counts loops, the fraction is the place in the cycle.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one cycle.</summary>
    public float Length { get; }

    public float Speed { get; }
    public bool Loop { get; }

    /// <summary>Whether this is the named state (its own name or "Base Layer." and its name).</summary>
    public bool IsName(string name) => ShortName.Length > 0 && (name == ShortName || IsFullPathName(name));

    // Asked every frame by game code: compare with "Base Layer." and the name without building that text.
    private bool IsFullPathName(string name) =>
        name.Length == LayerName.Length + 1 + ShortName.Length
        && name.StartsWith(LayerName, StringComparison.Ordinal)
        && name[LayerName.Length] == '.'
        && name.EndsWith(ShortName, StringComparison.Ordinal);

    public bool IsTag(string tag) => Tag == tag;
}
