using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Animation;

/// <summary>
/// Finds the bones a pose names below an animated object (by name at any depth, or by a path with
/// "/"), remembers each bone's rest pose, and writes poses onto them. A removed bone is skipped.
/// </summary>
internal sealed class PoseBinding
{
    private readonly Transform _root;
    private readonly Dictionary<string, (Transform? Bone, Quaternion Rotation, Vector3 Position)> _bones = new(StringComparer.Ordinal);

    public PoseBinding(Transform root) => _root = root;

    public (Quaternion Rotation, Vector3 Position) RestOf(string name)
    {
        var entry = Bind(name);
        return (entry.Rotation, entry.Position);
    }

    public void Apply(Pose pose)
    {
        foreach (var (name, bonePose) in pose.Bones)
        {
            var bone = Bind(name).Bone;
            if (bone is null || bone.IsDestroyed) continue;
            if (bonePose.Rotation.HasValue) bone.LocalRotation = bonePose.Rotation.Value;
            if (bonePose.Position.HasValue) bone.LocalPosition = bonePose.Position.Value;
        }
    }

    /// <summary>Looks the bones up again (after parts of the tree were replaced).</summary>
    public void Forget() => _bones.Clear();

    private (Transform? Bone, Quaternion Rotation, Vector3 Position) Bind(string name)
    {
        if (_bones.TryGetValue(name, out var entry) && (entry.Bone is null || !entry.Bone.IsDestroyed)) return entry;
        var bone = name.Length == 0 ? _root : name.Contains('/') ? _root.Find(name) : _root.FindDeep(name);
        entry = bone is null ? (null, Quaternion.Identity, Vector3.Zero) : (bone, bone.LocalRotation, bone.LocalPosition);
        _bones[name] = entry;
        return entry;
    }
}
