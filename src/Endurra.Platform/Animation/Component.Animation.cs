using System.Collections.Concurrent;
using System.Reflection;

namespace Endurra.Platform.Objects;

/// <summary>The animation callback: a component that moves the body itself by the animation's root motion.</summary>
public abstract partial class Component
{
    // Asked for every component of every animated object each frame, so reads take no lock.
    private static readonly ConcurrentDictionary<Type, bool> AnimatorMoveOverrides = new();

    /// <summary>Called after the animator's update with its root motion in <see cref="Animator.DeltaPosition"/>; the component applies it.</summary>
    protected virtual void OnAnimatorMove() { }

    internal void RunOnAnimatorMove() => OnAnimatorMove();

    internal static bool OverridesAnimatorMove(Type type) => AnimatorMoveOverrides.GetOrAdd(type, static type =>
    {
        var method = type.GetMethod(nameof(OnAnimatorMove), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    });
}
