using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Animation;

/// <summary>What a state plays: a clip or a blend of clips.</summary>
[Asset]
public abstract class Motion
{
    protected Motion(string name) => Name = name;

    public string Name { get; }

    /// <summary>Seconds of one cycle at the given parameters.</summary>
    public abstract float LengthAt(IPoseParameters parameters);

    public abstract bool IsLooping { get; }

    /// <summary>Writes the pose at a point of the cycle (0 to 1, possibly beyond for looping motions).</summary>
    internal abstract void Sample(float normalizedTime, Pose pose, IPoseParameters parameters, PosePool pool, PoseBinding rest);

    /// <summary>Root movement per second in the object's own frame, and turning in degrees per second about its up axis.</summary>
    internal abstract (Vector3 Velocity, float TurnSpeed) RootMotion(IPoseParameters parameters);

    /// <summary>The clip whose events count (the strongest one in a blend).</summary>
    internal abstract AnimationClip? EventClip(IPoseParameters parameters);
}

/// <summary>Read access to an animator's parameters, for poses that lean or reach by a parameter.</summary>
public interface IPoseParameters
{
    float GetFloat(string name);
    bool GetBool(string name);
    int GetInteger(string name);
}

/// <summary>Spare poses for blending, reused every frame.</summary>
internal sealed class PosePool
{
    private readonly List<Pose> _poses = new();
    private int _used;

    public Pose Rent()
    {
        if (_used == _poses.Count) _poses.Add(new Pose());
        var pose = _poses[_used++];
        pose.Clear();
        return pose;
    }

    public void Return(int count) => _used -= count;
}
