/*
 * Mixes the poses, lengths and root motion of neighbouring child motions according to one
 * parameter. Weights picks the pair and the mix; LengthAt, Sample, RootMotion and EventClip each
 * call it, so they agree as long as the parameter doesn't change between them. Children are
 * motions themselves, so trees can be nested.
 */
using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Animation;

/// <summary>
/// Blends motions by one float parameter: each child sits at a threshold, and a value between two
/// thresholds mixes those two. The children run in step (same point of their cycles).
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<(Motion Motion, float Threshold)> _children = new();

    public BlendTree(string name, string parameter) : base(name) => Parameter = parameter;

    public string Parameter { get; }

    public IReadOnlyList<(Motion Motion, float Threshold)> Children => _children;

    public BlendTree Add(Motion motion, float threshold)
    {
        _children.Add((motion, threshold));
        // Weights searches in ascending order, so the list is sorted again after each addition.
        _children.Sort((a, b) => a.Threshold.CompareTo(b.Threshold));
        return this;
    }

    /// <summary>
    /// All is true for an empty list, so the count check makes an empty tree non-looping.
    /// </summary>
    public override bool IsLooping => _children.Count > 0 && _children.All(c => c.Motion.IsLooping);

    public override float LengthAt(IPoseParameters parameters)
    {
        if (_children.Count == 0) return 1f;
        var (a, b, t) = Weights(parameters);
        // Cycles of 1 and 0.5 seconds mixed half and half last 0.75 seconds.
        return MathUtil.Lerp(_children[a].Motion.LengthAt(parameters), _children[b].Motion.LengthAt(parameters), t);
    }

    internal override void Sample(float normalizedTime, Pose pose, IPoseParameters parameters, PosePool pool, PoseBinding rest)
    {
        if (_children.Count == 0) return;
        var (a, b, t) = Weights(parameters);
        // With one child in effect, it samples straight into the caller's pose and no extra poses
        // are rented.
        if (a == b || t <= 0f)
        {
            _children[a].Motion.Sample(normalizedTime, pose, parameters, pool, rest);
            return;
        }
        if (t >= 1f)
        {
            _children[b].Motion.Sample(normalizedTime, pose, parameters, pool, rest);
            return;
        }
        var first = pool.Rent();
        var second = pool.Rent();
        // Both children get the same normalized time, which keeps cycles of different lengths in
        // step.
        _children[a].Motion.Sample(normalizedTime, first, parameters, pool, rest);
        _children[b].Motion.Sample(normalizedTime, second, parameters, pool, rest);
        pose.Blend(first, second, t, rest);
        pool.Return(2);
    }

    internal override (Vector3 Velocity, float TurnSpeed) RootMotion(IPoseParameters parameters)
    {
        if (_children.Count == 0) return (Vector3.Zero, 0f);
        var (a, b, t) = Weights(parameters);
        var ra = _children[a].Motion.RootMotion(parameters);
        var rb = _children[b].Motion.RootMotion(parameters);
        return (Vector3.Lerp(ra.Velocity, rb.Velocity, t), MathUtil.Lerp(ra.TurnSpeed, rb.TurnSpeed, t));
    }

    internal override AnimationClip? EventClip(IPoseParameters parameters)
    {
        if (_children.Count == 0) return null;
        var (a, b, t) = Weights(parameters);
        // Only the heavier child's events count, so that two similar clips don't both fire theirs;
        // an even mix goes to the second.
        return _children[t < 0.5f ? a : b].Motion.EventClip(parameters);
    }

    /// <summary>The two children around the parameter's value and how far toward the second.</summary>
    private (int A, int B, float T) Weights(IPoseParameters parameters)
    {
        // Needs at least one child, which callers check first. With thresholds 0, 2 and 6, a value
        // of 3 gives children 1 and 2 at 0.25; values outside the range use the end child alone.
        float value = parameters.GetFloat(Parameter);
        if (value <= _children[0].Threshold) return (0, 0, 0f);
        for (int i = 1; i < _children.Count; i++)
        {
            if (value > _children[i].Threshold) continue;
            float low = _children[i - 1].Threshold, high = _children[i].Threshold;
            return (i - 1, i, high > low ? (value - low) / (high - low) : 1f);
        }
        int last = _children.Count - 1;
        return (last, last, 0f);
    }
}
