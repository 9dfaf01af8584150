using Endurra.Platform.Objects;

namespace Endurra.Platform.Animation;

/// <summary>
/// Which skeleton an animator drives: the bones below <see cref="Root"/>, found by name. An animator
/// that takes another's avatar moves that one's skeleton, as when a character changes body model.
/// </summary>
[Serializable]
public sealed class AnimatorAvatar
{
    public Transform? Root;

    public AnimatorAvatar() { }

    public AnimatorAvatar(Transform root) => Root = root;

    public bool IsValid => Root is not null && !Root.IsDestroyed;
}
