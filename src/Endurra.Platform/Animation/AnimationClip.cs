using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Animation;

/// <summary>A time of a clip and what to sample there, handed to a clip's pose function.</summary>
public readonly record struct ClipSample(float Time, float NormalizedTime, Pose Pose, IPoseParameters Parameters);

/// <summary>
/// An animation defined in code: key frames of bones' local rotations and positions, and/or a pose
/// function of time; optional root motion; events at clip times.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<BoneCurve> _curves = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once) : base(name)
    {
        Length = MathF.Max(length, 1e-4f);
        WrapMode = wrapMode;
    }

    public float Length { get; }

    public WrapMode WrapMode { get; set; }

    public override bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    public List<AnimationEvent> Events { get; } = new();

    /// <summary>A pose computed from the time (and the animator's parameters); runs after the key frames.</summary>
    public Action<ClipSample>? PoseFunction { get; set; }

    /// <summary>Root movement per second in the object's own frame while this clip plays.</summary>
    public Vector3 RootVelocity { get; set; }

    /// <summary>Root turning in degrees per second about the up axis.</summary>
    public float RootTurnSpeed { get; set; }

    public IReadOnlyList<BoneCurve> Curves => _curves;

    /// <summary>The key frames of one bone (by name, or a path below the animated object; "" for the object itself).</summary>
    public BoneCurve Curve(string bone)
    {
        foreach (var c in _curves)
            if (c.Bone == bone) return c;
        var curve = new BoneCurve(bone);
        _curves.Add(curve);
        return curve;
    }

    public AnimationClip AddEvent(float time, string functionName, object? parameter = null)
    {
        Events.Add(new AnimationEvent(time, functionName, parameter));
        Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>The clip time for an unbounded play time, by the wrap mode.</summary>
    public float WrapTime(float time, WrapMode mode)
    {
        mode = mode == WrapMode.Default ? WrapMode : mode;
        switch (mode)
        {
            case WrapMode.Loop:
                float t = time % Length;
                return t < 0f ? t + Length : t;
            case WrapMode.PingPong:
                float cycle = time % (2f * Length);
                if (cycle < 0f) cycle += 2f * Length;
                return cycle <= Length ? cycle : 2f * Length - cycle;
            default:
                return Math.Clamp(time, 0f, Length);
        }
    }

    /// <summary>Writes the pose at a clip time (already wrapped).</summary>
    public void SampleAt(float time, Pose pose, IPoseParameters parameters)
    {
        foreach (var curve in _curves) curve.Sample(time, pose);
        PoseFunction?.Invoke(new ClipSample(time, time / Length, pose, parameters));
    }

    public override float LengthAt(IPoseParameters parameters) => Length;

    internal override void Sample(float normalizedTime, Pose pose, IPoseParameters parameters, PosePool pool, PoseBinding rest)
        => SampleAt(WrapTime(normalizedTime * Length, WrapMode.Default), pose, parameters);

    internal override (Vector3 Velocity, float TurnSpeed) RootMotion(IPoseParameters parameters) => (RootVelocity, RootTurnSpeed);

    internal override AnimationClip? EventClip(IPoseParameters parameters) => this;
}

/// <summary>Key frames of one bone, linearly interpolated; a bone without position keys keeps its position.</summary>
public sealed class BoneCurve
{
    private readonly List<(float Time, Quaternion Value)> _rotations = new();
    private readonly List<(float Time, Vector3 Value)> _positions = new();

    internal BoneCurve(string bone) => Bone = bone;

    public string Bone { get; }

    /// <summary>Adds a rotation key in Euler degrees.</summary>
    public BoneCurve Rotation(float time, Vector3 degrees) => Rotation(time, MathUtil.Euler(degrees));

    public BoneCurve Rotation(float time, Quaternion rotation)
    {
        Insert(_rotations, (time, rotation));
        return this;
    }

    public BoneCurve Position(float time, Vector3 position)
    {
        Insert(_positions, (time, position));
        return this;
    }

    internal void Sample(float time, Pose pose)
    {
        if (_rotations.Count > 0)
        {
            var (a, b, t) = Find(_rotations, time);
            pose.SetRotation(Bone, Quaternion.Slerp(a, b, t));
        }
        if (_positions.Count > 0)
        {
            var (a, b, t) = Find(_positions, time);
            pose.SetPosition(Bone, Vector3.Lerp(a, b, t));
        }
    }

    private static (T A, T B, float T) Find<T>(List<(float Time, T Value)> keys, float time)
    {
        if (time <= keys[0].Time) return (keys[0].Value, keys[0].Value, 0f);
        for (int i = 1; i < keys.Count; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return (v0, v1, t1 > t0 ? (time - t0) / (t1 - t0) : 1f);
        }
        var last = keys[^1].Value;
        return (last, last, 0f);
    }

    private static void Insert<T>(List<(float Time, T Value)> keys, (float Time, T Value) key)
    {
        int i = keys.FindIndex(k => k.Time > key.Time);
        if (i < 0) keys.Add(key);
        else keys.Insert(i, key);
    }
}
