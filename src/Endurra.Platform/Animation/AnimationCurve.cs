namespace Endurra.Platform.Animation;

/// <summary>One key of a curve: its time and value, and the slopes it leaves and enters with.</summary>
[Serializable]
public struct Keyframe
{
    public float Time;
    public float Value;
    public float InTangent;
    public float OutTangent;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }
}

/// <summary>
/// A value over time through keys, smooth between them (Hermite, by the keys' tangents) and held
/// at the first and last key's values outside them. With no key it is 0.
/// </summary>
[Serializable]
public sealed class AnimationCurve
{
    /// <summary>The keys in order of time.</summary>
    public List<Keyframe> Keys = new();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys)
    {
        Keys.AddRange(keys);
        Keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A straight line from one key to the other.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) => Linear(timeStart, value, timeEnd, value);

    public float Evaluate(float time)
    {
        if (Keys.Count == 0) return 0f;
        if (time <= Keys[0].Time) return Keys[0].Value;
        if (time >= Keys[^1].Time) return Keys[^1].Value;
        int next = 1;
        while (Keys[next].Time < time) next++;
        var a = Keys[next - 1];
        var b = Keys[next];
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        float s = (time - a.Time) / span, s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value + (s3 - 2f * s2 + s) * span * a.OutTangent
            + (-2f * s3 + 3f * s2) * b.Value + (s3 - s2) * span * b.InTangent;
    }
}
