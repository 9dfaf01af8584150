using System.Numerics;

namespace Endurra.Platform.Net;

/// <summary>
/// Received poses with their arrival times, sampled a little in the past so there is nearly always
/// a later pose to move toward. The delay follows the measured gap between arrivals (about one
/// and a half gaps), so it fits both send-rate presets without tuning.
/// </summary>
public sealed class SnapshotBuffer
{
    private const int Capacity = 32;
    private const double MinDelay = 0.03;
    private const double MaxDelay = 0.5;

    private readonly List<(double Time, Vector3 Position, Quaternion Rotation)> _snapshots = new();
    private double _gap = 1.0 / 7;

    /// <summary>A jump longer than this is a teleport: the pose snaps instead of gliding.</summary>
    public float TeleportDistance { get; set; } = 5f;

    public int Count => _snapshots.Count;

    public double Delay => Math.Clamp(_gap * 1.5, MinDelay, MaxDelay);

    public void Add(double time, Vector3 position, Quaternion rotation)
    {
        if (_snapshots.Count > 0)
        {
            var last = _snapshots[^1];
            if (time < last.Time) return;
            if (time > last.Time) _gap = _gap * 0.8 + Math.Min(time - last.Time, MaxDelay) * 0.2;
            if (Vector3.Distance(last.Position, position) > TeleportDistance) _snapshots.Clear();
        }
        _snapshots.Add((time, position, rotation));
        if (_snapshots.Count > Capacity) _snapshots.RemoveAt(0);
    }

    public void Clear() => _snapshots.Clear();

    /// <summary>The pose at <paramref name="now"/> minus the delay; false before any pose arrived.</summary>
    public bool TrySample(double now, out Vector3 position, out Quaternion rotation)
    {
        position = default;
        rotation = Quaternion.Identity;
        if (_snapshots.Count == 0) return false;
        double at = now - Delay;
        var first = _snapshots[0];
        var last = _snapshots[^1];
        if (at <= first.Time || _snapshots.Count == 1)
        {
            (position, rotation) = (first.Position, first.Rotation);
            if (_snapshots.Count == 1) (position, rotation) = (last.Position, last.Rotation);
            return true;
        }
        if (at >= last.Time)
        {
            (position, rotation) = (last.Position, last.Rotation);
            return true;
        }
        int i = 0;
        while (_snapshots[i + 1].Time <= at) i++;
        // Older poses than the pair in use are no longer needed.
        if (i > 0) _snapshots.RemoveRange(0, i);
        var (t0, p0, r0) = _snapshots[0];
        var (t1, p1, r1) = _snapshots[1];
        float k = t1 > t0 ? (float)((at - t0) / (t1 - t0)) : 1f;
        position = Vector3.Lerp(p0, p1, k);
        rotation = Quaternion.Slerp(r0, r1, k);
        return true;
    }
}
