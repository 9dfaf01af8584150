using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Animation;

/// <summary>Local rotations and positions of bones by name; a bone a pose leaves out keeps its rest pose.</summary>
public sealed class Pose
{
    internal readonly Dictionary<string, BonePose> Bones = new(StringComparer.Ordinal);

    public int Count => Bones.Count;

    public void SetRotation(string bone, Quaternion localRotation)
    {
        Bones.TryGetValue(bone, out var pose);
        pose.Rotation = localRotation;
        Bones[bone] = pose;
    }

    /// <summary>Sets a bone's local rotation from Euler angles in degrees.</summary>
    public void SetEuler(string bone, Vector3 degrees) => SetRotation(bone, MathUtil.Euler(degrees));

    public void SetEuler(string bone, float x, float y, float z) => SetRotation(bone, MathUtil.Euler(x, y, z));

    public void SetPosition(string bone, Vector3 localPosition)
    {
        Bones.TryGetValue(bone, out var pose);
        pose.Position = localPosition;
        Bones[bone] = pose;
    }

    public bool TryGet(string bone, out BonePose pose) => Bones.TryGetValue(bone, out pose);

    public void Clear() => Bones.Clear();

    public void CopyFrom(Pose other)
    {
        Bones.Clear();
        foreach (var (name, pose) in other.Bones) Bones[name] = pose;
    }

    /// <summary>This pose becomes the blend of two, <paramref name="t"/> = 0 giving <paramref name="a"/>; rest poses fill the gaps.</summary>
    internal void Blend(Pose a, Pose b, float t, PoseBinding rest)
    {
        Bones.Clear();
        foreach (var (name, pa) in a.Bones)
        {
            b.Bones.TryGetValue(name, out var pb);
            Bones[name] = BonePose.Blend(pa, pb, t, rest.RestOf(name));
        }
        foreach (var (name, pb) in b.Bones)
        {
            if (a.Bones.ContainsKey(name)) continue;
            Bones[name] = BonePose.Blend(default, pb, t, rest.RestOf(name));
        }
    }
}

/// <summary>One bone's part of a pose: either value may be left to the rest pose.</summary>
public struct BonePose
{
    public Quaternion? Rotation;
    public Vector3? Position;

    internal static BonePose Blend(BonePose a, BonePose b, float t, (Quaternion Rotation, Vector3 Position) rest)
    {
        var result = default(BonePose);
        if (a.Rotation.HasValue || b.Rotation.HasValue)
            result.Rotation = Quaternion.Slerp(a.Rotation ?? rest.Rotation, b.Rotation ?? rest.Rotation, t);
        if (a.Position.HasValue || b.Position.HasValue)
            result.Position = Vector3.Lerp(a.Position ?? rest.Position, b.Position ?? rest.Position, t);
        return result;
    }
}
