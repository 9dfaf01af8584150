namespace Endurra.Platform.Animation;

/// <summary>One clip of a clip player: its time, speed, weight and whether it plays.</summary>
[Serializable]
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip (not wrapped while looping).</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    /// <summary>Playback speed; a negative speed plays the clip backwards.</summary>
    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    public float Weight { get; set; }

    public bool Enabled { get; set; }

    public int Layer { get; set; }

    // The fade under way: the weight moves toward the target at this rate per second.
    internal float TargetWeight;
    internal float FadeRate;
    internal bool StopWhenFaded;
    internal bool Queued;
    internal bool JustStarted;
}
